using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Backends;
using Engine.Input;

namespace Lumora.Desktop;

/// <summary>
/// Plays timed input lines into the engine's raw input, one step after the other, for tests and demos:
/// "wait SECONDS", "await CONDITION" (until the game says the condition holds: "scene NAME" (loaded and taking taps), "players N", "code",
/// "alone", "together" (every player of the session in this scene, the game going on), "playing" (the game not held for a
/// player on its way in), "message", "message closed", "menu" (the animation menu open and still, its slots taking taps),
/// "sun" (the map's sun standing still and the game going on, so it takes a tap), "file PATH" (once
/// the file exists: the driver of the run says when); given up with a
/// logged error after <see cref="AWAIT_SECONDS"/>), "key NAME", "click X Y", "click picture N" (the middle of the open animation menu's Nth picture, wherever the menu stands), "drag X1 Y1 X2 Y2 [SECONDS [HOLD]]" (HOLD: seconds the finger rests at the end before it lifts, so nothing flies on), "type TEXT", "freeze SECONDS" (the whole game stops answering that long,
/// as a hung device does), "send MESSAGE" (this device tells the others something, see <see cref="ScriptedMessages"/>), "quit". Positions are window pixels from the top-left corner; waits are real seconds. Blank
/// lines and lines starting with "#" are skipped; a bad line is logged and skipped.
/// </summary>
public sealed class InputScript
{
    /// <summary>How long an "await" waits for its condition: generous, for a machine under load.</summary>
    public const float AWAIT_SECONDS = 120f;

    private const float DEFAULT_DRAG_SECONDS = 0.3f;

    private readonly List<InputScriptStep> _steps;
    // Started by the first frame: the start-up loading before it is no time a player would have waited through.
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private int _next;
    private double _stepStarted;
    private int _phase;
    private bool _ownsMouse;
    private Vector2 _mouse;
    private Vector2 _clickAt;
    private bool _button;

    public InputScript(List<InputScriptStep> steps)
    {
        _steps = steps;
    }

    public bool IsFinished => _next >= _steps.Count;

    public bool QuitRequested { get; private set; }

    /// <summary>Whether an "await" line's condition holds now; none makes every condition hold.</summary>
    public Func<string, bool>? Condition { get; set; }

    /// <summary>Where a named thing of a "click" line is now, in window pixels from the top-left; null where it is not.</summary>
    public Func<string, Vector2?>? Place { get; set; }

    /// <summary>Sends a "send" line's message to the other devices; false where it could not be sent.</summary>
    public Func<string, bool>? Send { get; set; }

