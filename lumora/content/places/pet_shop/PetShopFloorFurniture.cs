/*
 * Stands the pet shop's fixed furniture along the floor by walking small tables of x positions and
 * handing each position, with its sprite, to PlaceDecor. Build is the way in, and
 * PetShopFurnishing.Build calls it after the wallpaper, frieze and gallery. The private methods
 * compose each picture from vector shapes, with Sack and Carrier supplying parts that are drawn
 * twice in one picture. Picture y grows downwards, so heights are subtracted from the bottom edge,
 * while world heights are added to groundTop. Later shapes cover earlier ones, so the order inside
 * each list matters.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.PetShop;

/// <summary>
/// The shop's floor furniture, behind the animals and the things: the keeper's counter with its till, stacks of big food
/// sacks, pet carriers, a fish tank on its cabinet and racks of leads and collars on the low wall. Pictures only,
/// standing where the floor has room between the things, so nothing a child plays with is hidden.
/// </summary>
public static class PetShopFloorFurniture
{
    /// <summary>
    /// Lies between the two windows that PetShopFurnishing lists at -5 and 5, so the counter stands
    /// in front of the wall between them.
    /// </summary>
    public const float COUNTER_X = -0.6f;
    /// <summary>
    /// Measured from the floor and not from world zero, so the racks follow the ground level: with
    /// groundTop at 1 they hang at 3.3.
    /// </summary>
    private const float RACK_HEIGHT = 2.3f;

    /// <summary>
    /// World x positions, one stack for each entry. They are absolute, and Build does not compare
    /// them with the other tables or with the animals, so a moved or added entry has to be checked
    /// against its neighbours by hand.
    /// </summary>
    private static readonly float[] s_sackXs = [23.6f, 81.5f, 109.8f];
    /// <summary>
    /// The first pair of carriers has the tank cabinet 3.6 to its left, at 36.2, so shifting either
    /// one changes the gap between them.
    /// </summary>
    private static readonly float[] s_carrierXs = [39.8f, 65.1f];
    /// <summary>
    /// One entry is enough for the loop in Build; a second x here adds a second cabinet with no
    /// other change.
    /// </summary>
    private static readonly float[] s_tankCabinetXs = [36.2f];
    /// <summary>
    /// These hang on the wall instead of standing, so the rack at 42.6 can be just 2.8 from the
    /// carriers at 39.8 without sharing the floor with them.
    /// </summary>
    private static readonly float[] s_leadRackXs = [42.6f, 99.5f];

    /// <summary>
    /// Takes the world height of the floor's upper edge, which every piece here is placed from.
    /// Each kind has its own table and loop, so a kind can be moved or emptied without touching the
    /// rest; an empty table simply places none.
    /// </summary>
    public static void Build(float groundTop)
    {
        PlaceDecor.Stand("Shop Counter", COUNTER_X, groundTop, Counter());
        // Every stack uses the same object name and the same picture key, so the stacks differ in
        // position alone.
        foreach (var x in s_sackXs)
        {
            PlaceDecor.Stand("Food Sacks", x, groundTop, FoodSacks());
        }

        foreach (var x in s_carrierXs)
        {
            PlaceDecor.Stand("Pet Carriers", x, groundTop, Carriers());
        }

        foreach (var x in s_tankCabinetXs)
        {
            PlaceDecor.Stand("Fish Tank Cabinet", x, groundTop, TankCabinet());
        }

        foreach (var x in s_leadRackXs)
        {
            // The one call that goes to OnWall: the rack's height is worked out here, whereas the
            // standing pieces are given the bare ground level.
            PlaceDecor.OnWall("Lead Rack", x, groundTop + RACK_HEIGHT, LeadRack());
        }
    }

    // A long counter with a till on it, a jar of treats and a paw on its front.
    private static Sprite? Counter() => PlaceDecor.StandingSprite("petshop/counter", 280, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(280f, 100f), ContentArt.Sand.Lighten(0.25f), 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 102f), new Vector2(296f, 16f), ContentArt.Cocoa.Lighten(0.35f), 7f), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 50f), new Vector2(36f, 28f), ContentArt.Sand.Darken(0.05f)) with { OutlineWidth = 0f },
        .. new[] { -16f, -6f, 6f, 16f }.Select(x => VectorShape.Circle(new Vector2(c.X + x, bottom - 72f + (MathF.Abs(x) > 10f ? 6f : 0f)), 5f, ContentArt.Sand.Darken(0.05f)) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 126f), new Vector2(70f, 34f), ContentArt.Slate.Lighten(0.35f), 8f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 130f), new Vector2(50f, 14f), ContentArt.Sky.Lighten(0.4f), 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 84f, bottom - 128f), new Vector2(44f, 40f), ContentArt.Sky.Lighten(0.6f), 12f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 84f, bottom - 150f), new Vector2(48f, 10f), ContentArt.Coral.Lighten(0.2f), 4f)),
        .. new[] { -94f, -80f, -88f }.Select((x, i) => VectorShape.Circle(new Vector2(c.X + x, bottom - 116f - (i * 8f)), 6f, ContentArt.Sand.Darken(0.1f)) with { OutlineWidth = 0f }),
    ]);

    // Two fat sacks of pet food leaning together, a bowl picture on each, and a little pyramid of tins.
    private static Sprite? FoodSacks() => PlaceDecor.StandingSprite("petshop/food-sacks", 220, 140, (c, bottom) =>
    [
        .. Sack(new Vector2(c.X - 50f, bottom), ContentArt.Leaf.Lighten(0.25f)),
        .. Sack(new Vector2(c.X + 10f, bottom), ContentArt.Coral.Lighten(0.3f)),
        .. new[] { (66f, 0f), (94f, 0f), (80f, 1f) }.Select(t => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + t.Item1, bottom - 13f - (t.Item2 * 26f)), new Vector2(26f, 26f), ContentArt.Sky.Lighten(0.35f), 5f))),
    ]);

    /// <summary>
    /// Yields one sack from back to front, measured from the middle of its bottom edge. FoodSacks
    /// calls it with feet at -50 and 10; each base is 100 wide, so the first covers -100 to 0 and
    /// the second -40 to 60, and the 40 pixels they share make the sacks lean together.
    /// </summary>
    private static IEnumerable<VectorShape> Sack(Vector2 foot, Color colour)
    {
        // Narrower at the top (76) than at the base (100), which gives the full, sagging look; the
        // negative y values go upwards from the foot to a height of 128.
        yield return ContentArt.Styled(VectorShape.Polygon([foot + new Vector2(-38f, -128f), foot + new Vector2(38f, -128f), foot + new Vector2(50f, 0f), foot + new Vector2(-50f, 0f)], colour, 16f), ContentArt.LARGE_OUTLINE);
        // The folded top band is a darker shade of the sack's own colour, so a new sack colour
        // needs no second value.
        yield return VectorShape.RoundedRectangle(foot + new Vector2(0f, -120f), new Vector2(72f, 12f), colour.Darken(0.15f), 5f) with { OutlineWidth = 0f };
        // The pale disc must come before the bowl and the food, or it would hide them.
        yield return VectorShape.Circle(foot + new Vector2(0f, -62f), 26f, ContentArt.Cream) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(foot + new Vector2(0f, -54f), new Vector2(36f, 16f), ContentArt.Cocoa.Lighten(0.3f)) with { OutlineWidth = 0f };
        // Drawn after the bowl and 8 pixels higher, so the food shows as a heap at the bowl's rim.
        yield return VectorShape.Ellipse(foot + new Vector2(0f, -62f), new Vector2(28f, 8f), ContentArt.Sand.Darken(0.1f)) with { OutlineWidth = 0f };
    }

    // Two plastic pet carriers, one on the other, each with its grated door and a handle on top.
    private static Sprite? Carriers() => PlaceDecor.StandingSprite("petshop/carriers", 170, 170, (c, bottom) =>
    [
        .. Carrier(new Vector2(c.X, bottom), 160f, ContentArt.Sky.Lighten(0.35f)),
        .. Carrier(new Vector2(c.X + 6f, bottom - 84f), 130f, ContentArt.Lilac.Lighten(0.35f)),
    ]);

    /// <summary>
    /// Yields one carrier standing on foot, with its details sized from width so that one routine
    /// serves both sizes. Corner radii, bar thickness and handle thickness stay fixed and do not
    /// shrink with it.
    /// </summary>
    private static IEnumerable<VectorShape> Carrier(Vector2 foot, float width, Color colour)
    {
        // Width 160 gives a height of 83.2, which is why Carriers puts the upper one's foot 84
        // above the lower one's. Change this ratio or the lower width and that 84 has to change
        // too.
        var height = width * 0.52f;
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(foot + new Vector2(0f, -height / 2f), new Vector2(width, height), colour, 18f), ContentArt.LARGE_OUTLINE);
        // The door is centred on the body and takes 70% of its height, so it runs from 15% to 85%
        // of the way up.
        yield return VectorShape.RoundedRectangle(foot + new Vector2(0f, -height / 2f), new Vector2(width * 0.45f, height * 0.7f), ContentArt.Cream, 10f) with { Outline = ContentArt.Slate.Lighten(0.2f), OutlineWidth = ContentArt.SMALL_OUTLINE };
        // Five bars, evenly spaced about the middle: at width 160 they fall at -25.6, -12.8, 0,
        // 12.8 and 25.6, inside a door that reaches 36 to each side.
        for (var bar = -2; bar <= 2; bar++)
        {
            // The bars run between 22% and 78% of the height, so they stop short of the door's
            // edges at 15% and 85%.
            yield return VectorShape.Capsule(foot + new Vector2(bar * width * 0.08f, -height * 0.78f), foot + new Vector2(bar * width * 0.08f, -height * 0.22f), 2f, ContentArt.Slate.Lighten(0.2f)) with { OutlineWidth = 0f };
        }

        // The handle sits 4 pixels above the body. On the lower carrier it is covered by the upper
        // one, which is drawn afterwards.
        yield return ContentArt.Styled(VectorShape.Capsule(foot + new Vector2(-width * 0.2f, -height - 4f), foot + new Vector2(width * 0.2f, -height - 4f), 5f, colour.Darken(0.15f)));
    }

    // A low tank of water with weed and two fish, on a cabinet of two doors.
    private static Sprite? TankCabinet() => PlaceDecor.StandingSprite("petshop/tank-cabinet", 220, 180, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(210f, 80f), ContentArt.Cocoa.Lighten(0.45f), 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.Capsule(new Vector2(c.X, bottom - 70f), new Vector2(c.X, bottom - 10f), 1.5f, ContentArt.Cocoa.Lighten(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X - 14f, bottom - 40f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 14f, bottom - 40f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 128f), new Vector2(200f, 96f), ContentArt.Sky.Lighten(0.35f), 12f) with { Outline = ContentArt.Sky.Darken(0.45f), OutlineWidth = ContentArt.LARGE_OUTLINE },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 170f), new Vector2(192f, 12f), ContentArt.Sky.Lighten(0.6f), 5f) with { OutlineWidth = 0f },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 86f), new Vector2(190f, 14f), ContentArt.Sand) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom - 88f), new Vector2(c.X - 76f, bottom - 140f), 5f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 74f, bottom - 88f), new Vector2(c.X + 80f, bottom - 128f), 5f, ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 20f, bottom - 130f), new Vector2(40f, 24f), ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 2f, bottom - 130f), new(c.X + 12f, bottom - 140f), new(c.X + 12f, bottom - 120f)], ContentArt.Lemon.Darken(0.1f), 3f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 40f, bottom - 110f), new Vector2(30f, 18f), ContentArt.Coral.Lighten(0.1f))),
    ]);

    // A board of pegs on the low wall, a lead, a collar and a harness hanging in their colours.
    private static Sprite? LeadRack() => ContentArt.Sprite("decor/petshop/lead-rack", 240, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -52f), new Vector2(230f, 18f), ContentArt.Cocoa.Lighten(0.4f), 8f), ContentArt.LARGE_OUTLINE),
        .. new[] { -80f, -26f, 26f, 80f }.Select(x => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, -52f), 6f, ContentArt.Cocoa.Lighten(0.1f)))),
        VectorShape.Capsule(c + new Vector2(-86f, -46f), c + new Vector2(-86f, 40f), 4f, ContentArt.Coral.Lighten(0.2f)) with { Outline = ContentArt.Coral.Darken(0.3f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        VectorShape.Capsule(c + new Vector2(-74f, -46f), c + new Vector2(-74f, 30f), 4f, ContentArt.Coral.Lighten(0.2f)) with { Outline = ContentArt.Coral.Darken(0.3f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-26f, -18f), new Vector2(44f, 52f), ContentArt.Lilac.Lighten(0.2f)) with { Outline = ContentArt.Lilac.Darken(0.35f) }),
        VectorShape.Ellipse(c + new Vector2(-26f, -18f), new Vector2(30f, 38f), ContentArt.Cocoa.Lighten(0.4f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(-26f, 10f), 6f, ContentArt.Lemon)),
        VectorShape.Capsule(c + new Vector2(26f, -46f), c + new Vector2(26f, 44f), 4f, ContentArt.Teal.Lighten(0.2f)) with { Outline = ContentArt.Teal.Darken(0.3f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(80f, -8f), new Vector2(54f, 70f), ContentArt.Sky.Lighten(0.25f), 16f)),
        VectorShape.RoundedRectangle(c + new Vector2(80f, -8f), new Vector2(30f, 46f), ContentArt.Cocoa.Lighten(0.4f), 10f) with { OutlineWidth = 0f },
    ]);
}
