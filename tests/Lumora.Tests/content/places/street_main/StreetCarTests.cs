/*
 * Plays the street's drivable car with pointer input: a person is seated in it, then it is either
 * driven to the crosswalk and back into a parking spot or called over to the park, and the outcome
 * is checked again after a quit and a relaunch. Both tests come in through EnterStreet and seat
 * the driver with PutOnSeat; the driving test then presses with Grab and moves with StepFinger,
 * passing the finger's world position from call to call because the pointer stays down. After each
 * relaunch game and t are reassigned and the scene objects looked up again.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Home;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.StreetMain;
using Lumora.Content.World;
using Lumora.Tests.content.world;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.content.places.street_main;

/// <summary>
/// EnterStreet and PutOnSeat are shared with StreetDriverSeatTests, so a change to either affects
/// the van's tests too.
/// </summary>
public sealed class StreetCarTests
{
    [Fact]
    public void A_person_put_in_the_car_drives_it_up_to_the_person_on_the_crosswalk_back_into_a_parking_spot_and_it_stays_parked_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterStreet(game);
            var car = Objects.FindFirst<LevelPlayerVehicle>()!;
            var nell = Person("Nell");
            var seat = car._driverDropArea!;
            PutOnSeat(t, nell, seat);
            Assert.Same(seat, nell.CurrentRestArea);
            Assert.Same(nell, car.CurrentDriver);
            Assert.Equal(LevelCharacterAnimations.CA_Vehicle_Hands_On_Wheel, nell.Animator!.GetCurrentAnimationName(LevelPlayerVehicle.DRIVER_TRACK));

            // Forward up to the crosswalk, where Pip waits: the car stops short of the stripes.
            var crosswalk = Objects.FindFirst<LevelCrossWalkAreaHandler>()!;
            // A precondition: with nobody crossing, the car would have no reason to stop and the
            // check on the stripes would mean nothing.
            Assert.Equal(1, crosswalk.GetNumberOfCrossingCharacters());
            var finger = Grab(t, car);
            // The finger goes 4 units past the middle of the crosswalk, so stopping short is the
            // car's doing and not the drag's.
            finger = StepFinger(t, finger, new Vector2(StreetRoad.CROSSWALK_X + 4f, finger.Y));
            Assert.Equal(LevelCharacterAnimations.CA_Vehicle_Drive_Forward, nell.Animator.GetCurrentAnimationName(LevelPlayerVehicle.DRIVER_TRACK));
            t.Frames(40);
            var stripesLeft = StreetRoad.CROSSWALK_X - (StreetRoad.CROSSWALK_WIDTH / 2f);
            // The car's position is its middle, so its front is half a length further right and
            // has to stay left of the stripes' edge.
            Assert.True(car.Transform.Position.X + StreetCar.HALF_LENGTH < stripesLeft, $"the car's front at {car.Transform.Position.X + StreetCar.HALF_LENGTH} is on the stripes from {stripesLeft}");
            // Guards against passing the check above simply because the car never moved.
            Assert.True(car.Transform.Position.X > StreetRoad.CAR_X + 1f, $"the car stayed at {car.Transform.Position.X}");
            // While the car is being driven nobody can be dropped on the crosswalk; the area is
            // enabled again after the release, as checked below.
            Assert.False(crosswalk._levelDropArea!.Enabled);

            // Back, in short steps, into the left parking spot: a moment later it stands on the spot's mark.
            finger = StepFinger(t, finger, new Vector2(StreetRoad.LEFT_SPOT_X, finger.Y));
            Assert.Equal(LevelCharacterAnimations.CA_Vehicle_Drive_Backward, nell.Animator.GetCurrentAnimationName(LevelPlayerVehicle.DRIVER_TRACK));
            t.Frames(30);
            // The pointer is still down here, so the car parks itself on the spot's mark before it
            // is let go.
            Assert.True(car.IsParked);
            Assert.Equal(StreetRoad.LEFT_SPOT_X, car.Transform.Position.X, 3);

            // The bay is free: the parked car stands in front of neither the food truck nor the air pump.
            var carLeft = car.Transform.Position.X - StreetCar.HALF_LENGTH;
            foreach (var name in new[] { "Food Truck Body", "Air Pump Stand" })
            {
                var right = Objects.Find(name)!.GetComponentInChildren<SpriteView>()!.Bounds.Max.X;
                Assert.True(right < carLeft, $"the {name} reaches {right}, into the parked car from {carLeft}");
            }

            t.Backend.PointerUp();
            t.Frames(30);
            Assert.Equal(LevelCharacterAnimations.CA_Vehicle_Hands_On_Wheel, nell.Animator.GetCurrentAnimationName(LevelPlayerVehicle.DRIVER_TRACK));
            Assert.True(crosswalk._levelDropArea.Enabled);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // t follows the new session, so the finally block disposes the one that is running.
            t = game.T;
            EnterStreet(game);
            car = Objects.FindFirst<LevelPlayerVehicle>()!;
            Assert.True(car.IsParked);
            // Index 0 is the left spot, whose own handler must agree that it is occupied.
            Assert.Equal(0, car.CurrentParkingSpotIndex);
            Assert.True(Objects.Find("Left Parking Spot")!.GetComponent<LevelVehicleParkingSpotAreaHandler>()!.IsOccupied);
            Assert.Equal(StreetRoad.LEFT_SPOT_X, car.Transform.Position.X, 3);
            Assert.Same(car._driverDropArea, Person("Nell").CurrentRestArea);
            // A restored car must not stand beside a second, freshly placed one.
            Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The car and its driver move as a pair from one place to the other, so each step checks that
    /// they exist once where they should be and not at all where they left.
    /// </summary>
    [Fact]
    public void The_parks_car_button_brings_the_car_with_its_driver_from_the_street_and_both_stay_in_the_park_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterStreet(game);
            var car = Objects.FindFirst<LevelPlayerVehicle>()!;
            PutOnSeat(t, Person("Nell"), car._driverDropArea!);
            Assert.Same(car, Objects.FindFirst<LevelPlayerVehicle>());
            game.Tap("Back");
            game.EnterFromMap(ParkScene.NAME);
            // The park has no car until the button is tapped, so the one found afterwards is the
            // car that was called.
            Assert.Empty(Objects.FindAll<LevelPlayerVehicle>());

            game.Tap("Call Car Button");
            game.Seconds(1f);
            car = Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
            // The driver is looked up by ID among the living characters, and Assert.Single also
            // fails if she was brought over twice.
            var nell = Assert.Single(LevelCharacter.List, c => c.ID == StreetRoad.DRIVER_ID && c.IsAlive());
            Assert.Same(car._driverDropArea, nell.CurrentRestArea);
            Assert.Equal(ParkRoad.ROAD_Y, car.Transform.Position.Y, 3);
            Assert.InRange(car.Transform.Position.X, car.DefaultMinX, car.DefaultMaxX);
            var view = Engine.Rendering.Camera.Main!.Transform.Position.X;
            // The car arrives at the camera's x, held within its own limits: with limits of 0 and
            // 10, a view at 14 would put it at 10.
            Assert.Equal(Math.Clamp(view, car.DefaultMinX, car.DefaultMaxX), car.Transform.Position.X, 2);

            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME));
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(ParkScene.NAME);
            car = Assert.Single(Objects.FindAll<LevelPlayerVehicle>());
            nell = Assert.Single(LevelCharacter.List, c => c.ID == StreetRoad.DRIVER_ID && c.IsAlive());
            Assert.Same(car._driverDropArea, nell.CurrentRestArea);

            game.Tap("Back");
            EnterStreet(game);
            // The street must not place its car or driver anew while both are kept in the park.
            Assert.Empty(Objects.FindAll<LevelPlayerVehicle>());
            Assert.DoesNotContain(LevelCharacter.List, c => c.ID == StreetRoad.DRIVER_ID && c.IsAlive());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Carries the person by the chest, as a child does, until the hanging person's seat of the trousers is over the
    /// car seat's middle, and lets go.
    /// </summary>
    internal static void PutOnSeat(TestEngine t, LevelCharacter person, LevelSitArea seat)
    {
        var sit = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit);
        var grab = new Vector2(0f, 1.4f);
        // The seat's middle is taken once, but the target below is a function, so the sit area's
        // offset is read from the person's pose whenever the target is asked for.
        var middle = seat.MyGameShape!.GetWorldBounds().Center;
        // Taking the sit area's offset from the seat's middle gives where the person must be, and
        // adding grab gives where the finger must be. With the middle at height 2 and the sit area
        // 0.8 above the person's position, the person belongs at 1.2 and the finger at 2.6, less
        // FixedOffset.
        t.Carry(person, person.Position2D + grab, () => new Vector2(middle.X, middle.Y) - (sit.GetWorldCenter() - person.Position2D) + grab - person.FixedOffset);
    }

    /// <summary>Presses on the car's back half, where its body is drawn, and returns where the finger is (world).</summary>
    internal static Vector2 Grab(TestEngine t, LevelPlayerVehicle car)
    {
        var finger = car.Position2D + new Vector2(-1.6f, 1.2f);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();
        var module = Assert.IsAssignableFrom<Engine.Input.PointerModuleBase>(Engine.Input.PointerEventSystem.Current!.CurrentModule);
        var pressed = module.Pointers.Values.Select(p => p.PressHit.Object).FirstOrDefault(o => o is not null);
        // Makes sure a drag from this press would go to the car itself; otherwise the following
        // steps would move something else, such as the driver or the view.
        Assert.Same(car.SceneObject, Engine.Input.PointerDispatch.FindReceiver(Engine.Input.PointerEventKind.BeginDrag, pressed));
        return finger;
    }

    /// <summary>From home or the map, through the map's street corner where it is drawn.</summary>
    internal static void EnterStreet(StartupDriver game)
    {
        // A launch may end in either scene, so both are accepted; only home needs the extra way to
        // the map.
        Assert.True(game.RunUntil(() => game.ActiveScene is HomeScene.NAME || game.ActiveScene == WorldMapScene.NAME, 15f), $"neither home nor the map but {game.ActiveScene}");
        if (game.ActiveScene == HomeScene.NAME)
        {
            game.Seconds(0.5f);
            game.PlayToMap();
        }

        game.Seconds(0.5f);
        game.EnterFromMap(StreetMainScene.NAME);
    }
}
