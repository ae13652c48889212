using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.LevelMaker;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The modern house's upper floor: a bare bedroom the child furnishes. The edit button at the bottom left puts the room
/// in edit mode (a frame shows round the screen): then the bed, table, wall shelf and lamp follow the finger. Stairs at
/// the left lead down to the room below.
/// </summary>
public static class ModernHouseUpperFloorScene
{
    public const string NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.ModernHouse_F2_L31);

    public const float HALF_WIDTH = 12f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "5b8d2f61-0c4e-4a97-9e13-7f2a6c5d8e40";
    public const float STAIRS_X = -10f;
    public const string STAIRS_GUID = "c2e71a94-5d3b-4f08-8a6e-91b4d7c30f52";

    public const float BED_X = -5.2f;
    public const float TABLE_X = 0.2f;
    public const float SHELF_X = 4f;
    public const float SHELF_Y = GROUND_TOP + 2.6f;
    public const float LAMP_X = 7.4f;
    public const string BED_GUID = "e4a9c3d1-6b2f-4e85-b7a0-3d5c9f81e264";
    public const string BED_MATTRESS_GUID = "0f6b2d8e-9a41-4c73-a5e2-6d1c8b47f390";
    public const string TABLE_GUID = "8c3e5a17-2d9b-4f60-b1e4-a7d52c96f803";
    public const string TABLE_TOP_GUID = "3a7d1f9c-5e28-4b64-9c0a-e2f81b56d497";
    public const string SHELF_GUID = "b61f4e28-7c3a-4d95-a8e0-5f2d9c74b136";
    public const string SHELF_BOARD_GUID = "d95a2c7e-4f1b-4e38-b6d0-8a3e7f15c249";
    public const string PLACED_SHELF_GUID = "a1c2e3f4-5b6d-4e7f-8a9b-0c1d2e3f4a5b";
    public const string PLACED_SOFA_GUID = "b2d3f4a5-6c7e-4f8a-9b0c-1d2e3f4a5b6c";
    public const string PLACED_LAMP_GUID = "c3e4a5b6-7d8f-4a9b-8c1d-2e3f4a5b6c7d";
    public const string BACK_WALL_GUID = "a566e486-ab7d-42fa-a0d0-9cc025ef4da9";
    public const string STAIRWELL_WALL_GUID = "3b8f0d27-64c1-4e5a-9f72-d1a6c4e8b093";

    /// <summary>Where the stairwell's wall ends and the back wall begins: the archway's right side.</summary>
    public static float StairwellRight => STAIRS_X + GirlsHouseStairs.WIDTH / 2f;
    public const string LAMP_GUID = "71e8b3d5-0a4c-4f29-9d6e-c5b2a84f1037";
    public const string CUP_GUID = "f7ed706e-4372-4a67-8d7d-f10dcd50fd29";
    public const string PLACED_WINDOW_GUID = "2c7b9d41-3e5f-4a86-b0c2-d4e6f8a1b3c5";
    public const string PLACED_PLATFORM_GUID = "3d8c0e52-4f60-4b97-a1d3-e5f7a9b2c4d6";
    public const float WINDOW_X = -2.6f;
    public const float WINDOW_Y = GROUND_TOP + 2.2f;
    public const float PLATFORM_X = 3.2f;
    public const float GIFT_BOX_X = -7.6f;
    public const float CURTAIN_WINDOW_X = 2.5f;
    public const float TILES_BOX_X = 1.75f;
    public const float CLOCK_X = -0.6f;
    public const float CLOCK_Y = GROUND_TOP + 3f;
    public const string PLACED_CLOCK_GUID = "7e2d4c91-5a3b-4f86-9c0e-1b8d6f2a4e73";

    /// <summary>The edit button's centre from the canvas's bottom-left corner, in 1280x720 units.</summary>
    public static readonly Vector2 EditButtonPosition = new(94f, 110f);

    public static void Register(SceneManager scenes)
    {
        MakerCatalogue.Register();
        MakerPackGiftBox.RegisterTemplate();
        MakerTilesGiftBox.RegisterTemplates();
        MakerFurniture.RegisterTemplates();
        scenes.Register(NAME, Build);
        MakerWarehouses.Register(scenes);
    }

    private static void Build(Scene scene)
    {
        // Opened as a floor of a house in the child's street, the room leaves its picture for the street.
        UserStreet.UserStreetHouses.AddRoomScreenshot(GROUND_TOP, 20f);
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        ModernHouseWindows.Build(-6.5f, CURTAIN_WINDOW_X, 9.5f);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -6.5f, 2.5f, 9.5f);

        MakerCatalogue.Register();
        MakerFurniture.RegisterTemplates();
        var canvas = SceneUi.CreatePlaceCanvas(null, null, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceFurniture.AddLevel(GROUND_TOP);

            // The room's floor strip takes drops, not presses: raised platforms drawn on it, lower in order, stay in reach.
            foreach (var floorStrip in Objects.FindAll<CShape>(includeInactive: true).Where(shape => shape.SceneObject.Name == "Floor" && shape.SceneObject.GetComponent<LevelFloorArea>() is not null))
            {
                floorStrip.IsPointerTarget = false;
            }

            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            var middle = new SceneObject("Level Maker Middle Point");
            middle.Transform.Position = new Vector3(0f, GROUND_TOP, 0f);
            middle.AddComponent<LevelMakerMiddlePoint>();

            var stairs = GirlsHouseStairs.Create(STAIRS_X, GROUND_TOP, LevelType.ModernHouse_F1_L30, goesUp: false, STAIRS_GUID, WorldBuildingType.MKR_Modern_Build_T1Z1);
            BuiltHouseStairs.Follow(STAIRS_GUID, goesUp: false);
            MakerFurniture.Bed(new Vector2(BED_X, GROUND_TOP), BED_GUID, BED_MATTRESS_GUID);
            var table = MakerFurniture.Table(new Vector2(TABLE_X, GROUND_TOP), TABLE_GUID, TABLE_TOP_GUID);
            if (table.GetComponentInChildren<LevelDropArea>() is { } tableTop)
            {
                MakerFurniture.Cup(tableTop, 0.5f, CUP_GUID);
            }

            MakerFurniture.WallShelf(new Vector2(SHELF_X, SHELF_Y), SHELF_GUID, SHELF_BOARD_GUID);
            MakerFurniture.Lamp(new Vector2(LAMP_X, GROUND_TOP), LAMP_GUID);
            var backWall = Walls();
            StairwellWall(stairs.SceneObject);
            var floorTop = GROUND_TOP + PlaceFurniture.FLOOR_DEPTH / 2f;
            var floor = MakerRoomParts.SkewFloor(new Vector2(STAIRS_X + 2f, floorTop), new Vector2(HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH - STAIRS_X - 2f, PlaceFurniture.FLOOR_DEPTH));
            var sideWall = MakerRoomParts.SideWall(HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH, floorTop, LevelMakerCeilingItem.CEILING_Y);
            MakerRoomParts.Line("Back Wall Line", backWall, floorTop, -HALF_WIDTH, HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH, MakerRoomParts.BACK_LINE_GUID);
            MakerRoomParts.Line("Side Wall Line", sideWall, floorTop, HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH, HALF_WIDTH, MakerRoomParts.SIDE_LINE_GUID);
            Place(MakerCatalogue.FOLDER + "MakerShelf", new Vector2(SHELF_X + 1.6f, floorTop), PLACED_SHELF_GUID);
            Place(MakerCatalogue.FOLDER + "MakerSofa", new Vector2(BED_X + 4.2f, GROUND_TOP - 0.6f), PLACED_SOFA_GUID);
            Place(MakerCatalogue.FOLDER + "MakerCeilingLamp", new Vector2(TABLE_X, 4.32f), PLACED_LAMP_GUID);
            Place(MakerCatalogue.FOLDER + "MakerWindow", new Vector2(WINDOW_X, WINDOW_Y), PLACED_WINDOW_GUID);
            Place(MakerCatalogue.FOLDER + "MakerPlatform", new Vector2(PLATFORM_X, GROUND_TOP - 0.35f), PLACED_PLATFORM_GUID);
            Place(MakerCatalogue.FOLDER + "MakerWallClock", new Vector2(CLOCK_X, CLOCK_Y), PLACED_CLOCK_GUID);
            MakerPackGiftBox.Build(new Vector2(GIFT_BOX_X, GROUND_TOP - 0.3f));
            MakerCurtain.Hang(CURTAIN_WINDOW_X, customizable: true);
            MakerTilesGiftBox.Build(new Vector2(TILES_BOX_X, GROUND_TOP - 0.3f), floor.GetComponent<Trov.LevelMaker.Customization.LevelMakerCustomizationStaticElementHandler>());
            EditFrame(canvas);
            EditButton(canvas);
            MakerMenuContent.Build(canvas);
            MakerMenuContent.MenuButton(canvas);
            MakerWarehouses.AddView(canvas);
            MakerCustomizationMenuContent.Build(canvas);
            MakerCustomizationMenuContent.OptionsMenu(canvas);
        }

        PlaceAnimationMenu.Build(canvas);
        PlacePhone.Build(canvas);
        ModernHouseUpperFloorFurnishing.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);
    }

    /// <summary>A piece of the catalogue that comes with the room, under its own scene guid.</summary>
    private static void Place(string templatePath, Vector2 position, string guid)
    {
        if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(templatePath)?.Instantiate(null) is not { } placed)
        {
            return;
        }

        placed.Transform.Position = new Vector3(position, 0f);
        placed.GetComponent<Trov.PersistentData.PDSceneObject>()?.SetSceneGuid(guid);

        // Parts with records of their own (a sofa's arms and legs) take guids made from the piece's, the same at every visit.
        var parts = placed.GetComponentsInChildren<Trov.PersistentData.PDSceneObject>(includeInactive: true);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].SceneObject != placed)
            {
                parts[i].SetSceneGuid(PartGuid(guid, i));
            }
        }
    }

    public static string PartGuid(string guid, int index) =>
        new Guid(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(guid + "/" + index))).ToString("D");

    /// <summary>The back wall pictures and windows hang in: from the floor's back edge up to the ceiling.</summary>
    public static LevelWallArea Walls()
    {
        var wall = new SceneObject("Back Wall");
        var bottom = GROUND_TOP + PlaceFurniture.FLOOR_DEPTH / 2f;

        // It ends where the side wall begins, so a piece carried there meets the side wall alone, and begins past the
        // stairwell. The object stays where it always stood: the pictures hanging on it are kept in its own space.
        var right = HALF_WIDTH - MakerRoomParts.SIDE_WALL_WIDTH;
        wall.Transform.Position = new Vector3((right - HALF_WIDTH) / 2f, (bottom + LevelMakerCeilingItem.CEILING_Y) / 2f, 0f);
        var shape = wall.AddComponent<Trov.Shapes.CShape>();
        shape.cShapeModel = new Trov.Shapes.CShapeModel
        {
            type = Trov.Shapes.CShapeModel.Type.Box,
            width = right - StairwellRight,
            height = LevelMakerCeilingItem.CEILING_Y - bottom,
            offset = new Vector2((StairwellRight + HALF_WIDTH) / 2f, 0f),
        };

        // The wall holds pictures; a press goes through it to what stands in front.
        shape.IsPointerTarget = false;
        wall.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(BACK_WALL_GUID);
        return wall.AddComponent<LevelWallArea>();
    }

    /// <summary>
    /// The wall round the stairs' archway, from the room's left end to the archway's right side: nothing hangs across
    /// the way down, and a picture an older room had hung there is moved onto the back wall once.
    /// </summary>
    public static LevelBlockWallWithActiveItem StairwellWall(SceneObject stairs)
    {
        var wall = new SceneObject("Stairwell Wall");
        var bottom = GROUND_TOP + PlaceFurniture.FLOOR_DEPTH / 2f;
        wall.Transform.Position = new Vector3((-HALF_WIDTH + StairwellRight) / 2f, (bottom + LevelMakerCeilingItem.CEILING_Y) / 2f, 0f);
        var shape = wall.AddComponent<Trov.Shapes.CShape>();
        shape.cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = StairwellRight + HALF_WIDTH, height = LevelMakerCeilingItem.CEILING_Y - bottom };
        shape.IsPointerTarget = false;
        wall.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(STAIRWELL_WALL_GUID);
        wall.AddComponent<LevelWallArea>();
        var block = wall.AddComponent<LevelBlockWallWithActiveItem>();
        block._item = stairs;
        block._wallArea = wall;
        return block;
    }

    /// <summary>A lemon frame round the screen, shown while the room is in edit mode; it takes no touches.</summary>
    public static LevelMakerEditModeFrame EditFrame(SceneObject canvas)
    {
        var frame = new SceneObject("Edit Mode Frame", canvas.Transform);
        WindowArt.Stretch(frame);
        var image = frame.AddComponent<UiImage>();
        image.Sprite = FrameSprite();
        image.RaycastTarget = false;
        var group = frame.AddComponent<UiGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var component = frame.AddComponent<LevelMakerEditModeFrame>();
        component._canvasGroup = group;
        return component;
    }

    /// <summary>The round edit button: a pencil while the room rests, a tick while it is being edited.</summary>
    public static LevelMakerToggleEditModeButton EditButton(SceneObject canvas)
    {
        var button = GameButtonArt.Create(canvas, "Edit Mode Button", ContentArt.Lemon, new Vector2(GameSettingsContent.ROUND_SIZE), Vector2.Zero, EditButtonPosition);
        var icon = GameButtonArt.Icon(button, "Icon", PencilIcon());
        var toggle = button.SceneObject.AddComponent<LevelMakerToggleEditModeButton>();
        toggle._image = icon.GetComponent<UiImage>();
        toggle._offSprite = PencilIcon();
        toggle._onSprite = TickIcon();
        return toggle;
    }

    // Drawn at a quarter of the reference screen and stretched over it.
    private static Sprite? FrameSprite() => ContentArt.Sprite("modernhouse/edit-frame", 320, 180, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(314f, 174f), Color.Clear, 10f) with { Outline = ContentArt.Lemon, OutlineWidth = 5f },
    ], margin: 0);

    private static Sprite? PencilIcon() => ContentArt.Sprite("ui/icon-edit-pencil", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-22f, 22f), c + new Vector2(20f, -20f), 11f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 30f), c + new Vector2(-26f, 12f), c + new Vector2(-12f, 26f)], ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(22f, -22f), 9f, ContentArt.Berry)),
    ]);

    private static Sprite? TickIcon() => ContentArt.Sprite("ui/icon-edit-done", GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, 2f), c + new Vector2(-8f, 20f), 8f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-8f, 20f), c + new Vector2(26f, -20f), 8f, ContentArt.Leaf)),
    ]);
}
