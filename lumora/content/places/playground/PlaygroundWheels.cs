using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground's wheels, past the tripod: a bicycle and a scooter for a person, a little bicycle and a toy car for
/// the toddler beside them with its roller blades, and a small ramp the toy car rolls down with the toddler in it.
/// </summary>
public static class PlaygroundWheels
{
    public const string BICYCLE = "Bicycle";
    public const string BICYCLE_BASKET = "Bicycle Basket";
    public const string BASKET_PLACE = "Bicycle Basket Place";
    public const string SCOOTER = "Scooter";
    public const string TODDLER_BICYCLE = "Toddler Bicycle";
    public const string TODDLER_CAR = "Toy Car";
    public const string TODDLER = "Pip";
    public const string RAMP_START = "Toy Ramp Start";
    public const string RAMP_LANDING = "Toy Ramp Landing";
    public const float BICYCLE_X = 17.2f;
    public const float SCOOTER_X = 19.4f;
    public const float TODDLER_X = 21.2f;
    public const float ROLLER_BLADES_X = 20.25f;
    public const float TODDLER_BICYCLE_X = 22.6f;
    public const float TODDLER_CAR_X = 24.4f;
    public const float RAMP_START_X = 30.2f;
    public const float RAMP_LANDING_X = 25.9f;
    public const float RAMP_HEIGHT = 1.3f;
    public const int TODDLER_ID = 201_301;
    public const string BICYCLE_GUID = "9d0f1782-c81a-4e4c-a6c9-8c81c06dd105";
    public const string BICYCLE_SEAT_GUID = "92b8722f-ae7f-4c00-bfea-e7ca2b38b87b";
    public const string BASKET_PLACE_GUID = "8e9be9c5-b85a-46ac-8c2f-87c49f2f57cb";
    public const string BICYCLE_BASKET_GUID = "fec8cde9-8d94-4705-b13d-bac6f9b21459";
    public const string BASKET_INSIDE_GUID = "fcbd7c4c-405b-48c3-9ce5-3b07ee5c3791";
    public const string SCOOTER_GUID = "461b07aa-65a7-4477-b8a5-86e108cbf2dd";
    public const string SCOOTER_SEAT_GUID = "9474ade6-b25a-4622-92f2-5efbe8ec5c6a";
    public const string TODDLER_GUID = "90bbb929-93d9-4efe-b5ef-b80abd89bc7d";
    public const string TODDLER_MOUTH_GUID = "04b36172-31d8-449f-a890-cd792aad2a04";
    public const string TODDLER_BICYCLE_GUID = "bb913cb1-e321-4a56-9d58-805674af789a";
    public const string TODDLER_BICYCLE_SEAT_GUID = "df899d6c-fe2f-4786-b8ee-b1a7df02684c";
    public const string TRAINING_WHEELS_AREA_GUID = "0923d7b7-c85b-4eb5-bd59-28264b3668e6";
    public const string TODDLER_CAR_GUID = "cb6bb0be-b1ed-4b8f-a56b-d54fd3fcb336";
    public const string TODDLER_CAR_SEAT_GUID = "3fe21bf5-9e4e-42d3-85c9-0b18a542f2fc";
    public const string RAMP_START_GUID = "bf1563ba-8281-495e-9d81-35663dbd260c";
    public const string RAMP_LANDING_GUID = "cf24887a-e6a9-49c6-bed6-e40299dc1c4e";
    public const string ROLLER_BLADES_GUID = "237c8597-158c-4801-a1c2-5dab8ccc1bb0";

    /// <summary>The rides' sounds heard here.</summary>
    public static readonly string[] Sounds = [LevelSkateboardAnimationItemHandlerBase.SCOOTER_LOOP];

    private const float BICYCLE_WIDTH = 1.7f;
    private const float BICYCLE_HEIGHT = 1.1f;
    private const float TODDLER_BICYCLE_WIDTH = 1.2f;
    private const float TODDLER_BICYCLE_HEIGHT = 0.8f;
    private const float TODDLER_HANGS_ABOVE = 0.9f;
    private const float SCOOTER_WIDTH = 1.2f;
    private const float SCOOTER_HEIGHT = 1.2f;
    private const float DECK_HEIGHT = 0.18f;

