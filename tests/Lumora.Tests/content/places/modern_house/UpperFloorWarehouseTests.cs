/*
 * Checks the split view that shows a warehouse beside the upper floor: opening and closing it,
 * moving its line, carrying pieces over and back, filling its side of the screen, and staying shut
 * in shared play. EnterInMakerMode brings a test into edit mode with a warehouse loaded; the
 * screen size and shared play tests make their own start. The width of the main camera's viewport
 * tells how far the split is open, and the name of a piece's scene tells which side owns it.
 * LevelMakerSplitLevelManager gives the loaded warehouse and its camera, LevelMakerSplitLevelView
 * the line and the pieces lifted above it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorWarehouseTests
{
    /// <summary>
    /// Looks through the items of the room and the warehouse alike, so it finds a piece on either
    /// side. It has to be called again after a warehouse change or a relaunch, which leave the old
    /// reference dead.
    /// </summary>
    private static LevelMakerItem Piece(string guid) => LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == guid);

    /// <summary>
    /// Z is the viewport's width as a share of the screen: 1 when the room has it all, 0.7 when the
    /// split has just opened.
    /// </summary>
    private static Vector4 MainViewport() => GameCamera.Current!.GetEngineCamera()!.Viewport;

    /// <summary>
    /// Without an argument this is a first start; with one it is a new start from that launch,
    /// keeping what was saved. The caller must dispose the T of the launch it gets back.
    /// </summary>
    private static StartupDriver EnterInMakerMode(StartupDriver? relaunchOf = null)
    {
        var launch = relaunchOf is null ? StartupDriver.LaunchToHome() : StartupDriver.Launch(relaunchOf);
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        // Waits for the warehouse before edit mode is entered, since the tests go on to use the
        // manager's Instance without a null check.
        Assert.True(launch.RunUntil(() => LevelMakerSplitLevelManager.Instance?.CurrentLevelContent is not null, 5f));
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        return launch;
    }

    /// <summary>The warehouse button opens the split to 0.7 in 0.1 s and a second tap closes it; the handle moves the line.</summary>
    [Fact]
    public void The_warehouse_button_opens_and_closes_the_split_and_the_handle_moves_it()
    {
        var launch = EnterInMakerMode();
        using var t = launch.T;
        Assert.Equal(1f, MainViewport().Z);
        launch.Tap("Warehouse Button");
        launch.Seconds(0.15f);
        Assert.True(LevelMakerSplitLevelManager.Instance!.IsSplitLevelVisible);
        Assert.Equal(0.7f, MainViewport().Z, 3);
        Assert.True(Objects.Find("Split Line Handle")!.ActiveInHierarchy);
        Assert.Null(Objects.Find("Items Menu Button"));

        var handle = StartupDriver.CenterOf(Objects.Find("Split Line Handle")!);
        // On a screen 1280 wide, 256 pixels are 0.2 of the width, so the line goes from 0.7 to
        // 0.5. One decimal is compared, which leaves room for small offsets in the grab.
        t.Drag(handle, handle - new Vector2(256f, 0f), settleFrames: 5);
        Assert.Equal(0.5f, MainViewport().Z, 1);

        launch.Tap("Warehouse Button");
        launch.Seconds(0.15f);
        Assert.False(LevelMakerSplitLevelManager.Instance!.IsSplitLevelVisible);
        Assert.Equal(1f, MainViewport().Z);
        Assert.Null(Objects.Find("Split Line Handle"));
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// Each case starts with the split closed: 0.95 leaves it closed at full width, 0.05 opens it
    /// but is held at 0.1, and 0.4 opens it at just that width.
    /// </summary>
    [Theory]
    [InlineData(0.95f, false, 1f)]
    [InlineData(0.05f, true, 0.1f)]
    [InlineData(0.4f, true, 0.4f)]
    public void A_factor_above_0_9_closes_the_split_and_one_below_0_1_opens_it_at_0_1(float factor, bool isOpen, float width)
    {
        var launch = EnterInMakerMode();
        using var t = launch.T;
        LevelMakerSplitLevelView.Instance!.SetMainLevelScreenFactor(factor);
        Assert.Equal(isOpen, LevelMakerSplitLevelManager.Instance!.IsSplitLevelVisible);
        // No frame runs between the call and this check, so a factor set directly has to take
        // effect at once, without the button's gliding.
        Assert.Equal(width, MainViewport().Z, 3);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The bed (built with the room) or the sofa (from the catalogue) dragged right of the split line stands in
    /// warehouse 1, is gone from the room, is there again after warehouse 2 and back, and after a relaunch; dragged back
    /// over the line it is lifted above both halves and returns to the room.
    /// </summary>
    [Theory]
    [InlineData(ModernHouseUpperFloorScene.BED_GUID)]
    [InlineData(ModernHouseUpperFloorScene.PLACED_SOFA_GUID)]
    public void A_piece_dragged_across_the_split_is_kept_in_the_warehouse_and_comes_back(string guid)
    {
        var launch = EnterInMakerMode();
        try
        {
            var sofa = Piece(guid);
            // The piece is scrolled into view while the room still has the whole screen; the press
            // further down needs it under the finger.
            launch.T.ScrollUntilInView(sofa.Transform.Position.X);
            launch.Tap("Warehouse Button");
            launch.Seconds(0.3f);
            var view = LevelMakerSplitLevelView.Instance!;
            var from = Screen(sofa.Transform.Position + new Vector3(0f, 0.5f, 0f));
            // With the line at 0.7, a share of 0.85 is the middle of the warehouse's side.
            var to = new Vector2(Engine.Screen.Width * 0.85f, from.Y);
            launch.T.Drag(from, to, settleFrames: 10);
            launch.Seconds(0.5f);
            Assert.Equal(LevelMakerSplitLevelManager.SCENE_NAME, sofa.SceneObject.Scene.Name);
            Assert.True(sofa.Transform.Position.X > MakerWarehouses.WAREHOUSE_X - MakerWarehouses.HALF_WIDTH);
            Assert.Empty(view.ItemsVisibleByAboveSplitCamera);

            Tap(launch, "Warehouse 2 Button");
            // Changing the warehouse destroys the pieces of the one left behind, so the old
            // reference must be dead as well as the name changed.
            Assert.True(launch.RunUntil(() => !sofa.IsAlive() && LevelMakerSplitLevelManager.Instance!.CurrentLevelName == nameof(WarehouseType.Warehouse_F2_WH2), 3f));
            Tap(launch, "Warehouse 1 Button");
            // Both parts are needed: the name tells which warehouse is current, the content that
            // it has finished loading.
            Assert.True(launch.RunUntil(() => LevelMakerSplitLevelManager.Instance!.CurrentLevelContent is not null && LevelMakerSplitLevelManager.Instance.CurrentLevelName == nameof(WarehouseType.Warehouse_F1_WH1), 3f));
            launch.Seconds(0.2f);
            sofa = Piece(guid);
            Assert.Equal(LevelMakerSplitLevelManager.SCENE_NAME, sofa.SceneObject.Scene.Name);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = EnterInMakerMode(launch);
            sofa = Piece(guid);
            Assert.Equal(LevelMakerSplitLevelManager.SCENE_NAME, sofa.SceneObject.Scene.Name);

            launch.Tap("Warehouse Button");
            launch.Seconds(0.3f);
            // The view and the manager are those of the new engine now, so they are fetched again.
            view = LevelMakerSplitLevelView.Instance!;
            var split = LevelMakerSplitLevelManager.Instance!.GetSplitLevelCamera()!.GetEngineCamera()!;
            LevelMakerSplitLevelManager.Instance.GetSplitLevelCamera()!.FocusOnXPosition(sofa.Transform.Position.X);
            launch.Seconds(0.1f);
            // The piece stands in the warehouse, so its pixels come from the split's camera and
            // not from Screen, which uses the main one. The camera is moved to the piece first, or
            // the press could miss it.
            var back = split.WorldToScreenPoint(sofa.Transform.Position + new Vector3(0f, 0.5f, 0f));
            // Unlike a drag, this leaves the finger down, so the piece can be looked at in
            // mid-carry. The end, at 0.3 of the width, lies on the room's side.
            launch.T.PressAndMove(new Vector2(back.X, back.Y), new Vector2(Engine.Screen.Width * 0.3f, back.Y));
            launch.T.Frames(20);
            Assert.Contains(sofa.SceneObject, view.ItemsVisibleByAboveSplitCamera);
            // While held, the piece is on the layer of the camera above both halves; after the
            // release it must be back on the default layer and in the room's scene.
            Assert.Equal(TrovConstants.Layers.AboveSplitLevel, sofa.SceneObject.Layer);
            launch.T.Backend.PointerUp();
            launch.Seconds(0.5f);
            Assert.Equal(ModernHouseUpperFloorScene.NAME, sofa.SceneObject.Scene.Name);
            Assert.Equal(TrovConstants.Layers.Default, sofa.SceneObject.Layer);
            Assert.True(sofa.Transform.Position.X < view.GetSplitXPosition());
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    private static void Tap(StartupDriver launch, string name)
    {
        launch.Tap(name);
        launch.Seconds(0.1f);
    }

    /// <summary>
    /// Uses the main camera, so it fits only points on the room's side. Its name hides the engine's
    /// Screen in this class, which is why the width is written as Engine.Screen.Width.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>On a wide and on a tall screen the warehouse's own pictures fill its side from top to bottom, with no bare backdrop.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_warehouse_fills_its_side_of_the_screen_from_top_to_bottom(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        Assert.True(launch.RunUntil(() => LevelMakerSplitLevelManager.Instance?.CurrentLevelContent is not null, 5f));
        launch.Tap("Edit Mode Button");
        launch.Seconds(0.5f);
        launch.Tap("Warehouse Button");
        launch.Seconds(0.5f);

        var manager = LevelMakerSplitLevelManager.Instance!;
        var view = TrovUtils.GetCameraBounds(manager.GetSplitLevelCamera()!.GetEngineCamera());
        var pictures = manager.CurrentLevelContent!.SceneObject.GetComponentsInChildren<SpriteView>();
        // Probes just inside the bottom and top edges at the middle of the view: a view from -3 to
        // 3 is tested at -2.95 and 2.95. A sprite counts by its bounds, whatever its picture shows
        // there.
        foreach (var y in new[] { view.Min.Y + 0.05f, view.Max.Y - 0.05f })
        {
            var point = new Vector3(view.Center.X, y, 0f);
            Assert.True(pictures.Any(p => p.Bounds.Min.X <= point.X && point.X <= p.Bounds.Max.X && p.Bounds.Min.Y <= point.Y && point.Y <= p.Bounds.Max.Y), $"nothing of the warehouse is drawn at {point} in a view {view.Min}..{view.Max}");
        }

        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// In shared play the warehouse is not offered: no warehouse is loaded, in edit mode its button stays out of sight
    /// and no width asked of the split opens it; the room keeps the whole screen.
    /// </summary>
    [Fact]
    public void In_shared_play_no_warehouse_opens_beside_the_room()
    {
        using var t = TestEngine.Create();
        // The session is entered before the room is loaded, so the room starts out in shared play.
        // It is also disposed before the engine, as using variables end in reverse order.
        using var session = Lumora.Tests.game_framework.multiplayer.ReplaySession.Enter(Lumora.Tests.game_framework.multiplayer.ReplaySession.RECEIVER_UID);
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(ModernHouseUpperFloorScene.NAME);
        t.Frames(2);
        session.ShareActiveScene(Lumora.Tests.game_framework.multiplayer.ReplaySession.SENDER_UID);
        t.Frames(30);
        t.Click(StartupDriver.CenterOf(Objects.FindFirst<LevelMakerToggleEditModeButton>()!.SceneObject));
        t.Frames(30);
        // Without this check the button could be out of sight merely because edit mode was never
        // entered.
        Assert.True(LevelMakerManager.Instance!.IsInMakerMode);

        var button = Objects.Find("Warehouse Button")!;
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        // Looked at again 30 frames later, so a button that only grows in after a delay is caught
        // too.
        t.Frames(30);
        Assert.Equal(Vector3.Zero, button.Transform.LocalScale);
        // In play alone a factor of 0.5 would open the split; here the view takes the call with no
        // manager behind it and the width stays 1.
        LevelMakerSplitLevelView.Instance!.SetMainLevelScreenFactor(0.5f);
        t.Frames(2);

        Assert.Null(LevelMakerSplitLevelManager.Instance);
        Assert.Equal(1f, MainViewport().Z);
        Assert.Empty(t.Errors);
    }
}
