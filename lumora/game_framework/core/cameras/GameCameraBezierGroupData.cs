using System.Numerics;

namespace Trov;

/// <summary>A floor-line segment copied out of the scene: its two end points and two handles, in world units.</summary>
public readonly struct GameCameraBezierGroupData
{
    public readonly Vector2 point1;
    public readonly Vector2 handle1;
    public readonly Vector2 handle2;
    public readonly Vector2 point2;

    public GameCameraBezierGroupData(Vector2 point1, Vector2 handle1, Vector2 handle2, Vector2 point2)
    {
        this.point1 = point1;
        this.handle1 = handle1;
        this.handle2 = handle2;
        this.point2 = point2;
    }

    /// <summary>The segment's y at <paramref name="x"/> when x lies within its span; the parameter is the fraction of the span.</summary>
    public bool TryEvaluate(float x, out float y)
    {
        if (x < point1.X || x > point2.X)
        {
            y = 0f;
            return false;
        }

        var span = point2.X - point1.X;
        var t = span == 0f ? 0f : Math.Clamp((x - point1.X) / span, 0f, 1f);
        y = EvaluateImplement(t);
        return true;
    }

    /// <summary>The y of the cubic Bezier point at curve parameter <paramref name="t"/>.</summary>
    public float EvaluateImplement(float t) =>
        TrovUtils.EvaluateBezier(new Vector3(point1, 0f), new Vector3(point2, 0f), new Vector3(handle1, 0f), new Vector3(handle2, 0f), t).Y;
}
