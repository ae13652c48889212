using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer machinery an input module builds on: one record per pointer id, the mouse buttons' state this frame,
/// and the steps of a pointer's life (raycast, press, release, move, drag, scroll). Begin-drag, end-drag and click go
/// through the virtual Deliver methods, which a replacement module may wrap.
/// </summary>
public abstract class PointerModuleBase : InputModule
{
    /// <summary>Presses on the same object within this many seconds of unscaled time count up <see cref="PointerEvent.Clicks"/>.</summary>
    public const float DOUBLE_CLICK_SECONDS = 0.3f;

    private static readonly int[] s_mouseIds = { PointerEvent.MOUSE_LEFT_ID, PointerEvent.MOUSE_RIGHT_ID, PointerEvent.MOUSE_MIDDLE_ID };

    private readonly Dictionary<int, PointerEvent> _pointers = new();
    private readonly List<PointerHit> _hits = new();
    private MouseButtonState[]? _mouse;

    /// <summary>The records of every pointer seen, by pointer id.</summary>
    public IReadOnlyDictionary<int, PointerEvent> Pointers => _pointers;

    /// <summary>All hits of the last raycast, front to back.</summary>
    protected IReadOnlyList<PointerHit> LastHits => _hits;

    public bool TryGetPointer(int pointerId, [NotNullWhen(true)] out PointerEvent? pointer) => _pointers.TryGetValue(pointerId, out pointer);

    /// <summary>Delivers begin-drag to <paramref name="target"/> and marks the pointer as dragging.</summary>
    public virtual bool DeliverBeginDrag(SceneObject target, PointerEvent pointer)
    {
        var taken = PointerDispatch.Execute(target, PointerEventKind.BeginDrag, pointer);
        pointer.Dragging = true;
        return taken;
    }

    public virtual bool DeliverEndDrag(SceneObject target, PointerEvent pointer) =>
        PointerDispatch.Execute(target, PointerEventKind.EndDrag, pointer);

    public virtual bool DeliverClick(SceneObject target, PointerEvent pointer) =>
        PointerDispatch.Execute(target, PointerEventKind.PointerClick, pointer);

    /// <summary>Ends every press and drag, sends exit for everything hovered, forgets the pointers and clears the selection.</summary>
    public override void ReleaseControl()
    {
        // Receivers may press or release other pointers while they run: work on a copy.
        foreach (var pointer in _pointers.Values.ToArray())
        {
            CancelPointer(pointer);
            UpdateHover(pointer, null);
        }

        _pointers.Clear();
        EventSystem?.SetSelectedObject(null);
    }

    /// <summary>The record of <paramref name="pointerId"/>, made when missing; true when it was just made.</summary>
    protected bool GetOrCreatePointer(int pointerId, out PointerEvent pointer)
    {
        if (_pointers.TryGetValue(pointerId, out var found))
        {
            pointer = found;
            return false;
        }

        pointer = new PointerEvent(EventSystem) { PointerId = pointerId };
        _pointers.Add(pointerId, pointer);
        return true;
    }

    protected bool RemovePointer(int pointerId) => _pointers.Remove(pointerId);

    /// <summary>Raycasts at the pointer's position and stores the front-most hit as its current hit.</summary>
    protected PointerHit HitTest(PointerEvent pointer)
    {
        _hits.Clear();
        var system = EventSystem;
        if (system is not null)
        {
            system.HitsAt(pointer, _hits);
        }

        var front = _hits.Count > 0 ? _hits[0] : default;
        pointer.CurrentHit = front;
        return front;
    }

    /// <summary>
    /// Reads the mouse: moves the left button's record to the mouse position, raycasts once, and shares the result with
    /// the right and middle buttons. Returns the three buttons' state, left first.
    /// </summary>
    protected IReadOnlyList<MouseButtonState> ReadMouse()
    {
        var created = GetOrCreatePointer(PointerEvent.MOUSE_LEFT_ID, out var left);
        var position = Input.MousePosition;
        if (created)
        {
            left.Position = position;
        }

        left.Delta = position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.Wheel;
        left.Button = PointerButton.Left;
        HitTest(left);

        _mouse ??= new MouseButtonState[s_mouseIds.Length];
        for (var b = 0; b < s_mouseIds.Length; b++)
        {
            PointerEvent pointer = left;
            if (b > 0)
            {
                GetOrCreatePointer(s_mouseIds[b], out pointer);
                pointer.Position = left.Position;
                pointer.Delta = left.Delta;
                pointer.ScrollDelta = left.ScrollDelta;
                pointer.CurrentHit = left.CurrentHit;
                pointer.HoveredObject = left.HoveredObject;
                pointer.Button = (PointerButton)b;
            }

            var state = _mouse[b] ??= new MouseButtonState((PointerButton)b, pointer);
            state.Pointer = pointer;
            state.State = Input.GetMouseButtonFrameState(b);
            state.PressTime = Input.GetMouseButtonPressTime(b);
        }

        return _mouse;
    }

