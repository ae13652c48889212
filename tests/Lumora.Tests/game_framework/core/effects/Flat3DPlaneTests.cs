/*
 * Checks a plane whose perspective is computed on the processor: Apply turns size, pivot, rotation
 * and camera distance into mesh corners already divided by depth, plus three-part texture
 * coordinates. MakePlane supplies an object with an empty mesh, then each test sets fields and
 * calls Apply, since the fields are read there. The flags of Apply choose which results are
 * rebuilt, so some tests call it twice to see what a partial rebuild keeps. Corners run bottom
 * left, top left, top right, bottom right throughout.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Flat3D;

namespace Lumora.Tests.game_framework.core.effects;

public sealed class Flat3DPlaneTests
{
    [Fact]
    public void A_plane_facing_the_camera_projects_its_corners_and_carries_the_distance_in_its_texture_coordinates()
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        var texture = new Texture2D(4, 4, "Picture");
        plane.texture = texture;
        plane.textureBondPatternOffset = 0.5f;
        plane.updatePolygonCollider = true;

        plane.Apply(true, true, true, true);

        // The 10 by 10 plane at distance 10 is divided down to 1 by 1, centred on its pivot.
        Vector3[] corners = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)];
        AssertNear(corners, plane.Mesh!.Vertices.ToArray());
        // Each entry is (u/d, v/d, 1/d) with d = 10, so the corner at u = 1 holds 0.1. Dividing by
        // the third part per pixel gives back u and v in correct perspective.
        AssertNear([new(0f, 0f, 0.1f), new(0f, 0.1f, 0.1f), new(0.1f, 0.1f, 0.1f), new(0.1f, 0f, 0.1f)], plane.Mesh.Uv0.ToArray());
        Assert.Equal(3, plane.Mesh.Uv0Components);
        Assert.Equal([0, 1, 3, 1, 2, 3], plane.Mesh.Triangles.ToArray());

        // The plane draws with a flat plane material of its own, never the default every sprite shares.
        var material = plane.GetComponent<MeshView>()!.SharedMaterial;
        Assert.Same(FlatPlaneShader.Get(), material.Shader);
        Assert.Same(texture, material.MainTexture);
        // Setting the texture on the shared sprite material would change everything drawn with it.
        Assert.Null(BuiltInMaterials.Sprite.MainTexture);
        Assert.True(material.HasKeyword(FlatPlaneShader.USE_BOND_PATTERN_OFFSET));
        Assert.Equal(0.5f, material.GetFloat(FlatPlaneShader.BOND_PATTERN_OFFSET));
        Assert.False(material.HasKeyword(FlatPlaneShader.USE_HEIGHT_X_OFFSET));
        Assert.Equal(corners.Select(c => new Vector2(c.X, c.Y)), plane.GetComponent<PolygonShape2D>()!.GetPath(0));
    }

    [Fact]
    public void Moving_the_pivot_of_a_perspective_plane_moves_its_object_so_that_the_plane_stays_in_place()
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        plane.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        plane.Apply(false, true, true, false);

        plane.pivot = Vector2.Zero;
        plane.Apply(false, true, false, false);

        // The pivot moves half a unit left and down in the projected plane, and the scale of 2
        // makes that 1 unit. The corners shift by +0.5 in local space, so the two moves cancel on
        // screen.
        Assert.Equal(new Vector3(-1f, -1f, 0f), plane.Transform.LocalPosition);
        AssertNear([new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)], plane.Vertices.ToArray());
    }

    [Fact]
    public void An_orthographic_plane_is_not_divided_but_its_texture_coordinates_still_are()
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        plane.useOrthographicCamera = true;
        plane.pivot = Vector2.Zero;

        plane.Apply(false, true, true, false);

        Assert.Equal(Vector3.Zero, plane.Transform.LocalPosition);
        AssertNear([new(0f, 0f, 0f), new(0f, 10f, 0f), new(10f, 10f, 0f), new(10f, 0f, 0f)], plane.Vertices.ToArray());
        // Corner 2 has u = 1, so its X and Z are both 1 divided by the constant distance, although
        // its vertex stays at the full 10.
        Assert.Equal(1f / Flat3DPlane.ORTHOGRAPHIC_DISTANCE, plane.Uvs[2].Z, 10);
        Assert.Equal(1f / Flat3DPlane.ORTHOGRAPHIC_DISTANCE, plane.Uvs[2].X, 10);
    }

    [Fact]
    public void A_tilted_plane_narrows_away_from_the_camera_and_keeps_its_perspective_when_only_the_texture_coordinates_change()
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        plane.rotation = new Vector3(60f, 0f, 0f);
        plane.Apply(false, true, true, false);
        var uvs = plane.Uvs.ToArray();

        // The order of corners makes 3 minus 0 the bottom edge and 2 minus 1 the top edge, which
        // the tilt moves away from the camera.
        var bottomWidth = plane.Vertices[3].X - plane.Vertices[0].X;
        var topWidth = plane.Vertices[2].X - plane.Vertices[1].X;
        Assert.True(topWidth < bottomWidth * 0.8f, $"top {topWidth} bottom {bottomWidth}");
        Assert.NotEqual(uvs[0].Z, uvs[1].Z);

        // Rebuilds the texture coordinates alone. They need the corner depths of the earlier
        // vertex step; treating the plane as flat here would make all the third parts equal.
        plane.Apply(false, false, true, false);
        AssertNear(uvs, plane.Uvs.ToArray());
    }

    /// <summary>
    /// Each row spoils one value and keeps the others valid: width, texture scale, 2D scale, then
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f, 1f, 10f)]
    [InlineData(10f, 10f, 0f, 1f, 10f)]
    [InlineData(10f, 10f, 1f, -1f, 10f)]
    [InlineData(10f, 10f, 1f, 1f, 0f)]
    public void Bad_sizes_scales_or_distances_leave_the_plane_as_it_was(float width, float height, float textureScaleX, float scale2DY, float distance)
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        plane.Apply(false, true, true, false);
        var before = plane.Vertices.ToArray();

        plane.size = new Vector2(width, height);
        plane.textureScale = new Vector2(textureScaleX, 1f);
        plane.scale2D = new Vector2(1f, scale2DY);
        plane.cameraDistance = distance;
        // A valid change that would move the corners if Apply went ahead, so unchanged vertices
        // prove that it stopped early.
        plane.rotation = new Vector3(30f, 0f, 0f);
        plane.Apply(true, true, true, true);

        AssertNear(before, plane.Mesh!.Vertices.ToArray());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The expected X is the plane's ratio divided by the picture's: 2 / 1 = 2, 0.5 / 1 = 0.5 and 1
    /// / 2 = 0.5. Y stays 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, 100, 100, 2f, 1f)] // a wide plane repeats a square picture across
    [InlineData(10f, 20f, 100, 100, 0.5f, 1f)]
    [InlineData(10f, 10f, 200, 100, 0.5f, 1f)] // a square plane shows a square piece of a wide picture
    public void Fixing_the_texture_scale_keeps_the_picture_in_proportion(float width, float height, int pixelsWide, int pixelsHigh, float x, float y)
    {
        using var t = TestEngine.Create();
        var plane = MakePlane();
        plane.size = new Vector2(width, height);
        plane.texture = new Texture2D(pixelsWide, pixelsHigh);

        plane.FixTextureScaleX();

        Assert.Equal(x, plane.textureScale.X, 4);
        Assert.Equal(y, plane.textureScale.Y, 4);
    }

    private static Flat3DPlane MakePlane()
    {
        var obj = new SceneObject("Plane");
        obj.AddComponent<MeshView>();
        obj.AddComponent<PolygonShape2D>();
        var plane = obj.AddComponent<Flat3DPlane>()!;
        // Creates the mesh but does not shape it; the corners come with the first Apply.
        plane.CreateNewMesh();
        return plane;
    }

    private static void AssertNear(Vector3[] expected, Vector3[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-5f, $"[{i}] expected {expected[i]} got {actual[i]}");
        }
    }
}
