using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Something dirty that a cleaning tool makes clean: a labelled one only takes the tool with its label, and one that
/// works only once stays clean, also on later visits.
/// </summary>
public class LevelCleanableArea : LevelConsumerAreaBase, IHasPersistentData
{
    // The record has always been saved under this key, not the class's name.
    public const string PD_KEY = "LevelSetActiveStateOnLoad";

    public SceneEvent OnCleanAction = new();
    public string _label = string.Empty;
    public bool _canWorkOnlyOnce;
    public bool _canClean = true;

    public bool CanClean => _canClean;

    /// <summary>Cleans the area with a tool of <paramref name="label"/>.</summary>
    public void Clean(string? label)
    {
        if ((_canWorkOnlyOnce && !_canClean) || (!string.IsNullOrEmpty(_label) && !string.Equals(_label, label, StringComparison.Ordinal)))
        {
            return;
        }

        _canClean = false;
        OnCleanAction.Invoke();
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _canClean }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _canClean = record.value;
        }
    }
}
