/*
 * Checks components that adapt objects to the screen, and the store tooltip's timing. The screen
 * tests set a component's fields inside an Objects.BeginBuild scope, so the values are in place
 * before the component wakes at the scope's end; a frame then runs its start step, and the
 * transform is compared. The tooltip tests drive one handle through Tween and Hide and count time
 * in frames, 60 to the second.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Game.Store;
using KelmCore;
using Trov.World;

namespace Lumora.Tests.game_framework.world;

public sealed class ScreenFittingAndTooltipTests
{
    // Only enlarging to cover the width: a narrower object grows on all axes alike, a wider one keeps scale 1.
    [Theory]
    [InlineData(1000f, 2f)]
    [InlineData(3000f, 1f)]
    public void Fitting_a_ui_object_by_its_width_only_enlarges_it_uniformly(float width, float expected)
    {
        // The screen rect is 2000 wide: an object 1000 wide needs 2000 / 1000 = 2, while one 3000
        // wide would need about 0.67, which is raised to 1.
        using var t = TestEngine.Create();
        var screen = new SceneObject("Screen").AddComponent<UiRect>();
        screen.SizeDelta = new Vector2(2000f, 1500f);
        var obj = new SceneObject("Background");
        FitToScreen fit;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<UiRect>().SizeDelta = new Vector2(width, 500f);
            fit = obj.AddComponent<FitToScreen>();
            (fit.EffectType, fit.Screen, fit.InitiateInStart) = (EffectType.X, screen, true);
        }

        t.Frames(1);
        Assert.Equal(new Vector3(expected), fit.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 1.2f, 0.9f, 1.2f)]
    [InlineData(0f, 0f, 0f, 0.5f)]
    public void A_very_wide_screen_without_its_own_scale_takes_the_wide_one_and_none_leaves_the_scale(float veryWide, float wide, float ipad, float expected)
    {
        // 2400 by 1080 is about 2.22 to 1, the very wide case. With VeryWide at 0 the Wide value
        // 1.2 is used and not the iPad's 0.9; with zeros throughout, the scale of 0.5 set
        // beforehand survives.
        using var t = TestEngine.Create(2400, 1080);
        var obj = new SceneObject("Scaled");
        obj.Transform.LocalScale = new Vector3(0.5f);
        using (Objects.BeginBuild())
        {
            var scale = obj.AddComponent<ScalePerScreen>();
            (scale.VeryWide, scale.Wide, scale.Ipad, scale.InitiateInStart) = (veryWide, wide, ipad, true);
        }

        t.Frames(1);
        Assert.Equal(new Vector3(expected), obj.Transform.LocalScale);
    }

    [Fact]
    public void A_position_per_screen_with_both_flags_places_once_when_created()
    {
        using var t = TestEngine.Create(1920, 1080);
        var obj = new SceneObject("Placed");
        using (Objects.BeginBuild())
        {
            var position = obj.AddComponent<PositionPerScreen>();
            (position.Wide, position.InitiateInStart, position.InitiateInAwake) = (new Vector2(4f, 2f), true, true);
        }

        // No frame has run yet, so this placement came from waking at the end of the build scope.
        // Moving the object back to zero then exposes a second placement by the start step, if
        // there were one.
        Assert.Equal(new Vector3(4f, 2f, 0f), obj.Transform.LocalPosition);
        obj.Transform.LocalPosition = Vector3.Zero;
        t.Frames(2);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    [Fact]
    public void A_tooltip_tapped_again_pops_in_anew_and_stays_a_full_three_seconds_from_the_second_tap()
    {
        using var t = TestEngine.Create();
        var bubble = new SceneObject("Bubble");
        bubble.SetActive(false);
        var completed = 0;
        var handle = new StoreTweenToolipHandle(bubble, () => completed++, 3f);

        handle.Tween();
        Assert.True(handle.IsVisible);
        Assert.Equal(StoreTweenToolipHandle.POP_IN_FROM, bubble.Transform.LocalScale.X, 3);
        // Two seconds pass, so the first tap's 3.3 s would run out 1.3 s after the second tap. A
        // timer that was not restarted would fail the check at 3.2 s.
        t.Frames(120);
        handle.Tween();
        Assert.Equal(StoreTweenToolipHandle.POP_IN_FROM, bubble.Transform.LocalScale.X, 3);

        // 0.3 s popping in and 3 s staying from the second tap: still there at 3.2 s, gone by 3.5 s.
        t.Frames(192);
        Assert.True(handle.IsVisible);
        Assert.Equal(0, completed);
        t.Frames(20);
        Assert.False(handle.IsVisible);
        Assert.Equal(1, completed);

        handle.Tween();
        handle.Hide();
        Assert.False(handle.IsVisible);
        // Four seconds outlast a whole showing, so a count still at 1 proves that Hide also
        // stopped the pending completion callback.
        t.Frames(240);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tooltip_without_a_target_is_logged_and_does_nothing()
    {
        using var t = TestEngine.Create();
        var handle = new StoreTweenToolipHandle(null, null, 3f);
        handle.Tween();
        handle.Hide();
        Assert.False(handle.IsVisible);
        Assert.False(handle.TryCancel());
        Assert.Contains(t.Errors, e => e.Message == "StoreTweenToolipHandle: target is null!");
    }
}
