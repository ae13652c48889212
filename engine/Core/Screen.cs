using Engine.Backends;

namespace Engine;

/// <summary>The running engine's screen, for game code: its size in pixels, density, orientation and resize event.</summary>
public static class Screen
{
    /// <summary>Keeps the device awake while the game runs.</summary>
    public const int NEVER_SLEEP = -1;

    /// <summary>Leaves sleeping to the device's own setting.</summary>
    public const int SYSTEM_SETTING = -2;

    public const float DEFAULT_DPI = 96f;

    /// <summary>Raised at the start of the first frame that sees a new size, with the new width and height.</summary>
    public static event Action<int, int>? Resized
    {
        add => ScreenWatcher.For(GameEngine.Current).Resized += value;
        remove => ScreenWatcher.For(GameEngine.Current).Resized -= value;
    }

    public static int Width => GameEngine.Current.Backend.ScreenWidth;

    public static int Height => GameEngine.Current.Backend.ScreenHeight;

    /// <summary>Dots per inch of the screen; 96 when the backend does not know.</summary>
    public static float Dpi
    {
        get
        {
            var dpi = GameEngine.Current.RawInput.Dpi;
            return float.IsFinite(dpi) && dpi > 0f ? dpi : DEFAULT_DPI;
        }
    }

    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>
    /// Seconds of no input before the device may dim, or <see cref="NEVER_SLEEP"/> / <see cref="SYSTEM_SETTING"/>.
    /// Kept for the devices that have it; the desktop ignores it.
    /// </summary>
    public static int SleepTimeout
    {
        get => GameEngine.Current.Registry.SleepTimeout;
        set
        {
            if (value < SYSTEM_SETTING)
            {
                Log.Error($"Screen.SleepTimeout: value[{value}] is neither seconds nor NEVER_SLEEP nor SYSTEM_SETTING");
                return;
            }

            GameEngine.Current.Registry.SleepTimeout = value;
        }
    }

    /// <summary>
    /// Asks the backend to swap width and height (landscape to portrait and back); <see cref="Resized"/> follows when the
    /// engine sees the new size, in the next frame at the latest. False, logged, when the backend's size is fixed.
    /// </summary>
    public static bool SwapOrientation()
    {
        var backend = GameEngine.Current.Backend;
        if (backend is not IResizableBackend resizable)
        {
            Log.Warning($"Screen.SwapOrientation: the {backend.Name} backend cannot change its size");
            return false;
        }

        return resizable.RequestSize(backend.ScreenHeight, backend.ScreenWidth);
    }
}
