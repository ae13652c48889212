using Engine;

namespace Lumora.Tools.Skeletons;

/// <summary>The art palette by name, and how a skin's colour is chosen.</summary>
public static class Palette
{
    public const string WHITE = "white";
    public const string COLOURABLE_MARK = "_Color";

    /// <summary>
    /// Mid grey, the base of parts the game tints by overlay: an overlay of it gives the tint itself, while the darker
    /// outline and the lighter highlight keep their shade. An overlay of white stays white.
    /// </summary>
    public const string OVERLAY_BASE = "grey";

    private static readonly Color s_overlayBase = Color.FromHex("#808080");

    private static readonly (string Name, string Hex)[] s_entries =
    [
        ("cream", "#FFF4E0"),
        ("peach", "#FFC9A3"),
        ("coral", "#FF7F6E"),
        ("berry", "#D9486B"),
        ("lilac", "#B58BE0"),
        ("sky", "#7EC8F2"),
        ("teal", "#3FB8AF"),
        ("leaf", "#8CD27A"),
        ("lemon", "#FFE066"),
        ("sand", "#E8C07D"),
        ("cocoa", "#8B5E3C"),
        ("slate", "#5B6C8F"),
        ("ink", "#2E3A59"),
    ];

    // Props and clothes take the saturated half of the palette unless a slot says otherwise.
    private static readonly string[] s_saturated = ["coral", "berry", "lilac", "sky", "teal", "leaf", "lemon"];

    public static bool IsKnown(string name) => name == WHITE || Array.Exists(s_entries, e => e.Name == name);

    public static bool IsColourable(string skinName) => skinName.Contains(COLOURABLE_MARK, StringComparison.Ordinal);

    /// <summary>A palette name, "white", the overlay base or "#RRGGBB" as a key for region names and its colour; false for anything else.</summary>
    public static bool TryResolve(string colour, out string key, out Color color)
    {
        if (colour == WHITE)
        {
            key = WHITE;
            color = Color.White;
            return true;
        }

        if (colour == OVERLAY_BASE)
        {
            key = OVERLAY_BASE;
            color = s_overlayBase;
            return true;
        }

        foreach (var (name, hex) in s_entries)
        {
            if (name == colour)
            {
                key = name;
                color = Color.FromHex(hex);
                return true;
            }
        }

        if (colour.Length == 7 && colour[0] == '#' && colour.Skip(1).All(char.IsAsciiHexDigit) && Color.TryParseHex(colour, out color))
        {
            key = colour[1..].ToLowerInvariant();
            return true;
        }

        key = "";
        color = default;
        return false;
    }

    /// <summary>
    /// The colour a skin draws a slot in: its own when given; when its name is colourable, mid grey where the game tints it
    /// by overlay (<paramref name="overlaid"/>) and white where it multiplies; otherwise one of the slot's allowed colours
    /// (the saturated half of the palette when none), picked by a stable hash of the skin name.
    /// </summary>
    public static string Choose(string skinName, string? skinColor, IReadOnlyList<string> allowed, bool overlaid)
    {
        if (skinColor is not null)
        {
            return skinColor;
        }

        if (IsColourable(skinName))
        {
            return overlaid ? OVERLAY_BASE : WHITE;
        }

        var choices = allowed.Count > 0 ? allowed : s_saturated;
        return choices[(int)(StableRandom.Hash(skinName) % (ulong)choices.Count)];
    }
}
