using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Past the play corner: a baby swing that a person beside it pushes, the baby laughing or falling asleep, and a
/// baby blanket that spreads over the crib while a baby lies in it and falls off when the baby is taken out.
/// </summary>
public static class RoomBabySwing
{
    public const float SWING_X = 67.6f;
    public const float BLANKET_X = 70.2f;

    /// <summary>The room reaches this far right, past the swing's pushing spot and the blanket.</summary>
    public const float ROOM_RIGHT_EDGE = 71.5f;

    public const string SEAT_GUID = "3b0f6f0e-5a2c-4d1e-9c57-6f2b8e1d4a90";
    public const string SPOT_GUID = "8c4e2a7b-1d93-4f60-b5e8-2a7c9d0f3b61";
    public const string BLANKET_GUID = "d71a5c3e-9b2f-4e08-a6d4-5c1e8b3f7a22";
    public const string BLANKET_TOP_GUID = "4f9d2b6a-7c1e-4a35-8e90-b3d6f1a2c754";
    public const string BLANKET_PLACE_GUID = "a6e3c9f1-2b7d-4c58-9f04-e1b5d8a3c6f7";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    private const int BLANKET_WIDTH = 70;
    private const int BLANKET_HEIGHT = 40;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);
        Swing(groundTop);
        BlanketOverCrib(Blanket(new Vector2(BLANKET_X, groundTop)));
    }

    // The seat hangs from a frame; the spot on its left is where a person stands to push.
    private static void Swing(float groundTop)
    {
        var frame = PlaceFurniture.Furniture("Room Baby Swing", new Vector2(SWING_X + 0.8f, groundTop), PlaceFurniture.StandingSprite("room/baby-swing-frame", 150, 240, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 65f, bottom), new Vector2(c.X - 50f, bottom - 230f), 6f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 65f, bottom), new Vector2(c.X + 50f, bottom - 230f), 6f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 55f, bottom - 230f), new Vector2(c.X + 55f, bottom - 230f), 6f, ContentArt.Lilac)),
        ]));
        frame.GetComponent<TrovSortingGroup>()!.SortingOrder = -30;
        var hanger = new SceneObject("Room Baby Swing Hanger", frame.Transform);
        hanger.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        var seat = new SceneObject("Room Baby Swing Seat", hanger.Transform);
        seat.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var seatView = seat.AddComponent<SpriteView>();
        seatView.Sprite = ContentArt.Sprite("room/baby-swing-seat", 100, 200, c =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 34f, c.Y - 100f), new Vector2(c.X - 34f, c.Y + 70f), 2f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 34f, c.Y - 100f), new Vector2(c.X + 34f, c.Y + 70f), 2f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, c.Y + 78f), new Vector2(90f, 40f), ContentArt.Sky.Lighten(0.3f), 14f), ContentArt.LARGE_OUTLINE),
        ]);
        seatView.SortingOrder = -28;
        var swing = frame.AddComponent<LevelBabySwingHandler>();
        var rider = PlaceFurniture.Area<LevelBabyDropArea>("Room Baby Swing Rider", frame, SEAT_GUID, new Vector2(0f, 0.55f), new Vector2(0.9f, 0.5f));
        swing._levelBabyDropArea = rider;
        frame.AddComponent<ParkSwingRocker>().Seat = hanger.Transform;

        var mat = PlaceFurniture.Furniture("Room Baby Swing Spot", new Vector2(SWING_X - 0.6f, groundTop), PlaceFurniture.StandingSprite("room/baby-swing-spot", 90, 12, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(90f, 12f), ContentArt.Lilac.Lighten(0.35f), 6f), ContentArt.SMALL_OUTLINE),
        ]));
        mat.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var spot = PlaceFurniture.Area<LevelSingleItemCharactersOnlyDropArea>("Room Baby Swing Spot Top", mat, SPOT_GUID, new Vector2(0f, 0.12f - THICKNESS / 2f), new Vector2(1f, THICKNESS));
        spot.SceneObject.AddComponent<LevelCABabySwingParentDropAreaHandler>()._swingHandler = swing;
        swing._levelSingleItemCharactersOnlyDropArea = spot;
    }

    // Folded it is a small square things may be put on; spread out it covers the crib.
    private static LevelBabyBlanketItemHandler Blanket(Vector2 position)
    {
        var blanket = Beings.Thing("Baby Blanket", BLANKET_GUID, position, BLANKET_WIDTH, BLANKET_HEIGHT, (c, bottom) => Folded(c, bottom));
        blanket.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var top = PlaceFurniture.Area<LevelDropArea>("Baby Blanket Top", blanket.SceneObject, BLANKET_TOP_GUID, new Vector2(0f, BLANKET_HEIGHT / ContentArt.PIXELS_PER_UNIT - THICKNESS / 2f), new Vector2(0.7f, THICKNESS));

        // Soft and low, it never keeps a taller thing from where it is let go: held by someone in front of the crib or
        // lying in it, a baby let go over the crib still goes into it.
        blanket.SceneObject.GetOrAddComponent<LevelUndroppableArea>().DontAffectIfItemIsHigher = true;
        var handler = blanket.SceneObject.AddComponent<LevelBabyBlanketItemHandler>()!;
        handler._levelItem = blanket;
        handler._normalSprite = blanket.GetComponent<SpriteView>()!.Sprite;
        handler._dropAreaSprite = PlaceFurniture.StandingSprite("room/baby-blanket-spread", 150, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(146f, 26f), ContentArt.Berry.Lighten(0.45f), 12f)),
            VectorShape.Circle(new Vector2(c.X - 40f, bottom - 15f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 15f), 5f, ContentArt.Sky) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 40f, bottom - 15f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        handler._dropArea = top;
        return handler;
    }

    private static IEnumerable<VectorShape> Folded(Vector2 c, float bottom) =>
    [
        // Folded in three: its stacked folds and dots tell it from a towel or a cushion.
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BLANKET_HEIGHT / 2f), new Vector2(BLANKET_WIDTH - 4f, BLANKET_HEIGHT - 4f), ContentArt.Berry.Lighten(0.45f), 10f)) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BLANKET_HEIGHT / 3f), new Vector2(BLANKET_WIDTH - 14f, 3f), ContentArt.Berry.Lighten(0.2f), 1.5f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - BLANKET_HEIGHT * 2f / 3f), new Vector2(BLANKET_WIDTH - 14f, 3f), ContentArt.Berry.Lighten(0.2f), 1.5f) with { OutlineWidth = 0f },
        .. new[] { -20f, 0f, 20f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - BLANKET_HEIGHT / 2f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f }),
    ];

    // The blanket's place lies over the crib's bed, so the blanket let go over a baby in the crib covers it.
    private static void BlanketOverCrib(LevelBabyBlanketItemHandler blanket)
    {
        if (Objects.Find("Crib") is not { } crib || Objects.Find("Crib Bed")?.GetComponent<LevelDropArea>() is not { } bed)
        {
            return;
        }

        var place = PlaceFurniture.Area<LevelBlanketDropArea>("Crib Blanket Place", crib, BLANKET_PLACE_GUID, new Vector2(0f, Nursery.CRIB_HEIGHT + 0.1f), new Vector2(1.4f, 0.3f));
        place._babyAndToddlerDropAreas = [bed];
        place.SortPriority = 1;
    }
}
