namespace Engine.Input;

/// <summary>
/// Delivers input events to receiver components. A receiver counts while it is enabled and its object is active;
/// destroyed targets are skipped, and an exception in a receiver is logged without stopping the others.
/// </summary>
public static class PointerDispatch
{
    // Receivers may deliver further events while they run, so each delivery takes its own list.
    private static readonly Stack<List<Component>> s_pool = new();

    /// <summary>
    /// Delivers to every receiver of <paramref name="kind"/> on <paramref name="target"/> itself, in component order.
    /// True when one took it.
    /// </summary>
    public static bool Execute(SceneObject? target, PointerEventKind kind, InputEvent e)
    {
        if (!target.IsAlive() || !target.ActiveInHierarchy)
        {
            return false;
        }

        if (!Fits(kind, e))
        {
            Log.Error($"PointerDispatch: kind[{kind}] cannot carry event[{e.GetType().Name}]", target);
            return false;
        }

        var receivers = s_pool.Count > 0 ? s_pool.Pop() : new List<Component>();
        try
        {
            var components = target.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsReceiver(components[i], kind))
                {
                    receivers.Add(components[i]);
                }
            }

            var delivered = false;
            foreach (var receiver in receivers)
            {
                // An earlier receiver may have disabled or destroyed this one.
                if (!receiver.IsActiveAndEnabled)
                {
                    continue;
                }

                delivered = true;
                try
                {
                    Deliver(receiver, kind, e);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, receiver);
                }
            }

            return delivered;
        }
        finally
        {
            receivers.Clear();
            s_pool.Push(receivers);
        }
    }

    /// <summary>Delivers to the first object from <paramref name="start"/> up its parents that has a receiver; returns that object.</summary>
    public static SceneObject? ExecuteUpHierarchy(SceneObject? start, PointerEventKind kind, InputEvent e)
    {
        var receiver = FindReceiver(kind, start);
        return receiver is not null && Execute(receiver, kind, e) ? receiver : null;
    }

    /// <summary>The first object from <paramref name="obj"/> up its parents that has a receiver of <paramref name="kind"/>; nothing is delivered.</summary>
    public static SceneObject? FindReceiver(PointerEventKind kind, SceneObject? obj)
    {
        if (!obj.IsAlive())
        {
            return null;
        }

        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (HasReceiver(t.SceneObject, kind))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>True when an enabled receiver of <paramref name="kind"/> sits on <paramref name="obj"/> and the object is active.</summary>
    public static bool HasReceiver(SceneObject? obj, PointerEventKind kind)
    {
        if (!obj.IsAlive() || !obj.ActiveInHierarchy)
        {
            return false;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (IsReceiver(components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsReceiver(Component c, PointerEventKind kind) => c.IsActiveAndEnabled && kind switch
    {
        PointerEventKind.PointerDown => c is IPointerDownReceiver,
        PointerEventKind.PointerUp => c is IPointerUpReceiver,
        PointerEventKind.PointerClick => c is IPointerClickReceiver,
        PointerEventKind.PotentialDrag => c is IPotentialDragReceiver,
        PointerEventKind.BeginDrag => c is IBeginDragReceiver,
        PointerEventKind.Drag => c is IDragReceiver,
        PointerEventKind.EndDrag => c is IEndDragReceiver,
        PointerEventKind.Drop => c is IDropReceiver,
        PointerEventKind.PointerEnter => c is IPointerEnterReceiver,
        PointerEventKind.PointerExit => c is IPointerExitReceiver,
        PointerEventKind.ScrollWheel => c is IScrollWheelReceiver,
        PointerEventKind.Select => c is ISelectReceiver,
        PointerEventKind.Deselect => c is IDeselectReceiver,
        PointerEventKind.Move => c is IMoveReceiver,
        PointerEventKind.Submit => c is ISubmitReceiver,
        PointerEventKind.Cancel => c is ICancelReceiver,
        _ => false,
    };

    private static bool Fits(PointerEventKind kind, InputEvent e) => kind switch
    {
        PointerEventKind.Select or PointerEventKind.Deselect or PointerEventKind.Submit or PointerEventKind.Cancel => true,
        PointerEventKind.Move => e is MoveEvent,
        _ => e is PointerEvent,
    };

    private static void Deliver(Component c, PointerEventKind kind, InputEvent e)
    {
        switch (kind)
        {
            case PointerEventKind.PointerDown:
                ((IPointerDownReceiver)c).OnPointerDown((PointerEvent)e);
                break;
            case PointerEventKind.PointerUp:
                ((IPointerUpReceiver)c).OnPointerUp((PointerEvent)e);
                break;
            case PointerEventKind.PointerClick:
                ((IPointerClickReceiver)c).OnPointerClick((PointerEvent)e);
                break;
            case PointerEventKind.PotentialDrag:
                ((IPotentialDragReceiver)c).OnPotentialDrag((PointerEvent)e);
                break;
            case PointerEventKind.BeginDrag:
                ((IBeginDragReceiver)c).OnBeginDrag((PointerEvent)e);
                break;
            case PointerEventKind.Drag:
                ((IDragReceiver)c).OnDrag((PointerEvent)e);
                break;
            case PointerEventKind.EndDrag:
                ((IEndDragReceiver)c).OnEndDrag((PointerEvent)e);
                break;
            case PointerEventKind.Drop:
                ((IDropReceiver)c).OnDrop((PointerEvent)e);
                break;
            case PointerEventKind.PointerEnter:
                ((IPointerEnterReceiver)c).OnPointerEnter((PointerEvent)e);
                break;
            case PointerEventKind.PointerExit:
                ((IPointerExitReceiver)c).OnPointerExit((PointerEvent)e);
                break;
            case PointerEventKind.ScrollWheel:
                ((IScrollWheelReceiver)c).OnScrollWheel((PointerEvent)e);
                break;
            case PointerEventKind.Select:
                ((ISelectReceiver)c).OnSelect(e);
                break;
            case PointerEventKind.Deselect:
                ((IDeselectReceiver)c).OnDeselect(e);
                break;
            case PointerEventKind.Move:
                ((IMoveReceiver)c).OnMove((MoveEvent)e);
                break;
            case PointerEventKind.Submit:
                ((ISubmitReceiver)c).OnSubmit(e);
                break;
            case PointerEventKind.Cancel:
                ((ICancelReceiver)c).OnCancel(e);
                break;
        }
    }
}
