namespace Lumora.Tools.Skeletons;

/// <summary>
/// Packs region images onto as few power-of-two pages as it can, in shelves, tallest first (ties by width, then by name, so
/// the layout never depends on input order). A kind that fits one page gets the smallest page that holds it.
/// </summary>
public static class AtlasPacker
{
    public const int MAX_PAGE_SIZE = 1024;
    private const int MIN_PAGE_SIZE = 64;
    private const int GAP = 1;

    /// <summary>Null when a region alone is larger than a page.</summary>
    public static AtlasLayout? Pack(IEnumerable<RegionImage> regions)
    {
        var ordered = regions
            .OrderByDescending(r => r.Height)
            .ThenByDescending(r => r.Width)
            .ThenBy(r => r.Name, StringComparer.Ordinal)
            .ToList();
        if (ordered.Any(r => r.Width > MAX_PAGE_SIZE || r.Height > MAX_PAGE_SIZE))
        {
            return null;
        }

        var pages = new List<(int Width, int Height)>();
        var placements = new List<AtlasPlacement>();
        var start = 0;
        while (start < ordered.Count)
        {
            var rest = ordered.GetRange(start, ordered.Count - start);
            var size = SmallestHolding(rest) ?? (MAX_PAGE_SIZE, MAX_PAGE_SIZE);
            var placed = Shelve(rest, size.Width, size.Height, pages.Count, placements);
            pages.Add(size);
            start += placed;
        }

        return new AtlasLayout(pages, placements);
    }

    private static (int Width, int Height)? SmallestHolding(List<RegionImage> regions)
    {
        for (var width = MIN_PAGE_SIZE; width <= MAX_PAGE_SIZE; width *= 2)
        {
            foreach (var height in new[] { width / 2, width })
            {
                if (height >= MIN_PAGE_SIZE && Shelve(regions, width, height, 0, null) == regions.Count)
                {
                    return (width, height);
                }
            }
        }

        return null;
    }

    /// <summary>Places regions in order until one does not fit; returns how many were placed.</summary>
    private static int Shelve(List<RegionImage> regions, int width, int height, int page, List<AtlasPlacement>? placements)
    {
        int x = 0, y = 0, shelfHeight = 0;
        for (var i = 0; i < regions.Count; i++)
        {
            var region = regions[i];
            if (x + region.Width > width)
            {
                x = 0;
                y += shelfHeight + GAP;
                shelfHeight = 0;
            }

            if (y + region.Height > height || region.Width > width)
            {
                return i;
            }

            placements?.Add(new AtlasPlacement(region, page, x, y));
            x += region.Width + GAP;
            shelfHeight = Math.Max(shelfHeight, region.Height);
        }

        return regions.Count;
    }
}
