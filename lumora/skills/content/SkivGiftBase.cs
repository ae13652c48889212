using Engine.Rendering;

namespace Skiv;

/// <summary>A gift of a day's pair: its title, its look, and its look while the day is not done yet.</summary>
public abstract class SkivGiftBase
{
    public string _title = string.Empty;
    public Sprite? _sprite;
    public Sprite? _hiddenSprite;

    public string Title
    {
        get => _title;
        set => _title = value;
    }

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Sprite? HiddenSprite
    {
        get => _hiddenSprite;
        set => _hiddenSprite = value;
    }
}
