/*
 * Checks which graphics a screen point hits, and in what order, when canvases, cameras, clip rects
 * and groups overlap. Each test builds its objects around a UiPointerScene, runs a frame so the
 * layout is current, then asks the event system for hits or sends presses through the backend. Hit
 * queries take screen pixels while placements and presses use canvas points, so on the 1280x720
 * screen canvas (0, 0) is pixel (640, 360).
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.Tests.Input;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Ui;

public sealed class UiRaycasterTests
{
    private static readonly Vector2 s_size = new(100f, 100f);

    [Fact]
    public void Graphics_come_last_drawn_first_and_overlay_canvases_before_the_world()
    {
        using var scene = new UiPointerScene();
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        // Centred on (640, 360) with a half height of 360, the camera sees exactly 1280x720 world
        // units, so world coordinates equal screen pixels and the item's rect fills the screen.
        cameraObject.Transform.Position = new Vector3(640f, 360f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 360f;
        var world = cameraObject.AddComponent<RectHitRaycaster>();
        var worldItem = new SceneObject("world item").AddComponent<HitRect>();
        worldItem.WorldRect = new Vector4(0f, 0f, 1280f, 720f);
        // A sorting order far above the canvases' 5, 0 and -5 shows that it can't lift a world hit
        // over an overlay canvas.
        worldItem.SortingOrder = 1000;
        world.Add(worldItem);

        var back = AddImage(scene.Canvas, "back", Vector2.Zero, s_size);
        AddImage(back, "child", Vector2.Zero, s_size);
        AddImage(scene.Canvas, "front", Vector2.Zero, s_size);
        AddImage(scene.Canvas, "elsewhere", new Vector2(300f, 0f), s_size);
        AddImage(scene.Canvas, "not a target", Vector2.Zero, s_size).RaycastTarget = false;
        AddImage(scene.Canvas, "disabled", Vector2.Zero, s_size).Enabled = false;
        scene.AddOverlayCanvas("upper", sortingOrder: 5, "upper image");
        scene.AddOverlayCanvas("lower", sortingOrder: -5, "lower image");
        scene.Frames();

        // Canvases go by falling sorting order, and within one canvas the hits reverse the draw
        // order: "back" draws first, then its child, then "front".
        Assert.Equal(
            new[] { "upper image", "front", "child", "back", "lower image", "world item" },
            scene.HitsAt(new Vector2(640f, 360f)));
        // Pixel 800 is canvas x 160, past the centred images, which end at 50, and short of
        // "elsewhere", which starts at 250.
        Assert.Equal(new[] { "world item" }, scene.HitsAt(new Vector2(800f, 360f)));
    }

    [Fact]
    public void Clip_rects_and_groups_that_stop_raycasts_hide_graphics_from_hits()
    {
        using var scene = new UiPointerScene();
        var clip = AddChild(scene.Canvas, "clip", Vector2.Zero, new Vector2(100f, 100f));
        clip.AddComponent<UiClipRect>();
        AddImage(clip, "clipped wide", Vector2.Zero, new Vector2(400f, 100f));
        var blocked = AddChild(scene.Canvas, "blocked", Vector2.Zero, s_size);
        blocked.AddComponent<UiGroup>().BlocksRaycasts = false;
        AddImage(blocked, "under blocking group", Vector2.Zero, new Vector2(400f, 100f));
        var fresh = AddChild(blocked, "fresh", Vector2.Zero, s_size);
        var freshGroup = fresh.AddComponent<UiGroup>();
        freshGroup.IgnoreParentGroups = true;
        AddImage(fresh, "under fresh group", Vector2.Zero, new Vector2(400f, 100f));
        var invisible = AddChild(scene.Canvas, "touch area", new Vector2(150f, 0f), new Vector2(50f, 50f)).AddComponent<UiNonDrawingGraphic>();
        scene.Frames();

        // Both wide images span canvas x -200 to 200. At x 150 the clip, which ends at 50, removes
        // "clipped wide", while the fresh group escapes the blocking parent at both points.
        Assert.Equal(new[] { "under fresh group", "clipped wide" }, scene.HitsAt(new Vector2(640f, 360f)));
        Assert.Equal(new[] { "touch area", "under fresh group" }, scene.HitsAt(new Vector2(790f, 360f)));
        // The touch area takes hits although it draws no quad.
        Assert.Empty(QuadsOf(scene.Test, invisible));

        // No frame runs between this change and the query, so the group chain has to be read at
        // hit time.
        freshGroup.IgnoreParentGroups = false;
        Assert.Equal(new[] { "touch area" }, scene.HitsAt(new Vector2(790f, 360f)));
    }

    [Fact]
    public void A_camera_canvas_hits_through_its_camera_and_a_nested_raycaster_reports_its_own_canvas()
    {
        using var scene = new UiPointerScene();
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        var canvas = AddCanvas("camera canvas");
        canvas.Mode = UiCanvasMode.Camera;
        canvas.Camera = camera;
        var raycaster = canvas.SceneObject.AddComponent<UiRaycaster>();
        AddImage(canvas, "on camera canvas", new Vector2(100f, 0f), s_size);
        var nested = AddChild(scene.Canvas, "nested", Vector2.Zero, s_size).AddComponent<UiCanvas>();
        var nestedRaycaster = nested.SceneObject.AddComponent<UiRaycaster>();
        AddImage(nested, "in nested canvas", Vector2.Zero, s_size);
        UiCanvas.RefreshAll();
        scene.Frames();

        Assert.False(raycaster.IsOverlay);
        Assert.Same(camera, raycaster.HitCamera);
        // The image is centred on canvas x 100, which is pixel 740. The nested canvas ends at
        // pixel 690 and stays out of the result.
        Assert.Equal(new[] { "on camera canvas" }, scene.HitsAt(new Vector2(740f, 360f)));

        // The event system is asked directly because the scene's HitsAt returns names only, and
        // the module is needed here. A single hit also shows that the parent canvas's raycaster
        // doesn't report the nested image a second time.
        var hits = new List<PointerHit>();
        scene.System.HitsAt(new PointerEvent(scene.System) { Position = new Vector2(640f, 360f) }, hits);
        Assert.Equal("in nested canvas", Assert.Single(hits).Object!.Name);
        Assert.Same(nestedRaycaster, hits[0].Module);
    }

    [Fact]
    public void A_button_clicks_through_the_raycaster_and_the_standard_module()
    {
        using var scene = new UiPointerScene();
        var button = AddImage(scene.Canvas, "button", new Vector2(-200f, 0f), new Vector2(120f, 60f)).SceneObject.AddComponent<UiButton>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        scene.Frames();

        // The button covers canvas x -260 to -140. The first tap lands inside, the second misses,
        // and the drag presses inside but releases at x 200, so only the first counts as a click.
        scene.Tap(new Vector2(-200f, 10f));
        scene.Tap(new Vector2(0f, 0f));
        scene.Drag(new Vector2(-200f, 0f), new Vector2(200f, 0f));

        Assert.Equal(1, clicks);
        Assert.Empty(scene.Test.Errors);
    }
}
