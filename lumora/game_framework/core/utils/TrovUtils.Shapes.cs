/*
 * Measures a shape's flat box and samples points in it for touch tests. The bounds method stays in
 * local space and picks its formula by shape type. The point builder lays a grid over that box,
 * moves each candidate into world space only to ask the model whether it lies inside, and returns
 * local coordinates. The result therefore reflects the model's position, rotation and scale at the
 * time of the call.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Shapes;

namespace Trov;

public static partial class TrovUtils
{
    private const float TOUCH_TEST_AREA = 0.99f;
    private const float TOUCH_TEST_FINE_STEP = 0.05f;
    private const float TOUCH_TEST_STEP = 0.1f;
    private const float TOUCH_TEST_NARROW_WIDTH = 0.5f;
    private const int TOUCH_TEST_MAX_STEPS = 10;
    private const float TOUCH_TEST_INSET = 0.001f;

    /// <summary>The contour's flat box in local coordinates (no scale or rotation).</summary>
    public static Bounds CalculateLocalBoundsFromCShapeModel(CShapeModel model)
    {
        // Handled before the points are read, so a circle needs none. Bounds takes half sizes:
        // radius 2 gives a box 4 wide.
        if (model.type == CShapeModel.Type.Circle)
        {
            return new Bounds(new Vector3(model.offset, 0f), new Vector3(model.radius, model.radius, 0f));
        }

        var points = model.GetPoints();
        if (points is null)
        {
            Log.Error("CalculateLocalBoundsFromCShapeModel: Points is null!");
            return new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 0f));
        }

        if (points.Length == 0)
        {
            Log.Error("points.Length == 0!");
            return default;
        }

        if (model.type == CShapeModel.Type.Capsule)
        {
            if (points[0] is not { Length: >= 2 } ends)
            {
                Log.Error("CalculateLocalBoundsFromCShapeModel: the capsule's two ends are missing!");
                return default;
            }

            // The two points are the ends of the capsule's axis, so the box grows by the radius on
            // all sides: ends (0,0) and (2,0) with radius 0.5 give (-0.5,-0.5) to (2.5,0.5).
            var reach = new Vector2(model.radius);
            var capsuleMin = Vector2.Min(ends[0], ends[1]) - reach;
            var capsuleMax = Vector2.Max(ends[0], ends[1]) + reach;
            return Bounds.FromMinMax(new Vector3(capsuleMin, 0f), new Vector3(capsuleMax, 0f));
        }

        // Seeding from a real point keeps the origin out of the box when the contour lies away
        // from it.
        var first = points.FirstOrDefault(contour => contour is { Length: > 0 });
        if (first is null)
        {
            return default;
        }

        var min = first[0];
        var max = first[0];
        foreach (var contour in points)
        {
            foreach (var point in contour ?? [])
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
    }

    /// <summary>
    /// Local points to test a contour against: its outline points, then a grid over its local box of those that lie
    /// inside the shape where it stands. An amount of 0 picks the count from the box's size (at most 10 steps).
    /// </summary>
    public static Vector2[] CreateLocalPointsForTouchTest(CShapeModel model, int pointsAmountX, int pointsAmountY)
    {
        var result = new List<Vector2>();
        foreach (var contour in model.GetPoints() ?? [])
        {
            result.AddRange(contour ?? []);
        }

        var box = CalculateLocalBoundsFromCShapeModel(model);
        var width = box.Size.X * TOUCH_TEST_AREA;
        var height = box.Size.Y * TOUCH_TEST_AREA;
        // The width alone picks the step for both axes. Width 0.3 gives 0.297 / 0.05, cut to 5
        // steps; width 2 gives 19, capped at 10.
        var step = box.Size.X < TOUCH_TEST_NARROW_WIDTH ? TOUCH_TEST_FINE_STEP : TOUCH_TEST_STEP;
        if (pointsAmountX == 0)
        {
            pointsAmountX = Math.Min((int)(width / step), TOUCH_TEST_MAX_STEPS);
        }

        if (pointsAmountY == 0)
        {
            pointsAmountY = Math.Min((int)(height / step), TOUCH_TEST_MAX_STEPS);
        }

        var radians = model.worldRotation * (MathF.PI / 180f);
        var sin = MathF.Sin(radians);
        var cos = MathF.Cos(radians);
        var left = box.Min.X + TOUCH_TEST_INSET;
        var bottom = box.Min.Y + TOUCH_TEST_INSET;
        // Both ends are included, so 5 steps make 6 columns and 0 steps still make one.
        for (var i = 0; i <= pointsAmountX; i++)
        {
            for (var j = 0; j <= pointsAmountY; j++)
            {
                var local = new Vector2(left + width * Fraction(i, pointsAmountX), bottom + height * Fraction(j, pointsAmountY));
                // Scale, then rotation, then position: rotating before a non-uniform scale would
                // skew the shape. At 90 degrees (1,0) turns to (0,1).
                var world = local * model.worldScale;
                if (model.worldRotation != 0f)
                {
                    world = new Vector2(world.X * cos - world.Y * sin, world.X * sin + world.Y * cos);
                }

                if (model.IsPointInsideShape(world + model.worldPosition))
                {
                    result.Add(local);
                }
            }
        }

        return result.ToArray();
    }

    // A box too small for one step still gets its one candidate at the corner.
    private static float Fraction(int index, int count) => count > 0 ? (float)index / count : 0f;
}
