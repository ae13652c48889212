using Engine;
using Engine.Scenes;
using KelmCore;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// One shelf shared by every location that has an area of the same scene guid: what lies on it goes into the bulk
/// store at each save and comes back when a location with the shelf starts or the game returns from the background.
/// </summary>
public class LevelCrossAllLevelDropArea : LevelDropArea, IHasCrossSceneObjectGuid, ICrossLevelsDrop
{
    public const string KEY_PREFIX = "Cross_";

    [Saved]
    private bool _canConsumeAvatars;
    [Saved]
    private bool _shouldZeroYForAllAvatar;
    private string _sceneGuid = string.Empty;

    public bool CanConsumeAvatars
    {
        get => _canConsumeAvatars;
        set => _canConsumeAvatars = value;
    }

    /// <summary>Scene data kept with the shelf; nothing reads it.</summary>
    public bool ShouldZeroYForAllAvatar
    {
        get => _shouldZeroYForAllAvatar;
        set => _shouldZeroYForAllAvatar = value;
    }

    public override bool CanConsumeCharacters() => true;

    /// <summary>A shelf that takes no avatars still takes animals.</summary>
    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && !LevelCrossLevelDropArea.CarriesDynamicSpawn(levelItem) &&
        (_canConsumeAvatars || levelItem is not ILevelAvatar || levelItem is LevelAnimal);

    public virtual string GetBulkDataKey() => KEY_PREFIX + _sceneGuid;

    /// <summary>Spawns what the store holds for the shelf and empties the store.</summary>
    public void LoadFromBulkData(bool needToUpdateAvatars)
    {
        var key = GetBulkDataKey();
        if (!SeparatedPDManager.TryLoadBulkData(key, out var data) || !SeparatedPDManager.TrySpawnObjectsFromBulkDataObject(data, out var spawned, allowMultiplayerEvent: true))
        {
            return;
        }

        if (needToUpdateAvatars)
        {
            LevelUtils.UpdateAvatarsOnSpawnedBulkData(spawned, Transform);
        }
        else
        {
            foreach (var prefab in spawned.Where(prefab => prefab.IsAlive()))
            {
                LevelUtils.CallSpawnDuringGameplay(prefab.SceneObject);
            }
        }

        SeparatedPDManager.DeleteKey(key, makeDeleteFileCommand: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sceneGuid = GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;
        LevelManager.SetInitEventsOrder(this, 1);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        EngineLifecycleListener.OnGameResumeAction += OnGameResume;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        EngineLifecycleListener.OnGameResumeAction -= OnGameResume;
    }

    private void OnLevelPrePostInit() => LoadFromBulkData(true);

    private void OnGameResume() => LoadFromBulkData(false);

    // Things in motion stay and are saved with the location, so nothing is kept twice.
    public void OnPreSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene)
        {
            return;
        }

        var key = GetBulkDataKey();
        foreach (var item in GetImmediateChildrenItems())
        {
            if (item.IsDragging || item.IsMoving)
            {
                continue;
            }

            if (SeparatedPDManager.AddToBulkData(key, item.GetPDPrefab()) is not null)
            {
                TrovUtils.DestroyGeneric(item.SceneObject);
            }
        }
    }
}
