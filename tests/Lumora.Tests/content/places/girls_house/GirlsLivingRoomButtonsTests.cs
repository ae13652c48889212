/*
 * Taps the living room's switches and buttons and checks what they change, then quits, relaunches
 * and checks that the saved state comes back. The first test covers the lamp switch, the bell, the
 * radio and the painting, the second the double switch that drives the fixed lamps. In both, the
 * relaunch is given the earlier driver, and objects are looked up afresh because the old
 * references belong to the engine that quit.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomButtonsTests
{
    [Fact]
    public void The_switch_lights_the_ceiling_lamp_the_bell_only_wobbles_the_radio_plays_the_painting_gives_way_and_all_stay_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        // The relaunch assigns a new engine to t, which a using variable would not allow, so the
        // finally block disposes whichever engine is current.
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var lamp = Objects.Find("Ceiling Lamp")!.GetComponent<LevelLight>()!;
            Assert.False(lamp.IsOn);
            game.TapAt(Objects.Find("Lamp Switch")!.Transform.Position);
            Assert.True(lamp.IsOn);
            Assert.True(Objects.Find("Ceiling Lamp Glow")!.ActiveSelf);

            var bell = Objects.Find("Locked Bell")!.GetComponent<LevelButton>()!;
            game.TapAt(bell.Transform.Position);
            Assert.True(bell.IsShaking);
            // Shaking without being pressed is what marks the bell as locked: the tap gets an
            // answer but leaves no pressed state.
            Assert.False(bell.IsPressed);
            game.Seconds(1f);

            var radio = Objects.FindFirst<LevelSimpleToggleableAudioItem>()!;
            game.TapAt(radio.Transform.Position + new Vector3(0f, 0.25f, 0f));
            Assert.True(radio.IsOn);
            game.Seconds(1f);

            var knob = Objects.Find("Painting Button")!.GetComponent<LevelButton>()!;
            game.TapAt(knob.Transform.Position);
            Assert.True(knob.IsPressed);
            var content = knob.GetComponent<LevelSecretContentButton>()!;
            // Both halves are checked because the press has to swap them: the secret content
            // appears and the default content goes.
            Assert.True(content._secretContent!.ActiveSelf);
            Assert.False(content._defaultContent!.ActiveSelf);
            game.Seconds(1f);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var button = Objects.Find("Lamp Switch")!.GetComponent<LevelSavedStateButton>()!;
            Assert.True(button.IsPressed);
            // The sprite is compared as well as the flag, since a restored IsPressed alone would
            // not prove that the switch is drawn in its on position.
            Assert.Same(button._onSprite, button.SpriteRenderer!.Sprite);
            Assert.True(Objects.Find("Ceiling Lamp")!.GetComponent<LevelLight>()!.IsOn);
            Assert.True(Objects.FindFirst<LevelSimpleToggleableAudioItem>()!.IsOn);
            content = Objects.FindFirst<LevelSecretContentButton>()!;
            Assert.True(content.IsPressed);
            Assert.True(content._secretContent!.ActiveSelf);
            Assert.False(content._defaultContent!.ActiveSelf);
            Assert.True(content._button!.IsPressed);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_double_switch_lights_every_fixed_lamp_of_the_room_puts_them_out_again_and_keeps_its_position_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var doubleSwitch = Objects.Find("All Lamps Switch")!;
            var fixedLamps = FixedLamps();
            // Assert.All passes on an empty list, so without this count the lamp checks below
            // could succeed with no lamps found.
            Assert.True(fixedLamps.Count >= 3, $"{fixedLamps.Count} fixed lamps");

            game.TapAt(doubleSwitch.Transform.Position);
            Assert.All(fixedLamps, lamp => Assert.True(lamp.IsOn, lamp.SceneObject.Name));
            Assert.True(Objects.Find("All Lamps Switch Up")!.ActiveSelf);
            game.Seconds(0.5f);
            game.TapAt(doubleSwitch.Transform.Position);
            Assert.All(fixedLamps, lamp => Assert.False(lamp.IsOn, lamp.SceneObject.Name));
            game.Seconds(0.5f);
            // The third tap leaves the lamps on (on, off, on), so the relaunch has a lit state to
            // restore; stopping after two taps would save them dark.
            game.TapAt(doubleSwitch.Transform.Position);
            game.Seconds(1f);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.Equal(1, Objects.Find("All Lamps Switch")!.GetComponent<LevelToggleableGameObject>()!.Index);
            Assert.All(FixedLamps(), lamp => Assert.True(lamp.IsOn, lamp.SceneObject.Name));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A light counts as fixed when its own object has no LevelItem, which leaves out lamps that
    /// can be carried. The result is a snapshot, so the same lamps are followed through the taps,
    /// and it has to be taken again after a relaunch.
    /// </summary>
    private static List<LevelLight> FixedLamps() => [.. Objects.FindAll<LevelLight>().Where(lamp => lamp.GetComponent<Trov.Level.LevelItem>() is null)];

}
