/*
 * Checks how UIMesh colours a mesh and when it rebuilds its vertex stream. A test changes the
 * graphic or its mesh, steps a frame so that it is drawn, and reads the colours back from the
 * backend's last frame. StreamBuildCount separates changes that need a new stream, such as a scale
 * or an edited mesh, from a recolour, which does not.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class UIMeshTests
{
    private static readonly Color Graphic = new(0.5f, 1f, 0.25f, 1f);

    [Fact]
    public void A_mesh_without_a_colour_per_vertex_is_drawn_in_the_graphic_colour_alone_and_recolouring_keeps_the_stream()
    {
        using var t = TestEngine.Create();
        var (mesh, graphic) = Create(colors: []);
        t.Frames(1);
        Assert.False(graphic.UsesMeshColors);
        Assert.All(Drawn(t, graphic), c => Assert.Equal(Graphic, c));

        graphic.Color = Color.White with { A = 0.5f };
        t.Frames(1);

        Assert.All(Drawn(t, graphic), c => Assert.Equal(Color.White with { A = 0.5f }, c));
        // The count stays at the one build of the first frame, though the drawn colour has
        // changed.
        Assert.Equal(1, graphic.StreamBuildCount);
        Assert.Same(mesh, graphic.GetMesh());
    }

    [Fact]
    public void Mesh_colours_are_tinted_by_the_graphic_and_a_new_scale_or_an_edited_mesh_makes_the_stream_again()
    {
        using var t = TestEngine.Create();
        var red = new Color(1f, 0f, 0f, 1f);
        var (mesh, graphic) = Create(colors: [red, red, red, red]);
        t.Frames(1);
        Assert.True(graphic.UsesMeshColors);
        // Vertex and graphic colours are multiplied by channel: red (1, 0, 0) with (0.5, 1, 0.25)
        // gives (0.5, 0, 0).
        Assert.All(Drawn(t, graphic), c => Assert.Equal(new Color(0.5f, 0f, 0f, 1f), c));
        // One command for each triangle of the quad. The count matters because Assert.All also
        // passes on an empty array.
        Assert.Equal(2, Drawn(t, graphic).Length);

        graphic.Scale = 2f;
        // A frame between the two changes makes them two builds, which with the first gives the
        // three expected below.
        t.Frames(1);
        mesh.SetColors(Array.Empty<Color>());
        // The same mesh object is set again after an edit in place, so the graphic must not skip
        // it as unchanged.
        graphic.SetMesh(mesh);
        t.Frames(1);

        Assert.Equal(3, graphic.StreamBuildCount);
        Assert.All(Drawn(t, graphic), c => Assert.Equal(Graphic, c));
        // The preferred size follows the scale: 100 x 50 doubled.
        Assert.Equal(new Vector2(200f, 100f), new Vector2(graphic.PreferredWidth, graphic.PreferredHeight));
    }

    /// <summary>A 100 x 50 quad of two triangles on an unscaled overlay canvas.</summary>
    private static (RuntimeMesh Mesh, UIMesh Graphic) Create(Color[] colors)
    {
        var mesh = new RuntimeMesh("Quad");
        mesh.SetVertices([new(0f, 0f, 0f), new(0f, 50f, 0f), new(100f, 50f, 0f), new(100f, 0f, 0f)]);
        // Both triangles share the diagonal from corner 0 to corner 2.
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.SetColors(colors);
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>()!;
        var graphic = new SceneObject("Mesh", canvas.Transform).AddComponent<UIMesh>()!;
        graphic.Color = Graphic;
        graphic.SetMesh(mesh);
        return (mesh, graphic);
    }

    /// <summary>
    /// Keeps the quads whose source is the given component, so other drawing on the canvas does not
    /// count. It reads the last frame, so a change shows up after the next step.
    /// </summary>
    private static Color[] Drawn(TestEngine t, Component source) =>
        t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad && c.SourceId == source.InstanceId).Select(c => c.Color).ToArray();
}
