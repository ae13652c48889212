using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The school cafeteria as a place to eat: sky-blue stripes, a frieze of fruit, framed pictures of an apple, a carrot and
/// a glass of milk. Pictures only, behind the children and the things; built once
/// the things are, whose specks it draws bigger.
/// </summary>
public static class CafeteriaFurnishing
{
    private const float FRIEZE_Y = 3.9f;
    private const float PICTURE_Y = 2.7f;
    private const float SCALE = 1.3f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Sky.Lighten(0.66f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.4f, [Fruit(ContentArt.Berry), Fruit(ContentArt.Lemon), Fruit(ContentArt.Leaf), Fruit(ContentArt.Coral)]);
        // On the wall's clear stretches, away from its tiles, its board, its menu and its balloons.
        PlaceDecor.OnWall("Milk Picture", -13f, PICTURE_Y, PlaceDecor.FramedPicture("cafeteria/milk", 140, 140, ContentArt.Sky.Darken(0.1f), Milk), SCALE);
        PlaceDecor.OnWall("Apple Picture", -4.2f, PICTURE_Y, PlaceDecor.FramedPicture("cafeteria/apple", 140, 140, ContentArt.Leaf.Darken(0.1f), Apple), SCALE);
        PlaceDecor.OnWall("Carrot Picture", 6.3f, PICTURE_Y, PlaceDecor.FramedPicture("cafeteria/carrot", 140, 140, ContentArt.Coral, Carrot), SCALE);
        PlaceDecor.OnWall("Apple Picture", 17.5f, PICTURE_Y, PlaceDecor.FramedPicture("cafeteria/apple", 140, 140, ContentArt.Leaf.Darken(0.1f), Apple), SCALE);
        PlaceSpecks.EnlargeAll();
    }

    /// <summary>A round fruit with a leaf, for a frieze.</summary>
    private static Sprite? Fruit(Color colour) => ContentArt.Sprite($"decor/cafeteria/fruit-{PlaceDecorPieces.Key(colour)}", 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 4f), 20f, colour)),
        ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(8f, -18f), new Vector2(16f, 8f), ContentArt.Leaf.Darken(0.1f))),
    ]);

    /// <summary>The shapes of an apple drawn round <paramref name="c"/>, for a framed picture or a sign.</summary>
    internal static IEnumerable<VectorShape> Apple(Vector2 c)
    {
        yield return VectorShape.Capsule(c + new Vector2(0f, -30f), c + new Vector2(4f, -44f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-12f, 4f), 28f, ContentArt.Berry.Lighten(0.1f)));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(12f, 4f), 28f, ContentArt.Berry.Lighten(0.1f)));
        yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(18f, -36f), new Vector2(24f, 12f), ContentArt.Leaf));
    }

    /// <summary>The shapes of a carrot drawn round <paramref name="c"/>.</summary>
    internal static IEnumerable<VectorShape> Carrot(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-8f, -34f), c + new Vector2(-18f, -50f), 6f, ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.Capsule(c + new Vector2(8f, -34f), c + new Vector2(18f, -50f), 6f, ContentArt.Leaf));
        yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-22f, -30f), c + new Vector2(22f, -30f), c + new Vector2(0f, 50f)], ContentArt.Coral.Darken(0.05f), 10f));
    }

    /// <summary>The shapes of a glass of milk drawn round <paramref name="c"/>.</summary>
    internal static IEnumerable<VectorShape> Milk(Vector2 c)
    {
        yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-30f, -44f), c + new Vector2(30f, -44f), c + new Vector2(24f, 48f), c + new Vector2(-24f, 48f)], ContentArt.Sky.Lighten(0.5f), 8f));
        yield return VectorShape.Polygon([c + new Vector2(-28f, -20f), c + new Vector2(28f, -20f), c + new Vector2(23f, 44f), c + new Vector2(-23f, 44f)], Color.White, 6f) with { OutlineWidth = 0f };
    }
}
