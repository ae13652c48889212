using Engine;

namespace Trov.LightSystem;

/// <summary>A renderer coloured by the time of day's colour set, times the area brightness, plus the tint.</summary>
public sealed class LitRendererByTimeOfDay : LitRenderer
{
    /// <summary>Scene data: the day, sunset and night colours.</summary>
    [field: Saved]
    public ColorByTimeOfDay ColorByTimeOfDay { get; set; } = new();

    public override void ApplyIntensity()
    {
        var c = TimeOfDayColors.Current(ColorByTimeOfDay);
        var tint = dynamicLightColor;
        _color = new Color(
            c.R * intensity + tint.R * dynamicIntensity,
            c.G * intensity + tint.G * dynamicIntensity,
            c.B * intensity + tint.B * dynamicIntensity,
            c.A * intensity + tint.A * dynamicIntensity);
        WriteColor(Cap(_color));
    }
}
