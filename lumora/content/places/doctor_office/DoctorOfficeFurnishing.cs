using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The doctor's rooms as a doctor's: pale blue tiles in the room where the patient is weighed and measured, soft green
/// dots in the waiting room, a frieze of red crosses, hearts and plasters, a letter chart, a poster of a happy heart,
/// a clock, a teddy with a plaster in a frame, plants and a basket of toys for those who wait. Pictures only, behind
/// the patient, the people waiting and the things.
/// </summary>
public static class DoctorOfficeFurnishing
{
    private const float FRIEZE_Y = 3.5f;
    private const float PICTURE_Y = 1.6f;

    // Where the waiting room's paper begins: a whole number of the wallpaper's tiles from the left end, near the
    // waiting room's first chair, so the two papers meet without overlapping.
    private const float WAITING_WALL_X = 10f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, WAITING_WALL_X, groundTop, PlaceDecor.Pattern.Tiles, ContentArt.Sky.Lighten(0.74f));
        PlaceDecor.Wallpaper(WAITING_WALL_X, rightX, groundTop, PlaceDecor.Pattern.Dots, ContentArt.Leaf.Lighten(0.62f));
        PlaceDecor.Frieze(leftX, rightX, FRIEZE_Y, 1.5f, [Cross(), Heart(), Plaster()]);
        // Below the map button's word, above the patient's head.
        PlaceDecor.OnWall("Letter Chart", DoctorOfficeScene.PATIENT_X, 1.35f, LetterChart(), 0.85f);
        PlaceDecor.OnWall("Heart Poster", 0f, PICTURE_Y, PlaceDecor.FramedPicture("doctor/heart-poster", 170, 160, ContentArt.Coral, HappyHeart));
        PlaceDecor.OnWall("Clock", 12.6f, PICTURE_Y + 0.5f, PlaceDecorPieces.Clock(ContentArt.Teal));
        PlaceDecor.OnWall("Flower Picture", 14f, PICTURE_Y, PlaceDecorPieces.FlowerPicture(ContentArt.Lilac, ContentArt.Coral));
        PlaceDecor.OnWall("Teddy Picture", 19.2f, PICTURE_Y, PlaceDecor.FramedPicture("doctor/teddy", 160, 160, ContentArt.Sand.Darken(0.1f), Teddy));
        PlaceDecor.OnWall("Hills Picture", 21.3f, PICTURE_Y, PlaceDecorPieces.HillsPicture(ContentArt.Sky.Darken(0.1f)));
        PlaceDecor.Stand("Plant", 10.7f, groundTop, PlaceDecorPieces.PottedPlant(200, ContentArt.Sky.Darken(0.1f)));
        PlaceDecor.Stand("Toy Basket", 21.1f, groundTop, ToyBasket());
    }

    // A white round badge with a red cross.
    private static Sprite? Cross() => ContentArt.Sprite("decor/doctor/cross", 64, 64, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, 28f, Color.White)),
        VectorShape.RoundedRectangle(c, new Vector2(34f, 12f), ContentArt.Coral, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c, new Vector2(12f, 34f), ContentArt.Coral, 3f) with { OutlineWidth = 0f },
    ]);

    private static Sprite? Heart() => ContentArt.Sprite("decor/doctor/heart", 64, 60, c => HeartShapes(c, 1f, ContentArt.Berry.Lighten(0.15f)));

    // A sticking plaster lying aslant, its pad in the middle.
    private static Sprite? Plaster() => ContentArt.Sprite("decor/doctor/plaster", 76, 44, c =>
    [
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-28f, 10f), c + new Vector2(28f, -10f), 13f, ContentArt.Peach)),
        VectorShape.RoundedRectangle(c, new Vector2(20f, 16f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
    ]);

    private static IEnumerable<VectorShape> HeartShapes(Vector2 c, float scale, Color colour)
    {
        yield return ContentArt.Styled(VectorShape.Polygon([c + (new Vector2(0f, 26f) * scale), c + (new Vector2(-27f, -2f) * scale), c + (new Vector2(-14f, -22f) * scale), c + (new Vector2(0f, -10f) * scale), c + (new Vector2(14f, -22f) * scale), c + (new Vector2(27f, -2f) * scale)], colour, 12f * scale));
    }

    // Rows of coloured letters, big at the top and small below, as a child reads them from across the room.
    private static Sprite? LetterChart() => ContentArt.Sprite("decor/doctor/letter-chart", 130, 180, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(130f, 180f), Color.White, 12f), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, -56f), 20f, ContentArt.Coral) with { OutlineWidth = 0f },
        .. new[] { -20f, 20f }.Select(x => VectorShape.RoundedRectangle(c + new Vector2(x, -12f), new Vector2(26f, 26f), ContentArt.Sky.Darken(0.1f), 6f) with { OutlineWidth = 0f }),
        .. new[] { -33f, -11f, 11f, 33f }.Select(x => VectorShape.Polygon(ContentArt.StarPoints(c + new Vector2(x, 26f), 11f, 5f), ContentArt.Leaf.Darken(0.15f), 1f) with { OutlineWidth = 0f }),
        .. new[] { -40f, -24f, -8f, 8f, 24f, 40f }.Select(x => VectorShape.Circle(c + new Vector2(x, 58f), 5f, ContentArt.Ink) with { OutlineWidth = 0f }),
    ]);

    // A big heart with a smile, for the poster.
    private static IEnumerable<VectorShape> HappyHeart(Vector2 c)
    {
        foreach (var shape in HeartShapes(c + new Vector2(0f, -2f), 2f, ContentArt.Coral))
        {
            yield return shape;
        }

        yield return VectorShape.Circle(c + new Vector2(-16f, -12f), 5f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Circle(c + new Vector2(16f, -12f), 5f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(-13f, 4f), c + new Vector2(0f, 11f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(0f, 11f), c + new Vector2(13f, 4f), 3f, ContentArt.Ink) with { OutlineWidth = 0f };
    }

    // A round teddy with a plaster on its cheek.
    private static IEnumerable<VectorShape> Teddy(Vector2 c)
    {
        var fur = ContentArt.Sand.Darken(0.15f);
        yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 36f), new Vector2(80f, 54f), fur));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(-28f, -36f), 14f, fur));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(28f, -36f), 14f, fur));
        yield return ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 36f, fur));
        yield return VectorShape.Ellipse(c + new Vector2(0f, 4f), new Vector2(30f, 20f), ContentArt.Cream) with { OutlineWidth = 0f };
        yield return VectorShape.Circle(c + new Vector2(0f, -2f), 5f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Circle(c + new Vector2(-13f, -18f), 4f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Circle(c + new Vector2(13f, -18f), 4f, ContentArt.Ink) with { OutlineWidth = 0f };
        yield return VectorShape.Capsule(c + new Vector2(14f, -4f), c + new Vector2(30f, -14f), 6f, ContentArt.Peach) with { OutlineWidth = 0f };
    }

    // A wicker basket with a ball, a block and a little duck peeping out.
    private static Sprite? ToyBasket() => PlaceDecor.StandingSprite("doctor/toy-basket", 160, 120, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 36f, bottom - 74f), 24f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 10f, bottom - 76f), new Vector2(40f, 40f), ContentArt.Lemon, 8f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 46f, bottom - 78f), 18f, ContentArt.Lemon.Darken(0.05f))),
        VectorShape.Polygon([new(c.X + 60f, bottom - 82f), new(c.X + 74f, bottom - 78f), new(c.X + 60f, bottom - 72f)], ContentArt.Coral, 2f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(160f, 64f), ContentArt.Sand.Darken(0.05f), 16f), ContentArt.LARGE_OUTLINE),
        .. new[] { -48f, -16f, 16f, 48f }.Select(x => VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 32f), new Vector2(6f, 52f), ContentArt.Sand.Darken(0.25f), 3f) with { OutlineWidth = 0f }),
    ]);
}
