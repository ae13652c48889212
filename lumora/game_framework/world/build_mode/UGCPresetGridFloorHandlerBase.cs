/*
 * Places a preset building on the UGCGridFloor beside it and remembers having done so. OnCreate
 * finds the floor and puts OnUGCPostInit at the front of the manager's post-init list; that
 * callback checks the object's identity and then calls SpawnPresetIfNeeded. The _didSpawnPreset
 * flag decides whether anything is placed, and it travels through GetPersistentData and
 * SetPersistentData. Saved data therefore has to be loaded before post-init runs, or a floor that
 * already had its building gets another.
 */
using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>
/// A floor that gets a ready-made building once in the zone's life, the first time the zone is shown: deleting the
/// building later never brings it back.
/// </summary>
public abstract class UGCPresetGridFloorHandlerBase : Component, IHasPersistentData
{
    public PDPrefabReference? _presetPDPrefabReference;

    protected UGCGridFloor? _gridFloor;
    protected bool _didSpawnPreset;
    protected bool _didCameraFocusOnGift;

    private Action? _onPostInit;

    public bool DidSpawnPreset => _didSpawnPreset;

    /// <summary>The key its record is saved under.</summary>
    protected abstract string RecordKey { get; }

    /// <summary>Whether the camera goes to the building once it is placed.</summary>
    public bool FocusesOnPreset { get; set; }

    public Vector2 GetCetnerPosition() => _gridFloor?.GetCetnerPosition() ?? default;

    public void SpawnPresetIfNeeded()
    {
        if (_didSpawnPreset || _gridFloor is null)
        {
            return;
        }

        if (_presetPDPrefabReference?.IsValid() != true)
        {
            Log.Error("_presetPDPrefabReference is not valid!", this);
            return;
        }

        if (_presetPDPrefabReference.GetPDPrefab() is not { } template)
        {
            return;
        }

        var spawnable = UGCPrefabSpawnHelper.GetSpawnableFromTemplate(template, out var holder);
        try
        {
            if (spawnable is null)
            {
                Log.Error("Not implementing IUGCSpawnableFromUI", this);
                return;
            }

            // A failed attempt leaves _didSpawnPreset false, so a later call tries again; the flag
            // goes up only once a living building stands on the floor.
            if (UGCPrefabSpawnHelper.TrySpawnItem(_gridFloor, spawnable, out var entity, isPlayable: true) != UGCPrefabSpawnHelper.SpawnResultType.Success
                || entity?.GetBehaviour() is not { } placed || !placed.IsAlive())
            {
                return;
            }

            // Without a living manager this counts as play mode, and the building's items are
            // disabled just as they are outside editing.
            var editMode = UGCManager.Instance.IsAlive() && UGCManager.Instance!.IsEditMode;
            foreach (var item in placed.SceneObject.GetComponentsInChildren<UGCItemBase>(includeInactive: true))
            {
                item.Enabled = editMode;
            }

            _didSpawnPreset = true;
            if (FocusesOnPreset)
            {
                GameCamera.Current?.FocusOnXPosition(placed.Transform.Position.X);
            }
        }
        finally
        {
            // Runs on the early returns above as well, so the temporary holder is gone whether or
            // not a building was placed.
            Objects.Destroy(holder);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new UGCPresetGridFloorHandlerPD { didSpawnPreset = _didSpawnPreset, didCameraFocusOnGift = _didCameraFocusOnGift }, RecordKey);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record under RecordKey wins over the older one; an older value of true loads as (true,
        // false). With neither present the fields keep their values, so a new zone still has false
        // and gets its building. That case is normal, hence no error logging.
        if (PDUtils.TryGetData(allData, out UGCPresetGridFloorHandlerPD? record, logError: false, RecordKey) && record is not null)
        {
            (_didSpawnPreset, _didCameraFocusOnGift) = (record.didSpawnPreset, record.didCameraFocusOnGift);
        }
        else if (PDUtils.TryGetData(allData, out BoolPD? older, logError: false, nameof(BoolPD)) && older is not null)
        {
            // Older saves kept only whether the preset was placed.
            (_didSpawnPreset, _didCameraFocusOnGift) = (older.value, false);
        }
    }

    protected override void OnCreate()
    {
        _gridFloor = GetComponent<UGCGridFloor>();

        // Order 0: before the floors put their blocks back on their cells.
        UGCManager.OnUGCPostInitAction.Items.Insert(0, _onPostInit ??= OnUGCPostInit);
    }

    /// <summary>
    /// The post-init list is static and outlives this component, so the delegate stored by OnCreate
    /// has to come out or it would be called for a destroyed floor.
    /// </summary>
    protected override void OnDestroy() => UGCManager.OnUGCPostInitAction.Items.Remove(_onPostInit);

    private void OnUGCPostInit()
    {
        if (GetComponent<PDSceneObject>() is not { } identity)
        {
            Log.Error("Missing PDSceneObject! " + SceneObject.GetHierarchyPath(), this);
            return;
        }

        if (string.IsNullOrEmpty(identity.SceneGuid))
        {
            Log.Error("SceneGuid is null or empty! " + SceneObject.GetHierarchyPath(), this);
            return;
        }

        SpawnPresetIfNeeded();
    }
}
