using System.Numerics;
using Engine.Backends;

namespace Engine.Input;

/// <summary>
/// The input of one engine as the game reads it this frame: button edges derived from the previous frame's held state,
/// and the back key. It is refreshed once per frame, after input is polled and before pointer events are dispatched.
/// </summary>
internal sealed class InputFrameState
{
    public const int UPDATE_ORDER = -1000;

    private readonly GameEngine _engine;
    private readonly bool[] _buttonsHeld = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly bool[] _buttonsDown = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly bool[] _buttonsUp = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly ButtonFrameState[] _buttonStates = new ButtonFrameState[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly float[] _pressTimes = new float[RawInputState.MOUSE_BUTTON_COUNT];
    private bool _primaryHeld;

    private InputFrameState(GameEngine engine)
    {
        _engine = engine;
        engine.Hooks.Register(FramePhase.Input, UPDATE_ORDER, Update);
    }

    public event Action? BackKeyPressed;

    public RawInputState Raw => _engine.RawInput;

    public bool MultiTouchEnabled { get; set; } = true;

    public bool PrimaryHeld => _primaryHeld;

    public bool PrimaryDown { get; private set; }

    public bool PrimaryUp { get; private set; }

    public bool BackPressed { get; private set; }

    public string TextTyped { get; private set; } = string.Empty;

    /// <summary>The state of the running engine; created with the engine, or on first use for an engine made without it.</summary>
    public static InputFrameState Current
    {
        get
        {
            var engine = GameEngine.Current;
            return engine.Registry.Input ?? Attach(engine);
        }
    }

    /// <summary>Starts tracking the input of <paramref name="engine"/>; the engine calls it once when it is made.</summary>
    public static InputFrameState Attach(GameEngine engine) => engine.Registry.Input ??= new InputFrameState(engine);

    public bool IsButtonHeld(int button) => (uint)button < _buttonsHeld.Length && _buttonsHeld[button];

    public bool IsButtonDown(int button) => (uint)button < _buttonsDown.Length && _buttonsDown[button];

    public bool IsButtonUp(int button) => (uint)button < _buttonsUp.Length && _buttonsUp[button];

    /// <summary>What the button did this frame, both edges in their order when it went down and up within the frame.</summary>
    public ButtonFrameState GetButtonFrameState(int button) => (uint)button < _buttonStates.Length ? _buttonStates[button] : ButtonFrameState.Unchanged;

    /// <summary>When the button's last press of this frame happened, on the unscaled clock.</summary>
    public float GetButtonPressTime(int button) => (uint)button < _pressTimes.Length ? _pressTimes[button] : 0f;

    public int TouchCount => MultiTouchEnabled ? Raw.Touches.Count : Math.Min(1, Raw.Touches.Count);

    public Vector2 PrimaryPosition => Raw.Touches.Count > 0 ? Raw.Touches[0].Position : Raw.MousePosition;

    private void Update()
    {
        var raw = _engine.RawInput;
        var now = Time.UnscaledTime;
        for (var b = 0; b < _buttonsHeld.Length; b++)
        {
            UpdateButton(raw, b, now);
        }

        // The primary pointer is the first finger, or the left button when no finger touches.
        if (raw.Touches.Count > 0)
        {
            var primaryHeld = raw.Touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
            PrimaryDown = primaryHeld && !_primaryHeld;
            PrimaryUp = !primaryHeld && _primaryHeld;
            _primaryHeld = primaryHeld;
        }
        else
        {
            PrimaryDown = _buttonsDown[0] || (_buttonsHeld[0] && !_primaryHeld);
            PrimaryUp = _buttonsUp[0] || (!_buttonsHeld[0] && _primaryHeld);
            _primaryHeld = _buttonsHeld[0];
        }

        TextTyped = raw.TextTyped.Length == 0 ? string.Empty : raw.TextTyped.ToString();
        BackPressed = raw.KeysPressed.Contains(Key.Escape);
        if (BackPressed && BackKeyPressed is { } handlers)
        {
            // One failing listener must not keep the others from hearing the back key.
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)handler)();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
    }

    /// <summary>
    /// The button's edges this frame: from its transitions when the backend read them (a press and a release within
    /// one frame then both count), else from the change of its polled held state.
    /// </summary>
    private void UpdateButton(RawInputState raw, int button, float now)
    {
        var wasHeld = _buttonsHeld[button];
        var held = wasHeld;
        var down = false;
        var up = false;
        var sawEvents = false;
        foreach (var e in raw.ButtonEvents)
        {
            if (e.Button != button)
            {
                continue;
            }

            sawEvents = true;
            if (e.Pressed && !held)
            {
                held = true;
                down = true;
                _pressTimes[button] = now - Math.Max(0f, e.SecondsAgo);
            }
            else if (!e.Pressed && held)
            {
                held = false;
                up = true;
            }
        }

        if (!sawEvents)
        {
            held = raw.MouseButtons[button];
            down = held && !wasHeld;
            up = !held && wasHeld;
            if (down)
            {
                _pressTimes[button] = now;
            }
        }

        _buttonsDown[button] = down;
        _buttonsUp[button] = up;
        _buttonsHeld[button] = held;
        _buttonStates[button] = (down, up) switch
        {
            // Both edges: the one that leaves the button as it is now came last.
            (true, true) => held ? ButtonFrameState.ReleasedAndPressed : ButtonFrameState.PressedAndReleased,
            (true, false) => ButtonFrameState.Pressed,
            (false, true) => ButtonFrameState.Released,
            _ => ButtonFrameState.Unchanged,
        };
    }
}
