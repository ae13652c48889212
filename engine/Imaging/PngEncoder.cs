/*
 * Turns a pixel buffer into a complete PNG held in memory: signature, IHDR, one IDAT, IEND. Encode
 * checks the input, then passes each row with the one above it to FilterRow, which has
 * PngFilters.Apply produce the candidates, and streams the winner through zlib into the output.
 * WriteChunk serves the chunks whose data is known up front, while Encode frames IDAT itself
 * because its length is known only after compression.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.Imaging;

/// <summary>Writes straight-alpha RGBA8 images as non-interlaced PNG, choosing a filter per row.</summary>
internal static class PngEncoder
{
    private const int BYTES_PER_PIXEL = 4;
    private const byte BIT_DEPTH = 8;
    private const byte COLOR_TYPE_RGBA = 6;

    private static ReadOnlySpan<byte> TypeIhdr => "IHDR"u8;
    private static ReadOnlySpan<byte> TypeIdat => "IDAT"u8;
    private static ReadOnlySpan<byte> TypeIend => "IEND"u8;

    /// <summary>The PNG file, or an empty array when the size is out of range or does not match the pixels.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The cast to long keeps the product from wrapping in int before the comparison. A 3x2
        // image must bring exactly 24 bytes.
        if (width <= 0 || height <= 0 || width > ImageLimits.MAX_SIDE || height > ImageLimits.MAX_SIDE ||
            (long)width * height * BYTES_PER_PIXEL != rgba.Length)
        {
            return [];
        }

        var rowBytes = width * BYTES_PER_PIXEL;
        using var output = new MemoryStream(64 + rgba.Length / 2);
        output.Write(PngDecoder.Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)height);
        header[8] = BIT_DEPTH;
        header[9] = COLOR_TYPE_RGBA;
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, TypeIhdr, header);

        // The IDAT body is compressed straight into the output; its length and CRC are filled in afterwards.
        var idatStart = (int)output.Position;
        output.Write(stackalloc byte[4]);
        output.Write(TypeIdat);
        // Holds one slot per filter, each a filter byte plus a row. The rented array may be longer
        // and hold old data, so only slices just written are read.
        var scratch = ArrayPool<byte>.Shared.Rent((rowBytes + 1) * PngFilters.COUNT);
        try
        {
            // Disposed on leaving the try block, which flushes the last compressed bytes; the
            // length and CRC below depend on that having happened.
            using var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true);
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * rowBytes, rowBytes);
                // An empty span tells the filters there is no row above.
                var prior = y > 0 ? rgba.Slice((y - 1) * rowBytes, rowBytes) : default;
                zlib.Write(FilterRow(row, prior, scratch, rowBytes));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }

        // The 8 bytes taken off are the length field and the chunk type, which PNG does not count.
        var idatLength = (int)output.Position - idatStart - 8;
        var buffer = output.GetBuffer();
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(idatStart), (uint)idatLength);
        Span<byte> crc = stackalloc byte[4];
        // The CRC covers type and data but not the length, hence the start at idatStart + 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.HashToUInt32(buffer.AsSpan(idatStart + 4, 4 + idatLength)));
        output.Write(crc);

        WriteChunk(output, TypeIend, []);
        return output.ToArray();
    }

    /// <summary>Tries every filter on the row and returns the one with the smallest signed sum, filter byte first.</summary>
    private static ReadOnlySpan<byte> FilterRow(ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, byte[] scratch, int rowBytes)
    {
        var best = 0;
        var bestSum = long.MaxValue;
        for (var filter = 0; filter < PngFilters.COUNT; filter++)
        {
            var line = scratch.AsSpan(filter * (rowBytes + 1), rowBytes + 1);
            line[0] = (byte)filter;
            var sum = PngFilters.Apply(filter, row, prior, BYTES_PER_PIXEL, line[1..]);
            // Strictly smaller, so a tie keeps the lower filter number: on the first row Up yields
            // the same bytes as None, and None stays.
            if (sum < bestSum)
            {
                bestSum = sum;
                best = filter;
            }
        }

        // The result points into scratch and must be consumed before the next row overwrites it.
        return scratch.AsSpan(best * (rowBytes + 1), rowBytes + 1);
    }

    private static void WriteChunk(MemoryStream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }
}
