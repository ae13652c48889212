using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>Reads saved-scene data: exactly one JSON object, dates kept as the texts they were saved as.</summary>
internal static class SavedSceneJson
{
    /// <summary>False, quietly, for anything but one whole JSON object; the callers say what failed.</summary>
    public static bool TryParseObject(string? text, out JObject data) => TryParseObject(text, out data, out _);

    /// <summary>The same, with what the parser found wrong and where (line and position) in <paramref name="failure"/>.</summary>
    public static bool TryParseObject(string? text, out JObject data, out string failure)
    {
        data = new JObject();
        failure = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            failure = "the text is empty";
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            // Anything after the object means the text is not one whole object.
            if (token is not JObject parsed)
            {
                failure = $"the text is a JSON {token.Type}, not an object";
                return false;
            }

            if (reader.Read())
            {
                failure = $"text follows the object at line {reader.LineNumber}, position {reader.LinePosition}";
                return false;
            }

            data = parsed;
            return true;
        }
        catch (JsonReaderException ex)
        {
            failure = ex.Message;
        }
        catch (JsonException ex)
        {
            failure = ex.Message;
        }

        return false;
    }
}
