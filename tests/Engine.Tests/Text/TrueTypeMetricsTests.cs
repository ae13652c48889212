/*
 * Checks the glyph lookup, advances, kerning and line metrics that TrueTypeMetrics reads from raw
 * font bytes, against known values of the DejaVu Sans file in the repository. Values in font units
 * become pixels as units * pixel size / 2048. The file is read once and its bytes are shared, but
 * the Font property parses them again on each use, so most tests keep the result in a local. The
 * last tests cut, patch or damage copies of those bytes, with FindTable giving the place of a
 * table.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Text;
using Xunit;

namespace Engine.Tests.Text;

public class TrueTypeMetricsTests
{
    private const float PIXEL_SIZE = 28f;

    /// <summary>
    /// One array serves all the tests, so a test must clone it before changing a byte.
    /// </summary>
    private static readonly Lazy<byte[]> _dejaVuSans = new(() =>
        File.ReadAllBytes(Path.Combine(RepositoryRoot(), "lumora", "resources", "Fonts", "DejaVuSans.ttf")));

    private static TrueTypeMetrics Font => TrueTypeMetrics.Load(_dejaVuSans.Value) ?? throw new InvalidDataException("DejaVuSans did not load");

    [Fact]
    public void Reads_the_header_metrics()
    {
        var font = Font;

        Assert.Equal(2048, font.UnitsPerEm);
        Assert.Equal(1901f, font.Ascender);
        Assert.Equal(-483f, font.Descender);
        Assert.Equal(0f, font.LineGap);
        // The descender is negative, so it is subtracted: 1901 + 483 = 2384 units, or 32.59 pixels
        // at size 28. The line gap of 0 adds nothing.
        Assert.Equal((1901f + 483f) * PIXEL_SIZE / 2048f, font.LineHeight(PIXEL_SIZE), 3);
    }

    [Theory]
    [InlineData('A')]
    [InlineData(' ')]
    [InlineData(0x05D0)] // Hebrew alef, for right-to-left text
    [InlineData(0x00E9)] // é
    [InlineData(0x1D538)] // double-struck A, only reachable through the format 12 map
    public void Covered_code_points_have_glyphs_and_advances(int codepoint)
    {
        var font = Font;

        Assert.True(font.TryGetGlyphIndex(codepoint, out var glyph));
        // Glyph 0 is the font's box for missing characters, so a covered code point must map to
        // something above it.
        Assert.True(glyph > 0);
        Assert.True(font.HasGlyph(codepoint));
        Assert.True(font.GetAdvance(codepoint, PIXEL_SIZE) > 0f);
    }

    /// <summary>
    /// The last two lie outside Unicode, which ends at 0x10FFFF. They must be answered like any
    /// missing character, not with an exception.
    /// </summary>
    [Theory]
    [InlineData(0xE000)] // private use
    [InlineData(0x10FFFF)]
    [InlineData(-1)]
    [InlineData(0x110000)]
    public void Missing_code_points_have_no_glyph_and_no_advance(int codepoint)
    {
        var font = Font;

        Assert.False(font.TryGetGlyphIndex(codepoint, out _));
        Assert.False(font.HasGlyph(codepoint));
        Assert.Equal(0f, font.GetAdvance(codepoint, PIXEL_SIZE));
    }

    [Fact]
    public void Advances_scale_with_pixel_size()
    {
        var font = Font;

        // DejaVu Sans: 'A' advances 1401 units of 2048.
        Assert.Equal(1401f * PIXEL_SIZE / 2048f, font.GetAdvance('A', PIXEL_SIZE), 3);
        // About 9.577 pixels at 14 and 19.154 at 28, so advances are not rounded to whole pixels.
        Assert.Equal(2f * font.GetAdvance('A', 14f), font.GetAdvance('A', 28f), 3);
    }

    [Fact]
    public void Width_of_text_sums_advances()
    {
        var font = Font;
        var a = font.GetAdvance('A', PIXEL_SIZE);

        Assert.Equal(2f * a, font.MeasureWidth("AA", PIXEL_SIZE), 3);
        // A plain sum of the three advances: the kerning of -131 units that the font has for A and
        // V is not part of MeasureWidth.
        Assert.Equal(a + font.GetAdvance('V', PIXEL_SIZE) + font.GetAdvance(0x05D0, PIXEL_SIZE), font.MeasureWidth("AVא", PIXEL_SIZE), 3);
        // U+E000 has no glyph, so it adds no width and the letters around it still count.
        Assert.Equal(2f * a, font.MeasureWidth("A\uE000A", PIXEL_SIZE), 3);
        Assert.Equal(0f, font.MeasureWidth("", PIXEL_SIZE));
    }

    /// <summary>
    /// Units may be negative or positive: A before V moves closer by 131 * 28 / 2048 = 1.79 pixels,
    /// while two As move apart. A pair without an entry, or with a missing character, gives 0.
    /// </summary>
    [Theory]
    [InlineData('A', 'V', -131)]
    [InlineData('V', 'A', -131)]
    [InlineData('A', 'A', 57)]
    [InlineData('A', 0xE000, 0)]
    [InlineData('1', '2', 0)]
    public void Kerning_comes_from_the_kern_table(int left, int right, int units) =>
        Assert.Equal(units * PIXEL_SIZE / 2048f, Font.GetKerning(left, right, PIXEL_SIZE), 3);

    [Fact]
    public void Surrogate_pairs_measure_as_one_code_point()
    {
        var font = Font;
        // Lies above U+FFFF, so the string holds two chars that must be read as one character.
        var doubleStruckA = char.ConvertFromUtf32(0x1D538);

        Assert.Equal(font.GetAdvance(0x1D538, PIXEL_SIZE), font.MeasureWidth(doubleStruckA, PIXEL_SIZE), 3);

        // A lone surrogate stands for U+FFFD and does not swallow the next character.
        Assert.Equal(
            font.GetAdvance(0xFFFD, PIXEL_SIZE) + font.GetAdvance('A', PIXEL_SIZE),
            font.MeasureWidth("\uD835A", PIXEL_SIZE),
            3);
    }

    [Fact]
    public void Bmp_segment_map_agrees_with_the_full_range_map()
    {
        // Retire the font's format 12 subtables (platform 1 is not read), leaving its format 4 map.
        var bytes = (byte[])_dejaVuSans.Value.Clone();
        var (cmap, _) = FindTable(bytes, "cmap");
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(cmap + 2)); i++)
        {
            // Records of 8 bytes follow a 4-byte header. Each has the platform at 0, the encoding
            // at 2 and, at 4, the subtable's offset from the start of cmap.
            var record = cmap + 4 + i * 8;
            var subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(record + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(subtable)) == 12)
            {
                // Changing only the platform number leaves the sizes and offsets in the file as
                // they were, so the rest still parses.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(record), 1);
            }
        }

        var full = Font;
        var bmp = TrueTypeMetrics.Load(bytes);

        Assert.NotNull(bmp);
        // Proves that the patch took effect, since a format 4 map cannot reach beyond U+FFFF.
        Assert.False(bmp.HasGlyph(0x1D538));
        // Runs over characters without a glyph too, where both maps must agree that there is none.
        for (var codepoint = 0; codepoint <= 0xFFFF; codepoint++)
        {
            var inFull = full.TryGetGlyphIndex(codepoint, out var fullGlyph);
            var inBmp = bmp.TryGetGlyphIndex(codepoint, out var bmpGlyph);
            Assert.True((inFull, fullGlyph) == (inBmp, bmpGlyph), $"U+{codepoint:X4}: {fullGlyph} vs {bmpGlyph}");
        }
    }

    [Fact]
    public void Malformed_bytes_give_null()
    {
        var real = _dejaVuSans.Value;

        Assert.Null(TrueTypeMetrics.Load([]));
        Assert.Null(TrueTypeMetrics.Load(new byte[64]));
        Assert.Null(TrueTypeMetrics.Load("not a font at all, just some text"u8.ToArray()));
        // The start of the file is intact in both cuts, but data that its table directory points
        // to lies past the end.
        Assert.Null(TrueTypeMetrics.Load(real[..1000]));
        Assert.Null(TrueTypeMetrics.Load(real[..(real.Length / 2)]));
    }

    [Fact]
    public void Damaged_fonts_never_throw()
    {
        // Damage lands in the table directory and in tables this reader parses, then the result is exercised.
        var real = _dejaVuSans.Value;
        var (cmap, kern, head) = (FindTable(real, "cmap"), FindTable(real, "kern"), FindTable(real, "head"));
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(11);
        for (var i = 0; i < 300; i++)
        {
            var font = (byte[])real.Clone();
            for (var hit = 0; hit < 20; hit++)
            {
                // Picks the region for each hit: the 12-byte header with twenty 16-byte directory
                // entries, 332 bytes in all, or one of the three tables.
                var (start, length) = random.Next(4) switch
                {
                    0 => (0, 12 + 16 * 20),
                    1 => cmap,
                    2 => kern,
                    _ => head,
                };
                font[start + random.Next(length)] = (byte)random.Next(256);
            }

            // A null result is as good as a loaded font here; only an exception fails the test.
            // The text includes Hebrew letters and a surrogate pair to reach more of the character
            // map.
            var error = Record.Exception(() =>
            {
                var metrics = TrueTypeMetrics.Load(font);
                metrics?.MeasureWidth("Hello, אבג \U0001D538!", PIXEL_SIZE);
                metrics?.GetKerning('A', 'V', PIXEL_SIZE);
                metrics?.GetAdvance(0x1D538, PIXEL_SIZE);
            });
            Assert.Null(error);
        }
    }

    /// <summary>
    /// Walks the table directory: the count is at byte 4, and 16-byte entries start at 12 with the
    /// tag first, the offset at 8 and the length at 12, all big-endian.
    /// </summary>
    private static (int Offset, int Length) FindTable(byte[] font, string tag)
    {
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); i++)
        {
            var record = font.AsSpan(12 + i * 16, 16);
            if (Encoding.ASCII.GetString(record[..4]) == tag)
            {
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            }
        }

        throw new InvalidDataException(tag + " missing");
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the one holding Lumora.sln, so the depth of
    /// the build output does not matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Lumora.sln")))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException("Lumora.sln not found above " + AppContext.BaseDirectory);
    }
}
