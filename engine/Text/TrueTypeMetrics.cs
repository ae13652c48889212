using System.Buffers.Binary;
using System.Text;

namespace Engine.Text;

/// <summary>
/// Horizontal metrics of a TrueType or OpenType (glyf or CFF) font, read straight from its bytes: enough to
/// measure and lay out text (best fit, line breaking) without a native font library. Values are in font units
/// unless a method takes a pixel size, which is the em size in pixels.
/// </summary>
public sealed class TrueTypeMetrics
{
    private const uint SFNT_TRUETYPE = 0x00010000;
    private const uint SFNT_APPLE_TRUE = 0x74727565; // 'true'
    private const uint SFNT_OPENTYPE_CFF = 0x4F54544F; // 'OTTO'
    private const uint HEAD_MAGIC = 0x5F0F3CF5;
    private const int CMAP_FORMAT_SEGMENTS = 4;
    private const int CMAP_FORMAT_GROUPS = 12;

    // Only the tables that lookups need are kept, copied, so the caller's array can be reused or changed.
    private readonly ushort[] _advances;
    private readonly byte[] _cmap;
    private readonly int _cmapFormat;
    private readonly int _glyphCount;
    private readonly uint[] _kernPairs;
    private readonly short[] _kernValues;

    private TrueTypeMetrics(
        int unitsPerEm,
        short ascender,
        short descender,
        short lineGap,
        int glyphCount,
        ushort[] advances,
        byte[] cmap,
        int cmapFormat,
        uint[] kernPairs,
        short[] kernValues)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphCount = glyphCount;
        _advances = advances;
        _cmap = cmap;
        _cmapFormat = cmapFormat;
        _kernPairs = kernPairs;
        _kernValues = kernValues;
    }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline (hhea), in font units.</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline (hhea), negative, in font units.</summary>
    public float Descender { get; }

    public float LineGap { get; }

    /// <summary>The metrics, or null when the bytes are not a font this reader understands (it never throws).</summary>
    public static TrueTypeMetrics? Load(byte[] ttf)
    {
        if (ttf is null || ttf.Length < 12)
        {
            return null;
        }

        var font = ttf.AsSpan();
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version != SFNT_TRUETYPE && version != SFNT_APPLE_TRUE && version != SFNT_OPENTYPE_CFF)
        {
            return null;
        }

        if (!TryFindTable(font, "head"u8, out var head) || head.Length < 54 ||
            BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != HEAD_MAGIC ||
            !TryFindTable(font, "hhea"u8, out var hhea) || hhea.Length < 36 ||
            !TryFindTable(font, "maxp"u8, out var maxp) || maxp.Length < 6 ||
            !TryFindTable(font, "hmtx"u8, out var hmtx) ||
            !TryFindTable(font, "cmap"u8, out var cmap))
        {
            return null;
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (unitsPerEm < 16 || unitsPerEm > 16384 || glyphCount == 0 || metricCount == 0 || hmtx.Length < metricCount * 4)
        {
            return null;
        }

        var advances = new ushort[Math.Min(metricCount, glyphCount)];
        for (var i = 0; i < advances.Length; i++)
        {
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(i * 4)..]);
        }

        if (!TrySelectCharacterMap(cmap, out var subtable, out var format))
        {
            return null;
        }

        var (kernPairs, kernValues) = TryFindTable(font, "kern"u8, out var kern) ? ReadKerning(kern) : ([], []);
        return new TrueTypeMetrics(
            unitsPerEm,
            BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[6..]),
            BinaryPrimitives.ReadInt16BigEndian(hhea[8..]),
            glyphCount,
            advances,
            subtable.ToArray(),
            format,
            kernPairs,
            kernValues);
    }

    /// <summary>The glyph drawn for <paramref name="codepoint"/>; false when the font has none (glyph 0 is "missing").</summary>
    public bool TryGetGlyphIndex(int codepoint, out int glyph)
    {
        glyph = 0;
        if (codepoint < 0 || codepoint > 0x10FFFF)
        {
            return false;
        }

        glyph = _cmapFormat == CMAP_FORMAT_GROUPS ? LookupGroups(codepoint) : LookupSegments(codepoint);
        if (glyph <= 0 || glyph >= _glyphCount)
        {
            glyph = 0;
            return false;
        }

        return true;
    }

    public bool HasGlyph(int codepoint) => TryGetGlyphIndex(codepoint, out _);

    /// <summary>Horizontal advance of <paramref name="codepoint"/> at <paramref name="pixelSize"/>; 0 when the font lacks it.</summary>
    public float GetAdvance(int codepoint, float pixelSize) =>
        TryGetGlyphIndex(codepoint, out var glyph) ? AdvanceUnits(glyph) * Scale(pixelSize) : 0f;

    /// <summary>
    /// The kern table's adjustment between two code points (usually negative), 0 without a pair. Layout that kerns
    /// adds it between advances.
    /// </summary>
    public float GetKerning(int leftCodepoint, int rightCodepoint, float pixelSize) =>
        TryGetGlyphIndex(leftCodepoint, out var left) && TryGetGlyphIndex(rightCodepoint, out var right)
            ? KerningUnits(left, right) * Scale(pixelSize)
            : 0f;

    /// <summary>
    /// Width of a single line as text is drawn, glyph after glyph by advance (no kerning; see
    /// <see cref="GetKerning"/>). Surrogate pairs count as one code point, characters the font lacks add nothing,
    /// and a lone surrogate counts as U+FFFD.
    /// </summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize)
    {
        var units = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var consumed);
            text = text[consumed..];
            if (TryGetGlyphIndex(rune.Value, out var glyph))
            {
                units += AdvanceUnits(glyph);
            }
        }

        return units * Scale(pixelSize);
    }

    /// <summary>Baseline-to-baseline distance: ascender minus descender plus line gap.</summary>
    public float LineHeight(float pixelSize) => (Ascender - Descender + LineGap) * Scale(pixelSize);

    private float Scale(float pixelSize) => pixelSize / UnitsPerEm;

    // Glyphs past the last full metric share its advance (monospaced tails).
    private int AdvanceUnits(int glyph) => _advances[Math.Min(glyph, _advances.Length - 1)];

    private int KerningUnits(int left, int right)
    {
        var index = Array.BinarySearch(_kernPairs, ((uint)left << 16) | (uint)right);
        return index >= 0 ? _kernValues[index] : 0;
    }

    private static bool TryFindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12 + count * 16 > font.Length)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            if (!record[..4].SequenceEqual(tag))
            {
                continue;
            }

            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return false;
            }

            table = font.Slice((int)offset, (int)length);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Picks the best Unicode subtable: full-range format 12 before BMP format 4; a symbol map only as a last
    /// resort. The subtable returned is already checked to hold the arrays its header announces.
    /// </summary>
    private static bool TrySelectCharacterMap(ReadOnlySpan<byte> cmap, out ReadOnlySpan<byte> best, out int bestFormat)
    {
        best = default;
        bestFormat = 0;
        if (cmap.Length < 4)
        {
            return false;
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        var bestScore = 0;
        for (var i = 0; i < count && 4 + i * 8 + 8 <= cmap.Length; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var isUnicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            var isSymbol = platform == 3 && encoding == 0;
            if ((!isUnicode && !isSymbol) || offset > cmap.Length - 2 || !TryReadSubtable(cmap[(int)offset..], out var subtable, out var format))
            {
                continue;
            }

            var score = isSymbol ? 1 : format == CMAP_FORMAT_GROUPS ? 3 : 2;
            if (score > bestScore)
            {
                bestScore = score;
                best = subtable;
                bestFormat = format;
            }
        }

        return bestScore > 0;
    }

    private static bool TryReadSubtable(ReadOnlySpan<byte> data, out ReadOnlySpan<byte> subtable, out int format)
    {
        subtable = default;
        format = BinaryPrimitives.ReadUInt16BigEndian(data);
        if (format == CMAP_FORMAT_SEGMENTS && data.Length >= 14)
        {
            // Some fonts overstate the 16-bit length; what lies inside the cmap table is what counts.
            var length = Math.Min((int)BinaryPrimitives.ReadUInt16BigEndian(data[2..]), data.Length);
            int segmentsTimesTwo = BinaryPrimitives.ReadUInt16BigEndian(data[6..]);
            if (segmentsTimesTwo == 0 || segmentsTimesTwo % 2 != 0 || 16 + segmentsTimesTwo * 4 > data.Length)
            {
                return false;
            }

            subtable = data[..Math.Max(length, 16 + segmentsTimesTwo * 4)];
            return true;
        }

        if (format == CMAP_FORMAT_GROUPS && data.Length >= 16)
        {
            var groups = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (groups > (uint)(data.Length - 16) / 12)
            {
                return false;
            }

            subtable = data[..(16 + (int)groups * 12)];
            return true;
        }

        return false;
    }

    /// <summary>Format 4: segments of the BMP, each mapped by a delta or through the glyph id array.</summary>
    private int LookupSegments(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var table = _cmap.AsSpan();
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var endCodes = 14;
        var startCodes = endCodes + segments * 2 + 2;
        var deltas = startCodes + segments * 2;
        var rangeOffsets = deltas + segments * 2;

        // The first segment whose end is at or after the code point (end codes are sorted).
        int low = 0, high = segments - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            if (BinaryPrimitives.ReadUInt16BigEndian(table[(endCodes + middle * 2)..]) >= codepoint)
            {
                found = middle;
                high = middle - 1;
            }
            else
            {
                low = middle + 1;
            }
        }

        if (found < 0)
        {
            return 0;
        }

        int start = BinaryPrimitives.ReadUInt16BigEndian(table[(startCodes + found * 2)..]);
        if (codepoint < start)
        {
            return 0;
        }

        int delta = BinaryPrimitives.ReadUInt16BigEndian(table[(deltas + found * 2)..]);
        var rangeOffsetPosition = rangeOffsets + found * 2;
        int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeOffsetPosition..]);
        if (rangeOffset == 0)
        {
            return (codepoint + delta) & 0xFFFF;
        }

        // The offset is counted in bytes from where it is stored.
        var glyphPosition = rangeOffsetPosition + rangeOffset + (codepoint - start) * 2;
        if (glyphPosition + 2 > table.Length)
        {
            return 0;
        }

        int glyph = BinaryPrimitives.ReadUInt16BigEndian(table[glyphPosition..]);
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    /// <summary>Format 12: sorted groups of consecutive code points mapped to consecutive glyphs.</summary>
    private int LookupGroups(int codepoint)
    {
        var table = _cmap.AsSpan();
        var groups = (table.Length - 16) / 12;
        int low = 0, high = groups - 1;
        var target = (uint)codepoint;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var group = table.Slice(16 + middle * 12, 12);
            var first = BinaryPrimitives.ReadUInt32BigEndian(group);
            var last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if (target < first)
            {
                high = middle - 1;
            }
            else if (target > last)
            {
                low = middle + 1;
            }
            else
            {
                var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + (target - first);
                return glyph > int.MaxValue ? 0 : (int)glyph;
            }
        }

        return 0;
    }

    /// <summary>
    /// The first horizontal format 0 subtable of a version 0 kern table, as sorted (left, right) keys and values.
    /// Anything else (the Apple layout, cross-stream or minimum tables) means no kerning.
    /// </summary>
    private static (uint[] Pairs, short[] Values) ReadKerning(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4 || BinaryPrimitives.ReadUInt16BigEndian(kern) != 0)
        {
            return ([], []);
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(kern[2..]);
        var position = 4;
        for (var t = 0; t < tables && position + 6 <= kern.Length; t++)
        {
            int length = BinaryPrimitives.ReadUInt16BigEndian(kern[(position + 2)..]);
            int coverage = BinaryPrimitives.ReadUInt16BigEndian(kern[(position + 4)..]);
            var isPlainHorizontal = (coverage & 0x7) == 0x1 && coverage >> 8 == 0;
            if (isPlainHorizontal && position + 14 <= kern.Length)
            {
                int count = BinaryPrimitives.ReadUInt16BigEndian(kern[(position + 6)..]);
                count = Math.Min(count, (kern.Length - position - 14) / 6);
                var pairs = new uint[count];
                var values = new short[count];
                for (var i = 0; i < count; i++)
                {
                    var entry = kern.Slice(position + 14 + i * 6, 6);
                    pairs[i] = BinaryPrimitives.ReadUInt32BigEndian(entry);
                    values[i] = BinaryPrimitives.ReadInt16BigEndian(entry[4..]);
                }

                // Lookups binary-search the keys; a font that breaks the required order is sorted here.
                if (!IsSorted(pairs))
                {
                    Array.Sort(pairs, values);
                }

                return (pairs, values);
            }

            if (length < 6)
            {
                break;
            }

            position += length;
        }

        return ([], []);
    }

    private static bool IsSorted(uint[] keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i] < keys[i - 1])
            {
                return false;
            }
        }

        return true;
    }
}
