using Engine.Backends;

namespace Engine.Rendering;

/// <summary>Reads pixels of a render target or of the last frame through the running backend, after checking the rect.</summary>
internal static class PixelReader
{
    public static bool Read(RenderTarget? target, int x, int y, int width, int height, byte[] rgba)
    {
        if (!GameEngine.HasCurrent)
        {
            Log.Error("PixelReader: no engine is running, so there are no pixels to read");
            return false;
        }

        var backend = GameEngine.Current.Backend;
        var sourceWidth = target?.Width ?? backend.ScreenWidth;
        var sourceHeight = target?.Height ?? backend.ScreenHeight;
        if (width <= 0 || height <= 0 || x < 0 || y < 0 || x + width > sourceWidth || y + height > sourceHeight)
        {
            Log.Error($"PixelReader: rect[{x}, {y}, {width}x{height}] is outside [{target?.Name ?? "the screen"}] of size[{sourceWidth}x{sourceHeight}]");
            return false;
        }

        if (backend is IOffscreenBackend offscreen)
        {
            return offscreen.ReadPixels(target, x, y, width, height, rgba);
        }

        if (target is null)
        {
            Log.Error($"PixelReader: backend[{backend.Name}] cannot read the screen");
            return false;
        }

        CopyRect(target.Texture, x, y, width, height, rgba);
        return true;
    }

    /// <summary>Copies a rect (from the bottom-left) of a texture's CPU pixels as rows from the top.</summary>
    public static void CopyRect(Texture2D texture, int x, int y, int width, int height, byte[] rgba)
    {
        for (var row = 0; row < height; row++)
        {
            var sourceRow = texture.Height - 1 - (y + height - 1 - row);
            Buffer.BlockCopy(texture.Pixels, (sourceRow * texture.Width + x) * 4, rgba, row * width * 4, width * 4);
        }
    }
}
