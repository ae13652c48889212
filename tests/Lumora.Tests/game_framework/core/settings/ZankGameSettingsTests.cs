/*
 * Checks that the mute switches and the speech language load from the preferences, are stored when
 * changed, and reach the right audio sources. The mute tests create the sound manager before
 * calling LoadData or a setter, then read the Mute flag of the sources. CreateSounds supplies the
 * manager and background music for the loading and relaunch tests, and needs a running engine. The
 * settings are static, so the relaunch test also checks that a new run does not inherit them.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.app_framework.shell.localization;
using Trov;

namespace Lumora.Tests.game_framework.core.settings;

public sealed class ZankGameSettingsTests
{
    /// <summary>
    /// A channel that belongs to neither switch; its source must stay audible whatever is stored.
    /// </summary>
    private const int APP_SHELL_CHANNEL = int.MaxValue;

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(2, -1, false, false)] // only exactly 1 counts as muted
    public void Loading_reads_the_stored_switches_and_mutes_only_their_channels(int? storedMusic, int? storedSfx, bool musicMuted, bool sfxMuted)
    {
        using var t = TestEngine.Create();
        var manager = CreateSounds(out var music);
        // Null leaves the key unset, which is a different case from a stored 0, though both must
        // load as not muted.
        if (storedMusic is { } m)
        {
            Preferences.SetInt(ZankGameSettings.MUSIC_MUTE_KEY, m);
        }

        if (storedSfx is { } s)
        {
            Preferences.SetInt(ZankGameSettings.SFX_MUTE_KEY, s);
        }

        ZankGameSettings.LoadData();

        Assert.Equal((musicMuted, sfxMuted), (ZankGameSettings.IsMusicMute, ZankGameSettings.IsSFXMute));
        Assert.Equal(musicMuted, manager.AudioSources[ZankGameSettings.MUSIC_CHANNEL].Mute);
        // The background music plays through a source of its own, outside the manager's channel
        // list, so the music switch has to reach it separately.
        Assert.Equal(musicMuted, music.AudioSource!.Mute);
        Assert.Equal(sfxMuted, manager.AudioSources[ZankGameSettings.SFX_CHANNEL].Mute);
        Assert.False(manager.GetOrCreateAudioSource(APP_SHELL_CHANNEL).Mute);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_switches_outlast_a_relaunch_and_a_new_run_starts_unmuted_until_they_load()
    {
        // A plain variable with try and finally, because a using variable cannot be reassigned and
        // Relaunch returns the engine to continue with. The finally block then disposes whichever
        // engine is current.
        var t = TestEngine.Create();
        try
        {
            var manager = CreateSounds(out _);
            ZankGameSettings.LoadData();
            ZankGameSettings.SetMusicMute(true);
            ZankGameSettings.SetSFXMute(true);
            // Switching the effects on and off again shows that the later value overwrites the
            // stored one, while music stays muted beside it.
            ZankGameSettings.SetSFXMute(false);
            Assert.True(manager.AudioSources[ZankGameSettings.MUSIC_CHANNEL].Mute);
            Assert.False(manager.AudioSources[ZankGameSettings.SFX_CHANNEL].Mute);

            t = t.Relaunch();
            // The stored switch is still there, but the static flag reads false until LoadData
            // copies it in.
            Assert.False(ZankGameSettings.IsMusicMute);
            ZankGameSettings.LoadData();
            Assert.True(ZankGameSettings.IsMusicMute);
            Assert.False(ZankGameSettings.IsSFXMute);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Theory]
    [InlineData(true, false, "MusicTune", true)]
    [InlineData(true, false, "Chime", false)]
    [InlineData(false, true, "MusicTune", false)]
    [InlineData(false, true, "Chime", true)]
    public void A_things_sound_follows_the_switch_of_its_kind(bool musicMute, bool sfxMute, string clip, bool expectedMute)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("MusicTune", 0.1f, 1f), ("Chime", 0.1f, 1f));
        var player = new SceneObject("Radio").AddComponent<GameSoundPlayer>()!;
        player.IgnoreDistance = true;
        t.Frames(1);
        ZankGameSettings.LoadData();
        // Both switches are set before anything plays, so the player's source has to take its mute
        // state from the settings when Play is called. With only music muted, MusicTune is silent
        // and Chime is heard.
        ZankGameSettings.SetMusicMute(musicMute);
        ZankGameSettings.SetSFXMute(sfxMute);

        player.Play(clip);

        Assert.Equal(expectedMute, player.GetAudioSource().Mute);
    }

    [Theory]
    [InlineData("", "fr-FR", "fr")] // first start: the device's language, then stored
    [InlineData("he", "fr-FR", "he")]
    public void The_speech_language_is_the_stored_one_or_the_devices(string stored, string deviceCulture, string expected)
    {
        using var f = LocalizationFixture.Create(deviceCulture);
        // Stored before LoadData, which prefers it over the device culture: with "he" stored,
        // fr-FR is ignored, and with nothing usable stored, fr-FR gives "fr".
        Preferences.SetString(ZankGameSettings.LANGUAGE_CODE_KEY, stored);

        ZankGameSettings.LoadData();

        Assert.Equal(expected, ZankGameSettings.LanguageCode);
        // The language taken from the device is written back, so the next load finds it as a
        // stored choice.
        Assert.Equal(expected, Preferences.GetString(ZankGameSettings.LANGUAGE_CODE_KEY));
        ZankGameSettings.SetLanguageCode("es");
        Assert.Equal("es", Preferences.GetString(ZankGameSettings.LANGUAGE_CODE_KEY));
    }

    /// <summary>A sound manager with two clips, and the background music with its own source.</summary>
    internal static SoundManager CreateSounds(out BackgroundMusic music)
    {
        var manager = TestSoundManager.Create(("Button_Click_1", 0.1f, 0.2f));
        music = new SceneObject("BackgroundMusic").AddComponent<BackgroundMusic>()!;
        // Runs on the current engine, so the caller must have created one first. The frame lets
        // the music component start before a caller reads its AudioSource.
        GameEngine.Current.RunFrames(1);
        return manager;
    }
}
