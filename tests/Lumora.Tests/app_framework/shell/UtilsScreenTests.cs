using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class UtilsScreenTests
{
    [Theory]
    // width, height, class, orientation-free class, landscape, portrait, wide, very wide, tall, very tall
    [InlineData(2400, 1080, ScreenType.VeryWide, UScreenType.VeryLong, true, false, true, true, false, false)]
    [InlineData(1920, 1080, ScreenType.Wide, UScreenType.Long, true, false, true, false, false, false)]
    [InlineData(2048, 1536, ScreenType.LandscapeTablet, UScreenType.Tablet, true, false, false, false, false, false)]
    [InlineData(1080, 2400, ScreenType.VeryTall, UScreenType.VeryLong, false, true, false, false, true, true)]
    [InlineData(1080, 1920, ScreenType.Tall, UScreenType.Long, false, true, false, false, true, false)]
    [InlineData(1536, 2048, ScreenType.PortraitTablet, UScreenType.Tablet, false, true, false, false, false, false)]
    [InlineData(2000, 1000, ScreenType.VeryWide, UScreenType.VeryLong, true, false, true, true, false, false)]
    [InlineData(1600, 1000, ScreenType.Wide, UScreenType.Long, true, false, true, false, false, false)]
    [InlineData(1599, 1000, ScreenType.LandscapeTablet, UScreenType.Tablet, true, false, false, false, false, false)]
    [InlineData(1000, 2000, ScreenType.VeryTall, UScreenType.VeryLong, false, true, false, false, true, true)]
    [InlineData(1000, 1600, ScreenType.Tall, UScreenType.Long, false, true, false, false, true, false)]
    [InlineData(1000, 1599, ScreenType.PortraitTablet, UScreenType.Tablet, false, true, false, false, false, false)]
    [InlineData(1000, 1000, ScreenType.PortraitTablet, UScreenType.Tablet, false, false, false, false, false, false)]
    public void Screens_are_classed_by_width_over_height_with_each_bound_in_the_longer_class(
        int width, int height, ScreenType expected, UScreenType expectedU, bool landscape, bool portrait, bool wide, bool veryWide, bool tall, bool veryTall)
    {
        using var t = TestEngine.Create(width, height);

        Assert.Equal(expected, Utils.GetScreenType());
        Assert.Equal(expectedU, Utils.GetUScreenType());
        Assert.Equal(
            (landscape, portrait, wide, veryWide, tall, veryTall),
            (Utils.IsLandscape(), Utils.IsPortrait(), Utils.IsWideScreen(), Utils.IsVeryWideScreen(), Utils.IsTallScreen(), Utils.IsVeryTallScreen()));
        Assert.Equal((float)width / height, Utils.GetScreenAspectRatio());
    }

    [Fact]
    public void The_class_follows_the_screen_when_it_turns()
    {
        using var t = TestEngine.Create(1920, 1080);

        t.Backend.Resize(1080, 1920);

        Assert.Equal(ScreenType.Tall, Utils.GetScreenType());
    }

    [Fact]
    public void An_impossible_screen_class_is_logged_and_counts_as_tablet()
    {
        using var t = TestEngine.Create();

        Assert.Equal(UScreenType.Tablet, Utils.ToUScreenType((ScreenType)9));
        Assert.Equal("No case found for screenType[9]", Assert.Single(t.Errors).Message);
    }

    [Theory]
    [InlineData(2000f, 1500f, 3f)]
    [InlineData(4000f, 1500f, 4f)]
    public void Content_is_scaled_to_cover_the_screen_never_letterboxed(float screenWidth, float screenHeight, float expectedScale)
    {
        using var t = TestEngine.Create();
        var screen = new SceneObject("Screen").AddComponent<UiRect>();
        screen.SizeDelta = new Vector2(screenWidth, screenHeight);
        var content = new SceneObject("Content").AddComponent<UiRect>();
        content.SizeDelta = new Vector2(1000f, 500f);

        Assert.Equal(expectedScale, Utils.FitUIContentToScreen(content.Transform, screen));
        Assert.Equal(new Vector3(expectedScale), content.Transform.LocalScale);

        var plain = new SceneObject("Plain");
        Assert.Equal(expectedScale, Utils.FitUIContentToScreen(plain.Transform, screen, new Vector4(0f, 0f, 1000f, 500f)));
    }

    [Fact]
    public void Content_without_any_size_is_left_as_it_is()
    {
        using var t = TestEngine.Create();
        var screen = new SceneObject("Screen").AddComponent<UiRect>();
        var plain = new SceneObject("Plain");
        plain.Transform.LocalScale = new Vector3(2f);

        Assert.Equal(2f, Utils.FitUIContentToScreen(plain.Transform, screen));
        Assert.Equal(new Vector3(2f), plain.Transform.LocalScale);
        Assert.EndsWith("No rect info to use!", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_rect_widens_to_its_text_and_the_text_shrinks_to_the_maximum_when_asked()
    {
        using var t = TestEngine.Create();
        var (rect, text) = MakeLabel(200f, 40);
        var preferred = text.PreferredWidth;
        Assert.True(preferred > 0f);

        // Wanted width 400 against a maximum of 300: the font shrinks to 40 * 300 / 400.
        var grew = Utils.FitRectTransfromWidthToText(rect, text, 400f - preferred, 300f, shrinkTextIfNeeded: true);

        Assert.Equal(100f, grew, 3);
        Assert.Equal(new Vector2(300f, 50f), rect.SizeDelta);
        Assert.Equal(30, text.FontSize);
    }

    [Fact]
    public void A_rect_wide_enough_for_its_text_and_margin_is_left_alone()
    {
        using var t = TestEngine.Create();
        var (rect, text) = MakeLabel(2000f, 40);

        Assert.Equal(0f, Utils.FitRectTransfromWidthToText(rect, text));
        Assert.Equal(new Vector2(2000f, 50f), rect.SizeDelta);
        Assert.Equal(40, text.FontSize);
    }

    [Fact]
    public void Component_searches_reach_inactive_parents_and_only_direct_children()
    {
        using var t = TestEngine.Create();
        var root = new SceneObject("Root").AddComponent<TestHost>();
        var child = new SceneObject("Child", root.Transform);
        var grandChild = new SceneObject("GrandChild", child.Transform);
        var other = new SceneObject("Other", root.Transform).AddComponent<TestHost>();
        grandChild.AddComponent<TestHost>();
        root.SceneObject.SetActive(false);

        Assert.Same(root, Utils.GetComponentInParentIncludeInactive<TestHost>(grandChild.Transform.Parent!.SceneObject));
        Assert.Equal(new[] { other }, Utils.GetComponentsInImmediateChildren<TestHost>(root.Transform));
        Assert.Null(Utils.GetComponentInParentIncludeInactive<UiRect>(grandChild));
    }

    private static (UiRect Rect, UiText Text) MakeLabel(float width, int fontSize)
    {
        var label = new SceneObject("Label");
        var rect = label.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(width, 50f);
        var text = label.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Text = "Hello there, friends";
        return (rect, text);
    }

    [Theory]
    [InlineData(150f, 0f)]
    [InlineData(500f, 0.5f)]
    [InlineData(850f, 1f)]
    [InlineData(990f, 1f)]
    [InlineData(20f, 0f)]
    public void The_centred_scroll_position_puts_the_element_in_the_middle_of_the_viewport_within_the_ends(float elementX, float expected)
    {
        using var t = TestEngine.Create();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>()!;
        var viewport = new SceneObject("Strip", canvas.Transform);
        viewport.AddComponent<UiRect>()!.SizeDelta = new Vector2(300f, 100f);
        var view = viewport.AddComponent<UiScrollView>()!;
        view.Vertical = false;
        var content = new SceneObject("Content", viewport.Transform).AddComponent<UiRect>()!;
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1000f, 100f));
        view.Content = content;
        var element = new SceneObject("Element", content.Transform).AddComponent<UiRect>()!;
        (element.AnchorMin, element.AnchorMax, element.SizeDelta, element.AnchoredPosition) = (Vector2.Zero, Vector2.Zero, new Vector2(40f, 40f), new Vector2(elementX, 50f));
        t.Frames(1);

        Assert.Equal(expected, Utils.GetScrollRectCenteredNormalizedPosition(view, element).X, 3);
    }
}
