using Engine;

namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelIceCreamContainerPD
{
    public Color color;
    public string? toppingSpriteName;
    public int scoopsLeft;
    public string? toppingPrefabReference;
}
