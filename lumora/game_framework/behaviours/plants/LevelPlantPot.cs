/*
 * Links one plant at a time to a pot and passes on what happens to it. A seed goes through
 * TryPutSeed to SpawnPlantItem, which spawns the plant under the plant point and records it; after
 * level init or a spawn during play, the pot instead searches its own hierarchy. A fully grown
 * LevelPlant calls back through SpawnFromPot and WatchPickUp, and its destruction clears the
 * record through OnPlantDestroyed.
 */
using Engine;
using Engine.Input;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Behaviours;

/// <summary>
/// A pot: it takes a seed when it is empty, grows the seed's plant at its plant point, and holds the fruit the plant
/// bears until it is taken; it tells the room of growth, fruit and the first pick-up.
/// </summary>
public sealed class LevelPlantPot : Component, ILevelSpawnDuringGameplay
{
    public const int MAX_FRUIT_BEARERS = 30;
    public const string SEED_SOUND = "Drop_Seed_In_Soil";

    public LevelSpawner? _spawner;
    public Transform? _plantPoint;

    private ILevelPlant? _currentPlantItem;

    public List<IndexEvent> OnPlantIndexSet { get; } = new();

    public SceneEvent OnFruitSpawnedEvent { get; } = new();

    public SceneEvent OnPlantPickup { get; } = new();

    public ILevelPlant? CurrentPlantItem
    {
        get => _currentPlantItem;
        set => _currentPlantItem = value;
    }

    /// <summary>
    /// Without a set point the pot's own transform serves, and then any child of the pot counts as
    /// occupying it.
    /// </summary>
    public Transform PlantPoint => _plantPoint ?? Transform;

    /// <summary>
    /// Both tests matter: once a plant has gone its reference is cleared, but fruit still parented
    /// to the plant point keeps the pot occupied.
    /// </summary>
    public bool CanAcceptSeed() => _currentPlantItem is null && PlantPoint.ChildCount == 0;

    public bool TryPutSeed(LevelPlantBase? plantTemplate, IObjectTemplate? template)
    {
        if (!CanAcceptSeed())
        {
            return false;
        }

        return SpawnPlantItem(template);
    }

    /// <summary>Plants without the free test.</summary>
    public bool SpawnPlantItem(IObjectTemplate? template)
    {
        if (template is null)
        {
            Log.Error("prefab is null!", this);
            return false;
        }

        var point = PlantPoint;
        var instance = PDUtils.Spawn(template, new System.Numerics.Vector2(point.Position.X, point.Position.Y), point, null, true);
        if (instance is null)
        {
            Log.Error("instance is null!", this);
            return false;
        }

        if (instance.GetComponent<ILevelPlant>() is not { } plant)
        {
            Log.Error("spawn as no LevelItem on it!", this);
            return false;
        }

        _currentPlantItem = plant;
        // The pot must be known before stage 0 is set, because the plant raises that stage's
        // events through the pot's OnPlantIndexSet.
        plant.SetPlantPot(this);
        // A LevelFruitTree is not a LevelPlantBase, so it gets neither a starting stage nor the
        // seed sound.
        if (plant is LevelPlantBase plantBase)
        {
            plantBase.SetPlantIndex(0, false);
            KelmCore.SoundManager.Instance?.Play(SEED_SOUND);
        }

        return true;
    }

    /// <summary>
    /// Null means nothing was spawned, and LevelPlant then spawns its fruit directly at the plant
    /// point.
    /// </summary>
    public LevelSpawn? SpawnFromPot(IObjectTemplate template)
    {
        if (!_spawner.IsAlive())
        {
            return null;
        }

        var point = PlantPoint;
        if (!_spawner!.TryInstantiate(template, new System.Numerics.Vector2(point.Position.X, point.Position.Y), point, MAX_FRUIT_BEARERS, true, out var spawn))
        {
            return null;
        }

        spawn?.GetComponent<LevelPlantFruitSpawner>()?.SpawnFruit();
        return spawn;
    }

    public void OnPlantDestroyed(ILevelPlant plant)
    {
        // Only the recorded plant clears the record, so the late destruction of an earlier plant
        // does not erase its successor.
        if (ReferenceEquals(_currentPlantItem, plant))
        {
            _currentPlantItem = null;
        }
    }

    /// <summary>Looks for the plant again: the first one on the pot or below it.</summary>
    public void SetCurrentPlantItemIfExists()
    {
        if (SceneObject.GetComponentInChildren<ILevelPlant>(includeInactive: true) is { } plant)
        {
            plant.SetPlantPot(this);
            _currentPlantItem = plant;
        }
    }

    /// <summary>The first drag of what grew here tells the room once.</summary>
    public void WatchPickUp(LevelItem item) => item.OnBeginDragAction += OnItemPlantPickup;

    public void OnSpawnDuringGameplay()
    {
        // Before post-init there is nothing to do here, as OnLevelPostInit makes the same search.
        if (LevelManager.IsManagerPostInit())
        {
            SetCurrentPlantItemIfExists();
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        SetCurrentPlantItemIfExists();
        // Fruit already in the pot at level start is watched again; the last test leaves out the
        // pot's own item when the plant point is the pot itself.
        if (PlantPoint.SceneObject.GetComponentInChildren<LevelItem>(includeInactive: true) is { } item && item.SceneObject != SceneObject)
        {
            WatchPickUp(item);
        }
    }

    private void OnItemPlantPickup(DragDropItemBase item, PointerEvent e)
    {
        // Unsubscribing first makes the event fire once per watched item, however often it is
        // dragged later.
        item.OnBeginDragAction -= OnItemPlantPickup;
        OnPlantPickup.Invoke();
    }
}
