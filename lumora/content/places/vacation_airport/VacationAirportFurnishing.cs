using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.VacationAirport;

/// <summary>
/// The seaside airport's hall as a holiday hall: sunny striped walls up to the glass, a frieze of suns, shells and
/// starfish, a board of flights with a plane, a poster of a sandcastle and a row of waiting seats under the
/// windows. Pictures only, behind the travellers, the suitcases and the belt.
/// </summary>
public static class VacationAirportFurnishing
{
    // In front of the plain wall the glass keeps beside it, behind the windows.
    private const int PAPER_ORDER = -103;

    private const float FRIEZE_Y = 3.5f;
    private const float TILE = 2f;

    public static void Build(float glassLeftX, float leftX, float groundTop)
    {
        // Whole tiles ending at the glass, so no tile runs over the view of the runway.
        var start = glassLeftX - (MathF.Ceiling((glassLeftX - leftX) / TILE) * TILE);
        PlaceDecor.Wallpaper(start, glassLeftX - 0.01f, groundTop, PlaceDecor.Pattern.Stripes, ContentArt.Lemon.Lighten(0.72f), PAPER_ORDER);
        PlaceDecor.Frieze(leftX, glassLeftX, FRIEZE_Y, 1.4f, [Sun(), Shell(), Starfish()]);
        PlaceDecor.OnWall("Flights Board", glassLeftX - 1.3f, 1.9f, FlightsBoard());
        PlaceDecor.OnWall("Sandcastle Poster", -7f, -0.4f, PlaceDecor.FramedPicture("vacation-airport/sandcastle", 150, 130, ContentArt.Coral, Sandcastle), 0.9f);
    }

    private static Sprite? Sun() => ContentArt.Sprite("decor/vacation-airport/sun", 70, 70, c =>
    [
        .. Enumerable.Range(0, 8).Select(i => VectorShape.Capsule(c + PlaceDecorPieces.Around(i, 8, 20f), c + PlaceDecorPieces.Around(i, 8, 32f), 4f, ContentArt.Lemon.Darken(0.1f)) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Circle(c, 18f, ContentArt.Lemon)),
    ]);

    private static Sprite? Shell() => ContentArt.Sprite("decor/vacation-airport/shell", 70, 70, c =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-28f, -6f), c + new Vector2(0f, -28f), c + new Vector2(28f, -6f), c + new Vector2(6f, 24f), c + new Vector2(-6f, 24f)], ContentArt.Peach, 10f)),
        .. new[] { -14f, 0f, 14f }.Select(dx => VectorShape.Capsule(c + new Vector2(dx, -18f), c + new Vector2(dx * 0.3f, 20f), 2f, ContentArt.Peach.Darken(0.3f)) with { OutlineWidth = 0f }),
    ]);

    private static Sprite? Starfish() => ContentArt.Sprite("decor/vacation-airport/starfish", 70, 70, c =>
    [
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Capsule(c, c + PlaceDecorPieces.Around(i, 5, 26f), 8f, ContentArt.Coral.Lighten(0.1f)))),
        ContentArt.Styled(VectorShape.Circle(c, 10f, ContentArt.Coral.Lighten(0.1f))),
    ]);

    // A dark board of flights: a plane, and rows of coloured places with a time.
    private static Sprite? FlightsBoard() => ContentArt.Sprite("decor/vacation-airport/flights-board", 180, 150, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(170f, 140f), ContentArt.Ink.Lighten(0.15f), 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-30f, -44f), c + new Vector2(30f, -44f), 8f, Color.White)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-6f, -46f), c + new Vector2(-16f, -64f), c + new Vector2(-4f, -64f), c + new Vector2(10f, -46f)], ContentArt.Lemon, 3f)),
        .. new[] { ContentArt.Coral, ContentArt.Teal, ContentArt.Lilac }.SelectMany((colour, i) => new[]
        {
            VectorShape.RoundedRectangle(c + new Vector2(-24f, -8f + (i * 32f)), new Vector2(84f, 18f), colour, 6f) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(46f, -8f + (i * 32f)), 9f, ContentArt.Cream) with { OutlineWidth = 0f },
        }),
    ]);

    private static IEnumerable<VectorShape> Sandcastle(Vector2 c)
    {
        yield return VectorShape.RoundedRectangle(c, new Vector2(126f, 106f), ContentArt.Sky.Lighten(0.4f), 10f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c + new Vector2(0f, 38f), new Vector2(126f, 30f), ContentArt.Sand.Lighten(0.1f), 8f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(70f, 40f), ContentArt.Sand, 4f));
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(30f, 30f), ContentArt.Sand, 4f));
        yield return VectorShape.Capsule(c + new Vector2(0f, -32f), c + new Vector2(0f, -48f), 2f, ContentArt.Cocoa) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.Polygon([c + new Vector2(2f, -48f), c + new Vector2(22f, -42f), c + new Vector2(2f, -36f)], ContentArt.Coral, 2f));
    }
}
