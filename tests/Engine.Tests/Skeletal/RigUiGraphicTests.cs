/*
 * Checks the quads that RigUiGraphic sends to the canvas for a skeleton. AddGraphic builds a
 * canvas, a child with a RigPlayer and the graphic on the same object; a test then runs a frame
 * and reads the quads back with QuadsOf. A frame has to run after each change before its effect
 * can be read.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Ui;
using static Engine.Tests.Skeletal.RigScene;
using static Engine.Tests.Ui.UiFixtures;

namespace Engine.Tests.Skeletal;

public sealed class RigUiGraphicTests
{
    [Fact]
    public void The_skeleton_draws_through_the_canvas_from_the_rect_pivot_with_each_page_texture()
    {
        using var t = TestEngine.Create();
        var data = LoadData(t);
        var graphic = AddGraphic(data, new Vector2(200f, 200f), skin: "Outfit/Red");
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);

        t.Frames(1);

        // A triangle is drawn as a quad whose last corner is doubled (P2 equals P3), so an image
        // takes two quads: four here on the first page, two on the second. The two instructions
        // match those two runs.
        var quads = QuadsOf(t, graphic);
        var pages = data.Atlas!.Pages;
        Assert.Equal(6, quads.Length);
        Assert.Equal([pages[0].Image, pages[0].Image, pages[0].Image, pages[0].Image, pages[1].Image, pages[1].Image], quads.Select(q => q.Texture));

        // The canvas centre is the rect's pivot; the body's first corner is at (0.25, 0.5) skeleton units, 100 pixels each,
        // and shows the bottom-left of the red body, 100 page pixels down.
        AssertNear(new Vector2(665f, 410f), quads[0].P0);
        AssertNear(new Vector2(0f, 100f / 128f), quads[0].Uv0, 1e-4f);
        Assert.Equal(0.5f, quads[0].Color.A, 3);
        Assert.Equal(quads[0].P2, quads[0].P3);
        Assert.True(graphic.DrawIndex >= 0);
        Assert.Equal(2, graphic.Instructions.Count);
    }

    [Fact]
    public void Fit_to_rect_scales_and_centres_the_skeleton_inside_its_rect()
    {
        using var t = TestEngine.Create();
        var graphic = AddGraphic(LoadData(t), new Vector2(100f, 60f));
        graphic.FitToRect = true;

        t.Frames(1);

        var corners = QuadsOf(t, graphic).SelectMany(q => new[] { q.P0, q.P1, q.P2, q.P3 }).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        // A 100 × 60 rect centred at (640, 360) spans 590 to 690 by 330 to 390. A scale that keeps
        // proportions fills just one side in general, hence the either-or in the next assert.
        Assert.True(min.X >= 590f - 0.01f && max.X <= 690f + 0.01f && min.Y >= 330f - 0.01f && max.Y <= 390f + 0.01f, $"{min} {max}");
        Assert.True(MathF.Abs(max.Y - min.Y - 60f) < 0.01f || MathF.Abs(max.X - min.X - 100f) < 0.01f, $"{min} {max}");
        AssertNear(new Vector2(640f, 360f), (min + max) / 2f, 0.01f);
    }

    [Fact]
    public void A_replaced_region_draws_the_whole_new_texture_until_it_is_given_back()
    {
        using var t = TestEngine.Create();
        var data = LoadData(t);
        var graphic = AddGraphic(data, new Vector2(200f, 200f));
        var picture = new Texture2D(32, 16, "downloaded");

        graphic.ReplaceRegion("body", picture);
        t.Frames(1);

        var quads = QuadsOf(t, graphic);
        Assert.Equal([picture, picture, data.Atlas!.Pages[0].Image, data.Atlas.Pages[0].Image], quads.Select(q => q.Texture));
        // The region's corner now maps to the corner of the whole 32 × 16 picture, while its place
        // on screen stays (665, 410): the new texture's size does not change the geometry.
        AssertNear(new Vector2(0f, 1f), quads[0].Uv0, 1e-4f);
        AssertNear(new Vector2(665f, 410f), quads[0].P0);

        graphic.ReplaceRegion("body", null);
        t.Frames(1);
        Assert.All(QuadsOf(t, graphic), q => Assert.Same(data.Atlas.Pages[0].Image, q.Texture));
    }

    private static RigUiGraphic AddGraphic(RigData data, Vector2 size, string? skin = null)
    {
        var canvas = AddCanvas();
        // The zero offset puts the pivot at the canvas centre, (640, 360), which the expected
        // positions build on.
        var obj = AddChild(canvas, "rig", Vector2.Zero, size);
        var player = obj.AddComponent<RigPlayer>();
        player.InitialSkin = skin;
        player.Data = data;
        return obj.AddComponent<RigUiGraphic>();
    }
}
