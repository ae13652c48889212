/*
 * Checks that TextureTrimmer cuts a texture to its visible pixels and reports where the cut lay in
 * the source. Each case marks pixels of a clear 4 x 4 texture as opaque, trims it, then compares
 * the size, the bounds and each copied pixel with the source.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using SpriteTrimming;

namespace Lumora.Tests.game_framework.core.visuals;

public sealed class TextureTrimmerTests
{
    /// <summary>
    /// Bounds run between pixel indices, not pixel edges: columns 1 to 2 give centre 1.5 and extent
    /// 0.5, though the result is 2 wide. With nothing visible, a 1 x 1 texture and zero bounds are
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("1,1 2,3", 2, 3, 1.5f, 2f, 0.5f, 1f)]
    [InlineData("3,0", 1, 1, 3f, 0f, 0f, 0f)]
    [InlineData("0,3 3,0", 4, 4, 1.5f, 1.5f, 1.5f, 1.5f)]
    [InlineData("", 1, 1, 0f, 0f, 0f, 0f)]
    public void A_texture_is_cut_to_the_box_around_its_visible_pixels(string visible, int width, int height, float centerX, float centerY, float extentX, float extentY)
    {
        using var t = TestEngine.Create();
        var source = new Texture2D(4, 4, "Source");
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                // Clear pixels keep a colour of their own, so a copy from the wrong place shows.
                source.SetPixel(x, y, new Color32((byte)(x * 40), (byte)(y * 40), 7, 0));
            }
        }

        var points = visible.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split(',').Select(int.Parse).ToArray()).ToArray();
        foreach (var p in points)
        {
            source.SetPixel(p[0], p[1], new Color32((byte)(p[0] * 40), (byte)(p[1] * 40), 200, 255));
        }

        var trimmed = TextureTrimmer.CreateTrimmedTexture(source, out var bounds)!;

        Assert.Equal((width, height), (trimmed.Width, trimmed.Height));
        Assert.Equal(new Vector3(centerX, centerY, 0f), bounds.Center);
        Assert.Equal(new Vector3(extentX, extentY, 0f), bounds.Extents);
        // Centre minus extent is the lowest visible index, 1.5 - 0.5 = 1 in the first case.
        var left = (int)bounds.Min.X;
        var bottom = (int)bounds.Min.Y;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Assert.Equal(source.GetPixel(left + x, bottom + y), trimmed.GetPixel(x, y));
            }
        }
    }
}
