using Engine;
using Engine.Text;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Shows one key of the localization tables on the UI text of its object, in the font family of the language the
/// text came from, through the right-to-left conversion unless told not to. The text is set when the component is
/// created; <see cref="Refresh"/> shows the key again, as after a change of language.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>Show texts as they are, without the right-to-left conversion.</summary>
    public bool ignoreRTL;

    public string key = string.Empty;

    public RTLUtils.RTLData rtlData = new();

    /// <summary>The style the element gets back before a change of font family.</summary>
    public FontStyle defaultFontStyle;

    /// <summary>The font family last applied.</summary>
    public FontType fontType;

    private UiText? _text;

    /// <summary>The UI text element it drives, found on its own object.</summary>
    public UiText? text => _text.IsAlive() ? _text : null;

    public void ChangeText(LocalizedSentence? sentence)
    {
        if (sentence is null)
        {
            Utils.SystemLogError($"ChangeText: sentence is null for key[{key}]", this);
            return;
        }

        ChangeText(sentence.sentence, sentence.fontType);
    }

    /// <summary>Shows <paramref name="txt"/> in the font family <paramref name="requestFontType"/>, converted for right-to-left reading unless <see cref="ignoreRTL"/>.</summary>
    public void ChangeText(string? txt, FontType requestFontType)
    {
        if (!_text.IsAlive())
        {
            _text = GetComponent<UiText>();
            if (_text is null)
            {
                Utils.SystemLogError($"ChangeText: no UI text on the object for key[{key}]", this);
                return;
            }

            defaultFontStyle = _text.Style;
        }

        if (requestFontType != fontType)
        {
            _text.Style = defaultFontStyle;
            fontType = requestFontType;
            LocalizationManager.instance?.ChangeFont(_text, requestFontType);
        }

        if (!ignoreRTL)
        {
            _text.Text = RTLUtils.GetRTLText(txt, rtlData, _text);
            return;
        }

        _text.Text = txt ?? string.Empty;
        if (rtlData?.align == true)
        {
            var language = LocalizationManager.instance?.currentLanguage?.systemLanguage;
            RTLUtils.Aligned(language is not ((int)SystemLanguage.Arabic or (int)SystemLanguage.Hebrew), _text);
        }
    }

    /// <summary>Shows the key again in the current language.</summary>
    public void Refresh() => ChangeText(Sentence());

    protected override void OnCreate()
    {
        _text = GetComponent<UiText>();
        ChangeText(Sentence());
    }

    private LocalizedSentence Sentence()
    {
        var manager = LocalizationManager.instance;
        if (manager is null)
        {
            Utils.SystemLogError($"LocalizedText: no localization manager; key[{key}] shows as it is", this);
            return new LocalizedSentence(key, FontType.English);
        }

        return manager.GetLocalizedSentence(key);
    }
}
