using Engine;
using Engine.Rendering;

namespace Trov;

/// <summary>Gives a sprite a fixed tint through the sprite tint shader when it is created (scene data sets the tint and mode).</summary>
public sealed class WembSpriteColorSetter : Component
{
    [Saved]
    private WembSpriteColorType _colorType;
    [Saved]
    private SpriteView? _spriteRenderer;
    [Saved]
    private Color _color = Color.White;

    public WembSpriteColorType ColorType
    {
        get => _colorType;
        set => _colorType = value;
    }

    /// <summary>The sprite tinted; the one on this object when not set.</summary>
    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    protected override void OnCreate()
    {
        if (!_spriteRenderer.IsAlive())
        {
            _spriteRenderer = GetComponent<SpriteView>();
        }

        if (_spriteRenderer is null)
        {
            Log.Error($"{SceneObject.Name} _countdownSpriteRenderer is null!", SceneObject);
            return;
        }

        WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, _color, _colorType, true);
    }
}
