/*
 * Holds a stretch of the x axis as two plain floats and answers overlap, containment and size
 * questions about it. A range comes from a centre and size, a box, a contour or explicit ends;
 * contours made of points go through one scan for their lowest and highest x. Nothing puts the
 * ends in order, so callers must keep min at or below max. The setters and Encapsulate change the
 * struct in place, so calling them on a copy leaves the source as it was.
 */
using Engine;
using Engine.Rendering;

namespace Trov.Shapes;

/// <summary>A horizontal range, min to max, in world or local units: shelves, floors, drop areas, overlap and fit tests.</summary>
public struct Bounds1D
{
    public float min;
    public float max;

    /// <summary>The range of <paramref name="size"/> centred on <paramref name="point"/>.</summary>
    public Bounds1D(float point, float size)
    {
        min = point - size / 2f;
        max = point + size / 2f;
    }

    public Bounds1D(Bounds1D other)
    {
        min = other.min;
        max = other.max;
    }

    /// <summary>The box's horizontal extent.</summary>
    public Bounds1D(Bounds box)
    {
        min = box.Center.X - box.Extents.X;
        max = box.Center.X + box.Extents.X;
    }

    /// <summary>The contour's horizontal extent in local units; scale and rotation are not applied.</summary>
    public Bounds1D(CShapeModel model)
    {
        // These zeros remain when the type is unknown or the points are missing: the caller gets 0
        // to 0 and a logged error, not an exception.
        min = 0f;
        max = 0f;
        switch (model.type)
        {
            case CShapeModel.Type.Circle:
                min = model.offset.X - model.radius;
                max = model.offset.X + model.radius;
                break;
            case CShapeModel.Type.Capsule:
                // The segment's ends already carry the offset: only the radius widens them.
                if (TryGetXRange(model, out var low, out var high))
                {
                    min = low - model.radius;
                    max = high + model.radius;
                }

                break;
            case CShapeModel.Type.SpritePhysicsShapePolygon:
            case CShapeModel.Type.Box:
            case CShapeModel.Type.PolygonCollider2DPolygon:
            case CShapeModel.Type.CustomPolygon:
                if (TryGetXRange(model, out low, out high))
                {
                    min = low;
                    max = high;
                }

                break;
            default:
                Log.Error($"No case found for cShapeModel.type[{model.type}]");
                break;
        }
    }

    /// <summary>
    /// Takes the ends as given, without swapping them when min is above max.
    /// </summary>
    public static Bounds1D CreateFromMinMax(float min, float max) => new() { min = min, max = max };

    public void Encapsulate(float value)
    {
        // One value can pass only one end while min is at or below max: 2 to 5 given 7 becomes 2
        // to 7. A default range already holds 0, so growing it keeps 0 inside.
        if (value < min)
        {
            min = value;
        }
        else if (value > max)
        {
            max = value;
        }
    }

    public void Encapsulate(Bounds1D range)
    {
        Encapsulate(range.min);
        Encapsulate(range.max);
    }

    /// <summary>Ends excluded.</summary>
    public readonly bool Contains(float value) => min < value && value < max;

    /// <summary>Ranges that touch at an end intersect.</summary>
    public readonly bool Intersects(Bounds1D range) => !(range.max < min || range.min > max);

    /// <summary>The length the two ranges share; 0 when they do not meet.</summary>
    public readonly float GetIntersectRange(Bounds1D range) =>
        Intersects(range) ? MathF.Min(range.max, max) - MathF.Max(range.min, min) : 0f;

    public void SetCenter(float center)
    {
        // The size is read before either end is overwritten: 1 to 3 centred on 5 becomes 4 to 6.
        var half = GetSize() / 2f;
        min = center - half;
        max = center + half;
    }

    public readonly float GetCenter() => (min + max) / 2f;

    public readonly float GetSize() => max - min;

    public void SetSize(float size)
    {
        // The centre stays put and both ends move: 1 to 3 set to size 4 becomes 0 to 4. A negative
        // size would turn the ends round.
        var center = GetCenter();
        min = center - size / 2f;
        max = center + size / 2f;
    }

    public override readonly string ToString() => $"Bounds1D(min {min}, max {max})";

    private static bool TryGetXRange(CShapeModel model, out float low, out float high)
    {
        low = high = 0f;
        var points = model.GetPoints();
        if (points is null)
        {
            Log.Error("points is null!");
            return false;
        }

        if (points.Length == 0)
        {
            Log.Error("points.Length == 0!");
            return false;
        }

        // Only the first contour must hold a point; that is enough to replace both starting
        // extremes below.
        if (points[0] is not { Length: > 0 })
        {
            Log.Error("points[0].Length == 0!");
            return false;
        }

        low = float.MaxValue;
        high = float.MinValue;
        foreach (var contour in points)
        {
            // Later contours may be null or empty and add nothing.
            foreach (var point in contour ?? [])
            {
                low = MathF.Min(low, point.X);
                high = MathF.Max(high, point.X);
            }
        }

        return true;
    }
}
