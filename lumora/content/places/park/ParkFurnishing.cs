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
        SkyBeyondTheSetting(leftX, rightX, groundTop);

        var i = 0;
        for (var x = leftX + 1f; x < rightX; x += FAR_TREE_STEP, i++)
        {
            PlaceSetting.Place("Far Tree", new Vector3(x, groundTop - 0.05f, 0f), FAR_TREE_ORDER, PlaceDecorPieces.FarTree(i % 3));
        }

        i = 0;
        for (var x = leftX + 2f; x < rightX; x += BED_STEP, i++)
        {
            PlaceSetting.Place(i % 2 == 0 ? "Flower Bed" : "Bush", new Vector3(x, groundTop + 0.05f, 0f), BED_ORDER, i % 2 == 0 ? PlaceDecorPieces.FlowerBed(i / 2 % 3) : PlaceDecorPieces.Bush());
        }
    }

    /// <summary>
    /// Hills and clouds from <paramref name="leftX"/> to <paramref name="rightX"/> past the stretch every outdoor
    /// place's setting draws round its middle, for a place longer than that.
    /// </summary>
    public static void SkyBeyondTheSetting(float leftX, float rightX, float groundTop)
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
    }
}
