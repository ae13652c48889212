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
/// The two floors of the big house a child builds in their own street: bare rooms with a lamp, furnished with the
/// edit button and the items menu. Each house built opens its own copy of each floor.
/// </summary>
public static class LuxuryHouseScene
{
    public const string GROUND_FLOOR_NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.LuxuryHouse_F1_L43);
    public const string UPPER_FLOOR_NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.LuxuryHouse_F2_L44);

    public const float HALF_WIDTH = 10f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float LAMP_X = 5f;

    private static readonly float[] WINDOW_XS = [-5f, 0f, 5f];

    public static void Register(SceneManager scenes)
    {
        MakerCatalogue.Register();
        scenes.Register(GROUND_FLOOR_NAME, _ => Build("a6c1e2d3-4b5f-4a7e-9c81-0d2e3f4a5b61", "b7d2f3e4-5c6a-4b8f-8d92-1e3f4a5b6c72"));
        scenes.Register(UPPER_FLOOR_NAME, _ => Build("c8e3a4f5-6d7b-4c9a-9ea3-2f4a5b6c7d83", "d9f4b5a6-7e8c-4dab-8fb4-3a5b6c7d8e94"));
    }

    private static void Build(string cameraGuid, string lampGuid)
    {
        UserStreet.UserStreetHouses.AddRoomScreenshot(GROUND_TOP, 2f * HALF_WIDTH);
        PlaceSetting.Build(HALF_WIDTH, cameraGuid, indoors: true);
        ModernHouseWindows.Build(WINDOW_XS);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -6f, 6f);
        var canvas = SceneUi.CreatePlaceCanvas(null, null, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceFurniture.AddLevel(GROUND_TOP);
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            var middle = new SceneObject("Level Maker Middle Point");
            middle.Transform.Position = new Vector3(0f, GROUND_TOP, 0f);
            middle.AddComponent<LevelMakerMiddlePoint>();
            MakerFurniture.Lamp(new Vector2(LAMP_X, GROUND_TOP), lampGuid);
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
