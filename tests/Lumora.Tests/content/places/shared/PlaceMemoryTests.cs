using Engine;
using Lumora.Content.World;
using Trov;

namespace Lumora.Tests.content.places.shared;

/// <summary>Going in and out of places gives back what each place made: the live textures, render targets and sounds level off after the second round.</summary>
public sealed class PlaceMemoryTests
{
    private const int ROUNDS = 10;

    // The second visit still meets a few things made once and kept for the run (the airport's scanner sounds), so the
    // count is taken from the end of the second round.
    private const int WARM_ROUNDS = 1;

    // The café's guests are dressed at random on each visit, so a round may hold a look or two more or fewer than the
    // last; a leak grows with every round (one seen kept nine textures a round) and passes this within two rounds.
    private const int RANDOM_LOOK_TEXTURES = 4;

    private static readonly LevelType[] s_busiest =
        [LevelType.ModernHouse_F1_L30, LevelType.Fashionshop_L2, LevelType.Mall_F1_L8, LevelType.Airport_F1_L35, LevelType.SchoolHallway_L12];

    [Fact]
    public void Fifty_visits_to_the_busiest_places_leave_the_live_resources_where_the_second_round_left_them()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var live = t.Engine.Registry.LiveResources;
        (int Textures, int Targets, int Sounds, long Bytes)? afterWarming = null;
        for (var round = 0; round < ROUNDS; round++)
        {
            foreach (var place in s_busiest)
            {
                game.EnterFromMap(place.GetSceneName());
                game.Tap("Back");
                Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME, 5f), $"not back on the map but in {game.ActiveScene}");
            }

            Settle();
            (int Textures, int Targets, int Sounds, long Bytes) now = (live.Count(LiveResourceKind.Texture), live.Count(LiveResourceKind.RenderTarget), live.Count(LiveResourceKind.Sound), live.Bytes());
            if (round < WARM_ROUNDS)
            {
                continue;
            }

            afterWarming ??= now;
            var warm = afterWarming.Value;
            Assert.True(
                now.Textures <= warm.Textures + RANDOM_LOOK_TEXTURES && now.Targets == warm.Targets && now.Sounds == warm.Sounds
                    && now.Bytes <= warm.Bytes + (warm.Bytes / 10),
                $"round {round + 1}: {live.Summary()} against {afterWarming} after the second round");
        }

        // Each way in was noted with the memory after it, as the log and the run report show it.
        Assert.Equal(ROUNDS * s_busiest.Length, live.SceneChanges.Count(c => s_busiest.Any(p => p.GetSceneName() == c.Scene)));
        Assert.Empty(game.Errors);
    }

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
