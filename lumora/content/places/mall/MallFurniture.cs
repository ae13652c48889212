/*
 * Fills the wall under the banners with five shop windows, each a named sprite passed to
 * PlaceDecor.Gallery for placing. ShopWindow paints what they share, and takes the goods as a
 * function that returns shapes round a given point. Those shapes are spliced in after the glass
 * and before the shine and the awning, and since later shapes cover earlier ones, the goods seem
 * to stand behind the pane. Painters work in pixels with y growing downwards and must stay within
 * the glass, which reaches from 52 above to 44 below the point they are given.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall hall's shop fronts: under every banner a shop window showing what is sold (a dress, a sneaker, a shopping
/// bag, sunglasses, a teddy). Pictures on the wall only, behind the shoppers, the shelves and the things, so they take
/// nothing; the floor stays clear for the things standing on it.
/// </summary>
public static class MallFurniture
{
    /// <summary>
    /// World height of the row, low enough to leave the banners at 3.05 free above it.
    /// </summary>
    private const float SHOP_WINDOW_Y = 1.55f;
    /// <summary>
    /// Has to equal BANNER_SPACING in MallFurnishing for the windows to keep step with the banners.
    /// </summary>
    private const float SHOP_WINDOW_SPACING = 4.6f;
    /// <summary>
    /// Goes to the gallery along with windowXs and is measured in world units, like those x
    /// positions.
    /// </summary>
    private const float WINDOW_CLEARANCE = 2.1f;

    /// <summary>
    /// Each entry joins a scene name, a key that sets its sprite apart, an awning colour and a
    /// goods painter. The painters are not told the awning colour: dress, sneaker and bag name the
    /// same one themselves, so a new colour for such a shop has to be set in both places.
    /// </summary>
    public static void Build(float leftX, float rightX, IReadOnlyList<float> windowXs)
    {
        (string, Sprite?)[] shopWindows =
        [
            ("Dress Shop Window", ShopWindow("dress", ContentArt.Berry, Dress)),
            ("Shoe Shop Window", ShopWindow("sneaker", ContentArt.Teal, Sneaker)),
            ("Bag Shop Window", ShopWindow("bag", ContentArt.Coral, Bag)),
            ("Glasses Shop Window", ShopWindow("glasses", ContentArt.Lilac, Glasses)),
            ("Toy Shop Window", ShopWindow("teddy", ContentArt.Sky, Teddy)),
        ];
        PlaceDecor.Gallery(leftX, rightX, SHOP_WINDOW_Y, SHOP_WINDOW_SPACING, 1f, windowXs, WINDOW_CLEARANCE, shopWindows);
    }

    // A shop window: an awning of the shop's colour over a pale glass holding what the shop sells.
    private static Sprite? ShopWindow(string key, Color colour, Func<Vector2, IEnumerable<VectorShape>> goods) => ContentArt.Sprite($"decor/mall/shop-window-{key}", 190, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(176f, 120f), ContentArt.Cream, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(156f, 96f), ContentArt.Sky.Lighten(0.72f), 10f) with { Outline = ContentArt.Sky.Darken(0.2f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        .. goods(c + new Vector2(0f, 24f)),
        VectorShape.Capsule(c + new Vector2(-62f, -8f), c + new Vector2(-44f, 30f), 4f, Color.White.WithAlpha(0.6f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -52f), new Vector2(190f, 36f), colour.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE),
        .. Enumerable.Range(0, 4).Select(s => VectorShape.RoundedRectangle(c + new Vector2(-66f + (s * 44f), -52f), new Vector2(20f, 32f), Color.White.WithAlpha(0.7f), 4f) with { OutlineWidth = 0f }),
    ]);

    /// <summary>
    /// The skirt widens from 28 pixels at the shoulders to 68 at the hem. At the belt's height, 18
    /// pixels down of 66, it is about 39 wide, so the 34 pixel belt stays inside its edges.
    /// </summary>
    private static IEnumerable<VectorShape> Dress(Vector2 at) =>
    [
        ContentArt.Styled(VectorShape.Polygon([at + new Vector2(-14f, -30f), at + new Vector2(14f, -30f), at + new Vector2(34f, 36f), at + new Vector2(-34f, 36f)], ContentArt.Berry, 8f)),
        VectorShape.Capsule(at + new Vector2(-10f, -30f), at + new Vector2(-8f, -42f), 3f, ContentArt.Berry.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(at + new Vector2(10f, -30f), at + new Vector2(8f, -42f), 3f, ContentArt.Berry.Darken(0.2f)) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at + new Vector2(0f, -12f), new Vector2(34f, 6f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Heel and toe are two overlapping shapes ending 20 and 24 pixels below the point. The sole
    /// comes after them and covers 18 to 30, which hides both lower edges under one straight line.
    /// </summary>
    private static IEnumerable<VectorShape> Sneaker(Vector2 at) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(at + new Vector2(-8f, 0f), new Vector2(70f, 40f), ContentArt.Teal, 16f)),
        ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(24f, 10f), new Vector2(56f, 28f), ContentArt.Teal)),
        ContentArt.Styled(VectorShape.RoundedRectangle(at + new Vector2(4f, 24f), new Vector2(100f, 12f), Color.White, 5f)),
        VectorShape.Capsule(at + new Vector2(-8f, -8f), at + new Vector2(10f, -8f), 3f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Capsule(at + new Vector2(-4f, 2f), at + new Vector2(14f, 2f), 3f, Color.White) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Three strokes sharing their end points make the handle. They come before the body, whose top
    /// edge is at -22 where the side strokes start, so the body covers their round ends.
    /// </summary>
    private static IEnumerable<VectorShape> Bag(Vector2 at) =>
    [
        VectorShape.Capsule(at + new Vector2(-14f, -22f), at + new Vector2(-12f, -40f), 4f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(at + new Vector2(14f, -22f), at + new Vector2(12f, -40f), 4f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(at + new Vector2(-12f, -40f), at + new Vector2(12f, -40f), 4f, ContentArt.Coral.Darken(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(at + new Vector2(0f, 8f), new Vector2(64f, 60f), ContentArt.Coral, 8f)),
        VectorShape.Polygon(HeartPoints(at + new Vector2(0f, 8f), 14f), Color.White, 2f) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// The bridge runs from -8 to 8, just the gap between two lenses of radius 22 centred at -30
    /// and 30. The second shine is the first moved by 60, the distance between the lenses, so both
    /// catch the light alike.
    /// </summary>
    private static IEnumerable<VectorShape> Glasses(Vector2 at) =>
    [
        VectorShape.Capsule(at + new Vector2(-8f, -6f), at + new Vector2(8f, -6f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(at + new Vector2(-30f, 0f), 22f, ContentArt.Ink.Lighten(0.25f))),
        ContentArt.Styled(VectorShape.Circle(at + new Vector2(30f, 0f), 22f, ContentArt.Ink.Lighten(0.25f))),
        VectorShape.Capsule(at + new Vector2(-38f, -8f), at + new Vector2(-30f, -14f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(at + new Vector2(22f, -8f), at + new Vector2(30f, -14f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
    ];

    /// <summary>
    /// Painted from back to front: the head covers the roots of the ears and the top of the body,
    /// which it overlaps by 8 pixels, from 2 to 10. The feet end at 42, two pixels above the lower
    /// edge of the glass.
    /// </summary>
    private static IEnumerable<VectorShape> Teddy(Vector2 at) =>
    [
        ContentArt.Styled(VectorShape.Circle(at + new Vector2(-20f, -30f), 10f, ContentArt.Sand.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Circle(at + new Vector2(20f, -30f), 10f, ContentArt.Sand.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Ellipse(at + new Vector2(0f, 22f), new Vector2(50f, 40f), ContentArt.Sand.Darken(0.1f))),
        ContentArt.Styled(VectorShape.Circle(at + new Vector2(0f, -14f), 24f, ContentArt.Sand.Darken(0.1f))),
        VectorShape.Ellipse(at + new Vector2(0f, -6f), new Vector2(20f, 14f), ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(at + new Vector2(-9f, -18f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(at + new Vector2(9f, -18f), 3.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];

    /// <summary>A six-corner heart round <paramref name="at"/>, as the mall's shop windows and the arcade's sign draw it.</summary>
    internal static Vector2[] HeartPoints(Vector2 at, float size) =>
    [
        at + new Vector2(0f, size),
        at + new Vector2(-size, -size * 0.1f),
        at + new Vector2(-size * 0.55f, -size * 0.8f),
        at + new Vector2(0f, -size * 0.35f),
        at + new Vector2(size * 0.55f, -size * 0.8f),
        at + new Vector2(size, -size * 0.1f),
    ];
}
