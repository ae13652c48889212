/*
 * Sets up the top of the water slide, where friends are put on three places before the tube's
 * mouth and sent down together. Build makes the setting and the swimmers, then Tower, whose
 * returned switcher holds the three places, then Button, which binds a tap to that switcher's
 * LoadScene. The switcher names the slide's level as the next scene and the light beside the
 * button is tied to that same level, while the garden door leads straight to the pool's. The
 * park's loose furniture is added after all of these.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The top of the water slide, entered by the water park on the map: friends put on the three places at the slide's
/// mouth ride down together when the big button is tapped; a light shows whether somebody is on the slide, and a door
/// leads down to the pool.
/// </summary>
public static class WaterParkTowerScene
{
    public static readonly string NAME = LevelType.Waterpark_Tower_F1_L77.GetSceneName();

    public const float HALF_WIDTH = 12f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float TOWER_X = 1.5f;
    /// <summary>
    /// Measured from the tower's foot. It has to follow the platform bar painted in Tower, or the
    /// friends would seem to float over it or sink into it.
    /// </summary>
    public const float PLATFORM_HEIGHT = 3.2f;
    /// <summary>
    /// Also sets how wide an item a place admits: twice this, 3, which is the limit WaterSlideLane
    /// gives a lane's seat. A friend accepted up here is therefore not too wide for the ride.
    /// </summary>
    public const float ENTRANCE_SPACING = 1.5f;
    public const float BUTTON_X = TOWER_X + 3.4f;
    public const string CAMERA_GUID = "3a7c1e95-2b4d-4f68-8e01-6c9d2f5a7b13";
    public const string SWITCHER_GUID = "b2e84f1c-6a3d-4c97-a5e0-1d7f9b3c2e46";
    public const string POOL_DOOR_GUID = "e61d3b8a-4f2c-4a95-b7e3-9c0a5d1f6b28";
    public const string HINT = "Put friends on the slide! Press the big button!";
    public const string HINT_KEY = "level_water_park_tower_hint";
    /// <summary>
    /// One entrance is built for each guid, and Tower centres the row with i - 1, which suits
    /// three. A fourth entry would stand at 3 and leave the row off centre, at -1.5, 0, 1.5 and 3.
    /// </summary>
    public static readonly string[] EntranceGuids = ["5c8e2a71-9d3b-4f06-a4e2-7b1c6d9f3a01", "5c8e2a71-9d3b-4f06-a4e2-7b1c6d9f3a02", "5c8e2a71-9d3b-4f06-a4e2-7b1c6d9f3a03"];
    /// <summary>The friends at the tower's foot, each in hair and a shirt of their own so a child tells them apart.</summary>
    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] Swimmers =
    [
        ("Mila", "0f4a7d2c-8b1e-4e63-9a5d-3c7f1b9e2d41", 7701, -9.6f, ContentArt.Lemon, ContentArt.Coral),
        ("Teo", "0f4a7d2c-8b1e-4e63-9a5d-3c7f1b9e2d42", 7702, -8f, ContentArt.Ink, ContentArt.Teal),
        ("Ada", "0f4a7d2c-8b1e-4e63-9a5d-3c7f1b9e2d43", 7703, -6.4f, ContentArt.Coral, ContentArt.Lilac),
    ];

    private const int TOWER_ORDER = -10;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(HALF_WIDTH, GROUND_TOP, [(0f, 2f * HALF_WIDTH, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        WaterParkFurnishing.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP, [9.4f], [-11.6f, 7.9f], [10.8f]);
        // The canvas is made without its animation menu, because the menu is built on it
        // separately inside the build scope below.
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceAnimationMenu.Build(canvas);
            foreach (var (name, guid, id, x, hair, shirt) in Swimmers)
            {
                // Swimmer gives null when no person could be made; that friend's look is then
                // skipped and the rest of the scene is still built.
                if (Swimmer(name, guid, id, new Vector2(x, GROUND_TOP)) is { } swimmer)
                {
                    var look = swimmer.SceneObject.AddComponent<PlacePersonLook>()!;
                    look.Hair = hair;
                    look.Shirt = shirt;
                }
            }

            // The tower has to come first, since the button needs the switcher it returns.
            var switcher = Tower();
            Button(switcher);
            // Stands at x 5.8, next to the button at 4.9, and tells of the slide's scene, not of
            // this one.
            WaterParkSlideScene.Light("Slide Light", new Vector2(BUTTON_X + 0.9f, GROUND_TOP + 2.6f));
            GardenDoor.Create(-3.6f, GROUND_TOP, LevelType.Waterpark_PlayArea_L72, Trov.Game.World.Buildings.WorldBuildingType.Waterpark_T2Z1, POOL_DOOR_GUID, isLit: false);
        }

        WaterParkFurniture.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);
    }

    /// <summary>A person of the water park, made from the people's template so that the slide can carry them on.</summary>
    internal static LevelCharacter? Swimmer(string name, string guid, int id, Vector2 position)
    {
        if (PlacePeople.Person(name, guid, id, position) is not { } person)
        {
            return null;
        }

        // The prefab guid tells which template the person comes from, and SceneObjects lists the
        // scene object that belongs to it. Both are filled in before the person is returned, as
        // the slide relies on them to carry the friend on.
        var prefab = person.SceneObject.AddComponent<PDPrefab>();
        prefab.PrefabGuid = PlacePeople.CHARACTER_PREFAB_GUID;
        prefab.SceneObjects = [person.GetComponent<PDSceneObject>()];
        person.SceneObject.AddComponent<PDNewSceneItem>();
        return person;
    }

    // A striped tower with a ladder; on its platform three places before the slide's mouth.
    private static LevelSlideSwitcherHandler Tower()
    {
        var tower = PlaceFurniture.Furniture("Slide Tower", new Vector2(TOWER_X, GROUND_TOP), PlaceFurniture.StandingSprite("water_park/tower", 620, 360, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 210f, bottom - 160f), new Vector2(24f, 320f), ContentArt.Lemon, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 210f, bottom - 160f), new Vector2(24f, 320f), ContentArt.Lemon, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 280f, bottom - 160f), new Vector2(14f, 320f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 250f, bottom - 160f), new Vector2(14f, 320f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 265f, bottom - 80f), new Vector2(40f, 8f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 265f, bottom - 160f), new Vector2(40f, 8f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 265f, bottom - 240f), new Vector2(40f, 8f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 330f), new Vector2(480f, 28f), ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 230f, bottom - 340f), new Vector2(c.X + 300f, bottom - 260f), 22f, ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        ]));
        tower.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = TOWER_ORDER;

        var switcherObject = new SceneObject("Slide Switcher", tower.Transform);
        switcherObject.AddComponent<PDSceneObject>().SetSceneGuid(SWITCHER_GUID);
        var switcher = switcherObject.AddComponent<LevelSlideSwitcherHandler>();
        // This switcher covers only the way from the tower to the slide; the slide scene has its
        // own, which names the pool as next.
        switcher._currentLevelType = LevelType.Waterpark_Tower_F1_L77;
        switcher._nextSceneLevelType = LevelType.Waterpark_SnakeSlide_L74;
        var places = new LevelSingleItemDropArea[EntranceGuids.Length];
        for (var i = 0; i < places.Length; i++)
        {
            // Local to the tower, so -1.5, 0 and 1.5 become 0, 1.5 and 3 in the world with TOWER_X
            // at 1.5. Each area is 1.45 wide, which leaves 0.05 between neighbours so that they do
            // not overlap.
            var x = (i - 1) * ENTRANCE_SPACING;
            places[i] = PlaceFurniture.Area<LevelSingleItemDropArea>($"Slide Entrance {i}", tower, EntranceGuids[i], new Vector2(x, PLATFORM_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(ENTRANCE_SPACING - 0.05f, PlaceFurniture.AREA_THICKNESS + 0.6f));
            places[i].SetCanConsumeCharacters(true);
            places[i].SortPriority = 1;

            // A person's width counts in its own scale, twice the place's.
            places[i].MaxItemsWidth = 2f * ENTRANCE_SPACING;
        }

        switcher._dropAreas = places;
        return switcher;
    }

    // A big round button on a post beside the tower: a tap sends the friends at the top down the slide.
    private static void Button(LevelSlideSwitcherHandler switcher)
    {
        var post = PlaceFurniture.Furniture("Slide Button", new Vector2(BUTTON_X, GROUND_TOP), PlaceFurniture.StandingSprite("water_park/button", 110, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(18f, 200f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 210f), 48f, ContentArt.Berry), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Polygon([new(c.X - 16f, bottom - 232f), new(c.X + 22f, bottom - 210f), new(c.X - 16f, bottom - 188f)], ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ]));
        // Only the round button takes the tap, not the post. The offset of 2.1 units answers to
        // the button's centre, painted 210 pixels above the picture's bottom, and the radius of
        // 0.55 reaches a little past the painted 48 pixels. Move or resize the picture and the
        // shape together.
        post.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.55f, offset = new Vector2(0f, 2.1f) };
        post.AddComponent<LevelOnPointerClickEvent>()._onClickEvent.Bind(switcher, s => s.LoadScene());
    }
}
