using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov;

/// <summary>Tweens of the game's own shape.</summary>
public static class GameTweens
{
    private const float SAME_POINT_TOLERANCE = 0.00001f;
    private const float SAME_POINT_LIFT = 0.001f;

    /// <summary>
    /// Jumps the object to <paramref name="destination"/> along an arc that rises as high as it travels (at least
    /// <paramref name="forceMinimumDistance"/> when given), over <paramref name="duration"/> seconds; the caller adds the
    /// easing and the completion. An empty handle, logged, without an object.
    /// </summary>
    public static Tween<Vector3> JumpTo(SceneObject? gameObject, Vector2 destination, float duration, float? forceMinimumDistance = null, bool isLocal = false)
    {
        if (!gameObject.IsAlive())
        {
            Log.Error("JumpTo: gameObject is null!");
            return default;
        }

        var transform = gameObject.Transform;
        var position = isLocal ? transform.LocalPosition : transform.Position;
        var start = new Vector2(position.X, position.Y);
        if (Vector2.Distance(start, destination) < SAME_POINT_TOLERANCE)
        {
            destination.Y += SAME_POINT_LIFT;
        }

        var height = Vector2.Distance(start, destination);
        if (forceMinimumDistance is { } minimum && height < minimum)
        {
            height = minimum;
        }

        var lift = new Vector3(0f, height, 0f);
        var control1 = new Vector3(start, 0f) + lift;
        var control2 = new Vector3(destination, 0f) + lift;
        var end = new Vector3(destination, 0f);
        return isLocal
            ? Tweens.MoveLocalBezier(transform, control1, control2, end, duration)
            : Tweens.MoveBezier(transform, control1, control2, end, duration);
    }
}
