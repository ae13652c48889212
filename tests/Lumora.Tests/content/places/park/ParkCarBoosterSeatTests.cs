using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Home;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.StreetMain;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The booster seat by the park's road, carried into the family car as a child would, and a person put in after it.</summary>
public sealed class ParkCarBoosterSeatTests
{
    /// <summary>
    /// The car called up, the booster seat carried over its back and let go: it lands on the back bench and switches the
    /// back seat off, so a person let go on the car's back sits up on the booster; lifted out again, she sits on the
    /// car's own back seat. A toy block let go over the car's back first never rides in it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_person_let_go_on_the_cars_back_sits_on_the_booster_seat_while_it_is_in(bool boosterStaysIn)
    {
        using var t = LoadPlace(ParkScene.NAME, ParkRoad.BoosterSeatPosition.X);
        new SceneObject("Caller").AddComponent<ParkCarCaller>().Call();
        t.Frames(90);
        var car = Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
        var bench = car.SceneObject.GetComponentsInChildren<LevelDropArea>().Single(a => a.SceneObject.Name == StreetCar.BENCH_NAME);
        var backSeat = car.SceneObject.GetComponentsInChildren<LevelSitArea>().Single(a => a.SceneObject.Name == "Car Passenger Seat");
        var booster = Item(StreetCarBoosterSeat.NAME);
        var cushion = booster.SceneObject.GetComponentInChildren<LevelSitArea>()!;
        Vector2 CarBack() => car.Position2D + new Vector2(StreetCar.PASSENGER_SEAT_X - 0.3f, 2.2f);

        // The bench takes nothing but the booster, so no toy rides off in the car.
        var block = Item("Sky Block");
        t.Carry(block, CarBack);
        Assert.False(block.Transform.IsChildOf(car.Transform), $"a toy block let go over the car's back rode off in it, under {block.Transform.Parent?.SceneObject.Name}");
        t.Carry(block, () => new Vector2(ParkRoad.BoosterSeatPosition.X - 4f, ParkScene.GROUND_TOP + 0.5f));

        t.Carry(booster, CarBack);
        Assert.Same(bench, booster.CurrentDropArea);
        Assert.True(booster.GetComponent<LevelVehicleSitOnSitEnableItemHandler>()!.IsEnabledSitting);
        Assert.False(backSeat.Enabled);

        if (!boosterStaysIn)
        {
            t.Carry(booster, () => ParkRoad.BoosterSeatPosition + new Vector2(0f, 0.5f));
            Assert.NotSame(bench, booster.CurrentDropArea);
            Assert.True(backSeat.Enabled);
        }

        var person = Objects.FindAll<LevelCharacter>()
            .Where(p => !p.Transform.IsChildOf(car.Transform) && p.CurrentRestArea is null)
            .OrderBy(p => Math.Abs(p.Position2D.X - car.Position2D.X))
            .First();
        t.Carry(person, CarBack);
        Assert.Same(boosterStaysIn ? cushion : backSeat, person.CurrentRestArea);
        Assert.True(person.Transform.IsChildOf(car.Transform), "the person does not ride in the car");

        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The booster seat left in the car's back stays in it through a relaunch, and there is only the one.</summary>
    [Fact]
    public void The_booster_seat_left_in_the_car_is_in_it_after_a_relaunch()
    {
        var launch = StartupDriver.LaunchToHome();
        try
        {
            launch.EnterFromMap(ParkScene.NAME);
            Assert.True(launch.RunUntil(() => PersistentDataManager.Instance is { IsSaveDue: false }, 3f));
            launch.Tap("Call Car Button");
            Assert.True(launch.RunUntil(() => Objects.FindFirst<LevelPlayerVehicle>() is not null, 5f));
            launch.Seconds(1.5f);
            var car = Objects.FindFirst<LevelPlayerVehicle>()!;
            launch.T.Carry(Item(StreetCarBoosterSeat.NAME), () => car.Position2D + new Vector2(StreetCar.PASSENGER_SEAT_X - 0.3f, 2.2f));
            Assert.Equal(StreetCar.BENCH_NAME, Item(StreetCarBoosterSeat.NAME).CurrentDropArea?.SceneObject.Name);
            PersistentDataManager.Instance!.SaveAtSavePoint();
            Assert.Empty(launch.Errors);

            launch = StartupDriver.Launch(launch);
            var next = launch;
            Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
            next.EnterFromMap(ParkScene.NAME);
            next.Seconds(1.5f);
            var booster = Assert.Single(Objects.FindAll<LevelVehicleSitOnSitEnableItemHandler>());
            Assert.Equal(StreetCar.BENCH_NAME, booster.GetComponent<LevelItem>()!.CurrentDropArea?.SceneObject.Name);
            Assert.True(booster.IsEnabledSitting);
            Assert.Empty(next.Errors);
        }
        finally
        {
            launch.T.Dispose();
        }
    }
}
