using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Cafeteria;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The supermarket as a shop along its whole length: a tiled wall, a frieze of price tags and round aisle signs with a
/// picture of what the aisle sells (fruit, vegetables, milk, toys). Pictures only, behind the shoppers and the things;
/// built once the things are, whose specks it draws bigger.
/// </summary>
public static class SupermarketFurnishing
{
    private const float FRIEZE_Y = 3.9f;
    private const float SIGN_Y = 2.3f;
    private const float SCALE = 1.3f;

    private static readonly float[] s_windowXs = [-50f, -35f, -20f, -6f, 8f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Tiles, ContentArt.Leaf.Lighten(0.62f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.5f, [Tag(ContentArt.Coral), Tag(ContentArt.Lemon), Tag(ContentArt.Sky)]);
        PlaceDecor.Gallery(leftX, rightX, SIGN_Y, 7.5f, SCALE, s_windowXs, 2.2f,
        [
            ("Fruit Sign", Sign("fruit", ContentArt.Berry, CafeteriaFurnishing.Apple)),
            ("Vegetable Sign", Sign("vegetables", ContentArt.Coral, CafeteriaFurnishing.Carrot)),
            ("Milk Sign", Sign("milk", ContentArt.Sky.Darken(0.1f), CafeteriaFurnishing.Milk)),
            ("Toy Sign", Sign("toys", ContentArt.Lilac, Ball)),
        ]);
        PlaceSpecks.EnlargeAll();
    }

    // A price tag on a string, a hole at its end.
    private static Sprite? Tag(Color colour) => ContentArt.Sprite($"decor/supermarket/tag-{PlaceDecorPieces.Key(colour)}", 70, 60, c =>
    [
        VectorShape.Capsule(c + new Vector2(-35f, -20f), c + new Vector2(35f, -20f), 1.5f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, -16f), c + new Vector2(18f, -2f), c + new Vector2(18f, 24f), c + new Vector2(-18f, 24f), c + new Vector2(-18f, -2f)], colour, 4f)),
        VectorShape.Circle(c + new Vector2(0f, -2f), 4f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    // A round sign hanging from the ceiling on two cords, the aisle's picture on a cream face.
    private static Sprite? Sign(string key, Color rim, Func<Vector2, IEnumerable<VectorShape>> picture) => ContentArt.Sprite($"decor/supermarket/sign-{key}", 170, 220, c =>
    [
        VectorShape.Capsule(c + new Vector2(-40f, -110f), c + new Vector2(-40f, -60f), 2f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(40f, -110f), c + new Vector2(40f, -60f), 2f, ContentArt.Ink.Lighten(0.35f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 20f), 82f, rim), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, 20f), 66f, ContentArt.Cream) with { Outline = rim.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE },
        .. picture(c + new Vector2(0f, 20f)),
    ]);

    private static IEnumerable<VectorShape> Ball(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.Circle(c, 40f, ContentArt.Lemon));
        yield return VectorShape.Capsule(c + new Vector2(-40f, 0f), c + new Vector2(40f, 0f), 5f, ContentArt.Coral) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(0f, -40f), c + new Vector2(0f, 40f), 5f, ContentArt.Sky) with { OutlineWidth = 0f };
    }
}
