using Engine;

namespace Trov.World;

/// <summary>
/// The sky's colours on the way into each time of day, top and bottom; the last entry of a list is that time's resting
/// colour. All lists have the same length.
/// </summary>
public sealed class BackgroundSkyConfig
{
    public Color[] nightToSunriseTopColors = Array.Empty<Color>();
    public Color[] nightToSunriseBottomColors = Array.Empty<Color>();
    public Color[] sunriseToDayTopColors = Array.Empty<Color>();
    public Color[] sunriseToDayBottomColors = Array.Empty<Color>();
    public Color[] dayToSunsetTopColors = Array.Empty<Color>();
    public Color[] dayToSunsetBottomColors = Array.Empty<Color>();
    public Color[] sunsetToNightTopColors = Array.Empty<Color>();
    public Color[] sunsetToNightBottomColors = Array.Empty<Color>();

    public static Color[] CopyArray(Color[] source) => (Color[])source.Clone();

    public void SetFrom(BackgroundSkyConfig other)
    {
        nightToSunriseTopColors = CopyArray(other.nightToSunriseTopColors);
        nightToSunriseBottomColors = CopyArray(other.nightToSunriseBottomColors);
        sunriseToDayTopColors = CopyArray(other.sunriseToDayTopColors);
        sunriseToDayBottomColors = CopyArray(other.sunriseToDayBottomColors);
        dayToSunsetTopColors = CopyArray(other.dayToSunsetTopColors);
        dayToSunsetBottomColors = CopyArray(other.dayToSunsetBottomColors);
        sunsetToNightTopColors = CopyArray(other.sunsetToNightTopColors);
        sunsetToNightBottomColors = CopyArray(other.sunsetToNightBottomColors);
    }

    /// <summary>The top and bottom lists of the way into <paramref name="timeOfDay"/>.</summary>
    public (Color[] Top, Color[] Bottom) GetWayInto(TimeOfDay timeOfDay) => timeOfDay switch
    {
        TimeOfDay.Day => (sunriseToDayTopColors, sunriseToDayBottomColors),
        TimeOfDay.Sunset => (dayToSunsetTopColors, dayToSunsetBottomColors),
        TimeOfDay.Sunrise => (nightToSunriseTopColors, nightToSunriseBottomColors),
        _ => (sunsetToNightTopColors, sunsetToNightBottomColors),
    };
}
