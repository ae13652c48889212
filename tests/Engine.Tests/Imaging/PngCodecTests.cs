/*
 * Checks that PngCodec decodes the PNG colour types, bit depths, row filters and interlacing to
 * RGBA, and that what it encodes reads back unchanged. Hand-made files come from TestPngWriter,
 * which can also build broken ones, and interlaced files are embedded as base64. Bad input must be
 * answered with false or an empty array, not an exception. The last test bounds the memory that
 * decoding takes. Bytes and Gray write out the expected pixels, and Ihdr the header for files
 * assembled chunk by chunk.
 */
using Engine.Imaging;
using Xunit;

namespace Engine.Tests.Imaging;

public class PngCodecTests
{
    /// <summary>
    /// These are the colour type codes as IHDR stores them: 2 adds colour, 4 adds alpha, and a
    /// palette is 3.
    /// </summary>
    private const int GRAY = 0;
    private const int RGB = 2;
    private const int PALETTE = 3;
    private const int GRAY_ALPHA = 4;
    private const int RGBA = 6;

    /// <summary>Hand-made images: name, file, width, height, expected RGBA.</summary>
    public static TheoryData<string, byte[], int, int, byte[]> HandMadeImages => new()
    {
        {
            "gray 1-bit, row padded to a byte",
            TestPngWriter.Build(10, 1, GRAY, 1, [0, 0b1011_0011, 0b1000_0000]),
            10, 1,
            Gray(255, 0, 255, 255, 0, 0, 255, 255, 255, 0)
        },
        {
            "gray 2-bit with a transparent key",
            TestPngWriter.Build(4, 1, GRAY, 2, [0, 0b00_01_10_11], transparency: [0, 2]),
            4, 1,
            Bytes(0, 0, 0, 255, 85, 85, 85, 255, 170, 170, 170, 0, 255, 255, 255, 255)
        },
        {
            "gray 4-bit",
            TestPngWriter.Build(3, 1, GRAY, 4, [0, 0xF1, 0x80]),
            3, 1,
            Gray(255, 17, 136)
        },
        {
            "gray 16-bit key compares all 16 bits",
            TestPngWriter.Build(2, 1, GRAY, 16, [0, 0x12, 0x34, 0x12, 0x35], transparency: [0x12, 0x34]),
            2, 1,
            Bytes(0x12, 0x12, 0x12, 0, 0x12, 0x12, 0x12, 255)
        },
        {
            "rgb 8-bit with a transparent key",
            TestPngWriter.Build(2, 1, RGB, 8, [0, 1, 2, 3, 1, 2, 4], transparency: [0, 1, 0, 2, 0, 3]),
            2, 1,
            Bytes(1, 2, 3, 0, 1, 2, 4, 255)
        },
        {
            "rgb 16-bit keeps the high bytes",
            TestPngWriter.Build(1, 1, RGB, 16, [0, 0xAB, 0xCD, 0x01, 0x02, 0xFF, 0x00]),
            1, 1,
            Bytes(0xAB, 0x01, 0xFF, 255)
        },
        {
            "palette 4-bit with partial tRNS",
            TestPngWriter.Build(3, 1, PALETTE, 4, [0, 0x20, 0x10], palette: [10, 20, 30, 40, 50, 60, 70, 80, 90], transparency: [0, 100]),
            3, 1,
            Bytes(70, 80, 90, 255, 10, 20, 30, 0, 40, 50, 60, 100)
        },
        {
            "palette 8-bit",
            TestPngWriter.Build(2, 1, PALETTE, 8, [0, 1, 0], palette: [1, 2, 3, 4, 5, 6]),
            2, 1,
            Bytes(4, 5, 6, 255, 1, 2, 3, 255)
        },
        {
            "gray and alpha 8-bit",
            TestPngWriter.Build(2, 1, GRAY_ALPHA, 8, [0, 50, 200, 0, 0]),
            2, 1,
            Bytes(50, 50, 50, 200, 0, 0, 0, 0)
        },
        {
            "gray and alpha 16-bit",
            TestPngWriter.Build(1, 1, GRAY_ALPHA, 16, [0, 0x80, 0x00, 0x40, 0xFF]),
            1, 1,
            Bytes(0x80, 0x80, 0x80, 0x40)
        },
        {
            "rgba 16-bit",
            TestPngWriter.Build(1, 1, RGBA, 16, [0, 0x11, 0, 0x22, 0, 0x33, 0, 0x44, 0]),
            1, 1,
            Bytes(0x11, 0x22, 0x33, 0x44)
        },
        {
            "rgba 8-bit split over three IDAT chunks",
            TestPngWriter.Build(2, 2, RGBA, 8, [0, 1, 2, 3, 4, 5, 6, 7, 8, 0, 9, 10, 11, 12, 13, 14, 15, 16], imageDataChunks: 3),
            2, 2,
            Bytes(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16)
        },
        {
            "sub looks back one whole pixel",
            TestPngWriter.Build(2, 1, RGB, 8, [1, 10, 20, 30, 1, 2, 3]),
            2, 1,
            Bytes(10, 20, 30, 255, 11, 22, 33, 255)
        },
        {
            "sub then up",
            TestPngWriter.Build(4, 2, GRAY, 8, [1, 10, 10, 10, 10, 2, 1, 2, 3, 4]),
            4, 2,
            Gray(10, 20, 30, 40, 11, 22, 33, 44)
        },
        {
            "sub then average",
            TestPngWriter.Build(4, 2, GRAY, 8, [1, 10, 10, 10, 10, 3, 5, 5, 5, 5]),
            4, 2,
            Gray(10, 20, 30, 40, 10, 20, 30, 40)
        },
        {
            // Row two picks above, above, left, then upper-left.
            "paeth takes each of its three predictors",
            TestPngWriter.Build(4, 2, GRAY, 8, [0, 60, 0, 120, 0, 4, 30, 150, 100, 30]),
            4, 2,
            Gray(60, 0, 120, 0, 90, 150, 250, 150)
        },
        {
            "average on the first row sees zeros above",
            TestPngWriter.Build(3, 1, GRAY, 8, [3, 10, 10, 10]),
            3, 1,
            Gray(10, 15, 17)
        },
        {
            "paeth on the first row takes the left byte",
            TestPngWriter.Build(3, 1, GRAY, 8, [4, 5, 5, 5]),
            3, 1,
            Gray(5, 10, 15)
        },
    };

