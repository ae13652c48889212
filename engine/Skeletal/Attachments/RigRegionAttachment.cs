/*
 * Bakes a region's rectangle into four bone-space corners and four UVs once, in the constructor,
 * from placement values that have no setters. The base class's ComputeWorldVertices and
 * WritePositions read those corners through BoneVertices and apply just the bone's transform.
 * Corners, UVs and triangle indices share one vertex order, so they must change together.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>
/// A textured quad placed on its bone by an offset, rotation and scale, Width by Height world units. The four vertices run
/// bottom-left, top-left, top-right, bottom-right. A trimmed region covers only its kept part of the quad.
/// </summary>
public sealed class RigRegionAttachment : RigTexturedAttachment
{
    /// <summary>
    /// Two triangles split along the bottom-left to top-right diagonal, shared by the instances
    /// because the vertex order is fixed.
    /// </summary>
    private static readonly int[] s_quadTriangles = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _uvs = new Vector2[4];

    public RigRegionAttachment(string name, string regionName, RigAtlasRegion? region, float x, float y, float rotation,
        float scaleX, float scaleY, float width, float height, Color color)
        : base(name, regionName, region, color)
    {
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Width = width;
        Height = height;

        var left = -width / 2f;
        var bottom = -height / 2f;
        var right = width / 2f;
        var top = height / 2f;
        if (region is not null)
        {
            // Offsets count from the left and bottom of the untrimmed image. With width 2,
            // OriginalWidth 100, OffsetX 20 and Width 50, left moves from -1 to -0.6 and right
            // becomes 0.4.
            left += region.OffsetX / region.OriginalWidth * width;
            bottom += region.OffsetY / region.OriginalHeight * height;
            right = left + region.Width / region.OriginalWidth * width;
            top = bottom + region.Height / region.OriginalHeight * height;
        }

        var radians = rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        Span<Vector2> quad = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)];
        for (var i = 0; i < 4; i++)
        {
            var px = quad[i].X * scaleX;
            var py = quad[i].Y * scaleY;
            // Scale, then rotation, then offset: at 90 degrees and scale 1, corner (-1, -1) lands
            // on (x + 1, y - 1).
            _corners[i] = new Vector2(x + px * cos - py * sin, y + px * sin + py * cos);
        }

        // Here v runs downwards, so the bottom corners have v 1. Without a region these
        // whole-image UVs are kept.
        Span<Vector2> imageUvs = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)];
        for (var i = 0; i < 4; i++)
        {
            _uvs[i] = region?.MapUv(imageUvs[i]) ?? imageUvs[i];
        }
    }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public float Width { get; }

    public float Height { get; }

    public override int VertexCount => 4;

    public override ReadOnlySpan<Vector2> Uvs => _uvs;

    public override ReadOnlySpan<int> Triangles => s_quadTriangles;

    /// <summary>The quad's corners in bone space.</summary>
    public ReadOnlySpan<Vector2> LocalCorners => _corners;

    internal override ReadOnlySpan<Vector2> BoneVertices => _corners;

    /// <summary>
    /// Goes through the constructor again, so the corners follow the new region's trim inside the
    /// unchanged Width and Height.
    /// </summary>
    public override RigTexturedAttachment WithArea(RigAtlasRegion region) =>
        new RigRegionAttachment(Name, region.Name, region, X, Y, Rotation, ScaleX, ScaleY, Width, Height, Color);
}
