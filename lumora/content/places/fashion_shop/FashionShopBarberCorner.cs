/*
 * Sets up a barber's place: a chair to sit on, a hair machine over it, a tablet for choosing a
 * hairstyle and one waiting customer. Build widens the room, has Station make the set and then
 * adds the customer. Station makes the chair and the tablet before the machine, because the
 * machine holds references to both. The machine gets the hairstyle list as JSON text, while the
 * tablet holds the previewed head. Taps travel through LevelButton listeners: Go calls the
 * machine, the two arrows call the tablet.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.BarbershopMachine;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The barber corner past the makeup table: a chair under the hair machine's hood, its tablet with a head in the chosen
/// hairstyle and two arrows, and a customer waiting. Seat someone, choose on the tablet, press the green Go.
/// </summary>
public static class FashionShopBarberCorner
{
    /// <summary>
    /// World x, like the three positions below it. Chair, tablet and customer stand left to right
    /// at 27.6, 30.7 and 32.6, which leaves 34 - 32.6 = 1.4 units between the customer and the
    /// room's edge.
    /// </summary>
    public const float ROOM_RIGHT_EDGE = 34f;
    public const float CHAIR_X = 27.6f;
    public const float TABLET_X = 30.7f;
    public const float CUSTOMER_X = 32.6f;
    /// <summary>
    /// Lies outside FashionShopCafe.GuestIds, which run from 250311 to 250315, so the customer
    /// shares no character with the café's crowd.
    /// </summary>
    public const int CUSTOMER_ID = 250_305;
    public const string CUSTOMER = "Remy";
    public const string MACHINE_SKELETON = "Skeletons/HairMachine/HairMachine";
    public const string SEAT_GUID = "3f7b1c9e-2d4a-4e86-b5c0-8a1d6f3e9b27";
    public const string TABLET_GUID = "b82e6d1a-9c3f-4b57-a0e4-5d7c2f8a1e63";
    public const string CUSTOMER_GUID = "e5c9a2f7-1b3d-4a68-9e20-7f4b8d1c6a35";
    public const float TABLET_HEAD_SCALE = 0.42f;
    public const float ARROW_SPACING = 0.62f;
    public const float SCREEN_MIDDLE = 1.85f;
    /// <summary>
    /// How far the previewed character's origin lies below the middle of the screen. It goes with
    /// TABLET_HEAD_SCALE: the point 2.35 / 0.42, about 5.6 skeleton units above the origin, lands
    /// in the screen's middle. At a scale of 0.5 the same point would need a depth of about 2.8.
    /// </summary>
    public const float HEAD_DEPTH = 2.35f;

    // Pink, two blues, sunny back hair only, brown, and bald: each with a look of its own on the tablet.
    public const string HAIRSTYLES_JSON = """
        { "hairs": [
          { "skins": ["Hair_Front/1_Color", "Hair_Back/1_Color"], "color": "#FF7EB6" },
          { "skins": ["Hair_Front/2_Color", "Hair_Back/2_Color"], "colorTop": "#6EC6FF", "colorBottom": "#B388FF" },
          { "skins": ["Hair_Back/1_Color"], "color": "#FFD54F" },
          { "skins": ["Hair_Front/1_Color", "Hair_Back/2_Color"], "color": "#8D6E63" },
          { "skins": [] }
        ] }
        """;

    /// <summary>
    /// The corner's drawing order, low to high: chair 8, tablet 12, previewed head 13, arrows 14,
    /// machine 40. The head and the arrows are derived from TABLET_ORDER, so moving the tablet
    /// moves them along.
    /// </summary>
    private const int CHAIR_ORDER = 8;
    private const int MACHINE_ORDER = 40;
    private const int TABLET_ORDER = 12;

    /// <summary>
    /// The customer is optional: when PlacePeople.Person gives null, the corner is still built and
    /// the machine still returned. The build scope opened first lasts until the method returns, so
    /// the customer is made inside it too.
    /// </summary>
    public static LevelBarbershopMachine? Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        var machine = Station(new Vector2(CHAIR_X, groundTop), TABLET_X, SEAT_GUID, TABLET_GUID);
        if (PlacePeople.Person(CUSTOMER, CUSTOMER_GUID, CUSTOMER_ID, new Vector2(CUSTOMER_X, groundTop)) is { } customer)
        {
            var look = customer.SceneObject.AddComponent<PlacePersonLook>()!;
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Sky;
        }

        return machine;
    }

    /// <summary>The chair under the machine's hood and the tablet beside it, as any barber's place sets them up.</summary>
    public static LevelBarbershopMachine Station(Vector2 chairAt, float tabletX, string seatGuid, string tabletGuid)
    {
        // The tablet takes its height from the chair, so both stand on the same ground, while
        // tabletX is a world x and not a distance from the chair. This method neither opens a
        // build scope nor widens the room; Build does both before calling it.
        var seat = Chair(chairAt, seatGuid);
        var tablet = Tablet(new Vector2(tabletX, chairAt.Y), tabletGuid);
        return Machine(chairAt, seat, tablet);
    }

    private static LevelSitArea Chair(Vector2 position, string seatGuid)
    {
        const int WIDTH = 130;
        const int HEIGHT = 150;
        var leather = ContentArt.Berry.Darken(0.1f);
        var sprite = PlaceFurniture.StandingSprite("dressing/barber-chair", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(48f, 8f), ContentArt.Ink.Lighten(0.4f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(16f, 60f), ContentArt.Ink.Lighten(0.5f), 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 48f, bottom - 112f), new Vector2(22f, 76f), leather, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(WIDTH - 6f, 26f), leather.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE),
        ]);
        var chair = PlaceFurniture.Furniture("Barber Chair", position, sprite);
        // Relies on PlaceFurniture.Furniture having put a SpriteView on the chair; the ! only
        // quiets the compiler, so a missing view would throw here. Tablet relies on the same for
        // its stand.
        chair.GetComponent<SpriteView>()!.SortingOrder = CHAIR_ORDER;
        // The offset is measured from the chair's foot. With CHAIR_X the area covers x from 27.0
        // to 28.2 and heights from 0.6 to 1.2 above the ground.
        return PlaceFurniture.Area<LevelSitArea>("Barber Chair Seat", chair, seatGuid, new Vector2(0f, 0.9f), new Vector2(1.2f, 0.6f));
    }

    /// <summary>
    /// The machine is an object of its own at the chair's position, not a child of the chair, so
    /// moving one later does not move the other. The seat and the tablet must already exist, since
    /// they are stored in its fields here.
    /// </summary>
    private static LevelBarbershopMachine Machine(Vector2 position, LevelSitArea seat, LevelBarbershopMachineTablet tablet)
    {
        var obj = new SceneObject("Hair Machine");
        obj.Transform.Position = new Vector3(position, 0f);
        var player = obj.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(MACHINE_SKELETON);
        player.InitialAnimation = "idle";
        player.InitialLoop = true;
        obj.AddComponent<RigMeshView>()!.SortingOrder = MACHINE_ORDER;
        var sound = obj.AddComponent<GameSoundPlayer>();
        var machine = obj.AddComponent<LevelBarbershopMachine>()!;
        machine._skeletonAnimation = player;
        machine._soundPlayer = sound;
        machine._sitArea = seat;
        machine._tablet = tablet;
        // The hairstyles travel inside the code as a text asset made on the spot, so this list
        // needs no registered resource, unlike the skeleton loaded by path above.
        machine._dataTextAsset = new TextAsset("BarberHairstyles", HAIRSTYLES_JSON);

        // The green button on the machine's console: a child's finger is wider than its picture.
        var go = new SceneObject("Go Button", obj.Transform);
        // Measured from the machine's foot. The circle of radius 0.34 reaches from x 0.71 to 1.39,
        // so it starts just right of the seat area, which ends at 0.6, and a tap on Go does not
        // land on the seat.
        go.Transform.LocalPosition = new Vector3(1.05f, 1.75f, 0f);
        go.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.34f };
        var button = go.AddComponent<LevelButton>()!;
        // Set for Go alone; the tablet's arrows keep the button's default.
        button._isPressedForDuration = true;
        button._onClickEvent.AddListener(machine.OnGoButtonClick);
        return machine;
    }

    private static LevelBarbershopMachineTablet Tablet(Vector2 position, string tabletGuid)
    {
        const int WIDTH = 150;
        const int HEIGHT = 260;
        var frame = ContentArt.Ink.Lighten(0.25f);
        var sprite = PlaceFurniture.StandingSprite("dressing/barber-tablet", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(12f, 100f), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(40f, 6f), frame)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 180f), new Vector2(WIDTH - 6f, 150f), frame, 16f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 185f), new Vector2(WIDTH - 30f, 120f), ContentArt.Sky.Lighten(0.55f), 10f)),
        ]);
        var stand = PlaceFurniture.Furniture("Barber Tablet", position, sprite);
        stand.GetComponent<SpriteView>()!.SortingOrder = TABLET_ORDER;
        stand.AddComponent<PDSceneObject>().SetSceneGuid(tabletGuid);
        var tablet = stand.AddComponent<LevelBarbershopMachineTablet>()!;
        // The head shows only through the screen.
        var screen = new SceneObject("Barber Tablet Screen", stand.Transform);
        // The mask has the size and corner radius of the pale screen painted into the stand, 120
        // by 120 px with corners of 10, so a change to the painted screen has to be repeated here.
        screen.Transform.LocalPosition = new Vector3(0f, SCREEN_MIDDLE, 0f);
        screen.AddComponent<MaskShape>().Sprite = ContentArt.Sprite("dressing/barber-tablet-screen", 120, 120, c => [VectorShape.RoundedRectangle(c, new Vector2(120f, 120f), Color.White, 10f) with { OutlineWidth = 0f }]);
        // The head hangs on the stand and not on the mask object, so its position is measured from
        // the stand's foot: 1.85 - 2.35 = -0.5. If no skeleton can be made, the tablet is still
        // returned with its arrows, but _skinsManager stays unset.
        var head = AvatarSpineSkeletons.Create<LevelBarbershopMachineSkinsManager>("Tablet Head", SpineType.Character, null, stand.Transform);
        if (head is not null)
        {
            // Only the head and shoulders show in the screen: the body stands below its lower edge.
            head.Transform.LocalPosition = new Vector3(0f, SCREEN_MIDDLE - HEAD_DEPTH, 0f);
            head.Transform.LocalScale = new Vector3(TABLET_HEAD_SCALE, TABLET_HEAD_SCALE, 1f);
            if (head.SceneObject.GetComponent<RigMeshView>() is { } view)
            {
                view.SortingOrder = TABLET_ORDER + 1;
            }

            tablet._skinsManager = head;
        }

        Arrow(stand, tablet, -1);
        Arrow(stand, tablet, 1);
        return tablet;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and it drives both the drawing and the placing. For
    /// 1 the triangle's tip lies 9 px right of the middle and its base 6 px left; for -1 both are
    /// mirrored. The same factor puts the arrow at -0.62 or 0.62.
    /// </summary>
    private static void Arrow(SceneObject stand, LevelBarbershopMachineTablet tablet, int side)
    {
        var key = side < 0 ? "dressing/barber-arrow-left" : "dressing/barber-arrow-right";
        var sprite = ContentArt.Sprite(key, 44, 44, c =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, c.Y), 20f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + side * 9f, c.Y), new Vector2(c.X - side * 6f, c.Y - 10f), new Vector2(c.X - side * 6f, c.Y + 10f)], ContentArt.Ink)),
        ]);
        var arrow = new SceneObject(side < 0 ? "Tablet Left Arrow" : "Tablet Right Arrow", stand.Transform);
        arrow.Transform.LocalPosition = new Vector3(side * ARROW_SPACING, SCREEN_MIDDLE, 0f);
        var view = arrow.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = TABLET_ORDER + 2;
        arrow.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        var button = arrow.AddComponent<LevelButton>()!;
        // The listener is bound to the tablet passed in, so several stations made by Station each
        // turn their own tablet.
        button._onClickEvent.AddListener(side < 0 ? tablet.OnLeftClickButton : tablet.OnRightClickButton);
    }
}
