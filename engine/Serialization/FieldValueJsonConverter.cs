/*
 * Gives FieldJson a lower-case JSON shape for six value types, in place of the field mapping its
 * contract resolver would apply. CanConvert picks the types, and WriteJson and ReadJson branch
 * over the same six, so a new type has to be added in all three. Reading loads the whole value
 * first, so members may come in any order and unknown ones are ignored.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Serialization;

/// <summary>
/// Engine value types as field records write them: vectors and rotations as {"x","y"[,"z"[,"w"]]}, colours as
/// {"r","g","b","a"}, 32-bit colours with byte channels. Missing members read as 0; a non-object is refused.
/// </summary>
public sealed class FieldValueJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(Vector2) || objectType == typeof(Vector3) || objectType == typeof(Vector4) ||
        objectType == typeof(Quaternion) || objectType == typeof(Color) || objectType == typeof(Color32);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case Vector2 v:
                Write(writer, "x", v.X);
                Write(writer, "y", v.Y);
                break;
            case Vector3 v:
                Write(writer, "x", v.X);
                Write(writer, "y", v.Y);
                Write(writer, "z", v.Z);
                break;
            case Vector4 v:
                Write(writer, "x", v.X);
                Write(writer, "y", v.Y);
                Write(writer, "z", v.Z);
                Write(writer, "w", v.W);
                break;
            case Quaternion q:
                Write(writer, "x", q.X);
                Write(writer, "y", q.Y);
                Write(writer, "z", q.Z);
                Write(writer, "w", q.W);
                break;
            case Color c:
                Write(writer, "r", c.R);
                Write(writer, "g", c.G);
                Write(writer, "b", c.B);
                Write(writer, "a", c.A);
                break;
            case Color32 c:
                // Bytes bypass Write, whose float parameter would turn 255 into 255.0; ReadJson
                // takes only integer tokens for byte channels and would read that back as 0.
                writer.WritePropertyName("r");
                writer.WriteValue(c.R);
                writer.WritePropertyName("g");
                writer.WriteValue(c.G);
                writer.WritePropertyName("b");
                writer.WriteValue(c.B);
                writer.WritePropertyName("a");
                writer.WriteValue(c.A);
                break;
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The existing value is not consulted: {"x":3} read over a Vector2 of (1, 2) gives (3, 0).
        var token = JToken.Load(reader);
        // JSON null, arrays and bare numbers load as other token kinds and are refused here.
        if (token is not JObject o)
        {
            throw new JsonSerializationException($"FieldValueJsonConverter: an object is needed for type<{objectType.FullName}> at path[{token.Path}]");
        }

        // Names match by exact case. A member of another kind, such as the text "1", gives 0 like
        // a missing one.
        float F(string name) => o.TryGetValue(name, out var t) && t.Type is JTokenType.Float or JTokenType.Integer ? t.Value<float>() : 0f;
        // Clamping comes before the cast, which could otherwise wrap: 300 gives 255 rather than
        // 44, and -5 gives 0. A fraction such as 0.5 is no integer token and gives 0.
        byte B(string name) => (byte)Math.Clamp(o.TryGetValue(name, out var t) && t.Type == JTokenType.Integer ? t.Value<int>() : 0, 0, 255);

        if (objectType == typeof(Vector2))
        {
            return new Vector2(F("x"), F("y"));
        }

        if (objectType == typeof(Vector3))
        {
            return new Vector3(F("x"), F("y"), F("z"));
        }

        if (objectType == typeof(Vector4))
        {
            return new Vector4(F("x"), F("y"), F("z"), F("w"));
        }

        if (objectType == typeof(Quaternion))
        {
            return new Quaternion(F("x"), F("y"), F("z"), F("w"));
        }

        if (objectType == typeof(Color))
        {
            return new Color(F("r"), F("g"), F("b"), F("a"));
        }

        // CanConvert admits six types and five have returned above, so Color32 remains.
        return new Color32(B("r"), B("g"), B("b"), B("a"));
    }

    private static void Write(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}
