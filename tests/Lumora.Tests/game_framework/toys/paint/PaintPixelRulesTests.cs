/*
 * Checks the pixel arithmetic of the paint toy: masks, colour buffers, how a stamp blends under
 * the paint modes, and where stamps fall along a stroke. The mask and buffer tests use bare
 * objects and read refusals from a LogProbe; the painting tests run in a TestEngine and read its
 * error list. Layer builds a sprite with a uniform brush at one pixel a unit, so expected pixels
 * can be worked out by hand, and StrokeLayer widens that brush for strokes.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmPaint;

namespace Lumora.Tests.game_framework.toys.paint;

public sealed class PaintPixelRulesTests
{
    private static readonly Color32 s_clear = new(0, 0, 0, 0);
    private static readonly Color32 s_ink = new(200, 100, 50, 255);

    [Fact]
    public void Masks_add_saturating_invert_and_refuse_blocks_past_their_far_edges_unchanged()
    {
        using var probe = new LogProbe();
        var mask = new LMask(4, 2, 200);
        // 200 + 100 would be 300, so the sum has to stop at 255 and not wrap round to 44.
        mask.AddMask(new LMask(4, 2, 100), 0, 0);
        Assert.All(mask.alphas!, a => Assert.Equal(255, a));

        // The arguments are value, x, y, width and height. Zeroing the whole mask first makes the
        // 255 below a result of Invert and not of the sum above.
        mask.OverrideMask(0, 0, 0, 4, 2);
        mask.Invert();
        Assert.All(mask.alphas!, a => Assert.Equal(255, a));

        // x 1 plus width 4 reaches 5 in a mask 4 wide. The block is refused whole, not clipped; a
        // clipped write would leave 7 in three columns.
        mask.OverrideMask(7, 1, 0, 4, 2);
        Assert.Contains(probe.Errors, e => e.Message == "OverrideMask(Value): x + width [5] out of bounds! TotalWidth [4]");
        mask.AddMask(new LMask(2, 3, 1), 0, 0);
        Assert.Contains(probe.Errors, e => e.Message == "OverrideMask: y + height [3] out of bounds! TotalHeight [2]");
        Assert.All(mask.alphas!, a => Assert.Equal(255, a));
    }

    [Fact]
    public void A_buffer_refuses_a_short_array_copies_array_only_and_rotates_by_nearest_source_pixel()
    {
        using var probe = new LogProbe();
        var texture = new Texture2D(4, 2);
        texture.SetPixel(3, 0, s_ink);
        var mirrored = LTexture.Create(texture);
        // A 4 x 2 buffer needs 8 entries. With 7 the call must log and write nothing, not fill the
        // first 7.
        var into = new Color32[7];
        mirrored.GetPixels(into);
        Assert.Contains(probe.Errors, e => e.Message == "GetPixels: arrayToFill is too small! arrayToFill.Length [7] and [8] is requied");
        Assert.All(into, c => Assert.Equal(s_clear, c));

        // An array-only copy has colours but no texture behind it, so Apply has nothing to write
        // to and logs instead.
        var copy = LTexture.CreateArrayOnly(mirrored);
        copy.Apply();
        Assert.Contains(probe.Errors, e => e.Message == "MyTexture is null! Maybe LTexture in arrayOnly mode!");

        TextureUtils.RotateLTexture(copy, 0f);
        Assert.Equal(mirrored.colors, copy.colors);

        // A quarter turn of a 4 x 2 buffer keeps the pixels that land inside it and fills the rest with transparent black.
        TextureUtils.RotateLTexture(copy, 90f);
        Assert.Contains(copy.colors!, c => c == s_clear);
        Assert.NotEqual(mirrored.colors, copy.colors);
    }

    /// <summary>
    /// The columns are mode, strength, brush alpha, starting pixel, mask alpha (null for no mask)
    /// and expected pixel; the paint colour is s_ink throughout. Strength 0.5 of 255 is 127.5, cut
    /// to 127. Constrained alpha works towards a level: 0.4 of 255 is 102, so 153 stays, while 51
    /// rises to 102 and the pixel keeps its own colour. Erase at full strength clears to zero even
    /// under a mask of 128, and PaintBrush ignores the ink and lays down the brush's white.
    /// </summary>
    public static TheoryData<PaintableTexture.Mode, float, byte, Color32, byte?, Color32> Rules => new()
    {
        // Paint over transparent takes the paint's colour outright, at the weight's share of its alpha.
        { PaintableTexture.Mode.PaintColor, 0.5f, 255, new Color32(0, 0, 0, 0), null, new Color32(200, 100, 50, 127) },
        { PaintableTexture.Mode.PaintColor, 0.5f, 255, new Color32(0, 0, 0, 255), null, new Color32(100, 50, 25, 255) },
        { PaintableTexture.Mode.PaintColor, 1f, 255, new Color32(0, 0, 0, 0), 128, new Color32(200, 100, 50, 128) },
        { PaintableTexture.Mode.PaintColor, 1f, 255, new Color32(0, 0, 0, 0), 0, new Color32(0, 0, 0, 0) },
        { PaintableTexture.Mode.PaintColor, 1f, 0, new Color32(9, 9, 9, 9), null, new Color32(9, 9, 9, 9) },
        { PaintableTexture.Mode.PaintConstrainedAlpha, 0.4f, 255, new Color32(10, 20, 30, 153), null, new Color32(10, 20, 30, 153) },
        { PaintableTexture.Mode.PaintConstrainedAlpha, 0.4f, 255, new Color32(10, 20, 30, 51), null, new Color32(10, 20, 30, 102) },
        { PaintableTexture.Mode.Erase, 1f, 255, new Color32(10, 20, 30, 255), 128, new Color32(0, 0, 0, 0) },
        { PaintableTexture.Mode.PaintBrush, 1f, 255, new Color32(0, 0, 0, 0), null, new Color32(255, 255, 255, 255) },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_stamp_blends_each_pixel_by_its_paint_mode_and_the_mask(PaintableTexture.Mode mode, float strength, byte brushAlpha, Color32 start, byte? maskAlpha, Color32 expected)
    {
        using var t = TestEngine.Create();
        var layer = Layer(2, 2, new Color32(255, 255, 255, brushAlpha));
        layer.SetMode(mode);
        layer.SetColor(s_ink);
        layer.SetBrushStrength(strength);
        if (maskAlpha is { } alpha)
        {
            layer.SetMask(new LMask(2, 2, alpha));
        }

        layer.GetLTexture()!.SetPixel(0, 0, start);
        Assert.True(layer.Paint(new Vector2(0.5f, 0.5f)));
        // The buffer and the texture must agree after a stamp; checking the buffer alone would
        // miss a result that never reached the texture.
        Assert.Equal(expected, layer.GetLTexture()!.GetPixel(0, 0));
        Assert.Equal(expected, layer.GetTexture()!.GetPixel(0, 0));
    }

    [Fact]
    public void Cover_paint_raises_its_coverage_by_half_a_stamp_and_finishes_the_pixel_on_the_third()
    {
        using var t = TestEngine.Create();
        var layer = Layer(2, 2, new Color32(255, 255, 255, 255));
        var source = new Texture2D(2, 2);
        source.WriteBlock(0, 0, 2, 2, [s_ink, s_ink, s_ink, s_ink]);
        layer.SetMode(PaintableTexture.Mode.PaintCover);
        layer.SetTexture(source);
        layer.SetBrushStrength(0.5f);

        // The second value is 127 plus half of the 128 still missing, which is 191. The fourth
        // stamp shows that a finished pixel no longer changes.
        var alphas = new List<byte>();
        for (var i = 0; i < 4; i++)
        {
            layer.Paint(new Vector2(0.5f, 0.5f));
            alphas.Add(layer.GetLTexture()!.GetPixel(0, 0).A);
        }

        // 127 after one stamp, then half way to opaque, then the whole source: coverage 127, 254, done.
        Assert.Equal([127, 191, 255, 255], alphas);
        Assert.Equal(s_ink, layer.GetLTexture()!.GetPixel(0, 0));
    }

    [Fact]
    public void A_stamp_over_the_edge_paints_the_clipped_part_and_one_wholly_outside_paints_nothing()
    {
        using var t = TestEngine.Create();
        var layer = Layer(4, 4, new Color32(255, 255, 255, 255), brushWidth: 3, brushHeight: 3);
        layer.SetMode(PaintableTexture.Mode.PaintColor);
        layer.SetColor(s_ink);

        // A brush 3 wide reaches one pixel to either side of its centre, so at x = -9 it ends
        // short of the layer.
        Assert.False(layer.Paint(new Vector2(-9f, 1f)));
        Assert.True(layer.Paint(new Vector2(0f, 0f)));
        // Around pixel (0, 0) the brush covers -1 to 1 both ways, and 0 to 1 is left after
        // clipping. In rows of 4 those are indices 0, 1, 4 and 5.
        var painted = Enumerable.Range(0, 16).Where(i => layer.GetLTexture()!.colors![i].A == 255).ToArray();
        Assert.Equal([0, 1, 4, 5], painted);
    }

    /// <summary>
    /// Stamps lie 20 apart and the stroke begins at -50. A jump of 20 does not exceed the spacing,
    /// so only its end is stamped. For 50 the fill rounds 2.5 steps up to three, -30, -10 and 10,
    /// and then stamps the end at 0; for 21 it takes two, -30 and -10, and then the end at -29.
    /// </summary>
    [Theory]
    [InlineData(20f, new float[] { -30f })]
    [InlineData(50f, new float[] { -30f, -10f, 10f, 0f })]
    [InlineData(21f, new float[] { -30f, -10f, -29f })]
    public void A_stroke_fills_a_long_jump_with_stamps_a_spacing_apart_the_last_up_to_one_beyond(float jump, float[] expected)
    {
        using var t = TestEngine.Create();
        var layer = StrokeLayer();
        var stamps = new List<float>();
        layer.APIPaintingStart();
        layer.APIPaintingPaint(new Vector2(-50f, 0f));
        // Hooked up after the first paint, so the stamp at -50 is not in the list.
        layer.OnPaintPositionAction = p => stamps.Add(p.X);
        layer.APIPaintingPaint(new Vector2(-50f + jump, 0f));
        Assert.Equal(expected, stamps.ToArray());
    }

    [Fact]
    public void A_jump_needing_more_than_ten_thousand_stamps_is_refused_and_paints_nothing()
    {
        using var t = TestEngine.Create();
        var layer = StrokeLayer();
        layer.APIPaintingStart();
        layer.APIPaintingPaint(new Vector2(-50f, 0f));
        var stamps = 0;
        layer.OnPaintPositionAction = _ => stamps++;
        layer.APIPaintingPaint(new Vector2(-50f + (20f * 10_001f), 0f));
        Assert.Equal(0, stamps);
        Assert.Contains(t.Errors, e => e.Message.Contains("Something went wrong!"));

        // The last position stays, so the stroke goes on from where it was.
        layer.APIPaintingPaint(new Vector2(-30f, 0f));
        // From -50 this is a single spacing, hence one stamp; from the refused far point it would
        // take thousands.
        Assert.Equal(1, stamps);
    }

    [Fact]
    public void Settings_out_of_range_are_refused_or_capped_with_a_message()
    {
        using var t = TestEngine.Create();
        var layer = new SceneObject("Layer").AddComponent<PaintableTexture>();
        layer.SetColor(s_ink);
        Assert.Null(layer.GetLTexture());
        Assert.Contains(t.Errors, e => e.Message.Contains("Please use SetSize or SetTexture first."));

        layer.SetSize(4, 4);
        layer.SetMode(PaintableTexture.Mode.PaintTexture);
        layer.SetTexture(new Texture2D(4, 4));
        // A source of the same size as the layer is already too large here; it has to be strictly
        // smaller.
        layer.SetPaintSingleAndPosition(true, 0, 0);
        Assert.Contains(t.Errors, e => e.Message.Contains("The texture you are painting from must be smaller than the texture you are painting on!"));
    }

    private static PaintableTexture Layer(int width, int height, Color32 brushPixel, int brushWidth = 1, int brushHeight = 1)
    {
        var obj = new SceneObject("Layer");
        PaintableTexture layer;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>();
            layer = obj.AddComponent<PaintableTexture>();
            layer._environmentType = PaintableTexture.EnvironmentType.Sprite;
        }

        // The scale is set before the size. At one pixel a unit, a paint position in units can be
        // read as a pixel position.
        layer.SetPixelsPerUnit(1);
        layer.SetSize(width, height);
        layer.SetClearColor(s_clear);
        var brush = LTexture.CreateArrayOnly(brushWidth, brushHeight);
        Array.Fill(brush.colors!, brushPixel);
        layer.SetBrush(brush);
        return layer;
    }

    // 200 x 4 pixels at one pixel a unit; a brush 192 wide spaces its stamps 20 units apart.
    private static PaintableTexture StrokeLayer()
    {
        var layer = Layer(200, 4, new Color32(255, 255, 255, 255), brushWidth: 192);
        layer.SetMode(PaintableTexture.Mode.PaintColor);
        layer.SetColor(s_ink);
        return layer;
    }
}
