using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// Shows one of the catalogue's texts, by key, in the text of its object: fetched in the player's language from the
/// views' current data and fitted to how that language is drawn. A "\n" in the catalogue's text breaks the line.
/// </summary>
public class AFCLocalizedText : Component
{
    internal string _key = string.Empty;
    internal string _localizedText = string.Empty;

    /// <summary>Raised with the text's language code each time a text is shown.</summary>
    public readonly SceneEvent<string> _onTextSetEvent = new();

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    public string LanguageCode { get; private set; } = string.Empty;

    public UiText? Text { get; private set; }

    /// <summary>Keeps the template's own text: nothing is fetched.</summary>
    public virtual bool ShouldUseLocalText => false;

    protected override void OnCreate()
    {
        if (ShouldUseLocalText)
        {
            return;
        }

        Text = SceneObject.GetComponent<UiText>();
        GetLocalizedText();
    }

    public virtual void GetLocalizedText()
    {
        var data = AddressablesFeatureBase.CurrentData;
        var languageCode = string.Empty;
        _localizedText = data?.GetLocalizedText(_key, out languageCode) ?? string.Empty;
        LanguageCode = languageCode;
        LocalizationUtils.TryFitTextToLanguageCode(ref _localizedText, LanguageCode, Text);
        OnGetLocalizedText();
    }

    public virtual void OnGetLocalizedText() => SetLocalizedText();

    public virtual void SetLocalizedText()
    {
        if (string.IsNullOrEmpty(_localizedText))
        {
            Utils.SystemLogError($"localizedText is null or empty! key[{_key}]", this);
            return;
        }

        _localizedText = _localizedText.Replace("\\n", "\n", StringComparison.Ordinal);
        if (Text is not null)
        {
            Text.Text = _localizedText;
        }

        _onTextSetEvent.Invoke(LanguageCode);
    }
}
