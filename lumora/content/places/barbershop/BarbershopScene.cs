/*
 * Registers the barbershop under its level's scene name and builds its contents when that scene is
 * made. Register comes first and sets up the templates that Build relies on. Build then lays out
 * the room, level and hint canvas, fills the shop with its interactive objects inside one build
 * scope, and finishes with the wall pictures and the indoor weather. The constants hold the floor
 * plan in world units, and other classes of the shop read some of them. Customers, tools and
 * stations come mostly from helpers shared with other places.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.Barbershop;

/// <summary>
/// The barbershop, entered by its building on the map: the hair machine with its chair and tablet, at the first visit a
/// hairstyle pack's gift box beside them, a shelf with scissors and two hair sprays, a makeup corner, a changing booth,
/// two customers and the dressing room's mannequin.
/// </summary>
public static class BarbershopScene
{
    /// <summary>
    /// Taken from the level type by a method call, so it cannot be a const, and it stays in step
    /// with the name the level itself uses.
    /// </summary>
    public static readonly string NAME = LevelType.MiniBarbershop_Z1B5L1.GetSceneName();

    /// <summary>
    /// The shop runs from -11 to 11, and the x positions below must stay inside that. The mannequin
    /// at -9.6 and the booth at 9 are the outermost.
    /// </summary>
    public const float HALF_WIDTH = 11f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float MANNEQUIN_X = -9.6f;
    public const float CHAIR_X = -7f;
    public const float TABLET_X = -3.9f;
    /// <summary>
    /// Between the chair at -7 and the tablet at -3.9, so the gift box stands beside the machine it
    /// belongs to.
    /// </summary>
    public const float HAIR_PACK_X = -5.3f;
    public const float SHELF_X = -0.6f;
    public const float SHELF_HEIGHT = 1.1f;
    public const float BOOTH_X = 9f;
    public const float FIRST_CUSTOMER_X = -2.3f;
    public const float SECOND_CUSTOMER_X = 7.1f;
    /// <summary>
    /// Each customer needs an id and a GUID of their own; the two ids differ only in the last
    /// digit.
    /// </summary>
    public const int FIRST_CUSTOMER_ID = 250_306;
    public const int SECOND_CUSTOMER_ID = 250_307;
    public const string SCISSORS = "Hair Scissors";
    public const string PINK_SPRAY = "Pink Hair Spray";
    public const string BLUE_SPRAY = "Blue Hair Spray";
    public const string CAMERA_GUID = "4d1e8b3a-6f2c-4a97-b5d0-3c8e1f6a9b42";
    public const string HINT = "Sit down for a new hairdo! Spray and brush!";
    public const string HINT_KEY = "level_barbershop_hint";

    public static readonly Color PinkTop = ContentArt.Berry.Lighten(0.3f);
    public static readonly Color PinkBottom = ContentArt.Coral.Lighten(0.2f);
    public static readonly Color BlueTop = ContentArt.Sky;
    public static readonly Color BlueBottom = ContentArt.Lilac;

    private const string SEAT_GUID = "9a3f6c1e-2b8d-4e57-a4c0-7d1f3b9e5a26";
    private const string TABLET_GUID = "e7c2a9f4-1d6b-4b83-9e05-5a8d2c7f1b39";
    private const string SHELF_GUID = "2b7e4d9a-5c1f-4a68-8b03-e6f1a3c8d947";
    private const string STOOL_GUID = "6f1c8a3e-9d2b-4e75-a0b4-1c7e5f3a8d62";
    private const string CURTAIN_GUID = "c4a8e2f6-3b9d-4c17-8e50-9f2b6d1a4c83";

    /// <summary>
    /// One array serves both the room and the indoor weather, so the windows and the weather seen
    /// at them keep the same places.
    /// </summary>
    private static readonly float[] s_windowXs = [-4.5f, 5.5f];

    /// <summary>
    /// The templates are registered before the scene, because building the shop loads the gift box
    /// by its template path. Without that template the pack's Build returns null and the box is
    /// simply missing.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        BarbershopHairPack.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        // The scope covers the objects that people and things interact with and closes before the
        // wall decoration is built.
        using (Objects.BeginBuild())
        {
            FashionShopMannequin.Build(GROUND_TOP, MANNEQUIN_X);
            // The machine is kept because the next call writes the pack's hairstyle into its list,
            // so the station has to be built before the pack. The pack's own return value is not
            // used: without a box the shop still opens.
            var machine = FashionShopBarberCorner.Station(new Vector2(CHAIR_X, GROUND_TOP), TABLET_X, SEAT_GUID, TABLET_GUID);
            BarbershopHairPack.Build(machine, new Vector2(HAIR_PACK_X, GROUND_TOP - 0.3f));
            Customer("Zia", "0c5e9b2f-7a4d-4f81-b3e6-8d2a1c5f9e74", FIRST_CUSTOMER_ID, FIRST_CUSTOMER_X, ContentArt.Lemon, ContentArt.Leaf);
            ToolShelf();
            BarbershopMakeupCorner.Build(GROUND_TOP);
            BarbershopBeadRack.Build(GROUND_TOP);
            Customer("Bea", "5b8d1f4a-2e7c-4a39-9c06-f3a7e2b8d015", SECOND_CUSTOMER_ID, SECOND_CUSTOMER_X, ContentArt.Cocoa, ContentArt.Coral);
            FashionShopChangingBooth.Booth(new Vector2(BOOTH_X, GROUND_TOP), STOOL_GUID, CURTAIN_GUID);
        }

        BarbershopFurnishing.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);

        World.LocationWeather.AddIndoor(HALF_WIDTH, s_windowXs);
    }

    /// <summary>
    /// Creating the person can give null; then the customer is left out without an error and the
    /// rest of the shop is built as usual. The hair and shirt colours are set on a look component
    /// added afterwards.
    /// </summary>
    private static void Customer(string name, string guid, int id, float x, Color hair, Color shirt)
    {
        if (PlacePeople.Person(name, guid, id, new Vector2(x, GROUND_TOP)) is { } person)
        {
            var look = person.SceneObject.AddComponent<PlacePersonLook>()!;
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }

    // A low shelf with the scissors and both sprays on its top.
    private static void ToolShelf()
    {
        // The width is in pixels while SHELF_HEIGHT is in world units, so the height is multiplied
        // by the pixels per unit here and the width is divided by it for the drop area below.
        const int WIDTH = 200;
        var height = (int)(SHELF_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wood = ContentArt.Teal.Lighten(0.3f);
        var shelf = PlaceFurniture.Furniture("Tool Shelf", new Vector2(SHELF_X, GROUND_TOP), PlaceFurniture.StandingSprite("barbershop/shelf", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH, height), wood, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH - 30f, 10f), wood.Darken(0.2f))),
        ]));
        PlaceFurniture.Area<LevelDropArea>("Tool Shelf Top", shelf, SHELF_GUID, new Vector2(0f, SHELF_HEIGHT), new Vector2(WIDTH / ContentArt.PIXELS_PER_UNIT, PlaceFurniture.AREA_THICKNESS));
        // The tools are placed in world coordinates, not relative to the shelf. They stand at x
        // -1.15, -0.45 and 0, all taken from SHELF_X, so they move with it.
        var top = GROUND_TOP + SHELF_HEIGHT;
        Scissors(new Vector2(SHELF_X - 0.55f, top));
        GirlsRoomHandHeld.Spray(PINK_SPRAY, "8e2c5a9f-4d1b-4f63-a7e0-2b9d6c3f8a51", new Vector2(SHELF_X + 0.15f, top), PinkTop, PinkBottom);
        GirlsRoomHandHeld.Spray(BLUE_SPRAY, "3a9f7c2e-6b4d-4e18-9d05-c8e1a4f7b236", new Vector2(SHELF_X + 0.6f, top), BlueTop, BlueBottom);
    }

    // Snipping at a head lets bits of hair fall in that head's colours.
    private static void Scissors(Vector2 position)
    {
        var obj = GirlsLivingRoomTable.Thing(SCISSORS, "d6b3f8a1-9c2e-4b57-8a04-7e5c1d9f3b68", position, ScissorsSprite(), 0.64f, 0.4f);
        var tips = new SceneObject("Snipped Hair", obj.Transform);
        // Left of the middle and a little up, towards the blades, which point left in the picture.
        // Turning the picture round would need the sign of x changed as well.
        tips.Transform.LocalPosition = new Vector3(-0.2f, 0.15f, 0f);
        var handler = obj.AddComponent<LevelScissorsParticleSystemOnCharacterAreaItemHandler>()!;
        handler._areaType = LevelCharacterInteractionHandler.AreaType.Head;
        // The handler is limited to the head area and is given the emitter to run; nothing in this
        // method starts it.
        handler._particleSystem = HairBits(tips);
    }

    /// <summary>
    /// Sets up a stream that runs until it is stopped but does not start by itself. At 30 bits a
    /// second, each living 0.5 to 0.9 seconds, about 21 are in the air at once, and 27 at most. The
    /// bit is drawn white and gets its brown from the start colour.
    /// </summary>
    private static ParticleEmitter HairBits(SceneObject at)
    {
        var emitter = at.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("effects/hair-bit", 6, 16, c => [VectorShape.RoundedRectangle(c, new Vector2(4f, 14f), Color.White, 2f) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.5f, 0.9f);
        emitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.6f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.14f);
        emitter.Main.GravityMultiplier = 0.6f;
        emitter.Main.StartColor = ContentArt.Cocoa;
        emitter.Emission.RateOverTime = 30f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.15f;
        return emitter;
    }

    // Drawn larger than life, so the scissors read at a glance beside the sprays.
    private static Sprite? ScissorsSprite() => PlaceFurniture.StandingSprite("barbershop/scissors-big", 64, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 10f), 9f, ContentArt.Berry)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 30f), 9f, ContentArt.Berry)),
        VectorShape.Circle(new Vector2(c.X + 20f, bottom - 10f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 20f, bottom - 30f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 12f, bottom - 13f), new Vector2(c.X - 30f, bottom - 22f), new Vector2(c.X + 12f, bottom - 19f)], ContentArt.Slate.Lighten(0.4f))),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 12f, bottom - 27f), new Vector2(c.X - 30f, bottom - 18f), new Vector2(c.X + 12f, bottom - 21f)], ContentArt.Slate.Lighten(0.4f))),
        VectorShape.Circle(new Vector2(c.X + 8f, bottom - 20f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);
}
