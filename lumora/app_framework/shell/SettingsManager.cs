using Engine;
using Engine.Input;

namespace KelmCore;

/// <summary>
/// Holds the build's main and extra settings for the whole run; the loader creates it first. On its first frame it
/// hands the extra settings to the services created after it.
/// </summary>
public sealed class SettingsManager : AppService<SettingsManager>
{
    [Saved]
    private GameSettings _settings = new();

    [Saved]
    private GameExtraSettings _extraSettings = new();

    public GameSettings MainSettings => _settings;

    public GameExtraSettings ExtraSettings => _extraSettings;

    /// <summary>Gives the manager its settings; its template calls this while building, before the manager is created.</summary>
    public void SetSettings(GameSettings settings, GameExtraSettings extraSettings)
    {
        _settings = settings ?? new GameSettings();
        _extraSettings = extraSettings ?? new GameExtraSettings();
    }

    protected override void OnDuplicateCreate() => Log.Warning("SettingsManager: a settings manager was already created!", this);

    protected override void OnStart()
    {
        if (Instance == this)
        {
            InitExtraSettings();
        }
    }

    /// <summary>Runs on the first frame, when the services created after this one exist.</summary>
    private void InitExtraSettings()
    {
        Input.MultiTouchEnabled = _extraSettings.multiTouchEnabled;

        WindowManager.Instance?.AddNameBackScene(_extraSettings.nameBackScene);
        BackgroundMusic.Instance?.AddAudio(_extraSettings.backgroundMusics);
        SoundManager.Instance?.AddAudioEvents(_extraSettings.audioEvents);
        if (_extraSettings.localizationSettings is not null)
        {
            LocalizationManager.instance?.InitSettings(_extraSettings.localizationSettings);
        }
    }
}
