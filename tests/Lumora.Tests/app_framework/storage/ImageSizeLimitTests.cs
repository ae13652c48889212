/*
 * Checks that a stored texture is refused for the size its PNG header claims, before any pixels
 * are decoded. ClaimingPng builds a file that is only a header, SaveTexture stores it unexamined,
 * and TryLoadTexture must then fail with a null texture and an error.
 */
using System.Buffers.Binary;
using Engine;
using Engine.Imaging;
using KelmCore;

namespace Lumora.Tests.app_framework.storage;

public sealed class ImageSizeLimitTests
{
    /// <summary>
    /// The first row breaks the side limit with few pixels. The second claims 3,600,000,000 pixels,
    /// more than a 32-bit int can hold.
    /// </summary>
    [Theory]
    [InlineData(ImageLimits.MAX_SIDE + 1, 1)]
    [InlineData(60000, 60000)]
    public void A_stored_texture_whose_header_claims_too_many_pixels_is_refused_with_an_error(int width, int height)
    {
        using var t = TestEngine.Create();
        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        t.Frames(1);
        files.SaveTexture("huge", ClaimingPng(width, height), allowOverwrite: true, useNamesList: false);

        Assert.False(files.TryLoadTexture("huge", out var texture, useNamesList: false));

        Assert.Null(texture);
        Assert.Contains(t.Errors, e => e.Message.Contains("refused before decoding", StringComparison.Ordinal));
    }

    /// <summary>A PNG signature and header claiming the size, and nothing else: no pixels to read.</summary>
    private static byte[] ClaimingPng(int width, int height)
    {
        // Signature, chunk length, chunk type, 13 header bytes and checksum make 33 bytes; the
        // checksum stays zero.
        var png = new byte[8 + 4 + 4 + 13 + 4];
        new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }.CopyTo(png, 0);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // Eight bits per channel, then colour type 6, which is RGBA.
        png[24] = 8;
        png[25] = 6;
        return png;
    }
}
