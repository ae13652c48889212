using Game.PersistentData;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A patch of the digging game that a shovel can dig. Whether it still takes digging is saved; what a dig uncovers is
/// the business of each kind of patch.
/// </summary>
public class LevelDigArea : LevelConsumerAreaBase, IHasPersistentData
{
    private bool _isInteractable = true;
    private int _digCount;

    /// <summary>Raised after every dig, for the scene's own reactions.</summary>
    public event Action<LevelDigArea>? OnShovelDigAction;

    public bool IsInteractable
    {
        get => _isInteractable;
        set => _isInteractable = value;
    }

    /// <summary>How many digs this patch took since the level started.</summary>
    public int DigCount => _digCount;

    /// <summary>A shovel dug here; a patch that takes no digging ignores it.</summary>
    public virtual void OnShovelDig()
    {
        if (!_isInteractable)
        {
            return;
        }

        RaiseDig();
    }

    /// <summary>Counts the dig and tells the scene; kinds that dig by their own rules call it themselves.</summary>
    protected void RaiseDig()
    {
        _digCount++;
        OnShovelDigAction?.Invoke(this);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDigAreaPD { isInteractable = _isInteractable });
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelDigAreaPD>(allData, out var record, logError: false) && record is not null)
        {
            _isInteractable = record.isInteractable;
            OnSetPersistentData();
        }
    }

    /// <summary>Shows the saved state once it is read; each kind of patch shows its own.</summary>
    protected virtual void OnSetPersistentData()
    {
    }
}
