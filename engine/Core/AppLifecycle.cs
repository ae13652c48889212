namespace Engine;

/// <summary>
/// Pause, resume, focus and quit of the app. Minimising or losing focus pauses, restoring resumes, and closing pauses
/// and then quits, so that everything that saves on pause has saved before the process ends.
/// </summary>
public sealed class AppLifecycle
{
    private readonly GameEngine _engine;
    private bool _wasFocused = true;

    internal AppLifecycle(GameEngine engine)
    {
        _engine = engine;
    }

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    /// <summary>Raised when the system runs low on memory (tests raise it with <see cref="SimulateLowMemory"/>).</summary>
    public event Action? LowMemory;

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>Set once quitting began; clean-up code that would touch other services checks it.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Sets the pause state and tells every component; nothing happens when it is already so.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused || IsQuitting)
        {
            return;
        }

        IsPaused = paused;
        Broadcast(c => c.CallApplicationPause(paused));
        Raise(() => PauseChanged?.Invoke(paused));
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Broadcast(c => c.CallApplicationFocus(focused));
        Raise(() => FocusChanged?.Invoke(focused));
    }

    public void SimulateLowMemory() => Raise(() => LowMemory?.Invoke());

    /// <summary>Pauses (when not yet paused), then marks quitting and tells every component. Runs once.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        SetPaused(true);
        IsQuitting = true;
        Broadcast(c => c.CallApplicationQuit());
        Raise(() => Quitting?.Invoke());
    }

    /// <summary>Reads the backend's window state once per frame.</summary>
    internal void Poll()
    {
        var backend = _engine.Backend;
        var focused = backend.IsFocused && !backend.IsMinimized;
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            SetFocused(focused);
            SetPaused(!focused);
        }
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (var c in _engine.Runner.AppCallbackComponents.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                ObjectLifecycle.Invoke(c, call);
            }
        }
    }

    private static void Raise(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }
}
