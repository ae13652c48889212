using Engine;
using Engine.Skeletal;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The sun and moon's own drop area: a look dropped on it is worn by the rig drawn over the sky body, and kept on
/// later visits.
/// </summary>
public class LevelBackgroundPlanetConsumer : LevelConsumerAreaBase, IHasPersistentData
{
    public const string PD_KEY = "LevelBackgroundPlanetConsumer";

    public RigPlayer? _skeletonAnimation;

    private string _skinName = string.Empty;

    /// <summary>The look worn now; empty for the plain sky body.</summary>
    public string SkinName => _skinName;

    /// <summary>Wears the rig's skin of that name; an unknown one is logged and the look stays as it was.</summary>
    public bool SetSkin(string skinName)
    {
        if (_skeletonAnimation?.Rig is not { } rig || !rig.Data.TryGetSkin(skinName, out var skin))
        {
            Log.Error($"LevelBackgroundPlanetConsumer: skin is null! skinName[{skinName}]", this);
            return false;
        }

        rig.SetSkin(skin);
        _skeletonAnimation.Refresh();
        _skinName = skinName;
        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = _skinName }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, true, PD_KEY) && record is { value.Length: > 0 })
        {
            SetSkin(record.value);
        }
    }
}
