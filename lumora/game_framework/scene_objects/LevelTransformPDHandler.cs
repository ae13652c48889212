using Engine;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>Saves its object's parent, local position and flip, and puts them back when the scene loads.</summary>
public sealed class LevelTransformPDHandler : Component, IHasPersistentData
{
    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        TransformPD.AddData(data, Transform);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects) =>
        TransformPD.SetFromData(allData, sceneObjects, Transform);
}
