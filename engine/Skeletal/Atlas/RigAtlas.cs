/*
 * Turns atlas JSON into pages and the regions packed on them, checking each as it is read. Load
 * parses the text and hands the root to Read, which builds the pages first because each region is
 * tied to its page by texture name. Any fault Read finds is thrown as a RigLoadException, which
 * Load logs and turns into null, so a caller gets a complete atlas or none. Textures are not
 * touched while reading; they come later through LoadPages or a page's own LoadImage, from the
 * source given to SetImageSource.
 */
using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.Skeletal;

/// <summary>The pages and named regions a skeleton's attachments draw from (<c>&lt;name&gt;.atlas.json</c>).</summary>
public sealed class RigAtlas
{
    public const int FORMAT_VERSION = 1;
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    private readonly List<RigAtlasPage> _pages = new();
    private readonly List<RigAtlasRegion> _regions = new();
    /// <summary>
    /// Holds the same regions as the list, for lookup by name; names compare ordinally, so case
    /// matters.
    /// </summary>
    private readonly Dictionary<string, RigAtlasRegion> _regionsByName = new(StringComparer.Ordinal);

    private RigAtlas(string fileName, float pixelsPerUnit)
    {
        FileName = fileName;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string FileName { get; }

    /// <summary>Pixels of the pages per world unit of the skeleton.</summary>
    public float PixelsPerUnit { get; }

    public IReadOnlyList<RigAtlasPage> Pages => _pages;

    /// <summary>Regions in file order.</summary>
    public IReadOnlyList<RigAtlasRegion> Regions => _regions;

    /// <summary>True when every page has its texture.</summary>
    public bool PagesLoaded
    {
        // Only looks at the pages and starts no reading; an atlas without pages counts as loaded.
        get
        {
            foreach (var page in _pages)
            {
                if (!page.IsImageLoaded)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The region is null when this returns false, despite its non-null type.
    /// </summary>
    public bool TryGetRegion(string name, out RigAtlasRegion region) => _regionsByName.TryGetValue(name, out region!);

    /// <summary>
    /// Reads every page's texture now rather than on first drawing, so they are resident before they are needed. True when
    /// all pages have their texture.
    /// </summary>
    public bool LoadPages()
    {
        var all = true;
        foreach (var page in _pages)
        {
            // The non-short-circuit &= keeps reading the remaining pages after one has failed; &&
            // with the call on its right would skip them.
            all &= page.LoadImage() is not null;
        }

        return all;
    }

    /// <summary>
    /// Gives each page the same source and clears its record of having asked, so a page whose read
    /// failed is tried again on the next LoadImage.
    /// </summary>
    internal void SetImageSource(Func<RigAtlasPage, Texture2D?> source)
    {
        foreach (var page in _pages)
        {
            page.SetImageSource(source);
        }
    }

    /// <summary>
    /// Reads an atlas; null on any fault (malformed JSON, a missing or duplicate page or region, an area off its page) with one
    /// logged error naming the file and the JSON path.
    /// </summary>
    public static RigAtlas? Load(string? json, string fileName)
    {
        try
        {
            // Missing text takes the same logged path as a bad file, with an empty JSON path. The
            // document is disposed when Load returns, so Read must copy what it keeps and hold no
            // nodes.
            using var document = RigJson.ParseDocument(json ?? throw new RigLoadException(string.Empty, "no text"));
            return Read(RigNode.Root(document.RootElement), fileName);
        }
        catch (RigMalformedJsonException ex)
        {
            // This message is logged without a JSON path, since text that does not parse has no
            // node to point at.
            Log.Error($"RigAtlas.Load: {fileName}: {ex.Message}");
        }
        catch (RigLoadException ex)
        {
            Log.Error($"RigAtlas.Load: {fileName}: {ex.Message} at '{ex.JsonPath}'");
        }

        return null;
    }

    /// <summary>
    /// Throws RigLoadException at the first fault; the half-filled atlas is then dropped, as
    /// nothing outside has seen it yet.
    /// </summary>
    private static RigAtlas Read(RigNode root, string fileName)
    {
        RigJson.RequireFormat(root, FORMAT_VERSION);
        var pixelsPerUnit = RigJson.Number(root, "pixelsPerUnit", DEFAULT_PIXELS_PER_UNIT);
        if (pixelsPerUnit <= 0f)
        {
            throw new RigLoadException(RigJson.PathOf(root, "pixelsPerUnit"), "must be above 0");
        }

        var atlas = new RigAtlas(fileName, pixelsPerUnit);
        // Needed only while reading, to resolve each region's page name; afterwards regions hold
        // their page directly.
        var pagesByTexture = new Dictionary<string, RigAtlasPage>(StringComparer.Ordinal);
        foreach (var token in RigJson.Array(root, "pages").Items())
        {
            var json = RigJson.AsObject(token);
            var texture = RigJson.Name(json, "texture");
            var width = RigJson.Integer(json, "width", 0);
            var height = RigJson.Integer(json, "height", 0);
            // Checked before the page is built, because RigAtlasPage raises sizes below 1 to 1 and
            // would hide the fault. Region UVs divide by these sizes.
            if (width <= 0 || height <= 0)
            {
                throw new RigLoadException(json.Path, "a page needs a width and height above 0");
            }

            var page = new RigAtlasPage(texture, width, height, RigJson.Text(json, "shader") ?? RigAtlasPage.DEFAULT_SHADER);
            if (!pagesByTexture.TryAdd(texture, page))
            {
                throw new RigLoadException(RigJson.PathOf(json, "texture"), $"duplicate page '{texture}'");
            }

            atlas._pages.Add(page);
        }

        foreach (var token in RigJson.Array(root, "regions").Items())
        {
            var json = RigJson.AsObject(token);
            var name = RigJson.Name(json);
            var pageName = RigJson.Name(json, "page");
            if (!pagesByTexture.TryGetValue(pageName, out var page))
            {
                throw new RigLoadException(RigJson.PathOf(json, "page"), $"page '{pageName}' not found");
            }

            var area = new RigRect(RigJson.Number(json, "x", 0f), RigJson.Number(json, "y", 0f),
                RigJson.Number(json, "width", 0f), RigJson.Number(json, "height", 0f));
            // An original size of 0 makes the region take the area's own width and height, as for
            // an untrimmed image.
            var region = new RigAtlasRegion(name, page, area, RigJson.Flag(json, "rotated", false),
                RigJson.Number(json, "offsetX", 0f), RigJson.Number(json, "offsetY", 0f),
                RigJson.Number(json, "originalWidth", 0f), RigJson.Number(json, "originalHeight", 0f));
            // The bounds use the packed size, which swaps width and height for a rotated region. A
            // 30 by 50 image at x 80 on a page 128 wide ends at 110 upright and fits, but rotated
            // it ends at 130 and is rejected. Touching the page's far edge exactly is allowed.
            if (area.Width <= 0f || area.Height <= 0f || area.X < 0f || area.Y < 0f ||
                area.X + region.PackedWidth > page.Width || area.Y + region.PackedHeight > page.Height)
            {
                throw new RigLoadException(json.Path, $"region '{name}' must have a size and lie on its page");
            }

            // Added to the lookup before the list, so a duplicate name fails the load instead of
            // replacing the earlier region.
            if (!atlas._regionsByName.TryAdd(name, region))
            {
                throw new RigLoadException(RigJson.PathOf(json, "name"), $"duplicate region '{name}'");
            }

            atlas._regions.Add(region);
        }

        return atlas;
    }
}
