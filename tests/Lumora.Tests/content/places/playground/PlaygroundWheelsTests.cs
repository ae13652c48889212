using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Playground;
using Lumora.Tests.content;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.playground;

/// <summary>The playground's wheels, reached from home: the toddler's bicycle, the scooter and the toy car's ramp.</summary>
public sealed class PlaygroundWheelsTests
{
    private const float GROUND = PlaygroundScene.GROUND_TOP;

    [Fact]
    public void The_toddler_let_go_on_its_bicycle_rides_it_drawn_on_it_and_gives_its_lamp_back_when_carried_off()
    {
        using var t = Load();
        var (pip, bicycle, rider) = OnBicycle(t);
        Assert.True(rider.IsLampOnRider);
        Assert.Equal([LevelCAToddlerBicycleItemHandler.TRAINING_WHEEL_BASE, LevelCAToddlerBicycleItemHandler.TRAINING_WHEEL_HANDLE], rider.ExcludedSkins!.Order());
        Assert.Equal(["Driving", "Driving_Fast", "Ring_Bell", "Ring_Bell_Angry", "Waving"], rider.GetAnimations().Select(c => c.name));
        var ride = bicycle.GetComponent<LevelBicycleAnimationItemHandler>()!;
        Assert.Same(pip, ride.CurrentCharacter);

        var x = bicycle.Position2D.X;
        var lamp = Objects.Find("Toddler Bicycle Lamp")!.Transform;
        t.Carry(pip, pip.Position2D + new Vector2(0f, 0.8f), () => new Vector2(x - 3f, GROUND + 0.8f));
        Assert.False(rider.IsLampOnRider);
        Assert.Same(bicycle.Transform, lamp.Parent);
        Assert.Null(ride.CurrentCharacter);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_toy_car_put_on_the_ramp_with_the_toddler_in_it_rolls_down_and_lands_on_the_mat()
    {
        using var t = Load();
        var pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        var car = Item(PlaygroundWheels.TODDLER_CAR);
        var ride = car.GetComponent<LevelToddlerCarItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.TODDLER_CAR_X);
        t.Frames(5);
        var seat = Objects.Find("Toy Car Seat")!.Transform.Position;
        DragAndRelease(t, pip, () => new Vector2(seat.X, seat.Y + 0.1f), grabHeight: 0.8f);
        Assert.True(RunUntil(t, () => ride.CurrentCharacter is not null, 60));

        GameCamera.Current.FocusOnXPosition(PlaygroundWheels.RAMP_START_X - 2f);
        t.Frames(5);
        // Lifted over the slope, so the car is not taken by it on the way, and let down onto the platform.
        var finger = PointerGestures.ToScreen(car.Position2D + new Vector2(0f, 0.3f));
        t.Backend.PointerDown(finger);
        t.Frames();
        foreach (var aim in new[] { car.Position2D + new Vector2(0f, 3f), new Vector2(PlaygroundWheels.RAMP_START_X, GROUND + 3f), new Vector2(PlaygroundWheels.RAMP_START_X, GROUND + PlaygroundWheels.RAMP_HEIGHT + 0.4f) })
        {
            for (var i = 1; i <= 20; i++)
            {
                t.Backend.PointerMove(Vector2.Lerp(finger, PointerGestures.ToScreen(aim), i / 20f));
                t.Frames();
            }

            finger = PointerGestures.ToScreen(aim);
        }

        t.Backend.PointerUp();
        t.Frames(30);
        Assert.True(RunUntil(t, () => ride.IsInRampDropArea, 60), car.Position2D.ToString());
        var start = Assert.Single(((ICATarget)pip).CAHandlers.OfType<LevelCARampCarDropAreaHandler>());
        ((ICATarget)pip).PlayContextualAnimation(start, start.GetAnimations().Single(c => c.name == LevelCARampCarDropAreaHandler.MOUNT_ANIMATION_NAME));
        Assert.True(RunUntil(t, () => ride.CurrentRamp is not null, 30));
        Assert.True(RunUntil(t, () => ride.CurrentRamp is null && MathF.Abs(car.Position2D.X - PlaygroundWheels.RAMP_LANDING_X) < 0.6f, 600), car.Position2D.ToString());
        t.Frames(60);
        Assert.InRange(car.Position2D.X, PlaygroundWheels.RAMP_LANDING_X - 0.6f, PlaygroundWheels.RAMP_LANDING_X + 0.6f);
        Assert.InRange(car.Position2D.Y, GROUND - 0.05f, GROUND + 0.2f);
        Assert.Same(ride, pip.GetComponentInParent<LevelToddlerCarItemHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_on_the_scooter_pushes_off_while_it_is_pushed_and_stands_riding_when_let_go()
    {
        using var t = Load();
        var lina = Person("Lina");
        var scooter = Item(PlaygroundWheels.SCOOTER);
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.SCOOTER_X);
        lina.Transform.Position = new Vector3(PlaygroundWheels.SCOOTER_X - 1.3f, GROUND, 0f);
        t.Frames(5);
        var deck = Objects.Find("Scooter Deck")!.Transform.Position;
        DragAndRelease(t, lina, () => new Vector2(deck.X, deck.Y + 0.1f), grabHeight: 1f);
        Assert.Same(lina, scooter.GetComponent<LevelSkateboardItemHandler>()!.CurrentCharacter);

        var finger = PointerGestures.ToScreen(scooter.Position2D + new Vector2(0f, 0.3f));
        t.Backend.PointerDown(finger);
        t.Frames();
        for (var i = 0; i < 10; i++)
        {
            finger += new Vector2(-8f, 0f);
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        Assert.Equal(LevelElectricScooterAnimationItemHandler.PUSH_OFF, lina.Animator!.GetCurrentAnimationName(0));
        t.Backend.PointerUp();
        t.Frames(3);
        Assert.Equal(LevelElectricScooterAnimationItemHandler.SCOOTER_IDLE, lina.Animator.GetCurrentAnimationName(0));
        Assert.Same(scooter.GetComponent<LevelSkateboardItemHandler>()!.SkateboardDropArea!.Transform, lina.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    private static (LevelToddler Pip, LevelItem Bicycle, LevelCAToddlerBicycleItemHandler Rider) OnBicycle(TestEngine t)
    {
        var pip = Objects.Find(PlaygroundWheels.TODDLER)!.GetComponent<LevelToddler>()!;
        var bicycle = Item(PlaygroundWheels.TODDLER_BICYCLE);
        var rider = bicycle.SceneObject.GetComponentInChildren<LevelCAToddlerBicycleItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(PlaygroundWheels.TODDLER_BICYCLE_X);
        t.Frames(5);
        var seat = rider.Transform.Position;
        DragAndRelease(t, pip, () => new Vector2(seat.X, seat.Y), grabHeight: 0.8f);
        Assert.True(RunUntil(t, () => ((ICATarget)pip).CAHandlers.Contains(rider), 60), pip.Transform.Parent?.SceneObject.Name);
        return (pip, bicycle, rider);
    }

    private static TestEngine Load()
    {
        var game = StartupDriver.LaunchToHome();
        game.EnterFromMap(PlaygroundScene.NAME);
        return game.T;
    }
}
