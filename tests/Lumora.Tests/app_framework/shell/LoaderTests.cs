/*
 * Checks what Loader does when its scene is entered: which services and features it makes, when it
 * counts a launch and opens the splash, and what a second entry leaves behind. Build registers the
 * scenes in build order and puts a loader only in the one named "Start"; a test then loads that
 * scene and, where needed, runs frames. The results are read from the keep-alive scene, the static
 * instances and the launch count in Preferences.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Content.Startup;

namespace Lumora.Tests.app_framework.shell;

public class LoaderTests
{
    private const string SPLASH = Loader.COMPANY_SPLASH_SCENE_NAME;

    [Fact]
    public void The_services_come_to_life_in_the_loaders_order_before_the_features()
    {
        using var t = TestEngine.Create();
        Build(t, "Start", "Later");
        t.Engine.Scenes.LoadImmediate("Start");

        // No frame has run yet, so this is what the loader makes while its scene loads, in the
        // order it was made. The prop of the keep-list is not among it.
        var kept = t.Engine.Scenes.KeepAliveScene.Roots.Select(r => r.Name).ToArray();

        Assert.Equal(new[]
        {
            "SettingsManager(Clone)", "FileManager(Clone)", "AndroidKelmGamesOnDeviceGetter(Clone)", "AndroidFileManager", "AndroidKeycainManager",
            "KelmCloudManager(Clone)", "KelmGameModeManager(Clone)", "AnalyticsManager(Clone)", "RemoteAssetsManager(Clone)",
            "EngineLifecycleListener(Clone)", "BackgroundMusic(Clone)", "LocalizationManager(Clone)", "ScreenLoader(Clone)", "SoundManager(Clone)",
            "WindowManager(Clone)", "EndSessionDataManager(Clone)", "DeepLinkManager(Clone)", "GameUpdateManager(Clone)",
            "ScreenOrientationManager(Clone)", "AddressablesManager(Clone)", "HubManager(Clone)", "LibraryDataManager(Clone)",
            "MyGamesManager(Clone)", "FeedDataManager(Clone)", "Feature(Clone)",
        }, kept);
        Assert.Equal(Loader.TARGET_FRAME_RATE, Time.TargetFrameRate);
        Assert.Equal(Screen.NEVER_SLEEP, Screen.SleepTimeout);
        Assert.True(Utils.IsMainThread());
        Assert.Contains(t.Logged, e => e.Message == "KelmCloud Env: Dev");
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_loader_at_the_first_or_second_place_of_the_build_counts_the_launch_and_opens_the_splash(int loaderIndex, bool opensSplash)
    {
        using var t = TestEngine.Create();
        var names = new[] { "A", "B", "C" };
        // Puts the loader at the tested place: index 1, for example, gives A, Start, C. Build adds
        // the splash after these.
        names[loaderIndex] = "Start";
        Build(t, names);
        t.Engine.Scenes.LoadImmediate("Start");

        t.Frames(2);

        Assert.Equal(opensSplash ? SPLASH : "Start", t.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(opensSplash ? 1 : 0, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
        // Services and features are made at any of the three places; only the launch count and the
        // splash depend on the index.
        Assert.Equal(1, Feature.Inits);
        Assert.NotNull(SettingsManager.Instance);
    }

    [Theory]
    [InlineData(new[] { true }, false)]
    [InlineData(new[] { false }, true)]
    [InlineData(new[] { true, false }, true)]
    [InlineData(new[] { false, true }, false)]
    public void The_last_override_answer_decides_whether_the_splash_opens(bool[] answers, bool opensSplash)
    {
        using var t = TestEngine.Create();
        Build(t, "Start");
        // A delegate with several handlers returns the answer of the last one, and true keeps the
        // splash closed: { true, false } ends in false, so the splash opens. ToList matters too,
        // because running the query again would make new delegates that the removal below could
        // not match.
        var handlers = answers.Select(answer => (Func<bool>)(() => answer)).ToList();
        handlers.ForEach(h => Loader.OverrideLoadCompanySplash += h);
        try
        {
            t.Engine.Scenes.LoadImmediate("Start");
            t.Frames(2);
        }
        finally
        {
            // The event is static, so a handler left on it would still answer in later tests.
            handlers.ForEach(h => Loader.OverrideLoadCompanySplash -= h);
        }

        Assert.Equal(opensSplash ? SPLASH : "Start", t.Engine.Scenes.ActiveScene.Name);
        // The launch is counted whatever the override answers.
        Assert.Equal(1, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
    }

    [Fact]
    public void Entering_start_again_makes_the_keep_list_and_the_features_again_but_the_second_feature_copy_goes()
    {
        using var t = TestEngine.Create();
        Build(t, "Start");
        t.Engine.Scenes.LoadImmediate("Start");
        t.Frames(2);
        var feature = Objects.FindFirst<Feature>();

        t.Engine.Scenes.LoadImmediate("Start");
        t.Frames(2);

        // KeptProp has no rule against a second copy and outlives the scene, so each of the two
        // entries leaves one.
        Assert.Equal(2, Objects.FindAll<KeptProp>().Count);
        Assert.Same(feature, Assert.Single(Objects.FindAll<Feature>()));
        Assert.Same(feature, Assert.Single(AddressablesManager.Instance!.Features, f => f is Feature));
        // The hub, the library, my games, the feed and the test's own feature.
        Assert.Equal(5, AddressablesManager.Instance.Features.Count);
        // One feature is left, yet Init has run twice: the second entry runs it again although its
        // copy does not stay.
        Assert.Equal(2, Feature.Inits);
        Assert.Equal(2, Preferences.GetInt(Utils.APP_LAUNCH_PREFERENCE_KEY));
    }

    [Fact]
    public void A_missing_template_is_logged_and_the_services_after_it_are_still_made()
    {
        using var t = TestEngine.Create();
        Build(t, "Start");
        // Takes the place of the "Start" that Build registered and keeps its first position, which
        // is why the splash still opens at the end.
        t.Engine.Scenes.Register("Start", _ =>
        {
            var loader = new SceneObject("Loader").AddComponent<Loader>();
            StartupServices.SetTemplates(loader);
            loader.settingsManager = null;
        });

        t.Engine.Scenes.LoadImmediate("Start");
        t.Frames(2);

        Assert.Contains(t.Errors, e => e.Message == "Loader: template[settingsManager] is missing!");
        Assert.Null(SettingsManager.Instance);
        Assert.NotNull(FileManager.Instance);
        Assert.NotNull(AddressablesManager.Instance);
        Assert.Equal(SPLASH, t.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// A build list of <paramref name="names"/> then the splash; "Start" holds a loader with the game's service templates,
    /// a keep-list of one prop and one feature.
    /// </summary>
    private static void Build(TestEngine t, params string[] names)
    {
        // The counter is static and would carry over from an earlier test.
        Feature.Inits = 0;
        var keptProp = new CodeTemplate("KeptProp", root => root.AddComponent<KeptProp>());
        var extra = new GameExtraSettings { dontDestroyOnLoad = { keptProp } };
        foreach (var name in names)
        {
            t.Engine.Scenes.Register(name, _ =>
            {
                if (name != "Start")
                {
                    return;
                }

                var loader = new SceneObject("Loader").AddComponent<Loader>();
                StartupServices.SetTemplates(loader);
                // Must come after SetTemplates, which would otherwise overwrite it. The new
                // template hands over the settings that hold the keep-list.
                loader.settingsManager = new CodeTemplate("SettingsManager", root => root.AddComponent<SettingsManager>().SetSettings(new GameSettings(), extra));
                loader.addressablesFeaturesMap!.features.Add(new CodeTemplate("Feature", root => root.AddComponent<Feature>()));
            });
        }

        // Registered last, so that the splash does not shift the build index of the names before
        // it.
        t.Engine.Scenes.Register(SPLASH, _ => { });
    }

    private sealed class KeptProp : Component
    {
        /// <summary>
        /// Moves the prop out of the loading scene, so that copies from an earlier entry are still
        /// there to be counted.
        /// </summary>
        protected override void OnCreate() => SceneObject.KeepAlive();
    }

    private sealed class Feature : AddressablesFeatureBase
    {
        public static int Inits { get; set; }

        protected override void Init() => Inits++;
    }
}
