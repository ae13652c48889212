using Engine;
using KelmCore;
using Lumora.Tests.app_framework.features.library;

namespace Lumora.Tests.app_framework.shell;

public sealed class UtilsStoreTests : IDisposable
{
    private const int GAME_ID = 7;

    private readonly TestEngine _t = TestEngine.Create();
    private readonly RecordingUrlOpener _opener = new();

    public UtilsStoreTests() => Utils.ExternalUrlOpener = _opener;

    public void Dispose()
    {
        Utils.ExternalUrlOpener = null;
        _t.Dispose();
    }

    public static TheoryData<GameSettings.AndroidStoreType, LibraryGameStore?, string, string, string, string?> StoreLinks => new()
    {
        {
            GameSettings.AndroidStoreType.GooglePlay, new LibraryGameStore { bundleId = "com.zorvanic.lumora" },
            "market://details?id=com.zorvanic.lumora", "https://play.google.com/store/apps/details?id=com.zorvanic.lumora", Utils.GOOGLE_PLAY_PACKAGE, null
        },
        {
            GameSettings.AndroidStoreType.GooglePlay, new LibraryGameStore { bundleId = "com.zorvanic.lumora", storeUrl = "https://example.org/lumora" },
            "market://details?id=com.zorvanic.lumora", "https://example.org/lumora", Utils.GOOGLE_PLAY_PACKAGE, null
        },
        {
            // The catalogue's text can only ever be the id: it cannot add a query field or cut the link short.
            GameSettings.AndroidStoreType.GooglePlay, new LibraryGameStore { bundleId = "a&id=b#c" },
            "market://details?id=a%26id%3Db%23c", "https://play.google.com/store/apps/details?id=a%26id%3Db%23c", Utils.GOOGLE_PLAY_PACKAGE, null
        },
        {
            GameSettings.AndroidStoreType.GooglePlay, null,
            "market://details?id=", "https://play.google.com/store/apps/details?id=", Utils.GOOGLE_PLAY_PACKAGE, "bundleId is null or empty for gameId[7]"
        },
        {
            // A blank page of its own counts as none; the store's page is https.
            GameSettings.AndroidStoreType.AmazonAppStore, new LibraryGameStore { bundleId = "com.zorvanic.lumora", storeUrl = "   " },
            "amzn://apps/android?p=com.zorvanic.lumora", "https://www.amazon.com/gp/mas/dl/android?p=com.zorvanic.lumora", Utils.AMAZON_STORE_PACKAGE, null
        },
        {
            // The gallery always falls back on its share page, whatever page the entry names.
            GameSettings.AndroidStoreType.HUAWEIAppGallery, new LibraryGameStore { bundleId = "com.zorvanic.lumora", storeUrl = "https://example.org/lumora", storeId = "104" },
            "appmarket://details?id=com.zorvanic.lumora", "https://appgallery.huawei.com/marketshare/app/C104", Utils.APP_GALLERY_PACKAGE, null
        },
        {
            GameSettings.AndroidStoreType.HUAWEIAppGallery, new LibraryGameStore(),
            "appmarket://details?id=", "https://appgallery.huawei.com/marketshare/app/C", Utils.APP_GALLERY_PACKAGE, "bundleId and storeId are null or empty for gameId[7]"
        },
    };

