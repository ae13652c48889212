using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World.Zone;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.World;

namespace Lumora.Content.Places.IceCreamLayout;

/// <summary>
/// The inside of an ice-cream shop built in the map's zone: a bare shop with a table and a lamp that the child
/// furnishes with the edit button and the items menu. Each shop built in the zone opens its own copy of it.
/// </summary>
public static class IceCreamLayoutScene
{
    public const string NAME = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.IceCreamLayout_MKR_L174);

    public const float HALF_WIDTH = 10f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "d1e2f3a4-b5c6-4d7e-8f90-a1b2c3d4e5f7";
    public const string TABLE_GUID = "e2f3a4b5-c6d7-4e8f-9a01-b2c3d4e5f6a8";
    public const string TABLE_TOP_GUID = "f3a4b5c6-d7e8-4f9a-8b12-c3d4e5f6a7b9";
    public const string LAMP_GUID = "a4b5c6d7-e8f9-4a0b-9c23-d4e5f6a7b8ca";
    public const float TABLE_X = -2f;
    public const float LAMP_X = 4f;

    private static readonly float[] WINDOW_XS = [-5f, 5f];

    public static void Register(SceneManager scenes)
    {
        MakerCatalogue.Register();
        ZoneViews.Register();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        ModernHouseWindows.Build(WINDOW_XS);
        IceCreamLayoutFurnishing.Build(HALF_WIDTH, GROUND_TOP, WINDOW_XS);
        ZoneViews.AddWindowViews(WINDOW_XS);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -5f, 5f);

        MakerCatalogue.Register();
        var canvas = SceneUi.CreatePlaceCanvas(null, null, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceFurniture.AddLevel(GROUND_TOP);
            new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
            var middle = new SceneObject("Level Maker Middle Point");
            middle.Transform.Position = new Vector3(0f, GROUND_TOP, 0f);
            middle.AddComponent<LevelMakerMiddlePoint>();
            MakerFurniture.Table(new Vector2(TABLE_X, GROUND_TOP), TABLE_GUID, TABLE_TOP_GUID);
            MakerFurniture.Lamp(new Vector2(LAMP_X, GROUND_TOP), LAMP_GUID);
            ModernHouseUpperFloorScene.EditFrame(canvas);
            ModernHouseUpperFloorScene.EditButton(canvas);
            MakerMenuContent.Build(canvas);
            MakerMenuContent.MenuButton(canvas);
        }

        // The sun and moon by the window: the zone's sounds change with them, and so do the zone's night lights.
        GirlsRoomScene.SunAndMoon();
        Objects.FindFirst<BackgroundPlanetSoundHandler>()!.SceneObject.AddComponent<LevelChangeAmbienceByMapArea>();

        PlaceAnimationMenu.Build(canvas);
        PlacePhone.Build(canvas);
    }
}
