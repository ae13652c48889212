/*
 * Registers the flower and crown templates and builds two separate set-ups, the pots and the
 * serving tray. Each pot's spawner grows flowers into its soil area, and one potter object
 * receives all the spawners and soils. A dish on the tray reaches LevelOrderTable, which holds the
 * flag's toggle, while a separate secret holds the crown and the point where it appears. Spawners
 * and secrets refer to their prefabs by guid, so the templates must be registered before anything
 * is spawned.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// Inside the cafeteria, under the tic-tac-toe board: three flower pots, each growing a flower on a tap; three flowers
/// in every pot drop a toy car. Under the burger signs, a serving tray with a flag: a dish served on it raises the
/// flag, and the first raised flag drops a crown.
/// </summary>
public static class CafeteriaGarden
{
    public const string FLOWER = "Flower_L14";
    public const string FLOWER_GUID = "3b8e1c6a-0d47-4f92-b5a3-7c2e9f4d1b60";
    public const string CROWN = "Crown_L14";
    public const string CROWN_GUID = "c49f2d07-6a13-4e85-9b7c-0e5d3a8f2c71";
    public const string POTTER_GUID = "e61a3f58-2c94-4d0b-8f37-5b9c1e4a7d82";
    public const string CROWN_SECRET_GUID = "0f7b4d29-8e36-4a15-a2c9-6d1e8b3f5a04";
    public const string TRAY_GUID = "1a8c5e30-9f47-4b26-b3da-7e2f9c4b6a15";
    public const string FLAG_GUID = "2b9d6f41-0a58-4c37-84eb-8f3a0d5c7b26";
    public const float POTS_X = CafeteriaSecrets.BOARD_X;
    public const float POT_SPACING = 1.3f;
    public const float TRAY_X = CafeteriaSecrets.BURGERS_X;
    public const float TRAY_HEIGHT = 0.95f;

    /// <summary>
    /// Entry i here and entry i of PotSoilGuids belong to the same pot; the loop counts by this
    /// array, so the two must keep the same length and order.
    /// </summary>
    public static readonly string[] PotGuids = ["4c0e7a52-1b69-4d48-95fc-9a4b1e6d8c37", "5d1f8b63-2c7a-4e59-a60d-0b5c2f7e9d48", "6e2a9c74-3d8b-4f6a-b71e-1c6d3a8f0e59"];
    public static readonly string[] PotSoilGuids = ["7f3bad85-4e9c-4a7b-882f-2d7e4b9a1f6a", "8a4cbe96-5fad-4b8c-9930-3e8f5cab2a7b", "9b5dcfa7-6abe-4c9d-aa41-4f9a6dbc3b8c"];

    public static readonly string[] TemplateGuids = [FLOWER_GUID, CROWN_GUID];

    private const int POT_ORDER = -12;
    private const float FLOWER_SPACING = 0.22f;
    private const float FLOWER_GROW = 1.45f;
    private const float CROWN_GROW = 1.15f;
    private const float CROWN_AWAY = 2.3f;

    /// <summary>
    /// Each grow constant goes to both the template and the sprite drawn for it, so the picture and
    /// the template change size together. The flower's label is taken from the potter class rather
    /// than typed again here.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The flower is drawn bigger than its shapes, a hand's width tall in a child's hand.
        CafeteriaSecrets.Template(FLOWER, FLOWER_GUID, 36, 60, FlowerSprite(), isSpawned: true, label: LevelCaterpillarPotter.FLOWER_LABEL, grow: FLOWER_GROW);
        CafeteriaSecrets.Template(CROWN, CROWN_GUID, 60, 40, CrownSprite(), grow: CROWN_GROW);
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Pots(groundTop);
        Tray(groundTop);
    }

    private static void Pots(float groundTop)
    {
        // Filled pot by pot in the loop, so that the same index means the same pot in both arrays
        // when the potter gets them.
        var spawners = new LevelSpawner[PotGuids.Length];
        var soils = new Level1DDropArea[PotGuids.Length];
        for (var i = 0; i < PotGuids.Length; i++)
        {
            // The pots stand at -1.3, 0 and 1.3 from POTS_X; the 1 subtracted centres a row of
            // three.
            var pot = PlaceFurniture.Furniture($"Flower Pot {i + 1}", new Vector2(POTS_X + (i - 1) * POT_SPACING, groundTop), PotSprite());
            // Counts on Furniture having put a sorting group on the pot; without one this line
            // throws.
            pot.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = POT_ORDER;
            CafeteriaSecrets.Box(pot, 1f, 0.7f, new Vector2(0f, 0.35f));
            pot.AddComponent<PDSceneObject>().SetSceneGuid(PotGuids[i]);
            // The soil is 0.62 up, level with the dark ellipse that PotSprite draws 62 pixels
            // above its base.
            soils[i] = PlaceFurniture.Area<Level1DDropArea>($"Flower Pot {i + 1} Soil", pot, PotSoilGuids[i], new Vector2(0f, 0.62f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
            // Grown straight into the soil, so the pot holds the flower when its spawn is told.
            var soil = soils[i];
            var spawner = pot.AddComponent<LevelSimpleSpawner>();
            // The pot carries two components: LevelSimpleSpawner holds the settings and
            // LevelSpawner is the one it drives. The potter is given only the second kind.
            spawner._spawner = spawners[i] = pot.AddComponent<LevelSpawner>();
            spawner._prefabReference = CafeteriaSecrets.Reference(FLOWER_GUID);
            spawner._spawnPoint = soil.Transform;
            spawner._parent = soil.Transform;
            spawner._isBasicDrop = false;
            // One more than the flowers the potter wants, and the same number as the places used
            // in the spawn handler below; change the two together.
            spawner._maxInstances = LevelCaterpillarPotter.FLOWERS_PER_POT + 1;
            spawner._useFifo = true;
            spawner._isPoofEffect = true;
            // Side by side in the pot, not one behind another.
            spawner.OnSpawnAction += (_, spawn) =>
            {
                // The new flower must already be a child of the soil here, hence the 1 taken off
                // the count. With three flowers per pot the places run 0, 1, 2, 3 and then start
                // again at 0. The handler uses the local soil because the loop's i is shared by
                // all the handlers and would be 3 by the time a flower grows.
                var place = (soil.Transform.ChildCount - 1) % (LevelCaterpillarPotter.FLOWERS_PER_POT + 1);
                // Places 0 to 3 give -0.33, -0.11, 0.11 and 0.33. The 1.5 is the middle of four
                // places, so it has to change if FLOWERS_PER_POT does.
                spawn.Transform.LocalPosition = new Vector3((place - 1.5f) * FLOWER_SPACING, 0f, 0f);
            };
        }

        var potterObject = new SceneObject("Flower Pots Secret");
        potterObject.AddComponent<PDSceneObject>().SetSceneGuid(POTTER_GUID);
        var potter = potterObject.AddComponent<LevelCaterpillarPotter>();
        potter._plantSpawners = spawners;
        potter._potDropAreas = soils;
        // The car's guid belongs to CafeteriaSecrets and is not in TemplateGuids here, so its
        // template has to be registered from elsewhere.
        potter._carToSpawn = CafeteriaSecrets.Reference(CafeteriaSecrets.TOY_CAR_GUID);
    }

    private static void Tray(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Serving Stand", new Vector2(TRAY_X, groundTop), StandSprite());
        var tray = PlaceFurniture.Area<LevelDropArea>("Serving Tray", stand, TRAY_GUID, new Vector2(0f, TRAY_HEIGHT), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var flag = new SceneObject("Serving Flag", stand.Transform);
        // Beside the tray, not on it: the tray area ends 0.6 from the middle, so the flag's pole
        // does not stand among the dishes.
        flag.Transform.LocalPosition = new Vector3(0.75f, TRAY_HEIGHT, 0f);
        flag.AddComponent<PDSceneObject>().SetSceneGuid(FLAG_GUID);
        CafeteriaSecrets.Box(flag, 0.4f, 0.7f, new Vector2(0f, 0.35f));
        var view = flag.AddComponent<SpriteView>();
        var toggle = flag.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, isRandom: false, isLoop: true);
        // The lowered flag goes first because index 0 is the starting picture. OfType drops a
        // sprite that came back null, which would move the raised flag to index 0.
        toggle.Sprites.AddRange(new[] { FlagSprite(false), FlagSprite(true) }.OfType<Sprite>());
        view.Sprite = toggle.Sprites[0];
        var table = stand.AddComponent<LevelOrderTable>();
        table._dropArea = tray;
        table._flag = toggle;
        // Any dish served on the tray fills it.
        table._hightLimit = 0.1f;
        table._dropSoundName = MachineSounds.ORDER_LANDS;

        var crownPoint = new SceneObject("Crown Point");
        // Well clear of the stand, so the crown never lands over a dish a child has just taken off the tray beside it.
        crownPoint.Transform.Position = new Vector3(TRAY_X - CROWN_AWAY, groundTop + 1.2f, 0f);
        // The secret sits on its own object and is given only the crown's reference and the point;
        // the crown point has no parent, so its position is in world space.
        var secretObject = new SceneObject("Crown Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(CROWN_SECRET_GUID);
        var secret = secretObject.AddComponent<LevelSpawnOnBurgerFlag>();
        secret._spawn = CafeteriaSecrets.Reference(CROWN_GUID);
        secret._SpawnPoint = crownPoint.Transform;
    }

    private static Sprite? PotSprite() => PlaceFurniture.StandingSprite("cafeteria/flower-pot", 100, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 46f, bottom - 60f), new(c.X + 46f, bottom - 60f), new(c.X + 34f, bottom), new(c.X - 34f, bottom)], ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(100f, 12f), ContentArt.Coral.Darken(0.1f), 5f)),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 62f), new Vector2(84f, 8f), ContentArt.Cocoa) with { OutlineWidth = 0f },
    ]);

    private static Sprite? FlowerSprite() => GrownArt.Standing("cafeteria/flower", 36, 60, FLOWER_GROW, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 40f), 2.5f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 7f, bottom - 18f), new Vector2(12f, 7f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 46f), 12f, ContentArt.Berry.Lighten(0.2f))),
        VectorShape.Circle(new Vector2(c.X, bottom - 46f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The points run along the base and back over three peaks, the middle one 38 pixels high and
    /// the outer two 36, with dips at 20 between them.
    /// </summary>
    private static Sprite? CrownSprite() => GrownArt.Standing("cafeteria/crown", 60, 40, CROWN_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom), new(c.X + 28f, bottom), new(c.X + 28f, bottom - 36f), new(c.X + 14f, bottom - 20f), new(c.X, bottom - 38f), new(c.X - 14f, bottom - 20f), new(c.X - 28f, bottom - 36f)], ContentArt.Lemon, 3f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X, bottom - 12f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
    ]);

    private static Sprite? StandSprite() => PlaceFurniture.StandingSprite("cafeteria/serving-stand", 130, 100, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(20f, 90f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(80f, 12f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(126f, 10f), ContentArt.Cream.Darken(0.1f), 4f)),
    ]);

    /// <summary>
    /// Pole and canvas are the same in both states, so a swap moves only the pennant: 50 to 70
    /// pixels up when raised, 5 to 25 when lowered. The colour changes too, so the state can be
    /// told by more than height.
    /// </summary>
    private static Sprite? FlagSprite(bool isUp) => PlaceFurniture.StandingSprite(isUp ? "cafeteria/flag-up" : "cafeteria/flag-down", 40, 70, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X - 15f, bottom), new Vector2(c.X - 15f, bottom - 70f), 2f, ContentArt.Slate) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon(isUp
            ? [new(c.X - 13f, bottom - 70f), new(c.X + 20f, bottom - 60f), new(c.X - 13f, bottom - 50f)]
            : [new(c.X - 13f, bottom - 25f), new(c.X + 20f, bottom - 15f), new(c.X - 13f, bottom - 5f)], isUp ? ContentArt.Leaf : ContentArt.Sand, 3f)),
    ]);
}
