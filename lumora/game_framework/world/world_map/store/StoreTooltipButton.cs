using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Game.Store;

/// <summary>
/// An info button: a tap pops its bubble in for three seconds. A bubble set to stick to a scroll view moves under the
/// view's content while it shows, so it scrolls along instead of being clipped by the button.
/// </summary>
public sealed class StoreTooltipButton : ButtonBase
{
    public const float DURATION = 3f;

    private Vector2 _anchoredPosition;
    private StoreTweenToolipHandle? _tweenTooltipHandle;

    /// <summary>Scene data: the bubble.</summary>
    public UiRect? Bubble { get; set; }

    /// <summary>Scene data: whether the bubble moves under the nearest scroll view's content while it shows.</summary>
    public bool ShouldStickToScrollRect { get; set; }

    public override void OnClick()
    {
        if (!Bubble.IsAlive())
        {
            return;
        }

        if (ShouldStickToScrollRect)
        {
            PutBack();
            if (SceneObject.GetComponentInParent<UiScrollView>() is { Content: { } content })
            {
                Bubble.Transform.SetParent(content.Transform, keepWorldPose: true);
            }
            else
            {
                Log.Error("No ScrollRect found!", this);
            }
        }

        _tweenTooltipHandle ??= new StoreTweenToolipHandle(Bubble.SceneObject, ShouldStickToScrollRect ? PutBack : null, DURATION);
        _tweenTooltipHandle.Tween();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Bubble.IsAlive())
        {
            Bubble.SceneObject.SetActive(false);
            _anchoredPosition = Bubble.AnchoredPosition;
        }
    }

    private void PutBack()
    {
        if (Bubble.IsAlive())
        {
            Bubble.Transform.SetParent(Transform, keepWorldPose: false);
            Bubble.AnchoredPosition = _anchoredPosition;
        }
    }
}
