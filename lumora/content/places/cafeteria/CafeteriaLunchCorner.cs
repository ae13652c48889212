/*
 * Builds a furnished strip of the room in code and wires its things together with components and
 * listeners. Build makes the table top, lamp light and toddler first, because Chair takes them in
 * and its listeners act on them; the fork and phone are then parented to the table top. Things and
 * areas that belong together carry the same label text, while the bin, chair and reader switch
 * hidden scene objects on and off from events. CardReader makes the snack box itself, since its
 * scan listener needs the box's enabler. RegisterTemplates stands apart from Build and supplies
 * the cookie that the box names by guid.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The lunch corner past the menu board: a lunch table whose chair puts what a pupil holds onto the table and lights
/// the lamp over it, with a toddler in a high chair who bangs the tray when someone sits down; a fork to eat with, a
/// phone, a lunch box that opens on the table, a recycling bin that thanks for the milk carton, a card reader that
/// lets the snack box open, and the pudding of the day picked on the hallway's sign.
/// </summary>
public static class CafeteriaLunchCorner
{
    /// <summary>
    /// The rightmost thing, the lunch card, stands at READER_X + 1, which is START + 11.2, so 0.8
    /// of this width is left beyond its middle. Moving the reader further right uses that up.
    /// </summary>
    public const float WIDTH = 12f;
    /// <summary>
    /// The corner begins where the room's right extension ends, and the other positions are sums
    /// from here, so a change to the room's width moves the whole corner along.
    /// </summary>
    public const float START = CafeteriaScene.HALF_WIDTH + CafeteriaScene.RIGHT_EXTENSION;

    public const float TABLE_X = START + 3.4f;
    /// <summary>
    /// This comes to START + 1.5. Build puts the pupil another 1.2 to the left, at START + 0.3, so
    /// moving the chair left by more than that 0.3 pushes the pupil out of the corner.
    /// </summary>
    public const float CHAIR_X = TABLE_X - 1.9f;
    public const float HIGH_CHAIR_X = TABLE_X + 1.8f;
    public const float POSTER_X = TABLE_X;
    public const float BIN_X = START + 7f;
    public const float READER_X = START + 10.2f;

    /// <summary>
    /// The height of the table's upper edge above the ground, where dropped things rest. It goes
    /// with the 130 pixel high table picture, so redrawing the table taller or lower means changing
    /// this too.
    /// </summary>
    public const float TABLE_HEIGHT = 1.3f;
    /// <summary>
    /// Used for both the scan pad and the green light, so that the light shows in the middle of the
    /// spot the card is carried over.
    /// </summary>
    public const float READER_HEIGHT = 1.2f;

    public const string TABLE_TOP = "Lunch Table Top";
    public const string CHAIR_SEAT = "Lunch Chair Seat";
    public const string TABLE_LAMP = "Lunch Table Lamp";
    public const string TABLE_LAMP_LIGHT = "Lunch Table Lamp Light";
    public const string TODDLER = "Lunch Toddler";
    public const string FORK = "Lunch Fork";
    public const string PHONE = "Lunch Phone";
    public const string LUNCH_BOX = "Lunch Box";
    public const string BIN = "Recycling Bin";
    public const string BIN_THANKS = "Recycling Bin Thanks";
    public const string MILK_CARTON = "Milk Carton";
    public const string READER = "Lunch Card Reader";
    public const string READER_LIGHT = "Lunch Card Reader Light";
    public const string LUNCH_CARD = "Lunch Card";
    public const string SNACK_BOX = "Snack Box";
    public const string SNACK_TEMPLATE = "Snack_Cookie_L14";
    /// <summary>
    /// Only the start of a name: PuddingPoster adds the index, giving "Pudding Of The Day 0" to
    /// "Pudding Of The Day 2".
    /// </summary>
    public const string PUDDING = "Pudding Of The Day";

    /// <summary>
    /// These labels pair things up by equal text: the fork with the eating check, the lunch box
    /// with the table top, the carton with the bin and the card with the reader. Both sides read
    /// the same constant, so a label can be reworded here without breaking its pair.
    /// </summary>
    public const string FORK_LABEL = "fork";
    public const string LUNCH_TABLE_LABEL = "lunch table";
    public const string RECYCLE_LABEL = "recycle";
    public const string LUNCH_CARD_LABEL = "lunch card";

    public const string EAT_FOLDER = "Food_Table";
    public const string PHONE_FOLDER = "Phone";
    /// <summary>
    /// The toddler's animations are full paths, because they go straight to Create and
    /// SetAnimation. The pupils' animations below are bare names, with the folder handed over
    /// separately as FolderName.
    /// </summary>
    public const string TODDLER_IDLE = "CA/High_Chair/Sit_Idle";
    public const string TODDLER_CHEER = "CA/High_Chair/Slams_Tray";
    public const int TODDLER_ID = 251_451;
    public const string PUPIL = "Lunch Pupil";
    public const int PUPIL_ID = 251_452;
    public const string PUPIL_GUID = "e4a17c93-2b5d-4f86-9c0e-7d3b1a6f2e58";

    /// <summary>
    /// The link between the box and its cookie: RegisterTemplates registers the template under this
    /// guid and SnackBox refers to it by the same one. If the two differed, the box would point at
    /// something other than the cookie.
    /// </summary>
    public const string SNACK_GUID = "6c1e9a4f-3b57-4d82-a0c9-5e7f2b8d1a46";
    public static readonly string[] TemplateGuids = [SNACK_GUID];

    /// <summary>
    /// Identifies the snack box as a placed template. It is separate from SNACK_BOX_GUID, which
    /// identifies the scene object inside that template, and SnackBox sets both.
    /// </summary>
    public const string SNACK_BOX_PREFAB_GUID = "9e4b2d7a-1f63-4c85-b2a0-7d5c8e3f6b19";

    /// <summary>
    /// Each name becomes one LevelCAConfig, in this order, so adding an animation to the list is
    /// enough to put it in the data.
    /// </summary>
    public static readonly string[] EatAnimations = ["Eating_Fork_And_Knife", "Stuffing_Face_With_Food"];
    public static readonly string[] PhoneAnimations = ["Scrolling_Loop", "Texting_Loop"];

    /// <summary>
    /// These ids are fixed in the code rather than made during a build, so a thing has the same id
    /// each time the corner is built. A new thing needs an id of its own. BIN_GUID and READER_GUID
    /// belong to the drop area in the bin and the pad on the reader, not to the furniture around
    /// them.
    /// </summary>
    private const string TABLE_TOP_GUID = "2f7d4c9a-6e13-4b58-9a0d-3c8e5f1b7a62";
    private const string CHAIR_SEAT_GUID = "a4c81e6f-9d25-4b3a-8e70-1f6d3c9b5a28";
    private const string FORK_GUID = "d93a5f1c-7b48-4e26-b0c5-8a2e6d4f1c73";
    private const string PHONE_GUID = "5b8e3c7a-2d91-4f64-a7b3-0e9c6f2d8a15";
    private const string LUNCH_BOX_GUID = "e27c9b4d-5a16-4f83-9c0e-6b3d8a1f7e54";
    private const string BIN_GUID = "7a3f6d2e-8c54-4b19-a6e0-2d9b5c1f4e87";
    private const string MILK_CARTON_GUID = "c58e1a7d-4f29-4b63-8d0a-9e6c3b5f2a41";
    private const string READER_GUID = "1e6b4f9c-3a72-4d85-b1e0-5c8a2d7f3b96";
    private const string LUNCH_CARD_GUID = "8d2a5c7e-6f13-4a94-9b0c-3e7d1f5a8c62";
    private const string SNACK_BOX_GUID = "f41d8b3e-2c67-4a59-8e1b-6a9c4d2f7e38";

    /// <summary>
    /// Draws the lamp and the poster behind things of order 0 and up. The puddings take this plus
    /// one, which is 0, to show in front of their poster.
    /// </summary>
    private const int WALL_ORDER = -1;
    private const int LIGHT_ORDER = 2;
    /// <summary>
    /// Goes both to the drawing and to the template, which have to agree on it. The cookie's 60 by
    /// 24 grows to 102 by 40.8.
    /// </summary>
    private const float SNACK_GROW = 1.7f;

    /// <summary>The cookie the snack box opens into.</summary>
    public static void RegisterTemplates() =>
        // The cookie is drawn bigger than its shapes, a cookie a child sees in the hand.
        CafeteriaSecrets.Template(SNACK_TEMPLATE, SNACK_GUID, 60, 24, GrownArt.Standing("cafeteria/snack-cookie", 60, 24, SNACK_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 12f), new Vector2(56f, 22f), ContentArt.Sand)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 12f, bottom - 13f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 10f, bottom - 10f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]), grow: SNACK_GROW);

    /// <summary>
    /// Puts the corner's things on the ground at the given height. The order of the first lines
    /// matters: Chair, Fork and Phone all need the table top, and Chair also needs the light and
    /// the toddler.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The build scope is held until the method returns, so it also covers the pupil made at
        // the very end.
        using var build = Objects.BeginBuild();
        var top = Table(groundTop);
        var light = Lamp(groundTop);
        var toddler = Toddler(groundTop);
        Chair(groundTop, top, light, toddler);
        Fork(top);
        Phone(top);
        LunchBox(groundTop);
        RecyclingBin(groundTop);
        CardReader(groundTop);
        PuddingPoster(groundTop);

        // A pupil waits by the chair, so that a child has someone to sit down to lunch without a carry across the room.
        if (PlacePeople.Person(PUPIL, PUPIL_GUID, PUPIL_ID, new Vector2(CHAIR_X - 1.2f, groundTop)) is { } pupil)
        {
            // Reached only when a person was really made. Person can return null, and then the
            // corner is complete but has no pupil waiting.
            pupil.SceneObject.AddComponent<PDNewSceneItem>();
            if (pupil.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = ContentArt.Sand;
                look.Shirt = ContentArt.Leaf;
            }
        }
    }

    /// <summary>
    /// Returns the drop area on the table rather than the table itself, because that area is what
    /// the chair, the fork and the phone attach to.
    /// </summary>
    private static LevelDropArea Table(float groundTop)
    {
        // Picture heights are counted up from the bottom edge. The legs reach from 0 to 102, and
        // the slab, centred at 116 and 28 high, covers 102 to 130, so it rests on the legs and
        // ends at the picture's top.
        var table = PlaceFurniture.Furniture("Lunch Table", new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/lunch-table", 260, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 98f, bottom - 51f), new Vector2(22f, 102f), ContentArt.Sky.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 98f, bottom - 51f), new Vector2(22f, 102f), ContentArt.Sky.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(260f, 28f), ContentArt.Sky.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
        ]));
        // The area lies half its thickness below TABLE_HEIGHT so that its upper edge is at the
        // table's edge. Fork and Phone add the same half back: 1.3 minus half plus half puts them
        // at 1.3 above the ground, whatever the thickness is.
        var top = PlaceFurniture.Area<LevelDropArea>(TABLE_TOP, table, TABLE_TOP_GUID, new Vector2(0f, TABLE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.5f, PlaceFurniture.AREA_THICKNESS));
        // The same label as on the lunch box, whose sprite handler goes by it to tell this table
        // from other drop areas.
        top.SceneObject.AddComponent<LevelLabelHandler>().Label = LUNCH_TABLE_LABEL;
        return top;
    }

    // Hung over the table, lit while someone sits at it.
    private static SceneObject Lamp(float groundTop)
    {
        // Stands on its own in the scene, not under the table, so its height is counted from the
        // ground and not from the table.
        var lamp = new SceneObject(TABLE_LAMP);
        lamp.Transform.Position = new Vector3(TABLE_X, groundTop + 3.6f, 0f);
        var view = lamp.AddComponent<SpriteView>();
        view.SortingOrder = WALL_ORDER;
        view.Sprite = ContentArt.Sprite("cafeteria/lunch-lamp", 110, 90, c =>
        [
            VectorShape.Capsule(new Vector2(c.X, c.Y - 45f), new Vector2(c.X, c.Y - 12f), 2f, ContentArt.Slate) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 16f, c.Y - 14f), new(c.X + 16f, c.Y - 14f), new(c.X + 44f, c.Y + 22f), new(c.X - 44f, c.Y + 22f)], ContentArt.Lilac, 4f)),
        ]);
        // A child at the lamp's own position, with a picture of the same 110 by 90 size, so both
        // drawings share one centre. The glow, 24 high around c.Y + 30, runs from 18 to 42 and so
        // starts just inside the shade, whose lower edge is at 22.
        var light = new SceneObject(TABLE_LAMP_LIGHT, lamp.Transform);
        var glow = light.AddComponent<SpriteView>();
        glow.SortingOrder = WALL_ORDER;
        glow.Sprite = ContentArt.Sprite("cafeteria/lunch-lamp-light", 110, 90, c =>
            [VectorShape.Ellipse(new Vector2(c.X, c.Y + 30f), new Vector2(84f, 24f), ContentArt.Lemon.Lighten(0.3f)) with { OutlineWidth = 0f }]);
        // Starts dark. The reference is handed to Chair, whose listeners are what switch it.
        light.SetActive(false);
        return light;
    }

    /// <summary>
    /// Returns null when the toddler's skeleton can't be created. The high chair is already
    /// standing by then and stays, and Chair copes with the missing toddler.
    /// </summary>
    private static BackgroundToddlerSpineManager? Toddler(float groundTop)
    {
        var chair = PlaceFurniture.Furniture("Lunch High Chair", new Vector2(HIGH_CHAIR_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/high-chair", 90, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 2f), new Vector2(c.X - 20f, bottom - 70f), 5f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 30f, bottom - 2f), new Vector2(c.X + 20f, bottom - 70f), 5f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 30f, bottom - 100f), new Vector2(14f, 70f), ContentArt.Coral.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 74f), new Vector2(80f, 14f), ContentArt.Coral.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE),
        ]));
        var toddler = AvatarSpineSkeletons.Create<BackgroundToddlerSpineManager>(TODDLER, SpineType.Toddler, TODDLER_IDLE, chair.Transform);
        if (toddler is null)
        {
            return null;
        }

        // Measured from the high chair, whose seat is drawn around 74 pixels up. The toddler is
        // the chair's child, so moving HIGH_CHAIR_X takes both along.
        toddler.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        // The negative X mirrors the toddler. The high chair stands to the right of the table with
        // its backrest drawn on the right, so its open side is towards the table.
        toddler.Transform.LocalScale = new Vector3(-PlacePeople.SCALE, PlacePeople.SCALE, 1f);
        toddler._backgroundCharacterID = TODDLER_ID;
        if (toddler.GetComponent<Engine.Skeletal.RigMeshView>() is { } view)
        {
            // Drawn one above order 0. The view is looked up and may be absent, in which case the
            // order is left as it is.
            view.SortingOrder = 1;
        }

        return toddler;
    }

    /// <summary>
    /// Hangs the seat's behaviour on one area: where held things go, the lamp and the toddler, and
    /// eating with the fork. The listeners keep hold of the light and the toddler, so both must
    /// exist before this is called.
    /// </summary>
    private static void Chair(float groundTop, LevelDropArea top, SceneObject light, BackgroundToddlerSpineManager? toddler)
    {
        var chair = PlaceFurniture.Furniture("Lunch Chair", new Vector2(CHAIR_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/lunch-chair", 110, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 90f), new Vector2(16f, 120f), ContentArt.Leaf.Darken(0.1f), 5f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 34f, bottom - 30f), new Vector2(12f, 60f), ContentArt.Leaf.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 38f, bottom - 30f), new Vector2(12f, 60f), ContentArt.Leaf.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 66f), new Vector2(104f, 18f), ContentArt.Leaf, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        var seat = PlaceFurniture.Area<LevelSitArea>(CHAIR_SEAT, chair, CHAIR_SEAT_GUID, new Vector2(0f, PlacePeople.SEAT_HEIGHT), new Vector2(1.1f, 0.6f));

        // Sat down at the table, a pupil puts what it holds onto the table with its next let-go.
        seat.SceneObject.AddComponent<LevelDefaultDropAreaOnCharacterReleaseItemsSitAreaHandler>()._defaultDropArea = top;

        var listener = seat.SceneObject.AddComponent<LevelAvatarRestAreaEventListener>();
        // Runs when an avatar has been set down on the seat, not while it is still being carried
        // over it. The light comes on even without a toddler, since only the animation call is
        // skipped on null.
        listener._onAvatarEndDrop.AddListener(() =>
        {
            light.SetActive(true);
            toddler?.SetAnimation(TODDLER_CHEER);
        });
        // Only the light is undone here. The toddler gets no new animation when the pupil is
        // lifted off.
        listener._onAvatarPickUp.AddListener(() => light.SetActive(false));

        // Eating is offered only with the fork in hand.
        var withFork = seat.SceneObject.AddComponent<LevelCALabeledItemInHandHandler>();
        // Must be the text that Fork puts on the fork's label handler; both use FORK_LABEL.
        withFork._label = FORK_LABEL;
        var eat = seat.SceneObject.AddComponent<LevelCADropAreaHandlerWithSearchWithData>();
        // Both eating animations are looked for in the one folder and are meant for the Character
        // skeleton, not the toddler's.
        eat._caData = new LevelCAItemHandlerData
        {
            Name = "CafeteriaLunchEat",
            FolderName = EAT_FOLDER,
            CharacterSpineType = SpineType.Character,
            Configs = [.. EatAnimations.Select(name => new LevelCAConfig(name, 0))],
        };
        // This is what ties the fork check to eating. The check sits on the same seat object, but
        // the eating handler is told of it only through this list.
        eat._conditionalFields = [withFork];
    }

    /// <summary>
    /// The fork is a child of the table top, 0.8 left of its middle, which is the side the chair
    /// stands on.
    /// </summary>
    private static void Fork(LevelDropArea top)
    {
        // Drawn big, with a broad head and handle, so a child tells it from across the table.
        var fork = GirlsLivingRoomKitchenThings.Thing<LevelItem>(FORK, FORK_GUID, top.Transform, new Vector2(-0.8f, PlaceFurniture.AREA_THICKNESS / 2f), 90, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, bottom - 23f), new Vector2(c.X + 2f, bottom - 23f), 9f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 23f), new Vector2(18f, 42f), ContentArt.Slate.Lighten(0.35f), 6f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 8f), new Vector2(c.X + 40f, bottom - 8f), 4f, ContentArt.Slate.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 18f), new Vector2(c.X + 40f, bottom - 18f), 4f, ContentArt.Slate.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 28f), new Vector2(c.X + 40f, bottom - 28f), 4f, ContentArt.Slate.Lighten(0.35f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 38f), new Vector2(c.X + 40f, bottom - 38f), 4f, ContentArt.Slate.Lighten(0.35f))),
        ]);
        // The label the seat's in-hand check looks for. Another item given the same label would
        // carry the same mark as the fork.
        fork.SceneObject.AddComponent<LevelLabelHandler>().Label = FORK_LABEL;
    }

    // Shows its back while held, as a phone does to whoever looks on.
    private static void Phone(LevelDropArea top)
    {
        // Lies on the table top as the fork does, but a little right of the middle, 1.0 away from
        // it, so that the two don't overlap.
        var phone = GirlsLivingRoomKitchenThings.Thing<LevelItem>(PHONE, PHONE_GUID, top.Transform, new Vector2(0.2f, PlaceFurniture.AREA_THICKNESS / 2f), 44, 60, PhoneFront);
        var handler = phone.SceneObject.AddComponent<LevelCAToggleSpriteInHandItemHandlerWithData>();
        // Ties both phone animations to the left hand's bone, which the eating data does not name.
        handler.Data = new LevelCAItemHandlerData
        {
            Name = "CafeteriaLunchPhone",
            FolderName = PHONE_FOLDER,
            CharacterSpineType = SpineType.Character,
            BoneName = LevelCADataHandlerRules.LEFT_HAND,
            Configs = [.. PhoneAnimations.Select(name => new LevelCAConfig(name, 0))],
        };
        // Same 44 by 60 size and the same Berry case as PhoneFront, so the phone keeps its outline
        // and place when the picture is swapped, and only the screen gives way to the dot. Change
        // the case in both.
        handler._phoneBackSprite = PlaceFurniture.StandingSprite("cafeteria/lunch-phone-back", 44, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(40f, 58f), ContentArt.Berry, 8f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 8f, bottom - 48f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
    }

    /// <summary>
    /// Shapes are drawn in list order, so the case comes first and the screen, 30 by 44 inside the
    /// 40 by 58 case, goes over it.
    /// </summary>
    private static IEnumerable<VectorShape> PhoneFront(Vector2 c, float bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(40f, 58f), ContentArt.Berry, 8f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(30f, 44f), ContentArt.Sky.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
    ];

    // Shut on the floor, open on the lunch table; which it shows is kept.
    private static void LunchBox(float groundTop)
    {
        var closed = LunchBoxSprite("cafeteria/lunch-box", open: false);
        // The box is made with the closed drawing, the same shapes as the off sprite below, so it
        // looks the same before its first drop as after being taken off the table.
        var box = Beings.Thing(LUNCH_BOX, LUNCH_BOX_GUID, new Vector2(TABLE_X - 0.6f, groundTop), 90, 60, (c, bottom) => LunchBoxShapes(c, bottom, open: false));
        var label = box.SceneObject.AddComponent<LevelLabelHandler>();
        label.Label = LUNCH_TABLE_LABEL;
        var opens = box.SceneObject.AddComponent<LevelChangeSpriteOnDropAreaItemHandler>();
        // The handler is given the box and its label directly. The label matches the table top's,
        // and that is what makes this table, and not the floor, the place where the open sprite
        // shows.
        opens._levelItem = box;
        opens._labelHandler = label;
        opens._offSprite = closed;
        opens._onSprite = LunchBoxSprite("cafeteria/lunch-box-open", open: true);
    }

    /// <summary>
    /// Both states use one size, 90 by 60 standing on the bottom edge, so the box doesn't jump when
    /// it opens. The two need different keys, as they are different pictures.
    /// </summary>
    private static Sprite? LunchBoxSprite(string key, bool open) => PlaceFurniture.StandingSprite(key, 90, 60, (c, bottom) => LunchBoxShapes(c, bottom, open));

    /// <summary>
    /// Gives the body first in both states, then either the food or the lid with its handle. The
    /// body is 40 high; the food is centred on that edge and drawn over it, so it looks out of the
    /// box, while the lid covers 38 to 50.
    /// </summary>
    private static IEnumerable<VectorShape> LunchBoxShapes(Vector2 c, float bottom, bool open)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(86f, 40f), ContentArt.Coral, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true };
        if (open)
        {
            yield return ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 18f, bottom - 40f), 12f, ContentArt.Berry));
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 16f, bottom - 40f), new Vector2(34f, 20f), ContentArt.Sand, 4f));
        }
        else
        {
            yield return ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(86f, 12f), ContentArt.Coral.Darken(0.15f), 5f));
            yield return ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 54f), new Vector2(c.X + 14f, bottom - 54f), 4f, ContentArt.Slate));
        }
    }

    // A milk carton let go in the bin gets a star and a cheer, again each time it is put back in.
    private static void RecyclingBin(float groundTop)
    {
        var bin = PlaceFurniture.Furniture(BIN, new Vector2(BIN_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/recycling-bin", 110, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(100f, 110f), ContentArt.Leaf, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 108f), new Vector2(108f, 10f), ContentArt.Leaf.Darken(0.2f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 55f), 20f, ContentArt.Cream)),
        ]));
        // The place where the carton comes to rest, inside the bin, only 0.9 wide and as thin as
        // other areas.
        var inside = PlaceFurniture.Area<LevelDropArea>(BIN + " Inside", bin, BIN_GUID, new Vector2(0f, 0.8f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        // Gives letting go a shape of 1.1 by 1.2, in proportion to the bin's 110 by 120 picture,
        // so a child can aim at the bin as a whole and not at the thin strip inside it.
        inside.LetGoShape = PlaceFurniture.PictureLetGoShape(bin, new Vector2(1.1f, 1.2f));
        inside.SceneObject.AddComponent<LevelLabelHandler>().Label = RECYCLE_LABEL;
        // The star is the bin's child, above its top, and stays hidden until the carton's drop
        // listener shows it.
        var thanks = new SceneObject(BIN_THANKS, bin.Transform);
        thanks.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var star = thanks.AddComponent<SpriteView>();
        star.SortingOrder = LIGHT_ORDER;
        star.Sprite = ContentArt.Sprite("cafeteria/recycling-star", 70, 70, c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 30f, 13f), ContentArt.Lemon, 3f))]);
        thanks.SetActive(false);

        var carton = Beings.Thing(MILK_CARTON, MILK_CARTON_GUID, new Vector2(BIN_X + 1f, groundTop), 44, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(40f, 52f), ContentArt.Cream, 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 20f, bottom - 52f), new(c.X, bottom - 68f), new(c.X + 20f, bottom - 52f)], ContentArt.Sky, 2f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 28f), 8f, ContentArt.Sky) with { OutlineWidth = 0f },
        ]);
        carton.SceneObject.AddComponent<LevelLabelHandler>().Label = RECYCLE_LABEL;
        var cheer = carton.SceneObject.AddComponent<LevelEventOnLabelDropAreaItemHandler>();
        // Fetches the label handler added just above, so that line has to come first.
        cheer._labelHandler = carton.SceneObject.GetComponent<LevelLabelHandler>();
        // Asks for the check after set-up as well as on a drop. That matters because the star is
        // hidden in each build, even if the carton is already in the bin.
        cheer._checkOnPostInit = true;
        // The star is shown before the sound is asked for, and a missing sound manager only means
        // silence. Lifting the carton out hides the star again, which is why each new drop can
        // show it anew.
        cheer.onDropAction.AddListener(() =>
        {
            thanks.SetActive(true);
            KelmCore.SoundManager.Instance?.Play(LevelLemonBasket.SUCCESS_SOUND);
        });
        cheer.onPickUp.AddListener(() => thanks.SetActive(false));
    }

    // The lunch card carried over the reader beeps it green, and the snack box by it opens with a tap from then on.
    private static void CardReader(float groundTop)
    {
        var stand = PlaceFurniture.Furniture(READER, new Vector2(READER_X, groundTop), PlaceFurniture.StandingSprite("cafeteria/card-reader", 120, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(20f, 110f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 124f), new Vector2(110f, 46f), ContentArt.Ink.Lighten(0.25f), 8f), ContentArt.LARGE_OUTLINE),
        ]));
        // An area for dragging over, not for dropping: the card is read while it is carried across
        // the pad and need not be let go there.
        var area = PlaceFurniture.Area<LevelDragActionArea>(READER + " Pad", stand, READER_GUID, new Vector2(0f, READER_HEIGHT), new Vector2(1f, 0.6f));
        var lightObject = new SceneObject(READER_LIGHT, stand.Transform);
        lightObject.Transform.LocalPosition = new Vector3(0f, READER_HEIGHT, 0f);
        var lamp = lightObject.AddComponent<SpriteView>();
        lamp.SortingOrder = LIGHT_ORDER;
        lamp.Sprite = ContentArt.Sprite("cafeteria/card-reader-light", 40, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 14f, ContentArt.Leaf.Lighten(0.3f)))]);
        lightObject.SetActive(false);

        // Made before the scan listener because the listener uses it. It stands at START + 9.2,
        // between the bin's things and the reader.
        var box = SnackBox(new Vector2(READER_X - 1f, groundTop));
        var scanner = area.SceneObject.AddComponent<LevelDragActionAreaEventHandler>();
        scanner._dragActionArea = area;
        scanner._label = LUNCH_CARD_LABEL;
        // Each scan beeps. The light and the box are only ever switched on here, so a second scan
        // leaves both as they are.
        scanner.OnScannedAction.AddListener(() =>
        {
            lightObject.SetActive(true);
            KelmCore.SoundManager.Instance?.Play(MachineSounds.BEEP);
            box.SetState(true);
        });

        var card = Beings.Thing(LUNCH_CARD, LUNCH_CARD_GUID, new Vector2(READER_X + 1f, groundTop), 70, 46, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 23f), new Vector2(66f, 42f), ContentArt.Sky, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(50f, 8f), ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 18f, bottom - 16f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        // The same label the scanner was given, so the reader answers to this card and not to the
        // fork or the carton.
        card.SceneObject.AddComponent<LevelLabelHandler>().Label = LUNCH_CARD_LABEL;
    }

    // A tap opens it into a cookie, once the lunch card has been read.
    private static LevelClickEnablerTransformableItemHandler SnackBox(Vector2 position)
    {
        var box = PlaceFurniture.Furniture(SNACK_BOX, position, PlaceFurniture.StandingSprite("cafeteria/snack-box", 80, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(76f, 56f), ContentArt.Lilac, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 30f), 14f, 6f), ContentArt.Lemon, 2f)),
        ]));
        // Gives the box the order of ordinary items instead of furniture's. The sorting group is
        // expected to come with Furniture; without it this line would throw.
        box.GetComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // The shape has the proportions of the 80 by 60 picture. Its offset of 0.3 is half its
        // height, so it reaches from the ground at 0 up to 0.6.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        var sceneObject = box.AddComponent<PDSceneObject>();
        sceneObject.SetSceneGuid(SNACK_BOX_GUID);
        box.AddComponent<StationaryInteractableItem>();
        var opens = box.AddComponent<LevelTransformableObjectHandler>();
        // Names the cookie by guid only, so RegisterTemplates must have registered it for the box
        // to have something to turn into.
        opens._prefabReference = new PDPrefabReference { prefabGuid = SNACK_GUID };

        // Opened once, it stays opened: saved as a placed template, not as part of the room.
        var prefab = box.AddComponent<PDPrefab>();
        prefab.PrefabGuid = SNACK_BOX_PREFAB_GUID;
        // The template holds just this one scene object, whose own guid was set above.
        prefab.SceneObjects = [sceneObject];
        box.AddComponent<PlaceSavedFixture>();
        box.AddComponent<PDNewSceneItem>();

        var enabler = box.AddComponent<LevelClickEnablerTransformableItemHandler>();
        // The enabler stands between the tap and the opening. It is returned so that CardReader
        // can switch it on with SetState(true) when the card is read.
        enabler._transformableObject = opens;
        return enabler;
    }

    // The pudding shown is the one of the menu picked on the hallway's sign; none before one is picked.
    private static void PuddingPoster(float groundTop)
    {
        var poster = new SceneObject("Pudding Poster");
        poster.Transform.Position = new Vector3(POSTER_X, groundTop + 2.4f, 0f);
        var view = poster.AddComponent<SpriteView>();
        // The poster hangs over the table at 2.4, below the lamp at 3.6, and both are at the
        // wall's order so that the people and things in front cover them.
        view.SortingOrder = WALL_ORDER;
        view.Sprite = ContentArt.Sprite("cafeteria/pudding-poster", 120, 100, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(116f, 96f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X + 44f, c.Y + 34f), new Vector2(c.X + 44f, c.Y - 10f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 44f, c.Y - 20f), new Vector2(12f, 18f), ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        // One colour for each menu, in the order of CafeteriaMenus: 0 gets Berry, 1 Cocoa and 2
        // Lemon. The length of this list sets how many puddings are made, so a fourth menu needs a
        // fourth colour.
        Color[] tops = [ContentArt.Berry, ContentArt.Cocoa, ContentArt.Lemon];
        var puddings = new SceneObject?[tops.Length];
        for (var i = 0; i < tops.Length; i++)
        {
            // Copied for the drawing function below. Had that captured i and run after the loop,
            // it would read tops[3], past the end.
            var topColor = tops[i];
            var pudding = new SceneObject($"{PUDDING} {i}", poster.Transform);
            var picture = pudding.AddComponent<SpriteView>();
            picture.SortingOrder = WALL_ORDER + 1;
            picture.Sprite = ContentArt.Sprite($"cafeteria/pudding-{i}", 80, 70, c =>
            [
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 30f, c.Y + 28f), new(c.X + 30f, c.Y + 28f), new(c.X + 22f, c.Y - 10f), new(c.X - 22f, c.Y - 10f)], ContentArt.Peach, 4f)),
                ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, c.Y - 12f), new Vector2(48f, 18f), topColor)),
                VectorShape.Circle(new Vector2(c.X, c.Y - 24f), 6f, ContentArt.Berry.Lighten(0.2f)) with { OutlineWidth = 0f },
            ]);
            // All puddings start hidden, which leaves the poster with just its card and spoon
            // until a menu is picked.
            pudding.SetActive(false);
            puddings[i] = pudding;
        }

        var shows = poster.AddComponent<LevelActivateItemByIndexFromGlobalData>();
        // The place in this array is the number of the menu, so the puddings must stay in the
        // order they were made.
        shows._objects = puddings;
        shows._levelType = LevelType.Cafeteria_L14;
        // The key under which the hallway's choice is kept, taken from LevelHallwayMenu so that
        // the poster reads what the sign writes.
        shows._dataName = LevelHallwayMenu.KEY_PREFIX;
    }
}
