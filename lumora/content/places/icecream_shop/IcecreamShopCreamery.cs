/*
 * Sets up a make-your-own ice cream corner in two steps. Register supplies the strawberry and
 * sprinkles templates and the pictures of finished toppings; Build places the machines, table,
 * cups, bowls and loose items. The bowls know their contents only by template guid and ask for
 * them at post-init, so the templates must be registered by then. Within Build, Maker and Table
 * come before Tub, which stands in the maker's drop area and drops its scoops over the table. Cone
 * holder, scoop spawner and first filling are borrowed from IcecreamShopCounter, while item
 * drawing and placing go through IcecreamShopCafe.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The make-your-own corner past the café: a soft-serve machine that tops a cone with a scoop of a surprise colour,
/// its own cone holder, and the ice cream maker: fruit and a topping put into its tub, the button makes the tub full
/// of ice cream in the fruit's colour, and taps on the tub scoop it out, each scoop with a piece of the topping, into
/// the cups on the serving table.
/// </summary>
public static class IcecreamShopCreamery
{
    public const float LEFT_X = -37f;
    /// <summary>
    /// World positions along the floor, with room for what stands between them. The soft-serve
    /// machine ends at -35.0, the cone holder covers -34.7 to -34.1, the loose cherry lies at
    /// -33.4, the maker's blocker starts at -32.65 and the table runs from -30.6 to -27.4.
    /// </summary>
    public const float SOFT_SERVE_X = -35.6f;
    public const float CONE_HOLDER_X = -34.4f;
    public const float MAKER_X = -31.8f;
    public const float TABLE_X = -29f;
    public const float TABLE_WIDTH = 3.2f;
    /// <summary>
    /// Has to match the table picture, whose top edge is drawn 90 pixels above the floor, or things
    /// would float over the table or sink into it.
    /// </summary>
    public const float TABLE_HEIGHT = 0.9f;
    public const float TUB_PLACE_HEIGHT = 0.2f;
    public const int MAX_SCOOPS = 6;
    public const float TRAY_WIDTH = 1.1f;
    public const string MAKER_SKELETON = "Skeletons/IceCreamMaker/IceCreamMaker";
    public const string TUB = "Ice Cream Maker Tub";
    public const string BUTTON = "Ice Cream Maker Button";
    public const string TEMPLATES_FOLDER = "Level_Icecreamshop_L16/Creamery/";

    /// <summary>A topping's picture is named with this and the topping's name, which the tub finds its topping look by.</summary>
    public const string TOPPING_SPRITE_PREFIX = "creamery/Topping_";

    public const string SOFT_SERVE_GUID = "f20bad04-fdb5-4d1e-9693-fcb9c0ec7964";
    public const string SOFT_SERVE_PLACE_GUID = "c2b55b9d-70c9-43e9-9896-dd78349bb4f2";
    public const string SOFT_SERVE_SPAWNER_GUID = "0b5d64ff-74f2-45fb-8482-0fcfd4b4f78f";
    public const string HOLDER_GUID = "a2c20bb6-aa0f-4e58-97db-02cb8e8347bd";
    public const string HOLDER_SPAWNER_GUID = "88a9feb8-9c77-4de7-9e2c-0a7d2dac7039";
    public const string MAKER_GUID = "dae7efdb-a663-4ebc-b41b-04b0940da7fc";
    public const string MAKER_PLACE_GUID = "3f8af92c-bb7d-46ef-9d8d-734db4f21185";
    public const string TUB_GUID = "35379a69-62b2-4a0a-a52f-6728e21d87e2";
    public const string TUB_INSIDE_GUID = "f69071c0-e3e8-46f1-b50a-4283cc121cc4";
    public const string TUB_SPAWNER_GUID = "c95e4f51-39a7-46b1-983c-8312c8ee1154";
    public const string TABLE_TOP_GUID = "cf57fdc6-0211-459a-96af-47bd5eb9fc42";
    public const string FRUIT_BOWL_GUID = "3abb9815-edbb-4950-8be4-5c400f1a03e3";
    public const string FRUIT_BOWL_SPAWNER_GUID = "d95e525d-b8da-4777-8de9-5c36fd359606";
    public const string TOPPING_BOWL_GUID = "9433779d-69dc-4ca6-a3fa-831c0c4224a0";
    public const string TOPPING_BOWL_SPAWNER_GUID = "3d628328-a30f-4ebd-9343-5fec0095dba7";
    public const string STRAWBERRY_GUID = "14aac3f6-1d3a-4a12-8dd3-b7620f677f45";
    public const string SPRINKLES_GUID = "a5cf5507-4ec1-4062-8f63-c15100ff4b11";
    public const string BANANA_GUID = "269a0edc-3297-4877-9012-fa0c8019cc83";
    public const string CHERRY_GUID = "2b9ac205-977f-4154-a684-df36678476da";
    /// <summary>
    /// Runs parallel to CupInsideGuids: cup i takes entry i of both. Build counts by this array, so
    /// a guid added here alone makes Cup fail with an index out of range.
    /// </summary>
    public static readonly string[] CupGuids = ["35624670-332f-4d07-b295-8df7325e4e79", "0558b8ff-68b3-4b33-be20-69d4a059c12c"];
    public static readonly string[] CupInsideGuids = ["7e676617-ab6b-4fc3-a945-f971c57c24d2", "6008b248-9f51-4457-8823-4c7bc3b10bc9"];

    /// <summary>
    /// Holds the guids of the two things Register makes templates of. The banana and the cherry are
    /// absent because Build places them directly, once each.
    /// </summary>
    public static readonly string[] TemplateGuids = [STRAWBERRY_GUID, SPRINKLES_GUID];

    public static readonly Color[] SoftServeColors = [ContentArt.Berry.Lighten(0.4f), ContentArt.Sky.Lighten(0.3f), ContentArt.Lemon.Lighten(0.1f), ContentArt.Lilac.Lighten(0.3f)];
    public static readonly Color Strawberry = ContentArt.Berry;
    public static readonly Color Banana = ContentArt.Lemon;

    /// <summary>
    /// The order given to the tub and the cups; the bowls use one less, so they are drawn behind
    /// things at this order.
    /// </summary>
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    private const int MAKER_ORDER = -12;

    // The cups are drawn bigger with the scoops that go in them, their inside a little wider than a scoop.
    private const float CUP_GROW = 1.15f;
    /// <summary>
    /// Already in final units, not multiplied by CUP_GROW. The grown cup is 0.62 * 1.15 = 0.713
    /// wide, so the inside has to stay below that to fit within the rim.
    /// </summary>
    private const float CUP_INSIDE_WIDTH = 0.66f;

    /// <summary>
    /// The positions matter as well as the names: entry 0 is drawn as sprinkles on a plate and
    /// entry 1 as cherries, and Register pairs entry 0 with SPRINKLES_GUID. Swapping them would put
    /// cherries in the sprinkles bowl.
    /// </summary>
    private static readonly string[] s_toppings = ["Sprinkles", "Cherry"];

    /// <summary>
    /// Covers both toppings with a finished look but makes a template only of the sprinkles,
    /// because the cherry is not refilled from a bowl yet can still go into the tub.
    /// </summary>
    public static void Register()
    {
        Template("Strawberry", STRAWBERRY_GUID, root => Fruit(root, "Strawberry", Strawberry));
        Template("Sprinkles", SPRINKLES_GUID, root => Topping(root, s_toppings[0]));
        foreach (var name in s_toppings)
        {
            // What the tub shows on top once it is made with that topping.
            var sprite = ContentArt.Sprite(LevelCustomIceCreamContainerItemHandler.BASE_TOPPING_NAME + name, 80, 30, c => ToppingShapes(name, c, 3));
            // Drawing may yield no sprite; that topping is then left unregistered instead of being
            // stored as null.
            if (sprite is not null)
            {
                // The name ends in the same word as the topping's own picture under
                // TOPPING_SPRITE_PREFIX, which is what ties the two together. Renaming one side
                // alone breaks the link.
                Resources.Current.Register(LevelCustomIceCreamContainerItemHandler.BASE_TOPPING_NAME + name, sprite);
            }
        }
    }

    public static void Build(float groundTop)
    {
        SoftServe(new Vector2(SOFT_SERVE_X, groundTop));
        IcecreamShopCounter.ConeHolder(new Vector2(CONE_HOLDER_X, groundTop), "Creamery Cone Holder", HOLDER_GUID, HOLDER_SPAWNER_GUID);
        var maker = Maker(new Vector2(MAKER_X, groundTop));
        var table = Table(new Vector2(TABLE_X, groundTop));
        // Needs the results of both Maker and Table, so it cannot move above them.
        Tub(maker, table);
        for (var i = 0; i < CupGuids.Length; i++)
        {
            // The parent is the table top's drop area, so positions are relative to its middle,
            // and half the thickness lifts the cup's base to the area's upper face. The centres
            // are -0.15 and 0.61; at 0.713 wide the cups stand about 0.05 apart.
            Cup(i, table.Transform, new Vector2(-0.15f + i * 0.76f, PlaceFurniture.AREA_THICKNESS / 2f));
        }

        // The bowls are 0.5 wide, so this one covers -1.55 to -1.05 and the next -1.03 to -0.53.
        // That fits between the table's left end at -1.6 and the first cup, which begins near
        // -0.51.
        Bowl(table.Transform, "Strawberry Bowl", FRUIT_BOWL_GUID, FRUIT_BOWL_SPAWNER_GUID, STRAWBERRY_GUID, new Vector2(-1.3f, PlaceFurniture.AREA_THICKNESS / 2f));
        Bowl(table.Transform, "Sprinkles Bowl", TOPPING_BOWL_GUID, TOPPING_BOWL_SPAWNER_GUID, SPRINKLES_GUID, new Vector2(-0.78f, PlaceFurniture.AREA_THICKNESS / 2f));
        // Placed on the floor half a unit past the table's right end, at -26.9. It is a single
        // item, so unlike the strawberry it has no bowl to bring another.
        Thing("Banana", BANANA_GUID, new Vector2(TABLE_X + 2.1f, groundTop), root => Fruit(root, "Banana", Banana));
        Thing("Cherry", CHERRY_GUID, new Vector2(SOFT_SERVE_X + 2.2f, groundTop), root => Topping(root, s_toppings[1]));
    }

    private static void SoftServe(Vector2 position)
    {
        // From the base up: a tray block to 80 pixels, a column on the left, and a head from 150
        // to 230 with the nozzle reaching down to 132. That leaves 52 pixels of open space above
        // the tray for a cone. The four colour dots sit at -36, -12, 12 and 36 from the middle.
        var body = PlaceFurniture.StandingSprite("creamery/soft-serve", 120, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(120f, 80f), ContentArt.Sky.Lighten(0.3f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 45f, bottom - 120f), new Vector2(30f, 80f), ContentArt.Sky.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 190f), new Vector2(120f, 80f), ContentArt.Berry.Lighten(0.45f), 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 12f, bottom - 150f), new(c.X + 12f, bottom - 150f), new(c.X, bottom - 132f)], ContentArt.Slate, 3f)),
            .. SoftServeColors.Select((color, i) => VectorShape.Circle(new Vector2(c.X - 36f + i * 24f, bottom - 200f), 8f, color) with { OutlineWidth = 2f }),
        ]);
        var obj = PlaceFurniture.Furniture("Soft Serve Machine", position, body);
        // Covers only the head, from 1.5 to 2.3, so it does not lie over the cone place at 0.85.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.8f, offset = new Vector2(0f, 1.9f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(SOFT_SERVE_GUID);
        // As wide as the tray: a cone let go anywhere over it stands under the nozzle instead of falling past.
        var place = PlaceFurniture.Area<LevelIceCreamConeDropArea>("Soft Serve Cone Place", obj, SOFT_SERVE_PLACE_GUID, new Vector2(0f, 0.85f), new Vector2(TRAY_WIDTH, PlaceFurniture.AREA_THICKNESS));
        var front = new SceneObject("Soft Serve Front", obj.Transform);
        front.SetActive(false);
        place._front = front;
        var machine = obj.AddComponent<LevelIceCreamMachine>();
        machine._coneDropArea = place;
        // The spread makes a new collection, so a change to the machine's colours leaves the
        // shared array alone.
        machine._iceCreamColors = [.. SoftServeColors];
        // The scoop starts just under the head and 0.6 above the cone place, which is also passed
        // as the fallback area.
        machine._spawner = IcecreamShopCounter.Spawner(obj, "Soft Serve Spawner", SOFT_SERVE_SPAWNER_GUID, new Vector2(0f, 1.45f), place);
    }

    /// <summary>
    /// Put together by hand instead of through PlaceFurniture.Furniture, because its body is an
    /// animated rig and not a still picture. Parts are made first and joined to the machine
    /// component at the end; Tub later reads the drop area back from the returned machine.
    /// </summary>
    private static LevelIceCreamContainerMachine Maker(Vector2 position)
    {
        var obj = new SceneObject("Ice Cream Maker");
        obj.Transform.Position = new Vector3(position, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(MAKER_SKELETON);
        player.InitialAnimation = "Idle_Off";
        // The mesh and the sorting group share one order, well below the items' order, so a change
        // to MAKER_ORDER moves the whole maker together.
        obj.AddComponent<RigMeshView>().SortingOrder = MAKER_ORDER;
        obj.AddComponent<LevelEntity>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = MAKER_ORDER;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(MAKER_GUID);
        // One unit wide, a little more than the tub's 0.9, so the tub fits on it.
        var place = PlaceFurniture.Area<LevelDropArea>("Ice Cream Maker Place", obj, MAKER_PLACE_GUID, new Vector2(0f, TUB_PLACE_HEIGHT), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));

        // Shown while it works, over the whole machine, so the tub is not taken out mid-way.
        var blocker = new SceneObject("Ice Cream Maker Blocker", obj.Transform);
        blocker.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // Spans 0 to 1.8 in height and 0.85 to either side, which takes in the tub's place and the
        // button as well. It starts inactive, or neither could be reached.
        blocker.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 1.8f };
        blocker.SetActive(false);

        var buttonObject = new SceneObject(BUTTON, obj.Transform);
        buttonObject.Transform.LocalPosition = new Vector3(-0.5f, 1.45f, 0f);
        buttonObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.22f };
        var view = buttonObject.AddComponent<SpriteView>();
        view.SortingOrder = 2;
        var button = buttonObject.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // On and off share one picture, so the look changes only between usable and locked.
        button._onSprite = button._offSprite = ContentArt.Sprite("creamery/maker-button", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, ContentArt.Leaf))]);
        button._disabledSprite = ContentArt.Sprite("creamery/maker-button-locked", 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, ContentArt.Slate.Lighten(0.4f)))]);
        // The button begins locked, so the view must begin with the locked picture; this has to
        // come after _disabledSprite is set.
        view.Sprite = button._disabledSprite;
        button._shouldBeLocked = true;
        button._ignorePostInit = true;
        button._isShakeOnClickTry = true;
        button._soundName = GameSounds.BUTTON_CLICK;

        var maker = obj.AddComponent<LevelIceCreamContainerMachine>();
        maker._levelDropArea = place;
        maker._skeletonAnimation = player;
        maker._button = button;
        maker._blocker = blocker;
        maker._workingSoundName = MachineSounds.WAFFLE_WORKING;
        // Wired last because the listener is a method of the maker, which does not exist until its
        // component is added.
        button._onClickEvent.AddListener(maker.CreateIceCream);
        return maker;
    }

    /// <summary>
    /// Returns the top's drop area object and not the furniture, so what callers parent to it rests
    /// on the table and has its position measured from the height of the top.
    /// </summary>
    private static SceneObject Table(Vector2 position)
    {
        // The cast drops any fraction of a pixel. Taking the width from TABLE_WIDTH keeps the
        // picture and the drop area equally wide when the constant changes.
        var width = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // The legs reach 80 pixels and the board spans 74 to 90, so they overlap by 6 and no gap
        // shows. The board is listed last and covers the tops of the legs.
        var sprite = PlaceFurniture.StandingSprite("creamery/table", width, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 12f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 12f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(width, 16f), ContentArt.Peach, 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var table = PlaceFurniture.Furniture("Serving Table", position, sprite);
        return PlaceFurniture.Area<LevelDropArea>("Serving Table Top", table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT), new Vector2(TABLE_WIDTH, PlaceFurniture.AREA_THICKNESS)).SceneObject;
    }

    // The tub stands in the maker; its scoops drop on the serving table's right end, past the cups.
    private static void Tub(LevelIceCreamContainerMachine maker, SceneObject table)
    {
        // Maker has just filled this field, which is what the null-forgiving mark relies on; a
        // maker built without a drop area would fail on the next line.
        var place = maker._levelDropArea!;
        var obj = new SceneObject(TUB, place.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("creamery/tub", 90, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 45f, bottom - 50f), new(c.X + 45f, bottom - 50f), new(c.X + 36f, bottom), new(c.X - 36f, bottom)], ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(50f, 12f), ContentArt.Berry.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
        ]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.5f, offset = new Vector2(0f, 0.25f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TUB_GUID);
        obj.AddComponent<PlaceItem>();
        obj.AddComponent<LevelTagHandler>().Tags = [LevelTagType.IcecreamContainer];
        var inside = PlaceFurniture.Area<LevelFoodOnlyDropArea>("Ice Cream Maker Tub Inside", obj, TUB_INSIDE_GUID, new Vector2(0f, 0.4f), new Vector2(0.7f, PlaceFurniture.AREA_THICKNESS));
        // Fruit and topping share this narrow space of 0.7, so they must be allowed to overlap or
        // the second might find no room.
        inside.AllowOverlappingItems = true;

        var cream = new SceneObject("Ice Cream Maker Tub Cream", obj.Transform);
        cream.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        var creamView = cream.AddComponent<SpriteView>();
        creamView.SortingOrder = 1;
        // The cream is hidden until there is some to show. The topping's object stays active but
        // has no sprite yet, so it draws nothing either.
        cream.SetActive(false);
        var topping = new SceneObject("Ice Cream Maker Tub Topping", obj.Transform);
        topping.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        var toppingView = topping.AddComponent<SpriteView>();
        // One above the cream's order, so the topping lies in front of it.
        toppingView.SortingOrder = 2;

        var spawn = new SceneObject("Ice Cream Maker Tub Spawn", obj.Transform);
        spawn.AddComponent<PDSceneObject>().SetSceneGuid(TUB_SPAWNER_GUID);
        var tub = obj.AddComponent<LevelCustomIceCreamContainerItemHandler>();
        tub._icsCreamPrefab = new PDPrefabReference { prefabGuid = MachineTemplates.SCOOP_GUID };
        tub._spawner = spawn.AddComponent<LevelSpawner>();
        // The drop point belongs to the table, not the tub, so scoops land by the cups wherever
        // the tub has been carried. It is looked up by name first and made only if missing, so the
        // name here must equal the one in ScoopDrop.
        tub._spawnPoint = table.Transform.Find("Ice Cream Scoop Drop") ?? ScoopDrop(table);
        tub._soundName = MachineSounds.SCOOP;
        tub._maxNumberOfScoops = MAX_SCOOPS;
        tub._spriteRenderer = creamView;
        // Fullest first: three mounds, then two, then one. The order carries meaning, so a new
        // look has to go in at its proper level.
        tub._containerFilledState = [CreamLook(3), CreamLook(2), CreamLook(1)];
        tub._LevelFoodOnlyDropArea = inside;
        tub._topping = toppingView;
    }

    /// <summary>
    /// At 1.3 it lies between the last cup's right edge, near 0.97, and the table's end at 1.6, and
    /// 1.2 above the top.
    /// </summary>
    private static Transform ScoopDrop(SceneObject table)
    {
        var drop = new SceneObject("Ice Cream Scoop Drop", table.Transform);
        drop.Transform.LocalPosition = new Vector3(1.3f, 1.2f, 0f);
        return drop.Transform;
    }

    /// <summary>
    /// The picture grows with the mounds, but their foot stays 2 pixels above the base: the centre
    /// rises by 4 and the half height grows by 4 for each mound. Three mounds sit at -24, 0 and 24
    /// and reach 42 pixels up; a single one is centred and reaches 26.
    /// </summary>
    private static Sprite? CreamLook(int mounds) => PlaceFurniture.StandingSprite($"creamery/tub-cream-{mounds}", 80, 16 + mounds * 10, (c, bottom) =>
        [.. Enumerable.Range(0, mounds).Select(i => VectorShape.Ellipse(new Vector2(c.X - (mounds - 1) * 12f + i * 24f, bottom - 10f - mounds * 4f), new Vector2(36f, 16f + mounds * 8f), Color.White) with { OutlineWidth = 2f })]);

    // Its inside is a little wider than a scoop, or a scoop let go over it would not fit in.
    private static void Cup(int index, Transform table, Vector2 local)
    {
        var obj = new SceneObject($"Ice Cream Cup {index + 1}", table);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        // A wide striped paper cup, bigger than life, so it is not taken for the bowls beside it.
        obj.AddComponent<SpriteView>().Sprite = GrownArt.Standing("creamery/cup", 62, 38, CUP_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 31f, bottom - 38f), new(c.X + 31f, bottom - 38f), new(c.X + 20f, bottom), new(c.X - 20f, bottom)], ContentArt.Leaf.Lighten(0.35f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. new[] { -12f, 0f, 12f }.Select(x => VectorShape.Polygon([new(c.X + x - 4f, bottom - 35f), new(c.X + x + 4f, bottom - 35f), new(c.X + x * 0.7f + 3f, bottom - 4f), new(c.X + x * 0.7f - 3f, bottom - 4f)], Color.White, 1f) with { OutlineWidth = 0f }),
        ]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        // Size and offset are scaled by CUP_GROW like the picture, so both change together. The
        // offset is half the height, which puts the box's lower edge on the cup's base.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.62f * CUP_GROW, height = 0.38f * CUP_GROW, offset = new Vector2(0f, 0.19f * CUP_GROW) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CupGuids[index]);
        obj.AddComponent<PlaceItem>();
        var inside = PlaceFurniture.Area<LevelSingleItemDropArea>($"Ice Cream Cup {index + 1} Inside", obj, CupInsideGuids[index], new Vector2(0f, 0.3f * CUP_GROW), new Vector2(CUP_INSIDE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The handler goes on the cup while the area is its child, so carrying the cup carries its
        // contents too.
        obj.AddComponent<LevelIceCreamCupItemHandler>()._dropArea = inside;
    }

    // A bowl that puts another of its things in itself whenever the one in it is taken.
    private static void Bowl(Transform table, string name, string guid, string spawnerGuid, string templateGuid, Vector2 local)
    {
        var obj = new SceneObject(name, table);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("creamery/bowl", 50, 20, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon([new(c.X - 25f, bottom - 20f), new(c.X + 25f, bottom - 20f), new(c.X + 16f, bottom), new(c.X - 16f, bottom)], ContentArt.Sky.Lighten(0.2f), 8f))]);
        // One behind ITEM_ORDER, so a thing at that order lying in the bowl is not hidden by it.
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER - 1;
        obj.AddComponent<LevelEntity>();
        var area = PlaceFurniture.Area<LevelDropArea>(name + " Inside", obj, guid, new Vector2(0f, 0.12f), new Vector2(0.4f, PlaceFurniture.AREA_THICKNESS));
        area.AllowOverlappingItems = true;
        var holder = obj.AddComponent<LevelConeHolder>();
        holder._dropArea = area;
        holder._prefabToSpawn = new PDPrefabReference { prefabGuid = templateGuid };
        var point = new SceneObject(name + " Spawn", obj.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        point.AddComponent<PDSceneObject>().SetSceneGuid(spawnerGuid);
        holder._spawner = point.AddComponent<LevelSpawner>();
        holder._spawnPoint = point.Transform;
        // One at a time: FillWhenEmpty reads this number at post-init and spawns a single thing if
        // the bowl is empty.
        holder.numberOfSpawns = 1;
        IcecreamShopCounter.FillWhenEmpty(holder, area);
    }

    /// <summary>
    /// Dresses a bare root as a fruit, for a template or for a single placed item alike. The name
    /// must be exactly "Strawberry" to get the berry shape; another name gets the round one. The
    /// lower-case name also becomes part of the picture's key.
    /// </summary>
    private static PDSceneObject Fruit(SceneObject root, string name, Color color)
    {
        // The strawberry bigger than life, a berry's shape with seeds and a leafy top; the banana keeps its round look.
        var item = name == "Strawberry"
            ? Draw(root, "creamery/" + name.ToLowerInvariant(), 56, 64, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, bottom - 50f), new(c.X + 30f, bottom - 50f), new(c.X + 22f, bottom - 18f), new(c.X, bottom), new(c.X - 22f, bottom - 18f)], color, 12f)) with { Shadow = true },
                .. new[] { (-10f, -34f), (2f, -36f), (12f, -30f), (-6f, -22f), (6f, -18f), (-1f, -10f) }.Select(d => VectorShape.Ellipse(new Vector2(c.X + d.Item1, bottom + d.Item2), new Vector2(3f, 5f), ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f }),
                ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 52f), 15f, 6f, 5), ContentArt.Leaf, 2f)),
                VectorShape.Capsule(new Vector2(c.X, bottom - 54f), new Vector2(c.X + 3f, bottom - 63f), 2.5f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
            ])
            : Draw(root, "creamery/" + name.ToLowerInvariant(), 34, 34, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(32f, 30f), color)) with { Shadow = true },
                VectorShape.Capsule(new Vector2(c.X, bottom - 30f), new Vector2(c.X + 4f, bottom - 34f), 2f, ContentArt.Leaf) with { OutlineWidth = 0f },
            ]);
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
        // The fruit's colour is stored on the item itself, apart from its crumbs and its picture.
        // Toppings are given no such handler, so only fruit carries a colour this way.
        root.AddComponent<LevelEffectColorHandler>().SetColor(color);
        return item;
    }

    /// <summary>
    /// Dresses a root as a topping, with the IcecreamTopping tag to mark it as one where a fruit
    /// has a colour handler. Crumbs are berry coloured for the cherry and lemon coloured otherwise.
    /// </summary>
    private static PDSceneObject Topping(SceneObject root, string name)
    {
        // A handful of sprinkles is drawn on a little paper plate, or it is a speck a child never sees.
        var item = name == s_toppings[0]
            ? Draw(root, TOPPING_SPRITE_PREFIX + name, 60, 40, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(60f, 16f), Color.White)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 21f), new Vector2(46f, 38f), ContentArt.Cream.Darken(0.05f))),
                .. ToppingShapes(name, new Vector2(c.X + 8f, bottom - 23f), 2),
            ])
            : Draw(root, TOPPING_SPRITE_PREFIX + name, 40, 24, (c, bottom) => ToppingShapes(name, new Vector2(c.X, bottom - 12f), 1));
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = name == s_toppings[1] ? ContentArt.Berry : ContentArt.Lemon;
        root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.IcecreamTopping];
        return item;
    }

    /// <summary>
    /// Shared by the item pictures and the finished looks, with count setting the amount: 1 gives
    /// one cherry or 6 sprinkles, 3 gives three cherries or 18. Cherries are spaced 24 pixels
    /// around c, so three sit at -24, 0 and 24. Each stem starts at the berry's top edge, 6 above
    /// c. Sprinkles advance 6 pixels each, and i % 3 picks both row and colour: i = 4 gives the
    /// middle row and the sky colour.
    /// </summary>
    private static IEnumerable<VectorShape> ToppingShapes(string name, Vector2 c, int count) => name == s_toppings[1]
        ? Enumerable.Range(0, count).SelectMany(i => new[]
        {
            VectorShape.Capsule(c + new Vector2((i - (count - 1) / 2f) * 24f, -6f), c + new Vector2((i - (count - 1) / 2f) * 24f + 4f, -14f), 1.5f, ContentArt.Leaf) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2((i - (count - 1) / 2f) * 24f, 2f), 8f, ContentArt.Berry)),
        })
        : Enumerable.Range(0, 6 * count).Select(i => VectorShape.Capsule(
            c + new Vector2(-16f * count + i * 6f, (i % 3 - 1) * 5f), c + new Vector2(-12f * count + i * 6f, (i % 3 - 1) * 5f + 3f), 2f,
            (i % 3) switch { 0 => ContentArt.Berry, 1 => ContentArt.Sky, _ => ContentArt.Lemon }) with
        { OutlineWidth = 0f });

    /// <summary>
    /// For an item that stands in the shop once under its own guid, whereas Template is for things
    /// that holders spawn by guid.
    /// </summary>
    private static LevelItem Thing(string name, string guid, Vector2 position, Func<SceneObject, PDSceneObject> dress) => IcecreamShopCafe.Place(name, guid, position, dress);

    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes) =>
        IcecreamShopCafe.Draw(root, key, width, height, shapes);

    /// <summary>
    /// The folder is put before the name, so the strawberry is registered as
    /// "Level_Icecreamshop_L16/Creamery/Strawberry". Holders refer to it by guid, not by this path.
    /// </summary>
    private static void Template(string name, string guid, Func<SceneObject, PDSceneObject> dress) => IcecreamShopCafe.Template(TEMPLATES_FOLDER + name, guid, dress);
}
