/*
 * Checks what the seat handlers in the restaurant and the street car do when a seated person plays
 * one of their animations. Each test loads its place, takes the handler component from the seat
 * and plays a config through PlayContextualAnimation. The diners are already seated when the place
 * loads, while the car tests first put their person on a seat with PutOnSeat. Car controls change
 * partway through an animation, so those tests wait with RunUntil, up to 120 frames, before
 * reading the car's state. For the cutlery, Held reads what a hand has and Expected works out what
 * it should have.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ItalianRestaurant;
using Lumora.Content.Places.StreetMain;
using Lumora.Tests.content.places.street_main;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.seats;

/// <summary>The restaurant's diners with fork and knife, and the street car's driver and passenger working the car.</summary>
public sealed class DinerAndCarSeatsTests
{
    /// <summary>
    /// The cases cover both things in the wrong hands, the fork alone in the wrong hand, the knife
    /// alone in the wrong hand, and both already right, where nothing may move. "Left" in the item
    /// names is part of the name and says nothing about the hand.
    /// </summary>
    [Theory]
    [InlineData("Knife Left", "Fork Left")]
    [InlineData(null, "Fork Left")]
    [InlineData("Knife Left", null)]
    [InlineData("Fork Left", "Knife Left")]
    public void A_diner_eating_with_fork_and_knife_has_the_fork_left_and_the_knife_right(string? leftFirst, string? rightFirst)
    {
        using var t = LoadPlace(ItalianRestaurantScene.NAME, ItalianRestaurantTable.TABLE_X);
        var leo = Person(ItalianRestaurantTable.Couple[0].Name);
        var seat = (LevelSitArea)leo.CurrentRestArea!;
        var table = seat.GetComponent<LevelCAFoodTableRestaurantSitAreaHandler>()!;
        // The handler sits on the seat's own object and must already be registered with the diner,
        // since the test never adds it.
        Assert.Contains(table, leo.CAHandlers);
        // Handed over as a child does, into either hand.
        if (rightFirst is not null)
        {
            DropOnHand(t, Item(rightFirst), leo, AvatarHandType.RightHand);
        }

        if (leftFirst is not null)
        {
            DropOnHand(t, Item(leftFirst), leo, AvatarHandType.LeftHand);
        }

        leo.PlayContextualAnimation(table, table.GetAnimations().Single(c => c.name == LevelCAFoodTableRestaurantSitAreaHandler.Eating_Fork_And_Knife));
        t.Frames(20);

        // The diner must still be eating at this point, so the hands are checked during the meal
        // and not after it.
        Assert.True(table.IsEatingForkAndKnife);
        // With only one thing handed over, the other hand is expected to be null, so this also
        // catches an item that was copied or left behind.
        Assert.Equal(Expected(leftFirst, rightFirst, true), Held(leo, AvatarHandType.LeftHand));
        Assert.Equal(Expected(leftFirst, rightFirst, false), Held(leo, AvatarHandType.RightHand));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_diner_waving_for_the_waiter_stays_seated_and_afterwards_the_seat_forces_nothing()
    {
        using var t = LoadPlace(ItalianRestaurantScene.NAME, ItalianRestaurantTable.TABLE_X);
        var rosa = Person(ItalianRestaurantTable.Couple[1].Name);
        var table = rosa.CurrentRestArea!.GetComponent<LevelCAFoodTableRestaurantSitAreaHandler>()!;
        // The flag is read before the wave too, so that the true below can only come from the
        // animation.
        Assert.False(table.IsForceToSitWhenPossible());

        var wave = table.GetAnimations()[0];
        wave.index = 0;
        rosa.PlayContextualAnimation(table, wave);
        t.Frames(3);
        Assert.True(table.IsForceToSitWhenPossible());

        // The end is reported by a direct call, so the test covers the handler's reset without
        // waiting for the animation to run out.
        table.OnAnimationEnd(rosa, wave);
        Assert.False(table.IsForceToSitWhenPossible());
    }

    /// <summary>
    /// Each case changes one control and expects the other two at their starting values: station 0,
    /// windows closed, wipers off.
    /// </summary>
    [Theory]
    [InlineData("Turn_On_Radio", 1, false, false)]
    [InlineData(LevelCACarDriverSitAreaHandler.OPEN_WINDOWS, 0, true, false)]
    [InlineData(LevelCACarDriverSitAreaHandler.START_WIPERS, 0, false, true)]
    public void The_driver_works_the_radio_the_windows_or_the_wipers_at_the_animations_event(string config, int station, bool windowsOpen, bool wipersOn)
    {
        using var t = LoadPlace(StreetMainScene.NAME, StreetRoad.CAR_X);
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var nell = Person("Nell");
        StreetCarTests.PutOnSeat(t, nell, car._driverDropArea!);
        var driver = car._driverDropArea!.GetComponent<LevelCACarDriverSitAreaHandler>()!;
        Assert.Contains(driver, nell.CAHandlers);
        Assert.Same(nell, car.CurrentDriver);

        nell.PlayContextualAnimation(driver, driver.GetAnimations().Single(c => c.name == config));
        // Waiting for the animation to leave the track means its event has had its chance to fire.
        // Had it never started, the wait would end at once, and the state checks below would fail.
        Assert.True(RunUntil(t, () => Track0(nell) != "CA/Car_Driver/" + config, 120));

        Assert.Equal(station, car.CurrentRadioStationIndex);
        Assert.Equal(windowsOpen, car.WindowsOpenState);
        Assert.Equal(wipersOn, car.WipersOnState);
        Assert.Same(nell, car.CurrentDriver);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_config_whose_thumbnail_names_the_radio_and_the_wipers_only_switches_the_radio()
    {
        using var t = LoadPlace(StreetMainScene.NAME, StreetRoad.CAR_X);
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var nell = Person("Nell");
        StreetCarTests.PutOnSeat(t, nell, car._driverDropArea!);
        var driver = car._driverDropArea!.GetComponent<LevelCACarDriverSitAreaHandler>()!;
        // Only the thumbnail path mentions the wipers; the name is the plain radio one. The folder
        // override gives the animation path that the wait below looks for.
        var both = new LevelCAConfig("Turn_On_Radio", 1, folderNameOverride: "Car_Driver", thumbPathOverride: "Car_Driver/Radio_And_Start_Wipers");
        var radioBefore = car.CurrentRadioStationIndex;

        nell.PlayContextualAnimation(driver, both);
        Assert.True(RunUntil(t, () => Track0(nell) != "CA/Car_Driver/Turn_On_Radio", 120));

        // Compared with the value read before, so the station must move on by exactly one step.
        Assert.Equal(radioBefore + 1, car.CurrentRadioStationIndex);
        Assert.False(car.WipersOnState);
    }

    [Fact]
    public void A_passenger_pressing_the_button_switches_the_radio_and_rides_along()
    {
        using var t = LoadPlace(StreetMainScene.NAME, StreetRoad.CAR_X);
        var car = Objects.FindFirst<LevelPlayerVehicle>()!;
        var pip = Person("Pip");
        // Single makes the test fail if the street has no passenger seat or more than one.
        var seat = Objects.FindAll<LevelCACarPassengerSitAreaHandler>().Single().GetComponent<LevelSitArea>()!;
        StreetCarTests.PutOnSeat(t, pip, seat);
        Assert.Same(seat, pip.CurrentRestArea);
        var passenger = seat.GetComponent<LevelCACarPassengerSitAreaHandler>()!;
        Assert.Contains(passenger, pip.CAHandlers);
        // With nobody driving, the radio change below can only come from the passenger.
        Assert.Null(car.CurrentDriver);
        var before = car.CurrentRadioStationIndex;

        var press = passenger.GetAnimations().Single(c => c.name.Contains(LevelCACarPassengerSitAreaHandler.PRESS_BUTTON, StringComparison.Ordinal));
        pip.PlayContextualAnimation(passenger, press);
        // This waits for the radio itself and not for the animation's end, so the check that
        // follows may run while Pip is still pressing.
        Assert.True(RunUntil(t, () => car.CurrentRadioStationIndex == before + 1, 120));
        Assert.True(pip.Transform.IsChildOf(car.Transform));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Gives null for an empty hand, which matches what Expected returns for a thing that was not
    /// handed over.
    /// </summary>
    private static string? Held(LevelCharacter person, AvatarHandType hand) =>
        person.InteractionHandler!.TryGetHandItem(hand, out var item) ? item?.Name : null;

    // The fork ends left and the knife right, whichever hand each was put in.
    private static string? Expected(string? left, string? right, bool wantLeft)
    {
        // Both hands are pooled first, so the starting hand has no influence. For "Knife Left" and
        // null the list holds only the knife: the left hand expects null and the right "Knife
        // Left".
        var things = new[] { left, right }.Where(n => n is not null).ToList();
        var fork = things.FirstOrDefault(n => n!.StartsWith("Fork", StringComparison.Ordinal));
        var knife = things.FirstOrDefault(n => n!.StartsWith("Knife", StringComparison.Ordinal));
        return wantLeft ? fork : knife;
    }
}
