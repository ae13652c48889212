using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;

namespace Lumora.Tests.app_framework.shell;

public class UtilsPlatformTests
{
    [Theory]
    [InlineData(EnvType.Prod, "token")]
    [InlineData(EnvType.Dev, "Dev_token")]
    [InlineData(EnvType.Staging, "Staging_token")]
    [InlineData(EnvType.LocalHost, "LocalHost_token")]
    public void Keys_get_the_environment_in_front_except_in_production(EnvType environment, string expected)
    {
        Assert.Equal(expected, Utils.GetKeyForEnvironment("token", environment));
        Assert.Equal(environment == EnvType.Dev, Utils.CanShowUrlLog(environment));
    }

    [Theory]
    [InlineData(EnvType.Dev, "Dev_")]
    [InlineData(EnvType.Prod, "")]
    public void The_keychain_keeps_the_values_of_a_development_run_apart_from_production(EnvType environment, string prefix)
    {
        using var t = TestEngine.Create();
        var api = new FakeKelmApi();
        KelmApi.Use(api);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        var cloud = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;
        Assert.Equal(AppInfo.IsDebugBuild ? EnvType.Dev : EnvType.Prod, cloud.Env);
        cloud.Env = environment;
        t.Frames(2);

        Assert.True(KeychainManager.SetString(KelmCloud.User.DEVICE_TOKEN_KEY, "device-1"));

        Assert.Equal("device-1", api.Store[prefix + KelmCloud.User.DEVICE_TOKEN_KEY]);
        Assert.Equal(environment == EnvType.Prod, api.Store.ContainsKey(KelmCloud.User.DEVICE_TOKEN_KEY));
        Assert.Equal("device-1", KelmCloud.User.GetDeviceToken());
        Assert.Equal(environment == EnvType.Dev, Utils.CanShowUrlLog());
    }

    [Fact]
    public void A_platform_forced_for_the_next_play_mode_is_taken_once_and_forgotten()
    {
        using var t = TestEngine.Create();
        Utils.LoadEditorForcePlatformIfNeeded();
        Assert.DoesNotContain(t.Logged, e => e.Level == LogLevel.Warning);

        Utils.SetForcePlatformForNextPlayMode(Utils.EditorForcePlatformType.IOS);
        Assert.Equal(2, Preferences.GetInt(Utils.EDITOR_FORCE_PLATFORM_KEY));
        Assert.Contains(t.Logged, e => e.Message == "Forcing IOS behaviour in next PlayMode.");

        Utils.LoadEditorForcePlatformIfNeeded();
        Assert.False(Preferences.HasKey(Utils.EDITOR_FORCE_PLATFORM_KEY));
        Assert.Equal("Forcing IOS behaviour in editor!", Assert.Single(t.Logged, e => e.Level == LogLevel.Warning).Message);
    }

    [Theory]
    [InlineData(3, 0, "+03:00")]
    [InlineData(-5, 0, "-05:00")]
    [InlineData(5, 30, "+05:30")]
    [InlineData(0, 0, "00:00")]
    [InlineData(0, 30, "00:30")]
    [InlineData(0, -30, "-00:30")]
    [InlineData(-9, -30, "-09:30")]
    public void Time_zone_offsets_have_a_sign_only_from_one_whole_hour_ahead(int hours, int minutes, string expected)
    {
        var previous = WallClock.Current;
        try
        {
            WallClock.Current = new FixedWallClock(new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc), new TimeSpan(hours, minutes, 0));
            Assert.Equal(expected, Utils.GetLocalTimeZoneDSTOffset());
            Assert.Equal(new DateTimeOffset(2024, 6, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), Utils.GetTimeNow());
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    [Theory]
    [InlineData("CamelCase", "camel_case")]
    [InlineData("myURL", "my_u_r_l")]
    [InlineData("A", "a")]
    [InlineData("", "")]
    public void Camel_case_becomes_underscore_case(string text, string expected) =>
        Assert.Equal(expected, Utils.ConvertCamelCaseToUnderscoreCase(text));

    [Fact]
    public void Random_strings_use_letters_and_digits_only()
    {
        Assert.Equal(string.Empty, Utils.GenerateRandomString(0));
        Assert.Equal(string.Empty, Utils.GenerateRandomString(-3, new Random(1)));
        var text = Utils.GenerateRandomString(500, new Random(7));
        Assert.Equal(500, text.Length);
        Assert.All(text, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Equal(text, Utils.GenerateRandomString(500, new Random(7)));
    }

    [Theory]
    [InlineData("Project/Game/Resources/Levels/Room.json", true, "Levels/Room", null)]
    [InlineData("Project/Resources/a/b/c.json", true, "a/b/c", null)]
    [InlineData("A/Resources/x/Resources/y.v1.png", true, "y.v1", null)]
    [InlineData("Project/Resources/README", false, "", "Can't find the extension for the file in the sub-path [README] under [Project/Resources/README]!")]
    [InlineData("Project/Assets/Room.json", false, "", "Can't find the sub-path [Resources/] in the asset path [Project/Assets/Room.json]")]
    public void Resource_paths_are_the_part_after_the_last_resources_folder_without_extension(string assetPath, bool expected, string expectedPath, string? expectedError)
    {
        using var t = TestEngine.Create();

        Assert.Equal(expected, Utils.TryGetResourcesPathFromAssetPath(assetPath, out var path));
        Assert.Equal(expectedPath, path);
        Assert.Equal(expectedError is null ? Array.Empty<string>() : new[] { expectedError }, t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Only_the_recorded_thread_is_the_main_thread()
    {
        Utils.SetMainThreadID();

        var onWorker = true;
        var worker = new Thread(() => onWorker = Utils.IsMainThread());
        worker.Start();
        worker.Join();

        Assert.True(Utils.IsMainThread());
        Assert.False(onWorker);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(9, false)]
    public void The_first_launch_lasts_while_the_counter_is_below_two(int launches, bool expected)
    {
        using var t = TestEngine.Create();
        Preferences.SetInt(Utils.APP_LAUNCH_PREFERENCE_KEY, launches);

        Assert.Equal(expected, Utils.IsFirstAppLaunch());
    }

    [Theory]
    [InlineData(GameSettings.AndroidStoreType.GooglePlay, PlatformType.GooglePlay, null)]
    [InlineData(GameSettings.AndroidStoreType.AmazonAppStore, PlatformType.None, "No case found for appstore[AmazonAppStore]")]
    [InlineData(GameSettings.AndroidStoreType.HUAWEIAppGallery, PlatformType.None, "No case found for appstore[HUAWEIAppGallery]")]
    public void The_cloud_platform_follows_the_build_store(GameSettings.AndroidStoreType store, PlatformType expected, string? expectedError)
    {
        using var t = TestEngine.Create();
        var settings = new SceneObject("Settings").AddComponent<SettingsManager>();
        settings.SetSettings(new GameSettings { androidStore = store }, new GameExtraSettings());

        Assert.Equal(expected, Utils.GetPlatformTypeForCloud());
        Assert.Equal(expectedError is null ? Array.Empty<string>() : new[] { expectedError }, t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Device_facts_come_from_the_desktop()
    {
        using var t = TestEngine.Create();

        Assert.False(string.IsNullOrWhiteSpace(Utils.GetDeviceName()));
        Assert.Equal(0, Utils.GetAndroidSDKVersion());
        Assert.Equal(AppInfo.SystemMemoryMb < 1000, Utils.IsDeviceWithLowMemory());
    }
}
