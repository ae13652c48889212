using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which engine callbacks a component type overrides, so that only those are visited each frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();
    private static readonly Type[] s_boolParameter = { typeof(bool) };

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "OnUpdate", Type.EmptyTypes);
        HasLateUpdate = Overrides(type, "OnLateUpdate", Type.EmptyTypes);
        HasFixedUpdate = Overrides(type, "OnFixedUpdate", Type.EmptyTypes);
        HasPause = Overrides(type, "OnApplicationPause", s_boolParameter);
        HasFocus = Overrides(type, "OnApplicationFocus", s_boolParameter);
        HasQuit = Overrides(type, "OnApplicationQuit", Type.EmptyTypes);
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasPause { get; }

    public bool HasFocus { get; }

    public bool HasQuit { get; }

    public bool HasAppCallbacks => HasPause || HasFocus || HasQuit;

    public static ComponentTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    // By signature, so that a component's own overload of a callback's name does not make the lookup ambiguous.
    private static bool Overrides(Type type, string method, Type[] parameters)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
