using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Resources;

/// <summary>
/// Reads a <typeparamref name="TBase"/> whose concrete class is named by the object's "type" field, creating only
/// classes allowed in <see cref="DataTypeRegistry"/>. An unknown name is logged and the item skipped, as is a null:
/// dropped from its list, or its field left at its default. The skipping needs the settings of
/// <see cref="DataAssetLoader.CreateSettings"/>; other settings see an exception instead. Put it on the base class:
/// <c>[JsonConverter(typeof(AllowListedTypeConverter&lt;Shape&gt;))]</c>.
/// </summary>
public sealed class AllowListedTypeConverter<TBase> : JsonConverter
    where TBase : class
{
    public override bool CanConvert(Type objectType) => typeof(TBase).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            throw new SkippedDataItemException($"null item at path[{reader.Path}]");
        }

        var path = reader.Path;
        if (reader.TokenType != JsonToken.StartObject)
        {
            JToken.Load(reader);
            throw Skip($"DataAsset: expected an object for base<{typeof(TBase).FullName}> at path[{path}]");
        }

        var data = JObject.Load(reader);
        var type = ResolveType(data[DataTypeRegistry.TYPE_FIELD], objectType, path);
        data.Remove(DataTypeRegistry.TYPE_FIELD);
        if (serializer.ContractResolver.ResolveContract(type) is not JsonObjectContract { DefaultCreator: not null } contract)
        {
            throw Skip($"DataAsset: type<{type.FullName}> at path[{path}] cannot be created");
        }

        var instance = contract.DefaultCreator!();
        using var itemReader = data.CreateReader();
        serializer.Populate(itemReader, instance);
        return instance;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        var type = value.GetType();
        if (!DataTypeRegistry.TryGetName(typeof(TBase), type, out var name) ||
            serializer.ContractResolver.ResolveContract(type) is not JsonObjectContract contract)
        {
            Log.Error($"DataAsset: type<{type.FullName}> is not registered under base<{typeof(TBase).FullName}>; written as null");
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        writer.WritePropertyName(DataTypeRegistry.TYPE_FIELD);
        writer.WriteValue(name);
        foreach (var property in contract.Properties)
        {
            // Written by hand: serializing the object itself would come back to this converter.
            if (property.Ignored || !property.Readable || property.PropertyName is null ||
                string.Equals(property.PropertyName, DataTypeRegistry.TYPE_FIELD, StringComparison.OrdinalIgnoreCase) ||
                property.ShouldSerialize?.Invoke(value) == false)
            {
                continue;
            }

            var propertyValue = property.ValueProvider!.GetValue(value);
            if (propertyValue is null && (property.NullValueHandling ?? serializer.NullValueHandling) == NullValueHandling.Ignore)
            {
                continue;
            }

            writer.WritePropertyName(property.PropertyName);
            if (property.Converter is { CanWrite: true } converter)
            {
                converter.WriteJson(writer, propertyValue, serializer);
            }
            else
            {
                serializer.Serialize(writer, propertyValue);
            }
        }

        writer.WriteEndObject();
    }

    private static Type ResolveType(JToken? typeField, Type objectType, string path)
    {
        if (typeField is null)
        {
            // Without a name only the declared type itself can be meant; it comes from code, not from the data.
            if (!objectType.IsAbstract && !objectType.IsInterface)
            {
                return objectType;
            }

            throw Skip($"DataAsset: no \"{DataTypeRegistry.TYPE_FIELD}\" field for base<{typeof(TBase).FullName}> at path[{path}]; skipped");
        }

        if (typeField.Type != JTokenType.String)
        {
            throw Skip($"DataAsset: the \"{DataTypeRegistry.TYPE_FIELD}\" field at path[{path}] is not a name; skipped");
        }

        var name = (string)typeField!;
        if (!DataTypeRegistry.TryResolve(typeof(TBase), name, out var type))
        {
            throw Skip($"DataAsset: unknown type[{name}] for base<{typeof(TBase).FullName}> at path[{path}]; skipped");
        }

        if (!objectType.IsAssignableFrom(type))
        {
            throw Skip($"DataAsset: type[{name}] at path[{path}] is not a {objectType.Name}; skipped");
        }

        return type;
    }

    private static SkippedDataItemException Skip(string message)
    {
        Log.Error(message);
        return new SkippedDataItemException(message);
    }
}
