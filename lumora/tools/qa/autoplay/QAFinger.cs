using System.Numerics;
using Engine;
using Engine.Input;

namespace Trov.QA.Autoplay;

/// <summary>
/// The auto-play's own finger: a touch of its own id entered into the engine's raw input before the input module reads
/// it, as a touch screen's finger is, so every tap and drag runs through the input module, the raycasters, the click
/// protection and the game's handlers exactly as a child's does. Positions are screen pixels, origin bottom left.
/// </summary>
public sealed class QAFinger
{
    public const int FINGER_ID = 100;

    // Before the pointer system reads the frame's input, after the desktop's input script.
    private const int HOOK_ORDER = -1900;

    private static readonly RunLocal<QAFinger> s_current = new(engine => new QAFinger(engine));

    private readonly GameEngine _engine;
    private bool _held;
    private bool _pressPending;
    private bool _liftPending;
    private Vector2 _position;
    private Vector2 _lastSent;

    private QAFinger(GameEngine engine)
    {
        _engine = engine;
        engine.Hooks.Register(FramePhase.Input, HOOK_ORDER, Apply);
    }

    /// <summary>The running engine's finger, made and hooked into its input on first use.</summary>
    public static QAFinger Current => s_current.Value;

    /// <summary>Whether the finger touches the screen or its lift has not been read yet.</summary>
    public bool IsDown => _held || _pressPending || _liftPending;

    public Vector2 Position => _position;

    /// <summary>Touches the screen at <paramref name="screen"/> on the next frame; a finger already down lifts first.</summary>
    public void Press(Vector2 screen)
    {
        _position = screen;
        _lastSent = screen;
        _pressPending = true;
        _liftPending = false;
        _held = true;
    }

    public void MoveTo(Vector2 screen) => _position = screen;

    /// <summary>Lifts on the next frame the finger has been read down in (a press and a lift never fall in one frame).</summary>
    public void Lift()
    {
        if (_held)
        {
            _liftPending = true;
        }
    }

    private void Apply()
    {
        var touches = _engine.RawInput.Touches;
        touches.RemoveAll(t => t.FingerId == FINGER_ID);
        if (!_held)
        {
            return;
        }

        TouchPhase phase;
        if (_pressPending)
        {
            _pressPending = false;
            phase = TouchPhase.Began;
        }
        else if (_liftPending)
        {
            _liftPending = false;
            _held = false;
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = _position == _lastSent ? TouchPhase.Stationary : TouchPhase.Moved;
        }

        touches.Add(new RawTouch(FINGER_ID, phase, _position, _position - _lastSent));
        _lastSent = _position;
    }
}
