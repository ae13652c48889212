using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.DeliverySystem;

/// <summary>
/// The app-wide delivery service: keeps the pending packages (one per location) across scenes and runs, brings a due
/// package into its location in a box under a drone, and ends a drone still in the air before the level is saved.
/// </summary>
public sealed class DeliverySystemManager : AppService<DeliverySystemManager>
{
    public const float DRONE_START_Y = 6.62f;
    public const float DRONE_SIDE_MARGIN = 2f;
    public const string NO_DRONE_COMPONENT_ERROR = "No DeliverySystemDrone found on dronePDPrefab!";
    public const string NO_LEVEL_BOX_ERROR = "No LevelBox found on boxInstance!";
    public const string NO_CONTAINER_ERROR = "boxContainerArea is null!";

    // Read once per run, when first asked: the file belongs to the run, not to a scene.
    private static readonly RunLocal<StrongBox<DeliverySystemState?>> s_state = new(static () => new StrongBox<DeliverySystemState?>());

    public PDPrefabReference _dronePrefabReference = new();

    private DeliverySystemDrone? _currentDrone;

    public DeliverySystemState CurrentState => s_state.Value.Value ??= DeliverySystemState.LoadCurrentState();

    /// <summary>The drone this manager sent last, while it is still there.</summary>
    public DeliverySystemDrone? CurrentDrone => _currentDrone.IsAlive() && !TrovUtils.IsDestroyed(_currentDrone!.SceneObject) ? _currentDrone : null;

    /// <summary>The service, made now when this run has none yet: every level with a phone needs it.</summary>
    public static DeliverySystemManager Ensure(string? dronePrefabGuid = null)
    {
        var manager = Instance ?? new SceneObject(nameof(DeliverySystemManager)).AddComponent<DeliverySystemManager>()!;
        if (!string.IsNullOrEmpty(dronePrefabGuid) && !manager._dronePrefabReference.IsValid())
        {
            manager._dronePrefabReference.prefabGuid = dronePrefabGuid;
        }

        return manager;
    }

    /// <summary>
    /// Registers a new order, replacing one pending in its location, and times its arrival on <paramref name="owner"/>
    /// (leaving the location drops the timer; the next visit brings the package). A box still hanging under the last
    /// drone falls into the location first.
    /// </summary>
    public void AddDelivery(SceneObject? owner, DeliverySystemPackage? package)
    {
        if (package is null)
        {
            Log.Error("DeliverySystemManager.AddDelivery: package is null!", this);
            return;
        }

        if (CurrentDrone is { } drone)
        {
            var first = drone.DropArea?.GetFirstChildItem();
            if (first.IsAlive())
            {
                DeliverySystemDrone.MoveClearOfBeings(first!);
            }

            drone.DropArea?.ReleaseItems(null);
            if (first.IsAlive())
            {
                first!.Transform.Rotation = Quaternion.Identity;
            }

            drone.FlyUp();
            _currentDrone = null;
        }

        CurrentState.AddItem(package);

        // Written now, not at the next save: an order survives the app being closed right after it.
        CurrentState.SaveStateToDiskIfNeeded();
        ScheduleArrival(owner, package);
    }

    /// <summary>Makes the package's box with its products and flies it in; false, the package kept, when no box could be made.</summary>
    public bool BringDeliveryWithDrone(DeliverySystemPackage package)
    {
        var box = CreateBoxWithItems(package);
        if (box is null)
        {
            return false;
        }

        var spawned = _dronePrefabReference.Spawn();
        if (spawned is null)
        {
            return true;
        }

        var droneObject = spawned.SceneObject;
        if (DeliverySystemDrone.PlaceSpawned(spawned, DRONE_START_Y) is not { } drone)
        {
            TrovUtils.LogErrorWithInfo(NO_DRONE_COMPONENT_ERROR, droneObject);
            return true;
        }

        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
        drone.BringPackage(box);
        _currentDrone = drone;
        return true;
    }

    /// <summary>The package's box, open only while its products are put in, shut and ready to fly; null (logged) when none can be made.</summary>
    public LevelItem? CreateBoxWithItems(DeliverySystemPackage package)
    {
        var boxPrefab = PDUtils.Spawn(package.boxPrefabGuid, Vector2.Zero, null, null, multiplayerGuid: true);
        if (boxPrefab is null)
        {
            return null;
        }

        if (boxPrefab.GetComponent<LevelBoxBase>() is not { } box)
        {
            Log.Error(NO_LEVEL_BOX_ERROR, boxPrefab);
            Objects.Destroy(boxPrefab.SceneObject);
            return null;
        }

        box.Open(snap: true);
        var container = boxPrefab.SceneObject.GetComponentInChildren<LevelContainerArea>(true);
        if (container is null)
        {
            Log.Error(NO_CONTAINER_ERROR, boxPrefab);
            Objects.Destroy(boxPrefab.SceneObject);
            return null;
        }

        var collected = new List<LevelItem?>();
        foreach (var item in package.items)
        {
            var template = PDUtils.GetPrefab(item.prefabGuid, logError: true);
            if (template is null || item.amount < 1)
            {
                continue;
            }

            for (var i = 0; i < item.amount; i++)
            {
                CollectItems(PDUtils.Spawn(template, Vector2.Zero, null, null, multiplayerGuid: true), collected);
            }
        }

        LevelUtils.PutItemsInDropAreaInRandomPositions(container, collected);
        box.Close(snap: true);
        return boxPrefab.GetComponent<LevelItem>();
    }

    protected override void OnServiceCreate()
    {
        _ = CurrentState;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        LevelManager.OnPermanentPrePostInitAction += OnPreLevelPostInit;
    }

    protected override void OnServiceDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        LevelManager.OnPermanentPrePostInitAction -= OnPreLevelPostInit;
    }

    // A copy that is a level item is taken; a template of several items gives its own items; anything else is no product.
    private static void CollectItems(PDPrefab? copy, List<LevelItem?> collected)
    {
        if (copy is null)
        {
            return;
        }

        if (copy.GetComponent<LevelItem>() is { } levelItem)
        {
            collected.Add(levelItem);
            return;
        }

        if (copy.GetComponent<PDPrefabPack>() is not null)
        {
            foreach (var child in copy.Transform.Children.ToList())
            {
                if (child.SceneObject.GetComponent<LevelItem>() is { } part)
                {
                    collected.Add(part);
                }
            }

            return;
        }

        Log.Error($"DeliverySystemManager: template[{copy.PrefabGuid}] is no item; it is not put in the box", copy);
        Objects.Destroy(copy.SceneObject);
    }

    private void ScheduleArrival(SceneObject? owner, DeliverySystemPackage package)
    {
        if (!owner.IsAlive())
        {
            return;
        }

        Tweens.Call(owner, package.GetTimeLeft(), () =>
        {
            // Only the package this timer was made for leaves the state, and only once it is on its way.
            if (CurrentState.TryGetItem(package.sceneName, out var stored) && stored!.orderTime == package.orderTime
                && BringDeliveryWithDrone(package))
            {
                CurrentState.DeleteItemIfSame(package);
            }
        });
    }

    private void OnPreLevelPostInit()
    {
        if (CurrentState.TryGetItem(GameEngine.Current.Scenes.ActiveScene?.Name, out var package) && LevelManager.Instance is { } level)
        {
            ScheduleArrival(level.SceneObject, package!);
        }
    }

    private void OnPreSaveProgress(Scene scene)
    {
        if (CurrentDrone is { } drone)
        {
            drone.EndForSave();
            _currentDrone = null;
        }

        CurrentState.SaveStateToDiskIfNeeded();
    }
}
