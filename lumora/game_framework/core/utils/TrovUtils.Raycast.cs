using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>
    /// Whether a touch at the node's screen point would reach the node's own object first, so that the back key acts on
    /// a button only while it is visible and nothing covers it. False without an event system.
    /// </summary>
    public static bool IsObjectRaycastNotBlocked(Transform? transform)
    {
        var system = PointerEventSystem.Current;
        if (system is null || transform is null || !transform.SceneObject.IsAlive())
        {
            return false;
        }

        if (!TryGetScreenPoint(transform, out var screen))
        {
            return false;
        }

        using var hits = ListPool<PointerHit>.Rent();
        system.HitsAt(new PointerEvent(system) { Position = screen }, hits);
        return hits.List.Count > 0 && hits.List[0].Object == transform.SceneObject;
    }

    /// <summary>UI on an overlay canvas lives in screen pixels; anything else is seen through its canvas's or the main camera.</summary>
    private static bool TryGetScreenPoint(Transform transform, out System.Numerics.Vector2 screen)
    {
        var world = transform.Position;
        var canvas = transform.SceneObject.GetComponentInParent<UiCanvas>();
        if (canvas is not null)
        {
            while (!canvas.IsRoot && canvas.Transform.Parent?.SceneObject.GetComponentInParent<UiCanvas>() is { } parent)
            {
                canvas = parent;
            }

            screen = UiRect.WorldToScreenPoint(canvas.EventCamera, world);
            return true;
        }

        var camera = Camera.Main;
        screen = camera is null ? default : camera.WorldToScreenPoint(world);
        return camera is not null;
    }
}
