using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which engine callbacks a component type overrides, so that only those are visited each frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, "OnUpdate");
        HasLateUpdate = Overrides(type, "OnLateUpdate");
        HasFixedUpdate = Overrides(type, "OnFixedUpdate");
        HasPause = Overrides(type, "OnApplicationPause");
        HasFocus = Overrides(type, "OnApplicationFocus");
        HasQuit = Overrides(type, "OnApplicationQuit");
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasPause { get; }

    public bool HasFocus { get; }

    public bool HasQuit { get; }

    public bool HasAppCallbacks => HasPause || HasFocus || HasQuit;

    public static ComponentTypeInfo Of(Type type) => s_cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
