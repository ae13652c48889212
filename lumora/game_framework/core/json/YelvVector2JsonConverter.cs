/*
 * Converts engine 2-D vectors to and from JSON through YelvVector2, whose public x and y fields
 * become the JSON members.
 */
using System.Numerics;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Trov.Json;

/// <summary>Writes and reads engine 2-D vectors exactly as <see cref="YelvVector2"/>.</summary>
public sealed class YelvVector2JsonConverter : JsonConverter<Vector2>
{
    /// <summary>
    /// The wrapper is a different type from Vector2, so passing it to the same serializer does not
    /// re-enter this converter.
    /// </summary>
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
        serializer.Serialize(writer, new YelvVector2(value));

    public override Vector2 ReadJson(JsonReader reader, System.Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token.Type == JTokenType.Null)
        {
            throw new JsonSerializationException($"YelvVector2JsonConverter: null in place of a vector at path[{token.Path}]");
        }

        if (token is not JObject json)
        {
            Log.Error($"YelvVector2JsonConverter.ReadJson: value is not a JSON object! ({token.GetType().FullName})");
            return Vector2.Zero;
        }

        // A field missing from the JSON keeps its default, so {"x":3} gives (3, 0).
        return json.ToObject<YelvVector2>(serializer)?.GetVector2() ?? Vector2.Zero;
    }
}
