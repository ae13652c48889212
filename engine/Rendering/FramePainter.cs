/*
 * Walks the draw commands once, in list order, blending each triangle over what earlier commands
 * left, so order alone decides what covers what. Paint holds the state of the walk: the open clip
 * rects, the depth of open targets and the canvas. Quads and meshes are both cut into triangles
 * and end in Canvas.Triangle, the one place that tests clip and coverage and samples textures.
 * Positions and clips stay in unscaled screen pixels, y up, until the canvas scales them; texture
 * coordinates reach it with v down.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Paints a frame's draw commands into pixels on the CPU, for tools and checks that run without a window: quads and
/// meshes with their textures (nearest texel), tint and alpha, clipped as the frame clips them. Text, stencil masks and
/// what is drawn into render targets are left out; a target's quad shows the target's own pixels.
/// </summary>
public static class FramePainter
{
    /// <summary>
    /// RGBA rows from the top of a picture of the frame <paramref name="downscale"/> times smaller than the screen of
    /// <paramref name="screenWidth"/> by <paramref name="screenHeight"/> pixels.
    /// </summary>
    public static byte[] Paint(ReadOnlySpan<DrawCommand> frame, int screenWidth, int screenHeight, int downscale = 1)
    {
        downscale = Math.Max(1, downscale);
        // Integer division drops the remainder, so 1921 at downscale 2 gives 960; the floor of 1
        // keeps the canvas from being empty.
        var width = Math.Max(1, screenWidth / downscale);
        var height = Math.Max(1, screenHeight / downscale);
        var canvas = new Canvas(new byte[width * height * 4], width, height, 1f / downscale);
        var clips = new Stack<Vector4>();
        var targetDepth = 0;
        foreach (ref readonly var command in frame)
        {
            // Target marks are handled before the skip below, since an EndTarget has to be seen
            // while the depth is still above zero.
            switch (command.Kind)
            {
                case DrawCommandKind.BeginTarget:
                    targetDepth++;
                    continue;
                case DrawCommandKind.EndTarget:
                    // Held at zero: at -1 the next BeginTarget would only bring the depth back to
                    // 0, and that target's contents would be painted onto the frame.
                    targetDepth = Math.Max(0, targetDepth - 1);
                    continue;
            }

            // Clip commands inside a target are skipped too, so a push there never reaches the
            // frame's own stack.
            if (targetDepth > 0 || command.StencilOnly)
            {
                continue;
            }

            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    canvas.Fill(command.Color.ToColor32());
                    break;
                case DrawCommandKind.PushClip:
                    clips.Push(command.ClipRect);
                    canvas.Clip = Intersect(clips);
                    break;
                case DrawCommandKind.PopClip:
                    if (clips.Count > 0)
                    {
                        clips.Pop();
                    }

                    // Worked out again from the rects still on the stack, because an intersection
                    // alone cannot tell what the popped rect had cut away.
                    canvas.Clip = Intersect(clips);
                    break;
                case DrawCommandKind.Quad:
                    var placement = Placement(command);
                    // With scale 0.5 and offset 0.5 in v, the quad's top (v 0) stays 0 and its
                    // bottom (v 1) becomes 0.5, which shows the image's upper half.
                    Vector2 uv0 = QuadUv(command.Uv0, placement), uv1 = QuadUv(command.Uv1, placement), uv2 = QuadUv(command.Uv2, placement), uv3 = QuadUv(command.Uv3, placement);
                    // The quad is split along the diagonal from P0 to P2, so its corners must come
                    // in order around the edge.
                    canvas.Triangle(command.Texture, command.Color, command.P0, command.P1, command.P2, uv0, uv1, uv2);
                    canvas.Triangle(command.Texture, command.Color, command.P0, command.P2, command.P3, uv0, uv2, uv3);
                    break;
                case DrawCommandKind.Mesh when command.Mesh is { } mesh:
                    PaintMesh(canvas, command, mesh);
                    break;
            }
        }

        return canvas.Rgba;
    }

    // A command's texture placement as (scale u, scale v, offset u, offset v), v up; none leaves the coordinates.
    private static Vector4 Placement(in DrawCommand command) => command.UvTransform == default ? new Vector4(1f, 1f, 0f, 0f) : command.UvTransform;

    // A quad's coordinate (v down) through the placement, which works with v up.
    private static Vector2 QuadUv(Vector2 uv, Vector4 placement) =>
        new((uv.X * placement.X) + placement.Z, 1f - (((1f - uv.Y) * placement.Y) + placement.W));

    private static void PaintMesh(Canvas canvas, in DrawCommand command, RuntimeMesh mesh)
    {
        var placement = Placement(command);
        var toScreen = command.MeshToScreen;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        var triangles = mesh.GetTriangles(command.Submesh, Math.Max(1, command.SubmeshCount));
        // One or two indices left over at the end make no triangle and are ignored.
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if (a >= vertices.Length || b >= vertices.Length || c >= vertices.Length)
            {
                continue;
            }

            // The whole triangle takes its first corner's colour; vertex colours are not blended
            // across it.
            var tint = a < colors.Length ? command.Color * colors[a].ToColor() : command.Color;
            canvas.Triangle(command.Texture, tint, Screen(vertices[a], toScreen), Screen(vertices[b], toScreen), Screen(vertices[c], toScreen), Uv(uvs, a, placement), Uv(uvs, b, placement), Uv(uvs, c, placement));
        }
    }

    private static Vector2 Screen(Vector3 vertex, Matrix4x4 toScreen)
    {
        // Transform does not divide by w, so the matrix has to yield screen pixels directly; depth
        // is dropped.
        var p = Vector3.Transform(vertex, toScreen);
        return new Vector2(p.X, p.Y);
    }

    // A mesh's coordinate runs up from the image's bottom, with a projective third; the canvas reads v down.
    private static Vector2 Uv(ReadOnlySpan<Vector3> uvs, int index, Vector4 placement)
    {
        var uv = index < uvs.Length ? uvs[index] : new Vector3(0f, 0f, 1f);
        // The offset is multiplied by the third coordinate so that it survives the division: u 1,
        // third 2, scale 1 and offset 0.25 give (1 + 0.5) / 2 = 0.75, which is 0.5 + 0.25. A third
        // of zero divides by 1 instead.
        var w = uv.Z != 0f ? uv.Z : 1f;
        return new Vector2(((uv.X * placement.X) + (placement.Z * uv.Z)) / w, 1f - (((uv.Y * placement.Y) + (placement.W * uv.Z)) / w));
    }

    // The rects in force, as one (x, y of the bottom-left, width, height); no clip is the whole plane.
    private static Vector4? Intersect(Stack<Vector4> clips)
    {
        if (clips.Count == 0)
        {
            return null;
        }

        float left = float.MinValue, bottom = float.MinValue, right = float.MaxValue, top = float.MaxValue;
        foreach (var clip in clips)
        {
            left = MathF.Max(left, clip.X);
            bottom = MathF.Max(bottom, clip.Y);
            right = MathF.Min(right, clip.X + clip.Z);
            top = MathF.Min(top, clip.Y + clip.W);
        }

        // Rects that do not meet get size zero, not a negative one: spans 0 to 10 and 20 to 30
        // give left 20, right 10, width 0.
        return new Vector4(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    private sealed class Canvas(byte[] rgba, int width, int height, float scale)
    {
        public byte[] Rgba { get; } = rgba;

        /// <summary>
        /// In unscaled screen pixels; Triangle scales it together with the points.
        /// </summary>
        public Vector4? Clip { get; set; }

        /// <summary>
        /// Covers the whole canvas whatever the clip, and ignores the clear colour's alpha.
        /// </summary>
        public void Fill(Color32 color)
        {
            for (var i = 0; i < Rgba.Length; i += 4)
            {
                Rgba[i] = color.R;
                Rgba[i + 1] = color.G;
                Rgba[i + 2] = color.B;
                Rgba[i + 3] = 255;
            }
        }

        // Screen points are pixels from the bottom-left; the canvas's rows run from the top.
        public void Triangle(Texture2D? texture, Color tint, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc)
        {
            if (tint.A <= 0f)
            {
                return;
            }

            a *= scale;
            b *= scale;
            c *= scale;
            // Twice the signed area. The sign is kept because the weights below divide by it, so
            // either winding is painted; slivers near zero are dropped before that division.
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-6f)
            {
                return;
            }

            var minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
            var maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
            var minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
            var maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            if (Clip is { } clip)
            {
                minX = MathF.Max(minX, clip.X * scale);
                minY = MathF.Max(minY, clip.Y * scale);
                maxX = MathF.Min(maxX, (clip.X + clip.Z) * scale);
                maxY = MathF.Min(maxY, (clip.Y + clip.W) * scale);
            }

            // The pixels whose centres lie inside the box.
            var x0 = Math.Max(0, (int)MathF.Ceiling(minX - 0.5f));
            // A span from 2.2 to 5.5 covers pixels 2 to 5, whose centres are 2.5 to 5.5.
            var x1 = Math.Min(width - 1, (int)MathF.Floor(maxX - 0.5f));
            var y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f));
            var y1 = Math.Min(height - 1, (int)MathF.Floor(maxY - 0.5f));
            // A texture without pixels is painted as plain tint.
            var pixels = texture?.Pixels;
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // Each weight is a sub-triangle's share of the area. For a (0,0), b (4,0), c
                    // (0,4) and p (1.5,0.5) the area is 16, wb is 6/16, wc is 2/16 and wa is the
                    // remaining 0.5.
                    var wb = Cross(p - a, c - a) / area;
                    var wc = Cross(b - a, p - a) / area;
                    var wa = 1f - wb - wc;
                    if (wa < 0f || wb < 0f || wc < 0f)
                    {
                        continue;
                    }

                    float r = tint.R, g = tint.G, bl = tint.B, al = tint.A;
                    if (texture is not null && pixels is not null)
                    {
                        var uv = (ua * wa) + (ub * wb) + (uc * wc);
                        var tx = Texel(uv.X, texture.Width, texture.Wrap);
                        var ty = Texel(uv.Y, texture.Height, texture.Wrap);
                        var t = ((ty * texture.Width) + tx) * 4;
                        r *= pixels[t] / 255f;
                        g *= pixels[t + 1] / 255f;
                        bl *= pixels[t + 2] / 255f;
                        al *= pixels[t + 3] / 255f;
                    }

                    if (al <= 0f)
                    {
                        continue;
                    }

                    // Flips the row: at height 10, y 0 lands in row 9, the last one.
                    var o = (((height - 1 - y) * width) + x) * 4;
                    Rgba[o] = Blend(Rgba[o], r, al);
                    Rgba[o + 1] = Blend(Rgba[o + 1], g, al);
                    Rgba[o + 2] = Blend(Rgba[o + 2], bl, al);
                }
            }
        }

        private static int Texel(float coordinate, int size, TextureWrap wrap)
        {
            var texel = (int)MathF.Floor(coordinate * size);
            // The remainder of a negative texel is negative, so size is added and the remainder
            // taken again: at size 4, texel -1 becomes 3. Every mode but Clamp repeats this way.
            return wrap == TextureWrap.Clamp ? Math.Clamp(texel, 0, size - 1) : ((texel % size) + size) % size;
        }

        /// <summary>
        /// Half-opaque white over 100 gives 50 + 127.5, rounded to 178; the clamp catches tints
        /// above 1.
        /// </summary>
        private static byte Blend(byte under, float over, float alpha) =>
            (byte)Math.Clamp((int)MathF.Round((under * (1f - alpha)) + (over * 255f * alpha)), 0, 255);

        private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
    }
}
