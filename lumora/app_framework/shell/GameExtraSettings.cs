using Engine;

namespace KelmCore;

/// <summary>
/// Switches of framework features and the tables that other services take over at start; read-only while the app runs.
/// </summary>
[Serializable]
public class GameExtraSettings
{
    /// <summary>Played when a window closes without a sound of its own.</summary>
    public string defaultCloseWindowSound = string.Empty;

    /// <summary>Where the back key leads in each scene that has an entry, when no window is open.</summary>
    public Name_Back_Scene nameBackScene = new();

    /// <summary>The music of each scene that has one, by scene name.</summary>
    public Name_Audio backgroundMusics = new();

    /// <summary>Named sound events.</summary>
    public Name_AudioEvent audioEvents = new();

    /// <summary>Instantiated, in order, by the loader on its first frame.</summary>
    public List<IObjectTemplate> dontDestroyOnLoad = new();

    public AudioClipPaths? audiolClipPaths;

    /// <summary>Whether the engine reports more than one touch.</summary>
    public bool multiTouchEnabled;

    /// <summary>The fonts of each font family; null keeps the localization manager's own.</summary>
    public GameLocalizationSettings? localizationSettings;

    public bool useCloudGameData;

    public int gameDataVersion;

    public bool useNewEndSession;

    public bool useAnalytics;

    /// <summary>Which engine scenes count as which analytics scene; null keeps the map's defaults.</summary>
    public SceneMap? sceneMap;

    public bool useActionBarHomePlayButton;

    public bool useActionBarNextGameWidget;

    /// <summary>Whether the loader asks the install-referrer service once.</summary>
    public bool androidUseGoogleAnalytics;
}
