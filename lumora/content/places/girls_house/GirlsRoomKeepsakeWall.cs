/*
 * Builds the flat decoration for one stretch of the girls' room wall. Build makes a single bunting
 * sprite and repeats it along the wall, then hangs two framed pictures whose contents come from
 * Rainbow and Cat, handed over as callbacks that receive the picture's centre. Lit places each
 * piece at wall order and gives it a lit renderer. The horizontal positions derive from constants
 * in GirlsRoomKeepsakes and GirlsRoomTreasureHunt, so moving the props there moves the decoration
 * too.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.LightSystem;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The wall over the keepsakes and the treasure chest: a string of flags, a rainbow over the keepsake table and a cat
/// over the treasures. Pictures only, lit like the wall so they dim with it at night.
/// </summary>
public static class GirlsRoomKeepsakeWall
{
    private const float BUNTING_Y = 2.9f;
    private const float PICTURE_Y = 0.7f;
    private const float RAINBOW_X = GirlsRoomKeepsakes.TABLE_X;
    private const float CAT_X = GirlsRoomTreasureHunt.FIRST_TREASURE_X + 1.1f;
    /// <summary>
    /// Width in art pixels. Build divides it by PIXELS_PER_UNIT to get the step between strings, so
    /// neighbours meet end to end.
    /// </summary>
    private const int BUNTING_WIDTH = 420;

    public static void Build()
    {
        Color[] flags = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lilac];
        var bunting = PlaceDecor.Bunting("girlsroom/bunting", BUNTING_WIDTH, flags);
        // Starts at 14.5 + 2.6 = 17.1. The test looks at the placing point, not the string's far
        // end, so a string placed just short of the chest is still hung whole.
        for (var x = GirlsRoomKeepsakes.ROSE_X + 2.6f; x < GirlsRoomTreasureHunt.CHEST_X; x += BUNTING_WIDTH / ContentArt.PIXELS_PER_UNIT)
        {
            Lit("Keepsake Bunting", new Vector2(x, BUNTING_Y), bunting);
        }

        Lit("Rainbow Picture", new Vector2(RAINBOW_X, PICTURE_Y), PlaceDecor.FramedPicture("girlsroom/rainbow", 170, 150, ContentArt.Berry.Lighten(0.2f), Rainbow));
        Lit("Cat Picture", new Vector2(CAT_X, PICTURE_Y), PlaceDecor.FramedPicture("girlsroom/cat", 150, 150, ContentArt.Teal, Cat));
    }

    private static void Lit(string name, Vector2 at, Sprite? sprite) =>
        PlaceSetting.Place(name, new Vector3(at, 0f), PlaceDecor.WALL_ORDER, sprite).SceneObject.AddComponent<LitSpriteRenderer>();

    // Three bands of a rainbow over two clouds.
    private static IEnumerable<VectorShape> Rainbow(Vector2 c)
    {
        Color[] bands = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky];
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii run 52, 40, 28, so the bands nest from outside to inside.
            var radius = 52f - (i * 12f);
            // Thirteen points, 15 degrees apart. Art y grows downward, hence the minus signs: k =
            // 0 is the left end, k = 6 the top, k = 12 the right end.
            var arc = Enumerable.Range(0, 13).Select(k => c + new Vector2(0f, 26f) + (new Vector2(-MathF.Cos(k * MathF.PI / 12f), -MathF.Sin(k * MathF.PI / 12f)) * radius)).ToList();
            for (var k = 0; k + 1 < arc.Count; k++)
            {
                yield return VectorShape.Capsule(arc[k], arc[k + 1], 6f, bands[i]) with { OutlineWidth = 0f };
            }
        }

        // Yielded after the bands so the clouds cover their open ends: each spans 24 to 64 from
        // the middle, and the ends lie at 28 to 52.
        foreach (var side in new[] { -1f, 1f })
        {
            yield return ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(side * 44f, 28f), new Vector2(40f, 22f), Color.White));
        }
    }

    // A round cat face with ears, eyes and whiskers.
    private static IEnumerable<VectorShape> Cat(Vector2 c) =>
    [
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-36f, -10f), c + new Vector2(-30f, -44f), c + new Vector2(-8f, -26f)], ContentArt.Sand)),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(36f, -10f), c + new Vector2(30f, -44f), c + new Vector2(8f, -26f)], ContentArt.Sand)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 4f), 36f, ContentArt.Sand)),
        VectorShape.Circle(c + new Vector2(-13f, -2f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(13f, -2f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(0f, 12f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(-10f, 16f), c + new Vector2(-34f, 12f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(10f, 16f), c + new Vector2(34f, 12f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
    ];
}
