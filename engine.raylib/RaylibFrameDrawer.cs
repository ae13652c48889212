using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Walks a draw list and issues raylib calls. The list is in screen space with y up; raylib draws with y down from the
/// top, so every y becomes <c>height - y</c>. Quads and mesh triangles go through rlgl's batch, so consecutive draws of
/// one texture batch.
/// </summary>
internal sealed class RaylibFrameDrawer
{
    private const float DEFAULT_FONT_SPACING_PER_PIXEL = 0.1f;

    private readonly RaylibTextureCache _textures;
    private readonly RaylibFontCache _fonts;
    private readonly List<Vector4> _clipStack = new();
    private int _height;

    public RaylibFrameDrawer(RaylibTextureCache textures, RaylibFontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    /// <summary>Draws <paramref name="drawList"/> into the current target (window or render texture) between its begin and end.</summary>
    public void Draw(DrawList drawList, int width, int height)
    {
        _height = height;
        _clipStack.Clear();

        // Mirrored quads (flipped sprites) wind the other way; nothing 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in drawList.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    // ClearBackground clears at once, so quads still waiting in the batch must go first.
                    Rlgl.DrawRenderBatchActive();
                    Rl.ClearBackground(ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Quad:
                    DrawQuad(in command);
                    break;
                case DrawCommandKind.Mesh:
                    DrawMesh(in command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(in command);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(command.ClipRect, width, height);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
            }
        }

        if (_clipStack.Count > 0)
        {
            _clipStack.Clear();
            Rl.EndScissorMode();
        }

        Rlgl.SetTexture(0);
    }

    private void DrawQuad(in DrawCommand c)
    {
        var textureId = c.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.GetTextureId(c.Texture);
        if (textureId == 0)
        {
            return;
        }

        var tint = ToRaylib(c.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);

        // Top-left, bottom-left, bottom-right, top-right: raylib's own corner order.
        Vertex(c.P1, c.Uv1);
        Vertex(c.P0, c.Uv0);
        Vertex(c.P3, c.Uv3);
        Vertex(c.P2, c.Uv2);
        Rlgl.End();
    }

    // rlgl opens a new draw in quad mode when the texture changes, and Begin resets the texture when the mode changes,
    // so with quads and triangles mixed the texture has to be set on both sides of Begin.
    private static void Begin(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    private void DrawMesh(in DrawCommand c)
    {
        var mesh = c.Mesh;
        if (mesh is null || mesh.IsDestroyed || (uint)c.Submesh >= (uint)mesh.SubmeshCount)
        {
            return;
        }

        var indices = mesh.GetTriangles(c.Submesh);
        var textureId = c.Texture is null ? Rlgl.GetTextureIdDefault() : _textures.GetTextureId(c.Texture);
        if (indices.IsEmpty || textureId == 0)
        {
            return;
        }

        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        var tint = c.Color;
        var white = new Color32(255, 255, 255, 255);
        var m = c.MeshToScreen;
        Begin(DrawMode.Triangles, textureId);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // Flushes a full batch and carries on with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = 0; k < 3; k++)
            {
                var index = indices[i + k];
                var vertexColor = colors.IsEmpty ? white : colors[index];
                Rlgl.Color4ub(Multiply(vertexColor.R, tint.R), Multiply(vertexColor.G, tint.G), Multiply(vertexColor.B, tint.B), Multiply(vertexColor.A, tint.A));

                // Projected coordinates (u/z, v/z, 1/z) are divided back per vertex and then interpolated straight
                // across the triangle: without a shader rlgl cannot divide per pixel, so a strongly tilted plane bends
                // its texture along the diagonal. Plain coordinates carry 1 and pass unchanged. Mesh v runs up from the
                // image's bottom; the GPU copy starts at the top row.
                var uv = uvs.IsEmpty ? new Vector3(0f, 0f, 1f) : uvs[index];
                var w = uv.Z != 0f ? uv.Z : 1f;
                Rlgl.TexCoord2f(uv.X / w, 1f - uv.Y / w);
                var screen = Vector3.Transform(vertices[index], m);
                Rlgl.Vertex2f(screen.X, _height - screen.Y);
            }
        }

        Rlgl.End();
    }

    private static byte Multiply(byte channel, float tint) => (byte)Math.Clamp((int)MathF.Round(channel * tint), 0, 255);

    private void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, _height - position.Y);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }

        // Our sizes are em sizes; raylib sizes its atlases by ascender-to-descender height.
        var metrics = c.Font?.Metrics;
        var size = metrics is null ? c.FontSize : c.FontSize * (metrics.Ascender - metrics.Descender) / metrics.UnitsPerEm;
        var font = _fonts.GetFont(c.Font, c.Text, size);

        // The built-in font is tight at its own size; TrueType atlases carry their own advance.
        var spacing = font.Texture.Id == Rl.GetFontDefault().Texture.Id ? size * DEFAULT_FONT_SPACING_PER_PIXEL : 0f;
        var position = new Vector2(c.TextPosition.X, _height - c.TextPosition.Y);

        // Counter-clockwise in y-up is clockwise-negative in raylib's y-down.
        Rl.DrawTextPro(font, c.Text, position, Vector2.Zero, -c.Rotation, size, spacing, ToRaylib(c.Color));
    }

    private void PushClip(Vector4 rect, int width, int height)
    {
        var clip = _clipStack.Count > 0 ? Intersect(_clipStack[^1], rect) : Intersect(new Vector4(0, 0, width, height), rect);
        _clipStack.Add(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        if (_clipStack.Count == 0)
        {
            return;
        }

        _clipStack.RemoveAt(_clipStack.Count - 1);
        if (_clipStack.Count > 0)
        {
            ApplyClip(_clipStack[^1]);
        }
        else
        {
            Rl.EndScissorMode();
        }
    }

    private void ApplyClip(Vector4 clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.X + clip.Z);
        var top = (int)MathF.Ceiling(clip.Y + clip.W);
        var w = Math.Max(0, right - x);
        var h = Math.Max(0, top - y);

        // raylib takes the top edge measured from the top of the target.
        Rl.BeginScissorMode(x, _height - (y + h), w, h);
    }

    /// <summary>The overlap of two (x, y, width, height) rectangles; empty (zero size) when they do not meet.</summary>
    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var left = MathF.Max(a.X, b.X);
        var bottom = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Z, b.X + b.Z);
        var top = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    private static RlColor ToRaylib(Color color)
    {
        var c = color.ToColor32();
        return new RlColor(c.R, c.G, c.B, c.A);
    }
}
