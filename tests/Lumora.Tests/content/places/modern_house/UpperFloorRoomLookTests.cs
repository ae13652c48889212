/*
 * Plays the modern house's upper floor by taps and drags to check that the floor, side wall, back
 * wall and bed take the looks picked in the customization menu. A test enters the room from the
 * map, picks a tile or colour, and compares the menu's choice with the customization component on
 * the piece, and in places with the material drawn. The wall, floor and bed tests then quit,
 * launch again from the old launch and read the look back. The cut floor test skips the menu and
 * sets its board directly on the component. Objects belong to one launch, so the helpers at the
 * class's edges look them up anew by scene guid.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.LevelMaker;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.modern_house;

public class UpperFloorRoomLookTests
{
    /// <summary>
    /// Single throws when no object, or more than one, carries the guid, so each lookup also checks
    /// that the room has exactly one floor.
    /// </summary>
    private static SceneObject Floor() => Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == MakerRoomParts.SKEW_FLOOR_GUID).SceneObject;

    private static SceneObject SideWall() => Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == MakerRoomParts.SIDE_WALL_GUID).SceneObject;

    // Between the bed and the sofa, where the floor shows.
    private static Vector3 OpenFloor => new(ModernHouseUpperFloorScene.BED_X + 2.2f, ModernHouseUpperFloorScene.GROUND_TOP + 0.3f, 0f);

    /// <summary>
    /// Outside edit mode a tap on the floor opens nothing; in edit mode it opens the floor's boards and colours where it
    /// was tapped, and a board lays on the floor's own material. A drag across the floor scrolls the room and opens
    /// nothing; a tap on the side wall then opens the wall's page, and a colour tints the wall. After a relaunch both stay.
    /// </summary>
    [Fact]
    public void The_floor_and_the_side_wall_take_boards_and_colours_and_keep_them()
    {
        var launch = StartupDriver.LaunchToHome();
        // A using variable cannot be reassigned, and launch is replaced at the relaunch, so the
        // finally block disposes whichever launch is current, also when an assertion fails
        // halfway.
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            // The menu can be found while it is hidden, so this one reference serves for every
            // visibility check up to the relaunch.
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            launch.TapOnScreenAt(OpenFloor);
            Assert.False(menu.IsVisible);

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            launch.TapOnScreenAt(OpenFloor);
            Assert.True(menu.IsVisible);
            Assert.Equal(["Floor"], menu.CategoryItems.Select(c => c.GetCategory()));
            Assert.Equal(3, menu.TextureItems.Count);
            var boards = menu.TextureItems[1];
            // The path is kept as a plain string because the menu item is gone with its engine
            // when the floor is compared after the relaunch.
            var boardsPath = boards.TexturePath;
            launch.Tap(StartupDriver.CenterOf(boards.SceneObject));
            var floor = Floor().GetComponent<LevelMakerCustomizationMeshSkew>()!;
            // The component's path is what the relaunch is checked against; the material's texture
            // is what is drawn. Both are compared, so a board that is only recorded, or only
            // drawn, fails.
            Assert.Equal(boardsPath, floor.GetTexturePath());
            Assert.Same(boards.Texture, Floor().GetComponent<MeshView>()!.SharedMaterial.MainTexture);

            // This tap away from the menu closes it, so the drag that follows starts on the room
            // and a menu seen afterwards could only have been opened by the drag.
            launch.Tap(new Vector2(640f, 80f));
            Assert.False(menu.IsVisible);
            var cameraX = Camera.Main!.Transform.Position.X;
            // The floor point is turned into pixels before the drag moves the camera. The finger
            // goes 500 pixels left, which pulls the room left, so the camera's X must grow by more
            // than one unit.
            var from = Camera.Main.WorldToScreenPoint(OpenFloor);
            launch.T.Drag(new Vector2(from.X, from.Y), new Vector2(from.X - 500f, from.Y), settleFrames: 10);
            launch.Seconds(1f);
            Assert.True(Camera.Main.Transform.Position.X > cameraX + 1f, $"camera at {Camera.Main.Transform.Position.X}, was {cameraX}");
            Assert.False(menu.IsVisible);

            // The wall's place is given in the world and not in pixels, so the tap still aims at
            // it after the view has scrolled.
            launch.TapOnScreenAt(SideWall().Transform.Position);
            Assert.True(menu.IsVisible);
            Assert.Equal(["Wall"], menu.CategoryItems.Select(c => c.GetCategory()));
            var colour = menu.ColorItems[0].Color;
            launch.Tap(StartupDriver.CenterOf(menu.ColorItems[0].SceneObject));
            var wall = SideWall().GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
            Assert.Equal(colour, wall.GetColor());
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.Empty(launch.Errors);

            // The old engine quits before the next launch is made from it; the looks read below
            // must have outlived that quit.
            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            Assert.Equal(boardsPath, Floor().GetComponent<LevelMakerCustomizationMeshSkew>()!.GetTexturePath());
            // The new engine loads its own texture object, so identity cannot be compared. A path
            // ending in "/Tile_Floor_Boards_02" fits a texture named Tile_Floor_Boards_02, and the
            // slash keeps a name that is only the tail of a longer one from passing.
            Assert.EndsWith("/" + Floor().GetComponent<MeshView>()!.SharedMaterial.MainTexture!.Name, boardsPath);
            Assert.Equal(colour, SideWall().GetComponent<LevelMakerCustomizationSpriteRenderer>()!.GetColor());
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>A floor cut in two by a panel gives both pieces its board, each on a material of its own.</summary>
    [Fact]
    public void Both_pieces_of_a_cut_floor_keep_its_board()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        var floor = Floor();
        var handler = floor.GetComponent<LevelMakerCustomizationMeshSkew>()!;
        var path = Trov.LevelMaker.Customization.Config.LevelMakerCCTiles.GetPath("Tile_Floor_Boards_02")!;
        var board = KelmCore.Utils.LoadFromResources<Texture2D>(path)!;
        // The board is set before the cut, since the test is about what the pieces inherit. The
        // texture and its path go in together: one is drawn, the other is what GetTexturePath
        // gives back.
        handler.SetTexture(board, path);

        // left and right may be used only because the split is asserted to succeed. The cut is
        // made at x 0, at a point 0.3 below the ground's top.
        Assert.True(MeshSkewUtils.TrySplitMesh(floor.GetComponent<MeshSkew>(), new Vector3(0f, ModernHouseUpperFloorScene.GROUND_TOP - 0.3f, 0f), out var left, out var right));
        // The pieces are read after a frame has run, so the board has to outlast their first
        // update and not just the cut.
        t.Frames(1);
        foreach (var piece in new[] { left!, right! })
        {
            Assert.Equal(path, piece.GetComponent<LevelMakerCustomizationMeshSkew>()!.GetTexturePath());
            Assert.Same(board, piece.GetComponent<MeshView>()!.SharedMaterial.MainTexture);
        }

        // The texture is shared by both pieces but the material must not be, or a colour given to
        // one piece would show on the other.
        Assert.NotSame(left!.GetComponent<MeshView>()!.SharedMaterial, right!.GetComponent<MeshView>()!.SharedMaterial);
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The bed's cover and frame take their own tile and colour; carried into the warehouse and after a relaunch the
    /// bed made there again wears them.
    /// </summary>
    [Fact]
    public void The_bed_keeps_its_cover_and_frame_when_carried_into_the_warehouse()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            // The bed is dropped into the warehouse later, so its content has to be loaded first.
            // While the manager does not exist yet the condition is simply false and the wait goes
            // on, for at most 5 seconds.
            Assert.True(launch.RunUntil(() => LevelMakerSplitLevelManager.Instance?.CurrentLevelContent is not null, 5f));
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            var bed = Bed();
            launch.TapOnScreenAt(bed.Transform.Position + new Vector3(0.4f, 0.6f, 0f));
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            Assert.True(menu.IsVisible);
            // The order matters below: the first category, "Body", changes the cover, a child of
            // the bed, and the second, "Handle", changes the frame, the bed's own sprite.
            Assert.Equal(["Body", "Handle"], menu.CategoryItems.Select(c => c.GetCategory()));
            var tile = menu.TextureItems[0].TexturePath;
            launch.Tap(StartupDriver.CenterOf(menu.TextureItems[0].SceneObject));
            launch.Tap(StartupDriver.CenterOf(menu.CategoryItems[1].SceneObject));
            // The colour is read only after the second category is chosen, so that it is one
            // offered for the frame.
            var colour = menu.ColorItems[1].Color;
            launch.Tap(StartupDriver.CenterOf(menu.ColorItems[1].SceneObject));
            // Checked before the bed is moved, so a failure further down points to the carrying or
            // the saving and not to the picking.
            AssertLook(bed, tile, colour);
            launch.Tap(new Vector2(640f, 80f));

            launch.Tap("Warehouse Button");
            launch.Seconds(0.3f);
            // The bed's pixel position is taken after the warehouse has opened, because the split
            // narrows the room's viewport. The drag ends at 85% of the screen's width, on the
            // warehouse's side.
            var from = Camera.Main!.WorldToScreenPoint(bed.Transform.Position + new Vector3(0f, 0.5f, 0f));
            launch.T.Drag(new Vector2(from.X, from.Y), new Vector2(Engine.Screen.Width * 0.85f, from.Y), settleFrames: 10);
            launch.Seconds(0.5f);
            Assert.Equal(LevelMakerSplitLevelManager.SCENE_NAME, bed.SceneObject.Scene.Name);
            AssertLook(bed, tile, colour);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            Assert.True(launch.RunUntil(() => LevelMakerSplitLevelManager.Instance?.CurrentLevelContent is not null, 5f));
            // The old bed belongs to the engine that quit, so it is looked up again before its
            // scene and look are read.
            bed = Bed();
            Assert.Equal(LevelMakerSplitLevelManager.SCENE_NAME, bed.SceneObject.Scene.Name);
            AssertLook(bed, tile, colour);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    /// <summary>
    /// The back wall takes taps only in edit mode: then a tap on its bare paper opens the wall's page, a wallpaper is
    /// laid across the whole wall a unit a tile, and a colour after it tints the paper. A tap on the window hung on the
    /// wall still goes to the window. After a relaunch the wall keeps its colour.
    /// </summary>
    [Fact]
    public void The_back_wall_takes_wallpapers_and_colours_in_edit_mode_and_keeps_them()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            var menu = Objects.FindFirst<LevelMakerItemCustomizationMenu>()!;
            launch.TapOnScreenAt(BareBackWall);
            Assert.False(menu.IsVisible);
            AssertADragScrollsTheRoom(launch, BareBackWall);

            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            // In edit mode the wall does take taps, so the same drag is repeated here: it must
            // still scroll the view and must not count as a tap that opens the page.
            AssertADragScrollsTheRoom(launch, BareBackWall);
            Assert.False(menu.IsVisible);
            launch.TapOnScreenAt(BareBackWall);
            Assert.True(menu.IsVisible);
            Assert.Equal(["Wall"], menu.CategoryItems.Select(c => c.GetCategory()));
            var paper = BackWall().GetComponent<LevelMakerCustomizationFlat3DPlane>()!;
            var plane = BackWall().GetComponent<Flat3D.Flat3DPlane>()!;
            var stripes = menu.TextureItems[0];
            launch.Tap(StartupDriver.CenterOf(stripes.SceneObject));
            Assert.Equal(stripes.TexturePath, paper.GetTexturePath());
            Assert.Same(stripes.Texture, plane.texture);
            // The scale is the number of repeats, the wall's size divided by the tile's: a wall 6
            // units wide with a tile of 2 would repeat it three times, so the paper is not
            // stretched.
            Assert.Equal(plane.size / MakerRoomParts.WALLPAPER_TILE, plane.textureScale);
            var colour = menu.ColorItems[1].Color;
            launch.Tap(StartupDriver.CenterOf(menu.ColorItems[1].SceneObject));
            Assert.Equal(colour, paper.GetColor());
            // The tint is read from the material's own colour property as well, since the
            // component could hold the colour without the wall showing it.
            Assert.Equal(colour, BackWall().GetComponent<MeshView>()!.SharedMaterial.GetColor(Trov.WembSpriteUtils.WEMB_COLOR));
            launch.Tap(new Vector2(640f, 80f));
            Assert.False(menu.IsVisible);

            var window = LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_WINDOW_GUID);
            // The window hangs in front of the wall, so the tap must reach the window's options
            // and leave the wall's page shut, although both lie under the finger.
            launch.TapOnScreenAt(window.Transform.Position + new Vector3(0f, 0.3f, 0f));
            var options = Objects.FindFirst<LevelMakerObjectSimpleOptionsMenu>()!;
            Assert.True(options.IsVisible);
            Assert.False(menu.IsVisible);
            launch.Tap("Edit Mode Button");
            launch.Seconds(0.5f);
            Assert.Empty(launch.Errors);

            launch.T.Engine.Lifecycle.Quit();
            launch = StartupDriver.Launch(launch);
            launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
            Assert.Equal(colour, BackWall().GetComponent<LevelMakerCustomizationFlat3DPlane>()!.GetColor());
            Assert.Empty(launch.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }

    // A drag from the point either way moves the view, as a drag on nothing does.
    private static void AssertADragScrollsTheRoom(StartupDriver launch, Vector3 world)
    {
        // Each direction starts again from x 0, so the second drag does not depend on where the
        // first left the view. Only the distance moved is checked, not its sign, and the view
        // stays scrolled when the method returns.
        foreach (var towards in new[] { 150f, -150f })
        {
            GameCamera.Current!.FocusOnXPosition(0f);
            // The camera gets half a second to arrive before its position is noted; otherwise its
            // own travel could pass for the drag's scrolling.
            launch.Seconds(0.5f);
            var cameraX = Camera.Main!.Transform.Position.X;
            var from = Camera.Main.WorldToScreenPoint(world);
            launch.T.Drag(new Vector2(from.X, from.Y), new Vector2(from.X + towards, from.Y), settleFrames: 10);
            launch.Seconds(1f);
            Assert.True(MathF.Abs(Camera.Main.Transform.Position.X - cameraX) > 1f, $"towards {towards}: camera at {Camera.Main.Transform.Position.X}, was {cameraX}");
        }
    }

    private static SceneObject BackWall() => Objects.FindAll<PDSceneObject>().Single(o => o.SceneGuid == MakerRoomParts.BACK_WALLPAPER_GUID).SceneObject;

    // Between the left window and the window hung on the wall, below the hearts.
    private static Vector3 BareBackWall => new(-4.5f, 1.5f, 0f);

    /// <summary>
    /// First throws when the bed is missing. The search reads the PDSceneObject of each item it
    /// passes, so an item without one ahead of the bed would break it.
    /// </summary>
    private static LevelMakerItem Bed() => LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.BED_GUID);

    /// <summary>
    /// The cover is found by name among the bed's direct children, while the frame's colour sits on
    /// the bed itself, so the two parts are checked on different components.
    /// </summary>
    private static void AssertLook(LevelMakerItem bed, string coverTile, Color frameColour)
    {
        var cover = bed.Transform.Children.Single(c => c.SceneObject.Name == MakerFurniture.BED_COVER_NAME).SceneObject.GetComponent<LevelMakerCustomizationSpriteRenderer>()!;
        Assert.Equal(coverTile, cover.GetTexturePath());
        Assert.Equal(frameColour, bed.GetComponent<LevelMakerCustomizationSpriteRenderer>()!.GetColor());
    }
}
