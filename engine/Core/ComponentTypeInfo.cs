using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which engine callbacks a component type overrides, so that only those are visited each frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
        HasFixedUpdate = Overrides(type, nameof(Component.OnFixedUpdate));
        HasPause = Overrides(type, nameof(Component.OnApplicationPause));
        HasFocus = Overrides(type, nameof(Component.OnApplicationFocus));
        HasQuit = Overrides(type, nameof(Component.OnApplicationQuit));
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
