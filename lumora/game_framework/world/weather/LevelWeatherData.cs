namespace Trov.Level;

/// <summary>The splash areas of one location in one weather, as its splash file holds them.</summary>
public sealed class LevelWeatherData
{
    public VFXAreaData[] vfxAreaDataArray = [];
}
