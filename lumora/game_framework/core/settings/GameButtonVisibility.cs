using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov;

/// <summary>How the game's screen buttons get out of the way of a screen recording and come back.</summary>
internal static class GameButtonVisibility
{
    public const float SECONDS = 0.25f;

    /// <summary>Scales the button to 1 (out-back) or 0 (in-back), or at once, cancelling what its object was tweening.</summary>
    public static void SetVisible(Transform transform, bool isVisible, bool useTween)
    {
        Tweens.Cancel(transform.SceneObject);
        var scale = isVisible ? Vector3.One : Vector3.Zero;
        if (!useTween)
        {
            transform.LocalScale = scale;
            return;
        }

        Tweens.Scale(transform, scale, SECONDS).WithEase(isVisible ? Ease.OutBack : Ease.InBack);
    }
}
