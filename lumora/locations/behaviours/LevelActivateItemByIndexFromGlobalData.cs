using System.Globalization;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Shows the one of its objects whose index another place kept in the global store for this location (the hallway
/// menu's choice, for one). It only ever shows, and never writes the value.
/// </summary>
public sealed class LevelActivateItemByIndexFromGlobalData : Component
{
    public SceneObject?[] _objects = [];
    public LevelType _levelType;
    public string _dataName = string.Empty;

    public string DataKey => _dataName + _levelType;

    public void ActivateItemByIndexFromGlobalData()
    {
        if (!GlobalPD.TryLoadData(DataKey, out var text)
            || !int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            return;
        }

        if (index < 0 || index >= _objects.Length || _objects[index] is not { } target || !target.IsAlive())
        {
            Log.Warning($"LevelActivateItemByIndexFromGlobalData: no object at index {index} under {DataKey}", SceneObject);
            return;
        }

        target.SetActive(true);
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += ActivateItemByIndexFromGlobalData;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= ActivateItemByIndexFromGlobalData;
}
