using System.Numerics;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A mesh as a record: positions, normals and three vertex indices per triangle.</summary>
public sealed class MeshData
{
    public Vector3[] vertices = [];

    public Vector3[] normals = [];

    public int[] triangles = [];

    /// <summary>A copy of <paramref name="mesh"/>'s vertices, normals and triangles; later changes to the mesh leave it as it is.</summary>
    public static MeshData FromMesh(RuntimeMesh mesh) => new()
    {
        vertices = mesh.Vertices.ToArray(),
        normals = mesh.Normals.ToArray(),
        triangles = mesh.Triangles.ToArray(),
    };

    /// <summary>A new mesh with the record's vertices, then normals, then triangles.</summary>
    public RuntimeMesh ToMesh()
    {
        var mesh = new RuntimeMesh("Weather Area Mesh");
        mesh.SetVertices(vertices);
        if (normals.Length == vertices.Length)
        {
            mesh.SetNormals(normals);
        }

        mesh.SetTriangles(triangles);
        return mesh;
    }

    /// <summary>The surface of the triangles on the x-y plane.</summary>
    public float GetArea()
    {
        var area = 0f;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (!TryGet(triangles[t], out var a) || !TryGet(triangles[t + 1], out var b) || !TryGet(triangles[t + 2], out var c))
            {
                continue;
            }

            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        }

        return area;
    }

    private bool TryGet(int index, out Vector3 vertex)
    {
        var ok = index >= 0 && index < vertices.Length;
        vertex = ok ? vertices[index] : default;
        return ok;
    }
}
