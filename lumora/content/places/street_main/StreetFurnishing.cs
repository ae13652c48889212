/*
 * Dresses the street with fixed pictures, all placed by one call to Build. It first walks the
 * house fronts, giving each an awning in its roof colour, a sign and two flower boxes chosen by
 * its index, then sets trees, a post box, a hydrant and a bench at x positions written in the
 * code. The pictures are vector shapes drawn under a text key, and where a piece has variants the
 * key carries what sets them apart. Drawing methods measure in pixels with y growing downwards,
 * while Build measures in world units upwards from groundTop.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.StreetMain;

/// <summary>
/// The main street as a street: each house front a shop with a striped awning over its door, a round picture sign of
/// what it sells and flower boxes under its windows; trees in the gaps between the fronts, and a post box, a fire
/// hydrant and a bench on the pavement. Pictures only, behind the car, the people and everything a child plays with.
/// </summary>
public static class StreetFurnishing
{
    // In front of the house fronts, behind the lamp posts.
    private const int ON_FRONT_ORDER = -69;
    /// <summary>
    /// Higher than ON_FRONT_ORDER, so where a crown reaches across a front it covers the awning,
    /// sign or flower box there.
    /// </summary>
    private const int TREE_ORDER = -66;

    // Heights above the ground's top: the fronts' windows, their door tops and the pavement's top.
    private const float WINDOW_Y = 3.2f;
    private const float DOOR_TOP_Y = 2.25f;
    private const float PAVEMENT_TOP = 0.7f;

    /// <summary>
    /// Written by hand and not worked out from the fronts passed to Build, so moving a front means
    /// checking that these still fall in the gaps. Their order matters too, since the index picks
    /// the leaf colour.
    /// </summary>
    private static readonly float[] s_treeXs = [-18.5f, -15.5f, -3.5f, 8.5f, 17.5f];

    /// <summary>
    /// With an empty list the shop pieces are left out and the trees and pavement pieces are still
    /// placed. The wall colour of a front is not used.
    /// </summary>
    public static void Build(IReadOnlyList<(float X, Color Wall, Color Roof)> fronts, float groundTop)
    {
        for (var i = 0; i < fronts.Count; i++)
        {
            var (x, _, roof) = fronts[i];
            // Five stripes 34 pixels wide, centred from -68 to 68, fill the 170 pixel canvas
            // exactly; the even ones take the roof colour, so both ends do. Circles of radius 17,
            // half a stripe, centred on the stripes' lower edge make the scallops.
            OnFront("Shop Awning", x, groundTop + DOOR_TOP_Y, Awning(roof));
            OnFront("Shop Sign", x, groundTop + WINDOW_Y, ShopSign(i));
            OnFront("Flower Box", x - 0.95f, groundTop + WINDOW_Y - 0.6f, FlowerBox(i));
            // The next number turns the colours by one place, so the two boxes of a front differ.
            // Only turn % 3 affects the colours, which is why the key can use it: turns 1 and 4
            // both start with Lemon.
            OnFront("Flower Box", x + 0.95f, groundTop + WINDOW_Y - 0.6f, FlowerBox(i + 1));
        }

        // The index serves only to alternate the leaves: the trees at -18.5, -3.5 and 17.5 get the
        // plain leaf colour, those at -15.5 and 8.5 a darker one.
        foreach (var (x, i) in s_treeXs.Select((x, i) => (x, i)))
        {
            // Placed directly and not with Stand, which is given no sorting order here, so that
            // the trees get TREE_ORDER.
            PlaceSetting.Place("Street Tree", new Vector3(x, groundTop + PAVEMENT_TOP, 0f), TREE_ORDER, Tree(i % 2 == 0 ? ContentArt.Leaf : ContentArt.Leaf.Darken(0.12f)));
        }

        PlaceDecor.Stand("Post Box", -11f, groundTop + PAVEMENT_TOP, PostBox());
        PlaceDecor.Stand("Fire Hydrant", 4.3f, groundTop + PAVEMENT_TOP, Hydrant());
        PlaceDecor.Stand("Street Bench", -1.5f, groundTop + PAVEMENT_TOP, Bench());
    }

    private static void OnFront(string name, float x, float y, Sprite? sprite) => PlaceSetting.Place(name, new Vector3(x, y, 0f), ON_FRONT_ORDER, sprite);

    // Stripes of the roof's colour and cream, scalloped along the bottom.
    private static Sprite? Awning(Color roof) => ContentArt.Sprite($"decor/street/awning-{PlaceDecorPieces.Key(roof)}", 170, 60, c =>
    [
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-68f + (i * 34f), -6f), new Vector2(34f, 44f), i % 2 == 0 ? roof : ContentArt.Cream, 4f))),
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-68f + (i * 34f), 16f), 17f, i % 2 == 0 ? roof : ContentArt.Cream))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -26f), new Vector2(176f, 10f), roof.Darken(0.2f), 4f)),
    ]);

    // A round sign with a picture of the shop's wares: bread, a cupcake, a flower, a book, a fish.
    private static Sprite? ShopSign(int shop) => ContentArt.Sprite($"decor/street/sign-{shop}", 84, 84, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 40f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        .. SignPicture(shop, c),
    ]);

    /// <summary>
    /// The remainder lets any number of fronts have a picture: shop 7 gives 7 % 5 = 2, the flower.
    /// Later shapes cover earlier ones, so small details come last. The pictures keep within the
    /// sign's radius of 40: the furthest corner, the book's at (26, 20), lies about 33 from the
    /// middle.
    /// </summary>
    private static VectorShape[] SignPicture(int shop, Vector2 c) => (shop % 5) switch
    {
        0 => [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 4f), new Vector2(54f, 32f), ContentArt.Sand)), VectorShape.Capsule(c + new Vector2(-12f, -4f), c + new Vector2(-6f, 10f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f }, VectorShape.Capsule(c + new Vector2(4f, -6f), c + new Vector2(10f, 8f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f }],
        1 => [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-18f, 2f), c + new Vector2(18f, 2f), c + new Vector2(12f, 26f), c + new Vector2(-12f, 26f)], ContentArt.Sky, 3f)), ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -6f), new Vector2(44f, 30f), ContentArt.Berry.Lighten(0.3f))), ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -22f), 6f, ContentArt.Coral))],
        2 => [VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(0f, 28f), 3f, ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f }, .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f) + PlaceDecorPieces.Around(i, 5, 12f), 9f, ContentArt.Coral))), ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -8f), 7f, ContentArt.Lemon))],
        3 => [ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-13f, 0f), new Vector2(26f, 40f), ContentArt.Teal, 4f)), ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(13f, 0f), new Vector2(26f, 40f), ContentArt.Teal.Lighten(0.2f), 4f))],
        _ => [ContentArt.Styled(VectorShape.Polygon([c + new Vector2(14f, 0f), c + new Vector2(28f, -12f), c + new Vector2(28f, 12f)], ContentArt.Sky.Darken(0.1f), 3f)), ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-4f, 0f), new Vector2(42f, 26f), ContentArt.Sky)), VectorShape.Circle(c + new Vector2(-16f, -3f), 3f, ContentArt.Ink) with { OutlineWidth = 0f }],
    };

    // A wooden box of red, yellow and lilac flowers under a window.
    private static Sprite? FlowerBox(int turn) => ContentArt.Sprite($"decor/street/flower-box-{turn % 3}", 110, 50, c =>
    [
        .. Enumerable.Range(0, 4).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-36f + (i * 24f), -8f), 11f, ((i + turn) % 3) switch { 0 => ContentArt.Coral, 1 => ContentArt.Lemon, _ => ContentArt.Lilac }))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(110f, 24f), ContentArt.Cocoa.Lighten(0.15f), 6f)),
    ]);

    // A round-crowned tree on a trunk, its foot on the pavement.
    private static Sprite? Tree(Color leaves) => PlaceDecor.StandingSprite($"street/tree-{PlaceDecorPieces.Key(leaves)}", 170, 300, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(26f, 140f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 38f, bottom - 170f), 48f, leaves), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 38f, bottom - 176f), 48f, leaves), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 226f), 58f, leaves), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(new Vector2(c.X - 20f, bottom - 200f), 8f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 30f, bottom - 168f), 8f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Heights are measured up from bottom: the leg reaches 40 and the body starts at 37, so the
    /// body, drawn after it, hides the join.
    /// </summary>
    private static Sprite? PostBox() => PlaceDecor.StandingSprite("street/post-box", 80, 150, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(30f, 40f), ContentArt.Ink, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(72f, 110f), ContentArt.Coral, 30f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(44f, 8f), ContentArt.Ink, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 76f), new Vector2(34f, 22f), ContentArt.Cream, 3f)),
    ]);

    /// <summary>
    /// The barrel ends 71 above bottom and the dome spans 62 to 86, so they overlap and leave no
    /// gap. The foot comes last to lie over the barrel's lower end.
    /// </summary>
    private static Sprite? Hydrant() => PlaceDecor.StandingSprite("street/hydrant", 80, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(40f, 66f), ContentArt.Berry, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 44f), new Vector2(c.X + 30f, bottom - 44f), 8f, ContentArt.Berry.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 74f), new Vector2(44f, 24f), ContentArt.Berry.Lighten(0.1f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 4f), new Vector2(52f, 10f), ContentArt.Berry.Darken(0.2f), 4f)),
    ]);

    /// <summary>
    /// The legs rise to 52 and the seat lies from 39 to 53, so the seat, drawn later, covers their
    /// tops. It reaches 14 pixels past the outer side of each leg.
    /// </summary>
    private static Sprite? Bench() => PlaceDecor.StandingSprite("street/bench", 200, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Ink, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 26f), new Vector2(12f, 52f), ContentArt.Ink, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(200f, 14f), ContentArt.Cocoa.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 72f), new Vector2(190f, 14f), ContentArt.Cocoa.Lighten(0.2f), 5f), ContentArt.LARGE_OUTLINE),
    ]);
}
