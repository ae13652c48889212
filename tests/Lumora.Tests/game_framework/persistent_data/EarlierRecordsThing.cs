using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A record component ahead of another on its object, with a key the other may give again.</summary>
public sealed class EarlierRecordsThing : Component, IHasPersistentData
{
    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = "earlier" }, "Shared");
        PDUtils.AddData(data, new FloatPD { value = 0.5f });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
    }
}
