using Engine;

namespace Trov.LightSystem;

/// <summary>A renderer coloured by the time of day's colour set, times the area brightness, plus the tint.</summary>
public sealed class LitRendererByTimeOfDay : LitRenderer
{
    [Saved]
    private ColorByTimeOfDay _colorByTimeOfDay = new();

    public ColorByTimeOfDay ColorByTimeOfDay
    {
        get => _colorByTimeOfDay;
        set => _colorByTimeOfDay = value;
    }

    public override void ApplyIntensity()
    {
        var c = TimeOfDayColors.Current(_colorByTimeOfDay);
        var tint = dynamicLightColor;
        _color = new Color(
            c.R * intensity + tint.R * dynamicIntensity,
            c.G * intensity + tint.G * dynamicIntensity,
            c.B * intensity + tint.B * dynamicIntensity,
            c.A * intensity + tint.A * dynamicIntensity);
        WriteColor(Cap(_color));
    }
}
