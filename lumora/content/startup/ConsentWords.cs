using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content.Startup;

/// <summary>
/// The consent screen's words in the language the game is about to speak: the stored choice, else the device's. The
/// screen shows before the loader creates the localization manager, so it reads the same tables by itself. On its
/// first frame, once the canvas has its size, the texts under it turn to their reading direction and, in a
/// right-to-left language, the layouts mirror.
/// </summary>
internal sealed class ConsentWords : Component
{
    public const string TITLE = "gdpr_title";
    public const string MESSAGE = "gdpr_message";
    public const string PRIVACY_POLICY = "gdpr_privacy_policy";
    public const string TERMS_OF_USE = "gdpr_terms_of_use";
    public const string ACCEPT = "gdpr_accept";
    public const string PRIVACY_POLICY_TEXT = "gdpr_privacy_policy_text";
    public const string TERMS_OF_USE_TEXT = "gdpr_terms_of_use_text";

    private readonly List<SceneObject> _layouts = new();
    private Dictionary<string, LocalizedSentence> _texts = new(StringComparer.Ordinal);

    public bool IsRightToLeft { get; private set; }

    /// <summary>The text of <paramref name="key"/>; the key itself when no table holds it, as the manager answers.</summary>
    public string this[string key] => _texts.TryGetValue(key, out var sentence) ? sentence.sentence : key;

    /// <summary>Reads the words of the language the localization manager will choose.</summary>
    public void Load()
    {
        var catalogue = LocalizationCatalogue.CreateCatalogue();
        var language = LocalizationManager.ChooseLanguage(catalogue).Language;
        if (language is not null)
        {
            _texts = LocalizationManager.ReadTexts(catalogue, language);
            IsRightToLeft = language.isRTL;
        }
    }

    /// <summary>The layouts that mirror in a right-to-left language.</summary>
    public void Mirror(params SceneObject[] layouts) => _layouts.AddRange(layouts);

    protected override void OnStart()
    {
        var rtlData = new RTLUtils.RTLData { align = true };
        var texts = new List<UiText>();
        SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts)
        {
            text.Text = RTLUtils.GetRTLText(text.Text, rtlData, text);
        }

        if (!IsRightToLeft)
        {
            return;
        }

        foreach (var layout in _layouts.Where(l => l.IsAlive()))
        {
            layout.AddComponent<FlipLayout>()!.Flip();
        }
    }
}
