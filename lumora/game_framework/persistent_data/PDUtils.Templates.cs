using System.Numerics;
using Engine;
using Engine.Scenes;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>Loads saved templates by guid or name and spawns their instances as things of the play.</summary>
public static partial class PDUtils
{
    /// <summary>The template of a template guid, loaded from the path the template table gives it; null (logged when asked) when none loads.</summary>
    public static IObjectTemplate? GetPrefab(string? prefabGuid, bool logError)
    {
        var path = PrefabGuidPaths.GetPrefabPath(prefabGuid, logError);
        var template = path.Length == 0 ? null : Utils.LoadFromResources<IObjectTemplate>(path);
        if (template is null && logError)
        {
            Log.Error($"prefab is null! [{prefabGuid}]");
        }

        return template;
    }

    public static IObjectTemplate? GetPrefabFromName(string? name, bool logError)
    {
        var prefabGuid = PrefabGuidPaths.GetPrefabGuidFromName(name, logError: true);
        if (string.IsNullOrEmpty(prefabGuid))
        {
            Log.Error("prefabGuid is null or empty!");
            return null;
        }

        return GetPrefab(prefabGuid, logError: true);
    }

    /// <summary>The template of every entry of the table, in table order; entries whose template does not load are left out.</summary>
    public static List<IObjectTemplate> GetAllMappedPDPrefabs()
    {
        var result = new List<IObjectTemplate>();
        foreach (var entry in PrefabGuidPaths.Get()?.paths ?? [])
        {
            if (GetPrefab(entry.guid, logError: false) is { } template)
            {
                result.Add(template);
            }
        }

        return result;
    }

    /// <summary>Spawns the template of a template guid; null when there is none (logged).</summary>
    public static PDPrefab? Spawn(string? prefabGuid, Vector2 position, Transform? parent, Scene? scene, bool multiplayerGuid) =>
        GetPrefab(prefabGuid, logError: true) is { } template ? Spawn(template, position, parent, scene, multiplayerGuid) : null;

    /// <summary>
    /// A new instance of the template at the world position, no rotation, under <paramref name="parent"/> (else at a root
    /// of <paramref name="scene"/> when that is loaded, else of the active scene), marked as spawned during play.
    /// </summary>
    public static PDPrefab? Spawn(IObjectTemplate? template, Vector2 position, Transform? parent, Scene? scene, bool multiplayerGuid) =>
        SpawnCore(template, position, parent, scene, multiplayerGuid);

    /// <summary>
    /// Gives the object its records from the named location's default data. False when it has none there; the first
    /// component that throws stops the pass (logged) and the result is false.
    /// </summary>
    public static bool TryLoadDataFromDefaultData(string? sceneName, PDSceneObject? sceneObject)
    {
        if (!sceneObject.IsAlive() || !TryGetDefaultRecords(sceneName, sceneObject!.SceneGuid, out var records))
        {
            return false;
        }

        foreach (var component in sceneObject.SceneObject.GetComponents<IHasPersistentData>())
        {
            try
            {
                component.SetPersistentData(records, PDSceneObject.All);
            }
            catch (Exception ex)
            {
                Log.Exception("PDUtils: TryLoadDataFromDefaultData Failed", ex, sceneObject.SceneObject);
                return false;
            }
        }

        return true;
    }

    /// <summary>The records of the object with <paramref name="sceneGuid"/> in the named location's default data; false when it has none there.</summary>
    public static bool TryGetDefaultRecords(string? sceneName, string sceneGuid, out Dictionary<string, string> records)
    {
        records = [];
        if (string.IsNullOrEmpty(sceneName) || !LevelDefaultData.TryGetData(sceneName, out var defaults) || defaults is null
            || !defaults.SceneObjects.TryGetValue(sceneGuid, out var token) || token is not Newtonsoft.Json.Linq.JObject recordsObject)
        {
            return false;
        }

        records = RecordsJson.FromObject($"sceneGuid[{sceneGuid}]", recordsObject);
        return true;
    }

    /// <summary>Checks a set-up reference: a missing one and one without a guid are logged with the context.</summary>
    public static void AssertPDPrefabReferenceValid(PDPrefabReference? reference, EngineObject? context, Type? type)
    {
        TrovUtils.Assert(reference is not null, "Spawn Prefab Is Null", context, type);
        if (reference is not null)
        {
            TrovUtils.Assert(reference.IsValid(), "Spawn Prefab Is Not Valid", context, type);
        }
    }

    /// <summary>
    /// The spawn itself; a null <paramref name="position"/> keeps the place the template builds its root at. Null when
    /// nothing was made, also when a full level turned the copy away.
    /// </summary>
    internal static PDPrefab? SpawnCore(IObjectTemplate? template, Vector2? position, Transform? parent, Scene? scene, bool multiplayerGuid)
    {
        if (template is null)
        {
            Log.Error("prefab is null!");
            return null;
        }

        var root = Objects.Instantiate(template, parent);
        if (root is null)
        {
            return null;
        }

        if (root.GetComponent<PDPrefab>() is not { } instance)
        {
            Log.Error($"PDUtils.Spawn: template[{template.Name}] has no PDPrefab; the copy is removed");
            Objects.DestroyImmediate(root);
            return null;
        }

        if (position is { } at)
        {
            root.Transform.Position = new Vector3(at, 0f);
            root.Transform.Rotation = Quaternion.Identity;
        }

        if (parent is null && scene is { IsLoaded: true } target && target != GameEngine.Current.Scenes.ActiveScene)
        {
            GameEngine.Current.Scenes.MoveToScene(root, target);
        }

        // A level that is full refuses the copy during its spawn event and destroys it.
        instance.OnRuntimeSpawn(multiplayerGuid);
        return instance.IsAlive() ? instance : null;
    }
}
