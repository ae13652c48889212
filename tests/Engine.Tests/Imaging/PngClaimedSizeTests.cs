/*
 * Checks that the decoder weighs the claimed size against the compressed data before it allocates.
 * False claims carry just a two-byte IDAT, while honest ones carry real zero rows that deflate
 * very well and must still decode. The bytes allocated during the call show whether a refusal came
 * early enough.
 */
using Engine.Imaging;

namespace Engine.Tests.Imaging;

/// <summary>A PNG whose header claims far more pixels than its compressed data can hold costs nothing to refuse.</summary>
public sealed class PngClaimedSizeTests
{
    private const int GRAY = 0;
    private const int RGBA = 6;

    // Side, colour type, whether the rows are real (all zero, deflated) or two stray bytes, and whether it decodes.
    [Theory]
    [InlineData(8192, GRAY, false, false)]
    [InlineData(8192, RGBA, false, false)]
    [InlineData(1024, RGBA, false, false)]
    [InlineData(2048, RGBA, true, true)]
    [InlineData(64, GRAY, true, true)]
    public void A_claim_beyond_what_the_data_can_inflate_to_is_refused_before_its_buffers_are_taken(int side, int colorType, bool realRows, bool decodes)
    {
        using var t = TestEngine.Create();
        // One filter byte leads each row: 2048 RGBA pixels take 8193 bytes.
        var rowBytes = 1 + side * (colorType == RGBA ? 4 : 1);
        var png = realRows
            ? TestPngWriter.Build(side, side, colorType, 8, new byte[rowBytes * side])
            : TestPngWriter.Assemble([("IHDR", Header(side, colorType)), ("IDAT", [0x78, 0x9C]), ("IEND", [])]);

        // The counter covers this thread alone, so tests running beside this one do not disturb
        // it. The PNG is built beforehand and is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(decodes, PngCodec.TryDecode(png, out var width, out _, out var rgba));
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        if (decodes)
        {
            Assert.Equal(side, width);
            Assert.Equal(side * side * 4, rgba.Length);
        }
        else
        {
            // The claimed pixels would need far more: 4 MiB for the RGBA side of 1024, 256 MiB for
            // 8192.
            Assert.True(taken < 64 * 1024, $"{taken} bytes taken to refuse a {png.Length}-byte PNG");
            Assert.Contains(t.Errors, e => e.Message.Contains("too few for its size", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// IHDR data: width, height, bit depth and colour type. The last three bytes stay zero, which
    /// also means not interlaced.
    /// </summary>
    private static byte[] Header(int side, int colorType)
    {
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;
        header[9] = (byte)colorType;
        return header;
    }
}
