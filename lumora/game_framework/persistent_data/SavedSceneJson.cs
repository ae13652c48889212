using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.PersistentData;

/// <summary>Reads one saved-scene record: a JSON object, or nothing with a logged error.</summary>
internal static class SavedSceneJson
{
    public static bool TryParse(string text, string source, out JObject record)
    {
        record = new JObject();
        try
        {
            // Dates stay texts, as they were saved.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is JObject parsed)
            {
                record = parsed;
                return true;
            }
        }
        catch (JsonException ex)
        {
            Log.Exception($"SavedSceneJson: Failed! {source} is not JSON", ex);
            return false;
        }

        Log.Error($"SavedSceneJson: {source} is not a JSON object; skipped");
        return false;
    }
}
