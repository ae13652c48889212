using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content.Startup;

/// <summary>
/// The consent screen's words in the language the game is about to speak: the stored choice, else the device's. The
/// screen shows before the loader creates the localization manager, so it reads the same tables by itself.
/// </summary>
internal sealed class ConsentWords
{
    public const string TITLE = "gdpr_title";
    public const string MESSAGE = "gdpr_message";
    public const string PRIVACY_POLICY = "gdpr_privacy_policy";
    public const string TERMS_OF_USE = "gdpr_terms_of_use";
    public const string ACCEPT = "gdpr_accept";
    public const string PRIVACY_POLICY_TEXT = "gdpr_privacy_policy_text";
    public const string TERMS_OF_USE_TEXT = "gdpr_terms_of_use_text";

    private readonly Dictionary<string, LocalizedSentence> _texts;

    private ConsentWords(Dictionary<string, LocalizedSentence> texts, bool isRightToLeft)
    {
        _texts = texts;
        IsRightToLeft = isRightToLeft;
    }

    public bool IsRightToLeft { get; }

    /// <summary>The text of <paramref name="key"/>; the key itself when no table holds it, as the manager answers.</summary>
    public string this[string key] => _texts.TryGetValue(key, out var sentence) ? sentence.sentence : key;

    public static ConsentWords Load()
    {
        var catalogue = LocalizationCatalogue.CreateCatalogue();
        var language = LocalizationManager.ChooseLanguage(catalogue).Language;
        return language is null
            ? new ConsentWords(new Dictionary<string, LocalizedSentence>(), isRightToLeft: false)
            : new ConsentWords(LocalizationManager.ReadTexts(catalogue, language), language.isRTL);
    }

    /// <summary>Every text under <paramref name="root"/> reads in its direction; in a right-to-left language the layouts mirror.</summary>
    public void Apply(SceneObject root, params SceneObject[] layouts)
    {
        var rtlData = new RTLUtils.RTLData { align = true };
        var texts = new List<UiText>();
        root.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts)
        {
            text.Text = RTLUtils.GetRTLText(text.Text, rtlData, text);
        }

        if (!IsRightToLeft)
        {
            return;
        }

        foreach (var layout in layouts)
        {
            layout.AddComponent<FlipLayout>().Flip();
        }
    }
}
