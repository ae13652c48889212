/*
 * Checks cameras that draw into render targets or into parts of the screen, reading pixels back,
 * and converting between screen and world points. Most tests run frames and inspect the backend's
 * last frame, where a target's commands stand between BeginTarget and EndTarget; RenderNow instead
 * leaves its commands in the camera's LastRender. Pixel copies read from the static
 * RenderTarget.Active, so a test sets it before copying and puts it back to null afterwards.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Engine.Routines;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class RenderTargetTests
{
    /// <summary>
    /// The channels are whole bytes (51, 102, 153, 255), so a colour read back can be compared
    /// exactly.
    /// </summary>
    private static readonly Color s_capture = new(0.2f, 0.4f, 0.6f, 1f);

    [Fact]
    public void A_camera_with_a_target_draws_between_target_commands_in_the_targets_pixels()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var target = new RenderTarget(400, 200);
        // The lower depth draws first, which is why the target's commands open the frame and the
        // main camera's follow EndTarget.
        var capture = AddCamera("capture", depth: -1f);
        // AddCamera tags each camera as the main one; clearing the tag here leaves a single main
        // camera.
        capture.SceneObject.Tag = "Untagged";
        capture.Target = target;
        capture.OrthographicSize = 1f;
        AddSprite("sprite", Vector3.Zero);

        t.Frames();

        var frame = t.Backend.LastFrame;
        Assert.Equal(DrawCommandKind.BeginTarget, frame[0].Kind);
        Assert.Same(target, frame[0].Target);
        Assert.Equal(new Vector4(0, 0, 400, 200), frame[1].ClipRect);
        var end = Array.FindIndex(frame, c => c.Kind == DrawCommandKind.EndTarget);

        // Two world units tall at 200 pixels: the unit sprite is 100 pixels square around the target's centre.
        var quad = frame.Take(end).Single(c => c.Kind == DrawCommandKind.Quad);
        // At 100 pixels per unit the sprite reaches 50 pixels to each side of the centre (200,
        // 100), giving corners (150, 50) and (250, 150).
        Assert.Equal(new Vector2(150f, 50f), quad.P0);
        Assert.Equal(new Vector2(250f, 150f), quad.P2);
        Assert.Single(frame.Skip(end), c => c.Kind == DrawCommandKind.Quad);
        Assert.Equal(1, target.RenderCount);
        Assert.Equal((100f, 400f, 200f), (capture.PixelsPerUnit, capture.PixelWidth, capture.PixelHeight));
    }

    [Fact]
    public void Render_now_records_the_culled_list_and_reads_back_the_clear_colour_at_the_right_size()
    {
        using var t = TestEngine.Create();
        var capture = AddCamera("capture");
        // A disabled camera takes no part in normal frames, so the frame below is empty, yet
        // RenderNow still draws with it.
        capture.Enabled = false;
        // The mask is every layer except Water, which hides the "mirrored" sprite; "far away" is
        // dropped for its position, leaving one quad.
        capture.CullingMask = ~RenderLayers.GetMask("Water");
        capture.BackgroundColor = s_capture;
        capture.Target = new RenderTarget(64, 32);
        var seen = AddSprite("seen", Vector3.Zero);
        var mirrored = AddSprite("mirrored", Vector3.Zero);
        mirrored.SceneObject.Layer = RenderLayers.WATER;
        AddSprite("far away", new Vector3(100f, 0f, 0f));
        t.Frames();
        Assert.Empty(t.Backend.LastFrame);

        Assert.True(capture.RenderNow());

        var quad = Assert.Single(capture.LastRender, c => c.Kind == DrawCommandKind.Quad);
        Assert.Equal(seen.InstanceId, quad.SourceId);
        RenderTarget.Active = capture.Target;
        var photo = new Texture2D(64, 32, TextureFormat.RGB24);
        Assert.True(photo.CopyFromTarget(new Vector4(0, 0, 64, 32), 0, 0));
        RenderTarget.Active = null;
        // The sprite sits around the middle, (32, 16), so pixel (10, 10) shows only the
        // background.
        Assert.Equal(s_capture.ToColor32(), photo.GetPixel(10, 10));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Read_back_lands_in_image_order_at_its_destination_and_refuses_rects_outside()
    {
        using var t = TestEngine.Create();
        var target = new RenderTarget(4, 4);
        target.Texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        target.Texture.SetPixel(0, 3, new Color32(0, 0, 255, 255));
        RenderTarget.Active = target;
        var texture = new Texture2D(6, 6);

        // The source rect is x, y, width and height; the last two arguments are the destination
        // corner. Source (0, 3) lands at (0 + 1, 3 + 2) = (1, 5), so rows are not flipped, and 2 +
        // 4 just fits the height of 6.
        Assert.True(texture.CopyFromTarget(new Vector4(0, 0, 4, 4), 1, 2));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel(1, 2));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel(1, 5));

        // Here the source overruns, as 2 + 4 is more than the target's 4. In the next call the
        // destination does, as 3 + 4 is more than 6. Each refusal logs one error and copies
        // nothing in part.
        Assert.False(texture.CopyFromTarget(new Vector4(2, 0, 4, 4), 0, 0));
        Assert.False(texture.CopyFromTarget(new Vector4(0, 0, 4, 4), 3, 3));
        RenderTarget.Active = null;
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void Oversized_or_released_targets_log_and_draw_nothing()
    {
        using var t = TestEngine.Create();
        var huge = new RenderTarget(RenderTarget.MAX_SIZE + 1, 10);
        // One side over the limit makes both sides 1, even though the height of 10 was in range.
        Assert.Equal((1, 1), (huge.Width, huge.Height));
        Assert.Single(t.Errors);

        var camera = AddCamera();
        camera.Target = new RenderTarget(32, 32);
        AddSprite("sprite", Vector3.Zero);
        camera.Target.Release();
        t.Frames();

        // A camera whose target was released draws nothing at all; it does not fall back to the
        // screen.
        Assert.Empty(t.Backend.LastFrame);
        Assert.True(camera.Target.Texture.IsDestroyed);
    }

    [Fact]
    public void A_target_shows_on_a_mesh_material_and_a_post_pass_draws_the_cameras_picture_through_its_material()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        var target = new RenderTarget(32, 32);
        var screen = new SceneObject("screen").AddComponent<MeshView>();
        screen.Mesh = new RuntimeMesh();
        screen.Mesh.SetVertices(new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX });
        screen.Mesh.SetTriangles(new[] { 0, 1, 2 });
        // The view's Textures list stays empty, so the mesh command must take its texture from the
        // material.
        screen.OwnMaterial().MainTexture = target.Texture;
        var pass = new Material(TestShaders.Get(TestShaders.SATURATION));
        pass.SetFloat("_Saturation", 0f);
        camera.PostPass = pass;

        t.Frames();

        var frame = t.Backend.LastFrame;
        Assert.Equal(DrawCommandKind.BeginTarget, frame[0].Kind);
        // The camera has no Target of its own. For the post pass its picture first goes into a
        // screen-sized target, which the last quad then draws over the whole screen with the pass
        // material.
        var picture = frame[0].Target!;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        var mesh = frame.Single(c => c.Kind == DrawCommandKind.Mesh);
        Assert.Same(target.Texture, mesh.Texture);
        var passQuad = frame.Last(c => c.Kind == DrawCommandKind.Quad);
        Assert.Same(pass, passQuad.Material);
        Assert.Same(picture.Texture, passQuad.Texture);
        Assert.Equal(new Vector2(1280f, 720f), passQuad.P2);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 5.12f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 5.12f, 3f, -1f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 2f, -2f, 7f)]
    [InlineData(0.25f, 0.25f, 0.5f, 0.25f, 10f, 1.5f, 0.5f)]
    public void Screen_and_world_points_round_trip_for_viewports_and_sizes(float x, float y, float w, float h, float size, float cameraX, float cameraY)
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        camera.Viewport = new Vector4(x, y, w, h);
        camera.OrthographicSize = size;
        camera.Transform.Position = new Vector3(cameraX, cameraY, -10f);

        // The second point lies 3 units below the camera. With size 2 that is outside the view, so
        // the conversions must not clamp to it.
        foreach (var world in new[] { new Vector3(cameraX, cameraY, 0f), new Vector3(cameraX + 1.25f, cameraY - 3f, 0f) })
        {
            var screen = camera.WorldToScreenPoint(world);
            // The camera stands at z -10, so a distance of 10 gives back points on the plane z 0.
            var back = camera.ScreenToWorldPoint(screen, 10f);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
            var viewport = camera.WorldToViewportPoint(world);
            Assert.Equal(world.X, camera.ViewportToWorldPoint(viewport).X, 3);
        }

        // The camera's centre is the middle of its rect.
        var rect = camera.PixelRect;
        // For the last row the rect is (320, 180, 640, 180), whose middle is (640, 270).
        Assert.Equal(new Vector2(rect.X + rect.Z / 2f, rect.Y + rect.W / 2f), camera.WorldToScreenPoint(camera.Transform.Position));
    }

    [Fact]
    public void Several_cameras_draw_one_world_each_in_its_own_rect()
    {
        using var t = TestEngine.Create();
        var left = AddCamera("left");
        left.Viewport = new Vector4(0f, 0f, 0.5f, 1f);
        var right = AddCamera("right", depth: 1f);
        right.Viewport = new Vector4(0.5f, 0f, 0.5f, 1f);
        right.ClearMode = CameraClearMode.Nothing;
        AddSprite("sprite", Vector3.Zero);

        t.Frames();

        // One clip is pushed per camera in depth order, left before right, so the quads come in
        // that order too. The one sprite is drawn twice, centred at 640 / 2 = 320 and 640 + 320 =
        // 960.
        var clips = t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.PushClip).Select(c => c.ClipRect).ToArray();
        Assert.Equal(new[] { new Vector4(0, 0, 640, 720), new Vector4(640, 0, 640, 720) }, clips);
        var quads = Quads(t);
        Assert.Equal(2, quads.Length);
        Assert.Equal(320f, (quads[0].P0.X + quads[0].P2.X) / 2f, 3);
        Assert.Equal(960f, (quads[1].P0.X + quads[1].P2.X) / 2f, 3);
    }

    [Fact]
    public void A_frame_taken_in_an_end_of_frame_wait_has_the_screens_size()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        camera.BackgroundColor = s_capture;
        Texture2D? taken = null;
        // Nothing is captured when the routine starts; the code after the yield runs only once the
        // engine resumes it at the end of a frame, when there is a picture to take.
        IEnumerator Take()
        {
            yield return WaitEndOfFrame.Instance;
            taken = FrameCapture.Take();
        }

        new SceneObject("photographer").AddComponent<Probe>().StartRoutine(Take());
        t.Frames(2);

        Assert.NotNull(taken);
        Assert.Equal((1280, 720, TextureFormat.RGB24), (taken.Width, taken.Height, taken.Format));
        Assert.Equal(s_capture.ToColor32(), taken.GetPixel(5, 5));
    }

    /// <summary>
    /// Has no behaviour of its own: StartRoutine is called on a component, so the test needs one to
    /// run the routine.
    /// </summary>
    private sealed class Probe : Component
    {
    }
}
