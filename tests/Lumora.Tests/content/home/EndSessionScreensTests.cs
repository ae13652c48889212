/*
 * Plays the cards shown with home's quit window and the resume banners on the hub, then checks the
 * saved rotation of promoted games on a bare engine. The quit tests share OpenQuitWindow, which
 * presses Escape and returns the cards controller once the window has built it. A controller left
 * alone falls back to the default card after a while, whereas a test that wants its own cards
 * calls Init before that happens. Positions are compared through world corners, and taps go to the
 * middle of what is on screen.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Storage;
using Engine.Ui;
using Game.Home;
using KelmCore;
using Lumora.Tests.app_framework.shell;

namespace Lumora.Tests.content.home;

/// <summary>Home's quit window as the end-of-session screen, and the hub's resume banners, played with the finger, offline.</summary>
public sealed class EndSessionScreensTests
{
    [Fact]
    public void Without_a_next_game_within_three_seconds_the_quit_window_shows_the_default_card_which_opens_the_library()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var controller = OpenQuitWindow(game);

        // 2.5 seconds is short of the three-second limit, so nothing may be set up yet; the next
        // wait allows two more seconds for the default card to appear.
        game.Seconds(2.5f);
        Assert.False(controller.IsInited);
        Assert.True(game.RunUntil(() => controller.IsInitedDefault, 2f));
        var card = Assert.Single(controller.List!.SceneObject.GetComponentsInChildren<EndSessionCard>());
        Assert.True(card.IsDefaultCard);
        // One card leaves nothing to page through, so the dots are switched off.
        Assert.False(controller.Dots!.SceneObject.ActiveSelf);

        // It slides up from below into its place, then the child taps it.
        game.Seconds(2.5f);
        game.Tap(StartupDriver.CenterOf(card.SceneObject));
        // Either sign will do: the library may already stand, or the hub may have switched to its
        // tab while the library is still on its way.
        Assert.True(game.RunUntil(() => LibraryManager.Instance is not null || HubCanvas.Instance?.IsLibraryTabOn == true, 5f));
        Assert.True(game.RunUntil(() => WindowManager.Instance!.GetActiveWindow() is not Message, 2f));
    }

    [Fact]
    public void Two_snapshot_cards_turn_as_four_boxes_with_two_dots_that_follow_every_interval_and_wait_while_a_card_is_held_then_tapped()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var controller = OpenQuitWindow(game);
        // Four ids give two cards: 999 yields none and 7 does not make it in, which leaves 3 and 5
        // in the order given.
        var cards = EndSessionCardsLibraryAlternative.Init([3, 999, 5, 7], 4000, "More games", "Play next", 2)!;
        Assert.Equal([3, 5], cards.Select(c => ((CrossPromotionData)c.data).games![0].gameId));

        controller.Init(cards);
        var list = controller.List!;
        // Two cards are laid out as four boxes so that the row can go round, but the dots count
        // cards, hence two.
        Assert.Equal(4, list.Boxes.Length);
        Assert.Equal(2, controller.Dots!.Transform.ChildCount);
        // The starting dot and box are read once the automatic turning runs; read earlier, they
        // could change for another reason than the interval.
        Assert.True(game.RunUntil(() => controller.IsAutoScrolling, 3f));
        var selected = SelectedDot(controller);
        var centred = list.CentredIndex;

        // Its interval, and the turn's own short move.
        game.Seconds(4.6f);
        Assert.NotEqual(centred, list.CentredIndex);
        // Turning by one box must also light the other dot, although there are twice as many boxes
        // as dots.
        Assert.NotEqual(selected, SelectedDot(controller));

        // A finger on the middle card keeps the row still.
        var middle = StartupDriver.CenterOf(list.CentredBox!.SceneObject);
        centred = list.CentredIndex;
        // The finger stays down for five seconds, longer than the 4000 ms interval, so an unheld
        // row would have turned in that time.
        t.Backend.PointerDown(middle);
        game.Seconds(5f);
        Assert.Equal(centred, list.CentredIndex);

        // Let go, it is a tap: the game's store page is asked for (behind the gate) and the question goes.
        var browser = new RecordingUrlOpener();
        // The opener is static and outlives this game, so the finally block sets it back to null;
        // otherwise later tests would write into this recorder.
        Utils.ExternalUrlOpener = browser;
        try
        {
            t.Backend.PointerUp();
            Assert.True(game.RunUntil(() => EndSessionLayout.Instance is null, 3f));
            var gate = WindowManager.Instance!.GetParentalGateMath()!;
            game.Seconds(1f);
            Assert.True(gate.SceneObject.ActiveSelf);
            // With the gate up and unanswered, no page may have been asked for yet.
            Assert.Empty(browser.Opened);

            // A grown-up taps the right answer: the store page opens.
            game.Tap(StartupDriver.CenterOf(gate.answersTexts[gate.CorrectAnswerIndex]!.SceneObject));
            Assert.True(game.RunUntil(() => browser.Opened.Count > 0, 3f));
            Assert.Contains("store", Assert.Single(browser.Opened).Url, StringComparison.Ordinal);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    /// <summary>
    /// Each row gives a screen, then the scale and the height above the bottom edge expected once
    /// the slide is over. Wide, squarer and upright screens have their own values; 2400x1080 shares
    /// those of 1280x720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.68f, 24f)]
    [InlineData(2400, 1080, 0.68f, 24f)]
    [InlineData(1024, 768, 0.62f, 30f)]
    [InlineData(720, 1280, 0.85f, 300f)]
    [InlineData(768, 1024, 0.8f, 260f)]
    public void The_cards_slide_in_to_their_screen_class_size_above_the_bottom_edge(int width, int height, float scale, float bottom)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        var controller = OpenQuitWindow(game);

        Assert.True(game.RunUntil(() => controller.IsInitedDefault, 5f));
        // The card is still sliding when it is set up, so its place is read 2.5 seconds later.
        game.Seconds(2.5f);

        var rect = controller.GetComponent<UiRect>()!;
        // The scale and the sideways offset must match exactly, while the height is rounded to one
        // decimal to absorb what the slide leaves over.
        Assert.Equal((scale, 0f, bottom), (controller.Transform.LocalScale.X, rect.AnchoredPosition.X, MathF.Round(rect.AnchoredPosition.Y, 1)));
        // That message in the log would mean that the screen met a size class without a value, so
        // a right-looking result is not enough.
        Assert.DoesNotContain(game.Errors, e => e.Contains("No case found", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_quit_windows_buttons_shrunk_above_the_cards_keep_a_fingers_size_and_clear_the_cards(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        var controller = OpenQuitWindow(game);
        Assert.True(game.RunUntil(() => controller.IsInitedDefault, 5f));
        game.Seconds(2.5f);

        var window = (WindowManager.Instance!.GetActiveWindow() as Message)!.SceneObject;
        var panel = window.Transform.Find("Panel")!.SceneObject;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var name in new[] { "CtaButton", "CloseButton" })
        {
            var button = panel.Transform.Find(name)!.SceneObject;
            button.GetComponent<UiRect>()!.GetWorldCorners(corners);
            // The shorter side counts: a button of 200 by 40 fails although it is wide enough. The
            // corners are world positions, so the shrinking of the window is included.
            Assert.True(MathF.Min(corners[2].X - corners[0].X, corners[2].Y - corners[0].Y) >= 44f, $"{name} is under a finger's 44 px at {width}x{height}");
        }

        Assert.False(Overlap(panel, controller.SceneObject), $"the window covers the cards at {width}x{height}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(768, 1024)]
    public void Offline_the_hub_keeps_one_resume_banner_a_default_card_that_opens_the_library(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        var banners = HubCanvas.Instance!.SceneObject.GetComponentInChildren<HubResumeBannersController>()!;
        // Both places stand on the screen, clear of home's clothes widget (shown whenever a shop has new clothes) and
        // of the button to the child's street.
        var widget = Objects.FindAll<HomeClothesWidget>().Single().View!;
        // The street button shows once a house stands on the street.
        var street = Objects.Find("Street Widget")!.Transform.Find("Street Widget Button")!.SceneObject;
        street.SetActive(true);
        // One frame passes between switching the button on and measuring it, so that its corners
        // are up to date.
        game.T.Frames(1);
        Assert.False(Overlap(street, widget), $"the street button covers the clothes widget at {width}x{height}");
        // Both slots are measured, even the second, which is inactive offline, because its place
        // must be clear for when it does show a banner.
        foreach (var slot in banners.Banners)
        {
            feature_screens.MyGamesScreenTests.AssertAcrossScreen(game, slot!.SceneObject);
            Assert.False(Overlap(slot.SceneObject, widget), $"a banner covers the clothes widget at {width}x{height}");
            Assert.False(Overlap(slot.SceneObject, street), $"a banner covers the street button at {width}x{height}");
        }

        var first = banners.Banners[0]!;
        Assert.True(first.IsDefaultCard);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.False(banners.Banners[1]!.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(first.ImageUrl);

        game.Tap(StartupDriver.CenterOf(first.SceneObject));
        Assert.True(game.RunUntil(() => LibraryManager.Instance is not null || HubCanvas.Instance?.IsLibraryTabOn == true, 5f));
    }

    /// <summary>
    /// Saved indexes count from zero: [8,9,0] is the window of games 9, 10 and 1, which has already
    /// wrapped round the ten. A set time of 0 is more than 3600 ago, so the next window starts
    /// after index 0 and takes 1, 2, 3, which are games 2, 3 and 4.
    /// </summary>
    [Fact]
    public void A_promoted_game_rotation_moves_its_window_on_once_its_time_is_up_and_keeps_it_before()
    {
        using var t = TestEngine.Create();
        var games = Enumerable.Range(1, 10).Select(i => new CrossPromotionData.Game { localId = i, gameId = i }).ToArray();
        var key = CrossPromotionData.PLAYER_PREFS_KEY_PREFIX + "7";
        Preferences.SetString(key, """{"lastGamesIndexes":[8,9,0],"lastGameSetTime":0}""");

        var rotated = new CrossPromotionData { id = 7, games = games, numOfCards = 3, rotationInterval = 3600 }.GetGamesToShow()!;
        Assert.Equal([2, 3, 4], rotated.Select(g => g!.gameId));
        // A fresh object with the same id finds the window through the preferences. The first call
        // also renewed the set time, so the interval is not over and the window stays.
        var kept = new CrossPromotionData { id = 7, games = games, numOfCards = 3, rotationInterval = 3600 }.GetGamesToShow()!;
        Assert.Equal([2, 3, 4], kept.Select(g => g!.gameId));
        Assert.Contains("\"lastGamesIndexes\":[1,2,3]", Preferences.GetString(key), StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs a game standing on home. Escape brings up the quit window, and the wait goes through
    /// the layout and its canvas because the controller is reachable only when both exist.
    /// </summary>
    private static EndSessionCardsController OpenQuitWindow(StartupDriver game)
    {
        game.T.Backend.PressKey(Key.Escape);
        game.T.Frames(2);
        Assert.True(game.RunUntil(() => EndSessionLayout.Instance?.MyEndSessionCanvas?.MyCardsController is not null, 2f));
        return EndSessionLayout.Instance!.MyEndSessionCanvas!.MyCardsController!;
    }

    /// <summary>
    /// The first child of a dot is its lit mark, and the dot whose mark is active is the selected
    /// one. Gives -1 when none is lit.
    /// </summary>
    private static int SelectedDot(EndSessionCardsController controller)
    {
        var dots = controller.Dots!.Transform.Children.ToList();
        return dots.FindIndex(d => d.GetChild(0).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Corner 0 must be the lower left and corner 2 the upper right, so it holds for upright
    /// rectangles only. Touching edges do not overlap: spans 0 to 100 and 100 to 200 fail the test
    /// 100 &lt; 100.
    /// </summary>
    private static bool Overlap(SceneObject a, SceneObject b)
    {
        Span<Vector3> first = stackalloc Vector3[4];
        Span<Vector3> second = stackalloc Vector3[4];
        a.GetComponent<UiRect>()!.GetWorldCorners(first);
        b.GetComponent<UiRect>()!.GetWorldCorners(second);
        return first[0].X < second[2].X && second[0].X < first[2].X && first[0].Y < second[2].Y && second[0].Y < first[2].Y;
    }
}
