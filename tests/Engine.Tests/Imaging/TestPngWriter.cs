/*
 * Builds PNG bytes for decoder tests. Build lays out the header, optional palette and
 * transparency, compressed rows and end chunk, and Assemble adds the signature, lengths and
 * checksums. Tests that need odd chunks can call Assemble with Deflate directly, and those that
 * alter finished bytes call RepairCrcs afterwards, which works in place.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine.Imaging;

namespace Engine.Tests.Imaging;

/// <summary>Assembles PNG files from chunks written by hand, so tests control every byte the decoder sees.</summary>
internal static class TestPngWriter
{
    /// <summary>
    /// A PNG whose IDAT holds <paramref name="scanlines"/> (each row already starting with its filter byte),
    /// optionally split over several IDAT chunks.
    /// </summary>
    public static byte[] Build(
        int width,
        int height,
        int colorType,
        int bitDepth,
        byte[] scanlines,
        byte[]? palette = null,
        byte[]? transparency = null,
        int imageDataChunks = 1)
    {
        // IHDR is 13 bytes: two sizes of four bytes, depth, colour type, and three more left at
        // zero for compression, filter method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colorType;

        var chunks = new List<(string, byte[])> { ("IHDR", header) };
        if (palette is not null)
        {
            chunks.Add(("PLTE", palette));
        }

        if (transparency is not null)
        {
            chunks.Add(("tRNS", transparency));
        }

        var compressed = Deflate(scanlines);
        // Rounds up so no bytes are left over: 10 bytes in 3 chunks gives pieces of 4, 4 and 2.
        // Short data may fill fewer chunks than asked, as 4 bytes in 3 gives two of 2. The count
        // must be at least 1.
        var part = (compressed.Length + imageDataChunks - 1) / imageDataChunks;
        for (var start = 0; start < compressed.Length; start += part)
        {
            chunks.Add(("IDAT", compressed[start..Math.Min(start + part, compressed.Length)]));
        }

        chunks.Add(("IEND", []));
        return Assemble(chunks);
    }

    public static byte[] Assemble(IEnumerable<(string Type, byte[] Data)> chunks)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        foreach (var (type, data) in chunks)
        {
            // The CRC covers the type and the data but not the length, so those two are joined
            // first. The type must be four ASCII characters.
            var typeAndData = new byte[4 + data.Length];
            Encoding.ASCII.GetBytes(type, typeAndData);
            data.CopyTo(typeAndData, 4);
            var word = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            output.Write(word);
            output.Write(typeAndData);
            BinaryPrimitives.WriteUInt32BigEndian(word, System.IO.Hashing.Crc32.HashToUInt32(typeAndData));
            output.Write(word);
        }

        return output.ToArray();
    }

    public static byte[] Deflate(byte[] data)
    {
        using var output = new MemoryStream();
        // The compressor must be closed before the bytes are taken, because disposing it writes
        // the last block and the checksum. ToArray still works on the closed memory stream.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal))
        {
            zlib.Write(data);
        }

        return output.ToArray();
    }

    /// <summary>Rewrites every chunk CRC so that damage inside a chunk reaches the decoder past the CRC check.</summary>
    public static void RepairCrcs(byte[] png)
    {
        // Starts past the 8-byte signature. A chunk with no data takes 12 bytes (length, type and
        // CRC), so fewer than that left ends the walk.
        var position = 8;
        while (position + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(position));
            // A damaged length that runs past the end leaves no way to find the next chunk, so the
            // rest stays as it is. Passing this check also means the length fits an int below.
            if (length > png.Length - position - 12)
            {
                return;
            }

            var crcAt = position + 8 + (int)length;
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(crcAt), System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(position + 4, 4 + (int)length)));
            position = crcAt + 4;
        }
    }
}
