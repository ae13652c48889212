using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// The game's cloud client on a test engine, speaking to <see cref="InProcessCloud"/>: the keychain, files, settings and
/// the cloud manager as the loader makes them, the address set before the first frame. The keychain outlives a
/// relaunch, as a device's does; every sync the user raises is recorded.
/// </summary>
internal sealed class CloudClientFixture : IDisposable
{
    public const int BUILD_NUMBER = 10;

    private readonly Action<SyncType> _onSync;
    private readonly string _host;
    private readonly string _publicPassphrase;
    private readonly bool _ownsCloud;

    public CloudClientFixture(InProcessCloud? cloud = null, string host = InProcessCloud.HOST, string publicPassphrase = InProcessCloud.PUBLIC_PASSPHRASE)
    {
        _ownsCloud = cloud is null;
        Cloud = cloud ?? new InProcessCloud();
        _host = host;
        _publicPassphrase = publicPassphrase;
        _onSync = Syncs.Add;
        Test = TestEngine.Create();
        Launch(BUILD_NUMBER);
    }

    public TestEngine Test { get; private set; }

    public InProcessCloud Cloud { get; }

    public FakeKelmApi Keychain { get; private set; } = new();

    public KelmCloudManager Manager { get; private set; } = null!;

    public List<SyncType> Syncs { get; } = new();

    /// <summary>Replies come from another process: each frame waits a little real time for them.</summary>
    public bool RealTime { get; set; }

    /// <summary>The next launch of the app on this device, of build <paramref name="buildNumber"/>.</summary>
    public void Relaunch(int buildNumber = BUILD_NUMBER)
    {
        KelmCloud.User.OnSyncAction -= _onSync;
        Test = Test.Relaunch();
        Cloud.Posts.Clear();
        Syncs.Clear();
        Launch(buildNumber);
    }

    /// <summary>
    /// The app on another device: this engine saves its preferences and stops, and the app starts on the other
    /// device's data folder and keychain (the caller keeps and deletes the folder).
    /// </summary>
    public void SwitchDevice(string dataFolder, FakeKelmApi keychain)
    {
        KelmCloud.User.OnSyncAction -= _onSync;
        Preferences.Save();
        Test.Dispose();
        Test = TestEngine.OnFolder(dataFolder);
        Keychain = keychain;
        Syncs.Clear();
        Launch(BUILD_NUMBER);
    }

    /// <summary>Frames until the identity loop and change tracking are done (or 600 frames went by).</summary>
    public void RunUntilReady() => RunUntil(() => !KelmCloud.User.IsInitInProgress && KelmCloud.User.IsReadyForUserSpecificData);

    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < (RealTime ? maxFrames * 10 : maxFrames) && !condition(); i++)
        {
            Test.Frames(1);
            if (RealTime)
            {
                Thread.Sleep(2);
            }
        }
    }

    /// <summary>Every secret the cloud handed out: the device's token and passphrase, and the access token.</summary>
    public IEnumerable<string> Secrets()
    {
        foreach (var key in new[] { KelmCloud.User.DEVICE_TOKEN_KEY, KelmCloud.User.JWT_PASSPHRASE_KEY, KelmCloud.User.ACCESS_TOKEN_KEY })
        {
            if (Keychain.Store.GetValueOrDefault(KeychainManager.GetKeyForEnvironment(key)) is { Length: > 0 } value)
            {
                yield return value;
            }
        }

        yield return _publicPassphrase;
    }

    public void Dispose()
    {
        KelmCloud.User.OnSyncAction -= _onSync;
        Test.Dispose();
        if (_ownsCloud)
        {
            Cloud.Dispose();
        }
    }

    private void Launch(int buildNumber)
    {
        KelmApi.Use(Keychain);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = 7, bundleVersionCode = buildNumber }, new GameExtraSettings());
        KelmCloud.User.OnSyncAction += _onSync;
        Manager = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;
        Manager.SetHost(Manager.Env, _host);
        Manager.SetPublicJwtPassphrase(_publicPassphrase);
    }
}
