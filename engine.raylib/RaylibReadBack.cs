using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Pixels back from the GPU: a render target's framebuffer, or the last frame drawn again off-screen (the window's back
/// buffer is undefined once swapped). Framebuffer rows come bottom first; callers get rows top first.
/// </summary>
internal static class RaylibReadBack
{
    /// <summary>Copies a rect (from the bottom-left) of a framebuffer's colour texture into <paramref name="rgba"/>, rows from the top.</summary>
    public static unsafe bool Read(RenderTexture2D framebuffer, int x, int y, int width, int height, byte[] rgba)
    {
        var image = Rl.LoadImageFromTexture(framebuffer.Texture);
        if (image.Data == null)
        {
            Log.Error($"RaylibReadBack: framebuffer[{framebuffer.Id}] could not be read");
            return false;
        }

        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (var row = 0; row < height; row++)
            {
                // Row 0 of the image is the framebuffer's bottom row, which is y 0 here.
                var sourceRow = y + height - 1 - row;
                source.Slice((sourceRow * image.Width + x) * 4, width * 4).CopyTo(rgba.AsSpan(row * width * 4, width * 4));
            }

            return true;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Draws <paramref name="drawList"/> into a temporary framebuffer of its screen size and reads a rect of it.</summary>
    public static bool ReadFrame(RaylibFrameDrawer drawer, DrawList drawList, int x, int y, int width, int height, byte[] rgba)
    {
        var screenWidth = Math.Max(1, drawList.ScreenWidth);
        var screenHeight = Math.Max(1, drawList.ScreenHeight);
        var target = RaylibRenderTargets.Create(screenWidth, screenHeight, out var depthStencil);
        if (target.Id == 0)
        {
            Log.Error($"RaylibReadBack: no off-screen target of size[{screenWidth}x{screenHeight}]");
            return false;
        }

        try
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(drawList, screenWidth, screenHeight, target);
            Rl.EndTextureMode();
            if (!Read(target, x, y, width, height, rgba))
            {
                return false;
            }

            // Blending leaves alpha below one where the screen shows none; the frame is opaque.
            for (var i = 3; i < rgba.Length; i += 4)
            {
                rgba[i] = 255;
            }

            return true;
        }
        finally
        {
            RaylibRenderTargets.Unload(target, depthStencil);
        }
    }
}
