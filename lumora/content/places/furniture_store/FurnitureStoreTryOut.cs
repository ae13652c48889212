/*
 * Lays out a row of seats, a bed and two people along the floor to the right of the stands. Build
 * makes each piece of furniture with Chair, Desk or Bed, hangs a sit area on it, and adds to the
 * area's object the handler that belongs to that kind of seat. Seat gives chairs and desks the
 * same area, while the bed gets a wider, lower one of its own. The X constants are offsets from
 * START, so the row moves as a whole, and the scene takes its right end from START and WIDTH.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Daycare;
using Trov.Level;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The showroom's right side, where the furniture is tried out: a chair and a bed whose edge a shopper (or the little
/// one with her) sits on to find them comfy or not, a gamer chair, a princess throne, a birthday chair, and the office corner's chair, computer desk,
/// meeting chair and front desk.
/// </summary>
public static class FurnitureStoreTryOut
{
    /// <summary>
    /// The row begins where the stands' half of the room ends, at 11, so a wider HALF_WIDTH pushes
    /// all of it to the right.
    /// </summary>
    public const float START = FurnitureStoreScene.HALF_WIDTH;
    /// <summary>
    /// Has to hold the last piece: the front desk is centred at 19.8 and 1.6 wide, so it ends at
    /// 20.6, leaving 0.4 before the room's end at 32.
    /// </summary>
    public const float WIDTH = 21f;
    /// <summary>
    /// Centres are 2.2 to 2.6 apart. A chair is 1.2 wide, a desk 1.6 and the bed 2.0, so moving or
    /// widening one means checking its neighbours and the two people standing in the gaps.
    /// </summary>
    public const float CHAIR_X = START + 1.2f;
    public const float BED_X = START + 3.6f;
    public const float GAMER_CHAIR_X = START + 6.2f;
    public const float THRONE_X = START + 8.4f;
    public const float BIRTHDAY_CHAIR_X = START + 10.6f;
    public const float OFFICE_CHAIR_X = START + 12.8f;
    public const float COMPUTER_DESK_X = START + 15.2f;
    public const float MEETING_CHAIR_X = START + 17.6f;
    public const float RECEPTION_DESK_X = START + 19.8f;
    /// <summary>
    /// Measured from the floor. It lies just below the top of the drawn seat, which is 80 pixels up
    /// on both the chairs and the desks' stools, so one height serves both.
    /// </summary>
    public const float SEAT_HEIGHT = 0.75f;
    /// <summary>
    /// Falls inside the drawn mattress, which spans 49 to 63 pixels above the floor.
    /// </summary>
    public const float BED_HEIGHT = 0.6f;
    public const string SHOPPER = "Shopper";
    public const int SHOPPER_ID = 261_401;
    public const string LITTLE_ONE = "Little Shopper";
    public const int LITTLE_ONE_ID = 261_402;
    public const string CHAIR_SEAT = "Try Out Chair Seat";
    public const string BED_MATTRESS = "Try Out Bed Mattress";
    public const string GAMER_SEAT = "Gamer Chair Seat";
    public const string THRONE_SEAT = "Princess Throne Seat";
    public const string BIRTHDAY_SEAT = "Birthday Chair Seat";
    public const string OFFICE_SEAT = "Office Chair Seat";
    public const string COMPUTER_SEAT = "Computer Desk Seat";
    public const string MEETING_SEAT = "Meeting Chair Seat";
    public const string RECEPTION_SEAT = "Reception Desk Seat";

    public static void Build(float groundTop)
    {
        // Stays open until the method returns, so everything below, the people included, is made
        // inside this build scope. When the scene calls this, it is nested in the scene's own
        // scope.
        using var build = Objects.BeginBuild();
        // Seat returns the area's object and not the chair's, so the handler ends up beside the
        // LevelSitArea. The other seats below follow the same pattern with their own handler and
        // guid.
        Seat(CHAIR_SEAT, Chair("Try Out Chair", CHAIR_X, groundTop, ContentArt.Leaf, ContentArt.Leaf.Lighten(0.3f)), "a42c799f-66f6-4312-be41-cc812995dac8")
            .AddComponent<LevelCAFurnitureShopSitAreaHandler>();

        // The bed goes round Seat because its area differs: 1.6 by 0.4 at BED_HEIGHT, against 0.9
        // by 0.5 at SEAT_HEIGHT.
        var bed = PlaceFurniture.Area<LevelSitArea>(BED_MATTRESS, Bed(new Vector2(BED_X, groundTop)), "46e09c50-4aee-4ef8-a863-d69eec924163",
            new Vector2(0f, BED_HEIGHT), new Vector2(1.6f, 0.4f));
        var mattress = bed.SceneObject;
        // Two handlers share the one mattress area, the second being the toddler's, so the bed
        // needs no separate area for the little one.
        mattress.AddComponent<LevelCAFurnitureShopSleepAreaHandler>();
        mattress.AddComponent<LevelCAFurnitureShopToddlerSleepAreaHandler>();

        Seat(GAMER_SEAT, Chair("Gamer Chair", GAMER_CHAIR_X, groundTop, ContentArt.Ink.Lighten(0.2f), ContentArt.Berry), "37049843-9c8f-4d6f-bcdc-6591a780671c")
            .AddComponent<LevelCAGamerChairSitAreaHandler>();
        Seat(THRONE_SEAT, Chair("Princess Throne", THRONE_X, groundTop, ContentArt.Lemon, ContentArt.Berry.Lighten(0.35f)), "602e4b8c-d498-4a9f-9b88-1bf621dae4a0")
            .AddComponent<LevelCAPrincessThroneSitAreaHandler>();
        Seat(BIRTHDAY_SEAT, Chair("Birthday Chair", BIRTHDAY_CHAIR_X, groundTop, ContentArt.Sky, ContentArt.Lemon.Lighten(0.3f)), "4b9eb37f-f67c-47c7-bcaa-4126ec1984a1")
            .AddComponent<LevelCABirthdayChairSitAreaHandler>();
        Seat(OFFICE_SEAT, Chair("Office Chair", OFFICE_CHAIR_X, groundTop, ContentArt.Slate, ContentArt.Slate.Lighten(0.3f)), "69363e33-51cd-42f6-b289-6f5481a16d5e")
            .AddComponent<LevelCACEOOfficeSitAreaHandler>();

        // The office corner: a desk with a computer, a meeting-room chair and a shop's front desk.
        Seat(COMPUTER_SEAT, Desk("Computer Desk", COMPUTER_DESK_X, groundTop, ContentArt.Sky.Lighten(0.3f)), "10f4237f-2155-4b22-8e64-a1689a5b2df9")
            .AddComponent<LevelCAComputerDeskSitAreaHandler>();
        Seat(MEETING_SEAT, Chair("Meeting Chair", MEETING_CHAIR_X, groundTop, ContentArt.Cocoa, ContentArt.Teal.Lighten(0.3f)), "1c4a5002-e402-4b83-b973-85093bb8216d")
            .AddComponent<LevelCAMeetingRoomSitAreaHandler>();
        Seat(RECEPTION_SEAT, Desk("Reception Desk", RECEPTION_DESK_X, groundTop, ContentArt.Leaf.Lighten(0.3f)), "669cd4fe-4295-4f58-b708-82dbfc829131")
            .AddComponent<LevelCAReceptionDeskSitAreaHandler>();

        // Stands at 18.3, halfway between the gamer chair at 17.2 and the throne at 19.4, so she
        // covers neither.
        PlacePeople.Person(SHOPPER, "f619ee17-73ef-4fc8-aa39-7585dd69a457", SHOPPER_ID, new Vector2(START + 7.3f, groundTop));
        // Stands at 13.4, halfway between the chair at 12.2 and the bed at 14.6.
        DaycareNursery.Toddler(LITTLE_ONE, "4b6c718b-5428-493d-8849-924eac5f6986", LITTLE_ONE_ID, new Vector2(START + 2.4f, groundTop), "89869711-01e5-412d-9e5c-054733a2e867");
    }

    /// <summary>
    /// Hangs a sit area on a chair or desk and returns the area's object, ready for a handler. The
    /// guid is the area's own, so each seat needs a different one.
    /// </summary>
    internal static SceneObject Seat(string name, SceneObject chair, string guid)
    {
        var seat = PlaceFurniture.Area<LevelSitArea>(name, chair, guid, new Vector2(0f, SEAT_HEIGHT), new Vector2(0.9f, 0.5f));
        return seat.SceneObject;
    }

    // A chair with a high back, its colours telling which one it is.
    internal static SceneObject Chair(string name, float x, float groundTop, Color frame, Color cushion)
    {
        // The sprite's name is made from the chair's, so "Gamer Chair" gives
        // "furniture_store/gamer-chair". The colours are not part of it, so chairs in different
        // colours need different names. The back is drawn left of the middle, from 60 to 190
        // pixels up, and the seat cushion spans the full 120 width at 56 to 80.
        var sprite = PlaceFurniture.StandingSprite("furniture_store/" + name.Replace(' ', '-').ToLowerInvariant(), 120, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 30f), new Vector2(12f, 60f), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 30f), new Vector2(12f, 60f), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 125f), new Vector2(56f, 130f), frame, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 125f), new Vector2(36f, 108f), cushion, 12f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 68f), new Vector2(120f, 24f), cushion, 10f), ContentArt.LARGE_OUTLINE),
        ]);
        return PlaceFurniture.Furniture(name, new Vector2(x, groundTop), sprite);
    }

    // A stool behind a desk with a screen on it; the stool is where one sits.
    internal static SceneObject Desk(string name, float x, float groundTop, Color screen)
    {
        // The right half is the desk, 110 high, with the screen from 118 to 162 above it and a
        // small foot from 109 to 119 joining the two. The stool stands to the left, its seat at 60
        // to 80 like the chairs', which is what lets Seat use one height. As with chairs, the name
        // alone picks the sprite name, so two desks with different screens need different names.
        var sprite = PlaceFurniture.StandingSprite("furniture_store/" + name.Replace(' ', '-').ToLowerInvariant(), 160, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 55f), new Vector2(80f, 110f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 45f, bottom - 140f), new Vector2(60f, 44f), screen, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 45f, bottom - 114f), new Vector2(12f, 10f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 34f), new Vector2(10f, 68f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 20f, bottom - 70f), new Vector2(80f, 20f), ContentArt.Berry.Lighten(0.2f), 8f), ContentArt.LARGE_OUTLINE),
        ]);
        return PlaceFurniture.Furniture(name, new Vector2(x, groundTop), sprite);
    }

    // A bed to lie on and bounce on, its price tag hanging from the foot end.
    private static SceneObject Bed(Vector2 position)
    {
        // The head end is on the left: a full-height board, then the pillow resting on the
        // mattress from 58 to 74 pixels up. The frame runs on to the right edge, where the tag
        // hangs. Raising the mattress here means changing BED_HEIGHT too.
        var sprite = PlaceFurniture.StandingSprite("furniture_store/try-out-bed", 200, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 90f, bottom - 60f), new Vector2(20f, 120f), ContentArt.Cocoa.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 32f), new Vector2(190f, 46f), ContentArt.Cocoa.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 56f), new Vector2(180f, 14f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - 66f), new Vector2(44f, 16f), ContentArt.Cream.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 82f, bottom - 20f), new Vector2(22f, 16f), ContentArt.Lemon, 3f)),
        ]);
        // Returns the bed's object so that Build can hang the mattress area on it.
        return PlaceFurniture.Furniture("Try Out Bed", position, sprite);
    }
}
