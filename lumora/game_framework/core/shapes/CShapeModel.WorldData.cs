using System.Numerics;
using Engine;

namespace Trov.Shapes;

public sealed partial class CShapeModel
{
    /// <summary>Recomputes the world points when dirty, skipping the position, rotation and scale steps that are identities.</summary>
    public void CalculateWorldPointsIfNeeded()
    {
        if (!_isWorldPointsDirty)
        {
            return;
        }

        if (_points is null)
        {
            Log.Error("_points is null!");
            return;
        }

        if (!WorldArraysMatch())
        {
            InitWorldPointsArrays();
        }

        _isWorldPointsDirty = false;
        if (worldRotation != 0f)
        {
            SyncSinAndCosWithWorldRotation();
        }

        var includePosition = Differs(worldPosition, Vector2.Zero);
        var includeRotation = worldRotation != 0f;
        var includeScale = Differs(worldScale, Vector2.One);
        for (var i = 0; i < _points.Length; i++)
        {
            if (_points[i] is { } contour)
            {
                CalculateWordPositionsFromPoints(contour, _worldPoints![i], includePosition, includeRotation, includeScale);
            }
        }
    }

    /// <summary>Scales, turns and moves local points into <paramref name="worldPoints"/> (same length).</summary>
    public void CalculateWordPositionsFromPoints(Vector2[] points, Vector2[] worldPoints, bool includePosition, bool includeRotation, bool includeScale)
    {
        var count = Math.Min(points.Length, worldPoints.Length);
        for (var i = 0; i < count; i++)
        {
            worldPoints[i] = ToWorld(points[i], includePosition, includeRotation, includeScale, _worldRotationSin, _worldRotationCos);
        }
    }

    public void SyncSinAndCosWithWorldRotation()
    {
        var radians = worldRotation * DEGREES_TO_RADIANS;
        _worldRotationSin = MathF.Sin(radians);
        _worldRotationCos = MathF.Cos(radians);
    }

    /// <summary>The world contours, refreshed first; null, logged, without contours.</summary>
    public Vector2[][]? GetWorldPoints()
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return null;
        }

        CalculateWorldPointsIfNeeded();
        return _worldPoints;
    }

    /// <summary>The local contours (null before initialisation); read only, as <see cref="LocalPoints"/>.</summary>
    public Vector2[][]? GetPoints() => _points;

    /// <summary>A circle's centre; otherwise the first point of the first contour in world space, without refreshing the rest.</summary>
    public Vector2 GetFirstWorldPoint()
    {
        if (_points is null)
        {
            Log.Error("_points is null!");
            return Vector2.Zero;
        }

        if (type == Type.Circle)
        {
            GetCircleInfo(out var center, out _);
            return center;
        }

        if (_points.Length == 0 || _points[0] is not { Length: > 0 } first)
        {
            return Vector2.Zero;
        }

        // The cached sine and cosine may be stale while the model is dirty; the exact ones cost little for one point.
        var radians = worldRotation * DEGREES_TO_RADIANS;
        return ToWorld(first[0], Differs(worldPosition, Vector2.Zero), worldRotation != 0f, Differs(worldScale, Vector2.One), MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>The circle's world centre (rotation does not move the offset) and world radius (x scale, sign dropped).</summary>
    public void GetCircleInfo(out Vector2 center, out float worldRadius)
    {
        center = worldPosition + offset * worldScale;
        worldRadius = WorldRadius;
    }

    /// <summary>Circle and capsule radius in world units; a mirrored owner keeps its size.</summary>
    private float WorldRadius => radius * MathF.Abs(worldScale.X);

    private Vector2 ToWorld(Vector2 v, bool includePosition, bool includeRotation, bool includeScale, float sin, float cos)
    {
        if (includeScale)
        {
            v *= worldScale;
        }

        if (includeRotation)
        {
            v = new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }

        if (includePosition)
        {
            v += worldPosition;
        }

        return v;
    }

    private bool WorldArraysMatch()
    {
        if (_worldPoints is null || _worldPoints.Length != _points!.Length)
        {
            return false;
        }

        for (var i = 0; i < _points.Length; i++)
        {
            if (_worldPoints[i].Length != (_points[i]?.Length ?? 0))
            {
                return false;
            }
        }

        return true;
    }
}
