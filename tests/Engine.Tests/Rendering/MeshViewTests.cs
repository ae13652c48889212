/*
 * Checks how a MeshView turns a mesh into draw commands, and what it answers about bounds and
 * opacity without drawing. A drawing test creates a TestEngine, adds a camera, builds its scene
 * with Quad and AddMesh, runs Frames and then reads the last frame through Meshes. The builders
 * take no engine, so the TestEngine must exist before them. Expected pixels rest on the default
 * 1280x720 camera of RenderFixtures.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.RenderFixtures;

namespace Engine.Tests.Rendering;

public sealed class MeshViewTests
{
    private const float PRECISION = 0.001f;
    /// <summary>
    /// Half of 1280x720: the pixel that world (0, 0) falls on, since AddCamera places its camera at
    /// x 0, y 0.
    /// </summary>
    private static readonly Vector2 s_screenCentre = new(640f, 360f);

    /// <summary>
    /// Textures and tints are looked up by submesh index, not by command index. Submesh 1 gets no
    /// triangles and so no command, which makes the second command submesh 2 with the third tint,
    /// Blue.
    /// </summary>
    [Fact]
    public void Each_submesh_with_triangles_is_one_command_with_its_own_texture_and_tint()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var mesh = Quad(new Vector2(0f, 0f), new Vector2(1f, 1f));
        mesh.SubmeshCount = 3;
        mesh.SetTriangles(new[] { 0, 1, 3 }, 0);
        mesh.SetTriangles(new[] { 1, 2, 3 }, 2);
        var view = AddMesh("mesh", Vector3.Zero, mesh);
        var texture = new Texture2D(4, 4);
        // One texture for three submeshes: a submesh past the end of the list gets a null texture,
        // not the last one given.
        view.Textures.Add(texture);
        view.Tints.AddRange(new[] { Color.Red, Color.Green, Color.Blue });
        view.SortingOrder = 4;

        t.Frames();

        var commands = Meshes(t);
        Assert.Equal(2, commands.Length);
        Assert.Equal((0, 2), (commands[0].Submesh, commands[1].Submesh));
        Assert.Same(texture, commands[0].Texture);
        Assert.Null(commands[1].Texture);
        Assert.Equal((Color.Red, Color.Blue), (commands[0].Color, commands[1].Color));
        Assert.All(commands, c => Assert.Same(mesh, c.Mesh));
        Assert.All(commands, c => Assert.Equal((4, view.InstanceId), (c.SortingOrder, c.SourceId)));
    }

    /// <summary>
    /// How the three submeshes differ: "alike" copies, the middle copy "recoloured" (values only), the middle copy with
    /// another shader "variant", the last "tinted", the middle "hidden".
    /// </summary>
    [Theory]
    [InlineData("alike", new[] { 0 }, new[] { 3 })]
    [InlineData("recoloured", new[] { 0 }, new[] { 3 })]
    [InlineData("variant", new[] { 0, 1, 2 }, new[] { 1, 1, 1 })]
    [InlineData("tinted", new[] { 0, 2 }, new[] { 2, 1 })]
    [InlineData("hidden", new[] { 0, 2 }, new[] { 1, 1 })]
    public void Consecutive_submeshes_of_one_texture_tint_and_variant_go_as_one_command_with_their_own_materials(string difference, int[] firsts, int[] counts)
    {
        using var t = TestEngine.Create();
        AddCamera();
        var mesh = Quad(new Vector2(0f, 0f), new Vector2(1f, 1f));
        mesh.SubmeshCount = 3;
        mesh.SetTriangles(new[] { 0, 1, 3 }, 0);
        mesh.SetTriangles(new[] { 1, 2, 3 }, 1);
        mesh.SetTriangles(new[] { 0, 2, 3 }, 2);
        var view = AddMesh("person", Vector3.Zero, mesh);
        var original = new Material(TestShaders.Get(TestShaders.SINGLE_COLOR)) { MainTexture = new Texture2D(4, 4) };
        var copies = new[] { new Material(original), new Material(original), new Material(original) };
        view.SharedMaterials = copies;
        view.Tints.AddRange(new[] { Color.White, Color.White, Color.White });
        switch (difference)
        {
            case "recoloured":
                // Differing material values do not split a run, because each submesh's own
                // material stays reachable through SubmeshMaterial.
                copies[1].SetColor("_SingleColor", Color.Red);
                break;
            case "variant":
                // A keyword selects another shader variant, so the middle submesh breaks the run
                // on both sides.
                copies[1].SetKeyword(TestShaders.OVERLAY, true);
                break;
            case "tinted":
                view.Tints[2] = Color.Green;
                break;
            case "hidden":
                // A fully clear tint drops the submesh. Its neighbours are alike but no longer
                // consecutive, and a command is only a first submesh and a count, so they stay two
                // commands.
                view.Tints[1] = Color.Clear;
                break;
        }

        t.Frames();

        var commands = Meshes(t);
        Assert.Equal(firsts, commands.Select(c => c.Submesh));
        Assert.Equal(counts, commands.Select(c => c.SubmeshCount));
        // A merged command's index range must equal its submeshes' triangles laid end to end in
        // submesh order, or merging would change what is drawn.
        var drawn = commands.SelectMany(c => mesh.GetTriangles(c.Submesh, c.SubmeshCount).ToArray());
        var oneByOne = firsts.Zip(counts).SelectMany(run => Enumerable.Range(run.First, run.Second)).SelectMany(submesh => mesh.GetTriangles(submesh).ToArray());
        Assert.Equal(oneByOne, drawn);
        var list = t.Engine.DrawList;
        Assert.All(commands, c => Assert.All(Enumerable.Range(0, c.SubmeshCount), k => Assert.Same(copies[c.Submesh + k], list.SubmeshMaterial(c, k))));
        Assert.Empty(t.Errors);
    }

    // The parent sits at (1, 0.5) and the mesh's object at local (0.5, 0); the vertex is local (1, 0) of the mesh.
    [Theory]
    [InlineData(90f, 2f, 1f, 3.5f)]
    [InlineData(180f, 1f, -0.5f, 0.5f)]
    [InlineData(-90f, 0.5f, 1f, -0.25f)]
    [InlineData(0f, -1f, -0.5f, 0.5f)]
    public void A_vertex_lands_on_its_screen_pixel_through_a_turned_and_scaled_parent(float degrees, float scale, float worldX, float worldY)
    {
        // In the parent's space the vertex is at (0.5 + 1, 0) = (1.5, 0). Scaling by 2 gives (3,
        // 0), turning by 90° gives (0, 3), and adding the parent's position gives (1, 3.5), as in
        // the first row.
        using var t = TestEngine.Create();
        AddCamera();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        parent.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var mesh = new RuntimeMesh();
        mesh.SetVertices(new[] { Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        AddMesh("mesh", new Vector3(0.5f, 0f, 0f), mesh, parent.Transform);

        t.Frames();

        var command = Assert.Single(Meshes(t));
        var screen = Vector3.Transform(mesh.Vertices[1], command.MeshToScreen);
        // Screen y grows with world y here: world (1, 3.5) is expected at (640 + 70.3125, 360 +
        // 246.09), about (710.3, 606.1).
        AssertNear(s_screenCentre + new Vector2(worldX, worldY) * PIXELS_PER_UNIT, new Vector2(screen.X, screen.Y));
    }

    // A mesh 2 wide from its object's origin; at 90° with y scaled by 3 it covers x -3..0 and y 0..2.
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(90f, 1f, 3f, -1.5f, 1f, 1.5f, 1f, 1f)]
    [InlineData(45f, 0.5f, 1f, 0f, 0.7071f, 0.7071f, 0.7071f, 1f)]
    public void Bounds_are_the_mesh_box_carried_through_the_world_transform(
        float degrees, float scaleX, float scaleY, float centreX, float centreY, float extentX, float extentY, float meshHeight)
    {
        // No frame is run, so Bounds must be right when read straight after the transform changes.
        // The 45° row halves the width from 2 to 1, giving a unit square on its corner: half its
        // diagonal, 0.7071, is both extents and the height of its centre.
        using var t = TestEngine.Create();
        var mesh = Quad(Vector2.Zero, new Vector2(2f, meshHeight));
        var view = AddMesh("mesh", new Vector3(3f, 2f, 0f), mesh);
        view.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        view.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);

        var bounds = view.Bounds;

        Assert.Equal(3f + centreX, bounds.Center.X, 3);
        Assert.Equal(2f + centreY, bounds.Center.Y, 3);
        Assert.Equal(extentX, bounds.Extents.X, 3);
        Assert.Equal(extentY, bounds.Extents.Y, 3);
    }

    /// <summary>
    /// The camera sees about 9.1 units to each side (640 / 70.3125), so x 30 is well outside. The
    /// first mesh has its object in view and its vertices out; the second is the reverse, as -30 +
    /// 30 puts its vertices at x 0 to 1.
    /// </summary>
    [Fact]
    public void Culling_goes_by_where_the_vertices_are_not_where_the_object_is()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var away = AddMesh("vertices far away", Vector3.Zero, Quad(new Vector2(30f, 0f), new Vector2(31f, 1f)));
        var back = AddMesh("object far away, vertices in view", new Vector3(-30f, 0f, 0f), Quad(new Vector2(30f, 0f), new Vector2(31f, 1f)));

        t.Frames();
        Assert.Equal(new[] { back.InstanceId }, Meshes(t).Select(c => c.SourceId));

        // The mesh is changed in place and not assigned again, so the view must pick up the new
        // vertices by itself instead of culling by the old bounds.
        away.Mesh!.SetVertices(Quad(Vector2.Zero, Vector2.One).Vertices);
        t.Frames();
        Assert.Equal(2, Meshes(t).Length);
    }

    [Fact]
    public void A_missing_mesh_or_a_destroyed_texture_draws_nothing()
    {
        using var t = TestEngine.Create();
        AddCamera();
        var empty = AddMesh("no mesh", Vector3.Zero, null);
        var textured = AddMesh("destroyed texture", Vector3.Zero, Quad(Vector2.Zero, Vector2.One));
        var texture = new Texture2D(2, 2);
        textured.Textures.Add(texture);
        Objects.DestroyImmediate(texture);

        // One frame could not tell an error logged once from an error logged per frame.
        t.Frames(2);

        Assert.Empty(Meshes(t));
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.Zero), empty.Bounds);

        // The texture still in use is named once, not every frame; a missing mesh is no error.
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// A mesh is seen where its triangles cover the point and its texture is drawn there, v running up from the image's
    /// bottom row: a picture drawn only in its upper half is seen at the quad's top, not at its foot nor beside it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f, true)]
    [InlineData(0.5f, 0.25f, false)]
    [InlineData(1.5f, 0.75f, false)]
    public void A_mesh_is_opaque_only_where_its_texture_is_drawn(float x, float y, bool opaque)
    {
        using var t = TestEngine.Create();
        var mesh = Quad(Vector2.Zero, Vector2.One);
        // One uv per vertex in Quad's order, so u and v equal local x and y. Point (0.5, 0.75)
        // reads pixel (5, 7), which is painted; (0.5, 0.25) reads row 2, which is not; x 1.5
        // misses both triangles.
        mesh.SetUv0(new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) });
        var texture = new Texture2D(10, 10);
        for (var px = 0; px < 10; px++)
        {
            for (var py = 5; py < 10; py++)
            {
                texture.SetPixel(px, py, new Color32(255, 0, 0, 255));
            }
        }

        var view = AddMesh("upper half", Vector3.Zero, mesh);
        view.Textures.Add(texture);

        Assert.Equal(opaque, view.IsOpaqueAt(new Vector2(x, y)));
    }

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right, and tests that set their own uvs
    /// or triangles count on this order. Vertices go in first because triangle indices are checked
    /// against them.
    /// </summary>
    private static RuntimeMesh Quad(Vector2 min, Vector2 max)
    {
        var mesh = new RuntimeMesh("quad");
        mesh.SetVertices(new[] { new Vector3(min, 0f), new Vector3(min.X, max.Y, 0f), new Vector3(max, 0f), new Vector3(max.X, min.Y, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 3, 1, 2, 3 });
        return mesh;
    }

    private static MeshView AddMesh(string name, Vector3 position, RuntimeMesh? mesh, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<MeshView>();
        view.Mesh = mesh;
        return view;
    }

    /// <summary>
    /// Keeps draw order and covers the last frame only, so a further Frames call replaces the
    /// result instead of adding to it.
    /// </summary>
    private static DrawCommand[] Meshes(TestEngine t) => t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Mesh).ToArray();

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < PRECISION, $"expected {expected}, got {actual}");
    }
}
