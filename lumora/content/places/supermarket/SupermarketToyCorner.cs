/*
 * Lays out a row of toys that runs left from the fruit stand. Build sets the pieces on the floor,
 * and RegisterTemplates supplies the ball that the bin hands out, so it must have run by the time
 * one is pulled. Thing makes loose items, Fixture makes the bodies that carry a spawner, and
 * PlaceFurniture makes the stands whose areas receive items. What a piece does in play comes from
 * the level component put on it and the fields set here. Places and shapes are in units, drawings
 * in pixels at 100 to the unit, with y growing downward.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The toy corner past the fruit stand: a bin of play balls to pull out, a cup that holds one, two bouncy
/// balls, a rubber duck that changes colour and squeaks, a lucky-dip box whose third knock gives a gold star once ever, and
/// a sack of flour too heavy to hold in one hand, a shopping bag to hang on its hook, a piggy bank that takes only coins, a child to play with them, and past her the tap toys.
/// </summary>
public static class SupermarketToyCorner
{
    /// <summary>How far the corner stretches the shop past the aisles.</summary>
    public const float WIDTH = 23f;

    /// <summary>
    /// Each place is measured from the one before it. With the stand at 0, the bin is at -2.6, the
    /// cup at -3.8, the first bouncy ball at -4.9, the duck at -6.3, the lucky-dip box at -7.9 and
    /// the flour at -9.6. Changing one offset therefore moves every piece after it, and WIDTH must
    /// still cover the row.
    /// </summary>
    public const float BALL_BIN_X = SupermarketFruitStand.STAND_X - 2.6f;
    public const float BALL_CUP_X = BALL_BIN_X - 1.2f;
    /// <summary>
    /// The middle of the cup's area, not its rim: the area is 0.2 tall and so covers 0.6 to 0.8,
    /// around a bowl painted from 0.58 to 0.76.
    /// </summary>
    public const float BALL_CUP_HEIGHT = 0.7f;
    public const float BOUNCY_BALL_X = BALL_CUP_X - 1.1f;
    public const float DUCK_X = BOUNCY_BALL_X - 1.4f;
    public const float LUCKY_DIP_X = DUCK_X - 1.6f;
    public const float FLOUR_X = LUCKY_DIP_X - 1.7f;
    public const float BIN_HEIGHT = 0.8f;
    public const float LUCKY_DIP_HEIGHT = 0.9f;
    public const int LUCKY_DIP_KNOCKS = 3;
    public const string BALL_BIN = "Play Ball Bin";
    public const string BOUNCY_BALL = "Bouncy Ball";
    public const string BALL_CUP = "Ball Cup";
    public const string BALL_CUP_TOP = "Ball Cup Top";
    public const string DUCK = "Rubber Duck";
    public const string LUCKY_DIP = "Lucky Dip Box";
    public const string FLOUR = "Flour Sack";
    /// <summary>
    /// SupermarketGoods.Guid turns this into the prize's guid, so it has to be a name that method
    /// knows.
    /// </summary>
    public const string LUCKY_DIP_PRIZE = "GoldStar";
    public const string PLAY_BALL_PATH = "Places/Supermarket/PlayBall";
    /// <summary>
    /// Used both to register the template and to tell the bin's spawner what to make. The two uses
    /// must share one guid, or the bin would ask for a ball that was not registered.
    /// </summary>
    public const string PLAY_BALL_GUID = "d5a17c3e-86f2-4b09-9e4d-2c7b0f83a6e1";
    public const string KID = "Toy Corner Kid";
    public const float BAG_HOOK_HEIGHT = 2.3f;
    /// <summary>
    /// The row goes on from the flour: with the fruit stand at 0, the piggy bank is at -11.2 and
    /// the kid at -12.8.
    /// </summary>
    public const float PIGGY_X = FLOUR_X - 1.6f;
    public const float KID_X = PIGGY_X - 1.6f;
    public const float PIGGY_SLOT_HEIGHT = 0.72f;
    public const string PIGGY = "Piggy Bank";
    public const string PIGGY_SLOT = "Piggy Bank Slot";
    public const string TOY_COIN = "Toy Coin";
    public const string BAG = "Shopping Bag";
    public const string BAG_HOOK = "Bag Hook";

    /// <summary>The label the piggy bank's slot asks of what goes in: the coins.</summary>
    public const string COIN_LABEL = "coin";
    /// <summary>
    /// Differs from the cashier's 250_901, so the two people do not share an id.
    /// </summary>
    public const int KID_ID = 250_903;

    private const string BALL_CUP_GUID = "c7e05a92-3b4d-4f16-8a2e-95d1b6f0c384";
    private const string BAG_GUID = "5b1e8d3f-a640-4c97-8e2b-d03f6a9c71e5";
    private const string BAG_HOOK_GUID = "f8c24a06-3d9e-4b51-a7f3-62e0b5d8c19a";
    private const string PIGGY_GUID = "61c8e4b2-9d07-4a3f-b5e6-0f2a7d93c418";
    private const string PIGGY_SLOT_GUID = "e24b9f63-58a1-4c0d-97e2-b3c6d1a84f05";
    /// <summary>
    /// From the piggy bank's middle to a coin's. A coin is painted with a radius of 0.29, so its
    /// near edge is 0.57 out, just past the tip of the snout at 0.56. A smaller offset would put
    /// the left coin over the snout.
    /// </summary>
    private const float TOY_COIN_OFFSET = 0.86f;
    /// <summary>
    /// 1 is the right side and -1 the left. It is read with the same index as s_toyCoinGuids, whose
    /// length drives the loop, so a further coin needs an entry in both arrays or the index runs
    /// past the end of this one.
    /// </summary>
    private static readonly float[] s_toyCoinSides = [1f, -1f];
    private static readonly string[] s_toyCoinGuids = ["a9d36e14-2f7b-4c85-8e01-6b4f92c5d7a3", "47f0b2c9-e6d3-4a18-b95c-1d8e7a60f3b2"];
    private const string KID_GUID = "9f3c0e5a-7b21-4d86-a4e9-c58d2b17f063";
    private const string BALL_BIN_GUID = "8d4f1c62-3a7b-49e5-b0d8-e6c25a19f747";
    private const string DUCK_GUID = "f03a6e9d-12c4-4b87-9e5a-d47b08c13f62";
    private const string LUCKY_DIP_GUID = "4b97c2e0-5f18-4a3d-8c6e-a1d930f7b254";
    private const string FLOUR_GUID = "a6e3d8f1-07b2-4c59-b14e-3f82c6d9a0e5";
    /// <summary>
    /// For the bin and the lucky-dip box; the items made by Thing take LevelItem's default order
    /// instead.
    /// </summary>
    private const int FIXTURE_ORDER = -6;
    /// <summary>
    /// One ball is built for each guid, every next one 0.6 further left. There is room for two: a
    /// third would stand 1.2 from the first, only 0.2 short of the duck's middle.
    /// </summary>
    private static readonly string[] s_bouncyBallGuids = ["1c8e5b3a-d904-4f27-a6b3-59e0c7d2f184", "e7b20d49-8c13-4a6f-95d2-0a4f7c1e3b68"];
    /// <summary>
    /// The order matters: the first colour is the look the duck starts with and the one that goes
    /// with the quack.
    /// </summary>
    private static readonly Color[] s_duckColors = [ContentArt.Lemon, ContentArt.Berry, ContentArt.Sky];

    // The bin's ball is drawn bigger than its shapes, a ball as big as a child's hand at the window's usual size.
    private const float PLAY_BALL_GROW = 1.65f;

    /// <summary>The play ball the bin gives: it bounces on the floor as the bouncy balls do.</summary>
    public static void RegisterTemplates() =>
        PlaceKit.RegisterItem<LevelBouncyBall>(PLAY_BALL_PATH, PLAY_BALL_GUID, 40, 40, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 18f, ContentArt.Sky)) with { Shadow = true }],
            (_, ball) => ball.SoundName = SupermarketSounds.BALL_BOING, grow: PLAY_BALL_GROW);

    /// <summary>
    /// groundTop is the height of the floor. The helpers take their x from the constants above and
    /// share no other state, so a piece can be added or dropped here without touching the others.
    /// </summary>
    public static void Build(float groundTop)
    {
        BallBin(groundTop);
        BallCup(groundTop);
        for (var i = 0; i < s_bouncyBallGuids.Length; i++)
        {
            BouncyBall(new Vector2(BOUNCY_BALL_X - i * 0.6f, groundTop), s_bouncyBallGuids[i], i);
        }

        Duck(new Vector2(DUCK_X, groundTop));
        LuckyDip(groundTop);
        Flour(new Vector2(FLOUR_X, groundTop));
        Bag(groundTop);
        PiggyBank(groundTop);
        // Without a person there is nothing to dress, so a null is passed over and the tap toys
        // are still built.
        if (PlacePeople.Person(KID, KID_GUID, KID_ID, new Vector2(KID_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Lemon;
            look.Shirt = ContentArt.Berry;
        }

        SupermarketTapToys.Build(groundTop);
    }

    // Taps do nothing; a drag pulls a ball out of the bin.
    private static void BallBin(float groundTop)
    {
        var bin = Fixture(BALL_BIN, new Vector2(BALL_BIN_X, groundTop), PlaceFurniture.StandingSprite("supermarket/ball-bin", 150, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 35f, bottom - 84f), 18f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 90f), 18f, ContentArt.Sky.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 35f, bottom - 84f), 18f, ContentArt.Sky.Lighten(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(140f, 80f), ContentArt.Leaf, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // As wide and tall as the painted crate, so the balls heaped above its rim lie outside the
        // shape. The object's origin is at its foot, hence the offset of half the height: a box
        // 0.8 tall is centred at 0.4 and rests on the floor.
        bin.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = BIN_HEIGHT, offset = new Vector2(0f, BIN_HEIGHT / 2f) };
        bin.AddComponent<PDSceneObject>().SetSceneGuid(BALL_BIN_GUID);
        // An empty object level with the rim marks where the balls come out. As a child of the bin
        // it keeps its place if the bin is moved.
        var top = new SceneObject(BALL_BIN + " Top", bin.Transform);
        top.Transform.LocalPosition = new Vector3(0f, BIN_HEIGHT, 0f);
        var spawner = bin.AddComponent<LevelNonClickableSimpleSpawner>();
        spawner._spawner = bin.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = PLAY_BALL_GUID };
        spawner._spawnPoint = top.Transform;
        spawner._maxInstances = 3;
        spawner._useFifo = true;
        spawner._spawnOnDrag = true;
    }

    // A cup on a stand that holds one ball at its middle; a second let go on it falls to the floor.
    private static void BallCup(float groundTop)
    {
        var cup = PlaceFurniture.Furniture(BALL_CUP, new Vector2(BALL_CUP_X, groundTop), PlaceFurniture.StandingSprite("supermarket/ball-cup", 70, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 4f), new Vector2(50f, 10f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 60f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 30f, bottom - 76f), new Vector2(c.X + 30f, bottom - 76f), new Vector2(c.X + 14f, bottom - 58f), new Vector2(c.X - 14f, bottom - 58f)], ContentArt.Berry), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        PlaceFurniture.Area<LevelSingleItemContainerArea>(BALL_CUP_TOP, cup, BALL_CUP_GUID, new Vector2(0f, BALL_CUP_HEIGHT), new Vector2(0.7f, 0.2f));
    }

    private static void BouncyBall(Vector2 position, string guid, int index)
    {
        // Index 0 is coral and any other index teal. The index is also part of the sprite's key
        // below, which keeps the two colours under separate keys.
        var color = index == 0 ? ContentArt.Coral : ContentArt.Teal;
        var ball = Thing<LevelBouncyBall>(BOUNCY_BALL, guid, position, PlaceFurniture.StandingSprite("supermarket/bouncy-ball-" + index, 60, 60, (c, bottom) =>
        [
            // Bigger than life, a band round it, so it is not taken for the play pit's balls.
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 29f, color)) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 30f), new Vector2(56f, 10f), ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 9f, bottom - 40f), 7f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.32f, offset = new Vector2(0f, 0.3f) });
        ball.SoundName = SupermarketSounds.BALL_BOING;
    }

    // Each look of the duck is a colour; the first quacks, the others squeak.
    private static void Duck(Vector2 position)
    {
        // ToList runs DuckSprite once for each colour, so the look handed to Thing and the first
        // one in the duck's list are the same sprite.
        var looks = s_duckColors.Select((color, i) => DuckSprite(color, i)).ToList();
        var duck = Thing<LevelToggleableAnimal>(DUCK, DUCK_GUID, position, looks[0], new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.6f, offset = new Vector2(0f, 0.3f) });
        // OfType leaves out any sprite that came back null, so the duck never gets an empty look.
        // The list is then shorter than s_duckColors, and its positions no longer have to match
        // the colours'.
        duck.Sprites.AddRange(looks.OfType<Sprite>());
        duck.SetUpToggle(SupermarketSounds.DUCK_QUACK, isRandom: false, duck.SceneObject.AddComponent<GameSoundPlayer>());
        duck._alternativeSoundName = SupermarketSounds.DUCK_SQUEAK;
    }

    /// <summary>
    /// The index goes into the key so that each colour has a sprite of its own. Everything but the
    /// body colour is the same, so the duck keeps its outline and its place when it changes.
    /// </summary>
    private static Sprite? DuckSprite(Color color, int index) => PlaceFurniture.StandingSprite("supermarket/rubber-duck-" + index, 72, 64, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 4f, bottom - 20f), new Vector2(60f, 36f), color)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 42f), 14f, color)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 30f, bottom - 40f), new Vector2(14f, 8f), ContentArt.Coral)),
        VectorShape.Circle(new Vector2(c.X - 17f, bottom - 46f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    // Knocked on three times, the box gives its star; it never gives another, after a relaunch too.
    private static void LuckyDip(float groundTop)
    {
        var box = Fixture(LUCKY_DIP, new Vector2(LUCKY_DIP_X, groundTop), PlaceFurniture.StandingSprite("supermarket/lucky-dip", 120, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(110f, 90f), ContentArt.Lilac, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 55f), 20f, ContentArt.Lemon)),
            VectorShape.Polygon([new Vector2(c.X - 8f, bottom - 66f), new Vector2(c.X + 10f, bottom - 55f), new Vector2(c.X - 8f, bottom - 44f)], ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = LUCKY_DIP_HEIGHT, offset = new Vector2(0f, LUCKY_DIP_HEIGHT / 2f) };
        // The guid is a constant, so the box has the same identity in every run. The star is meant
        // to come once ever, and a guid made afresh at launch would make this a new box each time.
        box.AddComponent<PDSceneObject>().SetSceneGuid(LUCKY_DIP_GUID);
        var top = new SceneObject(LUCKY_DIP + " Top", box.Transform);
        top.Transform.LocalPosition = new Vector3(0f, LUCKY_DIP_HEIGHT, 0f);
        var spawner = box.AddComponent<LevelSingleUsePrefabSpawner>();
        spawner._spawner = box.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = SupermarketGoods.Guid(LUCKY_DIP_PRIZE) };
        // LUCKY_DIP_KNOCKS includes the knock that brings the star, while this field takes the
        // knocks before it: 3 becomes 2. Change the constant and not this line, so that the two
        // stay one apart.
        spawner._requiredClicksToSpawn = LUCKY_DIP_KNOCKS - 1;
        // The star comes out at the lid, 0.9 above the floor, where the painted box ends as well.
        spawner._spawnPoint = top.Transform;
        spawner._maxInstances = 1;
        spawner._isJump = true;
        spawner._isPoofEffect = true;
        spawner._soundName = SupermarketSounds.LUCKY_DIP_KNOCK;
    }

    // Dragged along the floor or onto a shelf, but no one holds it in a hand.
    private static void Flour(Vector2 position)
    {
        var sack = Thing<LevelItem>(FLOUR, FLOUR_GUID, position, PlaceFurniture.StandingSprite("supermarket/flour-sack", 90, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(86f, 90f), ContentArt.Cream, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(50f, 14f), ContentArt.Cream.Darken(0.1f), 6f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 45f), new Vector2(44f, 30f), ContentArt.Sand)),
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.86f, height = 1f, offset = new Vector2(0f, 0.5f) });
        // The sack stays an ordinary LevelItem, so it can still be dragged and set down; this
        // added component is what keeps it out of hands.
        sack.SceneObject.AddComponent<LevelItemPreventPutInCharacterHand>();
    }

    // A fixture that answers the finger itself: a tap or a drag on it reaches its spawner.
    private static SceneObject Fixture(string name, Vector2 position, Sprite? sprite)
    {
        // Only the body is made here: a sprite and a sorting order, with no shape and no guid. The
        // caller has to add both, as BallBin and LuckyDip do before they attach their spawners.
        var fixture = new SceneObject(name);
        fixture.Transform.Position = new Vector3(position, 0f);
        fixture.AddComponent<SpriteView>().Sprite = sprite;
        fixture.AddComponent<TrovSortingGroup>().SortingOrder = FIXTURE_ORDER;
        return fixture;
    }

    // A hook on the wall over the flour and a shopping bag that hangs itself on it when let go there.
    private static void Bag(float groundTop)
    {
        // The hook is painted 20 pixels above the foot of its sprite, so the object is set 0.2
        // lower to bring the hook itself to BAG_HOOK_HEIGHT: a foot at 2.1 puts it at 2.3.
        var hookObject = PlaceFurniture.Furniture(BAG_HOOK, new Vector2(FLOUR_X, groundTop + BAG_HOOK_HEIGHT - 0.2f), PlaceFurniture.StandingSprite("supermarket/bag-hook", 40, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 18f, ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ]));
        // The same 0.2 centres the area on the painted hook. It covers 1.9 to 2.7 above the floor
        // and half a unit to either side, so the bag need not be let go exactly on the hook.
        PlaceFurniture.Area<LevelHangArea>(BAG_HOOK + " Area", hookObject, BAG_HOOK_GUID, new Vector2(0f, 0.2f), new Vector2(1f, 0.8f));
        // The bag starts on the floor to the right of the sack. Its shape is 0.7 wide, so at 0.78
        // its left edge is at 0.43, just where the sack's shape ends.
        var bag = Thing<LevelSimpleHangableItem>(BAG, BAG_GUID, new Vector2(FLOUR_X + 0.78f, groundTop), PlaceFurniture.StandingSprite("supermarket/shopping-bag", 70, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 62f), new Vector2(c.X, bottom - 86f), 4f, ContentArt.Leaf.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 16f, bottom - 62f), new Vector2(c.X, bottom - 86f), 4f, ContentArt.Leaf.Darken(0.2f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(64f, 60f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.9f, offset = new Vector2(0f, 0.45f) });
        var handler = bag.SceneObject.AddComponent<LevelHangHandler>();
        // The point of the bag that goes to the hook, measured from its foot: the handles are
        // painted meeting 86 pixels up. If the drawing changes, this has to follow, or the bag
        // will hang beside its handles.
        handler.HangPoint = new Vector2(0f, 0.86f);
        bag._hangHandler = handler;
    }

    // Its slot takes only coins, each with a clink: a duck or a star let go on it falls beside it.
    private static void PiggyBank(float groundTop)
    {
        var piggy = PlaceFurniture.Furniture(PIGGY, new Vector2(PIGGY_X, groundTop), PlaceFurniture.StandingSprite("supermarket/piggy-bank", 110, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 28f, bottom - 8f), new Vector2(12f, 16f), ContentArt.Peach.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 24f, bottom - 8f), new Vector2(12f, 16f), ContentArt.Peach.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 38f), new Vector2(100f, 62f), ContentArt.Peach), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 48f, bottom - 38f), new Vector2(16f, 20f), ContentArt.Berry.Lighten(0.3f))),
            VectorShape.Circle(new Vector2(c.X - 30f, bottom - 50f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 66f), new Vector2(30f, 5f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
        ]));
        // The body and its slot are separate objects with a guid each. Furniture takes no guid, so
        // the body's is set here, while Area is passed the slot's.
        piggy.AddComponent<PDSceneObject>().SetSceneGuid(PIGGY_GUID);
        // PIGGY_SLOT_HEIGHT is the top of this area: 0.3 tall and centred 0.15 lower, it covers
        // 0.42 to 0.72. The 0.06 to the right follows the painted slot, and the width of 0.9 makes
        // it far easier to hit than the slot's own 0.3.
        var slot = PlaceFurniture.Area<LevelContainerArea>(PIGGY_SLOT, piggy, PIGGY_SLOT_GUID, new Vector2(0.06f, PIGGY_SLOT_HEIGHT - 0.15f), new Vector2(0.9f, 0.3f));
        slot.SceneObject.AddComponent<LevelConsumerAreaLabelConditionHandler>().Label = COIN_LABEL;
        slot.SceneObject.AddComponent<LevelDropAreaSoundOnItemEndDropHandler>()._soundName = SupermarketSounds.COIN_CLINK;
        for (var i = 0; i < s_toyCoinGuids.Length; i++)
        {
            // Big as a child's palm, one on each side of the piggy bank: side by side they would not fit by it.
            var coin = Thing<LevelItem>(TOY_COIN, s_toyCoinGuids[i], new Vector2(PIGGY_X + s_toyCoinSides[i] * TOY_COIN_OFFSET, groundTop), PlaceFurniture.StandingSprite("supermarket/toy-coin", 64, 64, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 29f, ContentArt.Lemon)) with { Shadow = true },
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 19f, ContentArt.Lemon.Darken(0.1f))),
                VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 31f), 11f, 5f), ContentArt.Lemon.Darken(0.3f)) with { OutlineWidth = 0f },
            ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.64f, height = 0.64f, offset = new Vector2(0f, 0.32f) });
            // The slot asks for this same constant. A coin without the label would be turned away
            // like any other toy.
            coin.SceneObject.AddComponent<LevelLabelHandler>().Label = COIN_LABEL;
        }
    }

    /// <summary>
    /// Makes a loose item with its origin at its foot, which is why positions are given at floor
    /// height and the callers' shapes are shifted up by about half their height. The component is
    /// returned so that the caller can set what is special to it, such as a sound or a hang
    /// handler.
    /// </summary>
    private static T Thing<T>(string name, string guid, Vector2 position, Sprite? sprite, CShapeModel shape)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = shape;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Added last, so the sprite, shape, guid and sorting group are already on the object when
        // the item component joins them.
        return obj.AddComponent<T>();
    }
}
