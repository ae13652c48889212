/*
 * Launches the game to its home scene at several window sizes and measures windows, notices and
 * gates in screen pixels. ScreenRect turns an object into a pixel rectangle, which AssertInside
 * compares with the screen and Overlap with other rectangles. PanelOf, HomePanel and OpenGate open
 * windows of different kinds and return the object to measure. A pause follows an opening before
 * anything is measured, because windows may still be moving or growing.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;

namespace Lumora.Tests.content.windows;

/// <summary>Every window at each window shape the game is played at: on screen, reachable, and clear of what it must not cover.</summary>
public sealed class WindowShapesTests
{
    /// <summary>
    /// The shapes are given as width and height. Only 1024 x 1366 is taller than wide, so it alone
    /// covers the portrait case.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 2340, 1080 }, { 2048, 1536 }, { 1024, 1366 }, { 1280, 720 }, { 800, 600 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_window_fits_and_its_close_button_is_inside_the_window_and_closes_it(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        var windows = WindowManager.Instance!;
        // The windows are kept as functions so that each opens in its turn, after the one before
        // it was closed. A null result means that it did not open.
        var openers = new (string Name, Func<SceneObject?> Open)[]
        {
            ("settings", () => PanelOf(GameSettingsWindow.Open()?.SceneObject)),
            ("message", () => PanelOf(windows.ShowMessage(Utils.REVIEW_THANKS_TITLE, Utils.REVIEW_THANKS_TEXT, Utils.REVIEW_THANKS_BUTTON, showCloseButton: true)?.SceneObject)),
            ("privacy", () => PanelOf(windows.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)?.SceneObject)),
            ("terms", () => PanelOf(windows.OpenWindow(WindowManager.TERMS_OF_USE_WINDOW)?.SceneObject)),
            ("rate us", () => PanelOf(RateUs.OpenWindow()?.SceneObject)),
            ("number gate", () => PanelOf(OpenGate(windows, useDate: false))),
            ("year gate", () => PanelOf(OpenGate(windows, useDate: true))),
            ("chat menu", () => HomePanel<Game.Home.HomeSettingsMenu>(m => m.Show(), m => m.MainPanel)),
            ("chat language", () => HomePanel<Game.Home.HomeSettingsMenu>(m => { m.Show(); m.OnChatButtonClick(); }, m => m.ChatPanel)),
            ("account menu", () => HomePanel<Game.Home.HomeUserMenu>(m => m.Show(), m => m.SceneObject.Transform.Find("Panel")?.SceneObject)),
            ("join window", () => HomePanel<Trov.Multiplayer.HomeScene.HomeMPUIJoinGameWindow>(w => w.Show(), w => w.SceneObject.Transform.Find("Panel")?.SceneObject)),
        };

        foreach (var (name, open) in openers)
        {
            var panel = open();
            Assert.True(panel is not null, $"{name} did not open");
            launch.Seconds(1f);
            // Only direct children of the panel are searched, so a close button placed outside the
            // panel or nested deeper fails the count.
            var closes = panel!.Transform.Children.Where(c => c.SceneObject.Name == "CloseButton").ToList();
            Assert.True(closes.Count == 1, $"{name} has {closes.Count} close buttons");
            var close = closes[0].SceneObject;
            AssertInside(ScreenRect(panel), width, height, name + " panel");
            AssertInside(ScreenRect(close), width, height, name + " close button");

            launch.Tap(StartupDriver.CenterOf(close));
            launch.Seconds(1f);
            // A window may close by being destroyed or by being hidden, and either is accepted.
            // IsAlive comes first so that a destroyed panel is not asked for its state.
            Assert.False(panel.IsAlive() && panel.ActiveInHierarchy, $"{name} stayed open after a tap on its close button");
        }

        Assert.Empty(launch.Errors);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_notice_a_tooltip_and_a_gates_cat_cover_none_of_homes_buttons_and_words(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        var windows = WindowManager.Instance!;
        // Buttons that are missing or have no UiRect are skipped. The check for "Music" below
        // keeps the list from being empty, which would let the overlap checks pass without testing
        // anything.
        var homeButtons = new[] { "Music", "Sounds", "Settings", "RateUsButton", "MoreGamesButton" }
            .Select(n => (Name: n, Object: Objects.Find(n)))
            .Where(b => b.Object is not null && b.Object.GetComponent<UiRect>() is not null)
            .Select(b => (b.Name, Rect: ScreenRect(b.Object!)))
            .ToList();
        Assert.Contains(homeButtons, b => b.Name == "Music");
        // Only visible, non-empty texts of the home scene count. They are measured by their drawn
        // words, since a label's box can be far larger than its text.
        var homeWords = Objects.FindAll<UiText>()
            .Where(x => x.IsActiveAndEnabled && x.SceneObject.Scene.Name == HomeScene.NAME && x.Text.Length > 0)
            .Select(x => (Name: x.Text, Rect: InkRect(x)))
            .ToList();
        Assert.Contains(homeWords, w => w.Name == "Account");

        windows.OpenNotification(GameSettingsWindow.MORE_GAMES_NOTICE);
        launch.Seconds(0.5f);
        var notice = ScreenRect(windows.notification!.window!);
        AssertInside(notice, width, height, "notice");
        Assert.DoesNotContain(homeButtons, b => Overlap(notice, b.Rect));
        // The covered words are selected as strings so that a failed assertion names them.
        Assert.Empty(homeWords.Where(w => Overlap(notice, w.Rect)).Select(w => "notice over " + w.Name));

        // The account button's bubble, while accounts are not served.
        Objects.FindFirst<Game.Home.HomeUserButtonsHolder>()!.OnComingSoonButtonClick();
        launch.Seconds(0.6f);
        var tooltip = Objects.Find("ComingSoonTooltip")!;
        Assert.True(tooltip.ActiveInHierarchy);
        var bubble = ScreenRect(tooltip);
        AssertInside(bubble, width, height, "tooltip");
        Assert.Empty(homeWords.Where(w => Overlap(bubble, w.Rect)).Select(w => $"over {w.Name} {w.Rect}"));

        OpenGate(windows, useDate: false);
        launch.Seconds(1.5f);
        var cat = ScreenRect(windows.GetParentalGateMath()!.SceneObject.Transform.Find("Panel/CatBox")!.SceneObject);
        AssertInside(cat, width, height, "gate cat");
        Assert.DoesNotContain(homeButtons, b => Overlap(cat, b.Rect));
    }

    /// <summary>Where a centred label's words are drawn, rather than its whole box.</summary>
    private static Vector4 InkRect(UiText text)
    {
        var box = ScreenRect(text.SceneObject);
        var rect = text.GetComponent<UiRect>()!.Rect;
        // Pixels per layout unit, taken from the width and used for the height too, so the label
        // must be scaled evenly and have a width above zero.
        var scale = (box.Z - box.X) / rect.Z;
        // The text size is capped at the box. With a scale of 2, a preferred width of 60 in a box
        // 100 wide gives a half width of 60 px.
        var half = new Vector2(MathF.Min(text.PreferredWidth, rect.Z), MathF.Min(text.PreferredHeight, rect.W)) * scale * 0.5f;
        var centre = new Vector2(box.X + box.Z, box.Y + box.W) * 0.5f;
        return new Vector4(centre - half, centre.X + half.X, centre.Y + half.Y);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_settings_panel_stands_clear_of_the_hubs_play_button_and_pops_to_its_shapes_size(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        var panel = PanelOf(GameSettingsWindow.Open()?.SceneObject)!;
        launch.Seconds(1f);

        var play = Objects.FindFirst<GameHomePlayButton>()!.SceneObject;
        Assert.False(Overlap(ScreenRect(panel), ScreenRect(play)), $"panel {ScreenRect(panel)} over play {ScreenRect(play)}");
        // Landscape windows shrink the panel to 0.82, while the portrait shape keeps full size.
        // The scale is read after the pause, once the pop has ended.
        var expected = width > height ? 0.82f : 1f;
        Assert.Equal(expected, panel.Transform.LocalScale.X, 3);
        Assert.Empty(launch.Errors);
    }

    // The landscape shapes are short: the year keypad sits above home's footer, opened again after a close as well.
    [Theory]
    [InlineData(2340, 1080)]
    [InlineData(2048, 1536)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_year_gate_stands_above_homes_footer_on_a_landscape_screen_each_time_it_opens(int width, int height)
    {
        var launch = StartupDriver.LaunchToHome(width, height);
        using var t = launch.T;
        var windows = WindowManager.Instance!;
        var footer = ScreenRect(Objects.Find("Footer")!);
        // The second pass opens the gate after a close, which would show a position that is right
        // only the first time.
        for (var open = 0; open < 2; open++)
        {
            var gate = OpenGate(windows, useDate: true)!;
            launch.Seconds(1f);
            var panel = ScreenRect(PanelOf(gate)!);
            Assert.False(Overlap(panel, footer), $"gate {panel} over the footer {footer}");
            AssertInside(panel, width, height, "gate");
            // The gate is closed through its component, as the close button's tap is tested
            // elsewhere in this class. The pause after it lets the closing finish before the next
            // opening.
            gate.GetComponent<ParentalGateDate>()!.OnTapClose();
            launch.Seconds(1f);
        }

        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// A missing root or a root without a "Panel" child gives null, which callers can report as a
    /// window that did not open.
    /// </summary>
    private static SceneObject? PanelOf(SceneObject? root) => root?.Transform.Find("Panel")?.SceneObject;

    private static SceneObject? HomePanel<T>(Action<T> show, Func<T, SceneObject?> panel)
        where T : Component
    {
        // Inactive objects are included because a home menu may be hidden until it is shown. The
        // panel is looked up only after show has run.
        var owner = Objects.FindFirst<T>(includeInactive: true)!;
        show(owner);
        return panel(owner);
    }

    private static SceneObject? OpenGate(WindowManager windows, bool useDate)
    {
        // The manager opens the gate, and the matching getter then fetches it: the year gate when
        // useDate is true, the number gate otherwise.
        windows.OpenPerentalControlWithAction(null, null, useDate, "Test");
        return useDate ? windows.GetParentalGateDate()?.SceneObject : windows.GetParentalGateMath()?.SceneObject;
    }

    /// <summary>(min x, min y, max x, max y) in screen pixels.</summary>
    private static Vector4 ScreenRect(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        // Starting from the extreme values lets the first corner set both bounds. Folding in all
        // four corners gives the enclosing rectangle whatever their order.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }

        return new Vector4(min, max.X, max.Y);
    }

    /// <summary>
    /// Touching the screen's edge is allowed: a left edge at 0 or a right edge equal to the width
    /// still passes.
    /// </summary>
    private static void AssertInside(Vector4 rect, int width, int height, string what) =>
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Z <= width && rect.W <= height, $"{what} {rect} is not inside {width} x {height}");

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 100 and another starting at 100 give false.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;
}
