using Engine;
using Engine.Ui;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>
/// One phrase of the speech panel: its text in the player's language, in a row as many times the template's height as
/// the phrase needs lines at the list's width. A tap says it through the menu.
/// </summary>
public class AvatarSpeechUITextItem : GameUIElement
{
    public UiText? _textComponent;
    private AvatarSpeechUIMenu? _menu;
    private AvatarSpeechDataLoader.Data.Item? _config;
    private float _templateHeight = -1f;

    public AvatarSpeechDataLoader.Data.Item? Config => _config;

    /// <summary>Lines a text of that width takes in a list of that width, at least one.</summary>
    public static int GetLineCount(float textWidth, float listWidth) =>
        listWidth <= 0f ? 1 : Math.Max(1, (int)MathF.Ceiling(textWidth / listWidth));

    public void Init(AvatarSpeechUIMenu menu, AvatarSpeechDataLoader.Data.Item config, float listWidth)
    {
        _menu = menu;
        _config = config;
        if (_textComponent is null)
        {
            TrovUtils.LogErrorWithInfo("AvatarSpeechUITextItem: no text component", this);
            return;
        }

        _textComponent.Text = RTLUtils.InReadingOrder(config.GetTextForCurrentLangauge());
        if (GetComponent<UiRect>() is { } rect)
        {
            if (_templateHeight < 0f)
            {
                _templateHeight = rect.SizeDelta.Y;
            }

            rect.SizeDelta = rect.SizeDelta with { Y = _templateHeight * GetLineCount(_textComponent.PreferredWidth, listWidth) };
        }
    }

    public void OnClick()
    {
        if (_config is not null)
        {
            _menu?.OnTextItemClick(_config);
        }
    }

    protected override void OnCreate() => GetComponent<UiButton>()?.Clicked.AddListener(OnClick);
}
