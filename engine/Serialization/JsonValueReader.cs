using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Engine.Serialization;

/// <summary>
/// Reads JSON text into plain values: objects become <c>Dictionary&lt;string, object?&gt;</c>, arrays <c>List&lt;object?&gt;</c>,
/// strings text, integers <see cref="long"/> (beyond its range <see cref="double"/>), other numbers <see cref="double"/>,
/// true and false <see cref="bool"/>, null null. A repeated member keeps its last value. Nothing throws.
/// </summary>
public static class JsonValueReader
{
    public const int MAX_DEPTH = 64;

    /// <summary>False, with the failure in <paramref name="error"/>, for text that is not exactly one JSON value.</summary>
    public static bool TryParse(string? json, out object? value, out Exception? error)
    {
        value = null;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = new JsonReaderException("The text is empty.");
            return false;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(json))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
                Culture = CultureInfo.InvariantCulture,
                MaxDepth = MAX_DEPTH,
            };
            if (!reader.Read())
            {
                throw new JsonReaderException("The text holds no value.");
            }

            value = ReadValue(reader);
            if (reader.Read())
            {
                throw new JsonReaderException($"Text after the value at line[{reader.LineNumber}] position[{reader.LinePosition}].");
            }

            return true;
        }
        catch (JsonException ex)
        {
            value = null;
            error = ex;
            return false;
        }
    }

    private static object? ReadValue(JsonTextReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                return ReadObject(reader);
            case JsonToken.StartArray:
                return ReadArray(reader);
            case JsonToken.Integer:
                return reader.Value switch
                {
                    long l => (object)l,
                    BigInteger big => (double)big,
                    var other => Convert.ToInt64(other, CultureInfo.InvariantCulture),
                };
            case JsonToken.Float:
                return Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture);
            case JsonToken.String:
                return (string)reader.Value!;
            case JsonToken.Boolean:
                return (bool)reader.Value!;
            case JsonToken.Null:
            case JsonToken.Undefined:
                return null;
            default:
                throw new JsonReaderException($"Unexpected token[{reader.TokenType}] at line[{reader.LineNumber}] position[{reader.LinePosition}].");
        }
    }

    private static Dictionary<string, object?> ReadObject(JsonTextReader reader)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        while (Next(reader) != JsonToken.EndObject)
        {
            var name = (string)reader.Value!;
            Next(reader);
            result[name] = ReadValue(reader);
        }

        return result;
    }

    private static List<object?> ReadArray(JsonTextReader reader)
    {
        var result = new List<object?>();
        while (Next(reader) != JsonToken.EndArray)
        {
            result.Add(ReadValue(reader));
        }

        return result;
    }

    /// <summary>The next token that is not a comment; the end of the text inside a container is an error.</summary>
    private static JsonToken Next(JsonTextReader reader)
    {
        do
        {
            if (!reader.Read())
            {
                throw new JsonReaderException("The text ends inside an object or array.");
            }
        }
        while (reader.TokenType == JsonToken.Comment);

        return reader.TokenType;
    }
}
