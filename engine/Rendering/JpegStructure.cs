namespace Engine.Rendering;

/// <summary>
/// A walk over a JPEG's markers before it is decoded: the decoder reads past the end of cut files without stopping, so
/// only files whose segments fit, that declare a frame before their scan and that end their scan are handed to it.
/// </summary>
internal static class JpegStructure
{
    private const byte MARKER = 0xFF;
    private const byte START_OF_IMAGE = 0xD8;
    private const byte END_OF_IMAGE = 0xD9;
    private const byte START_OF_SCAN = 0xDA;

    public static bool IsComplete(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 4 || bytes[0] != MARKER || bytes[1] != START_OF_IMAGE)
        {
            return false;
        }

        var position = 2;
        var hasFrame = false;
        while (position + 4 <= bytes.Length)
        {
            if (bytes[position] != MARKER)
            {
                return false;
            }

            var marker = bytes[position + 1];
            if (marker == MARKER)
            {
                // Fill bytes before a marker.
                position++;
                continue;
            }

            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                position += 2;
                continue;
            }

            var length = (bytes[position + 2] << 8) | bytes[position + 3];
            if (length < 2 || position + 2 + length > bytes.Length)
            {
                return false;
            }

            // Baseline, extended and progressive frames (not the arithmetic-coded or lossless kinds the decoder lacks).
            hasFrame |= marker is 0xC0 or 0xC1 or 0xC2;
            if (marker == START_OF_SCAN)
            {
                return hasFrame && EndsScan(bytes[(position + 2 + length)..]);
            }

            position += 2 + length;
        }

        return false;
    }

    private static bool EndsScan(ReadOnlySpan<byte> data)
    {
        for (var i = data.Length - 2; i >= 0; i--)
        {
            if (data[i] == MARKER && data[i + 1] == END_OF_IMAGE)
            {
                return true;
            }
        }

        return false;
    }
}
