/*
 * Plays the my-games tab in a launched game with a made-up set of installed packages, and checks
 * the row of games and the suggestions under it. The tests get their game and view from
 * OpenMyGames, which swaps the installed-apps source, clears the cached answer and reloads the
 * suggestions before it taps the tab; any other order would show lists built from the old answer.
 * From there they drag, tap or press a key, let game time pass, and read the singletons again. The
 * caller disposes game.T, which ends the launched game.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;
using KelmCore.AF.MyGames;
using Lumora.Content.Home;
using Lumora.Content.Library;
using Lumora.Tests.app_framework.shell;

namespace Lumora.Tests.content.feature_screens;

/// <summary>The hub's my-games tab offline: the circular row of the games on the device, a swipe, and the suggestions under it.</summary>
public sealed class MyGamesScreenTests
{
    [Fact]
    public void The_row_centres_this_game_a_swipe_grows_the_next_and_the_suggestions_put_games_to_download_first()
    {
        // The two packages become games 3 and 5, so the row holds them beside 0, which is this
        // game.
        var (game, suggestions) = OpenMyGames("com.zorvanic.bubblebay", "com.zorvanic.starryfarm");
        using var t = game.T;
        var row = suggestions.List!;
        Assert.Equal([0, 3, 5], row.Boxes.Select(box => box.GetComponent<GameOnDevice>()!.GameId));
        AssertCentred(row, 0);
        // The built-in suggestions for this game are 3, 4, 5, 6, 7: the two on the device go last, with the play mark.
        Assert.Equal([4, 6, 7, 3, 5], suggestions.ShownBars.Select(bar => bar.gameId));
        // Assert.Same compares references, so both badge getters have to hand out one shared icon
        // rather than build a new one per call.
        Assert.All(suggestions.ShownBars, bar => Assert.Same(bar.gameId is 3 or 5 ? LibraryBadges.PlayIcon() : LibraryBadges.DownloadIcon(), bar.IndicatorIcon));
        Assert.Equal("Cosy Kitchen", suggestions.ShownBars.First().GameName);

        // A finger swipes from the right banner to the middle: the right one comes to rest there and grows.
        var right = row.Boxes[1];
        var from = StartupDriver.CenterOf(right.SceneObject);
        var middle = StartupDriver.CenterOf(row.SceneObject);
        // The drag keeps the start's height, so it is purely sideways and cannot count as an up or
        // down movement.
        game.T.Drag(from, new Vector2(middle.X, from.Y));
        game.Seconds(1f);
        AssertCentred(row, 3);
        Assert.Equal(3, suggestions.CurrentGameID);
        Assert.Equal(3, Assert.IsType<MyGamesBanner>(suggestions.CurrentSelectButton!.Banner).GameId);
        var shown = suggestions.ShownBars.Select(bar => bar.gameId).ToList();
        // The game in the middle is not suggested to itself. With 3 centred, 5 is the one
        // suggestion left that is on the device, so it closes the list.
        Assert.DoesNotContain(3, shown);
        Assert.Equal(5, shown[^1]);
        // Errors from elsewhere in the game are let through; the test fails on those that name
        // MyGames, and the message then prints the whole list.
        Assert.True(game.Errors.All(error => !error.Contains("MyGames", StringComparison.Ordinal)), string.Join("\n", game.Errors));
    }

    [Fact]
    public void The_banner_of_this_game_goes_back_home_and_the_back_key_closes_the_screen()
    {
        var (game, suggestions) = OpenMyGames();
        using var t = game.T;
        Assert.True(MyGamesView.IsSceneOpen);
        var banner = suggestions.List!.CentredBox!.GetComponent<GameOnDevice>()!.Banner!;
        game.Tap(StartupDriver.CenterOf(banner.SceneObject));
        // The view goes some time after the tap, so the test waits for its singleton to clear
        // before it looks at the tabs.
        Assert.True(game.RunUntil(() => MyGamesView.Instance is null));
        Assert.False(MyGamesView.IsSceneOpen);
        Assert.True(HubCanvas.Instance!.HubButtons!.HomeToggle!.Checked);

        // Opens the tab a second time, which also shows that closing it by its banner left the hub
        // able to build the view again.
        game.Tap(HubContent.MY_GAMES_TAB_NAME);
        Assert.True(game.RunUntil(() => MyGamesView.Instance is not null));
        game.T.Backend.PressKey(Key.Escape);
        game.Seconds(0.1f);
        Assert.True(game.RunUntil(() => MyGamesView.Instance is null));
        Assert.DoesNotContain(game.Errors, error => error.Contains("Please use the method", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void On_every_screen_shape_the_middle_banner_and_the_suggestions_stand_inside_the_screen_with_their_pictures(int width, int height)
    {
        var (game, suggestions) = OpenMyGames(width, height);
        using var t = game.T;
        var banner = suggestions.List!.CentredBox!.GetComponent<GameOnDevice>()!.Banner!;
        AssertAcrossScreen(game, banner.SceneObject);
        Assert.True(banner.TextureComponent!.DidLoadTexture);
        var first = suggestions.ShownBars.First();
        AssertAcrossScreen(game, first.SceneObject);
        Assert.True(first.GameIcon!.TextureComponent!.DidLoadTexture);
    }

    /// <summary>The whole width of the thing lies on the screen.</summary>
    internal static void AssertAcrossScreen(StartupDriver game, SceneObject obj)
    {
        // Corner 0 and corner 2 lie diagonally opposite, so their X values are the left and right
        // ends. Height is not checked here.
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        Assert.InRange(corners[0].X, 0f, game.T.Backend.ScreenWidth);
        Assert.InRange(corners[2].X, 0f, game.T.Backend.ScreenWidth);
    }

    /// <summary>
    /// Checks the sizes of the whole row too: the centred box has the focused scale and the others
    /// the unfocused one, to three decimals.
    /// </summary>
    private static void AssertCentred(UiCircularList row, int gameId)
    {
        Assert.Equal(gameId, row.CentredBox!.GetComponent<GameOnDevice>()!.GameId);
        foreach (var box in row.Boxes)
        {
            var expected = box == row.CentredBox ? MyGamesSuggestions.FOCUSED_SCALE : MyGamesSuggestions.UNFOCUSED_SCALE;
            Assert.Equal(expected, box.Transform.LocalScale.X, 3);
        }
    }

    /// <summary>
    /// A call with strings alone, or with nothing, lands here and gets a 1280x720 screen; a call
    /// that starts with two numbers picks the longer overload.
    /// </summary>
    private static (StartupDriver Game, MyGamesSuggestions Suggestions) OpenMyGames(params string[] installed) => OpenMyGames(1280, 720, installed);

    private static (StartupDriver Game, MyGamesSuggestions Suggestions) OpenMyGames(int width, int height, params string[] installed)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        var library = LibraryDataManager.Instance!;
        library.PlatformApps = new InstalledApps(installed);
        // The installed games are cached, so without this the new InstalledApps would not be
        // asked.
        library.ClearInstalledGamesCache();
        // The suggestions are sorted as they are read: read again with these games on the device.
        MyGamesManager.Instance!.StartRoutine(MyGamesManager.Instance.LoadCachedOrDefaultData());
        game.Tap(HubContent.MY_GAMES_TAB_NAME);
        // The view can exist before its bars do, so the wait is for the first suggestion, and half
        // a second more lets the row settle.
        Assert.True(game.RunUntil(() => MyGamesSuggestions.Instance?.ShownBars.Any() == true));
        game.Seconds(0.5f);
        return (game, MyGamesSuggestions.Instance!);
    }

    /// <summary>
    /// Stands in for the device: a package is installed when its exact, case-sensitive name was
    /// passed in, and Launch reports success without starting anything.
    /// </summary>
    private sealed class InstalledApps(string[] packages) : IPlatformApps
    {
        public bool IsInstalled(string package) => packages.Contains(package, StringComparer.Ordinal);

        public bool Launch(string package, string? url) => true;
    }
}
