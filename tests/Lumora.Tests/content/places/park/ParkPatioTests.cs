/*
 * Builds the park patio on its own in a test engine with one camera and checks that its skewed
 * mesh, its polygon collider and its single mesh draw command agree.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Tests.content.places.park;

public sealed class ParkPatioTests
{
    [Fact]
    public void The_patio_is_drawn_slanted_through_the_tint_shader_and_its_collider_follows()
    {
        using var t = TestEngine.Create();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();

        var floor = ParkPatio.Build(new Vector2(-3f, -1f));
        // One frame has to run first, because the draw command checked below is read from the
        // backend's last frame.
        t.Frames(1);

        Assert.Equal(MeshSkewType.Floor, floor.SkewType);
        Assert.Equal(new Vector3(-3f, -1f, 0f), floor.Transform.Position);
        // The skew puts vertex 0 to the right of vertex 1 by the height times the tangent of the
        // angle: a floor 2 high at 45 degrees would give 2.
        var slant = floor.GetSize().Y * MathF.Tan(ParkPatio.ANGLE * MathF.PI / 180f);
        Assert.Equal(slant, floor.Vertices[0].X - floor.Vertices[1].X, 4);
        Assert.Equal(floor.Vertices.Select(v => new Vector2(v.X, v.Y)), floor.GetComponent<PolygonShape2D>()!.GetPath(0));
        var drawn = Assert.Single(t.Backend.LastFrame, c => c.Kind == DrawCommandKind.Mesh);
        Assert.Equal(GameShaders.WEMB_SPRITE, drawn.Material!.Shader.Name);
        Assert.True(drawn.Material.HasKeyword(GameShaders.WEMBCOLOR_MULTIPLY));
        Assert.Equal(TextureWrap.Repeat, drawn.Texture!.Wrap);
        Assert.Empty(t.Errors);
    }
}
