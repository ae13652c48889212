using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Skeletal;

/// <summary>
/// Typed reads from a parsed JSON document. Missing optional fields take their default, unknown fields are never looked at, and
/// a field of the wrong kind raises a <see cref="RigLoadException"/> carrying its JSON path.
/// </summary>
internal static class RigJson
{
    // The generated character is over a megabyte of JSON, read at every start: the document is parsed into pooled memory
    // rather than a tree of objects.
    private static readonly JsonDocumentOptions s_documentOptions = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly JsonLoadSettings s_faultSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
        LineInfoHandling = LineInfoHandling.Ignore,
    };

    /// <summary>Parses a whole document; malformed text raises <see cref="RigMalformedJsonException"/> naming where.</summary>
    public static JsonDocument ParseDocument(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_documentOptions);
        }
        catch (System.Text.Json.JsonException ex)
        {
            throw DescribeFault(json, ex);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new RigLoadException(string.Empty, "the document must be a JSON object");
        }

        return document;
    }

    // Only for a broken file: a second, slower reader names the path of the fault.
    private static RigMalformedJsonException DescribeFault(string json, System.Text.Json.JsonException fault)
    {
        try
        {
            using var text = new StringReader(json);
            using var reader = new JsonTextReader(text) { DateParseHandling = DateParseHandling.None };
            JToken.ReadFrom(reader, s_faultSettings);
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
            {
                return new RigMalformedJsonException(reader.Path, reader.LineNumber, reader.LinePosition);
            }
        }
        catch (JsonReaderException ex)
        {
            return new RigMalformedJsonException(ex.Path ?? string.Empty, ex.LineNumber, ex.LinePosition);
        }

        return new RigMalformedJsonException(fault.Path ?? string.Empty, (int)(fault.LineNumber ?? 0) + 1, (int)(fault.BytePositionInLine ?? 0) + 1);
    }

    public static string PathOf(RigNode owner, string name) => owner.FieldPath(name);

    public static void RequireFormat(RigNode root, int version)
    {
        if (!root.TryGetField("format", out var token) || !token.Element.TryGetInt64(out var value) || value != version)
        {
            throw new RigLoadException(PathOf(root, "format"), $"\"format\" must be {version}");
        }
    }

    public static float Number(RigNode owner, string name, float fallback) => owner.TryGetField(name, out var token) ? Number(token) : fallback;

    public static float Number(RigNode token)
    {
        if (token.Kind != JsonValueKind.Number)
        {
            throw new RigLoadException(token.Path, "expected a number");
        }

        // Too large a number reads as not finite.
        if (!token.Element.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw new RigLoadException(token.Path, "expected a finite number");
        }

        return (float)value;
    }

    public static int Integer(RigNode owner, string name, int fallback)
    {
        if (!owner.TryGetField(name, out var token))
        {
            return fallback;
        }

        if (token.Kind != JsonValueKind.Number || !IsWholeNumber(token.Element))
        {
            throw new RigLoadException(token.Path, "expected a whole number");
        }

        return token.Element.TryGetInt32(out var value) ? value : throw new RigLoadException(token.Path, "number out of range");
    }

    /// <summary>A whole number that fits an int; false for anything else.</summary>
    public static bool TryWholeNumber(RigNode token, out int value)
    {
        value = 0;
        return token.Kind == JsonValueKind.Number && IsWholeNumber(token.Element) && token.Element.TryGetInt32(out value);
    }

    public static bool Flag(RigNode owner, string name, bool fallback)
    {
        if (!owner.TryGetField(name, out var token))
        {
            return fallback;
        }

        return token.Kind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new RigLoadException(token.Path, "expected true or false"),
        };
    }

    public static string? Text(RigNode owner, string name) => owner.TryGetField(name, out var token) ? Text(token) : null;

    public static string Text(RigNode token) =>
        token.Kind == JsonValueKind.String ? token.Element.GetString()! : throw new RigLoadException(token.Path, "expected a string");

    public static string Name(RigNode owner, string name = "name")
    {
        var text = Text(owner, name);
        return string.IsNullOrEmpty(text) ? throw new RigLoadException(PathOf(owner, name), $"\"{name}\" is required") : text;
    }

    public static Color Colour(RigNode owner, string name, Color fallback)
    {
        if (!owner.TryGetField(name, out var token))
        {
            return fallback;
        }

        return Color.TryParseHex(Text(token), out var color)
            ? color
            : throw new RigLoadException(token.Path, "expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
    }

    /// <summary>A list field; a missing one counts no items.</summary>
    public static RigNode Array(RigNode owner, string name)
    {
        if (!owner.TryGetField(name, out var token))
        {
            return default;
        }

        return token.Kind == JsonValueKind.Array ? token : throw new RigLoadException(token.Path, "expected a list");
    }

    /// <summary>An object field; a missing one has no members.</summary>
    public static RigNode Object(RigNode owner, string name) => owner.TryGetField(name, out var token) ? AsObject(token) : default;

    public static RigNode AsObject(RigNode token) =>
        token.Kind == JsonValueKind.Object ? token : throw new RigLoadException(token.Path, "expected an object");

    public static float[] Numbers(RigNode owner, string name)
    {
        var array = Array(owner, name);
        var values = new float[array.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Number(array[i]);
        }

        return values;
    }

    // A whole number is written without a fraction or exponent, as the format's integers are.
    private static bool IsWholeNumber(JsonElement element) => element.GetRawText().AsSpan().IndexOfAny(".eE") < 0;
}
