/*
 * Checks that ScrollingIcons applies its scale to both icon templates and moves its scroll view at
 * a steady speed. The test builds a scroll view by hand, gives it to the strip, lets one frame
 * start things and measures the next 60.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class ScrollingIconsTests
{
    [Fact]
    public void The_icon_templates_are_scaled_once_and_the_strip_runs_at_a_hundred_units_a_second_over_the_scale()
    {
        using var t = TestEngine.Create();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>()!;
        var viewport = new SceneObject("Strip", canvas.Transform);
        viewport.AddComponent<UiRect>()!.SizeDelta = new Vector2(300f, 100f);
        var view = viewport.AddComponent<UiScrollView>()!;
        view.Vertical = false;
        // With inertia off, the strip is the one thing that moves the content.
        view.Inertia = false;
        var content = new SceneObject("Icons", viewport.Transform).AddComponent<UiRect>()!;
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1000f, 100f));
        view.Content = content;
        ScrollingIcons strip;
        // The references and the scale are set inside the build scope, so they are in place before
        // the strip starts.
        using (Objects.BeginBuild())
        {
            strip = new SceneObject("ScrollingIcons").AddComponent<ScrollingIcons>()!;
            (strip._scrollingIcons, strip._elementIconsUp, strip._elementIconsDown) = (view, Icons("Up"), Icons("Down"));
            strip.Scale = 2f;
        }

        t.Frames(1);
        var start = view.HorizontalNormalizedPosition;
        t.Frames(60);

        // In one second the position grows by 100 / 1000 / 2 = 0.05: the speed is divided by the
        // full content width, not by the 700 units that can scroll, and then by the scale.
        Assert.Equal(start + 100f / 1000f / 2f, view.HorizontalNormalizedPosition, 3);
        foreach (var icons in new[] { strip._elementIconsUp!, strip._elementIconsDown! })
        {
            // 50 doubled once. Scaling again in a later frame would have made it larger by now.
            Assert.Equal(100f, icons.GetComponent<UiLayoutHint>()!.MinWidth);
            Assert.Equal(new Vector3(2f, 2f, 2f), icons.Transform.LocalScale);
        }
    }

    private static ElementIcons Icons(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiLayoutHint>()!.MinWidth = 50f;
        return obj.AddComponent<ElementIcons>()!;
    }
}
