using System.Globalization;
using System.Text;
using Engine;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov.Json;

namespace Trov;

/// <summary>
/// The framework's one door to JSON: one shared configuration (nulls left out, engine vectors and colours as plain
/// records, no type names ever, unknown members skipped, reference loops refused) and operations that never throw:
/// each failure is a logged error and a false result.
/// </summary>
public static class TrovJson
{
    private static readonly JsonSerializerSettings s_jsonSerializerSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = { new YelvVector2JsonConverter(), new YelvColorJsonConverter() },
        TypeNameHandling = TypeNameHandling.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Formatting = Formatting.None,
    };

    private const int INITIAL_BUILDER_CHARS = 256;
    private const int MAX_KEPT_BUILDER_CHARS = 64 * 1024;

    [ThreadStatic]
    private static StringBuilder? t_builder;

    // One serializer for every call: making one per record cost more than reading the record.
    private static readonly JsonSerializer s_serializer = JsonSerializer.Create(s_jsonSerializerSettings);

    /// <summary>The shared settings; read them, never change them.</summary>
    public static JsonSerializerSettings GetJsonSerializerSettings() => s_jsonSerializerSettings;

    /// <summary>The value as one line of JSON; false with a null text for null, with the empty text when it cannot be written.</summary>
    public static bool TrySerialize(object? value, out string? serializedString)
    {
        if (value is null)
        {
            Log.Error("TrovJson.TrySerialize: value is null!");
            serializedString = null;
            return false;
        }

        // A save serializes one record per saved thing: the text is built in a kept builder, taken out of its slot
        // while in use so a converter serializing within a record gets one of its own.
        var builder = t_builder ?? new StringBuilder(INITIAL_BUILDER_CHARS);
        t_builder = null;
        try
        {
            builder.Clear();
            using var writer = new StringWriter(builder, CultureInfo.InvariantCulture);
            s_serializer.Serialize(writer, value);
            serializedString = builder.ToString();
            return serializedString.Length > 0;
        }
        catch (Exception ex)
        {
            Log.Error($"TrovJson.TrySerialize: Error! exception:{ex}");
            serializedString = string.Empty;
            return false;
        }
        finally
        {
            if (builder.Capacity <= MAX_KEPT_BUILDER_CHARS)
            {
                t_builder = builder;
            }
        }
    }

    /// <summary>Writes the value's JSON into <paramref name="writer"/> with the shared configuration; throws as the serializer does.</summary>
    internal static void Serialize(JsonWriter writer, object value) => s_serializer.Serialize(writer, value);

    /// <summary>Writes the value's JSON to a file of the data folder, whole or not at all.</summary>
    public static bool TrySerializeToFile(string fileName, object? value)
    {
        if (!TrySerialize(value, out var text))
        {
            return false;
        }

        var path = DataFolder.Combine(fileName);
        return path is not null && AtomicFile.WriteAllText(path, text!);
    }

    /// <summary>The value read from JSON; false with the type's default when the text is empty, malformed or holds null.</summary>
    public static bool TryDeserialize<T>(string? dataString, out T? value)
    {
        value = default;
        if (string.IsNullOrEmpty(dataString))
        {
            Log.Error("TrovJson.TryDeserialize: dataStirng is null or empty!");
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(dataString));
            value = s_serializer.Deserialize<T>(reader);
            return value is not null;
        }
        catch (Exception ex)
        {
            Log.Error($"TrovJson.TryDeserialize: Error! exception:{ex}");
            value = default;
            return false;
        }
    }

    /// <summary>The value read from a text file of the data folder; a missing or empty file is a quiet false.</summary>
    public static bool TryDeserializeFromTextFile<T>(string? fileName, out T? loadedObject)
    {
        loadedObject = default;
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error($"TryDeserializeFromTextFile<{typeof(T).FullName}>: fileName is null or empty!");
            return false;
        }

        var path = DataFolder.Combine(fileName);
        if (path is null || !File.Exists(path) || !AtomicFile.TryReadAllText(path, out var text) || string.IsNullOrEmpty(text))
        {
            return false;
        }

        return TryDeserialize(text, out loadedObject);
    }

    /// <summary>
    /// Turns a loosely typed value out of JSON (a token, a number, a text) into a <typeparamref name="T"/>: as it is, by
    /// plain token conversion, as an enumeration from an integral number, or by the general value conversion.
    /// </summary>
    public static bool TryGetInstanceOfType<T>(object? obj, out T? result, bool logErrorOnFailure = true)
    {
        result = default;
        if (obj is T typed)
        {
            result = typed;
            return true;
        }

        Exception? failure = null;
        try
        {
            if (TryConvert(obj, out result))
            {
                return true;
            }
        }
        catch (Exception ex)
        {
            failure = ex;
        }

        if (logErrorOnFailure)
        {
            var message = $"Failed to get value of type[{typeof(T).FullName}] form object[{obj}]";
            if (obj is not null)
            {
                message += $" type[{obj.GetType().FullName}]";
            }

            if (failure is not null)
            {
                message += $" Exceptoin: {failure}";
            }

            Log.Error(message);
        }

        result = default;
        return false;
    }

    private static bool TryConvert<T>(object? obj, out T? result)
    {
        result = default;
        var target = typeof(T);
        if (obj is JToken token)
        {
            // The plain conversion: the shared settings and converters do not apply, and type names are never read.
            result = token.ToObject<T>(JsonSerializer.Create());
            return true;
        }

        if (target.IsEnum)
        {
            if (obj is sbyte or byte or short or ushort or int or uint or long or ulong)
            {
                result = (T)Enum.ToObject(target, obj);
                return true;
            }

            return false;
        }

        if (obj is null)
        {
            return !target.IsValueType || Nullable.GetUnderlyingType(target) is not null;
        }

        var conversionType = Nullable.GetUnderlyingType(target) ?? target;
        result = (T)Convert.ChangeType(obj, conversionType, CultureInfo.InvariantCulture);
        return true;
    }
}
