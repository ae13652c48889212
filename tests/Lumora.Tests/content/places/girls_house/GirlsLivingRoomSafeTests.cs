/*
 * Opens the wall safe by tapping its dials up to the code, then sets the wheels of the pilot panel
 * and presses its button. The order matters: the button is also pressed before the wheels are set,
 * to show that it calls nobody without the code. After a relaunch the door and the dial numbers
 * are compared with what was left.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomSafeTests
{
    [Fact]
    public void The_colour_dials_open_the_wall_safe_the_panels_code_calls_the_pilot_and_the_safe_is_as_left_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            GameCamera.Current!.FocusOnXPosition(GirlsLivingRoomSafe.SAFE_X + 2f);
            game.Seconds(0.5f);
            var door = Objects.Find("Wall Safe Door")!.GetComponent<LevelDoor>()!;
            for (var dial = 0; dial < GirlsLivingRoomSafe.Code.Length; dial++)
            {
                // Each dial starts at `DIAL_MIN` and a tap adds one, so a minimum of 1 and a code
                // number of 4 would take three taps. The door is checked before every tap, so it
                // may open only on the very last.
                for (var step = GirlsLivingRoomSafe.DIAL_MIN; step < GirlsLivingRoomSafe.Code[dial]; step++)
                {
                    Assert.False(door.IsOpen);
                    game.TapAt(Objects.Find($"Safe Dial {dial + 1}")!.Transform.Position);
                }
            }

            Assert.True(door.IsOpen);

            Assert.Null(TestKit.Person(GirlsLivingRoomSafe.PILOT_ID));
            game.TapAt(Objects.Find("Pilot Button")!.Transform.Position);
            Assert.Null(TestKit.Person(GirlsLivingRoomSafe.PILOT_ID));
            for (var wheel = 0; wheel < LevelSummonPilotSecret.s_code.Length; wheel++)
            {
                // The wheels count from 0, so a code number of 3 takes three taps.
                for (var step = 0; step < LevelSummonPilotSecret.s_code[wheel]; step++)
                {
                    game.TapAt(Objects.Find($"Pilot Wheel {wheel + 1}")!.Transform.Position);
                }
            }

            game.TapAt(Objects.Find("Pilot Button")!.Transform.Position);
            Assert.True(game.RunUntil(() => TestKit.Person(GirlsLivingRoomSafe.PILOT_ID) is not null, 3f));
            var pilot = TestKit.Person(GirlsLivingRoomSafe.PILOT_ID)!;
            // The pilot must appear within 0.5 of the calling place.
            Assert.InRange(pilot.Transform.Position.X, GirlsLivingRoomSafe.CALL_X - 0.5f, GirlsLivingRoomSafe.CALL_X + 0.5f);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.True(Objects.Find("Wall Safe Door")!.GetComponent<LevelDoor>()!.IsOpen);
            // Sorting by X puts the dials in the code's order, left to right, whatever order the
            // search returns.
            Assert.Equal(GirlsLivingRoomSafe.Code, Objects.FindAll<LevelSafePermutationNumber>().OrderBy(d => d.Transform.Position.X).Select(d => d.GetNumber()));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
