/*
 * Decides which fields Json.NET sees when FieldJson writes or reads a record.
 * GetSerializableMembers walks the inheritance chain and filters fields through
 * IsSerializableField, then CreateProperty opens each picked field for both directions.
 * CreateObjectContract ties the IFieldJsonCallbacks methods into the same contract, so writing and
 * reading share one member list.
 */
using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Serialization;

/// <summary>
/// Maps records by their fields only: public and <see cref="SavedAttribute"/> fields, base class first, each class's in
/// declaration order. Properties, dictionaries, delegates and engine objects are left out.
/// </summary>
internal sealed class FieldJsonContractResolver : DefaultContractResolver
{
    /// <summary>
    /// DeclaredOnly makes each class yield just its own fields: a derived type does not show
    /// private base fields, and inherited public ones would be listed twice.
    /// </summary>
    private const BindingFlags FIELD_FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        // Pushed from derived to base and enumerated in reverse: for C : B : A the stack gives A,
        // B, C.
        var chain = new Stack<Type>();
        for (var t = objectType; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var members = new List<MemberInfo>();
        foreach (var type in chain)
        {
            // GetFields promises no order, so sorting by metadata token keeps declaration order
            // within the class.
            members.AddRange(type.GetFields(FIELD_FLAGS).Where(IsSerializableField).OrderBy(static f => f.MetadataToken));
        }

        return members;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);

        // Saved fields are private; the member list above already decided that they belong to the record.
        property.Readable = true;
        property.Writable = true;
        return property;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (typeof(IFieldJsonCallbacks).IsAssignableFrom(objectType))
        {
            contract.OnSerializingCallbacks.Add(static (value, _) => ((IFieldJsonCallbacks)value).OnBeforeSerialize());
            contract.OnDeserializedCallbacks.Add(static (value, _) => ((IFieldJsonCallbacks)value).OnAfterDeserialize());
        }

        return contract;
    }

    private static bool IsSerializableField(FieldInfo field)
    {
        // Readonly, const and NonSerialized fields are refused even when public or marked Saved.
        if (field.IsInitOnly || field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), inherit: false) ||
            !(field.IsPublic || field.IsDefined(typeof(SavedAttribute), inherit: true)))
        {
            return false;
        }

        var type = field.FieldType;
        return !typeof(IDictionary).IsAssignableFrom(type) && !IsGenericDictionary(type) &&
               !typeof(Delegate).IsAssignableFrom(type) && !typeof(EngineObject).IsAssignableFrom(type);
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is appended to catch a field declared
    /// directly as one of these interfaces.
    /// </summary>
    private static bool IsGenericDictionary(Type type) =>
        type.GetInterfaces().Append(type).Any(static i => i.IsGenericType &&
            (i.GetGenericTypeDefinition() == typeof(IDictionary<,>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>)));
}
