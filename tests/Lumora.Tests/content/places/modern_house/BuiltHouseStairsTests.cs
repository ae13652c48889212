using System.Numerics;
using Engine;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.UserStreet;
using Trov;
using Trov.SceneObjects;
using Trov.Street;
using Trov.World;
using Trov.WorldMakerData;

namespace Lumora.Tests.content.places.modern_house;

public sealed class BuiltHouseStairsTests
{
    /// <summary>
    /// In a street of two modern houses, the second house's upper floor is opened from the street: its stairs lead down
    /// to that house's own ground floor and up again to its own upper floor, never to the map's house or the first
    /// house; back in the street the camera rests on the house the child was in.
    /// </summary>
    [Fact]
    public void The_stairs_of_a_built_house_climb_between_that_houses_own_floors()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        WorldMakerDataManager.SaveMakerHouseData("plot-a", WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        WorldMakerDataManager.SaveMakerHouseData("plot-b", WorldMakerStreetType.S1, WorldMakerBuildingType.B1, []);
        WorldMakerDataManager.SetCurrentMakerHouseData("plot-a", WorldMakerStreetType.S1);
        GameSceneManager.LoadScene(UserStreetScene.NAME);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == UserStreetScene.NAME && StreetManager.Instance is { Houses.Count: 2 }, 10f));
        var second = StreetManager.Instance!.Houses[1];
        ((StreetCamera)GameCamera.Current!).TweenToHouse(second);
        Assert.True(launch.RunUntil(() => second.IsCentered, 5f));
        launch.Seconds(0.3f);

        launch.TapOnScreenAt(second.Levels[1].Transform.Position);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseUpperFloorScene.NAME, 5f), launch.ActiveScene);
        launch.Seconds(0.5f);
        Assert.Equal(LevelMakerSwitcherDirectionType.Down, Assert.IsType<LevelMakerSwitcher>(Objects.Find("Stairs Down")!.GetComponent<LevelLevelSwitcher>()).DirectionType);

        ClimbAndArrive(launch, "Stairs Down", ModernHouseScene.NAME);
        Assert.Equal(WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix("plot-b", 0), GameSceneManager.CurrentSceneSuffix);
        Assert.Equal(0, WorldMakerDataManager.CurrentMakerLevelID);

        ClimbAndArrive(launch, "Stairs Up", ModernHouseUpperFloorScene.NAME);
        Assert.Equal(WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix("plot-b", 1), GameSceneManager.CurrentSceneSuffix);

        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == UserStreetScene.NAME && StreetManager.Instance is { Houses.Count: 2 }, 5f), launch.ActiveScene);
        launch.Seconds(1f);
        Assert.True(StreetManager.Instance!.Houses[1].IsCentered);
        Assert.Empty(launch.Errors);
    }

    /// <summary>Opened from the map, the same stairs stay the map house's stairs and open its floors without a suffix.</summary>
    [Fact]
    public void The_map_houses_stairs_lead_to_the_map_houses_floors()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ModernHouseUpperFloorScene.NAME);
        Assert.IsNotType<LevelMakerSwitcher>(Objects.Find("Stairs Down")!.GetComponent<LevelLevelSwitcher>());

        ClimbAndArrive(launch, "Stairs Down", ModernHouseScene.NAME);
        Assert.True(string.IsNullOrEmpty(GameSceneManager.CurrentSceneSuffix));
        Assert.IsNotType<LevelMakerSwitcher>(Objects.Find("Stairs Up")!.GetComponent<LevelLevelSwitcher>());
        Assert.Empty(launch.Errors);
    }

    // A tap on the steps, where the archway is drawn.
    private static void ClimbAndArrive(StartupDriver launch, string stairs, string arrival)
    {
        var foot = Objects.Find(stairs)!.Transform.Position;
        GameCamera.Current!.FocusOnXPosition(foot.X);
        launch.Seconds(0.5f);
        launch.TapOnScreenAt(foot + new Vector3(0f, 1.5f, 0f));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == arrival, 5f), launch.ActiveScene);
        launch.Seconds(0.5f);
    }
}
