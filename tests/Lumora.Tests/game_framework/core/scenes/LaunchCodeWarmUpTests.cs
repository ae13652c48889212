using Trov;

namespace Lumora.Tests.game_framework.core.scenes;

public sealed class LaunchCodeWarmUpTests
{
    [Fact]
    public void Home_the_map_and_the_maps_places_are_compiled_ahead_in_that_order_but_never_in_a_headless_run()
    {
        using var t = TestEngine.Create();
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);

        var scenes = LaunchCodeWarmUp.ScenesFromHome(t.Engine.Scenes);

        Assert.Equal([LaunchCodeWarmUp.HOME_SCENE_NAME, LaunchCodeWarmUp.WORLD_SCENE_NAME], scenes.Take(2));
        Assert.Contains("Level_Park_L40", scenes);
        Assert.Contains("Level_GirlsRoom_Z1B1L2", scenes);
        Assert.DoesNotContain("Level_VacationAirport_L61", scenes);
        Assert.All(scenes, name => Assert.True(t.Engine.Scenes.IsInBuildList(name), name));
        Assert.Equal(scenes.Count, scenes.Distinct(StringComparer.Ordinal).Count());
        Assert.False(LaunchCodeWarmUp.Start());
        Assert.Empty(t.Errors);
    }
}
