using Engine.Resources;
using Engine.Text;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Readies texts that come with the cloud's catalogue, which arrive as plain letters in reading order, for the game's
/// left-to-right text drawing: Arabic gets its joined letter forms and, like Hebrew, is turned right to left; Thai
/// needs a font that has its letters.
/// </summary>
public static class LocalizationUtils
{
    public const string THAI_FONT_PATH = "KelmCore/Fonts/NotoSansThai-SemiBold";

    private static readonly HashSet<string> s_arabicCodes = new(StringComparer.OrdinalIgnoreCase) { "ar", "ara", "arb" };
    private static readonly HashSet<string> s_hebrewCodes = new(StringComparer.OrdinalIgnoreCase) { "he", "heb" };

    /// <summary>
    /// Fits <paramref name="text"/>, written in <paramref name="languageCode"/>, to be shown by
    /// <paramref name="textComponent"/>. True when the text was rewritten; a Thai text keeps its letters and only the
    /// component's font changes, so it gives false, as does a language that needs nothing.
    /// </summary>
    public static bool TryFitTextToLanguageCode(ref string text, string? languageCode, UiText? textComponent)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var code = languageCode ?? string.Empty;
        if (s_arabicCodes.Contains(code))
        {
            // The shaper may leave non-characters where a form is missing; a font would draw them as boxes.
            return TryTurnRightToLeft(ref text, ArabicShaper.Shape(text).Replace("\uFFFF", string.Empty, StringComparison.Ordinal));
        }

        if (s_hebrewCodes.Contains(code))
        {
            return TryTurnRightToLeft(ref text, text);
        }

        if (string.Equals(code, "th", StringComparison.OrdinalIgnoreCase))
        {
            SetThaiFont(textComponent);
        }

        return false;
    }

    private static bool TryTurnRightToLeft(ref string text, string source)
    {
        var turned = RTLUtils.GetRTLText(source, new RTLUtils.RTLData { forceRTL = true }, null);
        if (string.IsNullOrWhiteSpace(turned))
        {
            Utils.SystemLogError($"LocalizationUtils: the right-to-left form of text[{text}] is empty; the text is kept");
            return false;
        }

        text = turned;
        return true;
    }

    private static void SetThaiFont(UiText? textComponent)
    {
        if (textComponent is null)
        {
            Utils.SystemLogError("LocalizationUtils: no text component to give the Thai font");
            return;
        }

        if (Resources.Load<Font>(THAI_FONT_PATH) is not { } font)
        {
            Utils.SystemLogError($"LocalizationUtils: the Thai font is missing at path[{THAI_FONT_PATH}]", textComponent);
            return;
        }

        textComponent.Font = font;
    }
}
