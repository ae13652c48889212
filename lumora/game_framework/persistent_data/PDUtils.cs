using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>Puts records into a record dictionary and reads them back under the record key rule.</summary>
public static partial class PDUtils
{
    /// <summary>Stores the JSON text of <paramref name="data"/> under its key, replacing an entry with that key.</summary>
    public static void AddData<T>(Dictionary<string, string> dictionary, T data, string? key = null)
        where T : class
    {
        var recordKey = GetKey<T>(key);
        if (TrovJson.TrySerialize(data, out var json) && json is not null)
        {
            dictionary[recordKey] = json;
        }
    }

    /// <summary>
    /// Stores <paramref name="data"/> as <paramref name="write"/> writes it, which must be the text the shared serializer
    /// gives: records a save makes for every person and item are written by hand, without the serializer's reflection.
    /// </summary>
    public static void AddData<T>(Dictionary<string, string> dictionary, T data, Action<JsonWriter, T> write, string? key = null)
        where T : class
    {
        var recordKey = GetKey<T>(key);
        try
        {
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            using (var json = new JsonTextWriter(text) { Formatting = Formatting.None })
            {
                write(json, data);
            }

            dictionary[recordKey] = text.ToString();
        }
        catch (Exception ex)
        {
            Log.Error($"PDUtils.AddData: record[{recordKey}] could not be written: {ex.Message}");
        }
    }

    /// <summary>A string member as the shared serializer writes it: left out when null.</summary>
    internal static void WriteUnlessNull(JsonWriter writer, string name, string? value)
    {
        if (value is not null)
        {
            writer.WritePropertyName(name);
            writer.WriteValue(value);
        }
    }

    /// <summary>Reads the record stored under its key; every problem is one logged error and false.</summary>
    public static bool TryGetData<T>(IReadOnlyDictionary<string, string>? dictionary, out T? data, bool logError = true, string? key = null)
        where T : class =>
        TryGetDataInternal(GetKey<T>(key), dictionary, out data, logError);

    public static bool TryGetDataInternal<T>(string? key, IReadOnlyDictionary<string, string>? dictionary, out T? data, bool logError)
        where T : class
    {
        data = null;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error($"key is null or empty! type[{RecordType<T>.FullName}]");
            return false;
        }

        if (dictionary is null || !dictionary.TryGetValue(key, out var dataString))
        {
            if (logError)
            {
                Log.Error($"No base data found! type[{RecordType<T>.FullName}] key[{key}]");
            }

            return false;
        }

        if (string.IsNullOrEmpty(dataString))
        {
            Log.Error($"dataString is null or empty! type[{RecordType<T>.FullName}] key[{key}]");
            return false;
        }

        if (PDRecordReaders.TryRead<T>(dataString, out var quick))
        {
            data = quick;
            return true;
        }

        if (TrovJson.TryDeserialize<T>(dataString, out var parsed) && parsed is not null)
        {
            data = parsed;
            return true;
        }

        Log.Error($"Failed to get data! type[{RecordType<T>.FullName}] key[{key}]");
        return false;
    }

    /// <summary>The override key when it has text, else the record class's simple name.</summary>
    public static string GetKey<T>(string? key) => string.IsNullOrWhiteSpace(key) ? RecordType<T>.Name : key;

    // Taken once per record class: a level reads thousands of records of a few classes.
    private static class RecordType<T>
    {
        public static readonly string Name = typeof(T).Name;
        public static readonly string? FullName = typeof(T).FullName;
    }
}
