using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore.AF.MyGames;

/// <summary>One suggestion under the row: the game's round icon, its name, its stars, and whether a tap plays or downloads it.</summary>
public sealed class SuggestedGameBar : Component
{
    internal UiText? _gameNameText;
    internal UiImage? _image;
    internal UiSlider? _starsSlider;
    internal UiImage? icon;
    internal SuggestedGameWidget? gameIcon;

    public int gameId { get; set; }

    public SuggestedGameWidget? GameIcon => gameIcon;

    public string GameName => _gameNameText?.Text ?? string.Empty;

    public Sprite? IndicatorIcon => icon?.Sprite;

    public float Stars => _starsSlider?.Value ?? 0f;

    public void SetGameName(string text)
    {
        if (_gameNameText is not null)
        {
            _gameNameText.Text = text;
        }
    }

    public void SetIndicatorIcon(Sprite? sprite)
    {
        if (icon is null)
        {
            return;
        }

        icon.Sprite = sprite;
        SetImageNativeSize();
    }

    public void SetStars(float rating) => _starsSlider?.SetValueSilently(rating);

    /// <summary>The mark at its picture's own size.</summary>
    public void SetImageNativeSize()
    {
        if (icon?.Sprite is { } sprite)
        {
            icon.Rect.SizeDelta = new System.Numerics.Vector2(sprite.Rect.Z, sprite.Rect.W);
        }
    }

    /// <summary>The bar's tap: the game starts, or its store page opens behind the grown-ups' gate.</summary>
    public void OpenStore()
    {
        var running = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        HubEventDataFactory.CreateMyGamesSuggestedGameClick(running, gameId, SceneObject.Transform.GetSiblingIndex());
        LibraryDataManager.Instance?.OpenGame(gameId, true, null, null, nameof(SuggestedGameBar));
    }
}
