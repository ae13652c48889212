using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A gift in the room: each tap unwraps the next group of dances for every person, through the same call a claimed
/// gift makes; once all are given, a tap only makes it wiggle.
/// </summary>
public sealed class GiftBox : Component, IPointerClickReceiver
{
    /// <summary>The whole extra handler the gift brings, as the catalogue names it.</summary>
    public const string CLASS_NAME = "GiftDances";

    public const float POP_SCALE = 1.25f;
    public const float POP_SECONDS = 0.15f;
    public const float WIGGLE_ANGLE = 8f;
    public const float WIGGLE_SECONDS = 0.08f;

    /// <summary>In order: the handler with its own dances (-1 adds none), then its two extra groups.</summary>
    public static readonly int[] Levels = [-1, 0, 1];

    /// <summary>The next level the gift gives, or none when all are given.</summary>
    public static int? NextLevel()
    {
        var given = CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(CLASS_NAME)?.levels;
        foreach (var level in Levels)
        {
            if (given is null || !given.Contains(level))
            {
                return level;
            }
        }

        return null;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        Tweens.Cancel(SceneObject);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (NextLevel() is not { } level)
        {
            Tweens.RotateZ(Transform, WIGGLE_ANGLE, WIGGLE_SECONDS).Repeat(3, TweenLoop.PingPong);
            return;
        }

        CAAnimationsExtensionsUtils.AddAnimationGroup(CLASS_NAME, level);
        Tweens.Scale(Transform, POP_SCALE, POP_SECONDS).WithEase(Ease.OutBack).Repeat(1, TweenLoop.PingPong);
    }
}
