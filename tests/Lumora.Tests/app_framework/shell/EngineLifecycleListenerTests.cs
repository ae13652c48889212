/*
 * Checks how EngineLifecycleListener turns minimise, focus and quit signals into calls to the
 * services and to its static events. StartServicesIn makes a named scene active and adds the file
 * service, the listener and, unless told otherwise, the keychain; Minimise then sends one signal
 * and runs a frame. FileManager remembers that a file was missing, and the tests use that as a
 * probe: the answer changes only once a resume has reached the services. One test runs the loader
 * itself to compare the full order of calls.
 */
using Engine;
using KelmCore;
using Lumora.Content.Startup;
using Lumora.Tests.app_framework.storage;

namespace Lumora.Tests.app_framework.shell;

public class EngineLifecycleListenerTests
{
    [Fact]
    public void Pause_tells_subscribers_first_and_resume_tells_the_services_before_subscribers()
    {
        using var t = TestEngine.Create();
        var (files, probe) = StartServicesIn(t, "Home");
        var steps = new List<string>();
        EngineLifecycleListener.OnGamePauseAction += () => steps.Add("pause");
        // The file is looked up at the moment the subscriber runs, so the recorded text shows
        // whether the file service had already been told of the resume.
        EngineLifecycleListener.OnGameResumeAction += () => steps.Add($"resume, file seen[{files.FileExists(probe)}]");

        // Known missing, then written behind the file service's back: only the resume makes it look again.
        Assert.False(files.FileExists(probe));
        File.WriteAllText(probe, "x");
        Minimise(t, true);
        // The file exists by now, but a pause must not clear the remembered answer.
        Assert.False(files.FileExists(probe));
        Minimise(t, false);

        Assert.Equal(new[] { "pause", "resume, file seen[True]" }, steps);
        Assert.Equal(2, EngineLifecycleListener.ApplicationPauseCounter);
        Assert.Contains(t.Logged, e => e.Message == "EngineLifecycleListener: paused[True] counter[1]");
        Assert.Contains(t.Logged, e => e.Message == "EngineLifecycleListener: paused[False] counter[2]");
    }

    [Fact]
    public void While_the_loader_scene_is_active_notifications_are_counted_but_reach_nobody()
    {
        using var t = TestEngine.Create();
        // An empty scene with the loader's name is enough, since the listener goes by the name of
        // the active scene.
        var (files, probe) = StartServicesIn(t, EngineLifecycleListener.LOADER_SCENE_NAME);
        var events = 0;
        EngineLifecycleListener.OnGamePauseAction += () => events++;
        EngineLifecycleListener.OnGameResumeAction += () => events++;
        Assert.False(files.FileExists(probe));
        File.WriteAllText(probe, "x");

        Minimise(t, true);
        Minimise(t, false);

        Assert.Equal(0, events);
        Assert.Equal(2, EngineLifecycleListener.ApplicationPauseCounter);
        // Still the old answer after a resume, so the services were passed over as well as the
        // event subscribers.
        Assert.False(files.FileExists(probe));
    }

    [Fact]
    public void The_loaders_services_hear_pause_and_resume_in_their_fixed_order_but_not_while_start_is_active()
    {
        using var t = TestEngine.Create();
        // Scenes take their build places in the order they are registered: Home 0, Other 1, the
        // loader 2. Without these two the loader would go on to the splash.
        t.Engine.Scenes.Register("Home", _ => { });
        t.Engine.Scenes.Register("Other", _ => { });

        // At the third place of the build the loader only makes the services.
        t.Engine.Scenes.Register(EngineLifecycleListener.LOADER_SCENE_NAME, _ =>
        {
            var loader = new SceneObject("Loader").AddComponent<Loader>();
            StartupServices.SetTemplates(loader);
            loader.addressablesFeaturesMap!.features.Add(new CodeTemplate("Feature", root => root.AddComponent<ResumeFeature>()));
        });
        var steps = new List<string>();
        // Services report their names here, and the subscribers and the feature write to the same
        // list, so one comparison covers the order of them all.
        EngineLifecycleState.Current.ServiceCalled = steps.Add;
        EngineLifecycleListener.OnGamePauseAction += () => steps.Add("OnGamePauseAction");
        EngineLifecycleListener.OnGameResumeAction += () => steps.Add("OnGameResumeAction");
        ResumeFeature.Resumed = () => steps.Add("feature");
        KelmApi.Use(new FakeKelmApi());
        t.Engine.Scenes.LoadImmediate(EngineLifecycleListener.LOADER_SCENE_NAME);
        t.Frames(2);
        // A resume is held back until the keychain is ready, so without this the resume list
        // further down could not be filled.
        Assert.True(KeychainManager.IsReady);

        Minimise(t, true);
        Minimise(t, false);
        Assert.Empty(steps);

        t.Engine.Scenes.LoadImmediate("Home");
        Minimise(t, true);
        // On pause the subscribers come before the services; on resume they come last, after the
        // features.
        Assert.Equal(new[] { "OnGamePauseAction", "KelmCloudManager", "AnalyticsManager" }, steps);

        steps.Clear();
        Minimise(t, false);
        Assert.Equal(new[]
        {
            "LocalizationInfo", "KeychainManager", "FileManager", "AndroidKelmGamesOnDeviceGetter", "AndroidFileManager", "KelmCloudManager",
            "KelmGameModeManager", "LibraryDataManager", "AnalyticsManager", "AddressablesManager", "feature", "TrovRemoteConfigManager",
            "OnGameResumeAction",
        }, steps);
        // Two pauses and two resumes. The pair sent under the loader scene reached nobody but was
        // still counted.
        Assert.Equal(4, EngineLifecycleListener.ApplicationPauseCounter);
    }

