using Engine;
using Engine.Rendering;
using Trov;

namespace Game.Level;

/// <summary>One look of a station button: a tint, how it tints, and its picture.</summary>
[Serializable]
public sealed class LevelStationButtonState
{
    public Color _color = Color.White;
    public WembSpriteColorType _colorType = WembSpriteColorType.Overlay;
    public Sprite? _sprite;

    public Color Color => _color;

    public WembSpriteColorType ColorType => _colorType;

    public Sprite? Sprite => _sprite;
}
