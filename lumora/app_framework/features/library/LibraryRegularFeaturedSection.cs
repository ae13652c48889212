/*
 * Fills the top of the library from the catalogue's featured game and opens that game's page on a
 * press. Init takes the game from the library data, hands its cover address to the texture
 * component and its clip address to the video component, then picks the button's words and icon by
 * whether the game is installed or coming soon. OnPlayButtonClick relies on the game Init stored
 * and only logs an error when there is none.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace KelmCore;

/// <summary>The featured game on top: its cover (its clip over it once that plays) and a button to its page.</summary>
public sealed class LibraryRegularFeaturedSection : LibraryFeaturedSectionBase
{
    // Our button's label stands in its middle, so both icons stand in the margin left of it.
    public const float PLAY_ICON_X = 30f;
    public const float DOWNLOAD_ICON_X = 30f;
    public const float ICON_Y = 1.5f;

    internal UiRect? _buttonImage;
    internal UiText? _buttonText;
    internal UiRect? _buttonIcon;
    internal LibraryTextureComponent? _textureComponent;
    internal Sprite? _downloadIcon;
    internal Sprite? _playIcon;

    private LibraryGame? _game;

    public LibraryGame? MyGame => _game;

    public override void Init()
    {
        base.Init();
        _textureComponent ??= GetComponent<LibraryTextureComponent>();
        if (_textureComponent is null)
        {
            Utils.SystemLogError("_textureItem is null!");
        }

        var data = LibraryDataManager.Instance?.CurrentLibraryData;
        _game = data?.GetFeaturedGame();
        if (_game is null || data is null)
        {
            Utils.SystemLogError("FeaturedSection: _game is null!");
            return;
        }

        _textureComponent?.SetTexture(_game.coverPhotoUrl);
        if (VideoComponent is { } video && !string.IsNullOrEmpty(_game.videoUrl))
        {
            // Set before SetVideo starts the load, so the clip's ready event finds it. The cover's
            // object is destroyed only after its fade ends, and only if it is still alive by then.
            video.OnVideoStartPlayingAction = () => _textureComponent?.FadeOut(() =>
            {
                if (_textureComponent.IsAlive())
                {
                    Objects.Destroy(_textureComponent!.SceneObject);
                }
            });
            video.SetVideo(_game.videoUrl);
        }

        var installed = LibraryUtils.IsGameInstalled(_game.id);
        // Installed wins over coming soon: an installed game marked as coming soon still gets the
        // play words, though its icon is hidden below.
        var key = installed ? data.regularStructure?.gameWindow?.buttonPlayTextKey
            : _game.IsComingSoon() ? GlobalLocalizationTextKeys.COMING_SOON_CTA
            : data.regularStructure?.featured?.buttonTextKey;
        if (_buttonIcon is not null)
        {
            _buttonIcon.AnchoredPosition = new Vector2(installed ? PLAY_ICON_X : DOWNLOAD_ICON_X, ICON_Y);
            if (_buttonIcon.GetComponent<UiImage>() is { } icon)
            {
                icon.Sprite = installed ? _playIcon : _downloadIcon;
                _buttonIcon.SceneObject.SetActive(icon.Sprite is not null && !_game.IsComingSoon());
            }
        }

        // The words and the icon's active state must be settled before the fit, which measures the
        // label and adds icon room only for an active icon.
        LibraryTexts.Show(_buttonText, key);
        if (_buttonImage is not null && _buttonText is not null)
        {
            LibraryPage.FitButtonToLabel(_buttonImage, _buttonText, _buttonIcon?.SceneObject);
        }
    }

    public void OnPlayButtonClick()
    {
        if (_game is null)
        {
            Utils.SystemLogError("_game is null!");
            return;
        }

        // A missing manager and a scroll in progress both end the press here, without a sound.
        if (LibraryManager.Instance is not { IsScrolling: false } manager)
        {
            return;
        }

        manager.PlaySound(LibraryManager.CLICK_SOUND);
        manager.ShowGameWindow(_game.id, -1);
    }
}
