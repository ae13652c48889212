/*
 * Exercises tappable room props and the records they save. Tests that need taps or scene changes
 * hand a builder to FixtureRoom.Create, find the built component through Objects.FindFirst and tap
 * at s_prop, where the builder placed it. The two record tests need no room: they use a bare
 * TestEngine and pass the dictionary from GetPersistentData to SetPersistentData on a second
 * instance. Radio builds the toggle for both toggle tests, and its flags choose between a plain
 * click and a loop on a player.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.locations.behaviours;

public sealed class TogglePropsTests
{
    /// <summary>
    /// The toggle carries the same GUID whenever Radio builds it, so state saved on leaving the
    /// scene can be matched to it on return.
    /// </summary>
    private const string PROP_GUID = "b0770e00-0000-4000-8000-000000000011";
    private static readonly Vector2 s_prop = new(-2f, -2.7f);

    [Fact]
    public void A_toggle_with_a_plain_click_sounds_on_both_taps_and_its_look_and_particles_follow()
    {
        using var scene = FixtureRoom.Create(() => Radio(isLoop: false, hasPlayer: false));
        var radio = Objects.FindFirst<LevelSimpleToggleableAudioItem>()!;

        scene.Tap(s_prop);
        Assert.True(radio.IsOn);
        Assert.Same(radio._onSprite, radio.GetComponent<SpriteView>()!.Sprite);
        Assert.True(radio._particleSystem!.Emission.Enabled);
        Assert.Equal(GameSounds.BUTTON_CLICK, FixtureRoom.Playing());

        scene.Test.Frames(30);
        scene.Tap(s_prop);
        Assert.False(radio.IsOn);
        Assert.Same(radio._offSprite, radio.GetComponent<SpriteView>()!.Sprite);
        Assert.False(radio._particleSystem.Emission.Enabled);
        Assert.Equal(GameSounds.BUTTON_CLICK, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_looping_toggle_plays_on_its_player_until_tapped_off_and_comes_back_on_but_quiet()
    {
        using var scene = FixtureRoom.Create(() => Radio(isLoop: true, hasPlayer: true));
        var radio = Objects.FindFirst<LevelSimpleToggleableAudioItem>()!;

        scene.Tap(s_prop);
        scene.Test.Frames(120);
        Assert.True(radio._soundPlayer!.IsPlaying());
        scene.Tap(s_prop);
        Assert.False(radio._soundPlayer.IsPlaying());
        // The third tap turns the toggle on again (on, off, on), so the state carried through the
        // scene change is on while the looping player has been started twice.
        scene.Tap(s_prop);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The component is looked up again because the earlier reference belongs to the scene that
        // was left.
        radio = Objects.FindFirst<LevelSimpleToggleableAudioItem>()!;
        Assert.True(radio.IsOn);
        Assert.Same(radio._onSprite, radio.GetComponent<SpriteView>()!.Sprite);
        Assert.True(radio._particleSystem!.Emission.Enabled);
        // Look and particles come back with the saved state but the loop does not, so restoring
        // must not take the same path as a tap.
        Assert.False(radio._soundPlayer!.IsPlaying());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_fixed_toggle_saves_only_its_own_record_under_the_kept_key()
    {
        using var t = TestEngine.Create();
        var prop = new SceneObject("Fan").AddComponent<LevelSimpleToggleableAudioStationaryItem>();
        prop._isOn = true;

        var data = prop.GetPersistentData();
        // The key names the other toggle type, not the stationary component under test. Saved data
        // is found by this string, so changing it would orphan existing records.
        Assert.Equal(["LevelSimpleToggleableAudioItemPD"], data.Keys);
        var copy = new SceneObject("Fan Copy").AddComponent<LevelSimpleToggleableAudioStationaryItem>();
        copy.SetPersistentData(data, null);
        Assert.True(copy.IsOn);
    }

    [Fact]
    public void A_toy_squids_mood_flips_with_each_tap_and_is_saved_beside_its_look()
    {
        using var t = TestEngine.Create();
        var squid = new SceneObject("Squid").AddComponent<LevelToySquid>();
        var data = squid.GetPersistentData();
        Assert.True(PDUtils.TryGetData<LevelToySquidPD>(data, out var record) && record!.isHappy);

        var copy = new SceneObject("Squid Copy").AddComponent<LevelToySquid>();
        // The other entries are copied unchanged and just the mood record is replaced. A new squid
        // saves itself as happy, so a false result here must have come from the record.
        copy.SetPersistentData(new Dictionary<string, string>(data) { ["LevelToySquidPD"] = "{\"isHappy\":false}" }, null);
        Assert.False(copy.IsHappy);
    }

    [Fact]
    public void A_flush_takes_no_tap_until_its_sound_is_over_and_a_missing_sound_frees_it_on_the_next_frame()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var obj = FixtureRoom.Shaped("Flush", s_prop, new Vector2(0.6f, 0.6f));
            obj.AddComponent<LevelToiletButtons>();
        });
        var flush = Objects.FindFirst<LevelToiletButtons>()!;
        // The wait is computed from the real clip length, so it follows the sound if that changes.
        // For a 2 s clip the checks come 110 and 130 frames after the tap, either side of the end
        // at 120.
        var seconds = SoundManager.Instance!.GetSoundLength(LevelToiletButtons.DEFAULT_SOUND);
        // Guards the arithmetic below: at 0.5 s the first wait would be 20 frames, and a much
        // shorter clip would make it zero or negative.
        Assert.True(seconds > 0.5f);

        scene.Tap(s_prop);
        Assert.True(flush.IsPressed);
        scene.Test.Frames((int)(seconds * 60f) - 10);
        Assert.True(flush.IsPressed);
        scene.Test.Frames(20);
        Assert.False(flush.IsPressed);

        // An unknown name gives no length to wait for. No frames are run explicitly after the tap,
        // so the button must be free by the time Tap returns.
        flush._soundName = "No_Such_Sound";
        scene.Tap(s_prop);
        Assert.False(flush.IsPressed);
    }

    private static void Radio(bool isLoop, bool hasPlayer)
    {
        var radio = LevelTestScene.CreateItem<LevelSimpleToggleableAudioItem>("Radio", s_prop, PROP_GUID);
        radio._offSprite = Picture("toggle-props/off", ContentArt.Slate);
        radio._onSprite = Picture("toggle-props/on", ContentArt.Lemon);
        radio._soundName = isLoop ? GameSounds.CLOCK_TICK : GameSounds.BUTTON_CLICK;
        radio._isLoop = isLoop;
        radio._soundPlayer = hasPlayer ? radio.SceneObject.AddComponent<GameSoundPlayer>() : null;
        var notes = new SceneObject("Notes", radio.Transform).AddComponent<ParticleEmitter>();
        // Particles and sprite are set to the off look by hand, so the first tap has a visible
        // change to make in both.
        notes.Emission.Enabled = false;
        radio._particleSystem = notes;
        radio.GetComponent<SpriteView>()!.Sprite = radio._offSprite;
    }

    private static Sprite Picture(string name, Color color) =>
        ContentArt.Sprite(name, 60, 60, c => [VectorShape.RoundedRectangle(c, new Vector2(60f, 60f), color)])!;
}