    /// <summary>
    /// A press at the current hit: pointer-down goes up the hierarchy from the hit; the click and drag receivers are
    /// found; presses on the same object within <see cref="DOUBLE_CLICK_SECONDS"/> count up the clicks.
    /// <paramref name="pressTime"/> is when the press happened on the unscaled clock; now when not given.
    /// </summary>
    protected void ProcessPress(PointerEvent pointer, float? pressTime = null)
    {
        var hit = HitObject(pointer);
        if (RefusesPress(hit, pointer))
        {
            hit = null;
        }

        pointer.CanClick = true;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.ThresholdApplies = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = pointer.CurrentHit;

        var system = EventSystem;
        if (system is not null && PointerDispatch.FindReceiver(PointerEventKind.Select, hit) != system.SelectedObject)
        {
            system.SetSelectedObject(null, pointer);
        }

        var pressed = PointerDispatch.ExecuteUpHierarchy(hit, PointerEventKind.PointerDown, pointer);
        var click = PointerDispatch.FindReceiver(PointerEventKind.PointerClick, hit);
        pressed ??= click;

        var now = pressTime ?? Time.UnscaledTime;
        pointer.Clicks = pressed is not null && pressed == pointer.LastPressedObject && now - pointer.ClickTime < DOUBLE_CLICK_SECONDS
            ? pointer.Clicks + 1
            : 1;
        pointer.ClickTime = now;
        pointer.PressedObject = pressed;
        pointer.PressedHitObject = hit;
        pointer.ClickObject = click;

        pointer.DraggedObject = PointerDispatch.FindReceiver(PointerEventKind.Drag, hit);
        if (pointer.DraggedObject is not null)
        {
            PointerDispatch.Execute(pointer.DraggedObject, PointerEventKind.PotentialDrag, pointer);
        }
    }

    /// <summary>
    /// A release at the current hit: pointer-up to the pressed object, a click when released on the same click receiver
    /// while the press can still click, drop up the hierarchy from the hit, then end-drag.
    /// </summary>
    protected void ProcessRelease(PointerEvent pointer)
    {
        var hit = HitObject(pointer);
        PointerDispatch.Execute(pointer.PressedObject, PointerEventKind.PointerUp, pointer);

        var click = pointer.ClickObject;
        if (pointer.CanClick && click.IsAlive() && click == PointerDispatch.FindReceiver(PointerEventKind.PointerClick, hit))
        {
            DeliverClick(click, pointer);
        }

        var dragged = pointer.DraggedObject;
        var wasDragging = pointer.Dragging && dragged is not null;
        if (wasDragging)
        {
            PointerDispatch.ExecuteUpHierarchy(hit, PointerEventKind.Drop, pointer);
        }

        ForgetPress(pointer);
        if (wasDragging && dragged.IsAlive())
        {
            DeliverEndDrag(dragged, pointer);
        }

        pointer.Dragging = false;
        pointer.DraggedObject = null;
    }

    /// <summary>Ends a press and a drag without click or drop (focus lost, control released).</summary>
    protected void CancelPointer(PointerEvent pointer)
    {
        PointerDispatch.Execute(pointer.PressedObject, PointerEventKind.PointerUp, pointer);
        var dragged = pointer.DraggedObject;
        var wasDragging = pointer.Dragging && dragged is not null;
        ForgetPress(pointer);
        if (wasDragging && dragged.IsAlive())
        {
            DeliverEndDrag(dragged, pointer);
        }

        pointer.Dragging = false;
        pointer.DraggedObject = null;
    }

    protected void CancelAllPointers()
    {
        var any = false;
        foreach (var pointer in _pointers.Values)
        {
            any |= IsHolding(pointer);
        }

        if (!any)
        {
            return;
        }

        foreach (var pointer in _pointers.Values.ToArray())
        {
            if (IsHolding(pointer))
            {
                CancelPointer(pointer);
            }
        }
    }

    /// <summary>Sends exit and enter as the pointer moves from one object to another.</summary>
    protected void ProcessMove(PointerEvent pointer) => UpdateHover(pointer, HitObject(pointer));

