/*
 * Chooses a small round picture for a building by its type and hangs it near the top of the
 * building's front. The table maps a type to a function that returns shapes around a given centre,
 * and both HasSign and Add read it, so a type without an entry gets no sign.
 * WorldMapScene.Building calls Add for each building it makes, after the building's type and View
 * are set. The drawing functions work in pixels with y growing downwards, and list their shapes
 * from back to front.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov;
using Trov.Game.World.Buildings;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// A round picture sign over the front of each map building whose look alone does not say what is inside: a cone on
/// the ice-cream shop, a paw on the pet shop. A picture only, so the building's doors still take the finger. Homes,
/// the park's gate (its doors are the tent and the slide), the fashion shop (a dress in its window) and the outdoor
/// places drawn as what they are wear none.
/// </summary>
public static class WorldMapPictureSigns
{
    /// <summary>The sign's width on the map, in world units (about 60 px at 1280x720).</summary>
    public const float SIGN_UNITS = 0.9f;

    /// <summary>
    /// At a hundred pixels to the unit this drawing is 1 unit wide, so scaling it by SIGN_UNITS
    /// gives the sign its final width directly. With another pixel size the scale in Add would have
    /// to be divided by the new width in units.
    /// </summary>
    private const int SIGN_PIXELS = 100;
    /// <summary>
    /// Above the map's buildings at 0 and their doors at 5, but below the reset button at 45, which
    /// must stay visible over the sign.
    /// </summary>
    private const int SIGN_ORDER = 37;

    /// <summary>
    /// To give a building a sign, add its type here with a drawing function; nothing else has to
    /// change. A function may serve several types, as Plane does for the two airports.
    /// </summary>
    private static readonly Dictionary<WorldBuildingType, Func<Vector2, IEnumerable<VectorShape>>> s_pictures = new()
    {
        [WorldBuildingType.Icecreamshop_L16] = Cone,
        [WorldBuildingType.PetStore_T1Z2] = Paw,
        [WorldBuildingType.Bakery_T1Z2] = Bread,
        [WorldBuildingType.Mall_T1Z3] = Bag,
        [WorldBuildingType.MiniBarbershop_Z1B5] = Comb,
        [WorldBuildingType.FancyRestaurant_T1Z3] = Pizza,
        [WorldBuildingType.Airport_Build_T1Z4] = Plane,
        [WorldBuildingType.VacationAirport_L61] = Plane,
        [WorldBuildingType.Waterpark_T2Z1] = Drop,
        [WorldBuildingType.Pharmacy_L17] = Cross,
        [WorldBuildingType.FurnitureStore_T1Z3] = Sofa,
        [WorldBuildingType.Daycare_T1Z2] = Bottle,
        [WorldBuildingType.StorageUnit_T1Z4] = Box,
        [WorldBuildingType.Stadium_L135] = Ball,
        [WorldBuildingType.School_T1Z2] = Pencil,
        [WorldBuildingType.Supermarket_Z1B4] = Cart,
        [WorldBuildingType.MusicStudio_L122] = Note,
        [WorldBuildingType.TalentShow_Z2B4] = Star,
    };

    /// <summary>Whether a building of <paramref name="type"/> wears a picture sign.</summary>
    public static bool HasSign(WorldBuildingType type) => s_pictures.ContainsKey(type);

    /// <summary>The sign at the top of <paramref name="building"/>'s front, which is <paramref name="size"/> across; null for a building that needs none.</summary>
    public static SceneObject? Add(WorldBuilding building, Vector2 size)
    {
        // The type is read from the building, so it must be assigned before this call; View must
        // be set too, because the sign is attached to it below.
        var type = building.WorldBuildingType;
        if (!s_pictures.TryGetValue(type, out var picture))
        {
            // No entry is a normal case, not an error: the building simply stays without a sign,
            // and WorldMapScene.Building ignores the result.
            return null;
        }

        // The type is part of the key, so the two airports get separate keys although they share a
        // drawing. The cream disc comes first and the picture is spread after it, on top. Its
        // radius of 46 pixels leaves 4 on each side for the outline.
        var sprite = ContentArt.Sprite($"world/picture-sign-{type}", SIGN_PIXELS, SIGN_PIXELS, c =>
            [ContentArt.Styled(VectorShape.Circle(c, SIGN_PIXELS * 0.46f, ContentArt.Cream), ContentArt.LARGE_OUTLINE), .. picture(c)]);
        // The offset is from the building's centre. For a mall 3 units high it is 1.5 - 0.27 =
        // 1.23, and the disc's scaled radius of about 0.41 takes its top to about 1.64, slightly
        // over the building's upper edge.
        var sign = PlaceSetting.Place("Picture Sign", new Vector3(0f, size.Y * 0.5f - SIGN_UNITS * 0.3f, 0f), SIGN_ORDER, sprite).SceneObject;
        sign.Transform.SetParent(building.View!.Transform, false);
        // A sign's picture is drawn at a hundred pixels to the unit.
        sign.Transform.LocalScale = new Vector3(SIGN_UNITS, SIGN_UNITS, 1f);
        return sign;
    }

    /// <summary>
    /// The scoop reaches down to -14 + 17 = 3 and so covers the cone's flat top at -4; drawn the
    /// other way round, the cone would cut into the scoop.
    /// </summary>
    private static IEnumerable<VectorShape> Cone(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-16f, -4f), c + new Vector2(16f, -4f), c + new Vector2(0f, 34f)], ContentArt.Sand, 3f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -14f), 17f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(4f, -30f), 5f, ContentArt.Berry)),
    ];

    /// <summary>
    /// The toes are mirrored left and right about the centre, the inner pair 12 pixels higher than
    /// the outer pair.
    /// </summary>
    private static IEnumerable<VectorShape> Paw(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 10f), new Vector2(34f, 28f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-20f, -8f), 7f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-7f, -20f), 7f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(7f, -20f), 7f, ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(20f, -8f), 7f, ContentArt.Cocoa)),
    ];

    /// <summary>
    /// The three cuts share one slant, 6 pixels to the right over 18 down, and stand 12 pixels
    /// apart.
    /// </summary>
    private static IEnumerable<VectorShape> Bread(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(56f, 34f), ContentArt.Sand, 16f)),
        VectorShape.Capsule(c + new Vector2(-14f, -6f), c + new Vector2(-8f, 12f), 2.5f, ContentArt.Cocoa),
        VectorShape.Capsule(c + new Vector2(-2f, -6f), c + new Vector2(4f, 12f), 2.5f, ContentArt.Cocoa),
        VectorShape.Capsule(c + new Vector2(10f, -6f), c + new Vector2(16f, 12f), 2.5f, ContentArt.Cocoa),
    ];

    /// <summary>
    /// The handle is a ring with a clear fill and must come before the bag. It spans -24 to 0, and
    /// the bag, whose top is at -10, hides the lower part so that only an arch is left.
    /// </summary>
    private static IEnumerable<VectorShape> Bag(Vector2 c) =>
    [
        VectorShape.Circle(c + new Vector2(0f, -12f), 12f, Color.Clear) with { OutlineWidth = 4f, Outline = ContentArt.Ink },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(46f, 40f), ContentArt.Berry, 6f)),
    ];

    /// <summary>
    /// The seven teeth stand at -24, -16 and so on to 24, each 4 wide with gaps of 4. They begin at
    /// -5, just where the back of the comb ends. The thinner outline of 1 keeps those narrow gaps
    /// open.
    /// </summary>
    private static IEnumerable<VectorShape> Comb(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -12f), new Vector2(56f, 14f), ContentArt.Teal, 5f)),
        .. Enumerable.Range(0, 7).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-24f + i * 8f, 6f), new Vector2(4f, 22f), ContentArt.Teal, 2f), 1f)),
    ];

    /// <summary>
    /// The crust follows the slice so that it covers the straight upper edge. Both toppings fit
    /// inside the slice: at y 4 it is about 13.5 wide on each side of the middle, and the right one
    /// ends at 12.
    /// </summary>
    private static IEnumerable<VectorShape> Pizza(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-26f, -20f), c + new Vector2(26f, -20f), c + new Vector2(0f, 30f)], ContentArt.Lemon, 4f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-26f, -22f), c + new Vector2(26f, -22f), 5f, ContentArt.Sand)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-6f, -6f), 5f, ContentArt.Coral), 1f),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(7f, 4f), 5f, ContentArt.Coral), 1f),
    ];

    /// <summary>
    /// Seen from above with the nose to the right. The wings mirror each other about y 0 and come
    /// before the body, which hides their inner ends.
    /// </summary>
    private static IEnumerable<VectorShape> Plane(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-4f, -4f), c + new Vector2(4f, -4f), c + new Vector2(-10f, -30f), c + new Vector2(-18f, -30f)], ContentArt.Sky, 2f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-4f, 4f), c + new Vector2(4f, 4f), c + new Vector2(-10f, 30f), c + new Vector2(-18f, 30f)], ContentArt.Sky, 2f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-30f, 0f), c + new Vector2(30f, 0f), 8f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, 0f), c + new Vector2(-24f, 0f), c + new Vector2(-32f, -14f)], ContentArt.Sky, 2f)),
    ];

    /// <summary>
    /// The circle hides the triangle's base line: at y 6 it is about 18.6 wide on each side, just
    /// more than the triangle's 18. A smaller circle would let the base corners show.
    /// </summary>
    private static IEnumerable<VectorShape> Drop(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, -32f), c + new Vector2(18f, 6f), c + new Vector2(-18f, 6f)], ContentArt.Sky, 2f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 10f), 19f, ContentArt.Sky)),
    ];

    /// <summary>
    /// The two outlined bars leave outline marks where they cross. The last square, without an
    /// outline and one pixel narrower than the bars, paints those marks over.
    /// </summary>
    private static IEnumerable<VectorShape> Cross(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(18f, 52f), ContentArt.Coral, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(52f, 18f), ContentArt.Coral, 4f)),
        VectorShape.RoundedRectangle(c, new Vector2(17f, 17f), ContentArt.Coral, 0f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Back, seat, then arms: each arm reaches in to 20 while the seat ends at 25, so the arms
    /// cover the seat's ends.
    /// </summary>
    private static IEnumerable<VectorShape> Sofa(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(46f, 24f), ContentArt.Teal, 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(50f, 16f), ContentArt.Teal, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-26f, 4f), new Vector2(12f, 26f), ContentArt.Teal, 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(26f, 4f), new Vector2(12f, 26f), ContentArt.Teal, 5f)),
    ];

    /// <summary>
    /// The milk has no outline and stays 3 pixels inside the bottle at the sides and bottom. Its
    /// top at 7 is the filling level.
    /// </summary>
    private static IEnumerable<VectorShape> Bottle(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(0f, -30f), c + new Vector2(0f, -22f), 5f, ContentArt.Coral)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -16f), new Vector2(28f, 8f), ContentArt.Lilac, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(26f, 44f), Color.White, 10f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 18f), new Vector2(20f, 22f), ContentArt.Cream, 6f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The tape runs from -17, the box's upper edge, down to -3.
    /// </summary>
    private static IEnumerable<VectorShape> Box(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(52f, 42f), ContentArt.Sand, 4f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(10f, 14f), ContentArt.Cocoa, 1f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The patch is a pentagon of radius 10. With sine for x and minus cosine for y, i = 0 gives
    /// (0, -10), so one corner points straight up, and the others follow at steps of 72 degrees.
    /// </summary>
    private static IEnumerable<VectorShape> Ball(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 28f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon(Enumerable.Range(0, 5).Select(i => c + (10f * new Vector2(MathF.Sin(i * MathF.Tau / 5f), -MathF.Cos(i * MathF.Tau / 5f)))), ContentArt.Ink, 1f), 1f),
    ];

    /// <summary>
    /// The tip and the rubber reuse the body's corner points, (-26, 18) with (-18, 26) and (14,
    /// -22) with (22, -14). Move a body corner and its neighbour must move too, or a gap opens.
    /// </summary>
    private static IEnumerable<VectorShape> Pencil(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-26f, 18f), c + new Vector2(14f, -22f), c + new Vector2(22f, -14f), c + new Vector2(-18f, 26f)], ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-26f, 18f), c + new Vector2(-18f, 26f), c + new Vector2(-32f, 32f)], ContentArt.Sand, 1f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(14f, -22f), c + new Vector2(22f, -30f), c + new Vector2(30f, -22f), c + new Vector2(22f, -14f)], ContentArt.Coral, 2f)),
    ];

    /// <summary>
    /// The handle ends exactly in the basket's upper left corner at (-24, -16), so the two have to
    /// move together.
    /// </summary>
    private static IEnumerable<VectorShape> Cart(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-24f, -16f), c + new Vector2(28f, -16f), c + new Vector2(20f, 10f), c + new Vector2(-16f, 10f)], ContentArt.Sky, 3f)),
        VectorShape.Capsule(c + new Vector2(-34f, -24f), c + new Vector2(-24f, -16f), 3f, ContentArt.Ink),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-10f, 22f), 6f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(14f, 22f), 6f, ContentArt.Ink)),
    ];

    /// <summary>
    /// The head's right edge is at 2 and the stem stands at 1, which joins them; the flag starts
    /// from the stem at the same x.
    /// </summary>
    private static IEnumerable<VectorShape> Note(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-10f, 20f), new Vector2(24f, 18f), ContentArt.Lilac)),
        VectorShape.Capsule(c + new Vector2(1f, 20f), c + new Vector2(1f, -28f), 3f, ContentArt.Ink),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(1f, -30f), c + new Vector2(20f, -18f), c + new Vector2(20f, -8f), c + new Vector2(1f, -18f)], ContentArt.Lilac, 2f)),
    ];

    private static IEnumerable<VectorShape> Star(Vector2 c) =>
        [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 32f, 14f), ContentArt.Lemon, 4f))];
}
