using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One pointer (a finger or a mouse button) as the input module tracks it from press to release, and the event that
/// receivers get. Replays and tests build their own with <c>new PointerEvent(system)</c>.
/// </summary>
public class PointerEvent : InputEvent
{
    public const int MOUSE_LEFT_ID = -1;
    public const int MOUSE_RIGHT_ID = -2;
    public const int MOUSE_MIDDLE_ID = -3;
    public const int FAKE_TOUCHES_ID = -4;

    private readonly List<SceneObject> _hovered = new();

    public PointerEvent(PointerEventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>The mouse buttons are -1, -2 and -3, fake touches -4, fingers their finger id from 0.</summary>
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>Screen position in pixels, origin at the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Unscaled time of the last press, for counting double clicks.</summary>
    public float ClickTime { get; set; }

    /// <summary>1 for a single click, 2 for a double click (presses within 0.3 s of unscaled time on the same object), and so on.</summary>
    public int Clicks { get; set; }

    /// <summary>A release now would still click: set on press, cleared when the press goes elsewhere.</summary>
    public bool CanClick { get; set; }

    /// <summary>A drag began and has not ended; a click that ends a drag has it set.</summary>
    public bool Dragging { get; set; }

    /// <summary>
    /// A question of what a touch at <see cref="Position"/> would hit, asked while no finger may be down: raycasters
    /// that answer only while a pointer is down answer it as for a touch beginning there.
    /// </summary>
    public bool IsProbe { get; set; }

    /// <summary>Whether a drag waits for the drag threshold; a potential-drag receiver may switch it off.</summary>
    public bool ThresholdApplies { get; set; } = true;

    /// <summary>The object that took the press (the first down receiver up the hierarchy from the hit, else the click receiver).</summary>
    public SceneObject? PressedObject { get; set; }

    /// <summary>The object hit at the press, whether it took the press or not.</summary>
    public SceneObject? PressedHitObject { get; set; }

    /// <summary>The object the previous press went to, for counting double clicks.</summary>
    public SceneObject? LastPressedObject { get; set; }

    /// <summary>The click receiver found at the press; a release clicks only on the same one.</summary>
    public SceneObject? ClickObject { get; set; }

    /// <summary>The object under the pointer that received enter.</summary>
    public SceneObject? HoveredObject { get; set; }

    /// <summary>
    /// The object that gets drag and end-drag. A begin-drag receiver may set another object here; the rest of the drag goes to it.
    /// </summary>
    public SceneObject? DraggedObject { get; set; }

    /// <summary>The front-most hit under the pointer this frame.</summary>
    public PointerHit CurrentHit { get; set; }

    /// <summary>The front-most hit at the press.</summary>
    public PointerHit PressHit { get; set; }

    /// <summary>Every object that got enter and not yet exit, nearest first.</summary>
    public List<SceneObject> Hovered => _hovered;

    public bool IsMoving => Delta.LengthSquared() > 0f;

    public bool IsScrolling => ScrollDelta.LengthSquared() > 0f;

    public override string ToString() =>
        $"pointer[{PointerId}] button[{Button}] position[{Position}] pressed[{PressedObject?.Name}] dragged[{DraggedObject?.Name}] dragging[{Dragging}]";
}