    /// <summary>Begins a drag once the pointer moved the threshold from the press; then delivers drag while it moves.</summary>
    protected void ProcessDrag(PointerEvent pointer)
    {
        if (!pointer.IsMoving || pointer.DraggedObject is null)
        {
            return;
        }

        if (!pointer.Dragging && ShouldBeginDrag(pointer))
        {
            DeliverBeginDrag(pointer.DraggedObject, pointer);
        }

        // The begin-drag receiver may have handed the drag to another object, or to none.
        if (!pointer.Dragging || pointer.DraggedObject is null)
        {
            return;
        }

        if (pointer.PressedObject != pointer.DraggedObject)
        {
            PointerDispatch.Execute(pointer.PressedObject, PointerEventKind.PointerUp, pointer);
            ForgetPress(pointer);
        }

        PointerDispatch.Execute(pointer.DraggedObject, PointerEventKind.Drag, pointer);
    }

    /// <summary>Sends the wheel up the hierarchy from the hit.</summary>
    protected void ProcessScroll(PointerEvent pointer)
    {
        if (pointer.IsScrolling)
        {
            PointerDispatch.ExecuteUpHierarchy(HitObject(pointer), PointerEventKind.ScrollWheel, pointer);
        }
    }

    /// <summary>
    /// Moves the hover to <paramref name="target"/>: exit goes to the objects left behind up to the common ancestor,
    /// enter to the new object and its ancestors below it.
    /// </summary>
    protected void UpdateHover(PointerEvent pointer, SceneObject? target)
    {
        var hovered = pointer.Hovered;
        if (target is null || !pointer.HoveredObject.IsAlive())
        {
            if (hovered.Count > 0)
            {
                foreach (var obj in hovered.ToArray())
                {
                    PointerDispatch.Execute(obj, PointerEventKind.PointerExit, pointer);
                }

                hovered.Clear();
            }

            pointer.HoveredObject = null;
            if (target is null)
            {
                return;
            }
        }

        if (pointer.HoveredObject == target)
        {
            return;
        }

        var common = CommonAncestor(pointer.HoveredObject, target);
        for (var t = pointer.HoveredObject?.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            PointerDispatch.Execute(t.SceneObject, PointerEventKind.PointerExit, pointer);
            hovered.Remove(t.SceneObject);
        }

        pointer.HoveredObject = target;
        var insertAt = 0;
        for (var t = target.Transform; t is not null && t.SceneObject != common; t = t.Parent)
        {
            PointerDispatch.Execute(t.SceneObject, PointerEventKind.PointerEnter, pointer);
            hovered.Insert(insertAt++, t.SceneObject);
        }
    }

    private bool ShouldBeginDrag(PointerEvent pointer)
    {
        if (!pointer.ThresholdApplies)
        {
            return true;
        }

        var threshold = (float)(EventSystem?.DragThreshold ?? PointerEventSystem.DEFAULT_DRAG_THRESHOLD);
        return (pointer.Position - pointer.PressPosition).LengthSquared() >= threshold * threshold;
    }

    /// <summary>Whether the object that would receive the press refuses it (<see cref="IPointerPressFilter"/>).</summary>
    private static bool RefusesPress(SceneObject? hit, PointerEvent pointer)
    {
        var receiver = PointerDispatch.FindReceiver(PointerEventKind.PointerDown, hit) ?? PointerDispatch.FindReceiver(PointerEventKind.Drag, hit);
        if (receiver is null)
        {
            return false;
        }

        foreach (var component in receiver.Components)
        {
            if (component is IPointerPressFilter filter && component.Enabled && !filter.AcceptsPress(pointer))
            {
                return true;
            }
        }

        return false;
    }

    private static SceneObject? HitObject(PointerEvent pointer) => pointer.CurrentHit.IsValid ? pointer.CurrentHit.Object : null;

    private static void ForgetPress(PointerEvent pointer)
    {
        if (pointer.PressedObject is not null)
        {
            pointer.LastPressedObject = pointer.PressedObject;
        }

        pointer.CanClick = false;
        pointer.PressedObject = null;
        pointer.PressedHitObject = null;
        pointer.ClickObject = null;
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
        {
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
            {
                if (ta == tb)
                {
                    return ta.SceneObject;
                }
            }
        }

        return null;
    }

    private static bool IsHolding(PointerEvent pointer) => pointer.PressedObject is not null || pointer.DraggedObject is not null;
}
