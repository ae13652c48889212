using Engine;
using Engine.Input;

namespace KelmCore;

/// <summary>
/// Holds the build's main and extra settings for the whole run; the loader creates it first. On its first frame it
/// hands the extra settings to the services created after it.
/// </summary>
public sealed class SettingsManager : Component
{
    private static SettingsManager? _instance;

    [Saved]
    private GameSettings _settings = new();

    [Saved]
    private GameExtraSettings _extraSettings = new();

    /// <summary>The single instance; null until the loader made it (and once it is destroyed).</summary>
    public static SettingsManager? Instance => _instance.IsAlive() ? _instance : null;

    public GameSettings MainSettings => _settings;

    public GameExtraSettings ExtraSettings => _extraSettings;

    /// <summary>Gives the manager its settings; its template calls this while building, before the manager is created.</summary>
    public void SetSettings(GameSettings settings, GameExtraSettings extraSettings)
    {
        _settings = settings ?? new GameSettings();
        _extraSettings = extraSettings ?? new GameExtraSettings();
    }

    protected override void OnCreate()
    {
        if (Instance is not null && Instance != this)
        {
            Objects.Destroy(SceneObject);
            Log.Warning("SettingsManager: a settings manager was already created!", this);
            return;
        }

        _instance = this;
        SceneObject.KeepAlive();
    }

    protected override void OnStart()
    {
        if (_instance == this)
        {
            InitExtraSettings();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Runs on the first frame, when the services created after this one exist.</summary>
    private void InitExtraSettings()
    {
        Input.MultiTouchEnabled = _extraSettings.multiTouchEnabled;

        // The window manager's back-key table goes first, once it exists; then the music, the sound events and the fonts.
        BackgroundMusic.Instance?.AddAudio(_extraSettings.backgroundMusics);
        SoundManager.Instance?.AddAudioEvents(_extraSettings.audioEvents);
        if (_extraSettings.localizationSettings is not null)
        {
            LocalizationManager.instance?.InitSettings(_extraSettings.localizationSettings);
        }
    }
}
