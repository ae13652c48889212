/*
 * Checks a sprite mesh that is cut off at a fill level, measured from its bottom edge. SetSprite
 * gives the size and pivot, and SetFill then decides how much of the quad and its texture is
 * shown. The tests read the result both from MeshSliced and from the MeshView it draws through,
 * including access by way of the TrovUtils renderer helpers.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov;

namespace Lumora.Tests.game_framework.core.meshes;

public sealed class MeshSlicedTests
{
    /// <summary>
    /// The 200 by 100 pixel sprite measures 2 by 1 units, and the pivot sets the left and bottom
    /// edges. With a centred pivot and fill 0.25 the quad runs from -0.5 to -0.25. A fill of 1.5 is
    /// stored as 1, and a fill of 0 gives a flat quad whose top equals its bottom.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 0.5f, 1f, -1f, -0.5f, 0.5f)]
    [InlineData(0f, 0.5f, 0.5f, 0f, -1f, -0.5f, -0.5f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.25f, -1f, -0.5f, -0.25f)]
    [InlineData(0.5f, 0f, 0f, 0.5f, 0f, 0f, 0.5f)]
    public void The_quad_is_cut_from_the_bottom_up_to_the_fill(float fill, float pivotX, float pivotY, float stored, float left, float bottom, float top)
    {
        using var t = TestEngine.Create();
        var texture = new Texture2D(200, 100, "Glass");
        var sliced = new SceneObject("Glass").AddComponent<MeshSliced>()!;
        sliced.SetSprite(Sprite.Create(texture, new Vector4(0f, 0f, 200f, 100f), new Vector2(pivotX, pivotY)));

        sliced.SetFill(fill);

        Assert.Equal(stored, sliced.GetFill());
        Assert.Equal(
            [new Vector3(left, bottom, 0f), new Vector3(left, top, 0f), new Vector3(left + 2f, top, 0f), new Vector3(left + 2f, bottom, 0f)],
            sliced.Vertices);
        // The texture is cropped rather than squeezed: the top V coordinate equals the stored
        // fill, so the visible part keeps its proportions.
        Assert.Equal([Vector2.Zero, new Vector2(0f, stored), new Vector2(1f, stored), new Vector2(1f, 0f)], sliced.Uv);
        var view = sliced.GetComponent<MeshView>()!;
        Assert.Equal(sliced.Vertices, view.Mesh!.Vertices.ToArray());
        Assert.Equal(GameShaders.WEMB_SPRITE, view.SharedMaterial.Shader.Name);
        Assert.Same(texture, view.SharedMaterial.MainTexture);
        Assert.True(sliced.IsInited());
    }

    [Fact]
    public void An_object_drawn_by_another_renderer_is_left_alone()
    {
        using var t = TestEngine.Create();
        var glass = new SceneObject("Glass");
        // The other renderer has to be there before the sliced mesh is set up, because its
        // presence is what stops a MeshView from being added.
        glass.AddComponent<SpriteView>();
        var sliced = glass.AddComponent<MeshSliced>()!;
        sliced.SetSprite(Sprite.Create(new Texture2D(10, 10)));

        sliced.SetFill(0.5f);

        Assert.Null(glass.GetComponent<MeshView>());
        Assert.False(sliced.IsInited());
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Glass: already has a renderer that is not a mesh renderer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_renderer_helpers_reach_the_sliced_mesh_behind_its_view()
    {
        using var t = TestEngine.Create();
        var sliced = new SceneObject("Bottle").AddComponent<MeshSliced>()!;
        sliced.SetSprite(Sprite.Create(new Texture2D(10, 10)));
        sliced.Sync();
        var view = sliced.GetComponent<MeshView>()!;
        var next = Sprite.Create(new Texture2D(20, 40, "Tall"));

        Assert.True(TrovUtils.TrySetSpriteToRenderer(view, next));
        Assert.True(TrovUtils.TryGetSpriteFromRenderer(view, out var read));

        Assert.Same(next, read);
        // Vertex 2 is the top right corner. A 20 by 40 sprite measures 0.2 by 0.4 units, so around
        // its centre that corner lies at (0.1, 0.2), which also shows a full fill without any call
        // to SetFill.
        Assert.Equal(new Vector3(0.1f, 0.2f, 0f), sliced.Vertices[2]);
        Assert.Same(next!.Texture, view.SharedMaterial.MainTexture);
    }
}
