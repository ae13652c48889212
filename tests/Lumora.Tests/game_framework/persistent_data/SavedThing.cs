/*
 * Gives the save tests a component whose state is easy to check: a flag and a transform, written
 * to and read from one string dictionary. Both directions must use the same key for the flag.
 */
using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A saved test item: one flag under its own key and its place.</summary>
public sealed class SavedThing : Component, IHasPersistentData
{
    public bool flag;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = flag }, nameof(SavedThing));
        TransformPD.AddData(data, Transform);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a readable record the flag keeps its current value.
        if (PDUtils.TryGetData<BoolPD>(allData, out var saved, true, nameof(SavedThing)) && saved is not null)
        {
            flag = saved.value;
        }

        TransformPD.SetFromData(allData, sceneObjects, Transform);
    }
}
