/*
 * Builds the lounge's furniture, items and standing spots, and wires up the animations people play
 * there. Build calls one helper for each thing; the jukebox comes first because the dance floor
 * borrows its sound player, and the shelf comes before the four items that hang under its top.
 * Some animation data is written out in place, while data that is swapped or shared is loaded by
 * name through IcecreamShopAnimationAssets. Spot makes the floor mats that people are let go on,
 * for the dance floor, the photo wall, the espresso machine and the mirror. What happens after
 * Build runs through event listeners: a tap on the jukebox swaps the headphones' data, a tap on
 * the sign swaps the poses, and the end of a look in the mirror brings the hat.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// The parlour's lounge past the treat bar: a jukebox whose tune plays while someone dances on the floor before it and
/// whose tap changes what the headphones play; a shelf with the headphones, a microphone that sings on the dance floor
/// only, sunglasses and a paper sundae hat; a photo wall whose sign swaps its poses; an armchair that shares the sofa's
/// sitting; an espresso machine that works while a person makes coffee at it, and a hat rack whose mirror leaves a hat on.
/// </summary>
public static class IcecreamShopLounge
{
    /// <summary>
    /// The lounge begins where the treat bar ends, and the x positions below are offsets from here,
    /// so a wider treat bar pushes the whole lounge along.
    /// </summary>
    public const float LEFT_X = IcecreamShopTreatBar.RIGHT_X;
    public const float WIDTH = 17f;
    public const float RIGHT_X = LEFT_X + WIDTH;

    public const float JUKEBOX_X = LEFT_X + 1.3f;
    /// <summary>
    /// The mat is 1.5 wide and covers offsets 2.45 to 3.95, between the jukebox's box, which ends
    /// at 1.95, and the shelf, which begins at 4.1.
    /// </summary>
    public const float DANCE_FLOOR_X = LEFT_X + 3.2f;
    public const float SHELF_X = LEFT_X + 5.6f;
    public const float GUEST_X = LEFT_X + 7.6f;
    public const float PHOTO_X = LEFT_X + 9f;
    /// <summary>
    /// The sign's touch box covers offsets 10.05 to 10.95 and the photo mat ends at 9.75, so a tap
    /// on the sign does not land on the mat.
    /// </summary>
    public const float SIGN_X = PHOTO_X + 1.5f;
    public const float ARMCHAIR_X = LEFT_X + 11.6f;
    /// <summary>
    /// The coffee mat lies 1.1 to the left of this and covers offsets 12.25 to 13.75. The
    /// armchair's seat ends at 12.2, so there is hardly any room to move either one closer.
    /// </summary>
    public const float ESPRESSO_X = LEFT_X + 14.1f;
    public const float MIRROR_X = LEFT_X + 15.8f;

    public const float SHELF_HEIGHT = 1.1f;
    public const float SPOT_WIDTH = 1.5f;

    public const string JUKEBOX = "Lounge Jukebox";
    public const string DANCE_FLOOR = "Lounge Dance Floor";
    public const string SHELF_TOP = "Lounge Shelf Top";
    public const string HEADPHONES = "Lounge Headphones";
    public const string MICROPHONE = "Lounge Microphone";
    public const string SUNGLASSES = "Lounge Sunglasses";
    public const string SUNDAE_HAT = "Lounge Sundae Hat";
    public const string PHOTO_SPOT = "Lounge Photo Spot";
    public const string PHOTO_SIGN = "Lounge Photo Sign";
    public const string ARMCHAIR_SEAT = "Lounge Armchair Seat";
    public const string ESPRESSO_SPOT = "Lounge Espresso Spot";
    public const string ESPRESSO_MACHINE = "Lounge Espresso Machine";
    public const string MIRROR_SPOT = "Lounge Mirror Spot";
    public const string GUEST = "Lounge Guest";
    public const int GUEST_ID = 2204;

    /// <summary>
    /// Shared by the dance floor, which carries the label, and the microphone, which looks for it.
    /// Both have to use this constant, or the microphone will not find its floor.
    /// </summary>
    public const string DANCE_FLOOR_LABEL = "dance floor";

    // The data assets, found by name in the level resources' index.
    public const string HEADPHONES_CALM = "LoungeHeadphonesCalm";
    /// <summary>
    /// The swaps compare a loaded asset's Name with these constants, so an asset's own name has to
    /// be the same as the name it is loaded by.
    /// </summary>
    public const string HEADPHONES_PARTY = "LoungeHeadphonesParty";
    public const string PHOTO_KAWAII = "LoungePhotoKawaii";
    public const string PHOTO_BIRTHDAY = "LoungePhotoBirthday";
    public const string SOFA = "LoungeSofa";

    public const string HAT_SKIN = "3";
    public const string ESPRESSO_SKELETON = "Skeletons/BaristaMachine/BaristaMachine";
    public const string ESPRESSO_SKIN = "Barista/Machine_Body";
    /// <summary>
    /// Used twice: as the animation the machine starts with and as the one it goes back to after
    /// the coffee is made.
    /// </summary>
    public const string ESPRESSO_IDLE = "Idle_Closed";
    public const string ESPRESSO_WORKING = "Working";

    /// <summary>
    /// Each name becomes one entry of the dance floor's data, in this order, so a new dance is
    /// added here and nowhere else in this class.
    /// </summary>
    public static readonly string[] Dances = ["Small_Dance", "Happy_Feet", "Chicken_Dance"];

    private const string JUKEBOX_GUID = "5d0e7b3a-91c4-4f62-8a1d-2c6b9e4f7a13";
    private const string DANCE_FLOOR_GUID = "b83f2c6e-4a17-4d95-9e08-6f1c3a7d5b24";
    private const string SHELF_GUID = "1c7a9e5f-3d28-4b64-a0f9-8e2d6c4b1a35";
    private const string HEADPHONES_GUID = "e46b1d8c-7f32-4a59-b2c7-9d0a5e3f6c46";
    private const string MICROPHONE_GUID = "3a8f5c2d-6e91-4b07-8d4a-1f7c9b2e5d57";
    private const string SUNGLASSES_GUID = "9f2d6b4e-1a73-4c58-a9e6-3b8d0c7f2e68";
    private const string SUNDAE_HAT_GUID = "6c4e8a1f-2b95-4d36-b7f0-5a9e3d1c8b79";
    private const string PHOTO_SPOT_GUID = "d17b3f9a-5c42-4e86-9a1b-7e4c2f6d0a8a";
    private const string ARMCHAIR_GUID = "48e2a6c1-9d3f-4b75-8c0e-2f6b9a4d7e9b";
    private const string ESPRESSO_SPOT_GUID = "a59c1e7d-3f64-4a28-b5d9-0c8e4b2f6aac";
    private const string MIRROR_SPOT_GUID = "7b3d9f2a-6c15-4e47-9f8b-1d5a7c3e9bbd";
    private const string GUEST_GUID = "2e6a4c8f-1b97-4d53-a6e2-8f0c5d3b7ace";

    // Behind the mats, so a person's spot is never hidden by what stands behind her.
    private const int WALL_ORDER = -3;
    private const int SPOT_ORDER = -2;
    /// <summary>
    /// In front of the mats (-2) and the wall pieces (-3), yet still below zero like them.
    /// </summary>
    private const int MACHINE_ORDER = -1;
    /// <summary>
    /// The height of the upper edge of a mat's drop area above the floor; Spot works out the middle
    /// of the area from it.
    /// </summary>
    private const float SPOT_HEIGHT = 0.2f;

    public static void Build(float groundTop)
    {
        // The using declaration keeps this scope open until Build returns, also when it leaves by
        // an exception, so everything down to the guest is made inside it.
        using var build = Objects.BeginBuild();
        var jukebox = Jukebox(groundTop);
        // Relies on Jukebox having added the sound player. The exclamation mark checks nothing at
        // run time: without the component, a null would be passed on to the dance floor.
        DanceFloor(groundTop, jukebox.GetComponent<GameSoundPlayer>()!);
        var top = Shelf(groundTop);
        var headphones = Headphones(top);
        // Toggle reads the name of the current data at each tap: calm gives party, and anything
        // else, missing data included, gives calm. Starting from calm, two taps therefore lead to
        // party and back to calm. The listener is added here because only Build holds both the
        // jukebox and the headphones.
        jukebox.GetComponent<LevelOnPointerClickEvent>()!._onClickEvent.AddListener(() => Toggle(headphones, HEADPHONES_CALM, HEADPHONES_PARTY));
        Microphone(top);
        Sunglasses(top);
        SundaeHat(top);
        PhotoWall(groundTop);
        Armchair(groundTop);
        Espresso(groundTop);
        HatRack(groundTop);

        // If no person comes back, the pattern fails and the colours are skipped; the rest of the
        // lounge is built either way.
        if (PlacePeople.Person(GUEST, GUEST_GUID, GUEST_ID, new Vector2(GUEST_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa.Darken(0.2f);
            look.Shirt = ContentArt.Teal.Lighten(0.2f);
        }
    }

    // A tap moves a two-look thing on to its other asset.
    private static void Toggle(LevelCAItemOnBoneHandlerWithSwappableData handler, string first, string second) =>
        handler.SwapData(IcecreamShopAnimationAssets.Load(handler.Data?.Name == first ? second : first));

    private static SceneObject Jukebox(float groundTop)
    {
        var jukebox = PlaceFurniture.Furniture(JUKEBOX, new Vector2(JUKEBOX_X, groundTop), PlaceFurniture.StandingSprite("icecream/jukebox", 130, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(124f, 170f), ContentArt.Berry, 40f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(86f, 60f), ContentArt.Lemon.Lighten(0.3f), 24f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 120f), 18f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(86f, 40f), ContentArt.Sky.Lighten(0.3f), 8f)),
            VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 48f), new Vector2(c.X + 30f, bottom - 48f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]));
        // The middle lies at half the height, 0.95 of 1.9, so the box stands on the floor and
        // covers the whole picture for taps.
        jukebox.AddComponent<CShape>().cShapeModel = PlaceFurniture.Box(1.3f, 1.9f, new Vector2(0f, 0.95f));
        jukebox.AddComponent<PDSceneObject>().SetSceneGuid(JUKEBOX_GUID);
        // Both components are left bare here. DanceFloor passes the player on to its own handler,
        // and Build adds the listener to the click event.
        jukebox.AddComponent<GameSoundPlayer>();
        jukebox.AddComponent<LevelOnPointerClickEvent>();
        return jukebox;
    }

    // The jukebox's tune plays for as long as someone dances on the floor before it.
    private static void DanceFloor(float groundTop, GameSoundPlayer tune)
    {
        var floor = Spot(DANCE_FLOOR, new Vector2(DANCE_FLOOR_X, groundTop), DANCE_FLOOR_GUID, "icecream/dance-floor", ContentArt.Lilac);
        // Put on the same object as the drop area, so that a person standing there brings the
        // microphone under a parent with this label.
        floor.SceneObject.AddComponent<LevelLabelHandler>().Label = DANCE_FLOOR_LABEL;
        var dances = floor.SceneObject.AddComponent<LevelCADropAreaWithSoundHandler>();
        dances._caData = new LevelCAItemHandlerData
        {
            Name = "LoungeDanceFloor",
            FolderName = "Dancing",
            IsSittingCA = true,
            Configs = [.. Dances.Select(name => new LevelCAConfig(name, 1))],
        };
        // The player belongs to the jukebox, not to the mat, so the handler that starts the tune
        // for the dancing plays it through the jukebox.
        dances._soundPlayer = tune;
        dances._soundName = MediaSounds.RECORD_TUNE_1;
    }

    private static LevelDropArea Shelf(float groundTop)
    {
        var shelf = PlaceFurniture.Furniture("Lounge Shelf", new Vector2(SHELF_X, groundTop), PlaceFurniture.StandingSprite("icecream/lounge-shelf", 300, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 130f, bottom - 50f), new Vector2(18f, 100f), ContentArt.Cocoa.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 130f, bottom - 50f), new Vector2(18f, 100f), ContentArt.Cocoa.Lighten(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(300f, 20f), ContentArt.Cocoa.Lighten(0.4f)), ContentArt.LARGE_OUTLINE),
        ]));
        // The middle lies half a thickness below SHELF_HEIGHT, which puts the upper edge exactly
        // at 1.1. The items are placed half a thickness above the middle, so the two halves cancel
        // and they stand at 1.1 whatever the thickness is.
        return PlaceFurniture.Area<LevelDropArea>(SHELF_TOP, shelf, SHELF_GUID, new Vector2(0f, SHELF_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(3f, PlaceFurniture.AREA_THICKNESS));
    }

    // Worn on the head while its songs play; what it plays follows the jukebox and is kept.
    private static LevelCAItemOnBoneHandlerWithSwappableData Headphones(LevelDropArea top)
    {
        // The four items share the 3 wide top at x -1.05, -0.45, 0.2 and 1.05 from its middle, so
        // a new or wider one has to fit between those.
        var headphones = GirlsLivingRoomKitchenThings.Thing<LevelItem>(HEADPHONES, HEADPHONES_GUID, top.Transform, new Vector2(-1.05f, PlaceFurniture.AREA_THICKNESS / 2f), 70, 60, (c, bottom) =>
        [
            VectorShape.Capsule(new Vector2(c.X - 26f, bottom - 22f), new Vector2(c.X - 22f, bottom - 50f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 26f, bottom - 22f), new Vector2(c.X + 22f, bottom - 50f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 22f, bottom - 52f), new Vector2(c.X + 22f, bottom - 52f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 26f, bottom - 16f), new Vector2(20f, 30f), ContentArt.Coral, 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 26f, bottom - 16f), new Vector2(20f, 30f), ContentArt.Coral, 8f)),
        ]);
        var handler = headphones.SceneObject.AddComponent<LevelCAItemOnBoneHandlerWithSwappableData>();
        // The look the headphones begin with; it must be one of the two names that Build gives to
        // Toggle.
        handler.Data = IcecreamShopAnimationAssets.Load(HEADPHONES_CALM);
        handler._saveDataPd = true;
        // Returned so that Build can join the headphones to the jukebox, as neither helper knows
        // of the other.
        return handler;
    }

    // Sings only where the music plays.
    private static void Microphone(LevelDropArea top)
    {
        var microphone = GirlsLivingRoomKitchenThings.Thing<LevelItem>(MICROPHONE, MICROPHONE_GUID, top.Transform, new Vector2(-0.45f, PlaceFurniture.AREA_THICKNESS / 2f), 44, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(14f, 50f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 62f), 18f, ContentArt.Slate.Lighten(0.45f))),
        ]);
        // The condition is a component of its own on the microphone, and it is made first because
        // the singing handler below takes a reference to it.
        var onFloor = microphone.SceneObject.AddComponent<LevelCALabaledAreaInParentConditionalFieldHandler>();
        onFloor._label = DANCE_FLOOR_LABEL;
        var handler = microphone.SceneObject.AddComponent<LevelCAItemHandlerWithSearchWithData>();
        handler.Data = new LevelCAItemHandlerData
        {
            Name = "LoungeMicrophone",
            FolderName = "Singing",
            BoneName = LevelCADataHandlerRules.RIGHT_HAND,
            Configs = [new("Singing_Loop", 0)],
        };
        // Ties the singing to the condition. Without this entry the label would be set but nothing
        // would ask for it, and the song would not be bound to the dance floor.
        handler._conditionalFields = [onFloor];
    }

    // Held, they go on as the glasses the skeleton wears for a pose.
    private static void Sunglasses(LevelDropArea top)
    {
        var glasses = GirlsLivingRoomKitchenThings.Thing<LevelItem>(SUNGLASSES, SUNGLASSES_GUID, top.Transform, new Vector2(0.2f, PlaceFurniture.AREA_THICKNESS / 2f), 110, 50, (c, bottom) =>
        [
            // Big dark lenses, so a child tells the sunglasses from across the lounge.
            VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 30f), new Vector2(c.X + 10f, bottom - 30f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 28f, bottom - 22f), new Vector2(48f, 40f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 28f, bottom - 22f), new Vector2(48f, 40f), ContentArt.Ink)),
        ]);
        // The skin name is joined from the glasses category and /3 into one path, whereas the
        // mirror's hat gives category and skin as two separate fields. The bone is the hand that
        // holds the glasses.
        glasses.SceneObject.AddComponent<LevelCAItemWithSkinHandlerWithData>().Data = new LevelCAItemHandlerData
        {
            Name = "LoungeSunglasses",
            FolderName = "Glasses",
            SkinName = CharacterCategoryType.Accessories_Face_Glasses + "/3",
            BoneName = LevelCADataHandlerRules.RIGHT_HAND,
            Configs = [new("Glasses_Funny_Pose", 1), new("Glasses_Like", 1)],
        };
    }

    // The parlour's paper hat sits on the head for a bow.
    private static void SundaeHat(LevelDropArea top)
    {
        var hat = GirlsLivingRoomKitchenThings.Thing<LevelItem>(SUNDAE_HAT, SUNDAE_HAT_GUID, top.Transform, new Vector2(1.05f, PlaceFurniture.AREA_THICKNESS / 2f), 70, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 32f, bottom - 4f), new(c.X + 32f, bottom - 4f), new(c.X + 20f, bottom - 40f), new(c.X - 20f, bottom - 40f)], ContentArt.Cream, 4f)),
            VectorShape.Capsule(new Vector2(c.X - 28f, bottom - 14f), new Vector2(c.X + 28f, bottom - 14f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 44f), 8f, ContentArt.Berry)),
        ]);
        // Unlike the sunglasses, the hat names no skin: the item itself goes to the bone called
        // Head, so the picture drawn above is what is seen being worn.
        hat.SceneObject.AddComponent<LevelCAItemOnBoneHandlerWithData>().Data = new LevelCAItemHandlerData
        {
            Name = "LoungeSundaeHat",
            FolderName = "Hats_Worn",
            BoneName = "Head",
            Configs = [new("Bow_With_Hat", 1), new("Look_Up_Excited", 1)],
        };
    }

    // The sign swaps the wall's poses, and the choice is kept.
    private static void PhotoWall(float groundTop)
    {
        // Only a backdrop: it gets no touch shape and no id, since the mat in front takes the
        // people and the sign takes the taps.
        var wall = new SceneObject("Lounge Photo Wall");
        wall.Transform.Position = new Vector3(PHOTO_X, groundTop, 0f);
        var view = wall.AddComponent<SpriteView>();
        view.SortingOrder = WALL_ORDER;
        view.Sprite = PlaceFurniture.StandingSprite("icecream/photo-wall", 180, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 130f), new Vector2(176f, 256f), ContentArt.Sky.Lighten(0.35f), 16f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X - 44f, bottom - 210f), 20f, 9f, 5), ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X + 46f, bottom - 180f), 16f, 7f, 5), ContentArt.Berry.Lighten(0.3f), 2f) with { OutlineWidth = 0f },
        ]);
        var spot = Spot(PHOTO_SPOT, new Vector2(PHOTO_X, groundTop), PHOTO_SPOT_GUID, "icecream/photo-spot", ContentArt.Lemon);
        var poses = spot.SceneObject.AddComponent<LevelCADropAreaHandlerWithSwappableData>();
        // The poses the wall begins with. The sign's listener compares against this same constant,
        // so the first tap changes to the birthday set.
        poses._caData = IcecreamShopAnimationAssets.Load(PHOTO_KAWAII);
        poses._saveDataPd = true;

        var sign = PlaceFurniture.Furniture(PHOTO_SIGN, new Vector2(SIGN_X, groundTop), PlaceFurniture.StandingSprite("icecream/photo-sign", 70, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X, bottom - 90f), 4f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 116f), new Vector2(66f, 62f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X - 14f, bottom - 122f), 12f, 5f, 5), ContentArt.Lemon) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 14f, bottom - 108f), new Vector2(20f, 14f), ContentArt.Berry.Lighten(0.3f), 3f)),
        ]));
        // Covers 0.71 to 1.61 above the floor, which is the board of the sign; the post below it
        // does not answer to taps.
        sign.AddComponent<CShape>().cShapeModel = PlaceFurniture.Box(0.9f, 0.9f, new Vector2(0f, 1.16f));
        // The current data is read at the moment of the tap, not when the listener is made, so the
        // swap also goes on rightly from a choice that was kept. The kawaii set gives birthday;
        // anything else, no data included, gives kawaii. Toggle cannot be used for this, as it
        // takes the headphones' type of handler.
        sign.AddComponent<LevelOnPointerClickEvent>()._onClickEvent.AddListener(() =>
            poses.SwapData(IcecreamShopAnimationAssets.Load(poses.GetData()?.Name == PHOTO_KAWAII ? PHOTO_BIRTHDAY : PHOTO_KAWAII)));
    }

    // An armchair has no room to lie in: it keeps the sofa's sitting and always sits.
    private static void Armchair(float groundTop)
    {
        var chair = PlaceFurniture.Furniture("Lounge Armchair", new Vector2(ARMCHAIR_X, groundTop), PlaceFurniture.StandingSprite("icecream/armchair", 150, 140, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(120f, 100f), ContentArt.Teal, 30f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 44f), new Vector2(30f, 70f), ContentArt.Teal.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 44f), new Vector2(30f, 70f), ContentArt.Teal.Darken(0.1f), 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(100f, 40f), ContentArt.Teal.Lighten(0.2f), 12f), ContentArt.LARGE_OUTLINE),
        ]));
        // The seat is an area of its own at the shared seat height, hung under the chair, so a
        // person sits on the cushion and not at floor level.
        var seat = PlaceFurniture.Area<LevelSitArea>(ARMCHAIR_SEAT, chair, ARMCHAIR_GUID, new Vector2(0f, PlacePeople.SEAT_HEIGHT), new Vector2(1.2f, 0.6f));
        var sitting = seat.SceneObject.AddComponent<LevelCADropAreaHandlerWithDataAndOverrides>();
        // Loaded by the sofa's name, so a change to that data also changes what the armchair can
        // offer.
        sitting._caData = IcecreamShopAnimationAssets.Load(SOFA);
        // Keeps the entries whose names begin with Sit_, compared exactly and by case: Sit_A would
        // stay, while sit_A or Lie_A would drop out. The result goes into a new collection, so the
        // sofa's own list is left whole. If the data did not load, the chain gives null and the
        // override becomes an empty list.
        sitting._overrideLevelCAConfigs = [.. sitting._caData?.Configs.Where(config => config.name.StartsWith("Sit_", StringComparison.Ordinal)) ?? []];
        // The filter above only picks the animations; this makes the chair count as sitting
        // whatever the sofa's data says about it.
        sitting._overrideIsSittingCA = LevelCADropAreaHandlerWithDataAndOverrides.OverrideSittingCA.ForceSitting;
    }

    // The machine's own skeleton works while a person makes coffee at it, and closes when she is done.
    private static void Espresso(float groundTop)
    {
        PlaceFurniture.Furniture("Lounge Espresso Counter", new Vector2(ESPRESSO_X, groundTop), PlaceFurniture.StandingSprite("icecream/espresso-counter", 140, 100, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(140f, 100f), ContentArt.Cocoa.Lighten(0.45f), 12f), ContentArt.LARGE_OUTLINE)]));
        var machine = new SceneObject(ESPRESSO_MACHINE);
        // One unit above the floor, so that the machine stands on top of the counter and not
        // inside it.
        machine.Transform.Position = new Vector3(ESPRESSO_X, groundTop + 1f, 0f);
        machine.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var player = machine.AddComponent<RigPlayer>()!;
        // The skin is worn by the skeleton the data makes, so it comes first.
        player.InitialSkin = ESPRESSO_SKIN;
        // Has to follow the skin above. The idle animation is set after it and plays once without
        // looping, since the machine is to rest closed until somebody comes.
        player.Data = Engine.Resources.Resources.Load<RigData>(ESPRESSO_SKELETON);
        player.InitialAnimation = ESPRESSO_IDLE;
        player.InitialLoop = false;
        machine.AddComponent<RigMeshView>()!.SortingOrder = MACHINE_ORDER;

        // Set 1.1 to the left, so the mat's right edge ends 0.35 before the middle of the machine
        // and the person stands beside it without hiding it.
        var spot = Spot(ESPRESSO_SPOT, new Vector2(ESPRESSO_X - 1.1f, groundTop), ESPRESSO_SPOT_GUID, "icecream/espresso-spot", ContentArt.Sand);
        var coffee = spot.SceneObject.AddComponent<LevelCADropAreaWithSpineObjectHandlerWithData>();
        coffee.Data = new LevelCAItemHandlerData
        {
            Name = "LoungeEspresso",
            FolderName = "Coffee_Machine",
            IsSittingCA = true,
            Configs = [new("Makes_Coffee", 1)],
        };
        coffee._skeletonAnimation = player;
        // Both reactions are matched by the avatar's animation name, which must be the same text
        // as in Configs above. At its beginning the machine starts working in a loop; at its end
        // it is sent back to idle. Without the second entry, nothing set here would end the loop.
        coffee._spineReactions =
        [
            new() { AvatarAnimationName = "Makes_Coffee", SpineAnimationName = ESPRESSO_WORKING, Timing = LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.Begining, IsLoop = true },
            new() { AvatarAnimationName = "Makes_Coffee", SpineAnimationName = ESPRESSO_IDLE, Timing = LevelCADropAreaWithSpineObjectHandlerWithData.AnimationTiming.End },
        ];
    }

    // A look in the mirror by the rack ends with one of its hats on.
    private static void HatRack(float groundTop)
    {
        // The rack stands 0.8 to the right of the mat's middle and the mirror 0.3 to the left,
        // both at the wall order, so a person on the mat is drawn in front of them.
        var rack = new SceneObject("Lounge Hat Rack");
        rack.Transform.Position = new Vector3(MIRROR_X + 0.8f, groundTop, 0f);
        var view = rack.AddComponent<SpriteView>();
        view.SortingOrder = WALL_ORDER;
        view.Sprite = PlaceFurniture.StandingSprite("icecream/hat-rack", 90, 240, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 200f), 5f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(70f, 14f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 24f, bottom - 200f), new Vector2(40f, 26f), ContentArt.Coral, 10f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 24f, bottom - 170f), new Vector2(40f, 26f), ContentArt.Leaf, 10f)),
        ]);
        var mirror = new SceneObject("Lounge Mirror");
        mirror.Transform.Position = new Vector3(MIRROR_X - 0.3f, groundTop, 0f);
        var glass = mirror.AddComponent<SpriteView>();
        glass.SortingOrder = WALL_ORDER;
        glass.Sprite = PlaceFurniture.StandingSprite("icecream/lounge-mirror", 110, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(104f, 246f), ContentArt.Sand, 40f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(84f, 226f), ContentArt.Sky.Lighten(0.55f), 32f) with { OutlineWidth = 0f },
        ]);

        var spot = Spot(MIRROR_SPOT, new Vector2(MIRROR_X, groundTop), MIRROR_SPOT_GUID, "icecream/mirror-spot", ContentArt.Coral);
        var look = spot.SceneObject.AddComponent<LevelCADropAreaHandlerWithData>();
        look._caData = new LevelCAItemHandlerData
        {
            Name = "LoungeMirror",
            FolderName = "Mirror",
            IsSittingCA = true,
            Configs = [new("Check_Top", 1), new("Pose_Pretty", 1)],
        };
        // Sits on the same object as the mirror's handler but gets no data from it: category and
        // skin are set here, apart from the animations.
        var hat = spot.SceneObject.AddComponent<LevelCAAddSkinToCharacter>();
        hat._categoryType = CharacterCategoryType.Hat;
        hat._skinName = HAT_SKIN;
        // The only link between the look and the hat. The subscription runs the hat's handler when
        // the animation ends; without it the person would pose and leave with her head as it was.
        look.OnAnimationEndAction += hat.OnAnimationEndHandler;
    }

    // A mat on the floor a person is let go on, taken anywhere over the person's picture above it.
    private static LevelDropArea Spot(string name, Vector2 position, string guid, string spriteKey, Color color)
    {
        // The mat's object gets the name with Mat added, while the plain name goes to the drop
        // area, so looking up a constant such as DANCE_FLOOR finds the area.
        var mat = PlaceFurniture.Furniture(name + " Mat", position, PlaceFurniture.StandingSprite(spriteKey, 150, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 9f), new Vector2(144f, 18f), color.Darken(0.25f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(144f, 18f), color), ContentArt.LARGE_OUTLINE),
        ]));
        // Replaces the order Furniture gave the mat, so that people are drawn over it. It needs
        // the sorting group to be there already; a missing one would stop the build here.
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = SPOT_ORDER;
        // A thin strip whose upper edge lies at SPOT_HEIGHT, with the middle half a thickness
        // lower, so the person's feet come to rest on the mat.
        var area = PlaceFurniture.Area<LevelDropArea>(name, mat, guid, new Vector2(0f, SPOT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(SPOT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // Tells the area that it may take people, which is what all the mats made here are for.
        area.SetCanConsumeCharacters(true);
        // The strip itself is too thin to hit easily, so letting go is tested against a taller
        // shape, as wide as the spot and 2.2 high. Making SPOT_WIDTH larger widens both and may
        // bring neighbouring spots into each other's reach.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, new Vector2(SPOT_WIDTH, 2.2f));
        return area;
    }
}
