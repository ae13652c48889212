using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.World;

namespace Trov;

/// <summary>
/// A small reaction of a prop: a click on its object pops a hidden sprite up, keeps it for a few seconds and fades it
/// out. A click during the pop starts it again.
/// </summary>
public sealed class PopOnClick : Component, IPointerClickReceiver
{
    public const float START_SCALE = 0.3f;
    public const float POP_SECONDS = 0.3f;
    public const float SHOW_SECONDS = 3f;
    public const float FADE_SECONDS = 0.3f;

    private Vector3 _originalScale;
    private SpriteView? _spriteRenderer;

    /// <summary>The sprite's object that pops up; its own object when none is set.</summary>
    [field: Saved]
    public SceneObject? Target { get; set; }

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            Show();
        }
    }

    public void Show()
    {
        var target = Target;
        if (!target.IsAlive())
        {
            return;
        }

        Tweens.Cancel(target);
        SetShown(true);
        target.Transform.LocalScale = _originalScale * START_SCALE;
        SetAlpha(1f);
        Tweens.Scale(target.Transform, _originalScale, POP_SECONDS).WithEase(Ease.OutBack);
        Tweens.Call(target, SHOW_SECONDS, () => Tweens.Value(target, 1f, 0f, SetAlpha, FADE_SECONDS).OnDone(() => SetShown(false)));
    }

    protected override void OnCreate()
    {
        if (!Target.IsAlive())
        {
            Target = SceneObject;
        }

        var target = Target!;
        _spriteRenderer = target.GetComponent<SpriteView>();
        target.GetComponent<PositionPerScreen>()?.Position();
        target.GetComponent<ScalePerScreen>()?.Scale();
        _originalScale = target.Transform.LocalScale;
        SetShown(false);
    }

    private void SetAlpha(float alpha)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    // Hiding its own object would also stop the clicks, so then only the sprite is hidden.
    private void SetShown(bool isShown)
    {
        if (Target == SceneObject)
        {
            if (_spriteRenderer.IsAlive())
            {
                _spriteRenderer.Enabled = isShown;
            }
        }
        else
        {
            Target?.SetActive(isShown);
        }
    }
}
