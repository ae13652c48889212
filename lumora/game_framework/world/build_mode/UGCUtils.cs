using System.Numerics;
using Trov.Shapes;

namespace Trov.World;

/// <summary>
/// The zones' oblique view: a floor point (x across, y into the scene) is drawn at M·p, M's second column being the
/// up vector turned 50° clockwise and stretched to a y of 1; a height of z units lifts it by 0.58·z.
/// </summary>
public static class UGCUtils
{
    public const float SKEW_DEGREES = 50f;

    private static readonly Matrix2x2 s_skew = new(Vector2.UnitX, new Vector2(MathF.Tan(SKEW_DEGREES * MathF.PI / 180f), 1f));
    private static readonly Matrix2x2 s_inverse = InverseMatrix(s_skew);

    public static Matrix2x2 GetSkewMatrix() => s_skew;

    public static Matrix2x2 GetInverseSkewMatrix() => s_inverse;

    public static Matrix2x2 InverseMatrix(Matrix2x2 m)
    {
        var (a, b, c, d) = (m.iColumn.X, m.jColumn.X, m.iColumn.Y, m.jColumn.Y);
        var determinant = (a * d) - (b * c);
        return new Matrix2x2(new Vector2(d, -c) / determinant, new Vector2(-b, a) / determinant);
    }

    public static Vector2 MultiplyMatrixWithPoint(Matrix2x2 m, Vector2 p) => (m.iColumn * p.X) + (m.jColumn * p.Y);

    /// <summary>A floor point at height <paramref name="z"/> (units already scaled) in world space.</summary>
    public static Vector2 ProjectedToWorld(Vector2 projected, float z) => MultiplyMatrixWithPoint(s_skew, projected) + new Vector2(0f, UGCConstants.UNIT_HEIGHT * z);

    /// <summary>Slants an authored box into the floor's view about its own corner; the shape becomes a custom polygon.</summary>
    public static void ApplySkewToCShape(CShape? shape)
    {
        if (shape?.cShapeModel is not { } model)
        {
            return;
        }

        shape.PerformAwakeIfNeeded();
        var points = model.type == CShapeModel.Type.CustomPolygon && model.GetPoints() is { Length: > 0 } custom ? custom : model.GetBoxPoints();
        var half = new Vector2(model.width / 2f, model.height / 2f);
        var skewed = points[0].Select(p => MultiplyMatrixWithPoint(s_skew, p + half) - half).ToArray();
        model.type = CShapeModel.Type.CustomPolygon;
        model.SetCustomPolygon([skewed]);
        model.Init();
    }

    /// <summary>A footprint's projected corners from its world corners 0 and 2, at height <paramref name="z"/> (scaled units).</summary>
    public static (Vector2 Min, Vector2 Max) GetMinMaxInProjected2D(Vector2 worldMin, Vector2 worldMax, float z)
    {
        var lift = new Vector2(0f, UGCConstants.UNIT_HEIGHT * z);
        return (MultiplyMatrixWithPoint(s_inverse, worldMin - lift), MultiplyMatrixWithPoint(s_inverse, worldMax - lift));
    }

    public static (Vector2 Min, Vector2 Max) GetMinMaxInProjected2D(Vector2[]? worldPolygon, float z) =>
        worldPolygon is { Length: >= 3 } ? GetMinMaxInProjected2D(worldPolygon[0], worldPolygon[2], z) : default;

    public static (Vector2 Min, Vector2 Max) Normalized((Vector2 Min, Vector2 Max) box) => (Vector2.Min(box.Min, box.Max), Vector2.Max(box.Min, box.Max));

    /// <summary>A shape's world corners of its first contour, refreshed first; empty without one.</summary>
    public static Vector2[] GetWorldCorners(CShape? shape)
    {
        if (shape is null)
        {
            return [];
        }

        shape.UpdateTransformDataIfNeeded(forceUpdate: true);
        return shape.cShapeModel?.GetWorldPoints() is [{ } first, ..] ? first : [];
    }
}
