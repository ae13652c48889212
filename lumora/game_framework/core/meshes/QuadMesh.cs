using System.Numerics;
using Engine.Rendering;

namespace Trov;

/// <summary>Writes the one quad of the sliced and skewed meshes.</summary>
internal static class QuadMesh
{
    /// <summary>Replaces the mesh's content by the quad, even when it held other triangles before.</summary>
    public static void Write(RuntimeMesh mesh, Vector3[] vertices, Vector2[] uv, int[] triangles)
    {
        if (mesh.VertexCount != vertices.Length)
        {
            mesh.Clear();
        }

        mesh.SetVertices(vertices);
        mesh.SetUv0(uv);
        mesh.SetTriangles(triangles);
        mesh.UpdateBounds();
    }
}
