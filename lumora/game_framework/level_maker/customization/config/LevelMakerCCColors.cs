/*
 * Holds a palette's colour strings and turns them into colours on first request. GetParsedColors
 * parses each string through TryParseHtmlColor and keeps the array for later calls.
 */
using System.Globalization;
using Engine;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>A palette: HTML colour strings in table order, parsed once.</summary>
public sealed class LevelMakerCCColors : LevelMakerCCBase
{
    public List<string> colors = [];

    /// <summary>
    /// Null until the first request. The same array is then handed to each caller, so a write to it
    /// is seen by all, and later changes to colors have no effect.
    /// </summary>
    private Color[]? _parsedColors;

    private static readonly Dictionary<string, Color> s_namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = new Color(0f, 0f, 0f, 1f),
        ["red"] = new Color(1f, 0f, 0f, 1f),
        ["green"] = new Color(0f, 1f, 0f, 1f),
        ["blue"] = new Color(0f, 0f, 1f, 1f),
        ["yellow"] = new Color(1f, 0.92f, 0.016f, 1f),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f, 1f),
        ["gray"] = new Color(0.5f, 0.5f, 0.5f, 1f),
    };

    /// <summary>The palette's colours; an entry that does not parse is white and logged, once.</summary>
    public Color[] GetParsedColors()
    {
        if (_parsedColors is not null)
        {
            return _parsedColors;
        }

        _parsedColors = new Color[colors.Count];
        for (var i = 0; i < colors.Count; i++)
        {
            if (!TryParseHtmlColor(colors[i], out _parsedColors[i]))
            {
                // Needed although the parser starts with white: a failed name lookup overwrites
                // its out value with the default colour.
                _parsedColors[i] = Color.White;
                Log.Error($"Can't parse color! hexCoor[{colors[i]}] name[{name}]");
            }
        }

        return _parsedColors;
    }

    /// <summary>"#" and 3, 4, 6 or 8 hexadecimal digits (opaque without alpha), or one of a few colour names.</summary>
    public static bool TryParseHtmlColor(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text[0] != '#')
        {
            return s_namedColors.TryGetValue(text, out color);
        }

        var hex = text.AsSpan(1);
        // AllowHexSpecifier alone refuses signs and spaces, and eight digits just fit the 32 bits
        // of a uint.
        if (hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Cuts out one channel, counted from the right, and scales it to 0..1. For "#F80", R(2, 4)
        // is 15/15 = 1, R(1, 4) is 8/15 = 0.533 and R(0, 4) is 0; for "#FF8000" the green R(1, 8)
        // is 128/255 = 0.502.
        float R(int channel, int bits) => ((value >> (channel * bits)) & ((1u << bits) - 1)) / (float)((1u << bits) - 1);
        color = hex.Length switch
        {
            3 => new Color(R(2, 4), R(1, 4), R(0, 4), 1f),
            4 => new Color(R(3, 4), R(2, 4), R(1, 4), R(0, 4)),
            6 => new Color(R(2, 8), R(1, 8), R(0, 8), 1f),
            _ => new Color(R(3, 8), R(2, 8), R(1, 8), R(0, 8)),
        };
        return true;
    }
}
