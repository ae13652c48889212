using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A pack's gift box whose things only ever fly into the level maker's items menu; where the menu refuses them the box
/// just opens and goes.
/// </summary>
public sealed class LevelItemsMenuShopPack : LevelShopPackWithMenuBase, IPDItemsMenuPack
{
    public const string PD_KEY = nameof(LevelItemsMenuShopPack);

    /// <summary>Raised with the pack's type when a tagged box opens.</summary>
    public static event Action<StorePackType>? OnPackSpawn;

    public StorePackType GetStorePackType() => GetComponent<LevelStorePackSpawnHandler>()?.GetStorePackType() ?? StorePackType.None;

    protected override string RecordKey => PD_KEY;

    protected override void OnCreate()
    {
        base.OnCreate();

        // Nothing comes out into the place, so the opening's second sound always waits for the flight.
        _shouldSpawnItems = false;
    }

    protected override void AfterOpening()
    {
        if (GetComponent<LevelStorePackSpawnHandler>() is { } tag)
        {
            OnPackSpawn?.Invoke(tag.GetStorePackType());
        }
    }
}
