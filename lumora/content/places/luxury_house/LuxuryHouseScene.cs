using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.LevelMaker;

namespace Lumora.Content.Places.LuxuryHouse;

/// <summary>
/// The two floors of the big house a child builds in their own street: rooms with a lamp, a table, a wall shelf and a bed, furnished with the
/// edit button and the items menu. Each house built opens its own copy of each floor.
/// </summary>
public static class LuxuryHouseScene
{
    public const string GROUND_FLOOR_NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.LuxuryHouse_F1_L43);
    public const string UPPER_FLOOR_NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.LuxuryHouse_F2_L44);

    public const float HALF_WIDTH = 10f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float LAMP_X = 5f;
    public const float TABLE_X = -3f;
    public const float SHELF_X = -7f;
    public const float BED_X = 1.5f;
    public const float SHELF_HEIGHT = 3.2f;

    private static readonly float[] WINDOW_XS = [-6f, -2f, 2f, 6f];

    public static void Register(SceneManager scenes)
    {
        MakerCatalogue.Register();
        scenes.Register(GROUND_FLOOR_NAME, _ => Build(["a6c1e2d3-4b5f-4a7e-9c81-0d2e3f4a5b61", "b7d2f3e4-5c6a-4b8f-8d92-1e3f4a5b6c72", "e1a2b3c4-d5e6-4f70-8a91-b2c3d4e5f601", "f2b3c4d5-e6f7-4a81-9b02-c3d4e5f6a712", "a3c4d5e6-f7a8-4b92-8c13-d4e5f6a7b823", "b4d5e6f7-a8b9-4ca3-9d24-e5f6a7b8c934", "c1d2e3f4-a5b6-4c77-8d88-e9f0a1b2c399", "d2e3f4a5-b6c7-4d88-9e99-f0a1b2c3d4aa"]));
        scenes.Register(UPPER_FLOOR_NAME, _ => Build(["c8e3a4f5-6d7b-4c9a-9ea3-2f4a5b6c7d83", "d9f4b5a6-7e8c-4dab-8fb4-3a5b6c7d8e94", "c5e6f7a8-b9ca-4db4-8e35-f6a7b8c9da45", "d6f7a8b9-cadb-4ec5-9f46-a7b8c9daeb56", "e7a8b9ca-dbec-4fd6-8a57-b8c9daebfc67", "f8b9cadb-ecfd-40e7-9b68-c9daebfcad78", "e3f4a5b6-c7d8-4e99-8faa-a1b2c3d4e5bb", "f4a5b6c7-d8e9-4faa-9abb-b2c3d4e5f6cc"]));
    }

    // The guids: the camera, the lamp, a table and its top, a wall shelf and its board, a bed and its mattress.
    private static void Build(string[] guids)
    {
        UserStreet.UserStreetHouses.AddRoomScreenshot(GROUND_TOP, 2f * HALF_WIDTH);
        PlaceSetting.Build(HALF_WIDTH, guids[0], indoors: true);
        // Papered, so a room the child has not furnished yet still reads as a room of a big house.
        PlaceDecor.Wallpaper(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP, PlaceDecor.Pattern.Dots, ContentArt.Lemon.Lighten(0.72f));
        ModernHouseWindows.Build(WINDOW_XS);
        LuxuryHouseFurnishing.Build(HALF_WIDTH, GROUND_TOP + SHELF_HEIGHT, WINDOW_XS);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -6f, 6f);
        var canvas = SceneUi.CreatePlaceCanvas(null, null, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceFurniture.AddLevel(GROUND_TOP);
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            var middle = new SceneObject("Level Maker Middle Point");
            middle.Transform.Position = new Vector3(0f, GROUND_TOP, 0f);
            middle.AddComponent<LevelMakerMiddlePoint>();
            MakerFurniture.Lamp(new Vector2(LAMP_X, GROUND_TOP), guids[1]);
            MakerFurniture.Table(new Vector2(TABLE_X, GROUND_TOP), guids[2], guids[3]);
            MakerFurniture.WallShelf(new Vector2(SHELF_X, GROUND_TOP + SHELF_HEIGHT), guids[4], guids[5]);
            MakerFurniture.Bed(new Vector2(BED_X, GROUND_TOP), guids[6], guids[7]);
            ModernHouseUpperFloorScene.EditFrame(canvas);
            ModernHouseUpperFloorScene.EditButton(canvas);
            MakerMenuContent.Build(canvas);
            MakerMenuContent.MenuButton(canvas);
        }

        GirlsRoomScene.SunAndMoon();
        PlaceAnimationMenu.Build(canvas);
        PlacePhone.Build(canvas);
    }
}
