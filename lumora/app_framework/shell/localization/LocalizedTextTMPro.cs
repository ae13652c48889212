using Engine;
using Engine.Text;

namespace KelmCore;

/// <summary>
/// Shows one key of the localization tables on the world text of its object, the kind drawn in a scene rather than on
/// a canvas. The key's text is filled with <see cref="formats"/>, each itself a key shown in the current language (a
/// text no table holds stands as it is); it reads in its own order in a right-to-left language unless told not to, and
/// takes the language's font when <see cref="changeFontToLangauge"/> is on. The text is set when the component is
/// created; <see cref="Refresh"/> shows it again, as after a change of language.
/// </summary>
public sealed class LocalizedTextTMPro : Component
{
    /// <summary>Show the text as it is, without putting right-to-left words in reading order.</summary>
    public bool ignoreRTL;
    public string key = string.Empty;

    /// <summary>The values of the text's "{0}", "{1}" ... places, in order, each a key of the tables.</summary>
    public List<string> formats = new();

    /// <summary>Kept for the canvas text's conversion options; a world text is drawn on one line per line of text.</summary>
    public RTLUtils.RTLData rtlData = new();
    public bool changeFontToLangauge;

    /// <summary>A text the player types into: it is never replaced by the key's text.</summary>
    public bool isInputField;

    /// <summary>Keep the font the text has, even when <see cref="changeFontToLangauge"/> is on.</summary>
    public bool ignoreCurrentFont;

    private TextView? _text;

    /// <summary>The world text it drives, found on its own object.</summary>
    public TextView? text => _text.IsAlive() ? _text : null;

    public void ChangeText(LocalizedSentence? sentence)
    {
        if (sentence is null)
        {
            Utils.SystemLogError($"ChangeText: sentence is null for key[{key}]", this);
            return;
        }

        ChangeText(Formatted(sentence.sentence), sentence.fontType);
    }

    /// <summary>Shows <paramref name="txt"/> in the font family <paramref name="requestFontType"/> when the font follows the language.</summary>
    public void ChangeText(string? txt, FontType requestFontType)
    {
        if (isInputField)
        {
            return;
        }

        if (!_text.IsAlive())
        {
            _text = GetComponent<TextView>();
            if (_text is null)
            {
                Utils.SystemLogError($"ChangeText: no world text on the object for key[{key}]", this);
                return;
            }
        }

        if (changeFontToLangauge && !ignoreCurrentFont && LocalizationManager.instance?.GetLocalizationFont(requestFontType)?.defaultFont is { } font)
        {
            _text.Font = font;
        }

        _text.Text = ignoreRTL ? txt ?? string.Empty : RTLUtils.InReadingOrder(txt);
    }

    /// <summary>Shows the key again in the current language.</summary>
    public void Refresh() => ChangeText(Sentence(key));

    protected override void OnCreate()
    {
        _text = GetComponent<TextView>();
        Refresh();
    }

    private string Formatted(string? sentence)
    {
        if (formats.Count == 0 || sentence is null)
        {
            return sentence ?? string.Empty;
        }

        var values = formats.Select(format => (object)Sentence(format).sentence).ToArray();
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, sentence, values);
        }
        catch (FormatException ex)
        {
            // A table's text that does not fit its values is shown unfilled rather than not at all.
            Utils.SystemLogError($"ChangeText: the text of key[{key}] does not take its {formats.Count} formats ({ex.Message})", this);
            return sentence;
        }
    }

    private LocalizedSentence Sentence(string sentenceKey)
    {
        var manager = LocalizationManager.instance;
        if (manager is null)
        {
            Utils.SystemLogError($"LocalizedTextTMPro: no localization manager; key[{sentenceKey}] shows as it is", this);
            return new LocalizedSentence(sentenceKey, FontType.English);
        }

        return manager.GetLocalizedSentence(sentenceKey);
    }
}
