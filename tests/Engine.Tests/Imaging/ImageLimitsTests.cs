/*
 * Checks that images whose headers claim a side above ImageLimits.MAX_SIDE are refused with a
 * logged error, and that those within it still load. Each row of Sizes becomes a small PNG or JPEG
 * made to claim the given size. A PNG goes through three routes, Texture2D, PngCodec and the
 * resource loader, and a JPEG through Texture2D alone.
 */
using Engine.Imaging;
using Engine.Rendering;
using StbImageWriteSharp;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Imaging;

public sealed class ImageLimitsTests
{
    private const int GRAY = 0;

    /// <summary>
    /// Kind, width, height and whether it must load. JPEG sides have to fit in 16 bits, which is
    /// all its frame header holds.
    /// </summary>
    public static TheoryData<string, int, int, bool> Sizes => new()
    {
        { "png", ImageLimits.MAX_SIDE + 1, 1, false },
        { "png", 1, ImageLimits.MAX_SIDE + 1, false },
        { "png", int.MaxValue, int.MaxValue, false },
        { "png", ImageLimits.MAX_SIDE, 1, true },
        { "jpeg", ImageLimits.MAX_SIDE + 1, 8, false },
        { "jpeg", 8, 60000, false },
        { "jpeg", 16, 8, true },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_header_claiming_more_than_the_limit_is_refused_with_an_error_wherever_the_image_comes_from(string kind, int width, int height, bool allowed)
    {
        using var t = TestEngine.Create();
        var bytes = kind == "png" ? Png(width, height) : Jpeg(width, height);
        var root = Path.Combine(t.DataFolder, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Images"));
        if (kind == "png")
        {
            File.WriteAllBytes(Path.Combine(root, "Images", "Claimed.png"), bytes);
        }

        // Points the loader at the temporary folder, so "Images/Claimed" finds the file written
        // above.
        t.Engine.Options.ResourceFolder = root;

        var fromBytes = Texture2D.FromImage(bytes, "claimed");
        Assert.Equal(allowed, fromBytes is not null);
        Assert.Equal(allowed ? (width, height) : default, fromBytes is null ? default : (fromBytes.Width, fromBytes.Height));
        if (kind == "png")
        {
            Assert.Equal(allowed, PngCodec.TryDecode(bytes, out _, out _, out _));
            Assert.Equal(allowed, ResourceFacade.Load<Texture2D>("Images/Claimed") is not null);
        }

        var refusals = t.Errors.Count(e => e.Message.Contains("refused before decoding", StringComparison.Ordinal));
        // One refusal for each route tried: three for a PNG, one for a JPEG.
        Assert.Equal(allowed ? 0 : kind == "png" ? 3 : 1, refusals);
    }

    private static byte[] Png(int width, int height)
    {
        // A refused header needs no real rows; an allowed one gets its one grey row.
        var rows = (long)width * height <= ImageLimits.MAX_SIDE ? new byte[height * (width + 1)] : new byte[2];
        // Each row is a filter byte plus one byte per grey pixel. The product above is taken as a
        // long, since two sides of int.MaxValue would overflow an int.
        return TestPngWriter.Build(width, height, GRAY, 8, rows);
    }

    /// <summary>A real 16x8 JPEG whose frame header then claims <paramref name="width"/> x <paramref name="height"/>.</summary>
    private static byte[] Jpeg(int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(new byte[16 * 8 * 4], 16, 8, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, 90);
        var jpeg = stream.ToArray();
        // Starts after the two-byte start marker; the bound keeps the furthest write, at i + 8,
        // inside the array.
        for (var i = 2; i + 9 < jpeg.Length; i++)
        {
            if (jpeg[i] == 0xFF && jpeg[i + 1] == 0xC0)
            {
                // After the marker come two length bytes and one precision byte, then height and
                // width, high byte first: 60000 is written as 0xEA, 0x60.
                jpeg[i + 5] = (byte)(height >> 8);
                jpeg[i + 6] = (byte)height;
                jpeg[i + 7] = (byte)(width >> 8);
                jpeg[i + 8] = (byte)width;
                return jpeg;
            }
        }

        throw new InvalidOperationException("the written JPEG has no baseline frame header");
    }
}
