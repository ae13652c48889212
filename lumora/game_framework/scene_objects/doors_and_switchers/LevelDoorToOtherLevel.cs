/*
 * Listens to the drawables under the door and lets the first one seen start a chain of two delayed
 * calls. The first waits OPEN_DELAY and plays the opening; the second waits for that animation's
 * length and switches to the open idle. _didBecomeVisible is never reset, so the chain starts once
 * per instance.
 */
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>A door to another level drawn as a skeleton: the first time it comes into view it plays its opening once and stays open.</summary>
public class LevelDoorToOtherLevel : LevelLevelSwitcher
{
    public const int TRACK_INDEX = 0;
    public const string OPEN_ANIMATION_NAME = "open";
    public const string OPEN_IDLE_ANIMATION_NAME = "open_idle";
    public const float OPEN_DELAY = 0.3f;

    public RigPlayer? _skeletonAnimation;

    private readonly List<Drawable> _renderers = new();
    private bool _didBecomeVisible;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive children are included, so a part shown only later can also trigger the opening.
        _renderers.AddRange(SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true));
        foreach (var renderer in _renderers)
        {
            renderer.Seen += OnRendererSeen;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var renderer in _renderers)
        {
            renderer.Seen -= OnRendererSeen;
        }

        _renderers.Clear();
        base.OnDestroy();
    }

    private void OnRendererSeen(Drawable renderer)
    {
        if (_didBecomeVisible)
        {
            return;
        }

        _didBecomeVisible = true;
        Tweens.Call(SceneObject, OPEN_DELAY, () =>
        {
            // Checked when the delay ends, not when it starts, because the skeleton may be gone by
            // then.
            if (!_skeletonAnimation.IsAlive() || _skeletonAnimation!.Tracks is not { } tracks || _skeletonAnimation.Data is not { } data
                || !data.HasAnimation(OPEN_ANIMATION_NAME))
            {
                TrovUtils.LogErrorWithInfo($"Animation is null for animationName[{OPEN_ANIMATION_NAME}]", this);
                return;
            }

            tracks.Play(TRACK_INDEX, OPEN_ANIMATION_NAME, false);
            // An opening of 1 second puts the idle 1.3 seconds after the first sighting.
            var duration = data.TryGetAnimation(OPEN_ANIMATION_NAME, out var open) ? open.Duration : 0f;
            Tweens.Call(SceneObject, duration, () => tracks.Play(TRACK_INDEX, OPEN_IDLE_ANIMATION_NAME, false));
        });
    }
}
