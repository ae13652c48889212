/*
 * Checks that TextureExport.ToPng and Texture2D.FromPng are inverses pixel for pixel, and that
 * unreadable bytes yield null with a single logged error.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class TexturePngTests
{
    [Fact]
    public void A_texture_survives_a_round_trip_through_png()
    {
        using var t = TestEngine.Create();
        // Unequal sides and pixels set off-centre would expose swapped axes or a flipped row
        // order.
        var texture = new Texture2D(3, 2, "original");
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        texture.SetPixel(2, 1, new Color32(10, 20, 30, 40));
        // Fully transparent black must also come back unchanged.
        texture.SetPixel(1, 1, new Color32(0, 0, 0, 0));

        var copy = Texture2D.FromPng(TextureExport.ToPng(texture), "copy");

        Assert.NotNull(copy);
        Assert.Equal((3, 2, "copy"), (copy.Width, copy.Height, copy.Name));
        Assert.Equal(texture.Pixels, copy.Pixels);
        Assert.Equal(new Color32(10, 20, 30, 40), copy.GetPixel(2, 1));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The rows cover no data, data that breaks off early, and data of another kind.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Bytes_that_are_no_png_give_null_and_one_error(byte[] bytes)
    {
        using var t = TestEngine.Create();

        Assert.Null(Texture2D.FromPng(bytes, "bad"));
        Assert.Single(t.Errors);
    }
}
