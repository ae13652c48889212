namespace Engine.Resources;

/// <summary>
/// The allow-list of classes that data may name in its "type" field, per base class. Data never names a CLR type:
/// only names registered here can be created, so a data file cannot make the game build anything else.
/// </summary>
public static class DataTypeRegistry
{
    public const string TYPE_FIELD = "type";

    private static readonly object s_gate = new();
    private static readonly Dictionary<(Type Base, string Name), Type> s_typesByName = new();
    private static readonly Dictionary<(Type Base, Type Derived), string> s_namesByType = new();

    /// <summary>
    /// Allows <typeparamref name="TDerived"/> under the data name <paramref name="name"/> where a <typeparamref name="TBase"/>
    /// is read. False, logged, when the name is empty or already taken by another type.
    /// </summary>
    public static bool Register<TBase, TDerived>(string name)
        where TBase : class
        where TDerived : class, TBase, new()
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error($"DataTypeRegistry: empty name for type<{typeof(TDerived).FullName}>");
            return false;
        }

        lock (s_gate)
        {
            if (s_typesByName.TryGetValue((typeof(TBase), name), out var existing) && existing != typeof(TDerived))
            {
                Log.Error($"DataTypeRegistry: name[{name}] of base<{typeof(TBase).FullName}> already means type<{existing.FullName}>");
                return false;
            }

            s_typesByName[(typeof(TBase), name)] = typeof(TDerived);
            s_namesByType.TryAdd((typeof(TBase), typeof(TDerived)), name);
            return true;
        }
    }

    public static bool TryResolve(Type baseType, string name, out Type type)
    {
        lock (s_gate)
        {
            return s_typesByName.TryGetValue((baseType, name), out type!);
        }
    }

    /// <summary>The name written for <paramref name="type"/> (its first registered name under <paramref name="baseType"/>).</summary>
    public static bool TryGetName(Type baseType, Type type, out string name)
    {
        lock (s_gate)
        {
            return s_namesByType.TryGetValue((baseType, type), out name!);
        }
    }
}
