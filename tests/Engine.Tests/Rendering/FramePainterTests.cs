using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A frame painted on the CPU shows its clear, its quads blended by alpha, textures the right way up, and clips.</summary>
public sealed class FramePainterTests
{
    private const int SIZE = 8;

    [Fact]
    public void Quads_blend_over_the_clear_within_the_clip_and_show_their_texture_top_at_the_top()
    {
        // A texture whose top row is green and bottom row blue (rows run from the top).
        var texture = new Texture2D(1, 2, [0, 255, 0, 255, 0, 0, 255, 255]) { Filter = TextureFilter.Point };
        DrawCommand[] frame =
        [
            new() { Kind = DrawCommandKind.Clear, Color = new Color(1f, 0f, 0f, 1f) },
            Quad(null, new Color(1f, 1f, 1f, 0.5f), 0f, 0f, SIZE / 2f, SIZE),
            Quad(texture, Color.White, SIZE / 2f, 0f, SIZE, SIZE),
            new() { Kind = DrawCommandKind.PushClip, P0 = new Vector2(0f, 0f), P1 = new Vector2(SIZE, 1f) },
            Quad(null, Color.Black, 0f, 0f, SIZE, SIZE),
            new() { Kind = DrawCommandKind.PopClip },
        ];

        var rgba = FramePainter.Paint(frame, SIZE, SIZE);

        Assert.Equal((255, 128, 128), Pixel(rgba, 1, 1));
        Assert.Equal((0, 255, 0), Pixel(rgba, SIZE - 1, 1));
        Assert.Equal((0, 0, 255), Pixel(rgba, SIZE - 1, SIZE - 2));
        // The bottom row (screen y from 0 to 1) was painted black through the clip; the rest kept what lay under.
        Assert.Equal((0, 0, 0), Pixel(rgba, 1, SIZE - 1));
    }

    // Corners bottom-left, top-left, top-right, bottom-right in screen pixels (y up), coordinates v down.
    private static DrawCommand Quad(Texture2D? texture, Color color, float left, float bottom, float right, float top) => new()
    {
        Kind = DrawCommandKind.Quad,
        Texture = texture,
        Color = color,
        P0 = new Vector2(left, bottom),
        P1 = new Vector2(left, top),
        P2 = new Vector2(right, top),
        P3 = new Vector2(right, bottom),
        Uv0 = new Vector2(0f, 1f),
        Uv1 = new Vector2(0f, 0f),
        Uv2 = new Vector2(1f, 0f),
        Uv3 = new Vector2(1f, 1f),
        UvTransform = new Vector4(1f, 1f, 0f, 0f),
    };

    // Row from the top.
    private static (int R, int G, int B) Pixel(byte[] rgba, int x, int row)
    {
        var i = ((row * SIZE) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }
}
