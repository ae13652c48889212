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
            game.TapOnScreenAt(open.Transform.Position);
            Assert.True(fireplace.IsOpen);
            Assert.False(close.IsInteractable);
            game.Seconds(1f);

            // Mid-slide the other button is locked: the fireplace keeps going down.
            game.TapOnScreenAt(close.Transform.Position);
            Assert.True(fireplace.IsOpen);
            game.Seconds(1.5f);
            Assert.Equal(LevelFireplace.OPEN_Y, fireplace.Transform.LocalPosition.Y, 3);
            Assert.True(close.IsInteractable);
            Assert.False(fireplace._undroppableArea!.Enabled);

            var pot = Objects.FindFirst<LevelToggleablePot>()!;
            ScrollUntilInView(game, pot.Transform.Position.X);
            game.TapOnScreenAt(pot.Transform.Position + new Vector3(0f, 0.3f, 0f));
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

    [Fact]
    public void The_extinguisher_sprays_out_the_hearth_fire_only_while_on_the_logs_light_it_again_and_an_out_fire_stays_out()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            ScrollUntilInView(game, GirlsLivingRoomHearth.FIREPLACE_X);
            game.TapOnScreenAt(Button(FireplaceButtonType.Open).Transform.Position);
            game.Seconds(3f);
            var fire = Objects.FindFirst<LevelCampfireFireSpine>()!;
            var area = Objects.Find("Hearth Fire Area")!;
            Assert.True(fire.IsFireOn());
            var extinguisher = Objects.FindFirst<LevelFireExtinguisher>()!;

            // Off, it is only carried past the flames; on, the spray ahead of its nozzle meets them and they go out.
            CarryOverFire(game, extinguisher, area);
            Assert.True(fire.IsFireOn());
            game.TapOnScreenAt(new Vector3(PointerGestures.DrawnMiddle(extinguisher), 0f));
            Assert.True(extinguisher.IsOn);

            // Put out, the fire puffs steam where it burned.
            var steam = area.Transform.Find("Hearth Steam")!.SceneObject.GetComponent<Engine.Particles.ParticleEmitter>()!;
            var steamingWhenPutOut = new List<bool>();
            area.GetComponent<LevelCampfireFireArea>()!.onExtinguish.AddListener(() => steamingWhenPutOut.Add(steam.Playing));
            CarryOverFire(game, extinguisher, area);
            Assert.False(fire.IsFireOn());
            Assert.Equal(Vector3.Zero, fire.Transform.LocalScale);
            Assert.Equal([true], steamingWhenPutOut);

            // High in the opening, above the gift lying in front of the hearth.
            game.TapOnScreenAt(Objects.Find("Hearth Logs")!.Transform.Position + new Vector3(0f, 0.25f, 0f));
            game.Seconds(1f);
            Assert.True(fire.IsFireOn());

            // Put out again when the game quits, it is out on the next start, and the extinguisher still sprays.
            CarryOverFire(game, extinguisher, area);
            Assert.False(fire.IsFireOn());
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            game.Seconds(0.5f);
            Assert.False(Objects.FindFirst<LevelCampfireFireSpine>()!.IsFireOn());
            Assert.True(Objects.FindFirst<LevelFireExtinguisher>()!.IsOn);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // Grabbed by its body and carried so that the spray, up and ahead of the nozzle, sweeps through the fire, then put back.
    private static void CarryOverFire(StartupDriver game, LevelFireExtinguisher extinguisher, SceneObject fireArea)
    {
        var grab = PointerGestures.DrawnMiddle(extinguisher);
        var spray = Objects.Find("Extinguisher Spray")!.Transform.Position;
        var fire = fireArea.Transform.Position;
        var aim = new Vector2(fire.X, fire.Y) - (new Vector2(spray.X, spray.Y) - grab);
        game.T.Carry(extinguisher, grab, () => aim);
        game.Seconds(0.5f);

        // Set down again right of the hearth, out of the way of the logs.
        game.T.Carry(extinguisher, PointerGestures.DrawnMiddle(extinguisher), () => new Vector2(GirlsLivingRoomHearthFire.EXTINGUISHER_X + 0.4f, GirlsLivingRoomScene.GROUND_TOP + 0.5f));
        game.Seconds(0.5f);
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

    private static void TapFan(StartupDriver game, LevelFan fan) => game.TapOnScreenAt(fan.Transform.Position + new Vector3(0f, 1.7f, 0f));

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
}
