using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Stadium;
using Trov;
using Trov.ContextualAnimation;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.stadium;

/// <summary>The stadium: a runner carried onto the podium gets its animations, and the crowd cheers with the applause.</summary>
public sealed class StadiumTests
{
    [Fact]
    public void A_runner_let_go_on_the_podium_cheers_and_the_crowd_jumps_under_confetti_while_the_applause_lasts()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(StadiumScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(StadiumGrounds.PODIUM_X + 3f);
        t.Frames(30);
        var runner = Person(StadiumGrounds.FIRST_RUNNER);
        var podium = Objects.FindFirst<LevelCAPodiumDropAreaHandler>()!;
        var crowd = Objects.FindFirst<StadiumCrowdCheer>()!;
        var confetti = Objects.Find("Podium Confetti")!.GetComponent<ParticleEmitter>()!;

        DragAndRelease(t, runner, () => new Vector2(StadiumGrounds.PODIUM_X, StadiumScene.GROUND_TOP + StadiumGrounds.PODIUM_TOP + 0.3f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => runner.CAHandlers.Contains(podium), 120), $"at {runner.Position2D} on {runner.CurrentDropArea?.SceneObject.Name}");
        Assert.False(crowd.IsCheering);
        Assert.False(confetti.Emission.Enabled);

        runner.PlayContextualAnimation(podium, podium.GetAnimations().First(c => c.name == "Cheering"));
        t.Frames(5);
        Assert.True(crowd.IsCheering);
        Assert.True(confetti.Emission.Enabled);
        Assert.True(RunUntil(t, () => !crowd.IsCheering, 600));
        t.Frames(2);
        Assert.False(confetti.Emission.Enabled);
        Assert.Empty(t.Errors);
    }
}