    public static InputScript Load(string path)
    {
        var steps = new List<InputScriptStep>();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"InputScript: file[{path}] could not be read ({ex.Message})");
            return new InputScript(steps);
        }

        for (var i = 0; i < lines.Length; i++)
        {
            if (TryParse(lines[i], out var step))
            {
                if (step is not null)
                {
                    steps.Add(step);
                }
            }
            else
            {
                Log.Error($"InputScript: line {i + 1} [{lines[i]}] is not a step; skipped");
            }
        }

        return new InputScript(steps);
    }

    /// <summary>True with a step, or with none for a blank or comment line; false for a line that is no step.</summary>
    public static bool TryParse(string line, out InputScriptStep? step)
    {
        step = null;
        var text = line.Trim();
        if (text.Length == 0 || text.StartsWith('#'))
        {
            return true;
        }

        var parts = text.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
        var rest = parts.Length > 1 ? parts[1] : string.Empty;
        var numbers = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => float.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : float.NaN).ToArray();
        switch (parts[0])
        {
            case "wait" when numbers.Length == 1 && numbers[0] >= 0f:
                step = new InputScriptStep("wait", Seconds: numbers[0]);
                return true;
            case "await" when rest.Length > 0:
                step = new InputScriptStep("await", Seconds: AWAIT_SECONDS, Text: rest);
                return true;
            case "key" when Enum.TryParse<Key>(rest, ignoreCase: true, out var key):
                step = new InputScriptStep("key", Key: key);
                return true;
            case "click" when numbers.Length == 2 && numbers.All(float.IsFinite):
                step = new InputScriptStep("click", From: new Vector2(numbers[0], numbers[1]));
                return true;
            case "click" when rest.StartsWith("picture ", StringComparison.Ordinal) && numbers is [_, > 0f and var n] && n == MathF.Floor(n):
                step = new InputScriptStep("click", Text: rest);
                return true;
            case "drag" when numbers.Length is 4 or 5 or 6 && numbers.All(float.IsFinite) && (numbers.Length < 6 || numbers[5] >= 0f):
                step = new InputScriptStep("drag", Seconds: numbers.Length >= 5 ? numbers[4] : DEFAULT_DRAG_SECONDS, Hold: numbers.Length == 6 ? numbers[5] : 0f,
                    From: new Vector2(numbers[0], numbers[1]), To: new Vector2(numbers[2], numbers[3]));
                return true;
            case "type" when rest.Length > 0:
                step = new InputScriptStep("type", Text: rest);
                return true;
            case "freeze" when numbers.Length == 1 && numbers[0] >= 0f:
                step = new InputScriptStep("freeze", Seconds: numbers[0]);
                return true;
            case "quit" when rest.Length == 0:
                step = new InputScriptStep("quit");
                return true;
            case "send" when rest.Length > 0:
                step = new InputScriptStep("send", Text: rest);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Applies this frame's part of the script to the raw input, after the backend read the devices.</summary>
    public void Apply(RawInputState input, int screenHeight)
    {
        _clock.Start();
        var now = _clock.Elapsed.TotalSeconds;
        if (!IsFinished)
        {
            Advance(input, now);
        }

        if (_ownsMouse)
        {
            input.MousePosition = new Vector2(_mouse.X, screenHeight - _mouse.Y);
            input.MouseButtons[0] = _button;
        }
    }

    private void Advance(RawInputState input, double now)
    {
        var step = _steps[_next];
        var elapsed = now - _stepStarted;
        var done = true;
        switch (step.Command)
        {
            case "wait":
                done = elapsed >= step.Seconds;
                break;
            case "await":
                done = Condition?.Invoke(step.Text) ?? true;
                if (!done && elapsed >= step.Seconds)
                {
                    Log.Error($"InputScript: [{step.Text}] did not come within {step.Seconds} seconds; the script goes on");
                    done = true;
                }

                break;
            case "key":
                input.KeysPressed.Add(step.Key);
                input.KeysHeld.Add(step.Key);
                break;
            case "type":
                input.TextTyped.Append(step.Text);
                break;
            case "quit":
                QuitRequested = true;
                break;
            case "send":
                if (Send?.Invoke(step.Text) != true)
                {
                    Log.Error($"InputScript: [send {step.Text}] was not sent; the script goes on");
                }

                break;
            case "freeze":
                Thread.Sleep(TimeSpan.FromSeconds(step.Seconds));
                break;
            case "click":
                _ownsMouse = true;
                if (_phase == 0 && step.Text.Length > 0)
                {
                    var place = Place?.Invoke(step.Text);
                    if (place is null)
                    {
                        Log.Error($"InputScript: no [{step.Text}] to click; the script goes on");
                        break;
                    }

                    _clickAt = place.Value;
                }

                _mouse = step.Text.Length > 0 ? _clickAt : step.From;
                _button = _phase == 0;
                done = _phase++ >= 2;
                break;
            case "drag":
                _ownsMouse = true;
                if (_phase == 0)
                {
                    _mouse = step.From;
                    _button = true;
                    _phase = 1;
                    done = false;
                    break;
                }

                var t = step.Seconds <= 0f ? 1f : (float)Math.Clamp(elapsed / step.Seconds, 0.0, 1.0);
                var resting = t >= 1f && elapsed < step.Seconds + step.Hold;
                _mouse = Vector2.Lerp(step.From, step.To, t);
                _button = t < 1f || resting || _phase == 1;
                done = t >= 1f && !resting && _phase == 2;
                if (t >= 1f && !resting)
                {
                    _phase = 2;
                }

                break;
        }

        if (done)
        {
            _next++;
            _phase = 0;
            _stepStarted = now;
        }
    }
}
