using System.Numerics;
using Engine;
using Lumora.Content.Places.PetShop;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.street_main;

public sealed class StreetPumpStandTests
{
    /// <summary>
    /// From home into the street: the air pump stands on its stand by the food truck. Carried off and let go over the
    /// stand it goes back on it; a treat let go over the stand is not taken there.
    /// </summary>
    [Fact]
    public void The_pump_goes_back_on_its_stand_and_nothing_else_is_put_there()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            StreetCarTests.EnterStreet(game);
            var pump = Objects.Find("Air Pump")!.GetComponent<LevelPump>()!;
            var holder = Objects.Find("Air Pump Holder")!.GetComponent<LevelPumpDropArea>()!;
            Assert.Same(holder.Transform, pump.Transform.Parent);
            // The parked car stands in front of the pump (a known miss of the street's layout): it drives off first.
            var car = Objects.FindFirst<Game.Level.LevelPlayerVehicle>()!;
            car.Transform.Position = new Vector3(StreetTraffic.PUMP_X + 8f, car.Transform.Position.Y, 0f);
            GameCamera.Current!.FocusOnXPosition(StreetTraffic.PUMP_X + 1.5f);
            t.Frames(30);
            var standTop = new Vector2(StreetTraffic.PUMP_X, StreetMainScene.GROUND_TOP + StreetTraffic.PUMP_STAND_HEIGHT + 0.3f);
            // The pump's body, left of its hose.
            Vector2 Body() => new(pump.Transform.Position.X - 0.14f, pump.Transform.Position.Y + 0.35f);

            t.Carry(pump, Body(), () => new Vector2(StreetTraffic.PUMP_X - 1f, StreetMainScene.GROUND_TOP + 0.6f));
            Assert.NotSame(holder.Transform, pump.Transform.Parent);
            t.Carry(pump, Body(), () => standTop);
            Assert.Same(holder.Transform, pump.Transform.Parent);

            t.Carry(pump, Body(), () => new Vector2(StreetTraffic.PUMP_X - 1f, StreetMainScene.GROUND_TOP + 0.6f));
            var treat = LevelUtils.SpawnDuringGameplay(PDUtils.GetPrefab(PetShopTemplates.DOG_TREAT_GUID, logError: true), new Vector2(StreetTraffic.PUMP_X + 0.2f, StreetMainScene.GROUND_TOP + 1.5f))!.GetComponent<LevelItem>()!;
            t.Frames(60);
            t.Carry(treat, () => standTop);
            Assert.NotSame(holder.Transform, treat.Transform.Parent);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
