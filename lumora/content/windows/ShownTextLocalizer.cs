using Engine;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>
/// For a text the framework's windows set while they run (a message's title, a notification): when the text set is a
/// key of the localization tables, the player reads its words in the current language, right to left where the
/// language is; any other text shows as it was set.
/// </summary>
public sealed class ShownTextLocalizer : Component
{
    private UiText? _text;
    private LocalizedText? _localized;
    private string? _shown;

    protected override void OnStart() => Translate();

    protected override void OnLateUpdate() => Translate();

    private void Translate()
    {
        _text ??= GetComponent<UiText>();
        if (_text is null || ReferenceEquals(_text.Text, _shown) || string.IsNullOrEmpty(_text.Text))
        {
            return;
        }

        var key = _text.Text;
        if (LocalizationManager.instance?.GetLocalizedTextDic().ContainsKey(key) == true)
        {
            _localized ??= GetComponent<LocalizedText>() ?? WindowArt.Localize(_text, key);
            if (_localized is not null)
            {
                _localized.key = key;
                _localized.Refresh();
            }
        }

        _shown = _text.Text;
    }
}
