using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The ice-cream van's driver's seat, as a child uses it with the finger: in, away, and out again.</summary>
public sealed class StreetDriverSeatTests
{
    [Fact]
    public void Milo_put_at_the_wheel_drives_the_van_off_at_a_tap_waits_with_it_at_the_busy_crosswalk_and_is_pulled_out_there_and_sits_again_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            StreetCarTests.EnterStreet(game);
            var van = Objects.FindFirst<LevelIceCreamTruck>()!;
            Assert.True(game.RunUntil(() => van.CurrentParkingStation == 0, 20f), $"the van never stopped by the queue; it is at {van.Transform.Position.X}");
            Focus(game, van);
            var seat = van._driverDropArea!;
            var milo = TestKit.Person("Milo");
            StreetCarTests.PutOnSeat(t, milo, seat);
            Assert.Same(seat, milo.CurrentRestArea);
            Assert.Same(milo, van.CurrentDriver);

            // The seat's menu opened on the drop goes at a tap on the sky; a tap on the cab door, drawn over the driver's
            // legs, sends the van on with Milo in it.
            t.Click(s_sky);
            game.Seconds(0.5f);
            t.Click(PointerGestures.ToScreen(CabDoor(van)));
            game.Seconds(0.5f);
            Assert.True(van.IsDriving, "the van did not leave its stop");
            Assert.True(milo.Transform.IsChildOf(van.Transform), "the driver stayed behind");

            // Pip stands on the crosswalk: the van waits before it, and its driver can be reached again.
            Assert.True(game.RunUntil(() => van.CurrentStopType == VehicleStopType.CrossWalkStart, 20f), $"the van did not wait at the crosswalk; it is at {van.Transform.Position.X}");
            Assert.True(milo.MyCShape!.Enabled);
            var waitingAt = van.Transform.Position.X;
            t.Click(PointerGestures.ToScreen(CabDoor(van)));
            game.Seconds(1f);
            Assert.Equal(waitingAt, van.Transform.Position.X, 3);

            // A drag that starts on the cab pulls Milo out, onto the pavement beside the van.
            Focus(game, van);
            t.Drag(PointerGestures.ToScreen(CabDoor(van)), PointerGestures.ToScreen(new Vector2(van.Transform.Position.X + 2.5f, StreetMainScene.GROUND_TOP + 1.2f)), settleFrames: 90);
            Assert.Null(milo.CurrentRestArea);
            Assert.Null(van.CurrentDriver);
            Assert.False(milo.Transform.IsChildOf(van.Transform), "Milo is still in the van");

            // Put back at the wheel, he is found sitting there after a relaunch.
            StreetCarTests.PutOnSeat(t, milo, seat);
            Assert.Same(seat, milo.CurrentRestArea);
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            StreetCarTests.EnterStreet(game);
            van = Objects.FindFirst<LevelIceCreamTruck>()!;
            milo = TestKit.Person("Milo");
            Assert.Same(van._driverDropArea, milo.CurrentRestArea);
            Assert.Same(milo, van.CurrentDriver);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_vehicle_that_keeps_its_driver_lets_a_drag_from_the_cab_scroll_the_street_instead()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            StreetCarTests.EnterStreet(game);
            var van = Objects.FindFirst<LevelIceCreamTruck>()!;
            Assert.True(game.RunUntil(() => van.CurrentParkingStation == 0, 20f));
            Focus(game, van);
            var milo = TestKit.Person("Milo");
            StreetCarTests.PutOnSeat(t, milo, van._driverDropArea!);
            Objects.FindAll<LevelDriverSitAreaHandler>().Single(h => h._vehicle == van).CanDragDriver = false;

            var view = Engine.Rendering.Camera.Main!.Transform.Position.X;
            var from = PointerGestures.ToScreen(CabDoor(van));
            t.Drag(from, from + new Vector2(300f, 0f), settleFrames: 30);
            Assert.Same(van._driverDropArea, milo.CurrentRestArea);
            Assert.True(Engine.Rendering.Camera.Main!.Transform.Position.X < view - 1f, "the street did not scroll");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static readonly Vector2 s_sky = new(1000f, 120f);

    // The middle of the cab door, in front of the seated driver's legs.
    private static Vector2 CabDoor(LevelDrivingVehicleBase van)
    {
        var seat = van._driverDropArea!.Transform.Position;
        return new Vector2(seat.X, seat.Y - 0.3f);
    }

    private static void Focus(StartupDriver game, LevelDrivingVehicleBase van)
    {
        GameCamera.Current!.FocusOnXPosition(van.Transform.Position.X);
        game.T.Frames(2);
    }
}
