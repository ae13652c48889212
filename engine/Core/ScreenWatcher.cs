namespace Engine;

/// <summary>
/// Notices changes of the backend's screen size at the start of each frame's input phase, before any input system,
/// and raises <see cref="Screen.Resized"/> once per change. One per engine.
/// </summary>
internal sealed class ScreenWatcher
{
    private const int HOOK_ORDER = -1000;

    private static readonly RunLocal<ScreenWatcher> s_watchers = new(static e => new ScreenWatcher(e));

    private readonly GameEngine _engine;
    private bool _sizeKnown;
    private int _width;
    private int _height;

    private ScreenWatcher(GameEngine engine)
    {
        _engine = engine;
        engine.Hooks.Register(FramePhase.Input, HOOK_ORDER, Check);
    }

    public event Action<int, int>? Resized;

    /// <summary>Starts watching the screen of <paramref name="engine"/>; the engine calls this once when it is made.</summary>
    internal static void Attach(GameEngine engine) => For(engine);

    internal static ScreenWatcher For(GameEngine engine) => s_watchers.For(engine);

    private void Check()
    {
        var width = _engine.Backend.ScreenWidth;
        var height = _engine.Backend.ScreenHeight;

        // The first frame only learns the size: opening the window is not a resize.
        if (!_sizeKnown)
        {
            (_sizeKnown, _width, _height) = (true, width, height);
            return;
        }

        if (width == _width && height == _height)
        {
            return;
        }

        (_width, _height) = (width, height);
        var listeners = Resized;
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<int, int>)listener)(width, height);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
