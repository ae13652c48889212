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
        Assert.True(scenes.IndexOf("Level_Park_L40") < scenes.IndexOf("Vacation"));
        Assert.True(scenes.IndexOf("Vacation") < scenes.IndexOf("Level_VacationAirport_L61"));
        Assert.All(scenes, name => Assert.True(t.Engine.Scenes.IsInBuildList(name), name));
        Assert.Equal(scenes.Count, scenes.Distinct(StringComparer.Ordinal).Count());
        Assert.False(LaunchCodeWarmUp.Start());
        Assert.Empty(t.Errors);
    }
}
