/*
 * Checks point and ray queries against 2D shapes, both on a shape itself and through the
 * scene-wide Shapes2D calls. The generic helper builds an object with a pose and one shape
 * component, and the tests compare query results with geometry worked out by hand. The cases cover
 * transforms and offsets, hit order and distance, layer masks, disabled shapes and a rejected
 * polygon path. A TestEngine is created before any shape in every test.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public sealed class ShapeQueryTests
{
    /// <summary>
    /// Places the object first, then adds the component, and runs setup last, so setup changes a
    /// shape that is already attached. Without setup the shape keeps its default size, which the
    /// ray tests count on: their boxes and circle reach 0.5 from the centre.
    /// </summary>
    private static T Shape<T>(Vector3 position, float rotationZ = 0f, Vector3? scale = null, Action<T>? setup = null)
        where T : Shape2D, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotationZ);
        // The parameter is nullable because Vector3.One cannot be a default argument, and a plain
        // default would be a zero scale.
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var shape = obj.AddComponent<T>();
        setup?.Invoke(shape);
        return shape;
    }

    /// <summary>
    /// Rows give the kind, the point and whether it is covered. The second capsule point shows the
    /// rounding: the end's centre is (-5, 1) with radius 0.5, and (-4.55, 1.45) is about 0.64 away,
    /// although a plain 1 x 3 box would hold it.
    /// </summary>
    public static TheoryData<string, float, float, bool> PointCases => new()
    {
        // A 2x1 box at (1, 1) turned 90 degrees: 1 wide, 2 tall in the world.
        { "box", 1f, 1.9f, true },
        { "box", 1.6f, 1f, false },
        // A circle of radius 0.5 scaled by (2, 1): the larger scale wins, radius 1.
        { "circle", 5.9f, 0f, true },
        { "circle", 5f, 1.1f, false },
        // A vertical capsule 1 wide, 3 tall at (-5, 0): its round end reaches y = 1.5 at x = -5 only.
        { "capsule", -5f, 1.45f, true },
        { "capsule", -4.55f, 1.45f, false },
        // An L-shaped polygon with an offset of (0, -5).
        { "polygon", 0.5f, -4.5f, true },
        { "polygon", 1.5f, -3.5f, false },
        { "polygon", 1.5f, -4.5f, true },
        // An edge from (-1, 5) to (1, 5) with radius 0.1.
        { "edge", 0.3f, 5.05f, true },
        { "edge", 0.3f, 5.2f, false },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void Each_shape_holds_the_points_it_covers_with_its_transform_and_offset(string kind, float x, float y, bool inside)
    {
        using var t = TestEngine.Create();
        // The discard arm builds the edge, so a new kind in the rows needs an arm of its own or it
        // will be tested as an edge.
        Shape2D shape = kind switch
        {
            "box" => Shape<BoxShape2D>(new Vector3(1f, 1f, 0f), 90f, setup: b => b.Size = new Vector2(2f, 1f)),
            "circle" => Shape<CircleShape2D>(new Vector3(5f, 0f, 0f), scale: new Vector3(2f, 1f, 1f)),
            "capsule" => Shape<CapsuleShape2D>(new Vector3(-5f, 0f, 0f), setup: c => c.Size = new Vector2(1f, 3f)),
            "polygon" => Shape<PolygonShape2D>(Vector3.Zero, setup: p =>
            {
                p.Offset = new Vector2(0f, -5f);
                // The L lacks its upper right square. Taking off the offset, (1.5, -3.5) becomes
                // (1.5, 1.5), inside that notch, while (1.5, -4.5) becomes (1.5, 0.5), inside the
                // foot.
                p.SetPath(0, new[] { new Vector2(0f, 0f), new Vector2(0f, 2f), new Vector2(1f, 2f), new Vector2(1f, 1f), new Vector2(2f, 1f), new Vector2(2f, 0f) });
            }),
            _ => Shape<EdgeShape2D>(new Vector3(0f, 5f, 0f), setup: e =>
            {
                e.EdgeRadius = 0.1f;
                e.SetPoints(new[] { new Vector2(-1f, 0f), new Vector2(1f, 0f) });
            }),
        };

        Assert.Equal(inside, shape.OverlapPoint(new Vector2(x, y)));
        // The scene-wide query must agree with the shape's own answer; a miss compares unequal to
        // the shape, so one assertion serves both outcomes.
        Assert.Equal(inside, Shapes2D.AtPoint(new Vector2(x, y)) == shape);
    }

    [Fact]
    public void Rays_report_hits_nearest_first_with_distance_point_and_normal()
    {
        using var t = TestEngine.Create();
        var near = Shape<BoxShape2D>(new Vector3(3f, 0f, 0f));
        var far = Shape<CircleShape2D>(new Vector3(6f, 0f, 0f));
        // Spans y from 4.5 to 5.5, so the ray along y = 0 must leave it out of the count.
        Shape<BoxShape2D>(new Vector3(3f, 5f, 0f));

        var hits = new List<RayHit2D>();
        Assert.Equal(2, Shapes2D.AlongRay(Vector2.Zero, Vector2.UnitX, 100f, hits));
        Assert.Same(near, hits[0].Shape);
        Assert.Equal(2.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector2(2.5f, 0f), hits[0].Point);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);
        Assert.Same(far, hits[1].Shape);
        Assert.Equal(5.5f, hits[1].Distance, 4);

        // The near box's face is at x = 2.5, so a reach of 2 falls short and a reach of 3 hits.
        Assert.False(Shapes2D.CastRay(Vector2.Zero, Vector2.UnitX, 2f, out _));
        Assert.True(Shapes2D.CastRay(Vector2.Zero, Vector2.UnitX, 3f, out var first));
        Assert.Same(near, first.Shape);

        // With room for one hit, the returned count is what was stored, not the two shapes
        // crossed, and the nearest hit is the one kept.
        var buffer = new RayHit2D[1];
        Assert.Equal(1, Shapes2D.AlongRay(Vector2.Zero, Vector2.UnitX, 100f, buffer));
        Assert.Same(near, buffer[0].Shape);
    }

    [Fact]
    public void A_ray_through_a_rotated_scaled_box_measures_in_world_units()
    {
        using var t = TestEngine.Create();
        // Expected distance is about 2.586. Ignoring the turn would give 3, and ignoring the scale
        // about 3.293, so either mistake shows.
        Shape<BoxShape2D>(new Vector3(0f, 4f, 0f), 45f, new Vector3(2f, 2f, 1f));
        Assert.True(Shapes2D.CastRay(Vector2.Zero, Vector2.UnitY, 10f, out var hit));

        // The box is 2x2 turned 45 degrees: its lowest corner sits sqrt(2) below its centre.
        Assert.Equal(4f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Layer_masks_disabled_shapes_and_bad_paths_are_respected()
    {
        using var t = TestEngine.Create();
        var box = Shape<BoxShape2D>(Vector3.Zero);
        box.SceneObject.Layer = 9;
        // Masks hold one bit per layer, so bit 0 misses a box on layer 9 and bit 9 finds it.
        Assert.Null(Shapes2D.AtPoint(Vector2.Zero, 1 << 0));
        Assert.Same(box, Shapes2D.AtPoint(Vector2.Zero, 1 << 9));
        box.Enabled = false;
        Assert.Null(Shapes2D.AtPoint(Vector2.Zero));

        var polygon = Shape<PolygonShape2D>(Vector3.Zero);
        Assert.False(polygon.SetPath(0, new[] { Vector2.Zero, Vector2.One }));
        Assert.Single(t.Errors);
        // Two points cannot enclose an area, so SetPath returns false and logs one error, and the
        // polygon still has the four points it started with.
        Assert.Equal(4, polygon.GetPath(0).Length);
    }
}
