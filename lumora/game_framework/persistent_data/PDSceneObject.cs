using Engine;

namespace Trov.PersistentData;

/// <summary>Names a scene object for the save system: its scene guid keys its records, and <see cref="All"/> finds it by that guid.</summary>
public sealed class PDSceneObject : Component
{
    /// <summary>The object's guid; set by the scene's authors for placed objects, empty until given one otherwise.</summary>
    public string? sceneGuid;

    /// <summary>Supplies this object's new guid when it needs one (characters take theirs from the avatar).</summary>
    public TryOverrideGuidCreationDelegate? TryOverrideGuidCreationAction;

    // The object's record components as last found, and the components version they were found at.
    private IHasPersistentData[] _recordComponents = [];
    private int _recordComponentsVersion = -1;

    /// <summary>The live saved objects by scene guid; the last one registered under a guid wins.</summary>
    public static Dictionary<string, PDSceneObject> All => s_all.Value;

    private static readonly RunLocal<Dictionary<string, PDSceneObject>> s_all = new(static () => new(StringComparer.Ordinal));

    public string SceneGuid => sceneGuid ?? string.Empty;

    /// <summary>The live scene object registered under <paramref name="guid"/>, or null.</summary>
    public static PDSceneObject? Find(string? guid) =>
        !string.IsNullOrEmpty(guid) && All.TryGetValue(guid, out var found) && found.IsAlive() ? found : null;

    /// <summary>Gives the object a guid when it has none and registers it; a guid already set never changes.</summary>
    public void EnsureSceneGuid(bool considerMultiplayer)
    {
        if (!string.IsNullOrEmpty(sceneGuid))
        {
            return;
        }

        // In shared play every device names the object alike: the guid comes from the session's generators.
        string? guid = considerMultiplayer && Trov.Multiplayer.MPManager.IsMultiplayerGame ? Trov.Multiplayer.MPUtils.CreateGUID() : null;
        if (guid is null && TryOverrideGuidCreationAction is { } hook && hook(SceneObject, out var supplied) && !string.IsNullOrEmpty(supplied))
        {
            guid = supplied;
        }

        SetSceneGuid(guid ?? Guid.NewGuid().ToString("D"));
    }

    /// <summary>
    /// A non-empty guid is stored and registered (an entry under the previous guid stays); an empty one unregisters the
    /// object and clears its guid.
    /// </summary>
    public void SetSceneGuid(string? guid)
    {
        if (string.IsNullOrEmpty(guid))
        {
            Unregister();
            sceneGuid = null;
            return;
        }

        sceneGuid = guid;
        All[guid] = this;
    }

    protected override void OnCreate()
    {
        if (!string.IsNullOrEmpty(sceneGuid))
        {
            All[sceneGuid] = this;
        }
    }

    /// <summary>
    /// The object's record components in attach order, found by <paramref name="find"/> only when its components changed
    /// since the last call: a level's load, refresh and save each ask for thousands of objects' components.
    /// </summary>
    internal ReadOnlySpan<IHasPersistentData> GetRecordComponents(List<IHasPersistentData> scratch, Action<SceneObject, List<IHasPersistentData>> find)
    {
        var version = SceneObject.ComponentsVersion;
        if (version != _recordComponentsVersion)
        {
            scratch.Clear();
            find(SceneObject, scratch);

            // A new array each time: a caller still going through the last one keeps it as it was.
            _recordComponents = scratch.ToArray();
            _recordComponentsVersion = version;
            scratch.Clear();
        }

        return _recordComponents;
    }

    protected override void OnDestroy() => Unregister();

    private void Unregister()
    {
        if (!string.IsNullOrEmpty(sceneGuid) && All.TryGetValue(sceneGuid, out var registered) && registered == this)
        {
            All.Remove(sceneGuid);
        }
    }
}
