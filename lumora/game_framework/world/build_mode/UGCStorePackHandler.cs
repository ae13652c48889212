using Engine;
using Game.Level;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>Names the content pack a part of the zone belongs to, and the world it stands in.</summary>
public sealed class UGCStorePackHandler : Component, IPDItemsMenuPack
{
    public StorePackType _storePackType;
    public LevelWorldType _levelWorldType;

    public StorePackType GetStorePackType() => _storePackType;

    public string GetWorldSceneName() => _levelWorldType.ToString();
}
