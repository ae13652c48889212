using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>Reads saved-scene data: exactly one JSON object, dates kept as the texts they were saved as.</summary>
internal static class SavedSceneJson
{
    /// <summary>False, quietly, for anything but one whole JSON object; the callers say what failed.</summary>
    public static bool TryParseObject(string? text, out JObject data)
    {
        data = new JObject();
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            // Anything after the object means the text is not one whole object.
            if (token is JObject parsed && !reader.Read())
            {
                data = parsed;
                return true;
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }
}
