/*
 * Builds the garden corner's playthings from code: sprites, touch shapes, fixed ids and the level
 * components that run them. Build makes the bushes, the hedge and the secret spot first, because
 * the bush manager is given references to all of them, and then the van shelf, the lift and the
 * train, which do not depend on one another. The golden cone, the sundae and the train are placed
 * through IcecreamShopCafe and then fitted with their handlers here. Once Build returns, play is
 * carried by the components and by the one click listener that joins the lift's button to the
 * lift. Positions are world coordinates above groundTop, except for parts hung under a parent,
 * which are local to it.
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
using Trov.Sorting;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The garden corner past the scare cart: three bushes hide a secret (push every one aside and the hedge behind them
/// slides away from a golden cone), a toy van on a shelf that turns to face the way it is pulled, a dessert lift that
/// climbs one floor at each press of its button, and a toy train that only rolls along its floor track.
/// </summary>
public static class IcecreamShopGarden
{
    public const float LEFT_X = 11f;
    public const float RIGHT_X = 25f;
    /// <summary>
    /// The bushes stand 1.3 apart and each touch box is 1.2 wide, which leaves 0.1 between
    /// neighbours, so a tap falls on one bush only.
    /// </summary>
    public static readonly float[] BushXs = [12.6f, 13.9f, 15.2f];
    /// <summary>
    /// The same x as the middle bush and the secret. The hedge's 2.4 wide shape then spans 12.7 to
    /// 15.1 and covers the stand's drop area, which runs from 13.5 to 14.3.
    /// </summary>
    public const float HEDGE_CLOSED_X = 13.9f;
    /// <summary>
    /// Slid here, the hedge's left edge lies at 16.2, clear of the stand and of the last bush's
    /// box, which ends at 15.8. Its right edge, 18.6, still stops short of the van shelf, whose
    /// board begins at 18.9.
    /// </summary>
    public const float HEDGE_OPEN_X = 17.4f;
    public const float SECRET_X = 13.9f;
    public const float SHELF_X = 20.3f;
    public const float SHELF_HEIGHT = 2.2f;
    /// <summary>
    /// Half the van's way: around SHELF_X it runs from 19.2 to 21.4. The length of the shelf board
    /// is worked out from it as well.
    /// </summary>
    public const float SHELF_HALF_TRACK = 1.1f;
    public const float LIFT_X = 23.4f;
    public const float TRAIN_X = 20.3f;
    /// <summary>
    /// Local to the lift's frame and listed from the bottom up, 1.05 apart. The first one is also
    /// where the platform starts and what the sundae's height is worked out from, so it must stay
    /// the resting floor.
    /// </summary>
    public static readonly Vector3[] LiftStops = [new(0f, 0.15f, 0f), new(0f, 1.2f, 0f), new(0f, 2.25f, 0f)];

    /// <summary>
    /// These ids are given to the persistent data components and drop areas. Each must stay unique
    /// and unchanged if saved state is to find its object again.
    /// </summary>
    public const string MANAGER_GUID = "5721d79a-6f35-4ea0-a688-ddba6ddc357d";
    public const string HEDGE_GUID = "84e7b0d5-a96f-436e-b0a6-09ee54f35e71";
    public const string SECRET_GUID = "c0e48573-fdcf-4ceb-a7e8-e6556d94447d";
    public const string GOLDEN_CONE_GUID = "857c796e-d49b-4cc4-ba5b-7dfb38a4e61a";
    public const string VAN_GUID = "ba474fb2-5ecb-40bf-9ac2-510098d62c67";
    public const string LIFT_GUID = "ea3982e2-77b8-4036-9677-cc0fab4ac1ce";
    public const string LIFT_FLOOR_GUID = "3c7327c0-4aa3-43c4-b603-a7d05b81eb36";
    public const string SUNDAE_GUID = "4c37b494-5ec4-481e-9e7e-0e18e9ac62aa";
    public const string TRAIN_GUID = "5ba96bc8-0373-4291-a041-7035312f3c6d";
    /// <summary>
    /// Matched to BushXs by index: Bush(i) reads entry i, so a bush added there without an id here
    /// ends in an index out of range error during Build.
    /// </summary>
    public static readonly string[] BushGuids = ["26b29816-160e-45d4-9ad1-bee1b0231cf4", "4e38ed1c-12cb-474f-bad4-171102abfa7e", "6c3f71d4-30f1-4926-b86c-db982f453a9c"];

    public const string LIFT_BUTTON = "Dessert Lift Button";

    /// <summary>
    /// Higher orders are drawn in front: the hedge (2) hides the stand (1), and the bushes (4)
    /// cover the hedge. Swapping any two of them would give the secret away.
    /// </summary>
    private const int SECRET_ORDER = 1;
    private const int HEDGE_ORDER = 2;
    private const int BUSH_ORDER = 4;
    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    private const float HEDGE_HEIGHT = 1.9f;

    public static void Build(float groundTop)
    {
        // Select is lazy, so ToList is what creates the bushes, once each and in the order of
        // BushXs; the manager then holds those very objects.
        var bushes = BushXs.Select((x, i) => Bush(i, new Vector2(x, groundTop))).ToList();
        var hedge = Hedge(groundTop);
        var secret = SecretSpot(new Vector2(SECRET_X, groundTop));
        // The manager has no picture or shape. It only ties together the objects made above, which
        // is why they have to exist before its fields are set.
        var manager = new SceneObject("Secret Bushes");
        manager.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
        var bushManager = manager.AddComponent<LevelSecretBushManager>();
        bushManager._levelToggleableSprites = bushes;
        bushManager._levelSliders = [hedge];
        bushManager._secretDropArea = secret;

        ToyVanShelf(new Vector2(SHELF_X, groundTop));
        DessertLift(new Vector2(LIFT_X, groundTop));
        ToyTrain(new Vector2(TRAIN_X, groundTop));
    }

    // Standing up a bush is in the way (its second picture); a tap bends it aside.
    private static LevelToggleableSprite Bush(int index, Vector2 position)
    {
        // The index counts from 0 and the name from 1, so index 0 becomes Garden Bush 1 but still
        // takes BushGuids[0].
        var obj = new SceneObject($"Garden Bush {index + 1}");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = BUSH_ORDER;
        // The offset is half the height, so the box stands on the floor instead of being centred
        // on it.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.4f, offset = new Vector2(0f, 0.7f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BushGuids[index]);
        var bush = obj.AddComponent<LevelToggleableSprite>();
        bush.SetUp(view, null, false, true);
        bush.SetSounds(GameSounds.BUTTON_CLICK, GameSounds.BUTTON_CLICK, GameSounds.BUTTON_CLICK);
        // The order of the list carries meaning: index 0 is the bush bent aside, index 1 the bush
        // in the way. Adding them the other way round would turn the two states about.
        bush.Sprites.Add(PlaceFurniture.StandingSprite("garden/bush-aside", 130, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 40f, bottom - 30f), new Vector2(60f, 56f), ContentArt.Leaf.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 52f, bottom - 62f), new Vector2(44f, 44f), ContentArt.Leaf)),
        ])!);
        bush.Sprites.Add(PlaceFurniture.StandingSprite("garden/bush", 130, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 45f), new Vector2(124f, 86f), ContentArt.Leaf.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 22f, bottom - 95f), new Vector2(70f, 70f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 26f, bottom - 90f), new Vector2(64f, 62f), ContentArt.Leaf.Lighten(0.1f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 60f), 6f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 34f, bottom - 40f), 6f, ContentArt.Berry)),
        ])!);
        // The view is given the standing picture by hand, so that it agrees with the closed state
        // the bush starts in.
        view.Sprite = bush.Sprites[1];
        return bush;
    }

    // The hedge behind the bushes; only the secret moves it, so it takes no touches of its own.
    private static LevelSlider Hedge(float groundTop)
    {
        var obj = new SceneObject("Garden Hedge");
        obj.Transform.Position = new Vector3(HEDGE_CLOSED_X, groundTop, 0f);
        // The picture's canvas and the shape below both follow HEDGE_HEIGHT, but the leaves are
        // drawn with fixed numbers (190 high), so a new height needs the drawing changed as well.
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("garden/hedge", 240, (int)(HEDGE_HEIGHT * ContentArt.PIXELS_PER_UNIT), (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 95f), new Vector2(240f, 190f), ContentArt.Leaf.Darken(0.25f), 40f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 5).Select(i => VectorShape.Circle(new Vector2(c.X - 90f + i * 45f, bottom - 150f + (i % 2) * 30f), 16f, ContentArt.Leaf.Darken(0.12f)) with { OutlineWidth = 0f }),
        ]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = HEDGE_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.4f, height = HEDGE_HEIGHT, offset = new Vector2(0f, HEDGE_HEIGHT / 2f) };
        // The shape is kept for its size but switched off; together with _canDrag = false further
        // down, this leaves the hedge to be moved by the manager alone.
        obj.GetComponent<CShape>()!.Enabled = false;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(HEDGE_GUID);
        var slider = obj.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        // The limits are world x positions, not distances. The lower one equals the x the hedge
        // was placed at, so it starts at the closed end and opens to the right.
        slider._minValue = HEDGE_CLOSED_X;
        slider._maxValue = HEDGE_OPEN_X;
        slider._canDrag = false;
        slider._onClickSlideDuration = 0.6f;
        slider._soundName = GameSounds.BOX_CLOSE;
        return slider;
    }

    // A little stand with a golden cone, shown only while the secret is open: all of it hangs under the spot.
    private static LevelDropArea SecretSpot(Vector2 position)
    {
        // The root marks the place on the floor and stays active. The spot hangs 0.7 above it and
        // carries everything that has to appear or vanish.
        var root = new SceneObject("Secret Stand");
        root.Transform.Position = new Vector3(position, 0f);
        var spot = PlaceFurniture.Area<LevelDropArea>("Secret Spot", root, SECRET_GUID, new Vector2(0f, 0.7f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        var look = new SceneObject("Secret Stand Look", spot.Transform);
        // Takes back the spot's own 0.7, so that the foot of the stand is on the floor again
        // although it hangs under the spot.
        look.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        look.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("garden/secret-stand", 90, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(80f, 70f), ContentArt.Lilac.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 35f), 12f, ContentArt.Lemon)),
        ]);
        look.AddComponent<TrovSortingGroup>().SortingOrder = SECRET_ORDER;
        // Given in world coordinates, 0.05 above the middle of the drop area; the cone is only
        // hung under the spot afterwards.
        var cone = IcecreamShopCafe.Place("Golden Cone", GOLDEN_CONE_GUID, new Vector2(position.X, position.Y + 0.75f), item =>
            IcecreamShopCafe.Draw(item, "garden/golden-cone", 40, 70, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 42f), new(c.X + 18f, bottom - 42f), new(c.X, bottom)], ContentArt.Lemon.Darken(0.1f), 6f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 52f), 17f, ContentArt.Lemon.Lighten(0.2f))),
                VectorShape.Circle(new Vector2(c.X + 6f, bottom - 58f), 4f, Color.White) with { OutlineWidth = 0f },
            ]));
        cone.SceneObject.AddComponent<LevelEatableItemHandler>();
        // The true keeps the cone at the world position it was just given. Without it the same
        // numbers would be read as an offset from the spot.
        cone.Transform.SetParent(spot.Transform, true);
        // Done last, when the stand and the cone are already children: switching off this one
        // object hides both, and switching it on brings both back.
        spot.SceneObject.SetActive(false);
        return spot;
    }

    private static void ToyVanShelf(Vector2 position)
    {
        // The track plus 0.3 at each end: 2 x 1.1 + 0.6 = 2.8 units, turned into pixels. The van
        // therefore still stands on the board at either end of its way.
        var width = (int)((2f * SHELF_HALF_TRACK + 0.6f) * ContentArt.PIXELS_PER_UNIT);
        PlaceFurniture.Furniture("Toy Van Shelf", position + new Vector2(0f, SHELF_HEIGHT - 0.15f), PlaceFurniture.StandingSprite("garden/van-shelf", width, 16, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(width, 16f), ContentArt.Cocoa.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE)]));
        // Drawn facing left: pulled to the right it turns (mirrors) to face the way it goes.
        var van = new SceneObject("Toy Ice Cream Van");
        // Starts at the left end, the same x as _minValue below, so the first pull can only go to
        // the right and the van has to turn at once.
        van.Transform.Position = new Vector3(position.X - SHELF_HALF_TRACK, position.Y + SHELF_HEIGHT, 0f);
        van.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("garden/toy-van", 80, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 26f), new Vector2(70f, 36f), ContentArt.Sky.Lighten(0.2f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 22f, bottom - 30f), new Vector2(18f, 16f), Color.White, 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 46f), 8f, ContentArt.Berry.Lighten(0.3f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 22f, bottom - 7f), 7f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 18f, bottom - 7f), 7f, ContentArt.Slate)),
        ]);
        van.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        van.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.55f, offset = new Vector2(0f, 0.27f) };
        van.AddComponent<PDSceneObject>().SetSceneGuid(VAN_GUID);
        var slider = van.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        // World x limits worked out from the shelf's position, so moving SHELF_X moves the van's
        // track along with the board.
        slider._minValue = position.X - SHELF_HALF_TRACK;
        slider._maxValue = position.X + SHELF_HALF_TRACK;
        van.AddComponent<LevelFlippableSliderHandler>();
    }

    private static void DessertLift(Vector2 position)
    {
        // The frame is the parent of both the platform and the button, so the stops and the
        // button's place are local to it and the whole lift moves with LIFT_X.
        var frame = PlaceFurniture.Furniture("Dessert Lift", position, PlaceFurniture.StandingSprite("garden/lift", 120, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 52f, bottom - 150f), new Vector2(14f, 300f), ContentArt.Slate.Lighten(0.3f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 52f, bottom - 150f), new Vector2(14f, 300f), ContentArt.Slate.Lighten(0.3f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 292f), new Vector2(120f, 16f), ContentArt.Slate.Lighten(0.3f), 5f), ContentArt.LARGE_OUTLINE),
        ]));
        frame.AddComponent<PDSceneObject>().SetSceneGuid(LIFT_GUID);
        var platform = new SceneObject("Dessert Lift Platform", frame.Transform);
        platform.Transform.LocalPosition = LiftStops[0];
        var platformView = platform.AddComponent<SpriteView>();
        platformView.Sprite = PlaceFurniture.StandingSprite("garden/lift-platform", 96, 14, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(96f, 14f), ContentArt.Coral, 5f))]);
        platformView.SortingOrder = 1;
        // Hung under the platform, not the frame, so the drop area rides up with it, and so does
        // whatever is parented to the area.
        var floor = PlaceFurniture.Area<LevelDropArea>("Dessert Lift Floor", platform, LIFT_FLOOR_GUID, new Vector2(0f, 0.14f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // A world height: the first stop (0.15) plus 0.19, which is 0.05 above the middle of the
        // lift's floor area at 0.15 + 0.14.
        var sundae = IcecreamShopCafe.Place("Sundae", SUNDAE_GUID, new Vector2(position.X, position.Y + LiftStops[0].Y + 0.19f), root =>
            IcecreamShopCafe.Draw(root, "garden/sundae", 50, 60, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 22f, bottom - 30f), new(c.X + 22f, bottom - 30f), new(c.X + 10f, bottom), new(c.X - 10f, bottom)], ContentArt.Sky.Lighten(0.4f), 4f)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 9f, bottom - 38f), 12f, ContentArt.Berry.Lighten(0.3f))),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 40f), 12f, ContentArt.Cream)),
                ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 54f), 5f, ContentArt.Coral)),
            ]));
        sundae.SceneObject.AddComponent<LevelEatableItemHandler>();
        // Completes the chain sundae, floor, platform: the sundae goes up with the lift without
        // any code of its own. The true keeps the world position set above.
        sundae.Transform.SetParent(floor.Transform, true);
        var lift = frame.AddComponent<LevelMultiPositionSlider>();
        lift._movingObject = platform;
        // The spread makes a new collection, so a change to the lift's own points would not reach
        // the shared static array.
        lift._pointsToMove = [.. LiftStops];
        lift._time = 0.8f;

        var buttonObject = new SceneObject(LIFT_BUTTON, frame.Transform);
        // Beside the right post and local to the frame, not the platform, so the button stays
        // where it is while the lift climbs.
        buttonObject.Transform.LocalPosition = new Vector3(0.95f, 1.1f, 0f);
        buttonObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.25f };
        var view = buttonObject.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("garden/lift-button", 50, 50, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 22f, ContentArt.Lemon)),
            VectorShape.Polygon([c + new Vector2(-9f, 5f), c + new Vector2(9f, 5f), c + new Vector2(0f, -9f)], ContentArt.Cocoa, 2f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 2;
        var button = buttonObject.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        // Both states show the same picture, so a press changes nothing on the button itself; the
        // click sound and the moving platform are the answer.
        button._onSprite = button._offSprite = view.Sprite;
        button._ignorePostInit = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        // The only link between button and lift: each click event calls Move once. The lift must
        // already have been made by this point.
        button._onClickEvent.AddListener(lift.Move);
    }

    // Held up, the train keeps to its track on the floor: only its way along it follows the finger.
    private static void ToyTrain(Vector2 position)
    {
        PlaceFurniture.Furniture("Toy Train Track", position, PlaceFurniture.StandingSprite("garden/train-track", 300, 10, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(300f, 8f), ContentArt.Cocoa, 3f))]));
        var train = IcecreamShopCafe.Place("Toy Train", TRAIN_GUID, position, root => IcecreamShopCafe.Draw(root, "garden/toy-train", 90, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 22f), new Vector2(64f, 30f), ContentArt.Coral, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 26f, bottom - 28f), new Vector2(24f, 40f), ContentArt.Teal, 5f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 6f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 4f, bottom - 6f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 28f, bottom - 6f), 6f, ContentArt.Slate)),
        ]));
        // The handler is told which item it holds to the track. With only the vertical lock set,
        // the train keeps the height it was placed at, the floor, while x stays free.
        var rail = train.SceneObject.AddComponent<LevelLockPositionItemHandler>();
        rail._draggableItem = train;
        rail._isVerticalLocked = true;
    }
}
