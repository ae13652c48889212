/*
 * Paints the hillside from repeated tiles, then hangs one sun and several clouds in front of the
 * sky. Build draws two tiles, a rounded hilltop and a plain square, and lays them in columns: one
 * hilltop above as many squares as it takes to reach bottomY. The caller's half width and heights
 * decide how many tiles are placed, while the sun and clouds stay at fixed places.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The snake slide's backdrop: clouds and the sun over a green hillside the tube winds down to the pool. Pictures only,
/// behind the tube, the riders and the palms.
/// </summary>
public static class WaterParkSlideFurnishing
{
    private const int HILL_PIXELS = 400;
    private const int HILL_TOP_PIXELS = 160;

    // In front of the drawn sky, behind the clouds.
    private const int HILL_ORDER = PlaceDecor.WALL_ORDER - 5;

    private static readonly Vector2[] s_clouds = [new(-5.6f, 1.4f), new(1.2f, 2f), new(6f, 0.4f), new(-2.2f, -0.4f)];

    public static void Build(float halfWidth, float hillTopY, float bottomY)
    {
        var sky = ContentArt.Sky.Lighten(0.35f);
        var hill = ContentArt.Leaf.Lighten(0.3f);
        // The strip along the bottom has the fill's colour and the full tile width, and the margin
        // is zero, so hilltop, fill and neighbours join without a seam.
        var top = ContentArt.Sprite("decor/waterpark/hill-top", HILL_PIXELS, HILL_TOP_PIXELS, c =>
        [
            VectorShape.Ellipse(c + new Vector2(-100f, 40f), new Vector2(300f, 200f), hill) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(110f, 60f), new Vector2(280f, 160f), hill.Darken(0.06f)) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c + new Vector2(0f, 60f), new Vector2(HILL_PIXELS, 40f), hill.Darken(0.06f), 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        var fill = ContentArt.Sprite("decor/waterpark/hill-fill", HILL_PIXELS, HILL_PIXELS, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(HILL_PIXELS, HILL_PIXELS), hill.Darken(0.06f), 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        var width = HILL_PIXELS / ContentArt.PIXELS_PER_UNIT;
        var topHeight = HILL_TOP_PIXELS / ContentArt.PIXELS_PER_UNIT;
        // The first column lies just outside the left edge, and columns go on while their left
        // side is inside the right one. With tiles 4 wide and a half width of 10, x runs from -12
        // to 8.
        for (var x = -halfWidth - (width / 2f); x - (width / 2f) < halfWidth; x += width)
        {
            PlaceSetting.Place("Hillside", new Vector3(x, hillTopY - (topHeight / 2f), 0f), HILL_ORDER, top);
            // The fill is square, so width serves as its height too. With tiles of 4, a hilltop
            // 1.6 high at 0 and a bottom of -10, the squares sit at -3.6, -7.6 and -11.6, the last
            // reaching past the bottom.
            for (var y = hillTopY - topHeight - (width / 2f); y + (width / 2f) > bottomY; y -= width)
            {
                PlaceSetting.Place("Hillside", new Vector3(x, y, 0f), HILL_ORDER, fill);
            }
        }

        // The rays start at 52, outside the disc's radius of 44, which leaves a gap around it.
        PlaceDecor.OnWall("Sun", -1.8f, 1.6f, ContentArt.Sprite("decor/waterpark/sun", 160, 160, c =>
        [
            .. Enumerable.Range(0, 10).Select(i => VectorShape.Capsule(c + PlaceDecorPieces.Around(i, 10, 52f), c + PlaceDecorPieces.Around(i, 10, 74f), 6f, ContentArt.Lemon) with { OutlineWidth = 0f }),
            ContentArt.Styled(VectorShape.Circle(c, 44f, ContentArt.Lemon)),
        ]));
        // The last ellipse is a band in the sky's colour that flattens the cloud's underside. It
        // is paint, not a cut, so it has to match what lies behind.
        var cloud = ContentArt.Sprite("decor/waterpark/cloud", 320, 130, c =>
        [
            VectorShape.Ellipse(c + new Vector2(0f, 24f), new Vector2(300f, 70f), Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(-60f, 4f), 46f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(30f, -10f), 58f, Color.White) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(0f, 40f), new Vector2(260f, 20f), sky) with { OutlineWidth = 0f },
        ]);
        foreach (var at in s_clouds)
        {
            PlaceDecor.OnWall("Cloud", at.X, at.Y, cloud, 1.3f);
        }
    }
}
