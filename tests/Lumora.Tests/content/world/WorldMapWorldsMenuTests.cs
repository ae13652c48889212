/*
 * Runs the world map's sliding menu of world cards through real taps and judges it by where the
 * cards stand, which scene is active and the menu's own open state. Each test launches to the home
 * scene, goes on to the map, taps, then waits out the slide before it looks. The tests cover
 * travelling by card, closing by a second tap, and the avatar panel giving way to the menu and
 * back.
 */
using Engine;
using Lumora.Content.World;
using Trov;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>The globe over the world buttons slides out a card per world; a card takes the child there.</summary>
public sealed class WorldMapWorldsMenuTests
{
    [Theory]
    [InlineData(1280, 720, LevelWorldType.Vacation, "Vacation")]
    [InlineData(720, 1280, LevelWorldType.Vacation, "Vacation")]
    [InlineData(1280, 720, LevelWorldType.World, null)] // the map the child is on: its card is chosen and takes no tap
    public void The_globe_opens_the_worlds_cards_and_a_card_goes_to_its_world(int width, int height, LevelWorldType world, string? expected)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.PlayToMap();
        // The card is found while the menu is closed, so it must already exist then, only placed
        // off the screen.
        var card = Objects.Find(world + WorldMapWorldsMenu.CARD_SUFFIX)!;
        Assert.False(OnScreen(card, width, height), "the closed menu's cards stand off the screen");
        Assert.True(OnScreen(Objects.Find(world + " Button")!, width, height));

        game.Tap(WorldMapWorldsMenu.MENU_BUTTON);
        // The extra 0.1 lets the slide finish, so the card is measured at rest and not on its way.
        game.Seconds(ChangeWorldMenuButton.OPEN_SECONDS + 0.1f);
        Assert.True(OnScreen(card, width, height), $"the card stands at {StartupDriver.CenterOf(card)}");
        Assert.True(OnScreen(Objects.Find(world + " Button")!, width, height));

        game.Tap(world + WorldMapWorldsMenu.CARD_SUFFIX);
        if (expected is null)
        {
            // Staying put needs time to prove: a scene change started by the tap would otherwise
            // not show yet.
            game.Seconds(1f);
            Assert.Equal(WorldMapScene.NAME, game.ActiveScene);
        }
        else
        {
            // The scene name alone can match before the world is set up, so the manager's
            // post-init is awaited as well.
            Assert.True(game.RunUntil(() => game.ActiveScene == expected && WorldManager.IsManagerPostInit, 5f), $"on {game.ActiveScene}");
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_tap_on_the_globe_slides_the_cards_away()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        var menu = Objects.Find(WorldMapWorldsMenu.MENU_BUTTON)!.GetComponent<ChangeWorldMenuButton>()!;
        game.Tap(WorldMapWorldsMenu.MENU_BUTTON);
        game.Seconds(ChangeWorldMenuButton.OPEN_SECONDS + 0.1f);
        game.Tap(WorldMapWorldsMenu.MENU_BUTTON);
        game.Seconds(ChangeWorldMenuButton.CLOSE_SECONDS + 0.1f);
        Assert.False(menu.IsOpen);
        // These numbers must agree with the size LaunchToHome uses when given none.
        Assert.False(OnScreen(Objects.Find(LevelWorldType.Vacation + WorldMapWorldsMenu.CARD_SUFFIX)!, 1280, 720));

        // Closed again, the small buttons still take the child to the beach.
        game.Tap(LevelWorldType.Vacation + " Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        Assert.Empty(game.Errors);
    }

    /// <summary>The globe's cards and the avatar button's lobby buttons slide out over the same spot: opening one puts the other away.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_worlds_menu_and_the_avatar_panel_are_never_out_together(bool avatarFirst)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        var menu = Objects.Find(WorldMapWorldsMenu.MENU_BUTTON)!.GetComponent<ChangeWorldMenuButton>()!;
        var panel = Objects.Find(WorldMapAmbience.AVATAR_BUTTON)!.GetComponent<Trov.WorldReset.WorldAvatarMakerButtonsHolder>()!;
        var (first, second) = avatarFirst ? (WorldMapAmbience.AVATAR_BUTTON, WorldMapWorldsMenu.MENU_BUTTON) : (WorldMapWorldsMenu.MENU_BUTTON, WorldMapAmbience.AVATAR_BUTTON);

        game.Tap(first);
        game.Seconds(ChangeWorldMenuButton.OPEN_SECONDS + 0.1f);
        // Without this check, a first panel that never opened would pass as one put away by the
        // second tap.
        Assert.True(avatarFirst ? panel.IsOpen : menu.IsOpen);
        game.Tap(second);
        game.Seconds(ChangeWorldMenuButton.OPEN_SECONDS + 0.1f);

        // With avatarFirst true the globe is tapped second, so the menu must be open and the panel
        // shut; with false it is the reverse.
        Assert.Equal(avatarFirst, menu.IsOpen);
        Assert.Equal(!avatarFirst, panel.IsOpen);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Judges the centre alone, edges included: at width 1280 a centre at X 1280 counts as on
    /// screen, though half the object hangs outside.
    /// </summary>
    private static bool OnScreen(SceneObject obj, int width, int height)
    {
        var centre = StartupDriver.CenterOf(obj);
        return centre.X >= 0f && centre.X <= width && centre.Y >= 0f && centre.Y <= height;
    }
}
