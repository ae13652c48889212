/*
 * Places two doors, each with its key, and the caretaker. Either door has an open and a shut look
 * from Looks, of which the shut one shows first, and a LevelDoor that holds both. What unlocks a
 * door sits beside or around it: the card reader holds the classroom's door, and the shaking door
 * wraps the store room's. The card and the magnet hold no reference to either; they just carry the
 * components that act as keys. Build calls the helpers in turn, and none needs another's result.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.School;

/// <summary>
/// The classroom doors along the hallway's right half: one opens only after its key card has been passed over the
/// reader beside it; a double door only rattles until a magnet key, held by the caretaker while pulling, shakes it
/// open onto the store room.
/// </summary>
public static class SchoolHallwayDoors
{
    /// <summary>
    /// The ids are given to the objects' persistent data, so keep each one unique and unchanged.
    /// The store room uses two, one for the shaking outer door and one for the real door behind it.
    /// </summary>
    public const string CLASS_DOOR_GUID = "7c2e9b14-5a3d-4f08-b6e1-0d9a4c7f2b35";
    public const string READER_GUID = "e18b4d60-9c2f-4a75-8d03-6b5e1f7a9c42";
    public const string CARD_GUID = "3a9f0c57-e1b6-4d28-9a4e-c5d72f1b0e86";
    public const string SHAKING_DOOR_GUID = "b50d7e3a-2c91-4f6b-a8d4-1e7c3f9b0a25";
    public const string STORE_DOOR_GUID = "0e6c4a19-f3d7-4b52-8e90-a2b5d1c7f364";
    public const string MAGNET_GUID = "d94a1f2e-6b08-4c73-9e5a-3f1b8c0d7e21";
    public const string CARETAKER_GUID = "5f3b8e20-a1c4-4d97-b06e-9c2d7a4f1e58";
    public const int CARETAKER_ID = 250_721;

    /// <summary>
    /// These are fixed places along the hallway, not offsets from a start. The classroom door
    /// covers 2.3 to 4.1, so the reader at 4.9 and the card at 1.8 stand clear of it on opposite
    /// sides; the store room door covers 8.5 to 10.3.
    /// </summary>
    public const float CLASS_DOOR_X = 3.2f;
    public const float READER_X = 4.9f;
    public const float CARD_X = 1.8f;
    public const float SHAKING_DOOR_X = 9.4f;
    public const float MAGNET_X = 13.6f;
    public const float CARETAKER_X = 12.2f;
    public const float DOOR_WIDTH = 1.8f;
    public const float DOOR_HEIGHT = 3.1f;
    public const float READER_HEIGHT = 1.6f;

    /// <summary>
    /// The open look is drawn at this order, the shut look one above it, and the wings and the
    /// reader two above.
    /// </summary>
    private const int DOOR_ORDER = -30;

    public static void Build(float groundTop)
    {
        ClassDoor(groundTop);
        ShakingDoor(groundTop);
        Card(groundTop);
        Magnet(groundTop);
        // If no person or no look component comes back, the pattern does not match and the
        // colouring is skipped without an error.
        if (PlacePeople.Person("Caretaker", CARETAKER_GUID, CARETAKER_ID, new Vector2(CARETAKER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Teal;
        }
    }

    // A teal classroom door with a little window; open, the classroom's sunny inside shows.
    private static void ClassDoor(float groundTop)
    {
        var obj = new SceneObject("Classroom Door");
        obj.Transform.LocalPosition = new Vector3(CLASS_DOOR_X, groundTop, 0f);
        // The door's own colour goes to the shut panel and to the leaf seen edge-on when open; the
        // second colour fills the room behind it.
        var (opened, closed) = Looks(obj, "school/class-door", ContentArt.Teal, ContentArt.Lemon.Lighten(0.4f));
        // The looks already exist by now; the scope covers the steps that add components and fill
        // in their references, for the door and its reader alike.
        using (Objects.BeginBuild())
        {
            DoorShape(obj, CLASS_DOOR_GUID);
            var door = obj.AddComponent<LevelDoor>()!;
            door._opened = opened;
            door._closed = closed;

            var reader = new SceneObject("Card Reader");
            // The reader stands by itself in the hallway, not under the door, so its place is
            // counted from the ground and it stays put when the door changes its look.
            reader.Transform.LocalPosition = new Vector3(READER_X, groundTop + READER_HEIGHT, 0f);
            var view = reader.AddComponent<SpriteView>()!;
            view.SortingOrder = DOOR_ORDER + 2;
            // No offset here, unlike the doors: the reader's object is its middle, so the box
            // reaches from 1.2 to 2.0 above the floor.
            reader.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.8f };
            reader.AddComponent<PDSceneObject>()!.SetSceneGuid(READER_GUID);
            var handler = reader.AddComponent<LevelLockedDoorKeyCardHandler>()!;
            // The reader is what points to the door; the door itself knows nothing of the reader.
            handler._lockedDoor = door;
            handler._spriteRenderer = view;
            // Both pictures are made up front, so the handler has one for either state.
            handler._lockedState = ReaderSprite(false);
            handler._unlockedState = ReaderSprite(true);
            handler._soundName = MachineSounds.BEEP;
        }
    }

    // Two coral wings on a store room's door; behind them the real door opens onto shelves of balls and cones.
    private static void ShakingDoor(float groundTop)
    {
        var obj = new SceneObject("Store Room Door");
        obj.Transform.LocalPosition = new Vector3(SHAKING_DOOR_X, groundTop, 0f);
        // The real door is a child of the shaking one, which leaves the outer object free to carry
        // its own box, id and component.
        var inner = new SceneObject("Store Room", obj.Transform);
        var (opened, closed) = Looks(inner, "school/store-door", ContentArt.Slate.Lighten(0.3f), ContentArt.Sand.Lighten(0.3f));
        // The lambda makes scene objects, so ToArray matters: it runs the lambda exactly once per
        // side, here and now, and fixes the order as left, then right.
        var wings = new[] { -1, 1 }.Select(side =>
        {
            // The wings hang under the shut look and therefore disappear with it when the door
            // opens. The holder carries the place in the doorway, while the wing inside it rests
            // at zero, so the wing can be moved without losing that place.
            var holder = new SceneObject(side < 0 ? "Left Wing" : "Right Wing", closed.Transform);
            var wing = new SceneObject("Wing", holder.Transform);
            var view = wing.AddComponent<SpriteView>()!;
            view.Sprite = ContentArt.Sprite($"school/store-wing-{side}", 86, 300, c =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(86f, 300f), ContentArt.Coral, 6f)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(-side * 28f, 10f), 7f, ContentArt.Lemon)),
            ]);
            view.SortingOrder = DOOR_ORDER + 2;
            // Each wing is 0.86 wide and stands 0.45 from the middle, so the pair covers 0.02 to
            // 0.88 on either side, with a thin slit between them. At 3 tall and centred at 1.55 it
            // reaches from 0.05 to 3.05.
            holder.Transform.LocalPosition = new Vector3(side * 0.45f, 1.55f, 0f);
            return wing;
        }).ToArray();
        using (Objects.BeginBuild())
        {
            DoorShape(obj, SHAKING_DOOR_GUID);
            // A tiny box half a unit below the floor line, away from the outer door's box, so
            // touches in the doorway meet the shaking door and not the inner one.
            inner.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.1f, height = 0.1f, offset = new Vector2(0f, -0.5f) };
            inner.AddComponent<PDSceneObject>()!.SetSceneGuid(STORE_DOOR_GUID);
            var door = inner.AddComponent<LevelDoor>()!;
            door._opened = opened;
            door._closed = closed;
            var shaking = obj.AddComponent<LevelShakingDoor>()!;
            // The shaking door holds the inner door, so opening passes from the outer object to
            // the real one.
            shaking._levelDoor = door;
            (shaking._leftDoor, shaking._rightDoor) = (wings[0], wings[1]);
            shaking._soundName = LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND;
        }
    }

    // A blue key card with a stripe.
    private static void Card(float groundTop)
    {
        var sprite = PlaceFurniture.StandingSprite("school/key-card", 56, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(56f, 36f), ContentArt.Sky, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(56f, 8f), ContentArt.Ink, 0f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 12f, bottom - 10f), new Vector2(16f, 10f), ContentArt.Lemon, 2f)),
        ]);
        // The size in units is the picture's 56 by 36 pixels divided by a hundred; change them
        // together so that the card can be gripped where it is seen.
        var card = GirlsHouse.GirlsLivingRoomTable.Thing("Key Card", CARD_GUID, new Vector2(CARD_X, groundTop), sprite, 0.56f, 0.36f);
        card.AddComponent<LevelKeyCardDoorUnlocker>();
    }

    // A red horseshoe magnet: in a hand it pulls, and pulling by the store room door shakes the door open.
    private static void Magnet(float groundTop)
    {
        // The arms are 18 pixels either side of the middle and the bar joins them at the top, so
        // the poles point down. The cream tips are 18 wide, twice the arms' radius of 9, and cover
        // the ends exactly in width.
        var sprite = PlaceFurniture.StandingSprite("school/magnet-key", 60, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 8f), new Vector2(c.X - 18f, bottom - 40f), 9f, ContentArt.Berry)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 18f, bottom - 8f), new Vector2(c.X + 18f, bottom - 40f), 9f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 18f, bottom - 45f), new Vector2(c.X + 18f, bottom - 45f), 9f, ContentArt.Berry)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 18f, bottom - 8f), new Vector2(18f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 8f), new Vector2(18f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        ]);
        var magnet = GirlsHouse.GirlsLivingRoomTable.Thing("Magnet Key", MAGNET_GUID, new Vector2(MAGNET_X, groundTop), sprite, 0.6f, 0.6f);
        // Two components for two jobs: one deals with the magnet as an item in the hand, the other
        // makes it a key for a shaking door.
        magnet.AddComponent<LevelCAMagnetItemHandler>();
        magnet.AddComponent<LevelKeyShakingDoor>();
    }

    /// <summary>
    /// Gives a door its box, id, sorting group and entity. The object must stand on the floor line:
    /// the box is lifted by half its height, 1.55, so that it reaches from 0 to 3.1.
    /// </summary>
    private static void DoorShape(SceneObject obj, string guid)
    {
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = DOOR_WIDTH, height = DOOR_HEIGHT, offset = new Vector2(0f, DOOR_HEIGHT / 2f) };
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = DOOR_ORDER;
        obj.AddComponent<LevelEntity>();
    }

    // A door's two looks: shut in its colour with a window, and open onto a room lit in another colour.
    private static (SceneObject Opened, SceneObject Closed) Looks(SceneObject owner, string key, Color door, Color room)
    {
        var opened = new SceneObject("Open", owner.Transform);
        var closed = new SceneObject("Closed", owner.Transform);
        var openView = opened.AddComponent<SpriteView>()!;
        openView.Sprite = PlaceFurniture.StandingSprite(key + "-open", 190, 320, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(190f, 320f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(160f, 296f), room, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 60f), 22f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 30f, bottom - 20f), new(c.X + 10f, bottom - 70f), new(c.X + 50f, bottom - 70f)], ContentArt.Coral, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 70f, bottom - 150f), new Vector2(22f, 296f), door, 4f)),
        ]);
        // Both looks share one place and size, so the order decides which is on top: the shut one
        // covers the open one should both be showing.
        openView.SortingOrder = DOOR_ORDER;
        var closedView = closed.AddComponent<SpriteView>()!;
        closedView.Sprite = PlaceFurniture.StandingSprite(key + "-shut", 190, 320, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(190f, 320f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(160f, 296f), door, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 230f), new Vector2(90f, 60f), ContentArt.Sky.Lighten(0.4f), 8f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 55f, bottom - 140f), 10f, ContentArt.Lemon)),
        ]);
        closedView.SortingOrder = DOOR_ORDER + 1;
        // Doors start shut. The wings need this as well, since they hang under the closed look and
        // would not be seen if that were the hidden one.
        opened.SetActive(false);
        return (opened, closed);
    }

    /// <summary>
    /// The lamp is green when unlocked and red when locked, and lies above the slot because picture
    /// y grows downward. Both states have the same size, so swapping them does not shift the
    /// reader.
    /// </summary>
    private static Sprite? ReaderSprite(bool unlocked) => ContentArt.Sprite(unlocked ? "school/reader-open" : "school/reader-locked", 56, 76, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 76f), ContentArt.Slate, 8f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(36f, 8f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -20f), 9f, unlocked ? ContentArt.Leaf : ContentArt.Berry)),
    ]);
}
