/*
 * Builds a row of drink-making props from scene objects and wires handler components to them; what
 * happens when a child pours, fills or drinks is left to those handlers. Register hands the
 * template registry the builders for the machine's cups and the chocolate flower, and Build sets
 * up the counter and its props at a given ground height. The two meet through guids: the machine
 * and the flower pot name their templates by guid, so Register belongs before anything is spawned.
 * Draw gives an object its sprite, touch box, record and item component, and Place and Template
 * build on it for placed things and for templates. DrinkCup serves both sides, so the counter's
 * glasses and the machine's cups share the same filling and drinking parts.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The shop's café corner at its left end: a coffee machine whose arrows pick coffee, cocoa or tea and whose tap fills a
/// cup, a milk carton that also waters a chocolate flower pot, a thermos to open and drink from, a lemonade jug and a
/// milk jug that pour into the cups, lemon slices that float in a full jug, a milk tap that fills jugs and cups again,
/// and a guest to give the drinks to.
/// </summary>
public static class IcecreamShopCafe
{
    public const float LEFT_X = -27f;
    /// <summary>
    /// The middle of the counter, not its left end: with a width of 14 it runs from -26 to -12, and
    /// the X positions below, up to the guest's, have to stay inside that span to be over it.
    /// </summary>
    public const float COUNTER_X = -19f;
    public const float COUNTER_WIDTH = 14f;
    /// <summary>
    /// In world units, and used twice in Build: for the height of the counter's drop area and for
    /// the base of the things standing on it. The counter's drawing has its own height of 100
    /// pixels, so a change here needs one there too.
    /// </summary>
    public const float COUNTER_HEIGHT = 1f;
    public const float COFFEE_X = -24.6f;
    public const float CARTON_X = -23.2f;
    public const float POT_X = -22.4f;
    public const float THERMOS_X = -21.6f;
    public const float JUG_X = -20.7f;
    public const float MILK_JUG_X = -19.7f;
    /// <summary>
    /// Cup i stands at FIRST_CUP_X + i * CUP_SPACING, so the four cups are at -18.8, -18.25, -17.7
    /// and -17.15. A fifth would land at -16.6, close to the first lemon slice at -16.3.
    /// </summary>
    public const float FIRST_CUP_X = -18.8f;
    public const float CUP_SPACING = 0.55f;
    public const float LEMON_X = -16.3f;
    public const float LEMON_SPACING = 0.62f;
    public const float TAP_X = -14.8f;
    public const float GUEST_X = -12.9f;
    public const int GUEST_ID = 2202;
    public const string GUEST = "Cafe Guest";
    public const string JUG = "Lemonade Jug";
    public const string MILK_JUG = "Milk Jug";
    public const string THERMOS = "Thermos";
    public const string CARTON = "Milk Carton";
    /// <summary>
    /// The start of each template's path; Register adds a name such as Coffee_Cup to it. The path
    /// is the registry's key, while the machine and the pot refer to the same templates by guid.
    /// </summary>
    public const string TEMPLATES_FOLDER = "Level_Icecreamshop_L16/Cafe/";
    /// <summary>
    /// Short names that IcecreamShopAnimationAssets.Load looks up in the resources index, not
    /// paths.
    /// </summary>
    public const string CUP_HOT_DATA = "CafeCupHot";
    public const string CUP_EMPTY_DATA = "CafeCupEmpty";

    /// <summary>
    /// Each guid below is given to one saved object or one template. They have to stay distinct and
    /// unchanged, since a saved record can only be matched to its object through the same guid.
    /// </summary>
    public const string COUNTER_TOP_GUID = "a5d014a8-1293-49d4-907e-9f936258e316";
    public const string MACHINE_GUID = "8bc107ca-3b1f-4c2d-be8d-5cec27e30288";
    public const string CUP_PLACE_GUID = "44031f2d-b2ac-4675-b313-e373acfa1b25";
    public const string CUP_SPAWNER_GUID = "4425c79b-429e-4c94-8609-140448193f91";
    public const string CARTON_GUID = "2f5b6fdd-0039-4d5e-a9d6-a7a099740af1";
    public const string POT_GUID = "6740ae1b-a5f3-4d24-80f8-77e737af63c2";
    public const string POT_SPAWNER_GUID = "833ce7e5-ceba-47c2-b67c-ceeef9fb9a0b";
    public const string THERMOS_GUID = "f4ea4a95-73de-452e-a3ae-659b8120af3e";
    public const string JUG_GUID = "be40f8aa-8be4-4fc0-a5f4-953785ef01e2";
    public const string JUG_LIQUID_GUID = "c02bc355-c1d1-4fc8-a4c4-d8c73e842c4e";
    public const string MILK_JUG_GUID = "46d808c2-5b56-4d82-852e-c94d0bee4501";
    public const string MILK_JUG_LIQUID_GUID = "0a254baa-3b98-473f-b3af-ad34bf67fc83";
    public const string TAP_GUID = "4f8f080d-2e27-4ba5-9807-e3e6b5e6e7e7";
    public const string GUEST_GUID = "fe256f65-ce73-49f3-a4f0-8eee31d458d3";
    public const string COFFEE_CUP_GUID = "17388625-f12c-4900-b544-c2682a09eed4";
    public const string COCOA_CUP_GUID = "5ffc953f-14d2-4011-b0ab-9349c08f5af6";
    public const string TEA_CUP_GUID = "a733c678-7b47-45ce-91af-ed5048050900";
    public const string FLOWER_GUID = "12649c24-9a88-4bec-a4ea-995d4bdc397e";
    /// <summary>
    /// The length of this list is the number of cups Build makes. CupLiquidGuids is read with the
    /// same index, so it needs at least as many entries or Build throws on the first cup without
    /// one.
    /// </summary>
    public static readonly string[] CupGuids = ["4fcf2618-79d8-41e8-bc9d-e6f9fc29e748", "ee3c2393-e28b-48cb-aefe-2e5f37e94791", "e100a94f-a243-4889-bf70-fbbd4f31f40c", "ddd5467a-c34a-46c0-a401-544b8ca89d56"];
    public static readonly string[] CupLiquidGuids = ["0f95f913-93d4-40ae-b6b8-2594dc1cab26", "5e828fcf-83cc-4154-bb1d-0f5f5639f7c6", "132e7a6a-1030-4f1f-a3f4-123e639ef966", "dc681ea7-9fd3-430d-933b-890aeaa81f39"];
    public static readonly string[] LemonGuids = ["06c7396f-d268-484b-be98-94e969b61e60", "5855f434-d77c-4d4f-8f4e-41c11842941f"];

    /// <summary>
    /// The colours have to stay above s_drinks: static fields are initialised in the order they are
    /// written, and s_drinks reads Coffee, Cocoa and Tea. Moved below it, they would still be
    /// default values when it copies them.
    /// </summary>
    public static readonly Color Coffee = LevelCoffeeMachine.DEFAULT_COFFEE;
    public static readonly Color Cocoa = ContentArt.Cocoa.Lighten(0.15f);
    public static readonly Color Tea = ContentArt.Sand.Darken(0.1f);
    public static readonly Color Lemonade = ContentArt.Lemon.Lighten(0.2f);
    public static readonly Color Milk = ContentArt.Cream;

    /// <summary>
    /// Written out by hand rather than taken from s_drinks, so a drink added there has to be added
    /// here as well.
    /// </summary>
    public static readonly string[] TemplateGuids = [COFFEE_CUP_GUID, COCOA_CUP_GUID, TEA_CUP_GUID, FLOWER_GUID];

    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;

    // The drink types' cups: what the display shows and what the machine makes, in the arrows' order.
    private static readonly (string Name, string Guid, Color Cup, Color Drink)[] s_drinks =
    [
        ("Coffee_Cup", COFFEE_CUP_GUID, ContentArt.Cream, Coffee),
        ("Cocoa_Mug", COCOA_CUP_GUID, ContentArt.Berry.Lighten(0.35f), Cocoa),
        ("Tea_Cup", TEA_CUP_GUID, ContentArt.Leaf.Lighten(0.4f), Tea),
    ];

    /// <summary>
    /// Scales the flower's drawing and its touch box together, through Draw: 40 by 56 pixels become
    /// 68 by 95.2.
    /// </summary>
    private const float FLOWER_GROW = 1.7f;

    /// <summary>
    /// Registers one cup template for each row of s_drinks and one for the flower. The lambdas only
    /// describe how to dress a root object; Template wraps them with the parts that a prefab needs.
    /// </summary>
    public static void Register()
    {
        foreach (var (name, guid, cup, _) in s_drinks)
        {
            Template(TEMPLATES_FOLDER + name, guid, root =>
            {
                // True gives the mug shape with a handle. The liquid gets no guid here, because a
                // fixed one would be shared by each cup made from the template.
                var item = DrinkCup(root, "cafe/" + name.ToLowerInvariant(), cup, true, null);
                var handler = root.AddComponent<LevelCoffeeMachineCoffeeCupItemHandler>();
                // Draw, called inside DrinkCup, has already put a PlaceItem on the root, and that
                // is what this lookup finds as a LevelItem. The fillable handler below also comes
                // from DrinkCup, so both lookups have to follow that call.
                handler._levelItem = root.GetComponent<LevelItem>();
                var fillable = root.GetComponent<LevelFillableItemHandler>()!;
                handler._fillableItemHandler = fillable;

                // Fresh from the machine the drink is hot; drunk up, the cup is looked into for a last drop.
                var feel = root.AddComponent<LevelCAItemHandlerWithSwappableData>();
                feel._saveDataPd = true;
                // DrinkCup makes the cup empty, so it starts with the data for an empty one. The
                // two handlers below swap the data when a filling or an emptying has finished, not
                // when it begins. If an asset is missing, Load logs it and gives null, and the
                // null is passed on as the data.
                feel.Data = IcecreamShopAnimationAssets.Load(CUP_EMPTY_DATA);
                fillable.OnFillingTweenCompleteAction += _ => feel.SwapData(IcecreamShopAnimationAssets.Load(CUP_HOT_DATA));
                fillable.OnEmptyingTweenCompleteAction += _ => feel.SwapData(IcecreamShopAnimationAssets.Load(CUP_EMPTY_DATA));
                return item;
            });
        }

        // The flower has no liquid or other saved child, so its prefab holds a single record. Its
        // guid is the one FlowerPot gives to the soil as the thing to grow.
        Template(TEMPLATES_FOLDER + "Chocolate_Flower", FLOWER_GUID, root =>
        {
            // Drawn bigger than the pot's sprouts it grows from, so its star of a flower reads in a child's hand.
            var item = Draw(root, "cafe/chocolate-flower", 40, 56, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 2f), new Vector2(c.X, bottom - 30f), 3f, ContentArt.Leaf)),
                ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 40f), 18f, 9f, 6), ContentArt.Cocoa, 4f)),
                VectorShape.Circle(new Vector2(c.X, bottom - 40f), 6f, ContentArt.Cocoa.Darken(0.3f)) with { OutlineWidth = 0f },
            ], FLOWER_GROW);
            root.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Cocoa;
            return item;
        });
    }

    /// <summary>
    /// Places the whole corner from one ground height. The counter and the guest stand on groundTop
    /// itself, while the other things stand on top, one unit higher.
    /// </summary>
    public static void Build(float groundTop)
    {
        // In these drawings y grows downwards and bottom is the base line, so bottom - 50 is a
        // point 50 pixels above the floor. The 100-pixel body centred there reaches from the floor
        // to the counter's top.
        var sprite = PlaceFurniture.StandingSprite("cafe/counter", (int)(COUNTER_WIDTH * ContentArt.PIXELS_PER_UNIT), 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(COUNTER_WIDTH * ContentArt.PIXELS_PER_UNIT, 100f), ContentArt.Cocoa.Lighten(0.45f), 14f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(COUNTER_WIDTH * ContentArt.PIXELS_PER_UNIT - 20f, 10f), ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        var counter = PlaceFurniture.Furniture("Cafe Counter", new Vector2(COUNTER_X, groundTop), sprite);
        // The drop area is a thin strip as wide as the counter, at the height where the things'
        // bases are, so what is let go over the counter has a surface to rest on.
        PlaceFurniture.Area<LevelDropArea>("Cafe Counter Top", counter, COUNTER_TOP_GUID, new Vector2(0f, COUNTER_HEIGHT), new Vector2(COUNTER_WIDTH, PlaceFurniture.AREA_THICKNESS));
        var top = groundTop + COUNTER_HEIGHT;
        CoffeeMachine(new Vector2(COFFEE_X, top));
        MilkCarton(new Vector2(CARTON_X, top));
        FlowerPot(new Vector2(POT_X, top));
        Thermos(new Vector2(THERMOS_X, top));
        LemonadeJug(new Vector2(JUG_X, top));
        MilkJug(new Vector2(MILK_JUG_X, top));
        for (var i = 0; i < CupGuids.Length; i++)
        {
            var cup = new SceneObject($"Cafe Cup {i + 1}");
            cup.Transform.Position = new Vector3(FIRST_CUP_X + i * CUP_SPACING, top, 0f);
            // The glass shape without a handle, with a fixed guid for the liquid and another for
            // the cup. Both are needed because the cup and its liquid each keep their own record.
            DrinkCup(cup, "cafe/glass", ContentArt.Sky.Lighten(0.5f), false, CupLiquidGuids[i]).SetSceneGuid(CupGuids[i]);
        }

        for (var i = 0; i < LemonGuids.Length; i++)
        {
            LemonSlice(i, new Vector2(LEMON_X + i * LEMON_SPACING, top));
        }

        MilkTap(new Vector2(TAP_X, top));
        // Person may give nothing; then the look is skipped and the rest of the café still stands.
        if (PlacePeople.Person(GUEST, GUEST_GUID, GUEST_ID, new Vector2(GUEST_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Lemon.Darken(0.1f);
            look.Shirt = ContentArt.Lilac.Lighten(0.3f);
        }
    }

    /// <summary>
    /// Puts the machine together from child objects and hands them to LevelCoffeeMachine: a place
    /// for the cup, a spawner, a spout with its stream, and a display between two arrows. The
    /// arrows come last because they are bound to methods of the finished machine component.
    /// </summary>
    private static void CoffeeMachine(Vector2 position)
    {
        var body = PlaceFurniture.StandingSprite("cafe/coffee-machine", 130, 180, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(130f, 16f), ContentArt.Slate, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(130f, 100f), ContentArt.Coral.Lighten(0.2f), 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 84f), new Vector2(30f, 14f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 55f, bottom - 50f), new Vector2(20f, 90f), ContentArt.Coral.Lighten(0.2f), 6f)),
        ]);
        var obj = PlaceFurniture.Furniture("Coffee Machine", position, body);
        // The touch box covers only the housing, from 0.8 to 1.8 above the base. The gap below it,
        // where the cup stands, stays free, so a touch on the cup doesn't land on the machine's
        // own box.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 1f, offset = new Vector2(0f, 1.3f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);
        // The machine's foot is drawn 16 pixels high, and 0.16 plus half the strip's thickness
        // sets the strip's lower edge on top of it.
        var place = PlaceFurniture.Area<LevelSingleItemDropArea>("Coffee Cup Place", obj, CUP_PLACE_GUID, new Vector2(0f, 0.16f + PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        var spout = new SceneObject("Coffee Spout", obj.Transform);
        spout.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // Beside the place, not in it: the place holds its cup as its only child.
        var spawn = new SceneObject("Coffee Cup Spawn", obj.Transform);
        // The same local position as the cup place, so a new cup appears right where it is meant
        // to stand under the spout.
        spawn.Transform.LocalPosition = place.Transform.LocalPosition;
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(CUP_SPAWNER_GUID);
        var machine = obj.AddComponent<LevelCoffeeMachine>();
        machine._cupDropArea = place;
        machine._spawner = spawn.AddComponent<LevelSpawner>();
        machine._spawnPoint = spawn.Transform;
        // The prefabs, the drink colours here and the display sprites further down are all made
        // from s_drinks in the same order, so one index picks a matching cup, colour and picture.
        // Build them from anything else and the display could show tea while cocoa is poured.
        machine._cupPrefabs = [.. s_drinks.Select(d => new PDPrefabReference { prefabGuid = d.Guid })];
        machine._coffeeColors = [.. s_drinks.Select(d => d.Drink)];
        machine._poofEffect = true;
        machine._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // The stream is made with the coffee colour, the first row's drink. The colours for the
        // other drinks reach the machine through _coffeeColors.
        machine._particleSystem = Stream(spout, "coffee", Coffee);

        var display = new SceneObject("Coffee Display", obj.Transform);
        display.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var view = display.AddComponent<SpriteView>();
        view.SortingOrder = 2;
        machine._coffeeType = view;
        machine._coffeeTypeSprites = [.. s_drinks.Select(d => ContentArt.Sprite($"cafe/display-{d.Name.ToLowerInvariant()}", 60, 60, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(58f, 58f), ContentArt.Ink.Lighten(0.2f), 8f) with { OutlineWidth = 2f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(30f, 30f), d.Cup, 6f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -2f), new Vector2(24f, 10f), d.Drink, 3f) with { OutlineWidth = 0f },
        ])!)];
        // At 0.45 to either side with a radius of 0.2, the arrows' touch circles begin at 0.25,
        // just over the edge of the 60-pixel display between them.
        Arrow(obj, "Coffee Arrow Left", -0.45f, false, machine.OnArrowCounterDecrease);
        Arrow(obj, "Coffee Arrow Right", 0.45f, true, machine.OnArrowCounterIncrease);
    }

    /// <summary>
    /// Makes one arrow button as a child of the machine, level with the display. The click is
    /// passed in as an action, so the same code serves both directions.
    /// </summary>
    private static void Arrow(SceneObject machine, string name, float x, bool right, Action onClick)
    {
        var arrow = new SceneObject(name, machine.Transform);
        arrow.Transform.LocalPosition = new Vector3(x, 1.3f, 0f);
        arrow.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
        var view = arrow.AddComponent<SpriteView>();
        // Mirrors the triangle: for the right arrow the point is at x + 14 and the flat side at x
        // - 10, and for the left one the signs are turned round.
        var tip = right ? 1f : -1f;
        view.Sprite = ContentArt.Sprite(right ? "cafe/arrow-right" : "cafe/arrow-left", 36, 36, c =>
            [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(tip * 14f, 0f), c + new Vector2(-tip * 10f, -14f), c + new Vector2(-tip * 10f, 14f)], ContentArt.Lemon, 3f))]);
        view.SortingOrder = 2;
        var button = arrow.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // Both states share one sprite, so the arrow looks the same whether the button is on or
        // off.
        button._onSprite = button._offSprite = view.Sprite;
        button._ignorePostInit = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        button._onClickEvent.AddListener(() => onClick());
    }

    // A falling stream of drops under a spout, switched on and off through its emission.
    private static ParticleEmitter Stream(SceneObject spout, string key, Color color)
    {
        var emitter = spout.AddComponent<ParticleEmitter>()!;
        // The drop is drawn white so that StartColor alone decides its colour; a tinted drawing
        // would mix with it.
        emitter.Sprite = ContentArt.Sprite("cafe/drop-" + key, 12, 12, c => [VectorShape.Circle(c, 4f, Color.White) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = 3;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartColor = color;
        emitter.Main.StartLifetime = new MinMaxValue(0.25f, 0.35f);
        emitter.Main.StartSpeed = new MinMaxValue(0f, 0.05f);
        emitter.Main.StartSize = new MinMaxValue(0.06f, 0.1f);
        emitter.Main.GravityMultiplier = 0.4f;
        // With a rate of zero and no play on creation, a new stream lets nothing fall. The handler
        // that is given the emitter has to start it.
        emitter.Emission.RateOverTime = 0f;
        return emitter;
    }

    private static void MilkCarton(Vector2 position)
    {
        var carton = Thing(CARTON, CARTON_GUID, position, 40, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(40f, 56f), Color.White, 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 56f), new(c.X + 20f, bottom - 56f), new(c.X, bottom - 70f)], ContentArt.Sky, 2f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(30f, 18f), ContentArt.Sky.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
        ]);

        // The pour, at the carton's top left: carried over a cup it fills it, over the pot it waters it.
        var pour = new SceneObject("Milk Carton Pour", carton.Transform);
        // Measured from the middle of the carton's base, the pouring box runs from -0.35 to -0.05
        // across and from -0.05 to 0.45 up. It therefore lies along the carton's left side and
        // reaches just below its base, which is the part to bring over a cup.
        pour.Transform.LocalPosition = new Vector3(-0.2f, 0.2f, 0f);
        pour.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.5f };
        pour.AddComponent<LevelMilkFillerOnDragItemHandler>()._color = Milk;
    }

    /// <summary>
    /// The pot is furniture and stays where it is; the soil area above it carries the growing
    /// logic. That logic is given a view for the sprouts, a sprite for each of two stages, and a
    /// spawner for the finished flower.
    /// </summary>
    private static void FlowerPot(Vector2 position)
    {
        var body = PlaceFurniture.StandingSprite("cafe/chocolate-pot", 56, 44, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom - 44f), new(c.X + 28f, bottom - 44f), new(c.X + 20f, bottom), new(c.X - 20f, bottom)], ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 42f), new Vector2(48f, 8f), ContentArt.Cocoa.Darken(0.2f)) with { OutlineWidth = 0f },
        ]);
        var pot = PlaceFurniture.Furniture("Chocolate Flower Pot", position, body);
        // The area is centred at 0.6 and is 0.4 high, so it reaches from about 0.4 to 0.8: from
        // just under the pot's rim to well above it, where a carton is held to water it.
        var soil = PlaceFurniture.Area<LevelChocolateFlowerPot>("Chocolate Flower Soil", pot, POT_GUID, new Vector2(0f, 0.6f), new Vector2(0.6f, 0.4f));
        var sprouts = new SceneObject("Chocolate Sprouts", pot.Transform);
        sprouts.Transform.LocalPosition = new Vector3(0f, 0.44f, 0f);
        // The view starts without a sprite, so the pot looks empty until the soil gives it one of
        // the two sprout pictures.
        var view = sprouts.AddComponent<SpriteView>();
        view.SortingOrder = 1;
        soil._renderer = view;
        soil._earlySprouts = Sprouts("cafe/sprouts-early", 1);
        soil._advancedSprouts = Sprouts("cafe/sprouts-advanced", 2);
        soil._chocolateFlower = new PDPrefabReference { prefabGuid = FLOWER_GUID };
        var spawn = new SceneObject("Chocolate Flower Spawn", pot.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(POT_SPAWNER_GUID);
        soil._spawner = spawn.AddComponent<LevelSpawner>();
    }

    /// <summary>
    /// Three stems that lean slightly outwards, standing 10 pixels apart at the foot and 12 at the
    /// tip. A stage adds 12 pixels: stage 1 has stems of 22 in a picture 26 high, stage 2 has 34 in
    /// 38, which leaves 4 pixels for the rounded tips.
    /// </summary>
    private static Sprite? Sprouts(string key, int stage) => PlaceFurniture.StandingSprite(key, 40, 14 + stage * 12, (c, bottom) =>
        [.. Enumerable.Range(-1, 3).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + i * 10f, bottom), new Vector2(c.X + i * 12f, bottom - 10f - stage * 12f), 3f, ContentArt.Leaf)))]);

    /// <summary>
    /// Built by hand rather than through Thing, because Draw would add a PlaceItem and one fixed
    /// sprite. Here LevelFoldableItem takes the item's place and holds two sprites, one for each
    /// state.
    /// </summary>
    private static void Thermos(Vector2 position)
    {
        var obj = new SceneObject(THERMOS);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.72f, offset = new Vector2(0f, 0.36f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(THERMOS_GUID);
        var thermos = obj.AddComponent<LevelFoldableItem>();
        // Folded stands for shut and unfolded for open, so the thermos starts closed. The sprites
        // below have to keep to that pairing.
        thermos._isFolded = true;
        thermos._foldedSprite = ThermosSprite(false);
        thermos._unfoldedSprite = ThermosSprite(true);
        thermos._soundName = GameSounds.BUTTON_CLICK;
        obj.AddComponent<LevelDrinkableThermosItemHandler>()._thermos = thermos;
    }

    /// <summary>
    /// Both pictures share the body and the 40 by 72 size, so the thermos doesn't jump when it
    /// opens. Only the last shape differs: the tea's surface when open, the lid when shut.
    /// </summary>
    private static Sprite? ThermosSprite(bool open) => PlaceFurniture.StandingSprite(open ? "cafe/thermos-open" : "cafe/thermos-shut", 40, 72, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(36f, 60f), ContentArt.Teal, 8f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(36f, 8f), ContentArt.Teal.Darken(0.2f)) with { OutlineWidth = 0f },
        open
            ? VectorShape.Ellipse(new Vector2(c.X, bottom - 62f), new Vector2(26f, 8f), Tea) with { OutlineWidth = 2f }
            : ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(30f, 12f), ContentArt.Slate, 4f)),
    ]);

    // The jug is the carried item itself: its body tips, its spout fills the cup under it, its drink takes a lemon slice.
    private static void LemonadeJug(Vector2 position)
    {
        var obj = new SceneObject(JUG);
        obj.Transform.Position = new Vector3(position, 0f);
        // JugParts makes the objects but leaves out the behaviour, so this jug and the milk jug
        // can hang different handlers on the same four parts.
        var parts = JugParts(obj, "cafe/lemonade-jug", ContentArt.Sky.Lighten(0.5f), JUG_LIQUID_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.76f, offset = new Vector2(0f, 0.38f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(JUG_GUID);
        var jug = obj.AddComponent<LevelJugContainer>();
        // The tipping angle of -55 and the pouring sound are repeated in MilkJug as separate
        // fields; change both for the two jugs to pour alike.
        jug.SetUpPouring(parts.Body, Stream(parts.Spout, "lemonade", Lemonade), -55f, obj.AddComponent<GameSoundPlayer>(), GameSounds.POUR_LIQUID);
        var drink = obj.AddComponent<LevelJugDrinkable>();
        drink._liquid = parts.Liquid;
        drink._startFull = true;
        drink._emptyLiquidYPosition = -0.1f;
        drink._jugContainer = jug;
        // The container and the drink point at each other, so each has to exist before this link
        // is made. The spout's handlers and the drop area below then get the same pair.
        jug._drinkableWithFillItemHandler = drink;
        var indicator = parts.Spout.AddComponent<LevelJugIndicator>();
        indicator._myHandler = drink;
        indicator._container = jug;
        var stream = parts.Spout.AddComponent<LevelJugLiquid>();
        stream._myHandler = drink;
        stream._jugContainer = jug;
        var area = parts.Drink.AddComponent<LevelJugDropArea>();
        area._jugDrinkable = drink;
        area.EaterType = EaterType.Avatar;
        // The liquid's sprite is white, so this call is what makes it lemonade. It comes once
        // _liquid is set, because that is the object to be coloured.
        drink.SetLiquidColor(Lemonade);
    }

    // The milk jug is an ordinary item carrying its own milk and a pouring handler.
    private static void MilkJug(Vector2 position)
    {
        var obj = new SceneObject(MILK_JUG);
        obj.Transform.Position = new Vector3(position, 0f);
        var parts = JugParts(obj, "cafe/milk-jug", ContentArt.Lilac.Lighten(0.45f), MILK_JUG_LIQUID_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.76f, offset = new Vector2(0f, 0.38f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(MILK_JUG_GUID);
        obj.AddComponent<PlaceItem>();
        // The same handler that DrinkCup puts on cups, which is why the milk tap can fill this jug
        // as it fills them. Unlike a cup, the jug starts full.
        var milk = obj.AddComponent<LevelFillableItemHandler>();
        milk._liquid = parts.Liquid;
        milk._startFull = true;
        var pourer = obj.AddComponent<LevelFillableJugContainer>();
        pourer._orientedGameObject = parts.Body;
        pourer._angle = -55f;
        pourer._particleSystem = Stream(parts.Spout, "milk", Milk);
        pourer._onPourSoundName = GameSounds.POUR_LIQUID;
        var indicator = parts.Spout.AddComponent<LevelFillableJugIndicator>();
        // The indicator and the drop area get the whole jug object here, not a handler as in the
        // lemonade jug.
        indicator._jug = obj;
        indicator._container = pourer;
        parts.Spout.AddComponent<LevelFillableJugLiquid>()._pouringItemHandler = pourer;
        var area = parts.Drink.AddComponent<LevelFillableJugDropArea>();
        area._fillableGameObject = obj;
        area.EaterType = EaterType.Avatar;
        milk.SetLiquidColor(Milk);
    }

    /// <summary>
    /// Makes the parts that both jugs share and returns them for wiring. The body and its two
    /// children tip together, while the spout hangs on the jug itself and stays upright, so its
    /// sensor keeps pointing straight down during a pour.
    /// </summary>
    private static (SceneObject Body, SceneObject Liquid, SceneObject Spout, SceneObject Drink) JugParts(SceneObject jug, string key, Color glass, string liquidGuid)
    {
        // The body tips around the jug's base; its liquid and the floating drink ride inside it.
        var body = new SceneObject(jug.Name + " Body", jug.Transform);
        body.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite(key, 60, 76, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 34f), new Vector2(44f, 68f), glass with { A = 0.75f }, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 68f), new(c.X - 30f, bottom - 76f), new(c.X - 14f, bottom - 60f)], glass, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 26f, bottom - 38f), new Vector2(10f, 34f), glass.Darken(0.1f), 5f)),
        ]);
        body.GetComponent<SpriteView>()!.SortingOrder = 1;
        var liquid = new SceneObject(jug.Name + " Liquid", body.Transform);
        liquid.Transform.LocalPosition = new Vector3(0.02f, 0.06f, 0f);
        var liquidView = liquid.AddComponent<SpriteView>();
        // White and under one key for both jugs, since the colour is put on afterwards by each
        // jug's handler.
        liquidView.Sprite = PlaceFurniture.StandingSprite("cafe/jug-liquid", 36, 50, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(36f, 50f), Color.White, 6f) with { OutlineWidth = 0f }]);
        liquidView.SortingOrder = 2;
        // A record of its own for the liquid, apart from the jug's, so that its colour can be
        // kept.
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(liquidGuid);
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = liquidView;

        // The spout's sensor hangs well below the spout, so a jug carried a little above the cups pours into them.
        var spout = new SceneObject(jug.Name + " Spout", jug.Transform);
        spout.Transform.LocalPosition = new Vector3(-0.35f, 0.1f, 0f);
        // The box reaches from 0.2 above the jug's base to 0.8 below it, and from -0.5 to -0.2
        // across. A cup has to be under the jug's left side to be found.
        spout.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 1f, offset = new Vector2(0f, -0.4f) };
        var drink = new SceneObject(jug.Name + " Drink", body.Transform);
        // At 0.55 this lies at the surface of the full liquid, which starts at 0.06 and is 50
        // pixels high, so a dropped slice appears to float.
        drink.Transform.LocalPosition = new Vector3(0.02f, 0.55f, 0f);
        drink.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.1f };
        return (body, liquid, spout, drink);
    }

    private static void LemonSlice(int index, Vector2 position)
    {
        // A half slice standing on its rind, bigger than life, its segments showing: not a round thing among the cups.
        var slice = Thing($"Lemon Slice {index + 1}", LemonGuids[index], position, 60, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(HalfDisc(new Vector2(c.X, bottom - 34f), 29f, 33f), ContentArt.Lemon, 4f)) with { Shadow = true },
            VectorShape.Polygon(HalfDisc(new Vector2(c.X, bottom - 32f), 23f, 25f), ContentArt.Lemon.Lighten(0.5f), 3f) with { OutlineWidth = 0f },
            .. new[] { -0.6f, 0f, 0.6f }.Select(a => VectorShape.Capsule(new Vector2(c.X, bottom - 32f), new Vector2(c.X + MathF.Sin(a) * 20f, bottom - 32f + MathF.Cos(a) * 22f), 1.2f, ContentArt.Lemon) with { OutlineWidth = 0f }),
        ]);
        // Two uses on one slice: it can be eaten as it is, or dropped into a jug that has a drop
        // area for it.
        slice.SceneObject.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Lemon;
        slice.SceneObject.AddComponent<LevelCanBeDroppedInAJugItemHandler>();
    }

    // The lower half of an oval, its flat side up at center.
    private static Vector2[] HalfDisc(Vector2 center, float radiusX, float radiusY) =>
        [.. Enumerable.Range(0, 13).Select(i => center + new Vector2(MathF.Cos(i * MathF.PI / 12f) * radiusX, MathF.Sin(i * MathF.PI / 12f) * radiusY))];

    // A milk tap on the counter: a tap switches its stream, which fills a jug or cup carried under it.
    private static void MilkTap(Vector2 position)
    {
        // The nozzle is drawn 20 pixels left of the middle, and the spout and the stream below use
        // the matching -0.2. Move one and the others have to follow.
        var body = PlaceFurniture.StandingSprite("cafe/milk-tap", 90, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(90f, 12f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 80f), new Vector2(24f, 150f), ContentArt.Sky.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(90f, 60f), Color.White, 12f), ContentArt.LARGE_OUTLINE),
            VectorShape.Circle(new Vector2(c.X, bottom - 140f), 14f, ContentArt.Sky) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 104f), new Vector2(14f, 16f), ContentArt.Slate, 3f)),
        ]);
        var obj = PlaceFurniture.Furniture("Milk Tap", position, body);
        // Only the tank, from 1.1 to 1.7 above the base, takes the touch that works the tap; the
        // space under the nozzle stays free for a cup or jug.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.6f, offset = new Vector2(0f, 1.4f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TAP_GUID);
        var spout = new SceneObject("Milk Tap Spout", obj.Transform);
        spout.Transform.LocalPosition = new Vector3(-0.2f, 0.95f, 0f);
        var stream = new SceneObject("Milk Tap Stream", obj.Transform);
        stream.Transform.LocalPosition = new Vector3(-0.2f, 0.5f, 0f);
        // The sensor runs from 0.05 up to 0.95, exactly the spout's height, so a vessel is found
        // anywhere along the falling milk.
        stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.9f };
        var liquid = stream.AddComponent<LevelDrinkDispenserLiquid>();
        liquid._color = Milk;
        // Starts off together with the particle stream, which makes no drops yet. Left on, it
        // could fill a cup under a tap that looks closed.
        liquid.Enabled = false;
        var tap = obj.AddComponent<LevelCookieMachineMilk>();
        tap._drinkDispenserLiquid = liquid;
        tap._particleSystem = Stream(spout, "milk-tap", Milk);
        tap._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    /// <summary>A cup or glass with a liquid inside, filled by jugs, cartons, taps and the machine, and drunk when full.</summary>
    private static PDSceneObject DrinkCup(SceneObject root, string key, Color color, bool handle, string? liquidGuid)
    {
        // The counter's glasses stand taller than the mugs, a tall glass a child tells from a cup at a glance; a mug is
        // still a hand's width tall.
        var (width, height) = handle ? (38f, 60f) : (38f, 66f);
        // Draw adds the record that is returned, still without a guid: Build sets one on a placed
        // glass, and Template puts the record into a prefab.
        var item = Draw(root, key, handle ? 50 : 44, (int)height, (c, bottom) =>
        {
            var shapes = new List<VectorShape>();
            if (handle)
            {
                shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 20f, bottom - 30f), new Vector2(12f, 24f), color.Darken(0.1f), 5f)));
            }

            // A mug is opaque and a glass lets 70 percent through as its alpha. The vessel sits 2
            // pixels left of the middle to leave room for the handle, and the liquid's -0.02 below
            // follows it.
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - height / 2f), new Vector2(width, height), color with { A = handle ? 1f : 0.7f }, 6f), ContentArt.LARGE_OUTLINE));
            return shapes;
        });
        var liquid = new SceneObject("Cup Liquid", root.Transform);
        liquid.Transform.LocalPosition = new Vector3(-0.02f, 0.06f, 0f);
        var view = liquid.AddComponent<SpriteView>();
        // Leaves a rim round the drink: 30 by 46 pixels in a mug and 30 by 52 in a glass. The
        // sizes differ, so the two need separate sprite keys.
        var (liquidWidth, liquidHeight) = (width - 8f, height - 14f);
        view.Sprite = PlaceFurniture.StandingSprite(handle ? "cafe/cup-liquid" : "cafe/glass-liquid", (int)liquidWidth, (int)liquidHeight, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - liquidHeight / 2f), new Vector2(liquidWidth, liquidHeight), Color.White, 4f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;

        // The liquid keeps its colour through its own record: a template's gets its guid when it is made.
        var saved = liquid.AddComponent<PDSceneObject>();
        if (liquidGuid is not null)
        {
            saved.SetSceneGuid(liquidGuid);
        }

        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        var fillable = root.AddComponent<LevelFillableItemHandler>();
        fillable._liquid = liquid;
        // Cups start empty, unlike both jugs, so they have to be filled before there is something
        // to drink.
        fillable._startFull = false;
        root.AddComponent<LevelDrinkableItemHandler>();
        return item;
    }

    /// <summary>
    /// The sprite key comes from the name, so Milk Carton is drawn under cafe/milk-carton. Two
    /// things with the same name would share a key, which is why the lemon slices are numbered.
    /// </summary>
    private static LevelItem Thing(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        Place(name, guid, position, root => Draw(root, "cafe/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes));

    /// <summary>A saved thing of the shop standing at <paramref name="position"/>, drawn and made by <paramref name="dress"/>.</summary>
    internal static LevelItem Place(string name, string guid, Vector2 position, Func<SceneObject, PDSceneObject> dress)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // The guid is set on the record that dress returns, so dress has to return the object's
        // own record and not that of a child. It must also add a LevelItem, as Draw does, or the
        // result below is null.
        dress(obj).SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        return obj.GetComponent<LevelItem>()!;
    }

    // A drawn, touchable, draggable saved thing whose position is the middle of its base.
    internal static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f)
    {
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing(key, width, height, grow, shapes);
        // The touch box is worked out from the drawing, so the two can't drift apart. Raising it
        // by half its height puts its lower edge at the object's position, which is the middle of
        // the base.
        var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<PlaceItem>();
        return sceneObject;
    }

    /// <summary>
    /// Wraps a builder for the registry: dress runs first so that the root and its children exist,
    /// and then the parts that only a spawned thing needs are added.
    /// </summary>
    internal static void Template(string path, string guid, Func<SceneObject, PDSceneObject> dress) => TemplateRegistry.Register(path, root =>
    {
        var sceneObject = dress(root);
        root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = guid;
        // The root's record goes first, then those of its children, inactive ones included. The
        // search can return the root's record too, so it is filtered out to avoid listing it
        // twice. A drink cup gives two entries, the cup and its liquid; a child left out here
        // would not be among the prefab's records.
        prefab.SceneObjects = [sceneObject, .. root.GetComponentsInChildren<PDSceneObject>(includeInactive: true).Where(child => child != sceneObject)];
    });
}
