/*
 * Checks which draw commands UI canvases produce and how hit testing agrees with what was drawn. A
 * test creates a TestEngine, builds canvases and graphics with the UiFixtures builders, runs
 * frames, and then reads the recorded commands from t.Backend.LastFrame, directly or through
 * QuadsOf, Texts and DrawnNames. Scene changes therefore have to come before the call to Frames
 * whose output is asserted. Expected pixels are worked out from a screen centre of (640, 360) with
 * y growing upwards. The last test skips the frame loop and calls the engine's draw list builder
 * directly to measure its allocations.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Rendering.RenderFixtures;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiDrawingTests
{
    /// <summary>
    /// Turns the quads of the last frame into scene object names, in draw order. Commands carry
    /// just the InstanceId of their source component, so the names come from a map over the
    /// components alive at the time of the call; a quad whose source is gone would fail the
    /// dictionary lookup. Clip and text commands are left out, and a graphic that emits several
    /// quads appears several times.
    /// </summary>
    private static string[] DrawnNames(TestEngine t)
    {
        var names = new Dictionary<int, string>();
        foreach (var c in Objects.FindAll<Component>())
        {
            names[c.InstanceId] = c.SceneObject.Name;
        }

        return t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad).Select(c => names[c.SourceId]).ToArray();
    }

    /// <summary>
    /// Canvases are created out of sorting order on purpose, so that creation order alone cannot
    /// give the expected result. Sorted, they run low (-1), high (5), tie (5), nested (6), after
    /// the camera's sprite. The two canvases at 5 keep their creation order.
    /// </summary>
    [Fact]
    public void Overlay_canvases_draw_after_the_cameras_by_sorting_order_and_in_hierarchy_order_inside()
    {
        using var t = TestEngine.Create();
        AddCamera();
        AddSprite("sprite", Vector3.Zero);
        var high = AddCanvas("high", sortingOrder: 5);
        AddImage(high, "high image", Vector2.Zero, new Vector2(10f, 10f));
        var low = AddCanvas("low", sortingOrder: -1);
        var parent = AddImage(low, "parent", Vector2.Zero, new Vector2(10f, 10f));
        AddImage(parent, "child", Vector2.Zero, new Vector2(10f, 10f));
        var inline = AddChild(parent, "inline canvas", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UiCanvas>();
        // Without OverrideSorting this 100 has no effect: the inline image stays between "child"
        // and "sibling" within the low canvas.
        inline.SortingOrder = 100;
        AddImage(inline, "inline image", Vector2.Zero, new Vector2(10f, 10f));
        var nested = AddChild(parent, "nested canvas", Vector2.Zero, new Vector2(10f, 10f)).AddComponent<UiCanvas>();
        // This flag takes the nested canvas out of its parent's sequence, so its image is sorted
        // by 6 among the root canvases and lands last, although its root sorts first.
        nested.OverrideSorting = true;
        nested.SortingOrder = 6;
        AddImage(nested, "nested image", Vector2.Zero, new Vector2(10f, 10f));
        AddImage(low, "sibling", Vector2.Zero, new Vector2(10f, 10f));
        var tie = AddCanvas("tie", sortingOrder: 5);
        AddImage(tie, "tie image", Vector2.Zero, new Vector2(10f, 10f));

        t.Frames();

        Assert.Equal(
            new[] { "sprite", "parent", "child", "inline image", "sibling", "high image", "tie image", "nested image" },
            DrawnNames(t));
    }

    [Fact]
    public void Without_a_camera_overlay_canvases_still_draw()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var image = AddImage(canvas, "image", Vector2.Zero, new Vector2(10f, 10f));

        t.Frames();

        Assert.Single(QuadsOf(t, image));
    }

    /// <summary>
    /// The canvas has sorting order 1, so both of its images fall between the sprites at 0 and 2
    /// with nothing interleaved.
    /// </summary>
    [Fact]
    public void A_camera_canvas_draws_as_one_unit_among_its_cameras_drawables_at_the_overlay_pixels()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        AddSprite("back", new Vector3(0f, 0f, 0f));
        AddSprite("front", new Vector3(0f, 0f, 0f)).SortingOrder = 2;
        var canvas = AddCanvas("camera canvas", sortingOrder: 1);
        canvas.Mode = UiCanvasMode.Camera;
        canvas.Camera = camera;
        var image = AddImage(canvas, "ui", new Vector2(10f, 20f), new Vector2(100f, 50f));
        AddImage(canvas, "ui child", Vector2.Zero, new Vector2(10f, 10f));
        UiCanvas.RefreshAll();

        t.Frames();

        Assert.Equal(new[] { "back", "ui", "ui child", "front" }, DrawnNames(t));
        var quad = Assert.Single(QuadsOf(t, image));
        // The image is centred at (640 + 10, 360 + 20) = (650, 380), and half its size is (50,
        // 25), giving (600, 355) to (700, 405). The tolerance is wider than the default because
        // the corners pass through the camera's projection.
        AssertNear(new Vector2(600f, 355f), quad.P0, 0.05f);
        AssertNear(new Vector2(700f, 405f), quad.P2, 0.05f);
        Assert.Equal(1, quad.SortingOrder);

        // Out of the camera's culling mask it is not drawn.
        canvas.SceneObject.Layer = 3;
        // The mask keeps every layer bit except bit 3, the layer the canvas was just moved to.
        camera.CullingMask = ~(1 << 3);
        t.Frames();
        Assert.Empty(QuadsOf(t, image));
    }

    /// <summary>
    /// Three frames are run so that a warning repeated per frame would show up as more than one log
    /// entry. The quad sits where an overlay canvas would put it: (640 - 50, 360 - 25) = (590,
    /// 335).
    /// </summary>
    [Fact]
    public void A_camera_canvas_without_a_camera_draws_as_overlay_and_warns_once()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var canvas = AddCanvas();
        canvas.Mode = UiCanvasMode.Camera;
        var image = AddImage(canvas, "ui", Vector2.Zero, new Vector2(100f, 50f));

        t.Frames(3);

        var quad = Assert.Single(QuadsOf(t, image));
        AssertNear(new Vector2(590f, 335f), quad.P0);
        Assert.Single(t.Logged, e => e.Message.Contains("without a camera"));
    }

    /// <summary>
    /// Two cameras split the screen into halves, so the one image must produce two quads, one per
    /// camera. The camera with the lower depth comes first, which is why quads[0] belongs to the
    /// left half.
    /// </summary>
    [Fact]
    public void A_world_canvas_is_drawn_by_every_camera_through_its_projection()
    {
        using var t = TestEngine.Create();
        var left = AddCamera("left");
        left.Viewport = new Vector4(0f, 0f, 0.5f, 1f);
        var right = AddCamera("right", depth: 1f);
        right.Viewport = new Vector4(0.5f, 0f, 0.5f, 1f);
        var canvas = AddCanvas("world");
        canvas.Mode = UiCanvasMode.World;
        canvas.Rect.SizeDelta = new Vector2(400f, 400f);
        canvas.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The scale makes the 100-unit image one world unit wide. The canvas itself stands at
        // world x 1, so each quad is centred one world unit to the right of its camera's centre:
        // 320 + 70.3125 and 960 + 70.3125 pixels.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var image = AddImage(canvas, "sign", Vector2.Zero, new Vector2(100f, 100f));

        t.Frames();

        // 100 UI units are one world unit, 70.3125 pixels at the default size; each half-screen camera centres on x 0.
        var quads = QuadsOf(t, image);
        Assert.Equal(2, quads.Length);
        Assert.Equal(PIXELS_PER_UNIT, quads[0].P2.X - quads[0].P0.X, 2);
        Assert.Equal(320f + PIXELS_PER_UNIT, (quads[0].P0.X + quads[0].P2.X) / 2f, 2);
        Assert.Equal(960f + PIXELS_PER_UNIT, (quads[1].P0.X + quads[1].P2.X) / 2f, 2);
    }

    [Fact]
    public void Text_on_a_camera_canvas_is_sized_through_the_camera()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        // A changed orthographic size alters how many pixels a world unit covers, but the text
        // must still come out at font size times canvas scale: 20 * 2 = 40 pixels.
        camera.OrthographicSize = 2.56f;
        var canvas = AddCanvas();
        canvas.Mode = UiCanvasMode.Camera;
        canvas.Camera = camera;
        canvas.ScaleFactor = 2f;
        AddText(canvas, "Hi", new Vector2(200f, 100f), 20);
        UiCanvas.RefreshAll();

        t.Frames();

        Assert.Equal(40f, Assert.Single(Texts(t)).FontSize, 2);
    }

    /// <summary>
    /// The panel covers 540..740 by 260..460 and the inner clip 690..790 by 310..410, so the two
    /// overlap without either containing the other. This lets the test tell clipping by the nearest
    /// rect from clipping by both.
    /// </summary>
    [Fact]
    public void Clip_rects_push_intersected_scissors_and_raise_cull_state_changes()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var panel = AddChild(canvas, "panel", Vector2.Zero, new Vector2(200f, 200f));
        panel.AddComponent<UiClipRect>();
        var inside = AddImage(panel, "inside", Vector2.Zero, new Vector2(50f, 50f));
        var outside = AddImage(panel, "outside", new Vector2(300f, 0f), new Vector2(50f, 50f));
        var inner = AddChild(panel, "inner", new Vector2(100f, 0f), new Vector2(100f, 100f));
        inner.AddComponent<UiClipRect>();
        // Centred at 640 + 100 + 40 = 780, this image spans 775..785: within the inner clip's
        // 690..790, past the panel's right edge at 740.
        var innerOutside = AddImage(inner, "inner outside", new Vector2(40f, 0f), new Vector2(10f, 10f));
        // Handlers are attached before the first frame, so the list also catches the first
        // transition. "inside" never appears in it because a graphic that stays visible raises no
        // event.
        var changes = new List<(string, bool)>();
        foreach (var image in new[] { inside, outside, innerOutside })
        {
            image.CullStateChanged += (g, culled) => changes.Add((g.SceneObject.Name, culled));
        }

        t.Frames(2);

        var frame = t.Backend.LastFrame;
        Assert.Equal(
            new[] { DrawCommandKind.PushClip, DrawCommandKind.Quad, DrawCommandKind.PushClip, DrawCommandKind.PopClip, DrawCommandKind.PopClip },
            frame.Select(c => c.Kind));
        Assert.Equal(new Vector4(540f, 260f, 200f, 200f), frame[0].ClipRect);
        // The recorded rect is the inner clip's own full rect, reaching past the panel's edge at
        // 740; it is not cut down to the overlap.
        Assert.Equal(new Vector4(690f, 310f, 100f, 100f), frame[2].ClipRect);
        Assert.Equal(inside.InstanceId, frame[1].SourceId);

        // The inner image sits inside its own clip but outside the outer one, so it is culled too.
        Assert.Equal(new[] { ("outside", true), ("inner outside", true) }, changes);
        Assert.True(outside.IsCulled);
        Assert.False(inside.IsCulled);

        changes.Clear();
        // At offset 60 the image spans 675..725, inside the panel's 540..740, so it has to raise
        // one event with culled false and be drawn again.
        outside.Rect.AnchoredPosition = new Vector2(60f, 0f);
        t.Frames(2);
        Assert.Equal(new[] { ("outside", false) }, changes);
        Assert.Single(QuadsOf(t, outside));
    }

    /// <summary>
    /// Two sibling masks share one canvas, and the test also requires that no log message mentions
    /// UiShapeMask and that the second mask stays enabled.
    /// </summary>
    [Fact]
    public void A_shape_mask_clips_to_its_rect_marks_its_shape_and_can_hide_its_own_graphic()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var maskImage = AddImage(canvas, "mask", Vector2.Zero, new Vector2(100f, 100f));
        var mask = maskImage.SceneObject.AddComponent<UiShapeMask>();
        var child = AddImage(maskImage, "child", Vector2.Zero, new Vector2(50f, 50f));
        var second = AddImage(canvas, "second", Vector2.Zero, new Vector2(100f, 100f)).SceneObject.AddComponent<UiShapeMask>();

        t.Frames();
        Assert.Equal(new Vector4(590f, 310f, 100f, 100f), t.Backend.LastFrame.First(c => c.Kind == DrawCommandKind.PushClip).ClipRect);
        Assert.Single(QuadsOf(t, maskImage), c => !c.StencilOnly);

        mask.ShowMaskGraphic = false;
        t.Frames();
        // With its graphic hidden, the mask image still emits two quads, both stencil-only, so the
        // child keeps being drawn through the shape.
        Assert.DoesNotContain(QuadsOf(t, maskImage), c => !c.StencilOnly);
        Assert.Equal(2, QuadsOf(t, maskImage).Length);
        Assert.Single(QuadsOf(t, child));
        // The point (600, 320) is inside the mask's 590..690 by 310..410 but outside the child's
        // 615..665 by 335..385, so the hit is on the mask image itself: hiding the graphic does
        // not stop it from being hit.
        Assert.True(maskImage.IsHitAt(new Vector2(600f, 320f), out _));
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("UiShapeMask"));
        Assert.True(second.IsActiveAndEnabled);
    }

    /// <summary>
    /// The steps build on each other: flags changed early stay changed for the later asserts. Group
    /// and raycast flags take effect without another frame, while the disabled canvas needs one,
    /// because DrawIndex comes from the last frame.
    /// </summary>
    [Fact]
    public void Hit_tests_honour_clips_groups_and_the_draw_order()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas(scale: 2f);
        var panel = AddChild(canvas, "panel", Vector2.Zero, new Vector2(100f, 100f));
        panel.AddComponent<UiClipRect>();
        var panelGroup = panel.AddComponent<UiGroup>();
        var back = AddImage(panel, "back", Vector2.Zero, new Vector2(300f, 300f));
        var front = AddImage(panel, "front", Vector2.Zero, new Vector2(20f, 20f));

        t.Frames();

        // The panel covers 540..740 on screen; the big image reaches past it, but the clip cuts it.
        Assert.True(back.IsHitAt(new Vector2(700f, 360f), out var backDepth));
        Assert.False(back.IsHitAt(new Vector2(800f, 360f), out _));
        Assert.True(front.IsHitAt(new Vector2(640f, 360f), out var frontDepth));
        // The reported depth is the graphic's draw index, so a larger value means drawn later and
        // therefore on top.
        Assert.True(frontDepth > backDepth);
        Assert.Equal(front.DrawIndex, frontDepth);

        front.RaycastTarget = false;
        Assert.False(front.IsHitAt(new Vector2(640f, 360f), out _));

        panelGroup.BlocksRaycasts = false;
        Assert.False(back.IsHitAt(new Vector2(700f, 360f), out _));
        var backGroup = back.SceneObject.AddComponent<UiGroup>();
        // Ignoring parent groups cuts the panel's BlocksRaycasts = false off from this image,
        // which can then be hit again. The same flag later shields it from the panel's
        // Interactable = false, while "front" still inherits that.
        backGroup.IgnoreParentGroups = true;
        Assert.True(back.IsHitAt(new Vector2(700f, 360f), out _));

        // Interactable combines the same way.
        panelGroup.Interactable = false;
        Assert.False(UiGroup.InteractableAt(front.SceneObject));
        Assert.True(UiGroup.InteractableAt(back.SceneObject));

        // A graphic the last frame did not draw cannot be hit.
        canvas.Enabled = false;
        t.Frames();
        Assert.Equal(-1, back.DrawIndex);
        Assert.False(back.IsHitAt(new Vector2(700f, 360f), out _));
    }

    /// <summary>
    /// The camera stands at x 50 and the canvas follows it, so the image stays at 640 + 100 = 740
    /// on screen and covers 720..760. A hit test that took world positions for screen positions
    /// would miss it.
    /// </summary>
    [Fact]
    public void Hit_tests_on_a_camera_canvas_go_through_its_camera()
    {
        using var t = TestEngine.Create();
        var camera = AddCamera();
        camera.Transform.LocalPosition = new Vector3(50f, 0f, -10f);
        var canvas = AddCanvas();
        canvas.Mode = UiCanvasMode.Camera;
        canvas.Camera = camera;
        var image = AddImage(canvas, "ui", new Vector2(100f, 0f), new Vector2(40f, 40f));
        UiCanvas.RefreshAll();

        t.Frames();

        Assert.True(image.IsHitAt(new Vector2(740f, 360f), out _));
        Assert.False(image.IsHitAt(new Vector2(640f, 360f), out _));
    }

    /// <summary>
    /// Covers a camera canvas, an overlay canvas, a clip, a group, text and four image types at
    /// once, so that an allocation in one of these paths makes the test fail.
    /// </summary>
    [Fact]
    public void Building_the_ui_again_allocates_nothing()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var cameraCanvas = AddCanvas("camera canvas");
        cameraCanvas.Mode = UiCanvasMode.Camera;
        cameraCanvas.Camera = Camera.Main;
        AddImage(cameraCanvas, "camera image", Vector2.Zero, new Vector2(30f, 30f));
        var canvas = AddCanvas();
        var panel = AddChild(canvas, "panel", Vector2.Zero, new Vector2(400f, 400f));
        panel.AddComponent<UiClipRect>();
        panel.AddComponent<UiGroup>().Alpha = 0.5f;
        for (var i = 0; i < 50; i++)
        {
            // Centres run from -300 to 288 in steps of 12 while the panel reaches from -200 to
            // 200, so images at both ends lie wholly outside the clip and the culled path is
            // measured too.
            var image = AddImage(panel, $"image {i}", new Vector2(i * 12f - 300f, 0f), new Vector2(40f, 40f), BorderedSprite());
            image.Type = (UiImageType)(i % 4);
        }

        AddText(panel, "Hello there, friends", new Vector2(100f, 200f));
        // These frames come before the measurement so that buffers and caches filled on first use
        // do not count against the rebuilds.
        t.Frames(2);

        var list = t.Engine.DrawList;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            // The same list is cleared and refilled, so its storage can be reused; without Clear
            // the commands would pile up and the list would have to grow.
            list.Clear();
            t.Engine.BuildDrawList!(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured builds produced output, since an empty build would also allocate
        // nothing. It comes after the byte count is read because ToArray allocates.
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == DrawCommandKind.Text);
    }
}
