using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the devices say this frame, for game code: the primary pointer, fingers, mouse buttons, the wheel, keys, typed
/// text, window focus and screen dpi. Screen positions are pixels with the origin at the bottom left and y up.
/// "Down" and "up" are true in the one frame in which the state changed.
/// </summary>
public static class Input
{
    private static InputFrameState State => InputFrameState.Current;

    /// <summary>Raised once per press of Escape, the back key, before pointer events and frame steps of that frame.</summary>
    public static event Action? BackKeyPressed
    {
        add => State.BackKeyPressed += value;
        remove => State.BackKeyPressed -= value;
    }

    /// <summary>True in the frame in which Escape, the back key, was pressed.</summary>
    public static bool BackPressed => State.BackPressed;

    /// <summary>The first finger, or the left mouse button when no finger touches, is held.</summary>
    public static bool PointerHeld => State.PrimaryHeld;

    public static bool PointerDown => State.PrimaryDown;

    public static bool PointerUp => State.PrimaryUp;

    /// <summary>The position of the first finger, or of the mouse when no finger touches.</summary>
    public static Vector2 PointerPosition => State.PrimaryPosition;

    public static bool MousePresent => State.Raw.MousePresent;

    public static Vector2 MousePosition => State.Raw.MousePosition;

    /// <summary>Left 0, right 1, middle 2.</summary>
    public static bool IsMouseButtonHeld(int button) => State.IsButtonHeld(button);

    public static bool IsMouseButtonDown(int button) => State.IsButtonDown(button);

    public static bool IsMouseButtonUp(int button) => State.IsButtonUp(button);

    /// <summary>What the button did this frame; a click quicker than a frame is <see cref="ButtonFrameState.PressedAndReleased"/>.</summary>
    public static ButtonFrameState GetMouseButtonFrameState(int button) => State.GetButtonFrameState(button);

    /// <summary>When the button's last press of this frame happened, on the unscaled clock.</summary>
    public static float GetMouseButtonPressTime(int button) => State.GetButtonPressTime(button);

    /// <summary>The wheel's movement this frame.</summary>
    public static Vector2 Wheel => State.Raw.ScrollDelta;

    /// <summary>When off, only the first finger is reported.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static int TouchCount => State.TouchCount;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1); a default touch with a logged error outside.</summary>
    public static RawTouch GetTouch(int index)
    {
        if ((uint)index >= (uint)State.TouchCount)
        {
            Log.Error($"Input.GetTouch: index[{index}] outside the {State.TouchCount} touches");
            return default;
        }

        return State.Raw.Touches[index];
    }

    /// <summary>
    /// The screen position of a pointer: a finger by its id (0 and up), or the mouse for the negative mouse ids.
    /// False when no such finger touches.
    /// </summary>
    public static bool TryGetPointerPosition(int pointerId, out Vector2 position)
    {
        var state = State;
        if (pointerId < 0)
        {
            position = state.Raw.MousePosition;
            return state.Raw.MousePresent;
        }

        for (var i = 0; i < state.TouchCount; i++)
        {
            var touch = state.Raw.Touches[i];
            if (touch.FingerId == pointerId)
            {
                position = touch.Position;
                return true;
            }
        }

        position = default;
        return false;
    }

    public static bool IsKeyHeld(Key key) => State.Raw.KeysHeld.Contains(key);

    /// <summary>The key went down this frame.</summary>
    public static bool IsKeyPressed(Key key) => State.Raw.KeysPressed.Contains(key);

    /// <summary>Keys that went down this frame, in order.</summary>
    public static IReadOnlyList<Key> KeysPressed => State.Raw.KeysPressed;

    /// <summary>Text typed this frame ("" when none).</summary>
    public static string TextTyped => State.TextTyped;

    public static bool IsFocused => State.Raw.Focused;

    /// <summary>Screen dots per inch; 96 when the monitor does not say.</summary>
    public static float Dpi => State.Raw.Dpi;
}
