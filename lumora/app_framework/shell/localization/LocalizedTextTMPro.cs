using Engine;

namespace KelmCore;

/// <summary>
/// The settings of a localized text of the text-mesh kind. This game draws one kind of text, driven by
/// <see cref="LocalizedText"/>, so this component only carries its settings and changes nothing.
/// </summary>
public sealed class LocalizedTextTMPro : Component
{
    public bool ignoreRTL;
    public string key = string.Empty;
    public List<string> formats = new();
    public RTLUtils.RTLData rtlData = new();
    public bool changeFontToLangauge;
    public bool isInputField;
    public bool ignoreCurrentFont;

    public void ChangeText(LocalizedSentence? sentence)
    {
    }

    public void ChangeText(string? txt, FontType requestFontType)
    {
    }
}
