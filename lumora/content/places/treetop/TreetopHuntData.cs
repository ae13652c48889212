/*
 * Registers the treetop hunt's pictures, item templates and two games, and builds its hiding
 * places. Register is the entry point: it makes the four finds through Find, then two rewards and
 * the collecting box, and last calls Game, which names finds and reward by guid alone. Spawner is
 * called apart from that, once for a hiding place, and its id must be one that Game lists for the
 * scene it stands in. The guid constants and the two id arrays tie these parts together, so a
 * change to one of them reaches templates and games alike.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov;
using Trov.Game.ScavengerHunt;
using Trov.Level;
using Trov.PersistentData;
using Trov.ScavengerHunt;
using Trov.ScavengerHunt.Level;
using Trov.Shapes;
using Resources = Engine.Resources.Resources;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The treetop hunt's games, its finds and rewards, and its hiding places: two at the lake and two in the campsite's
/// woods. A game hides its finds there and asks for them back at the treetop before its time runs out.
/// </summary>
public static class TreetopHuntData
{
    public const string FOLDER = "Places/Treetop/";
    public const string ACORN_GUID = "9cc99ccc-a450-4d01-9c37-9f7fa40edcc3";
    public const string FEATHER_GUID = "58274ff2-3143-423c-a644-e9940cb86ead";
    public const string PINE_CONE_GUID = "e4712263-e129-48b2-bbf6-5e896b4857d2";
    public const string MUSHROOM_GUID = "7352d790-ac13-45bc-ab83-24c39c2a6cd6";
    public const string MEDAL_GUID = "f1f97b3f-3c06-454e-887e-363cf7166837";
    public const string BIRDHOUSE_GUID = "aa675cb0-511a-4a0b-a36a-2c14172c33e0";
    public const string BOX_GUID = "adc74664-8c5a-46d5-9b03-17920f710c1d";
    public const string BOX_PATH = FOLDER + "CollectingBox";
    public const string BOX_INSIDE_NAME = "Collecting Box Inside";

    /// <summary>Ten minutes for the first game, eight for the second: time to walk to the lake and the woods and back.</summary>
    public const int FIRST_TIME_LIMIT = 600;
    public const int SECOND_TIME_LIMIT = 480;

    /// <summary>
    /// Game writes these ids into the lake's scene data and counts them into the total, so a hiding
    /// place is added here and built with the same id through Spawner.
    /// </summary>
    public static readonly int[] LakeSpawnerIds = [1, 2];
    public static readonly int[] CampsiteSpawnerIds = [3, 4];

    /// <summary>
    /// Holds the guid of each item Register makes: four finds, two rewards and the box. A new item
    /// needs its guid added here by hand, as nothing derives the list.
    /// </summary>
    public static readonly string[] TemplateGuids = [ACORN_GUID, FEATHER_GUID, PINE_CONE_GUID, MUSHROOM_GUID, MEDAL_GUID, BIRDHOUSE_GUID, BOX_GUID];

    /// <summary>
    /// In the pictures y grows downwards and bottom is the item's base, so bottom - 32f lies 32
    /// pixels above it. Later shapes in a list are drawn over earlier ones, as the acorn's cap is
    /// over its nut.
    /// </summary>
    public static void Register()
    {
        Find("Acorn", ACORN_GUID, 40, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(30f, 32f), ContentArt.Sand.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 32f), new Vector2(38f, 18f), ContentArt.Cocoa)),
        ]);
        Find("Feather", FEATHER_GUID, 30, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 38f), new Vector2(24f, 60f), ContentArt.Sky)),
            VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 64f), 2f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        Find("PineCone", PINE_CONE_GUID, 40, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 28f), new Vector2(36f, 52f), ContentArt.Cocoa.Lighten(0.15f))),
            VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 20f), new Vector2(c.X + 12f, bottom - 20f), 2f, ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 36f), new Vector2(c.X + 12f, bottom - 36f), 2f, ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        Find("Mushroom", MUSHROOM_GUID, 50, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(16f, 24f), ContentArt.Cream, 4f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(48f, 28f), ContentArt.Coral)),
            VectorShape.Circle(new Vector2(c.X - 8f, bottom - 34f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // Rewards are registered directly and not through Find, so they get neither the widened
        // touch box nor the handler that a find gets.
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "Medal", MEDAL_GUID, 50, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 14f, bottom - 68f), new Vector2(c.X + 14f, bottom - 68f), new Vector2(c.X, bottom - 36f)], ContentArt.Berry, 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 22f), 20f, ContentArt.Lemon)),
        ]);
        PlaceKit.RegisterItem<LevelItem>(FOLDER + "BirdHouse", BIRDHOUSE_GUID, 70, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(56f, 52f), ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 36f, bottom - 50f), new Vector2(c.X, bottom - 78f), new Vector2(c.X + 36f, bottom - 50f)], ContentArt.Berry, 4f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 28f), 8f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        PlaceKit.RegisterItem<LevelItem>(BOX_PATH, BOX_GUID, 110, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(110f, 52f), ContentArt.Leaf.Darken(0.1f), 8f)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 54f), new Vector2(c.X + 40f, bottom - 54f), 4f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ], (root, _) =>
        {
            // The area is centred half a unit above the box's base and is one unit wide. It is
            // given no guid, unlike the hunt basket's area, which passes a fixed one.
            var inside = PlaceFurniture.Area<LevelDropArea>(BOX_INSIDE_NAME, root, null, new Vector2(0f, 0.5f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
            inside.AllowOverlappingItems = true;
            var insideObject = inside.SceneObject.AddComponent<PDSceneObject>();
            // The item must already carry its PDPrefab and PDSceneObject when this callback runs;
            // the null-forgiving mark only silences the compiler, and a missing prefab would throw
            // on the next line.
            var prefab = root.GetComponent<PDPrefab>()!;
            // Lists the box itself first and its inside second, so the area belongs to the
            // prefab's own objects as well as the box.
            prefab.SceneObjects = [root.GetComponent<PDSceneObject>(), insideObject];
            // The box carries the same handler as the finds, but with this flag off it is not
            // counted as a thing to look for.
            root.AddComponent<ScavengerHuntItemHandler>()._isItemToSearchFor = false;
        });

        // Both games ask for three finds out of four hiding places. Feather and pine cone appear
        // in both; the acorn is only in the first and the mushroom only in the second.
        Game(1, FIRST_TIME_LIMIT, MEDAL_GUID, [ACORN_GUID, FEATHER_GUID, PINE_CONE_GUID]);
        Game(2, SECOND_TIME_LIMIT, BIRDHOUSE_GUID, [MUSHROOM_GUID, PINE_CONE_GUID, FEATHER_GUID]);
    }

    /// <summary>A hiding place of the hunt in a place, saved under a guid of its own made from its id.</summary>
    public static ScavengerHuntItemSpawner Spawner(int id, Vector2 position)
    {
        var obj = new SceneObject("Treetop Hunt Hiding Place " + id);
        obj.Transform.Position = new Vector3(position, 0f);
        // The id is padded to the twelve digits of a guid's last group: id 3 ends in 000000000003.
        // Two hiding places with one id would share a guid, and a changed id changes the guid it
        // is saved under.
        obj.AddComponent<PDSceneObject>().SetSceneGuid($"5c4f2a10-7e3b-4d69-9a21-{id:000000000000}");
        var spawner = obj.AddComponent<ScavengerHuntItemSpawner>();
        spawner._scavengerHuntType = ScavengerHuntType.Treetop;
        spawner._spawnerID = id;
        return spawner;
    }

    // A find is small; it is pressed a finger wide round its picture, standing on its base.
    private static void Find(string name, string guid, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        PlaceKit.RegisterItem<LevelItem>(FOLDER + name, guid, width, height, shapes, (root, _) =>
        {
            // The larger value is taken for each axis by itself, so a narrow, tall find may be
            // widened and keep its height. Width and height are pixels and become world units
            // here.
            var size = Vector2.Max(new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT, new Vector2(2f * PlaceKit.MIN_TOUCH_RADIUS));
            // The offset of half the height puts the bottom edge of the box at the item's origin,
            // so a box made taller than the picture grows upwards only.
            root.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
            root.AddComponent<ScavengerHuntItemHandler>();
        });

    /// <summary>
    /// The number goes into both the resource name, as in Treetop_1, and the data, so the two
    /// agree. The count of hiding places is the sum of both id arrays, 2 + 2 = 4, and each scene's
    /// list is a copy of its array.
    /// </summary>
    private static void Game(int number, int timeLimit, string rewardGuid, string[] items) =>
        Resources.Register(ScavengerHuntTypeData.RESOURCES_FOLDER + "Treetop_" + number, new ScavengerHuntTypeData
        {
            type = ScavengerHuntType.Treetop,
            gameNumber = number,
            timeLimit = timeLimit,
            outcomeItemPrefab = new PDPrefabReference { prefabGuid = rewardGuid },
            itemsPrefabs = items.Select(guid => new PDPrefabReference { prefabGuid = guid }).ToArray(),
            spawnersCount = LakeSpawnerIds.Length + CampsiteSpawnerIds.Length,
            sceneDataList =
            [
                new ScavengerHuntTypeData.SceneData { scene = LevelType.Lake_Z2B2L1.GetSceneName(), spawnerIds = [.. LakeSpawnerIds] },
                new ScavengerHuntTypeData.SceneData { scene = LevelType.Campsite_Z2B1L1.GetSceneName(), spawnerIds = [.. CampsiteSpawnerIds] },
            ],
        });
}
