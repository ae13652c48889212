/*
 * Drives the rate flow from its entry points (Utils.RateApp, the RateUs window and the
 * RateUsWidget button) and checks what can be seen from outside: the caller's callback, the open
 * windows, the addresses handed to the opener, the stored preferences and the logged errors. A
 * test builds a RateUsFixture with a store and a review flag, acts, then runs frames so that
 * pop-ins, tints and next-frame answers can finish. Checks made before those frames show what must
 * happen within the call, and checks after them show what may come later. LateReview plays the
 * store's review with chosen error codes.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Content;

namespace Lumora.Tests.app_framework.shell.windows;

public sealed class RateUsTests
{
    private const string AMAZON_PAGE = "https://www.amazon.com/gp/mas/dl/android?p=" + RateUsFixture.BUNDLE_ID;
    private const string GOOGLE_PLAY_PAGE = "https://play.google.com/store/apps/details?id=" + RateUsFixture.BUNDLE_ID;

    /// <summary>
    /// None calls RateApp without the gate. Right and Wrong both ask for it and differ only in the
    /// answer given afterwards.
    /// </summary>
    public enum Gate
    {
        None,
        Right,
        Wrong,
    }

    // What the rate flow does by the review flag, the gate and the build's store: what the caller hears, which windows
    // are open and which address left the game. A desktop has no store app, so a store page opens as its web page.
    [Theory]
    [InlineData(true, Gate.None, GameSettings.AndroidStoreType.GooglePlay, "True", Utils.REVIEW_THANKS_TITLE, null)]
    [InlineData(true, Gate.Right, GameSettings.AndroidStoreType.GooglePlay, "True", Utils.REVIEW_THANKS_TITLE, null)]
    [InlineData(true, Gate.Right, GameSettings.AndroidStoreType.AmazonAppStore, "True", "", AMAZON_PAGE)]
    [InlineData(true, Gate.Wrong, GameSettings.AndroidStoreType.AmazonAppStore, "False", "", null)]
    [InlineData(false, Gate.None, GameSettings.AndroidStoreType.AmazonAppStore, "", "RateUs", null)]
    [InlineData(false, Gate.Right, GameSettings.AndroidStoreType.AmazonAppStore, "", "RateUs", null)]
    [InlineData(false, Gate.Wrong, GameSettings.AndroidStoreType.AmazonAppStore, "False", "", null)]
    public void The_rate_flow_goes_to_the_review_or_the_window_and_nothing_leaves_before_the_gate_is_passed(
        bool inReview, Gate gate, GameSettings.AndroidStoreType store, string heard, string windows, string? opened)
    {
        using var f = new RateUsFixture(store, inReview);
        var finished = new List<bool>();

        Utils.RateApp(withParentalGate: gate != Gate.None, finished.Add);
        if (gate != Gate.None)
        {
            // While the gate waits for its answer, RateApp has already returned, and the caller
            // has heard nothing, not even false. OpenWindows is empty too, so the gate itself is
            // not counted among the windows.
            Assert.Empty(finished);
            Assert.Empty(f.Opener.Opened);
            Assert.Empty(f.OpenWindows());
            f.AnswerGate(gate == Gate.Right);
        }

        // Joining the calls checks their number as well as their value: an empty string means the
        // caller was never called, and two calls with true would read "True,True" and fail.
        Assert.Equal(heard, string.Join(",", finished));
        Assert.Equal(windows, string.Join(",", f.OpenWindows()));
        // A null address stands for an empty list, so a row without a page also fails if anything
        // was opened.
        Assert.Equal(opened is null ? [] : [opened], f.Opener.Opened.Select(o => o.Url));
        Assert.Empty(f.Errors);
    }

    // The store's review answers the request, then the launch, a frame later each. Any error code opens the store's
    // page in place of the card (the web page, as a desktop has no store app) and names the code in the log; a launch
    // follows only a request that gave its ticket.
    [Theory]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, 1, null)]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, 0, "RateAppDirect: request error[ErrorRequestingFlow]")]
    [InlineData(ReviewErrorCode.PlayStoreNotFound, ReviewErrorCode.NoError, 0, "RateAppDirect: request error[PlayStoreNotFound]")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, 1, "RateAppDirect: launch error[ErrorLaunchingFlow]")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.PlayStoreNotFound, 1, "RateAppDirect: launch error[PlayStoreNotFound]")]
    public void Each_review_answer_either_ends_the_review_or_opens_the_store_page(ReviewErrorCode request, ReviewErrorCode launch, int launches, string? error)
    {
        using var f = new RateUsFixture(GameSettings.AndroidStoreType.GooglePlay, inReview: true);
        var review = new LateReview(request, launch);
        // The factory hands out this one instance, so its launch count can be read after the flow
        // has run.
        Utils.UseInAppReview(() => review);

        Utils.RateApp(withParentalGate: false);
        // The review has not answered yet in this call, so an address here would mean the flow
        // gave up before hearing the error code.
        Assert.Empty(f.Opener.Opened);
        // The request and the launch take a frame each, so 0.2 seconds, about twelve frames at
        // sixty a second, leaves ample room for both and for the store page.
        f.Windows.Seconds(0.2f);

        Assert.Equal(launches, review.Launches);
        Assert.Equal(error is null ? [] : [GOOGLE_PLAY_PAGE], f.Opener.Opened.Select(o => o.Url));
        Assert.Equal(error is null ? [] : [error], f.Errors);
    }

    [Fact]
    public void Without_the_gate_the_caller_hears_true_in_the_same_call_while_in_review()
    {
        // The fixture's defaults are used, so this covers the review path without choosing a
        // store.
        using var f = new RateUsFixture();
        var finished = new List<bool>();

        Utils.RateApp(withParentalGate: false, finished.Add);

        // No frame is run between the call and this check, so a callback put off to the next frame
        // would leave the list empty and fail.
        Assert.Equal([true], finished);
    }

    // Faces 1 and 2 are thanked and never reach the store; 3 to 5 go to the store's page. Every face hides the offers
    // for good, tells the widgets to go and closes the window, telling the caller the player answered.
    [Theory]
    [InlineData(1, Utils.REVIEW_THANKS_TITLE, null)]
    [InlineData(2, Utils.REVIEW_THANKS_TITLE, null)]
    [InlineData(3, "", AMAZON_PAGE)]
    [InlineData(4, "", AMAZON_PAGE)]
    [InlineData(5, "", AMAZON_PAGE)]
    public void A_face_goes_to_the_store_or_is_thanked_and_hides_the_offers_for_good(int face, string windows, string? opened)
    {
        using var f = new RateUsFixture(GameSettings.AndroidStoreType.AmazonAppStore, inReview: false);
        var finished = new List<bool>();
        var hidden = 0;
        // Kept in a variable because the same delegate has to be removed in the finally block. The
        // event is static, so a handler left on it would go on counting in later tests.
        Action onHide = () => hidden++;
        RateUs.HideRateUsForeverHandler += onHide;
        try
        {
            // The button has to be visible first, or the check that it is hidden after the face
            // would prove nothing.
            Assert.True(Utils.ShouldRateUsButtonBeVisible());
            Utils.RateApp(withParentalGate: false, finished.Add);
            // The window ignores faces while it pops in, so the click has to wait until that is
            // over.
            f.Windows.Seconds(0.6f);
            var window = f.Manager.OpenWindows.OfType<RateUs>().Single();

            window.OnEmojiClick(face);
            // Gives the closing window time to go, so that only a thank-you message, if there is
            // one, is left in the list.
            f.Windows.Seconds(0.6f);

            Assert.Equal([true], finished);
            Assert.Equal(1, hidden);
            Assert.False(Utils.ShouldRateUsButtonBeVisible());
            Assert.False(window.IsAlive());
            Assert.Equal(windows, string.Join(",", f.OpenWindows()));
            Assert.Equal(opened is null ? [] : [opened], f.Opener.Opened.Select(o => o.Url));
        }
        finally
        {
            RateUs.HideRateUsForeverHandler -= onHide;
        }
    }

    // The prompt's stored state after one close or one face, from a given number of earlier closes: the close count and
    // the in-game prompt's stop switch, the dismissal time of its cooldown and the hide-for-ever switch.
    [Theory]
    [InlineData(0, 0, 1, 0, true, 0)]
    [InlineData(1, 0, 2, 0, true, 0)]
    [InlineData(2, 0, 3, 1, true, 0)]
    [InlineData(5, 0, 6, 1, true, 0)]
    [InlineData(0, 1, 0, 0, false, 1)]
    [InlineData(2, 4, 2, 0, false, 1)]
    public void Each_answer_or_close_leaves_the_rate_us_preferences_as_the_next_prompt_expects_them(
        int earlierCloses, int face, int closes, int stopped, bool cooldownStarted, int hiddenForGood)
    {
        using var f = new RateUsFixture(inReview: false);
        // The third close is the one that stops the in-game prompt: one earlier close gives a
        // count of 2 and no stop, two give 3 and the stop. Further closes keep it set, as the row
        // from 5 to 6 shows.
        Preferences.SetInt(RateUs.CLOSE_COUNT_PREFERENCE_KEY, earlierCloses);
        var window = f.OpenRateUs()!;
        var finished = new List<bool>();
        window.OnButtonClick += finished.Add;

        // Face 0 stands for the close button. A real face leaves the close count as it was, so 2
        // earlier closes stay 2, and it starts no cooldown but sets the hide-for-ever switch.
        if (face == 0)
        {
            window.OnCloseButtonClick();
        }
        else
        {
            window.OnEmojiClick(face);
        }

        Assert.Equal(closes, Preferences.GetInt(RateUs.CLOSE_COUNT_PREFERENCE_KEY, 0));
        Assert.Equal(stopped, Preferences.GetInt(RateUs.STOP_IN_GAME_PROMPT_PREFERENCE_KEY, 0));
        Assert.Equal(hiddenForGood, Preferences.GetInt(Utils.HIDE_RATE_US_FOREVER_PREFERENCE_KEY, 0));
        var dismissed = Preferences.GetString(RateUsCooldown.LAST_DISMISS_TIME_PREFERENCE_KEY, string.Empty);
        // The dismissal time is stored as the text of DateTime.ToBinary, and an empty string means
        // no dismissal was written. The comparison is exact, so the window must take its time from
        // the fixture's clock.
        Assert.Equal(cooldownStarted ? f.Clock.UtcNow : (DateTime?)null,
            dismissed.Length > 0 ? DateTime.FromBinary(long.Parse(dismissed, CultureInfo.InvariantCulture)) : (DateTime?)null);
        // The window's own event carries true for a face and false for a plain close, once in
        // either case.
        Assert.Equal([face != 0], finished);
    }

    // Dismissed that many hours before now (none: never), with either stop flag, or a stored value that is no number.
    [Theory]
    [InlineData(119.0, 0, 0, null, true, false)]
    [InlineData(120.0, 0, 0, null, false, true)]
    [InlineData(null, 1, 0, null, false, false)]
    [InlineData(null, 0, 1, null, false, false)]
    [InlineData(null, 0, 0, null, false, true)]
    [InlineData(-24.0, 0, 0, null, true, false)]
    [InlineData(null, 0, 0, "yesterday", false, true)]
    public void The_in_game_prompt_waits_five_days_after_a_dismissal_and_never_comes_once_stopped(
        double? hoursAgo, int stopped, int hiddenForGood, string? storedText, bool inCooldown, bool canShow)
    {
        using var f = new RateUsFixture(inReview: false);
        if (hoursAgo is { } hours)
        {
            // Five days are 120 hours: 119 hours ago is still inside the cooldown and exactly 120
            // is already out. Minus 24 puts the dismissal a day ahead of the clock, which still
            // counts as cooldown.
            var dismissed = f.Clock.UtcNow - TimeSpan.FromHours(hours);
            Preferences.SetString(RateUsCooldown.LAST_DISMISS_TIME_PREFERENCE_KEY, dismissed.ToBinary().ToString(CultureInfo.InvariantCulture));
        }
        else if (storedText is not null)
        {
            // Text that does not parse as a number is treated like no dismissal at all, so the
            // prompt may show.
            Preferences.SetString(RateUsCooldown.LAST_DISMISS_TIME_PREFERENCE_KEY, storedText);
        }

        Preferences.SetInt(RateUsCooldown.STOP_IN_GAME_PROMPT_PREFERENCE_KEY, stopped);
        Preferences.SetInt(Utils.HIDE_RATE_US_FOREVER_PREFERENCE_KEY, hiddenForGood);

        // The two answers are checked apart because a stop flag blocks the prompt without being a
        // cooldown: those rows expect false for both.
        Assert.Equal(inCooldown, RateUsCooldown.IsInCooldown());
        Assert.Equal(canShow, RateUsCooldown.CanShowInGamePrompt());
    }

    [Fact]
    public void Faces_and_the_close_button_do_nothing_while_the_window_pops_in()
    {
        using var f = new RateUsFixture(inReview: false);
        // Two frames after opening, the pop-in is still running. The other tests open through the
        // fixture's OpenRateUs and can click straight away.
        var window = (RateUs)RateUs.OpenWindow()!;
        f.Windows.Engine.Frames(2);

        window.OnEmojiClick(5);
        window.OnCloseButtonClick();
        // Runs past the pop-in, so an early click that was only held back and acted on later would
        // be caught as well.
        f.Windows.Seconds(0.6f);

        Assert.True(window.IsAlive());
        Assert.False(window.IsClosing);
        Assert.Equal(0, Preferences.GetInt(Utils.HIDE_RATE_US_FOREVER_PREFERENCE_KEY, 0));
        Assert.Equal(0, Preferences.GetInt(RateUs.CLOSE_COUNT_PREFERENCE_KEY, 0));
    }

    [Fact]
    public void The_portrait_layout_opens_on_tall_screens()
    {
        using var f = new RateUsFixture(inReview: false);
        // The new size, taller than wide, is set and given a frame before the window opens, since
        // the layout is picked on opening.
        f.Windows.Engine.Backend.Resize(720, 1280);
        f.Windows.Engine.Frames(1);

        Assert.Equal("RateUs_Portrait", RateUs.OpenWindow()!.SceneObject.Name);
    }

    [Fact]
    public void The_widget_dances_shows_the_pressed_colour_only_while_pressed_and_a_tap_asks_for_the_gate()
    {
        using var f = new RateUsFixture(inReview: false);
        var widget = CreateWidget(f);
        var background = (UiImage)widget.TargetGraphic!;
        var cat = widget.SceneObject.GetComponentInChildren<RigUiGraphic>()!;
        // Lets the widget's animation start before its track is read.
        f.Windows.Engine.Frames(2);
        Assert.Equal(RateUsWidget.CAT_ANIMATION, cat.Player!.Tracks!.CurrentAnimationName(0));
        Assert.True(cat.Player.Tracks.Current(0)!.Looping);

        var centre = CenterOf(widget.SceneObject);
        f.Windows.Engine.Backend.PointerMove(centre);
        // Tints fade over time, so each pointer step is given 0.3 seconds to settle before the
        // colour is compared.
        f.Windows.Seconds(0.3f);
        Assert.Equal(UiControlState.Highlighted, widget.State);
        // Hovering changes the state but keeps the normal colour, so only a press can be seen.
        Assert.Equal(widget.Colors.Normal, background.TransitionTint);

        f.Windows.Engine.Backend.PointerDown(centre);
        f.Windows.Seconds(0.3f);
        Assert.Equal(widget.Colors.Pressed, background.TransitionTint);
        // The cat is tinted together with the background, although only the background is the
        // widget's target graphic.
        Assert.Equal(widget.Colors.Pressed, cat.TransitionTint);

        f.Windows.Engine.Backend.PointerUp();
        f.Windows.Seconds(0.3f);
        Assert.Equal(widget.Colors.Normal, background.TransitionTint);
        // The tap leads to the gate and not to the window, which opens only after the right answer
        // below.
        Assert.True(f.Manager.GetParentalGateMath()!.SceneObject.ActiveSelf);
        Assert.Empty(f.OpenWindows());

        f.AnswerGate(right: true);
        Assert.Equal(["RateUs"], f.OpenWindows());
    }

    [Fact]
    public void An_answer_takes_the_widget_away_at_once()
    {
        using var f = new RateUsFixture(inReview: false);
        var widget = CreateWidget(f);
        var window = f.OpenRateUs()!;

        window.OnEmojiClick(1);
        // One frame is enough, so the widget does not wait for the window's closing animation.
        f.Windows.Engine.Frames(1);

        Assert.False(widget.IsAlive());
    }

    /// <summary>
    /// Puts the button template on a canvas with a raycaster, which pointer events need in order to
    /// reach it, and runs one frame so that the widget is set up before the test uses it.
    /// </summary>
    private static RateUsWidget CreateWidget(RateUsFixture f)
    {
        var canvas = new SceneObject("Home Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRaycaster>();
        var widget = Objects.Instantiate(Resources.Load<IObjectTemplate>(RateUsTemplates.RATE_US_BUTTON_TEMPLATE)!, canvas.Transform)!;
        f.Windows.Engine.Frames(1);
        return widget.GetComponent<RateUsWidget>()!;
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their midpoint is the centre: (100, 50) and
    /// (300, 150) give (200, 100). The depth is dropped because the pointer works in two
    /// dimensions.
    /// </summary>
    private static Vector2 CenterOf(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(center.X, center.Y);
    }

    /// <summary>A store review that answers each step on the next frame with the code it was given.</summary>
    private sealed class LateReview(ReviewErrorCode request, ReviewErrorCode launch) : IInAppReview
    {
        /// <summary>
        /// Shows whether the flow got past the request: it stays 0 when the request fails.
        /// </summary>
        public int Launches { get; private set; }

        /// <summary>
        /// The ticket comes along even with an error code, so it is the code and not a missing
        /// ticket that has to stop the launch.
        /// </summary>
        public ReviewOperation RequestReviewFlow() => Later(request, new object());

        public ReviewOperation LaunchReviewFlow(object reviewInfo)
        {
            Launches++;
            return Later(launch, null);
        }

        /// <summary>
        /// Hands back an unfinished operation and finishes it a frame later, so the caller has time
        /// to attach to it. LibraryDataManager.Instance hosts the delay and must exist by then.
        /// </summary>
        private static ReviewOperation Later(ReviewErrorCode code, object? reviewInfo)
        {
            var operation = new ReviewOperation();
            Utils.ExecuteNextFrame(LibraryDataManager.Instance!, () => operation.Finish(code, reviewInfo));
            return operation;
        }
    }
}
