using Engine;

namespace Trov.LightSystem;

/// <summary>
/// A sprite coloured by the time of day's colour set times its designed colour, plus the tint; the area brightness is
/// not used, and the alpha is the time of day colour's.
/// </summary>
public sealed class LitSpriteByTimeOfDayRenderer : LitSpriteRenderer
{
    /// <summary>Scene data: the day, sunset and night colours.</summary>
    [field: Saved]
    public ColorByTimeOfDay ColorByTimeOfDay { get; set; } = new();

    /// <summary>A new colour set, shown at once.</summary>
    public void SetColors(ColorByTimeOfDay colors)
    {
        ColorByTimeOfDay = colors;
        ApplyIntensity();
    }

    public override void ApplyIntensity()
    {
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        var c = TimeOfDayColors.Current(ColorByTimeOfDay);
        var tint = dynamicLightColor;
        _color = new Color(
            c.R * _startColor.R + tint.R * dynamicIntensity,
            c.G * _startColor.G + tint.G * dynamicIntensity,
            c.B * _startColor.B + tint.B * dynamicIntensity,
            c.A);
        _spriteRenderer.Color = new Color(
            MathF.Min(_startColor.R, _color.R), MathF.Min(_startColor.G, _color.G), MathF.Min(_startColor.B, _color.B), MathF.Min(1f, _color.A));
    }
}