    [Fact]
    public void Two_cycles_count_four_and_quitting_is_remembered()
    {
        using var t = TestEngine.Create();
        StartServicesIn(t, "Home");

        // Losing and gaining focus counts like minimising and restoring: two notifications a
        // cycle, so two cycles give 4.
        for (var i = 0; i < 2; i++)
        {
            t.Backend.SetFocused(false);
            t.Frames(1);
            t.Backend.SetFocused(true);
            t.Frames(1);
        }

        Assert.Equal(4, EngineLifecycleListener.ApplicationPauseCounter);
        Assert.False(EngineLifecycleListener.IsApplicationQuitting);

        t.Engine.Lifecycle.Quit();

        Assert.True(EngineLifecycleListener.IsApplicationQuitting);
        // Quitting sends one more notification: 4 + 1 = 5.
        Assert.Equal(5, EngineLifecycleListener.ApplicationPauseCounter);
    }

    [Fact]
    public void A_second_listener_goes_silently_and_a_failing_subscriber_stops_no_other()
    {
        using var t = TestEngine.Create();
        StartServicesIn(t, "Home");
        var first = EngineLifecycleListener.Instance;
        var second = new SceneObject("Listener2").AddComponent<EngineLifecycleListener>();
        var reached = 0;
        // Added before the counting subscriber on purpose: a plain multicast call would stop at
        // this exception and leave reached at 0.
        EngineLifecycleListener.OnGamePauseAction += () => throw new InvalidOperationException("subscriber failed");
        EngineLifecycleListener.OnGamePauseAction += () => reached++;
        t.Frames(1);

        Minimise(t, true);

        Assert.Same(first, EngineLifecycleListener.Instance);
        Assert.False(second.IsAlive());
        Assert.Equal(1, reached);
        // One pause counts once, so the second listener did not count it as well.
        Assert.Equal(1, EngineLifecycleListener.ApplicationPauseCounter);
        Assert.DoesNotContain(t.Logged, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Resume_waits_for_the_keychain()
    {
        using var t = TestEngine.Create();
        // Without the keychain objects IsReady stays false, so the resume is counted but not
        // passed on.
        StartServicesIn(t, "Home", withKeychain: false);
        var resumed = 0;
        EngineLifecycleListener.OnGameResumeAction += () => resumed++;

        Minimise(t, true);
        Minimise(t, false);

        Assert.False(KeychainManager.IsReady);
        Assert.Equal(0, resumed);
        Assert.Equal(2, EngineLifecycleListener.ApplicationPauseCounter);
    }

    /// <summary>
    /// Returns the file service and a path in the test's data folder where no file exists yet. The
    /// scene is made active before the listener is added, because its name decides whether
    /// notifications are passed on. The two frames at the end cover the one the keychain needs.
    /// </summary>
    private static (FileManager Files, string Probe) StartServicesIn(TestEngine t, string sceneName, bool withKeychain = true)
    {
        t.Engine.Scenes.Register(sceneName, _ => { });
        t.Engine.Scenes.LoadImmediate(sceneName);
        if (withKeychain)
        {
            // A fresh machine: the keychain is ready after one frame.
            KelmApi.Use(new FakeKelmApi());
            new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
            new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        }

        var files = new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject("EngineLifecycleListener").AddComponent<EngineLifecycleListener>();
        t.Frames(2);
        return (files, Path.Combine(t.DataFolder, "probe.txt"));
    }

    private static void Minimise(TestEngine t, bool minimised)
    {
        t.Backend.SetMinimized(minimised);
        t.Frames(1);
    }

    private sealed class ResumeFeature : AddressablesFeatureBase
    {
        /// <summary>
        /// Static because the loader makes the feature from a template and the test never holds the
        /// instance.
        /// </summary>
        public static Action? Resumed { get; set; }

        protected override void OnGameResume() => Resumed?.Invoke();
    }
}
