using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall hall's floor between its shelves: tiled mats in the shops' colours along the front of the boards and,
/// where the hall is wide open, a bench for the shoppers with a bin beside it. Pictures only, low and behind the
/// shelves, the shoppers and the things; the benches stand only where nothing a child plays with stands, so the
/// shelves' low boards stay in sight.
/// </summary>
public static class MallHallFloor
{
    private const float MAT_SPACING = 4.2f;
    private const float BENCH_WIDTH = 2.6f;
    private const float MARGIN = 0.2f;
    private const float STEP = 0.3f;
    private const int MOST_BENCHES = 12;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        Color[] colours = [ContentArt.Berry, ContentArt.Teal, ContentArt.Lilac, ContentArt.Coral, ContentArt.Sky];
        var benches = PlaceFloorGaps.Free(leftX, rightX, groundTop, BENCH_WIDTH, MARGIN, STEP, MOST_BENCHES);
        foreach (var x in benches)
        {
            PlaceDecor.Stand("Hall Bench", x, groundTop, Bench());
        }

        // The mats lie on the front of the boards, under the shelves' lowest boards, so they go all along the hall.
        var i = 0;
        for (var x = leftX + MAT_SPACING / 2f; x < rightX; x += MAT_SPACING)
        {
            PlaceDecor.Rug("Hall Mat", x, groundTop, Mat(colours[i++ % colours.Length]));
        }
    }

    // A mat of square tiles in a shop's colour, lying flat on the boards.
    private static Sprite? Mat(Color colour) => ContentArt.Sprite($"decor/mall/hall-mat-{PlaceDecorPieces.Key(colour)}", 240, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(236f, 56f), colour.Lighten(0.45f), 18f)),
        .. Enumerable.Range(0, 5).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-88f + (i * 44f), 0f), new Vector2(30f, 30f), i % 2 == 0 ? colour.Lighten(0.15f) : Color.White.WithAlpha(0.8f), 6f) with { OutlineWidth = 0f }),
    ]);

    // A low wooden bench with a round bin at its end.
    private static Sprite? Bench() => PlaceDecor.StandingSprite("mall/hall-bench", 260, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 96f, bottom - 24f), new Vector2(12f, 48f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 24f), new Vector2(12f, 48f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 28f, bottom - 54f), new Vector2(180f, 18f), ContentArt.Cocoa.Lighten(0.25f), 7f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 100f, bottom - 34f), new Vector2(44f, 68f), ContentArt.Leaf.Darken(0.1f), 10f)),
        VectorShape.RoundedRectangle(new Vector2(c.X + 100f, bottom - 62f), new Vector2(36f, 8f), ContentArt.Ink.Lighten(0.3f), 3f) with { OutlineWidth = 0f },
    ]);
}
