/*
 * Runs the company splash scene and checks the logo animation picked for the screen's shape and
 * the hand-over through OverrideNextSceneAction. The logo test loads the scene directly at a given
 * size. The override test needs two launches: consent is accepted in the first, so that the second
 * comes to the splash without waiting for it.
 */
using Engine;
using KelmCore;
using Lumora.Content.Startup;
using Lumora.Tests.content;

namespace Lumora.Tests.app_framework.shell;

public class CompanySplashManagerTests
{
    [Theory]
    [InlineData(1280, 720, "Center_Landscape")]
    [InlineData(1024, 768, "Center_Landscape")]
    [InlineData(1600, 720, "Center_Landscape")]
    [InlineData(720, 1280, "Center")]
    [InlineData(768, 1024, "Center")]
    [InlineData(600, 1400, "Center")]
    public void The_logo_skeleton_plays_the_animation_of_the_screens_shape_once(int width, int height, string animation)
    {
        using var t = TestEngine.Create(width, height);
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(CompanySplashScene.NAME);

        var logo = Objects.FindFirst<CompanySplashLogo>()!;
        Assert.Equal(animation, logo.AnimationName);
        Assert.Equal(animation, logo.Player!.Tracks!.CurrentAnimationName(CompanySplashLogo.TRACK));
        Assert.False(logo.Player.Tracks.Current(CompanySplashLogo.TRACK)!.Looping);
    }

    [Fact]
    public void A_screen_type_outside_the_six_is_logged_and_names_no_animation()
    {
        using var probe = new LogProbe();

        // C# lets any number be cast to an enum, so 99 gets past the compiler and reaches the
        // method as a value that none of its cases match.
        Assert.Null(CompanySplashManager.GetLogoAnimationName((ScreenType)99));
        Assert.Contains(probe.Errors, e => e.Message == "No case found for screenType[99]");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_override_set_the_splash_loads_nothing_and_asks_it_once_from_tap_and_timeline(bool tapFirst)
    {
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        first.T.Frames(1);
        first.Tap("Accept Button");
        Assert.True(first.RunUntil(() => first.ActiveScene == GameStartScene.NAME));
        var second = StartupDriver.Launch(first);
        using var t = second.T;
        var asked = 0;
        CompanySplashManager.OverrideNextSceneAction = () => asked++;
        Assert.True(second.RunUntil(() => second.ActiveScene == CompanySplashScene.NAME, 1f));
        // With tapFirst the tap comes after 3 seconds and the timeline has 3 more to end;
        // otherwise the timeline has 6 seconds to end before the tap. Both orders must give a
        // single call.
        second.Seconds(tapFirst ? 3f : 6f);
        second.Tap("Tap Area");
        second.Seconds(3f);

        Assert.Equal(1, asked);
        // The override stands in for the scene load, so the splash stays the active scene.
        Assert.Equal(CompanySplashScene.NAME, second.ActiveScene);
    }
}
