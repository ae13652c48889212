using Engine;
using Engine.Input;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.shapes;

/// <summary>Locks the pointer to its contour while pressed, as a touchable item does, and logs what it receives.</summary>
public sealed class LockingReceiver : Component, IPointerDownReceiver, IPointerUpReceiver, IDragReceiver, IPointerClickReceiver
{
    public List<string> Log { get; set; } = new();

    /// <summary>When off, the lock outlives the release and only the raycaster drops it.</summary>
    public bool UnlocksOnUp { get; set; } = true;

    public void OnPointerDown(PointerEvent e)
    {
        Log.Add($"{Name}:down");
        if (GetComponent<CShape>() is { } contour && !CShape.LockEventsToTheseShapes.Contains(contour))
        {
            CShape.LockEventsToTheseShapes.Add(contour);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        Log.Add($"{Name}:up");
        if (UnlocksOnUp)
        {
            CShape.LockEventsToTheseShapes.Remove(GetComponent<CShape>()!);
        }
    }

    public void OnDrag(PointerEvent e) => Log.Add($"{Name}:drag");

    public void OnPointerClick(PointerEvent e) => Log.Add($"{Name}:click");
}
