/*
 * Takes toys through the elevator that links the modern house and the park, using the launched
 * game with real taps and drags. The usual path is to enter a place from the map, bring the cabin
 * into view, carry a toy into the cabin's drop area, press the button and wait for the other scene
 * to be ready. Further tests cover a refused ride, a toy that may not travel, and whether a toy
 * that rode is kept in one place only, also after a restart. Objects are looked up again after
 * each change of scene.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.modern_house;

public sealed class ElevatorTests
{
    [Fact]
    public void A_toy_rides_the_elevator_the_doors_shut_over_a_second_the_car_sounds_and_opens_on_the_toy_in_the_park()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ModernHouseScene.NAME);
        var elevator = Objects.FindFirst<LevelElevator>()!;
        var door = elevator._door!;
        var cabin = elevator._crossDropArea!;
        // The toy is dragged and the button pressed at screen positions, so the cabin has to be in
        // the camera's view first.
        GameCamera.Current!.FocusOnXPosition(cabin.Transform.Position.X);
        game.Seconds(1.2f);
        Assert.False(door.IsClosed);

        var toy = Objects.FindAll<LevelItem>().First(i => i.Name == PlacingCorner.SHAKER_NAME);
        // Puts the toy on the floor 2.5 left of the cabin, near enough for the finger to take it
        // and carry it in within one view.
        toy.Transform.Position = new Vector3(cabin.Transform.Position.X - 2.5f, ParkScene.GROUND_TOP, 0f);
        game.Seconds(0.5f);
        t.Carry(toy, () => new Vector2(cabin.Transform.Position.X, cabin.Transform.Position.Y + 0.4f));
        Assert.Same(cabin, toy.CurrentDropArea);

        Press(game, elevator);
        // The door counts as closed as soon as the button is pressed, while its movement goes on:
        // still moving after 0.5 seconds, at rest after 1.05.
        Assert.True(door.IsClosed);
        Assert.False(elevator._buttons[0].IsInteractable);
        game.Seconds(0.5f);
        Assert.True(door.IsMoving);
        game.Seconds(0.55f);
        Assert.False(door.IsMoving);
        Assert.Equal(LevelElevator.ARRIVES_SOUND, elevator._soundPlayer!.GetAudioSource().Clip!.Name);
        // The arrival sound plays while the house is still the active scene; the change of place
        // comes after it.
        Assert.Equal(ModernHouseScene.NAME, game.ActiveScene);

        // The scene's name changes before its level is ready, so the wait also asks for the
        // manager's late initialisation.
        Assert.True(game.RunUntil(() => game.ActiveScene == ParkScene.NAME && LevelManager.IsManagerPostInit()));
        elevator = Objects.FindFirst<LevelElevator>()!;
        // On arrival the doors are still shut and the button blocked, with the toy already inside;
        // only afterwards do they open and free the button.
        Assert.True(elevator._door!.IsClosed);
        Assert.False(elevator._buttons[0].IsInteractable);
        Assert.Contains(elevator._crossDropArea!.GetImmediateChildrenItems(), i => i is Shaker);
        Assert.True(game.RunUntil(() => elevator._buttons[0].IsInteractable));
        Assert.False(elevator._door.IsClosed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_elevator_whose_ride_is_refused_opens_again_keeps_its_load_and_frees_its_button()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        var elevator = Objects.FindFirst<LevelElevator>()!;
        GameCamera.Current!.FocusOnXPosition(elevator.Transform.Position.X);
        game.Seconds(1.2f);
        // Replaces the cabin's destinations with a single value for which the ride is refused, so
        // the elevator has to recover by itself.
        elevator._crossDropArea!.LevelType = [(LevelType)987_654];

        Press(game, elevator);
        Assert.True(game.RunUntil(() => elevator._buttons[0].IsInteractable, 6f));
        Assert.False(elevator._door!.IsClosed);
        // If this flag stayed set, the cabin would still count as travelling although the park
        // remains the active scene.
        Assert.False(elevator._crossDropArea.IsMovingToNextLevel);
        Assert.Equal(ParkScene.NAME, game.ActiveScene);
    }

    // A ball is one of the toys the game can carry to another place; a block is built by the park and stays in it.
    [Theory]
    [InlineData("Lemon Ball", true)]
    [InlineData("Lilac Block", false)]
    public void The_park_elevator_takes_in_a_toy_only_when_the_toy_can_ride_to_the_other_place(string toyName, bool rides)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        var elevator = Objects.FindFirst<LevelElevator>()!;
        var cabin = elevator._crossDropArea!;
        GameCamera.Current!.FocusOnXPosition(cabin.Transform.Position.X);
        var toy = TestKit.Item(toyName);
        toy.Transform.Position = new Vector3(cabin.Transform.Position.X - 2.5f, ParkScene.GROUND_TOP, 0f);
        game.Seconds(1.2f);

        t.Carry(toy, () => new Vector2(cabin.Transform.Position.X, cabin.Transform.Position.Y + 0.4f));
        Assert.Equal(rides, toy.CurrentDropArea == cabin);
        // For the block, not being in the cabin is not enough: it must also have landed on some
        // other drop area.
        Assert.NotNull(toy.CurrentDropArea);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_ball_that_rode_from_the_park_to_the_room_is_in_the_room_and_not_in_the_park_also_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        // Disposed in the finally block, because the restart replaces both the game and its
        // engine.
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            var elevator = Objects.FindFirst<LevelElevator>()!;
            var cabin = elevator._crossDropArea!;
            GameCamera.Current!.FocusOnXPosition(cabin.Transform.Position.X);
            var ball = TestKit.Item("Lemon Ball");
            ball.Transform.Position = new Vector3(cabin.Transform.Position.X - 2.5f, ParkScene.GROUND_TOP, 0f);
            game.Seconds(1.2f);
            t.Carry(ball, () => new Vector2(cabin.Transform.Position.X, cabin.Transform.Position.Y + 0.4f));
            Press(game, elevator);
            Assert.True(game.RunUntil(() => game.ActiveScene == ModernHouseScene.NAME && LevelManager.IsManagerPostInit()));
            // Exactly one ball: none would mean that it was lost on the way, two that it was
            // copied.
            Assert.Single(Balls());

            game.Tap("Back");
            game.EnterFromMap(ParkScene.NAME);
            Assert.Empty(Balls());

            // Quits before launching again from the old driver, so the checks that follow run on
            // what was kept and not on objects still in memory.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(ParkScene.NAME);
            Assert.Empty(Balls());
            game.Tap("Back");
            game.EnterFromMap(ModernHouseScene.NAME);
            Assert.Single(Balls());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Matches the start of the name, so a ball whose name gained an ending is counted too, and
    /// leaves out items that are no longer alive.
    /// </summary>
    private static List<LevelItem> Balls() => Objects.FindAll<LevelItem>().Where(i => i.IsAlive() && i.Name.StartsWith("Lemon Ball", StringComparison.Ordinal)).ToList();

    private static void Press(StartupDriver game, LevelElevator elevator)
    {
        var button = elevator._buttons[0];
        game.T.Click(Camera.Main!.WorldToScreenPoint(button.Transform.Position));
    }
}
