using Engine;
using Trov;

namespace Game.Level;

/// <summary>The pack tag of a pack's box or content: which pack it belongs to, and the location's kind.</summary>
public sealed class LevelStorePackSpawnHandler : Component
{
    public StorePackType _storePackType;
    public LevelType _levelType;

    public StorePackType GetStorePackType() => _storePackType;

    public LevelType GetLevelType() => _levelType;
}
