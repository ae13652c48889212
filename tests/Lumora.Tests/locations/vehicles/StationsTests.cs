/*
 * Covers the ride inside a vehicle: the scenery that scrolls past, the station buttons and the
 * exit that leads to the chosen level. The first test times the scenery alone, while the other two
 * build the whole inside with BuildInside and work through LevelStationManager. A station index
 * left in GlobalPD under the entry marker's key decides where the inside starts, and reading it
 * removes it. It must therefore be saved before the relaunch or scene change that is meant to use
 * it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

public sealed class StationsTests
{
    private const int FPS = 60;
    private const string MANAGER_GUID = "6f2a8d1c-3e9b-4c57-a0d4-1b7e5f9c2a63";
    private const string EXIT_GUID = "d3c9f1a7-5b2e-4a86-9f01-8e4b2d6c7a15";
    private const string FIRST_VISIT = "LevelTestFirstVisit";
    /// <summary>
    /// The position in this array is the station index, so 1 is the park and 2 the train station;
    /// the expected destinations below rely on that order.
    /// </summary>
    private static readonly LevelType[] s_levels = [LevelType.Street_Main_L41, LevelType.Park_L40, LevelType.TrainStation_Z1B2];

    [Fact]
    public void A_ride_slows_down_after_its_drive_time_and_the_scenery_stops_scrolling_once_the_speed_is_zero()
    {
        using var scene = new LevelTestScene(buildMore: () => new SceneObject("Scenery").AddComponent<MovingBG>());
        var scenery = Objects.FindFirst<MovingBG>()!;
        var stopped = 0;
        scenery.OnStopMovingAction += () => stopped++;
        // The scenery starts at station 0, so asking for 0 is no ride and returns false, while
        // asking for 1 starts one.
        Assert.False(scenery.MoveToCurrentStation(0));
        Assert.True(scenery.MoveToCurrentStation(1));
        Assert.True(scenery.IsMoving);

        scene.Test.Frames(5 * FPS);
        Assert.Equal(1f, scenery.MoveSpeed, 2);
        // Together with the 300 frames before, this makes 888 frames or 14.8 seconds, still within
        // the drive time. The next 24 frames reach 15.2 seconds, so the slowdown has to begin in
        // between.
        scene.Test.Frames((int)(9.8f * FPS));
        Assert.True(scenery.IsMoving);
        scene.Test.Frames((int)(0.4f * FPS));
        Assert.False(scenery.IsMoving);
        Assert.True(scenery.IsScrolling);
        // IsMoving ends when the slowdown begins, not at standstill, so the speed is still well
        // above zero here.
        Assert.InRange(scenery.MoveSpeed, 0.5f, 1f);

        // Brings the total to 1224 frames or 20.4 seconds, by which time the speed has run down to
        // zero.
        scene.Test.Frames((int)(5.2f * FPS));
        Assert.False(scenery.IsScrolling);
        Assert.Equal(1, stopped);
        var offset = scenery.Offset;
        Assert.True(offset > 0f);
        scene.Test.Frames(FPS);
        // Compared without tolerance: a scenery at rest must not creep at all.
        Assert.Equal(offset, scenery.Offset);
        // The scenery object itself stays in place during the ride; the distance travelled shows
        // in Offset.
        Assert.Equal(0f, scenery.Transform.LocalPosition.X, 3);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_inside_starts_at_the_station_its_entry_left_and_a_tap_on_a_station_rides_there_while_taps_during_the_ride_do_nothing()
    {
        var scene = new LevelTestScene(buildMore: BuildInside);
        try
        {
            var manager = Objects.FindFirst<LevelStationManager>()!;
            // Nothing has been handed over yet, so the first station is the default.
            Assert.Equal(0, manager.CurrentStationIndex);
            GlobalPD.SaveData(LevelBusEnterButton.KEY, "2");

            scene.Relaunch();
            manager = Objects.FindFirst<LevelStationManager>()!;
            var buttons = manager._buttons;
            Assert.Equal(2, manager.CurrentStationIndex);
            Assert.Equal(LevelType.TrainStation_Z1B2.GetSceneName(), manager.ExitSwitcher!.DestinationSceneName);
            Assert.True(manager.ExitSwitcher.Enabled);
            // The handed-over station counts for one start only. If it stayed in the store, the
            // last relaunch would come back at 2 instead of 1.
            Assert.False(GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out _));
            Assert.Equal([SelectionState.Normal, SelectionState.Normal, SelectionState.Selected], buttons.Select(b => b.State));

            // The current station's button does nothing; another one starts the ride and shuts the way out.
            Tap(scene, buttons[2]);
            Assert.False(manager._movingBG!.IsMoving);
            Tap(scene, buttons[1]);
            Assert.True(manager._movingBG.IsMoving);
            Assert.False(manager.ExitSwitcher.Enabled);
            Assert.Equal([SelectionState.Disabled, SelectionState.Selected, SelectionState.Disabled], buttons.Select(b => b.State));
            // A tap on a disabled button. The index below must stay 1, and it already names the
            // destination although the ride is still going on.
            Tap(scene, buttons[0]);
            Assert.Equal(1, manager.CurrentStationIndex);

            // 22 seconds outlast the whole ride, drive and slowdown together, which the first test
            // shows to be over after 20.4.
            scene.Test.Frames(22 * FPS);
            Assert.True(manager.ExitSwitcher.Enabled);
            Assert.Equal(LevelType.Park_L40.GetSceneName(), manager.ExitSwitcher.DestinationSceneName);
            Assert.Equal([SelectionState.Normal, SelectionState.Selected, SelectionState.Normal], buttons.Select(b => b.State));
            Assert.True(buttons[0].IsBlinking);

            // Not handed a station, the inside comes back at the one it was left at.
            scene.Relaunch();
            Assert.Equal(1, Objects.FindFirst<LevelStationManager>()!.CurrentStationIndex);
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }

    [Fact]
    public void A_first_visit_starts_at_the_station_its_entry_left()
    {
        using var scene = new LevelTestScene(buildMore: BuildInside);
        // The registered copy is entered for the first time here, whereas the test above
        // relaunches a scene that has already run. The handed-over station must win in both cases.
        scene.RegisterCopyAs(FIRST_VISIT);
        GlobalPD.SaveData(LevelBusEnterButton.KEY, "2");
        scene.ChangeScene(FIRST_VISIT);
        var manager = Objects.FindFirst<LevelStationManager>()!;
        Assert.Equal(2, manager.CurrentStationIndex);
        Assert.Equal(LevelType.TrainStation_Z1B2.GetSceneName(), manager.ExitSwitcher!.DestinationSceneName);
        Assert.False(GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out _));
    }

    private static void Tap(LevelTestScene scene, LevelStationButton button)
    {
        // Aims at the button's centre, which lies inside its circle of radius 0.5.
        scene.Press(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
        scene.Release();
    }

    private static void BuildInside()
    {
        var scenery = new SceneObject("Scenery");
        var managerObject = new SceneObject("Stations");
        var exit = new SceneObject("Exit");
        exit.Transform.Position = new Vector3(-4f, 0f, 0f);
        using (Objects.BeginBuild())
        {
            exit.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            exit.AddComponent<PDSceneObject>().SetSceneGuid(EXIT_GUID);
            exit.AddComponent<LevelLevelSwitcher>();
            managerObject.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
            var manager = managerObject.AddComponent<LevelStationManager>();
            manager._movingBG = scenery.AddComponent<MovingBG>();
            manager._exitButton = exit;
            for (var i = 0; i < s_levels.Length; i++)
            {
                var obj = new SceneObject($"Station {i}");
                // The buttons stand at x -1, 0.5 and 2. With a radius of 0.5 their circles leave
                // gaps, so a tap meets just one of them.
                obj.Transform.Position = new Vector3(-1f + (i * 1.5f), 1f, 0f);
                obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f };
                var button = obj.AddComponent<LevelStationButton>();
                button._stationIndex = i;
                button._moveToLevelType = s_levels[i];
                // Gives every selection state an entry, so a button finds one whichever state the
                // manager puts it in.
                foreach (var state in Enum.GetValues<SelectionState>())
                {
                    button._buttonsStates[state] = new LevelStationButtonState();
                }

                // Added in index order, so buttons[i] in the tests is the button of station i.
                manager._buttons.Add(button);
            }
        }
    }
}
