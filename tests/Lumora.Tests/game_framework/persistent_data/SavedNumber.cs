using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A saved test record of one number; several on one object share the key, so only their order tells them apart.</summary>
public sealed class SavedNumber : Component, IHasPersistentData
{
    public int number;

    public bool failOnSave;

    public Dictionary<string, string> GetPersistentData()
    {
        if (failOnSave)
        {
            throw new InvalidOperationException("this number cannot be saved");
        }

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = number }, nameof(SavedNumber));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var saved, false, nameof(SavedNumber)) && saved is not null)
        {
            number = saved.value;
        }
    }
}
