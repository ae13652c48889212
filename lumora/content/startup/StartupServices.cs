/*
 * Fills the loader's service fields with templates, which describe how to build a service and do
 * not build it here. Most come from Template, whose builder adds one component to the root it
 * receives and then configures it if asked. The window manager and the orientation manager bring
 * builders of their own.
 */
using Engine;
using KelmCore;

namespace Lumora.Content.Startup;

/// <summary>The templates of the app-wide services, one object per service, handed to the loader of scene "Start".</summary>
internal static class StartupServices
{
    public static void SetTemplates(Loader loader)
    {
        // Both settings objects are created inside the builder, so the sound lookup in CreateExtra
        // happens when the template is built, not when this method runs.
        loader.settingsManager = Template<SettingsManager>(m => m.SetSettings(StartupSettings.CreateMain(), StartupSettings.CreateExtra()));
        loader.fileManager = Template<FileManager>();
        loader.androidKelmGamesOnDeviceGetter = Template<AndroidKelmGamesOnDeviceGetter>();
        loader.androidFileManager = Template<AndroidFileManager>();
        loader.androidKeycainManager = Template<AndroidKeycainManager>();
        loader.kelmCloudManager = Template<KelmCloudManager>();
        loader.kelmGameModeManager = Template<KelmGameModeManager>();
        loader.analyticsManager = Template<AnalyticsManager>();
        loader.remoteAssetsManager = Template<RemoteAssetsManager>();
        loader.engineLifecycleListener = Template<EngineLifecycleListener>();
        loader.backgroundMusic = Template<BackgroundMusic>();
        loader.localizationManager = Template<LocalizationManager>();
        loader.screenLoader = Template<ScreenLoader>();
        loader.soundManager = Template<SoundManager>();
        // This builder ignores the root passed in and returns the window manager's own object, or
        // null when none was created.
        loader.windowManager = new CodeTemplate("Services/WindowManager", _ => WindowTemplates.CreateWindowManager()?.SceneObject);
        loader.endSessionDataManager = Template<EndSessionDataManager>();
        loader.deepLinkManager = Template<DeepLinkManager>();
        loader.gameUpdateManager = Template<GameUpdateManager>();
        loader.screenOrientationManager = new CodeTemplate("Services/ScreenOrientationManager", ScreenOrientationCover.BuildManager);
        loader.addressablesManager = Template<AddressablesManager>();
        loader.addressablesFeaturesMap = new AddressablesFeaturesMap { features = { Template<HubManager>(), Library.BuiltInLibrary.CreateTemplate(), Template<KelmCore.AF.MyGames.MyGamesManager>(), Template<KelmCore.AF.Feed.FeedDataManager>() } };
    }

    /// <summary>
    /// The name uses the type without its namespace, so FeedDataManager becomes
    /// "Services/FeedDataManager"; two types of the same name would share it.
    /// </summary>
    private static CodeTemplate Template<T>(Action<T>? configure = null)
        where T : Component, new() =>
        new($"Services/{typeof(T).Name}", (SceneObject root) =>
        {
            var service = root.AddComponent<T>();
            configure?.Invoke(service);
        });
}
