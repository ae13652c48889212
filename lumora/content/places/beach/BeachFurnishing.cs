using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The beach as a beach from end to end: sand where the park's grass and earth would be, wet sand at the sea's foot,
/// palms and sunshades along the back of the sand and gulls over the sea. Pictures only, behind the huts, the boats,
/// the people and everything a child carries.
/// </summary>
public static class BeachFurnishing
{
    // Behind the sea, in front of the hills: shows only in the gap between the sea's foot and the sand.
    private const int SHORE_ORDER = -91;

    // In front of the sand along the sea, behind the huts.
    private const int BACK_ORDER = -79;

    // Just in front of the park's ground, which it paints over, behind every rug and thing.
    private const int SAND_ORDER = -49;

    private const float TILE = 5f;
    private const float SAND_DEPTH = 9.6f;
    private const float GULL_Y = 2.1f;

    public static void Build(float leftX, float rightX, float groundTop, float seaFoot, IReadOnlyList<(float From, float To)> clearOfTheSea)
    {
        var width = (int)(TILE * ContentArt.PIXELS_PER_UNIT);
        var depth = (int)(SAND_DEPTH * ContentArt.PIXELS_PER_UNIT);
        var sand = ContentArt.Sprite("decor/beach/sand-ground", width, depth, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, depth), ContentArt.Sand.Lighten(0.2f), ContentArt.Sand.Lighten(0.05f)),
            .. Enumerable.Range(0, 10).Select(i => VectorShape.Ellipse(new Vector2(c.X - (width / 2f) + 25f + (i * 50f), c.Y - (depth / 2f) + 40f + (i * 37 % 3 * 40f)), new Vector2(14f, 6f), ContentArt.Sand.Darken(0.08f)) with { OutlineWidth = 0f }),
        ], margin: 0);
        var wet = ContentArt.Sprite("decor/beach/wet-sand", width, 80, c =>
            [VectorShape.RoundedRectangle(c, new Vector2(width, 80f), ContentArt.Sand.Lighten(0.2f), 0f) with { OutlineWidth = 0f }], margin: 0);
        for (var x = leftX + (TILE / 2f); x - (TILE / 2f) < rightX; x += TILE)
        {
            PlaceSetting.Place("Sand", new Vector3(x, groundTop + 0.2f - (SAND_DEPTH / 2f), 0f), SAND_ORDER, sand);
            PlaceSetting.Place("Wet Sand", new Vector3(x, groundTop + seaFoot - 0.3f, 0f), SHORE_ORDER, wet);
        }

        var back = groundTop + 0.5f;
        var i = 0;
        for (var x = leftX + 3f; x < rightX; x += 4.5f, i++)
        {
            // Nothing tall stands before what sails, shines or jumps out at sea, where a child taps it.
            if (clearOfTheSea.Any(stretch => x > stretch.From - 1.5f && x < stretch.To + 1.5f))
            {
                continue;
            }

            PlaceSetting.Place(i % 2 == 0 ? "Palm" : "Sunshade", new Vector3(x, back, 0f), BACK_ORDER,
                i % 2 == 0 ? PlaceDecorPieces.Palm() : PlaceDecorPieces.Sunshade(i % 4 == 1 ? ContentArt.Coral : ContentArt.Sky));
        }

        var gull = Gull();
        for (var x = leftX + 9f; x < rightX; x += 9f)
        {
            PlaceSetting.Place("Gull", new Vector3(x, GULL_Y + (MathF.Abs(x) % 3f * 0.3f), 0f), SHORE_ORDER, gull);
        }
    }

    // A gull far off: two curved wings.
    private static Sprite? Gull() => ContentArt.Sprite("decor/beach/gull", 90, 40, c =>
    [
        VectorShape.Capsule(c + new Vector2(-36f, -6f), c + new Vector2(-16f, -14f), 3.5f, ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-16f, -14f), c + new Vector2(0f, 4f), 3.5f, ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(16f, -14f), 3.5f, ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(16f, -14f), c + new Vector2(36f, -6f), 3.5f, ContentArt.Slate) with { OutlineWidth = 0f },
    ]);
}
