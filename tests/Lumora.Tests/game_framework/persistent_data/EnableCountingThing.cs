using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A saved test object that counts its enable handling and says whether a load must switch it off and on.</summary>
public sealed class EnableCountingThing : Component, IHasPersistentData
{
    public bool refresh = true;
    public int enables;

    public bool RefreshAfterLoad => refresh;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Transform);

    protected override void OnEnable() => enables++;
}