    // A person is wider than the scooter; the deck takes one let go anywhere over it.
    private const float SEAT_WIDTH = 1.8f;
    private const float CAR_WIDTH = 1.4f;
    private const float CAR_HEIGHT = 0.8f;
    private const float CAR_SEAT_HEIGHT = 0.35f;
    private const float RAMP_HOLDING_OFFSET = 0.1f;
    private const float PLATFORM_RIGHT = 31f;
    private const int RIDER_SKIN_INDEX = 1;
    // Bigger than life on the bicycle, so a child sees it is a basket to put things in.
    private const int BASKET_WIDTH = 58;
    private const int BASKET_HEIGHT = 38;
    private static readonly Vector2 s_basketPlace = new(-0.6f, 0.8f);

    private static readonly float s_groundTop = PlaygroundScene.GROUND_TOP;

    // Drawn left to right; the car starts on the platform at the right and rolls down to the left.
    private static readonly Vector2[] s_ramp =
    [
        new(26.9f, s_groundTop + 0.25f),
        new(27.6f, s_groundTop + 0.2f),
        new(28.3f, s_groundTop + 0.45f),
        new(28.9f, s_groundTop + 0.9f),
        new(29.4f, s_groundTop + RAMP_HEIGHT),
    ];

    public static void Build(float groundTop)
    {
        Bicycle(new Vector2(BICYCLE_X, groundTop));
        Scooter(new Vector2(SCOOTER_X, groundTop));
        if (Beings.Toddler(TODDLER, TODDLER_GUID, TODDLER_ID, new Vector2(TODDLER_X, groundTop), TODDLER_MOUTH_GUID) is { } toddler)
        {
            toddler.SceneObject.AddComponent<LevelCAToddlerHandler>();
            toddler.SceneObject.AddComponent<LevelCAToddlerSittingHandler>();
            toddler.SceneObject.AddComponent<LevelCAToddlerStandingHandler>();
            toddler.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        }

        // The toddler's own roller blades: let go on it, it wears them and wobbles on them, and rides the toy ramp. They
        // lie a hand's width from the toddler, so a press just beside them is theirs, not the toddler's hand's.
        ToddlerClothes.Register();
        ToddlerClothes.Place(ToddlerClothes.ROLLER_BLADES_SKIN, ROLLER_BLADES_GUID, new Vector2(ROLLER_BLADES_X, groundTop));
        ToddlerBicycle(new Vector2(TODDLER_BICYCLE_X, groundTop), TODDLER_BICYCLE_GUID, TODDLER_BICYCLE_SEAT_GUID, TRAINING_WHEELS_AREA_GUID);
        ToddlerCar(new Vector2(TODDLER_CAR_X, groundTop));
        Ramp();
    }

    /// <summary>A person's bicycle: ridden, it is drawn on the rider, its lamps on the rider's bones, and pedals where it is pushed.</summary>
    private static void Bicycle(Vector2 position)
    {
        var (root, _, view) = RideItem(BICYCLE, BICYCLE_GUID, position, BicycleSprite("playground/bicycle", 170, 110, ContentArt.Sky), BICYCLE_WIDTH, BICYCLE_HEIGHT);
        PlaygroundBicycleSkin.Register(SpineType.Character, LevelCABicycleParts.SKIN_PREFIX + RIDER_SKIN_INDEX, ContentArt.Sky);
        var lamp = Lamp(root, "Front Lamp", new Vector2(-0.72f, 0.72f), ContentArt.Lemon);
        var rearLamp = Lamp(root, "Rear Lamp", new Vector2(0.7f, 0.62f), ContentArt.Coral);
        var animation = root.AddComponent<LevelBicycleAnimationItemHandler>();
        animation._skateboardType = LevelSkateboardAnimationItemHandlerBase.SkateboardType.Bicycle;
        animation._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var seat = Seat<LevelSingleItemCharactersOnlyDropArea>(root, "Bicycle Seat", BICYCLE_SEAT_GUID, 0.05f, BICYCLE_WIDTH);
        var rider = seat.SceneObject.AddComponent<LevelCACharacterBicycleItemHandler>();
        rider._caWithSkinHelper = seat.SceneObject.AddComponent<LevelCAWithSkinHelper>();
        rider._bicycleItemHandler = animation;

        // Only the frame turns into the rider's skin; the lamps and the basket ride on her bones and stay in sight.
        rider._renderersToHide = [view];
        rider._basketDropArea = Basket(root);
        rider._skinIndex = RIDER_SKIN_INDEX;
        rider._lightGameObject = lamp;
        rider._rearLightGameObject = rearLamp;
        seat.SceneObject.AddComponent<LevelDropActionAreaWithCAData>().SetUp(rider, null);
        Pushed(root, seat, animation);
    }

