using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade floor's furniture: a dark carpet of bright shapes under the whole floor, glowing signs on the wall (a
/// star, a heart, a lightning bolt, a game pad) and strings of round lights under the frieze. Pictures only, behind the
/// machines and the players, so they take nothing.
/// </summary>
public static class MallArcadeFurniture
{
    private const float SIGN_Y = 1.7f;
    private const float SIGN_SPACING = 3.7f;
    private const float SIGN_CLEARANCE = 1.9f;
    private const float LIGHTS_Y = 2.85f;
    private const int CARPET_PIXELS = 600;
    private const int LIGHTS_PIXELS = 360;

    private static readonly Color[] s_bulbs = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Teal, ContentArt.Lilac];

    public static void Build(float leftX, float rightX, float groundTop, IReadOnlyList<float> windowXs)
    {
        var carpetWidth = CARPET_PIXELS / ContentArt.PIXELS_PER_UNIT;
        for (var x = leftX + (carpetWidth / 2f); x < rightX + (carpetWidth / 2f); x += carpetWidth)
        {
            PlaceDecor.Rug("Arcade Carpet", x, groundTop, Carpet());
        }

        PlaceDecor.Frieze(leftX, rightX, LIGHTS_Y, LIGHTS_PIXELS / ContentArt.PIXELS_PER_UNIT, [Lights()]);

        // The two posters by the door and the aquarium hang at this height too.
        float[] keepClear = [.. windowXs, MallArcadeScene.DOOR_X + 2.7f, MallArcadeGames.AQUARIUM_SPOT_X - 1.2f];
        PlaceDecor.Gallery(leftX, rightX, SIGN_Y, SIGN_SPACING, 1f, keepClear, SIGN_CLEARANCE,
        [
            ("Star Sign", Sign("star", ContentArt.Lemon, at => [VectorShape.Polygon(ContentArt.StarPoints(at, 40f, 18f), ContentArt.Lemon, 4f) with { Outline = Color.White, OutlineWidth = 4f }])),
            ("Heart Sign", Sign("heart", ContentArt.Berry, at => [VectorShape.Polygon(MallFurniture.HeartPoints(at, 36f), ContentArt.Berry.Lighten(0.2f), 8f) with { Outline = Color.White, OutlineWidth = 4f }])),
            ("Bolt Sign", Sign("bolt", ContentArt.Sky, at => [VectorShape.Polygon([at + new Vector2(8f, -42f), at + new Vector2(-22f, 6f), at + new Vector2(0f, 6f), at + new Vector2(-8f, 42f), at + new Vector2(22f, -8f), at + new Vector2(2f, -8f)], ContentArt.Sky, 3f) with { Outline = Color.White, OutlineWidth = 4f }])),
            ("Game Pad Sign", Sign("pad", ContentArt.Leaf, PadShapes)),
        ]);
    }

    // A dark board with a bright edge and a glowing picture, as the signs over an arcade's machines.
    private static Sprite? Sign(string key, Color glow, Func<Vector2, IEnumerable<VectorShape>> picture) => ContentArt.Sprite($"decor/arcade/sign-{key}", 150, 130, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(146f, 124f), ContentArt.Ink.Lighten(0.1f), 18f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(128f, 106f), ContentArt.Ink.Lighten(0.1f), 14f) with { Outline = glow, OutlineWidth = 4f },
        VectorShape.Circle(c, 46f, glow.WithAlpha(0.25f)) with { OutlineWidth = 0f },
        .. picture(c),
    ]);

    private static IEnumerable<VectorShape> PadShapes(Vector2 at) =>
    [
        VectorShape.RoundedRectangle(at, new Vector2(96f, 50f), ContentArt.Leaf, 22f) with { Outline = Color.White, OutlineWidth = 4f },
        VectorShape.RoundedRectangle(at + new Vector2(-24f, 0f), new Vector2(24f, 8f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at + new Vector2(-24f, 0f), new Vector2(8f, 24f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.Circle(at + new Vector2(20f, -6f), 6f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Circle(at + new Vector2(32f, 6f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ];

    // A string of round bulbs in turn of the bright colours.
    private static Sprite? Lights() => ContentArt.Sprite("decor/arcade/lights", LIGHTS_PIXELS, 50, c =>
    [
        VectorShape.Capsule(c + new Vector2(-LIGHTS_PIXELS / 2f, -14f), c + new Vector2(LIGHTS_PIXELS / 2f, -14f), 1.5f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 8).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-LIGHTS_PIXELS / 2f + 22f + (i * 45f), 4f), 11f, s_bulbs[i % s_bulbs.Length]))),
    ]);

    // A stretch of dark carpet scattered with bright circles, stars and squiggles, as an arcade's floor.
    private static Sprite? Carpet() => ContentArt.Sprite("decor/arcade/carpet", CARPET_PIXELS, 70, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(CARPET_PIXELS, 70f), ContentArt.Slate.Darken(0.1f), 0f) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 10).SelectMany(i => CarpetSpot(c + new Vector2(-CARPET_PIXELS / 2f + 30f + (i * 60f), i % 2 == 0 ? -14f : 14f), i)),
    ]);

    private static IEnumerable<VectorShape> CarpetSpot(Vector2 at, int i) => (i % 3) switch
    {
        0 => [VectorShape.Circle(at, 10f, ContentArt.Teal.Lighten(0.2f)) with { OutlineWidth = 0f }],
        1 => [VectorShape.Polygon(ContentArt.StarPoints(at, 13f, 6f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f }],
        _ => [VectorShape.Capsule(at + new Vector2(-12f, 4f), at + new Vector2(12f, -4f), 4f, ContentArt.Berry.Lighten(0.25f)) with { OutlineWidth = 0f }],
    };
}
