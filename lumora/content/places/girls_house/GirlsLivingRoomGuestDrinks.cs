/*
 * Builds the guests' drinks corner of the living room from scene objects and wires together the
 * level components that run it. Build lays everything out from one floor height: the stand comes
 * first because the cups need its top, then the keg and the jug go on the floor beside it. The
 * stand and the keg each pair a liquid area with falling drops, both switched off at the start,
 * while the jug pours through linked container, drink and spout components. No reference to the
 * built objects is kept here, so what happens in play rests on the component fields set during the
 * build.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The guests' drinks at the far left of the living room: a lemonade stand whose tap a tap opens (the jar behind it
/// fizzes a moment later), cups to fill under it, a juice keg to carry about and open anywhere, and a mint jug that
/// fills three cups.
/// </summary>
public static class GirlsLivingRoomGuestDrinks
{
    /// <summary>
    /// The three positions are counted leftwards from the scene's half width, so the corner moves
    /// as a whole when HALF_WIDTH changes. The stand's top is 2.1 wide and ends 1.05 right of
    /// STAND_X, which leaves 0.95 to the keg's middle.
    /// </summary>
    public const float STAND_X = -GirlsLivingRoomScene.HALF_WIDTH - 14.2f;
    public const float KEG_X = -GirlsLivingRoomScene.HALF_WIDTH - 12.2f;
    /// <summary>
    /// The jug stands 0.9 right of the keg. The keg's stream box reaches 0.625 right of the keg and
    /// the jug's box begins at 0.9 - 0.25 = 0.65, so moving either one closer makes the two boxes
    /// overlap.
    /// </summary>
    public const float JUG_X = -GirlsLivingRoomScene.HALF_WIDTH - 11.3f;
    public const float STAND_HEIGHT = 1.1f;
    /// <summary>
    /// Measured up from the stand's top, not from the floor: the tap ends up at 1.1 + 0.75 = 1.85
    /// above the stand's base.
    /// </summary>
    public const float TAP_HEIGHT = 0.75f;
    public const float FIZZ_DELAY = 1f;

    public static readonly Color Lemonade = new(1f, 0.92f, 0.35f, 1f);
    public static readonly Color Mint = new(0.55f, 0.9f, 0.65f, 1f);

    /// <summary>
    /// Each id goes to the PDSceneObject of one built object through SetSceneGuid, so a new object
    /// needs an id of its own rather than a copied one.
    /// </summary>
    public const string STAND_TOP_GUID = "dc378aa7-39b2-45f9-af82-bcade70e3df6";
    public const string TAP_GUID = "00a161a8-28ad-41e1-9c1b-48b68ccf10ad";
    public const string FIZZ_GUID = "597f6faf-31d5-4dc4-8216-f2724ecadc62";
    public const string KEG_GUID = "91bc7cd4-3d06-42f7-a2ee-bc10f1924eb2";
    public const string JUG_GUID = "c0c06dc6-b154-48e6-b81f-456fb00c8565";
    public const string JUG_LIQUID_GUID = "08ab1091-4d37-4edb-b25b-429abd182ec9";
    public static readonly string[] CupGuids = ["c99a621e-6fe3-4f71-ba5f-5fd780ef018c", "32439727-480d-4801-910b-6175298167ee", "3483ad93-ea03-4376-b003-146bbec7c5d6"];
    /// <summary>
    /// Paired by index with CupGuids. Build counts by CupGuids, so a cup added there without an
    /// entry here throws an index error.
    /// </summary>
    public static readonly string[] CupLiquidGuids = ["3b989aed-8607-44b4-8b0c-a6ae59882643", "314adef4-f319-4f5b-9b1d-daba9ddfea3d", "59f46081-5458-456d-aab8-5801d7dfd2b9"];

    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    /// <summary>
    /// Takes the height of the floor's upper edge, which becomes the base of the stand, keg and
    /// jug. There is no guard against a second call, which would build everything again under the
    /// same ids.
    /// </summary>
    public static void Build(float groundTop)
    {
        var top = Stand(new Vector2(STAND_X, groundTop));
        for (var i = 0; i < CupGuids.Length; i++)
        {
            // The cups stand 0.42 apart at x 0.15, 0.57 and 0.99, all on the right half of the top
            // and clear of the stream on the left, so none fills until it is moved. Half the
            // area's thickness lifts them from the area's middle to its upper edge.
            GirlsLivingRoomKitchenThings.Cup($"Guest Cup {i + 1}", CupGuids[i], CupLiquidGuids[i], top, new Vector2(0.15f + 0.42f * i, PlaceFurniture.AREA_THICKNESS / 2f));
        }

        Keg(new Vector2(KEG_X, groundTop));
        Jug(new Vector2(JUG_X, groundTop));
    }

    /// <summary>The stand with its tap and fizzing jar; returns the top the cups stand on.</summary>
    private static Transform Stand(Vector2 position)
    {
        var stand = PlaceFurniture.Furniture("Lemonade Stand", position, PlaceFurniture.StandingSprite("living/lemonade-stand", 230, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(220f, 110f), ContentArt.Lemon.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(200f, 14f), ContentArt.Coral.Lighten(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 160f), new Vector2(60f, 76f), ContentArt.Sky.Lighten(0.5f), 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 150f), new Vector2(48f, 50f), Lemonade, 8f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 128f), new Vector2(12f, 30f), ContentArt.Slate, 3f)),
        ]));
        // Relies on Furniture having added a sorting group; without one this line throws.
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // The area is centred half its thickness below STAND_HEIGHT, so its upper edge lies
        // exactly at that height. Its x range of -1.05 to 1.05 takes in the spot under the tap at
        // -0.7.
        var top = PlaceFurniture.Area<LevelDropArea>("Lemonade Stand Top", stand, STAND_TOP_GUID, new Vector2(0f, STAND_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.1f, PlaceFurniture.AREA_THICKNESS));
        top.AllowOverlappingItems = true;

        var tap = new SceneObject("Lemonade Tap", stand.Transform);
        tap.Transform.LocalPosition = new Vector3(-0.7f, STAND_HEIGHT + TAP_HEIGHT, 0f);
        tap.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("living/lemonade-tap", 50, 40, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(40f, 14f), ContentArt.Coral, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(14f, 16f), ContentArt.Slate, 3f)),
        ]);
        tap.GetComponent<SpriteView>()!.SortingOrder = 3;
        // This box belongs to the tap alone; the stream has a separate one on its own child
        // object, so the place to press and the place to fill stay apart.
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.5f };
        tap.AddComponent<PDSceneObject>().SetSceneGuid(TAP_GUID);

        // The stream falls from the tap onto the stand's left end, where a cup is put to fill.
        var stream = new SceneObject("Lemonade Stream", tap.Transform);
        stream.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        var streamLiquid = stream.AddComponent<LevelDrinkDispenserLiquid>();
        streamLiquid.SetColor(Lemonade);
        // In the stand's own units the stream starts at 1.85 - 0.15 = 1.7 and the box is centred
        // 0.45 lower, so it spans heights 0.85 to 1.65 and x -0.95 to -0.45. It reaches below the
        // top at 1.1, so a cup standing there is inside it.
        stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.8f, offset = new Vector2(0f, -0.45f) };
        var drops = Drops(stream, "living/lemonade-drop", Lemonade);

        // The dispenser sits on the tap and holds the stream's liquid and drops, which is how the
        // pressed object reaches the parts on its child.
        var dispenser = tap.AddComponent<LevelDrinkDispenser>();
        dispenser._liquid = streamLiquid;
        dispenser._particleSystem = drops;
        dispenser._soundPlayer = tap.AddComponent<GameSoundPlayer>();
        dispenser._onSound = MachineSounds.SHOWER_OPEN;
        dispenser._offSound = MachineSounds.SHOWER_CLOSE;
        dispenser._loopSound = GameSounds.POUR_LIQUID;
        dispenser._volume = 0.6f;
        // The drops are created with emission off as well, so the tap begins closed with neither a
        // liquid area nor visible drops.
        streamLiquid.Enabled = false;

        var fizz = new SceneObject("Lemonade Fizz", stand.Transform);
        fizz.Transform.LocalPosition = new Vector3(-0.7f, STAND_HEIGHT + 0.35f, 0f);
        fizz.AddComponent<PDSceneObject>().SetSceneGuid(FIZZ_GUID);
        var bubbles = fizz.AddComponent<ParticleEmitter>();
        bubbles.Sprite = ContentArt.Sprite("living/fizz-bubble", 12, 12, c => [VectorShape.Circle(c, 4f, Color.White) with { OutlineWidth = 1f }]);
        bubbles.SortingOrder = ITEM_ORDER - 1;
        bubbles.Main.StartLifetime = 0.8f;
        // At this speed, with no gravity, a bubble covers 0.35 x 0.8 = 0.28 units before it
        // vanishes, which keeps the fizz near the jar. At 6 a second about five are alive
        // together.
        bubbles.Main.StartSpeed = 0.35f;
        bubbles.Main.StartSize = 0.08f;
        bubbles.Main.GravityMultiplier = 0f;
        bubbles.Emission.RateOverTime = 6f;
        bubbles.Emission.Enabled = false;
        bubbles.Shape.Kind = ParticleShapeKind.Box;
        bubbles.Shape.BoxScale = new Vector2(0.35f, 0.1f);
        var listener = fizz.AddComponent<LevelDrinkDispenserListener>();
        // The listener refers to the tap's dispenser, so the dispenser has to exist before this
        // point. The bubbles stay off until the listener starts them.
        listener._drinkDispenser = dispenser;
        listener._particleSystem = bubbles;
        listener._delay = FIZZ_DELAY;
        return top.Transform;
    }

    // A keg carried about: a tap on it opens its own little tap, and a cup held under that fills with juice.
    private static void Keg(Vector2 position)
    {
        var keg = Thing("Juice Keg", KEG_GUID, position, 70, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 40f), new Vector2(56f, 76f), ContentArt.Cocoa.Lighten(0.25f), 12f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 24f), new Vector2(58f, 6f), ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 58f), new Vector2(58f, 6f), ContentArt.Slate) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 27f, bottom - 20f), new Vector2(16f, 10f), ContentArt.Coral, 3f)),
        ]);
        var spout = new SceneObject("Juice Keg Stream", keg.Transform);
        spout.Transform.LocalPosition = new Vector3(0.45f, 0.1f, 0f);
        var liquid = spout.AddComponent<LevelDrinkDispenserLiquid>();
        liquid.SetColor(GirlsLivingRoomKitchen.Juice);
        // The box spans heights -0.25 to 0.25 around the keg's base and x 0.275 to 0.625, so it
        // lies mostly beyond the keg's right side, where a cup can be held.
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.35f, height = 0.5f, offset = new Vector2(0f, -0.1f) };
        var drops = Drops(spout, "living/juice-drop", GirlsLivingRoomKitchen.Juice);
        var handler = keg.SceneObject.AddComponent<LevelDrinkDispenserItemHandler>();
        handler._liquid = liquid;
        handler._particleSystem = drops;
        handler._onSound = GameSounds.BUTTON_CLICK;
        handler._offSound = GameSounds.BUTTON_CLICK;
        liquid.Enabled = false;
        // A tap on the keg is meant for its spout, so the item's own jump on a click is turned
        // off.
        keg.SetShouldJumpOnClick(false);
    }

    // A full mint jug: carried with its spout over a cup it tips and pours; three cups empty it.
    private static void Jug(Vector2 position)
    {
        var jug = new SceneObject("Mint Jug");
        jug.Transform.Position = new Vector3(position, 0f);
        jug.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        jug.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.62f, offset = new Vector2(0f, 0.31f) };
        jug.AddComponent<PDSceneObject>().SetSceneGuid(JUG_GUID);
        // The body is a child of its own and is what SetUpPouring receives. The collision box and
        // the spout hang from the jug's root, so tipping the body leaves them upright.
        var body = new SceneObject("Mint Jug Body", jug.Transform);
        body.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("living/mint-jug", 60, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 30f), new Vector2(42f, 60f), ContentArt.Sky.Lighten(0.55f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 14f, bottom - 60f), new(c.X + 28f, bottom - 64f), new(c.X + 17f, bottom - 50f)], ContentArt.Sky.Lighten(0.55f), 2f)),
        ]);
        var liquid = new SceneObject("Mint Jug Liquid", body.Transform);
        liquid.Transform.LocalPosition = new Vector3(-0.04f, 0.06f, 0f);
        var liquidView = liquid.AddComponent<SpriteView>();
        // Drawn in plain white so that the colour given by SetLiquidColor shows unmixed when it
        // tints the sprite.
        liquidView.Sprite = PlaceFurniture.StandingSprite("living/mint-jug-liquid", 32, 44, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(32f, 44f), Color.White, 6f) with { OutlineWidth = 0f }]);
        liquidView.SortingOrder = 1;
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(JUG_LIQUID_GUID);
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = liquidView;
        var spout = new SceneObject("Mint Jug Spout", jug.Transform);
        spout.Transform.LocalPosition = new Vector3(0.35f, -0.3f, 0f);
        // The box spans heights -0.6 to 0, wholly below the jug's base, so the jug has to be held
        // above a cup for the two to meet.
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.6f };

        var container = jug.AddComponent<LevelJugContainer>();
        container.SetUpPouring(body, null, -45f);
        var drink = jug.AddComponent<LevelJugDrinkable>();
        drink._liquid = liquid;
        drink._startFull = true;
        // A local height like the liquid's starting 0.06, so the full way down is 0.46. Moving the
        // liquid's start changes that distance too.
        drink._emptyLiquidYPosition = -0.4f;
        drink._jugContainer = container;
        // Container and drink refer to each other, so both are created before this second half of
        // the link can be set.
        container._drinkableWithFillItemHandler = drink;
        var indicator = spout.AddComponent<LevelJugIndicator>();
        indicator._myHandler = drink;
        indicator._container = container;
        var stream = spout.AddComponent<LevelJugLiquid>();
        stream._myHandler = drink;
        stream._jugContainer = container;
        // Comes last, once the drink has its liquid object and that object has its colour handler
        // and sprite view.
        drink.SetLiquidColor(Mint);
    }

    // The drink falling from a tap: drops from one point, straight down, while it runs.
    private static ParticleEmitter Drops(SceneObject spout, string key, Color color)
    {
        var drops = spout.AddComponent<ParticleEmitter>();
        drops.Sprite = ContentArt.Sprite(key, 12, 16, c => [VectorShape.Ellipse(c, new Vector2(9f, 14f), color) with { OutlineWidth = 0f }]);
        drops.SortingOrder = ITEM_ORDER + 4;
        drops.Main.StartLifetime = 0.3f;
        // With no starting speed, gravity alone moves the drops, which is what makes them fall
        // straight. At 28 a second and 0.3 seconds each, about eight are in the air at a time.
        drops.Main.StartSpeed = 0f;
        drops.Main.StartSize = 0.11f;
        drops.Main.GravityMultiplier = 0.5f;
        drops.Emission.RateOverTime = 28f;
        drops.Emission.Enabled = false;
        drops.Shape.Kind = ParticleShapeKind.Box;
        drops.Shape.BoxScale = new Vector2(0.04f, 0.02f);
        return drops;
    }

    /// <summary>
    /// Makes an item that stands on its origin: position is the middle of its base, and shapes
    /// receives the drawing's centre and bottom edge.
    /// </summary>
    private static LevelItem Thing(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // The sprite key is derived from the name, so "Juice Keg" becomes "living/juice-keg".
        // Renaming an item changes its key, and two items with one name would share it.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("living/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        // The box is taken from the drawing's pixel size, then raised by half its height so that
        // its lower edge meets the floor.
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj.AddComponent<PlaceItem>();
    }
}