    [Theory]
    [MemberData(nameof(StoreLinks))]
    public void Each_store_gets_its_app_link_web_fallback_and_package(GameSettings.AndroidStoreType store, LibraryGameStore? entry, string url, string fallback, string package, string? error)
    {
        UseSettings(store);
        var game = new LibraryGame
        {
            id = GAME_ID,
            platforms = store switch
            {
                GameSettings.AndroidStoreType.AmazonAppStore => new LibraryGamePlatforms { amazon = entry },
                GameSettings.AndroidStoreType.HUAWEIAppGallery => new LibraryGamePlatforms { appGallery = entry },
                _ => new LibraryGamePlatforms { googlePlay = entry },
            },
        };

        Utils.GetAndroidStoreUrl(game, out var builtUrl, out var builtFallback, out var builtPackage);

        Assert.Equal((url, fallback, package), (builtUrl, builtFallback, builtPackage));
        Assert.Equal(error is null ? [] : [error], _t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=a", "", true)]
    [InlineData("market://details?id=a", Utils.GOOGLE_PLAY_PACKAGE, true)]
    [InlineData("amzn://apps/android?p=a", Utils.AMAZON_STORE_PACKAGE, true)]
    [InlineData("appmarket://details?id=a", Utils.APP_GALLERY_PACKAGE, true)]
    [InlineData("market://details?id=a", "", false)]
    [InlineData("market://details?id=a", Utils.AMAZON_STORE_PACKAGE, false)]
    [InlineData("http://play.google.com/store/apps/details?id=a", "", false)]
    [InlineData("javascript:alert(1)", "", false)]
    [InlineData("file:///etc/passwd", "", false)]
    [InlineData("intent://details#Intent;package=com.android.vending;end", Utils.GOOGLE_PLAY_PACKAGE, false)]
    [InlineData("https://user:secret@example.org/", "", false)]
    [InlineData("https://example.org/a b", "", false)]
    [InlineData("https://example.org/a\n--flag", "", false)]
    public void Only_https_and_the_stores_own_app_links_leave_the_game(string url, string package, bool opens)
    {
        _opener.InstalledApps.Add(package);

        Assert.Equal(opens, Utils.OpenSpecialUrlAndroid(url, package));

        Assert.Equal(opens ? [(url, package)] : [], _opener.Opened);
        Assert.Equal(opens ? 0 : 1, _t.Errors.Count(e => e.Message.StartsWith("OpenSpecialUrlAndroid: refused", StringComparison.Ordinal)));
        Assert.DoesNotContain(_t.Logged, e => e.Message.Contains("secret", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("market://details?id=a", "https://example.org/a", true, "market://details?id=a", false)]
    [InlineData("market://details?id=a", "https://example.org/a", false, "https://example.org/a", false)]
    [InlineData("", "https://example.org/a", false, "https://example.org/a", false)]
    [InlineData("market://details?id=a", "", false, null, true)]
    [InlineData("market://details?id=a", "http://example.org/a", false, null, false)]
    [InlineData("", "", false, null, false)]
    public void A_missing_store_app_falls_back_on_the_web_page_or_the_callers_action(string url, string fallback, bool storeInstalled, string? opened, bool actionCalled)
    {
        if (storeInstalled)
        {
            _opener.InstalledApps.Add(Utils.GOOGLE_PLAY_PACKAGE);
        }

        var called = false;
        var result = Utils.OpenSpecialUrlAndroid(url, Utils.GOOGLE_PLAY_PACKAGE, fallback, () => called = true);

        Assert.Equal(opened is not null, result);
        Assert.Equal(opened is null ? [] : [opened], _opener.Opened.Select(o => o.Url));
        Assert.Equal(actionCalled, called);
        if (url.Length == 0 && fallback.Length == 0)
        {
            Assert.Equal(["url and fallbackUrl are null or empty!"], _t.Errors.Select(e => e.Message));
        }
    }

    [Theory]
    [InlineData(null, true, "+50")]
    [InlineData(null, false, "50")]
    [InlineData(0, true, "0")]
    [InlineData(50, true, "50")]
    [InlineData(51, true, "+50")]
    [InlineData(59, true, "+50")]
    [InlineData(60, false, "60")]
    [InlineData(69, false, "60")]
    [InlineData(123, true, "+120")]
    public void The_games_count_is_exact_up_to_fifty_then_in_tens(int? games, bool addPlus, string shown)
    {
        var library = LibraryServices.Create();
        if (games is { } count)
        {
            library.SetLibraryData(new LibraryData { games = Enumerable.Range(1, count).Select(id => new LibraryGame { id = id }).ToList() });
        }

        Assert.Equal(shown, Utils.GetGamesAmountToView(addPlus));
        Assert.Equal(games is null ? ["LibraryDataManager.Instance.CurrentData is null!"] : [], _t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_gameplay_start_with_an_override_runs_both_actions_in_order_and_loads_nothing()
    {
        var loads = new List<string>();
        _t.Engine.Scenes.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        _t.Engine.Scenes.Register("Level", _ => { });
        var calls = new List<string>();

        Utils.TryLoadGameplayScene("Level", () => calls.Add("before"), () => calls.Add("override"));
        _t.Frames(2);
        Assert.Equal(["before", "override"], calls);
        Assert.Empty(loads);

        Utils.TryLoadGameplayScene("Level", () => calls.Add("before"));
        _t.Frames(2);
        Assert.Equal(["Level"], loads);
    }

    [Theory]
    [InlineData(SceneName.Home, "Home")]
    [InlineData(SceneName.MyGames, "Fallback")]
    public void The_first_game_scene_comes_from_the_scene_map_or_the_fallback(SceneName sceneName, string loaded)
    {
        // The default map lists every scene but the library's own views under its own name.
        UseSettings(GameSettings.AndroidStoreType.GooglePlay, new SceneMap());
        _t.Engine.Scenes.Register("Home", _ => { });
        _t.Engine.Scenes.Register("Fallback", _ => { });

        Utils.LoadFirstGameScene(sceneName, "Fallback");
        _t.Frames(2);

        Assert.Equal(loaded, _t.Engine.Scenes.ActiveScene.Name);
    }

    private static void UseSettings(GameSettings.AndroidStoreType store, SceneMap? map = null) =>
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = GAME_ID, androidStore = store }, new GameExtraSettings { sceneMap = map });
}
