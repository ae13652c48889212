/*
 * Reads glyph outlines straight from the bytes of a TrueType font. Load finds the tables it needs
 * and checks their sizes, so a reader exists only when its glyph offsets can be looked up.
 * TryAddContours then locates one glyph and hands it to AddSimple, which decodes points and
 * flattens them, or to AddComposite, which calls back into TryAddContours for each component with
 * a combined transform. Contours are appended to the caller's list as they are finished, so after
 * a false result the list may hold part of a glyph. Numbers in the font are big-endian.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Lumora.Content.Languages;

/// <summary>
/// The outlines of a TrueType font's glyphs, read from its glyf table (simple and composite glyphs) and flattened
/// into closed polylines in font units, y up. The game draws its captions from them, so it needs no font library.
/// </summary>
internal sealed class GlyphOutlineReader
{
    /// <summary>
    /// Straight pieces per curve; more gives smoother letters and longer contours to fill.
    /// </summary>
    private const int CURVE_STEPS = 8;
    /// <summary>
    /// Ends the recursion when a composite glyph contains itself, directly or through others.
    /// </summary>
    private const int MAX_COMPOSITE_DEPTH = 8;

    /// <summary>
    /// Flag bits of a simple glyph's points. The last two have a double meaning: for a one-byte
    /// delta they give the sign, otherwise they say that the coordinate does not change.
    /// </summary>
    private const byte ON_CURVE = 0x01;
    private const byte X_SHORT = 0x02;
    private const byte Y_SHORT = 0x04;
    private const byte REPEAT = 0x08;
    private const byte X_SAME_OR_POSITIVE = 0x10;
    private const byte Y_SAME_OR_POSITIVE = 0x20;

    /// <summary>
    /// Flag bits of one component in a composite glyph; they decide how many bytes its record
    /// takes.
    /// </summary>
    private const ushort ARGS_ARE_WORDS = 0x0001;
    private const ushort ARGS_ARE_XY_VALUES = 0x0002;
    private const ushort HAS_SCALE = 0x0008;
    private const ushort MORE_COMPONENTS = 0x0020;
    private const ushort HAS_XY_SCALE = 0x0040;
    private const ushort HAS_TWO_BY_TWO = 0x0080;

    /// <summary>
    /// The caller's array itself, not a copy. The offsets below point into it, so its contents must
    /// not change while the reader is in use.
    /// </summary>
    private readonly byte[] _font;
    private readonly int _glyfOffset;
    private readonly int _glyfLength;
    private readonly int _locaOffset;
    private readonly bool _longOffsets;
    private readonly int _glyphCount;

    private GlyphOutlineReader(byte[] font, int glyfOffset, int glyfLength, int locaOffset, bool longOffsets, int glyphCount)
    {
        _font = font;
        _glyfOffset = glyfOffset;
        _glyfLength = glyfLength;
        _locaOffset = locaOffset;
        _longOffsets = longOffsets;
        _glyphCount = glyphCount;
    }

    /// <summary>The reader, or null when the bytes hold no glyf outlines (a font of CFF outlines, or no font).</summary>
    public static GlyphOutlineReader? Load(byte[]? font)
    {
        // The header before the table records takes 12 bytes, and TryFindTable reads the table
        // count from it.
        if (font is null || font.Length < 12)
        {
            return null;
        }

        // The minimum lengths cover the fixed positions read below: bytes 50 and 51 of head, 4 and
        // 5 of maxp.
        if (!TryFindTable(font, "head", out var head, out var headLength) || headLength < 54 ||
            !TryFindTable(font, "maxp", out var maxp, out var maxpLength) || maxpLength < 6 ||
            !TryFindTable(font, "loca", out var loca, out var locaLength) ||
            !TryFindTable(font, "glyf", out var glyf, out var glyfLength))
        {
            return null;
        }

        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) == 1;
        var glyphCount = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(maxp + 4));
        // There is one offset more than there are glyphs, because a glyph ends where the next
        // begins. Three glyphs with short offsets need 8 bytes. GlyphOffset relies on this check
        // when asked for glyph + 1.
        if (locaLength < (glyphCount + 1) * (longOffsets ? 4 : 2))
        {
            return null;
        }

        return new GlyphOutlineReader(font, glyf, glyfLength, loca, longOffsets, glyphCount);
    }

    /// <summary>Adds the glyph's closed contours to <paramref name="contours"/>; false when the glyph cannot be read.</summary>
    public bool TryAddContours(int glyph, List<List<Vector2>> contours) => TryAddContours(glyph, Matrix3x2.Identity, contours, 0);

    /// <summary>
    /// The transform maps this glyph's points to those of the outermost glyph, and depth counts the
    /// composites around it.
    /// </summary>
    private bool TryAddContours(int glyph, Matrix3x2 transform, List<List<Vector2>> contours, int depth)
    {
        if (glyph < 0 || glyph >= _glyphCount || depth > MAX_COMPOSITE_DEPTH)
        {
            return false;
        }

        var start = GlyphOffset(glyph);
        var end = GlyphOffset(glyph + 1);
        if (start < 0 || end > _glyfLength || end < start)
        {
            return false;
        }

        if (end == start)
        {
            // An empty glyph, such as a space.
            return true;
        }

        try
        {
            // The slice ends with the glyph, so damaged data throws here instead of reading on
            // into the next glyph.
            var data = _font.AsSpan(_glyfOffset + start, end - start);
            // A negative count marks a composite glyph.
            var contourCount = BinaryPrimitives.ReadInt16BigEndian(data);
            return contourCount >= 0
                ? AddSimple(data, contourCount, transform, contours)
                : AddComposite(data, transform, contours, depth);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A glyph whose data runs past its end.
            return false;
        }
    }

    private static bool AddSimple(ReadOnlySpan<byte> data, int contourCount, Matrix3x2 transform, List<List<Vector2>> contours)
    {
        if (contourCount == 0)
        {
            return true;
        }

        // Holds the index of each contour's last point: 3 and 7 mean two contours of four points,
        // 8 points in all.
        var endPoints = new int[contourCount];
        for (var i = 0; i < contourCount; i++)
        {
            endPoints[i] = BinaryPrimitives.ReadUInt16BigEndian(data[(10 + 2 * i)..]);
        }

        var pointCount = endPoints[^1] + 1;
        var instructionLength = BinaryPrimitives.ReadUInt16BigEndian(data[(10 + 2 * contourCount)..]);
        // Skips the 10-byte header, the end points, the 2-byte instruction length and the
        // instructions. Two contours and 20 instruction bytes put the flags at 36.
        var at = 12 + 2 * contourCount + instructionLength;

        var flags = new byte[pointCount];
        for (var i = 0; i < pointCount;)
        {
            var flag = data[at++];
            flags[i++] = flag;
            if ((flag & REPEAT) != 0)
            {
                // The byte after a repeating flag counts the further copies, so 3 fills four
                // points in total. The bound on i stops a count that is too large from running
                // past the array.
                for (int repeat = data[at++]; repeat > 0 && i < pointCount; repeat--)
                {
                    flags[i++] = flag;
                }
            }
        }

        // All x deltas come before all y deltas, and where the y data starts is known only after
        // the x data is read, so the two loops cannot be swapped or merged. Deltas add up from
        // zero: 100 then -20 gives 100 and 80.
        var points = new Vector2[pointCount];
        var value = 0;
        for (var i = 0; i < pointCount; i++)
        {
            value += ReadDelta(data, ref at, flags[i], X_SHORT, X_SAME_OR_POSITIVE);
            points[i].X = value;
        }

        value = 0;
        for (var i = 0; i < pointCount; i++)
        {
            value += ReadDelta(data, ref at, flags[i], Y_SHORT, Y_SAME_OR_POSITIVE);
            points[i].Y = value;
        }

        var first = 0;
        foreach (var last in endPoints)
        {
            // End points must rise, or the slices below would have no valid range.
            if (last < first || last >= pointCount)
            {
                return false;
            }

            var contour = Flatten(points.AsSpan(first, last - first + 1), flags.AsSpan(first, last - first + 1), transform);
            // Fewer than three points enclose nothing; a lone point, for example, comes back as
            // two equal ones.
            if (contour.Count >= 3)
            {
                contours.Add(contour);
            }

            first = last + 1;
        }

        return true;
    }

    private bool AddComposite(ReadOnlySpan<byte> data, Matrix3x2 transform, List<List<Vector2>> contours, int depth)
    {
        // Components start after the contour count and the bounding box, 10 bytes in all.
        var at = 10;
        ushort flags;
        do
        {
            flags = BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
            var component = BinaryPrimitives.ReadUInt16BigEndian(data[(at + 2)..]);
            at += 4;
            float dx, dy;
            if ((flags & ARGS_ARE_WORDS) != 0)
            {
                dx = BinaryPrimitives.ReadInt16BigEndian(data[at..]);
                dy = BinaryPrimitives.ReadInt16BigEndian(data[(at + 2)..]);
                at += 4;
            }
            else
            {
                // Byte offsets are signed: 0xF6 moves the component by -10.
                dx = (sbyte)data[at];
                dy = (sbyte)data[at + 1];
                at += 2;
            }

            // Components placed by matching points are rare in text fonts; they are drawn unmoved.
            if ((flags & ARGS_ARE_XY_VALUES) == 0)
            {
                dx = dy = 0f;
            }

            // Without a scale flag the component keeps its size. The scale values must be read
            // whenever a flag announces them, since the next record starts right after them.
            float a = 1f, b = 0f, c = 0f, d = 1f;
            if ((flags & HAS_SCALE) != 0)
            {
                a = d = ReadF2Dot14(data, ref at);
            }
            else if ((flags & HAS_XY_SCALE) != 0)
            {
                a = ReadF2Dot14(data, ref at);
                d = ReadF2Dot14(data, ref at);
            }
            else if ((flags & HAS_TWO_BY_TWO) != 0)
            {
                a = ReadF2Dot14(data, ref at);
                b = ReadF2Dot14(data, ref at);
                c = ReadF2Dot14(data, ref at);
                d = ReadF2Dot14(data, ref at);
            }

            // The component's own placement applies first, then its parent's. With scale 0.5 and
            // offset 100, x = 200 becomes 200, and a parent scale of 0.5 then makes it 100.
            var local = new Matrix3x2(a, b, c, d, dx, dy);
            // One unreadable component fails the whole glyph.
            if (!TryAddContours(component, local * transform, contours, depth + 1))
            {
                return false;
            }
        }
        while ((flags & MORE_COMPONENTS) != 0);

        return true;
    }

    /// <summary>
    /// One closed polyline of a contour: straight between points on the curve, quadratic through a point off it, with
    /// the implied point on the curve halfway between two off it.
    /// </summary>
    private static List<Vector2> Flatten(ReadOnlySpan<Vector2> points, ReadOnlySpan<byte> flags, Matrix3x2 transform)
    {
        var count = points.Length;
        var result = new List<Vector2>(count * 2);
        var startIndex = -1;
        for (var i = 0; i < count; i++)
        {
            if ((flags[i] & ON_CURVE) != 0)
            {
                startIndex = i;
                break;
            }
        }

        // A contour of off-curve points only starts between its first two.
        var start = startIndex >= 0 ? points[startIndex] : (points[0] + points[1 % count]) * 0.5f;
        // For a contour with no point on the curve the walk begins at index 1 and ends at index 0,
        // matching a start between those two.
        var offset = startIndex >= 0 ? startIndex : 0;
        var current = start;
        Vector2? control = null;
        result.Add(Vector2.Transform(start, transform));
        // Runs through count, so the walk wraps round and visits the point at the offset last,
        // which closes a contour that began on the curve.
        for (var step = 1; step <= count; step++)
        {
            var index = (offset + step) % count;
            var point = points[index];
            if ((flags[index] & ON_CURVE) != 0)
            {
                AddSegment(result, current, control, point, transform);
                current = point;
                control = null;
            }
            else if (control is { } previous)
            {
                // Off-curve points (0, 100) and (100, 100) imply an on-curve point at (50, 100):
                // one curve ends there and the next begins.
                var middle = (previous + point) * 0.5f;
                AddSegment(result, current, previous, middle, transform);
                current = middle;
                control = point;
            }
            else
            {
                control = point;
            }
        }

        // Reached only when no point is on the curve; the last control point then leads back to
        // the start.
        if (control is { } last)
        {
            AddSegment(result, current, last, start, transform);
        }

        return result;
    }

    /// <summary>
    /// Adds the end but not the beginning, so the beginning must already be in the list.
    /// </summary>
    private static void AddSegment(List<Vector2> result, Vector2 from, Vector2? control, Vector2 to, Matrix3x2 transform)
    {
        if (control is not { } c)
        {
            result.Add(Vector2.Transform(to, transform));
            return;
        }

        // Starts at 1 to avoid repeating the first point, and reaches the end exactly at t = 1.
        // From (0, 0) through control (50, 100) to (100, 0), the fourth step gives (50, 50).
        for (var i = 1; i <= CURVE_STEPS; i++)
        {
            var t = (float)i / CURVE_STEPS;
            var u = 1f - t;
            result.Add(Vector2.Transform(u * u * from + 2f * u * t * c + t * t * to, transform));
        }
    }

    /// <summary>
    /// A delta takes one byte with its sign in the flag, no bytes when the coordinate repeats, or
    /// two signed bytes. The position moves by exactly that much, which keeps the following reads
    /// aligned.
    /// </summary>
    private static int ReadDelta(ReadOnlySpan<byte> data, ref int at, byte flag, byte shortBit, byte sameBit)
    {
        if ((flag & shortBit) != 0)
        {
            int delta = data[at++];
            return (flag & sameBit) != 0 ? delta : -delta;
        }

        if ((flag & sameBit) != 0)
        {
            return 0;
        }

        var word = BinaryPrimitives.ReadInt16BigEndian(data[at..]);
        at += 2;
        return word;
    }

    /// <summary>
    /// A signed fixed-point number with 14 fraction bits: 0x4000 is 1 and 0x2000 is 0.5.
    /// </summary>
    private static float ReadF2Dot14(ReadOnlySpan<byte> data, ref int at)
    {
        var value = BinaryPrimitives.ReadInt16BigEndian(data[at..]) / 16384f;
        at += 2;
        return value;
    }

    /// <summary>
    /// Short offsets are stored halved, so 150 means byte 300. Long ones are capped to fit an int,
    /// and the check against the table's length then rejects a capped value.
    /// </summary>
    private int GlyphOffset(int glyph) => _longOffsets
        ? (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(_locaOffset + glyph * 4)), int.MaxValue)
        : BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(_locaOffset + glyph * 2)) * 2;

    private static bool TryFindTable(byte[] font, string tag, out int offset, out int length)
    {
        offset = length = 0;
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset, length. The
            // tag passed in must have four characters.
            var record = 12 + i * 16;
            if (record + 16 > font.Length)
            {
                return false;
            }

            if (font[record] != tag[0] || font[record + 1] != tag[1] || font[record + 2] != tag[2] || font[record + 3] != tag[3])
            {
                continue;
            }

            var start = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var size = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            // The sum is taken in 64 bits so that it cannot wrap round. Passing this check also
            // means that both values fit the int casts below.
            if (start + (ulong)size > (ulong)font.Length)
            {
                return false;
            }

            offset = (int)start;
            length = (int)size;
            return true;
        }

        return false;
    }
}
