using System.Numerics;
using System.Text;
using Engine.Input;

namespace Engine.Backends;

/// <summary>
/// What the backend read from the devices for this frame. Positions are screen pixels with the origin at the bottom left
/// and y up. Filled by the backend, read by the engine's input layer.
/// </summary>
public sealed class RawInputState
{
    public const int MOUSE_BUTTON_COUNT = 3;

    public bool MousePresent { get; set; } = true;

    public Vector2 MousePosition { get; set; }

    /// <summary>Held state of the left, right and middle buttons.</summary>
    public bool[] MouseButtons { get; } = new bool[MOUSE_BUTTON_COUNT];

    /// <summary>
    /// This frame's button transitions in the order they happened, when the backend reads them below its poll; empty
    /// when it cannot, and then <see cref="MouseButtons"/> alone tells the buttons' state.
    /// </summary>
    public List<RawButtonEvent> ButtonEvents { get; } = new();

    public Vector2 ScrollDelta { get; set; }

    public List<RawTouch> Touches { get; } = new();

    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Keys that went down this frame, in order, also those already released again within the frame.</summary>
    public List<Key> KeysPressed { get; } = new();

    public StringBuilder TextTyped { get; } = new();

    public bool Focused { get; set; } = true;

    /// <summary>Screen dots per inch; 96 when the monitor does not say.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>Clears what lasts one frame only (presses, typed text, wheel) before the backend polls again.</summary>
    public void BeginFrame()
    {
        KeysPressed.Clear();
        ButtonEvents.Clear();
        TextTyped.Clear();
        ScrollDelta = Vector2.Zero;
    }
}
