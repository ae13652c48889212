/*
 * Works the living room's front door, cupboard, wall lamp and colour-changing light by tapping,
 * then checks that a relaunch restores them. Play brings the fixtures into their final states and
 * checks the steps on the way; the test then quits, launches again from the same driver and reads
 * those states back. The two parts belong together: a change to the taps in Play changes what the
 * relaunch must find.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomFixturesTests
{
    [Fact]
    public void The_front_door_swings_the_cupboard_rattles_until_the_wall_lamp_is_on_and_all_stay_as_left_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            Play(game);

            // The window's close button: the game pauses, and saves, before it quits.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.True(Objects.FindFirst<LevelSpineDoor>()!.IsOpen);
            Assert.True(Objects.Find("Wall Lamp")!.GetComponent<LevelLight>()!.IsOn);
            var cupboard = Objects.Find("Cupboard")!.GetComponent<LevelDoor>()!;
            Assert.True(cupboard.IsOpen);
            Assert.False(cupboard.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
            Assert.True(cupboard.GetComponent<LevelSecretSolvedActionsListenerWithCounter>()!.IsSolved);
            // This is the index that the two taps at the end of Play leave behind.
            Assert.Equal(1, Objects.FindFirst<LevelColorChangingLight>()!.GetColorIndex());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void Play(StartupDriver game)
    {
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var door = Objects.FindFirst<LevelSpineDoor>()!;
        var cupboard = Objects.Find("Cupboard")!.GetComponent<LevelDoor>()!;
        var sconce = Objects.Find("Wall Lamp")!.GetComponent<LevelLight>()!;

        game.TapAt(door.Transform.Position + new Vector3(0f, 1.5f, 0f));
        Assert.True(door.IsOpen);
        game.Seconds(1f);
        // The swing has to be over before the next tap, so that the tap closes a resting door and
        // not one in motion.
        Assert.False(door.IsAnimationInProgress);
        game.TapAt(door.Transform.Position + new Vector3(0f, 1.5f, 0f));
        game.Seconds(1f);
        Assert.False(door.IsOpen);
        // A third tap leaves the door open (open, closed, open), which is the state expected after
        // the relaunch.
        game.TapAt(door.Transform.Position + new Vector3(0f, 1.5f, 0f));
        game.Seconds(1f);

        // The cupboard is tried before the wall lamp is lit, because the lamp unlocks it. At this
        // point a tap shakes it and it stays shut.
        game.TapAt(cupboard.Transform.Position + new Vector3(0f, 1f, 0f));
        Assert.True(cupboard.GetComponent<LevelLockedDoorHandler>()!.IsAnimatingShake);
        Assert.False(cupboard.IsOpen);
        game.Seconds(1f);
        game.TapAt(sconce.Transform.Position);
        Assert.True(sconce.IsOn);
        // Nothing taps the cupboard a second time: lighting the lamp both unlocks and opens it.
        Assert.True(cupboard.IsOpen);
        Assert.True(Objects.Find("Cupboard Shelf")!.ActiveInHierarchy);

        var colours = Objects.FindFirst<LevelColorChangingLight>()!;
        game.TapAt(colours.Transform.Position + new Vector3(0f, 1.8f, 0f));
        game.TapAt(colours.Transform.Position + new Vector3(0f, 1.8f, 0f));
        Assert.Equal(1, colours.GetColorIndex());

    }
}
