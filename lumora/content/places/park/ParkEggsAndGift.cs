/*
 * Registers the templates for the egg and the gift, then builds the objects that spawn them.
 * RegisterTemplates has to run before Build, which looks the egg template up by its path straight
 * away. The gift is tied to its timed spawner only by a shared prefab GUID, so no template is
 * passed there. Both spawner objects also carry fixed scene GUIDs that identify them to the
 * persistent data.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Three eggs hidden at places picked at random among six about the park, and a gift by the garden that comes back
/// a minute after it was taken away.
/// </summary>
public static class ParkEggsAndGift
{
    public const string EGG_PATH = "Park/Egg";
    public const string GIFT_PATH = "Places/ParkGift";
    public const string GIFT_PREFAB_GUID = "7f2a9d04-3c6b-4e81-b5d7-1a0e8c4f9b26";
    public const string EGGS_GUID = "c81e5b3a-9d07-4f26-a4e8-2b6d0f1c7a93";
    public const string GIFT_SPAWNER_GUID = "1e9c4a7b-5d20-4b83-96f1-0a3e7d2c8b54";
    public const int EGG_COUNT = 3;
    public const float GIFT_MINUTES = 1f;
    public const float GIFT_X = 23.5f;
    /// <summary>
    /// A value's position here is also its position in the spawner's _locations, so inserting or
    /// reordering values changes which place an index means.
    /// </summary>
    public static readonly float[] EggXs = [-16.2f, -5f, 0.9f, 7.8f, 11.25f, 13.7f];

    private const int EGG_ORDER = 6;

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(EGG_PATH, root =>
        {
            var view = root.AddComponent<SpriteView>();
            // Shapes are measured in pixels up from the bottom edge: the shell, 40 high and
            // centred 20 up, fills 0 to 40 of the 42.
            view.Sprite = PlaceFurniture.StandingSprite("park/egg", 34, 42, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(30f, 40f), ContentArt.Cream)) with { Shadow = true },
                VectorShape.Capsule(new Vector2(c.X - 12f, bottom - 22f), new Vector2(c.X + 12f, bottom - 22f), 3f, ContentArt.Lilac) with { OutlineWidth = 0f },
                VectorShape.Circle(new Vector2(c.X, bottom - 32f), 3f, ContentArt.Coral) with { OutlineWidth = 0f },
            ]);
            view.SortingOrder = EGG_ORDER;
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.5f, offset = new Vector2(0f, 0.2f) };
            root.AddComponent<ParkEgg>();
        });
        TemplateRegistry.Register(GIFT_PATH, root =>
        {
            var sceneObject = ParkScene.DressDraggable(root, 5, GiftSprite(), new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 0.64f, offset = new Vector2(0f, 0.32f) });
            root.AddComponent<LevelSpawn>();
            var prefab = root.AddComponent<PDPrefab>();
            // Must equal the GUID in the timed spawner's _prefabReference, which is how the gift
            // is named there.
            prefab.PrefabGuid = GIFT_PREFAB_GUID;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>Builds the egg places and the gift's spawner into the park being built.</summary>
    public static void Build(float groundTop)
    {
        var spots = new SceneObject("Egg Spots");
        var eggs = spots.AddComponent<LevelSpawnerInRandomLocations>();
        spots.AddComponent<PDSceneObject>().SetSceneGuid(EGGS_GUID);
        eggs._numberOfItemsToSpawn = EGG_COUNT;
        eggs._prefab = TemplateRegistry.Find(EGG_PATH);
        // ToArray runs the Select once, here. Left lazy, each pass over the places would create
        // another set of spot objects.
        eggs._locations = EggXs.Select((x, i) =>
        {
            var spot = new SceneObject($"Egg Spot {i}", spots.Transform);
            // The egg's origin lies 0.15 under the ground line, so its hit box, 0.5 high around
            // 0.2, runs from 0.2 below that line to 0.3 above it.
            spot.Transform.LocalPosition = new Vector3(x, groundTop - 0.15f, 0f);
            return spot.Transform;
        }).ToArray();

        var giftSpot = new SceneObject("Gift Spot");
        giftSpot.Transform.Position = new Vector3(GIFT_X, groundTop, 0f);
        var identity = giftSpot.AddComponent<PDSceneObject>();
        identity.SetSceneGuid(GIFT_SPAWNER_GUID);
        var timed = giftSpot.AddComponent<LevelTimeSpawner>();
        timed._spawner = giftSpot.AddComponent<LevelSpawner>();
        timed._prefabReference = new PDPrefabReference { prefabGuid = GIFT_PREFAB_GUID };
        timed._pdSceneObject = identity;
        timed._minutes = GIFT_MINUTES;
        timed._maxInstances = 3;
        timed._useFifo = true;
        timed._spawnPosition = giftSpot.Transform;
        timed._spawnParent = giftSpot.Transform;
    }

    /// <summary>
    /// The two bow loops, 13 high around 57, start at 50.5 and so overlap the box's top edge at 52,
    /// leaving no gap under the bow.
    /// </summary>
    private static Sprite? GiftSprite() => PlaceFurniture.StandingSprite("park/gift", 66, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(60f, 52f), ContentArt.Berry, 8f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(13f, 52f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 12f, bottom - 57f), new Vector2(24f, 13f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 57f), new Vector2(24f, 13f), ContentArt.Lemon)),
    ]);
}
