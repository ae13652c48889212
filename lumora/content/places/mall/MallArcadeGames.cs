/*
 * Furnishes the arcade floor: Build runs one helper per attraction, and each helper creates scene
 * objects, adds handler components and fills in the references between them. The boxing machine
 * and the ride are made before their card readers, because Reader needs the object that holds the
 * game's handler, and Mechanic needs the ride's handler to hook the wrench to it. Positions are x
 * values along the floor, with groundTop as the floor's height. Mat, Reader, Card, Wrench and
 * Player are internal so that other places can use them; the racing cabinet borrows Reader.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.PetShop;
using Trov;
using Trov.Avatars;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade floor's games: a punching machine and a kiddie ride, each started by the arcade card swiped over its
/// reader, a mechanic's spot with a wrench beside the ride, an audience spot with a hat for coins, and an aquarium with
/// two fish; two players wait by the door.
/// </summary>
public static class MallArcadeGames
{
    /// <summary>
    /// The x constants are positions along one floor line, so widening one attraction means
    /// checking its neighbours. The boxing machine has no constant: it stands 1.7 right of its
    /// spot, at -4.3, between the spot at -6 and the reader at -3.4.
    /// </summary>
    public const float BOXING_SPOT_X = -6f;
    public const float BOXING_READER_X = -3.4f;
    public const float CARD_X = -2.6f;
    public const float WRENCH_SPOT_X = -0.6f;
    public const float WRENCH_X = -1.9f;
    public const float RIDE_X = 1.6f;
    public const float RIDE_READER_X = 3.3f;
    public const float AUDIENCE_X = 5.6f;
    public const float HAT_X = 7f;
    public const float AQUARIUM_SPOT_X = 9.8f;
    public const float AQUARIUM_X = 11.4f;
    public const float READER_HEIGHT = 1.3f;
    public const float SPOT_WIDTH = 1.8f;
    /// <summary>
    /// Height of the mat's walkable top above the floor; Mat derives the drop area's position from
    /// it.
    /// </summary>
    public const float MAT_HEIGHT = 0.12f;
    public const string BOXING_MACHINE_PATH = "Skeletons/BoxingMachine/BoxingMachine";
    public const string KIDDIE_RIDE_PATH = "Skeletons/KiddieRide/KiddieRide";
    public const string CARD_NAME = "Arcade Card";
    public const string WRENCH_NAME = "Wrench";
    /// <summary>
    /// Put on both the mechanic's spot and the wrench; one constant keeps the two labels equal.
    /// </summary>
    public const string RIDE_FIX_LABEL = "Kiddie_Ride_Fix";
    /// <summary>
    /// The guids are fixed constants, so a thing gets the same id on each build. They are all
    /// different, and a new thing needs its own.
    /// </summary>
    public const string WRENCH_SPOT_GUID = "e2a7c4f9-3b6d-4e81-a5c0-7d9f1b3e5a72";
    public const string WRENCH_GUID = "f3b8d50a-4c7e-4f92-b6d1-8ea02c4f6b83";
    public const string FIRST_PLAYER = "Lena";
    public const string SECOND_PLAYER = "Sami";
    public const string BOXING_SPOT_GUID = "3c8e1a5f-7b2d-4e96-a0c4-5d9f2b7e1a63";
    public const string BOXING_READER_GUID = "4d9f2b60-8c3e-4fa7-b1d5-6ea03c8f2b74";
    public const string CARD_GUID = "5ea03c71-9d4f-40b8-82e6-7fb14d903c85";
    public const string RIDE_SEAT_GUID = "6fb14d82-ae50-41c9-93f7-80c25ea14d96";
    public const string RIDE_READER_GUID = "70c25e93-bf61-42da-a408-91d36fb25ea7";
    public const string AUDIENCE_GUID = "81d36fa4-c072-43eb-b519-a2e470c36fb8";
    public const string HAT_GUID = "92e470b5-d183-44fc-862a-b3f581d470c9";
    public const string AQUARIUM_SPOT_GUID = "a3f581c6-e294-450d-973b-c40692e581da";
    public const string AQUARIUM_WATER_GUID = "b40692d7-f3a5-461e-a84c-d517a3f692eb";
    public const string FIRST_FISH_GUID = "c517a3e8-04b6-472f-b95d-e628b4a7a3fc";
    public const string SECOND_FISH_GUID = "d628b4f9-15c7-4830-8a6e-f739c5b8b40d";
    public const string FIRST_PLAYER_GUID = "e739c50a-26d8-4941-9b7f-084ad6c9c51e";
    public const string SECOND_PLAYER_GUID = "f84ad61b-37e9-4a52-ac80-195be7dad62f";
    public const int FIRST_PLAYER_ID = 265_901;
    public const int SECOND_PLAYER_ID = 265_902;
    private const float AQUARIUM_WATER_HEIGHT = 1.5f;
    /// <summary>
    /// Measured from the water area's own position, not from the floor, because the fish are its
    /// children.
    /// </summary>
    private const float FISH_HEIGHT = 0.1f;

    /// <summary>
    /// Places the whole floor at the given ground height. The two players stand at -8.6 and -7.8,
    /// left of the boxing spot, clear of the games.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The build scope stays open until the method returns, so it covers the objects made by
        // the helpers below, and it is closed even if one of them throws.
        using var build = Objects.BeginBuild();
        var boxing = BoxingMachine(groundTop);
        // The reader is linked to the object that carries the boxing handler, which is the top of
        // the mat and not the machine standing beside it.
        Reader("Boxing Card Reader", BOXING_READER_X, groundTop, BOXING_READER_GUID, boxing.SceneObject);
        Card(new Vector2(CARD_X, groundTop));
        var ride = KiddieRide(groundTop);
        Reader("Kiddie Ride Card Reader", RIDE_READER_X, groundTop, RIDE_READER_GUID, ride.SceneObject);
        Mechanic(ride, groundTop);
        Audience(groundTop);
        Aquarium(groundTop);
        Player(FIRST_PLAYER, FIRST_PLAYER_GUID, FIRST_PLAYER_ID, -8.6f, groundTop, ContentArt.Ink, ContentArt.Coral);
        Player(SECOND_PLAYER, SECOND_PLAYER_GUID, SECOND_PLAYER_ID, -7.8f, groundTop, ContentArt.Lemon, ContentArt.Leaf);
    }

    // The machine stands right of its spot, its bag folded down until the card starts it.
    private static LevelCAArcadeBoxingDropAreaHandler BoxingMachine(float groundTop)
    {
        // The handler lives on the mat's area while the rig and the sound player live on the
        // machine, so the handler is given references to both sides.
        var spot = Mat("Boxing Spot", BOXING_SPOT_X, groundTop, BOXING_SPOT_GUID, ContentArt.Berry.Lighten(0.4f));
        var machine = new SceneObject("Boxing Machine");
        machine.Transform.Position = new Vector3(BOXING_SPOT_X + 1.7f, groundTop, 0f);
        // Order -20 keeps the machine behind the reader posts at -18 and the mats at -15.
        machine.AddComponent<TrovSortingGroup>().SortingOrder = -20;
        machine.AddComponent<LevelEntity>();
        var handler = spot.SceneObject.AddComponent<LevelCAArcadeBoxingDropAreaHandler>();
        handler._levelDropArea = spot;
        handler._soundPlayer = machine.AddComponent<GameSoundPlayer>();
        // Rig returns null when the skeleton can't be loaded; the spot and its handler are then
        // still built, with no rig to play.
        handler._boxing = Rig(machine, BOXING_MACHINE_PATH, "Lights_Idle_1_Folded");
        return handler;
    }

    // A toddler rides it; the card rocks it for one tune even without a rider.
    private static LevelCAToddlerKidsRiderDropAreaHandler KiddieRide(float groundTop)
    {
        var ride = new SceneObject("Kiddie Ride");
        ride.Transform.Position = new Vector3(RIDE_X, groundTop, 0f);
        ride.AddComponent<TrovSortingGroup>().SortingOrder = -20;
        ride.AddComponent<LevelEntity>();
        var rig = Rig(ride, KIDDIE_RIDE_PATH, "Off");
        // The seat is a child of the ride, 0.9 above its base, so moving RIDE_X carries the seat
        // along. The handler goes on the seat, and that is the object the card reader gets.
        var seat = PlaceFurniture.Area<LevelDropArea>("Kiddie Ride Seat", ride, RIDE_SEAT_GUID, new Vector2(0f, 0.9f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // Lets the seat take a person, as Mat does for its own top.
        seat.SetCanConsumeCharacters(true);
        var handler = seat.SceneObject.AddComponent<LevelCAToddlerKidsRiderDropAreaHandler>();
        handler._rider = rig;
        handler._soundPlayer = ride.AddComponent<GameSoundPlayer>();
        return handler;
    }

    // Beside the ride a mechanic's spot: sitting there with the wrench, a person tinkers; tightening a bolt while
    // standing there sets the ride going.
    private static void Mechanic(LevelCAToddlerKidsRiderDropAreaHandler ride, float groundTop)
    {
        var spot = Mat("Mechanic Spot", WRENCH_SPOT_X, groundTop, WRENCH_SPOT_GUID, ContentArt.Slate.Lighten(0.4f));
        spot.SceneObject.AddComponent<LevelCAWrenchCaftingDropAreaHandler>();
        spot.SceneObject.AddComponent<LevelLabelHandler>().Label = RIDE_FIX_LABEL;
        var wrench = Wrench(WRENCH_NAME, WRENCH_GUID, new Vector2(WRENCH_X, groundTop));
        wrench.SceneObject.AddComponent<LevelLabelHandler>().Label = RIDE_FIX_LABEL;
        // The wrench's action calls Play on the ride directly. The mechanic's handler gets no
        // reference to the ride, so this subscription is what connects tightening a bolt to the
        // ride moving.
        wrench.OnWrenchFixAction += ride.Play;
    }

    /// <summary>A wrench lying on the floor, to be given to a person's left hand.</summary>
    internal static LevelCAWrenchItemHandler Wrench(string name, string guid, Vector2 position)
    {
        // Shapes are painted in list order, so the pale jaw notch and the pale hole must come
        // after the heads they sit on. They are painted patches, not transparent gaps. The y
        // values count downwards, so bottom - 20 is the middle of the 40 pixel height.
        var wrench = Beings.Thing(name, guid, position, 92, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(60f, 16f), ContentArt.Slate.Lighten(0.2f), 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 20f), 18f, ContentArt.Slate.Lighten(0.2f))),
            VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 20f), new Vector2(16f, 12f), ContentArt.Lilac.Lighten(0.62f), 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 32f, bottom - 20f), 13f, ContentArt.Slate.Lighten(0.2f))),
            VectorShape.Circle(new Vector2(c.X + 32f, bottom - 20f), 5f, ContentArt.Lilac.Lighten(0.62f)) with { OutlineWidth = 0f },
        ]);
        return wrench.SceneObject.AddComponent<LevelCAWrenchItemHandler>();
    }

    // A card reader on a post, linked to the game beside it.
    internal static void Reader(string name, float x, float groundTop, string guid, SceneObject game)
    {
        // The post is plain furniture; the reader itself is a separate area attached to it, so the
        // two keep their own size and sorting.
        var post = PlaceFurniture.Furniture(name + " Post", new Vector2(x, groundTop), PlaceFurniture.StandingSprite("arcade/reader-post", 40, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(16f, 110f), ContentArt.Slate, 6f)),
        ]));
        post.GetComponent<TrovSortingGroup>()!.SortingOrder = -18;
        // The area of 0.5 by 0.6 has the same proportions as the 50 by 60 pixel face drawn for it,
        // so the place that reacts is the place the player sees.
        var reader = PlaceFurniture.Area<LevelArcadeNFC>(name, post, guid, new Vector2(0f, READER_HEIGHT), new Vector2(0.5f, 0.6f));
        // The card looks for this same tag, so the two must be changed together or a swipe will
        // find no reader.
        reader.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.ArcadeNFC];
        var face = reader.SceneObject.AddComponent<SpriteView>();
        reader._spriteRenderer = face;
        // Both faces are prepared here and handed over, so that lighting the reader needs no more
        // than a change of sprite; it starts with the unlit one.
        reader._spriteOff = ReaderFace(false);
        reader._spriteOn = ReaderFace(true);
        face.Sprite = reader._spriteOff;
        face.SortingOrder = 2;
        // The link is a scene object and not a particular handler type, which lets one method
        // serve the boxing mat, the ride's seat and the racing cabinet.
        reader._game = game;
    }

    /// <summary>
    /// The two faces differ in the lamp's colour and in their sprite name. The lamp's offset of -14
    /// puts it above the middle, as y grows downwards in drawings.
    /// </summary>
    private static Sprite? ReaderFace(bool isLit) => ContentArt.Sprite(isLit ? "arcade/reader-lit" : "arcade/reader", 50, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(50f, 60f), ContentArt.Lilac.Darken(0.2f), 8f)),
        VectorShape.Circle(c + new Vector2(0f, -14f), 8f, isLit ? ContentArt.Leaf : ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);

    // The arcade card: swiped over a reader, it starts that reader's game.
    private static void Card(Vector2 position) => Card(position, CARD_GUID);

    /// <summary>An arcade card lying at <paramref name="position"/>, saved under <paramref name="guid"/>.</summary>
    internal static void Card(Vector2 position, string guid)
    {
        var card = new SceneObject(CARD_NAME);
        card.Transform.Position = new Vector3(position, 0f);
        card.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("arcade/card", 66, 42, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(66f, 42f), ContentArt.Lilac, 7f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 33f), new Vector2(66f, 8f), ContentArt.Ink.Lighten(0.25f), 0f) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 17f, bottom - 16f), 10f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The touch box matches the 66 by 42 pixel drawing at 100 pixels to a unit. Its offset of
        // 0.21 is half its height, so the box rests on the card's position and does not reach
        // below the floor.
        card.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.66f, height = 0.42f, offset = new Vector2(0f, 0.21f) };
        card.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        card.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        card.AddComponent<LevelItem>();
        card.AddComponent<LevelDragActionHandler>();
        // Makes the card react to things tagged as arcade readers. The tag names no particular
        // game, so the same card works on the boxing, ride and racing readers.
        var reads = card.AddComponent<LevelDragActionByTagItemHandler>();
        reads.Tags = [LevelTagType.ArcadeNFC];
        reads.TagTestType = LevelTagTestType.Contain;
    }

    // A person on the spot donates coins into the hat beside it.
    private static void Audience(float groundTop)
    {
        var spot = Mat("Audience Spot", AUDIENCE_X, groundTop, AUDIENCE_GUID, ContentArt.Lemon.Lighten(0.3f));
        var hatObject = PlaceFurniture.Furniture("Coin Hat", new Vector2(HAT_X, groundTop), PlaceFurniture.StandingSprite("arcade/coin-hat", 90, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(90f, 16f), ContentArt.Ink.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(58f, 36f), ContentArt.Ink.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
        ]));
        hatObject.GetComponent<TrovSortingGroup>()!.SortingOrder = -16;
        // The catching area sits 0.4 up, just under the top of the hat's crown, which is drawn up
        // to 44 pixels.
        var hat = PlaceFurniture.Area<LevelDropArea>("Coin Hat Inside", hatObject, HAT_GUID, new Vector2(0f, 0.4f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));
        var handler = spot.SceneObject.AddComponent<LevelCAAudienceDropAreaHandler>();
        // The handler sits on the person's spot but its drop area is the hat, so the two must not
        // be swapped.
        handler._dropArea = hat;
        handler._levelSpawner = spot.SceneObject.AddComponent<LevelSpawner>();
        // The coin template is looked up once, now, and the handler keeps whatever this lookup
        // returns.
        handler._coinPrefab = TemplateRegistry.Find(PlaceTraces.PathOf(PlaceTraces.COIN));
    }

    // The tank stands behind its spot; the person there plays with the two fish swimming in it.
    private static void Aquarium(float groundTop)
    {
        // The glass is drawn from 95 to 225 pixels above the floor and the stand up to 100, so
        // they overlap by 5 pixels and no gap shows between them.
        var sprite = PlaceFurniture.StandingSprite("arcade/aquarium", 200, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(180f, 100f), ContentArt.Teal.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(196f, 130f), ContentArt.Sky.Lighten(0.2f).WithAlpha(0.6f), 14f) with { OutlineWidth = 3f },
        ]);
        var tank = PlaceFurniture.Furniture("Arcade Aquarium", new Vector2(AQUARIUM_X, groundTop), sprite);
        tank.GetComponent<TrovSortingGroup>()!.SortingOrder = -25;
        // The water area lies 1.5 above the floor, within the glass, and is 1.9 wide against 1.96
        // for the drawn glass. It therefore reaches 0.95 to either side, and the fish at -0.5 and
        // 0.45 start well inside it.
        var water = PlaceFurniture.Area<LevelDropArea>("Arcade Aquarium Water", tank, AQUARIUM_WATER_GUID, new Vector2(0f, AQUARIUM_WATER_HEIGHT), new Vector2(1.9f, PlaceFurniture.AREA_THICKNESS));
        // Taken from the fish handler's own constant, so the label here can't drift from the one
        // used there.
        water.SceneObject.AddComponent<LevelLabelHandler>()!.Label = LevelCAFishHandler.AQUARIUM_LABEL;
        Fish(water, FIRST_FISH_GUID, -0.5f);
        Fish(water, SECOND_FISH_GUID, 0.45f);
        var spot = Mat("Aquarium Spot", AQUARIUM_SPOT_X, groundTop, AQUARIUM_SPOT_GUID, ContentArt.Sky.Lighten(0.4f));
        var handler = spot.SceneObject.AddComponent<LevelCAAquariumDropAreaHandler>();
        // This handler needs two areas: the water that holds the fish and the mat that holds the
        // person.
        handler._fishDropArea = water;
        handler._characterDropArea = spot;
    }

    /// <summary>
    /// Adds one fish to the water, with x counted from the middle of the tank. If no animal can be
    /// made, nothing is added and the rest of the tank is still built.
    /// </summary>
    private static void Fish(LevelDropArea water, string guid, float x)
    {
        if (PetShopAnimals.Animal(SpineType.Fish, Vector2.Zero, guid, water.Transform) is { } fish)
        {
            // The fish is created at zero under the water area and then moved in local
            // coordinates, so it follows the tank wherever that stands.
            fish.Transform.LocalPosition = new Vector3(x, FISH_HEIGHT, 0f);
            PetMenuPictures.RegisterFor(fish.SceneObject);
        }
    }

    /// <summary>
    /// Places a person and gives them a look. When no person comes back, the look is skipped
    /// without an error and the build goes on.
    /// </summary>
    internal static void Player(string name, string guid, int id, float x, float groundTop, Color hair, Color shirt)
    {
        if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }

    /// <summary>
    /// Puts a skeleton on the owner and starts it in the idle animation. Callers store the result
    /// as it is, so a null ends up in their handler's field.
    /// </summary>
    private static RigPlayer? Rig(SceneObject owner, string path, string idle)
    {
        // Loading comes before any component is added, so a missing skeleton leaves the owner
        // without a half-made rig, and the log names the path.
        if (Resources.Load<RigData>(path) is not { } data)
        {
            Log.Error($"MallArcadeGames: no skeleton[{path}]", owner);
            return null;
        }

        var rig = owner.AddComponent<RigPlayer>()!;
        rig.Data = data;
        rig.InitialAnimation = idle;
        owner.AddComponent<RigMeshView>()!.SortingOrder = -20;
        return rig;
    }

    /// <summary>
    /// Shorthand for a mat whose top is a plain drop area; spots that need a special area type call
    /// the generic version.
    /// </summary>
    internal static LevelDropArea Mat(string name, float x, float groundTop, string guid, Color color) => Mat<LevelDropArea>(name, x, groundTop, guid, color);

    /// <summary>A flat mat on the floor, as wide as a standing person, whose top takes people.</summary>
    internal static T Mat<T>(string name, float x, float groundTop, string guid, Color color)
        where T : LevelDropArea, new()
    {
        // Turns the spot's width into whole pixels, so the drawing and the drop area below come
        // from the same constant.
        var pixels = (int)(SPOT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // The mat's name is part of the sprite's name, which keeps mats of different colours
        // apart; give each mat its own name.
        var mat = PlaceFurniture.Furniture(name, new Vector2(x, groundTop), PlaceFurniture.StandingSprite("arcade/" + name, pixels, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), color, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        // The area is placed by its middle, so half the thickness is taken off to bring its upper
        // edge to MAT_HEIGHT. With a thickness of 0.2, for example, the middle would be at 0.02
        // and the edge at 0.12.
        var area = PlaceFurniture.Area<T>(name + " Top", mat, guid, new Vector2(0f, MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        return area;
    }
}
