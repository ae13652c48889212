/*
 * Pins down the stencil states that shape masks give to draw commands. Two of the tests build a
 * small canvas tree on a headless engine, run a frame and read back the quads the backend
 * recorded; the last calls the renderer's depth-to-value helpers directly. Order counts as much as
 * value, because a mask has to mark the stencil before its subtree draws and undo that mark
 * afterwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using static Engine.Tests.Ui.UiFixtures;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Ui;

public sealed class UiMaskStencilTests
{
    [Fact]
    public void Nested_shape_masks_mark_255_then_254_and_give_the_values_back_after_their_subtrees()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var outer = AddImage(canvas, "outer", Vector2.Zero, new Vector2(200f, 200f));
        outer.SceneObject.AddComponent<UiShapeMask>();
        var inner = AddImage(outer, "inner", Vector2.Zero, new Vector2(100f, 100f));
        // With its graphic hidden, the inner mask yields marks alone, so the expected list has no
        // plain "inner" entry, while "outer" is drawn once before its mark.
        inner.SceneObject.AddComponent<UiShapeMask>().ShowMaskGraphic = false;
        var deep = AddImage(inner, "deep", Vector2.Zero, new Vector2(50f, 50f));
        var beside = AddImage(outer, "beside", new Vector2(60f, 0f), new Vector2(20f, 20f));
        var after = AddImage(canvas, "after", Vector2.Zero, new Vector2(20f, 20f));
        var names = new Dictionary<int, string>();
        foreach (var image in new[] { outer, inner, deep, beside, after })
        {
            names[image.InstanceId] = image.SceneObject.Name;
        }

        t.Frames();

        var draws = t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Quad)
            .Select(c => $"{names[c.SourceId]}{(c.StencilOnly ? " mark" : string.Empty)} {c.Stencil.Reference} {c.Stencil.Compare} {c.Stencil.Pass}");
        // Inside both shapes the stencil runs 0, 255, 254, 255, 0. The increment after "deep" is
        // what lets "beside", a sibling of the inner mask, pass its test against 255.
        Assert.Equal(
            new[]
            {
                "outer 0 Disabled Keep",
                "outer mark 255 Always Replace",
                "inner mark 255 Equal DecrementSaturate",
                "deep 254 Equal Keep",
                "inner mark 254 Equal IncrementSaturate",
                "beside 255 Equal Keep",
                "outer mark 255 Equal Zero",
                "after 0 Disabled Keep",
            },
            draws);
    }

    [Fact]
    public void A_graphic_with_a_stencil_writing_material_writes_its_own_reference_inside_a_mask()
    {
        using var t = TestEngine.Create();
        var canvas = AddCanvas();
        var screen = AddImage(canvas, "screen", Vector2.Zero, new Vector2(200f, 200f));
        screen.SceneObject.AddComponent<UiShapeMask>();
        var fill = AddImage(screen, "fill", Vector2.Zero, new Vector2(50f, 50f));
        // The sum is 141, unlike the 255 that a plain graphic at this depth is tested against, so
        // the assertion shows the material's own state won.
        fill.Material = Rendering.TestShaders.StencilWriter(Shaders.Get(BuiltInShaders.UI_DEFAULT)!, 129 + 10 + 2);
        fill.Material.Color = new Color(0.5f, 1f, 1f, 1f);

        t.Frames();

        var quad = Assert.Single(QuadsOf(t, fill));
        Assert.Equal(new StencilState(141, StencilCompare.Always, StencilOperation.Replace), quad.Stencil);
        Assert.Same(fill.Material, quad.Material);
        Assert.Equal(0.5f, quad.Color.R);
    }

    [Fact]
    public void Mask_values_count_down_from_255()
    {
        // Depth 0 means no mask and a disabled test; from depth 1 on the value is 256 minus the
        // depth.
        Assert.Equal(new byte[] { 0, 255, 254, 253 }, new[] { 0, 1, 2, 3 }.Select(UiRenderer.MaskValue));
        Assert.Equal(new StencilState(255, StencilCompare.Equal, StencilOperation.Keep), UiRenderer.MaskTest(1));
        Assert.False(UiRenderer.MaskTest(0).IsEnabled);
    }
}
