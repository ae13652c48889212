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

    private static GameEngine? s_engine;
    private static bool s_isMusicMute;
    private static bool s_isSFXMute;
    private static string s_languageCode = string.Empty;

    public static bool IsMusicMute
    {
        get
        {
            EnsureBound();
            return s_isMusicMute;
        }
    }

    public static bool IsSFXMute
    {
        get
        {
            EnsureBound();
            return s_isSFXMute;
        }
    }

    /// <summary>The speech language's code; empty until the settings are loaded.</summary>
    public static string LanguageCode
    {
        get
        {
            EnsureBound();
            return s_languageCode;
        }
    }

    /// <summary>
    /// Reads the three settings and applies the mute flags. Without a stored language the device's language is taken,
    /// or "en", and stored.
    /// </summary>
    public static void LoadData()
    {
        EnsureBound();
        TrovUtils.GameMuteSwitchesReader = static () => (IsMusicMute, IsSFXMute);

        // Only exactly 1 counts as muted, so a damaged value leaves the sound on.
        s_isMusicMute = Preferences.GetInt(MUSIC_MUTE_KEY, NOT_MUTED) == MUTED;
        SyncGameWithMusicMuteState();
        s_isSFXMute = Preferences.GetInt(SFX_MUTE_KEY, NOT_MUTED) == MUTED;
        SyncGameWithSFXMuteState();

        s_languageCode = Preferences.GetString(LANGUAGE_CODE_KEY, string.Empty);
        if (string.IsNullOrEmpty(s_languageCode))
        {
            LocalizationInfo.GetLanguageCodeAndCountryCode(out var deviceLanguageCode, out _);
            s_languageCode = string.IsNullOrEmpty(deviceLanguageCode) ? DEFAULT_LANGUAGE_CODE : deviceLanguageCode;
            Preferences.SetString(LANGUAGE_CODE_KEY, s_languageCode);
        }
    }

    public static void SetMusicMute(bool isMute)
    {
        EnsureBound();
        s_isMusicMute = isMute;
        Preferences.SetInt(MUSIC_MUTE_KEY, isMute ? MUTED : NOT_MUTED);
        SyncGameWithMusicMuteState();
    }

    public static void SetSFXMute(bool isMute)
    {
        EnsureBound();
        s_isSFXMute = isMute;
        Preferences.SetInt(SFX_MUTE_KEY, isMute ? MUTED : NOT_MUTED);
        SyncGameWithSFXMuteState();
    }

    public static void SetLanguageCode(string? languageCode)
    {
        EnsureBound();
        s_languageCode = languageCode ?? string.Empty;
        Preferences.SetString(LANGUAGE_CODE_KEY, s_languageCode);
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

    /// <summary>A new engine is a new run: nothing of the last run's settings carries over until they are loaded again.</summary>
    private static void EnsureBound()
    {
        if (!GameEngine.HasCurrent || s_engine == GameEngine.Current)
        {
            return;
        }

        s_engine = GameEngine.Current;
        s_isMusicMute = false;
        s_isSFXMute = false;
        s_languageCode = string.Empty;
    }
}
