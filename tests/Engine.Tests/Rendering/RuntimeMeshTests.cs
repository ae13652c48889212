/*
 * Checks the rules a RuntimeMesh keeps when its vertices, triangles, submeshes and attributes
 * change. Vertices come first, since triangle indices and attribute lengths are checked against
 * them. Input that does not fit is refused with false and one logged error, and leaves the data
 * and Version as they were. Accepted changes give a new Version, and Bounds follow the vertices.
 * Most tests start from the four-vertex mesh that Square builds.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RuntimeMeshTests
{
    /// <summary>
    /// Shared by the tests, which compare meshes against it, so it must not be written to; a test
    /// that needs other positions builds a new array.
    /// </summary>
    private static readonly Vector3[] s_square =
    {
        new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f),
    };

    /// <summary>
    /// Rows are indices and a submesh, for a mesh of four vertices and one submesh: an index past
    /// the last vertex (3), a negative index, a length that is no multiple of three, then a submesh
    /// past the end and a negative one.
    /// </summary>
    public static TheoryData<int[], int> BadTriangles => new()
    {
        { new[] { 0, 1, 4 }, 0 },
        { new[] { 0, 1, -1 }, 0 },
        { new[] { 0, 1, 3, 1 }, 0 },
        { new[] { 0, 1, 3 }, 1 },
        { new[] { 0, 1, 3 }, -1 },
    };

    [Theory]
    [MemberData(nameof(BadTriangles))]
    public void Bad_triangles_are_refused_with_one_error_and_the_mesh_unchanged(int[] indices, int submesh)
    {
        using var t = TestEngine.Create();
        var mesh = Square();
        var version = mesh.Version;

        Assert.False(mesh.SetTriangles(indices, submesh));

        Assert.Single(t.Errors);
        Assert.Equal(version, mesh.Version);
        Assert.Equal(new[] { 0, 1, 3, 1, 2, 3 }, mesh.Triangles.ToArray());
    }

    [Fact]
    public void Vertices_and_attributes_that_do_not_fit_are_refused_with_one_error_each()
    {
        using var t = TestEngine.Create();
        var mesh = Square();
        var version = mesh.Version;

        // Three vertices would leave the existing triangles pointing at a missing index 3. The
        // other three calls fail because an attribute needs exactly one value per vertex, here 4.
        Assert.False(mesh.SetVertices(s_square.AsSpan(0, 3)));
        Assert.False(mesh.SetUv0(new Vector2[3]));
        Assert.False(mesh.SetColors(new Color32[5]));
        Assert.False(mesh.SetNormals(new Vector3[1]));

        Assert.Equal(4, t.Errors.Count());
        Assert.Equal(version, mesh.Version);
        Assert.Equal(s_square, mesh.Vertices.ToArray());
        // Zero components means that no uvs are set, so the refused call left no trace.
        Assert.Equal(0, mesh.Uv0Components);
        Assert.True(mesh.Colors.IsEmpty);
    }

    [Fact]
    public void Replacing_one_submesh_keeps_the_others_and_shrinking_drops_the_last()
    {
        using var t = TestEngine.Create();
        var mesh = new RuntimeMesh();
        mesh.SetVertices(s_square);
        mesh.SubmeshCount = 3;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 2, 3, 0 }, 1);
        mesh.SetTriangles(new[] { 1, 2, 3 }, 2);

        // Submesh 0 grows from 3 to 6 indices, so the ones stored after it must move without
        // changing: 6 + 3 + 3 gives the 12 checked below.
        mesh.SetTriangles(new[] { 0, 1, 3, 1, 2, 3 }, 0);
        // The input comes straight from the same mesh, with no copy made here, so SetTriangles
        // must read it correctly even while it changes that mesh.
        mesh.SetTriangles(mesh.GetTriangles(2), 1);

        Assert.Equal(new[] { 0, 1, 3, 1, 2, 3 }, mesh.GetTriangles(0).ToArray());
        Assert.Equal(new[] { 1, 2, 3 }, mesh.GetTriangles(1).ToArray());
        Assert.Equal(new[] { 1, 2, 3 }, mesh.GetTriangles(2).ToArray());
        Assert.Equal(12, mesh.Triangles.Length);

        mesh.SubmeshCount = 1;
        Assert.Equal(new[] { 0, 1, 3, 1, 2, 3 }, mesh.Triangles.ToArray());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Attributes_follow_a_new_vertex_count_and_projected_uvs_keep_their_third_component()
    {
        using var t = TestEngine.Create();
        var mesh = new RuntimeMesh();
        mesh.SetVertices(s_square);
        mesh.SetUv0(new[] { new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0.1f, 0.1f), new Vector3(0.1f, 0.1f, 0.1f), new Vector3(0.1f, 0f, 0.1f) });
        mesh.SetColors(new[] { Color.Red, Color.Red, Color.Red, Color.Red });
        Assert.Equal(3, mesh.Uv0Components);
        Assert.Equal(new Vector3(0.1f, 0.1f, 0.1f), mesh.Uv0[2]);

        // Growing from 4 to 6 keeps the old values and fills the new places with defaults: uv (0,
        // 0, 1) and white. Normals were never set, so they stay empty instead of being filled.
        mesh.SetVertices(new Vector3[6]);

        Assert.Equal(6, mesh.Uv0.Length);
        Assert.Equal(new Vector3(0f, 0f, 1f), mesh.Uv0[5]);
        Assert.Equal(new Color32(255, 255, 255, 255), mesh.Colors[5]);
        Assert.Equal(new Color32(255, 0, 0, 255), mesh.Colors[0]);
        Assert.True(mesh.Normals.IsEmpty);

        // Two-component uvs replace the earlier three-component ones entirely, and the third
        // component reads as 1.
        mesh.SetUv0(new Vector2[6]);
        Assert.Equal(2, mesh.Uv0Components);
        Assert.Equal(1f, mesh.Uv0[0].Z);
    }

    [Fact]
    public void Every_change_bumps_the_version_and_bounds_follow_the_vertices()
    {
        using var t = TestEngine.Create();
        var mesh = Square();
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f)), mesh.Bounds);

        var versions = new List<int> { mesh.Version };
        mesh.SetVertices(new[] { new Vector3(-2f, 0f, 0f), new(0f, 3f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f) });
        versions.Add(mesh.Version);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-2f, 0f, 0f), new Vector3(1f, 3f, 0f)), mesh.Bounds);
        mesh.SetUv0(new Vector2[4]);
        versions.Add(mesh.Version);
        mesh.SetNormals(new Vector3[4]);
        versions.Add(mesh.Version);
        mesh.SubmeshCount = 2;
        versions.Add(mesh.Version);
        mesh.SetTriangles(new[] { 0, 1, 2 }, 1);
        versions.Add(mesh.Version);
        mesh.Clear();
        versions.Add(mesh.Version);

        // The starting version and six changes must give seven different values, including the
        // change to SubmeshCount and the Clear.
        Assert.Equal(versions.Count, versions.Distinct().Count());
        // Clear goes back to one empty submesh, not to none.
        Assert.Equal((0, 1, 0), (mesh.VertexCount, mesh.SubmeshCount, mesh.Triangles.Length));
        Assert.Equal(default, mesh.Bounds);
        Assert.Empty(t.Errors);
    }

    // The box is folded four vertices at a time; whatever the count and wherever the extremes lie, it is the box a plain
    // walk over every vertex gives.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(140)]
    public void Bounds_hold_every_vertex_whatever_the_count(int count)
    {
        using var t = TestEngine.Create();
        // Seeded with the count, so a failing case gives the same vertices on every run.
        var random = new Random(count);
        for (var extreme = 0; extreme < count; extreme++)
        {
            var vertices = Enumerable.Range(0, count).Select(_ => new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() - 0.5f)).ToArray();
            vertices[extreme] = new Vector3(-5f - extreme, 7f + extreme, 3f);
            // The mirrored index holds the other extremes, so both ends of the array get tested.
            // In the middle of an odd count both writes hit one vertex and this one wins for X and
            // Z; the expected box is computed afterwards and so still matches.
            vertices[count - 1 - extreme] = vertices[count - 1 - extreme] with { X = 6f, Z = -4f };
            var mesh = new RuntimeMesh("cloud");
            mesh.SetVertices(vertices);
            var min = vertices.Aggregate(Vector3.Min);
            var max = vertices.Aggregate(Vector3.Max);
            Assert.Equal(Bounds.FromMinMax(min, max), mesh.Bounds);
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void As_many_vertices_as_before_are_written_over_the_old_keeping_triangles_and_colours()
    {
        using var t = TestEngine.Create();
        var mesh = Square();
        mesh.SetColors(Enumerable.Repeat(new Color32(10, 20, 30, 40), 4).ToArray());
        var version = mesh.Version;
        var moved = s_square.Select(v => v + new Vector3(2f, -1f, 0f)).ToArray();

        // With the count unchanged, the old indices and per-vertex colours still fit, so only
        // positions, Bounds and Version may differ.
        Assert.True(mesh.SetVertices(moved));
        Assert.Equal(moved, mesh.Vertices.ToArray());
        Assert.Equal(new[] { 0, 1, 3, 1, 2, 3 }, mesh.Triangles.ToArray());
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(new Color32(10, 20, 30, 40), c));
        Assert.Equal(Bounds.FromMinMax(new Vector3(2f, -1f, 0f), new Vector3(3f, 0f, 0f)), mesh.Bounds);
        Assert.True(mesh.Version > version);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Two triangles in submesh 0 and no uvs, colours or normals, which the tests on refused
    /// attributes rely on.
    /// </summary>
    private static RuntimeMesh Square()
    {
        var mesh = new RuntimeMesh("square");
        mesh.SetVertices(s_square);
        mesh.SetTriangles(new[] { 0, 1, 3, 1, 2, 3 });
        return mesh;
    }
}
