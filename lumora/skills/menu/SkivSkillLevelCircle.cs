using Engine;
using Engine.Rendering;
using Engine.Ui;

namespace Skiv;

/// <summary>One level of a skill as a small circle under its task cards: the level whose cards are in view is the selected one.</summary>
public sealed class SkivSkillLevelCircle : Component
{
    public const float DEFAULT_WIDTH = 24f;

    public UiImage? _image;
    public Sprite? _unselectedSprite;
    public Sprite? _selectedSprite;

    public bool IsSelected { get; private set; }

    public void SetSelected(bool value)
    {
        IsSelected = value;
        if (_image is not null)
        {
            _image.Sprite = value ? _selectedSprite : _unselectedSprite;
        }
    }

    /// <summary>The pixel width of the picture shown; a circle without one counts its default width.</summary>
    public float GetSpriteWidth() => _image?.Sprite is { } sprite ? sprite.Texture.Width : DEFAULT_WIDTH;
}
