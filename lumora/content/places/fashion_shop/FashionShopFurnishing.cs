using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// The dressing room as a clothes shop along its whole length: a frieze of dresses, bags, shoes and hangers under the
/// ceiling, a shop sign with a hanger, posters of outfits, wall shelves of bags and of shoes, and a plant. Pictures
/// only, behind the people and the clothes; built once the things are, whose specks it draws bigger.
/// </summary>
public static class FashionShopFurnishing
{
    // Under the hint at the top of the screen.
    private const float FRIEZE_Y = 3.35f;
    private const float POSTER_Y = 1.5f;

    // Where the wall is clear of the window, the drop window, the hour rail, the hat shelf and the signs.
    private static readonly float[] s_posterXs = [18.6f, 24.2f, 30.6f, 39.6f, 44.8f, 49.6f];

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 2f, [Dress(ContentArt.Berry), Handbag(ContentArt.Teal), Shoe(ContentArt.Coral), Hanger(), Dress(ContentArt.Lilac), Handbag(ContentArt.Lemon.Darken(0.1f)), Shoe(ContentArt.Sky.Darken(0.1f))]);
        PlaceDecor.OnWall("Shop Sign", 2.2f, groundTop + 5.2f, ShopSign());
        Sprite?[] posters = [DressPoster(), SuitPoster(), ShoesPoster()];
        for (var i = 0; i < s_posterXs.Length; i++)
        {
            PlaceDecor.OnWall("Outfit Poster", s_posterXs[i], POSTER_Y, posters[i % posters.Length]);
        }

        PlaceDecor.OnWall("Bag Shelf", 21.4f, groundTop + 3.7f, BagShelf());
        PlaceDecor.OnWall("Shoe Shelf", 42.2f, groundTop + 4.3f, ShoeShelf());
        PlaceDecor.Stand("Plant", 46.3f, groundTop, PlaceDecorPieces.PottedPlant(200, ContentArt.Berry.Lighten(0.2f)));
        // The puff grown would reach over the eye shadow drawn in front of it and take its presses.
        PlaceSpecks.EnlargeAll(FashionShopMakeupTable.PUFF);
    }

    // A dress on a hanger: a narrow top, a bell of a skirt and a belt.
    private static Sprite? Dress(Color colour) => ContentArt.Sprite($"decor/fashion/dress-{PlaceDecorPieces.Key(colour)}", 80, 100, c =>
    [
        .. HangerShapes(c + new Vector2(0f, -36f), 56f),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-12f, -28f), c + new Vector2(12f, -28f), c + new Vector2(16f, 0f), c + new Vector2(34f, 42f), c + new Vector2(-34f, 42f), c + new Vector2(-16f, 0f)], colour, 6f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -2f), new Vector2(34f, 7f), colour.Darken(0.25f), 3f) with { OutlineWidth = 0f },
    ]);

    // A round-bottomed bag with a handle and a clasp.
    private static Sprite? Handbag(Color colour) => ContentArt.Sprite($"decor/fashion/handbag-{PlaceDecorPieces.Key(colour)}", 80, 80, c => HandbagShapes(c + new Vector2(0f, 8f), colour));

    // A heeled shoe, toe to the left.
    private static Sprite? Shoe(Color colour) => ContentArt.Sprite($"decor/fashion/shoe-{PlaceDecorPieces.Key(colour)}", 110, 70, c => ShoeShapes(c + new Vector2(0f, 4f), colour));

    private static Sprite? Hanger() => ContentArt.Sprite("decor/fashion/hanger", 80, 50, c => HangerShapes(c, 70f));

    // A lilac board with a big hanger and a star: the shop's sign, read without words.
    private static Sprite? ShopSign() => ContentArt.Sprite("decor/fashion/shop-sign", 280, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(270f, 120f), ContentArt.Lilac, 24f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(244f, 94f), ContentArt.Lilac.Lighten(0.35f), 16f) with { OutlineWidth = 0f },
        .. HangerShapes(c + new Vector2(-36f, 4f), 110f),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(70f, 0f), 30f, 14f), ContentArt.Lemon)),
    ]);

    private static Sprite? DressPoster() => PlaceDecor.FramedPicture("fashion/dress-poster", 150, 190, ContentArt.Berry, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -52f), 18f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-14f, -32f), c + new Vector2(14f, -32f), c + new Vector2(20f, 0f), c + new Vector2(44f, 60f), c + new Vector2(-44f, 60f), c + new Vector2(-20f, 0f)], ContentArt.Berry.Lighten(0.25f), 8f)),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(40f, -60f), 14f, 6f), ContentArt.Lemon)),
    ]);

    private static Sprite? SuitPoster() => PlaceDecor.FramedPicture("fashion/suit-poster", 150, 190, ContentArt.Teal, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -56f), 18f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(64f, 66f), ContentArt.Teal.Lighten(0.15f), 12f)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(0f, -40f), c + new Vector2(-8f, -28f), c + new Vector2(0f, -4f), c + new Vector2(8f, -28f)], ContentArt.Coral, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-14f, 52f), new Vector2(24f, 58f), ContentArt.Slate, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(14f, 52f), new Vector2(24f, 58f), ContentArt.Slate, 6f)),
    ]);

    private static Sprite? ShoesPoster() => PlaceDecor.FramedPicture("fashion/shoes-poster", 150, 190, ContentArt.Coral, c =>
    [
        .. ShoeShapes(c + new Vector2(-4f, -36f), ContentArt.Coral),
        .. ShoeShapes(c + new Vector2(4f, 30f), ContentArt.Lilac),
        ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(38f, -2f), 12f, 5f), ContentArt.Lemon)),
    ]);

    // A wall shelf with three bags of their own shapes and colours.
    private static Sprite? BagShelf() => ContentArt.Sprite("decor/fashion/bag-shelf", 300, 120, c =>
    [
        .. HandbagShapes(c + new Vector2(-96f, -6f), ContentArt.Coral),
        .. HandbagShapes(c + new Vector2(0f, -6f), ContentArt.Sky),
        .. HandbagShapes(c + new Vector2(96f, -6f), ContentArt.Lemon.Darken(0.1f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 44f), new Vector2(296f, 16f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    // A wall shelf with three pairs of shoes.
    private static Sprite? ShoeShelf() => ContentArt.Sprite("decor/fashion/shoe-shelf", 320, 100, c =>
    [
        .. new[] { ContentArt.Berry, ContentArt.Teal, ContentArt.Lilac }.SelectMany((colour, i) => ShoeShapes(c + new Vector2(-100f + (i * 100f), 4f), colour)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 36f), new Vector2(316f, 16f), ContentArt.Cocoa.Lighten(0.3f), 6f), ContentArt.LARGE_OUTLINE),
    ]);

    private static IEnumerable<VectorShape> HangerShapes(Vector2 hook, float width)
    {
        var wood = ContentArt.Cocoa.Lighten(0.25f);
        yield return VectorShape.Capsule(hook + new Vector2(0f, -16f), hook + new Vector2(0f, -4f), 2.5f, ContentArt.Slate) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Polygon([hook + new Vector2(0f, -6f), hook + new Vector2(width / 2f, 12f), hook + new Vector2(-width / 2f, 12f)], wood, 4f));
        yield return VectorShape.Polygon([hook + new Vector2(0f, 2f), hook + new Vector2((width / 2f) - 12f, 8f), hook + new Vector2((-width / 2f) + 12f, 8f)], Color.White, 1f) with { OutlineWidth = 0f };
    }

    private static IEnumerable<VectorShape> HandbagShapes(Vector2 c, Color colour)
    {
        yield return VectorShape.Capsule(c + new Vector2(-16f, -12f), c + new Vector2(-10f, -30f), 4f, colour.Darken(0.3f)) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(-10f, -30f), c + new Vector2(10f, -30f), 4f, colour.Darken(0.3f)) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(10f, -30f), c + new Vector2(16f, -12f), 4f, colour.Darken(0.3f)) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(64f, 44f), colour, 16f)) with { Shadow = true };
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -4f), 6f, ContentArt.Lemon));
    }

    // Drawn a size larger than the bags, so a shoe's heel and toe read from across the shop.
    private static IEnumerable<VectorShape> ShoeShapes(Vector2 c, Color colour)
    {
        Vector2 P(float x, float y) => c + (new Vector2(x, y) * 1.35f);
        yield return ContentArt.Styled(VectorShape.Polygon([P(22f, -6f), P(30f, 22f), P(22f, 22f)], colour.Darken(0.3f), 2f));
        yield return ContentArt.Styled(VectorShape.Polygon([P(-36f, 10f), P(-26f, -2f), P(0f, 2f), P(18f, -18f), P(32f, -18f), P(32f, -4f), P(24f, 0f), P(8f, 16f), P(-36f, 16f)], colour, 6f)) with { Shadow = true };
        yield return VectorShape.Circle(P(-18f, 7f), 5f, ContentArt.Cream) with { OutlineWidth = 0f };
    }
}
