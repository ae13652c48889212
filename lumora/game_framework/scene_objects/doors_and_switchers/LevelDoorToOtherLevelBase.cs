using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>
/// A door to another level that opens by itself a moment after it comes into view and closes a moment after it leaves
/// it; a tap and a being let go on it still go through, as through any level switcher.
/// </summary>
public abstract class LevelDoorToOtherLevelBase : LevelLevelSwitcher
{
    public const float DEFAULT_DELAY = 0.6f;

    private readonly List<Drawable> _renderers = new();
    private int _seenCount;
    private bool _didBecomeVisible;

    public bool DidBecomeVisible => _didBecomeVisible;

    public abstract void SetState(bool isOpen);

    public virtual float GetDelayDuration() => DEFAULT_DELAY;

    protected override void OnCreate()
    {
        base.OnCreate();
        _renderers.AddRange(SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true));
        foreach (var renderer in _renderers)
        {
            renderer.Seen += OnRendererSeen;
            renderer.Unseen += OnRendererUnseen;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var renderer in _renderers)
        {
            renderer.Seen -= OnRendererSeen;
            renderer.Unseen -= OnRendererUnseen;
        }

        _renderers.Clear();
        base.OnDestroy();
    }

    private void OnRendererSeen(Drawable renderer)
    {
        _seenCount++;
        if (_didBecomeVisible)
        {
            return;
        }

        _didBecomeVisible = true;
        Tweens.Call(SceneObject, GetDelayDuration(), () => SetState(true));
    }

    // Gone from every camera: each of the door's pictures has left the view.
    private void OnRendererUnseen(Drawable renderer)
    {
        _seenCount = Math.Max(0, _seenCount - 1);
        if (_seenCount > 0 || !_didBecomeVisible)
        {
            return;
        }

        _didBecomeVisible = false;
        Tweens.Call(SceneObject, GetDelayDuration(), () => SetState(false));
    }
}
