using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>Remembers whether its own object is shown and shows or hides it so again when the level comes back.</summary>
public sealed class LevelSetActiveStateOnLoad : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelSetActiveStateOnLoad";

    public bool RefreshAfterLoad => false;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = SceneObject.ActiveSelf }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            SetActive(record.value);
        }
    }
}
