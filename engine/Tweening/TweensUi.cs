using System.Numerics;
using Engine.Ui;

namespace Engine.Tweening;

/// <summary>Tweens of UI elements: group and graphic alpha, anchored position, size and fill. Each is owned by its component.</summary>
public static partial class Tweens
{
    /// <summary>The group's alpha, which multiplies every graphic under it.</summary>
    public static Tween<float> Alpha(UiGroup? group, float to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.Alpha", group, TweenProperty.GroupAlpha, TweenValueKind.Float, Scalar(to), duration));

    /// <summary>The alpha of an image's (or any graphic's) colour alone; its colour stays free for other tweens.</summary>
    public static Tween<float> Alpha(UiGraphic? graphic, float to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.Alpha", graphic, TweenProperty.GraphicAlpha, TweenValueKind.Float, Scalar(to), duration));

    public static Tween<Vector2> AnchoredPosition(UiRect? rect, Vector2 to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.AnchoredPosition", rect, TweenProperty.AnchoredPosition, TweenValueKind.Vector2, Widen(to), duration));

    /// <summary>The anchored x alone; y stays free for other tweens.</summary>
    public static Tween<float> AnchoredX(UiRect? rect, float x, float duration) =>
        new(Runner.CreateTargetTween("Tweens.AnchoredX", rect, TweenProperty.AnchoredX, TweenValueKind.Float, Scalar(x), duration));

    public static Tween<Vector2> SizeDelta(UiRect? rect, Vector2 to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.SizeDelta", rect, TweenProperty.SizeDelta, TweenValueKind.Vector2, Widen(to), duration));

    /// <summary>The rect's width, keeping its anchors (the size delta takes the change).</summary>
    public static Tween<float> Width(UiRect? rect, float width, float duration) =>
        new(Runner.CreateTargetTween("Tweens.Width", rect, TweenProperty.Width, TweenValueKind.Float, Scalar(width), duration));

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public static Tween<float> FillAmount(UiImage? image, float to, float duration) =>
        new(Runner.CreateTargetTween("Tweens.FillAmount", image, TweenProperty.FillAmount, TweenValueKind.Float, Scalar(to), duration));
}
