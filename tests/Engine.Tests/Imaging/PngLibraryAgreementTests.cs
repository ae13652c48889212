/*
 * Decodes the same PNG bytes with PngCodec and with StbImageSharp and requires equal sizes and
 * equal RGBA bytes. Three theories draw their files from tables, two of them borrowed from
 * PngCodecTests, and hand them to AssertSamePixels. The fourth starts from random samples instead:
 * the library's file goes through our decoder, and the result goes through our encoder back to the
 * library. The library is asked for four channels throughout, since PngCodec hands back RGBA
 * whatever the file's own format.
 */
using Engine.Imaging;
using Lumora.Tools.Skeletons;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Tests.Imaging;

/// <summary>
/// The engine's PNG reader and writer against the image library: every format of the hand-made and interlaced tables,
/// every committed image and round trips each way decode to the same pixels.
/// </summary>
public sealed class PngLibraryAgreementTests
{
    /// <summary>
    /// Yields paths relative to the repository root, so a case's name doesn't depend on where the
    /// checkout lies. A missing root throws rather than giving an empty table.
    /// </summary>
    public static TheoryData<string> CommittedImages()
    {
        var root = SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no repository root");
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "lumora", "resources"), "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetRelativePath(root, file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PngCodecTests.HandMadeImages), MemberType = typeof(PngCodecTests))]
    public void Hand_made_formats_decode_as_the_library_decodes_them(string name, byte[] png, int width, int height, byte[] expected)
    {
        // The table's own expected values go unused because the library is the reference here; the
        // parameters stay because each row supplies them.
        _ = (width, height, expected);
        AssertSamePixels(png, name);
    }

    [Theory]
    [MemberData(nameof(PngCodecTests.InterlacedImages), MemberType = typeof(PngCodecTests))]
    public void Interlaced_files_decode_as_the_library_decodes_them(string name, string base64, int width, int height, Func<int, int, byte[]> pixel)
    {
        _ = (width, height, pixel);
        AssertSamePixels(Convert.FromBase64String(base64), name);
    }

    [Theory]
    [MemberData(nameof(CommittedImages))]
    public void Committed_images_decode_as_the_library_decodes_them(string relativePath)
    {
        var root = SkeletonsCommand.FindRepositoryRoot(AppContext.BaseDirectory)!;
        AssertSamePixels(File.ReadAllBytes(Path.Combine(root, relativePath)), relativePath);
    }

    [Theory]
    [InlineData(StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha)]
    [InlineData(StbImageWriteSharp.ColorComponents.RedGreenBlue)]
    [InlineData(StbImageWriteSharp.ColorComponents.Grey)]
    [InlineData(StbImageWriteSharp.ColorComponents.GreyAlpha)]
    public void Files_the_library_writes_read_back_and_files_we_write_the_library_reads(StbImageWriteSharp.ColorComponents components)
    {
        const int WIDTH = 37;
        const int HEIGHT = 11;
        // The enum's value is its channel count, from 1 for grey to 4 for RGBA, so it also sizes
        // the sample buffer and seeds the random data, which repeats from run to run.
        var channels = (int)components;
        var random = new Random(channels);
        var samples = new byte[WIDTH * HEIGHT * channels];
        random.NextBytes(samples);

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(samples, WIDTH, HEIGHT, components, stream);
        Assert.True(PngCodec.TryDecode(stream.ToArray(), out var width, out var height, out var rgba));
        Assert.Equal((WIDTH, HEIGHT), (width, height));
        Assert.Equal(ToRgba(samples, channels), rgba);

        // These pixels were just shown equal to the samples, so a mismatch below points at the
        // encoder and not at the decoder.
        var ours = PngCodec.Encode(WIDTH, HEIGHT, rgba);
        Assert.Equal(rgba, ImageResult.FromMemory(ours, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data);
    }

    private static void AssertSamePixels(byte[] png, string name)
    {
        var library = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);

        Assert.True(PngCodec.TryDecode(png, out var width, out var height, out var rgba), name);
        Assert.Equal((library.Width, library.Height), (width, height));
        Assert.True(library.Data.AsSpan().SequenceEqual(rgba), $"{name}: the pixels differ from the library's");
    }

    /// <summary>
    /// Widens samples to the decoder's layout: grey is copied into red, green and blue, and a
    /// missing alpha becomes 255. With two channels, (90, 40) becomes (90, 90, 90, 40); with three,
    /// (1, 2, 3) becomes (1, 2, 3, 255).
    /// </summary>
    private static byte[] ToRgba(byte[] samples, int channels)
    {
        var rgba = new byte[samples.Length / channels * 4];
        for (var p = 0; p < samples.Length / channels; p++)
        {
            var s = samples.AsSpan(p * channels, channels);
            var grey = channels <= 2;
            rgba[p * 4] = s[0];
            rgba[p * 4 + 1] = grey ? s[0] : s[1];
            rgba[p * 4 + 2] = grey ? s[0] : s[2];
            rgba[p * 4 + 3] = channels switch { 2 => s[1], 4 => s[3], _ => 255 };
        }

        return rgba;
    }
}
