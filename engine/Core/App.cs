namespace Engine;

/// <summary>The running app's lifecycle, for game code: pause, focus, quitting and low memory.</summary>
public static class App
{
    private static AppLifecycle Lifecycle => GameEngine.Current.Lifecycle;

    /// <summary>Raised with true when the app pauses (minimised, focus lost, closing) and false when it resumes.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => Lifecycle.PauseChanged += value;
        remove => Lifecycle.PauseChanged -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => Lifecycle.FocusChanged += value;
        remove => Lifecycle.FocusChanged -= value;
    }

    /// <summary>Raised once when the app quits, after it paused.</summary>
    public static event Action? Quitting
    {
        add => Lifecycle.Quitting += value;
        remove => Lifecycle.Quitting -= value;
    }

    public static event Action? LowMemory
    {
        add => Lifecycle.LowMemory += value;
        remove => Lifecycle.LowMemory -= value;
    }

    public static bool IsPaused => Lifecycle.IsPaused;

    public static bool IsFocused => Lifecycle.IsFocused;

    /// <summary>True once quitting began; clean-up that would reach other services checks it.</summary>
    public static bool IsQuitting => Lifecycle.IsQuitting;

    /// <summary>
    /// Whether the game wants to keep running while it is not in front. Kept for the devices that stop a background app;
    /// the desktop loop keeps running either way.
    /// </summary>
    public static bool RunInBackground
    {
        get => GameEngine.Current.Registry.RunInBackground;
        set => GameEngine.Current.Registry.RunInBackground = value;
    }

    /// <summary>Asks the engine loop to stop after this frame; it then pauses and quits, so saves happen.</summary>
    public static void Quit() => GameEngine.Current.Quit();
}
