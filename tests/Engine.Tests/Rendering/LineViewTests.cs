/*
 * Checks the quads LineView makes from its points, along with its bounds, its refusal of bad
 * widths and its allocations. The drawing tests create a TestEngine, add a camera and a line, run
 * a frame and read the outcome through Quads. The allocation test runs no frame and fills a
 * DrawList directly through Emit. Screen gives the expected pixel position of a world point, and
 * AssertNear compares it within a tolerance.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class LineViewTests
{
    /// <summary>
    /// Serves for pixels and for world units alike, since AssertNear also receives the corners of
    /// the bounds.
    /// </summary>
    private const float PRECISION = 0.001f;
    private static readonly Vector2 s_screenCentre = new(640f, 360f);
    private static readonly Vector3[] s_square =
    {
        new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 2f, 0f),
    };

    /// <summary>
    /// Four points give three segments when open; Loop adds a fourth from the last point back to
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 3)]
    [InlineData(true, 0.1f, 4)]
    [InlineData(false, 0.5f, 3)]
    public void Each_segment_is_a_quad_of_the_width_centred_on_it(bool loop, float width, int quads)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var line = AddLine(s_square);
        line.Loop = loop;
        line.Width = width;
        line.Color = Color.Green;

        t.Frames();

        var drawn = Quads(t);
        Assert.Equal(quads, drawn.Length);
        for (var i = 0; i < drawn.Length; i++)
        {
            var q = drawn[i];
            // P0 and P1 lie on either side of the segment's start, P2 and P3 on either side of its
            // end, so each midpoint must land on a point of the line.
            AssertNear(Screen(s_square[i]), (q.P0 + q.P1) / 2f);
            // The modulo matters only for the closing quad: at i = 3, (3 + 1) % 4 leads back to
            // point 0.
            AssertNear(Screen(s_square[(i + 1) % s_square.Length]), (q.P2 + q.P3) / 2f);
            Assert.Equal(width * PIXELS_PER_UNIT, Vector2.Distance(q.P0, q.P1), 3);
            Assert.Equal(width * PIXELS_PER_UNIT, Vector2.Distance(q.P3, q.P2), 3);
            Assert.Null(q.Texture);
            Assert.Equal((Color.Green, line.InstanceId), (q.Color, q.SourceId));
        }
    }

    [Fact]
    public void Local_points_follow_the_object_while_the_width_stays_in_world_units()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var line = AddLine(new[] { Vector3.Zero, new Vector3(1f, 0f, 0f) });
        line.WorldSpace = false;
        line.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        // Scale 2 and position (1, 1) take the local point (1, 0) to (3, 1), while the width must
        // stay 0.2 and not become 0.4.
        line.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        line.Width = 0.2f;

        t.Frames();

        var q = Assert.Single(Quads(t));
        AssertNear(Screen(new Vector3(3f, 1f, 0f)), (q.P2 + q.P3) / 2f);
        Assert.Equal(0.2f * PIXELS_PER_UNIT, Vector2.Distance(q.P0, q.P1), 3);
        var bounds = line.Bounds;
        // Bounds reach half the width beyond the points on x and y: (1, 1) to (3, 1), widened by
        // 0.1, gives (0.9, 0.9) to (3.1, 1.1).
        AssertNear(new Vector2(0.9f, 0.9f), new Vector2(bounds.Min.X, bounds.Min.Y));
        AssertNear(new Vector2(3.1f, 1.1f), new Vector2(bounds.Max.X, bounds.Max.Y));
    }

    [Fact]
    public void A_line_out_of_view_is_culled_and_a_bad_width_is_refused()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var line = AddLine(new[] { new Vector3(20f, 0f, 0f), new Vector3(21f, 0f, 0f) });

        // Both assignments must log an error and leave the width as it was, which is read back
        // below as the default.
        line.Width = float.NaN;
        line.Width = -1f;
        t.Frames();

        Assert.Empty(Quads(t));
        Assert.Equal(2, t.Errors.Count());
        Assert.Equal(LineView.DEFAULT_WIDTH, line.Width);
    }

    [Fact]
    public void Building_the_quads_of_lines_and_meshes_allocates_nothing()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var line = AddLine(s_square);
        line.Loop = true;
        line.WorldSpace = false;
        var mesh = new RuntimeMesh();
        mesh.SetVertices(s_square);
        mesh.SubmeshCount = 2;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 0, 2, 3 }, 1);
        var meshView = new SceneObject("mesh").AddComponent<MeshView>();
        meshView.Mesh = mesh;
        var view = new CameraView(camera);
        var list = new DrawList();
        // The first pass lets the list and any reused buffers grow, so the measured pass shows
        // only the cost of repeating the work.
        Emit(list, view, line, meshView);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Emit(list, view, line, meshView);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);

        // Four quads of the loop, and the mesh's two submeshes of one material as one command.
        Assert.Equal(5, list.Count);
        Assert.Equal(2, list[4].SubmeshCount);
    }

    /// <summary>
    /// Clearing first leaves the commands of one pass in the list, the line's before the mesh's,
    /// and the check on list[4] relies on that order. Reading both Bounds brings their computation
    /// into the measured span.
    /// </summary>
    private static void Emit(DrawList list, in CameraView view, LineView line, MeshView mesh)
    {
        list.Clear();
        line.Emit(list, view);
        mesh.Emit(list, view);
        _ = line.Bounds;
        _ = mesh.Bounds;
    }

    private static LineView AddLine(Vector3[] points)
    {
        var line = new SceneObject("line").AddComponent<LineView>();
        line.Points.AddRange(points);
        return line;
    }

    /// <summary>
    /// Puts the world origin at the screen centre and adds y without a flip; z is ignored.
    /// </summary>
    private static Vector2 Screen(Vector3 world) => s_screenCentre + new Vector2(world.X, world.Y) * PIXELS_PER_UNIT;

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < PRECISION, $"expected {expected}, got {actual}");
    }
}
