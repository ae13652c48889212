/*
 * Builds the playable things at the bedroom's right end, from the guitar to the balcony door,
 * standing them in a row at fixed x positions on one ground height. Build is the entry: it widens
 * the room first, then calls one helper per thing, and the helpers do not depend on each other. A
 * helper makes scene objects, gives them pictures, press shapes and identities, and wires the
 * components to one another; after that the components carry the play. The closet has the most
 * wiring, as its door drives the drawing order, the shelf's contents and, through a shared secret
 * label, the lamp.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The bedroom's play half: Leo and the guitar he strums, chords and all, when it is given to him, a ball pit a child sinks into, the
/// closet whose door swings open on its shelf and lights the closet lamp, a fish tank whose toy submarine goes
/// anywhere in the water, the ladder up to the attic room under its hatch and the balcony door out to the park.
/// </summary>
public static class ModernHouseBedroomPlay
{
    /// <summary>
    /// Positions are the middles of the things, and the pictures are drawn at a hundred pixels to
    /// the unit, so room has to be checked before one is moved. The ball pit, 2 units wide, covers
    /// 110.2 to 112.2; the closet 112.7 to 114.5; the tank 114.85 to 116.55; the hatch over the
    /// ladder 116.75 to 118.25; the balcony door 118.65 to 120.15, which leaves 0.85 of floor
    /// before the room's edge.
    /// </summary>
    public const float GUITAR_X = 108.2f;
    public const float LEO_X = 109.2f;
    public const float BALL_PIT_X = 111.2f;
    public const float CLOSET_X = 113.6f;
    public const float TANK_X = 115.7f;
    public const float LADDER_X = 117.5f;
    public const float BALCONY_X = 119.4f;

    /// <summary>The room ends past the balcony door.</summary>
    public const float ROOM_RIGHT_EDGE = 121f;

    public const string GUITAR = "Bedroom Guitar";
    /// <summary>
    /// The animation and the bone go to the guitar's component as plain names, so both have to be
    /// spelled just as the person's skeleton has them; the compiler cannot catch a mistake here.
    /// </summary>
    public const string GUITAR_ANIMATION = "CA/Guitar/Playing_Guitar";
    public const string GUITAR_BONE = "Guitars";
    public const string LEO = "Leo";
    public const int LEO_ID = 272_104;
    /// <summary>
    /// Height of the drop area above the pit's foot. The mask's height is worked out from it too,
    /// so a change moves both where a child rests and how much of the child is hidden. It lies just
    /// under the top of the pit's box, which is drawn 50 pixels, or 0.5, high.
    /// </summary>
    public const float BALL_PIT_HEIGHT = 0.45f;
    /// <summary>
    /// Used only to find the water's middle, 0.42 above this height. It must agree with the tank's
    /// picture, which draws its water at a fixed place and does not read this value.
    /// </summary>
    public const float TANK_HEIGHT = 1.1f;
    /// <summary>
    /// Middle of the hatch above the ground. The hatch is 0.7 high, so it spans 4.2 to 4.9 and
    /// begins where the ladder's picture, 420 pixels high, ends.
    /// </summary>
    public const float HATCH_HEIGHT = 4.55f;

    /// <summary>Where the submarine may go inside the tank's water, from the water's middle.</summary>
    public static readonly Vector2 SubmarineXBounds = new(-0.55f, 0.55f);
    /// <summary>
    /// The bounds limit the toy's middle, so they leave room for its body. The water is drawn 1.66
    /// by 0.96, reaching 0.83 sideways and 0.48 up or down. At the far right the hull ends at 0.55
    /// + 0.26 = 0.81, and at the lowest point at 0.3 + 0.17 = 0.47, both still in the water. A
    /// bigger toy or a smaller tank needs narrower bounds.
    /// </summary>
    public static readonly Vector2 SubmarineYBounds = new(-0.3f, 0.3f);

    /// <summary>A child in the ball pit plays a little further in from its rim, where the balls are deep.</summary>
    public static readonly Vector2 BallPitPoint = new(0f, -0.1f);

    /// <summary>Shut, the door hides the shelf; open, it stands behind the shelf, still before the closet's back.</summary>
    public const int CLOSET_CLOSED_ORDER = PlaceDecor.STANDING_ORDER + 6;
    /// <summary>
    /// The closet's layers count up from STANDING_ORDER: back wall 2, open door 3, shelf 4, lamp
    /// glow 5, shut door 6. The open door has to stay between back and shelf and the shut one above
    /// the glow, so a new layer must be fitted in without breaking that row.
    /// </summary>
    public const int CLOSET_OPEN_ORDER = PlaceDecor.STANDING_ORDER + 3;
    /// <summary>
    /// The door's broadcaster and the lamp's listener find each other by this label alone; neither
    /// holds a reference to the other, so both must go on using this one constant.
    /// </summary>
    public const string CLOSET_SECRET = "bedroom_closet_lamp";
    public const int BALCONY_DOOR_ID = 27;

    /// <summary>
    /// Identities for the persistent-data components, each used for one object here. A value copied
    /// to a second object would make the two indistinguishable, and changing one cuts the object
    /// off from whatever was kept under the old value.
    /// </summary>
    public const string GUITAR_GUID = "3302f283-af33-42f7-8610-4642d938eed6";
    public const string LEO_GUID = "99f287f0-5dc7-43bd-b45e-a887cba95fba";
    public const string BALL_PIT_GUID = "5ada1043-0940-4c7b-a7fc-d3d76fad3cb2";
    public const string CLOSET_GUID = "700bed7f-003e-4797-8cb3-14073f6b4a19";
    public const string CLOSET_INSIDE_GUID = "bbc36b5c-4841-4652-9710-f8e95318546e";
    public const string CLOSET_SHELF_GUID = "18adeb10-8c6e-4300-bca6-0443f562a343";
    public const string CLOSET_LAMP_GUID = "40dee82f-79c2-40c4-aaf6-959d950ab6c6";
    public const string SUBMARINE_GUID = "e7eafefc-d9c4-4de3-bb7c-e0a9a2e20e1c";
    public const string LADDER_GUID = "94db4d9b-cb0d-4e49-93f0-60326472b874";
    public const string BALCONY_GUID = "9330a7dc-fd25-4133-9e33-6407c6374a2b";
    public const string SLIPPERS_GUID = "8371d61d-1aae-49d6-b9fb-209c6e7cfeda";

    private const int GLOW_ORDER = PlaceDecor.WALL_ORDER + 5;

    /// <summary>
    /// The ground height is passed in and becomes the y of each thing's foot. Call this once per
    /// scene, since a second call would add another full set of objects under the same identities.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The scope stays open until the method returns, also when a helper throws, so the objects
        // made below all fall inside it. Things added to the bedroom later belong after this line.
        using var build = Objects.BeginBuild();
        // The room's limit and the floor take the same edge, so that the floor reaches as far as
        // the room does. Raising one alone would leave the two ending at different places.
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);
        Guitar(new Vector2(GUITAR_X, groundTop));
        // Person may give no one back; the pattern then fails and the colours are skipped, while
        // the rest of the room is still built. The look component is added only to a person who is
        // there.
        if (PlacePeople.Person(LEO, LEO_GUID, LEO_ID, new Vector2(LEO_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa.Darken(0.2f);
            look.Shirt = ContentArt.Sky;
        }

        BallPit(new Vector2(BALL_PIT_X, groundTop));
        Closet(new Vector2(CLOSET_X, groundTop));
        FishTank(new Vector2(TANK_X, groundTop));
        AtticLadder(new Vector2(LADDER_X, groundTop));
        BalconyDoor(new Vector2(BALCONY_X, groundTop));
    }

    // Let go on a person, the guitar goes onto the guitar bone and the person strums it; it stays drawn in its own picture.
    private static void Guitar(Vector2 position)
    {
        var obj = new SceneObject(GUITAR);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("bedroom/guitar", 60, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 96f), new Vector2(12f, 68f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 126f), new Vector2(20f, 14f), ContentArt.Cocoa.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 56f), 20f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 26f), 26f, ContentArt.Coral)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 46f), 8f, ContentArt.Cocoa.Darken(0.4f)) with { OutlineWidth = 0f },
        ]);
        // The object's origin is at the guitar's foot, so the box is lifted by half its height:
        // 1.3 / 2 = 0.65 puts its lower edge on the ground. Its size is the picture's 60 by 130
        // pixels at a hundred to the unit. The other standing things here follow the same
        // half-height rule.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(GUITAR_GUID);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // This component handles the guitar on a person: which animation to play and which bone to
        // hang it on. The strumming component added last is separate and needs no settings here.
        var guitar = obj.AddComponent<LevelSimpleItemOnCharacter>();
        guitar._animationName = GUITAR_ANIMATION;
        guitar._boneName = GUITAR_BONE;
        guitar._useItemOnSpine = false;
        obj.AddComponent<GuitarStrumming>();
    }

    // A child let go in the pit sinks in to the waist: the part below the balls' top is hidden by the pit's mask.
    private static void BallPit(Vector2 position)
    {
        // Five colours for fourteen balls, taken in turn by remainder. As a row holds seven, the
        // second row starts with 7 % 5 = 2, Sky, and so does not repeat the colours of the row
        // below it.
        var colours = new[] { ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Berry };
        // Whole-number division and remainder lay the balls out in two rows of seven. Ball 0 is 80
        // pixels left of the middle and 56 up; ball 6 is at -80 + 6 * 27 = 82; ball 7 starts again
        // at the left, 14 pixels higher. The box is put in front of the list, so it is drawn first
        // and the balls lie over it.
        var pit = PlaceFurniture.Furniture("Bedroom Ball Pit", position, PlaceFurniture.StandingSprite("bedroom/ball-pit", 200, 80, (c, bottom) =>
            Enumerable.Range(0, 14).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 80f + (i % 7 * 27f), bottom - 56f - (i / 7 * 14f)), 12f, colours[i % colours.Length])))
                .Prepend(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(200f, 50f), ContentArt.Lilac, 12f), ContentArt.LARGE_OUTLINE))));
        pit.GetComponent<TrovSortingGroup>()!.SortingOrder = 30;
        // The area is a thin strip hung on the pit at the height where a child rests, not the
        // whole pit. It is 1.8 wide against the picture's 2, which keeps it 0.1 inside the rim on
        // either side.
        var area = PlaceFurniture.Area<LevelBallPitDropArea>("Bedroom Ball Pit Balls", pit, BALL_PIT_GUID, new Vector2(0f, BALL_PIT_HEIGHT), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS));
        // The area has to be told that it takes characters; the conditions added further down then
        // narrow down which ones.
        area.SetCanConsumeCharacters(true);
        // The strip alone would be hard to hit, so letting go counts over a larger shape, 2 by
        // 2.4, as wide as the pit and reaching well above its balls.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(pit, new Vector2(2f, 2.4f));
        area.SceneObject.AddComponent<LevelCABallPitDropAreaHandler>()._dropArea = area;
        // The resting point is looked up by kind of skeleton and by body size, so each size is
        // listed even though the three share BallPitPoint. To seat one size differently, give it
        // its own position here; a size taken off the list would have none.
        area.SceneObject.AddComponent<LevelPositionPerSpineTypeSingleItemDropAreaHandler>()._configs =
        [
            new SpineTypeSitAreaPositionConfig
            {
                spineType = SpineType.Character,
                configs = [.. new[] { AvatarSizeType.Big, AvatarSizeType.Medium, AvatarSizeType.Small }.Select(size => new SpineTypeSitAreaPositionConfig.SizePosition { sizeType = size, position = BallPitPoint })],
            },
        ];
        area.SceneObject.GetComponent<LevelPositionPerSpineTypeSingleItemDropAreaHandler>()!._useOnlyWithDropAreaCA = true;

        // The pit is the children's: Ines, a grown-up, would not fit in it.
        area.SceneObject.AddComponent<LevelConsumerAreaConditionDenyID>().IDs = [RoomGardenAndBath.NANNY_ID];
        // False means that what lies inside the mask is hidden and what lies outside is drawn,
        // which makes the child seem sunk in. Turned round, only the legs would show.
        area.SceneObject.AddComponent<LevelSetAvatarMaskedDropAreaHandler>()._isVisibleInsideMask = false;
        var mask = new SceneObject("Bedroom Ball Pit Mask", pit.Transform);
        // The middle works out as (0.45 + 0.7) / 2 - 0.25 = 0.325 above the pit's foot. The mask
        // is 0.9 high, so it reaches from -0.125, a little below the ground, up to 0.775, near the
        // top of the upper balls.
        mask.Transform.LocalPosition = new Vector3(0f, (BALL_PIT_HEIGHT + 0.7f) / 2f - 0.25f, 0f);
        mask.AddComponent<MaskShape>().Sprite = ContentArt.Sprite("bedroom/ball-pit-mask", 200, 90, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(200f, 90f), Color.White, 12f) with { OutlineWidth = 0f }], margin: 0);
    }

    // A skeleton door to the walk-in closet: behind it a shelf with slippers, which shrink away as the door closes and
    // grow back once it has opened; open, the door is drawn behind the shelf, shut in front of it, and the closet lamp shines.
    private static void Closet(Vector2 position)
    {
        // The closet is two objects at the same place: this one holds the back wall, the shelf and
        // the lamp, and the door is made separately below. Being apart, the door can change its
        // drawing order and be animated without taking the inside along.
        var inside = new SceneObject("Closet Inside");
        inside.Transform.Position = new Vector3(position, 0f);
        inside.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_INSIDE_GUID);
        var back = inside.AddComponent<SpriteView>();
        back.Sprite = PlaceFurniture.StandingSprite("bedroom/closet-inside", 180, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(176f, 296f), ContentArt.Cocoa.Darken(0.2f), 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 250f), new Vector2(c.X + 70f, bottom - 250f), 4f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        back.SortingOrder = PlaceDecor.STANDING_ORDER + 2;
        // An empty holder for what shrinks and grows with the door. The container is given this
        // object and not the inside itself, so the back wall and the lamp keep their size;
        // anything that should vanish with the slippers belongs under it.
        var content = new SceneObject("Closet Content", inside.Transform);
        var shelf = new SceneObject("Closet Shelf", content.Transform);
        shelf.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var shelfView = shelf.AddComponent<SpriteView>();
        shelfView.Sprite = ContentArt.Sprite("bedroom/closet-shelf", 160, 16, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(160f, 14f), ContentArt.Sand, 4f))]);
        shelfView.SortingOrder = PlaceDecor.STANDING_ORDER + 4;
        shelf.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = PlaceFurniture.AREA_THICKNESS };
        shelf.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_SHELF_GUID);
        // The shelf is a drop area of its own, so children can put other things on it too. Things
        // up to 1 unit high are allowed for, and the shelf's box is just a thin strip, 1.5 wide.
        shelf.AddComponent<LevelDropArea>().MaxItemsHeight = 1f;
        var slippers = Beings.Thing("Bedroom Slippers", SLIPPERS_GUID, Vector2.Zero, 70, 26, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 17f, bottom - 12f), new Vector2(32f, 22f), ContentArt.Berry.Lighten(0.3f), 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 17f, bottom - 12f), new Vector2(32f, 22f), ContentArt.Berry.Lighten(0.3f), 10f)) with { Shadow = true },
        ]);
        // The slippers are made at zero and get their real place only once they hang on the shelf.
        // False keeps their local values when the parent changes, and the local position set next
        // replaces them: half the strip's thickness above its middle, which is its upper face, so
        // they stand on the shelf and not in it.
        slippers.Transform.SetParent(shelf.Transform, false);
        slippers.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        slippers.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;

        var lamp = new SceneObject("Closet Lamp", inside.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 2.7f, 0f);
        lamp.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_LAMP_GUID);
        // The off state is an object without a picture, because the unlit lamp shows nothing. It
        // is still needed as the first entry of the pair that is toggled below, where the lit one
        // comes second.
        var off = new SceneObject("Closet Lamp Off", lamp.Transform);
        var on = new SceneObject("Closet Lamp On", lamp.Transform);
        var glow = on.AddComponent<SpriteView>();
        glow.Sprite = ContentArt.Sprite("bedroom/closet-glow", 170, 120, c => [VectorShape.Ellipse(c, new Vector2(168f, 118f), ContentArt.Lemon.WithAlpha(0.35f)) with { OutlineWidth = 0f }], margin: 0);
        // Over the shelf and its back wall, yet under the shut door, so the glow tints the open
        // closet and cannot shine through a closed door. Its colour is see-through at 0.35, which
        // leaves the shelf visible.
        glow.SortingOrder = PlaceDecor.STANDING_ORDER + 5;
        // The closet starts shut, so the lamp starts dark to match.
        on.SetActive(false);
        var looks = lamp.AddComponent<LevelToggleableGameObject>();
        looks._gameObjects = [off, on];
        // Opening the door solves the secret, the broadcaster on the door sends its label, and
        // this listener switches the lamp's two objects. Because it may also be unsolved, shutting
        // the door puts the lamp out again; without that flag it would stay lit after the first
        // opening.
        var listener = lamp.AddComponent<LevelSecretSolvedActionsListenerWithCounter>();
        listener._secretLabel = CLOSET_SECRET;
        listener._canBeUnsolved = true;

        var door = new SceneObject("Closet Door");
        door.Transform.Position = new Vector3(position, 0f);
        door.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.9f, height = 3.2f, offset = new Vector2(0f, 1.6f) };
        door.AddComponent<PDSceneObject>().SetSceneGuid(CLOSET_GUID);
        var sorting = door.AddComponent<TrovSortingGroup>();
        // The first order must agree with the closed idle animation set below. The sorting handler
        // gets the same two constants and swaps between them as the door changes state.
        sorting.SortingOrder = CLOSET_CLOSED_ORDER;
        var player = door.AddComponent<RigPlayer>();
        player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
        player.InitialLoop = false;
        // The skeleton is the one the girls' living room names for its door, so a change to that
        // constant changes this door as well.
        player.Data = Resources.Load<RigData>(GirlsLivingRoomFixtures.DOOR_SKELETON);
        door.AddComponent<RigMeshView>();
        var spineDoor = door.AddComponent<LevelSpineDoor>();
        spineDoor._skeletonAnimation = player;
        var order = door.AddComponent<LevelSpineDoorDynamicSortingHandler>();
        order._door = spineDoor;
        order._sortingGroup = sorting;
        order._openedSortingOrder = CLOSET_OPEN_ORDER;
        order._closedSortingOrder = CLOSET_CLOSED_ORDER;
        door.AddComponent<LevelSolveSecretOnDoorStateHandler>();
        door.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = CLOSET_SECRET;

        // A star sticker on the door goes with it; a sticker left loose at the room's root after a load is tidied away.
        var sticker = new SceneObject("Closet Door Sticker", door.Transform);
        sticker.Transform.LocalPosition = new Vector3(0.45f, 2.3f, 0f);
        var stickerView = sticker.AddComponent<SpriteView>();
        stickerView.Sprite = ContentArt.Sprite("bedroom/door-sticker", 40, 40, c => [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(c, 18f, 8f), ContentArt.Lemon, 2f))], margin: 2);
        stickerView.SortingOrder = 1;
        sticker.AddComponent<LevelDestroyOnNoParent>();

        // Added last because it needs both the finished door and the content holder. It sits on
        // the inside but follows the door's state, which is what ties the two separate objects
        // together.
        var container = inside.AddComponent<LevelSimpleContainerWithScaleAnimation>();
        container._door = spineDoor;
        container._content = content;
    }

    // The toy submarine goes anywhere in the tank's water with the finger, never out of it.
    private static void FishTank(Vector2 position)
    {
        var tank = PlaceFurniture.Furniture("Fish Tank", position, PlaceFurniture.StandingSprite("bedroom/fish-tank", 170, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(150f, 100f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 152f), new Vector2(166f, 96f), ContentArt.Sky.Lighten(0.35f).WithAlpha(0.85f), 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X - 40f, bottom - 112f), new Vector2(40f, 14f), ContentArt.Leaf) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 50f, bottom - 110f), new Vector2(30f, 12f), ContentArt.Sand) with { OutlineWidth = 0f },
        ]));
        tank.GetComponent<TrovSortingGroup>()!.SortingOrder = -10;
        var water = new SceneObject("Fish Tank Water", tank.Transform);
        // The middle of the water is 1.1 + 0.42 = 1.52 above the ground, matching the picture,
        // where the water is drawn 152 pixels up. The submarine hangs on this object, so its
        // bounds count from here; redraw the tank's water and this number has to follow.
        water.Transform.LocalPosition = new Vector3(0f, TANK_HEIGHT + 0.42f, 0f);
        var submarine = new SceneObject("Toy Submarine", water.Transform);
        var view = submarine.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("bedroom/submarine", 60, 34, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 4f), new Vector2(52f, 26f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(4f, -10f), new Vector2(16f, 10f), ContentArt.Lemon.Darken(0.1f), 3f)),
            VectorShape.Circle(c + new Vector2(-8f, 4f), 5f, ContentArt.Sky) with { OutlineWidth = 1.5f },
            VectorShape.Circle(c + new Vector2(8f, 4f), 5f, ContentArt.Sky) with { OutlineWidth = 1.5f },
        ], margin: 2);
        view.SortingOrder = 1;

        // The finger's area is bigger than the little toy, so a child's press finds it.
        submarine.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.5f };
        submarine.AddComponent<PDSceneObject>().SetSceneGuid(SUBMARINE_GUID);
        var slider = submarine.AddComponent<LevelFreePositionSlider>();
        slider._xBounds = SubmarineXBounds;
        slider._yBounds = SubmarineYBounds;
        slider._drawGizmos = false;
    }

    // The ladder up to the attic room: a tap climbs it; nothing is carried up this way.
    private static void AtticLadder(Vector2 position)
    {
        // The rails rise 400 pixels and the seven rungs sit 52 apart, from 52 to 7 * 52 = 364, so
        // the highest stays below the rails' ends. The dark board at 410 closes the top, right
        // under the hatch.
        var ladder = PlaceFurniture.Furniture("Attic Ladder", position, PlaceFurniture.StandingSprite("bedroom/attic-ladder", 110, 420, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 410f), new Vector2(110f, 22f), ContentArt.Cocoa.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 38f, bottom), new Vector2(c.X - 38f, bottom - 400f), 6f, ContentArt.Sand.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 38f, bottom), new Vector2(c.X + 38f, bottom - 400f), 6f, ContentArt.Sand.Darken(0.1f))),
            .. Enumerable.Range(1, 7).Select(i => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 38f, bottom - (i * 52f)), new Vector2(c.X + 38f, bottom - (i * 52f)), 4f, ContentArt.Sand))),
        ]));
        ladder.GetComponent<TrovSortingGroup>()!.SortingOrder = PlaceDecor.STANDING_ORDER + 1;
        ladder.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 4.1f, offset = new Vector2(0f, 2.05f) };
        ladder.AddComponent<PDSceneObject>().SetSceneGuid(LADDER_GUID);
        // The ladder alone knows where the way leads: the level and the building are set together
        // here, and the hatch only passes its taps on. To change the destination, change this
        // line.
        ladder.AddComponent<LevelSwitcherOnClick>().SetLevelAndBuilding(LevelType.ModernHouse_F2_L31, WorldBuildingType.MKR_Modern_Build_T1Z1);

        // The open hatch in the ceiling above the ladder, a thing of the ceiling's: a child taps where the way up
        // shows, and the tap goes on to the ladder.
        var hatch = new SceneObject("Attic Hatch");
        // The hatch is placed from the ladder's own position but is not its child, so it has a
        // press shape and a drawing order of its own. Moving LADDER_X moves both; moving the
        // ladder object later would leave the hatch behind.
        hatch.Transform.Position = new Vector3(position.X, position.Y + HATCH_HEIGHT, 0f);
        var view = hatch.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("bedroom/attic-hatch", 150, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(146f, 66f), ContentArt.Sand.Darken(0.2f), 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(120f, 44f), ContentArt.Cocoa.Darken(0.45f), 4f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = PlaceDecor.STANDING_ORDER + 1;
        hatch.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 0.7f };
        // The ladder's object is handed over here, so it has to be made before the hatch.
        hatch.AddComponent<ClickForwarder>().Target = ladder;
    }

    // The balcony door out to the park, glass shut and open as two pictures: it opens once it comes into view.
    private static void BalconyDoor(Vector2 position)
    {
        var door = new SceneObject("Balcony Door");
        door.Transform.Position = new Vector3(position, 0f);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 2.8f, offset = new Vector2(0f, 1.4f) };
        door.AddComponent<PDSceneObject>().SetSceneGuid(BALCONY_GUID);
        // Both pictures hang on one parent that carries the shape, the identity and the door
        // component. The parent stays active whichever picture shows, so the door keeps working
        // while its children are switched.
        var shut = new SceneObject("Balcony Door Shut", door.Transform);
        var shutView = shut.AddComponent<SpriteView>();
        shutView.Sprite = BalconySprite(open: false);
        shutView.SortingOrder = PlaceDecor.STANDING_ORDER + 1;
        var open = new SceneObject("Balcony Door Open", door.Transform);
        var openView = open.AddComponent<SpriteView>();
        openView.Sprite = BalconySprite(open: true);
        openView.SortingOrder = PlaceDecor.STANDING_ORDER + 1;
        // The door starts shut, with just one picture active. The two have the same drawing order
        // and place, so if both were active they would be drawn over each other.
        open.SetActive(false);
        var way = door.AddComponent<LevelObjectDoorToOtherLevel>();
        way._openDoor = open;
        way._closedDoor = shut;
        // The park is a level outside any building, hence None; the ladder, which stays within the
        // house, names its building.
        way.SetLevelAndBuilding(LevelType.Park_L40, WorldBuildingType.None);
        way.Id = BALCONY_DOOR_ID;
    }

    /// <summary>
    /// One method draws both states so they keep the same size, 150 by 280 pixels, and the frame
    /// does not jump when the pictures are swapped. Each state has its own picture name. Shapes are
    /// listed from back to front: open shows sky, grass and then the door leaf seen edge-on at the
    /// left; shut shows the white door, its glass and then the knob at the right.
    /// </summary>
    private static Sprite? BalconySprite(bool open) => PlaceFurniture.StandingSprite(open ? "bedroom/balcony-open" : "bedroom/balcony-shut", 150, 280, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(146f, 276f), ContentArt.Sky.Lighten(0.5f), 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 40f), new Vector2(120f, 40f), ContentArt.Leaf.Lighten(0.2f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 62f, bottom - 140f), new Vector2(22f, 270f), Color.White.WithAlpha(0.9f), 4f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(146f, 276f), Color.White, 6f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(116f, 230f), ContentArt.Sky.Lighten(0.35f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 52f, bottom - 130f), 6f, ContentArt.Lemon)),
        ]);
}
