/*
 * Runs the maker's placement rules against small test scenes: the grids of candidate points for
 * floor and wall, the search for a free place after a drop, the walk along a chain of rotation
 * templates, and the create button's limit. The drop tests build furniture through Piece, advance
 * frames so that components start and movement plays out, then fetch the pieces by name through
 * Item. The chain and button tests register a guid-to-path table and templates, because those
 * features reach prefabs through guids. Registration has to come before the call that follows the
 * guids.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_maker;

public sealed class LevelMakerPlacementTests
{
    /// <summary>
    /// Every piece gets this footprint unless a test passes its own width. It is centred on the
    /// piece in x, so a piece at x 0 covers -1 to 1 and one at x 0.5 covers -0.5 to 1.5.
    /// </summary>
    private const float FOOT_WIDTH = 2f;
    private const float FOOT_DEPTH = 0.3f;

    /// <summary>The view's candidates on a 16:9 screen with the camera at the origin: 200 points, rows from the bottom.</summary>
    [Theory]
    [InlineData(0f, 0, -7.2818f, -4.82f)]
    [InlineData(0f, 19, 6.5536f, -4.82f)]
    [InlineData(0f, 20, -7.2818f, -4.458f)]
    [InlineData(0f, 199, 6.5536f, -1.562f)]
    [InlineData(-4f, 0, -7.2818f, -8.82f)]
    [InlineData(-4f, 20, -7.2818f, -8.058f)]
    public void The_floor_grid_covers_eighty_percent_of_the_view_and_the_floor_band(float bottomOffset, int index, float x, float y)
    {
        // Twenty columns by ten rows give the 200 points, and an index is row times 20 plus
        // column, so 20 opens the second row. Columns are 0.728 apart. Rows are 0.362 apart at
        // offset 0 and 0.762 at offset -4: the extra 4 units of floor are shared among ten rows,
        // while the band's upper edge stays at -1.2.
        using var scene = new LevelTestScene();
        var points = LevelMakerFloorMethods.GetFloorPositionsForCurrentCameraView(Objects.Find("Floor"), bottomOffset);
        Assert.Equal(200, points.Count);
        Assert.Equal(x, points[index].X, 3);
        Assert.Equal(y, points[index].Y, 3);
    }

    /// <summary>The wall grid runs from y −2 (or the camera, when lower) up to the ceiling, 0.712 apart at a camera at 0.</summary>
    [Theory]
    [InlineData(0, -7.2818f, -1.7f)]
    [InlineData(21, -6.5536f, -0.988f)]
    [InlineData(199, 6.5536f, 4.708f)]
    public void The_wall_grid_reaches_from_below_the_camera_to_the_ceiling(int index, float x, float y)
    {
        // Columns match the floor grid. Index 21 is row 1, column 1, hence -1.7 + 0.712 = -0.988,
        // and index 199 is row 9, hence -1.7 + 9 × 0.712 = 4.708.
        using var scene = new LevelTestScene();
        var points = LevelMakerWallMethods.GetWallPositionsForCurrentCameraView(Objects.Find("Floor"));
        Assert.Equal(200, points.Count);
        Assert.Equal(x, points[index].X, 3);
        Assert.Equal(y, points[index].Y, 3);
    }

    /// <summary>
    /// A piece let go over another glides in 0.1 s to the nearest place where its footprint is clear and on the
    /// floor; footprints of another layer do not block.
    /// </summary>
    [Fact]
    public void A_piece_dropped_on_another_glides_to_the_nearest_free_place_and_other_layers_do_not_block()
    {
        using var scene = new LevelTestScene([], () =>
        {
            // The three start apart, with footprints at x -1 to 1, 4 to 6 and -4 to -2. The sofas
            // share layer 0 and the rug is on layer 1, so only the sofas can block each other.
            Piece("Sofa A", new Vector2(0f, -4f), 0, "00000000-0000-4000-8000-000000000001");
            Piece("Sofa B", new Vector2(5f, -4f), 0, "00000000-0000-4000-8000-000000000002");
            Piece("Rug", new Vector2(-3f, -4f), 1, "00000000-0000-4000-8000-000000000003");
        });
        scene.Test.Frames(2);
        var a = Item("Sofa A");
        var b = Item("Sofa B");
        var rug = Item("Rug");
        Assert.True(rug.IsCurrentPositionGoodForDrop(out _));

        // Moving the transform directly stands in for a drag. B now covers -0.5 to 1.5 and
        // overlaps A, and the out value names the area that blocks it.
        b.Transform.Position = new Vector3(0.5f, -4f, 0f);
        Assert.False(b.IsCurrentPositionGoodForDrop(out var touching));
        Assert.Same(a.Area, touching);
        b.TryFitToCurrentPosition(useTween: true);
        // With a tween the call only starts the glide, so the position is still the dropped one
        // until frames run.
        Assert.Equal(new Vector2(0.5f, -4f), b.Position2D);
        // Sixty frames make a second here, so eight last about 0.13 s and outlive the 0.1 s glide.
        scene.Test.Frames(8);
        Assert.True(b.IsInGoodPosition);
        Assert.True(b.IsCurrentPositionGoodForDrop(out var floor));
        // On success the out value is the floor under the piece instead of a blocking area.
        Assert.IsType<LevelFloorArea>(floor);
        Assert.NotEqual(new Vector2(0.5f, -4f), b.Position2D);
        Assert.False(b.Area!.MyCShape!.IsTouching(a.Area!.MyCShape));

        // The rug lies exactly on A and is still accepted, because the two areas have different
        // layers.
        rug.Transform.Position = a.Transform.Position;
        Assert.True(rug.IsCurrentPositionGoodForDrop(out _));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// With no good place in view the piece stays where it was let go, shows its indicator and bobs 0.1 up and back
    /// over a second each way; after a restart it is still bad and the room opens in maker mode.
    /// </summary>
    [Fact]
    public void Without_a_good_place_the_piece_floats_and_the_room_reopens_in_maker_mode()
    {
        using var scene = new LevelTestScene([], () =>
        {
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            // A footprint 60 wide is far wider than the view, so no candidate point can make it
            // fit and the search has to fail.
            Piece("Sofa A", new Vector2(0f, -4f), 0, "00000000-0000-4000-8000-000000000001", footWidth: 60f);
        });
        scene.Test.Frames(2);
        var a = Item("Sofa A");
        a.Transform.Position = new Vector3(0f, -4.5f, 0f);
        a.TryFitToCurrentPosition(useTween: true);
        Assert.False(a.IsInGoodPosition);
        Assert.Equal(new Vector2(0f, -4.5f), a.Position2D);
        Assert.True(Objects.Find("Sofa A Bad")!.ActiveSelf);
        // Half of the bob cycle: 60 frames carry the piece from -4.5 to -4.4, and the next 60
        // bring it back.
        scene.Test.Frames(60);
        Assert.Equal(-4.4f, a.Transform.Position.Y, 2);
        scene.Test.Frames(60);
        Assert.Equal(-4.5f, a.Transform.Position.Y, 2);

        scene.Relaunch();
        // The piece is looked up again because the relaunch leaves the old reference pointing at
        // an object of the previous run. Its fixed guid is what ties it to its saved state.
        a = Item("Sofa A");
        Assert.False(a.IsInGoodPosition);
        Assert.True(a.IsFloating);
        Assert.True(LevelMakerManager.Instance!.IsInMakerMode);
    }

    /// <summary>The rotation ring of three templates lists each guid once, the piece's own next rotation last; a chain that comes back to its middle ends.</summary>
    [Theory]
    [InlineData(new[] { "B", "C", "A" }, new[] { "C", "A", "B" })]
    [InlineData(new[] { "B", "C", "B" }, new[] { "C", "B" })]
    [InlineData(new[] { "B", "C", "" }, new[] { "C" })]
    public void The_chain_of_rotations_ends_at_its_start_at_any_guid_met_twice_or_where_it_breaks(string[] nextOfABC, string[] expected)
    {
        using var t = TestEngine.Create();
        // Turns A, B and C into guids ending in 1, 2 and 3. An empty name stays empty and stands
        // for a template with no next rotation.
        string Guid(string name) => name.Length == 0 ? string.Empty : $"00000000-0000-4000-8000-00000000000{name[0] - 'A' + 1}";
        var names = new[] { "A", "B", "C" };
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. names.Select(name => new PrefabGuidPaths.PrefabGuidPath { guid = Guid(name), path = "RingTest/" + name })],
        });
        for (var i = 0; i < names.Length; i++)
        {
            // Declared inside the loop so that each template's callback captures its own value.
            // The callback runs later, when the template is built, and a variable shared by the
            // loop would then hold the last guid for all three.
            var next = Guid(nextOfABC[i]);
            TemplateRegistry.Register("RingTest/" + names[i], root =>
            {
                // Without a handler the template has nothing to follow, which breaks the chain
                // there.
                if (next.Length > 0)
                {
                    root.AddComponent<LevelMakerRotatingItemHandler>()._prefabReference = new PDPrefabReference { prefabGuid = next };
                }
            });
        }

        var start = new SceneObject("A").AddComponent<LevelMakerRotatingItemHandler>();
        // The start points at B but the list begins with what B points at. In the first row B
        // gives C, C gives A and A gives B, after which B's next is already listed. In the second,
        // C leads back to B and the walk ends without reaching A.
        start._prefabReference = new PDPrefabReference { prefabGuid = Guid("B") };
        Assert.Equal(expected.Select(Guid), start.GetAllPrefabGuidsInChain());
    }

    private static LevelMakerFloorItem Item(string name) => Objects.Find(name)!.GetComponent<LevelMakerFloorItem>()!;

    private static void Piece(string name, Vector2 position, int layer, string guid, float footWidth = FOOT_WIDTH)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var foot = new SceneObject(name + " Foot", obj.Transform);
        // Raised by half its depth, the footprint box spans y 0 to 0.3 above the piece's own
        // position, so that position is the footprint's front edge.
        foot.Transform.LocalPosition = new Vector3(0f, FOOT_DEPTH / 2f, 0f);
        var bad = new SceneObject(name + " Bad", obj.Transform);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = footWidth, height = 1f, offset = new Vector2(0f, 0.5f) };
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            obj.AddComponent<LevelEntity>();
            foot.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = footWidth, height = FOOT_DEPTH };
            var area = foot.AddComponent<LevelObjectFloorArea>();
            area.MyItemAreaLayer = layer;
            var item = obj.AddComponent<LevelMakerFloorItem>();
            // The area and the indicator are assigned while the build scope is still open, so the
            // item is fully wired when the scope closes.
            item._area = area;
            item._badPositionIndicator = bad;
        }
    }

    /// <summary>
    /// With 999 pieces a tap makes the 1000th, after which the button's cover shows and a tap makes nothing; a raised
    /// platform is covered from the start in a level that offers none, and stays refused after any spawn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_create_button_stops_at_1000_pieces_and_refuses_platforms_where_none_are_offered(bool isPlatformLevel)
    {
        var level = isPlatformLevel ? LevelDisabledSmartPlatformLevels.DisabledSmartPlatformLevels.Keys.First() : LevelTestScene.NAME;
        using var scene = new LevelTestScene([], () => new SceneObject("Level Maker").AddComponent<LevelMakerManager>());
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths { paths = [new() { guid = PLATFORM_GUID, path = "LimitTest/Platform" }] });
        TemplateRegistry.Register("LimitTest/Platform", root =>
        {
            root.AddComponent<Engine.Rendering.SpriteView>().Sprite = LevelTestScene.ItemSprite();
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.3f };
            root.AddComponent<PDSceneObject>();
            root.AddComponent<PDPrefab>().PrefabGuid = PLATFORM_GUID;
            root.AddComponent<LevelMakerSmartPlatformItem>();
        });
        if (isPlatformLevel)
        {
            scene.RegisterCopyAs(level);
            scene.ChangeScene(level);
        }

        var buttonObject = new SceneObject("Create Button");
        buttonObject.AddComponent<Engine.Ui.UiRect>();
        buttonObject.AddComponent<Engine.Ui.UiButton>();
        var cover = new SceneObject("Cover", buttonObject.Transform);
        var button = buttonObject.AddComponent<LevelMakerCreateItemButton>();
        // The cover has to be assigned before Init, since the state read right after Init already
        // depends on it.
        button._notAvailableCover = cover;
        button.Init(null, PLATFORM_GUID, new Vector2(300f));
        Assert.Equal(isPlatformLevel, button.IsCoverShown);

        var pieces = LevelMakerItem.List.Count + LevelItem.LevelItemListIncludeInactive.Count;
        // Both lists count towards the limit, so fillers are added until the sum is 999. With 5
        // pieces present, i runs from 5 to 998 and adds 994. One place stays free, so a refusal in
        // the platform level comes from the level's rule and not from the count.
        for (var i = pieces; i < LevelMakerCreateItemButton.MAX_LEVEL_ITEMS_COUNT - 1; i++)
        {
            new SceneObject($"Filler {i}").AddComponent<LevelMakerItem>();
        }

        scene.Test.Frames(1);
        var before = LevelMakerItem.List.Count;
        button.OnClick();
        Assert.Equal(isPlatformLevel ? before : before + 1, LevelMakerItem.List.Count);
        Assert.True(button.IsCoverShown);
        scene.Test.Frames(30);
        // The second tap meets 1000 pieces in the ordinary level and the platform rule in the
        // other, so neither count moves.
        button.OnClick();
        Assert.Equal(isPlatformLevel ? before : before + 1, LevelMakerItem.List.Count);
    }

    private const string PLATFORM_GUID = "00000000-0000-4000-8000-0000000000aa";
}
