/*
 * Looks for free stretches of floor and wall between two x positions and fills them with
 * decoration pictures. Build does the floor first and the wall second, with the same margin, step
 * and limit for both. It keeps nothing between calls and needs the room's other things in place
 * beforehand, which is why the scene calls it at the end. The private helpers only draw: hung
 * pictures are laid out around their centre, standing ones upwards from their bottom edge, in
 * pixels with y growing downwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.StorageUnit;

/// <summary>
/// The store room's wall and floor filled as a store room's in whatever is left: a bicycle on its hooks, a coil of
/// rope, a shelf of labelled boxes, and on the floor an old trunk and a rolled-up rug, only where nothing a child
/// plays with is. Pictures only, taking nothing.
/// </summary>
public static class StorageUnitWallPieces
{
    /// <summary>
    /// High enough to keep hung pieces clear of those on the floor: the tallest of these, the rug,
    /// has a picture of 200 pixels, about 2 units.
    /// </summary>
    private const float WALL_HEIGHT_OVER_FLOOR = 4.4f;
    /// <summary>
    /// Width and height asked for each hung piece. The tallest picture, the rope coil at 130 pixels
    /// or 1.3 units, stays under the 1.4; a taller one needs this raised. A Vector2 cannot be a
    /// const, hence the readonly field.
    /// </summary>
    private static readonly Vector2 s_wallRoom = new(1.8f, 1.4f);
    /// <summary>
    /// As wide as the trunk's picture, 140 pixels, the widest of the floor pieces; a wider piece
    /// needs this raised with it.
    /// </summary>
    private const float FLOOR_WIDTH = 1.4f;
    /// <summary>
    /// In world units, and given to the floor and the wall search alike, so a change here affects
    /// both.
    /// </summary>
    private const float MARGIN = 0.2f;
    private const float STEP = 0.25f;
    /// <summary>
    /// Passed to each search separately, so it is not a total shared between floor and wall.
    /// </summary>
    private const int MOST = 10;

    /// <summary>
    /// The caller gives the bounds and floor height, and these must be the ones the room was built
    /// with, or the search covers a different stretch than the room.
    /// </summary>
    public static void Build(float leftX, float rightX, float groundTop)
    {
        // Two steps: Free finds the places, then StandInTurns fills them. Each picture is made
        // once per Build, however many places there are. The rug's four stripes sit 30, 70, 110
        // and 150 pixels up its 180 pixel body, and its rolled end reaches 188, inside the 200
        // pixel picture.
        PlaceDecor.StandInTurns(PlaceFloorGaps.Free(leftX, rightX, groundTop, FLOOR_WIDTH, MARGIN, STEP, MOST), groundTop, [("Old Trunk", Trunk()), ("Rolled Rug", RolledRug())]);

        // Unlike the floor, one call both finds the gaps and fills them. In the box shelf's
        // picture the board's top is at 46 - 7 = 39, and each box is centred at 39 less half its
        // height, so boxes of any height stand on the board: the 72 pixel one is centred at 3 and
        // ends at 39.
        PlaceWallGaps.Hang(leftX, rightX, groundTop + WALL_HEIGHT_OVER_FLOOR, s_wallRoom, MARGIN, STEP, MOST,
        [
            ("Hung Bicycle", Bicycle()),
            ("Box Shelf", BoxShelf()),
            ("Rope Coil", RopeCoil()),
        ]);
    }

    // A bicycle hung flat on two hooks.
    private static Sprite? Bicycle() => ContentArt.Sprite("storage/bicycle", 180, 120, c =>
    [
        VectorShape.Circle(c + new Vector2(-48f, 16f), 34f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(-48f, 16f), 26f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(48f, 16f), 34f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(48f, 16f), 26f, ContentArt.Cream) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-48f, 16f), c + new Vector2(-6f, -20f), 5f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-6f, -20f), c + new Vector2(36f, -20f), 5f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(36f, -20f), c + new Vector2(48f, 16f), 5f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-6f, -20f), c + new Vector2(0f, 16f), 5f, ContentArt.Teal)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-10f, -30f), new Vector2(30f, 10f), ContentArt.Ink, 4f)),
        ContentArt.Styled(VectorShape.Capsule(c + new Vector2(36f, -20f), c + new Vector2(44f, -40f), 4f, ContentArt.Slate)),
        VectorShape.Capsule(c + new Vector2(-48f, -22f), c + new Vector2(-48f, -54f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(48f, -22f), c + new Vector2(48f, -54f), 3f, ContentArt.Slate) with { OutlineWidth = 0f },
    ]);

    // A board holding three boxes, each with a coloured label.
    private static Sprite? BoxShelf() => ContentArt.Sprite("storage/box-shelf", 190, 120, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 46f), new Vector2(184f, 14f), ContentArt.Slate.Lighten(0.3f), 4f)),
        .. new[] { (-58f, 56f, ContentArt.Coral), (2f, 72f, ContentArt.Sky), (62f, 48f, ContentArt.Leaf) }.SelectMany(b => new[]
        {
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(b.Item1, 39f - (b.Item2 / 2f)), new Vector2(54f, b.Item2), ContentArt.Sand, 4f)),
            VectorShape.RoundedRectangle(c + new Vector2(b.Item1, 39f - (b.Item2 / 2f)), new Vector2(28f, 16f), b.Item3, 3f) with { OutlineWidth = 0f },
        }),
    ]);

    // A coil of rope hung on a peg.
    private static Sprite? RopeCoil() => ContentArt.Sprite("storage/rope-coil", 130, 130, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 8f), 50f, ContentArt.Sand.Darken(0.1f)), ContentArt.LARGE_OUTLINE),
        VectorShape.Circle(c + new Vector2(0f, 8f), 38f, ContentArt.Sand.Darken(0.25f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(0f, 8f), 28f, ContentArt.Sand.Darken(0.1f)) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(0f, 8f), 18f, ContentArt.Cream) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -48f), new Vector2(16f, 22f), ContentArt.Cocoa, 4f)),
    ]);

    // A domed wooden trunk with metal bands.
    private static Sprite? Trunk() => PlaceDecor.StandingSprite("storage/trunk", 140, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(124f, 66f), ContentArt.Cocoa, 6f)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 70f), new Vector2(124f, 40f), ContentArt.Cocoa.Lighten(0.1f))),
        VectorShape.RoundedRectangle(new Vector2(c.X - 36f, bottom - 46f), new Vector2(10f, 84f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 46f), new Vector2(10f, 84f), ContentArt.Slate, 3f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(18f, 22f), ContentArt.Lemon, 4f)),
    ]);

    // A striped rug rolled up and stood on its end.
    private static Sprite? RolledRug() => PlaceDecor.StandingSprite("storage/rolled-rug", 90, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(44f, 180f), ContentArt.Berry, 12f)),
        .. Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f - (i * 40f)), new Vector2(44f, 10f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f }),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 180f), new Vector2(44f, 16f), ContentArt.Berry.Lighten(0.2f))),
        VectorShape.Circle(new Vector2(c.X, bottom - 180f), 5f, ContentArt.Berry.Darken(0.3f)) with { OutlineWidth = 0f },
    ]);
}
