/*
 * Checks the cameras that film a rectangle of a level into a texture, and the screens that show
 * such a picture. The tests cover picture size and layers, clamping to the scroll bounds, a screen
 * that would film itself, mirroring, and how a linked screen picks its camera. Most run a whole
 * LevelTestScene whose build callback places the objects; the rest need just a bare TestEngine.
 * Helpers at the bottom set the component fields inside a build scope, and frames are then run
 * before the state is read. Screens and cameras find each other through one shared prefab GUID.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.media;

public sealed class LevelScreenCaptureHandlerTests
{
    /// <summary>
    /// Saved on the camera items and named by the linked screen's reference. Both sides must use
    /// the same value, or the screen finds no camera to connect to.
    /// </summary>
    private const string CAMERA_PREFAB_GUID = "5cae0000-0000-4000-8000-000000000001";

    [Fact]
    public void A_4_by_2_frame_at_100_pixels_a_unit_films_a_400_by_200_picture_of_the_default_layer_only()
    {
        LevelScreenCaptureHandler? capture = null;
        using var scene = new LevelTestScene(null, () =>
        {
            // The orthographic size is half the view height in units. At 720 / 200 = 3.6 the view
            // is 7.2 units high, so 720 pixels give 100 pixels a unit, and a 4 by 2 frame must
            // come out as 400 by 200.
            Objects.Find("Main Camera")!.GetComponent<Camera>()!.OrthographicSize = 720f / 200f;
            capture = Handler<LevelScreenCaptureHandler>("Capture", Vector2.Zero, new Vector2(4f, 2f));
        });
        var seen = Sprite("Seen", new Vector2(0.5f, 0f), ContentArt.Teal);
        var hidden = Sprite("Hidden", new Vector2(-0.5f, 0f), ContentArt.Berry);
        // Hidden stands at x -0.5, well inside the 4 unit wide frame, so its layer is what has to
        // keep it out of the picture.
        hidden.SceneObject.Layer = TrovConstants.Layers.LevelMirror;
        scene.Test.Frames(2);

        var texture = capture!.CreateTextureFromCapture()!;
        Assert.Equal((400, 200), (texture.Width, texture.Height));
        var camera = capture.CaptureCamera!;
        // Half of the frame's 2 unit height, which makes the capture camera cover the frame
        // exactly from bottom to top.
        Assert.Equal(1f, camera.OrthographicSize, 4);
        Assert.Equal(1 << TrovConstants.Layers.Default, camera.CullingMask);
        // What the camera drew is judged by the textures of its last render, not by reading pixels
        // back.
        var textures = camera.LastRender.Select(c => c.Texture).ToList();
        Assert.Contains(seen.Sprite!.Texture, textures);
        Assert.DoesNotContain(hidden.Sprite!.Texture, textures);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_picture_asked_for_before_the_screen_camera_is_set_up_is_logged_and_none()
    {
        using var t = TestEngine.Create();
        // The bare engine has no level around it, so the handler has no screen camera from which
        // to work out a picture size. It must answer null and log the error, not throw.
        var capture = Handler<LevelScreenCaptureHandler>("Capture", Vector2.Zero, new Vector2(4f, 2f));

        Assert.Null(capture.CreateTextureFromCapture());
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelScreenCaptureHandler.NO_FRAME_ERROR, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("inside stays", 0f, 0f, 0f, 0f)]
    [InlineData("past the left end is pushed right", -9f, 0f, -8f, 0f)]
    [InlineData("past the right end is pushed left", 9.5f, 0f, 8f, 0f)]
    [InlineData("above the top is pushed down", 0f, 5f, 0f, 4f)]
    [InlineData("below the bottom is pushed up", 0f, -6f, 0f, -4f)]
    public void A_capture_box_is_clamped_into_the_scroll_bounds(string name, float x, float y, float expectedX, float expectedY)
    {
        // The limits come from taking the box's vector from that of the bounds: 10 - 2 = 8 across
        // and 5 - 1 = 4 up. A centre at x = -9 therefore returns as -8 and one at y = 5 as 4,
        // while the axis already in range keeps its value.
        var clamped = LevelScreenCaptureHandler.ClampBounds(new Bounds(new Vector3(x, y, 0f), new Vector3(2f, 1f, 0f)), new Bounds(Vector3.Zero, new Vector3(10f, 5f, 0f)));
        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), new Vector2(clamped.Center.X, clamped.Center.Y)) < 0.001f, $"{name}: {clamped.Center}");
    }

    [Fact]
    public void A_screen_carried_into_its_own_frame_hides_from_its_camera_and_shows_again_when_pushed_out_of_it()
    {
        LevelScreenCaptureItemHandler? capture = null;
        // No capture offset is set, so the 3 by 2 frame lies around the item and the screen starts
        // inside its own picture.
        using var scene = new LevelTestScene(null, () => capture = ScreenItem(new Vector2(0f, LevelTestScene.FLOOR_TOP + 1f)));
        var item = capture!.GetComponent<LevelItem>()!;
        scene.Test.Frames(2);
        Assert.False(capture.IsVisibleForCapture);
        // The mirror layer is outside the capture camera's culling mask. Both the preview and the
        // item carrying it have to move there, or the screen would still appear in its own
        // picture.
        Assert.Equal(TrovConstants.Layers.LevelMirror, capture._preview!.SceneObject.Layer);
        Assert.Equal(TrovConstants.Layers.LevelMirror, item.SceneObject.Layer);

        // Near the level's left end the camera is held inside the bounds, away from the screen.
        var left = new Vector2(-LevelTestScene.CAMERA_AREA_WIDTH / 2f + 0.4f, LevelTestScene.FLOOR_TOP + 1f);
        scene.DragItemTo(item, left);
        // The frame is 3 units wide, so its camera must stay at least 1.5 units from the level's
        // left end. The item was dragged to 0.4 units from that end, which leaves the two at least
        // 1.1 units apart.
        Assert.True(capture.CaptureCamera!.Transform.Position.X >= (-LevelTestScene.CAMERA_AREA_WIDTH / 2f) + 1.5f - 0.001f, $"camera at {capture.CaptureCamera.Transform.Position}");
        Assert.True(capture.IsVisibleForCapture);
        Assert.Equal(TrovConstants.Layers.Default, capture._preview.SceneObject.Layer);

        // Going back to the middle shows that hiding is worked out again after a move and isn't
        // settled once at load.
        scene.DragItemTo(item, new Vector2(0f, LevelTestScene.FLOOR_TOP + 1f));
        Assert.False(capture.IsVisibleForCapture);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The rows are no flip, each flip alone, two pairs and all three. One flip mirrors the
    /// picture, a second cancels it and a third mirrors it again.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void The_preview_is_mirrored_when_an_odd_number_of_flips_hold(bool itemFlipped, bool flipable, bool holderFlipped, bool mirrored)
    {
        using var t = TestEngine.Create();
        var probe = Handler<FlipProbe>("Probe", Vector2.Zero, new Vector2(2f, 2f));
        probe._preview = Screen(probe.Transform);
        // Three different values show what happens to each axis: x may change sign but keeps its
        // size of 0.8, y is left alone, and z is set from 3 to 1.
        probe._preview.Transform.LocalScale = new Vector3(0.8f, 0.6f, 3f);
        probe.Flipable = flipable;
        probe.HolderFlipped = holderFlipped;

        // The item's own flip is passed in, while the other two are read through the probe's
        // overrides.
        probe.SyncPreviewIsFlippedState(itemFlipped);
        Assert.Equal(new Vector3(mirrored ? -0.8f : 0.8f, 0.6f, 1f), probe._preview.Transform.LocalScale);
    }

    [Fact]
    public void A_linked_screen_shows_the_first_camera_at_load_and_each_one_spawned_later_unless_it_is_casting()
    {
        var cameras = new List<LevelScreenCaptureHandler>();
        LevelScreenCapturePDPrefabCameraItemHandler? screen = null;
        using var scene = new LevelTestScene(null, () =>
        {
            // The order matters: both cameras carry the same GUID, and the test expects the one
            // added first to be chosen.
            cameras.Add(CameraItem("First Camera", new Vector2(-2f, LevelTestScene.FLOOR_TOP)));
            cameras.Add(CameraItem("Second Camera", new Vector2(2f, LevelTestScene.FLOOR_TOP)));
            screen = LinkedScreen(casting: false);
        });
        scene.Test.Frames(3);
        Assert.Same(cameras[0], screen!.Connected);
        // Being connected is not enough. The preview's own material must hold the very texture the
        // camera renders into, or the screen would show something else.
        Assert.Same(cameras[0].CaptureCamera!.Target!.Texture, screen._preview!.OwnMaterial().GetTexture(LevelScreenCaptureHandler.MAIN_TEXTURE));
        Assert.Equal(TrovConstants.Layers.LevelMirror, screen._preview.SceneObject.Layer);
        Assert.True(cameras[0].CaptureCamera!.Enabled);

        var spawned = CameraItem("Spawned Camera", new Vector2(0f, LevelTestScene.FLOOR_TOP));
        // Reports the new object as spawned during play. No frame runs before the next check, so
        // the screen has to change over without waiting for an update.
        LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
        Assert.Same(spawned, screen.Connected);
        // The camera that was let go stops rendering, so a screen that switches doesn't leave the
        // earlier camera filming for nobody.
        Assert.False(cameras[0].CaptureCamera!.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_casting_screen_keeps_its_camera_until_it_goes_then_takes_the_next_and_a_template_without_a_camera_is_logged()
    {
        var cameras = new List<LevelScreenCaptureHandler>();
        LevelScreenCapturePDPrefabCameraItemHandler? screen = null;
        using var scene = new LevelTestScene(null, () =>
        {
            cameras.Add(CameraItem("First Camera", new Vector2(-2f, LevelTestScene.FLOOR_TOP)));
            cameras.Add(CameraItem("Second Camera", new Vector2(2f, LevelTestScene.FLOOR_TOP)));
            screen = LinkedScreen(casting: true);
        });
        scene.Test.Frames(3);

        // The same spawn report as for an idle screen, but a casting one must hold on to the
        // camera it has.
        LevelUtils.CallSpawnDuringGameplay(CameraItem("Spawned Camera", new Vector2(0f, LevelTestScene.FLOOR_TOP)).SceneObject);
        Assert.Same(cameras[0], screen!.Connected);
        // Removing the connected camera forces a new choice even while casting. After two frames
        // the second camera is taken, not the one spawned later.
        LevelSpawner.VanishItem(cameras[0].GetComponent<LevelItem>()!, true);
        scene.Test.Frames(2);
        Assert.Same(cameras[1], screen.Connected);

        // Has the GUID the screen looks for but no capture component, which makes it a match that
        // can't be used.
        var plain = new SceneObject("Plain");
        LevelTestScene.BuildSavedItem(plain, CAMERA_PREFAB_GUID);
        // Moves the plain item to the front so the search meets it before the second camera.
        // Removing it first keeps the list from holding it twice.
        LevelItem.LevelItemListIncludeInactive.Remove(plain.GetComponent<LevelItem>()!);
        LevelItem.LevelItemListIncludeInactive.Insert(0, plain.GetComponent<LevelItem>()!);
        // The search gives up with a logged error at the unusable match, although the second
        // camera is still in the level.
        Assert.False(screen.TryFindCameraInScene());
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("[" + CAMERA_PREFAB_GUID + "] has no LevelScreenCaptureHandler component!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a handler with nothing but a position and a frame size. Tests that need a preview or
    /// an offset add it themselves or use a fuller helper.
    /// </summary>
    private static T Handler<T>(string name, Vector2 position, Vector2 size)
        where T : LevelScreenCaptureHandler, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // The frame size is assigned before the build scope closes, and returning from inside it
        // still closes it. Keep field assignments within the scope, so that the component is
        // complete when building ends.
        using (Objects.BeginBuild())
        {
            var capture = obj.AddComponent<T>()!;
            capture._captureSize = size;
            return capture;
        }
    }

    // A 0.6 unit thing with a screen on it whose frame is around itself, so it films itself.
    private static LevelScreenCaptureItemHandler ScreenItem(Vector2 position)
    {
        var obj = new SceneObject("Screen Item");
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            obj.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = LevelTestScene.ITEM_SIZE, height = LevelTestScene.ITEM_SIZE };
            obj.AddComponent<LevelItem>();
            var capture = obj.AddComponent<LevelScreenCaptureItemHandler>()!;
            capture._captureSize = new Vector2(3f, 2f);
            capture._preview = Screen(obj.Transform);
            return capture;
        }
    }

    /// <summary>
    /// Returns the base type, which lets tests compare the result directly with what a screen
    /// reports as Connected. The GUID is the same for all cameras made here, so they differ to the
    /// screen just by their place in the item list.
    /// </summary>
    private static LevelScreenCaptureHandler CameraItem(string name, Vector2 position)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            LevelTestScene.BuildSavedItem(root, CAMERA_PREFAB_GUID);
            var capture = root.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
            capture._captureSize = new Vector2(2f, 1.5f);
            capture._captureOffset = new Vector2(1.5f, 1f);
            return capture;
        }
    }

    private static LevelScreenCapturePDPrefabCameraItemHandler LinkedScreen(bool casting)
    {
        var obj = new SceneObject("Linked Screen");
        obj.Transform.Position = new Vector3(0f, 2f, 0f);
        using (Objects.BeginBuild())
        {
            var screen = obj.AddComponent<LevelScreenCapturePDPrefabCameraItemHandler>()!;
            screen._levelScreenCaptureHandlerReference = new Trov.PersistentData.PDPrefabReference { prefabGuid = CAMERA_PREFAB_GUID };
            screen._preview = Screen(obj.Transform);
            // Set within the build scope, so the screen already counts as casting when the level
            // loads.
            screen._isCasting = casting;
            return screen;
        }
    }

    private static MeshView Screen(Transform parent) => Lumora.Content.Places.MovieStudio.MovieStudioThings.Screen("Preview", parent, Vector2.Zero, new Vector2(0.5f, 0.4f), 1);

    /// <summary>
    /// The name becomes part of the sprite key, giving differently named sprites their own
    /// textures. The layer test relies on this, as it tells the two apart by texture.
    /// </summary>
    private static SpriteView Sprite(string name, Vector2 position, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = LevelTestScene.ItemSprite("capture-tests/" + name, color);
        return view;
    }

    /// <summary>
    /// Turns two of the three flip inputs into plain settable values, so that combinations can be
    /// tried without building a flipped holder.
    /// </summary>
    private sealed class FlipProbe : LevelScreenCaptureHandler
    {
        public bool Flipable { get; set; }

        public bool HolderFlipped { get; set; }

        public override bool IsFlipablePreview() => Flipable;

        public override bool IsParentFliped() => HolderFlipped;
    }
}
