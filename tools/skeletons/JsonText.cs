/*
 * Turns a JsonNode tree into text whose layout depends only on the tree. Write starts the
 * recursive WriteNode, which tries each non-empty object or array on one line through
 * TryWriteInline and spreads it over indented lines when that fails. TryWriteInline counts the
 * nodes with IsSmall before WriteInline renders them into a separate buffer. Both layouts end in
 * Scalar and Quote, so a value reads the same in either.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Writes a JSON tree the same way every time: keys in insertion order, numbers in invariant culture rounded to four
/// decimals, "\n" line ends, two-space indentation, and small lists and objects of plain values kept on one line so that
/// keys and regions read as one row each.
/// </summary>
public static class JsonText
{
    private const int INLINE_WIDTH = 160;
    /// <summary>
    /// Counts the container itself and all nodes below it, so a flat list of 31 numbers still fits
    /// and one of 32 does not.
    /// </summary>
    private const int INLINE_NODES = 32;
    private const int DECIMALS = 4;

    /// <summary>
    /// The relaxed encoder leaves characters such as '&amp;', '&lt;' and accented letters readable,
    /// while quotes, backslashes and control characters are still escaped.
    /// </summary>
    private static readonly JsonSerializerOptions s_stringOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        WriteNode(text, node, 0);
        text.Append('\n');
        return text.ToString();
    }

    public static double Round(double value)
    {
        var rounded = Math.Round(value, DECIMALS, MidpointRounding.AwayFromZero);
        // A small negative such as -0.00001 rounds to negative zero, which would print as "-0"; it
        // compares equal to 0, so a plain 0 replaces it.
        return rounded == 0 ? 0 : rounded;
    }

    /// <summary>
    /// The caller has already written what precedes the node on its line, so indent serves only the
    /// lines below and the closing bracket. Each child tries the one-line form again: a list of 40
    /// small objects is spread out, yet each object can keep its own row.
    /// </summary>
    private static void WriteNode(StringBuilder text, JsonNode? node, int indent)
    {
        switch (node)
        {
            case JsonObject obj:
                if (obj.Count == 0)
                {
                    text.Append("{}");
                }
                else if (!TryWriteInline(text, node, indent))
                {
                    text.Append("{\n");
                    var index = 0;
                    foreach (var (key, value) in obj)
                    {
                        text.Append(' ', indent + 2).Append(Quote(key)).Append(": ");
                        WriteNode(text, value, indent + 2);
                        text.Append(++index < obj.Count ? ",\n" : "\n");
                    }

                    text.Append(' ', indent).Append('}');
                }

                break;
            case JsonArray array:
                if (array.Count == 0)
                {
                    text.Append("[]");
                }
                else if (!TryWriteInline(text, node, indent))
                {
                    text.Append("[\n");
                    for (var i = 0; i < array.Count; i++)
                    {
                        text.Append(' ', indent + 2);
                        WriteNode(text, array[i], indent + 2);
                        text.Append(i + 1 < array.Count ? ",\n" : "\n");
                    }

                    text.Append(' ', indent).Append(']');
                }

                break;
            default:
                text.Append(Scalar(node));
                break;
        }
    }

    /// <summary>
    /// Appends to text only on success, because after a false the caller writes the spread-out form
    /// into the same builder.
    /// </summary>
    private static bool TryWriteInline(StringBuilder text, JsonNode node, int indent)
    {
        var budget = INLINE_NODES;
        if (!IsSmall(node, ref budget))
        {
            return false;
        }

        var inline = new StringBuilder();
        WriteInline(inline, node);
        // The width covers the indentation and the node's own text, not a key before it or a comma
        // after it.
        if (indent + inline.Length > INLINE_WIDTH)
        {
            return false;
        }

        text.Append(inline);
        return true;
    }

    /// <summary>
    /// The budget is shared by reference over the whole walk, so nested nodes count like direct
    /// children: [[1, 2], [3]] uses 6 of it.
    /// </summary>
    private static bool IsSmall(JsonNode? node, ref int budget)
    {
        if (--budget < 0)
        {
            return false;
        }

        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, value) in obj)
                {
                    if (!IsSmall(value, ref budget))
                    {
                        return false;
                    }
                }

                return true;
            case JsonArray array:
                foreach (var value in array)
                {
                    if (!IsSmall(value, ref budget))
                    {
                        return false;
                    }
                }

                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Calls itself rather than WriteNode for children, because a line break inside a child would
    /// split the row.
    /// </summary>
    private static void WriteInline(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                text.Append("{ ");
                var index = 0;
                foreach (var (key, value) in obj)
                {
                    text.Append(Quote(key)).Append(": ");
                    WriteInline(text, value);
                    text.Append(++index < obj.Count ? ", " : " ");
                }

                text.Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    WriteInline(text, array[i]);
                    if (i + 1 < array.Count)
                    {
                        text.Append(", ");
                    }
                }

                text.Append(']');
                break;
            default:
                text.Append(Scalar(node));
                break;
        }
    }

    private static string Scalar(JsonNode? node)
    {
        if (node is null)
        {
            return "null";
        }

        var value = node.AsValue();
        if (value.TryGetValue<string>(out var text))
        {
            return Quote(text);
        }

        if (value.TryGetValue<bool>(out var flag))
        {
            return flag ? "true" : "false";
        }

        if (value.TryGetValue<int>(out var whole))
        {
            return whole.ToString(CultureInfo.InvariantCulture);
        }

        if (value.TryGetValue<double>(out var number))
        {
            // Whole doubles print without a decimal point, so 2.0 comes out as 2, just as an int
            // would.
            return Round(number).ToString("R", CultureInfo.InvariantCulture);
        }

        throw new InvalidOperationException($"unsupported JSON value {node.ToJsonString()}");
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text, s_stringOptions);
}
