/*
 * Checks which clip BackgroundMusic plays, and how, as scenes load or a clip is asked for by name.
 * Its music comes in three ways: a map from scene name to clip given to AddAudio, a name looked up
 * through the sound manager, and the maps inside the game settings. Load enters a scene and runs
 * one frame, after which the tests read the state of the audio source.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class BackgroundMusicTests
{
    [Fact]
    public void Each_scene_with_an_entry_changes_the_music_but_never_restarts_the_clip_that_plays()
    {
        using var t = TestEngine.Create();
        var first = TestSoundManager.Level("MusicFirst", 0.1f, 5f);
        var second = TestSoundManager.Level("MusicSecond", 0.1f, 5f);
        var music = CreateMusic(new Name_Audio
        {
            ["Menu"] = new BackgroundMusicConfig { audioClip = first },
            ["MenuAgain"] = new BackgroundMusicConfig { audioClip = first, volume = 0.5f, pitch = 2f },
            ["Other"] = new BackgroundMusicConfig { audioClip = second, volume = 0.7f },
        });
        foreach (var name in new[] { "Menu", "MenuAgain", "Other", "Plain" })
        {
            t.Engine.Scenes.Register(name, _ => { });
        }

        var source = music.AudioSource!;
        Load(t, "Menu");
        Assert.Same(first, source.Clip);
        // Moves the clip well away from its start, so that a restart would show as a position near
        // 0.
        t.Seconds(0.5f);

        // No entry: the music goes on. The same clip: it goes on where it is, with its volume and pitch.
        Load(t, "Plain");
        Load(t, "MenuAgain");
        Assert.Same(first, source.Clip);
        Assert.InRange(source.Position, 0.5f, 1f);
        // MenuAgain asks for volume 0.5 and pitch 2, but its clip is already playing, so its entry
        // changes nothing.
        Assert.Equal((1f, 1f), (source.Volume, source.Pitch));

        Load(t, "Other");
        Assert.Same(second, source.Clip);
        // Another clip starts from its beginning: after the one frame in Load it is at most 0.1
        // seconds in.
        Assert.InRange(source.Position, 0f, 0.1f);
        Assert.Equal(0.7f, source.Volume);

        // A clip that fell silent starts again.
        source.Stop();
        // The source still holds the clip that Other names, so comparing clips alone would leave
        // it silent; whether it is playing has to count as well.
        Load(t, "Other");
        Assert.True(source.Playing);
    }

    [Fact]
    public void Music_by_name_comes_through_the_sound_manager_and_mutes_alone()
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("MusicTheme", 0.1f, 2f));
        var music = new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>()!;
        t.Frames(1);

        music.LoadBackgroundMusic("MusicTheme", 0.6f, 1.2f);
        music.SetMute(true);

        Assert.Equal("MusicTheme", music.AudioSource!.Clip!.Name);
        Assert.Equal((0.6f, 1.2f, true), (music.AudioSource.Volume, music.AudioSource.Pitch, music.AudioSource.Mute));
        Assert.True(music.AudioSource.Playing);
        // The mute lands on the music's own source and leaves the sound manager's first source
        // audible.
        Assert.False(manager.AudioSources[0].Mute);
    }

    [Fact]
    public void The_settings_hand_their_music_and_events_over_on_the_first_frame()
    {
        using var t = TestEngine.Create();
        var clip = TestSoundManager.Level("MusicFirst", 0.1f, 5f);
        var extra = new GameExtraSettings
        {
            backgroundMusics = new Name_Audio { ["Menu"] = new BackgroundMusicConfig { audioClip = clip } },
            audioEvents = new Name_AudioEvent { ["Empty"] = new AudioSimultaneousConfigCollection() },
        };
        using (Objects.BeginBuild())
        {
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), extra);
            new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>();
            new SceneObject("SoundManager").AddComponent<SoundManager>();
        }

        t.Engine.Scenes.Register("Menu", _ => { });
        t.Frames(1);
        Load(t, "Menu");

        Assert.Same(clip, BackgroundMusic.Instance!.AudioSource!.Clip);
        // An event with no sounds and an unknown event could both give an empty result, so the log
        // check after this is what shows that the settings' events were registered.
        Assert.Empty(SoundManager.Instance!.PlayEvent("Empty"));
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("was not found", StringComparison.Ordinal));
    }

    private static BackgroundMusic CreateMusic(Name_Audio musics)
    {
        // Hands the map over directly, so the scene tests need neither a settings manager nor a
        // first frame.
        var music = new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>()!;
        music.AddAudio(musics);
        return music;
    }

    private static void Load(TestEngine t, string sceneName)
    {
        t.Engine.Scenes.Load(sceneName);
        t.Frames(1);
    }
}
