/*
 * Builds the five interactive props of the room, each from its own method that creates scene
 * objects, gives them touch boxes and guids, and wires them to a Level component that runs the
 * game rule. RegisterTemplates has to put the toy car, key and dish in the registry first, because
 * the props name those rewards only by guid, and CafeteriaScene.Register calls it before it
 * registers the scene's Build. Build then makes the props in one build scope, and no prop depends
 * on another. Fixture, Box, Labelled and Template do the shared construction, while the sprite
 * methods at the end draw each look in pixels.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The cafeteria's props and the secrets they hide: the food display that gives a key, the sign that opens its hatch
/// once it has its spoon and fork, the tic-tac-toe board that drops a toy car, the burger signs that open a cupboard
/// when all stand upright, and the lemon basket that sinks when loaded and rises when emptied.
/// </summary>
public static class CafeteriaSecrets
{
    /// <summary>
    /// Prefix of the registry key. Both the lookup and the registration in Template go through
    /// TemplatePath, so the two cannot disagree.
    /// </summary>
    public const string TEMPLATES_FOLDER = "Level14/Cafeteria/";
    public const string TOY_CAR = "Toy_Car_L14";
    public const string KEY = "Key_Golden_L14";
    public const string DISH = "Food_Tray_Dish_L14";

    public const string TIC_TAC_TOE_RIG = "Skeletons/TicTacToe/TicTacToe";
    /// <summary>
    /// Listed row by row from the top left: index i is row i / 3 and column i % 3. Board reads one
    /// guid for each of its nine cells, so the list needs nine entries, and reordering it gives
    /// cells each other's identity.
    /// </summary>
    public static readonly string[] CellGuids = ["8f402d1d-80b6-4a9c-bf22-e94650224781", "11683d72-f330-405c-8b80-78db3598cd54", "a939fd42-e66c-4089-9af1-4a7f1bbf221d", "9f47d14b-e60a-4e53-a63e-691c05c88901", "e6a47e23-bba0-45db-a99e-5d77acb87441", "4f7881a7-fc9e-4778-9ac4-01a83f1005a8", "5f7b7ae3-ff5a-4915-9010-25648c785038", "08494833-af3b-485e-b793-c1fb7450943b", "c0ee6b39-669c-4c8c-8915-119603ec66ac"];
    public const string TOY_CAR_GUID = "7e8e12e0-ce0c-4d91-bb92-cf66b37ee817";
    public const string KEY_GUID = "e89e2d02-32b4-487f-8de7-d2b34a77ef39";
    public const string DISH_GUID = "c534ffe8-b0cd-47b9-89dc-9fe27ecad9ba";

    /// <summary>The cafeteria's saved templates: the rewards and the dish.</summary>
    public static readonly string[] TemplateGuids = [TOY_CAR_GUID, KEY_GUID, DISH_GUID];

    /// <summary>
    /// Middle of each prop along the room. Tables, lemons, the coupon and the hatch are placed
    /// relative to these, so moving one value moves its whole group.
    /// </summary>
    public const float DISPLAY_X = -9f;
    public const float SIGN_X = -4.5f;
    public const float BOARD_X = 0.5f;
    public const float BURGERS_X = 5.5f;
    public const float BASKET_X = 10.5f;
    public const float WALL_Y = 2.2f;
    /// <summary>
    /// Distance between neighbouring cell centres. BoardSprite paints its grid lines at fixed pixel
    /// offsets that do not follow this value, so a change here needs a change there too.
    /// </summary>
    public const float CELL_SIZE = 0.7f;
    public const float BURGER_SPACING = 1.2f;
    /// <summary>
    /// Feeds both the key secret's count and the spawner's limit, which is set one higher.
    /// </summary>
    public const int DISHES_FOR_KEY = 5;

    public const string DISPLAY_GUID = "6b11c860-297c-4db9-9eef-96fa8edded2c";
    public const string DISPLAY_SECRET_GUID = "9ff68175-3c15-435c-9390-fea10dcaea58";
    public const string SIGN_GUID = "a3b7b537-8d54-4e58-84cc-d7e1bbf175a7";
    public const string HATCH_GUID = "f15950dd-f6f5-44d6-ac16-6911b7612da2";
    public const string SPOON_GUID = "4dff18d6-f4eb-445c-a057-f874993708aa";
    public const string FORK_GUID = "8a145098-40cb-4a56-bf98-02ada30edc9b";
    public const string BOARD_SECRET_GUID = "84ab39ba-3ae0-4bd5-9c44-c419d290581e";
    public const string CUPBOARD_GUID = "b976a37b-295a-45f0-ad07-1bdd0724b2be";
    public const string BASKET_SECRET_GUID = "bb9421f2-2e9e-4224-bd99-3fae4a9f873f";
    public const string BASKET_INSIDE_GUID = "55d4fbd6-ad3a-4a58-a52b-e5771036ef74";
    public const string COUPON_AREA_GUID = "7f111940-752c-4bf4-be43-8c5749f8770b";
    public const string TABLE_TOP_GUID = "49dcdbf5-9fe2-451f-9971-ea4e89e2567b";

    /// <summary>
    /// The length of this list decides how many burger signs are built. BurgerStartDegrees is read
    /// with the same index and needs at least as many entries, or the build runs past its end.
    /// </summary>
    public static readonly string[] BurgerGuids = ["db48dcc2-831b-4ad1-9e6b-acaa152493e3", "904c3355-ee15-40a9-949f-ab0d702cd828", "47af0002-1f1a-4955-bcdf-7b61fcb70f97"];

    /// <summary>How each burger sign starts: turned away from upright by these many degrees.</summary>
    public static readonly float[] BurgerStartDegrees = [90f, 180f, 270f];

    /// <summary>
    /// One lemon is built for each guid, laid out 0.7 apart, so a longer list runs further right
    /// towards the basket.
    /// </summary>
    public static readonly string[] LemonGuids = ["4512ac03-b8e5-4b82-8747-1a64c45b7d03", "5e878380-839c-4244-9a32-ebc71eeb4cac", "ef658c72-2f8d-4702-b12a-3e922e8905cf"];

    public const string COUPON_GUID = "1c2b3f49-8fcf-47e5-93f4-00db8333e98b";

    /// <summary>
    /// Base for everything on the wall. The props add 1 to 3 to it, giving -19 to -17, which leaves
    /// room to layer a backing, its face and loose details while staying below the display's order
    /// of 0.
    /// </summary>
    private const int WALL_ORDER = -20;
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    /// <summary>
    /// Both heights are measured from the ground top, and LemonBasket adds that. The basket is also
    /// created at the upper one, so it starts where the secret's up value says it belongs.
    /// </summary>
    private const float BASKET_UP = 2.4f;
    private const float BASKET_DOWN = 0.05f;

    // What the secrets give is drawn bigger than its shapes, so a child sees the key or the dish in the hand.
    private const float TOY_CAR_GROW = 1.15f;
    /// <summary>
    /// Each grow factor is used twice, in Template for the touch box and in the sprite method for
    /// the picture. Sharing the constant keeps the two the same size.
    /// </summary>
    private const float KEY_GROW = 1.8f;
    private const float DISH_GROW = 1.7f;

    /// <summary>
    /// Builds the key a template is stored under. Props do not use this path; they refer to a
    /// template through its guid.
    /// </summary>
    public static string TemplatePath(string name) => TEMPLATES_FOLDER + name;

    /// <summary>
    /// The pixel sizes here repeat the ones in the matching sprite methods and have to change with
    /// them. Only the dish is marked as spawned, because it is the one set out by the food
    /// display's spawner, while the car and key are handed to secrets.
    /// </summary>
    public static void RegisterTemplates()
    {
        Template(TOY_CAR, TOY_CAR_GUID, 64, 36, ToyCarSprite(), grow: TOY_CAR_GROW);
        Template(KEY, KEY_GUID, 50, 26, KeySprite(), grow: KEY_GROW);
        Template(DISH, DISH_GUID, 50, 24, DishSprite(), isSpawned: true, grow: DISH_GROW);
    }

    public static void Build(float groundTop)
    {
        // The scope stays open until the method returns, so the objects of all five props are
        // created inside it.
        using var build = Objects.BeginBuild();
        FoodDisplay(groundTop);
        Sign(groundTop);
        Board();
        Burgers();
        LemonBasket(groundTop);
    }

    /// <summary>
    /// A template of a thing the room gives, its touch <paramref name="width"/> by <paramref name="height"/> pixels grown
    /// <paramref name="grow"/> times, as its <paramref name="sprite"/> is drawn.
    /// </summary>
    internal static void Template(string name, string guid, int width, int height, Sprite? sprite, bool isSpawned = false, string? label = null, float grow = 1f)
    {
        // A path that is already taken keeps its first template, so registering twice does no
        // harm, but a second call with another size, sprite or guid changes nothing.
        if (TemplateRegistry.Find(TemplatePath(name)) is not null)
        {
            return;
        }

        // The callback dresses whatever root the registry passes it. The sprite was made before
        // this call and is captured, so the roots dressed here share one picture.
        TemplateRegistry.Register(TemplatePath(name), root =>
        {
            // For the key, 50 by 26 pixels grown 1.8 times gives 90 by 46.8 pixels, which the
            // division then turns into world units.
            var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
            // The offset of half the height lifts the box so that its lower edge lies on the
            // root's origin and the thing stands on the point where it is placed.
            var sceneObject = ParkScene.DressDraggable(root, ITEM_ORDER, sprite,
                new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) });
            root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
            if (isSpawned)
            {
                // A spawner keeps count of what it set out through this mark.
                root.AddComponent<LevelSpawn>();
            }

            // Without a label no handler is added at all, which is the case for the three
            // templates registered in this class.
            if (label is not null)
            {
                root.AddComponent<LevelLabelHandler>().Label = label;
            }

            // This guid is what Reference has to name for a prop to get this template, so it must
            // match the constant used there.
            var prefab = root.AddComponent<PDPrefab>();
            prefab.PrefabGuid = guid;
            prefab.SceneObjects = [sceneObject];
        });
    }

    /// <summary>
    /// Carries only the guid and checks nothing, so a guid that was never given to Template still
    /// builds without complaint here.
    /// </summary>
    internal static PDPrefabReference Reference(string guid) => new() { prefabGuid = guid };

    /// <summary>The food display: each tap sets out a dish; the fifth dish out at once brings a golden key.</summary>
    private static void FoodDisplay(float groundTop)
    {
        var display = Fixture("Food Display", new Vector2(DISPLAY_X, groundTop), DisplaySprite(), 0);
        // The centre is half the height up, so the box runs from the floor to 1.6, matching the
        // 260 by 160 pixel drawing.
        Box(display, 2.6f, 1.6f, new Vector2(0f, 0.8f));
        display.AddComponent<PDSceneObject>().SetSceneGuid(DISPLAY_GUID);
        var spawnPoint = new SceneObject("Food Display Spawn Point", display.Transform);
        // A child of the display, 0.1 above the top of its touch box, so dishes come out over the
        // counter and follow the display if it moves.
        spawnPoint.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var spawner = display.AddComponent<LevelSimpleSpawner>();
        // The simple spawner works through a second spawner component, which sits on the same
        // object and has to be assigned here.
        spawner._spawner = display.AddComponent<LevelSpawner>();
        spawner._prefabReference = Reference(DISH_GUID);
        spawner._spawnPoint = spawnPoint.Transform;
        // Six at most, one more than the five dishes the key asks for. A limit below
        // DISHES_FOR_KEY would keep that many dishes from being out together.
        spawner._maxInstances = DISHES_FOR_KEY + 1;
        spawner._useFifo = true;
        spawner._isJump = true;
        spawner._isPoofEffect = true;

        var secretObject = new SceneObject("Food Display Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(DISPLAY_SECRET_GUID);
        // The secret sits on its own object with its own guid and watches the display through the
        // spawner list, which would take further displays as well.
        var secret = secretObject.AddComponent<LevelCafeteriaFoodDisplayKeySecret>();
        secret._foodSpawners = [spawner];
        secret._numberOfClickToSpawnKey = DISHES_FOR_KEY;
        secret._key = Reference(KEY_GUID);
    }

    /// <summary>The sign on the wall with a spoon and a fork drawn dashed; under it a table with the two.</summary>
    private static void Sign(float groundTop)
    {
        // The middle of the sign ends up 2.8 above the ground. Its order is one below that of the
        // spoon and fork, so they are drawn over the places painted for them.
        var sign = Fixture("Cutlery Sign", new Vector2(SIGN_X, WALL_Y + groundTop + 0.6f), SignSprite(), WALL_ORDER + 2);
        Box(sign, 1.8f, 1.2f, Vector2.Zero);
        sign.AddComponent<PDSceneObject>().SetSceneGuid(SIGN_GUID);
        // Fixture ignores the position of an object that has a parent, so a zero is passed and the
        // local position is set on the next line. The offsets of 0.4 to each side meet the two
        // grey shapes that SignSprite paints 40 pixels from its middle.
        var spoon = Fixture("Cutlery Sign Spoon", Vector2.Zero, SpoonSprite(), WALL_ORDER + 3, sign.Transform);
        spoon.Transform.LocalPosition = new Vector3(-0.4f, -0.35f, 0f);
        var fork = Fixture("Cutlery Sign Fork", Vector2.Zero, ForkSprite(), WALL_ORDER + 3, sign.Transform);
        fork.Transform.LocalPosition = new Vector3(0.4f, -0.35f, 0f);

        // The hatch beside the sign, with a cupcake behind it.
        var hatch = Fixture("Sign Hatch", new Vector2(SIGN_X + 1.6f, WALL_Y + groundTop + 0.6f), null, WALL_ORDER + 2);
        // The hatch itself has no picture, only the box and the door; its two looks are children.
        // At 1.6 from the sign, the half widths of 0.9 and 0.55 leave a gap of 0.15, so a tap
        // cannot hit both boxes.
        Box(hatch, 1.1f, 1.1f, Vector2.Zero);
        hatch.AddComponent<PDSceneObject>().SetSceneGuid(HATCH_GUID);
        var closed = Fixture("Sign Hatch Shut", Vector2.Zero, HatchSprite(open: false), WALL_ORDER + 2, hatch.Transform);
        var opened = Fixture("Sign Hatch Open", Vector2.Zero, HatchSprite(open: true), WALL_ORDER + 2, hatch.Transform);
        // Both looks share one place and one order, so exactly one should be active. Hiding this
        // one makes the hatch start shut.
        opened.SetActive(false);
        var door = hatch.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;

        // Made before the spoon and fork below, because their labels are read from it.
        var secret = sign.AddComponent<LevelCafeteriaSignSecret>();
        secret._levelDoor = door;
        secret._spoonSprite = spoon;
        secret._forkSprite = fork;
        // The hatch stays shut until the sign has both; after that it opens and shuts on a tap like the sign.
        door.CanOpenDoorAction = () => secret.IsOpen;

        var table = PlaceFurniture.Furniture("Cutlery Table", new Vector2(SIGN_X, groundTop), TableSprite());
        // The strip is centred half its thickness below 0.9, so its upper edge lies at exactly
        // 0.9, the height of the 90 pixel table drawing.
        var top = PlaceFurniture.Area<LevelDropArea>("Cutlery Table Top", table, TABLE_TOP_GUID, new Vector2(0f, 0.9f - PlaceFurniture.AREA_THICKNESS / 2f),
            new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        // Covers the table's front from the floor to 0.8, below the top, so the drop strip is left
        // as the place for things on this table.
        PlaceFurniture.Area<LevelUndroppableArea>("Cutlery Table Front", table, null, new Vector2(0f, 0.4f), new Vector2(1.8f, 0.8f));
        // The label comes from the secret's own field, so the text on the item and the text the
        // secret holds cannot drift apart. With no height given, the item stands on the upper edge
        // of the table's strip.
        Labelled("Spoon", SPOON_GUID, top.Transform, -0.4f, SpoonSprite(), secret._spoonLabel);
        Labelled("Fork", FORK_GUID, top.Transform, 0.4f, ForkSprite(), secret._forkLabel);
    }

    /// <summary>Nine cells on the wall; a tap spins a cell through nought, cross and empty; a line of three drops a toy car.</summary>
    private static void Board()
    {
        var board = Fixture("Tic Tac Toe Board", new Vector2(BOARD_X, WALL_Y), BoardSprite(), WALL_ORDER + 1);
        var cells = new LevelTicTacToe[9];
        // Loaded once and shared by all nine cells; each cell still has its own player and view.
        var rig = Resources.Load<RigData>(TIC_TAC_TOE_RIG);
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = new SceneObject($"Tic Tac Toe Cell {i + 1}", board.Transform);
            // The column runs from -1 to 1 and the row from 1 down to -1. Cell 0 lands at (-0.7,
            // 0.7), top left, and cell 5 at (0.7, 0), middle right.
            cell.Transform.LocalPosition = new Vector3((i % 3 - 1) * CELL_SIZE, (1 - i / 3) * CELL_SIZE, 0f);
            // The box is 0.665 wide, leaving 0.035 between neighbours, so one tap cannot touch two
            // cells.
            Box(cell, CELL_SIZE * 0.95f, CELL_SIZE * 0.95f, Vector2.Zero);
            cell.AddComponent<PDSceneObject>().SetSceneGuid(CellGuids[i]);
            var player = cell.AddComponent<RigPlayer>();
            // A cell starts with the idle animation of the empty state, so the board first shows
            // no noughts or crosses.
            player.InitialAnimation = LevelTicTacToe.IdleOf(TicTacToeState.None);
            player.Data = rig;
            cell.AddComponent<RigMeshView>().SortingOrder = WALL_ORDER + 2;
            cells[i] = cell.AddComponent<LevelTicTacToe>();
        }

        // Cell indexes of the eight winning lines: three rows, three columns and two diagonals.
        int[][] lines = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8], [0, 4, 8], [2, 4, 6]];
        foreach (var indexes in lines)
        {
            // One line object is shared by its three cells. A cell therefore knows only the lines
            // through itself: four for the centre, three for a corner and two for the middle of a
            // side.
            var line = new TicTacToeLine { ticTacToe = [.. indexes.Select(i => cells[i])] };
            foreach (var i in indexes)
            {
                cells[i]._possibleLines.Add(line);
            }
        }

        var secretObject = new SceneObject("Tic Tac Toe Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_SECRET_GUID);
        var secret = secretObject.AddComponent<LevelTicTacToeSecret>();
        secret._ticTacToes = cells;
        secret._carToSpawn = Reference(TOY_CAR_GUID);
        // The car falls from just beside the board's lower corner, where the child who drew the line is looking.
        var drop = new SceneObject("Tic Tac Toe Car Drop", board.Transform);
        // This is (1.4, -1.05) from the board's middle: level with the lower edge of the bottom
        // row and 0.35 right of the last column, so the car does not fall across the cells.
        drop.Transform.LocalPosition = new Vector3(CELL_SIZE * 2f, -CELL_SIZE * 1.5f, 0f);
        secret._carDropPoint = drop.Transform;
    }

    /// <summary>Three burger signs, each turned a quarter on a tap; all upright open the cupboard above them.</summary>
    private static void Burgers()
    {
        var burgers = new LevelRotateInteractable[BurgerGuids.Length];
        var sprite = BurgerSprite();
        for (var i = 0; i < burgers.Length; i++)
        {
            // Subtracting 1 centres a row of three, at x 4.3, 5.5 and 6.7; another number of
            // burgers would need another shift. Boxes one unit wide leave 0.2 between signs.
            var sign = Fixture($"Burger Sign {i + 1}", new Vector2(BURGERS_X + (i - 1) * BURGER_SPACING, WALL_Y - 0.4f), PlateSprite(), WALL_ORDER + 1);
            var shape = Box(sign, 1f, 1f, Vector2.Zero);
            sign.AddComponent<PDSceneObject>().SetSceneGuid(BurgerGuids[i]);
            // The burger is a child of its own so that only the face turns, while the plate and
            // the touch box stay still.
            var face = Fixture($"Burger Sign {i + 1} Face", Vector2.Zero, sprite, WALL_ORDER + 2, sign.Transform);
            face.Transform.LocalEulerAngles = new Vector3(0f, 0f, BurgerStartDegrees[i]);
            burgers[i] = sign.AddComponent<LevelRotateInteractable>();
            burgers[i]._cShape = shape;
            burgers[i]._rotatingObject = face.Transform;
            // Steps of 90 have to land on the final 0, so the start angles must be multiples of
            // 90. A sign at 180 needs two taps; those at 90 and 270 need one and three, depending
            // on the direction of the turn.
            burgers[i]._rotatingDegree = 90f;
            burgers[i]._finalDegree = 0f;
        }

        var cupboard = Fixture("Burger Cupboard", new Vector2(BURGERS_X, WALL_Y + 1.3f), null, WALL_ORDER + 1);
        // The lower edge is 0.85 above WALL_Y and the burger boxes end 0.1 above it, so taps on
        // the cupboard and on the signs stay apart.
        Box(cupboard, 2f, 0.9f, Vector2.Zero);
        cupboard.AddComponent<PDSceneObject>().SetSceneGuid(CUPBOARD_GUID);
        var closed = Fixture("Burger Cupboard Shut", Vector2.Zero, CupboardSprite(open: false), WALL_ORDER + 1, cupboard.Transform);
        var opened = Fixture("Burger Cupboard Open", Vector2.Zero, CupboardSprite(open: true), WALL_ORDER + 1, cupboard.Transform);
        // As with the hatch, the open look starts hidden so that only the shut one shows.
        opened.SetActive(false);
        var door = cupboard.AddComponent<LevelDoor>();
        door._opened = opened;
        door._closed = closed;
        var secret = new SceneObject("Burger Secret").AddComponent<LevelRotatingBurgerSecret>();
        secret._burgers = burgers;
        secret._levelDoor = door;
        // The door asks the secret at each call instead of keeping an answer from build time, so
        // it follows the burgers as they are turned.
        door.CanOpenDoorAction = () => secret.AreAllFinal;
    }

    /// <summary>The lemon basket on its balloons over three lemons; up there a coupon slot by its side takes the coupon.</summary>
    private static void LemonBasket(float groundTop)
    {
        // Furniture, so its inside is a place that things lie in and come back to after a restart.
        var basket = PlaceFurniture.Furniture("Lemon Basket", new Vector2(BASKET_X, groundTop + BASKET_UP), BasketSprite());
        // Belongs to the basket, so the place where lemons lie travels up and down with it.
        var inside = PlaceFurniture.Area<LevelDropArea>("Lemon Basket Inside", basket, BASKET_INSIDE_GUID, new Vector2(0f, 0.15f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        // Sits 1.4 to the right, outside the basket's 220 pixel picture, so a coupon and a lemon
        // have separate places to be dropped.
        var coupon = PlaceFurniture.Area<LevelDropArea>("Lemon Basket Coupon Slot", basket, COUPON_AREA_GUID, new Vector2(1.4f, 1.2f), new Vector2(0.5f, PlaceFurniture.AREA_THICKNESS));
        var slot = Fixture("Lemon Basket Coupon Slot Look", Vector2.Zero, SlotSprite(), 1, coupon.Transform);
        // Fixture leaves a child's position alone, so the look is put on the middle of its area
        // here.
        slot.Transform.LocalPosition = Vector3.Zero;
        var secretObject = new SceneObject("Lemon Basket Secret");
        secretObject.AddComponent<PDSceneObject>().SetSceneGuid(BASKET_SECRET_GUID);
        var secret = secretObject.AddComponent<LevelLemonBasket>();
        // The secret moves this one transform; the rest of the basket is attached to it.
        secret._movingObject = basket.Transform;
        secret._basketDropArea = inside;
        secret._couponDropArea = coupon;
        // Landing and lifting have separate counts, two and one, so a single lemon more or less is
        // what separates them. With three lemons in the room, one can go missing and the landing
        // count can still be reached.
        secret._countValueForLand = 2;
        secret._countValueForLift = 1;
        // World heights, so the ground top is added to both. The upper one equals the height the
        // basket was created at.
        secret._upValue = groundTop + BASKET_UP;
        secret._downValue = groundTop + BASKET_DOWN;
        for (var i = 0; i < LemonGuids.Length; i++)
        {
            // The lemons stand on the ground at x 8.1, 8.8 and 9.5. They share one label and
            // differ only in name and guid.
            Labelled($"Lemon {i + 1}", LemonGuids[i], null, BASKET_X - 2.4f + i * 0.7f, LemonSprite(), "Lemon", groundTop);
        }

        // Lies at x 12.5, on the slot's side of the basket and away from the lemons.
        Labelled("Coupon", COUPON_GUID, null, BASKET_X + 2f, CouponSprite(), "Coupon", groundTop);
    }

    /// <summary>
    /// Makes a draggable thing that is in the room from the start, so its guid goes straight on the
    /// scene object and no template is involved. With a parent, x and y are local to it; without
    /// one they are world positions. The default y suits only a parent that is a drop area, where
    /// it is the area's upper edge.
    /// </summary>
    private static void Labelled(string name, string guid, Transform? parent, float x, Sprite? sprite, string label, float y = PlaceFurniture.AREA_THICKNESS / 2f)
    {
        var obj = new SceneObject(name, parent);
        if (parent is null)
        {
            obj.Transform.Position = new Vector3(x, y, 0f);
        }
        else
        {
            obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        }

        // The touch box takes the size of the picture. If there is no sprite, a 0.4 square keeps
        // the thing large enough to pick up.
        var size = sprite?.WorldSize ?? new Vector2(0.4f, 0.4f);
        var sceneObject = ParkScene.DressDraggable(obj, ITEM_ORDER, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) });
        sceneObject.SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        obj.AddComponent<LevelLabelHandler>().Label = label;
    }

    /// <summary>
    /// Makes a plain object with an optional picture. The position counts only without a parent, so
    /// callers place children themselves, and the order counts only when there is a sprite.
    /// </summary>
    internal static SceneObject Fixture(string name, Vector2 position, Sprite? sprite, int order, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        if (parent is null)
        {
            obj.Transform.Position = new Vector3(position, 0f);
        }

        if (sprite is not null)
        {
            var view = obj.AddComponent<SpriteView>();
            view.Sprite = sprite;
            view.SortingOrder = order;
        }

        return obj;
    }

    /// <summary>
    /// The offset runs from the object's origin to the middle of the box: zero for wall props drawn
    /// around their centre, half the height for a prop standing on the floor. The shape is returned
    /// for components that need it, such as the burger signs.
    /// </summary>
    internal static CShape Box(SceneObject obj, float width, float height, Vector2 offset)
    {
        var shape = obj.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };
        return shape;
    }

    /// <summary>
    /// Heights are subtracted from bottom because y grows downwards in the drawing. The counter
    /// fills 0 to 100 above the floor and the glass 100 to 160; the food comes last so that it
    /// shows in front of the glass.
    /// </summary>
    private static Sprite? DisplaySprite() => PlaceFurniture.StandingSprite("cafeteria/display", 260, 160, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(260f, 100f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(240f, 60f), ContentArt.Sky.Lighten(0.6f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(new Vector2(c.X - 70f, bottom - 120f), new Vector2(50f, 20f), ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 120f), new Vector2(50f, 20f), ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Ellipse(new Vector2(c.X + 70f, bottom - 120f), new Vector2(50f, 20f), ContentArt.Leaf) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Drawn at 50 by 24, the size given to Template, with the plate first so that the food covers
    /// its middle.
    /// </summary>
    private static Sprite? DishSprite() => GrownArt.Standing("cafeteria/dish", 50, 24, DISH_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(50f, 10f), Color.White)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 13f), new Vector2(30f, 16f), ContentArt.Coral)),
    ]);

    /// <summary>
    /// The shaft starts 7 left of the middle and the ring ends 4 left of it, so they overlap by 3
    /// pixels and read as one piece.
    /// </summary>
    private static Sprite? KeySprite() => GrownArt.Standing("cafeteria/key", 50, 26, KEY_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 13f), 10f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 8f, bottom - 13f), new Vector2(30f, 6f), ContentArt.Lemon, 2f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 7f), new Vector2(5f, 8f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// The wheels come last so that they lie over the lower edge of the body.
    /// </summary>
    private static Sprite? ToyCarSprite() => GrownArt.Standing("cafeteria/toy-car", 64, 36, TOY_CAR_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(60f, 18f), ContentArt.Berry, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 28f), new Vector2(30f, 12f), ContentArt.Sky.Lighten(0.4f), 4f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 18f, bottom - 6f), 6f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 18f, bottom - 6f), 6f, ContentArt.Ink)),
    ]);

    /// <summary>
    /// The two grey shapes mark where the spoon and fork go. Their 40 pixel offsets belong together
    /// with the local positions set in Sign.
    /// </summary>
    private static Sprite? SignSprite() => ContentArt.Sprite("cafeteria/sign", 180, 120, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(180f, 120f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(-40f, 0f), new Vector2(22f, 90f), ContentArt.Slate.Lighten(0.7f), 8f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(40f, 0f), new Vector2(22f, 90f), ContentArt.Slate.Lighten(0.7f), 8f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Used both for the item on the table and for the one on the sign, so the two match. The
    /// handle ends at 44 and the bowl begins at 43, which leaves no gap.
    /// </summary>
    private static Sprite? SpoonSprite() => PlaceFurniture.StandingSprite("cafeteria/spoon", 20, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(6f, 44f), ContentArt.Slate.Lighten(0.45f), 3f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 56f), new Vector2(18f, 26f), ContentArt.Slate.Lighten(0.45f))),
    ]);

    /// <summary>
    /// Has the spoon's 20 by 70 size, so both can use the same height on the sign and on the table.
    /// The prongs begin one pixel inside the head.
    /// </summary>
    private static Sprite? ForkSprite() => PlaceFurniture.StandingSprite("cafeteria/fork", 20, 70, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(6f, 44f), ContentArt.Slate.Lighten(0.45f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(18f, 14f), ContentArt.Slate.Lighten(0.45f), 3f)),
        VectorShape.RoundedRectangle(new Vector2(c.X - 6f, bottom - 64f), new Vector2(3f, 12f), ContentArt.Slate.Lighten(0.45f), 1f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 64f), new Vector2(3f, 12f), ContentArt.Slate.Lighten(0.45f), 1f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Both states are 110 pixels square and differ in name, so swapping them does not shift the
    /// hatch. With y growing downwards, the cupcake's base is at +18 and its topping at -8 and -32,
    /// above it.
    /// </summary>
    private static Sprite? HatchSprite(bool open) => ContentArt.Sprite(open ? "cafeteria/hatch-open" : "cafeteria/hatch", 110, 110, c => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 110f), ContentArt.Ink.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(50f, 30f), ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f), 24f, ContentArt.Berry.Lighten(0.3f))),
            VectorShape.Circle(c + new Vector2(0f, -32f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(110f, 110f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(36f, 0f), 7f, ContentArt.Cocoa)),
        ]);

    /// <summary>
    /// The legs reach 80 and the top begins at 73; drawn last, it hides their ends.
    /// </summary>
    private static Sprite? TableSprite() => PlaceFurniture.StandingSprite("cafeteria/table", 190, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 75f, bottom - 40f), new Vector2(16f, 80f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 75f, bottom - 40f), new Vector2(16f, 80f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(190f, 18f), ContentArt.Lemon.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
    ]);

    private static Sprite? BoardSprite() => ContentArt.Sprite("cafeteria/board", 230, 230, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(230f, 230f), ContentArt.Teal), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(-35f, 0f), new Vector2(6f, 200f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(35f, 0f), new Vector2(6f, 200f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -35f), new Vector2(200f, 6f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 35f), new Vector2(200f, 6f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Kept apart from the burger because it is the part that does not turn.
    /// </summary>
    private static Sprite? PlateSprite() => ContentArt.Sprite("cafeteria/burger-plate", 100, 100, c =>
        [ContentArt.Styled(VectorShape.Circle(c, 48f, ContentArt.Cream), ContentArt.LARGE_OUTLINE)]);

    // Drawn upright: bun on top, so a turned sign shows at once that it is not.
    private static Sprite? BurgerSprite() => ContentArt.Sprite("cafeteria/burger", 80, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(64f, 14f), ContentArt.Sand, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 5f), new Vector2(68f, 12f), ContentArt.Cocoa, 5f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(70f, 6f), ContentArt.Leaf, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -18f), new Vector2(66f, 30f), ContentArt.Sand)),
        VectorShape.Circle(c + new Vector2(-12f, -24f), 2.5f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(8f, -27f), 2.5f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Both states share one size and centre, so opening the cupboard changes only what is seen in
    /// it.
    /// </summary>
    private static Sprite? CupboardSprite(bool open) => ContentArt.Sprite(open ? "cafeteria/cupboard-open" : "cafeteria/cupboard", 200, 90, c => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(200f, 90f), ContentArt.Ink.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 34f, 15f), ContentArt.Lemon, 3f), ContentArt.LARGE_OUTLINE),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(200f, 90f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(4f, 80f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
        ]);

    /// <summary>
    /// The strings are drawn first and run from 60 to 180 above the bottom, so the basket's rim and
    /// the balloons, which begin at 173 and 178, cover their ends.
    /// </summary>
    private static Sprite? BasketSprite() => PlaceFurniture.StandingSprite("cafeteria/lemon-basket", 220, 260, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 60f), new Vector2(c.X - 40f, bottom - 180f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X + 70f, bottom - 60f), new Vector2(c.X + 40f, bottom - 180f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 38f, bottom - 210f), new Vector2(64f, 74f), ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 38f, bottom - 215f), new Vector2(64f, 74f), ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 100f, bottom - 60f), new(c.X + 100f, bottom - 60f), new(c.X + 80f, bottom), new(c.X - 80f, bottom)], ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE),
    ]);

    /// <summary>
    /// Only the look of the slot; the area that takes the coupon has its own size, set in
    /// LemonBasket.
    /// </summary>
    private static Sprite? SlotSprite() => ContentArt.Sprite("cafeteria/coupon-slot", 60, 20, c =>
        [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 14f), ContentArt.Lilac, 4f))]);

    /// <summary>
    /// The tips come first so that the body hides their inner halves, and the leaf last so that it
    /// lies on top.
    /// </summary>
    private static Sprite? LemonSprite() => PlaceFurniture.StandingSprite("cafeteria/lemon", 66, 42, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 28f, bottom - 21f), new Vector2(12f, 12f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 28f, bottom - 21f), new Vector2(12f, 12f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 21f), new Vector2(56f, 40f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 8f, bottom - 38f), new Vector2(18f, 8f), ContentArt.Leaf)),
    ]);

    /// <summary>
    /// Labelled takes the coupon's touch box from this picture's size, so resizing the drawing also
    /// changes how easily it is grabbed.
    /// </summary>
    private static Sprite? CouponSprite() => PlaceFurniture.StandingSprite("cafeteria/coupon", 44, 24, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(42f, 22f), ContentArt.Lilac.Lighten(0.3f), 3f)),
        VectorShape.Circle(new Vector2(c.X, bottom - 12f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
    ]);
}
