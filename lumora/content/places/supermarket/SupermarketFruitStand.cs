/*
 * Build sets up the crate as a root object and hangs three children on it: the point where fruit
 * appears, the free sample and the bell. A tap or drag on the crate is served by the multi-prefab
 * spawner, which works through the LevelSpawner beside it and takes its fruit by guid. The sample
 * and the bell have components of their own and do not go through that spawner. The fruit comes
 * from the bakery's ingredients and the girls' house, not from SupermarketGoods.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Bakery;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The fruit stand at the far end of the aisles: a tap on its crate pops out an apple, a lemon and a strawberry in
/// turn (a drag pulls one out in the hand); a free strawberry lies on it the first time the shop opens, and a bell on
/// its post rings for the grocer.
/// </summary>
public static class SupermarketFruitStand
{
    /// <summary>
    /// Counted from the beauty shelf, and BELL_X is counted from it in turn, so moving the shelf
    /// moves the stand and its bell together.
    /// </summary>
    public const float STAND_X = SupermarketAisles.BEAUTY_SHELF_X - 3.3f;
    public const float CRATE_HEIGHT = 0.9f;
    /// <summary>
    /// The 1.05 matches the post in CrateSprite, painted 105 pixels right of the middle; change
    /// both or the bell leaves its post.
    /// </summary>
    public const float BELL_X = STAND_X + 1.05f;
    public const float BELL_HEIGHT = 1.35f;
    /// <summary>
    /// Two full rounds of the three fruits.
    /// </summary>
    public const int MAX_FRUIT = 6;
    public const string CRATE_GUID = "22cf50d3-1095-4fd7-b298-bd72036ff2a8";
    public const string SAMPLE_GUID = "80373e44-09c0-4155-9e35-ee1ba1648355";

    private const int STAND_ORDER = -6;

    public static void Build(float groundTop)
    {
        var crate = new SceneObject("Fruit Crate");
        crate.Transform.Position = new Vector3(STAND_X, groundTop, 0f);
        crate.AddComponent<SpriteView>().Sprite = CrateSprite();
        crate.AddComponent<TrovSortingGroup>().SortingOrder = STAND_ORDER;
        // The offset is half the height, so the box stands on the floor: with 0.9 its centre is at
        // 0.45 and it reaches from 0 to the crate's rim.
        crate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = CRATE_HEIGHT, offset = new Vector2(0f, CRATE_HEIGHT / 2f) };
        crate.AddComponent<PDSceneObject>().SetSceneGuid(CRATE_GUID);
        // An empty child that only marks a place. Being a child, it keeps the spawn point on the
        // rim wherever the crate stands.
        var top = new SceneObject("Fruit Crate Top", crate.Transform);
        top.Transform.LocalPosition = new Vector3(0f, CRATE_HEIGHT, 0f);
        var spawner = crate.AddComponent<LevelSimpleMultiPrefabSpawner>();
        spawner._spawner = crate.AddComponent<LevelSpawner>();
        // Array order is the order of the turns. This apple has the girls' house guid, not the one
        // in SupermarketGoods, which is why the juicer carries a separate pair for it. With three
        // entries the start index is 2, so the turns run 0, 1, 2 and round again.
        spawner._prefabReferences = [Fruit(GirlsLivingRoomFixtures.APPLE_GUID), Fruit(Ingredient("Lemon")), Fruit(Ingredient("Strawberry"))];
        // The turn steps before it makes: from the last, the first tap gives the apple.
        spawner._nextIndex = spawner._prefabReferences.Length - 1;
        spawner._spawnPoint = top.Transform;
        spawner._maxInstances = MAX_FRUIT;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._spawnOnDrag = true;
        spawner._isPoofEffect = true;

        var sample = new SceneObject("Free Sample", crate.Transform);
        sample.Transform.LocalPosition = new Vector3(-0.55f, CRATE_HEIGHT, 0f);
        // The sample has a scene id of its own, apart from the crate's, on the same object as its
        // one-time spawner. It lies 0.55 left of the middle, clear of the spawn point.
        sample.AddComponent<PDSceneObject>().SetSceneGuid(SAMPLE_GUID);
        sample.AddComponent<LevelSpawnPrefabOneTime>()._prefabReference = Fruit(Ingredient("Strawberry"));

        Bell(crate);
    }

    private static PDPrefabReference Fruit(string guid) => new() { prefabGuid = guid };

    /// <summary>
    /// Needs an exact name, capitals included; First throws when no ingredient matches, which would
    /// stop the stand being built.
    /// </summary>
    private static string Ingredient(string name) => BakeryIngredients.All.First(i => i.Name == name).Guid;

    private static void Bell(SceneObject crate)
    {
        var bell = new SceneObject("Grocer Bell", crate.Transform);
        // This is a world position although the bell is a child, so the crate's height is added by
        // hand and BELL_X is already absolute. The same numbers as a local position would count
        // the crate's place twice.
        bell.Transform.Position = new Vector3(BELL_X, crate.Transform.Position.Y + BELL_HEIGHT, 0f);
        var view = bell.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("supermarket/grocer-bell", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 18f), new Vector2(56f, 12f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 6f), 20f, ContentArt.Lemon)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -16f), 5f, ContentArt.Slate)),
        ]);
        view.SortingOrder = 1;
        // No offset here, unlike the crate: the bell's position is its middle, so the box is
        // centred on it.
        bell.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.7f };
        var player = bell.AddComponent<LevelSimpleSoundPlayer>();
        player._soundName = HeldPropSounds.SERVICE_BELL;
        player._soundPlayer = bell.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// The three painted fruits are part of the picture and stay whatever the spawner gives out.
    /// The canvas is 240 wide for a 160 wide crate, to leave room for the post on the right while
    /// the crate stays centred on its object.
    /// </summary>
    private static Sprite? CrateSprite() => PlaceFurniture.StandingSprite("supermarket/fruit-crate", 240, 140, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 70f), new Vector2(10f, 140f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(160f, 90f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(150f, 6f), ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 96f), 16f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 6f, bottom - 100f), 16f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 28f, bottom - 96f), 16f, ContentArt.Berry)),
    ]);
}
