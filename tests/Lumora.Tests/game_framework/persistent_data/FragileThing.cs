using Engine;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A record component that gives no records and throws when a file hands it one, as a buggy component would.</summary>
public sealed class FragileThing : Component, IHasPersistentData
{
    public Dictionary<string, string> GetPersistentData() => new();

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (allData?.ContainsKey(nameof(FragileThing)) == true)
        {
            throw new InvalidOperationException("this record cannot be applied");
        }
    }
}
