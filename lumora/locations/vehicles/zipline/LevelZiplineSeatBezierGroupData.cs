using System.Numerics;
using Trov;

namespace Game.Level;

/// <summary>One stretch of a zipline's cable in world coordinates, its curve parameter taken as linear in x.</summary>
public readonly record struct LevelZiplineSeatBezierGroupData(Vector2 point1, Vector2 handle1, Vector2 handle2, Vector2 point2)
{
    // The camera's floor line is the same kind of curve, read the same way.
    private GameCameraBezierGroupData Curve => new(point1, handle1, handle2, point2);

    /// <summary>The cable's height at <paramref name="xPosition"/> when it lies within this stretch; else false and 0.</summary>
    public bool TryEvaluate(float xPosition, out float y) => Curve.TryEvaluate(xPosition, out y);

    public float EvaluateImplement(float t) => Curve.EvaluateImplement(t);
}
