using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A drop area that sends what lands on it to another location: a mail slot, a delivery hatch. The thing vanishes in
/// a puff, waits in the bulk store under the target's key, and comes out on the matching area of the target location at
/// its next start.
/// </summary>
public class LevelSwitchLevelDropArea : LevelDropArea
{
    [Saved]
    private LevelType _levelType;

    /// <summary>Scene data: the location things are sent to.</summary>
    public LevelType TargetLevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    /// <summary>A thing that came out here.</summary>
    public virtual void OnItemSpawn(LevelItem levelItem)
    {
    }

    /// <summary>The bulk key of a location by its scene name: the name itself.</summary>
    public virtual string GetBulkDataKey(string sceneName) => sceneName;

    /// <summary>A thing is about to go.</summary>
    public virtual void OnMovingItemToOtherLevel(LevelItem levelItem)
    {
    }

    /// <summary>
    /// Sends a thing dropped during play away; what lands while the location is still loading stays. A thing that is
    /// no saved template cannot come out anywhere, so it is not destroyed: it stays on the area.
    /// </summary>
    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (!LevelManager.IsManagerPostInit())
        {
            return;
        }

        var prefab = levelItem.GetComponent<PDPrefab>();
        if (prefab is null)
        {
            TrovUtils.LogErrorWithInfo($"No PDPrefab on item[{levelItem.SceneObject.Name}]; it stays here", this);
            return;
        }

        levelItem.DetachFromParentIfExists(true);
        if (SeparatedPDManager.AddToBulkData(GetBulkDataKey(_levelType.GetSceneName()), prefab) is null)
        {
            // Not stored, so not sent: it lands again where it is.
            TrovUtils.LogErrorWithInfo($"Failed to store item[{levelItem.SceneObject.Name}]; it stays here", this);
            levelItem.PerformBasicDrop(false, true);
            return;
        }

        OnMovingItemToOtherLevel(levelItem);
        TrovUtils.PlayVanishEffect(levelItem, parent: null, particleSystem: null, default, isLevelItemDestroyed: true, forceCircleShape: false);
        LevelUtils.DestroyLevelItem(levelItem, shouldAddRestoreData: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPrePostInitAction += ReceiveItems;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= ReceiveItems;
    }

    // What was sent here comes out on this area; the first such area of the location to run receives everything.
    private void ReceiveItems()
    {
        var key = GetBulkDataKey(SceneObject.Scene.Name);
        if (!SeparatedPDManager.TrySpawnObjectsFromBulkData(key, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            return;
        }

        foreach (var prefab in spawned)
        {
            if (prefab.GetComponent<LevelItem>() is not { } item)
            {
                TrovUtils.LogErrorWithInfo($"No LevelItem found for item[{prefab.SceneObject.Name}]", prefab);
                continue;
            }

            item.Transform.SetParent(Transform, keepWorldPose: false);
            item.Transform.LocalPosition = Vector3.Zero;
            OnItemSpawn(item);
        }
    }
}
