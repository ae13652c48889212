/*
 * Switches lamps by taps, direct calls and saved records, and checks their state, sprite, light
 * source and sound. SpriteLamp and ColourLamp are callbacks for FixtureRoom.Create, and both build
 * on the body, id and bulb from LampObject. The tests then find the lamp by its type, so a room
 * should hold just one of the type sought. The test of saved records skips the room and uses a
 * bare lamp in a bare engine.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class LampTests
{
    /// <summary>
    /// Used both to place the lamp and to aim the taps, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 s_lamp = new(-2f, -2f);

    [Fact]
    public void A_flickering_lamp_goes_dark_after_the_engines_random_wait_and_stops_flickering_at_once_when_tapped_off()
    {
        using var scene = FixtureRoom.Create(() => SpriteLamp(isOn: true, isFlicker: true));
        var lamp = Objects.FindFirst<LevelLight>()!;
        var view = lamp.GetSpriteRenderer()!;
        Assert.True(lamp.IsFlickering);

        // The level's start restarted the routine; the same seed gives the same wait.
        EngineRandom.InitState(7);
        // Switching off and on starts a new flicker routine right after the seeding. The routine's
        // wait has to be the first random draw from here, or the prediction below would no longer
        // match.
        lamp.SetStateSilent(false);
        lamp.SetStateSilent(true);
        EngineRandom.InitState(7);
        var wait = EngineRandom.Range(LevelLight.FLICKER_WAIT_MIN, LevelLight.FLICKER_WAIT_MAX);
        var frames = 0;
        // The cap of 400 frames, about 6.7 s, ends the loop even if the lamp does not go dark.
        while (view.Sprite == lamp._onSprite && frames < 400)
        {
            scene.Test.Frames();
            frames++;
        }

        // The tolerance of 0.05 s is three frames.
        Assert.InRange(frames / 60f, wait - 0.05f, wait + 0.05f);
        Assert.False(lamp._lightOnObjects[0].ActiveSelf);
        // In a flicker's dark phase the glow object is switched off but the light source stays
        // enabled; the tap below is what disables the source.
        Assert.True(lamp.GetComponentInChildren<LightSource>()!.Enabled);

        scene.Tap(s_lamp);
        Assert.False(lamp.IsOn);
        Assert.False(lamp.IsFlickering);
        Assert.Same(lamp._offSprite, view.Sprite);
        Assert.Equal(LevelLight.DEFAULT_OFF_SOUND, FixtureRoom.Playing());
        // The lamp was already dark when tapped, so the sprite alone proves little. Four more
        // seconds without the lit sprite show that the routine has really stopped.
        scene.Test.Frames(240);
        Assert.Same(lamp._offSprite, view.Sprite);
        Assert.False(lamp.GetComponentInChildren<LightSource>()!.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Setting_a_lamp_to_its_own_state_is_silent_and_an_off_burst_fires_only_when_the_lamp_goes_off()
    {
        using var scene = FixtureRoom.Create(() => SpriteLamp(isOn: true, isFlicker: false));
        var lamp = Objects.FindFirst<LevelLight>()!;
        var burst = lamp._particleSystem!;
        // The emitter does not play on creation, so a burst seen later was started by the lamp.
        Assert.False(burst.Playing);

        lamp.SetState(true, true);
        Assert.Equal(string.Empty, FixtureRoom.Playing());
        lamp.SetState(false, true);
        Assert.True(burst.Playing);
        Assert.Equal(LevelLight.DEFAULT_OFF_SOUND, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Three colours and the off state make a round of four: taps 1 to 3 give indices 0 to 2, tap 4
    /// gives -1 and off, and tap 5 is back at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(4, -1, false)]
    [InlineData(5, 0, true)]
    public void Taps_step_a_colour_lamp_through_its_colours_then_off_and_round_again(int taps, int index, bool isOn)
    {
        using var scene = FixtureRoom.Create(ColourLamp);
        var lamp = Objects.FindFirst<LevelColorChangingLight>()!;
        var source = lamp.GetComponentInChildren<LightSource>(includeInactive: true)!;
        for (var i = 0; i < taps; i++)
        {
            scene.Tap(s_lamp);
        }

        Assert.Equal((index, isOn), (lamp.GetColorIndex(), lamp.IsOn));
        // The index is -1 when the lamp is off, so the colour list may be read only while it is
        // on; off is expected to report white.
        var color = isOn ? lamp._colors[index] : Color.White;
        Assert.Equal(color, lamp.CurrentColor);
        Assert.Equal(isOn, source.Enabled);
        Assert.Equal(isOn ? LevelColorChangingLight.DEFAULT_ON_SOUND : LevelColorChangingLight.DEFAULT_OFF_SOUND, FixtureRoom.Playing());
        if (isOn)
        {
            Assert.Equal(color, source.GetColor());
        }
    }

    [Fact]
    public void A_colour_lamp_switched_on_before_any_colour_shows_the_first_and_sounds_even_when_already_on()
    {
        using var scene = FixtureRoom.Create(ColourLamp);
        var lamp = Objects.FindFirst<LevelColorChangingLight>()!;
        lamp.SetState(true);
        Assert.Equal(lamp._colors[0], lamp.CurrentColor);
        scene.Test.Frames(30);
        // Unlike the plain lamp, which stays silent when set to the state it already has, this one
        // is expected to sound here.
        lamp.SetState(true);
        Assert.Equal(LevelColorChangingLight.DEFAULT_ON_SOUND, FixtureRoom.Playing());
    }

    /// <summary>
    /// The lamp's own record decides if there is one, even against the bulb's, as in the fifth
    /// case. Without it the bulb's record counts, and with neither the lamp keeps the lit state set
    /// below.
    /// </summary>
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(true, false, true)]
    [InlineData(null, null, true)]
    public void A_lamp_comes_back_as_saved_and_a_lamp_saved_when_its_bulb_kept_the_state_comes_back_as_its_bulb_was(bool? lampOn, bool? bulbOn, bool expected)
    {
        using var t = TestEngine.Create();
        var lamp = new SceneObject("Lamp").AddComponent<LevelLight>();
        lamp._isOn = true;
        var data = new Dictionary<string, string>();
        // The pattern skips only null, so a saved false is still written as a record.
        if (lampOn is { } on)
        {
            PDUtils.AddData(data, new LevelLightPD { isOn = on });
        }

        if (bulbOn is { } bulb)
        {
            PDUtils.AddData(data, new LightSourcePD { isEnabled = bulb });
        }

        lamp.SetPersistentData(data, null);
        Assert.Equal(expected, lamp.IsOn);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Each key gets its own colour, and the tests tell the lit and unlit sprites apart by
    /// reference.
    /// </summary>
    private static Sprite? Disc(string key, Color color) =>
        ContentArt.Sprite(key, 60, 60, c => [VectorShape.Circle(c, 28f, color)]);

    private static SceneObject LampObject()
    {
        var obj = FixtureRoom.Shaped("Lamp", s_lamp, new Vector2(1f, 2f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid("6e2d9c41-0b7a-4f85-93e1-a4c0d5b7f218");
        var bulb = new SceneObject("Bulb", obj.Transform);
        bulb.AddComponent<LightSource>().intensity = 0.1f;
        return obj;
    }

    private static void SpriteLamp(bool isOn, bool isFlicker)
    {
        var obj = LampObject();
        var glow = new SceneObject("Glow", obj.Transform);
        using (Objects.BeginBuild())
        {
            var view = obj.AddComponent<SpriteView>();
            obj.AddComponent<LitSpriteRenderer>();
            var burst = new SceneObject("Burst", obj.Transform).AddComponent<ParticleEmitter>();
            burst.Main.PlayOnCreate = false;
            var lamp = obj.AddComponent<LevelLight>();
            lamp._isOn = isOn;
            lamp._isFlicker = isFlicker;
            lamp._onSprite = Disc("lamp-tests/on", ContentArt.Lemon);
            lamp._offSprite = Disc("lamp-tests/off", ContentArt.Slate);
            // The view starts with the unlit sprite even for a lit lamp, so the lit sprite can
            // only appear if the lamp sets it.
            view.Sprite = lamp._offSprite;
            lamp._lightOnObjects.Add(glow);
            lamp._particleSystem = burst;
            lamp._particleSystemActivationType = LevelLight.ParticleSystemActivationType.Off;
        }
    }

    private static void ColourLamp()
    {
        var obj = LampObject();
        using (Objects.BeginBuild())
        {
            var lamp = obj.AddComponent<LevelColorChangingLight>();
            // The expected indices in the tap test depend on there being exactly three colours.
            lamp._colors = [ContentArt.Coral, ContentArt.Teal, ContentArt.Lilac];
        }
    }
}
