using Engine;

namespace Trov.LightSystem;

/// <summary>A skeleton coloured by the time of day's colour set plus the tint; the area brightness is not used.</summary>
public sealed class LitSpineByTimeOfDay : LitSpine
{
    /// <summary>Scene data: the day, sunset and night colours.</summary>
    [field: Saved]
    public ColorByTimeOfDay ColorByTimeOfDay { get; set; } = new();

    public override void ApplyIntensity()
    {
        EnsureMateirals();
        var c = TimeOfDayColors.Current(ColorByTimeOfDay);
        _color = new Color(
            c.R + dynamicLightColor.R * dynamicIntensity,
            c.G + dynamicLightColor.G * dynamicIntensity,
            c.B + dynamicLightColor.B * dynamicIntensity,
            c.A);
        WriteLightColor(new Color(MathF.Min(1f, _color.R), MathF.Min(1f, _color.G), MathF.Min(1f, _color.B), MathF.Min(1f, _color.A)));
    }
}
