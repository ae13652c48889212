/*
 * Plays the airplane journey through a launched game: tap a gate, take off, wait for the landing,
 * go out by the door and check which world and airport come next. Both tests chain Board, Fly and
 * Leave in that order, since Fly needs the cabin scene and Leave needs the exit that Fly waits to
 * see enabled. The flight manager's world index ties the steps together: 0 is home, 1 the seaside,
 * and a flight switches between them. Tap points go through Screen, which uses the current camera,
 * so Board, Leave and EnterSeasideAirport focus on their target first.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Airplane;
using Lumora.Content.Places.Airport;
using Lumora.Content.Places.VacationAirport;
using Lumora.Content.World;
using Trov;
using Trov.Game.World.Buildings;
using Trov.SceneObjects;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content.places.airplane;

/// <summary>Boarding at an airport's gate, flying with the cabin's button, and leaving through its door in the other world.</summary>
public sealed class FlightTests
{
    [Fact]
    public void A_flight_from_the_airport_lands_in_the_seaside_world_and_the_flight_back_lands_at_home()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.EnterFromMap(AirportScene.NAME);
            Board(game, AirportScene.GATE_X, AirportScene.GROUND_TOP);
            var flight = Objects.FindFirst<LevelFlightManager>()!;
            Assert.Equal(0, flight.CurrentWorldIndex);
            // The passengers must be seated as soon as the cabin is boarded, before take-off; a
            // person missing from the cabin yields null here and fails too.
            Assert.All(AirplaneCabin.Passengers, p => Assert.NotNull(TestKit.Person(p.Id)?.CurrentRestArea));

            Fly(game, flight);
            Assert.Equal(1, flight.CurrentWorldIndex);
            Assert.Equal(LevelWorldType.Vacation.ToString(), GameSceneManager.GetCurrentWorldSceneName());
            Leave(game, VacationAirportScene.NAME);
            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME, 5f), $"not on the seaside map but {game.ActiveScene}");

            // From the seaside map's airport the same cabin flies home.
            EnterSeasideAirport(game);
            Board(game, VacationAirportScene.GATE_X, VacationAirportScene.GROUND_TOP);
            // The cabin was left and entered again since the first flight, so the manager is
            // looked up afresh instead of reusing the earlier reference.
            flight = Objects.FindFirst<LevelFlightManager>()!;
            Assert.Equal(1, flight.CurrentWorldIndex);
            Fly(game, flight);
            Assert.Equal(0, flight.CurrentWorldIndex);
            Assert.Equal(LevelWorldType.World.ToString(), GameSceneManager.GetCurrentWorldSceneName());
            Leave(game, AirportScene.NAME);
            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME, 5f), $"not on the home map but {game.ActiveScene}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    [Fact]
    public void Boarded_for_the_first_time_at_the_seaside_the_cabin_stands_at_the_seaside_and_flies_home()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            // Set before Play is tapped, so that the way back out of the girls' room leads to the
            // seaside map and the cabin is boarded there with no flight before it.
            GameSceneManager.SetCurrentWorldSceneName(VacationMapScene.NAME);
            PlayToSeaside(game);
            EnterSeasideAirport(game);
            Board(game, VacationAirportScene.GATE_X, VacationAirportScene.GROUND_TOP);
            var flight = Objects.FindFirst<LevelFlightManager>()!;
            Assert.Equal(1, flight.CurrentWorldIndex);
            // Before take-off the exit leads back to the airport just left; after the flight,
            // Leave expects the same switcher slot to lead to the home airport.
            Assert.Equal(VacationAirportScene.NAME, flight._levelSwitchers[0]!.DestinationSceneName);

            Fly(game, flight);
            Leave(game, AirportScene.NAME);
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    // Home's first play opens the girls' room, whose way back leads to the current world's map.
    private static void PlayToSeaside(StartupDriver game)
    {
        game.Tap("Play");
        // Play may open either scene, so both end the wait, and only the girls' room needs the tap
        // on Back. The map may still be loading on return; EnterSeasideAirport does that waiting.
        Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.Places.GirlsHouse.GirlsRoomScene.NAME || game.ActiveScene == VacationMapScene.NAME, 5f));
        if (game.ActiveScene != VacationMapScene.NAME)
        {
            game.Seconds(0.5f);
            game.Tap("Back");
        }
    }

    private static void Board(StartupDriver game, float gateX, float groundTop)
    {
        // Screen converts with the camera as it stands, so the gate is brought into view and given
        // half a second before the tap point is worked out.
        GameCamera.Current!.FocusOnXPosition(gateX);
        game.Seconds(0.5f);
        game.Tap(Screen(new Vector2(gateX, groundTop + 1.5f)));
        Assert.True(game.RunUntil(() => game.ActiveScene == AirplaneScene.NAME, 5f), $"not aboard but in {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    // Take-off shuts the door, which cannot be tapped in flight; landing opens it.
    private static void Fly(StartupDriver game, LevelFlightManager flight)
    {
        var door = Objects.FindFirst<LevelAirplaneExitDoor>()!;
        game.Tap(Screen(flight.Transform.Position));
        Assert.True(flight.IsMoving);
        // The door's height must equal its starting value exactly, so this waits for the closing
        // movement to finish and not only for the flag to change.
        Assert.True(game.RunUntil(() => !door.IsOpen && door._door!.Transform.LocalPosition.Y == door._initialPosition.Y, 5f));
        game.Seconds(1f);
        // A second into the flight both ways out must be blocked: the door takes no touch and the
        // scene switcher is disabled.
        Assert.False(door.IsTouchable);
        Assert.False(flight._levelSwitchers[0]!.Enabled);
        Assert.True(game.RunUntil(() => !flight.IsMoving, 40f), "the plane never landed");
        Assert.True(door.IsOpen);
        // The open flag is already set when the plane stops, but the door still has to reach its
        // end position and the switcher to be enabled. Leave taps that switcher, so it depends on
        // this wait.
        Assert.True(game.RunUntil(() => flight._levelSwitchers[0]!.Enabled && Vector2Of(door._door!.Transform.LocalPosition) == door._endPosition, 5f));
    }

    private static void Leave(StartupDriver game, string airport)
    {
        var way = Objects.FindFirst<LevelFlightManager>()!._levelSwitchers[0]!;
        GameCamera.Current!.FocusOnXPosition(way.Transform.Position.X);
        game.Seconds(0.5f);
        game.Tap(Screen(new Vector2(way.Transform.Position.X, way.Transform.Position.Y + 1f)));
        Assert.True(game.RunUntil(() => game.ActiveScene == airport, 5f), $"not in {airport} but {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    private static void EnterSeasideAirport(StartupDriver game)
    {
        // The scene name alone is not enough: the buildings are looked up only once the world
        // manager has finished its late initialisation. Single then throws unless exactly one
        // building has the wanted type.
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        var building = Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.VacationAirport_L61);
        GameCamera.Current!.FocusOnXPosition(building.Transform.Position.X);
        game.Seconds(0.2f);
        game.Tap(Screen(new Vector2(building.Transform.Position.X, building.Transform.Position.Y)));
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationAirportScene.NAME, 5f), $"not in the seaside airport but {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    private static Vector2 Vector2Of(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Screen(Vector2 world)
    {
        // World points are taken to lie on the plane z = 0, and the depth of the converted point
        // is dropped.
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private static Vector2 Screen(Vector3 world) => Screen(new Vector2(world.X, world.Y));
}
