/*
 * Taps radios and speakers in a fixture room and checks that their on state, sprite, lights and
 * sound change together, also after a scene change. Radio builds the shared object in one of three
 * component types, and the tests add sound lists or a linked hub to it inside the same builder.
 * Waits are frame counts at 60 a second, some of them worked out from the length of the song.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SoundObjectsTests
{
    private const string RADIO_GUID = "50d0b1ec-0000-4000-8000-000000000001";
    private static readonly Vector2 s_radio = new(-2f, -2f);
    /// <summary>
    /// Position of the first linked speaker; the second stands 2 units to its right.
    /// </summary>
    private static readonly Vector2 s_speaker = new(2f, -1f);

    /// <summary>
    /// Run with and without a sound player on the radio, as it has to notice the end of the song
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_radio_playing_a_song_once_switches_itself_off_when_the_song_ends(bool hasPlayer)
    {
        using var scene = FixtureRoom.Create(() => Radio(hasPlayer, isLoop: false));
        var radio = Objects.FindFirst<LevelToggleableAudio>()!;
        var length = SoundManager.Instance!.GetAudioClip(GirlsRoomRadio.SONG)!.Length;
        // Guards the frame arithmetic below, which needs a song clearly longer than the 0.2 s
        // taken off it.
        Assert.True(length > 1f);

        scene.Tap(s_radio);
        Assert.True(radio.IsOn);
        Assert.Same(radio._onSprite, radio._spriteRenderer!.Sprite);
        Assert.True(radio._onObjects[0].ActiveSelf);
        // Stops about 12 frames short of the end, and the 30 frames that follow run some 18 past
        // it. A song of 2 s would be checked at frame 108, still on, and at frame 138, off.
        scene.Test.Frames((int)((length - 0.2f) * 60f));
        Assert.True(radio.IsOn);

        scene.Test.Frames(30);
        Assert.False(radio.IsOn);
        Assert.Same(radio._offSprite, radio._spriteRenderer.Sprite);
        Assert.False(radio._onObjects[0].ActiveSelf);
        Assert.False(radio._particleSystem!.Emission.Enabled);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_radio_left_on_comes_back_on_and_sounding_without_its_switch_sound_and_a_silent_switch_leaves_sounds_and_objects()
    {
        using var scene = FixtureRoom.Create(() => Radio(hasPlayer: true, isLoop: true));
        scene.Tap(s_radio);
        var radio = Objects.FindFirst<LevelToggleableAudio>()!;
        Assert.True(radio._soundPlayer!.IsPlaying());

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        radio = Objects.FindFirst<LevelToggleableAudio>()!;
        Assert.True(radio.IsOn);
        Assert.True(radio._soundPlayer!.IsPlaying());
        Assert.True(radio._onObjects[0].ActiveSelf);
        // The restored radio plays its song again, but the click of the switch belongs to a tap
        // and must not be heard on return.
        Assert.NotEqual(GameSounds.LIGHT_SWITCH, FixtureRoom.Playing());

        // With true as second argument the switch is silent: the sprite changes to off while the
        // song goes on and the light stays lit.
        radio.SetState(false, true);
        Assert.Same(radio._offSprite, radio._spriteRenderer!.Sprite);
        Assert.True(radio._soundPlayer.IsPlaying());
        Assert.True(radio._onObjects[0].ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_speaker_of_three_sounds_plays_each_in_turn_then_goes_off_and_one_saved_off_stays_off()
    {
        string[] sounds = [GameSounds.RADIO_TUNE, GirlsRoomRadio.SONG, GameSounds.BUTTON_CLICK];
        using var scene = FixtureRoom.Create(() =>
        {
            // The cast succeeds because multi makes Radio add this type. The names must be added
            // here, in the builder, so that the speaker built on return has them too.
            var speaker = Radio(hasPlayer: true, isLoop: true, multi: true) as LevelMultiToggleableAudio;
            speaker!._soundsNames.AddRange(sounds);
        });
        var speaker = Objects.FindFirst<LevelMultiToggleableAudio>()!;
        var heard = new List<string>();
        // One tap more than there are sounds: three taps step through the list and the fourth
        // switches off, which sets the index to -1.
        for (var i = 0; i < 4; i++)
        {
            scene.Tap(s_radio);
            heard.Add(speaker.IsOn ? speaker._soundPlayer!.GetAudioSource().Clip!.Name : "off");
        }

        Assert.Equal([.. sounds, "off"], heard);
        Assert.Equal(-1, speaker.SoundIndex);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        speaker = Objects.FindFirst<LevelMultiToggleableAudio>()!;
        Assert.False(speaker.IsOn);
        Assert.False(speaker._soundPlayer!.IsPlaying());
        // From -1 the next tap begins at the first sound again, so being off does not remember the
        // last one heard.
        scene.Tap(s_radio);
        Assert.Equal(0, speaker.SoundIndex);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void One_shot_sounds_of_a_multiple_speaker_play_in_turn_and_an_index_past_the_list_is_ignored()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var speaker = (LevelToggleableMultipleAudio)Radio(hasPlayer: true, isLoop: false, multiple: true);
            speaker._soundNames.AddRange([GameSounds.BUTTON_CLICK, GameSounds.LIGHT_SWITCH]);
        });
        var speaker = Objects.FindFirst<LevelToggleableMultipleAudio>()!;
        var heard = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            scene.Tap(s_radio);
            heard.Add(speaker.CurrentIndex);
            // Half a second lets the short sound finish, so the speaker is off again and the next
            // tap starts a new sound instead of switching one off.
            scene.Test.Frames(30);
            Assert.False(speaker.IsOn);
        }

        // The index advances before the sound plays, so with two sounds the first tap gives 1, and
        // the next wraps to 0.
        Assert.Equal([1, 0, 1], heard);
        // The list has two entries, so 2 is the first index out of range and leaves the speaker
        // off; 0 then shows that a valid index still plays.
        speaker.RemotePlaySoundByIndex(2);
        Assert.False(speaker.IsOn);
        speaker.RemotePlaySoundByIndex(0);
        Assert.True(speaker.IsOn);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Tapping_a_speaker_switches_the_radio_it_is_linked_to_and_every_speaker_shows_it()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var radio = Radio(hasPlayer: false, isLoop: true);
            var hub = radio.SceneObject.AddComponent<GameSoundHub>();
            hub.LinkId = "test_hub";
            // The hub fills the player slot that hasPlayer: false left null. It finds its speakers
            // by LinkId, so the ids on both sides must be equal.
            radio._soundPlayer = hub;
            foreach (var x in new[] { s_speaker.X, s_speaker.X + 2f })
            {
                var obj = FixtureRoom.Shaped("Speaker", new Vector2(x, s_speaker.Y), new Vector2(0.8f, 0.8f));
                var speaker = obj.AddComponent<LevelSoundHubSpeaker>();
                speaker.LinkId = "test_hub";
                speaker._onGameObjects.Add(new SceneObject("Glow", obj.Transform));
            }
        });
        var radio = Objects.FindFirst<LevelToggleableAudio>()!;
        var speakers = Objects.FindAll<LevelSoundHubSpeaker>();
        Assert.All(speakers, s => Assert.False(s._onGameObjects[0].ActiveSelf));

        scene.Tap(s_speaker);
        Assert.True(radio.IsOn);
        Assert.All(speakers, s => Assert.True(s._onGameObjects[0].ActiveSelf));
        // Uses the other speaker to switch off what the first switched on: the state belongs to
        // the shared radio, and both glows follow it.
        scene.Tap(s_speaker + new Vector2(2f, 0f));
        Assert.False(radio.IsOn);
        Assert.All(speakers, s => Assert.False(s._onGameObjects[0].ActiveSelf));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Both variants derive from LevelToggleableAudio, which lets them share this set-up; callers
    /// cast the result to reach their sound lists. If both flags were set, multi would win.
    /// </summary>
    private static LevelToggleableAudio Radio(bool hasPlayer, bool isLoop, bool multi = false, bool multiple = false)
    {
        var obj = FixtureRoom.Shaped("Radio", s_radio, new Vector2(1f, 1f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(RADIO_GUID);
        var view = obj.AddComponent<SpriteView>();
        // Two separate sprites are needed, because the tests tell on from off by comparing
        // references.
        var off = Picture("sound-objects/off", ContentArt.Slate);
        var on = Picture("sound-objects/on", ContentArt.Lemon);
        view.Sprite = off;
        LevelToggleableAudio radio = multi ? obj.AddComponent<LevelMultiToggleableAudio>()
            : multiple ? obj.AddComponent<LevelToggleableMultipleAudio>()
            : obj.AddComponent<LevelToggleableAudio>();
        radio._spriteRenderer = view;
        radio._offSprite = off;
        radio._onSprite = on;
        radio._soundName = GirlsRoomRadio.SONG;
        radio._isLoop = isLoop;
        radio._onSoundName = GameSounds.LIGHT_SWITCH;
        radio._offSoundName = GameSounds.LIGHT_SWITCH;
        // Null is a supported state: the radio then plays without a player of its own, or a test
        // puts a hub here.
        radio._soundPlayer = hasPlayer ? obj.AddComponent<GameSoundPlayer>() : null;
        radio._particleSystem = new SceneObject("Notes", obj.Transform).AddComponent<ParticleEmitter>();
        radio._onObjects.Add(new SceneObject("On Light", obj.Transform));
        return radio;
    }

    private static Sprite Picture(string name, Color color) =>
        ContentArt.Sprite(name, 60, 60, c => [VectorShape.RoundedRectangle(c, new Vector2(60f, 60f), color)])!;
}