    /// <summary>The basket's place over the front wheel, with a wicker basket in it that small things can go into.</summary>
    private static LevelDropArea Basket(SceneObject bicycle)
    {
        var place = PlaceFurniture.Area<LevelSingleItemDropArea>(BASKET_PLACE, bicycle, BASKET_PLACE_GUID, s_basketPlace, new Vector2(BASKET_WIDTH / 100f, PlaceFurniture.AREA_THICKNESS));
        var basket = new SceneObject(BICYCLE_BASKET, place.Transform);
        basket.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("playground/bicycle-basket", BASKET_WIDTH, BASKET_HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon(
                [new(c.X - 28f, bottom - 36f), new(c.X + 28f, bottom - 36f), new(c.X + 22f, bottom), new(c.X - 22f, bottom)], ContentArt.Sand)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 35f), new Vector2(c.X + 28f, bottom - 35f), 3f, ContentArt.Cocoa)),
            VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 23f), new Vector2(c.X + 24f, bottom - 23f), 1.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 23f, bottom - 11f), new Vector2(c.X + 23f, bottom - 11f), 1.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        basket.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BASKET_WIDTH / 100f, height = BASKET_HEIGHT / 100f, offset = new Vector2(0f, BASKET_HEIGHT / 200f) };
        basket.AddComponent<PDSceneObject>().SetSceneGuid(BICYCLE_BASKET_GUID);
        basket.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        basket.AddComponent<LevelItem>();
        PlaceFurniture.Area<LevelDropArea>("Bicycle Basket Inside", basket, BASKET_INSIDE_GUID, new Vector2(0f, 0.08f), new Vector2(0.46f, PlaceFurniture.AREA_THICKNESS));
        return place;
    }

    /// <summary>A scooter a person stands on: pushed, the rider pushes off and rides; let go, it stops.</summary>
    private static void Scooter(Vector2 position)
    {
        // Facing left like the bicycles: the steering post at the front wheel, at the left.
        var sprite = PlaceFurniture.StandingSprite("playground/scooter", 120, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 16f), new Vector2(c.X - 38f, bottom - 112f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 112f), new Vector2(c.X - 52f, bottom - 112f), 5f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 44f, bottom - 16f), new Vector2(c.X - 40f, bottom - 16f), 6f, ContentArt.Teal)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - 8f), 8f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 44f, bottom - 8f), 8f, ContentArt.Ink)),
        ]);
        var (root, _, _) = RideItem(SCOOTER, SCOOTER_GUID, position, sprite, SCOOTER_WIDTH, SCOOTER_HEIGHT);
        var animation = root.AddComponent<LevelElectricScooterAnimationItemHandler>();
        animation._skateboardType = LevelSkateboardAnimationItemHandlerBase.SkateboardType.Scooter;
        animation._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var seat = Seat<LevelSingleItemCharactersOnlyDropArea>(root, "Scooter Deck", SCOOTER_SEAT_GUID, DECK_HEIGHT, SEAT_WIDTH);
        Pushed(root, seat, animation);
    }

    /// <summary>
    /// The toddler's bicycle standing at <paramref name="position"/>, its parts saved under the guids given (each place
    /// its own): ridden by the toddler only, drawn on it, its lamp on the toddler's bone.
    /// </summary>
    public static LevelItem ToddlerBicycle(Vector2 position, string guid, string seatGuid, string trainingWheelsGuid)
    {
        var (root, item, view) = RideItem(TODDLER_BICYCLE, guid, position,
            BicycleSprite("playground/toddler-bicycle", 120, 80, ContentArt.Berry), TODDLER_BICYCLE_WIDTH, TODDLER_BICYCLE_HEIGHT);
        PlaygroundBicycleSkin.Register(SpineType.Toddler, LevelCABicycleParts.SKIN_PREFIX + RIDER_SKIN_INDEX, ContentArt.Berry);
        var lamp = Lamp(root, "Toddler Bicycle Lamp", new Vector2(-0.5f, 0.52f), ContentArt.Lemon);
        var animation = root.AddComponent<LevelBicycleAnimationItemHandler>();
        animation._skateboardType = LevelSkateboardAnimationItemHandlerBase.SkateboardType.Bicycle;
        animation._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var seat = Seat<LevelSingleItemDropArea>(root, "Toddler Bicycle Seat", seatGuid, 0.05f, TODDLER_BICYCLE_WIDTH);
        seat.SetCanConsumeCharacters(true);
        seat.CanConsumeItemAction += OnlyToddlers;
        // A toddler held by the chest hangs below the finger, its feet over the saddle once let go and shrunk back:
        // a let-go anywhere over the bicycle, or where the toddler's body hangs above it, puts it on the saddle.
        seat.LetGoShape = PlaceFurniture.PictureLetGoShape(root, new Vector2(TODDLER_BICYCLE_WIDTH, TODDLER_BICYCLE_HEIGHT + TODDLER_HANGS_ABOVE));
        var wheels = PlaceFurniture.Area<LevelSingleItemDropArea>("Training Wheels Place", root, trainingWheelsGuid, new Vector2(0.35f, 0.15f), new Vector2(0.4f, 0.3f));
        var rider = seat.SceneObject.AddComponent<LevelCAToddlerBicycleItemHandler>();
        rider._caWithSkinHelper = seat.SceneObject.AddComponent<LevelCAWithSkinHelper>();
        rider._bicycleItemHandler = animation;
        // The frame turns into the toddler's skin; the lamp rides on its bone and stays in sight.
        rider._renderersToHide = [view];
        rider._trainingWheelsDropArea = wheels;
        rider._lightGameObject = lamp;
        rider._skinIndex = RIDER_SKIN_INDEX;
        seat.SceneObject.AddComponent<LevelDropActionAreaWithCAData>().SetUp(rider, null);
        Pushed(root, seat, animation);
        return item;
    }

    /// <summary>A toy car the toddler sits in; on the ramp's platform it offers the ride down.</summary>
    private static void ToddlerCar(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("playground/toy-car", 140, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(136f, 44f), ContentArt.Coral, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 62f), new Vector2(40f, 24f), ContentArt.Sky, 8f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 12f), 12f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 40f, bottom - 12f), 12f, ContentArt.Ink)),
        ]);
        var (root, _, _) = RideItem(TODDLER_CAR, TODDLER_CAR_GUID, position, sprite, CAR_WIDTH, CAR_HEIGHT);
        var seat = PlaceFurniture.Area<LevelSitArea>("Toy Car Seat", root, TODDLER_CAR_SEAT_GUID, new Vector2(-0.2f, CAR_SEAT_HEIGHT), new Vector2(0.8f, 0.5f));
        seat.SceneObject.AddComponent<LevelCACarToddlerSitAreaHandler>();
        var animation = root.AddComponent<LevelSkateboardAnimationItemHandlerBase>();
        animation._skateboardType = LevelSkateboardAnimationItemHandlerBase.SkateboardType.Cart;
        animation._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var ride = root.AddComponent<LevelToddlerCarItemHandler>();
        ride._isSitArea = true;
        ride._sitArea = seat;
        ride._skateboardAnimationItemHandler = animation;
        ride._holdingOffset = RAMP_HOLDING_OFFSET;
        var push = root.AddComponent<LevelDragActionSkateboardItemHandler>();
        push._isSitArea = true;
        push._sitArea = seat;
        push._skateboardHandler = ride;
    }

    /// <summary>A small ramp: a toy car put on its platform with the toddler in it rolls down onto the mat.</summary>
    private static void Ramp()
    {
        var root = new SceneObject("Toy Ramp");
        var ramp = ParkSkatePark.Line(root, "Toy Ramp Slope", s_ramp, LevelRamp.RampType.Ramp, ContentArt.Lilac);
        ParkSkatePark.Body(root, "Toy Ramp Body", "playground/toy-ramp", s_ramp, PLATFORM_RIGHT, RAMP_HEIGHT);
        using (Objects.BeginBuild())
        {
            var start = PlaceFurniture.Area<LevelDropArea>(RAMP_START, root, RAMP_START_GUID,
                new Vector2(RAMP_START_X, s_groundTop + RAMP_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.4f, PlaceFurniture.AREA_THICKNESS));
            start.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Skateboard];
            ramp.LandingArea = ParkSkatePark.Landing(root, RAMP_LANDING, RAMP_LANDING_GUID, RAMP_LANDING_X);
        }
    }

    private static (SceneObject Root, LevelItem Item, SpriteView View) RideItem(string name, string guid, Vector2 position, Sprite? sprite, float width, float height)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(position, 0f);
        var view = root.AddComponent<SpriteView>();
        view.Sprite = sprite;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) };
        root.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        return (root, root.AddComponent<LevelItem>(), view);
    }

    // Reaching above the ride, so a rider let go just over it lands on it.
    private static T Seat<T>(SceneObject root, string name, string guid, float height, float width)
        where T : LevelDropArea, new()
        => PlaceFurniture.Area<T>(name, root, guid, new Vector2(0f, height + 0.3f), new Vector2(width, 0.6f));

    /// <summary>The ride carries its rider where it is pushed, pressed where it is drawn, the rider pedalling or pushing off on the way.</summary>
    private static void Pushed(SceneObject root, LevelDropArea seat, LevelSkateboardAnimationItemHandlerBase animation)
    {
        var ride = root.AddComponent<LevelSkateboardItemHandler>();
        ride._skateboardDropArea = seat;
        ride._skateboardAnimationItemHandler = animation;
        var push = root.AddComponent<LevelDragActionSkateboardItemHandler>();
        push._skateboardDropArea = seat;
        push._skateboardHandler = ride;
        var box = root.GetComponent<CShape>()!.cShapeModel!;
        LevelRidePushHandle.Add(ride, new CShapeModel { type = box.type, width = box.width, height = box.height, offset = box.offset });
    }

    private static SceneObject Lamp(SceneObject root, string name, Vector2 local, Color color)
    {
        var lamp = new SceneObject(name, root.Transform);
        lamp.Transform.LocalPosition = new Vector3(local, 0f);
        var view = lamp.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("playground/lamp-" + name.ToLowerInvariant().Replace(' ', '-'), 16, 14, c => [ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(14f, 12f), color))]);
        view.SortingOrder = 1;
        return lamp;
    }

    // Facing left, the way a ride that is not turned round goes forward: the bars and the front wheel at the left.
    private static Sprite? BicycleSprite(string key, int width, int height, Color frame) => PlaceFurniture.StandingSprite(key, width, height, (c, bottom) =>
    {
        var wheel = height * 0.28f;
        var back = new Vector2(c.X + width * 0.3f, bottom - wheel - 2f);
        var front = new Vector2(c.X - width * 0.3f, bottom - wheel - 2f);
        var seatPost = new Vector2(c.X + width * 0.1f, bottom - height * 0.72f);
        var bars = new Vector2(c.X - width * 0.24f, bottom - height * 0.9f);
        return
        [
            ContentArt.Styled(VectorShape.Circle(back, wheel, ContentArt.Ink)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(front, wheel, ContentArt.Ink)),
            VectorShape.Circle(back, wheel * 0.6f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(front, wheel * 0.6f, ContentArt.Cream) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(back, seatPost, 5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(seatPost, bars + new Vector2(6f, 10f), 5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(back, new Vector2(c.X, bottom - wheel), 5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - wheel), bars, 5f, frame)),
            ContentArt.Styled(VectorShape.Capsule(bars, front, 5f, frame)),
            ContentArt.Styled(VectorShape.RoundedRectangle(seatPost + new Vector2(0f, -5f), new Vector2(30f, 9f), ContentArt.Cocoa, 4f)),
            ContentArt.Styled(VectorShape.Capsule(bars + new Vector2(10f, -2f), bars + new Vector2(-8f, -2f), 4f, ContentArt.Ink)),
        ];
    });

    private static void OnlyToddlers(LevelItem item, ref bool canConsume) => canConsume &= item is LevelToddler;
}
