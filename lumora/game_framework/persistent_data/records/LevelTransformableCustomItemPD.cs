using Trov.Avatars;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelTransformableCustomItemPD
{
    /// <summary>What value names, as its number: PrefabGuid 0, Clothing 1.</summary>
    public int type;

    public string? value;
    public SpineType spineType;
}
