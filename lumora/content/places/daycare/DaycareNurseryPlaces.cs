/*
 * Builds the nursery's far side along one floor line: two strollers with seats, the twins, a bed,
 * a bath, a changing table and a carrier. Build is the entry point and takes the height of the
 * floor; it places each piece at its own x constant. For the bed, bath, table and carrier a
 * private method draws the picture and returns its scene object, and Build then hangs a drop area
 * on that object and adds handler components to the area. Area offsets are therefore relative to
 * the furniture, not to the room. Nothing is stored in fields, so the constants are all that is
 * shared.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The nursery's far side: a travel stroller the toddler rides in, a twin stroller whose two seats answer each other,
/// with the twins beside it (one in a hoodie), a bed, a bath tub, a changing table and a baby carrier.
/// </summary>
public static class DaycareNurseryPlaces
{
    /// <summary>
    /// These are room positions along the floor. From left to right they run travel stroller, left
    /// twin, twin stroller, right twin, bed, bath, changing table, carrier; the twins stand 1.4
    /// left and 1.6 right of their stroller, so moving that stroller means moving both of them.
    /// </summary>
    public const float TRAVEL_STROLLER_X = 12.8f;
    public const float TWIN_STROLLER_X = 16f;
    public const float LEFT_TWIN_X = 14.6f;
    public const float RIGHT_TWIN_X = 17.6f;
    public const float BED_X = 20.2f;
    public const float BATH_X = 23f;
    public const float CHANGING_TABLE_X = 25.8f;
    public const float CARRIER_X = 28.2f;
    public const string LEFT_TWIN = "Left Twin";
    public const string RIGHT_TWIN = "Right Twin";
    public const int LEFT_TWIN_ID = 259_203;
    public const int RIGHT_TWIN_ID = 259_204;
    /// <summary>
    /// The heights are measured upwards from the furniture's own foot, because Build passes them as
    /// the y of an area parented to it. They have to follow the pictures: changing a drawing's
    /// height without its constant leaves the area floating above or sunk below it.
    /// </summary>
    public const float STROLLER_SEAT_HEIGHT = 0.75f;
    public const float BED_HEIGHT = 0.55f;
    public const float BATH_HEIGHT = 0.4f;
    public const float CHANGING_TABLE_HEIGHT = 1f;
    public const float CARRIER_HEIGHT = 0.3f;
    /// <summary>
    /// Build hands each guid to a single stroller, toddler, mouth or area, so a copied piece of
    /// furniture needs a fresh one.
    /// </summary>
    public const string TRAVEL_STROLLER_GUID = "1cfd936c-4465-43a7-9add-d6a0cd237593";
    public const string TRAVEL_SEAT_GUID = "e47844db-0d18-47ee-94eb-f22ba7234032";
    public const string TWIN_STROLLER_GUID = "0a816c40-49ab-4bcb-8481-b557a16e6f6b";
    public const string LEFT_SEAT_GUID = "8361785e-2ebf-44a2-a39d-8ff7a142e4ee";
    public const string RIGHT_SEAT_GUID = "d02ed843-05a7-4f4b-8871-b7a3aeee8d05";
    public const string LEFT_TWIN_GUID = "55e383d5-b4dc-4680-896c-dfe3cfd1786e";
    public const string LEFT_TWIN_MOUTH_GUID = "339acdf9-f0e3-4c1f-8476-37167874846e";
    public const string RIGHT_TWIN_GUID = "daf02143-e95d-4fc3-af99-d2f178878b65";
    public const string RIGHT_TWIN_MOUTH_GUID = "4e78efdf-2412-42ae-b03d-cbd716ad620a";
    public const string BED_GUID = "b6f4af9d-e541-4715-8598-c058264f76e5";
    public const string BATH_GUID = "3b75f61e-6e4a-452b-b123-2779f5855bfe";
    public const string CHANGING_TABLE_GUID = "19a24e21-0074-4e7f-af16-618b8b0a55a1";
    public const string CARRIER_GUID = "c598ce38-47f3-483f-8f03-206517ab769a";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;
    /// <summary>
    /// The twin seats sit at x -0.3 and 0.45, which is 0.75 apart. A width of 0.7 leaves a gap of
    /// 0.05 between them; anything above 0.75 would make the two seats overlap.
    /// </summary>
    private const float STROLLER_SEAT_WIDTH = 0.7f;

    // A baby's legs hang over the carrier's edge: it takes a baby wider than itself.
    private const float CARRIER_TAKES_WIDTH = 1.6f;

    /// <summary>
    /// The argument is the world y of the floor's top edge, and it becomes the y of the strollers,
    /// the twins and the furniture alike.
    /// </summary>
    public static void Build(float groundTop)
    {
        // The build scope stays open until the method returns and is closed even when something
        // below throws. Create new objects after this line so that they fall inside it.
        using var build = Objects.BeginBuild();
        // The last argument is 1 here and 2 for the twin stroller, matching the number of seats
        // Build adds to each.
        var travel = RoomStrollers.Stroller("Travel Stroller", TRAVEL_STROLLER_GUID, new Vector2(TRAVEL_STROLLER_X, groundTop), 1);
        Seat("Travel Stroller Seat", travel, TRAVEL_SEAT_GUID, 0.1f).SceneObject.AddComponent<LevelCATravelStrollerToddlerSitAreaHandler>();

        var twin = RoomStrollers.Stroller("Daycare Twin Stroller", TWIN_STROLLER_GUID, new Vector2(TWIN_STROLLER_X, groundTop), 2);
        // Both seats must exist before any handler is added, since each handler is given the
        // opposite seat.
        var left = Seat("Twin Stroller Left Seat", twin, LEFT_SEAT_GUID, -0.3f);
        var right = Seat("Twin Stroller Right Seat", twin, RIGHT_SEAT_GUID, 0.45f);
        // The links are crossed: the left seat's handler points to the right seat and the right
        // one's to the left. Linking a seat to itself would break the answer between the two.
        left.SceneObject.AddComponent<LevelCATwinStrollerToddlerSitAreaHandler>()._otherSitArea = right;
        right.SceneObject.AddComponent<LevelCATwinStrollerToddlerSitAreaHandler>()._otherSitArea = left;
        // The baby handlers repeat the same crossed links on the same two seats, so a change of
        // seats has to be made in both pairs.
        left.SceneObject.AddComponent<LevelCABabyTwinStrollerSitAreaHandler>()._otherSitArea = right;
        right.SceneObject.AddComponent<LevelCABabyTwinStrollerSitAreaHandler>()._otherSitArea = left;
        // The pattern matches only when a toddler really came back, so a null result skips the
        // hoodie and the build goes on. The right twin's result is not needed, as she gets no
        // extra clothing.
        if (DaycareNursery.Toddler(LEFT_TWIN, LEFT_TWIN_GUID, LEFT_TWIN_ID, new Vector2(LEFT_TWIN_X, groundTop), LEFT_TWIN_MOUTH_GUID) is { } hooded)
        {
            DaycareHoodie.Dress(hooded);
        }

        DaycareNursery.Toddler(RIGHT_TWIN, RIGHT_TWIN_GUID, RIGHT_TWIN_ID, new Vector2(RIGHT_TWIN_X, groundTop), RIGHT_TWIN_MOUTH_GUID);

        // The area is shifted 0.1 to the right to keep clear of the headboard. At 100 pixels to a
        // unit the headboard ends at -0.78, while the area runs from -0.7 to 0.9.
        var bed = PlaceFurniture.Area<LevelDropArea>("Bed Mattress", Bed(new Vector2(BED_X, groundTop)), BED_GUID, new Vector2(0.1f, BED_HEIGHT), new Vector2(1.6f, THICKNESS));
        // Toddler and baby handlers share one drop area here, as they do on the bath.
        bed.SceneObject.AddComponent<LevelCASleepingToddlerDropAreaHandler>();
        bed.SceneObject.AddComponent<LevelCABabyCribDropAreaHandler>();

        // The tub's body is drawn from 8 to 60 pixels above the floor, so a height of 0.4 puts
        // little ones inside the tub and not on its rim.
        var bath = PlaceFurniture.Area<LevelDropArea>("Bath Water", Bath(new Vector2(BATH_X, groundTop)), BATH_GUID, new Vector2(0f, BATH_HEIGHT), new Vector2(1.4f, THICKNESS));
        bath.SceneObject.AddComponent<LevelCAToddlerBathtubDropAreaHandler>();
        bath.SceneObject.AddComponent<LevelCABabyBathtubDropAreaHandler>();

        // The pad is drawn between 98 and 110 pixels up, so a height of 1 lies within it, and the
        // 1.3 width stays just inside its 136 pixels.
        var pad = PlaceFurniture.Area<LevelDropArea>("Changing Table Pad", ChangingTable(new Vector2(CHANGING_TABLE_X, groundTop)), CHANGING_TABLE_GUID,
            new Vector2(0f, CHANGING_TABLE_HEIGHT), new Vector2(1.3f, THICKNESS));
        pad.SceneObject.AddComponent<LevelCAToddlerChangingTableDropAreaHandler>();

        // A little one on the changing table keeps its hands free.
        pad.SceneObject.AddComponent<Trov.Behaviours.LevelPreventHoldingItemsOnDropAreaHandler>()._dropArea = pad;

        // Unlike the thin strips above, this area is 0.4 high and of the baby drop area type.
        var carrier = PlaceFurniture.Area<LevelBabyDropArea>("Baby Carrier Seat", Carrier(new Vector2(CARRIER_X, groundTop)), CARRIER_GUID,
            new Vector2(0f, CARRIER_HEIGHT), new Vector2(0.8f, 0.4f));
        // The limit is set apart from the area's size: the seat is 0.8 wide, yet items up to 1.6
        // are let in.
        carrier.MaxItemsWidth = CARRIER_TAKES_WIDTH;
        carrier.SceneObject.AddComponent<LevelCABabyCarrierDropAreaHandler>();
    }

    // A stroller seat a toddler is strapped into.
    private static LevelSitArea Seat(string name, SceneObject stroller, string guid, float x) =>
        PlaceFurniture.Area<LevelSitArea>(name, stroller, guid, new Vector2(x, STROLLER_SEAT_HEIGHT), new Vector2(STROLLER_SEAT_WIDTH, 0.4f));

    // A low bed with a headboard, a pillow and a folded-back cover.
    private static SceneObject Bed(Vector2 position)
    {
        // Shapes are listed back to front, and "bottom - n" means n pixels above the floor. The
        // headboard comes first so that the frame overlaps it, and the cover comes last so that it
        // lies over the mattress.
        var sprite = PlaceFurniture.StandingSprite("daycare/bed", 200, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 88f, bottom - 55f), new Vector2(20f, 110f), ContentArt.Cocoa.Lighten(0.25f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 30f), new Vector2(190f, 44f), ContentArt.Cocoa.Lighten(0.35f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 52f), new Vector2(180f, 14f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 55f, bottom - 62f), new Vector2(44f, 16f), ContentArt.Cream.Lighten(0.3f), 8f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 45f, bottom - 52f), new Vector2(100f, 16f), ContentArt.Sky.Lighten(0.2f), 6f)),
        ]);
        return PlaceFurniture.Furniture("Bed", position, sprite);
    }

    // A tub on little feet, bubbles rising over its rim.
    private static SceneObject Bath(Vector2 position)
    {
        // The bubbles are listed before the tub, so its body hides their lower parts and they seem
        // to rise from inside. The water band follows the tub, or it would be covered.
        var sprite = PlaceFurniture.StandingSprite("daycare/bath-tub", 170, 84, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 4f), new Vector2(14f, 8f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 60f, bottom - 4f), new Vector2(14f, 8f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 40f, bottom - 62f), 14f, ContentArt.Cream.Lighten(0.5f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 66f), 17f, ContentArt.Cream.Lighten(0.5f))),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 62f), 14f, ContentArt.Cream.Lighten(0.5f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(170f, 52f), ContentArt.Sky.Lighten(0.5f), 22f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(150f, 8f), ContentArt.Sky, 4f) with { OutlineWidth = 0f },
        ]);
        return PlaceFurniture.Furniture("Bath Tub", position, sprite);
    }

    // A table on four legs with a soft pad on top and a shelf of nappies under it.
    private static SceneObject ChangingTable(Vector2 position)
    {
        // The legs reach 96 pixels up and the table top spans 85 to 99, so it has to come after
        // them to hide their ends.
        var sprite = PlaceFurniture.StandingSprite("daycare/changing-table", 150, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 62f, bottom - 48f), new Vector2(12f, 96f), ContentArt.Lemon.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 62f, bottom - 48f), new Vector2(12f, 96f), ContentArt.Lemon.Darken(0.15f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(130f, 10f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 44f), new Vector2(30f, 20f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 44f), new Vector2(30f, 20f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(150f, 14f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(136f, 12f), ContentArt.Leaf.Lighten(0.35f), 6f)),
        ]);
        return PlaceFurniture.Furniture("Changing Table", position, sprite);
    }

    // A rocking carrier seat on the floor, its handle arched over the baby.
    private static SceneObject Carrier(Vector2 position)
    {
        // Two straight bars meet at 84 pixels above the floor to form the handle. The seat is
        // drawn over them and hides where they end, at 20.
        var sprite = PlaceFurniture.StandingSprite("daycare/baby-carrier", 120, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 46f, bottom - 20f), new Vector2(c.X, bottom - 84f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 84f), new Vector2(c.X + 46f, bottom - 20f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 20f), new Vector2(120f, 36f), ContentArt.Berry.Lighten(0.3f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 26f), new Vector2(90f, 14f), ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        return PlaceFurniture.Furniture("Baby Carrier", position, sprite);
    }
}
