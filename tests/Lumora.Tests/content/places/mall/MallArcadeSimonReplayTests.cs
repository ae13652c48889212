using Engine;
using Lumora.Content.Places.Mall;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Level;
using static Lumora.Tests.content.places.mall.MallArcadeLeftWingTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The Simon turtle in shared play: every device draws its buttons from the shared game's seed, so host and guest see one sequence.</summary>
public sealed class MallArcadeSimonReplayTests
{
    private const int ROUNDS = 3;
    private const int ROUND_FRAMES = 900;

    // The guest's turtle may idle longer (its idle lights flashing) before a child there presses play.
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void The_host_and_a_guest_each_starting_the_turtle_are_shown_the_same_sequence_round_by_round(int guestIdleFrames)
    {
        List<int> host;
        using (var t = TestEngine.Create())
        using (ReplaySession.EnterAsHost())
        {
            Load(t);
            host = Play(t);
        }

        using (var t = TestEngine.Create())
        using (ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            Load(t);
            t.Frames(guestIdleFrames);
            Assert.Equal(host, Play(t));
            // The arcade's prize things are given system ids while it opens in a session, which is logged, not failed.
            Assert.All(t.Errors, e => Assert.StartsWith("This guid will not be synced", e.Message, StringComparison.Ordinal));
        }

        Assert.Equal(ROUNDS + 1, host.Count);
    }

    // Presses play and repeats every round by the finger; the sequence as it stands once the last round is lit.
    private static List<int> Play(TestEngine t)
    {
        var simon = Simon();
        PressPlay(t, simon);
        for (var round = 1; round <= ROUNDS; round++)
        {
            Assert.True(RunUntil(t, () => simon.IsWaitingForPlayer && simon.Sequence.Count == round, ROUND_FRAMES), $"round {round}");
            foreach (var button in simon.Sequence.ToList())
            {
                PressButton(t, simon, button);
            }
        }

        Assert.True(RunUntil(t, () => simon.IsWaitingForPlayer && simon.Sequence.Count == ROUNDS + 1, ROUND_FRAMES));
        return simon.Sequence.ToList();
    }

    private static LevelTurtleSimonGame Simon() => Objects.FindFirst<LevelTurtleSimonGame>()!;

    private static void Load(TestEngine t)
    {
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(MallArcadeScene.NAME);
        t.Frames(2);
        Trov.GameCamera.Current!.FocusOnXPosition(MallArcadeSimon.TURTLE_X);
        t.Frames(30);
    }
}
