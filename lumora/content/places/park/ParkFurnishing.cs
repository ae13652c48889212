using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The park as a park along its whole length, not only round its old middle: soft hills and clouds out to both ends,
/// a line of far trees at the hills' foot, and bushes and flower beds along the grass. Pictures only, lighter than the
/// toys and behind everything a child plays with.
/// </summary>
public static class ParkFurnishing
{
    // The sky's hills, then the clouds and the far trees in front of them, all behind the ground.
    private const int HILL_ORDER = -100;
    private const int CLOUD_ORDER = -98;
    private const int FAR_TREE_ORDER = -97;

    // Just in front of the ground, behind the park's furniture and its things.
    private const int BED_ORDER = -46;

    // The backdrop the place's setting already draws round its old middle.
    private const float DRAWN_LEFT = -28f;
    private const float DRAWN_RIGHT = 28f;

    private const float HILL_STEP = 8f;
    private const float CLOUD_Y = 2.1f;
    private const float FAR_TREE_STEP = 5.5f;
    private const float BED_STEP = 3.7f;

    public static void Build(float leftX, float rightX, float groundTop)
    {
        var hill = ContentArt.Sprite("decor/park/hill", 900, 360, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 90f), new Vector2(900f, 540f), ContentArt.Leaf.Lighten(0.45f)), ContentArt.LARGE_OUTLINE)]);
        var cloud = ContentArt.Sprite("decor/park/cloud", 260, 110, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-55f, 12f), new Vector2(150f, 86f), Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 5f), new Vector2(170f, 100f), Color.White)),
        ]);
        var i = 0;
        for (var x = leftX; x < rightX + HILL_STEP; x += HILL_STEP, i++)
        {
            if (x > DRAWN_LEFT && x < DRAWN_RIGHT)
            {
                continue;
            }

            PlaceSetting.Place("Hill", new Vector3(x, groundTop + 1.2f + (i % 2 * 0.4f), 0f), HILL_ORDER + (i % 2), hill);
            PlaceSetting.Place("Cloud", new Vector3(x + 3f, CLOUD_Y + (i % 3 * 0.4f), 0f), CLOUD_ORDER, cloud);
        }

        i = 0;
        for (var x = leftX + 1f; x < rightX; x += FAR_TREE_STEP, i++)
        {
            PlaceSetting.Place("Far Tree", new Vector3(x, groundTop - 0.05f, 0f), FAR_TREE_ORDER, FarTree(i % 3));
        }

        i = 0;
        for (var x = leftX + 2f; x < rightX; x += BED_STEP, i++)
        {
            PlaceSetting.Place(i % 2 == 0 ? "Flower Bed" : "Bush", new Vector3(x, groundTop + 0.05f, 0f), BED_ORDER, i % 2 == 0 ? FlowerBed(i / 2 % 3) : Bush());
        }
    }

    // A pale tree far off, round or pointed, its foot at the hills' foot.
    private static Sprite? FarTree(int kind) => PlaceDecor.StandingSprite($"park/far-tree-{kind}", 120, 190, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(16f, 80f), ContentArt.Cocoa.Lighten(0.35f), 5f)),
        kind == 1
            ? ContentArt.Styled(VectorShape.Polygon([new(c.X, bottom - 190f), new(c.X + 50f, bottom - 60f), new(c.X - 50f, bottom - 60f)], ContentArt.Teal.Lighten(0.35f), 12f))
            : ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 118f), kind == 0 ? 52f : 44f, ContentArt.Leaf.Lighten(kind == 0 ? 0.2f : 0.3f))),
    ]);

    // A low bed of round flowers over their leaves.
    private static Sprite? FlowerBed(int turn) => PlaceDecor.StandingSprite($"park/flower-bed-{turn}", 150, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(150f, 32f), ContentArt.Leaf.Darken(0.1f))),
        .. Enumerable.Range(0, 5).Select(i => ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 56f + (i * 28f), bottom - 30f - (i % 2 * 10f)), 10f, ((i + turn) % 3) switch { 0 => ContentArt.Coral, 1 => ContentArt.Lemon, _ => ContentArt.Lilac }))),
    ]);

    private static Sprite? Bush() => PlaceDecor.StandingSprite("park/bush", 140, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 36f, bottom - 30f), 30f, ContentArt.Leaf.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 36f, bottom - 30f), 30f, ContentArt.Leaf.Darken(0.05f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 44f), 38f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
    ]);
}
