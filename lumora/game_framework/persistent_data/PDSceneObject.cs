using Engine;

namespace Trov.PersistentData;

/// <summary>Gives a scene object its saved identity: the scene GUID under which its records are saved and shared.</summary>
public sealed class PDSceneObject : Component
{
    private static readonly Dictionary<string, PDSceneObject> s_live = new();

    /// <summary>The object's identity in saved data and shared-play messages; empty until set.</summary>
    public string? sceneGuid;

    /// <summary>The live scene object registered under <paramref name="guid"/>, or null.</summary>
    public static PDSceneObject? Find(string? guid) =>
        !string.IsNullOrEmpty(guid) && s_live.TryGetValue(guid, out var found) && found.IsAlive() ? found : null;

    /// <summary>A non-empty guid is stored and registered; an empty one unregisters the object and clears its guid.</summary>
    public void SetSceneGuid(string? guid)
    {
        Unregister();
        sceneGuid = string.IsNullOrEmpty(guid) ? null : guid;
        if (sceneGuid is not null)
        {
            s_live[sceneGuid] = this;
        }
    }

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (sceneGuid is not null && s_live.TryGetValue(sceneGuid, out var registered) && registered == this)
        {
            s_live.Remove(sceneGuid);
        }
    }
}
