/*
 * Looks up the default colour pair by species and then by category number. The tables are built on
 * the first lookup and shared from then on, and a species or category they lack gives white twice
 * without a log. Most pairs repeat one tone; only the eye pair holds two different colours.
 */
using Engine;

namespace Trov.Avatars;

/// <summary>The two colours a skin of a species and category wears when nothing else is chosen.</summary>
public static class AvatarSpineDefaultColors
{
    private static readonly Color s_lightSkin = Rgb(255, 210, 172);
    private static readonly Color s_midTone = Rgb(210, 145, 111);
    private static readonly Color s_darkTone = Rgb(170, 96, 69);
    private static readonly Color s_eyeBlueA = Rgb(34, 127, 189);
    private static readonly Color s_eyeBlueB = Rgb(44, 168, 231);

    private static Dictionary<SpineType, Dictionary<int, (Color A, Color B)>>? s_tables;

    /// <summary>The species' pair for the category; white and white where the tables have none.</summary>
    public static (Color A, Color B) GetDefaultColors(SpineType spineType, int categoryType) =>
        Tables().TryGetValue(spineType, out var map) && map.TryGetValue(categoryType, out var pair) ? pair : (Color.White, Color.White);

    private static Dictionary<SpineType, Dictionary<int, (Color A, Color B)>> Tables()
    {
        if (s_tables is not null)
        {
            return s_tables;
        }

        var skin = (s_lightSkin, s_lightSkin);
        var mid = (s_midTone, s_midTone);
        var dark = (s_darkTone, s_darkTone);
        var eyes = (s_eyeBlueA, s_eyeBlueB);
        var white = (Color.White, Color.White);
        return s_tables = new Dictionary<SpineType, Dictionary<int, (Color A, Color B)>>
        {
            // Category numbers count within their own species only: 17 is the dark tone for a
            // toddler but the mid tone for a dog or horse, so a number can't be carried from one
            // row to another.
            [SpineType.Character] = new() { [50] = skin, [51] = mid, [52] = dark, [19] = eyes },
            [SpineType.Baby] = new() { [11] = skin, [2] = mid, [3] = dark, [5] = eyes },
            [SpineType.Toddler] = new() { [14] = skin, [16] = mid, [17] = dark, [4] = eyes },
            [SpineType.Dog] = new() { [10] = skin, [17] = mid, [20] = dark, [13] = white },
            [SpineType.Cat] = new() { [8] = skin, [15] = mid, [11] = white },
            [SpineType.Horse] = new() { [10] = skin, [17] = mid, [20] = dark },
        };
    }

    /// <summary>
    /// Scales 0 to 255 channels to the 0 to 1 range with full opacity; 210 becomes about 0.82.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
