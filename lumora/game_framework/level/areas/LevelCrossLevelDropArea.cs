using Engine;
using Engine.Scenes;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.World.Buildings;

namespace Trov.Level;

/// <summary>
/// The cabin of an elevator, the end of a slide: once a floor is chosen, what lies on it is written, at the next save,
/// into the bulk file of the target location's matching area (same scene guid), which spawns it at its next start.
/// </summary>
public class LevelCrossLevelDropArea : LevelDropArea, IHasCrossSceneObjectGuid, ICrossLevelsDrop
{
    public const string TRANSPORTER = "transporter";
    public const int NO_LEVEL_INDEX = -10;
    public const string CROSS_KEY_PART = "_Cross_";

    [Saved]
    private LevelType[] _levelType = [];
    [Saved]
    private bool _canConsumeNonAvatars = true;
    [Saved]
    private bool _isTransporter;
    private string _sceneGuid = string.Empty;
    private bool _isMovingToNextLevel;
    private int _nextLevelIndex = NO_LEVEL_INDEX;

    /// <summary>Scene data: the target locations, one per floor button.</summary>
    public LevelType[] LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    public bool CanConsumeNonAvatars
    {
        get => _canConsumeNonAvatars;
        set => _canConsumeNonAvatars = value;
    }

    public bool IsMovingToNextLevel => _isMovingToNextLevel;

    public bool GetIsTransporter() => _isTransporter;

    public override bool CanConsumeCharacters() => true;

    public override bool CanConsumeItem(LevelItem levelItem) =>
        base.CanConsumeItem(levelItem) && !CarriesDynamicSpawn(levelItem) && (_canConsumeNonAvatars || levelItem is ILevelAvatar) && CanTravel(levelItem);

    // Only a saved template instance can be written into the other location's bulk file: a thing its location builds
    // itself would be left behind by the ride, so the area does not take it. What a being does is its slide's to say.
    private static bool CanTravel(LevelItem levelItem) => levelItem is ILevelLivingBeing || levelItem.GetPDPrefab() is not null;

    /// <summary>
    /// Whether the item is, or carries, a person spawned for the moment only (a visitor): such a person belongs to the
    /// location it appeared in and never travels.
    /// </summary>
    internal static bool CarriesDynamicSpawn(LevelItem levelItem) =>
        levelItem.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: true).Any(character => character.IsDynamicSpawn);

    /// <summary>Chooses the floor; an index past the buttons changes nothing.</summary>
    public void SetNextFloor(int index)
    {
        if (index >= _levelType.Length)
        {
            return;
        }

        _nextLevelIndex = index;
        _isTransporter = true;
        _isMovingToNextLevel = true;
    }

    /// <summary>Forgets the chosen floor: what lies here stays at the next save.</summary>
    public void CancelNextFloor()
    {
        _nextLevelIndex = NO_LEVEL_INDEX;
        _isMovingToNextLevel = false;
    }

    /// <summary>The bulk key of the area in the named location.</summary>
    public virtual string GetBulkDataKey(string sceneName) => sceneName + CROSS_KEY_PART + _sceneGuid;

    protected override void OnCreate()
    {
        base.OnCreate();
        _sceneGuid = GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;
        LevelManager.SetInitEventsOrder(this, 1);
        LevelManager.OnPrePostInitAction += OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPrePostInitAction -= OnLevelPrePostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
    }

    // What lies here leaves with the save: into the target's bulk file, and out of this location's.
    public void OnPreSaveProgress(Scene scene)
    {
        if (!_isMovingToNextLevel)
        {
            return;
        }

        string sceneName;
        if (_nextLevelIndex == NO_LEVEL_INDEX)
        {
            sceneName = GameSceneManager.GetActiveSceneName();
        }
        else if (_nextLevelIndex < 0 || _nextLevelIndex >= _levelType.Length)
        {
            TrovUtils.LogErrorWithInfo($"OutOfRange index[{_nextLevelIndex}] Count[{_levelType.Length}]", this);
            return;
        }
        else
        {
            sceneName = WorldBuilding.GetLevelSceneName(_levelType[_nextLevelIndex]);
        }

        // Only saved template instances can be written away; anything else stays in this location, taken off the
        // area before the area goes, to fall back where it lay at the next visit instead of being lost with it.
        var key = GetBulkDataKey(sceneName);
        foreach (var item in GetImmediateChildrenItems())
        {
            if (item.GetPDPrefab() is { } prefab && SeparatedPDManager.AddToBulkData(key, prefab) is not null)
            {
                continue;
            }

            item.DetachFromParentIfExists(true);
            item.IsMoving = true;
        }

        if (!SeparatedPDManager.TryLoadBulkData(key, out var data) || data is null)
        {
            return;
        }

        // Set, not appended: two trips before a visit still leave the receiving area a transporter.
        if (_isTransporter)
        {
            data.extraData = TRANSPORTER;
            data.isDirty = true;
        }

        _isMovingToNextLevel = false;
        TrovUtils.DestroyGeneric(SceneObject);
    }

    // What was sent here since the last visit is spawned on the area and started as spawned during play.
    private void OnLevelPrePostInit()
    {
        var key = GetBulkDataKey(GameSceneManager.GetActiveSceneName());
        if (!SeparatedPDManager.TryLoadBulkData(key, out var data) || data is null)
        {
            return;
        }

        if (data.extraData == TRANSPORTER)
        {
            _isTransporter = true;
        }

        if (SeparatedPDManager.TrySpawnObjectsFromBulkData(key, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            LevelUtils.UpdateAvatarsOnSpawnedBulkData(spawned, Transform);
        }
    }
}
