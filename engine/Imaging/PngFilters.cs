namespace Engine.Imaging;

/// <summary>The five PNG scanline filters, in both directions.</summary>
internal static class PngFilters
{
    public const int NONE = 0;
    public const int SUB = 1;
    public const int UP = 2;
    public const int AVERAGE = 3;
    public const int PAETH = 4;
    public const int COUNT = 5;

    public static int Paeth(int left, int above, int upperLeft)
    {
        var estimate = left + above - upperLeft;
        var distLeft = Math.Abs(estimate - left);
        var distAbove = Math.Abs(estimate - above);
        var distUpperLeft = Math.Abs(estimate - upperLeft);
        if (distLeft <= distAbove && distLeft <= distUpperLeft)
        {
            return left;
        }

        return distAbove <= distUpperLeft ? above : upperLeft;
    }

    /// <summary>
    /// Reverses <paramref name="filter"/> on <paramref name="row"/> in place. <paramref name="prior"/> is the
    /// already reconstructed row above, or empty for the first row of an image or pass (read as zeros).
    /// False for an unknown filter type.
    /// </summary>
    public static bool TryUnfilter(int filter, Span<byte> row, ReadOnlySpan<byte> prior, int stride)
    {
        // The first pixel of a row has nothing to its left and the first row nothing above; each case handles those
        // bytes apart so that the loops over the rest test nothing per byte (a texture page is millions of bytes).
        var hasPrior = !prior.IsEmpty;
        var first = Math.Min(stride, row.Length);
        switch (filter)
        {
            case NONE:
                return true;
            case SUB:
                AddLeft(row, stride);
                return true;
            case UP:
                if (hasPrior)
                {
                    AddAbove(row, prior);
                }

                return true;
            case AVERAGE:
                if (!hasPrior)
                {
                    for (var i = stride; i < row.Length; i++)
                    {
                        row[i] = (byte)(row[i] + (row[i - stride] >> 1));
                    }

                    return true;
                }

                for (var i = 0; i < first; i++)
                {
                    row[i] = (byte)(row[i] + (prior[i] >> 1));
                }

                for (var i = stride; i < row.Length; i++)
                {
                    row[i] = (byte)(row[i] + ((row[i - stride] + prior[i]) >> 1));
                }

                return true;
            case PAETH:
                // With nothing above, the predictor is the left byte; with nothing to the left, the byte above.
                if (!hasPrior)
                {
                    AddLeft(row, stride);
                    return true;
                }

                AddAbove(row[..first], prior[..first]);
                for (var i = stride; i < row.Length; i++)
                {
                    row[i] = (byte)(row[i] + Paeth(row[i - stride], prior[i], prior[i - stride]));
                }

                return true;
            default:
                return false;
        }
    }

    private static void AddLeft(Span<byte> row, int stride)
    {
        for (var i = stride; i < row.Length; i++)
        {
            row[i] = (byte)(row[i] + row[i - stride]);
        }
    }

    private static void AddAbove(Span<byte> row, ReadOnlySpan<byte> prior)
    {
        var i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            var width = System.Numerics.Vector<byte>.Count;
            for (; i <= row.Length - width; i += width)
            {
                var sum = new System.Numerics.Vector<byte>(row[i..]) + new System.Numerics.Vector<byte>(prior[i..]);
                sum.CopyTo(row[i..]);
            }
        }

        for (; i < row.Length; i++)
        {
            row[i] = (byte)(row[i] + prior[i]);
        }
    }

    /// <summary>
    /// Writes <paramref name="row"/> filtered with <paramref name="filter"/> into <paramref name="destination"/>
    /// (same length) and returns the sum of the filtered bytes read as signed values, the usual cheap estimate of
    /// how well the row will compress (smaller is better).
    /// </summary>
    public static long Apply(int filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, int stride, Span<byte> destination)
    {
        var hasPrior = !prior.IsEmpty;
        long sum = 0;
        switch (filter)
        {
            case SUB:
                for (var i = 0; i < row.Length; i++)
                {
                    sum += Store(destination, i, row[i] - (i >= stride ? row[i - stride] : 0));
                }

                break;
            case UP when hasPrior:
                for (var i = 0; i < row.Length; i++)
                {
                    sum += Store(destination, i, row[i] - prior[i]);
                }

                break;
            case AVERAGE:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= stride ? row[i - stride] : 0;
                    var above = hasPrior ? prior[i] : 0;
                    sum += Store(destination, i, row[i] - ((left + above) >> 1));
                }

                break;
            case PAETH when hasPrior:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= stride ? row[i - stride] : 0;
                    var upperLeft = i >= stride ? prior[i - stride] : 0;
                    sum += Store(destination, i, row[i] - Paeth(left, prior[i], upperLeft));
                }

                break;
            case PAETH:
                // With no row above, Paeth always picks the left byte.
                goto case SUB;
            default:
                // None, and Up on the first row.
                for (var i = 0; i < row.Length; i++)
                {
                    sum += Store(destination, i, row[i]);
                }

                break;
        }

        return sum;
    }

    private static int Store(Span<byte> destination, int index, int value)
    {
        var filtered = (byte)value;
        destination[index] = filtered;
        return Math.Abs((int)(sbyte)filtered);
    }
}
