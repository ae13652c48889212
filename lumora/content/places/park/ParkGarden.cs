/*
 * Builds the watering corner of the park once, at set-up, by assembling scene objects and handing
 * them to level components that run the play afterwards. Build puts down four things from the
 * shared ground height, and only the tree is returned to the caller. The can, the bed and the tree
 * meet through overlapping boxes: the spout's shape has to reach the bed's water area or the
 * tree's crown. SeedPacket and FruitTree take their name, place and ids as arguments, so other
 * places can build the same things with ids of their own. The per-branch arrays are tied together
 * by index alone, so they must be reordered together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park's garden at its right end: a watering can that tips and sprinkles over what it is held above, a garden
/// bed with a seed packet beside it, and a grafted apple tree that grows an apple on each outer branch and a lemon on
/// its top one, one a watering step, until every branch carries its fruit.
/// </summary>
public static class ParkGarden
{
    public const float CAN_X = 24.3f;
    public const float BED_X = 25.5f;
    public const float SEEDS_X = 26.3f;
    public const float TREE_X = 27.4f;
    /// <summary>
    /// Height of the crown's middle above the ground. It matches the leaf ellipse drawn 290 pixels
    /// up in FruitTree, at 100 pixels a unit, so picture, crown area and branches must move
    /// together.
    /// </summary>
    public const float CROWN_HEIGHT = 2.9f;
    public const string CAN_GUID = "4b7d2e90-1f36-4a58-9c0e-8d3f6a1b5e27";
    public const string SEEDS_GUID = "e9a15c3d-6b70-4f24-8e1d-2c5b9f0a7d36";
    public const string BED_POINT_GUID = "0f6c8b2a-4d95-4e13-b7a0-5e2d1c9f8a64";
    public const string BED_SOIL_GUID = "a7e30d5b-2c84-4f91-96b2-1d0e7f4c3a58";
    public const string TREE_GUID = "5c2e9a71-8f04-4b36-a1d7-3e6b0c9f2d85";
    /// <summary>
    /// One id for each branch point, paired by index with BranchOffsets: left, top, right.
    /// </summary>
    public static readonly string[] BranchGuids = ["8d1f4b6e-3a27-4c90-b5e8-0f2a7c1d9e43", "2b9e6d0a-5f13-4a87-8c4b-7e1d3f0a6c92", "f3a07c5e-9d26-4b18-a4e1-6c8b2d0f7e15"];
    /// <summary>
    /// Measured from the crown's middle, not from the ground. FruitTree reads one entry for each
    /// branch id it is given, so a list of more than three ids would run past the end and throw.
    /// </summary>
    public static readonly Vector2[] BranchOffsets = [new(-0.8f, -0.35f), new(0f, 0.45f), new(0.8f, -0.3f)];

    private const int ITEM_ORDER = 5;

    // The bakery's lemon: the top branch was grafted from a lemon tree.
    private static readonly string s_lemonGuid = Bakery.BakeryIngredients.All.First(i => i.Name == "Lemon").Guid;
    /// <summary>
    /// Behind the garden's items at 5, yet in front of the flower beds and bushes that
    /// ParkFurnishing puts at -46.
    /// </summary>
    private const int TREE_ORDER = -25;

    /// <summary>Builds the garden into the park being built.</summary>
    public static LevelFruitTree Build(float groundTop)
    {
        Can(groundTop);
        Bed(groundTop);
        Seeds(groundTop);
        return Tree(groundTop);
    }

    private static void Can(float groundTop)
    {
        var can = new SceneObject("Garden Watering Can");
        can.Transform.Position = new Vector3(CAN_X, groundTop, 0f);
        // The picture hangs on a child so that the handler can tip it alone; the can's touch shape
        // and the spout belong to other objects and keep their place.
        var body = new SceneObject("Garden Can Body", can.Transform);
        var view = body.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("park/watering-can", 80, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 22f), new Vector2(48f, 44f), ContentArt.Sky.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 18f), new(c.X + 38f, bottom - 50f), new(c.X + 40f, bottom - 43f), new(c.X + 18f, bottom - 8f)], ContentArt.Sky.Darken(0.2f), 2f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 44f), new Vector2(c.X + 8f, bottom - 44f), 4f, ContentArt.Sky.Darken(0.3f))),
        ]);
        can.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        // The offset is half the height, which puts the box's lower edge at the object's origin,
        // on the ground like the picture's foot.
        can.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.56f, offset = new Vector2(0f, 0.28f) };
        can.AddComponent<PDSceneObject>().SetSceneGuid(CAN_GUID);
        can.AddComponent<LevelItem>();

        // The spout reaches what the can is held over; the water falls from it.
        var spout = new SceneObject("Garden Can Spout", can.Transform);
        spout.Transform.LocalPosition = new Vector3(0.45f, -0.15f, 0f);
        // With the spout's own offset this box runs from 0.45 below the can's foot to 0.35 above
        // it. Over the bed, whose water area ends 1.5 up, the two still overlap while the foot is
        // less than 1.95 above the ground.
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.8f, offset = new Vector2(0f, 0.1f) };
        var water = spout.AddComponent<ParticleEmitter>();
        water.Sprite = ContentArt.Sprite("park/water-drop", 16, 20, c => [VectorShape.Ellipse(c, new Vector2(10f, 14f), ContentArt.Sky) with { OutlineWidth = 0f }], margin: 2);
        water.SortingOrder = ITEM_ORDER + 2;
        water.Main.Looping = true;
        // Neither playing nor emitting at the start, so a can at rest sheds no drops; the emitter
        // is handed to the watering handler below.
        water.Main.PlayOnCreate = false;
        water.Main.StartLifetime = 0.6f;
        water.Main.StartSpeed = new MinMaxValue(0.2f, 0.5f);
        water.Main.StartSize = new MinMaxValue(0.1f, 0.16f);
        water.Main.GravityMultiplier = 0.4f;
        // With a life of 0.6 seconds, about 14 drops are in the air at once.
        water.Emission.RateOverTime = 24f;
        water.Emission.Enabled = false;
        var handler = spout.AddComponent<LevelWateringCan>();
        handler._can = body;
        handler._particleSystem = water;
        handler._soundPlayer = can.AddComponent<GameSoundPlayer>();
    }

    private static void Bed(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("park/garden-bed", 130, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(130f, 40f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(110f, 16f), ContentArt.Cocoa.Darken(0.3f)) with { OutlineWidth = 0f },
        ]);
        var bed = PlaceFurniture.Furniture("Garden Bed", new Vector2(BED_X, groundTop), sprite);
        var point = new SceneObject("Garden Bed Point", bed.Transform);
        // Just above the dark soil ellipse, which is drawn 40 pixels up, so a plant stands in the
        // earth and not on the bed's front.
        point.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        point.AddComponent<PDSceneObject>().SetSceneGuid(BED_POINT_GUID);
        bed.AddComponent<LevelPlantPot>()._plantPoint = point.Transform;
        // Reaches from 0.15 to 1.05 above the ground, well over the drawn bed, so a packet need
        // not touch the soil itself.
        PlaceFurniture.Area<LevelPlantPotSeedingArea>("Garden Bed Soil", bed, BED_SOIL_GUID, new Vector2(0f, 0.6f), new Vector2(1.2f, 0.9f));
        // Taller than the soil area, from 0.3 to 1.5, because the can is held above the bed while
        // it pours.
        PlaceFurniture.Area<LevelWateringArea>("Garden Bed Water", bed, null, new Vector2(0f, 0.9f), new Vector2(1.3f, 1.2f));
    }

    private static void Seeds(float groundTop) => SeedPacket("Garden Seed Packet", SEEDS_GUID, new Vector2(SEEDS_X, groundTop));

    /// <summary>A packet of the seedling's seeds standing at <paramref name="position"/>, to sow into a pot's soil.</summary>
    internal static LevelItem SeedPacket(string name, string guid, Vector2 position)
    {
        var seeds = new SceneObject(name);
        seeds.Transform.Position = new Vector3(position, 0f);
        seeds.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("park/seed-packet", 46, 64, (c, bottom) =>
        [
            // A packet with its flower on the front and a crimped top, so it reads as seeds and not a card.
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(42f, 58f), ContentArt.Peach, 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 58f), new Vector2(44f, 8f), ContentArt.Peach.Darken(0.15f), 2f)),
            VectorShape.Capsule(new Vector2(c.X, bottom - 8f), new Vector2(c.X, bottom - 26f), 2.5f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 32f), 13f, 7f), ContentArt.Berry)),
            VectorShape.Circle(new Vector2(c.X, bottom - 32f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        seeds.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        seeds.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.46f, height = 0.64f, offset = new Vector2(0f, 0.32f) };
        // The id comes from the caller, since two packets in one place must not share it.
        seeds.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var item = seeds.AddComponent<LevelItem>();
        // The packet holds only a reference to the seedling by id, so the seedling's template has
        // to be registered under that same id.
        seeds.AddComponent<LevelSeedPacket>()._plantTemplate = new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.SEEDLING_GUID };
        return item;
    }

    private static LevelFruitTree Tree(float groundTop)
    {
        var crown = FruitTree<LevelMultipleFruitTree>("Apple Tree", TREE_X, groundTop, TREE_GUID, BranchGuids, GirlsLivingRoomFixtures.APPLE_GUID);
        // One entry for each branch, in the order of BranchOffsets, so the lemon in the middle
        // belongs to the top branch. This reuses the apple reference FruitTree has just set and
        // must come after that call. The lemon's id is looked up by name, and renaming that
        // ingredient would make the class fail to initialise.
        crown._fruitPrefabs = [crown._fruitPrefab, new PDPrefabReference { prefabGuid = s_lemonGuid }, crown._fruitPrefab];
        return crown;
    }

    /// <summary>A tree at <paramref name="x"/> whose crown grows <paramref name="fruitGuid"/> on each of its three branches, a watering step each.</summary>
    internal static T FruitTree<T>(string name, float x, float groundTop, string treeGuid, IReadOnlyList<string> branchGuids, string fruitGuid)
        where T : LevelFruitTree, new()
    {
        var sprite = PlaceFurniture.StandingSprite("park/apple-tree", 260, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 110f), new Vector2(46f, 220f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 290f), new Vector2(260f, 220f), ContentArt.Leaf.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        ]);
        var tree = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), sprite);
        // Replaces the order the furniture helper gave, and relies on that helper having added a
        // sorting group.
        tree.GetComponent<TrovSortingGroup>()!.SortingOrder = TREE_ORDER;
        tree.AddComponent<PDSceneObject>().SetSceneGuid(treeGuid);
        // Covers 1.9 to 3.9 above the ground and 1.2 to each side, which takes in all three branch
        // points and nearly the whole leaf ellipse.
        var crown = PlaceFurniture.Area<T>(name + " Crown", tree, null, new Vector2(0f, CROWN_HEIGHT), new Vector2(2.4f, 2f));
        var points = new Transform[branchGuids.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new SceneObject($"{name} Branch {i}", tree.Transform);
            // The points hang on the tree, not on the crown, so the crown's height is added here:
            // the top branch ends up at 2.9 + 0.45 = 3.35 above the ground.
            point.Transform.LocalPosition = new Vector3(new Vector2(0f, CROWN_HEIGHT) + BranchOffsets[i], 0f);
            point.AddComponent<PDSceneObject>().SetSceneGuid(branchGuids[i]);
            points[i] = point.Transform;
        }

        // Keeps the order of the branch ids, which Tree counts on when it lists a fruit for each
        // branch.
        crown._spawnPoints = points;
        crown._fruitPrefab = new PDPrefabReference { prefabGuid = fruitGuid };
        return crown;
    }
}
