namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelBabyPD
{
    public int id;
    public string? currentArea;
    public string? animationName;
}
