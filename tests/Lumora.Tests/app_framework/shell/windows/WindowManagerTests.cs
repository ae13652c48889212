/*
 * Checks the window manager as a player meets it: opening and stacking windows, the Escape key,
 * the quit question, the banner, the click blocker, window sounds and the turn to portrait. A test
 * builds its own WindowFixture, acts on its Manager and runs frames before it looks at the result,
 * because closing, fading and key presses take effect over frames. Escape is tested by its order
 * of claims: the banner, then the top window, then the scene's own handler, then the configured
 * back scene or quit question. Tap and RecordingAlertDialogs supply the touches and the device's
 * dialogs.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Content;

namespace Lumora.Tests.app_framework.shell.windows;

public sealed class WindowManagerTests
{
    [Fact]
    public void Privacy_window_opens_once_while_messages_stack()
    {
        using var f = new WindowFixture();

        var first = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW);
        // A second request while the privacy window is open gives null, whereas messages may be
        // open several times at once.
        var second = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW);
        var messageA = f.Manager.ShowMessage("A", "first", "OK");
        var messageB = f.Manager.ShowMessage("B", "second", "OK", showLogo: false);
        var messageC = f.Manager.ShowMessage("C", "third", "OK", showLogo: false);

        Assert.IsType<PrivacyPolicy>(first);
        Assert.Null(second);
        Assert.NotNull(messageA);
        Assert.NotNull(messageB);
        Assert.NotNull(messageC);
        // One privacy window and three messages: the refused second privacy window adds nothing to
        // the list.
        Assert.Equal(4, f.Manager.OpenWindows.Count);
        Assert.Same(messageC, f.Manager.GetActiveWindow());

        // Stacked in opening order, all beneath the date gate, banner and click blocker.
        var order = f.Manager.Transform.Children.Select(c => c.SceneObject.Name).ToList();
        Assert.Equal(["PrivacyPolicy", "Message", "MessageNoLogo", "MessageNoLogo", "ParentalGateDate_Landscape", "KelmNotification", "ClickBlocker"], order);
    }

    [Fact]
    public void Missing_window_is_logged_and_gives_nothing()
    {
        using var f = new WindowFixture();

        Assert.Null(f.Manager.OpenWindow("NoSuchWindow"));
        // A missing template gives null and a logged error with the full resource path, and no
        // exception reaches the caller.
        Assert.Contains(f.Engine.Errors, e => e.Message.Contains("Window is null for path[KelmCore/Windows/NoSuchWindow]"));
    }

    [Fact]
    public void Escape_closes_the_top_window_but_never_a_message()
    {
        using var f = new WindowFixture();
        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;
        var closedCta = false;
        var message = f.Manager.ShowMessage("Hello", "text", "OK", () => closedCta = true)!;

        // The message on top holds the key: it stays open, and the press is not passed on to the
        // privacy window beneath it.
        f.PressEscape();
        Assert.True(message.IsAlive());
        Assert.True(privacy.IsAlive());

        // The message goes by its button, which also runs the callback it was given.
        message.OnCtaClick();
        f.Engine.Frames(1);
        Assert.True(closedCta);
        Assert.False(message.IsAlive());
        Assert.Same(privacy, f.Manager.GetActiveWindow());

        f.PressEscape();
        f.Engine.Frames(1);
        Assert.False(privacy.IsAlive());
        Assert.False(f.Manager.AreThereAnyVisibleWindows());
        // The once-only rule looks at what is open now, so the privacy window can be opened again
        // after it has closed.
        Assert.NotNull(f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW));
    }

    [Fact]
    public void Escape_does_nothing_while_the_back_key_is_off_or_the_loading_screen_shows()
    {
        using var f = new WindowFixture();
        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;

        f.Manager.IsBackButtonEnable = false;
        f.PressEscape();
        Assert.True(privacy.IsAlive());

        // The back key is turned on again first, so that only the loading screen can be what holds
        // the window open.
        f.Manager.IsBackButtonEnable = true;
        WindowManager.IsLoadingScreen = () => true;
        f.PressEscape();
        Assert.True(privacy.IsAlive());
    }

    [Fact]
    public void Escape_with_no_window_lets_the_scene_handle_it_then_asks_to_quit()
    {
        using var f = new WindowFixture();
        var scene = GameEngine.Current.Scenes.ActiveScene.Name;
        // Ties the active scene to the quit question, which is where Escape ends up when no window
        // and no handler takes it.
        f.Manager.AddNameBackScene(new Dictionary<string, BackSceneLoadConfig> { [scene] = new() { backScene = BackSceneLoadConfig.ANDROID_DIALOG } });
        var quits = 0;
        // Counts the quits in place of leaving the game, so the test can go on after a yes.
        f.Manager.androidDialog!.QuitAction = () => quits++;

        var sceneHandles = true;
        // A handler that returns true claims the key, and one that returns false lets the manager
        // go on to the back scene. The lambda reads the variable at each press, so changing it
        // below changes the answer.
        WindowManager.OnBackButtonAction += () => sceneHandles;
        f.PressEscape();
        Assert.Empty(f.Manager.OpenWindows);

        sceneHandles = false;
        f.PressEscape();
        var dialog = Assert.IsType<Message>(Assert.Single(f.Manager.OpenWindows));

        // Escape on the question is no yes: nothing quits, and the dialog still takes its button
        // click afterwards.
        f.PressEscape();
        Assert.Equal(0, quits);
        dialog.OnCtaClick();
        Assert.Equal(1, quits);
    }

    // The quit question is the device's alert dialog: cancellable, yes and no with their listeners, and only yes quits.
    // On the desktop it is drawn as a message whose close button is the no.
    [Theory]
    [InlineData(false, IDialogClickListener.BUTTON_POSITIVE, 1)]
    [InlineData(false, IDialogClickListener.BUTTON_NEGATIVE, 0)]
    [InlineData(true, IDialogClickListener.BUTTON_POSITIVE, 1)]
    [InlineData(true, IDialogClickListener.BUTTON_NEGATIVE, 0)]
    public void The_quit_question_is_the_devices_dialog_and_only_its_yes_quits(bool desktop, int which, int quits)
    {
        using var f = new WindowFixture();
        var device = new RecordingAlertDialogs();
        if (!desktop)
        {
            // With a bridge in place the question goes to the device. Without one,
            // ShowAndroidDialog falls back to a message window.
            AlertDialogBridge.Use(device);
        }

        var quitCount = 0;
        var dialog = f.Manager.androidDialog!;
        dialog.QuitAction = () => quitCount++;

        var message = f.Manager.ShowAndroidDialog();
        if (desktop)
        {
            Assert.NotNull(message);
            if (which == IDialogClickListener.BUTTON_POSITIVE)
            {
                message.OnCtaClick();
            }
            else
            {
                message.OnCloseClick();
            }
        }
        else
        {
            // The null tells the caller that the device has taken the question, so no window of
            // the game's own may be open.
            Assert.Null(message);
            Assert.Empty(f.Manager.OpenWindows);
            var request = Assert.Single(device.Shown);
            // The test presses the button itself by calling the listener the request carried. The
            // third value, true, is the cancelable flag.
            Assert.Equal((dialog.mTitle, dialog.mMessage, true, dialog.mYes, dialog.mNo), (request.Title, request.Message, request.Cancelable, request.PositiveText, request.NegativeText));
            (which == IDialogClickListener.BUTTON_POSITIVE ? request.Positive : request.Negative).OnClick(null, which);
        }

        Assert.Equal(quits, quitCount);
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void Banner_stays_three_seconds_and_a_second_one_restarts_it()
    {
        using var f = new WindowFixture();
        var banner = f.Manager.notification!;

        f.Manager.OpenNotification("Saved");
        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.Equal("Saved", banner.massage!.Text);
        f.Seconds(2f);

        f.Manager.OpenNotification("Saved again");
        // By now 4.9 seconds have passed since the first opening, beyond its three, but only 2.9
        // since the second. A timer left over from the first would already have begun to close the
        // banner.
        f.Seconds(2.9f);
        Assert.True(banner.SceneObject.ActiveSelf);
        Assert.False(banner.IsClosing);
        // Opening the banner again must leave its resting scale at one and bring the window back
        // to it.
        Assert.Equal(Vector3.One, banner.startScale);
        Assert.Equal(banner.startScale, banner.window!.Transform.LocalScale);

        // Makes 3.1 seconds since the second opening, so the banner starts to close, and the half
        // second below lets it finish.
        f.Seconds(0.2f);
        Assert.True(banner.IsClosing);
        f.Seconds(0.5f);
        Assert.False(banner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_banner_first()
    {
        using var f = new WindowFixture();
        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;
        f.Manager.OpenNotification("Hi");

        // One press takes only the banner, and the privacy window needs a press of its own.
        f.PressEscape();
        f.Seconds(0.6f);

        Assert.False(f.Manager.notification!.SceneObject.ActiveSelf);
        Assert.True(privacy.IsAlive());
    }

    [Fact]
    public void Click_blocker_takes_touches_at_once_and_shows_after_its_delay()
    {
        using var f = new WindowFixture();
        var clicks = 0;
        var canvas = SceneUi.CreateCanvas();
        WindowArt.Button(canvas, "Under", ContentArt.Sky, "Tap", new Vector2(300f, 200f), Vector2.Zero, () => clicks++);
        f.Engine.Frames(2);
        // Has to fall on the button in the middle of the canvas. The first tap proves that it
        // does, so a later miss can only come from the blocker.
        var center = new Vector2(640f, 360f);

        Tap(f, center);
        Assert.Equal(1, clicks);

        f.Manager.ShowClickBlocker(0.5f);
        var group = f.Manager.clickBlocker!.SceneObject.GetComponent<UiGroup>()!;
        // The blocker already takes the touch while it is still invisible, so the delay concerns
        // only its look.
        Tap(f, center);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, group.Alpha);

        // The tap above has used two frames of the delay, so this half second runs past its end.
        f.Seconds(0.5f);
        Assert.Equal(1f, group.Alpha);

        f.Manager.HideClickBlocker();
        Tap(f, center);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Click_blocker_hidden_before_its_delay_never_shows()
    {
        using var f = new WindowFixture();
        f.Manager.ShowClickBlocker(0.5f);
        f.Seconds(0.2f);
        f.Manager.HideClickBlocker();
        f.Manager.ShowClickBlocker(1f);
        // The check falls 0.7 seconds after the first blocker was asked for. Its delay would have
        // ended at 0.5, and the second one's ends at 1.2, so an alpha above zero could only come
        // from the timer that hiding should have cancelled.
        f.Seconds(0.5f);

        Assert.Equal(0f, f.Manager.clickBlocker!.SceneObject.GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void Window_sounds_go_to_the_shell_channel_while_the_library_is_open_and_no_sound_stays_silent()
    {
        using var f = new WindowFixture();
        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;
        privacy.openWindowSoundName = "Open";
        // Called by hand, since the sound name is set only after the window has opened.
        privacy.OnWindowOpen();
        WindowSounds.IsLibraryOpen = () => true;
        privacy.PlaySound("Tap");
        // The marker silences the close altogether, so the list below ends with the tap.
        privacy.closeWindowSoundName = WindowSounds.NO_SOUND;
        privacy.CloseWindow();

        Assert.Equal([("Open", WindowSounds.DEFAULT_CHANNEL), ("Tap", WindowSounds.SHELL_CHANNEL)], f.Sounds);
    }

    [Fact]
    public void Escape_with_no_window_goes_to_the_back_scene_of_the_active_one()
    {
        using var f = new WindowFixture();
        GameEngine.Current.Scenes.Register("Home", _ => { });
        var scene = GameEngine.Current.Scenes.ActiveScene.Name;
        f.Manager.AddNameBackScene(new Dictionary<string, BackSceneLoadConfig> { [scene] = new() { backScene = "Home" } });
        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;

        // The first press is spent on the window and leaves the scene alone. Only the second, with
        // nothing open, loads the back scene.
        f.PressEscape();
        Assert.False(privacy.IsAlive());
        Assert.Equal(scene, GameEngine.Current.Scenes.ActiveScene.Name);

        f.PressEscape();
        f.Engine.Frames(1);
        Assert.NotNull(GameEngine.Current.Scenes.GetSceneByName("Home"));
        // The manager has to outlive the change of scene.
        Assert.True(f.Manager.IsAlive());
    }

    [Fact]
    public void Turning_to_portrait_remakes_the_date_gate_and_refits_the_canvas()
    {
        using var f = new WindowFixture();
        // The landscape gate is held on to, so that its removal can be checked after the turn as
        // well as the name of its replacement.
        var landscapeGate = f.Manager.GetParentalGateDate()!;
        Assert.Equal(new Vector2(2048f, 1024f), f.Manager.SceneObject.GetComponent<UiScaler>()!.ReferenceResolution);

        f.Engine.Backend.Resize(720, 1280);
        f.Engine.Frames(1);
        f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW);
        f.Engine.Frames(1);

        Assert.False(landscapeGate.IsAlive());
        Assert.Equal("ParentalGateDate_Portrait", f.Manager.GetParentalGateDate()!.SceneObject.Name);
        // The reference size swaps its sides with the screen, from 2048 by 1024 to 1024 by 2048.
        Assert.Equal(new Vector2(1024f, 2048f), f.Manager.SceneObject.GetComponent<UiScaler>()!.ReferenceResolution);
    }

    [Fact]
    public void Window_without_a_close_sound_plays_the_default_one()
    {
        using var f = new WindowFixture();
        using (Objects.BeginBuild())
        {
            new SceneObject("SettingsManager").AddComponent<SettingsManager>()!
                .SetSettings(new GameSettings(), new GameExtraSettings { defaultCloseWindowSound = "Close" });
        }

        var privacy = f.Manager.OpenWindow(WindowManager.PRIVACY_POLICY_WINDOW)!;
        var opened = 0;
        var closed = 0;
        Action<Window> onOpen = _ => opened++;
        Action<Window> onClose = _ => closed++;
        // Subscribed after the privacy window has opened, so the counts cover just its close and
        // the opening of the error message, one each.
        Window.OnWindowOpenEvent += onOpen;
        Window.OnWindowCloseEvent += onClose;
        try
        {
            privacy.CloseWindow();
            f.Manager.ShowErrorMessage("Oops");
        }
        finally
        {
            // These events are static, so the handlers are removed even when an assertion throws.
            Window.OnWindowOpenEvent -= onOpen;
            Window.OnWindowCloseEvent -= onClose;
        }

        Assert.Equal([("Close", WindowSounds.DEFAULT_CHANNEL)], f.Sounds);
        Assert.Equal((1, 1), (opened, closed));
        var error = Assert.IsType<Message>(f.Manager.GetActiveWindow());
        // An error message has a fixed title and button key, and its close button is hidden, which
        // leaves the button as the way out.
        Assert.Equal(("Error", "Oops", WindowManager.OK_KEY, false), (error.title!.Text, error.text!.Text, error.buttonText!.Text, error._closeButton!.ActiveSelf));
    }

    /// <summary>
    /// Press and release get a frame each, so that they are seen as two events and make a click.
    /// </summary>
    private static void Tap(WindowFixture f, Vector2 position)
    {
        f.Engine.Backend.PointerDown(position);
        f.Engine.Frames(1);
        f.Engine.Backend.PointerUp();
        f.Engine.Frames(1);
    }

    /// <summary>
    /// Keeps the requests without answering them, so a test decides which listener to call. Show
    /// returns an object and not null, as a dialog that was shown would.
    /// </summary>
    private sealed class RecordingAlertDialogs : IAlertDialogBridge
    {
        public List<AlertDialogRequest> Shown { get; } = new();

        public object? Show(AlertDialogRequest request)
        {
            Shown.Add(request);
            return new object();
        }
    }
}
