/*
 * Measures where a button stands in English and in Hebrew, each in a fresh launch, and expects the
 * two centres to mirror each other across the screen. CentreX does the work: it reaches home,
 * switches the language if asked, opens the named screen and returns the button's x.
 */
using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;

namespace Lumora.Tests.content;

/// <summary>In Hebrew the corner buttons stand where they stand in English, mirrored across the screen.</summary>
public sealed class RightToLeftMirrorTests
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    [Theory]
    [InlineData("home", "RateUsButton")]
    [InlineData("home", "LibraryTab")]
    [InlineData("home", "ConnectDevicesButton")]
    [InlineData("settings", "CloseButton")]
    [InlineData("map", "Clear Button")]
    [InlineData("map", "Rain Button")]
    [InlineData("map", "World Button")]
    [InlineData("map", "Vacation Button")]
    [InlineData("map", "Avatar Button")]
    [InlineData("map", "Worlds Menu Button")]
    [InlineData("worlds menu", "Vacation Card")]
    public void In_hebrew_a_corner_button_stands_mirrored_from_where_it_stands_in_english(string screen, string name)
    {
        var english = CentreX(screen, name, hebrew: false);
        var hebrew = CentreX(screen, name, hebrew: true);
        // A button near the middle mirrors onto itself and would prove nothing, so it must stand
        // over 100 pixels away.
        Assert.True(MathF.Abs(english - WIDTH / 2f) > 100f, $"{name} stands in the middle at {english}");
        // On a width of 1280, a button at 1200 in English belongs at 80 in Hebrew, give or take
        // one pixel.
        Assert.Equal(WIDTH - english, hebrew, 1f);
    }

    private static float CentreX(string screen, string name, bool hebrew)
    {
        var game = StartupDriver.LaunchToHome(WIDTH, HEIGHT);
        using var t = game.T;
        if (hebrew)
        {
            var manager = LocalizationManager.instance!;
            var israel = manager.supportedCountries.FindByTitle("Israel")!;
            manager.SetLanguage(israel, manager.supportedCountries.GetLanguages(israel)!.supportedLanguages.Single(l => l.isRTL));
            // Home is loaded again so that its buttons are laid out in the new language.
            t.Engine.Scenes.Load(HomeScene.NAME);
            Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME && Objects.FindFirst<HomeButtonsCanvas>() is not null));
            game.Seconds(1f);
        }

        switch (screen)
        {
            case "home":
                var buttons = Objects.FindFirst<HomeButtonsCanvas>()!;
                // These two buttons are created directly, so the test does not depend on the game
                // choosing to show them.
                buttons.CreateRateUsButton();
                buttons.CreateConnectDevicesButton();
                break;
            case "settings":
                game.Tap("Settings");
                break;
            case "worlds menu":
                game.PlayToMap();
                game.Tap(Lumora.Content.World.WorldMapWorldsMenu.MENU_BUTTON);
                break;
            default:
                game.PlayToMap();
                break;
        }

        game.Seconds(2f);
        // An object instantiated from a template may carry the (Clone) suffix.
        var target = Objects.Find(name) ?? Objects.Find(name + "(Clone)");
        Assert.True(target is not null, $"no {name} on the {screen} screen");
        return StartupDriver.CenterOf(target!).X;
    }
}
