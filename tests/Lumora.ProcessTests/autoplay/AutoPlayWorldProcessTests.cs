namespace Lumora.ProcessTests.autoplay;

/// <summary>The play-through from start-up: the map, a building's place swept and left, back to the map, the next building.</summary>
public sealed class AutoPlayWorldProcessTests
{
    // Enough for the first two buildings' places on the map, played screen by screen.
    private const int FRAMES = 24000;

    [Fact]
    public void The_tour_enters_two_buildings_from_the_map_and_comes_back_each_time()
    {
        using var run = new AutoPlayRun();
        var (qa, exit, output) = run.Play(null, FRAMES);
        var scenes = qa.GetProperty("playedScenes").EnumerateArray().Select(e => e.GetString()!).ToList();
        var errors = qa.GetProperty("errors").EnumerateArray().Select(e => e.GetString()).ToList();

        Assert.True(exit == 0, $"the game ended with {exit}; output: {output}");
        Assert.True(errors.Count == 0, $"errors logged on the tour: {string.Join(" | ", errors)}");
        var fromMap = scenes.SkipWhile(s => s != "World").ToList();
        var visits = 0;
        for (var i = 1; i < fromMap.Count; i++)
        {
            if (fromMap[i] == "World" && fromMap[i - 1].StartsWith("Level_", StringComparison.Ordinal))
            {
                visits++;
            }
        }

        Assert.True(visits >= 2, "the map was left for a building and come back to fewer than twice: " + string.Join(" > ", scenes));
    }
}
