using Engine;
using Engine.Skeletal;
using KelmCore;
using Lumora.Content.Startup;
using EngineResources = Engine.Resources.Resources;

namespace Lumora.Tests.content.startup;

public class StartSceneTests
{
    /// <summary>
    /// The start reads the splash's logo skeleton ahead on a worker; the splash that follows it on a later launch
    /// plays the skeleton the store reads by itself: the same bones, slots and animations, and nothing logged.
    /// </summary>
    [Fact]
    public void The_splash_after_the_start_plays_its_logo_skeleton_as_the_store_reads_it()
    {
        var first = StartupDriver.Launch();
        using var firstEngine = first.T;
        first.T.Frames(1);
        first.Tap(StartupDriver.ACCEPT_BUTTON);
        Assert.True(first.RunUntil(() => first.ActiveScene == GameStartScene.NAME));
        var expected = Outline(EngineResources.Load<RigData>(CompanySplashScene.LOGO_SKELETON_PATH)!);

        var second = StartupDriver.Launch(first);
        using var t = second.T;
        Assert.True(second.RunUntil(() => second.ActiveScene == CompanySplashScene.NAME, 1f));

        var logo = Objects.FindFirst<CompanySplashLogo>()!;
        Assert.NotNull(logo.Player);
        Assert.Equal(expected, Outline(logo.Player!.Data!));
        Assert.Empty(second.Errors);
    }

    private static string Outline(RigData data) =>
        string.Join("|", data.Bones.Select(b => b.Name)) + "/" + string.Join("|", data.Slots.Select(s => s.Name)) + "/"
        + string.Join("|", data.Animations.Select(a => $"{a.Name}:{a.Duration}"));
}
