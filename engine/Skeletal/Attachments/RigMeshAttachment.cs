using System.Numerics;

namespace Engine.Skeletal;

/// <summary>Textured triangles over vertices fixed in bone space; each vertex has a UV across its upright region image.</summary>
public sealed class RigMeshAttachment : RigTexturedAttachment
{
    private readonly Vector2[] _vertices;
    private readonly Vector2[] _imageUvs;
    private readonly Vector2[] _uvs;
    private readonly int[] _triangles;

    public RigMeshAttachment(string name, string regionName, RigAtlasRegion? region, Vector2[] vertices, Vector2[] imageUvs,
        int[] triangles, Color color)
        : base(name, regionName, region, color)
    {
        _vertices = vertices;
        _imageUvs = imageUvs;
        _triangles = triangles;
        _uvs = new Vector2[imageUvs.Length];
        for (var i = 0; i < _uvs.Length; i++)
        {
            _uvs[i] = region?.MapUv(imageUvs[i]) ?? imageUvs[i];
        }
    }

    public override int VertexCount => _vertices.Length;

    public ReadOnlySpan<Vector2> LocalVertices => _vertices;

    /// <summary>UVs across the upright region image (0..1, v down), before packing on a page.</summary>
    public ReadOnlySpan<Vector2> ImageUvs => _imageUvs;

    public override ReadOnlySpan<Vector2> Uvs => _uvs;

    public override ReadOnlySpan<int> Triangles => _triangles;

    internal override ReadOnlySpan<Vector2> BoneVertices => _vertices;

    public override RigTexturedAttachment WithArea(RigAtlasRegion region) =>
        new RigMeshAttachment(Name, region.Name, region, _vertices, _imageUvs, _triangles, Color);
}
