using Engine;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>
/// Marks a fixture placed from a template as saved with the room, though it keeps no state of its own, so that once a
/// tap has used it up (a crate opened into its toy) it stays gone after a relaunch.
/// </summary>
public sealed class PlaceSavedFixture : Component, IHasPersistentData
{
    public Dictionary<string, string> GetPersistentData() => new();

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
    }
}
