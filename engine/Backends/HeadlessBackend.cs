using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Backends;

/// <summary>
/// A backend without a window: a fixed frame step, a screen of a given size, and input scripted by tests and tools.
/// It keeps a copy of the last presented draw list so that tests can see what would have been drawn. Pixels read back
/// are what it can know without drawing: a render target's clear colour, the frame's first clear colour.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend, IResizableBackend, IOffscreenBackend, IButtonEventSource
{
    // A scripted quick click: the release follows the press by this much, well inside one frame.
    private const float QUICK_CLICK_SECONDS = 0.004f;

    private readonly List<RawButtonEvent> _buttonEvents = new();
    private readonly List<RawTouch> _touches = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly List<Key> _keysPressed = new();
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _mouse;
    private readonly bool[] _buttons = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private Vector2 _scroll;
    private float _frameStep = 1f / 60f;
    private DrawList? _presented;
    private int _presentedClears;
    private DrawCommand[]? _lastFrame;
    private System.Diagnostics.Stopwatch? _realFrameClock;
    private Color32 _lastClear = new(0, 0, 0, 255);

    public HeadlessBackend(int width = EngineOptions.DEFAULT_WIDTH, int height = EngineOptions.DEFAULT_HEIGHT)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public string Name => "headless";

    public bool IsHeadless => true;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsMinimized { get; private set; }

    public bool CloseRequested { get; private set; }

    public float Dpi { get; set; } = 96f;

    /// <summary>
    /// The commands of the last presented frame (kept only while <see cref="RecordFrames"/> is set). Copied from the draw
    /// list when first read, most frames are never looked at; read between frames, before the next one clears the list.
    /// </summary>
    public DrawCommand[] LastFrame
    {
        get
        {
            if (_lastFrame is null && _presented is { } list)
            {
                _lastFrame = list.Clears == _presentedClears ? list.Snapshot() : Array.Empty<DrawCommand>();
            }

            return _lastFrame ?? Array.Empty<DrawCommand>();
        }
    }

    /// <summary>Copies each presented draw list into <see cref="LastFrame"/>; benchmarks turn it off to measure the engine alone.</summary>
    public bool RecordFrames { get; set; } = true;

    public int PresentedFrames { get; private set; }

    /// <summary>
    /// Steps each frame by the real time since the last one, as a window does, instead of the fixed step: a run played
    /// against real peers and real-second waits must not fall behind them when its frames are slow.
    /// </summary>
    public bool StepsInRealTime { get; set; }

    public bool Open(EngineOptions options)
    {
        _frameStep = options.HeadlessFrameStep > 0f ? options.HeadlessFrameStep : 1f / 60f;
        if (options.WindowWidth > 0 && options.WindowHeight > 0)
        {
            ScreenWidth = options.WindowWidth;
            ScreenHeight = options.WindowHeight;
        }

        return true;
    }

    public float WaitForNextFrame(int targetFrameRate)
    {
        if (!StepsInRealTime)
        {
            return _frameStep;
        }

        // The first frame steps by the fixed step: the time spent loading before it is no time played.
        if (_realFrameClock is null)
        {
            _realFrameClock = System.Diagnostics.Stopwatch.StartNew();
            return _frameStep;
        }

        var elapsed = (float)_realFrameClock.Elapsed.TotalSeconds;
        _realFrameClock.Restart();
        return elapsed;
    }

    public void PollInput(RawInputState input)
    {
        input.MousePosition = _mouse;
        Array.Copy(_buttons, input.MouseButtons, _buttons.Length);
        ReadButtonEvents(input.ButtonEvents);
        input.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
        input.Touches.Clear();
        input.Touches.AddRange(_touches);
        AdvanceTouchPhases();
        input.KeysHeld.Clear();
        input.KeysHeld.UnionWith(_keysHeld);
        input.KeysPressed.AddRange(_keysPressed);
        foreach (var k in _keysPressed)
        {
            input.KeysHeld.Add(k);
        }

        _keysPressed.Clear();
        input.TextTyped.Append(_typed);
        _typed.Clear();
        input.Focused = IsFocused;
        input.Dpi = Dpi;
    }

    public void Present(DrawList drawList)
    {
        _lastClear = new Color32(0, 0, 0, 255);
        foreach (ref readonly var command in drawList.Commands)
        {
            if (command.Kind == DrawCommandKind.Clear)
            {
                _lastClear = command.Color.ToColor32();
                break;
            }
        }

        if (RecordFrames)
        {
            _presented = drawList;
            _presentedClears = drawList.Clears;
            _lastFrame = null;
        }

        PresentedFrames++;
    }

    /// <summary>Nothing to draw headless: a render target's pixels already hold its camera's clear colour.</summary>
    public void DrawNow(DrawList drawList)
    {
    }

    public bool ReadPixels(RenderTarget? target, int x, int y, int width, int height, byte[] rgba)
    {
        if (target is not null)
        {
            PixelReader.CopyRect(target.Texture, x, y, width, height, rgba);
            return true;
        }

        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            rgba[i] = _lastClear.R;
            rgba[i + 1] = _lastClear.G;
            rgba[i + 2] = _lastClear.B;
            rgba[i + 3] = 255;
        }

        return true;
    }

    public bool SaveScreenshot(string path)
    {
        Log.Error($"SaveScreenshot: the headless backend draws nothing, path[{path}]");
        return false;
    }

    public void Dispose()
    {
    }

    // Scripted input: each call shapes what the next frame reads.

    /// <summary>Moves the mouse (the finger) to a screen position.</summary>
    public void PointerMove(Vector2 screenPosition) => _mouse = screenPosition;

    /// <summary>Presses the left mouse button at a screen position.</summary>
    public void PointerDown(Vector2 screenPosition, int button = 0)
    {
        _mouse = screenPosition;
        _buttons[button] = true;
    }

    public void PointerUp(int button = 0) => _buttons[button] = false;

    /// <summary>A press and a release at a screen position, both before the next frame reads the devices.</summary>
    public void QuickClick(Vector2 screenPosition, int button = 0)
    {
        _mouse = screenPosition;
        QueueButtonEvent(new RawButtonEvent(button, true, QUICK_CLICK_SECONDS));
        QueueButtonEvent(new RawButtonEvent(button, false, 0f));
    }

    /// <summary>Queues one transition for the next frame, as a window system reports it between two polls.</summary>
    public void QueueButtonEvent(RawButtonEvent e) => _buttonEvents.Add(e);

    public void ReadButtonEvents(List<RawButtonEvent> into)
    {
        into.AddRange(_buttonEvents);
        _buttonEvents.Clear();
    }

    public void Scroll(Vector2 delta) => _scroll += delta;

    public void TouchBegin(int fingerId, Vector2 position)
    {
        _touches.RemoveAll(t => t.FingerId == fingerId);
        _touches.Add(new RawTouch(fingerId, TouchPhase.Began, position, Vector2.Zero));
    }

    public void TouchMove(int fingerId, Vector2 position)
    {
        var i = _touches.FindIndex(t => t.FingerId == fingerId);
        if (i >= 0)
        {
            _touches[i] = new RawTouch(fingerId, TouchPhase.Moved, position, position - _touches[i].Position);
        }
    }

    public void TouchEnd(int fingerId, bool cancelled = false)
    {
        var i = _touches.FindIndex(t => t.FingerId == fingerId);
        if (i >= 0)
        {
            _touches[i] = _touches[i] with { Phase = cancelled ? TouchPhase.Cancelled : TouchPhase.Ended, Delta = Vector2.Zero };
        }
    }

    /// <summary>The key goes down for the next frame and up after it.</summary>
    public void PressKey(Key key) => _keysPressed.Add(key);

    public void HoldKey(Key key, bool held)
    {
        if (held)
        {
            _keysPressed.Add(key);
            _keysHeld.Add(key);
        }
        else
        {
            _keysHeld.Remove(key);
        }
    }

    public void TypeText(string text) => _typed.Append(text);

    public void SetFocused(bool focused) => IsFocused = focused;

    public void SetMinimized(bool minimized) => IsMinimized = minimized;

    public void RequestClose() => CloseRequested = true;

    public void Resize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public bool RequestSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Error($"HeadlessBackend.RequestSize: size[{width}x{height}] is not a screen size");
            return false;
        }

        Resize(width, height);
        return true;
    }

    private void AdvanceTouchPhases()
    {
        // After a frame has seen them, new touches stand still and ended ones lift.
        _touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].Phase is TouchPhase.Began or TouchPhase.Moved)
            {
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
            }
        }
    }
}
