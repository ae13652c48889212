using Engine;
using Trov.World;

namespace Trov.LightSystem;

/// <summary>The colour of a day, sunset and night set at the present time of day, following the sun and moon's transition.</summary>
public static class TimeOfDayColors
{
    /// <summary>
    /// Sunset blends from the day colour to the sunset one, night from sunset to night, day and sunrise from night to
    /// day, by the sun and moon's transition progress; without a sun and moon the resting colour.
    /// </summary>
    public static Color Current(ColorByTimeOfDay colors)
    {
        var progress = BackgroundPlanet.Instance is { } planet ? Math.Clamp(planet.GetCurrentAnimationCompletionPercent(), 0f, 1f) : 1f;
        return At(colors, BackgroundPlanet.CurrentTimeOfDay, progress);
    }

    public static Color At(ColorByTimeOfDay colors, TimeOfDay timeOfDay, float progress) => timeOfDay switch
    {
        TimeOfDay.Sunset => Color.Lerp(colors.DayColor, colors.SunsetColor, progress),
        TimeOfDay.Night => Color.Lerp(colors.SunsetColor, colors.NightColor, progress),
        _ => Color.Lerp(colors.NightColor, colors.DayColor, progress),
    };
}
