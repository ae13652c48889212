/*
 * Flies the cabin between two worlds by tapping its button and checks the button's state, the
 * current world and where the way out leads. BuildCabin makes a moving background with short
 * times, a level switcher and the flight button, and links them through the manager's fields.
 * HaveWorlds registers both world scenes, which has to happen before the current world's scene
 * name is read. The second test saves a boarding word, relaunches and checks that the word
 * outranks the world saved by an earlier flight.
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

/// <summary>The cabin's flight button between the home world and the other one.</summary>
public sealed class FlightManagerTests
{
    private const int FPS = 60;
    private const string MANAGER_GUID = "3c8e1a6f-2b9d-4f47-a5e3-9d1c7b4f2e68";
    private const string WAY_GUID = "8b2f6d1c-4e7a-4c93-b0d5-1a9e3f7c6b24";
    private static readonly Vector2 s_button = new(2f, 0f);

    [Fact]
    public void A_tap_in_flight_lands_early_and_two_landings_bring_the_cabin_home()
    {
        var scene = new LevelTestScene(buildMore: BuildCabin);
        try
        {
            HaveWorlds(scene);
            var flight = Objects.FindFirst<LevelFlightManager>()!;
            var way = flight._levelSwitchers[0]!;
            Tap(scene);
            Assert.True(flight.IsMoving);
            // The button cannot be touched while the ground speeds up or slows down; in between, a
            // touch means landing.
            Assert.False(ButtonTouchable(flight));

            // Once the ground has slid away the button lands; landing takes the slow-down.
            scene.Test.Frames(FPS + 4);
            Assert.True(ButtonTouchable(flight));
            Tap(scene);
            Assert.False(ButtonTouchable(flight));
            scene.Test.Frames(FPS + 4);
            Assert.False(flight.IsMoving);
            Assert.True(ButtonTouchable(flight));
            Assert.Equal(LevelWorldType.Vacation, flight.CurrentWorld);
            Assert.Equal(LevelType.VacationAirport_L61.GetSceneName(), way.DestinationSceneName);
            Assert.Equal(LevelWorldType.Vacation.ToString(), GameSceneManager.GetCurrentWorldSceneName());

            // The flight back lands by itself after the drive time.
            Tap(scene);
            // Three seconds of drive time and one of slowing down make four; eight frames are
            // slack. No second tap is given, so the landing comes from the timer.
            scene.Test.Frames((4 * FPS) + 8);
            Assert.False(flight.IsMoving);
            Assert.Equal(LevelWorldType.World, flight.CurrentWorld);
            Assert.Equal(LevelFlightManager.HOME_LEVEL.GetSceneName(), way.DestinationSceneName);
            Assert.Equal(LevelWorldType.World.ToString(), GameSceneManager.GetCurrentWorldSceneName());
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }

    /// <summary>
    /// Word "1" puts a cabin that never flew in the vacation world, and "0" brings one saved there
    /// back home. "away" cannot be read as a number, so the cabin stands at home, despite its saved
    /// world, and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(false, "1", LevelWorldType.Vacation, false)]
    [InlineData(true, "0", LevelWorldType.World, false)]
    [InlineData(true, "away", LevelWorldType.World, true)]
    public void The_cabin_stands_in_the_world_its_gate_left_and_a_boarding_word_that_is_no_number_stands_it_at_home(bool flyFirst, string entry, LevelWorldType world, bool warns)
    {
        var scene = new LevelTestScene(buildMore: BuildCabin);
        try
        {
            // Saved in the other world than the gate says.
            if (flyFirst)
            {
                Tap(scene);
                // Five seconds outlast the four of an unattended flight, so the cabin has landed
                // in the other world before the relaunch.
                scene.Test.Frames(5 * FPS);
                Assert.Equal(LevelWorldType.Vacation, Objects.FindFirst<LevelFlightManager>()!.CurrentWorld);
            }

            // The word must be stored before the relaunch, because the cabin reads it while
            // loading.
            GlobalPD.SaveData(LevelBusEnterButton.KEY, entry);

            scene.Relaunch();
            HaveWorlds(scene);
            var flight = Objects.FindFirst<LevelFlightManager>()!;
            Assert.Equal(world, flight.CurrentWorld);
            Assert.Equal(world.ToString(), GameSceneManager.GetCurrentWorldSceneName());
            // The word is used up by the load, so it cannot move the cabin again on a later one.
            Assert.False(GlobalPD.TryLoadData(LevelBusEnterButton.KEY, out _));
            Assert.Equal(warns, scene.Test.Logged.Any(l => l.Message.Contains("no number")));
        }
        finally
        {
            scene.Dispose();
        }
    }

    // The stored world counts only when its map is in the build.
    private static void HaveWorlds(LevelTestScene scene)
    {
        foreach (var world in new[] { LevelWorldType.World, LevelWorldType.Vacation })
        {
            // The scene's build step is empty: the name has to be known, but nothing needs to be
            // in it.
            scene.Test.Engine.Scenes.Register(world.ToString(), _ => { });
        }
    }

    /// <summary>
    /// Reads whether the button's shape is enabled, since the manager blocks touches by switching
    /// that shape off.
    /// </summary>
    private static bool ButtonTouchable(LevelFlightManager flight) => flight.GetComponent<CShape>()!.Enabled;

    private static void Tap(LevelTestScene scene)
    {
        scene.Press(s_button);
        scene.Release();
    }

    private static void BuildCabin()
    {
        var sky = new SceneObject("Sky");
        var way = new SceneObject("Way Out");
        way.Transform.Position = new Vector3(-4f, 0f, 0f);
        var button = new SceneObject("Flight Button");
        button.Transform.Position = new Vector3(s_button, 0f);
        using (Objects.BeginBuild())
        {
            var moving = sky.AddComponent<MovingBG>();
            // The frame counts in the tests follow from these two values; change them together.
            moving._transitionTime = 1f;
            moving._driveTime = 3f;
            way.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            way.AddComponent<PDSceneObject>().SetSceneGuid(WAY_GUID);
            var switcher = way.AddComponent<LevelLevelSwitcher>();
            var view = button.AddComponent<Engine.Rendering.SpriteView>();
            // The circle is centred on s_button, where Tap presses, and is far from the way out at
            // x -4.
            button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.5f };
            button.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
            var flight = button.AddComponent<LevelFlightManager>();
            flight._movingBG = moving;
            flight._flightButtons = [view];
            flight._levelSwitchers = [switcher];
        }
    }
}
