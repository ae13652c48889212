/*
 * Exercises Texture2D as a store of pixels: encoding and decoding, block access, bilinear
 * sampling, formats, resizing and copying. Operations that can fail report it through their return
 * value and one logged error, and the tests check that a refused call leaves the texture as it
 * was. Version is compared before and after to tell whether the content counts as changed. Most
 * tests create a TestEngine first, because its Errors list is where those logged errors are read.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    private static readonly Color32 s_coral = new(255, 127, 110, 255);
    /// <summary>
    /// The half-transparent alpha makes the checker pictures cover more than opaque pixels in round
    /// trips and copies.
    /// </summary>
    private static readonly Color32 s_teal = new(63, 184, 175, 128);

    [Fact]
    public void Png_round_trips_every_pixel_and_jpeg_keeps_size_and_colour_closely()
    {
        using var t = TestEngine.Create();
        var texture = Checker(8, 6);

        // Starts at another size than the picture, so Decode has to resize it to 8 by 6.
        var decoded = new Texture2D(2, 2);
        Assert.True(decoded.Decode(texture.ToPng()));
        Assert.Equal((8, 6), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);

        // JPEG is lossy, so a single flat colour is used and each channel may be off by up to 4; a
        // checker pattern would stray much further at its edges.
        var flat = new Texture2D(16, 16);
        flat.Fill(s_coral);
        var jpeg = flat.ToJpeg(90);
        Assert.True(Texture2D.LooksLikeJpeg(jpeg));
        var fromJpeg = Texture2D.FromImage(jpeg)!;
        Assert.Equal((16, 16), (fromJpeg.Width, fromJpeg.Height));
        var c = fromJpeg.GetPixel(8, 8);
        Assert.True(Math.Abs(c.R - 255) <= 4 && Math.Abs(c.G - 127) <= 4 && Math.Abs(c.B - 110) <= 4, $"jpeg colour {c}");
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, 0, 0 })]
    [InlineData(new byte[0])]
    public void Undecodable_bytes_are_refused_and_the_texture_stays_as_it_was(byte[] bytes)
    {
        using var t = TestEngine.Create();
        var texture = Checker(3, 2);
        // A copy is needed here: if Pixels hands out the live array, comparing it with itself
        // would pass whatever Decode did.
        var before = (byte[])texture.Pixels.Clone();
        var version = texture.Version;

        Assert.False(texture.Decode(bytes));

        Assert.Equal((3, 2, version), (texture.Width, texture.Height, texture.Version));
        Assert.Equal(before, texture.Pixels);
        // Counted before the FromImage call below, so nothing that call logs can disturb the
        // count.
        Assert.Single(t.Errors);
        Assert.Null(Texture2D.FromImage(bytes));
    }

    [Fact]
    public void A_cut_or_scrambled_jpeg_is_refused_or_read_without_hanging()
    {
        using var t = TestEngine.Create();
        var source = new Texture2D(32, 32);
        source.Fill(s_coral);
        var jpeg = source.ToJpeg();
        var texture = new Texture2D(2, 2);

        // Half a file must be refused outright, leaving the 2 by 2 texture at its size.
        Assert.False(texture.Decode(jpeg[..(jpeg.Length / 2)]));
        Assert.Equal((2, 2), (texture.Width, texture.Height));

        // Scan bytes scrambled but the file still ends properly: decoded to something of the right size.
        var scrambled = (byte[])jpeg.Clone();
        // The fixed seed gives the same damage on every run.
        var random = new Random(7);
        // Stops two bytes short to keep the end marker. The upper bound of Next is exclusive, so
        // 255, the byte that opens a JPEG marker, is never written.
        for (var i = scrambled.Length / 2; i < scrambled.Length - 2; i++)
        {
            scrambled[i] = (byte)random.Next(0, 255);
        }

        // Either answer is accepted for damaged scan data; only a claimed success must have the
        // right size.
        if (texture.Decode(scrambled))
        {
            Assert.Equal((32, 32), (texture.Width, texture.Height));
        }
    }

    [Fact]
    public void Blocks_write_and_read_row_major_from_their_bottom_row_and_refuse_what_does_not_fit()
    {
        using var t = TestEngine.Create();
        var texture = new Texture2D(4, 4);
        // Six colours for a block 3 wide and 2 high: the first three fill y = 2 from x = 1, and
        // the fourth starts the row above at (1, 3).
        var block = new[] { s_coral, s_teal, new Color32(1, 2, 3, 4), new Color32(5, 6, 7, 8), new Color32(9, 9, 9, 9), new Color32(0, 0, 0, 255) };

        Assert.True(texture.WriteBlock(1, 2, 3, 2, block));

        Assert.Equal(s_coral, texture.GetPixel(1, 2));
        Assert.Equal(new Color32(5, 6, 7, 8), texture.GetPixel(1, 3));
        Assert.Equal(block, texture.ReadBlock(1, 2, 3, 2));
        Assert.Equal(s_teal.ToColor(), texture.ReadFloats(2, 2, 1, 1)[0]);
        Assert.Empty(t.Errors);

        // Each call fails for its own reason: 2 + 3 passes the width of 4, 3 + 2 passes the
        // height, and a 3 by 3 block needs 9 colours where 6 are given. With the refused read
        // after them that makes four errors.
        Assert.False(texture.WriteBlock(2, 2, 3, 2, block));
        Assert.False(texture.WriteBlock(1, 3, 3, 2, block));
        Assert.False(texture.WriteBlock(0, 0, 3, 3, block));
        Assert.Empty(texture.ReadBlock(0, 0, 5, 1));
        Assert.Contains("x + width [5] out of bounds", t.Errors.Last().Message);
        Assert.Equal(4, t.Errors.Count());
        Assert.Equal(s_coral, texture.GetPixel(1, 2));
    }

    // A 2x2 texture: bottom row black, white; top row red, blue. Samples at pixel centres and between them.
    [Theory]
    [InlineData(0.25f, 0.25f, TextureWrap.Clamp, 0f, 0f, 0f)]
    [InlineData(0.75f, 0.25f, TextureWrap.Clamp, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, TextureWrap.Clamp, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.5f, TextureWrap.Clamp, 0.5f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, TextureWrap.Clamp, 0.5f, 0.25f, 0.5f)]
    [InlineData(0f, 0f, TextureWrap.Clamp, 0f, 0f, 0f)]
    [InlineData(0f, 0.25f, TextureWrap.Repeat, 0.5f, 0.5f, 0.5f)]
    [InlineData(1.25f, 0.75f, TextureWrap.Repeat, 1f, 0f, 0f)]
    public void Bilinear_samples_blend_the_four_nearest_pixel_centres(float u, float v, TextureWrap wrap, float r, float g, float b)
    {
        var texture = new Texture2D(2, 2) { Wrap = wrap };
        texture.SetPixel(0, 0, new Color32(0, 0, 0, 255));
        texture.SetPixel(1, 0, new Color32(255, 255, 255, 255));
        texture.SetPixel(0, 1, new Color32(255, 0, 0, 255));
        texture.SetPixel(1, 1, new Color32(0, 0, 255, 255));

        // Pixel centres lie at 0.25 and 0.75. At (0.5, 0.5) all four weigh a quarter, so green is
        // 1 / 4 = 0.25, from white alone. At u = 0, Repeat blends black with white from the far
        // side, while Clamp stays black.
        var c = texture.SampleBilinear(u, v);

        Assert.Equal(r, c.R, 0.01f);
        Assert.Equal(g, c.G, 0.01f);
        Assert.Equal(b, c.B, 0.01f);
    }

    [Fact]
    public void Formats_keep_what_they_hold_and_built_ins_have_their_sizes()
    {
        using var t = TestEngine.Create();
        var rgb = new Texture2D(2, 2, TextureFormat.RGB24);
        // RGB24 stores no alpha, so the 0.2 is lost and the pixel reads back opaque; Alpha8 below
        // keeps only the alpha and reads back as white.
        rgb.WritePixel(0, 0, new Color(1f, 0f, 0f, 0.2f));
        var alpha = new Texture2D(2, 2, TextureFormat.Alpha8);
        alpha.SetPixel(1, 1, new Color32(10, 20, 30, 40));

        Assert.Equal(new Color32(255, 0, 0, 255), rgb.GetPixel(0, 0));
        Assert.Equal(255, rgb.GetPixel(1, 1).A);
        Assert.Equal(new Color32(255, 255, 255, 40), alpha.GetPixel(1, 1));
        Assert.Equal((4, 4, new Color32(255, 255, 255, 255)), (Texture2D.White.Width, Texture2D.White.Height, Texture2D.White.GetPixel(3, 3)));
        Assert.Equal((1, 1, 0), (Texture2D.Transparent.Width, Texture2D.Transparent.Height, (int)Texture2D.Transparent.GetPixel(0, 0).A));
        Assert.Same(Texture2D.White, Texture2D.White);
    }

    [Fact]
    public void Resize_and_copies_check_sizes()
    {
        using var t = TestEngine.Create();
        var texture = Checker(2, 2);
        var version = texture.Version;

        Assert.True(texture.Resize(3, 5));
        // 3 * 5 pixels at 4 bytes each give 60.
        Assert.Equal((3, 5, 60), (texture.Width, texture.Height, texture.Pixels.Length));
        Assert.True(texture.Version > version);
        Assert.False(texture.Resize(0, 5));
        Assert.False(texture.Resize(3, Texture2D.MAX_SIZE + 1));
        // The texture is 3 by 5 by now, so a 2 by 2 source does not match; this is the third
        // refusal and third error.
        Assert.False(texture.CopyFrom(Checker(2, 2)));

        var source = Checker(3, 5);
        Assert.True(texture.CopyFrom(source));
        Assert.Equal(source.Pixels, texture.Pixels);
        Assert.Equal(3, t.Errors.Count());

        // Unlike Resize, the constructor clamps a bad size into 1 to MAX_SIZE, and logs one error
        // even when both sides are wrong.
        var clamped = new Texture2D(-4, 9000);
        Assert.Equal((1, Texture2D.MAX_SIZE), (clamped.Width, clamped.Height));
        Assert.Equal(4, t.Errors.Count());
    }

    /// <summary>
    /// Neighbours always differ in colour, so a shift by one pixel shows up in a comparison.
    /// </summary>
    private static Texture2D Checker(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? s_coral : s_teal);
            }
        }

        return texture;
    }
}
