/*
 * Checks the geometry of MeshSkew: corners, texture coordinates, pivot, collider path and the kind
 * taken from the name. Meshes come from SkewedFloor.Create, mostly 10 by 2 with a centred pivot,
 * so expected corners can be worked out by hand. Setters such as SetPivot are followed by Sync,
 * while UpdateMesh moves, resizes and rebuilds in one call.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MeshSkewTests
{
    private static readonly Vector2 s_size = new(10f, 2f);
    private static readonly Vector2 s_center = new(0.5f, 0.5f);

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right. A Bottom slant shifts the lower
    /// edge by height * tan(angle): 2 * tan 45 = 2, so -5 becomes -3. A Side slant lifts the left
    /// edge by width * tan(angle): 10 * tan 10 = 1.76327. Texture coordinates are the corner plus
    /// half the size, unless stretching keeps those of the unslanted rectangle.
    /// </summary>
    [Theory]
    [InlineData(SkewShapeType.Bottom, 0f, false, "-5,-1 -5,1 5,1 5,-1", "0,0 0,2 10,2 10,0")]
    [InlineData(SkewShapeType.Bottom, 45f, false, "-3,-1 -5,1 5,1 7,-1", "2,0 0,2 10,2 12,0")]
    [InlineData(SkewShapeType.Bottom, 45f, true, "-3,-1 -5,1 5,1 7,-1", "0,0 0,2 10,2 10,0")]
    [InlineData(SkewShapeType.Side, 10f, false, "-5,0.76327 -5,2.76327 5,1 5,-1", "0,1.76327 0,3.76327 10,2 10,0")]
    public void A_slant_moves_one_edge_and_the_texture_follows_it_unless_told_to_stretch(SkewShapeType shape, float angle, bool stretch, string vertices, string uv)
    {
        using var t = TestEngine.Create();
        var skew = SkewedFloor.Create("Piece", s_size, angle, s_center, s =>
        {
            s.ShapeType = shape;
            s.MoveUVWithPositions = stretch;
        });

        SkewedFloor.AssertClose(Points(vertices), [.. skew.Vertices.Select(v => new Vector2(v.X, v.Y))]);
        SkewedFloor.AssertClose(Points(uv), [.. skew.Uv]);
        Assert.Equal(skew.Vertices.Select(v => v), skew.MeshFilter!.Mesh!.Vertices.ToArray());
        // Two triangles share the diagonal from corner 1 to corner 3.
        Assert.Equal([0, 1, 3, 1, 2, 3], skew.MeshFilter.Mesh.Triangles.ToArray());
    }

    [Fact]
    public void Texture_placement_scales_offsets_and_mirrors_the_coordinates()
    {
        using var t = TestEngine.Create();
        var skew = SkewedFloor.Create("Piece", s_size, 0f, s_center, s =>
        {
            s.TextureScale = new Vector2(0.5f, 2f);
            s.TextureOffset = new Vector2(1f, 0f);
            s.FlipUVX = true;
        });

        // Scale comes first, then offset, then the mirror: x = 10 gives 10 * 0.5 + 1 = 6, then -6,
        // and y = 2 gives 4.
        SkewedFloor.AssertClose(Points("-1,0 -1,4 -6,4 -6,0"), [.. skew.Uv]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void A_new_pivot_moves_the_object_but_never_the_mesh_on_screen(float pivotX, float pivotY)
    {
        using var t = TestEngine.Create();
        var skew = SkewedFloor.Create("Piece", s_size, 45f, s_center);
        // A scale of 2 checks that the pivot shift is scaled too: pivot (0, 0) shifts by (-5, -1)
        // in the mesh and moves the object by (-10, -2).
        skew.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var before = SkewedFloor.WorldCorners(skew);

        // A pivot changed twice before a sync still moves the object from where the first one placed it.
        skew.SetPivot(new Vector2(0.25f, 0.75f));
        skew.SetPivot(new Vector2(pivotX, pivotY));
        skew.Sync(true, false, false);

        var shift = (new Vector2(pivotX, pivotY) - s_center) * s_size;
        Assert.Equal(new Vector3(shift * 2f, 0f), skew.Transform.LocalPosition);
        SkewedFloor.AssertClose(before, SkewedFloor.WorldCorners(skew));
    }

    [Fact]
    public void Moving_a_mesh_rebuilds_its_collider_unless_the_collider_is_kept()
    {
        using var t = TestEngine.Create();
        var skew = SkewedFloor.Create("Piece", s_size, 45f, s_center);

        skew.UpdateMesh(new Vector3(3f, 4f, 0f), 6f);

        var collider = skew.GetComponent<PolygonShape2D>()!;
        Assert.Equal(new Vector3(3f, 4f, 0f), skew.Transform.Position);
        Assert.Equal(new Vector2(6f, 2f), skew.GetSize());
        // The path is local, so the move to (3, 4) does not show in it. Width 6 puts the lower
        // edge at -3 and 3, and the slant shifts it by 2 to -1 and 5.
        SkewedFloor.AssertClose(Points("-1,-1 -3,1 3,1 5,-1"), collider.GetPath(0));

        skew.PreventColliderSync = true;
        skew.UpdateMesh(Vector3.Zero, 10f);
        // The mesh is now 10 wide, but the collider keeps the path built for 6.
        SkewedFloor.AssertClose(Points("-1,-1 -3,1 3,1 5,-1"), collider.GetPath(0));
    }

    [Theory]
    [InlineData("UGC_Floor_3", MeshSkewType.Floor)]
    [InlineData("Wall Left", MeshSkewType.Wall)]
    [InlineData("Rug", MeshSkewType.None)]
    public void A_mesh_of_no_kind_takes_its_kind_from_its_name(string name, MeshSkewType expected)
    {
        using var t = TestEngine.Create();
        var skew = SkewedFloor.Create(name, s_size, 0f, s_center);

        Assert.Equal(expected, skew.SkewType);
        Assert.Contains(skew, MeshSkew.MeshesList);
        // Disabling must take the mesh off the static list at once, as no frame is stepped in
        // between.
        skew.Enabled = false;
        Assert.DoesNotContain(skew, MeshSkew.MeshesList);
    }

    /// <summary>
    /// Reads "x,y" pairs separated by spaces. The invariant culture keeps the decimal point valid
    /// on machines that use a comma.
    /// </summary>
    private static Vector2[] Points(string text) =>
        [.. text.Split(' ').Select(p => p.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray())
            .Select(p => new Vector2(p[0], p[1]))];
}
