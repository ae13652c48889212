namespace Engine.Imaging;

/// <summary>
/// PNG reading and writing for textures and screenshots, with no native library. Pixels are 8-bit RGBA in
/// straight alpha, rows top to bottom.
/// </summary>
public static class PngCodec
{
    /// <summary>
    /// Decodes any standard PNG (every colour type and bit depth, palette and tRNS transparency, Adam7) to RGBA8.
    /// 16-bit samples keep their high byte. False, with empty outputs, for anything malformed, truncated, failing
    /// a chunk CRC or larger than 16384 pixels a side; it never throws, so the caller decides what to log.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, out int width, out int height, out byte[] rgba) =>
        PngDecoder.TryDecode(png, out width, out height, out rgba);

    /// <summary>
    /// Encodes RGBA8 pixels (<c>width * height * 4</c> bytes) as a PNG file. Returns an empty array when the size is
    /// not positive, above 16384 a side, or does not match the pixel count.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba) => PngEncoder.Encode(width, height, rgba);
}
