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

    private static InputFrameState? s_current;

    private readonly GameEngine _engine;
    private readonly bool[] _buttonsHeld = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly bool[] _buttonsDown = new bool[RawInputState.MOUSE_BUTTON_COUNT];
    private readonly bool[] _buttonsUp = new bool[RawInputState.MOUSE_BUTTON_COUNT];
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
            return s_current is not null && s_current._engine == engine ? s_current : Attach(engine);
        }
    }

    /// <summary>Starts tracking the input of <paramref name="engine"/>; the engine calls it once when it is made.</summary>
    public static InputFrameState Attach(GameEngine engine)
    {
        if (s_current is null || s_current._engine != engine)
        {
            s_current = new InputFrameState(engine);
        }

        return s_current;
    }

    public bool IsButtonHeld(int button) => (uint)button < _buttonsHeld.Length && _buttonsHeld[button];

    public bool IsButtonDown(int button) => (uint)button < _buttonsDown.Length && _buttonsDown[button];

    public bool IsButtonUp(int button) => (uint)button < _buttonsUp.Length && _buttonsUp[button];

    public int TouchCount => MultiTouchEnabled ? Raw.Touches.Count : Math.Min(1, Raw.Touches.Count);

    public Vector2 PrimaryPosition => Raw.Touches.Count > 0 ? Raw.Touches[0].Position : Raw.MousePosition;

    private void Update()
    {
        var raw = _engine.RawInput;
        for (var b = 0; b < _buttonsHeld.Length; b++)
        {
            var held = raw.MouseButtons[b];
            _buttonsDown[b] = held && !_buttonsHeld[b];
            _buttonsUp[b] = !held && _buttonsHeld[b];
            _buttonsHeld[b] = held;
        }

        // The primary pointer is the first finger, or the left button when no finger touches.
        var primaryHeld = raw.Touches.Count > 0
            ? raw.Touches[0].Phase is not (TouchPhase.Ended or TouchPhase.Cancelled)
            : _buttonsHeld[0];
        PrimaryDown = primaryHeld && !_primaryHeld;
        PrimaryUp = !primaryHeld && _primaryHeld;
        _primaryHeld = primaryHeld;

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
}
