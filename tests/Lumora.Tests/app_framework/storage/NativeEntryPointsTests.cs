/*
 * Covers the points where native code and the game meet. Calls meant for iOS must answer empty
 * here and log a fixed error, and messages arriving through NativeEventsReceiver must be parsed
 * and turned into an event, a screen turn or a parental gate. The tests call the receiver's
 * methods directly, as a native message would, then run frames where the effect takes time.
 * Several switches and events are static, so they are restored in finally blocks to keep one test
 * from affecting the next.
 */
using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Startup;
using Lumora.Tests.app_framework.features.library;
using static KelmCore.NativeEventsReceiver;

namespace Lumora.Tests.app_framework.storage;

public sealed class NativeEntryPointsTests
{
    /// <summary>
    /// Thirteen IOSKelmAPI calls are made in the try block, five getters and eight others, so one
    /// error each gives 13; with suppression on there are none.
    /// </summary>
    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 0)]
    public void The_other_platforms_calls_answer_empty_and_each_says_once_that_this_is_not_that_platform(bool suppress, int expectedErrors)
    {
        using var t = TestEngine.Create();
        IOSKelmAPI.SuppressPlatformError = suppress;
        try
        {
            Assert.All(
                new[]
                {
                    IOSKelmAPI.GetCountryCode(), IOSKelmAPI.GetCultureInfo(), IOSKelmAPI.GetIdentifierForVendor(),
                    IOSKelmAPI.GetAppGroupSharedFolder(), IOSKelmAPI.GetKeychainString("kelm_cloud_id"),
                },
                Assert.Empty);
            Assert.False(IOSKelmAPI.SetKeychainString("kelm_cloud_id", "c-1"));
            Assert.False(IOSKelmAPI.RemoveKeychain("kelm_cloud_id"));
            Assert.False(IOSKelmAPI.IsGameInstalled("farmgame://"));
            IOSKelmAPI.OpenUrl("https://example.org");
            IOSKelmAPI.OpenGameWithInfo("farmgame://", "https://example.org/store");
            IOSKelmAPI.RateApp("https://example.org/rate");
            IOSKelmAPI.ContactUs();
            IOSKelmAPI.OnGameResume();
        }
        finally
        {
            // The flag is static and would otherwise silence the error in later tests.
            IOSKelmAPI.SuppressPlatformError = false;
        }

        // Suppression is off again here, yet the second row still expects 0 errors, so these calls
        // must stay silent by themselves.
        Assert.False(GameInstalledUtils.IsUrlSchemeUnder50("farmgame://"));
        BackgroundEventListener.InitNative();
        BackgroundEventListener.SetRequestData("https://example.org/clientLeft", "jwt", "key");
        NativeAppstore.OpenAppWithUrlScheme("farmgame://", "42");
        NativeAppstore.OpenAppInStore("42");

        Assert.Equal(expectedErrors, t.Errors.Count());
        Assert.All(t.Errors, e => Assert.Equal(IOSKelmAPI.NOT_IOS_ERROR, e.Message));
    }

    // A catalogue may ask for store pages inside the app; this platform has no in-app store, so a bundle's store web
    // page opens either way and nothing claims to have opened a page that never showed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundles_store_page_opens_on_the_web_where_no_in_app_store_exists(bool openInApp)
    {
        using var t = TestEngine.Create();
        // Records the addresses instead of opening a browser. The opener is static, hence the
        // reset to null below.
        var opener = new Lumora.Tests.app_framework.shell.RecordingUrlOpener();
        Utils.ExternalUrlOpener = opener;
        try
        {
            // The id lies just above GAME_BUNDLE_ID_START, which makes this entry a bundle rather
            // than a single game.
            var bundle = new LibraryGame
            {
                id = LibraryGame.GAME_BUNDLE_ID_START + 1,
                platforms = new LibraryGamePlatforms { googlePlay = new LibraryGameStore { storeId = "42", storeUrl = "https://example.org/bundle" } },
            };
            var structure = new LibraryRegularStructure { gameWindow = new LibraryRegularStructure.GameWindow { openAppStoreInApp = openInApp } };
            LibraryServices.Create().SetLibraryData(new LibraryData { games = [bundle], regularStructure = structure });

            Assert.False(NativeAppstore.IsAvailable);
            Assert.True(bundle.OpenBundleAppStore());
            Assert.Equal(["https://example.org/bundle"], opener.Opened.Select(o => o.Url));
            Assert.Empty(t.Errors);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    /// <summary>
    /// Enum.TryParse on its own would accept "2" as a number and the comma-separated pair as
    /// combined values, so these rows prove that only a single status name gets through.
    /// </summary>
    [Theory]
    [InlineData("reachableviawifi", NetworkStatus.ReachableViaWiFi, false)]
    [InlineData("NotReachable", NetworkStatus.NotReachable, false)]
    [InlineData("2", NetworkStatus.None, true)]
    [InlineData("ReachableViaWWAN, ReachableViaWiFi", NetworkStatus.None, true)]
    [InlineData("wifi", NetworkStatus.None, true)]
    public void A_reachability_message_names_a_status_in_any_case_and_anything_else_counts_as_none(string message, NetworkStatus expected, bool logsError)
    {
        using var t = TestEngine.Create();
        var receiver = new SceneObject("NativeEventsReceiver").AddComponent<NativeEventsReceiver>();
        var heard = new List<NetworkStatus>();
        // A named local function lets the very same handler be removed again; the event is static
        // and would keep calling it after the test.
        void Hear(NetworkStatus status) => heard.Add(status);
        OnReachabilityChangedAction += Hear;
        try
        {
            receiver.OnReachabilityChanged(message);
        }
        finally
        {
            OnReachabilityChangedAction -= Hear;
        }

        // Listeners hear exactly one status even when the message cannot be read; in that case it
        // is None.
        Assert.Equal([expected], heard);
        Assert.Equal(logsError ? [$"Failed to parse NetworkStatus from message[{message}]"] : [], t.Errors.Select(e => e.Message));
        Assert.Contains(t.Logged, e => e.Message == $"NativeEventsReceiver.OnReachabilityChanged message[{message}] networkStatus[{expected}]");
    }

    /// <summary>
    /// The 16:9 sizes count as phones and the 4:3 sizes as tablets, each tried in both
    /// orientations.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(720, 1280, true)]
    [InlineData(1024, 768, false)]
    [InlineData(768, 1024, false)]
    public void A_closed_store_page_turns_phones_back_to_the_games_orientation_and_leaves_tablets(int width, int height, bool turnsBack)
    {
        using var t = TestEngine.Create(width, height);
        var manager = Objects.Instantiate(new CodeTemplate("ScreenOrientationManager", ScreenOrientationCover.BuildManager))!.GetComponent<ScreenOrientationManager>()!;
        var receiver = new SceneObject("NativeEventsReceiver").AddComponent<NativeEventsReceiver>();
        // A screen of the other shape shows letterboxed, as a store page may leave it.
        manager.EnterOrientation(portrait: width > height, onFinish: null, keepCover: false);
        t.Frames(30);
        // Confirms the starting point: without a letterbox here, the final check would pass for
        // phones even if nothing had turned.
        Assert.NotNull(manager.LetterboxRect);

        receiver.OnAppstoreClosed(string.Empty);
        t.Frames(30);

        // No letterbox means that the screen is back in the game's orientation; on a tablet it
        // must remain.
        Assert.Equal(turnsBack, manager.LetterboxRect is null);
    }

    /// <summary>
    /// 99999999999 consists of digits only but exceeds the int maximum of 2147483647, so it fails
    /// to parse just as "farm" does.
    /// </summary>
    [Theory]
    [InlineData("", false, "gameID is null or empty!")]
    [InlineData("farm", false, "can't parse gameID[farm]")]
    [InlineData("99999999999", false, "can't parse gameID[99999999999]")]
    [InlineData("42", true, null)]
    public void The_store_fallback_asks_a_grown_up_before_the_game_of_a_whole_number_opens_and_logs_anything_else(string gameID, bool asks, string? expectedError)
    {
        using var t = TestEngine.Create();
        var windows = WindowTemplates.CreateWindowManager()!;
        LibraryServices.Create().SetLibraryData(new LibraryData { games = [new LibraryGame { id = 42, platforms = new LibraryGamePlatforms { googlePlay = new LibraryGameStore { bundleId = "com.zorvanic.farm" } } }] });
        var receiver = new SceneObject("NativeEventsReceiver").AddComponent<NativeEventsReceiver>();

        receiver.OnOpenAppstoreFallback(gameID);
        // Gives the gate time to open before it is looked for.
        t.Frames(60);

        // If no gate window exists the lookup gives null, which counts as not asked.
        Assert.Equal(asks, windows.GetParentalGateMath()?.SceneObject.ActiveSelf ?? false);
        Assert.Equal(expectedError is null ? [] : [expectedError], t.Errors.Select(e => e.Message));
    }
}
