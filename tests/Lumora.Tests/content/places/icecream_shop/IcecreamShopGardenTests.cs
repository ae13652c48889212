/*
 * Plays the garden's bushes, lift, van and train with taps and drags. The first test opens the
 * secret and moves the lift, then leaves the shop, relaunches after a kill and expects both as
 * they were. The second checks how the toys answer a drag: the van through Pull, which moves in
 * large steps, and the train through a carry aimed off its track.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.IcecreamShop;
using Trov.Level;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>The garden corner, played from home with the finger: the bushes' secret, the dessert lift, the toy van and the train.</summary>
public sealed class IcecreamShopGardenTests
{
    [Fact]
    public void Three_bushes_pushed_aside_slide_the_hedge_from_a_golden_cone_and_the_lift_keeps_its_floor_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        t.ScrollUntilInView(IcecreamShopGarden.BushXs[1]);
        var manager = Objects.FindFirst<LevelSecretBushManager>()!;
        var spot = manager._secretDropArea!;
        var hedge = manager._levelSliders[0];

        // Two bushes must not be enough, so the manager and the hidden spot are checked before the
        // third is tapped.
        TapBush(t, 0);
        TapBush(t, 1);
        Assert.False(manager.IsOpen);
        Assert.False(spot.SceneObject.ActiveInHierarchy);
        TapBush(t, 2);
        Assert.True(manager.IsOpen);
        Assert.True(spot.SceneObject.ActiveInHierarchy);
        Assert.Equal("Golden Cone", Assert.Single(spot.GetImmediateChildrenItems()).SceneObject.Name);
        // The manager is open as soon as the third bush is tapped, but the hedge still has to
        // slide, so its end position is checked only after a wait.
        game.Seconds(3f);
        Assert.True(hedge.IsExactlyAtMax());

        t.ScrollUntilInView(IcecreamShopGarden.LIFT_X);
        var lift = Objects.FindFirst<LevelMultiPositionSlider>()!;
        var button = Objects.Find(IcecreamShopGarden.LIFT_BUTTON)!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(button.X, button.Y)));
        // Lets the lift reach its stop before the next press. Each press takes it one stop on, so
        // two presses from stop 0 end at 2.
        game.Seconds(1.2f);
        t.Click(PointerGestures.ToScreen(new Vector2(button.X, button.Y)));
        game.Seconds(1.2f);
        Assert.Equal(2, lift.CurrentPointIndex);
        Assert.Equal(IcecreamShopGarden.LiftStops[2], lift._movingObject!.Transform.LocalPosition);
        Assert.Empty(game.Errors);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        manager = Objects.FindFirst<LevelSecretBushManager>()!;
        Assert.True(manager.IsOpen);
        Assert.True(manager._secretDropArea!.SceneObject.ActiveInHierarchy);
        // No waiting this time: the hedge must be restored at its end, not slide there again.
        Assert.True(manager._levelSliders[0].IsExactlyAtMax());
        lift = Objects.FindFirst<LevelMultiPositionSlider>()!;
        Assert.Equal(IcecreamShopGarden.LiftStops[2], lift._movingObject!.Transform.LocalPosition);
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void The_toy_van_turns_the_way_it_is_pulled_and_the_toy_train_stays_on_its_floor_track()
    {
        using var t = TestKit.LoadPlace(IcecreamShopScene.NAME, IcecreamShopGarden.TRAIN_X);
        var van = Objects.Find("Toy Ice Cream Van")!;
        var turner = van.GetComponent<LevelFlippableSliderHandler>()!;
        // A quick pull: the van turns only at a step of more than its turning distance between two frames.
        Pull(t, van, 3);
        Assert.True(turner.IsFlipped);
        // The negative count pulls left, which must undo the turn made by the pull to the right.
        Pull(t, van, -2);
        Assert.False(turner.IsFlipped);

        var train = Objects.Find("Toy Train")!.GetComponent<LevelItem>()!;
        var line = train.Transform.Position.Y;
        // Worked out once, before the carry; a target taken from the train's current position
        // would run ahead of it.
        var aboveTheLine = train.Position2D + new Vector2(-1.5f, 1.5f);
        t.Carry(train, () => aboveTheLine);
        Assert.Equal(line, train.Transform.Position.Y, 2);
        // The aim is 1.5 to the left, and more than 0.5 of that must be covered. Without this, a
        // train that never moved would pass the height check.
        Assert.True(train.Transform.Position.X < IcecreamShopGarden.TRAIN_X - 0.5f, $"the train stayed at {train.Transform.Position.X}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The sign of steps gives the direction and its size the number of moves, one per frame: 3
    /// drags about 1.35 world units right, -2 about 0.9 left.
    /// </summary>
    private static void Pull(TestEngine t, SceneObject van, int steps)
    {
        var finger = PointerGestures.ToScreen(new Vector2(van.Transform.Position.X, van.Transform.Position.Y + 0.25f));
        // Turns 0.45 world units into a screen distance by converting a shifted point and
        // subtracting. Only X is used, so the height of 0 given here does not matter.
        var step = PointerGestures.ToScreen(new Vector2(van.Transform.Position.X + 0.45f, 0f)).X - finger.X;
        t.Backend.PointerDown(finger);
        t.Frames();
        for (var i = 0; i < Math.Abs(steps); i++)
        {
            finger.X += Math.Sign(steps) * step;
            t.Backend.PointerMove(finger);
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(10);
    }

    private static void TapBush(TestEngine t, int index)
    {
        // The index starts at zero and the names at one, so index 2 taps "Garden Bush 3".
        var bush = Objects.Find($"Garden Bush {index + 1}")!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(bush.X, bush.Y + 0.7f)));
        t.Frames(5);
    }
}
