namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelBreadCarpetPD
{
    public long startingTime;
    public int[]? prefabsIndexes;
}
