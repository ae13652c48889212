using System.Text;

namespace Engine.Text;

/// <summary>
/// Joins Arabic letters into their connected forms, for fonts that draw the presentation forms but do no shaping of
/// their own. Each letter takes its isolated, final, initial or medial form from whether its neighbours join it; lam
/// followed by an alef becomes one lam-alef ligature. Vowel marks are dropped (the forms have no room for them) and
/// everything that is not an Arabic letter, digits included, is kept as it is. The result stays in reading order;
/// turning it right to left for display is a separate step.
/// </summary>
public static class ArabicShaper
{
    private const char FIRST_LETTER = '\u0621';
    private const char LAST_LETTER = '\u064A';
    private const char TATWEEL = '\u0640';
    private const char LAM = '\u0644';

    // Per letter from U+0621: isolated, final, initial, medial. A letter with no initial form joins only the letter
    // before it; one with no final form joins nothing (hamza). Zero marks a form the letter does not have.
    private static readonly ushort[,] s_forms =
    {
        { 0xFE80, 0, 0, 0 },                // 0621 hamza
        { 0xFE81, 0xFE82, 0, 0 },           // 0622 alef with madda above
        { 0xFE83, 0xFE84, 0, 0 },           // 0623 alef with hamza above
        { 0xFE85, 0xFE86, 0, 0 },           // 0624 waw with hamza above
        { 0xFE87, 0xFE88, 0, 0 },           // 0625 alef with hamza below
        { 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C }, // 0626 yeh with hamza above
        { 0xFE8D, 0xFE8E, 0, 0 },           // 0627 alef
        { 0xFE8F, 0xFE90, 0xFE91, 0xFE92 }, // 0628 beh
        { 0xFE93, 0xFE94, 0, 0 },           // 0629 teh marbuta
        { 0xFE95, 0xFE96, 0xFE97, 0xFE98 }, // 062A teh
        { 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C }, // 062B theh
        { 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0 }, // 062C jeem
        { 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4 }, // 062D hah
        { 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8 }, // 062E khah
        { 0xFEA9, 0xFEAA, 0, 0 },           // 062F dal
        { 0xFEAB, 0xFEAC, 0, 0 },           // 0630 thal
        { 0xFEAD, 0xFEAE, 0, 0 },           // 0631 reh
        { 0xFEAF, 0xFEB0, 0, 0 },           // 0632 zain
        { 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4 }, // 0633 seen
        { 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8 }, // 0634 sheen
        { 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC }, // 0635 sad
        { 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0 }, // 0636 dad
        { 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4 }, // 0637 tah
        { 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8 }, // 0638 zah
        { 0xFEC9, 0xFECA, 0xFECB, 0xFECC }, // 0639 ain
        { 0xFECD, 0xFECE, 0xFECF, 0xFED0 }, // 063A ghain
        { 0, 0, 0, 0 },                     // 063B
        { 0, 0, 0, 0 },                     // 063C
        { 0, 0, 0, 0 },                     // 063D
        { 0, 0, 0, 0 },                     // 063E
        { 0, 0, 0, 0 },                     // 063F
        { 0x0640, 0x0640, 0x0640, 0x0640 }, // 0640 tatweel: joins both sides, one shape
        { 0xFED1, 0xFED2, 0xFED3, 0xFED4 }, // 0641 feh
        { 0xFED5, 0xFED6, 0xFED7, 0xFED8 }, // 0642 qaf
        { 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC }, // 0643 kaf
        { 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0 }, // 0644 lam
        { 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4 }, // 0645 meem
        { 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8 }, // 0646 noon
        { 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC }, // 0647 heh
        { 0xFEED, 0xFEEE, 0, 0 },           // 0648 waw
        { 0xFEEF, 0xFEF0, 0, 0 },           // 0649 alef maksura
        { 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4 }, // 064A yeh
    };

    /// <summary>Lam with each alef that forms a ligature: the alef, then the ligature's isolated and final forms.</summary>
    private static readonly (char Alef, char Isolated, char Final)[] s_lamAlef =
    {
        ('\u0622', '\uFEF5', '\uFEF6'),
        ('\u0623', '\uFEF7', '\uFEF8'),
        ('\u0625', '\uFEF9', '\uFEFA'),
        ('\u0627', '\uFEFB', '\uFEFC'),
    };

    /// <summary>The text with its Arabic letters in their joined forms; null and empty give empty.</summary>
    public static string Shape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        if (!HasArabic(text))
        {
            return text;
        }

        // Marks sit between letters without breaking their joins; they are dropped first.
        var letters = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!IsMark(c))
            {
                letters.Append(c);
            }
        }

        var shaped = new StringBuilder(letters.Length);
        for (var i = 0; i < letters.Length; i++)
        {
            var c = letters[i];
            if (!IsLetter(c))
            {
                shaped.Append(c);
                continue;
            }

            var joinsBefore = i > 0 && JoinsForward(letters[i - 1]);
            if (c == LAM && i + 1 < letters.Length && TryLamAlef(letters[i + 1], out var isolated, out var final))
            {
                shaped.Append(joinsBefore ? final : isolated);
                i++;
                continue;
            }

            var joinsAfter = JoinsForward(c) && i + 1 < letters.Length && JoinsBackward(letters[i + 1]);
            var form = joinsBefore && JoinsBackward(c)
                ? joinsAfter ? 3 : 1
                : joinsAfter ? 2 : 0;
            var shape = s_forms[c - FIRST_LETTER, form];
            shaped.Append(shape == 0 ? c : (char)shape);
        }

        return shaped.ToString();
    }

    private static bool HasArabic(string text)
    {
        foreach (var c in text)
        {
            if (IsLetter(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLetter(char c) => c >= FIRST_LETTER && c <= LAST_LETTER && s_forms[c - FIRST_LETTER, 0] != 0;

    // Harakat, the small high marks and the superscript alef.
    private static bool IsMark(char c) => c is (>= '\u064B' and <= '\u065F') or '\u0670' or (>= '\u06D6' and <= '\u06ED');

    /// <summary>The letter connects to the letter after it (it has an initial form).</summary>
    private static bool JoinsForward(char c) => IsLetter(c) && (c == TATWEEL || s_forms[c - FIRST_LETTER, 2] != 0);

    /// <summary>The letter connects to the letter before it (it has a final form).</summary>
    private static bool JoinsBackward(char c) => IsLetter(c) && (c == TATWEEL || s_forms[c - FIRST_LETTER, 1] != 0);

    private static bool TryLamAlef(char alef, out char isolated, out char final)
    {
        foreach (var entry in s_lamAlef)
        {
            if (entry.Alef == alef)
            {
                isolated = entry.Isolated;
                final = entry.Final;
                return true;
            }
        }

        isolated = final = '\0';
        return false;
    }
}
