using System.Numerics;
using Trov;

namespace Game.Level;

/// <summary>One stretch of a zipline's cable in world coordinates, its curve parameter taken as linear in x.</summary>
public readonly record struct LevelZiplineSeatBezierGroupData(Vector2 point1, Vector2 handle1, Vector2 handle2, Vector2 point2)
{
    /// <summary>The cable's height at <paramref name="xPosition"/> when it lies within this stretch; else false and 0.</summary>
    public bool TryEvaluate(float xPosition, out float y)
    {
        if (xPosition < point1.X || xPosition > point2.X)
        {
            y = 0f;
            return false;
        }

        var span = point2.X - point1.X;
        var t = span == 0f ? 0f : Math.Clamp((xPosition - point1.X) / span, 0f, 1f);
        y = EvaluateImplement(t);
        return true;
    }

    public float EvaluateImplement(float t) =>
        TrovUtils.EvaluateBezier(new Vector3(point1, 0f), new Vector3(point2, 0f), new Vector3(handle1, 0f), new Vector3(handle2, 0f), t).Y;
}
