/*
 * Adds a mesh, a text and a clip command to one DrawList, then reads them back from Commands by
 * index, in the order they were added. Fields that belong to another kind must read as null, not
 * as leftover values.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>Each command kind keeps its values in the space the others leave unused; what is written is what is read.</summary>
public class DrawCommandKindsTests
{
    [Fact]
    public void Mesh_text_and_clip_commands_give_back_what_they_were_given()
    {
        var list = new DrawList();
        var mesh = new RuntimeMesh();
        // Sixteen different values, so a swapped or overwritten element shows.
        var meshToScreen = new Matrix4x4(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16);
        list.AddMesh(mesh, 2, meshToScreen, null, Color.White);
        // The style is set on what AddText returns, and the check below expects it in the stored
        // command.
        list.AddText("hello", Fonts.Default!, 18f, new Vector2(7f, 9f), 30f, Color.White).FontStyle = FontStyle.Bold;
        list.PushClip(new Vector4(1f, 2f, 300f, 400f));

        var commands = list.Commands;
        Assert.Equal(meshToScreen, commands[0].MeshToScreen);
        Assert.Same(mesh, commands[0].Mesh);
        Assert.Null(commands[0].Text);
        Assert.Null(commands[0].Target);
        Assert.Equal(2, commands[0].Submesh);

        Assert.Equal("hello", commands[1].Text);
        Assert.Null(commands[1].Mesh);
        Assert.Equal(new Vector2(7f, 9f), commands[1].TextPosition);
        Assert.Equal(18f, commands[1].FontSize);
        Assert.Equal(30f, commands[1].Rotation);
        Assert.Equal(FontStyle.Bold, commands[1].FontStyle);

        Assert.Equal(new Vector4(1f, 2f, 300f, 400f), commands[2].ClipRect);
    }
}
