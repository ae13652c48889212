namespace Engine.Imaging;

/// <summary>The IHDR fields the decoder needs, already checked against the combinations PNG allows.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    public const int COLOR_GRAY = 0;
    public const int COLOR_RGB = 2;
    public const int COLOR_PALETTE = 3;
    public const int COLOR_GRAY_ALPHA = 4;
    public const int COLOR_RGBA = 6;

    public int Channels => ColorType switch
    {
        COLOR_RGB => 3,
        COLOR_GRAY_ALPHA => 2,
        COLOR_RGBA => 4,
        _ => 1,
    };

    public int BitsPerPixel => Channels * BitDepth;

    /// <summary>Bytes per complete pixel, at least one: the distance the Sub, Average and Paeth filters look back.</summary>
    public int FilterStride => Math.Max(1, BitsPerPixel / 8);

    /// <summary>Bytes in one scanline of <paramref name="pixels"/> pixels, without its filter byte.</summary>
    public long RowBytes(int pixels) => ((long)pixels * BitsPerPixel + 7) / 8;

    public static bool IsValidCombination(int colorType, int bitDepth) => colorType switch
    {
        COLOR_GRAY => bitDepth is 1 or 2 or 4 or 8 or 16,
        COLOR_PALETTE => bitDepth is 1 or 2 or 4 or 8,
        COLOR_RGB or COLOR_GRAY_ALPHA or COLOR_RGBA => bitDepth is 8 or 16,
        _ => false,
    };
}
