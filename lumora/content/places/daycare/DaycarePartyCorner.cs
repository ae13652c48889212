/*
 * Builds a birthday party as a row of separate toys, people and furniture, each made by its own
 * private method that Build calls with a floor position. Most pieces react through level
 * components set up here: the code fills in their animations, ids and labels, and binds their
 * events to the object that should change. Three of them work by switching or starting something
 * else: the present lights a sign, the wand lights the garland, and the birthday pair sets off
 * confetti. Order matters for the garland, whose lit layer must exist before the wand can be bound
 * to it. The cookie tin is built by a class of its own.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Effects;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// Past the romping corner, a birthday party: a gift box that pops its lid and a balloon out on each tap, a party cupboard
/// whose two sliding doors must both be open to show the hats inside, a gift table whose heart lights for a present, the
/// birthday girl who jumps for joy when her best friend is let go on her, a cookie tin, a dance mat that makes whoever
/// stands on it clap and jump, a sparkle wand that lights the garland while someone holds it, and a music box that plays
/// its tune as its lid opens.
/// </summary>
public static class DaycarePartyCorner
{
    /// <summary>
    /// The corner begins where the romping corner ends, and the other x positions are offsets from
    /// here, so widening that corner moves the whole party along. Keep offsets below WIDTH; the
    /// furthest one now is the music box at 14.8 of 16.
    /// </summary>
    public const float START = DaycareRompCorner.START + DaycareRompCorner.WIDTH;
    public const float WIDTH = 16f;
    public const float GIFT_X = START + 1.2f;
    public const float CUPBOARD_X = START + 3.6f;
    /// <summary>
    /// The present starts beside the table, not on it: it is 1.2 left of the table's middle, and
    /// the table reaches only 0.6 to each side.
    /// </summary>
    public const float PRESENT_X = START + 5.4f;
    public const float GIFT_TABLE_X = START + 6.6f;
    public const float BIRTHDAY_X = START + 8f;
    public const float FRIEND_X = START + 9.6f;
    public const float MAT_X = START + 11.6f;
    public const float WAND_X = START + 13.6f;
    public const float MUSIC_BOX_X = START + 14.8f;
    public const float TIN_X = START + 10.6f;

    public const string GIFT_NAME = "Party Gift Box";
    public const string CUPBOARD_NAME = "Party Cupboard";
    public const string LEFT_DOOR_NAME = "Party Cupboard Left Door";
    public const string RIGHT_DOOR_NAME = "Party Cupboard Right Door";
    public const string HAT_NAME = "Party Hat";
    public const string BIRTHDAY_NAME = "Birthday Girl";
    public const string FRIEND_NAME = "Best Friend";
    public const string MAT_NAME = "Dance Mat";
    public const string WAND_NAME = "Sparkle Wand";
    public const string GARLAND_LIGHTS_NAME = "Party Garland Lights";
    public const string MUSIC_BOX_NAME = "Party Music Box";
    public const string PRESENT_NAME = "Wrapped Present";
    public const string GIFT_TABLE_NAME = "Gift Table";
    public const string THANKS_SIGN_NAME = "Thank You Sign";

    /// <summary>The gift table takes what is labelled a present; the present is a toy as well.</summary>
    public const string PRESENT_LABEL = "Present";
    /// <summary>
    /// Readonly protects the reference but not the elements, which is why the present gets a copy
    /// of this array and not the array itself.
    /// </summary>
    public static readonly string[] PresentLabels = ["Toy", PRESENT_LABEL];
    public const string MUSIC_BOX_SKELETON = "Skeletons/Box/Box";

    /// <summary>The tune the music box's opening lid asks for in its animation.</summary>
    public const string MUSIC_BOX_TUNE = Playground.PlaygroundMagicCorner.MUSIC_BOX_TUNE;
    /// <summary>
    /// These ids are used twice, once to make the two people and once to tell the pair event whom
    /// to react to. Both uses must keep the same constant or the pair will not be recognised.
    /// </summary>
    public const int BIRTHDAY_ID = 259_270;
    public const int FRIEND_ID = 259_271;

    public const string JOY_ANIMATION = "CA/General/Look_At_And_Jump_With_Excitement";
    public const string CLAP_ANIMATION = "CA/Cafe_Band/Clapping_Fast";
    /// <summary>
    /// The order is the order of the dance: clapping first, then the jump.
    /// </summary>
    public static readonly string[] DanceAnimations = [CLAP_ANIMATION, JOY_ANIMATION];

    /// <summary>
    /// This must match the cupboard picture, which is 150 pixels high at 100 pixels to a unit; Door
    /// uses it to centre the doors.
    /// </summary>
    public const float CUPBOARD_HEIGHT = 1.5f;
    /// <summary>
    /// A door is 0.88 wide, so sliding it 0.85 clears almost its whole half of the opening. The
    /// left door's right edge moves from -0.01 to -0.86, and the opening begins at -0.88.
    /// </summary>
    public const float DOOR_TRAVEL = 0.85f;

    private const string GIFT_GUID = "6d2f8a41-3b7c-4e95-a1d6-8c4e2f7b9a13";
    private const string CUPBOARD_GUID = "7e3a9b52-4c8d-4fa6-b2e7-9d5f3a8c0b24";
    private const string LEFT_DOOR_GUID = "8f4bac63-5d9e-4ab7-83f8-ae6a4b9d1c35";
    private const string RIGHT_DOOR_GUID = "905cbd74-6eaf-4bc8-94a9-bf7b5cae2d46";
    private const string HAT_GUID = "a16dce85-7fb0-4cd9-a5ba-c08c6dbf3e57";
    private const string BIRTHDAY_GUID = "b27edf96-80c1-4dea-b6cb-d19d7ec04f68";
    private const string FRIEND_GUID = "c38fe0a7-91d2-4efb-87dc-e2ae8fd15a79";
    private const string PAIR_GUID = "d490f1b8-a2e3-4f0c-98ed-f3bf90e26b8a";
    private const string MAT_GUID = "e5a102c9-b3f4-4a1d-a9fe-04c0a1f37c9b";
    private const string WAND_GUID = "f6b213da-c405-4b2e-bafe-15d1b2048dac";
    private const string MUSIC_BOX_GUID = "07c324eb-d516-4c3f-8b0f-26e2c3159ebd";
    private const float MUSIC_BOX_SCALE = 0.9f;
    private const string PRESENT_GUID = "18d435fc-e627-4d5a-9c1f-37f3d42601ce";
    private const string GIFT_TABLE_GUID = "29e54604-f738-4e6b-8d20-48a4e53712df";

    private const float GIFT_SCALE = 0.8f;
    /// <summary>
    /// Wall decorations build on this number: the garland at -60, its lights at -59 and the
    /// thank-you heart at -58, all far behind the items.
    /// </summary>
    private const int WALL_ORDER = -60;
    private const int DOOR_ORDER = 5;

    /// <summary>
    /// Takes the world y of the floor's top edge. The pieces do not depend on one another, except
    /// that the wand needs what Garland returns.
    /// </summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        GiftBox(new Vector2(GIFT_X, groundTop));
        Cupboard(new Vector2(CUPBOARD_X, groundTop));
        GiftTable(new Vector2(GIFT_TABLE_X, groundTop), new Vector2(PRESENT_X, groundTop));
        BirthdayPair(groundTop);
        DanceMat(new Vector2(MAT_X, groundTop));
        // The result is the lit layer, not the garland itself. Handing the whole garland to the
        // wand would make the string vanish when the wand is put down.
        var lights = Garland(new Vector2(START + WIDTH / 2f, groundTop + 4.2f));
        Wand(new Vector2(WAND_X, groundTop), lights);
        MusicBox(new Vector2(MUSIC_BOX_X, groundTop));
        DaycareCookieTin.Build(new Vector2(TIN_X, groundTop));
    }

    // Each tap pops the lid and a balloon jumps out; the box then wiggles back to its idle.
    private static void GiftBox(Vector2 position)
    {
        var box = new SceneObject(GIFT_NAME);
        box.Transform.Position = new Vector3(position, 0f);
        // The scale also applies to the tap shape below, so a box of BOX_SIZE measures 0.8 times
        // that in the room.
        box.Transform.LocalScale = new Vector3(GIFT_SCALE, GIFT_SCALE, 1f);
        var skeleton = box.AddComponent<RigPlayer>();
        skeleton.Data = Resources.Load<RigData>(PlaceGiftBoxes.SKELETON);
        skeleton.InitialAnimation = PlaceGiftBoxes.IDLE;
        box.AddComponent<RigMeshView>();
        // One step below the default item order, so that items of that order are drawn in front of
        // the box.
        box.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default - 1;
        // The box's origin is at its foot. Raising the shape by half its size makes it cover the
        // box from the floor up; without the offset half of it would lie under the floor.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = PlaceGiftBoxes.BOX_SIZE,
            height = PlaceGiftBoxes.BOX_SIZE,
            offset = new Vector2(0f, PlaceGiftBoxes.BOX_SIZE / 2f),
        };
        // The balloon is not made here but named by the guid of the one in the girls' living room,
        // so this box depends on that guid staying valid. At most three balloons are allowed at a
        // time.
        var spawner = PlaceDispenser.Make<LevelSpineSpawner>(box, GIFT_GUID, GirlsHouse.GirlsLivingRoomPartyCorner.BALLOON_GUID, PlaceGiftBoxes.BOX_SIZE, maxInstances: 3);
        // The spawner drives the same player that draws the box, and its animation names must
        // exist in the skeleton loaded above. Its idle is the one the box starts with, so the box
        // returns to the look it had before the tap.
        spawner._skeletonAnimation = skeleton;
        spawner._spawnAnimation = PlaceGiftBoxes.OPEN;
        spawner._idleAnimation = PlaceGiftBoxes.IDLE;
        spawner._soundName = PlaceGiftBoxes.OPEN_SOUND;
    }

    // The hats show only while both doors stand open; each door slides aside on a tap or a drag and keeps its place.
    private static void Cupboard(Vector2 position)
    {
        // The dark inner panel is listed after the body so that it shows on top of it. It is 176
        // by 120 pixels, just what two closed doors side by side have to cover.
        var cupboard = PlaceFurniture.Furniture(CUPBOARD_NAME, position, PlaceFurniture.StandingSprite("daycare/party-cupboard", 200, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 75f), new Vector2(200f, 150f), ContentArt.Sand, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(176f, 120f), ContentArt.Cocoa.Darken(0.2f), 8f) with { OutlineWidth = 0f },
        ]));
        // The shelf is the container that holds the hat, and it receives its two doors at the end
        // of the method, once they have been made.
        var inside = PlaceFurniture.Area<LevelSliderTableContainerArea>(CUPBOARD_NAME + " Shelf", cupboard, CUPBOARD_GUID,
            new Vector2(0f, 0.3f), new Vector2(1.7f, PlaceFurniture.AREA_THICKNESS));
        // The zero position is only temporary, since the hat is moved onto the shelf straight
        // afterwards.
        var hat = PlaceKit.Thing<LevelItem>(HAT_NAME, HAT_GUID, Vector2.Zero, "daycare/party-hat", 50, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 24f, bottom - 2f), new(c.X + 24f, bottom - 2f), new(c.X, bottom - 52f)], ContentArt.Berry, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 52f), 7f, ContentArt.Lemon)),
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 18f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 7f, bottom - 30f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        // The world pose is dropped on purpose, and the next line places the hat half the strip's
        // thickness above the shelf's middle, so its foot rests on the top edge.
        hat.Transform.SetParent(inside.Transform, keepWorldPose: false);
        hat.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        // The hat now belongs to a parent, so it takes the order for items with one in place of
        // its own. The exclamation mark relies on PlaceKit.Thing having added a sorting group;
        // without one this line would throw.
        hat.GetComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.WithItemParent;

        // The left door opens leftwards (towards its smallest place), the right one rightwards.
        inside._leftSlider = Door(cupboard, LEFT_DOOR_NAME, LEFT_DOOR_GUID, -0.45f, -0.45f - DOOR_TRAVEL, -0.45f);
        inside._rightSlider = Door(cupboard, RIGHT_DOOR_NAME, RIGHT_DOOR_GUID, 0.45f, 0.45f, 0.45f + DOOR_TRAVEL);
    }

    /// <summary>
    /// Makes one door as a child of the cupboard, with x, min and max all in the cupboard's local
    /// units. Nothing here checks that x lies between min and max, so the caller has to see to it.
    /// </summary>
    private static LevelSlider Door(SceneObject cupboard, string name, string guid, float x, float min, float max)
    {
        var door = new SceneObject(name, cupboard.Transform);
        // Half of 1.5 plus 0.05 gives 0.8, the middle of the dark panel, which is drawn 80 pixels
        // above the floor.
        door.Transform.LocalPosition = new Vector3(x, CUPBOARD_HEIGHT / 2f + 0.05f, 0f);
        var view = door.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("daycare/party-cupboard-door", 88, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(86f, 118f), ContentArt.Sky, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -30f), 10f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-14f, 20f), 7f, ContentArt.Coral)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(16f, 6f), 6f, ContentArt.Lilac)),
        ]);
        // The door must be drawn in front of the cupboard and the hat, or the hat would show while
        // the doors are shut.
        view.SortingOrder = DOOR_ORDER;
        // The same size as the 88 by 120 pixel picture, so the whole door can be tapped or
        // dragged. Change both together.
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.88f, height = 1.2f };
        // Each door has a guid of its own, apart from the cupboard's, so the two can keep
        // different places.
        door.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var slider = door.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        slider._minValue = min;
        slider._maxValue = max;
        return slider;
    }

    // A present put on the gift table lights its thank-you sign; taken off again, the sign goes dark.
    private static void GiftTable(Vector2 position, Vector2 presentPosition)
    {
        var table = PlaceFurniture.Furniture(GIFT_TABLE_NAME, position, PlaceFurniture.StandingSprite("daycare/gift-table", 120, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 48f, bottom - 30f), new Vector2(10f, 60f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 48f, bottom - 30f), new Vector2(10f, 60f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(120f, 16f), ContentArt.Coral, 5f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // The area's middle is lowered by half its thickness, which brings its upper edge to
        // exactly 0.7, the height of the drawn table top.
        var top = PlaceFurniture.Area<LevelDropArea>(GIFT_TABLE_NAME + " Top", table, GIFT_TABLE_GUID, new Vector2(0f, 0.7f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        // The strip itself is thin and hard to hit, so letting go is accepted over the table's
        // whole picture, 1.2 by 0.7.
        top.LetGoShape = PlaceFurniture.PictureLetGoShape(table, new Vector2(1.2f, 0.7f));
        // This has to equal one of the labels on the present. It carries "Toy" as well, but only
        // this label ties it to the table.
        top.SceneObject.AddComponent<LevelLabelHandler>().Label = PRESENT_LABEL;

        var sign = new SceneObject(THANKS_SIGN_NAME, table.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        var view = sign.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("daycare/thank-you-heart", 70, 62, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-15f, -8f), 18f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(15f, -8f), 18f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-32f, -2f), c + new Vector2(32f, -2f), c + new Vector2(0f, 28f)], ContentArt.Berry)),
        ]);
        view.SortingOrder = WALL_ORDER + 2;
        // The sign starts dark and is switched on only by the present's events below.
        sign.SetActive(false);

        var present = PlaceKit.Thing<LevelItem>(PRESENT_NAME, PRESENT_GUID, presentPosition, "daycare/wrapped-present", 56, 52, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(52f, 42f), ContentArt.Sky, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(10f, 42f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 9f, bottom - 46f), new Vector2(18f, 12f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 9f, bottom - 46f), new Vector2(18f, 12f), ContentArt.Lemon)),
        ]);
        var labels = present.SceneObject.AddComponent<LevelMultiLabelHandler>();
        labels.Labels = [.. PresentLabels];
        var events = present.SceneObject.AddComponent<LevelEventOnMultiLabelDropAreaItemHandler>();
        // The events live on the present and not on the table, so another item with the same label
        // would need its own bindings to light the sign.
        events._multiLabelHandler = labels;
        // The sign is built dark each time, so a present already lying on the table has to be
        // checked once at the start.
        events._checkOnPostInit = true;
        // The sign is passed to the action as an argument, so the lambda captures nothing. Drop
        // and pick-up must stay a matching pair, or the sign would stay lit.
        events.onDropAction.Bind(sign, s => s.SetActive(true));
        events.onPickUp.Bind(sign, s => s.SetActive(false));
    }

    // Let go on the birthday girl, her best friend claps while she jumps for joy, and confetti flies, every time.
    private static void BirthdayPair(float groundTop)
    {
        var birthday = PlacePeople.Person(BIRTHDAY_NAME, BIRTHDAY_GUID, BIRTHDAY_ID, new Vector2(BIRTHDAY_X, groundTop));
        var friend = PlacePeople.Person(FRIEND_NAME, FRIEND_GUID, FRIEND_ID, new Vector2(FRIEND_X, groundTop));
        // Either person may come back as null. The pair event makes no sense with one of them, so
        // the looks, the hug area and the confetti are then left out too.
        if (birthday is null || friend is null)
        {
            return;
        }

        Look(birthday, ContentArt.Berry, ContentArt.Lilac);
        Look(friend, ContentArt.Cocoa, ContentArt.Leaf);

        // The area belongs to the birthday girl and reaches 1.2 to each side of her. Her friend
        // starts 1.6 away, outside it, so she has to be brought over before anything happens.
        PlaceFurniture.Area<LevelDropActionArea>(BIRTHDAY_NAME + " Hug Area", birthday.SceneObject, null, new Vector2(0f, 0.8f), new Vector2(2.4f, 2.4f));
        // The event has its own object above the birthday girl, 2.6 over the floor, and the
        // confetti is added to it, so the burst begins over her head.
        var pair = new SceneObject("Birthday Pair");
        pair.Transform.Position = new Vector3(BIRTHDAY_X, groundTop + 2.6f, 0f);
        pair.AddComponent<PDSceneObject>().SetSceneGuid(PAIR_GUID);
        var events = pair.AddComponent<LevelOnPairInteractionEvent>();
        // The two are found by id and not by reference. The main one jumps and the pair one claps,
        // so swapping the ids would swap the animations.
        events._mainAvatarID = BIRTHDAY_ID;
        events._pairAvatarID = FRIEND_ID;
        events._mainAvatarAnimationName = JOY_ANIMATION;
        events._pairAvatarAnimationName = CLAP_ANIMATION;
        // The confetti is ordered five steps below dragged items, so whatever is being carried
        // stays in front of it.
        var confetti = ParticleBursts.Add(pair, ConfettiSprite(), (int)LevelItem.SortingOrderType.Dragging - 5, 1f,
            new MinMaxValue(0.8f, 1.3f), new MinMaxValue(1.2f, 2.6f), new MinMaxValue(0.08f, 0.14f), 36);
        // Half the normal gravity lets the pieces drift down slowly.
        confetti.Main.GravityMultiplier = 0.5f;
        // Binding Play to the event starts the burst again at each meeting.
        events._onInteractionEvents.Bind(confetti, c => c.Play());
    }

    /// <summary>
    /// The person must not be null; BirthdayPair checks both before calling.
    /// </summary>
    private static void Look(LevelCharacter person, Color hair, Color shirt)
    {
        var look = person.SceneObject.AddComponent<PlacePersonLook>();
        look.Hair = hair;
        look.Shirt = shirt;
    }

    // Whoever is let go on the mat claps, then jumps for joy, then goes back to what she was doing.
    private static void DanceMat(Vector2 position)
    {
        var mat = PlaceFurniture.Furniture(MAT_NAME, position, PlaceFurniture.StandingSprite("daycare/dance-mat", 150, 20, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(150f, 18f), ContentArt.Lilac, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 36f, bottom - 10f), new Vector2(30f, 10f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 10f), new Vector2(30f, 10f), ContentArt.Coral, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 10f), new Vector2(30f, 10f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
        ]));
        // The mat's guid sits on the mat itself, while its area gets null, as the hug area does.
        mat.AddComponent<PDSceneObject>().SetSceneGuid(MAT_GUID);
        var area = PlaceFurniture.Area<LevelDropActionArea>(MAT_NAME + " Area", mat, null, new Vector2(0f, 0.15f), new Vector2(1.5f, 0.6f));
        // The player works on whoever landed, not on the mat. The landing handler below casts the
        // item to an avatar, which gives null for anything that is not one, and passes the result
        // on to Play.
        var player = mat.AddComponent<LevelPlayAnimation>();
        player._animations = [.. DanceAnimations];
        // Played on the next frame: the landing pose would replace a dance started inside the landing.
        area.OnItemEndLandAction += (_, item) => KelmCore.Utils.ExecuteNextFrame(player, () => player.Play(item as ILevelAvatar));
    }

    // A string of little bulbs over the party: dark until someone holds the sparkle wand.
    private static SceneObject Garland(Vector2 position)
    {
        var garland = new SceneObject("Party Garland");
        garland.Transform.Position = new Vector3(position, 0f);
        garland.AddComponent<SpriteView>().Sprite = GarlandSprite(lit: false);
        garland.GetComponent<SpriteView>()!.SortingOrder = WALL_ORDER;
        // The lit bulbs are a second, complete picture laid over the dark one at the same place.
        // Switching this child on and off is enough, and the dark garland never has to change.
        var lights = new SceneObject(GARLAND_LIGHTS_NAME, garland.Transform);
        var view = lights.AddComponent<SpriteView>();
        view.Sprite = GarlandSprite(lit: true);
        // One order above the dark garland; at an equal order it would not be certain which of the
        // two is in front.
        view.SortingOrder = WALL_ORDER + 1;
        lights.SetActive(false);
        return lights;
    }

    /// <summary>
    /// The lights passed in are the inactive layer from Garland. They come on when the wand is put
    /// in a hand and go out when it is taken from one, so both bindings are needed.
    /// </summary>
    private static void Wand(Vector2 position, SceneObject lights)
    {
        var wand = PlaceKit.Thing<LevelItem>(WAND_NAME, WAND_GUID, position, "daycare/sparkle-wand", 46, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 4f), new Vector2(c.X, bottom - 56f), 4f, ContentArt.Lilac)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon(Star(new Vector2(c.X, bottom - 64f), 15f, 7f), ContentArt.Lemon, 2f)),
        ]);
        var hand = wand.SceneObject.AddComponent<LevelOnAvatarHandEventItemHandler>();
        hand._onPutInAvatarHand.Bind(lights, l => l.SetActive(true));
        hand._onPickUpFromAvatarHand.Bind(lights, l => l.SetActive(false));
    }

    // A tap lifts the lid and the tune its opening asks for plays; another tap shuts it. Open or shut is kept.
    private static void MusicBox(Vector2 position)
    {
        var box = new SceneObject(MUSIC_BOX_NAME);
        box.Transform.Position = new Vector3(position, 0f);
        box.Transform.LocalScale = new Vector3(MUSIC_BOX_SCALE, MUSIC_BOX_SCALE, 1f);
        box.AddComponent<PDSceneObject>().SetSceneGuid(MUSIC_BOX_GUID);
        // An offset of 0.37 is about half the height of 0.75, so the tap shape stands on the floor
        // with the box.
        box.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.75f, offset = new Vector2(0f, 0.37f) };
        box.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default - 1;
        var skeleton = box.AddComponent<RigPlayer>();
        skeleton.Data = Resources.Load<RigData>(MUSIC_BOX_SKELETON);
        skeleton.InitialAnimation = "idle";
        box.AddComponent<RigMeshView>();
        var lid = box.AddComponent<LevelSimpleToggleableSpine>();
        lid._skeletonAnimation = skeleton;
        // Both arrays have two entries in the same order, shut first and open second, so they must
        // be kept in step: "close" leads to the first state and "open" to the second.
        lid._idleAnimationsNames = ["idle", string.Empty];
        lid._transitionAnimationsNames = ["close", "open"];
        // The helper connects the animation's events to the sound player. No tune is named here
        // because the opening animation asks for it, so a different skeleton would bring different
        // sounds.
        var sounds = box.AddComponent<LevelSpineObjectEventHelper>();
        sounds._skeletonAnimation = skeleton;
        sounds._gameSoundPlayer = box.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Draws the garland in either state at the same size and with the same layout, so that the lit
    /// picture fits exactly over the dark one. Each state has its own sprite name.
    /// </summary>
    private static Sprite? GarlandSprite(bool lit) => ContentArt.Sprite(lit ? "daycare/party-garland-lit" : "daycare/party-garland", 640, 70, c =>
    {
        var shapes = new List<VectorShape>
        {
            VectorShape.Capsule(c + new Vector2(-300f, -20f), c + new Vector2(300f, -20f), 2f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        };
        Color[] colors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac];
        // Thirteen bulbs, 48 pixels apart, run from -288 through 0 for the seventh to 288, so the
        // row is centred. Another bulb would upset that unless the start moves too.
        for (var i = 0; i < 13; i++)
        {
            var bulb = c + new Vector2(-288f + (i * 48f), 4f);
            // The remainder repeats the five colours: bulb 5 is coral again and bulb 12 is sky.
            // Unlit bulbs ignore the list and are all the same grey.
            var color = lit ? colors[i % colors.Length].Lighten(0.25f) : ContentArt.Slate.Lighten(0.35f);
            shapes.Add(ContentArt.Styled(VectorShape.Ellipse(bulb, new Vector2(16f, 24f), color)));
        }

        return shapes;
    });

    private static Sprite? ConfettiSprite() => ContentArt.Sprite("daycare/party-confetti", 14, 10,
        c => [VectorShape.RoundedRectangle(c, new Vector2(12f, 8f), ContentArt.Berry, 2f) with { OutlineWidth = 0f }], margin: 2);

    /// <summary>
    /// Returns ten corners, 36 degrees apart, alternating between the outer and inner radius, which
    /// gives five points. The minus before the cosine makes the first point face up, because y
    /// grows downwards in a picture. For the wand's 15 and 7, corner 0 is (0, -15) and corner 1
    /// about (4.1, -5.7), so the outline runs clockwise.
    /// </summary>
    private static Vector2[] Star(Vector2 center, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i => center + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)))];
}
