using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.features.library;

/// <summary>Which catalogue games are on the device, and starting one, through a stand-in for the device's apps.</summary>
public sealed class LibraryInstalledGamesTests : IDisposable
{
    private const int THIS_GAME = 7;
    private const int BUNDLE = 1000001;
    private const int EMPTY_BUNDLE = 1000002;

    private readonly TestEngine _t = TestEngine.Create();
    private readonly FakeApps _apps = new();
    private readonly LibraryDataManager _library;

    public LibraryInstalledGamesTests()
    {
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
            .SetSettings(new GameSettings { gameId = THIS_GAME, androidIdentifier = "com.zorvanic.lumora" }, new GameExtraSettings());
        _library = LibraryServices.Create();
        _library.PlatformApps = _apps;
        _library.SetLibraryData(new LibraryData
        {
            games =
            [
                new LibraryGame { id = THIS_GAME },
                Game(3, "com.zorvanic.bubblebay"),
                Game(4, "com.zorvanic.cosykitchen"),
                Game(5, string.Empty),
                new LibraryGame { id = BUNDLE, games = [3, 4] },
                new LibraryGame { id = EMPTY_BUNDLE },
            ],
        });
        _apps.Installed.Add("com.zorvanic.bubblebay");
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(THIS_GAME, true)] // this game, though the catalogue names no app of it
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)] // no app named
    [InlineData(99, false)] // not in the catalogue
    [InlineData(BUNDLE, false)] // a bundle is never a game on the device
    public void A_game_is_installed_when_its_app_is_on_the_device(int gameId, bool installed) =>
        Assert.Equal(installed, _library.IsGameInstalled(gameId));

    [Fact]
    public void A_bundle_is_installed_with_all_its_games_and_what_was_found_holds_until_the_game_comes_back()
    {
        Assert.False(_library.IsGameBundleInstalled(BUNDLE));
        Assert.False(_library.IsGameBundleInstalled(EMPTY_BUNDLE));
        Assert.Equal([THIS_GAME, 3], _library.GetInstalledGames());

        _apps.Installed.Add("com.zorvanic.cosykitchen");
        Assert.False(_library.IsGameBundleInstalled(BUNDLE));
        _library.OnGameResume();
        Assert.True(_library.IsGameBundleInstalled(BUNDLE));
        Assert.Equal([THIS_GAME, 3, 4], _library.GetInstalledGames());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_says_whether_the_game_started_and_a_refused_one_is_not_about_to_leave(bool deviceStartsIt)
    {
        _apps.Starts = deviceStartsIt;
        bool? finished = null;
        _library.OpenGame(3, true, null, opened => finished = opened, "test");

        Assert.Equal(deviceStartsIt, finished);
        Assert.Equal(deviceStartsIt, _library.IsAboutToLaunchOtherGame);
        Assert.Equal(["com.zorvanic.bubblebay"], _apps.Launched);
    }

    // The other mobile platform knows apps by their address scheme and asks its native bridge; off that platform the
    // bridge says so, finds no app (not even one the desktop would find by its package) and opens nothing, and no launch
    // is reported as made. A game without a scheme is named in the log.
    [Theory]
    [InlineData(3, "bubblebay", IOSKelmAPI.NOT_IOS_ERROR)]
    [InlineData(4, "", "urlScheme is null or empty for gameId[4]")]
    public void Through_the_native_bridge_a_game_is_known_by_its_scheme_and_off_its_platform_none_is_found_or_started(int gameId, string scheme, string error)
    {
        Assert.IsType<DesktopPlatformApps>(IPlatformApps.ForThisDevice());
        var game = _library.CurrentLibraryData!.GetGame(gameId)!;
        game.platforms!.ios = new LibraryGamePlatforms.IOSInfo { urlScheme = scheme };
        _library.PlatformApps = new IOSPlatformApps();

        Assert.False(_library.IsGameInstalled(gameId));
        bool? finished = null;
        _library.LaunchGame(game, null, opened => finished = opened);

        Assert.False(finished);
        Assert.False(_library.IsAboutToLaunchOtherGame);
        Assert.NotEmpty(_t.Errors);
        Assert.All(_t.Errors, e => Assert.Equal(error, e.Message));
    }

    // A system that answers only for declared schemes leaves the cloud's record of the player's games to stand in;
    // an older one is taken at its word.
    [Theory]
    [InlineData(16, 3, true)]
    [InlineData(16, 4, false)] // not in the cloud's record
    [InlineData(14, 3, false)]
    public void On_a_system_that_will_not_say_the_clouds_record_of_the_players_games_counts(int systemMajor, int gameId, bool installed)
    {
        foreach (var id in new[] { 3, 4 })
        {
            _library.CurrentLibraryData!.GetGame(id)!.platforms!.ios = new LibraryGamePlatforms.IOSInfo { urlScheme = "game" + id };
        }

        _library.PlatformApps = new IOSPlatformApps(new Version(systemMajor, 0), () => new HashSet<int> { 3 });

        Assert.Equal(installed, _library.IsGameInstalled(gameId));
    }

    private static LibraryGame Game(int id, string package) =>
        new() { id = id, platforms = new LibraryGamePlatforms { googlePlay = new LibraryGameStore { bundleId = package } } };

    private sealed class FakeApps : IPlatformApps
    {
        public HashSet<string> Installed { get; } = new();

        public List<string> Launched { get; } = new();

        public bool Starts { get; set; } = true;

        public bool IsInstalled(string package) => Installed.Contains(package);

        public bool Launch(string package, string? url)
        {
            Launched.Add(package);
            return Starts;
        }
    }
}
