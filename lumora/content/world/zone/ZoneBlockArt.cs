using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// Drawings of the zone's pieces in its slanted view: a block is its front face, its right face and its top, drawn
/// from the same corners as its footprint, so picture and hit shape agree.
/// </summary>
internal static class ZoneBlockArt
{
    /// <summary>A footprint's slanted corners around its authored centre: front-left, back-left, back-right, front-right.</summary>
    public static Vector2[] Corners(float width, float depth)
    {
        var half = new Vector2(width / 2f, depth / 2f);
        Vector2 Corner(float x, float y) => UGCUtils.MultiplyMatrixWithPoint(UGCUtils.GetSkewMatrix(), new Vector2(x, y)) - half;
        return [Corner(0f, 0f), Corner(0f, depth), Corner(width, depth), Corner(width, 0f)];
    }

    /// <summary>The drawing's centre in block units: the middle of the silhouette's bounds.</summary>
    public static Vector2 Center(float width, float depth, float height)
    {
        var corners = Corners(width, depth);
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max) + new Vector2(0f, height);
        return (min + max) / 2f;
    }

    /// <summary>
    /// A block <paramref name="width"/> by <paramref name="depth"/> (world units at scale 1) and <paramref name="height"/>
    /// tall: walls of <paramref name="wall"/>, a roof of <paramref name="roof"/>, then what <paramref name="front"/> adds
    /// on the front face (given the face's lower-left corner, its width and height in pixels).
    /// </summary>
    public static Sprite? Block(string key, float width, float depth, float height, Color wall, Color roof, Func<Vector2, float, float, IEnumerable<VectorShape>> front, bool frontOnSide = false)
    {
        var corners = Corners(width, depth);
        var center = Center(width, depth, height);
        var up = new Vector2(0f, height);
        var size = corners.Aggregate(Vector2.Max) + up - corners.Aggregate(Vector2.Min);
        var px = (int)MathF.Ceiling(size.X * ContentArt.PIXELS_PER_UNIT);
        var py = (int)MathF.Ceiling(size.Y * ContentArt.PIXELS_PER_UNIT);
        return ContentArt.Sprite(key, px, py, c =>
        {
            Vector2 P(Vector2 local) => c + new Vector2(local.X - center.X, center.Y - local.Y) * ContentArt.PIXELS_PER_UNIT;
            var (b0, b1, b2, b3) = (corners[0], corners[1], corners[2], corners[3]);
            var shapes = new List<VectorShape>
            {
                ContentArt.Styled(VectorShape.Polygon([P(b0), P(b0 + up), P(b3 + up), P(b3)], wall, 4f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.Polygon([P(b3), P(b3 + up), P(b2 + up), P(b2)], wall.Darken(0.18f), 4f), ContentArt.LARGE_OUTLINE),
                ContentArt.Styled(VectorShape.Polygon([P(b0 + up), P(b1 + up), P(b2 + up), P(b3 + up)], roof, 4f), ContentArt.LARGE_OUTLINE),
            };
            if (frontOnSide)
            {
                // The side face is a slanted strip: its features are drawn upright at its middle.
                var mid = (P(b3) + P(b2)) / 2f;
                var sideWidth = MathF.Abs(P(b2).X - P(b3).X);
                shapes.AddRange(front(mid - new Vector2(sideWidth / 2f, 0f), sideWidth, height * ContentArt.PIXELS_PER_UNIT));
            }
            else
            {
                shapes.AddRange(front(P(b0), (b3.X - b0.X) * ContentArt.PIXELS_PER_UNIT, height * ContentArt.PIXELS_PER_UNIT));
            }

            return shapes;
        });
    }
}
