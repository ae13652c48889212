using Engine;
using Engine.Serialization;

namespace Trov.PersistentData;

/// <summary>
/// The root of a saved template and of each of its instances: which template it came from (the template guid of the
/// template table) and which saved objects belong to it, the main one first. An instance spawned during play is listed
/// in its scene's save file and re-created from it with the same scene guids.
/// </summary>
public sealed partial class PDPrefab : Component
{
    /// <summary>True once spawned during play; false for instances placed in a scene by its authors.</summary>
    public bool isRuntimeSpawn;

    [Saved]
    private string _prefabGuid = string.Empty;

    [Saved]
    private PDSceneObject?[] _sceneObjects = [];

    /// <summary>Raised for every instance spawned during play, after the instance's own event; the flag is the spawn's shared-play guid flag.</summary>
    public static event Action<PDPrefab, bool>? OnPrefabRuntimeSpawnAction;

    /// <summary>Raised when this instance has been spawned during play, with the spawn's shared-play guid flag.</summary>
    public event Action<bool>? OnRuntimeSpawnAction;

    /// <summary>Raised just before a scene load destroys this instance because the player removed it.</summary>
    public event Action? OnBeforeDestroyOnSceneLoadAction;

    /// <summary>The template guid, set by the template's builder.</summary>
    public string PrefabGuid
    {
        get => _prefabGuid;
        set => _prefabGuid = value ?? string.Empty;
    }

    /// <summary>The instance's saved objects, the main object first; set by the template's builder.</summary>
    public PDSceneObject?[] SceneObjects
    {
        get => _sceneObjects;
        set => _sceneObjects = value ?? [];
    }

    /// <summary>Marks the instance as spawned during play and gives it a clean start: the guids its template came with are never reused.</summary>
    public void OnRuntimeSpawn(bool multiplayerGuid)
    {
        isRuntimeSpawn = true;
        ClearSceneObjectGuids();
        EnsureAwake();
        // In shared play every scene object gets its guid from the shared generator now, so that every device that
        // spawns this copy names it alike; the objects below the main one follow from its guid.
        if (multiplayerGuid && Trov.Multiplayer.MPManager.IsMultiplayerGame)
        {
            EnsureSceneObjectGuids(considerMultiplayer: true);
            if (SceneObject.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } own)
            {
                Trov.Multiplayer.MPUtils.PrepareTransformForMultiplayer(SceneObject, own.SceneGuid);
            }
        }

        PDEvents.Raise(OnRuntimeSpawnAction, multiplayerGuid, nameof(OnRuntimeSpawnAction));
        PDEvents.Raise(OnPrefabRuntimeSpawnAction, this, multiplayerGuid, nameof(OnPrefabRuntimeSpawnAction));
    }

    /// <summary>Switches every part that is inactive by itself on and off again, so each runs its creation handling once and stays off.</summary>
    public void EnsureAwake() => WakeInactiveParts(SceneObject);

    /// <summary>The JSON text of the instance's <see cref="SceneData"/>; scene objects without a guid get one.</summary>
    public string GetSceneObjectsData()
    {
        var data = new SceneData();
        foreach (var sceneObject in _sceneObjects)
        {
            if (!sceneObject.IsAlive())
            {
                TrovUtils.LogErrorWithInfo("sceneObject is null!", this);
                continue;
            }

            sceneObject.EnsureSceneGuid(considerMultiplayer: true);
            data.sceneObjects.Add(sceneObject.SceneGuid);
        }

        return FieldJson.ToJson(data);
    }

    /// <summary>Gives the instance's scene objects the saved guids, in order; more guids than scene objects are logged once.</summary>
    public void SetSceneObjectsData(SceneData? data)
    {
        if (data?.sceneObjects is not { } guids)
        {
            return;
        }

        for (var i = 0; i < guids.Count; i++)
        {
            if (i >= _sceneObjects.Length)
            {
                TrovUtils.LogErrorWithInfo($"i is out of range! i[{i}] _sceneObjects.Length[{_sceneObjects.Length}]", this);
                return;
            }

            if (_sceneObjects[i] is not { } sceneObject || !sceneObject.IsAlive())
            {
                TrovUtils.LogErrorWithInfo($"sceneObject is null in index[{i}]", this);
                continue;
            }

            sceneObject.SetSceneGuid(guids[i]);
        }
    }

    public void EnsureSceneObjectGuids(bool considerMultiplayer)
    {
        foreach (var sceneObject in _sceneObjects)
        {
            if (sceneObject.IsAlive())
            {
                sceneObject.EnsureSceneGuid(considerMultiplayer);
            }
            else
            {
                TrovUtils.LogErrorWithInfo("sceneObject is null!", this);
            }
        }
    }

    /// <summary>Clears and unregisters every scene object's guid.</summary>
    public void ClearSceneObjectGuids()
    {
        foreach (var sceneObject in _sceneObjects)
        {
            if (sceneObject.IsAlive())
            {
                sceneObject.SetSceneGuid(null);
            }
            else
            {
                TrovUtils.LogErrorWithInfo("sceneObject is null!", this);
            }
        }
    }

    /// <summary>The main scene object's guid; the empty text, logged, when there is none.</summary>
    public string GetMainSceneGuid()
    {
        if (_sceneObjects.Length == 0)
        {
            TrovUtils.LogErrorWithInfo("_sceneObjects is empty!", this);
            return string.Empty;
        }

        if (!_sceneObjects[0].IsAlive())
        {
            TrovUtils.LogErrorWithInfo("sceneObject is null in index[0]", this);
            return string.Empty;
        }

        return _sceneObjects[0]!.SceneGuid;
    }

    public PDSceneObject? GetMainSceneObject()
    {
        if (_sceneObjects.Length == 0 || !_sceneObjects[0].IsAlive())
        {
            TrovUtils.LogErrorWithInfo("_sceneObjects is not valid!", this);
            return null;
        }

        return _sceneObjects[0];
    }

    public void SetMainSceneGuid(string? guid) => GetMainSceneObject()?.SetSceneGuid(guid);

    public void AddSceneObject(PDSceneObject sceneObject) => _sceneObjects = [.. _sceneObjects, sceneObject];

    public void ClearGuid() => _prefabGuid = string.Empty;

    public bool IsAboutToBeDestroyed() => TrovUtils.IsDestroyed(SceneObject);

    public void OnBeforeDestroyOnSceneLoad() => PDEvents.Raise(OnBeforeDestroyOnSceneLoadAction, nameof(OnBeforeDestroyOnSceneLoadAction));

    /// <summary>Every object under <paramref name="root"/> (itself included) that is inactive by itself is switched on, then all of them off again, in hierarchy order.</summary>
    internal static void WakeInactiveParts(SceneObject root)
    {
        var inactive = new List<SceneObject>();
        CollectInactive(root.Transform, inactive);
        foreach (var part in inactive)
        {
            part.SetActive(true);
        }

        foreach (var part in inactive)
        {
            part.SetActive(false);
        }
    }

    private static void CollectInactive(Transform transform, List<SceneObject> into)
    {
        if (!transform.SceneObject.ActiveSelf)
        {
            into.Add(transform.SceneObject);
        }

        foreach (var child in transform.Children)
        {
            CollectInactive(child, into);
        }
    }
}
