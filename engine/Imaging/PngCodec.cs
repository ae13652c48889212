namespace Engine.Imaging;

/// <summary>
/// PNG reading and writing for textures and screenshots, with no native library. Pixels are 8-bit RGBA in
/// straight alpha, rows top to bottom. The engine's own reader and writer stay rather than the image library's: on a
/// 1280x720 frame the library decodes about 3 times and encodes about 4 times slower (bench/PngBenchmarks), and both
/// agree pixel for pixel (tests/Imaging).
/// </summary>
public static class PngCodec
{
    /// <summary>
    /// Decodes any standard PNG (every colour type and bit depth, palette and tRNS transparency, Adam7) to RGBA8.
    /// 16-bit samples keep their high byte. False, with empty outputs, for anything malformed, truncated, failing
    /// a chunk CRC; it never throws, so the caller decides what to log. A header claiming more than
    /// <see cref="ImageLimits.MAX_SIDE"/> pixels a side is refused, with a logged error, before anything is allocated.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, out int width, out int height, out byte[] rgba)
    {
        if (PngDecoder.TryReadClaimedSize(png, out var claimedWidth, out var claimedHeight) &&
            !ImageLimits.Allows(claimedWidth, claimedHeight, "a PNG"))
        {
            width = height = 0;
            rgba = [];
            return false;
        }

        return PngDecoder.TryDecode(png, out width, out height, out rgba);
    }

    /// <summary>
    /// Encodes RGBA8 pixels (<c>width * height * 4</c> bytes) as a PNG file. Returns an empty array when the size is
    /// not positive, above <see cref="ImageLimits.MAX_SIDE"/> a side, or does not match the pixel count.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba) => PngEncoder.Encode(width, height, rgba);
}
