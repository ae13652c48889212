/*
 * Checks the components that place, scale, size or space an object according to the shape of the
 * screen. The engine is created with a width and height that fall into one class, such as Wide or
 * VeryTall, and Add then builds the component with its per-class values and runs one frame, after
 * which the object is read. Giving each class its own value lets the result tell which class was
 * chosen. Two tests also go the other way and store the object's current state as the values of
 * the current class. The last ones cover fitting to a screen rect and to a camera.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.screens;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// In landscape, 2048 by 1536 is a tablet, 1920 by 1080 is wide and 2400 by 1080 is very wide;
    /// the portrait rows are the same shapes turned. Each class has its own X, so 10, 20 or 30
    /// names the class that was used.
    /// </summary>
    [Theory]
    [InlineData(true, 2048, 1536, 10f)]
    [InlineData(true, 1920, 1080, 20f)]
    [InlineData(true, 2400, 1080, 30f)]
    [InlineData(false, 1536, 2048, 10f)]
    [InlineData(false, 1080, 1920, 20f)]
    [InlineData(false, 1080, 2400, 30f)]
    public void A_landscape_member_places_a_ui_rect_by_its_anchored_position_and_a_portrait_one_any_other_object_by_its_local_position_per_class(bool landscape, int width, int height, float expectedX)
    {
        using var t = TestEngine.Create(width, height);
        Vector3 placed;
        // The two branches read different properties: with a UI rect the place is in
        // AnchoredPosition, without one in LocalPosition. Both are brought to a Vector3 for one
        // check.
        if (landscape)
        {
            var member = Add<PositionToLandscapeScreen>(rect: true, m => (m._tablet, m._wide, m._veryWide) = (new(10f, 1f), new(20f, 1f), new(30f, 1f)));
            placed = new Vector3(member.GetComponent<UiRect>()!.AnchoredPosition, 0f);
        }
        else
        {
            var member = Add<PositionToPortraitScreen>(rect: false, m => (m._tablet, m._tall, m._veryTall) = (new(10f, 1f), new(20f, 1f), new(30f, 1f)));
            placed = member.Transform.LocalPosition;
        }

        Assert.Equal(new Vector3(expectedX, 1f, 0f), placed);
    }

    [Fact]
    public void The_scale_members_take_zero_as_it_is_while_the_universal_ones_keep_the_scale_for_it()
    {
        using var t = TestEngine.Create(1080, 1920);
        // Here 0 is a real value and shrinks the object to nothing. For the universal member 0
        // means that no scale was given, so its 2 stays while the position is still applied.
        var scale = Add<ScaleToPortraitScreen>(rect: false, m => m._tall = 0f);
        var universal = Add<UniversalRectTransfromToScreenPortrait>(rect: true, m =>
        {
            m.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            m._positionTall = new Vector2(5f, 6f);
        });

        Assert.Equal(Vector3.Zero, scale.Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 2f, 2f), universal.Transform.LocalScale);
        Assert.Equal(new Vector2(5f, 6f), universal.GetComponent<UiRect>()!.AnchoredPosition);
    }

    /// <summary>
    /// The scale is the same for the three classes set here, so it is the X that shows which class
    /// was taken. That X comes out unchanged at a scale of 1.5 or 4, so the place is not multiplied
    /// by the scale. In the first row the 0 leaves the scale at 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f, 20f)]
    [InlineData(1920, 1080, 1.5f, 1.5f, 20f)]
    [InlineData(2400, 1080, 3f, 3f, 30f)]
    [InlineData(1080, 2400, 4f, 4f, -30f)]
    public void The_universal_member_scales_first_then_places_for_all_six_classes(int width, int height, float scaleForClass, float expectedScale, float expectedX)
    {
        using var t = TestEngine.Create(width, height);
        var member = Add<UniversalRectTransfromToScreen>(rect: true, m =>
        {
            (m._positionWide, m._positionVeryWide, m._positionVeryTall) = (new(20f, 0f), new(30f, 0f), new(-30f, 0f));
            (m._scaleWide, m._scaleVeryWide, m._scaleVeryTall) = (scaleForClass, scaleForClass, scaleForClass);
        });

        Assert.Equal(expectedScale, member.Transform.LocalScale.X);
        Assert.Equal(expectedX, member.GetComponent<UiRect>()!.AnchoredPosition.X);
    }

    /// <summary>
    /// Each row gives a member a screen of the other orientation, which it has no value for.
    /// </summary>
    [Theory]
    [InlineData(nameof(PositionToLandscapeScreen), 1080, 1920, "Tall")]
    [InlineData(nameof(ScaleToLandscapeScreen), 1080, 2400, "VeryTall")]
    [InlineData(nameof(UniversalRectTransfromToScreenLandscape), 1536, 2048, "PortraitTablet")]
    [InlineData(nameof(PositionToPortraitScreen), 2400, 1080, "VeryWide")]
    [InlineData(nameof(ScaleToPortraitScreen), 2048, 1536, "LandscapeTablet")]
    [InlineData(nameof(UniversalRectTransfromToScreenPortrait), 1920, 1080, "Wide")]
    public void A_class_the_member_does_not_serve_is_logged_leaves_the_object_and_still_completes(string member, int width, int height, string className)
    {
        using var t = TestEngine.Create(width, height);
        var completed = 0;
        // The name of the row selects the type argument for Add. The last arm takes whatever is
        // left, so a row for a further member needs an arm of its own above it.
        ScreenTypeFitterBase fitter = member switch
        {
            nameof(PositionToLandscapeScreen) => Add<PositionToLandscapeScreen>(true, m =>
            {
                // A value other than zero, so that wrongly using the tablet's position would show
                // in the check for Vector2.Zero.
                m._tablet = Vector2.One;
                m.OnApplyCompleted = () => completed++;
            }),
            nameof(ScaleToLandscapeScreen) => Add<ScaleToLandscapeScreen>(true, m => m.OnApplyCompleted = () => completed++),
            nameof(UniversalRectTransfromToScreenLandscape) => Add<UniversalRectTransfromToScreenLandscape>(true, m => m.OnApplyCompleted += () => completed++),
            nameof(PositionToPortraitScreen) => Add<PositionToPortraitScreen>(true, m =>
            {
                m._tablet = Vector2.One;
                m.OnApplyCompleted = () => completed++;
            }),
            nameof(ScaleToPortraitScreen) => Add<ScaleToPortraitScreen>(true, m => m.OnApplyCompleted = () => completed++),
            _ => Add<UniversalRectTransfromToScreenPortrait>(true, m => m.OnApplyCompleted += () => completed++),
        };

        // Completion is reported once even though nothing was applied, so whoever waits for it is
        // not left hanging.
        Assert.Equal(1, completed);
        Assert.Equal(Vector2.Zero, fitter.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(Vector3.One, fitter.Transform.LocalScale);
        Assert.EndsWith($"No case found for screenType[{className}]", Assert.Single(t.Errors).Message);
    }

    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 100f)]
    public void The_size_member_sizes_only_a_ui_rect(bool rect, float expectedWidth)
    {
        using var t = TestEngine.Create(1080, 2400);
        var member = Add<SizeDeltaToPortraitScreen>(rect, m => m._veryTall = new Vector2(30f, 40f));

        // In the row without a rect, the rect is only added here, after the member has run. 100 is
        // thus the width of a fresh UiRect, and it shows that the member neither sized nor
        // reported anything.
        Assert.Equal(expectedWidth, member.SceneObject.GetOrAddComponent<UiRect>().SizeDelta.X);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_spacing_member_sets_its_layouts_spacing_and_the_designer_can_store_the_value_back()
    {
        using var t = TestEngine.Create(1080, 1920);
        // The layout is added before the member comes to life, so the member finds it on its own
        // object when it applies the spacing.
        var member = Add<LayoutGroupSpacingToScreenPortrait>(rect: true, m =>
        {
            m.SceneObject.AddComponent<UiVerticalLayout>();
            m._spacingTall = 12f;
        });
        var layout = member.GetComponent<UiVerticalLayout>()!;
        Assert.Equal(12f, layout.Spacing);

        layout.Spacing = 7f;
        // Stores the layout's present spacing into the field of the current class, which at 1080
        // by 1920 is Tall; the 12 given at the start is overwritten.
        member.Editor_SaveValuesForCurrentScreen();
        t.Frames(1);

        Assert.Equal(7f, member._spacingTall);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    public void The_designer_stores_the_universal_members_scale_and_place_as_the_current_classes_values_alone(int width, int height)
    {
        using var t = TestEngine.Create(width, height);
        // No values are set, so the six positions and six scales all start at zero and the checks
        // can count what was stored.
        var member = Add<UniversalRectTransfromToScreen>(rect: true, _ => { });
        member.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        member.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(7f, 8f);

        member.Editor_SaveValuesForCurrentScreen();
        t.Frames(1);

        // This choice suits only the two shapes in the rows, Wide and VeryTall; a row with another
        // shape needs its own case.
        var stored = width > height ? (member._positionWide, member._scaleWide) : (member._positionVeryTall, member._scaleVeryTall);
        Assert.Equal((new Vector2(7f, 8f), 1.5f), stored);
        Vector2[] positions = [member._positionLandscape, member._positionWide, member._positionVeryWide, member._positionPortrait, member._positionTall, member._positionVeryTall];
        float[] scales = [member._scaleLandscape, member._scaleWide, member._scaleVeryWide, member._scalePortrait, member._scaleTall, member._scaleVeryTall];
        // Exactly one position and one scale differ from zero, so the values of the other five
        // classes were left alone.
        Assert.Single(positions, p => p != Vector2.Zero);
        Assert.Single(scales, s => s != 0f);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The default of the orientation is multiplied by the factor of the shape: at 1080 by 1920
    /// that is 2 * 0.8 = 1.6, at 1920 by 1080 it is 1 * 0.9. Whatever is not set counts as 1, as
    /// the second and third rows show.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.9f)]
    [InlineData(2048, 1536, 1f)]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1080, 1920, 1.6f)]
    public void The_transform_scaler_takes_the_default_of_the_orientation_times_the_factor_of_the_shape(int width, int height, float expected)
    {
        using var t = TestEngine.Create(width, height);
        TransformScaler scaler;
        // Built without Add, so no frame runs and the scale must already be there when the build
        // block ends.
        using (Objects.BeginBuild())
        {
            scaler = new SceneObject("Scaled").AddComponent<TransformScaler>()!;
            (scaler._scaleWide, scaler._scaleDefaultPortrait, scaler._scaleTall) = (0.9f, 2f, 0.8f);
        }

        Assert.Equal(expected, scaler.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// The screen is 2000 / 1000 = 2 times as wide as the rect and 1500 / 500 = 3 times as high. XY
    /// takes the larger of the two, so the rect covers the whole screen. The one factor is used for
    /// all three axes.
    /// </summary>
    [Theory]
    [InlineData(EffectType.XY, 3f)]
    [InlineData(EffectType.X, 2f)]
    [InlineData(EffectType.Y, 3f)]
    public void A_ui_rect_is_fitted_to_its_screen_rect(EffectType effect, float expected)
    {
        using var t = TestEngine.Create();
        var screen = new SceneObject("Screen").AddComponent<UiRect>()!;
        screen.SizeDelta = new Vector2(2000f, 1500f);
        var fit = Add<KelmCoreFitToScreen>(rect: true, m =>
        {
            m.GetComponent<UiRect>()!.SizeDelta = new Vector2(1000f, 500f);
            (m._effectType, m._initiateInStart) = (effect, true);
            // The screen is handed over before the first frame, because with _initiateInStart the
            // member fits itself then and the test never calls Fit.
            m.SetScreen(screen);
        });

        Assert.Equal(new Vector3(expected, expected, expected), fit.Transform.LocalScale);
    }

    [Fact]
    public void A_sprite_fitted_twice_stays_fitted_to_the_cameras_view()
    {
        using var t = TestEngine.Create();
        // The tag marks this as the main camera, and no camera is handed to the member directly.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>()!;
        camera.Transform.Position = new Vector3(3f, 0f, -10f);
        var fit = Add<KelmCoreFitToScreen>(rect: false, m =>
        {
            m.SceneObject.AddComponent<SpriteView>()!.Sprite = Sprite.Create(new Texture2D(100, 100, "square"));
            m.Transform.Position = new Vector3(3f, 0f, 0f);
        });
        // Half the width and height of the camera's view: 5.12 * 1280 / 720 is about 9.10 across
        // and 5.12 up. Divided by 0.5, half the side of the sprite, this gives scales of about
        // 18.20 and 10.24. The axes are fitted separately and Z stays 1.
        var view = new Vector2(5.12f * 1280f / 720f, 5.12f);

        fit.Fit();
        var first = fit.Transform.LocalScale;
        // The sprite is already scaled now. A fit that measured it without allowing for that scale
        // would find it the right size and set the scale back to about 1.
        fit.Fit();

        Assert.Equal(view.X / 0.5f, first.X, 3);
        Assert.Equal(view.Y / 0.5f, first.Y, 3);
        Assert.Equal(1f, first.Z);
        Assert.Equal(first.X, fit.Transform.LocalScale.X, 3);
        Assert.Equal(first.Y, fit.Transform.LocalScale.Y, 3);
    }

    /// <summary>A member on a new object (with a UI rect when asked), set up before it is created, after its first frame.</summary>
    private static T Add<T>(bool rect, Action<T> configure)
        where T : Component, new()
    {
        T member;
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject(typeof(T).Name);
            if (rect)
            {
                obj.AddComponent<UiRect>();
            }

            member = obj.AddComponent<T>()!;
            // Runs before the build block ends, so the values are in place when the member first
            // applies them.
            configure(member);
        }

        // Uses the engine the test has created, so a test must create one before it calls Add. The
        // frame lets work that waits for the first frame happen before the object is read.
        GameEngine.Current.RunFrames(1);
        return member;
    }
}
