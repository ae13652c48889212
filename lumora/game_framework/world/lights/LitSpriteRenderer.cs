using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.LightSystem;

/// <summary>
/// Lights a sprite through its colour: its designed colour times the brightness plus the tint, each channel capped at
/// the designed colour's, so light never brightens a sprite beyond how it was drawn. The sprite's alpha stays its own.
/// </summary>
public class LitSpriteRenderer : LitBase
{
    protected SpriteView? _spriteRenderer;

    protected Color _startColor = Color.White;

    public SpriteView? SpriteRenderer => _spriteRenderer;

    public Color StartColor => _startColor;

    public override bool IsInsideLightArea(LightArea area) => _spriteRenderer.IsAlive() && IsInside(area, _spriteRenderer.Bounds);

    public override Vector2 GetPointForDistanceCheck() => _spriteRenderer.IsAlive() ? Centre(_spriteRenderer.Bounds) : Vector2.Zero;

    public override bool IsVisible() => _spriteRenderer.IsAlive() && _spriteRenderer.IsSeen;

    public override void ApplyIntensity()
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        var alpha = _spriteRenderer.Color.A;
        var tint = dynamicLightColor;
        _color = new Color(
            _startColor.R * intensity + tint.R * dynamicIntensity,
            _startColor.G * intensity + tint.G * dynamicIntensity,
            _startColor.B * intensity + tint.B * dynamicIntensity,
            alpha);
        _spriteRenderer.Color = new Color(MathF.Min(_startColor.R, _color.R), MathF.Min(_startColor.G, _color.G), MathF.Min(_startColor.B, _color.B), alpha);
    }

    /// <summary>Switches the lighting on or off; off gives the sprite back its designed colour.</summary>
    public void SetEnabled(bool isEnabled)
    {
        Enabled = isEnabled;
        if (!isEnabled && _spriteRenderer.IsAlive())
        {
            _spriteRenderer.Color = _startColor;
        }
    }

    /// <summary>A new designed colour; the caller then calls <see cref="LitBase.RefreshAppearance"/>.</summary>
    public void SetStartColor(Color color) => _startColor = color;

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = GetComponent<SpriteView>();
        if (_spriteRenderer is null)
        {
            Log.Error($"{SceneObject.Name}: {GetType().Name} found no sprite", this);
            return;
        }

        _startColor = _spriteRenderer.Color;
        _color = _startColor;
        WatchVisibility(_spriteRenderer);
    }
}
