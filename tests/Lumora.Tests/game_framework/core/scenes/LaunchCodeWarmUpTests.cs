/*
 * Checks the work LaunchCodeWarmUp does ahead of a visit: the order of the scenes it compiles and
 * the data files it reads. The scene test uses the game's real registrations, and the data test
 * runs once for each listed file, comparing the early read with an ordinary load.
 */
using Trov;

namespace Lumora.Tests.game_framework.core.scenes;

public sealed class LaunchCodeWarmUpTests
{
    [Fact]
    public void Home_the_map_its_places_and_then_the_seaside_are_compiled_ahead_in_that_order_but_never_in_a_headless_run()
    {
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);

        var scenes = LaunchCodeWarmUp.ScenesFromHome(t.Engine.Scenes).ToList();

        Assert.Equal([LaunchCodeWarmUp.HOME_SCENE_NAME, LevelWorldType.World.ToString()], scenes.Take(2));
        Assert.Contains("Level_Park_L40", scenes);
        Assert.Contains("Level_GirlsRoom_Z1B1L2", scenes);
        // IndexOf gives -1 for an absent name, so the Contains check for the park is what gives
        // this comparison its meaning. Both comparisons together then also prove that Vacation and
        // the airport are in the list.
        Assert.True(scenes.IndexOf("Level_Park_L40") < scenes.IndexOf("Vacation"));
        Assert.True(scenes.IndexOf("Vacation") < scenes.IndexOf("Level_VacationAirport_L61"));
        Assert.All(scenes, name => Assert.True(t.Engine.Scenes.IsInBuildList(name), name));
        Assert.Equal(scenes.Count, scenes.Distinct(StringComparer.Ordinal).Count());
        Assert.False(LaunchCodeWarmUp.Start());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Rows are plain indices into the list, so a file added there gets its test case without a
    /// change here.
    /// </summary>
    public static TheoryData<int> DataAssetRows => [.. Enumerable.Range(0, LaunchCodeWarmUp.DataAssetsFromHome.Count)];

    /// <summary>Each shipped file read ahead is the one the places read, of the type they ask for, and reads the same.</summary>
    [Theory]
    [MemberData(nameof(DataAssetRows))]
    public void The_data_read_ahead_is_what_a_visit_reads(int row)
    {
        using var t = TestEngine.Create();
        var (type, path) = LaunchCodeWarmUp.DataAssetsFromHome[row];

        var ahead = Engine.Resources.DataAssetsAhead.ReadQuietly(type, Path.Combine(Engine.Resources.Resources.Current.RootFolder, path + ".json"));
        // The type is known only at run time, so the generic Load has to be found by reflection
        // and closed over it. Single throws if there is ever a second generic Load with one
        // parameter.
        var load = typeof(Engine.Resources.Resources).GetMethods().Single(m => m.Name == nameof(Engine.Resources.Resources.Load) && m.IsGenericMethod && m.GetParameters().Length == 1);
        var visit = load.MakeGenericMethod(type).Invoke(null, [path]);

        Assert.NotNull(ahead);
        Assert.NotNull(visit);
        // Compared as JSON text, so that the contents count and not whether both reads gave the
        // same object.
        Assert.Equal(Newtonsoft.Json.JsonConvert.SerializeObject(visit), Newtonsoft.Json.JsonConvert.SerializeObject(ahead));
        Assert.All(LaunchCodeWarmUp.RecordsFromHome, record => Assert.True(Engine.Resources.DataAssetsAhead.RoundTripQuietly(record), record.Name));
        Assert.Empty(t.Errors);
    }
}
