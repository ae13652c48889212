/*
 * Checks LevelToggleableParticleSystem in two settings: the theatre's bubble machine in the
 * launched game, and a timed effect on an item in a small test scene. The first test follows the
 * effect and its sound through taps and a relaunch; the second follows the timer through a
 * repeated tap and a pick-up. Taps on the machine go through Tap(), which brings the camera to the
 * spot first.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level;
using Lumora.Content.Places.TalentShow;
using Lumora.Tests.content;
using Lumora.Tests.game_framework.level;
using Trov.Level;

namespace Lumora.Tests.locations.behaviours;

/// <summary>Effects a tap toggles or plays for a time, as the theatre's bubble machine and a test item use them.</summary>
public sealed class LevelToggleableParticleSystemTests
{
    [Fact]
    public void The_bubble_machine_toggles_its_bubbles_and_looping_sound_and_comes_back_bubbling_but_silent_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            var machine = Objects.FindFirst<LevelToggleableParticleSystem>()!;
            var at = machine.Transform.Position + new Vector3(0f, 0.5f, 0f);
            Tap(game, at);
            Assert.True(machine.IsOn);
            Assert.True(machine.IsPlaying);
            Assert.True(machine._soundPlayer!.IsPlaying());
            // The sound must still play after three seconds, which covers its looping.
            game.Seconds(3f);
            Assert.True(machine._soundPlayer.IsPlaying());
            Tap(game, at);
            Assert.False(machine.IsOn);
            Assert.False(machine._soundPlayer.IsPlaying());
            // Leaves the machine on, so that the relaunch has an on state to bring back.
            Tap(game, at);

            t.Engine.Lifecycle.Quit();
            // Both variables move to the new game, so the finally block disposes the engine that
            // is then running. The machine is looked up again below for the same reason.
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(TalentShowScene.NAME);
            game.Seconds(0.5f);
            machine = Objects.FindFirst<LevelToggleableParticleSystem>()!;
            Assert.True(machine.IsOn);
            Assert.True(machine.IsPlaying);
            Assert.False(machine._soundPlayer!.IsPlaying());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_timed_effect_tapped_again_runs_its_full_time_from_the_second_tap_and_picking_its_item_up_switches_it_off()
    {
        using var scene = new LevelTestScene([("Sparkler", new Vector2(0f, LevelTestScene.FLOOR_TOP))], () =>
        {
            var sparkler = Objects.Find("Sparkler")!;
            var effect = new SceneObject("Sparkles", sparkler.Transform).AddComponent<ParticleEmitter>();
            // Keeps the effect still until the toggle starts it.
            effect.Main.PlayOnCreate = false;
            var toggle = sparkler.AddComponent<LevelToggleableParticleSystem>();
            toggle._particleSystem = effect;
            toggle._duration = 2f;
        });
        var item = scene.Item("Sparkler");
        var toggle = item.GetComponent<LevelToggleableParticleSystem>()!;
        var middle = PointerGestures.DrawnMiddle(item);
        scene.Test.Click(scene.Screen(middle));
        Assert.True(toggle.IsOn);
        // The duration of 2 is about 120 frames. At the second check some 180 have passed since
        // the first tap but 90 since the second, so the effect is on only if the second tap
        // restarted its time; 40 more make 130 and it is off.
        scene.Test.Frames(90);
        scene.Test.Click(scene.Screen(middle));
        scene.Test.Frames(90);
        Assert.True(toggle.IsOn);
        scene.Test.Frames(40);
        Assert.False(toggle.IsOn);

        // Switched on again and then picked up: off at once.
        scene.Test.Click(scene.Screen(middle));
        Assert.True(toggle.IsOn);
        scene.Test.Carry(item, () => new Vector2(2f, LevelTestScene.FLOOR_TOP + 1f), 2);
        Assert.False(toggle.IsOn);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The camera moves first and gets two frames, because the screen position is worked out from
    /// where it then stands.
    /// </summary>
    private static void Tap(StartupDriver game, Vector3 world)
    {
        Trov.GameCamera.Current!.FocusOnXPosition(world.X);
        game.T.Frames(2);
        game.Tap(PointerGestures.ToScreen(new Vector2(world.X, world.Y)));
    }
}
