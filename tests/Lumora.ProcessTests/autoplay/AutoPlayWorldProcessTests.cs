namespace Lumora.ProcessTests.autoplay;

/// <summary>The play-through from start-up: the map, a building's places swept and left, back to the map, the next building.</summary>
public sealed class AutoPlayWorldProcessTests
{
    // Enough for the first two buildings' places on the map, played screen by screen.
    private const int FRAMES = 24000;

    [Fact]
    public void The_tour_enters_a_building_from_the_map_comes_back_and_enters_the_next()
    {
        using var run = new AutoPlayRun();
        var (qa, exit, output) = run.Play(null, FRAMES);
        var scenes = qa.GetProperty("playedScenes").EnumerateArray().Select(e => e.GetString()!).ToList();
        var errors = qa.GetProperty("errors").EnumerateArray().Select(e => e.GetString()).ToList();

        Assert.True(exit == 0, $"the game ended with {exit}; output: {output}");
        Assert.True(errors.Count == 0, $"errors logged on the tour: {string.Join(" | ", errors)}");
        // Entered from the map: a place right after the map. Come back: the map right after a place.
        var steps = scenes.Zip(scenes.Skip(1)).ToList();
        var entered = steps.Count(s => s.First == "World" && IsPlace(s.Second));
        var cameBack = steps.Count(s => IsPlace(s.First) && s.Second == "World");

        Assert.True(entered >= 2 && cameBack >= 1, "the tour entered fewer than two buildings from the map or never came back: " + string.Join(" > ", scenes));
    }

    private static bool IsPlace(string scene) => scene.StartsWith("Level_", StringComparison.Ordinal);
}
