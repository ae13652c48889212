using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Trov.ContextualAnimation;

/// <summary>One page circle under the animation menu's thumbnails; the circle of the page shown is the selected one.</summary>
public sealed class LevelContextualAnimationPanelCircle : Component
{
    public const float DEFAULT_WIDTH = 24f;

    private Sprite? _unselectedSprite;
    private Sprite? _selectedSprite;
    private UiImage? _image;

    public bool IsSelected { get; private set; }

    public void SetSprites(Sprite? selectedSprite, Sprite? unselectedSprite)
    {
        _selectedSprite = selectedSprite;
        _unselectedSprite = unselectedSprite;
        SetSelected(IsSelected);
    }

    public void SetSelected(bool value)
    {
        IsSelected = value;
        if (GetImage() is { } image)
        {
            image.Sprite = value ? _selectedSprite : _unselectedSprite;
        }
    }

    /// <summary>The pixel width of the picture shown; a circle without one counts its default width.</summary>
    public float GetSpriteWidth() => GetImage()?.Sprite is { } sprite ? sprite.Texture.Width : DEFAULT_WIDTH;

    private UiImage? GetImage() => _image ??= GetComponent<UiImage>();
}
