using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Ui;

namespace Trov;

/// <summary>Shows the picture of the speech language on its image whenever it is switched on.</summary>
public sealed class GameLanguageMenuButton : Component
{
    public const string LANGUAGE_SPRITE_PATH_PREFIX = "SettingsMenu/Languages/AvatarSpeech_Language_";

    [Saved]
    private UiImage? _image;

    public UiImage? Image
    {
        get => _image;
        set => _image = value;
    }

    /// <summary>A language without a picture leaves the image as it is.</summary>
    public void Sync()
    {
        if (!_image.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("GameLanguageMenuButton: _image is null", this);
            return;
        }

        // Not every language has a picture; asking is no error.
        var path = LANGUAGE_SPRITE_PATH_PREFIX + ZankGameSettings.LanguageCode;
        if (!Resources.Exists(path) || Resources.Load<Sprite>(path) is not { } sprite)
        {
            return;
        }

        _image.Sprite = sprite;
        _image.FitToSprite();
    }

    protected override void OnEnable() => Sync();
}
