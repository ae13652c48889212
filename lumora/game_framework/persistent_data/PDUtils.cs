using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace Trov.PersistentData;

/// <summary>Puts records into a record dictionary and reads them back under the record key rule.</summary>
public static partial class PDUtils
{
    // Stands in a dictionary for a record captured into the save's buffer; told apart by reference, never by text.
    private static readonly string s_captured = new('\0', 1);

    // Set only while a save asks one component for its records on this thread, and put back as it was after.
    [ThreadStatic]
    private static PDRecordWriter? t_capture;

    [ThreadStatic]
    private static Dictionary<string, string>? t_captureTarget;

    [ThreadStatic]
    private static bool t_captureStrayed;

    /// <summary>Stores the JSON text of <paramref name="data"/> under its key, replacing an entry with that key.</summary>
    public static void AddData<T>(Dictionary<string, string> dictionary, T data, string? key = null)
        where T : class
    {
        var recordKey = GetKey<T>(key);
        if (t_capture is { } capture)
        {
            Capture(capture, dictionary, data, null, recordKey);
            return;
        }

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
        if (t_capture is { } capture)
        {
            Capture(capture, dictionary, data, write, recordKey);
            return;
        }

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

    /// <summary>
    /// The records <paramref name="component"/>'s dictionary way gives, written into <paramref name="records"/> without a
    /// text for each: while it runs, a record added to the dictionary it returns goes straight into the buffer and the
    /// dictionary keeps only its key, so the order and the record replacing a record of its key stay as the dictionary
    /// has them. A component that adds to a dictionary it does not return is asked again the plain way.
    /// </summary>
    internal static void WriteCaptured(IHasPersistentData component, PDRecordWriter records)
    {
        var outer = (t_capture, t_captureTarget, t_captureStrayed);
        (t_capture, t_captureTarget, t_captureStrayed) = (records, null, false);
        records.BeginCapture();
        Dictionary<string, string>? data;
        bool strayed;
        try
        {
            data = component.GetPersistentData();
            strayed = t_captureStrayed || (t_captureTarget is not null && !ReferenceEquals(t_captureTarget, data));
        }
        catch
        {
            records.AbandonCapture();
            throw;
        }
        finally
        {
            (t_capture, t_captureTarget, t_captureStrayed) = outer;
        }

        if (data is null)
        {
            records.AbandonCapture();
            throw new InvalidOperationException("no records returned");
        }

        if (!strayed)
        {
            records.EndCapture(data, s_captured);
            return;
        }

        records.AbandonCapture();
        var plain = component.GetPersistentData() ?? throw new InvalidOperationException("no records returned");
        foreach (var (key, value) in plain)
        {
            records.AddText(key, value);
        }
    }

    private static void Capture<T>(PDRecordWriter capture, Dictionary<string, string> dictionary, T data, Action<JsonWriter, T>? write, string recordKey)
        where T : class
    {
        if (t_captureTarget is null)
        {
            t_captureTarget = dictionary;
        }
        else if (!ReferenceEquals(t_captureTarget, dictionary))
        {
            t_captureStrayed = true;
        }

        if (capture.Capture(data, write, recordKey))
        {
            dictionary[recordKey] = s_captured;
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
