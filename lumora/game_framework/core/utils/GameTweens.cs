using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov;

/// <summary>The game's own tween shapes over the engine's tweens.</summary>
public static class GameTweens
{
    private const float NEAR = 0.00001f;
    private const float NUDGE = 0.001f;

    /// <summary>
    /// A jump arc to <paramref name="destination"/>: a curve whose two middle points rise by the distance between start
    /// and destination, at least by <paramref name="minRise"/>; in the parent's space when <paramref name="local"/>.
    /// </summary>
    public static Tween<Vector3> JumpTo(Transform target, Vector2 destination, float duration, float? minRise, bool local)
    {
        var start3 = local ? target.LocalPosition : target.Position;
        var start = new Vector2(start3.X, start3.Y);
        if (Vector2.Distance(start, destination) < NEAR)
        {
            destination.Y += NUDGE;
        }

        var rise = MathF.Max(Vector2.Distance(start, destination), minRise ?? 0f);
        var control1 = new Vector3(Vector2.Lerp(start, destination, 1f / 3f) + new Vector2(0f, rise), start3.Z);
        var control2 = new Vector3(Vector2.Lerp(start, destination, 2f / 3f) + new Vector2(0f, rise), start3.Z);
        var end = new Vector3(destination, 0f);
        return local
            ? Tweens.MoveLocalBezier(target, control1, control2, end, duration).WithEase(Ease.Linear)
            : Tweens.MoveBezier(target, control1, control2, end, duration).WithEase(Ease.Linear);
    }
}
