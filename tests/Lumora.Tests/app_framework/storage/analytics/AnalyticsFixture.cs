using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.storage.analytics;

/// <summary>
/// The services analytics stands on, in the loader's order, on a fixed wall clock, with a fake cloud; the manager is
/// made by <see cref="StartAnalytics"/> so a test can prepare the disk first.
/// </summary>
internal sealed class AnalyticsFixture : IDisposable
{
    public const int GAME_ID = 7;
    public const int MAX_WAIT_FRAMES = 2000;

    /// <summary>With <paramref name="keychainReady"/> false the keychain is made later, by <see cref="StartKeychain"/>.</summary>
    public AnalyticsFixture(bool useAnalytics = true, bool keychainReady = true)
    {
        Test = TestEngine.Create();
        Keychain = new FakeKelmApi { SharedFilesFolder = Path.Combine(Test.DataFolder, "Shared") };
        WallClock.Current = Clock;
        AnalyticsManager.Cloud = Cloud;
        Test.Engine.Scenes.Register("Home", _ => { });
        Test.Engine.Scenes.LoadImmediate("Home");
        KelmApi.Use(Keychain);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        if (keychainReady)
        {
            StartKeychain();
        }

        Settings = new SceneObject("SettingsManager").AddComponent<SettingsManager>();
        Settings.SetSettings(new GameSettings { gameId = GAME_ID, bundleVersionCode = 10 }, new GameExtraSettings { useAnalytics = useAnalytics });
        new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        new SceneObject("EngineLifecycleListener").AddComponent<EngineLifecycleListener>();
        Test.Frames(2);
    }

    public TestEngine Test { get; }

    public FixedWallClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));

    public FakeKelmApi Keychain { get; }

    public FakeAnalyticsCloud Cloud { get; } = new();

    public SettingsManager Settings { get; }

    public AnalyticsManager Manager { get; private set; } = null!;

    public List<EventDataBase> Made { get; } = new();

    public string SharedFolder => Keychain.SharedFilesFolder;

    public string BaseFolder => Path.Combine(Test.DataFolder, "KelmCore_Analytics_1");

    public AnalyticsManager StartAnalytics()
    {
        // Events made while the manager is created are seen through its queue; later ones through the hook.
        Manager = new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        Manager.OnEventMadeAction += Made.Add;
        return Manager;
    }

    /// <summary>Makes the keychain's side of the app; it gets ready on its first frame.</summary>
    public void StartKeychain() => new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();

    public string[] EventFiles() => Directory.GetFiles(Manager.QueueManager.ItemsFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Files as an earlier run left them: daily-active events with the given ids.</summary>
    public void WriteEarlierEvents(IEnumerable<int> ids)
    {
        foreach (var id in ids)
        {
            File.WriteAllText(Manager.QueueManager.ItemsFolder + $"{GAME_ID}_{id}", $"{{\"id\":{id},\"type\":31}}");
        }

        Manager.QueueManager.LoadEventFilesNames();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; fails after a generous bound. Headless frames take almost
    /// no time, so each waiting frame also gives the worker threads a few milliseconds.
    /// </summary>
    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < MAX_WAIT_FRAMES && !condition(); frame++)
        {
            Test.Frames(1);
            Thread.Sleep(5);
        }

        Assert.True(condition(), "the awaited state never came");
    }

    public void WaitForBatch(int count)
    {
        RunUntil(() => Cloud.Sent.Count >= count);
        Assert.Equal(count, Cloud.Sent.Count);
    }

    public void Minimise(bool minimised)
    {
        Test.Backend.SetMinimized(minimised);
        Test.Frames(1);
    }

    public void Dispose()
    {
        AnalyticsManager.Cloud = null;
        WallClock.Current = null!;
        Test.Dispose();
    }
}
