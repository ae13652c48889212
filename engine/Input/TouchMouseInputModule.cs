using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The standard input module: fingers first, the mouse only when no finger touches; then navigation keys to the
/// selected object (arrows move, repeating after <see cref="RepeatDelay"/> at <see cref="MovesPerSecond"/>; Enter
/// submits, Escape cancels). Without window focus it ends every press and drag and processes nothing, but
/// <see cref="RunFramePrelude"/> still runs.
/// </summary>
public class TouchMouseInputModule : PointerModuleBase
{
    public const float DEFAULT_REPEAT_DELAY = 0.5f;
    public const float DEFAULT_MOVES_PER_SECOND = 10f;

    // Frame times add up in floating point; a repeat due at 0.5 s must not slip a frame.
    private const float TIME_TOLERANCE = 1e-4f;

    /// <summary>How far a quick drag may have gone, as a part of the screen's short side, when its press is first read.</summary>
    private const float PRESS_SLIP_OF_SHORT_SIDE = 0.06f;

    private Vector2 _lastMove;
    private int _repeatedMoves;
    private float _lastMoveTime;

    /// <summary>Seconds a held arrow waits before it repeats.</summary>
    public float RepeatDelay { get; set; } = DEFAULT_REPEAT_DELAY;

    public float MovesPerSecond { get; set; } = DEFAULT_MOVES_PER_SECOND;

    public override void RunFrame()
    {
        RunFramePrelude();
        if (!Input.IsFocused)
        {
            CancelAllPointers();
            return;
        }

        if (!ProcessTouches() && Input.MousePresent)
        {
            ProcessMouse();
        }

        ProcessNavigation();
    }

    /// <summary>Runs first in every frame, with or without focus.</summary>
    protected virtual void RunFramePrelude()
    {
    }

    /// <summary>Processes every finger; false when no finger touches.</summary>
    protected bool ProcessTouches()
    {
        var count = Input.TouchCount;
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            var created = GetOrCreatePointer(touch.FingerId, out var pointer);
            var pressed = created || touch.Phase == TouchPhase.Began;
            var released = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;

            pointer.Delta = pressed ? Vector2.Zero : touch.Position - pointer.Position;
            pointer.Position = touch.Position;
            pointer.ScrollDelta = Vector2.Zero;
            pointer.Button = PointerButton.Left;
            if (touch.Phase == TouchPhase.Cancelled)
            {
                pointer.CurrentHit = default;
            }
            else
            {
                HitTest(pointer);
            }

            // A finger enters what it lands on before pressing it, and leaves everything when it lifts.
            if (!released)
            {
                ProcessMove(pointer);
            }

            if (pressed)
            {
                ProcessPress(pointer);
            }

            if (released)
            {
                ProcessRelease(pointer);
                UpdateHover(pointer, null);
            }
            else
            {
                ProcessDrag(pointer);
            }
        }

