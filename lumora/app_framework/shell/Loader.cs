using Engine;
using Trov;

namespace KelmCore;

/// <summary>
/// The controller of scene "Start". When it is created it sets the frame rate and screen sleep and creates the app-wide
/// services in a fixed order, each from its template only while its <c>Instance</c> is missing, so a later entry of the
/// scene makes no second copy. Each service registers itself while it is created, so it may use the ones before it in
/// the list; work that needs later ones waits for its first frame. On its own first frame the loader starts the
/// keep-list and the remote features, then, when "Start" is the first or second scene of the build, counts the launch
/// and opens the company splash.
/// </summary>
public sealed class Loader : Component
{
    public const string COMPANY_SPLASH_SCENE_NAME = "CompanySplash";
    public const string DEV_LOG_REPORTER_TEMPLATE = "DevLogReporter";
    public const int TARGET_FRAME_RATE = 60;

    // One template per service, set in the scene. Services of later parts of the app take their places in the creation
    // sequence below, each with a template of its own here.
    public IObjectTemplate? settingsManager;
    public IObjectTemplate? fileManager;
    public IObjectTemplate? androidKelmGamesOnDeviceGetter;
    public IObjectTemplate? androidFileManager;
    public IObjectTemplate? androidKeycainManager;
    public IObjectTemplate? kelmCloudManager;
    public IObjectTemplate? kelmGameModeManager;
    public IObjectTemplate? analyticsManager;
    public IObjectTemplate? remoteAssetsManager;
    public IObjectTemplate? engineLifecycleListener;
    public IObjectTemplate? backgroundMusic;
    public IObjectTemplate? localizationManager;
    public IObjectTemplate? screenLoader;
    public IObjectTemplate? soundManager;
    public IObjectTemplate? windowManager;
    public IObjectTemplate? endSessionDataManager;
    public IObjectTemplate? deepLinkManager;
    public IObjectTemplate? gameUpdateManager;
    public IObjectTemplate? screenOrientationManager;
    public IObjectTemplate? addressablesManager;
    public AddressablesFeaturesMap? addressablesFeaturesMap;

    /// <summary>When a subscriber answers true (the last one's answer counts), the loader does not open the splash.</summary>
    public static event Func<bool>? OverrideLoadCompanySplash;

    protected override void OnCreate()
    {
        Time.TargetFrameRate = TARGET_FRAME_RATE;
        Screen.SleepTimeout = Screen.NEVER_SLEEP;
        Utils.SetMainThreadID();

        Create(nameof(settingsManager), settingsManager, SettingsManager.Instance);
        Create(nameof(fileManager), fileManager, FileManager.Instance);
        if (Utils.IsAndroidBuild())
        {
            Create(nameof(androidKelmGamesOnDeviceGetter), androidKelmGamesOnDeviceGetter, AndroidKelmGamesOnDeviceGetter.Instance);

            Create(nameof(androidFileManager), androidFileManager, AndroidFileManager.Instance, AndroidFileManager.OBJECT_NAME);
            // The platform side answers by object name, so the keychain's object (like the file manager's) bears its class's name.
            Create(nameof(androidKeycainManager), androidKeycainManager, AndroidKeycainManager.Instance, AndroidKeycainManager.OBJECT_NAME);

            // When the extra settings ask for it and "checked_android_install_referrer" is still 0, one request to the
            // install-referrer service follows here.
        }

        Create(nameof(kelmCloudManager), kelmCloudManager, KelmCloudManager.Instance);
        Create(nameof(kelmGameModeManager), kelmGameModeManager, KelmGameModeManager.Instance);

        Create(nameof(analyticsManager), analyticsManager, AnalyticsManager.Instance);
        Create(nameof(remoteAssetsManager), remoteAssetsManager, RemoteAssetsManager.Instance);
        Create(nameof(engineLifecycleListener), engineLifecycleListener, EngineLifecycleListener.Instance);
        Create(nameof(backgroundMusic), backgroundMusic, BackgroundMusic.Instance);
        Create(nameof(localizationManager), localizationManager, LocalizationManager.instance);

        Create(nameof(screenLoader), screenLoader, ScreenLoader.instance);
        Create(nameof(soundManager), soundManager, SoundManager.Instance);

        Create(nameof(windowManager), windowManager, WindowManager.Instance);
        Create(nameof(endSessionDataManager), endSessionDataManager, EndSessionDataManager.Instance);
        Create(nameof(deepLinkManager), deepLinkManager, DeepLinkManager.Instance);
        Create(nameof(gameUpdateManager), gameUpdateManager, GameUpdateManager.Instance);

        Create(nameof(screenOrientationManager), screenOrientationManager, ScreenOrientationManager.Instance);
        Create(nameof(addressablesManager), addressablesManager, AddressablesManager.Instance);

        // Every feature guards itself against a second copy.
        foreach (var feature in addressablesFeaturesMap?.features ?? new List<IObjectTemplate>())
        {
            Objects.Instantiate(feature);
        }

        if (!Utils.IsEditor && AppInfo.IsDebugBuild && TemplateRegistry.Find(DEV_LOG_REPORTER_TEMPLATE) is { } devLogReporter)
        {
            Objects.Instantiate(devLogReporter);
        }
    }

    protected override void OnStart()
    {
        // Instantiated only; whatever must outlive the scene keeps itself alive.
        foreach (var template in SettingsManager.Instance?.ExtraSettings.dontDestroyOnLoad ?? new List<IObjectTemplate>())
        {
            Objects.Instantiate(template);
        }

        AddressablesManager.Instance?.Init();
        TrovRemoteConfigManager.Instance.RefreshData();

        // A loader placed in a later scene of the build only starts the services.
        var scenes = GameEngine.Current.Scenes;
        if (scenes.ActiveScene.BuildIndex is not (0 or 1))
        {
            return;
        }

        Utils.IncrementPlayerPrefsInt(Utils.APP_LAUNCH_PREFERENCE_KEY);

        // The workers start once the splash's first frame is drawn: started before its build, they compete with it.
        var engine = GameEngine.Current;
        engine.CallNextFrame(() => engine.CallNextFrame(() => LaunchCodeWarmUp.Start()));
        if (!ShouldOverrideLoadCompanySplash())
        {
            scenes.Load(COMPANY_SPLASH_SCENE_NAME);
        }
    }

    /// <summary>
    /// Instantiates the service's template unless the service exists, naming the new object when asked; a missing
    /// template is logged and skipped.
    /// </summary>
    private static void Create(string templateName, IObjectTemplate? template, Component? instance, string? objectName = null)
    {
        if (instance.IsAlive())
        {
            return;
        }

        if (template is null)
        {
            Utils.SystemLogError($"Loader: template[{templateName}] is missing!");
            return;
        }

        var created = Objects.Instantiate(template);
        if (created is not null && objectName is not null)
        {
            created.Name = objectName;
        }
    }

    private static bool ShouldOverrideLoadCompanySplash()
    {
        var answer = false;
        foreach (var handler in OverrideLoadCompanySplash?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                answer = ((Func<bool>)handler)();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }

        return answer;
    }
}
