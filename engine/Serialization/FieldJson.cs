using System.Globalization;
using Newtonsoft.Json;

namespace Engine.Serialization;

/// <summary>
/// The engine's field serializer for plain records: public and <see cref="SavedAttribute"/> fields in declaration
/// order (base class first), engine vectors and colours as {"x","y"} and {"r","g","b","a"}, enumerations as numbers, no dictionaries and never type names. Records that implement
/// <see cref="IFieldJsonCallbacks"/> hear before they are written and after they are read. Nothing throws.
/// Failure texts name the type and the place in the text, never the values: the text may be a credential-bearing record.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = new FieldJsonContractResolver(),
        Converters = { new FieldValueJsonConverter() },
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        Culture = CultureInfo.InvariantCulture,
        MaxDepth = 64,
    };

    /// <summary>The JSON object of the record's fields; "" for null and, logged, when writing fails.</summary>
    public static string ToJson(object? value)
    {
        if (value is null)
        {
            return string.Empty;
        }

        if (TryToJson(value, out var json, out var error))
        {
            return json;
        }

        Log.Error($"FieldJson.ToJson<{value.GetType().FullName}>: Failed! {DescribeFailure(error!)}");
        return string.Empty;
    }

    /// <summary>As <see cref="ToJson"/> without logging: false with the failure in <paramref name="error"/>.</summary>
    internal static bool TryToJson(object value, out string json, out Exception? error)
    {
        error = null;
        try
        {
            using var writer = new StringWriter(CultureInfo.InvariantCulture);
            JsonSerializer.Create(s_settings).Serialize(writer, value);
            json = writer.ToString();
            return true;
        }
        catch (Exception ex)
        {
            json = string.Empty;
            error = ex;
            return false;
        }
    }

    /// <summary>A new record filled from the JSON object's members by name; default, logged, when the text does not map.</summary>
    public static T? FromJson<T>(string? json)
    {
        if (TryFromJson<T>(json, out var value, out var error) || error is null)
        {
            return value;
        }

        Log.Error($"FieldJson.FromJson<{typeof(T).FullName}>: Failed! length[{json?.Length ?? 0}] {DescribeFailure(error)}");
        return default;
    }

    /// <summary>
    /// Maps the text onto a new record without logging: false with the failure in <paramref name="error"/>, or false with
    /// no error when the text is empty or maps to nothing (the JSON null).
    /// </summary>
    public static bool TryFromJson<T>(string? json, out T? value, out Exception? error)
    {
        value = default;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            return false;
        }

        try
        {
            value = (T?)Read(json, typeof(T));
            return value is not null;
        }
        catch (Exception ex)
        {
            value = default;
            error = ex;
            return false;
        }
    }

    /// <summary>As <see cref="TryFromJson{T}"/> for a type known at run time, without the failure.</summary>
    internal static bool TryFromJson(string json, Type type, out object? value)
    {
        try
        {
            value = Read(json, type);
            return value is not null;
        }
        catch (Exception)
        {
            value = null;
            return false;
        }
    }

    // The one read both ways go through, so a type read ahead fills the same caches a record's read uses.
    private static object? Read(string json, Type type)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        var value = JsonSerializer.Create(s_settings).Deserialize(reader, type);
        EnsureEnd(reader);
        return value;
    }

    /// <summary>Fills the members that the JSON object names into an existing record; false, logged, when it does not map.</summary>
    public static bool FromJsonOverwrite(string? json, object target)
    {
        if (target is null || string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"FieldJson.FromJsonOverwrite: {(target is null ? "target is null" : "json is null or empty")}!");
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            JsonSerializer.Create(s_settings).Populate(reader, target);
            EnsureEnd(reader);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"FieldJson.FromJsonOverwrite<{target.GetType().FullName}>: Failed! length[{json.Length}] {DescribeFailure(ex)}");
            return false;
        }
    }

    private static void EnsureEnd(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException($"Text after the value at line[{reader.LineNumber}] position[{reader.LinePosition}].");
            }
        }
    }

    /// <summary>What went wrong and where in the text, without quoting it.</summary>
    public static string DescribeFailure(Exception error) => error switch
    {
        JsonReaderException r => $"{r.GetType().Name} at path[{r.Path}] line[{r.LineNumber}] position[{r.LinePosition}]",
        JsonSerializationException s => $"{s.GetType().Name} at path[{s.Path}] line[{s.LineNumber}] position[{s.LinePosition}]",
        _ => error.GetType().Name,
    };
}
