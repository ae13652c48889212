/*
 * Builds one corner of the mall in code. Build puts five pieces at fixed x positions on one ground
 * height, and each builder creates scene objects, draws their sprites, adds components and then
 * wires the components to one another through their fields. RegisterTemplates is a separate entry
 * point: it registers the snacks, which the snack machine's slots refer to by prefab guid rather
 * than by object. The class holds only constants and read-only tables, and many of those tables
 * are read in parallel by index, so an entry added to one needs a partner in the others.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's new left end: a soda fountain with three taps and cups, a snack machine, a popcorn cart, a recycling
/// machine, and a belt that carries parcels to the packing machine's claw.
/// </summary>
public static class MallVendingCorner
{
    /// <summary>
    /// Prefix of the registered snack template names, giving for example
    /// "Places/VendingCorner/Crisps". The sprite keys do not use it; they start with "vending/".
    /// </summary>
    public const string FOLDER = "Places/VendingCorner/";
    public const string PACKING_SKELETON = "Skeletons/PackingMachine/PackingMachine";
    public const string RECYCLE_SKELETON = "Skeletons/RecycleMachine/RecycleMachine";
    /// <summary>
    /// The x values run leftwards from here. Each is the origin of its machine, and the loose cups
    /// and bottles are placed relative to it, so they follow when a value changes.
    /// </summary>
    public const float FOUNTAIN_X = -33.8f;
    public const float SNACK_X = -37f;
    public const float POPCORN_X = -39.8f;
    public const float RECYCLE_X = -42.6f;
    public const float PACKER_X = -46f;
    /// <summary>
    /// The belt's width and centre are derived from these two ends: 3.6 units wide, centred on
    /// -49.1. The right end stops 1.3 units short of PACKER_X, which leaves room for the claw.
    /// </summary>
    public const float BELT_LEFT = -50.9f;
    public const float BELT_RIGHT = -47.3f;
    public const float BELT_HEIGHT = 0.8f;
    public const float TAP_HEIGHT = 1.55f;
    public const string TAP_OPEN_SOUND = "Soda_Tap_Open";
    public const string TAP_CLOSE_SOUND = "Soda_Tap_Close";
    public const string TAP_LOOP_SOUND = "Soda_Tap_Loop";

    /// <summary>
    /// Scales both the snack's picture and its collider. A size changed in only one of them would
    /// make the touchable box differ from what is drawn.
    /// </summary>
    private const float SNACK_GROW = 1.5f;

    /// <summary>
    /// The length of this table sets how many taps are built, and its order is their order from
    /// left to right. s_tapGuids needs an entry for each colour.
    /// </summary>
    public static readonly Color[] DrinkColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Leaf];
    /// <summary>
    /// Index-matched with s_snacks. The same guid goes into a snack template and into the slot that
    /// refers to it, so the link holds as long as both read it from here.
    /// </summary>
    public static readonly string[] SnackGuids = ["d51b1fc9-f84e-435d-8357-a1f7c950ea28", "7bd3654c-557f-489e-b954-a10a23f0a507", "0da4999d-ea52-4983-9695-4c4403714bb3"];

    /// <summary>
    /// The scene guids are written out so that an object gets the same guid on every build. This
    /// table is indexed by snack, so it must be at least as long as s_snacks.
    /// </summary>
    private static readonly string[] s_slotGuids = ["f61f3c0e-39d3-49e7-b416-a47a26860b15", "c77bb6da-eb19-4fc7-be57-827595679a1b", "ebd5ed24-2721-4465-bf13-edf68fdb9663"];
    private static readonly string[] s_tapGuids = ["252f3f67-2e98-4186-b182-f48e27328990", "5c3e0f1f-089d-4fe0-9b31-0549041dbda9", "5690947c-f4bd-44ae-9119-63db87e0cb05"];
    private static readonly string[] s_cupGuids = ["d9a9465b-c3c1-43a7-957a-0c61f2dd40a4", "604bdd51-5043-4e9b-92a2-52a40284144b", "5b91af65-c721-4154-80a1-5b3660c2d437"];
    /// <summary>
    /// Read with the index of s_cupGuids, because the liquid is a scene object with a guid of its
    /// own beside that of its cup.
    /// </summary>
    private static readonly string[] s_cupLiquidGuids = ["52a0e2f3-0c03-4d9b-898f-067f02496799", "9f84c952-5fef-46af-aa23-04b22eaa50e1", "e84a3873-b247-447b-9efc-8dfe71bca91c"];
    private static readonly string[] s_popcornCupGuids = ["4063fc7e-5787-41d1-ac69-d201fc9d0926", "979e53a0-2ac5-4c71-9c4e-6e9d65eff8b9"];
    private static readonly string[] s_bottleGuids = ["bab5afb5-fe1e-4f1a-ae3a-966a12864298", "8bce5c19-06ee-4c04-bf9e-3089ca23e818", "8a80cba6-07e8-4781-96a2-535eff7df40d"];
    private static readonly string[] s_parcelGuids = ["53976f02-0ac5-4ffa-973e-a5105633244f", "593deac1-6515-4c40-a5f0-f50872c32666", "e4c0906f-38d8-4eeb-b1cd-bade28afcd46"];
    /// <summary>
    /// The name labels the slot, the template and the template's root object. The colour paints the
    /// packs in the slot and the dropped snack, and also sets the crumbs.
    /// </summary>
    private static readonly (string Name, Color Color)[] s_snacks = [("Crisps", ContentArt.Lemon), ("Chocolate", ContentArt.Cocoa), ("Cookie", ContentArt.Sand)];
    /// <summary>
    /// Read with the index of s_parcelGuids, so a new parcel needs a colour here too.
    /// </summary>
    private static readonly Color[] s_parcelColors = [ContentArt.Sand, ContentArt.Lilac, ContentArt.Sky];

    /// <summary>
    /// Registers one callback per snack, which fills in the root object it is given. Looping over
    /// SnackGuids while reading s_snacks means a guid without a snack entry throws here.
    /// </summary>
    public static void RegisterTemplates()
    {
        for (var i = 0; i < SnackGuids.Length; i++)
        {
            // A for loop has one variable shared by every lambda made in it. Without this copy, a
            // callback run after the loop would see 3 and index past the end of the tables.
            var index = i;
            TemplateRegistry.Register(FOLDER + s_snacks[index].Name, root => Snack(root, index));
        }
    }

    /// <summary>
    /// Takes the ground height as the y of every root object. The builders return their main
    /// component for callers that need it; here those results are dropped. PackingLine gets only
    /// the height because it spans two x positions, the belt's and the machine's.
    /// </summary>
    public static void Build(float groundTop)
    {
        Fountain(new Vector2(FOUNTAIN_X, groundTop));
        SnackMachine(new Vector2(SNACK_X, groundTop));
        PopcornCart(new Vector2(POPCORN_X, groundTop));
        RecycleMachine(new Vector2(RECYCLE_X, groundTop));
        PackingLine(groundTop);
    }

    /// <summary>
    /// Builds the machine, its taps and three loose cups, and returns the manager that knows all
    /// the buttons.
    /// </summary>
    public static LevelDrinkMachineManager Fountain(Vector2 position)
    {
        // Pixel y grows downwards in these drawings, so "bottom minus something" is higher up. The
        // body is 230 high and centred at bottom - 115, which makes it rest exactly on the bottom
        // line.
        var body = PlaceFurniture.Furniture("Soda Fountain", position, PlaceFurniture.StandingSprite("vending/fountain", 230, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 115f), new Vector2(220f, 230f), ContentArt.Coral.Lighten(0.2f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 200f), new Vector2(180f, 36f), ContentArt.Cream, 8f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(190f, 90f), ContentArt.Ink.Lighten(0.25f), 8f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(190f, 10f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // The tray reaches 0.95 to either side of the centre, so it lies under all three taps at
        // -0.6, 0 and 0.6.
        PlaceFurniture.Area<LevelDropArea>("Soda Fountain Tray", body, "8e644777-9bc1-4be6-b824-1eb3f12c9511", new Vector2(0f, 0.3f), new Vector2(1.9f, PlaceFurniture.AREA_THICKNESS));
        // Manager and buttons refer to each other. The manager must exist before the taps, which
        // store it, and it receives its button array only once they are all built.
        var manager = body.AddComponent<LevelDrinkMachineManager>()!;
        var buttons = new List<LevelDrinkMachineButton>();
        for (var i = 0; i < DrinkColors.Length; i++)
        {
            buttons.Add(Tap(body, i, manager));
        }

        manager._buttons = [.. buttons];
        for (var i = 0; i < s_cupGuids.Length; i++)
        {
            // Cups are placed in world space, not as children of the fountain. With FOUNTAIN_X
            // they stand to its right at -32.3, -31.8 and -31.3.
            Cup(i, new Vector2(position.X + 1.5f + (i * 0.5f), position.Y));
        }

        return manager;
    }

    /// <summary>
    /// Makes a round tap with a hidden stream below it and joins the two through the returned
    /// button. The index must be valid in both DrinkColors and s_tapGuids.
    /// </summary>
    private static LevelDrinkMachineButton Tap(SceneObject fountain, int index, LevelDrinkMachineManager manager)
    {
        var color = DrinkColors[index];
        var tap = new SceneObject($"Soda Tap {index + 1}", fountain.Transform);
        tap.Transform.LocalPosition = new Vector3(-0.6f + (index * 0.6f), TAP_HEIGHT, 0f);
        var view = tap.AddComponent<SpriteView>()!;
        // Both looks are drawn up front so that the state handler below only has to swap them. The
        // index is part of the key because each tap has its own colour.
        var off = ContentArt.Sprite("vending/tap-off-" + index, 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, color.Darken(0.15f)))]);
        var on = ContentArt.Sprite("vending/tap-on-" + index, 44, 44, c => [ContentArt.Styled(VectorShape.Circle(c, 18f, color.Lighten(0.35f))), VectorShape.Circle(c, 8f, Color.White) with { OutlineWidth = 0f }]);
        view.Sprite = off;
        view.SortingOrder = 2;
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.24f };
        tap.AddComponent<PDSceneObject>().SetSceneGuid(s_tapGuids[index]);

        var stream = new SceneObject($"Soda Stream {index + 1}", tap.Transform);
        // The stream hangs from the tap, so its centre is at 1.55 - 0.55 = 1.0 above the
        // fountain's foot.
        stream.Transform.LocalPosition = new Vector3(0f, -0.55f, 0f);
        var streamView = stream.AddComponent<SpriteView>()!;
        streamView.Sprite = ContentArt.Sprite("vending/stream-" + index, 16, 70, c => [VectorShape.RoundedRectangle(c, new Vector2(10f, 70f), color, 4f) with { OutlineWidth = 0f }]);
        streamView.SortingOrder = 1;
        // The picture starts hidden to match the closed tap sprite set above.
        streamView.Enabled = false;
        // Centred 0.2 below the stream and 0.9 high, the box covers heights 0.35 to 1.25 above the
        // fountain's foot. It therefore ends just over the tray at 0.3, where a cup stands.
        stream.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.9f, offset = new Vector2(0f, -0.2f) };
        var liquid = stream.AddComponent<LevelDrinkDispenserLiquid>()!;
        liquid._color = color;
        // Starts off like the picture, but the handler below does not switch it on. The component
        // is handed to the button through _liquid instead.
        liquid.Enabled = false;

        var button = tap.AddComponent<LevelDrinkMachineButton>()!;
        button._color = color;
        button._manager = manager;
        button._liquid = liquid;
        button._onSound = TAP_OPEN_SOUND;
        button._offSound = TAP_CLOSE_SOUND;
        button._loopSound = TAP_LOOP_SOUND;
        button._soundPlayer = tap.AddComponent<GameSoundPlayer>();
        // Keeps the visuals in step with the button: each time it reports its state, the tap's
        // sprite and the stream's visibility are set together. The lambda holds on to the two
        // sprites and views made above.
        button.OnSyncStateAction += isOpen =>
        {
            view.Sprite = isOpen ? on : off;
            streamView.Enabled = isOpen;
        };
        return button;
    }

    /// <summary>
    /// Extends a plain Thing with a child for the liquid and with the handlers for filling and
    /// drinking. The index must be valid in both cup guid tables.
    /// </summary>
    private static void Cup(int index, Vector2 position)
    {
        var cup = Thing($"Soda Cup {index + 1}", s_cupGuids[index], position, 46, 62, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(44f, 62f), Color.White with { A = 0.85f }, 8f), ContentArt.LARGE_OUTLINE)]);
        var liquid = new SceneObject(cup.SceneObject.Name + " Liquid", cup.Transform);
        // Lifts the liquid off the cup's floor. It is 34 pixels wide in a 44 pixel cup, which
        // leaves a 5 pixel wall on each side.
        liquid.Transform.LocalPosition = new Vector3(0f, 0.07f, 0f);
        var view = liquid.AddComponent<SpriteView>()!;
        // Drawn white because white takes a tint unchanged, and the view is handed to the coloured
        // sprite handler below. All cups can use one key since this drawing does not depend on the
        // index.
        view.Sprite = PlaceFurniture.StandingSprite("vending/cup-liquid", 34, 46, (c, bottom) =>
            [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(34f, 46f), Color.White, 5f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        liquid.AddComponent<PDSceneObject>().SetSceneGuid(s_cupLiquidGuids[index]);
        liquid.AddComponent<LevelRuntimeColoredSpriteHandler>()._spriteRenderer = view;
        var fillable = cup.SceneObject.AddComponent<LevelFillableItemHandler>()!;
        fillable._liquid = liquid;
        // The cup begins empty, so it has to be filled before there is a drink in it.
        fillable._startFull = false;
        cup.SceneObject.AddComponent<LevelDrinkableItemHandler>();
    }

    /// <summary>
    /// Builds the cabinet with one slot per entry in s_snacks and returns the slots from top to
    /// bottom.
    /// </summary>
    public static List<LevelSnackMachineItem> SnackMachine(Vector2 position)
    {
        var body = PlaceFurniture.Furniture("Snack Machine", position, PlaceFurniture.StandingSprite("vending/snack-machine", 200, 290, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(190f, 290f), ContentArt.Sky, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - 160f), new Vector2(140f, 210f), ContentArt.Sky.Lighten(0.7f) with { A = 0.9f }, 8f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X - 15f, bottom - 28f), new Vector2(140f, 34f), ContentArt.Ink.Lighten(0.2f), 6f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 78f, bottom - 170f), new Vector2(20f, 60f), ContentArt.Slate, 4f) with { OutlineWidth = 0f },
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // An empty object that only marks a height. Every slot shares it as its _yDropPosition, so
        // moving it changes the drop height for all snacks at once.
        var tray = new SceneObject("Snack Tray Height", body.Transform);
        tray.Transform.LocalPosition = new Vector3(-0.15f, 0.2f, 0f);
        var slots = new List<LevelSnackMachineItem>();
        for (var i = 0; i < s_snacks.Length; i++)
        {
            var (name, color) = s_snacks[i];
            var slot = new SceneObject($"Snack Slot {name}", body.Transform);
            // Slots step down by 0.62, to heights 2.2, 1.58 and 0.96. Their colliders are 0.5
            // high, so a gap of 0.12 keeps neighbouring slots from overlapping.
            slot.Transform.LocalPosition = new Vector3(-0.15f, 2.2f - (i * 0.62f), 0f);
            var view = slot.AddComponent<SpriteView>()!;
            // The packs stand exactly on the shelf: a pack is 34 high and centred at -2, so it
            // ends at 15, and the 6 pixel bar centred at 18 begins there.
            view.Sprite = ContentArt.Sprite("vending/slot-" + i, 120, 50, c =>
            [
                VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(118f, 6f), ContentArt.Slate, 2f) with { OutlineWidth = 0f },
                .. Enumerable.Range(0, 3).Select(k => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-38f + (k * 38f), -2f), new Vector2(28f, 34f), color, 5f))),
            ]);
            view.SortingOrder = 1;
            slot.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.5f };
            var item = slot.AddComponent<LevelSnackMachineItem>()!;
            item._spawner = slot.AddComponent<LevelSpawner>();
            // Refers to the snack by guid only. It has to equal the PrefabGuid that Snack sets for
            // the same index.
            item._snack = new PDPrefabReference { prefabGuid = SnackGuids[i] };
            item._spawnPoint = slot.Transform;
            item._yDropPosition = tray.Transform;
            slot.AddComponent<PDSceneObject>().SetSceneGuid(s_slotGuids[i]);
            slots.Add(item);
        }

        return slots;
    }

    /// <summary>
    /// Runs as the template callback and turns the given root into a complete snack. It creates no
    /// object of its own and sets no position.
    /// </summary>
    private static void Snack(SceneObject root, int index)
    {
        var (name, color) = s_snacks[index];
        // A snack drops out bigger than its slot's picture, so a child tells the crisps from the cookies in the hand.
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing("vending/snack-" + index, 36, 42, SNACK_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(32f, 40f), color, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(20f, 12f), Color.White, 3f) with { OutlineWidth = 0f },
        ]);
        // Grown by the same factor as the picture: 0.54 wide and 0.63 high. The offset of 0.315 is
        // half that height, so the box begins at the snack's foot.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.36f * SNACK_GROW, height = 0.42f * SNACK_GROW, offset = new Vector2(0f, 0.21f * SNACK_GROW) };
        // Kept for the prefab's object list below. No scene guid is set, unlike on the things
        // placed directly in the room, because a template describes a kind of object and not one
        // particular object.
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelItem>();
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = color;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = SnackGuids[index];
        prefab.SceneObjects = [sceneObject];
        root.Name = name;
    }

    /// <summary>
    /// Builds the cart and two loose cups, and returns the place inside the glass where a cup is
    /// put to be filled.
    /// </summary>
    public static LevelPopcornCupDropArea PopcornCart(Vector2 position)
    {
        // The nine popcorn balls fill rows of five: k % 5 gives the column and k / 5 the row. Ball
        // 7, for example, lands in column 2 of row 1, which is the middle of the upper row.
        var body = PlaceFurniture.Furniture("Popcorn Cart", position, PlaceFurniture.StandingSprite("vending/popcorn", 180, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(170f, 100f), ContentArt.Berry, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(150f, 140f), ContentArt.Sky.Lighten(0.7f) with { A = 0.85f }, 10f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 9).Select(k => VectorShape.Circle(new Vector2(c.X - 48f + (k % 5 * 24f), bottom - 118f - (k / 5 * 18f)), 11f, ContentArt.Cream) with { OutlineWidth = 1.5f }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 244f), new Vector2(170f, 16f), ContentArt.Lemon, 6f)),
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        var place = PlaceFurniture.Area<LevelPopcornCupDropArea>("Popcorn Cup Place", body, "9b1c2992-f05b-45b6-b725-0ee5151dafc2", new Vector2(0f, 1.45f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // The area is positioned by its centre, so taking off half its thickness puts its upper
        // edge at height 1.
        PlaceFurniture.Area<LevelDropArea>("Popcorn Cart Top", body, "c54e868a-314c-45a0-9cc5-0ce9b782d325", new Vector2(0f, 1f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS));
        for (var i = 0; i < s_popcornCupGuids.Length; i++)
        {
            // The cups stand to the right of the cart, at -38.6 and -38.15 with POPCORN_X.
            PopcornCup(s_popcornCupGuids[i], new Vector2(position.X + 1.2f + (i * 0.45f), position.Y));
        }

        return place;
    }

    /// <summary>
    /// Follows the same steps as Thing but ends with a tag and LevelPopcornCup where Thing adds
    /// LevelItem. A change to the common setup in Thing has to be repeated here.
    /// </summary>
    private static void PopcornCup(string guid, Vector2 position)
    {
        var obj = new SceneObject("Popcorn Cup");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("vending/popcorn-cup", 40, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 18f, bottom - 44f), new Vector2(c.X + 18f, bottom - 44f), new Vector2(c.X + 13f, bottom), new Vector2(c.X - 13f, bottom)], Color.White, 3f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 7f, bottom - 22f), new Vector2(6f, 40f), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 7f, bottom - 22f), new Vector2(6f, 40f), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 8f, bottom - 48f), 8f, ContentArt.Cream) with { OutlineWidth = 1.5f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 50f), 8f, ContentArt.Cream) with { OutlineWidth = 1.5f },
        ]);
        // Typed in by hand to match the 40 by 56 picture, whereas Thing computes it. Resize the
        // two together.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.56f, offset = new Vector2(0f, 0.28f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelTagHandler>().Tags = [LevelTagType.PopcornCup];
        obj.AddComponent<LevelPopcornCup>();
    }

    /// <summary>
    /// The machine's body is a rig rather than a drawn sprite, so PlaceFurniture.Furniture is not
    /// used, and the entity and sorting group are added here directly. Only the lid is drawn in
    /// code.
    /// </summary>
    public static LevelRecycleMachine RecycleMachine(Vector2 position)
    {
        var obj = new SceneObject("Recycling Machine");
        obj.Transform.Position = new Vector3(position, 0f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(RECYCLE_SKELETON);
        // Must be the name of an animation in the loaded rig data.
        player.InitialAnimation = "idle";
        obj.AddComponent<RigMeshView>()!.SortingOrder = -12;
        obj.AddComponent<LevelEntity>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = -12;

        var lid = new SceneObject("Recycling Lid", obj.Transform);
        lid.Transform.LocalPosition = new Vector3(0f, 1.62f, 0f);
        var lidView = lid.AddComponent<SpriteView>()!;
        lidView.Sprite = ContentArt.Sprite("vending/recycle-lid", 130, 30, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(120f, 20f), ContentArt.Leaf.Darken(0.2f), 6f)),
            VectorShape.RoundedRectangle(c, new Vector2(80f, 6f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
        ]);
        // Uses the machine's own constant for a closed lid, so the starting order agrees with the
        // component that is given this view below.
        lidView.SortingOrder = LevelRecycleMachine.LID_CLOSED_ORDER;
        // Lies just above the lid, 1.7 against 1.62, so items dropped in rest on top of it.
        var input = PlaceFurniture.Area<LevelDropArea>("Recycling Input", obj, "d7a70e7f-51ac-49e9-9438-5d1b8cae0c48", new Vector2(0f, 1.7f), new Vector2(1f, PlaceFurniture.AREA_THICKNESS));
        input.CenterItems = true;
        var output = PlaceFurniture.Area<LevelDropArea>("Recycling Output", obj, "f88e1b56-9e0d-4b84-a4e0-395efbed202f", new Vector2(1.2f, 0.05f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));

        var machine = obj.AddComponent<LevelRecycleMachine>()!;
        machine._skeletonAnimation = player;
        machine._lid = lidView;
        machine._inputDropArea = input;
        machine._outputDropArea = output;
        machine._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        // The possible results are prefabs defined by other places. Using their constants keeps
        // these references right if a guid changes there.
        machine._outcomes = [new PDPrefabReference { prefabGuid = MallToyCorner.TOY_GUID }, new PDPrefabReference { prefabGuid = GirlsHouse.GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID }];
        for (var i = 0; i < s_bottleGuids.Length; i++)
        {
            // Bottles wait to the left of the machine, at -44.2, -43.75 and -43.3 with RECYCLE_X.
            Bottle(i, new Vector2(position.X - 1.6f + (i * 0.45f), position.Y));
        }

        return machine;
    }

    private static void Bottle(int index, Vector2 position)
    {
        // Only the middle bottle is green; the first and third share the sky colour.
        var color = index == 1 ? ContentArt.Leaf : ContentArt.Sky;
        Thing($"Empty Bottle {index + 1}", s_bottleGuids[index], position, 38, 78, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(36f, 56f), color with { A = 0.7f }, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(14f, 22f), color with { A = 0.7f }, 4f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(36f, 14f), Color.White with { A = 0.8f }, 2f) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Builds the belt first, then the machine that takes parcels from it, and the parcels last.
    /// The order matters because the machine stores the belt's drop area.
    /// </summary>
    public static LevelPackingMachine PackingLine(float groundTop)
    {
        // Sprites need whole pixels, so the cast drops any fraction. The drop area below is
        // computed from this rounded width and so stays in line with the picture.
        var width = (int)((BELT_RIGHT - BELT_LEFT) * ContentArt.PIXELS_PER_UNIT);
        var beltHeight = (int)(BELT_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var conveyor = PlaceFurniture.Furniture("Packing Belt", new Vector2((BELT_LEFT + BELT_RIGHT) / 2f, groundTop), PlaceFurniture.StandingSprite("vending/belt-frame", width, beltHeight, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - (width / 2f) + 20f, bottom - (beltHeight / 2f)), new Vector2(14f, beltHeight), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + (width / 2f) - 20f, bottom - (beltHeight / 2f)), new Vector2(14f, beltHeight), ContentArt.Slate)),
        ]));
        // One below the packing machine's -13 and two below the -12 of the other machines, so the
        // belt sorts under its neighbours.
        conveyor.GetComponent<TrovSortingGroup>()!.SortingOrder = -14;
        var beltObj = new SceneObject("Packing Belt Band", conveyor.Transform);
        beltObj.Transform.LocalPosition = new Vector3(0f, BELT_HEIGHT - 0.08f, 0f);
        var beltView = beltObj.AddComponent<SpriteView>()!;
        // Marks sit every 40 pixels, counted from the left edge and not from the centre. Integer
        // division decides how many fit: a band of 360 pixels would get 9, at 20 to 340.
        beltView.Sprite = ContentArt.Sprite("vending/belt", width, 20, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(width - 4f, 16f), ContentArt.Ink.Lighten(0.3f), 8f)),
            .. Enumerable.Range(0, width / 40).Select(k => VectorShape.RoundedRectangle(new Vector2(20f + (k * 40f), c.Y), new Vector2(4f, 10f), ContentArt.Slate, 1f) with { OutlineWidth = 0f }),
        ]);
        var sound = conveyor.AddComponent<GameSoundPlayer>()!;
        // The upper edge is level with the belt's top, and the area ends 0.1 short of the belt at
        // each side.
        var belt = PlaceFurniture.Area<LevelConveyorDropArea>("Packing Belt Top", conveyor, "4e672087-b16d-4e6e-9f3f-7c0501cf9681", new Vector2(0f, BELT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(width / ContentArt.PIXELS_PER_UNIT - 0.2f, PlaceFurniture.AREA_THICKNESS));
        belt.RendererToAnimate = beltView;
        // Carries parcels to the right, towards the packing machine.
        belt.MovementDirection = Vector2.UnitX;
        belt.MovementSpeed = 0.6f;
        belt.TileMovementType = TilingMovementType.WhenObjectsMoving;
        belt.SoundPlayer = sound;

        var obj = new SceneObject("Packing Machine");
        obj.Transform.Position = new Vector3(PACKER_X, groundTop, 0f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(PACKING_SKELETON);
        player.InitialAnimation = "idle";
        obj.AddComponent<RigMeshView>()!.SortingOrder = -13;
        obj.AddComponent<LevelEntity>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = -13;
        var claw = new SceneObject("Packing Claw Hold", obj.Transform);
        // The hold point is at x -46.9, which is 0.4 past the belt's right end. It becomes the
        // machine's _itemParent below.
        claw.Transform.LocalPosition = new Vector3(-0.9f, 1.9f, 0f);
        var crate = new SceneObject("Packed Parcels Crate", obj.Transform);
        // The crate picture and the "Packed Parcels" area below share the x offset 1.2. Move both,
        // or parcels will land beside the crate.
        crate.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
        var crateView = crate.AddComponent<SpriteView>()!;
        crateView.Sprite = PlaceFurniture.StandingSprite("vending/crate", 100, 30, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(100f, 30f), ContentArt.Sand.Darken(0.1f), 4f))]);
        crateView.SortingOrder = 5;
        var box = PlaceFurniture.Area<LevelDropArea>("Packed Parcels", obj, "16fdbe0f-18a5-48e3-b92b-f73193f9a3a4", new Vector2(1.2f, 0.25f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // The area is only 0.9 wide, so packed parcels are allowed to lie over each other.
        box.AllowOverlappingItems = true;

        // Added last, when the belt area, rig player, claw and box it is wired to all exist.
        var machine = obj.AddComponent<LevelPackingMachine>()!;
        machine._conveyorDropArea = belt;
        machine._skeletonAnimation = player;
        machine._itemParent = claw.Transform;
        machine._targetDropArea = box;
        for (var i = 0; i < s_parcelGuids.Length; i++)
        {
            // Parcels start on the ground around the belt's left end, at -52.2, -51.48 and -50.76.
            Parcel(i, new Vector2(BELT_LEFT - 1.3f + (i * 0.72f), groundTop));
        }

        return machine;
    }

    private static void Parcel(int index, Vector2 position)
    {
        var color = s_parcelColors[index];
        // Each parcel is larger than the one before: 58 by 48, 62 by 54 and 66 by 60 pixels. Thing
        // derives the collider from the same numbers.
        var (width, height) = (58 + (index * 4), 48 + (index * 6));
        Thing($"Parcel {index + 1}", s_parcelGuids[index], position, width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (height / 2f)), new Vector2(width, height), color, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - (height / 2f)), new Vector2(8f, height), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 6f), new Vector2(width, 8f), ContentArt.Coral, 1f) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Common recipe for the loose items. The position is the point on the ground under the item's
    /// middle, and the pixel size sets both picture and collider. It returns the LevelItem so that
    /// Cup can add to it.
    /// </summary>
    private static LevelItem Thing(string name, string guid, Vector2 position, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // The sprite key comes from the name, so "Soda Cup 1" becomes "vending/soda-cup-1". Items
        // that look different therefore need different names.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("vending/" + name.ToLowerInvariant().Replace(' ', '-'), width, height, shapes);
        var size = new Vector2(width, height) / ContentArt.PIXELS_PER_UNIT;
        // Raised by half its height so that the box stands on the item's origin, as the picture
        // does, instead of being centred on it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return obj.AddComponent<LevelItem>();
    }
}
