/*
 * Checks a grid mesh whose bottom edge is widened or narrowed by an angle while its top edge keeps
 * its width. Spread builds the mesh from size, angle and pivot, so these are set before the call.
 * The static CreateGridMesh is tested separately for its vertex, texture coordinate and triangle
 * order.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MeshSpreaderTests
{
    /// <summary>
    /// The spread is height times tangent: 2 at 45 degrees and height 2, and -0.57735 at -30
    /// degrees and height 1, where the negative sign pulls the bottom corners inwards. The pivot
    /// moves the whole shape but does not change the spread.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 2f, 0.5f, 0.5f, 0f)]
    [InlineData(45f, 3f, 2f, 0.5f, 0.5f, 2f)]
    [InlineData(45f, 3f, 2f, 0f, 1f, 2f)]
    [InlineData(-30f, 4f, 1f, 0.5f, 0f, -0.57735f)]
    public void The_bottom_corners_move_out_by_the_height_times_the_tangent_and_the_top_stays(float angle, float width, float height, float pivotX, float pivotY, float spread)
    {
        using var t = TestEngine.Create();
        var spreader = new SceneObject("Rug").AddComponent<MeshSpreader>()!;
        spreader.Size = new Vector2(width, height);
        spreader.Angle = angle;
        spreader.Pivot = new Vector2(pivotX, pivotY);

        spreader.Spread();

        var mesh = spreader.GetComponent<MeshView>()!.Mesh!;
        var v = mesh.Vertices;
        // A row holds one vertex more than it has cells, so index LAST ends the bottom row and
        // LAST * (LAST + 1) begins the top row.
        const int LAST = MeshSpreader.GRID_CELLS;
        var left = -pivotX * width;
        var bottom = -pivotY * height;
        Assert.Equal((LAST + 1) * (LAST + 1), v.Length);
        Assert.Equal(LAST * LAST * 6, mesh.Triangles.Length);
        Assert.StartsWith("GridMesh_", mesh.Name, StringComparison.Ordinal);
        AssertNear(new Vector2(left - spread, bottom), v[0]);
        AssertNear(new Vector2(left + width + spread, bottom), v[LAST]);
        AssertNear(new Vector2(left, bottom + height), v[LAST * (LAST + 1)]);
        AssertNear(new Vector2(left + width, bottom + height), v[^1]);
    }

    [Fact]
    public void A_grid_runs_row_by_row_from_the_bottom_with_two_triangles_per_cell()
    {
        // Two cells of 1 by 0.5 around a centred pivot span -1 to 1 and -0.25 to 0.25. U starts at
        // the offset 0.5 and grows by the scale 2, reaching 2.5.
        var mesh = MeshSpreader.CreateGridMesh(2, 1, new Vector2(2f, 1f), new Vector2(0.5f, 0f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));

        Assert.Equal(MeshSpreader.GRID_MESH_NAME, mesh.Name);
        Assert.Equal(
            [new(-1f, -0.25f, 0f), new(0f, -0.25f, 0f), new(1f, -0.25f, 0f), new(-1f, 0.25f, 0f), new(0f, 0.25f, 0f), new Vector3(1f, 0.25f, 0f)],
            mesh.Vertices.ToArray());
        Assert.Equal([new(0.5f, 0f, 1f), new(1.5f, 0f, 1f), new(2.5f, 0f, 1f), new(0.5f, 1f, 1f), new(1.5f, 1f, 1f), new Vector3(2.5f, 1f, 1f)], mesh.Uv0.ToArray());
        // Vertices 0 to 2 form the bottom row and 3 to 5 the top. The first cell becomes 3, 1, 0
        // and 4, 1, 3, both clockwise; changing the order would turn the faces round.
        Assert.Equal([3, 1, 0, 4, 1, 3, 4, 2, 1, 5, 2, 4], mesh.Triangles.ToArray());
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-4f, $"expected {expected}, got {actual}");
}
