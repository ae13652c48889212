using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven item handler whose asset scenes can swap while the game runs; it may save which one is active.</summary>
public class LevelCAItemHandlerWithSwappableData : LevelCAItemHandlerWithData, IHasPersistentData
{
    public bool _saveDataPd;

    private ICATarget? _target;

    public virtual Dictionary<string, string> GetPersistentData() => LevelCASwappableDataRecord.Get(_saveDataPd, Data);

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (LevelCASwappableDataRecord.TryGet(_saveDataPd, allData, out var data))
        {
            SwapData(data);
        }
    }

    /// <summary>Bound in scenes to other components' events.</summary>
    public virtual void SwapData(LevelCAItemHandlerData? data)
    {
        Data = data;
        OnAfterSwappingData();
    }

    /// <summary>The being the item is with rebuilds its menu from the new asset.</summary>
    public virtual void OnAfterSwappingData() => LevelCASwapTargets.Refresh(this, ref _target);
}
