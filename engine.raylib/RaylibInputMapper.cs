using System.Numerics;
using System.Text;
using Engine.Backends;
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads raylib's devices into the engine's raw input: the mouse is the finger, positions go to screen space
/// (origin bottom-left, y up), keys map to <see cref="Key"/>.
/// </summary>
internal sealed class RaylibInputMapper : IDisposable
{
    // The window may take a few frames to show up to another display connection.
    private const int READER_ATTEMPTS = 30;

    private static readonly (Key Key, KeyboardKey Raylib)[] s_keys =
    {
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        (Key.A, KeyboardKey.A), (Key.B, KeyboardKey.B), (Key.C, KeyboardKey.C), (Key.D, KeyboardKey.D), (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F), (Key.G, KeyboardKey.G), (Key.H, KeyboardKey.H), (Key.I, KeyboardKey.I), (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K), (Key.L, KeyboardKey.L), (Key.M, KeyboardKey.M), (Key.N, KeyboardKey.N), (Key.O, KeyboardKey.O),
        (Key.P, KeyboardKey.P), (Key.Q, KeyboardKey.Q), (Key.R, KeyboardKey.R), (Key.S, KeyboardKey.S), (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U), (Key.V, KeyboardKey.V), (Key.W, KeyboardKey.W), (Key.X, KeyboardKey.X), (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two), (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five), (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight), (Key.Digit9, KeyboardKey.Nine),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4), (Key.F5, KeyboardKey.F5),
        (Key.F6, KeyboardKey.F6), (Key.F7, KeyboardKey.F7), (Key.F8, KeyboardKey.F8), (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
        (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
    };

    private static readonly Dictionary<KeyboardKey, Key> s_byRaylibKey = s_keys.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly MouseButton[] s_buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    private X11ButtonReader? _buttonReader;
    private string? _windowTitle;
    private int _readerAttemptsLeft;
    private bool _wasPointerOnWindow;

    /// <summary>Our key for a raylib key; <see cref="Key.None"/> for keys the game does not read.</summary>
    public static Key ToKey(KeyboardKey key) => s_byRaylibKey.TryGetValue(key, out var k) ? k : Key.None;

    /// <summary>
    /// Starts reading button transitions below raylib for the window with <paramref name="windowTitle"/>, where the
    /// window system allows it; elsewhere the buttons are polled once a frame, as one log line says.
    /// </summary>
    public void StartButtonReader(string windowTitle)
    {
        _windowTitle = windowTitle;
        if (!OperatingSystem.IsLinux())
        {
            Log.Info("RaylibInputMapper: mouse buttons are polled once a frame on this system; a click quicker than a frame may be missed");
            return;
        }

        _readerAttemptsLeft = READER_ATTEMPTS;
        TryStartReader();
    }

    public void Dispose()
    {
        _buttonReader?.Dispose();
        _buttonReader = null;
    }

    /// <summary>Fills <paramref name="input"/> from the devices; <paramref name="screenHeight"/> turns raylib's y-down into y-up.</summary>
    public void Poll(RawInputState input, int screenHeight, float dpi)
    {
        var mouse = Rl.GetMousePosition();
        input.MousePresent = true;
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        for (var i = 0; i < s_buttons.Length; i++)
        {
            input.MouseButtons[i] = Rl.IsMouseButtonDown(s_buttons[i]);
        }

        if (_buttonReader is null && _readerAttemptsLeft > 0)
        {
            TryStartReader();
        }

        var eventsBefore = input.ButtonEvents.Count;
        _buttonReader?.ReadButtonEvents(input.ButtonEvents);
        var pressed = input.ButtonEvents.Count > eventsBefore || Array.IndexOf(input.MouseButtons, true) >= 0;

        // raylib's wheel is positive away from the user, as ours.
        input.ScrollDelta += Rl.GetMouseWheelMoveV();

        input.KeysHeld.Clear();
        foreach (var (key, raylibKey) in s_keys)
        {
            if (Rl.IsKeyDown(raylibKey))
            {
                input.KeysHeld.Add(key);
            }
        }

        // The pressed queue keeps presses that were released again before this frame, and their order.
        for (var code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            var key = ToKey((KeyboardKey)code);
            if (key != Key.None)
            {
                input.KeysPressed.Add(key);
                input.KeysHeld.Add(key);
            }
        }

        AppendTyped(input.TextTyped);
        input.Focused = TakeFocusWhenReached(pressed);
        input.Dpi = dpi;
    }

    /// <summary>
    /// Without a window manager nothing hands the focus back once another window took it, so a press on the window,
    /// or the pointer coming back over it, asks for the focus and counts as focused at once.
    /// </summary>
    private bool TakeFocusWhenReached(bool pressed)
    {
        var onWindow = Rl.IsCursorOnScreen();
        var cameBack = onWindow && !_wasPointerOnWindow;
        _wasPointerOnWindow = onWindow;
        if (Rl.IsWindowFocused())
        {
            return true;
        }

        if (!onWindow || !(pressed || cameBack))
        {
            return false;
        }

        Rl.SetWindowFocused();
        return true;
    }

    private static void AppendTyped(StringBuilder typed)
    {
        for (var codepoint = Rl.GetCharPressed(); codepoint != 0; codepoint = Rl.GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out var rune))
            {
                typed.Append(rune.ToString());
            }
        }
    }

    private void TryStartReader()
    {
        _readerAttemptsLeft--;
        _buttonReader = X11ButtonReader.TryOpen(_windowTitle ?? string.Empty, out var whyNot);
        if (_buttonReader is not null)
        {
            _readerAttemptsLeft = 0;
        }
        else if (_readerAttemptsLeft <= 0 || whyNot is null || !whyNot.Contains("not found", StringComparison.Ordinal))
        {
            _readerAttemptsLeft = 0;
            Log.Info($"RaylibInputMapper: mouse buttons are polled once a frame ({whyNot}); a click quicker than a frame may be missed");
        }
    }
}
