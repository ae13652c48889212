/*
 * Checks the hub that lies over home when no cloud view is there, and how its tabs and play button
 * move the player on. The tests launch to home, then work through HubCanvas.Instance and its
 * HubButtons. A tab switch is delayed: SwitchTab keeps an action that runs midway through the
 * footer's squash, so the tests wait for IsSwitchingTab to fall before they look at the result.
 * The last test calls SwitchTab itself to pin down which action runs and how often.
 */
using Engine;
using KelmCore;
using Lumora.Content.Home;

namespace Lumora.Tests.content.home;

/// <summary>The hub's built-in view above home without a cloud: its footer, play button, tabs and rate-us widget.</summary>
public sealed class HubOnHomeTests
{
    [Theory]
    [InlineData(1280, 720, AddressablesFeatureViewBase.OrientationType.Landscape)]
    [InlineData(720, 1280, AddressablesFeatureViewBase.OrientationType.Portrait)]
    public void Home_without_a_cloud_shows_the_hubs_built_in_view_with_its_footer_and_play_button(int width, int height, AddressablesFeatureViewBase.OrientationType orientation)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;

        var hub = Assert.IsType<HubCanvas>(HubCanvas.Instance);
        Assert.Equal(orientation, hub.GetOrientationType());
        // The built-in view must be in use here, not one loaded as an addressable.
        Assert.False(hub.IsAddressable);
        Assert.True(hub.HubButtons!.Footer!.ActiveInHierarchy);
        // Along the bottom, edge to edge, whatever the shape.
        Assert.Equal(width, hub.HubButtons.FooterRectTransform!.Rect.Z * hub.SceneObject.GetComponent<Engine.Ui.UiCanvas>()!.ScaleFactor, 1f);
        Assert.NotNull(hub.GetComponent<AFCFallbackHandler>());
        // A thing named Play may still stand in home, but without the component that makes it
        // home's play button, so that the hub's is the one to press.
        Assert.Null(Objects.Find("Play")?.GetComponent<Game.Home.HomePlayButton>());
        Assert.True(hub.HubButtons.PlayButton!.SceneObject.ActiveInHierarchy);
        // Home's own canvas leaves out what the hub offers.
        Assert.Null(Objects.FindFirst<HomeButtonsCanvas>()?.MoreGamesButton);
        Assert.Null(Objects.FindFirst<HomeButtonsCanvas>()?.RateUsButton);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_hubs_play_button_goes_where_homes_play_goes_and_the_hub_stays_only_on_home()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;

        game.Tap(HubContent.PLAY_BUTTON_NAME);
        Assert.True(game.RunUntil(() => game.ActiveScene != "Home"));
        game.Seconds(0.5f);

        Assert.Equal("Level_GirlsRoom_Z1B1L2", game.ActiveScene);
        // The hub belongs to home, so its singleton must clear once the level is the active scene.
        Assert.Null(HubCanvas.Instance);
    }

    [Fact]
    public void The_library_tab_asks_a_grown_up_first_then_opens_the_library_over_home_which_the_home_tab_closes()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;

        var buttons = HubCanvas.Instance!.HubButtons!;
        game.Tap("LibraryTab");
        // The tab's action waits for the middle of the footer's switch.
        Assert.True(HubCanvas.Instance.IsSwitchingTab);
        Assert.True(TestKit.RunUntil(game.T, () => !HubCanvas.Instance.IsSwitchingTab, 60));
        // The gate is kept in a variable because it stays up through the next steps and is put
        // away by hand before the last tap.
        var gate = WindowManager.Instance!.GetParentalGateDate();
        Assert.True(gate?.SceneObject.ActiveInHierarchy);
        // Home stays the tab in force until a grown-up answers.
        Assert.False(HubCanvas.Instance!.IsLibraryTabOn);
        Assert.True(buttons.HomeToggle!.Checked);
        Assert.False(buttons.LibraryToggle!.Checked);
        Assert.False(LibraryManager.IsSceneOpen);

        // Goes straight to the library without answering the gate, which is what a grown-up's
        // right answer would lead to.
        LibraryButton.OpenLibrary();
        Assert.True(TestKit.RunUntil(game.T, () => !HubCanvas.Instance.IsSwitchingTab && LibraryManager.Instance is not null, 120));
        game.Seconds(0.5f);
        Assert.True(HubCanvas.Instance.IsLibraryTabOn);
        Assert.True(buttons.LibraryToggle.Checked);
        Assert.False(buttons.HomeToggle.Checked);
        // Over home, not in its place: one row per section that has games or places to show.
        Assert.Equal("Home", game.ActiveScene);
        var library = LibraryManager.Instance!;
        Assert.Equal(LibraryManager.SCENE_NAME, library.SceneObject.Scene?.Name);
        var sections = LibraryDataManager.Instance!.CurrentLibraryData!.regularStructure!.sections;
        var rows = library.MainContent!.SceneObject.GetComponentsInChildren<LibraryGamesScroll>();
        // Compares ids in order, so a row that is missing, extra or out of place fails. A section
        // with neither games nor content gets no row.
        Assert.Equal(sections.Where(section => section.games.Count > 0 || section.content.Count > 0).Select(section => section.id), rows.Select(row => row.Section!.id));
        Assert.NotNull(library.GetCurrentlyShownFeaturedGame());
        Assert.Equal(HubButtons.ViewMode.WithoutHeader, buttons.CurrentViewMode);

        // The gate was not answered, so it is still on screen and would be in the way of the tap
        // on the home tab.
        gate!.SceneObject.SetActive(false);
        game.Tap("HomeTab");
        Assert.True(TestKit.RunUntil(game.T, () => !HubCanvas.Instance.IsSwitchingTab && LibraryManager.Instance is null, 120));
        Assert.False(LibraryManager.IsSceneOpen);
        Assert.True(buttons.HomeToggle.Checked);
        Assert.False(HubCanvas.Instance.IsLibraryTabOn);
        Assert.Equal(HubButtons.ViewMode.Home, buttons.CurrentViewMode);
    }

    /// <summary>
    /// With a footer to squash, the second call replaces the first action before the squash reaches
    /// its middle, so just "second" runs. Without one there is nothing to wait for and both run at
    /// once, in order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tab_switch_runs_only_the_last_kept_action_once_at_the_squash_or_at_once_without_one(bool footerSquashes)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var hub = HubCanvas.Instance!;
        // Read before the field may be cleared, because the footer's scale is checked further down
        // in both cases.
        var footer = hub._switchTarget!;
        if (!footerSquashes)
        {
            hub._switchTarget = null;
        }

        var ran = new List<string>();
        hub.SwitchTab(() => ran.Add("first"));
        hub.SwitchTab(() => ran.Add("second"));
        Assert.Equal(footerSquashes ? [] : ["first", "second"], ran);

        Assert.True(TestKit.RunUntil(t, () => !hub.IsSwitchingTab, 60));
        // The action runs midway, so the end of the switch does not yet mean that the footer is
        // back to its full height.
        Assert.True(TestKit.RunUntil(t, () => footer.Transform.LocalScale.Y == 1f, 60));
        // Asks for the kept action once more: the list must not grow, which shows that an action
        // is dropped when it has run.
        hub.InvokeSwitchTabAction();
        Assert.Equal(footerSquashes ? ["second"] : ["first", "second"], ran);
    }
}
