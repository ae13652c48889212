/*
 * Dresses the bakery's back wall and floor with pictures, placed through PlaceDecor. Build covers
 * the given stretch with wallpaper and bunting, then puts shelves, a menu board, a cake case and
 * flour sacks at fixed positions. The sprite methods draw each piece from vector shapes, with Loaf
 * and Sack supplying the repeated parts. StandingXs hands the floor pieces' positions to whoever
 * places more furniture, and it reads the same constants as Build, so the two stay in step.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery's room as a bakery: a tiled kitchen wall, bunting, shelves of loaves on the wall, a menu board of
/// pictures, a glass case of cakes and a pile of flour sacks. Pictures only, behind the baker and the things; built
/// once the things are, whose specks it draws bigger.
/// </summary>
public static class BakeryFurnishing
{
    private const float BUNTING_Y = 3.3f;
    private const float SHELF_Y = 1.0f;

    /// <summary>
    /// Shared by the cake case, the menu board above it and StandingXs, so a change moves both
    /// pictures and the spot that other furniture avoids.
    /// </summary>
    private const float CAKE_CASE_X = -10.4f;
    private const float FLOUR_SACKS_X = -20.3f;

    /// <summary>
    /// These shelves hang on the wall, so they are not part of StandingXs and floor furniture may
    /// stand below them.
    /// </summary>
    private static readonly float[] s_breadShelfXs = [-17.4f, 0f, 11.5f, 24f];

    /// <summary>Where the cake case and the flour sacks stand, for furniture stood beside them to keep clear of.</summary>
    public static IReadOnlyList<float> StandingXs => [CAKE_CASE_X, FLOUR_SACKS_X];

    /// <summary>
    /// The left and right edges bound only the wallpaper and the bunting. The shelves, board, case
    /// and sacks keep their fixed x whatever the edges are, so a shorter room needs those constants
    /// changed too.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        PlaceDecor.Wallpaper(leftX, rightX, groundTop, PlaceDecor.Pattern.Tiles, ContentArt.Teal.Lighten(0.7f));
        PlaceDecor.Frieze(leftX, rightX, BUNTING_Y, 3.8f, [PlaceDecor.Bunting("bakery/bunting", 380, [ContentArt.Coral, ContentArt.Lemon, ContentArt.Berry.Lighten(0.3f), ContentArt.Leaf])]);
        foreach (var x in s_breadShelfXs)
        {
            // The sprite is asked for anew on each pass, under the same name and with the same
            // shapes, so the shelves look alike.
            PlaceDecor.OnWall("Bread Shelf", x, SHELF_Y, BreadShelf());
        }

        PlaceDecor.OnWall("Menu Board", CAKE_CASE_X, 1.4f, MenuBoard());
        PlaceDecor.Stand("Cake Case", CAKE_CASE_X, groundTop, CakeCase());
        PlaceDecor.Stand("Flour Sacks", FLOUR_SACKS_X, groundTop, FlourSacks());
        // It is given no list of things to work on, which is why Build has to come after the
        // things whose specks should grow.
        PlaceSpecks.EnlargeAll();
    }

    // Two boards of loaves, rolls and a plait.
    private static Sprite? BreadShelf() => ContentArt.Sprite("decor/bakery/bread-shelf", 300, 190, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(300f, 190f), ContentArt.Cocoa.Lighten(0.55f), 18f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -8f), new Vector2(290f, 12f), ContentArt.Cocoa.Lighten(0.2f), 5f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 84f), new Vector2(290f, 12f), ContentArt.Cocoa.Lighten(0.2f), 5f)),
        .. Loaf(c + new Vector2(-90f, -36f)),
        .. Loaf(c + new Vector2(0f, -36f)),
        .. Loaf(c + new Vector2(90f, -36f)),
        .. new[] { -105f, -55f, -5f, 45f, 95f }.Select(x => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, 58f), 22f, ContentArt.Sand.Darken(0.05f)))),
    ]);

    /// <summary>
    /// Yields one loaf centred on the given point, the crust first and the cuts after it, so that
    /// the cuts lie on top. In these drawings y grows downwards, so a negative offset is higher up.
    /// </summary>
    private static IEnumerable<VectorShape> Loaf(Vector2 at)
    {
        yield return ContentArt.Styled(VectorShape.Ellipse(at, new Vector2(80f, 44f), ContentArt.Sand.Darken(0.12f)));
        // Three parallel cuts, 18 apart: they run from x -24 to -12, from -6 to 6 and from 12 to
        // 24, each slanting down from 12 above the centre to the centre line.
        for (var i = -1; i <= 1; i++)
        {
            yield return VectorShape.Capsule(at + new Vector2((i * 18f) - 6f, -12f), at + new Vector2((i * 18f) + 6f, 0f), 3f, ContentArt.Cream) with { OutlineWidth = 0f };
        }
    }

    // A dark board with a cupcake, a croissant and a steaming cup drawn on it.
    private static Sprite? MenuBoard() => ContentArt.Sprite("decor/bakery/menu-board", 240, 170, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(240f, 170f), ContentArt.Cocoa, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(c, new Vector2(210f, 140f), ContentArt.Ink.Lighten(0.25f), 8f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(-65f, 22f), new Vector2(40f, 30f), ContentArt.Sand, 6f) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-65f, 0f), 24f, ContentArt.Berry.Lighten(0.4f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-65f, -26f), 7f, ContentArt.Coral) with { OutlineWidth = 0f },
        VectorShape.Ellipse(c + new Vector2(2f, 10f), new Vector2(70f, 34f), ContentArt.Sand) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(68f, 18f), new Vector2(40f, 40f), Color.White, 10f) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(62f, -16f), c + new Vector2(66f, -36f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(76f, -16f), c + new Vector2(80f, -36f), 3f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
    ]);

    // A glass case on a cocoa stand, a layer cake and cupcakes behind its glass.
    private static Sprite? CakeCase() => PlaceDecor.StandingSprite("bakery/cake-case", 260, 180, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(260f, 80f), ContentArt.Cocoa.Lighten(0.3f), 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 128f), new Vector2(244f, 96f), ContentArt.Sky.Lighten(0.7f), 14f) with { Outline = ContentArt.Sky.Darken(0.2f), OutlineWidth = ContentArt.LARGE_OUTLINE },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 112f), new Vector2(90f, 50f), ContentArt.Berry.Lighten(0.4f), 10f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 146f), new Vector2(70f, 22f), ContentArt.Cream, 10f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 50f, bottom - 162f), 8f, ContentArt.Coral)),
        .. new[] { 30f, 80f }.SelectMany(x => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + x, bottom - 100f), new Vector2(34f, 26f), ContentArt.Sand, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + x, bottom - 120f), 18f, ContentArt.Lilac.Lighten(0.35f))),
        }),
        VectorShape.Capsule(new Vector2(c.X - 100f, bottom - 160f), new Vector2(c.X - 80f, bottom - 100f), 4f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Two sacks side by side and a third on top, listed last so it is drawn over them. Sacks are
    /// 88 high: the lower ones reach from 1 to 89 above the bottom and the upper one from 61 to
    /// 149, so it sinks 28 into the pair and still fits the 150 high picture. Across, the pair
    /// spans 98 to either side of the middle, within the 200 width.
    /// </summary>
    private static Sprite? FlourSacks() => PlaceDecor.StandingSprite("bakery/flour-sacks", 200, 150, (c, bottom) =>
    [
        .. Sack(new Vector2(c.X - 50f, bottom - 45f)),
        .. Sack(new Vector2(c.X + 50f, bottom - 45f)),
        .. Sack(new Vector2(c.X, bottom - 105f)),
    ]);

    /// <summary>
    /// Takes the sack's centre, not its foot, so a caller stands one on the floor by going up about
    /// half its 88 height.
    /// </summary>
    private static IEnumerable<VectorShape> Sack(Vector2 at)
    {
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(at, new Vector2(96f, 88f), ContentArt.Cream.Darken(0.06f), 30f), ContentArt.LARGE_OUTLINE);
        yield return VectorShape.Polygon(ContentArt.StarPoints(at + new Vector2(0f, 6f), 18f, 14f, 8), ContentArt.Sand, 2f) with { OutlineWidth = 0f };
        // The band lies 40 above the centre, just 4 below the sack's top edge at 44. A change to
        // the sack's height needs this offset changed with it.
        yield return VectorShape.Capsule(at + new Vector2(-20f, -40f), at + new Vector2(20f, -40f), 4f, ContentArt.Cocoa.Lighten(0.3f)) with { OutlineWidth = 0f };
    }
}
