/*
 * Checks that values given per screen class, or computed from a ratio, reach the right property of
 * the right component. The tests with handlers set them up inside a build scope, run one frame for
 * them to apply their value, and read the result back from the component they drive. The range
 * scaler is checked as a plain calculation, without an engine.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>The view's screen handlers pick their value by the screen's class without its orientation.</summary>
public sealed class ScreenHandlerTests
{
    // Ratios exactly at a bound count as the longer class.
    [Theory]
    [InlineData(1024, 768, UScreenType.Tablet)]
    [InlineData(1599, 1000, UScreenType.Tablet)]
    [InlineData(1600, 1000, UScreenType.Long)]
    [InlineData(1280, 720, UScreenType.Long)]
    [InlineData(2000, 1000, UScreenType.VeryLong)]
    [InlineData(1536, 2048, UScreenType.Tablet)]
    [InlineData(625, 1000, UScreenType.Long)]
    [InlineData(720, 1280, UScreenType.Long)]
    [InlineData(500, 1000, UScreenType.VeryLong)]
    [InlineData(1000, 1000, UScreenType.Tablet)]
    public void Every_screen_handler_is_a_screen_fitter_that_applies_the_value_of_the_screens_class(int width, int height, UScreenType expected)
    {
        using var t = TestEngine.Create(width, height);
        // The class's numeric value picks the expected entry, so this relies on the order tablet
        // 0, long 1, very long 2. A 1536 by 2048 screen has a ratio of 1.33 on its longer side,
        // hence index 0 and the value 10.
        var index = (int)expected;
        float[] values = [10f, 20f, 30f];
        var obj = new SceneObject("View");
        UiText text;
        UiHorizontalLayout layout;
        UiCircularList list;
        UiScaler scaler;
        // The element type is a check in itself: adding a handler compiles only if it derives from
        // the screen fitter base.
        var handlers = new List<ScreenTypeFitterBase>();
        using (Objects.BeginBuild())
        {
            obj.AddComponent<UiRect>();
            text = obj.AddComponent<UiText>()!;
            // The row and the list are separate objects because their handlers look for a layout
            // or a list beside them, not on the main object.
            var row = new SceneObject("Row");
            row.AddComponent<UiRect>();
            layout = row.AddComponent<UiHorizontalLayout>()!;
            scaler = obj.AddComponent<UiScaler>()!;
            var child = new SceneObject("List", obj.Transform);
            child.AddComponent<UiRect>();
            list = child.AddComponent<UiCircularList>()!;
            handlers.Add(Handler<AFCFontSizeToScreen, int>(obj, 10, 20, 30));
            handlers.Add(Handler<AFCScaleToScreen, float>(obj, 1f, 2f, 3f));
            // The second number is 1 for sizes and 2 for positions, so a handler writing to the
            // wrong property would be caught.
            handlers.Add(Handler<AFCSizeDeltaToScreen, Vector2>(obj, new(10f, 1f), new(20f, 1f), new(30f, 1f)));
            handlers.Add(Handler<AFCPositionToScreen, Vector2>(obj, new(10f, 2f), new(20f, 2f), new(30f, 2f)));
            handlers.Add(Handler<AFCLayoutGroupSpacingToScreen, float>(row, 10f, 20f, 30f));
            handlers.Add(Handler<AFCCircularListDensityPerScreen, float>(child, 1f, 2f, 3f));
            // Holds two sets of values, a resolution and a match for each class, so it is filled
            // in directly instead of through Handler.
            var scaling = obj.AddComponent<AFCCanvasScalerToScreen>()!;
            (scaling._tablet, scaling._long, scaling._veryLong) = (new(1000f, 500f), new(2000f, 500f), new(3000f, 500f));
            (scaling._tabletMatch, scaling._longMatch, scaling._veryLongMatch) = (0f, 0.5f, 1f);
            handlers.Add(scaling);
        }

        t.Frames(1);

        Assert.Equal((int)values[index], text.FontSize);
        Assert.Equal(new Vector3(index + 1f), obj.Transform.LocalScale);
        Assert.Equal(new Vector2(values[index], 1f), obj.GetComponent<UiRect>()!.SizeDelta);
        Assert.Equal(new Vector2(values[index], 2f), obj.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(values[index], layout.Spacing);
        Assert.Equal(index + 1f, list.BoxDensity);
        Assert.Equal(new Vector2((index + 1) * 1000f, 500f), scaler.ReferenceResolution);
        // Gives 0, 0.5 and 1 for the three classes, the matches set above.
        Assert.Equal(index * 0.5f, scaler.WidthHeightBlend);
        Assert.Equal(expected, Utils.GetUScreenType());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_padding_handlers_replace_the_padding_or_only_its_top_and_bottom()
    {
        // A ratio of 2 makes this a very long screen, so only the third padding and the very long
        // edges count.
        using var t = TestEngine.Create(2000, 1000);
        UiVerticalLayout whole, topAndBottom;
        using (Objects.BeginBuild())
        {
            whole = new SceneObject("Whole").AddComponent<UiVerticalLayout>()!;
            whole.SceneObject.AddComponent<AFCLayoutGroupPaddingToScreen>()!.SetValues(default, default, new UiPadding(1f, 2f, 3f, 4f));
            topAndBottom = new SceneObject("TopAndBottom").AddComponent<UiVerticalLayout>()!;
            // The 7 and 8 on the sides must remain, while the zeros at top and bottom are replaced
            // by 5 and 6.
            topAndBottom.Padding = new UiPadding(7f, 8f, 0f, 0f);
            var edges = topAndBottom.SceneObject.AddComponent<AFCLayoutGroupToScreen>()!;
            (edges._topVeryLong, edges._bottomVeryLong) = (5, 6);
        }

        t.Frames(1);

        Assert.Equal(new UiPadding(1f, 2f, 3f, 4f), whole.Padding);
        Assert.Equal(new UiPadding(7f, 8f, 5f, 6f), topAndBottom.Padding);
    }

    /// <summary>
    /// Halfway between 1 and 2, the ratio 1.5 gives 5 out of 0 to 10; 0.5 and 3 are held at 0 and
    /// 10. When both bounds are equal there is no span to divide by, and the starting value 4 is
    /// returned although the ratio lies above.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 2f, 0f, 10f, 5f)]
    [InlineData(0.5f, 1f, 2f, 0f, 10f, 0f)]
    [InlineData(3f, 1f, 2f, 0f, 10f, 10f)]
    [InlineData(1.5f, 1f, 1f, 4f, 10f, 4f)]
    public void The_range_scaler_follows_the_ratio_between_its_bounds_and_holds_the_nearer_end_outside(float ratio, float from, float to, float valueFrom, float valueTo, float expected) =>
        Assert.Equal(expected, AFCCanvasScalerRangeToScreen.ValueAt(ratio, from, to, valueFrom, valueTo), 3);

    /// <summary>
    /// Against a screen of 800 by 200, a picture of 200 by 100 needs 4 times its width and 2 times
    /// its height. XY takes the larger, 4, and Y takes 2. For X, a picture 2000 wide would need
    /// 0.4, but it is never shrunk, so the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(EffectType.XY, 200f, 100f, 4f)]
    [InlineData(EffectType.Y, 200f, 100f, 2f)]
    [InlineData(EffectType.X, 200f, 100f, 4f)]
    [InlineData(EffectType.X, 2000f, 100f, 1f)]
    public void Fitting_to_the_screen_covers_it_matches_its_height_or_only_grows_to_its_width(EffectType effect, float width, float height, float expected)
    {
        using var t = TestEngine.Create();
        AFCFitToScreen fit;
        using (Objects.BeginBuild())
        {
            var screen = new SceneObject("Screen").AddComponent<UiRect>()!;
            // The fit measures this rectangle, not the engine's own screen size, so the expected
            // scales depend on these two numbers.
            screen.SizeDelta = new Vector2(800f, 200f);
            var obj = new SceneObject("Picture", screen.Transform);
            obj.AddComponent<UiRect>()!.SizeDelta = new Vector2(width, height);
            fit = obj.AddComponent<AFCFitToScreen>()!;
            fit._effectType = effect;
            fit._screen = screen;
            fit.CallType = CallType.FirstFrame;
        }

        t.Frames(1);

        Assert.Equal(new System.Numerics.Vector3(expected), fit.Transform.LocalScale);
    }

    /// <summary>
    /// Adds a handler and gives it its three values in one go. Call it inside a build scope, so
    /// that the values are set before the handler wakes. The constraint ties T to the handler's own
    /// value type.
    /// </summary>
    private static THandler Handler<THandler, T>(SceneObject obj, T tablet, T longer, T veryLong)
        where THandler : AFCScreenValueHandlerBase<T>, new()
    {
        var handler = obj.AddComponent<THandler>()!;
        handler.SetValues(tablet, longer, veryLong);
        return handler;
    }
}
