/*
 * Holds a hit polygon in its bone's space and maps it into skeleton space on request through the
 * bone passed in, keeping no world result of its own.
 */
using System.Numerics;

namespace Engine.Skeletal;

/// <summary>A polygon in bone space, for hit boxes; never drawn.</summary>
public sealed class RigBoxAttachment : RigAttachment
{
    private readonly Vector2[] _vertices;

    public RigBoxAttachment(string name, Vector2[] vertices)
        : base(name)
    {
        _vertices = vertices;
    }

    public int VertexCount => _vertices.Length;

    public ReadOnlySpan<Vector2> LocalVertices => _vertices;

    /// <summary>
    /// The span must hold at least VertexCount points, or the write past its end throws; entries
    /// beyond that count are left untouched.
    /// </summary>
    public void ComputeWorldVertices(RigBone bone, Span<Vector2> world)
    {
        for (var i = 0; i < _vertices.Length; i++)
        {
            world[i] = bone.LocalToSkeleton(_vertices[i]);
        }
    }
}
