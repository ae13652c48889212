using Engine;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A shop's mannequin: its outfit is kept in the scene's saved data, not in any avatar record.</summary>
public class LevelMannequin : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelMannequinPD);

    public LevelMannequinSkinsManager? _skinsManager;

    private bool _hasPersistentData;

    public LevelMannequinSkinsManager? SkinsManager => _skinsManager;

    public bool HasPersistentData => _hasPersistentData;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        if (_skinsManager.IsAlive())
        {
            PDUtils.AddData(data, new LevelMannequinPD { avatarSpineData = _skinsManager!.GetSpineData() }, PD_KEY);
        }

        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelMannequinPD>(allData, out var record, true, PD_KEY) || record?.avatarSpineData is not { ID: not 0 } avatar || !_skinsManager.IsAlive())
        {
            return;
        }

        _hasPersistentData = true;
        _skinsManager!.InitMannequinWithData(avatar);
    }
}
