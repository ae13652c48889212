/*
 * Turns the bytes of a PNG file into RGBA pixels, four bytes each. TryDecode walks the chunks
 * twice: TryReadChunks validates them and adds up the compressed length, then CopyImageData joins
 * the image data into one buffer. That buffer is inflated as a stream, and TryReconstruct pulls
 * rows from it, one pass or seven, through TryReconstructPass, which undoes the row filter and has
 * TryExpandRow write the pixels. The second walk relies on the first having succeeded. No state is
 * kept between calls except buffers lent by the shared array pool.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Engine.Imaging;

/// <summary>
/// Decodes every standard PNG layout to 8-bit RGBA. Every length and index read from the file is checked before
/// use, so bad input ends in <c>false</c> rather than an exception.
/// </summary>
internal static class PngDecoder
{
    /// <summary>
    /// Four bytes each for the length, the type and the CRC that surround a chunk's data.
    /// </summary>
    private const int CHUNK_OVERHEAD = 12;
    /// <summary>
    /// Width and height take four bytes each; depth, colour type, compression, filter and interlace
    /// take one each.
    /// </summary>
    private const int HEADER_LENGTH = 13;

    /// <summary>The most deflate inflates one byte to: a 258-byte match in two bits.</summary>
    public const int MAX_DEFLATE_EXPANSION = 1032;

    /// <summary>Buffers above this size are allocated for the one image rather than kept in the shared pool for ever.</summary>
    private const int LARGEST_POOLED_BUFFER = 1024 * 1024;

    /// <summary>
    /// A type code is the chunk's four ASCII letters read as one big-endian number, so a single
    /// integer comparison identifies it.
    /// </summary>
    private const uint TYPE_IHDR = 0x49484452;
    private const uint TYPE_PLTE = 0x504C5445;
    private const uint TYPE_TRNS = 0x74524E53;
    private const uint TYPE_IDAT = 0x49444154;
    private const uint TYPE_IEND = 0x49454E44;

    // Adam7 passes: first column, first row, column step, row step.
    private static readonly int[] s_adam7 =
    [
        0, 0, 8, 8,
        4, 0, 8, 8,
        0, 4, 4, 8,
        2, 0, 4, 4,
        0, 2, 2, 4,
        1, 0, 2, 2,
        0, 1, 1, 2,
    ];

    public static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The size the header claims, read before anything is checked or allocated; false when there is no header.</summary>
    public static bool TryReadClaimedSize(ReadOnlySpan<byte> png, out uint width, out uint height)
    {
        // The input must reach the end of the header's data: 8 signature bytes, 8 of length and
        // type, and 13 of data make 29. The CRC is not looked at, so the result is only a claim
        // until TryReadChunk has checked the chunk.
        width = height = 0;
        var start = Signature.Length;
        if (png.Length < start + 8 + HEADER_LENGTH || !png[..start].SequenceEqual(Signature) ||
            BinaryPrimitives.ReadUInt32BigEndian(png[start..]) != HEADER_LENGTH ||
            BinaryPrimitives.ReadUInt32BigEndian(png[(start + 4)..]) != TYPE_IHDR)
        {
            return false;
        }

        // Kept unsigned, so a claim above int.MaxValue reaches the caller's limit check as a large
        // number rather than a negative one.
        width = BinaryPrimitives.ReadUInt32BigEndian(png[(start + 8)..]);
        height = BinaryPrimitives.ReadUInt32BigEndian(png[(start + 12)..]);
        return true;
    }

    /// <summary>
    /// The outputs stay zero and empty until the last row has been rebuilt, so each false return
    /// leaves them that way.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, out int width, out int height, out byte[] rgba)
    {
        width = 0;
        height = 0;
        rgba = [];
        if (!TryReadChunks(png, out var header, out var palette, out var transparency, out var compressedLength))
        {
            return false;
        }

        // Computed from the header alone and used only to judge plausibility; no buffer takes its
        // size from it. An 8192x8192 image in 8-bit RGBA needs 8192 * (1 + 32768) = 268,443,648
        // bytes, so with fewer than 260,120 compressed bytes it is refused below.
        var inflatedLength = InflatedLength(header);
        if (inflatedLength <= 0 || inflatedLength > int.MaxValue)
        {
            return false;
        }

        // A tiny file claiming a huge image would take its buffers before a byte of it is read.
        if (inflatedLength > (long)compressedLength * MAX_DEFLATE_EXPANSION)
        {
            Log.Error($"PngDecoder: a PNG of {header.Width}x{header.Height} holds {compressedLength} compressed bytes, too few for its size; refused");
            return false;
        }

        // Rows are inflated one at a time into two row buffers, so the peak stays near the pixels' own size rather than
        // holding the whole inflated image beside them.
        var compressed = Rent(compressedLength);
        // The try begins right after the rent, so the buffer is given back on success, on failure
        // and on an exception.
        try
        {
            CopyImageData(png, compressed);
            // A pooled array can be longer than asked for and still hold another user's bytes, so
            // the stream is cut to compressedLength.
            using var source = new MemoryStream(compressed, 0, compressedLength, writable: false);
            using var zlib = new ZLibStream(source, CompressionMode.Decompress);
            // This array goes to the caller and so does not come from the pool. With both sides at
            // most 8192 the product is at most 268,435,456, which fits an int.
            var pixels = new byte[header.Width * header.Height * 4];
            if (!TryReconstruct(header, palette, transparency, zlib, pixels))
            {
                return false;
            }

            width = header.Width;
            height = header.Height;
            rgba = pixels;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // Corrupt deflate data surfaces as InvalidDataException or as the runtime's ZLibException (an IOException).
            return false;
        }
        finally
        {
            // Both streams are disposed on leaving the try block, before this runs, so nothing
            // still reads the array when the pool gets it back.
            Return(compressed);
        }
    }

    /// <summary>
    /// The result may be longer than requested and its contents are undefined on both paths, so
    /// callers must slice it and write before they read.
    /// </summary>
    private static byte[] Rent(int length) =>
        length > LARGEST_POOLED_BUFFER ? GC.AllocateUninitializedArray<byte>(length) : ArrayPool<byte>.Shared.Rent(length);

    /// <summary>
    /// Tells pooled arrays from one-off ones by length alone. This works because the shared pool
    /// rounds up to powers of two and the limit is itself one: a request for 600,000 bytes yields
    /// 1,048,576, still within the limit, while one-off arrays are longer than it.
    /// </summary>
    private static void Return(byte[] buffer)
    {
        if (buffer.Length <= LARGEST_POOLED_BUFFER)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Walks and CRC-checks every chunk up to IEND, keeping the header, palette and transparency.</summary>
    private static bool TryReadChunks(
        ReadOnlySpan<byte> png,
        out PngHeader header,
        out ReadOnlySpan<byte> palette,
        out ReadOnlySpan<byte> transparency,
        out int compressedLength)
    {
        header = default;
        palette = default;
        transparency = default;
        compressedLength = 0;
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
        {
            return false;
        }

        var position = Signature.Length;
        var sawHeader = false;
        var sawImageData = false;
        // Each round moves on by at least 12 bytes and TryReadChunk fails at the end of the input,
        // so a file without IEND ends in false instead of looping.
        while (true)
        {
            if (!TryReadChunk(png, position, out var type, out var data))
            {
                return false;
            }

            // Cannot overflow or pass the end, because TryReadChunk has just shown that the whole
            // chunk lies inside the input.
            position += CHUNK_OVERHEAD + data.Length;
            if (!sawHeader)
            {
                // The header has to come first, since the palette and transparency checks below
                // depend on its colour type and depth.
                if (type != TYPE_IHDR || !TryParseHeader(data, out header))
                {
                    return false;
                }

                sawHeader = true;
                continue;
            }

            switch (type)
            {
                case TYPE_IHDR:
                    return false;
                case TYPE_PLTE:
                    // A palette may appear once, ahead of the image data, in whole RGB triples.
                    // For indexed images it may not exceed what the depth can address: at 4 bits
                    // that is 16 entries, or 48 bytes.
                    if (!palette.IsEmpty || sawImageData || data.Length == 0 || data.Length % 3 != 0 ||
                        data.Length / 3 > 256 ||
                        (header.ColorType == PngHeader.COLOR_PALETTE && data.Length / 3 > 1 << header.BitDepth))
                    {
                        return false;
                    }

                    palette = data;
                    break;
                case TYPE_TRNS:
                    // For indexed images the palette must already have been read, because the
                    // alpha count is checked against its entries.
                    if (!transparency.IsEmpty || sawImageData || !IsValidTransparency(header, palette, data))
                    {
                        return false;
                    }

                    transparency = data;
                    break;
                case TYPE_IDAT:
                    // Summed as long so the test itself cannot wrap; the total later sizes an
                    // array and must fit an int.
                    if ((long)compressedLength + data.Length > int.MaxValue)
                    {
                        return false;
                    }

                    sawImageData = true;
                    compressedLength += data.Length;
                    break;
                case TYPE_IEND:
                    // Success needs some image data, and a palette if pixels are indexes into one.
                    // Bytes after IEND are not examined.
                    return sawImageData && (header.ColorType != PngHeader.COLOR_PALETTE || !palette.IsEmpty);
                default:
                    // Bit 5 of the first type byte clear marks a critical chunk we would need to understand.
                    if ((type & 0x20000000u) == 0)
                    {
                        return false;
                    }

                    // An optional chunk such as tEXt, whose first byte 0x74 has the bit set, is
                    // skipped, though its CRC has already been checked.
                    break;
            }
        }
    }

    private static bool TryReadChunk(ReadOnlySpan<byte> png, int position, out uint type, out ReadOnlySpan<byte> data)
    {
        type = 0;
        data = default;
        // Also keeps the subtraction in the next check from going negative, which the cast to uint
        // would turn into a huge allowance.
        if (png.Length - position < CHUNK_OVERHEAD)
        {
            return false;
        }

        var length = BinaryPrimitives.ReadUInt32BigEndian(png[position..]);
        // Compared unsigned before any cast to int, so a stored length of 0xFFFFFFFF is rejected
        // here instead of becoming -1.
        if (length > (uint)(png.Length - position - CHUNK_OVERHEAD))
        {
            return false;
        }

        // The CRC covers the type and the data but not the length field, hence the slice starting
        // four bytes in.
        var typeAndData = png.Slice(position + 4, 4 + (int)length);
        var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png[(position + 8 + (int)length)..]);
        if (Crc32.HashToUInt32(typeAndData) != storedCrc)
        {
            return false;
        }

        type = BinaryPrimitives.ReadUInt32BigEndian(typeAndData);
        data = typeAndData[4..];
        return true;
    }

    private static bool TryParseHeader(ReadOnlySpan<byte> data, out PngHeader header)
    {
        header = default;
        if (data.Length != HEADER_LENGTH)
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        int bitDepth = data[8];
        int colorType = data[9];
        // The size is tested while still unsigned, so the casts below cannot change it. The last
        // three bytes are compression and filter method, where only 0 is accepted, and interlace,
        // where 0 means none and 1 means Adam7.
        if (width == 0 || height == 0 || width > ImageLimits.MAX_SIDE || height > ImageLimits.MAX_SIDE ||
            !PngHeader.IsValidCombination(colorType, bitDepth) ||
            data[10] != 0 || data[11] != 0 || data[12] > 1)
        {
            return false;
        }

        header = new PngHeader((int)width, (int)height, bitDepth, colorType, data[12] == 1);
        return true;
    }

    /// <summary>
    /// Fixes the lengths TryExpandRow later reads without checking: one 16-bit key for gray, three
    /// for RGB. An indexed image has one alpha byte per palette entry and may list fewer than the
    /// palette holds.
    /// </summary>
    private static bool IsValidTransparency(PngHeader header, ReadOnlySpan<byte> palette, ReadOnlySpan<byte> data) =>
        header.ColorType switch
        {
            PngHeader.COLOR_GRAY => data.Length == 2,
            PngHeader.COLOR_RGB => data.Length == 6,
            PngHeader.COLOR_PALETTE => !palette.IsEmpty && data.Length <= palette.Length / 3,
            // Types with an alpha channel must not carry tRNS.
            _ => false,
        };

    /// <summary>
    /// The compressed stream may be split at any byte between IDAT chunks, so their data is joined
    /// in file order. The destination must hold at least the compressedLength that TryReadChunks
    /// counted.
    /// </summary>
    private static void CopyImageData(ReadOnlySpan<byte> png, Span<byte> destination)
    {
        // The chunks were validated by TryReadChunks, so this walk needs no checks.
        var position = Signature.Length;
        var written = 0;
        while (true)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png[position..]);
            var type = BinaryPrimitives.ReadUInt32BigEndian(png[(position + 4)..]);
            if (type == TYPE_IEND)
            {
                return;
            }

            if (type == TYPE_IDAT)
            {
                png.Slice(position + 8, length).CopyTo(destination[written..]);
                written += length;
            }

            position += CHUNK_OVERHEAD + length;
        }
    }

    /// <summary>
    /// Each row costs one filter byte plus its packed samples, so a plain 10x10 image in 8-bit RGBA
    /// takes 10 * (1 + 40) = 410 bytes.
    /// </summary>
    private static long InflatedLength(PngHeader header)
    {
        if (!header.Interlaced)
        {
            return header.Height * (1 + header.RowBytes(header.Width));
        }

        long total = 0;
        for (var pass = 0; pass < 7; pass++)
        {
            var (passWidth, passHeight) = PassSize(header, pass);
            // A pass with no columns or no rows has no bytes in the stream, not even filter bytes;
            // TryReconstruct skips the same passes.
            if (passWidth > 0 && passHeight > 0)
            {
                total += passHeight * (1 + header.RowBytes(passWidth));
            }
        }

        return total;
    }

    /// <summary>
    /// Counts the columns and rows a pass touches, rounding up. In a 5x5 image pass 2 starts at
    /// column 0, row 4 with steps 4 and 8, giving (5 + 3) / 4 = 2 columns and (1 + 7) / 8 = 1 row.
    /// The guards give 0 when the image ends before the pass starts.
    /// </summary>
    private static (int Width, int Height) PassSize(PngHeader header, int pass)
    {
        var x0 = s_adam7[pass * 4];
        var y0 = s_adam7[pass * 4 + 1];
        var dx = s_adam7[pass * 4 + 2];
        var dy = s_adam7[pass * 4 + 3];
        var passWidth = header.Width > x0 ? (header.Width - x0 + dx - 1) / dx : 0;
        var passHeight = header.Height > y0 ? (header.Height - y0 + dy - 1) / dy : 0;
        return (passWidth, passHeight);
    }

    private static bool TryReconstruct(
        PngHeader header,
        ReadOnlySpan<byte> palette,
        ReadOnlySpan<byte> transparency,
        Stream inflated,
        byte[] rgba)
    {
        // One row of the widest pass with its filter byte, and the row before it.
        var widest = (int)header.RowBytes(header.Width) + 1;
        var line = Rent(widest);
        var prior = Rent(widest);
        try
        {
            if (!header.Interlaced)
            {
                // A plain image is treated as a single pass that starts at the origin and steps by
                // one.
                return TryReconstructPass(header, palette, transparency, inflated, rgba, header.Width, header.Height, 0, 0, 1, 1, line, prior);
            }

            for (var pass = 0; pass < 7; pass++)
            {
                var (passWidth, passHeight) = PassSize(header, pass);
                if (passWidth == 0 || passHeight == 0)
                {
                    continue;
                }

                // All passes read on from the same stream, so they must run in this order and each
                // must consume exactly its own rows.
                if (!TryReconstructPass(
                        header, palette, transparency, inflated, rgba, passWidth, passHeight,
                        s_adam7[pass * 4], s_adam7[pass * 4 + 1], s_adam7[pass * 4 + 2], s_adam7[pass * 4 + 3], line, prior))
                {
                    return false;
                }
            }

            return true;
        }
        finally
        {
            // TryReconstructPass swaps only its own copies of the two references, so these
            // variables still name the two rented arrays and each is returned once.
            Return(line);
            Return(prior);
        }
    }

    /// <summary>Inflates, unfilters and scatters one pass (the whole image when not interlaced) row by row.</summary>
    private static bool TryReconstructPass(
        PngHeader header,
        ReadOnlySpan<byte> palette,
        ReadOnlySpan<byte> transparency,
        Stream inflated,
        byte[] rgba,
        int passWidth,
        int passHeight,
        int x0,
        int y0,
        int dx,
        int dy,
        byte[] lineBuffer,
        byte[] priorBuffer)
    {
        var rowBytes = (int)header.RowBytes(passWidth);
        var stride = header.FilterStride;
        // Starts false for each pass, because the first row has no row above it and the buffer
        // still holds bytes from the pool or an earlier pass.
        var hasPrior = false;
        for (var row = 0; row < passHeight; row++)
        {
            var line = lineBuffer.AsSpan(0, rowBytes + 1);
            // A decompressing stream may hand over fewer bytes than asked for in one read, so this
            // keeps reading until the row is full. A shorter count means the data ended early.
            if (inflated.ReadAtLeast(line, line.Length, throwOnEndOfStream: false) != line.Length)
            {
                return false;
            }

            // The first byte names the row's filter and the rest is unfiltered in place, so the
            // same buffer can serve as the row above for the next one.
            var samples = line[1..];
            if (!PngFilters.TryUnfilter(line[0], samples, hasPrior ? priorBuffer.AsSpan(1, rowBytes) : default, stride))
            {
                return false;
            }

            // Maps the pass row to its place in the full image. With start (1, 0), steps of 2 and
            // a width of 10, row 3 lands on y = 6, output starts at (60 + 1) * 4 = 244 and pixels
            // lie 8 bytes apart.
            var y = y0 + row * dy;
            var outStart = (y * header.Width + x0) * 4;
            if (!TryExpandRow(header, palette, transparency, samples, passWidth, rgba.AsSpan(outStart), dx * 4))
            {
                return false;
            }

            (lineBuffer, priorBuffer) = (priorBuffer, lineBuffer);
            hasPrior = true;
        }

        return true;
    }

    /// <summary>Converts <paramref name="count"/> pixels of one unfiltered scanline to RGBA8, <paramref name="step"/> bytes apart.</summary>
    private static bool TryExpandRow(
        PngHeader header,
        ReadOnlySpan<byte> palette,
        ReadOnlySpan<byte> transparency,
        ReadOnlySpan<byte> samples,
        int count,
        Span<byte> output,
        int step)
    {
        var depth = header.BitDepth;
        var hasKey = !transparency.IsEmpty;
        switch (header.ColorType)
        {
            case PngHeader.COLOR_GRAY:
                {
                    // Samples are zero or more, so -1 matches none and leaves each pixel opaque
                    // when there is no key.
                    var key = hasKey ? BinaryPrimitives.ReadUInt16BigEndian(transparency) : -1;
                    for (var i = 0; i < count; i++)
                    {
                        var gray = ReadSample(samples, i, depth);
                        var o = i * step;
                        output[o] = output[o + 1] = output[o + 2] = ToByte(gray, depth);
                        // Compares the sample at its own depth, not the reduced byte: 0x1234 and
                        // 0x12FF both come out as 0x12, but only the exact key turns transparent.
                        output[o + 3] = gray == key ? (byte)0 : (byte)255;
                    }

                    return true;
                }

            case PngHeader.COLOR_RGB:
                {
                    int keyR = -1, keyG = -1, keyB = -1;
                    if (hasKey)
                    {
                        keyR = BinaryPrimitives.ReadUInt16BigEndian(transparency);
                        keyG = BinaryPrimitives.ReadUInt16BigEndian(transparency[2..]);
                        keyB = BinaryPrimitives.ReadUInt16BigEndian(transparency[4..]);
                    }

                    for (var i = 0; i < count; i++)
                    {
                        var r = ReadSample(samples, i * 3, depth);
                        var g = ReadSample(samples, i * 3 + 1, depth);
                        var b = ReadSample(samples, i * 3 + 2, depth);
                        var o = i * step;
                        output[o] = ToByte(r, depth);
                        output[o + 1] = ToByte(g, depth);
                        output[o + 2] = ToByte(b, depth);
                        // All three channels must match the key for the pixel to become
                        // transparent.
                        output[o + 3] = r == keyR && g == keyG && b == keyB ? (byte)0 : (byte)255;
                    }

                    return true;
                }

            case PngHeader.COLOR_PALETTE:
                {
                    var entries = palette.Length / 3;
                    for (var i = 0; i < count; i++)
                    {
                        var index = ReadSample(samples, i, depth);
                        // The depth can address more entries than the palette has: with 10 entries
                        // at 4 bits, index 12 fails the whole decode rather than reading past the
                        // palette.
                        if (index >= entries)
                        {
                            return false;
                        }

                        var o = i * step;
                        output[o] = palette[index * 3];
                        output[o + 1] = palette[index * 3 + 1];
                        output[o + 2] = palette[index * 3 + 2];
                        // Entries beyond the end of the transparency list are opaque.
                        output[o + 3] = index < transparency.Length ? transparency[index] : (byte)255;
                    }

                    return true;
                }

            case PngHeader.COLOR_GRAY_ALPHA:
                for (var i = 0; i < count; i++)
                {
                    var o = i * step;
                    output[o] = output[o + 1] = output[o + 2] = ToByte(ReadSample(samples, i * 2, depth), depth);
                    output[o + 3] = ToByte(ReadSample(samples, i * 2 + 1, depth), depth);
                }

                return true;
            default:
                // At 8 bits with adjacent output pixels the row already has the output layout, so
                // it is copied whole. This covers plain images and the last Adam7 pass, whose
                // column step is 1.
                if (depth == 8 && step == 4)
                {
                    samples[..(count * 4)].CopyTo(output);
                    return true;
                }

                for (var i = 0; i < count * 4; i++)
                {
                    // Splits the sample number into pixel and channel: with a step of 8, sample 6
                    // is channel 2 of pixel 1 and goes to byte 8 + 2 = 10.
                    output[i / 4 * step + i % 4] = ToByte(ReadSample(samples, i, depth), depth);
                }

                return true;
        }
    }

    /// <summary>The <paramref name="index"/>-th sample of a scanline at its own bit depth.</summary>
    private static int ReadSample(ReadOnlySpan<byte> samples, int index, int depth)
    {
        switch (depth)
        {
            case 8:
                return samples[index];
            case 16:
                // PNG stores 16-bit samples with the high byte first.
                return (samples[index * 2] << 8) | samples[index * 2 + 1];
            default:
                // Small samples are packed from the high bits down. At depth 2, index 5 starts at
                // bit 10, which is byte 1 with a shift of 8 - 2 - 2 = 4, and the mask keeps two
                // bits.
                var bit = index * depth;
                var shift = 8 - depth - (bit & 7);
                return (samples[bit >> 3] >> shift) & ((1 << depth) - 1);
        }
    }

    /// <summary>
    /// The factors stretch each depth's largest value to exactly 255: 15 * 17, 3 * 85 and 1 * 255.
    /// A 16-bit sample drops its low byte, so 0x80FF becomes 0x80.
    /// </summary>
    private static byte ToByte(int sample, int depth) => depth switch
    {
        16 => (byte)(sample >> 8),
        8 => (byte)sample,
        4 => (byte)(sample * 17),
        2 => (byte)(sample * 85),
        _ => (byte)(sample * 255),
    };
}