        return count > 0;
    }

    protected void ProcessMouse()
    {
        var buttons = ReadMouse();
        for (var b = 0; b < buttons.Count; b++)
        {
            // A click quicker than a frame gives down, up and click in this frame, in the order they happened.
            var button = buttons[b];
            if (button.ReleasedBeforePressed)
            {
                ProcessRelease(button.Pointer);
            }

            if (button.PressedThisFrame)
            {
                if (b != 0 || !PressWhereTheButtonWentDown(button))
                {
                    ProcessPress(button.Pointer, button.PressTime);
                }
            }

            if (button.ReleasedThisFrame && !button.ReleasedBeforePressed)
            {
                ProcessRelease(button.Pointer);
            }

            // The left button carries the hover for the mouse.
            if (b == 0)
            {
                ProcessMove(button.Pointer);
            }

            ProcessDrag(button.Pointer);
        }

        ProcessScroll(buttons[0].Pointer);
    }

    /// <summary>
    /// A press and a move read in the same frame: the button went down somewhere along the move. When the end of the
    /// move is over nothing that takes a press but its start is, the press is taken there, so a quick drag that starts
    /// on a small thing carries the thing. A longer jump is a tap somewhere else (a touch screen moves the cursor and
    /// presses at once), never a press where the cursor was. Returns true when it pressed.
    /// </summary>
    private bool PressWhereTheButtonWentDown(MouseButtonState button)
    {
        var pointer = button.Pointer;
        var moved = pointer.Delta;
        var slip = PRESS_SLIP_OF_SHORT_SIDE * MathF.Min(Screen.Width, Screen.Height);
        if (moved == Vector2.Zero || moved.LengthSquared() > slip * slip || TakesPress(pointer.CurrentHit.Object))
        {
            return false;
        }

        var now = pointer.Position;
        pointer.Position = now - moved;
        HitTest(pointer);
        if (!TakesPress(pointer.CurrentHit.Object))
        {
            pointer.Position = now;
            HitTest(pointer);
            return false;
        }

        ProcessPress(pointer, button.PressTime);
        pointer.Position = now;
        pointer.Delta = moved;
        HitTest(pointer);
        return true;
    }

    private static bool TakesPress(SceneObject? hit) =>
        hit is not null && (PointerDispatch.FindReceiver(PointerEventKind.PointerDown, hit) is not null
            || PointerDispatch.FindReceiver(PointerEventKind.PointerClick, hit) is not null
            || PointerDispatch.FindReceiver(PointerEventKind.Drag, hit) is not null);

    /// <summary>Arrow keys, Enter and Escape go to the selected object.</summary>
    protected void ProcessNavigation()
    {
        var system = EventSystem;
        var selected = system?.SelectedObject;
        if (selected is null)
        {
            _repeatedMoves = 0;
            return;
        }

        var move = new Vector2(
            (Input.IsKeyHeld(Key.Right) ? 1f : 0f) - (Input.IsKeyHeld(Key.Left) ? 1f : 0f),
            (Input.IsKeyHeld(Key.Up) ? 1f : 0f) - (Input.IsKeyHeld(Key.Down) ? 1f : 0f));
        if (move == Vector2.Zero)
        {
            _repeatedMoves = 0;
        }
        else if (ShouldMove(move))
        {
            var e = new MoveEvent(system) { Vector = move, Direction = DirectionOf(move) };
            PointerDispatch.Execute(selected, PointerEventKind.Move, e);
        }

        if (Input.IsKeyPressed(Key.Enter))
        {
            PointerDispatch.Execute(system!.SelectedObject, PointerEventKind.Submit, new InputEvent(system));
        }

        if (Input.IsKeyPressed(Key.Escape))
        {
            PointerDispatch.Execute(system!.SelectedObject, PointerEventKind.Cancel, new InputEvent(system));
        }
    }

    private bool ShouldMove(Vector2 move)
    {
        var now = Time.UnscaledTime;
        var fresh = Input.IsKeyPressed(Key.Left) || Input.IsKeyPressed(Key.Right) || Input.IsKeyPressed(Key.Up) || Input.IsKeyPressed(Key.Down);
        var sameDirection = _repeatedMoves > 0 && Vector2.Dot(move, _lastMove) > 0f;
        if (!fresh && sameDirection)
        {
            var wait = _repeatedMoves == 1 ? RepeatDelay : 1f / MathF.Max(MovesPerSecond, 0.001f);
            if (now - _lastMoveTime < wait - TIME_TOLERANCE)
            {
                return false;
            }
        }

        _repeatedMoves = fresh || !sameDirection ? 1 : _repeatedMoves + 1;
        _lastMoveTime = now;
        _lastMove = move;
        return true;
    }

    private static MoveDirection DirectionOf(Vector2 move) => MathF.Abs(move.X) >= MathF.Abs(move.Y)
        ? move.X > 0f ? MoveDirection.Right : MoveDirection.Left
        : move.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
}
