using Engine;

namespace KelmCore;

/// <summary>
/// The hub's library tab. Leaving the game asks a grown-up first: the year-of-birth gate, then the library of the
/// maker's games (while the game has none to show, the notice that it comes soon).
/// </summary>
public sealed class LibraryButton : ButtonBase
{
    public const string CLICK_SOUND = "Library_ButtonClick";
    public const string PARENTAL_GATE_CONTEXT = "LibraryButton";

    private static readonly RunLocal<Listeners> s_listeners = new(static () => new Listeners());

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

    public override void OnClick()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, channel: SoundManager.DEFAULT_CHANNEL);
        if (Keypad.IsAlive())
        {
            var gate = Keypad!.SceneObject.Transform.Parent!.SceneObject;
            Keypad.OnDateValidEvent.Clear();
            Keypad.OnDateValidEvent.Add(() => gate.SetActive(false));
            Keypad.OnDateValidEvent.Add(OnPassed);
            Keypad.ResetKeypad(animateShake: false);
            gate.SetActive(true);
            return;
        }

        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("LibraryButton: WindowManager.Instance is null!", this);
            return;
        }

        windows.OpenPerentalControlWithAction(OnPassed, null, useDate: true, PARENTAL_GATE_CONTEXT);
    }

    private void OnPassed()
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

    /// <summary>The grown-up passed a gate: the library tab goes on.</summary>
    public static void OpenLibrary()
    {
        HubCanvas.Instance?.SwitchTab(() => HubCanvas.Instance?.GoLibrary());
        WindowManager.Instance?.OpenNotification(MoreGamesButton.NO_LIBRARY_NOTICE);
        s_listeners.ValueIfMade?.Click?.Invoke();
    }

    private sealed class Listeners
    {
        public Action? Click { get; set; }
    }
}
