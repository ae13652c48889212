using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a component's state: its public instance fields and its <see cref="SavedAttribute"/> fields (not readonly,
/// not <see cref="NonSerializedAttribute"/>), declared on its class and bases below <see cref="Component"/>.
/// Value types are copied, arrays and <see cref="List{T}"/> get a new container with the same items, and any other
/// reference is shared. Instantiating also points references into the copied tree at their copies.
/// </summary>
public static class ComponentCopier
{
    private const BindingFlags FIELD_FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fieldsByType = new();

    /// <summary>
    /// Copies the fields the two components' classes share (one must be of the other's class). False, logged, when
    /// either is missing or their classes are unrelated.
    /// </summary>
    public static bool CopyFields(Component from, Component to)
    {
        if (!from.IsAlive() || !to.IsAlive())
        {
            Log.Error("CopyFields: a component is missing");
            return false;
        }

        var fromType = from.GetType();
        var toType = to.GetType();
        if (!fromType.IsAssignableFrom(toType) && !toType.IsAssignableFrom(fromType))
        {
            Log.Error($"CopyFields: type<{fromType.FullName}> and type<{toType.FullName}> share no fields", to);
            return false;
        }

        CopyFields(from, to, toType.IsAssignableFrom(fromType) ? toType : fromType, null);
        return true;
    }

    /// <summary>Copies the fields of <paramref name="type"/>, mapping references through <paramref name="remap"/> when given.</summary>
    internal static void CopyFields(Component from, Component to, Type type, IReadOnlyDictionary<object, object>? remap)
    {
        foreach (var field in FieldsOf(type))
        {
            field.SetValue(to, CopyValue(field.GetValue(from), remap));
        }
    }

    internal static IReadOnlyList<FieldInfo> FieldsOf(Type type) => s_fieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(EngineObject); current = current.BaseType)
        {
            foreach (var field in current.GetFields(FIELD_FLAGS))
            {
                if (!field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(NonSerializedAttribute), inherit: false) &&
                    (field.IsPublic || field.IsDefined(typeof(SavedAttribute), inherit: true)))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });

    private static object? CopyValue(object? value, IReadOnlyDictionary<object, object>? remap)
    {
        switch (value)
        {
            case null:
                return null;
            case Array { Rank: 1 } array:
                var arrayCopy = (Array)array.Clone();
                if (remap is not null && !array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(Remap(arrayCopy.GetValue(i), remap), i);
                    }
                }

                return arrayCopy;
            case IList list when value.GetType() is { IsGenericType: true } listType && listType.GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(listType, list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, remap));
                }

                return listCopy;
            default:
                return Remap(value, remap);
        }
    }

    private static object? Remap(object? value, IReadOnlyDictionary<object, object>? remap) =>
        value is not null && remap is not null && remap.TryGetValue(value, out var copy) ? copy : value;
}
