using Engine;

namespace KelmCore;

/// <summary>
/// The hub's library tab. A child's tap asks a grown-up first (the view's year-of-birth keypad, else the app's
/// year gate) and keeps the home tab on meanwhile; a grown-up who passed, or a framework button that already asked,
/// switches the tab on: the library screen opens over the game, or while the game has none, the notice that it comes soon.
/// </summary>
public sealed class LibraryButton : HubTabBase
{
    public const string ANALYTICS_NAME = "LibraryButton";
    public const string PARENTAL_GATE_CONTEXT = "LibraryButton";

    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

    private bool _grownUpAsked;

    /// <summary>Raised when the library opens from the tab (after the gate).</summary>
    public static event Action? OnClickAction
    {
        add => s_listeners.Value.Click += value;
        remove => s_listeners.Value.Click -= value;
    }

    /// <summary>What a grown-up who passed the gate gets, as the view says; the library road when empty.</summary>
    public List<Action> OnGrownUpPassed { get; set; } = new();

    /// <summary>The view's own year-of-birth keypad, asked instead of the app's gate when the view has one.</summary>
    public AddressablesParentalGateKeypad? Keypad { get; set; }

    /// <summary>A child's tap on the tab: it switches on, and the gate is asked.</summary>
    public void OnClick()
    {
        if (Toggle is { } toggle)
        {
            toggle.Checked = true;
        }
        else
        {
            AskGrownUp();
        }
    }

    /// <summary>The tab goes on without asking again: whoever calls it asked a grown-up already.</summary>
    public void SwitchOnAsked()
    {
        _grownUpAsked = true;
        if (Toggle is { } toggle && !toggle.Checked)
        {
            toggle.Checked = true;
            return;
        }

        _grownUpAsked = false;
        OpenLibraryScreen();
    }

    /// <summary>A grown-up passed a gate: the library tab goes on, and the library road follows.</summary>
    public static void OpenLibrary()
    {
        if (HubCanvas.Instance is { } hub)
        {
            hub.GoLibrary();
        }
        else
        {
            WindowManager.Instance?.OpenNotification(MoreGamesButton.NO_LIBRARY_NOTICE);
            s_listeners.ValueIfMade?.Click?.Invoke();
        }
    }

    protected override string AnalyticsName => ANALYTICS_NAME;

    protected override void OnValueChangedOverride(bool value)
    {
        if (value && !_grownUpAsked)
        {
            // The child's tap: home stays the tab in force until a grown-up answers.
            HubCanvas.Instance?.GoHome();
            AskGrownUp();
            return;
        }

        _grownUpAsked = false;
        base.OnValueChangedOverride(value);
    }

    protected override void OnSwitchedOn() => OpenLibraryScreen();

    private void OpenLibraryScreen()
    {
        HubScreens.CloseOpen(HubScreens.MY_GAMES, HubScreens.FEED);
        if (!HubScreens.Open(HubScreens.LIBRARY))
        {
            WindowManager.Instance?.OpenNotification(MoreGamesButton.NO_LIBRARY_NOTICE);
        }

        s_listeners.ValueIfMade?.Click?.Invoke();
    }

    private void AskGrownUp()
    {
        // The view's keypad answers through the view's own events (it tells this tab by a named event).
        if (Keypad.IsAlive())
        {
            Keypad!.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
            return;
        }

        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("LibraryButton: WindowManager.Instance is null!", this);
            return;
        }

        windows.OpenPerentalControlWithAction(OnGrownUpPassedGate, null, useDate: true, PARENTAL_GATE_CONTEXT);
    }

    /// <summary>A grown-up answered the tab's gate: what the view says they get, else the library road.</summary>
    public void OnGrownUpPassedGate()
    {
        if (OnGrownUpPassed.Count == 0)
        {
            OpenLibrary();
            return;
        }

        foreach (var call in OnGrownUpPassed)
        {
            call();
        }
    }

    private sealed class Listeners
    {
        public Action? Click { get; set; }
    }
}
