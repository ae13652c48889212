/*
 * Opens three furnishings in one launched session, then quits and launches again to see that they
 * are still open. A record is first dragged onto the chest, because the drawer's effect on its top
 * can only be seen if something stands there. Both `game` and `t` are replaced at the relaunch, so
 * objects found earlier belong to the old session and are looked up again.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The fridge, the curtain and the chest of drawers at the kitchen side's far end, tapped as a finger taps them, and after a relaunch.</summary>
public sealed class GirlsLivingRoomPantryTests
{
    [Fact]
    public void The_fridge_puffs_open_the_curtain_draws_aside_the_drawer_drops_what_stood_on_the_chest_and_all_stay_open_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomPantry.CURTAIN_X);
            var fridge = Objects.FindFirst<LevelFridgeDoor>()!;
            var curtain = Objects.FindFirst<LevelSpineCurtain>()!;
            var drawer = Objects.FindFirst<LevelSpineDrawer>()!;
            // Taken from the drawer's closed part before the tap, so one reference serves to show
            // the record resting there first and gone from it afterwards.
            var top = drawer._closed!.GetComponent<LevelDropArea>()!;

            // A record carried from the media corner onto the chest.
            var record = Objects.Find("Record Pink")!.GetComponent<LevelItem>()!;
            t.Carry(record, () =>
            {
                var bounds = top.GetWorldBounds();
                return new Vector2(bounds.Center.X, bounds.Max.Y + 0.1f);
            });
            Assert.Same(top, record.CurrentDropArea);

            game.TapAt(fridge.Transform.Position + new Vector3(0.3f, 1.5f, 0f));
            Assert.True(fridge.IsOpen);
            Assert.True(fridge._particleSystem!.Playing, "the fridge opened without its cold puff");
            game.TapAt(curtain.Transform.Position + new Vector3(0f, 1.4f, 0f));
            Assert.True(curtain.IsOpen);
            game.TapAt(drawer.Transform.Position + new Vector3(0f, 0.5f, 0f));
            Assert.True(drawer.IsOpen);
            // The drop area is compared only once the drawer has stopped moving. The fall gets its
            // own wait, since leaving the area and reaching the ground are different moments.
            Assert.True(game.RunUntil(() => !drawer.IsAnimationInProgress, 3f));
            Assert.NotSame(top, record.CurrentDropArea);
            Assert.True(game.RunUntil(() => record.Transform.Position.Y < GirlsLivingRoomScene.GROUND_TOP + 0.2f, 3f), "the record did not fall from the chest");
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.True(Objects.FindFirst<LevelFridgeDoor>()!.IsOpen);
            Assert.True(Objects.FindFirst<LevelSpineCurtain>()!.IsOpen);
            Assert.True(Objects.FindFirst<LevelSpineDrawer>()!.IsOpen);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // Disposes the session `t` holds by then: the second after the relaunch, the first if
            // a check failed before it.
            t.Dispose();
        }
    }
}
