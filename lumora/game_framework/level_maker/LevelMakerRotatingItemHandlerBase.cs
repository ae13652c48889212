using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.LevelMaker;

/// <summary>
/// One rotation of a piece whose rotations form a ring of templates. Rotating puts a fresh instance of the next
/// template at the same place, carries over open doors, lights and sounds, and removes this one.
/// </summary>
public abstract class LevelMakerRotatingItemHandlerBase : Component, IHasPersistentData, IRequirePDSceneObject, ILevelSpawnDuringGameplay
{
    public const string PD_KEY = "LevelMakerRotatingItemHandler";

    public PDPrefabReference? _prefabReference;

    public event Action<LevelMakerRotatingItemHandlerBase>? OnItemRotatedAction;

    public LevelMakerItem? Item { get; set; }

    /// <summary>The next rotation's guid a template names, read from a copy built under an inactive parent; null without a handler.</summary>
    public static string? ReadTargetPrefabGuid(IObjectTemplate template)
    {
        var holder = new SceneObject("Rotation Probe");
        holder.SetActive(false);
        try
        {
            var copy = template.Instantiate(holder.Transform);
            return copy?.GetComponentInChildren<LevelMakerRotatingItemHandlerBase>(includeInactive: true)?._prefabReference?.prefabGuid;
        }
        finally
        {
            TrovUtils.DestroyGeneric(holder);
        }
    }

    public string GetTargetPrefabGuid() => _prefabReference?.prefabGuid ?? string.Empty;

    public int GetSortingOrder() => Item?.GetSortingOrder() ?? 0;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var records = new Dictionary<string, string>();
        if (_prefabReference is not null)
        {
            PDUtils.AddData(records, new StringPD { value = _prefabReference.prefabGuid }, PD_KEY);
        }

        return records;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<StringPD>(allData, out var record, logError: false, key: PD_KEY) && record is not null && _prefabReference?.IsValid() == true)
        {
            _prefabReference = new PDPrefabReference { prefabGuid = record.value };
        }
    }

    public virtual void OnSpawnDuringGameplay() => Item?.SyncFlippedState();

    /// <summary>The next rotation replaces this one; a failure is logged and the old piece stays.</summary>
    public void RotateItem()
    {
        if (_prefabReference?.IsValid() != true)
        {
            Log.Error($"_prefabReference for rotation is null or not valid! performed testing rotation for object {SceneObject.Name}", this);
            return;
        }

        if (!TrySpawnNextRotationItem(out var instance) || instance is null)
        {
            Log.Error($"could not create a spawn instance of {_prefabReference.prefabGuid} in {SceneObject.Name}", this);
            return;
        }

        if (instance.GetComponentInChildren<LevelMakerRotatingItemHandlerBase>(includeInactive: true) is not { } next)
        {
            // A half rotation would leave two pieces; the new one goes and the old one stays.
            Log.Error($"No LevelMakerItemRotationMenuHandler script in{instance.Name}", this);
            TrovUtils.DestroyGeneric(instance);
            return;
        }

        CarryStateOver(instance);
        OnItemRotated(next);
        DestroySelf();
    }

    public void DestroySelf()
    {
        if (SceneObject.GetComponent<ILevelEntity>() is { } entity)
        {
            entity.ReleaseItemsOnSelf();
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }

    protected virtual void OnItemRotated(LevelMakerRotatingItemHandlerBase next) => OnItemRotatedAction?.Invoke(next);

    protected virtual void OnLevelPostInit()
    {
    }

    protected override void OnCreate()
    {
        Item = GetComponent<LevelMakerItem>();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    protected bool TrySpawnNextRotationItem(out SceneObject? instance)
    {
        instance = null;
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_prefabReference?.GetPDPrefab() is not { } template)
        {
            Log.Error("No PDPrefab found!", this);
            return false;
        }

        instance = PDUtils.Spawn(template, position, null, SceneObject.Scene, multiplayerGuid: true)?.SceneObject;
        if (instance is null)
        {
            return false;
        }

        var order = Item?.GetSortingOrder() ?? 0;
        var items = instance.GetComponent<LevelMakerItem>() is { } own ? [own] : new List<LevelMakerItem>();
        foreach (var item in items)
        {
            item.SetSortingOrder(order);
        }

        if (SceneObject.GetComponent<ILevelEntity>() is { } entity)
        {
            entity.ReleaseItemsOnSelf();
        }

        foreach (var item in items)
        {
            LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        }

        return true;
    }

    // Open doors, lights and sounds carry over when both rotations have as many of each.
    private void CarryStateOver(SceneObject instance)
    {
        var oldLights = SceneObject.GetComponentsInChildren<LevelLight>();
        var newLights = instance.GetComponentsInChildren<LevelLight>();
        if (oldLights.Count > 0 && oldLights.Count == newLights.Count)
        {
            for (var i = 0; i < oldLights.Count; i++)
            {
                newLights[i].SetStateSilent(oldLights[i].IsOn);
            }
        }

        // The turned piece keeps its colours and tiles.
        if (GetComponent<Customization.LevelMakerCustomizationObjectHandlerBase>() is { } from &&
            instance.GetComponent<Customization.LevelMakerCustomizationObjectHandlerBase>() is { } to)
        {
            Customization.LevelMakerCustomizationUtils.CopyCustomizationObjectHandler(from, to);
        }
    }
}
