using System.Reflection;
using Engine;

namespace Trov;

/// <summary>
/// An ordered, failure-tolerant event: handlers in an explicit list, called over a copy of it, each in its own guard,
/// so that one failing handler is logged and the others still run. The list can be reordered by a key and, for shared
/// play, by the handlers' places in the scene hierarchy, the same on every device.
/// </summary>
public sealed class SafeAction<T>
    where T : Delegate
{
    public const string INVOKE_ERROR = "SafeAction<T>.Invoke: actions error!";

    private List<T?> _items = new();

    /// <summary>The live list, in subscription order; callers may read or clear it.</summary>
    public List<T?> Items => _items;

    /// <summary>Appends the handler (duplicates and null included); the event keeps its identity.</summary>
    public static SafeAction<T> operator +(SafeAction<T> action, T? handler)
    {
        action._items.Add(handler);
        return action;
    }

    /// <summary>Removes the first entry equal to the handler (same target and method), if any.</summary>
    public static SafeAction<T> operator -(SafeAction<T> action, T? handler)
    {
        action._items.Remove(handler);
        return action;
    }

    /// <summary>Calls every handler with <paramref name="args"/> in list order; subscriptions made meanwhile count next time.</summary>
    public void Invoke(params object?[] args) => InvokeInternal(new List<T?>(_items), args);

    /// <summary>Calls every handler in ascending key order; equal keys keep the list order.</summary>
    public void InvokeSortedBy(Func<T?, int>? sortByFunction, params object?[] args)
    {
        if (sortByFunction is null)
        {
            Invoke(args);
            return;
        }

        // OrderBy is a stable sort.
        InvokeInternal(_items.OrderBy(sortByFunction).ToList(), args);
    }

    public void InvokeInternal(List<T?> items, object?[] args)
    {
        foreach (var item in items)
        {
            try
            {
                Call(item, args);
            }
            catch (Exception ex)
            {
                Log.Exception(new InvalidOperationException(INVOKE_ERROR, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex));
            }
        }
    }

    /// <summary>Orders the handlers by their places in the scene hierarchy, so that every device calls them alike.</summary>
    public void Multiplayer_SortBeforeLoadData() =>
        _items = _items.OrderBy(Multiplayer_FunctionForSort, StringComparer.Ordinal).ToList();

    /// <summary>
    /// The sibling indices from the handler's component up to its root, leaf first, joined by "_" (2_0 for the third
    /// child of the first root); the empty text for handlers on anything else.
    /// </summary>
    public static string Multiplayer_FunctionForSort(T? handler)
    {
        if (handler?.Target is not Component component || !component.IsAlive() || !component.SceneObject.IsAlive())
        {
            return string.Empty;
        }

        var indices = new List<int>();
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            indices.Add(t.GetSiblingIndex());
        }

        return string.Join('_', indices);
    }

    private static void Call(T? handler, object?[] args)
    {
        switch (handler)
        {
            case null:
                throw new ArgumentNullException(nameof(handler), "An empty handler stands in the list.");
            case Action action when args.Length == 0:
                action();
                break;
            default:
                handler.DynamicInvoke(args);
                break;
        }
    }
}
