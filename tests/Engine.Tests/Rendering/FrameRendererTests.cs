/*
 * Steps small scenes through a test engine and reads back what reached the backend in the last
 * frame: which sprites were drawn, in what order, and where on a 1280 by 720 screen. The tests
 * create their own engine, place cameras and sprites with the shared fixtures, and run frames
 * before they look at the quads or the whole command list. Two take another path: the allocation
 * test also calls the engine's draw list builder directly, and the bounds test reads a view
 * without running a frame.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class FrameRendererTests
{
    // The default camera sees x within ±9.1 and y within ±5.12; the test sprite is one unit square.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.5f, 0f, true)]
    [InlineData(-9.5f, 5.5f, true)]
    [InlineData(9.7f, 0f, false)]
    [InlineData(0f, -5.7f, false)]
    [InlineData(20f, 20f, false)]
    public void Sprites_outside_the_camera_view_are_culled(float x, float y, bool drawn)
    {
        using var t = TestEngine.Create();
        AddCamera();
        AddSprite("sprite", new Vector3(x, y, 3f));

        t.Frames();

        // The sprite reaches half a unit from its centre: at x 9.5 its left edge is 9.0, inside
        // 9.1, while at 9.7 it is 9.2 and outside.
        Assert.Equal(drawn ? 1 : 0, Quads(t).Length);
    }

    [Fact]
    public void Culling_follows_the_camera_as_it_moves()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        AddSprite("sprite", new Vector3(20f, 0f, 0f));
        t.Frames();
        Assert.Empty(Quads(t));

        // Only the camera changes here, so visibility kept from the first frame would wrongly
        // leave the sprite out.
        camera.Transform.LocalPosition = new Vector3(20f, 0f, -10f);
        t.Frames();

        var quad = Assert.Single(Quads(t));
        // P0 and P2 are opposite corners, so their mean is the quad's centre: 640 is the middle of
        // 1280.
        Assert.Equal(640f, (quad.P0.X + quad.P2.X) / 2f, 3);
    }

    [Fact]
    public void Only_enabled_drawables_on_active_objects_in_the_camera_mask_are_drawn()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var disabled = AddSprite("disabled", Vector3.Zero);
        var inactive = AddSprite("inactive", Vector3.Zero);
        var hidden = AddSprite("hidden layer", Vector3.Zero);
        var destroyed = AddSprite("destroyed", Vector3.Zero);
        var drawn = AddSprite("drawn", Vector3.Zero);
        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);
        hidden.SceneObject.Layer = 5;
        // Clears bit 5 alone, so layer 5 is hidden and the other layers stay visible.
        camera.CullingMask = ~(1 << 5);
        Objects.Destroy(destroyed.SceneObject);
        t.Frames();

        // The destroy is deferred and ends only after a frame has drawn, so the second frame is
        // the one to check.
        t.Frames();
        Assert.Equal(new[] { drawn.InstanceId }, Quads(t).Select(q => q.SourceId));

        disabled.Enabled = true;
        inactive.SceneObject.SetActive(true);
        // All bits set, so layer 5 is seen again; the destroyed sprite stays gone, which leaves
        // four.
        camera.CullingMask = -1;
        t.Frames();
        Assert.Equal(4, Quads(t).Length);
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_and_clipping_its_own_viewport()
    {
        using var t = TestEngine.Create();
        var left = AddCamera("left", depth: 1f);
        left.Viewport = new Vector4(0f, 0f, 0.5f, 1f);
        left.BackgroundColor = Color.Red;
        var right = AddCamera("right", depth: -1f);
        right.Viewport = new Vector4(0.5f, 0f, 0.5f, 1f);
        right.BackgroundColor = Color.Blue;
        // Shares depth 1 with the left camera and must draw after it, the later made last; the
        // right camera at -1 comes before both.
        var overlay = AddCamera("overlay", depth: 1f);
        overlay.ClearMode = CameraClearMode.Nothing;
        AddSprite("sprite", Vector3.Zero);

        t.Frames();

        var frame = t.Backend.LastFrame;
        Assert.Equal(
            new[]
            {
                DrawCommandKind.PushClip, DrawCommandKind.Clear, DrawCommandKind.Quad, DrawCommandKind.PopClip,
                DrawCommandKind.PushClip, DrawCommandKind.Clear, DrawCommandKind.Quad, DrawCommandKind.PopClip,
                DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PopClip,
            },
            frame.Select(c => c.Kind));
        // Clip rects hold x, y, width and height: the right half starts at 640 and is 640 wide.
        Assert.Equal(new Vector4(640f, 0f, 640f, 720f), frame[0].ClipRect);
        Assert.Equal(Color.Blue, frame[1].Color);
        Assert.Equal(new Vector4(0f, 0f, 640f, 720f), frame[4].ClipRect);
        Assert.Equal(Color.Red, frame[5].Color);
        Assert.Equal(new Vector4(0f, 0f, 1280f, 720f), frame[8].ClipRect);

        // A half-width camera keeps the scale of the height, so the sprite is centred in its half.
        Assert.Equal(960f, (frame[2].P0.X + frame[2].P2.X) / 2f, 3);
        Assert.Equal(320f, (frame[6].P0.X + frame[6].P2.X) / 2f, 3);
    }

    [Fact]
    public void Building_the_draw_list_again_allocates_nothing()
    {
        using var t = TestEngine.Create();
        AddCamera();
        AddCamera("second", depth: 1f).ClearMode = CameraClearMode.Nothing;
        var parent = new SceneObject("parent");
        for (var i = 0; i < 600; i++)
        {
            // Spreads depths, sorting orders and parents so that culling, sorting and hierarchy
            // order all have work to do.
            var view = AddSprite($"sprite {i}", new Vector3(i % 30 - 15f, i / 60f - 5f, i % 7), parent: i % 3 == 0 ? parent.Transform : null);
            view.SortingOrder = i % 5;
        }

        var text = new SceneObject("label").AddComponent<Engine.Text.TextView>();
        text.Text = "Score 12";
        t.Frames(2);

        var list = t.Engine.DrawList;

        // Warm builds first: the buffers grow to their size and every path has run once.
        for (var i = 0; i < 3; i++)
        {
            list.Clear();
            t.Engine.BuildDrawList!(list);
        }

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            list.Clear();
            t.Engine.BuildDrawList!(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing on an empty list: x from -9 to 9 is in view, 19 of 30 columns, so
        // 380 sprites for each of the two cameras.
        Assert.True(list.Count > 600);
    }

    [Fact]
    public void Without_a_camera_nothing_is_drawn()
    {
        using var t = TestEngine.Create();
        AddSprite("sprite", Vector3.Zero);

        t.Frames();

        // Not even a clear or a clip is sent, since those come with a camera.
        Assert.Empty(t.Backend.LastFrame);
    }

    [Fact]
    public void Bounds_cover_the_rotated_quad()
    {
        using var t = TestEngine.Create();
        var view = AddSprite("sprite", new Vector3(2f, 1f, 4f));
        view.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        view.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        var bounds = view.Bounds;

        Assert.Equal(new Vector3(2f, 1f, 4f), bounds.Center);
        // Half the diagonal of a square with side 2, about 1.414, so the box ends at x 3.414.
        Assert.Equal(MathF.Sqrt(2f), bounds.Extents.X, 4);
        Assert.Equal(MathF.Sqrt(2f), bounds.Extents.Y, 4);
        Assert.True(bounds.Contains(new Vector3(3.4f, 1f, 4f)));
        Assert.False(bounds.Contains(new Vector3(3.5f, 1f, 4f)));
        // The other box starts at 4 - 0.6 = 3.4, just inside; with 0.5 it starts at 3.5 and
        // misses.
        Assert.True(bounds.Intersects(new Bounds(new Vector3(4f, 1f, 4f), new Vector3(0.6f, 0.1f, 0f))));
        Assert.False(bounds.Intersects(new Bounds(new Vector3(4f, 1f, 4f), new Vector3(0.5f, 0.1f, 0f))));
    }
}
