using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The pool at the foot of the slide: the friends who rode it shoot out of the slide's mouth one by one and splash
/// into the water; their photos from the slide show on a screen that prints them, and a board past it takes one from each booth; a door leads back up to the tower.
/// </summary>
public static class WaterParkPoolScene
{
    public static readonly string NAME = LevelType.Waterpark_PlayArea_L72.GetSceneName();

    public const float HALF_WIDTH = 15f;

    /// <summary>The photo board's corner reaches past the pool's first right end.</summary>
    public const float RIGHT_END = 19.5f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float POOL_X = 1f;
    public const float MOUTH_X = POOL_X - 4.2f;
    public const float MOUTH_HEIGHT = 3.4f;

    /// <summary>How far apart, sideways, the riders of one ride splash into the pool, so each shows.</summary>
    public const float RIDERS_LAND_APART = 1f;
    public const string CAMERA_GUID = "8d5f2a61-3c9e-4b74-a0d8-6e1b7c4f2a93";
    public const string MOUTH_GUID = "f3a6c1d8-2e5b-4c97-8a04-7b9d1e6f3c25";
    public const string TOWER_DOOR_GUID = "2c9e7a14-5b3d-4f68-b1e0-8d6a4c2f7e39";
    public const string HINT = "Splash! Print a photo from the slide!";
    public const string HINT_KEY = "level_water_park_pool_hint";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        PlaceSetting.Build((RIGHT_END + HALF_WIDTH) / 2f, (RIGHT_END - HALF_WIDTH) / 2f, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(RIGHT_END, GROUND_TOP, [(0f, 2f * HALF_WIDTH, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        WaterParkFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP, [5.4f], [-10f, 4.4f, 8.7f], []);
        using (Objects.BeginBuild())
        {
            PlaceAnimationMenu.Build(canvas);
            var water = ParkSwimmingPool.Build(GROUND_TOP, POOL_X);
            water.SceneObject.AddComponent<LevelGeneralAccessableObjectHandler>();
            WaterParkPoolFloats.Build(water);
            WaterParkLazyRiver.Build(GROUND_TOP);
            Mouth();
            WaterParkSlideScene.Light("Slide Light", new Vector2(MOUTH_X - 1.2f, GROUND_TOP + MOUTH_HEIGHT + 0.8f));
            GardenDoor.Create(-9f, GROUND_TOP, LevelType.Waterpark_Tower_F1_L77, Trov.Game.World.Buildings.WorldBuildingType.Waterpark_T2Z1, TOWER_DOOR_GUID, isLit: false);
            WaterParkPoolSide.Build(GROUND_TOP);
            WaterParkLifeguard.Build(GROUND_TOP);
            WaterParkPhotoScreen.Build(GROUND_TOP);
            WaterParkPhotoBoard.Build(GROUND_TOP);
        }

        WaterParkFurniture.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
    }

    // The slide's mouth on its post over the pool's edge: whoever comes out slides off its lip into the water.
    private static void Mouth()
    {
        var frame = PlaceFurniture.Furniture("Slide Mouth", new Vector2(MOUTH_X, GROUND_TOP), PlaceFurniture.StandingSprite("water_park/slide-mouth", 400, 400, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 140f), new Vector2(22f, 280f), ContentArt.Lemon, 8f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 150f, bottom - 360f), new Vector2(c.X - 20f, bottom - 330f), 40f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 330f), new Vector2(c.X + 170f, bottom - 250f), 34f, ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 334f), new Vector2(c.X + 170f, bottom - 256f), 16f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
        ]));
        frame.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -1;

        var mouth = new SceneObject("Slide Mouth Lip", frame.Transform);
        mouth.Transform.LocalPosition = new Vector3(-0.2f, MOUTH_HEIGHT - 0.2f, 0f);
        mouth.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 0.8f };
        mouth.AddComponent<PDSceneObject>().SetSceneGuid(MOUTH_GUID);
        var slide = mouth.AddComponent<LevelSlideArea>();
        slide._slideSpeed = 6f;
        slide._slopeEndPoint = Point("Slide Mouth End", frame.Transform, new Vector2(1.7f, 2.3f));
        slide._dropPoint = Point("Slide Mouth Drop", frame.Transform, new Vector2(2.6f, 2.1f));
        slide.SortPriority = 1;
        slide._landingSpacing = RIDERS_LAND_APART;

        var exit = mouth.AddComponent<LevelSlideExit>();
        exit._levelType = LevelType.Waterpark_SnakeSlide_L74;
        exit._slideDropArea = slide;
        exit._spawnPoint = Point("Slide Spawn Point", frame.Transform, new Vector2(-1.8f, MOUTH_HEIGHT + 0.6f));
        exit._startPoint = Point("Slide Start Point", frame.Transform, new Vector2(-0.6f, MOUTH_HEIGHT));
    }

    private static Transform Point(string name, Transform parent, Vector2 local)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
