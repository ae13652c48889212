using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Skeletal;

/// <summary>
/// Typed reads from a parsed JSON tree. Missing optional fields take their default, unknown fields are never looked at, and a
/// field of the wrong kind raises a <see cref="RigLoadException"/> carrying its JSON path.
/// </summary>
internal static class RigJson
{
    private static readonly JsonLoadSettings s_loadSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
        LineInfoHandling = LineInfoHandling.Load,
    };

    /// <summary>Parses a whole document; malformed text raises <see cref="JsonReaderException"/>.</summary>
    public static JObject ParseDocument(string json)
    {
        using var text = new StringReader(json);
        using var reader = new JsonTextReader(text)
        {
            // Names like "2024-01-01" must stay strings.
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        var token = JToken.ReadFrom(reader, s_loadSettings);
        if (reader.Read() && reader.TokenType != JsonToken.Comment)
        {
            throw new JsonReaderException($"Additional text after the document. Path '{reader.Path}'.", reader.Path, 0, 0, null);
        }

        return token as JObject ?? throw new RigLoadException(token.Path, "the document must be a JSON object");
    }

    public static string PathOf(JObject owner, string name)
    {
        var simple = name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        var member = simple ? name : $"['{name.Replace("'", "\\'", StringComparison.Ordinal)}']";
        if (owner.Path.Length == 0)
        {
            return member;
        }

        return simple ? $"{owner.Path}.{member}" : owner.Path + member;
    }

    public static void RequireFormat(JObject root, int version)
    {
        var token = root["format"];
        if (token is null || token.Type != JTokenType.Integer || token.Value<long>() != version)
        {
            throw new RigLoadException(PathOf(root, "format"), $"\"format\" must be {version}");
        }
    }

    public static float Number(JObject owner, string name, float fallback)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return fallback;
        }

        return Number(token);
    }

    public static float Number(JToken token)
    {
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
        {
            throw new RigLoadException(token.Path, "expected a number");
        }

        var value = token.Value<double>();
        if (!double.IsFinite(value))
        {
            throw new RigLoadException(token.Path, "expected a finite number");
        }

        return (float)value;
    }

    public static int Integer(JObject owner, string name, int fallback)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return fallback;
        }

        if (token.Type != JTokenType.Integer)
        {
            throw new RigLoadException(token.Path, "expected a whole number");
        }

        var value = token.Value<long>();
        if (value is < int.MinValue or > int.MaxValue)
        {
            throw new RigLoadException(token.Path, "number out of range");
        }

        return (int)value;
    }

    public static bool Flag(JObject owner, string name, bool fallback)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return fallback;
        }

        return token.Type == JTokenType.Boolean ? token.Value<bool>() : throw new RigLoadException(token.Path, "expected true or false");
    }

    public static string? Text(JObject owner, string name)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        return Text(token);
    }

    public static string Text(JToken token) =>
        token.Type == JTokenType.String ? token.Value<string>()! : throw new RigLoadException(token.Path, "expected a string");

    public static string Name(JObject owner, string name = "name")
    {
        var text = Text(owner, name);
        return string.IsNullOrEmpty(text) ? throw new RigLoadException(PathOf(owner, name), $"\"{name}\" is required") : text;
    }

    public static Color Colour(JObject owner, string name, Color fallback)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return fallback;
        }

        return Color.TryParseHex(Text(token), out var color)
            ? color
            : throw new RigLoadException(token.Path, "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    public static JArray? Array(JObject owner, string name)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        return token as JArray ?? throw new RigLoadException(token.Path, "expected a list");
    }

    public static JObject? Object(JObject owner, string name)
    {
        var token = owner[name];
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        return AsObject(token);
    }

    public static JObject AsObject(JToken token) => token as JObject ?? throw new RigLoadException(token.Path, "expected an object");

    public static float[] Numbers(JObject owner, string name)
    {
        var array = Array(owner, name);
        if (array is null)
        {
            return [];
        }

        var values = new float[array.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Number(array[i]);
        }

        return values;
    }
}
