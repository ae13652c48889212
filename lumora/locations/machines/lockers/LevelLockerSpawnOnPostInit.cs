using Engine;
using Engine.Resources;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// One locker of a row: it puts out only what its manager dealt it, and only while its shelf is empty, so a locker
/// that still holds something from the last visit keeps it.
/// </summary>
public class LevelLockerSpawnOnPostInit : LevelSpawnOnLevelPostInit
{
    public LevelDropArea? _dropArea;

    private PDPrefabReference? _item;
    private string? _cloth;

    public PDPrefabReference? AssignedItem => _item;

    public string? AssignedCloth => _cloth;

    public override bool UseNormalSpawnAndDestroyBehavior() => false;

    public void SpawnOnInit(PDPrefabReference? item, string? cloth)
    {
        _item = item;
        _cloth = cloth;
        SpawnOnInit();
    }

    public override void SpawnOnInit()
    {
        if (_dropArea.IsAlive() && _dropArea.Transform.ChildCount == 0)
        {
            base.SpawnOnInit();
        }
    }

    public override PDPrefabReference? GetItemPrefab() => _item;

    public override string? GetClothingItem() => _cloth;

    /// <summary>A locker dealt no clothing puts out its item.</summary>
    public override bool GetIsClothes() => _cloth is not null && base.GetIsClothes();

    public PDPrefabReference?[] GetPDPrefabReference() => _templateReferences;

    public TextAsset? GetClothingList() => _textAsset;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameSceneManager.OnBeforeSceneLoadStage1Action += DestroyCurrentItems;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameSceneManager.OnBeforeSceneLoadStage1Action -= DestroyCurrentItems;
    }
}
