/*
 * Extends the self-driving vehicle with a single delivery. While the level is set up, the truck
 * checks the bulk data: without a shipment it switches itself off, otherwise it gets ready to
 * drive and spawns the items hidden. Reaching a regular stop makes the base class ask
 * StoppingCondition, which schedules Deliver; that sends the truck on, spawns the box, moves the
 * items into it and hands the box to the belt or the drop area. The list of items carries the
 * shipment between these two moments.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// The truck that brings what the player sent from the furniture shop: it only comes while the shop's shipment waits
/// in the bulk data, stops with a squash at its stop, and two seconds later leaves a box holding the furniture.
/// </summary>
public class LevelDeliveryTruck : LevelDrivingVehicleBase
{
    public const string BULK_DATA_KEY = "FurnitureDelivery_StreetMain_L41";
    public const string DELIVERED_VALUE = "FurnituresDelivered";
    public const string MISSING_ITEMS_ERROR = "Missing items for delivery!";
    public const float DELIVERY_DELAY_SECONDS = 2f;

    public Transform? _deliveryPoint;
    public LevelDropArea? _deliveryDropArea;
    public LevelSpawner? _spawner;
    public PDPrefabReference? _boxPrefabReference;

    /// <summary>When set, the delivered box rides down this belt instead of being let go on the delivery area.</summary>
    public LevelDeliveryReceivingPlatformHandler? _receivingPlatform;

    /// <summary>The driver's seat; whoever drives the delivery stays at the wheel.</summary>
    public LevelDriverSitAreaHandler? _driverSitAreaHandler;

    public List<PDPrefab> allPDPrefabs = new();

    public static string GetBulkDataKey() => BULK_DATA_KEY;

    public static string GlobalSpawnerGUID() => BULK_DATA_KEY;

    public override bool StoppingCondition()
    {
        // The base class asks this at the stop's condition point, before the slide to the stop
        // itself, so the squash and the two seconds start from there.
        Tweens.Scale(Transform, new Vector3(1.1f, 0.9f, 1f), 1.5f).WithEase(Ease.InBounce)
            .OnDone(() => Tweens.Scale(Transform, Vector3.One, 0.5f).WithEase(Ease.OutBounce));
        Tweens.Call(SceneObject, DELIVERY_DELAY_SECONDS, Deliver);
        return true;
    }

    public IObjectTemplate? GetPrefabToSpawn() => LevelSpawn.TryGetSpawn(_boxPrefabReference, out var template) ? template : null;

    protected override void OnPrePostInit()
    {
        // Returning before the base call also keeps the vehicle from starting its drive.
        if (!SeparatedPDManager.TryLoadBulkData(BULK_DATA_KEY, out _))
        {
            SceneObject.SetActive(false);
            return;
        }

        base.OnPrePostInit();
        // Spawning deletes the shipment from the bulk data, so from here on the truck holds the
        // items as these hidden objects.
        SeparatedPDManager.TrySpawnObjectsFromBulkData(BULK_DATA_KEY, out allPDPrefabs, shouldDeleteData: true, allowMultiplayerEvent: true);
        foreach (var prefab in allPDPrefabs)
        {
            if (prefab.IsAlive())
            {
                prefab.SceneObject.SetActive(false);
            }
        }

        if (_driverSitAreaHandler.IsAlive())
        {
            _driverSitAreaHandler!.CanDragDriver = false;
        }
    }

    private void Deliver()
    {
        // Comes first so that the truck drives off even when one of the checks below ends the
        // delivery.
        GoOn();
        if (allPDPrefabs.Count == 0)
        {
            TrovUtils.LogErrorWithInfo(MISSING_ITEMS_ERROR, this);
            return;
        }

        if (!_spawner.IsAlive() || _deliveryPoint is null)
        {
            return;
        }

        var point = _deliveryPoint!.Position;
        if (!_spawner!.TryInstantiate(GetPrefabToSpawn(), new Vector2(point.X, point.Y), null, 1, true, out var spawn) ||
            spawn?.GetComponent<LevelItem>() is not { } box)
        {
            return;
        }

        var container = box.SceneObject.GetComponentInChildren<LevelContainerArea>(includeInactive: true);
        foreach (var prefab in allPDPrefabs)
        {
            if (!prefab.IsAlive() || prefab.GetComponent<LevelItem>() is not { } item || container is null)
            {
                continue;
            }

            item.Transform.SetParent(container.Transform, false);
            item.Transform.LocalPosition = Vector3.Zero;
            item.SceneObject.SetActive(true);
        }

        // A further regular stop then finds an empty list and logs the missing items instead of
        // delivering twice.
        allPDPrefabs.Clear();
        if (_receivingPlatform.IsAlive())
        {
            box.Transform.SetParent(_receivingPlatform!.Transform, keepWorldPose: false);
            _receivingPlatform.StartReceivingPlatform();
        }
        else if (_deliveryDropArea.IsAlive())
        {
            box.DropOnDropArea(_deliveryDropArea!, true, null);
        }

        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
        // Reached only when a box was spawned; the early returns above leave the global store
        // untouched.
        GlobalPD.SaveData(BULK_DATA_KEY, DELIVERED_VALUE);
    }
}
