/*
 * Converts engine colours to and from JSON by way of a YelvColor record, so that record alone sets
 * the JSON shape.
 */
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Json;

/// <summary>Writes and reads engine colours exactly as <see cref="YelvColor"/>.</summary>
public sealed class YelvColorJsonConverter : JsonConverter<Color>
{
    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new YelvColor { r = value.R, g = value.G, b = value.B, a = value.A });

    public override Color ReadJson(JsonReader reader, System.Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Loading the whole value first moves the reader past it, so the fallback return for a
        // non-object leaves the rest of the document readable.
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null)
        {
            throw new JsonSerializationException($"YelvColorJsonConverter: null in place of a colour at path[{token.Path}]");
        }

        // An array or a bare string is logged and becomes transparent black, whereas null has
        // already thrown.
        if (token is not JObject json)
        {
            Log.Error($"YelvColorJsonConverter.ReadJson: value is not a JSON object! ({token.GetType().FullName})");
            return new Color(0f, 0f, 0f, 0f);
        }

        var record = json.ToObject<YelvColor>(serializer);
        return record is null ? new Color(0f, 0f, 0f, 0f) : new Color(record.r, record.g, record.b, record.a);
    }
}
