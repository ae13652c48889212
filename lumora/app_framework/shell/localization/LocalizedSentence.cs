namespace KelmCore;

/// <summary>A text in one language, with the font family of the language it came from.</summary>
public sealed class LocalizedSentence
{
    public string sentence;

    public FontType fontType;

    public LocalizedSentence(string sentence, FontType fontType)
    {
        this.sentence = sentence ?? string.Empty;
        this.fontType = fontType;
    }
}
