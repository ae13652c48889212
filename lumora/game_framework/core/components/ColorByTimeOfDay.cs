using Engine;

namespace Trov;

/// <summary>The colours a light blends between as the time of day changes.</summary>
[Serializable]
public sealed class ColorByTimeOfDay
{
    public Color DayColor = Color.White;

    public Color SunsetColor = Color.White;

    public Color NightColor = Color.White;
}