    /// <summary>Interlaced files written by libpng (with its own filter choices), checked against the formulas that made them.</summary>
    public static TheoryData<string, string, int, int, Func<int, int, byte[]>> InterlacedImages => new()
    {
        {
            "rgb 8-bit",
            "iVBORw0KGgoAAAANSUhEUgAAAAkAAAAHCAIAAAEi/sChAAAAT0lEQVQI133KsQ2AMAxE0W+J1gtYKRnhioyQUSg9SkZkFIpICUVAes35G+DmIpHRlSiRVSLRQRfIaFFZxjkmK/grtlW+h3F6YW88+tZfewAW7Q8aNzcDWwAAAABJRU5ErkJggg==",
            9, 7,
            (x, y) => Bytes(x * 28, y * 36, ((x + y) * 13) & 255, 255)
        },
        {
            "gray 4-bit",
            "iVBORw0KGgoAAAANSUhEUgAAAAoAAAAJBAAAAAGcOj9YAAAAR0lEQVQI12PgYGJgcGBiYOhhYFBjWMegxujmYsZwjsmBUdjFksXFxZRh9n0BhvvCAYzCLpaMykpKSkosLjBSSInxvZCSkhIAhtkL90wdtakAAAAASUVORK5CYII=",
            10, 9,
            (x, y) => Gray((x + 2 * y) % 16 * 17)
        },
        {
            "rgba 16-bit",
            "iVBORw0KGgoAAAANSUhEUgAAAAgAAAAIEAYAAAHjmFJeAAAA+ElEQVQoz43PMUoDYRCG4XfGgaQQ0qaLoIXlf4CwSbVabpED7CUWYrGwRcoUHmFLj5Ej7BXSrYWQqGgUdSz+RQkxYPUww8c3DADuRaAEc180gi1r9yKUYOvVoJakQt1LSjAY1IYt620OgK1XIGiauRchqdC30G8mFboLvSap0F3oN4Yt65hHN3n0/jbaZiCjKeJ+M0wqFHrNpEKh3ySdhqbZ5xBQdBcONTTNPrrA83V0k0e3+ZHAwzza3oEg55fuRRhNET+1djRFvn48ac/25kMNTTMAFOkuyfvF//2zoHtSXsb7vo4P94ZeHS3ofpanWfRx3jn73X8DiO1s/WHtYhYAAAAASUVORK5CYII=",
            8, 8,
            (x, y) => Bytes((x * 8000 + y) >> 8, (y * 9000 + x) >> 8, (65535 - x * y * 500) >> 8, (30000 + x * 1000) >> 8)
        },
        {
            "palette 2-bit with tRNS",
            "iVBORw0KGgoAAAANSUhEUgAAAAYAAAAFAgMAAAFsMUXjAAAADFBMVEX/AAAA/wAAAP/////7AGD2AAAAAnRSTlMAgJsrThgAAAAgSURBVAjXY2BgYGBgYGhgYmDoYChhuMPMxpjzhfHYLwAlFQWGPlSnxQAAAABJRU5ErkJggg==",
            6, 5,
            (x, y) => ((x + y) % 4) switch
            {
                0 => Bytes(255, 0, 0, 0),
                1 => Bytes(0, 255, 0, 128),
                2 => Bytes(0, 0, 255, 255),
                _ => Bytes(255, 255, 255, 255),
            }
        },
    };

