using Engine;

namespace Trov.PersistentData;

/// <summary>Raises the saved world state's events one handler at a time: a handler that throws is logged and the others still run.</summary>
internal static class PDEvents
{
    public static void Raise(Action? handlers, string name) => Each(handlers, name, handler => ((Action)handler)());

    public static void Raise<T>(Action<T>? handlers, T arg, string name) => Each(handlers, name, handler => ((Action<T>)handler)(arg));

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 arg1, T2 arg2, string name) =>
        Each(handlers, name, handler => ((Action<T1, T2>)handler)(arg1, arg2));

    private static void Each(Delegate? handlers, string name, Action<Delegate> call)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Log.Exception($"{name}: a handler failed", ex);
            }
        }
    }
}
