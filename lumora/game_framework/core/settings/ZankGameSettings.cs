using Engine;
using Engine.Storage;
using KelmCore;

namespace Trov;

/// <summary>
/// The game's own settings, kept apart from the app shell's: music muted, sound effects muted and the language of the
/// characters' speech. Loaded once at game start, kept in memory and in the preferences; the mute flags are applied to
/// the sound manager's music channel (1001) and effects channel (0), and sound players of things read them through
/// <see cref="TrovUtils.GameMuteSwitchesReader"/>. Main thread only.
/// </summary>
public static class ZankGameSettings
{
    public const string MUSIC_MUTE_KEY = "Zank_Mute_Music";
    public const string SFX_MUTE_KEY = "Zank_Mute_SFX";
    public const string LANGUAGE_CODE_KEY = "Zank_Language_Code";
    public const string DEFAULT_LANGUAGE_CODE = "en";

    public const int MUSIC_CHANNEL = TrovConstants.SoundChannels.BACKGROUND_MUSIC;
    public const int SFX_CHANNEL = SoundManager.DEFAULT_CHANNEL;

    private const int MUTED = 1;
    private const int NOT_MUTED = 0;

    // A new engine is a new run: nothing of the last run's settings carries over until they are loaded again.
    private static readonly RunLocal<RunState> s_run = new(static () => new RunState());

    public static bool IsMusicMute => s_run.Value.IsMusicMute;

    public static bool IsSFXMute => s_run.Value.IsSFXMute;

    /// <summary>The speech language's code; empty until the settings are loaded.</summary>
    public static string LanguageCode => s_run.Value.LanguageCode;

    /// <summary>
    /// Reads the three settings and applies the mute flags. Without a stored language the device's language is taken,
    /// or "en", and stored.
    /// </summary>
    public static void LoadData()
    {
        TrovUtils.GameMuteSwitchesReader = static () => (IsMusicMute, IsSFXMute);
        var run = s_run.Value;

        // Only exactly 1 counts as muted, so a damaged value leaves the sound on.
        run.IsMusicMute = Preferences.GetInt(MUSIC_MUTE_KEY, NOT_MUTED) == MUTED;
        SyncGameWithMusicMuteState();
        run.IsSFXMute = Preferences.GetInt(SFX_MUTE_KEY, NOT_MUTED) == MUTED;
        SyncGameWithSFXMuteState();

        run.LanguageCode = Preferences.GetString(LANGUAGE_CODE_KEY, string.Empty);
        if (string.IsNullOrEmpty(run.LanguageCode))
        {
            LocalizationInfo.GetLanguageCodeAndCountryCode(out var deviceLanguageCode, out _);
            run.LanguageCode = string.IsNullOrEmpty(deviceLanguageCode) ? DEFAULT_LANGUAGE_CODE : deviceLanguageCode;
            Preferences.SetString(LANGUAGE_CODE_KEY, run.LanguageCode);
        }
    }

    public static void SetMusicMute(bool isMute)
    {
        s_run.Value.IsMusicMute = isMute;
        Preferences.SetInt(MUSIC_MUTE_KEY, isMute ? MUTED : NOT_MUTED);
        SyncGameWithMusicMuteState();
    }

    public static void SetSFXMute(bool isMute)
    {
        s_run.Value.IsSFXMute = isMute;
        Preferences.SetInt(SFX_MUTE_KEY, isMute ? MUTED : NOT_MUTED);
        SyncGameWithSFXMuteState();
    }

    public static void SetLanguageCode(string? languageCode)
    {
        s_run.Value.LanguageCode = languageCode ?? string.Empty;
        Preferences.SetString(LANGUAGE_CODE_KEY, LanguageCode);
    }

    /// <summary>
    /// Mutes or unmutes the music channel, made when missing. The scenes' music plays on the background music's own
    /// source, so that follows the switch too.
    /// </summary>
    public static void SyncGameWithMusicMuteState()
    {
        var isMute = IsMusicMute;
        SyncChannel(MUSIC_CHANNEL, isMute);
        BackgroundMusic.Instance?.SetMute(isMute);
    }

    /// <summary>Mutes or unmutes the effects channel, made when missing.</summary>
    public static void SyncGameWithSFXMuteState() => SyncChannel(SFX_CHANNEL, IsSFXMute);

    private static void SyncChannel(int channel, bool isMute)
    {
        var soundManager = SoundManager.Instance;
        if (soundManager is null)
        {
            Log.Warning($"ZankGameSettings: no sound manager; channel[{channel}] keeps its mute state");
            return;
        }

        soundManager.GetOrCreateAudioSource(channel).Mute = isMute;
    }

    private sealed class RunState
    {
        public bool IsMusicMute { get; set; }

        public bool IsSFXMute { get; set; }

        public string LanguageCode { get; set; } = string.Empty;
    }
}
