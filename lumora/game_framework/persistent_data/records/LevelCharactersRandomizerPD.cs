namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelCharactersRandomizerPD
{
    public long dateTimeTicks;
    public int[]? characterIds;
    public string[]? itemsSceneGuids;
}
