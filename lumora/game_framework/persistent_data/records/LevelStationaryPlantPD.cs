namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelStationaryPlantPD
{
    public int year;
    public int month;
    public int day;
}
