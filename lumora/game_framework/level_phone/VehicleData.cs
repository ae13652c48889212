using Trov.PersistentData;

namespace Trov.LevelPhone;

/// <summary>A vehicle the player can call into a level: the template it is made from, which also names it everywhere.</summary>
public sealed class VehicleData
{
    public PDPrefabReference pdPrefabReference = new();

    /// <summary>The location the vehicle belongs to, where it is part of the shipped scene; null for none.</summary>
    public LevelType? defaultLevelType;
}
