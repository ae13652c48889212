using Engine;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>
/// Marks a fixture placed from a template as saved with the room, so that once a tap has used it up (a crate opened
/// into its toy) it stays gone after a relaunch, and while it has not, it stays. A room's save leaves out objects
/// without records, and the loader takes a placed template left out as used up, so the mark writes one.
/// </summary>
public sealed class PlaceSavedFixture : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(PlaceSavedFixture);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = 1 }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
    }
}
