using Engine.Input;
using Game.PersistentData;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A toy squid whose mood flips on every tap as it steps through its looks; the mood is saved too.</summary>
public class LevelToySquid : LevelSimpleToggleableItem
{
    public bool _isHappy = true;

    public bool IsHappy => _isHappy;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelToySquidPD { isHappy = _isHappy });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelToySquidPD>(allData, out var record) && record is not null)
        {
            _isHappy = record.isHappy;
        }
    }

    // The mood flips even when the squid is still moving and keeps its look.
    protected override void OnPointerClickInternal(PointerEvent e)
    {
        _isHappy = !_isHappy;
        base.OnPointerClickInternal(e);
    }
}
