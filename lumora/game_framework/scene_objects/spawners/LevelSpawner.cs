using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// Makes saved copies of templates during play and keeps a bounded list of them, oldest first: at the limit it refuses
/// or, first in first out, takes the oldest away. The list is saved, so the oldest still goes first after the level is
/// left and entered again.
/// </summary>
public class LevelSpawner : Component, IHasPersistentData
{
    public const int EVICTED_SPRITE_PARTICLES = 50;

    private readonly List<LevelSpawn> _instances = new();

    /// <summary>A copy was made: the spawner and the copy.</summary>
    public event Action<LevelSpawner, LevelSpawn>? OnSpawnAction;

    /// <summary>A copy went: the spawner and the copy.</summary>
    public event Action<LevelSpawner, LevelSpawn>? OnSpawnRemovedAction;

    /// <summary>The copies, oldest first.</summary>
    public IReadOnlyList<LevelSpawn> Instances => _instances;

    public int GetInstancesCount() => _instances.Count;

    /// <summary>
    /// Makes a copy of <paramref name="template"/> at <paramref name="position"/> under <paramref name="parent"/>. With
    /// <paramref name="maxInstances"/> copies or more already, refuses silently, or with <paramref name="useFifo"/> takes
    /// the oldest one away first (handing it to <paramref name="onFifo"/> instead when given). A copy that cannot be made
    /// takes none away. False, with no instance, when nothing was made. A copy only this device shows (an effect) passes
    /// <paramref name="multiplayerGuid"/> false, so it takes no identity from shared play's generators.
    /// </summary>
    public bool TryInstantiate(IObjectTemplate? template, Vector2 position, Transform? parent, int maxInstances, bool useFifo, out LevelSpawn? outInstance,
        bool forceCircleShapeOnVanish = false, Action<LevelSpawn>? onFifo = null, bool multiplayerGuid = true)
    {
        outInstance = null;
        if (template is null)
        {
            TrovUtils.LogErrorWithInfo("prefab(LevelSpawn) is null!", this);
            return false;
        }

        if (maxInstances < 1)
        {
            TrovUtils.LogErrorWithInfo($"maxInstances[{maxInstances}] (Must be more than zero!)", this);
            return false;
        }

        var isFull = _instances.Count >= maxInstances;
        if (isFull && !useFifo)
        {
            return false;
        }

        // The copy is made before the oldest goes, so that a template that builds no saved copy takes nothing away.
        if (PDUtils.Spawn(template, position, parent, null, multiplayerGuid) is not { } instance)
        {
            TrovUtils.LogErrorWithInfo($"instance is null! pdPrefab[{template.Name}]", this);
            return false;
        }

        instance.EnsureSceneObjectGuids(considerMultiplayer: multiplayerGuid);
        if (instance.GetComponent<LevelSpawn>() is not { } spawn)
        {
            // Not counted, the copy would never be taken back: it goes rather than stay as a stray.
            TrovUtils.LogErrorWithInfo("instance has no LevelSpawn component!", instance);
            Objects.Destroy(instance);
            return false;
        }

        if (isFull)
        {
            Evict(forceCircleShapeOnVanish, onFifo);
        }

        // A thing made into water, or where there is water, floats in it.
        if (instance.GetComponent<LevelItem>() is { } item
            && (parent is null ? LevelWaterArea.GetWaterAt(position, item) : parent.SceneObject.GetComponent<LevelWaterArea>()) is { } water)
        {
            item.Transform.SetParent(water.Transform, keepWorldPose: true);
            item.AssignCurrentDropAreaifExists();
            water.InitLevelItem(item);
        }

        _instances.Add(spawn);
        spawn.SetSpawner(this);
        outInstance = spawn;
        OnSpawnAction?.Invoke(this, spawn);
        return true;
    }

    /// <summary>Takes a copy out of the list and says so, also when it was no longer in it.</summary>
    public void RemoveSpawn(LevelSpawn? levelSpawn)
    {
        if (levelSpawn is null)
        {
            return;
        }

        _instances.Remove(levelSpawn);
        OnSpawnRemovedAction?.Invoke(this, levelSpawn);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var spawns = new List<string>(_instances.Count);
        foreach (var spawn in _instances)
        {
            if (spawn.IsAlive() && spawn.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } sceneObject)
            {
                spawns.Add(sceneObject.SceneGuid);
            }
        }

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpawnerPD { spawns = spawns }, LevelSpawnerPD.Write);
        return data;
    }

    /// <summary>The saved copies come back in their old order; those no longer in the level are left out.</summary>
    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpawnerPD>(allData, out var record) || record?.spawns is not { Count: > 0 } spawns)
        {
            return;
        }

        _instances.Clear();
        foreach (var guid in spawns)
        {
            if (sceneObjects is null || !sceneObjects.TryGetValue(guid, out var sceneObject) || !sceneObject.IsAlive()
                || sceneObject.GetComponent<LevelSpawn>() is not { } spawn || _instances.Contains(spawn))
            {
                continue;
            }

            _instances.Add(spawn);
            spawn.SetSpawner(this);
        }
    }

    // Only the oldest goes, even when the list grew past a lowered limit. Out of the list at once; it says it went when
    // it is really destroyed.
    private void Evict(bool forceCircleShape, Action<LevelSpawn>? onFifo)
    {
        var oldest = _instances[0];
        _instances.RemoveAt(0);
        if (!oldest.IsAlive())
        {
            return;
        }

        if (onFifo is not null)
        {
            onFifo(oldest);
            return;
        }

        if (oldest.GetComponent<LevelItem>() is { } item)
        {
            VanishItem(item, forceCircleShape);
            return;
        }

        if (oldest.GetComponent<SpriteView>() is { } sprite)
        {
            TrovUtils.PlayVanishEffect(sprite, parent: null, particleSystem: null, default, EVICTED_SPRITE_PARTICLES, isSpriteRendererDestroyed: true);
        }

        // A copy that is neither item nor sprite goes too: left behind uncounted, it would outlive every limit.
        Objects.Destroy(oldest.SceneObject);
    }

    /// <summary>Takes a level item away for good: what rests on it falls off instead of going with it, and it vanishes in a puff.</summary>
    public static void VanishItem(LevelItem item, bool forceCircleShape = false)
    {
        foreach (var area in item.MyAreas.ToList())
        {
            area.Enabled = false;
        }

        foreach (var holder in item.MyAreas.OfType<IItemsHolderArea>().ToList())
        {
            holder.ReleaseItems();
        }

        if (item.SceneObject.ActiveInHierarchy)
        {
            TrovUtils.PlayVanishEffect(item, parent: null, particleSystem: null, default, isLevelItemDestroyed: true, forceCircleShape);
        }

        LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
    }
}
