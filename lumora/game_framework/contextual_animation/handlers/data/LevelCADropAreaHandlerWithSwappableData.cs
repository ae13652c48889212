using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// A data-driven drop area whose asset scenes can swap while the game runs; whoever lies on it then leaves it, as its
/// old animations no longer apply. It may save which asset is active.
/// </summary>
public class LevelCADropAreaHandlerWithSwappableData : LevelCADropAreaHandlerWithData, IHasPersistentData
{
    public bool _saveDataPd;

    private LevelDropArea? _dropArea;
    private bool _didLookForDropArea;

    public virtual Dictionary<string, string> GetPersistentData() => LevelCASwappableDataRecord.Get(_saveDataPd, GetData());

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
        _caData = data;
        OnAfterSwappingData();
    }

    public virtual void OnAfterSwappingData()
    {
        if (!_didLookForDropArea)
        {
            _didLookForDropArea = true;
            _dropArea = GetComponent<LevelDropArea>();
        }

        if (!_dropArea.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("LevelCADropAreaHandlerWithSwappableData doesn't have component of type LevelDropArea!", this);
            return;
        }

        foreach (var item in _dropArea!.GetImmediateChildrenItems())
        {
            item.PerformBasicDrop(false, true);
        }
    }
}
