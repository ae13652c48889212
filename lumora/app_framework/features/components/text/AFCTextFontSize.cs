/*
 * Sets a fixed font size at start when the device's language code equals the configured one
 * exactly. OnCreate keeps the AFCLocalizedText of the same object, whose ShouldUseLocalText makes
 * OnStart leave the size alone.
 */
using Engine;

namespace KelmCore;

/// <summary>Gives the view's text its own font size in one language of the device (the device's, not the fetched text's).</summary>
public sealed class AFCTextFontSize : Component
{
    internal string _languageCode = string.Empty;
    internal int _fontSize = 28;

    private AFCLocalizedText? _localizedText;

    public void SetValues(string languageCode, int fontSize) => (_languageCode, _fontSize) = (languageCode ?? string.Empty, fontSize);

    public bool ShouldUseLocalText => _localizedText?.ShouldUseLocalText ?? false;

    protected override void OnCreate() => _localizedText = GetComponent<AFCLocalizedText>();

    protected override void OnStart()
    {
        if (!ShouldUseLocalText)
        {
            SetFontSize();
        }
    }

    public void SetFontSize()
    {
        LocalizationInfo.GetLanguageCodeAndCountryCode(out var languageCode, out _);
        // AFCLocalizedText.Text is null until its own OnCreate has run, so the object's UiText is
        // looked up as a fallback.
        if (string.Equals(languageCode, _languageCode, StringComparison.Ordinal) && (_localizedText?.Text ?? GetComponent<Engine.Ui.UiText>()) is { } text)
        {
            text.FontSize = _fontSize;
        }
    }
}
