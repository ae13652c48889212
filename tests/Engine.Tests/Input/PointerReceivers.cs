/*
 * Logs each event as the object's name, a colon and a word for the event, so tests can compare one
 * joined string. Events that carry a PointerEvent go through Write, which also records the pointer
 * id; select, deselect, move, submit and cancel go to the log alone.
 */
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Receives every pointer kind except hover and writes "name:event" lines to the shared log.</summary>
public sealed class PointerReceivers : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver, IScrollWheelReceiver,
    ISelectReceiver, IDeselectReceiver, IMoveReceiver, ISubmitReceiver, ICancelReceiver
{
    public List<string> Log { get; set; } = new();

    /// <summary>The pointer id of every event this receiver got, in order.</summary>
    public List<int> PointerIds { get; } = new();

    /// <summary>
    /// Called after begin is logged; a test can change the event here, for instance its
    /// DraggedObject.
    /// </summary>
    public Action<PointerEvent>? BeginDragAction { get; set; }

    public void OnPointerDown(PointerEvent e) => Write("down", e);

    public void OnPointerUp(PointerEvent e) => Write("up", e);

    /// <summary>
    /// A second quick click logs click2; a release over the object after a drag logs
    /// click1+dragging.
    /// </summary>
    public void OnPointerClick(PointerEvent e) => Write($"click{e.Clicks}{(e.Dragging ? "+dragging" : string.Empty)}", e);

    public void OnPotentialDrag(PointerEvent e) => Write("potential", e);

    public void OnBeginDrag(PointerEvent e)
    {
        Write("begin", e);
        BeginDragAction?.Invoke(e);
    }

    public void OnDrag(PointerEvent e) => Write("drag", e);

    public void OnEndDrag(PointerEvent e) => Write("end", e);

    public void OnDrop(PointerEvent e) => Write("drop", e);

    public void OnScrollWheel(PointerEvent e) => Write("scroll", e);

    public void OnSelect(InputEvent e) => Log.Add($"{Name}:select");

    public void OnDeselect(InputEvent e) => Log.Add($"{Name}:deselect");

    public void OnMove(MoveEvent e) => Log.Add($"{Name}:move-{e.Direction}");

    public void OnSubmit(InputEvent e) => Log.Add($"{Name}:submit");

    public void OnCancel(InputEvent e) => Log.Add($"{Name}:cancel");

    private void Write(string what, PointerEvent e)
    {
        Log.Add($"{Name}:{what}");
        PointerIds.Add(e.PointerId);
    }
}