    /// <summary>
    /// Rows in the data begin with their filter byte. In the 2-bit grey image the samples 0, 1, 2,
    /// 3 are scaled by 85 to 0, 85, 170, 255, and key 2 makes the third pixel transparent. In the
    /// average case each byte adds half the one to its left, rounded down: 10, 10 + 5, 10 + 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandMadeImages))]
    public void Decodes_hand_made_images(string name, byte[] png, int width, int height, byte[] expected)
    {
        // The row's name is the failure message, so a broken case can be told from the others.
        Assert.True(PngCodec.TryDecode(png, out var decodedWidth, out var decodedHeight, out var rgba), name);
        Assert.Equal((width, height), (decodedWidth, decodedHeight));
        Assert.Equal(expected, rgba);
    }

    /// <summary>
    /// The expected pixel is computed from its coordinates, so a pixel that an interlace pass puts
    /// in the wrong place shows up as a wrong value.
    /// </summary>
    [Theory]
    [MemberData(nameof(InterlacedImages))]
    public void Decodes_interlaced_images(string name, string base64, int width, int height, Func<int, int, byte[]> pixel)
    {
        Assert.True(PngCodec.TryDecode(Convert.FromBase64String(base64), out var decodedWidth, out var decodedHeight, out var rgba), name);
        Assert.Equal((width, height), (decodedWidth, decodedHeight));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Pixels lie row by row, four bytes each: in an image 10 wide, (3, 2) starts at
                // byte 92.
                Assert.Equal(pixel(x, y), rgba.AsSpan((y * width + x) * 4, 4).ToArray());
            }
        }
    }

    /// <summary>
    /// The sizes cover a single pixel, odd sides, and rows much longer than the image is high.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(256, 3)]
    public void Encoded_images_decode_to_the_same_pixels(int width, int height)
    {
        // The seed comes from the size, so each case gets its own noise and repeats it on every
        // run.
        var random = new Random(width * 1000 + height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Half smooth gradients, half noise, so that every filter wins somewhere.
            var pixel = i / 4;
            // The cast keeps the low eight bits, so gradients wrap past 255. In an image 37 wide,
            // byte 152 belongs to pixel 38, the second of row 1, and becomes 3 + 0 + 1 = 4.
            rgba[i] = pixel % 2 == 0 ? (byte)(pixel % width * 3 + i % 4 * 40 + pixel / width) : (byte)random.Next(256);
        }

        var png = PngCodec.Encode(width, height, rgba);

        Assert.True(PngCodec.TryDecode(png, out var decodedWidth, out var decodedHeight, out var decoded));
        Assert.Equal((width, height), (decodedWidth, decodedHeight));
        // The match is exact, alpha included: colours under a fully transparent pixel must survive
        // too.
        Assert.Equal(rgba, decoded);
    }

    /// <summary>
    /// A 2 by 2 image needs 16 bytes, so 15 and 17 miss on either side. Zero and negative sides are
    /// refused as well, with an empty array as the answer.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    [InlineData(-1, 1, 4)]
    public void Encode_rejects_sizes_that_do_not_match(int width, int height, int byteCount) =>
        Assert.Empty(PngCodec.Encode(width, height, new byte[byteCount]));

    [Fact]
    public void Truncated_files_are_rejected()
    {
        var png = PngCodec.Encode(8, 8, new byte[8 * 8 * 4]);
        // The cuts fall inside and after the 8-byte signature, inside IHDR, and right after it at
        // 33. IEND takes the last 12 bytes, so the final three cuts damage the chunk before it,
        // drop IEND whole, and take one byte of its CRC.
        foreach (var length in new[] { 0, 7, 8, 20, 33, png.Length - 13, png.Length - 12, png.Length - 1 })
        {
            Assert.False(PngCodec.TryDecode(png.AsSpan(0, length), out _, out _, out var rgba), $"cut at {length}");
            // After a refusal the output is an empty array, neither null nor partly decoded
            // pixels.
            Assert.Empty(rgba);
        }
    }

    /// <summary>
    /// The signature ends at byte 7 and the IHDR length and name at 15. Its 13 data bytes run from
    /// 16 to 28 and its CRC from 29 to 32.
    /// </summary>
    [Theory]
    [InlineData(16)] // inside IHDR
    [InlineData(30)] // the IHDR CRC
    [InlineData(45)] // inside IDAT
    public void Corrupted_chunks_fail_their_crc(int offset)
    {
        var png = PngCodec.Encode(8, 8, new byte[8 * 8 * 4]);
        // Flipping one bit is sure to change the byte, and the CRC is left alone so that it no
        // longer matches.
        png[offset] ^= 0x40;

        Assert.False(PngCodec.TryDecode(png, out _, out _, out _));
    }

    /// <summary>
    /// Each file breaks the rule in its name. For example, the image with too little data is 2 by 2
    /// grey, which needs two rows of 3 bytes but gets 3 in all; the palette case has one colour and
    /// asks for index 1.
    /// </summary>
    public static TheoryData<string, byte[]> MalformedFiles => new()
    {
        { "rgb at 4 bits", TestPngWriter.Build(1, 1, RGB, 4, [0, 0]) },
        { "zero width", TestPngWriter.Build(0, 1, GRAY, 8, [0]) },
        { "too large to allocate", TestPngWriter.Build(20000, 20000, GRAY, 8, [0]) },
        { "palette image without PLTE", TestPngWriter.Build(1, 1, PALETTE, 8, [0, 0]) },
        { "palette index past the palette", TestPngWriter.Build(2, 1, PALETTE, 8, [0, 0, 1], palette: [1, 2, 3]) },
        { "tRNS on an image with alpha", TestPngWriter.Build(1, 1, RGBA, 8, [0, 1, 2, 3, 4], transparency: [0, 0]) },
        { "unknown filter type", TestPngWriter.Build(1, 1, GRAY, 8, [5, 0]) },
        { "too little image data", TestPngWriter.Build(2, 2, GRAY, 8, [0, 1, 2]) },
        {
            "deflate stream damaged behind a good CRC",
            TestPngWriter.Assemble([("IHDR", Ihdr(4, 4, GRAY, 8)), ("IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0xFF]), ("IEND", [])])
        },
        {
            "unknown critical chunk",
            TestPngWriter.Assemble([("IHDR", Ihdr(1, 1, GRAY, 8)), ("ZZZZ", []), ("IDAT", TestPngWriter.Deflate([0, 0])), ("IEND", [])])
        },
        {
            "no IEND",
            TestPngWriter.Assemble([("IHDR", Ihdr(1, 1, GRAY, 8)), ("IDAT", TestPngWriter.Deflate([0, 0]))])
        },
        {
            "IHDR not first",
            TestPngWriter.Assemble([("tEXt", [65]), ("IHDR", Ihdr(1, 1, GRAY, 8)), ("IDAT", TestPngWriter.Deflate([0, 0])), ("IEND", [])])
        },
    };

    /// <summary>
    /// Only the refusal is checked here: a false result passes, while an exception would fail the
    /// test.
    /// </summary>
    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void Malformed_files_are_rejected(string name, byte[] png) =>
        Assert.False(PngCodec.TryDecode(png, out _, out _, out _), name);

    /// <summary>
    /// A lowercase first letter marks a chunk that a decoder may ignore, as in tEXt. The malformed
    /// files hold the opposite case, ZZZZ, which has to be refused.
    /// </summary>
    [Fact]
    public void Unknown_ancillary_chunks_are_skipped()
    {
        var png = TestPngWriter.Assemble(
            [("IHDR", Ihdr(1, 1, GRAY, 8)), ("tEXt", [65, 0, 66]), ("IDAT", TestPngWriter.Deflate([0, 7])), ("IEND", [])]);

        Assert.True(PngCodec.TryDecode(png, out _, out _, out var rgba));
        // The row held filter byte 0 and the sample 7, so the pixel is 7, 7, 7 with full alpha.
        Assert.Equal(Gray(7), rgba);
    }

    [Fact]
    public void Damaged_files_never_throw()
    {
        // Damage inside chunks whose CRCs are then repaired, so the bytes reach the header, filter and inflate code.
        var sources = new[]
        {
            PngCodec.Encode(9, 5, Enumerable.Range(0, 9 * 5 * 4).Select(i => (byte)(i * 7)).ToArray()),
            Convert.FromBase64String((string)InterlacedImages.First()[1]),
            Convert.FromBase64String((string)InterlacedImages.Last()[1]),
        };
        // The fixed seed makes the same 3000 damaged files on every run.
        var random = new Random(7);
        for (var i = 0; i < 3000; i++)
        {
            // Works on a copy, so each file has a single damaged byte and the sources stay whole
            // for later rounds.
            var png = (byte[])sources[i % sources.Length].Clone();
            // Starts at 8 to spare the signature, without which the decoder would get no further.
            // Lengths, names and data can all be hit, and now and then the new value equals the
            // old one.
            png[8 + random.Next(png.Length - 8)] = (byte)random.Next(256);
            TestPngWriter.RepairCrcs(png);

            // The result is ignored, because some damaged files still decode; only an exception
            // counts as a failure.
            var error = Record.Exception(() => PngCodec.TryDecode(png, out _, out _, out _));
            Assert.Null(error);
        }
    }

    /// <summary>
    /// Writes only the low 16 bits of each side, enough for the small sizes used here. The three
    /// zeros at the end stand for the standard compression, the standard filtering and no
    /// interlacing.
    /// </summary>
    private static byte[] Ihdr(int width, int height, int colorType, int bitDepth) =>
        [0, 0, (byte)(width >> 8), (byte)width, 0, 0, (byte)(height >> 8), (byte)height, (byte)bitDepth, (byte)colorType, 0, 0, 0];

    [Fact]
    public void A_large_valid_image_decodes_with_a_peak_near_its_pixels()
    {
        const int SIDE = 2048;
        var rgba = new byte[SIDE * SIDE * 4];
        // Only the first row is noise and the rest stays zero, so the PNG is small next to its 16
        // MiB of pixels.
        new Random(91).NextBytes(rgba.AsSpan(0, SIDE * 4));
        var png = PngCodec.Encode(SIDE, SIDE, rgba);
        // A first decode takes the one-time allocations, so that they do not count in the measured
        // one.
        Assert.True(PngCodec.TryDecode(png, out _, out _, out _));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(PngCodec.TryDecode(png, out var width, out var height, out var decoded));
        // This is the sum of all allocations on this thread, not the true peak, so buffers already
        // let go count too. A second buffer for the inflated image would add over 16 MiB and break
        // the limit below, whose slack is 2 MiB.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((SIDE, SIDE), (width, height));
        Assert.Equal(rgba, decoded);
        // The pixels, the compressed bytes and two rows; not the whole inflated image beside the pixels.
        Assert.True(allocated < rgba.Length + png.Length + rgba.Length / 8, $"decoding took {allocated} bytes for {rgba.Length} bytes of pixels");
    }

    /// <summary>
    /// Takes ints so that the formulas above need no casts; each value keeps only its low eight
    /// bits.
    /// </summary>
    private static byte[] Bytes(params int[] values) => values.Select(v => (byte)v).ToArray();

    /// <summary>
    /// Turns each grey level into an opaque RGBA pixel, so the result has four bytes for each value
    /// given.
    /// </summary>
    private static byte[] Gray(params int[] values) =>
        values.SelectMany(v => new[] { (byte)v, (byte)v, (byte)v, (byte)255 }).ToArray();
}
