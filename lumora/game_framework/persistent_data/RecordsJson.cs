using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>One component's record dictionary as JSON text, as bulk files and snapshots keep it: record key to record text.</summary>
internal static class RecordsJson
{
    /// <summary>The text of an empty record dictionary: a component that gave nothing still keeps its place in the list.</summary>
    public const string EMPTY = "{}";

    public static string Write(IReadOnlyDictionary<string, string> records)
    {
        var json = new JObject();
        foreach (var (key, value) in records)
        {
            json[key] = value;
        }

        return json.ToString(Formatting.None);
    }

    /// <summary>The record dictionary of a JSON object text; false with the reason for anything else.</summary>
    public static bool TryRead(string? text, string context, out Dictionary<string, string> records, out string failure)
    {
        records = new Dictionary<string, string>(StringComparer.Ordinal);
        failure = string.Empty;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text ?? string.Empty)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is JObject json && !reader.Read())
            {
                records = FromObject(context, json);
                return true;
            }

            failure = "the text is not one JSON object";
        }
        catch (JsonException ex)
        {
            failure = ex.Message;
        }

        return false;
    }

    /// <summary>The text members of a record object; any other value is logged and left out.</summary>
    public static Dictionary<string, string> FromObject(string context, JObject recordsObject, List<string>? dropped = null)
    {
        var records = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in recordsObject.Properties())
        {
            if (property.Value.Type == JTokenType.String)
            {
                records[property.Name] = property.Value.Value<string>() ?? string.Empty;
            }
            else
            {
                Log.Error($"dataString is not a string! {context} key[{property.Name}]");
                dropped?.Add($"{context} key[{property.Name}]");
            }
        }

        return records;
    }
}
