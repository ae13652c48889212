using System.Numerics;
using Engine;

namespace Trov.PersistentData;

/// <summary>A saved template named by its template guid, for the settings of other components.</summary>
public sealed class PDPrefabReference
{
    public string prefabGuid = string.Empty;

    public bool IsValid() => !string.IsNullOrEmpty(prefabGuid);

    public string GetPDPrefabPath() => PrefabGuidPaths.GetPrefabPath(prefabGuid, logError: true);

    public IObjectTemplate? GetPDPrefab() => PDUtils.GetPrefab(prefabGuid, logError: true);

    /// <summary>
    /// Spawns the template at <paramref name="position"/> under <paramref name="parent"/> as a thing of the play; without a
    /// position the instance keeps the place its template gives it.
    /// </summary>
    public PDPrefab? Spawn(Vector2? position = null, Transform? parent = null)
    {
        var template = GetPDPrefab();
        if (template is null)
        {
            Log.Error("prefab is null!");
            return null;
        }

        return PDUtils.SpawnCore(template, position, parent, null, multiplayerGuid: true);
    }
}
