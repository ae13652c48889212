using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.GirlsHouse;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The living room's fan, hidden fireplace and lidded pot, tapped as a finger taps them, and after a relaunch.</summary>
public sealed class GirlsLivingRoomHearthTests
{
    [Fact]
    public void The_fan_steps_its_speeds_and_runs_down_the_fireplace_slides_out_and_the_pot_opens_and_all_come_back_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollUntilInView(game, GirlsLivingRoomHearth.FAN_X);
            var fan = Objects.FindFirst<LevelFan>()!;
            FanStepsAndRunsDown(game, fan);

            var fireplace = Objects.FindFirst<LevelFireplace>()!;
            var open = Button(FireplaceButtonType.Open);
            var close = Button(FireplaceButtonType.Close);
            TapWorld(game, open.Transform.Position);
            Assert.True(fireplace.IsOpen);
            Assert.False(close.IsInteractable);
            game.Seconds(1f);

            // Mid-slide the other button is locked: the fireplace keeps going down.
            TapWorld(game, close.Transform.Position);
            Assert.True(fireplace.IsOpen);
            game.Seconds(1.5f);
            Assert.Equal(LevelFireplace.OPEN_Y, fireplace.Transform.LocalPosition.Y, 3);
            Assert.True(close.IsInteractable);
            Assert.False(fireplace._undroppableArea!.Enabled);

            var pot = Objects.FindFirst<LevelToggleablePot>()!;
            ScrollUntilInView(game, pot.Transform.Position.X);
            TapWorld(game, pot.Transform.Position + new Vector3(0f, 0.3f, 0f));
            Assert.True(pot.IsOpen);
            Assert.True(pot._openState!.ActiveSelf);

            // Running down when the game quits.
            ScrollUntilInView(game, fan.Transform.Position.X);
            TapFan(game, fan);
            TapFan(game, fan);
            TapFan(game, fan);
            TapFan(game, fan);
            Assert.Equal(FanAnimationType.turn_off, fan.State);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            game.Seconds(0.5f);

            // Saved while running down, it comes back off and answers the next tap.
            fan = Objects.FindFirst<LevelFan>()!;
            Assert.Equal(FanAnimationType.off, fan.State);
            Assert.Equal("off", fan._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            fireplace = Objects.FindFirst<LevelFireplace>()!;
            Assert.True(fireplace.IsOpen);
            Assert.Equal(LevelFireplace.OPEN_Y, fireplace.Transform.LocalPosition.Y, 3);
            Assert.Equal(LevelFireplace.COVER_CLOSED_Y + LevelFireplace.COVER_RISE, fireplace._wallCover!.LocalPosition.Y, 3);
            Assert.False(fireplace._undroppableArea!.Enabled);
            Assert.True(Objects.FindFirst<LevelToggleablePot>()!._openState!.ActiveSelf);
            ScrollUntilInView(game, GirlsLivingRoomHearth.FAN_X);
            TapFan(game, fan);
            Assert.Equal(FanAnimationType.on1, fan.State);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void FanStepsAndRunsDown(StartupDriver game, LevelFan fan)
    {
        Assert.Equal(FanAnimationType.off, fan.State);
        foreach (var expected in new[] { FanAnimationType.on1, FanAnimationType.on2, FanAnimationType.on3, FanAnimationType.turn_off })
        {
            TapFan(game, fan);
            Assert.Equal(expected, fan.State);
            Assert.Equal(expected.ToString(), fan._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            if (expected == FanAnimationType.on2)
            {
                // Stepped up before the switch-on sound was over: the new speed hums all the same.
                game.Seconds(1f);
                Assert.True(fan._soundPlayer!.IsPlaying());
            }
        }

        // Taps are ignored while it runs down; then it rests off.
        TapFan(game, fan);
        Assert.Equal(FanAnimationType.turn_off, fan.State);
        game.Seconds(2.5f);
        Assert.Equal(FanAnimationType.off, fan.State);
        Assert.Equal("off", fan._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
    }

    private static LevelFireplaceButton Button(FireplaceButtonType type) => Objects.FindAll<LevelFireplaceButton>().Single(b => b._buttonType == type);

    private static void TapFan(StartupDriver game, LevelFan fan) => TapWorld(game, fan.Transform.Position + new Vector3(0f, 1.7f, 0f));

    // The floor dragged sideways, as a finger scrolls the room, until the spot is in the middle part of the screen.
    private static void ScrollUntilInView(StartupDriver game, float worldX)
    {
        for (var sweep = 0; sweep < 8; sweep++)
        {
            var screenX = Camera.Main!.WorldToScreenPoint(new Vector3(worldX, 0f, 0f)).X;
            if (screenX is > 320f and < 960f)
            {
                return;
            }

            if (screenX >= 960f)
            {
                Sweep(game, 900f, 600f, 1);
            }
            else
            {
                Sweep(game, 600f, 900f, 1);
            }
        }
    }

    private static void Sweep(StartupDriver game, float from, float to, int sweeps)
    {
        var t = game.T;
        var step = MathF.Sign(to - from) * 30f;
        for (var sweep = 0; sweep < sweeps; sweep++)
        {
            t.Backend.PointerDown(new Vector2(from, 650f));
            t.Frames();
            for (var x = from; MathF.Abs(x - to) > 1f; x += step)
            {
                t.Backend.PointerMove(new Vector2(x, 650f));
                t.Frames();
            }

            t.Backend.PointerUp();
            game.Seconds(0.5f);
        }
    }

    private static void TapWorld(StartupDriver game, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Assert.InRange(screen.X, 0f, 1280f);
        game.Tap(new Vector2(screen.X, screen.Y));
    }
}
