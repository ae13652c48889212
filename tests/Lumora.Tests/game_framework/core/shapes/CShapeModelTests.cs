/*
 * Checks CShapeModel and Bounds1D against small shapes whose answers can be worked out by hand.
 * The theories name a shape, and Model builds it, runs Init, places it and marks it dirty before
 * the test asks its question. A few tests build their models directly, because they look at the
 * state before an owner moves it, at sprite bounds or at missing contours. LogProbe collects
 * logged errors, so a right answer that also logs an error still fails where the probe is used.
 */
using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

public sealed class CShapeModelTests
{
    // Every model stands with its owner at the origin unless a case moves it; "other" models are moved along x.
    //   box:     2 x 2 around the origin
    //   circle:  radius 1, owner scaled (-2, 1): world radius 2
    //   dot:     circle of radius 0.5
    //   capsule: upright segment of length 2, radius 0.5, owner mirrored (-1, 1)
    //   holed:   square of half size 2 (counter-clockwise) with a clockwise hole of half size 1
    [Theory]
    [InlineData("box", 0.99f, 0.99f, true)]
    [InlineData("box", 1.01f, 0f, false)]
    [InlineData("circle", 1.99f, 0f, true)]
    [InlineData("circle", 0f, -2.01f, false)]
    [InlineData("capsule", 0.49f, 0f, true)]
    [InlineData("capsule", 0f, 1.49f, true)]
    [InlineData("capsule", 0.51f, 0f, false)]
    [InlineData("capsule", 0f, 1.51f, false)]
    [InlineData("holed", 1.5f, 0f, true)]
    [InlineData("holed", 0f, 0f, false)]
    [InlineData("holed", 2.5f, 0f, false)]
    public void Point_inside(string shape, float x, float y, bool expected)
    {
        using var log = new LogProbe();
        Assert.Equal(expected, Model(shape).IsPointInsideShape(new Vector2(x, y)));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Each pair sits just short of or just past contact. Two boxes reach 1 each, so at 1.9 the
    /// second starts at 0.9 and overlaps, while at 2.1 it starts at 1.1 and leaves a gap. A dot of
    /// radius 0.5 at 0 fits wholly in the hole and touches nothing, but at 1.5 it lies in the solid
    /// ring.
    /// </summary>
    [Theory]
    [InlineData("box", "box", 1.9f, true)]
    [InlineData("box", "box", 2.1f, false)]
    [InlineData("box", "dot", 1.4f, true)]
    [InlineData("dot", "box", 1.6f, false)]
    [InlineData("circle", "circle", 3.9f, true)]
    [InlineData("circle", "circle", 4.1f, false)]
    [InlineData("dot", "capsule", 0.9f, true)]
    [InlineData("capsule", "dot", 1.1f, false)]
    [InlineData("capsule", "capsule", 0.9f, true)]
    [InlineData("capsule", "capsule", 1.1f, false)]
    [InlineData("capsule", "box", 1.4f, true)]
    [InlineData("box", "capsule", 1.6f, false)]
    [InlineData("holed", "dot", 0f, false)]
    [InlineData("holed", "dot", 1.5f, true)]
    [InlineData("capsule", "holed", 2.4f, true)]
    public void Two_shapes_touch_when_their_outlines_meet(string shape, string other, float otherX, bool expected)
    {
        using var log = new LogProbe();
        var a = Model(shape);
        var b = Model(other, new Vector2(otherX, 0f));
        Assert.Equal(expected, a.IsTouching(b));
        // Asked the other way round too, since the answer must not depend on which model is the
        // caller, even for mixed kinds such as box and capsule.
        Assert.Equal(expected, b.IsTouching(a));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// The numbers are the ray's start, its end, whether it hits, the hit point and the normal. The
    /// holed case starts in the hole, so the first edge met is the hole's at x 1, and its normal
    /// (-1, 0) points back to the start. For the miss, the point and normal are placeholders that
    /// are not compared.
    /// </summary>
    [Theory]
    [InlineData("box", -5f, 0f, 5f, 0f, true, -1f, 0f, -1f, 0f)]
    [InlineData("box", 0f, 5f, 0f, -5f, true, 0f, 1f, 0f, 1f)]
    [InlineData("box", -5f, 3f, 5f, 3f, false, 0f, 0f, 0f, 0f)]
    [InlineData("circle", 5f, 0f, -5f, 0f, true, 2f, 0f, 1f, 0f)]
    [InlineData("capsule", -5f, 0f, 5f, 0f, true, -0.5f, 0f, -1f, 0f)]
    [InlineData("capsule", 0f, -5f, 0f, 5f, true, 0f, -1.5f, 0f, -1f)]
    [InlineData("holed", 0f, 0f, 5f, 0f, true, 1f, 0f, -1f, 0f)]
    public void Ray_hits_the_nearer_edge_with_a_normal_facing_the_start(string shape, float sx, float sy, float ex, float ey, bool hits, float px, float py, float nx, float ny)
    {
        var model = Model(shape);
        var hit = model.Raycast(new Vector2(sx, sy), new Vector2(ex, ey), true, out var point, out var normal, false);
        Assert.Equal(hits, hit);
        if (hits)
        {
            AssertNear(new Vector2(px, py), point);
            AssertNear(new Vector2(nx, ny), normal);
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("capsule")]
    [InlineData("holed")]
    public void Ray_from_inside_is_its_own_hit_and_answers_as_told(string shape)
    {
        // The usual start (0.1, 0.1) would fall in the hole, which does not count as inside, so
        // the holed shape starts at 1.5, between its edges at 1 and 2.
        var start = shape == "holed" ? new Vector2(1.5f, 0f) : new Vector2(0.1f, 0.1f);
        foreach (var answer in new[] { true, false })
        {
            // The last argument is the result to return when the ray starts inside. The hit point
            // is the start itself whichever result was asked for.
            Assert.Equal(answer, Model(shape).Raycast(start, new Vector2(9f, 9f), true, out var point, out _, answer));
            Assert.Equal(start, point);
        }
    }

    /// <summary>
    /// A point inside a box is moved out to its outline, (0.5, 0.2) to (1, 0.2), while one inside
    /// the circle or capsule comes back unchanged. From (3, 0.5) the capsule's segment is nearest
    /// at (0, 0.5), and going out by the radius gives (0.5, 0.5). In the hole, (0, 0.2) goes to the
    /// hole's upper edge at y 1.
    /// </summary>
    [Theory]
    [InlineData("box", 3f, 0f, 1f, 0f)]
    [InlineData("box", 0.5f, 0.2f, 1f, 0.2f)]
    [InlineData("circle", 0f, 0f, 0f, 0f)]
    [InlineData("circle", 0f, 4f, 0f, 2f)]
    [InlineData("capsule", 3f, 0.5f, 0.5f, 0.5f)]
    [InlineData("capsule", 0.2f, 0f, 0.2f, 0f)]
    [InlineData("holed", 0f, 0.2f, 0f, 1f)]
    public void Closest_point(string shape, float x, float y, float ex, float ey) =>
        AssertNear(new Vector2(ex, ey), Model(shape).GetClosesetPoint(new Vector2(x, y)));

    [Fact]
    public void A_turned_box_keeps_its_corners_in_order()
    {
        var model = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f, offset = new Vector2(1f, 0f), rotation = 90f };
        model.Init();
        // Before the turn these are bottom left, top left, top right and bottom right. A quarter
        // turn takes (x, y) to (-y, x), so (-1, -0.5) becomes (0.5, -1), and the offset then makes
        // it (1.5, -1). The offset itself is not turned, or the box would be centred on (0, 1).
        Vector2[] expected = [new(1.5f, -1f), new(0.5f, -1f), new(0.5f, 1f), new(1.5f, 1f)];
        var corners = model.GetPoints()![0];
        for (var i = 0; i < expected.Length; i++)
        {
            AssertNear(expected[i], corners[i]);
        }
    }

    [Fact]
    public void World_points_follow_the_owner_only_after_it_says_so()
    {
        var model = Model("box");
        // Asked before the move, so that points for the old place have already been worked out
        // when the owner changes.
        Assert.True(model.IsPointInsideShape(Vector2.Zero));

        model.worldPosition = new Vector2(10f, 0f);
        model.worldRotation = 45f;
        Assert.True(model.IsPointInsideShape(Vector2.Zero));

        model.SetDirty();
        Assert.False(model.IsPointInsideShape(Vector2.Zero));
        // A box of half size 1 turned by 45 degrees reaches about 1.41 along x, so 11.3 is inside
        // only if the turn was taken up. The next point would be inside an unturned box, but 0.9 +
        // 0.95 is more than 1.41.
        Assert.True(model.IsPointInsideShape(new Vector2(11.3f, 0f)));
        Assert.False(model.IsPointInsideShape(new Vector2(10.9f, 0.95f)));
    }

    [Fact]
    public void Sprite_outlines_whose_drawn_bounds_are_apart_never_touch()
    {
        var a = new CShapeModel { type = CShapeModel.Type.SpritePhysicsShapePolygon };
        var b = new CShapeModel { type = CShapeModel.Type.SpritePhysicsShapePolygon };
        a.SetCustomPolygon([Square(1f, false)]);
        b.SetCustomPolygon([Square(0.5f, false)]);
        a.worldBounds = new Engine.Rendering.Bounds(Vector3.Zero, Vector3.One);
        b.worldBounds = new Engine.Rendering.Bounds(new Vector3(5f, 0f, 0f), Vector3.One);

        // Both outlines lie around the origin and overlap, so only the bounds, 5 apart along x,
        // can make this answer no. Giving both the same bounds below turns it into yes.
        Assert.False(a.IsTouching(b));

        b.worldBounds = a.worldBounds;
        Assert.True(a.IsTouching(b));
    }

    [Fact]
    public void A_model_without_contours_answers_no_and_logs()
    {
        using var log = new LogProbe();
        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };

        Assert.False(model.IsPointInsideShape(Vector2.Zero));
        Assert.False(model.IsTouching(Model("box")));
        // The last argument asks for true from a start inside, yet the result is false: without
        // contours no start counts as inside.
        Assert.False(model.Raycast(Vector2.Zero, Vector2.One, true, out _, out _, true));
        Assert.Equal(Vector2.Zero, model.GetClosesetPoint(Vector2.One));
        // One error for each of the four questions; the box passed to IsTouching adds none.
        Assert.Equal(4, log.Errors.Count(e => e.Message == "_points is null!"));
    }

    [Theory]
    [InlineData(CShapeModel.Type.Box, 0f, 2f)]
    [InlineData(CShapeModel.Type.Circle, 1f, 3f)]
    [InlineData(CShapeModel.Type.Capsule, 2.5f, 3.5f)]
    public void Local_range_of_a_contour_adds_the_offset_once(CShapeModel.Type type, float min, float max)
    {
        // A box 2 wide, a circle of radius 1 and an upright capsule of radius 0.5, each at offset (1, 0), (2, 0) or (3, 0).
        var model = type switch
        {
            CShapeModel.Type.Box => new CShapeModel { type = type, width = 2f, height = 1f, offset = new Vector2(1f, 0f) },
            CShapeModel.Type.Circle => new CShapeModel { type = type, radius = 1f, offset = new Vector2(2f, 0f) },
            _ => new CShapeModel { type = type, height = 2f, radius = 0.5f, offset = new Vector2(3f, 0f) },
        };
        model.Init();

        // The range runs along x: 1 ± 1 for the box, 2 ± 1 for the circle and 3 ± 0.5 for the
        // capsule. Adding the offset twice would move the box's range to 1 to 3.
        var range = new Bounds1D(model);

        Assert.Equal(min, range.min, 5);
        Assert.Equal(max, range.max, 5);
    }

    [Fact]
    public void Ranges_exclude_their_ends_but_touch_at_them()
    {
        var range = Bounds1D.CreateFromMinMax(1f, 3f);
        var touching = Bounds1D.CreateFromMinMax(-1f, 1f);

        Assert.False(range.Contains(1f));
        Assert.True(range.Contains(1.01f));
        // The ranges share only the value 1, which counts as meeting with an overlap of 0. Against
        // 2 to 9 the overlap is 3 - 2 = 1.
        Assert.True(range.Intersects(touching));
        Assert.Equal(0f, range.GetIntersectRange(touching));
        Assert.Equal(1f, range.GetIntersectRange(Bounds1D.CreateFromMinMax(2f, 9f)));
        Assert.False(range.Intersects(Bounds1D.CreateFromMinMax(3.01f, 4f)));
    }

    private static CShapeModel Model(string name, Vector2 position = default)
    {
        var model = name switch
        {
            "box" => new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f },
            "circle" => new CShapeModel { type = CShapeModel.Type.Circle, radius = 1f, worldScale = new Vector2(-2f, 1f) },
            "dot" => new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f },
            "capsule" => new CShapeModel { type = CShapeModel.Type.Capsule, height = 2f, radius = 0.5f, worldScale = new Vector2(-1f, 1f) },
            "holed" => new CShapeModel { type = CShapeModel.Type.CustomPolygon },
            _ => throw new ArgumentException(name),
        };
        if (name == "holed")
        {
            model.SetCustomPolygon([Square(2f, clockwise: false), Square(1f, clockwise: true)]);
        }

        // The position is set after Init and followed by SetDirty, because world points keep their
        // old place until the model is marked dirty.
        model.Init();
        model.worldPosition = position;
        model.SetDirty();
        return model;
    }

    /// <summary>
    /// The corners are listed counter-clockwise from the bottom left, and reversing them gives the
    /// clockwise winding that the holed shape uses for its inner square.
    /// </summary>
    private static Vector2[] Square(float half, bool clockwise)
    {
        Vector2[] points = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        return clockwise ? points.Reverse().ToArray() : points;
    }

    /// <summary>
    /// Allows a small distance, since turns and roots in floats seldom land on the exact value.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected[{expected}] got[{actual}]");
}
