using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// A drawn attachment: triangles over vertices in bone space, textured from an atlas region. A renderer asks for the world
/// vertices (skeleton space) of the slot's bone, takes the UVs and triangles as they are, and draws with the region's page:
/// its texture name and shader.
/// </summary>
public abstract class RigTexturedAttachment : RigAttachment
{
    protected RigTexturedAttachment(string name, string regionName, RigAtlasRegion? region, Color color)
        : base(name)
    {
        RegionName = regionName;
        Region = region;
        Color = color;
    }

    public string RegionName { get; }

    /// <summary>Null when the skeleton was loaded without its atlas.</summary>
    public RigAtlasRegion? Region { get; }

    public RigAtlasPage? Page => Region?.Page;

    /// <summary>The page texture's name, or null without a region.</summary>
    public string? Texture => Region?.Page.Texture;

    /// <summary>The shader name of the page's material, or null without a region.</summary>
    public string? Shader => Region?.Page.Shader;

    public Color Color { get; }

    public abstract int VertexCount { get; }

    /// <summary>Page UVs per vertex, v down from the page's top.</summary>
    public abstract ReadOnlySpan<Vector2> Uvs { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public abstract ReadOnlySpan<int> Triangles { get; }

    /// <summary>The vertices in the bone's space, <see cref="VertexCount"/> of them.</summary>
    internal abstract ReadOnlySpan<Vector2> BoneVertices { get; }

    /// <summary>Writes <see cref="VertexCount"/> skeleton-space positions for the bone's current world transform.</summary>
    public void ComputeWorldVertices(RigBone bone, Span<Vector2> world)
    {
        var local = BoneVertices;
        for (var i = 0; i < local.Length; i++)
        {
            world[i] = bone.LocalToSkeleton(local[i]);
        }
    }

    /// <summary>As <see cref="ComputeWorldVertices"/>, straight into mesh positions (z 0), with the same arithmetic.</summary>
    internal void WritePositions(RigBone bone, Span<Vector3> positions)
    {
        var local = BoneVertices;
        float a = bone.A, b = bone.B, c = bone.C, d = bone.D, x = bone.WorldX, y = bone.WorldY;
        positions = positions[..local.Length];
        for (var i = 0; i < local.Length; i++)
        {
            var p = local[i];
            positions[i] = new Vector3(a * p.X + b * p.Y + x, c * p.X + d * p.Y + y, 0f);
        }
    }

    /// <summary>A copy with the same geometry drawing from another region (used for template skins built at run time).</summary>
    public abstract RigTexturedAttachment WithArea(RigAtlasRegion region);

    /// <summary>
    /// A copy that draws the pixel rectangle <paramref name="rect"/> (y down from the top) of a texture of the given size. It
    /// keeps this attachment's size and its page's shader.
    /// </summary>
    public RigTexturedAttachment WithArea(string textureName, RigRect rect, int textureWidth, int textureHeight)
    {
        var page = new RigAtlasPage(textureName, textureWidth, textureHeight, Region?.Page.Shader ?? RigAtlasPage.DEFAULT_SHADER);
        return WithArea(new RigAtlasRegion(textureName, page, rect));
    }

    /// <summary>As <see cref="WithArea(string, RigRect, int, int)"/>, drawing from the given texture.</summary>
    public RigTexturedAttachment WithArea(Texture2D texture, RigRect rect)
    {
        var page = new RigAtlasPage(texture.Name, texture.Width, texture.Height, Region?.Page.Shader ?? RigAtlasPage.DEFAULT_SHADER) { Image = texture };
        return WithArea(new RigAtlasRegion(texture.Name, page, rect));
    }
}
