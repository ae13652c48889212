namespace Trov.PersistentData;

/// <summary>
/// The saved objects of the last save in the order of their guids, kept while the next save finds the same objects
/// in the same order under the same guids: a save then takes the order as it stands instead of hashing and sorting
/// every guid again. Objects that shared a guid are never kept, so their error is logged at every save.
/// </summary>
internal sealed class SavedObjectsByGuid
{
    private PDSceneObject[] _found = [];
    private string[] _guidsFound = [];
    private KeyValuePair<string, PDSceneObject>[] _ordered = [];

    /// <summary>Lets go of the objects; the next save orders afresh.</summary>
    public void Forget()
    {
        _found = [];
        _guidsFound = [];
        _ordered = [];
    }

    /// <summary>
    /// The objects by guid in ordinal order; each is given a guid when it has none, and the first of a guid met twice
    /// stays, as a dictionary filled in the order given keeps it.
    /// </summary>
    public KeyValuePair<string, PDSceneObject>[] Order(List<PDSceneObject> found)
    {
        foreach (var sceneObject in found)
        {
            sceneObject.EnsureSceneGuid(considerMultiplayer: true);
        }

        if (IsSameAsLast(found))
        {
            return _ordered;
        }

        var byGuid = new Dictionary<string, PDSceneObject>(found.Count, StringComparer.Ordinal);
        var shared = false;
        foreach (var sceneObject in found)
        {
            if (!byGuid.TryAdd(sceneObject.SceneGuid, sceneObject))
            {
                shared = true;
                Engine.Log.Error($"sceneGuid is already in the collection for sceneObject[{sceneObject.SceneObject.Name}] sceneGuid[{sceneObject.SceneGuid}]", sceneObject.SceneObject);
            }
        }

        var ordered = byGuid.ToArray();
        Array.Sort(ordered, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        if (shared)
        {
            Forget();
            return ordered;
        }

        _found = [.. found];
        _guidsFound = new string[found.Count];
        for (var i = 0; i < found.Count; i++)
        {
            _guidsFound[i] = found[i].SceneGuid;
        }

        _ordered = ordered;
        return ordered;
    }

    private bool IsSameAsLast(List<PDSceneObject> found)
    {
        if (found.Count != _found.Length || found.Count == 0)
        {
            return false;
        }

        for (var i = 0; i < found.Count; i++)
        {
            if (!ReferenceEquals(found[i], _found[i]) || !string.Equals(found[i].SceneGuid, _guidsFound[i], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }
}
