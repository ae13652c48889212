using Engine;

namespace Trov;

/// <summary>Colours from HTML colour texts, cached by text for the whole run.</summary>
public static class ColorUtils
{
    private static readonly Dictionary<string, (Color Color, bool IsValid)> s_cache = new(StringComparer.Ordinal);

    /// <summary>
    /// The colour of a text such as "#FF0000" or "#FF000080"; white and false for text that cannot be read, also on
    /// later calls answered from the cache (without logging again).
    /// </summary>
    public static bool TryGetColorFromHex(string? colorHex, out Color color)
    {
        if (string.IsNullOrWhiteSpace(colorHex))
        {
            Log.Error("colorHex is null or white space!");
            color = Color.White;
            return false;
        }

        if (s_cache.TryGetValue(colorHex, out var cached))
        {
            color = cached.Color;
            return cached.IsValid;
        }

        if (Color.TryParseHex(colorHex, out color))
        {
            s_cache[colorHex] = (color, true);
            return true;
        }

        Log.Error($"Failed to parse colorHex[{colorHex}]");
        color = Color.White;
        s_cache[colorHex] = (color, false);
        return false;
    }
}
