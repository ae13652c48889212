using Engine.Imaging;

namespace Engine.Tests.Imaging;

public sealed class PngFiltersTests
{
    public static TheoryData<int, int, int, bool> Rows()
    {
        var rows = new TheoryData<int, int, int, bool>();
        for (var filter = 0; filter < PngFilters.COUNT; filter++)
        {
            foreach (var (stride, length) in new[] { (1, 0), (3, 2), (4, 4), (4, 37), (8, 100), (4, 4096) })
            {
                rows.Add(filter, stride, length, true);
                rows.Add(filter, stride, length, false);
            }
        }

        return rows;
    }

    // A row filtered as the writer does and unfiltered as the reader does comes back byte for byte, for rows shorter
    // than a pixel, one pixel, odd lengths and a texture page's width, with and without a row above.
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_filtered_row_unfilters_to_itself(int filter, int stride, int length, bool hasPrior)
    {
        var random = new Random(filter * 1000 + stride * 100 + length + (hasPrior ? 7 : 0));
        var row = new byte[length];
        var prior = hasPrior ? new byte[length] : [];
        random.NextBytes(row);
        random.NextBytes(prior);
        var filtered = new byte[length];

        PngFilters.Apply(filter, row, prior, stride, filtered);
        Assert.True(PngFilters.TryUnfilter(filter, filtered, prior, stride));

        Assert.Equal(row, filtered);
    }
}
