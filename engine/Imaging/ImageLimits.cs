namespace Engine.Imaging;

/// <summary>The largest image the engine decodes, checked against the file's header before any pixel memory is taken.</summary>
public static class ImageLimits
{
    /// <summary>
    /// Pixels a side: 8192 x 8192 RGBA is 256 MiB, already more than any of the game's textures needs; a header claiming
    /// more is a broken or hostile file (a download, a shared file) and is refused.
    /// </summary>
    public const int MAX_SIDE = 8192;

    /// <summary>
    /// True for a claimed size within the limit; otherwise false with one logged error naming <paramref name="what"/>.
    /// </summary>
    public static bool Allows(long width, long height, string what)
    {
        if (width <= MAX_SIDE && height <= MAX_SIDE)
        {
            return true;
        }

        Log.Error($"ImageLimits: {what} claims size[{width}x{height}], more than {MAX_SIDE}x{MAX_SIDE} pixels; refused before decoding");
        return false;
    }
}
