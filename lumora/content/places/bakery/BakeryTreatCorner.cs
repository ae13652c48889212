/*
 * Builds two appliances on the bakery floor past the take-away counter: a microwave on a cupboard
 * and a gift card machine with its card beside it. Build opens one build scope and calls Microwave
 * and CardMachine, which assemble objects, sprites and handlers and then wire the handlers to each
 * other through their fields. After that the level's own components do the work; no code here runs
 * during play. Card and reader are joined only by a shared tag and a shared label, so either one
 * has to be changed on both sides.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// Past the take-away counter, the warm-up corner: a microwave that hums while its door is shut on something and
/// stops when it opens, and the bakery's card machine, whose screen shows a heart once the bakery's gift card has
/// been read (kept).
/// </summary>
public static class BakeryTreatCorner
{
    public const float WIDTH = 4.4f;
    /// <summary>
    /// Chained from the bakery's widths, so the corner moves along when a section before it grows.
    /// BakeryScene.RIGHT_END is in turn START plus WIDTH; START must not be derived from it, or the
    /// constants would form a circle and not compile.
    /// </summary>
    public const float START = BakeryScene.HALF_WIDTH + BakeryScene.RIGHT_EXTENSION + BakeryScene.PACKAGING_EXTENSION;
    public const float CUPBOARD_X = START + 1.1f;
    public const float MACHINE_X = START + 2.7f;
    /// <summary>
    /// Where the microwave's base sits above the floor; it has to agree with the height of the
    /// cupboard's drawing, or the oven floats or sinks.
    /// </summary>
    public const float CUPBOARD_HEIGHT = 0.9f;
    public const float MICROWAVE_HEIGHT = 0.7f;
    public const string MICROWAVE = "Microwave";
    public const string MICROWAVE_INSIDE = "Microwave Inside";
    public const string MICROWAVE_DOOR = "Microwave Door";
    public const string CARD_MACHINE = "Gift Card Machine";
    public const string CARD_READER = "Gift Card Reader";
    public const string CARD_NAME = "Bakery Gift Card";
    /// <summary>
    /// Put on both the reader and the card, which is how this card is told from other cards with
    /// the same tag.
    /// </summary>
    public const string GIFT_LABEL = "Bakery_Gift_Card";
    public const string CARD_GUID = "5df2b789-aec0-48e0-adbf-5b7c9eadc13a";

    public static void Build(float groundTop)
    {
        // Declared with using, so the scope stays open until both appliances are built and closes
        // when the method returns.
        using var build = Objects.BeginBuild();
        Microwave(groundTop);
        CardMachine(groundTop);
    }

    /// <summary>
    /// Nests the objects as cupboard, oven, door, so the positions below are relative to the parent
    /// and the whole set follows the cupboard.
    /// </summary>
    private static void Microwave(float groundTop)
    {
        var cupboard = PlaceFurniture.Furniture("Microwave Cupboard", new Vector2(CUPBOARD_X, groundTop), PlaceFurniture.StandingSprite("bakery/microwave-cupboard", 150, 90, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(150f, 90f), ContentArt.Sand, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true }]));
        var oven = new SceneObject(MICROWAVE, cupboard.Transform);
        oven.Transform.LocalPosition = new Vector3(0f, CUPBOARD_HEIGHT, 0f);
        oven.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("bakery/microwave", 130, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(130f, 70f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X - 14f, bottom - 35f), new Vector2(82f, 50f), ContentArt.Ink.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
        ]);
        oven.GetComponent<SpriteView>()!.SortingOrder = 1;
        // Shifted 0.14 to the left like the dark window in the drawing and the door below, so
        // things put inside stand behind the glass and not behind the right-hand panel.
        var inside = PlaceFurniture.Area<LevelDropArea>(MICROWAVE_INSIDE, oven, "6ea3c89a-bfd1-49f1-bec0-6c8dafbed24b", new Vector2(-0.14f, 0.1f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));

        // The glass door, shut over what warms inside; a tap opens it to take it out.
        var door = new SceneObject(MICROWAVE_DOOR, oven.Transform);
        // Half of the microwave's height of 0.7, as the door's sprites are drawn around their
        // centre while the oven stands on its base.
        door.Transform.LocalPosition = new Vector3(-0.14f, 0.35f, 0f);
        door.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.6f };
        door.AddComponent<PDSceneObject>().SetSceneGuid("7fb4d9ab-c0e2-4a02-8fd1-7d9eb0cfe35c");
        // An alpha of 0.55 lets the food show through the shut glass. Order 3 puts the pane in
        // front of the oven's 1.
        var shut = Look(door, MICROWAVE_DOOR + " Shut", ContentArt.Sprite("bakery/microwave-door", 86, 54, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(82f, 50f), ContentArt.Sky.Lighten(0.2f) with { A = 0.55f }, 6f))]), Vector2.Zero, 3);
        // The open door is a narrow strip moved 0.52 to the left, like a pane seen edge-on at its
        // hinge, which leaves the window free.
        var open = Look(door, MICROWAVE_DOOR + " Open", ContentArt.Sprite("bakery/microwave-door-open", 24, 54, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(20f, 50f), ContentArt.Sky.Lighten(0.2f), 6f))]), new Vector2(-0.52f, 0f), 3);
        // The microwave starts shut, so just one of the two looks is visible; LevelDoor is given
        // both below.
        open.SetActive(false);
        var levelDoor = door.AddComponent<LevelDoor>();
        levelDoor._opened = open;
        levelDoor._closed = shut;

        // Ties door, drop area and sounds together. It sits on the oven, while the door and the
        // area are the oven's children. The three sound names are the washing machine's, so
        // changing those constants changes the microwave too.
        var helper = oven.AddComponent<LevelAppliancesMachineHelper>();
        helper._door = levelDoor;
        helper._dropAreas = [inside];
        helper._soundPlayer = oven.AddComponent<GameSoundPlayer>();
        helper._turnOnSoundName = LevelWashingMachine.ON_SOUND;
        helper._workSoundName = LevelWashingMachine.LOOP_SOUND;
        helper._turnOffSoundName = LevelWashingMachine.OFF_SOUND;
    }

    private static void CardMachine(float groundTop)
    {
        var stand = PlaceFurniture.Furniture(CARD_MACHINE, new Vector2(MACHINE_X, groundTop), PlaceFurniture.StandingSprite("bakery/card-stand", 90, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(16f, 90f), ContentArt.Slate, 5f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(70f, 40f), ContentArt.Ink.Lighten(0.25f), 8f), ContentArt.LARGE_OUTLINE),
        ]));
        // The reading area lies over the screen at the top of the stand, not at its foot, so the
        // card has to be lifted to it.
        var reader = PlaceFurniture.Area<LevelEventCashRegisterCardMachine>(CARD_READER, stand, "8ac5eabc-d1f3-4b13-90e2-8eaf1d0af46d", new Vector2(0f, 1.05f), new Vector2(0.6f, 0.5f));
        // The same tag the card looks for in GiftCard; without it the card's drag action would
        // have no match here.
        reader.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.CurrencyCardScanner];
        var light = reader.SceneObject.AddComponent<SpriteView>();
        light.SortingOrder = 2;
        reader._spriteRenderer = light;
        reader._offSprite = Screen("bakery/card-screen", ContentArt.Sky.Lighten(0.3f), false);
        reader._onSprite = Screen("bakery/card-screen-lit", ContentArt.Leaf.Lighten(0.3f), false);
        // Shows the unlit screen from the start, since the renderer is new and has no sprite of
        // its own.
        light.Sprite = reader._offSprite;
        reader._soundName = MachineSounds.BEEP;
        reader._label = GIFT_LABEL;
        reader._oneTimeEvent = true;
        // Hung above the screen and hidden at once. BakeryGiftCardHeart holds the reference, so
        // the heart can be shown later although it is inactive.
        var heart = Look(reader.SceneObject, CARD_READER + " Heart", Screen("bakery/card-heart", ContentArt.Cream, true), new Vector2(0f, 0.55f), 3);
        heart.SetActive(false);
        reader.SceneObject.AddComponent<BakeryGiftCardHeart>()._heart = heart;

        // Lies 0.8 to the right of the machine, at START + 3.5, still inside the corner's width of
        // 4.4.
        GiftCard(new Vector2(MACHINE_X + 0.8f, groundTop));
    }

    // Read like a bank card by any reader; only this machine knows its label.
    private static void GiftCard(Vector2 position)
    {
        var card = PlaceKit.Thing<LevelItem>(CARD_NAME, CARD_GUID, position, "bakery/gift-card", 60, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(56f, 36f), ContentArt.Berry, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 18f), 8f, ContentArt.Cream)),
        ]).SceneObject;
        card.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Currency_Card];
        card.AddComponent<LevelLabelHandler>().Label = GIFT_LABEL;
        card.AddComponent<LevelDragActionHandler>();
        // The card's side of the match: dragged onto something whose tags contain the scanner tag,
        // it counts as read there. The label is a separate value on the card.
        var reads = card.AddComponent<LevelDragActionByTagItemHandler>();
        reads.Tags = [LevelTagType.CurrencyCardScanner];
        reads.TagTestType = LevelTagTestType.Contain;
    }

    /// <summary>
    /// A lit or unlit screen is one rounded rectangle in the given colour. The heart is two circles
    /// of radius 9 set 7 to either side, over a triangle whose tip points down to 16; it is always
    /// berry, whatever colour is passed.
    /// </summary>
    private static Sprite? Screen(string key, Color colour, bool heart) => ContentArt.Sprite(key, 56, 40, c => heart
        ? [ContentArt.Styled(VectorShape.Circle(c + new Vector2(-7f, -4f), 9f, ContentArt.Berry)), ContentArt.Styled(VectorShape.Circle(c + new Vector2(7f, -4f), 9f, ContentArt.Berry)), ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-15f, 0f), c + new Vector2(15f, 0f), c + new Vector2(0f, 16f)], ContentArt.Berry))]
        : [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(50f, 34f), colour, 6f))]);

    /// <summary>
    /// Hands back the object and not its renderer, because callers switch whole looks on and off
    /// with SetActive.
    /// </summary>
    private static SceneObject Look(SceneObject parent, string name, Sprite? sprite, Vector2 local, int order)
    {
        var look = new SceneObject(name, parent.Transform);
        look.Transform.LocalPosition = new Vector3(local, 0f);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return look;
    }
}
