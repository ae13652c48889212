using Engine;
using Engine.Skeletal;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The person as a contextual-animation target, and its saved state: where it rests and what it plays.</summary>
public partial class LevelCharacter : ICATarget
{
    /// <summary>Skeleton events of this kind belong to the playing contextual animation.</summary>
    public const int CA_EVENT = 2;

    private LevelCharacterPD? _loadedRecord;
    private IReadOnlyDictionary<string, string>? _loadedData;
    private IReadOnlyDictionary<string, PDSceneObject>? _loadedSceneObjects;

    public LevelCAHandlerBase? CurrentCAHandler { get; set; }

    public LevelCAConfig? CurrentCAConfig { get; set; }

    public CAPlayType CurrentCAPlayType { get; set; }

    public int ContexualAnimationCounter { get; set; }

    public LevelCAHandlerBase? LockedCAHandler { get; set; }

    public List<LevelCAHandlerBase> CAHandlers { get; } = new();

    public void ReturnToIdleAnimation() => PlayProperIdleAnimation();

    public void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
    }

    public bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler) => true;

    public TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex) =>
        Animator?.SetAnimation(animationName, loop, trackIndex);

    public void OnCARemoved()
    {
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        var record = new LevelCharacterPD
        {
            id = _id,
            isSitting = CurrentRestArea is LevelSitArea,
            sleepPlaceGuid = CurrentRestArea is LevelSleepArea ? Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid : null,
            animationName = PDAnimationName,
            caPD = this.CreatePersistentData(),
            leftHandItem = HeldItemGuid(ItemOnAvatarType.LeftHand),
            rightHandItem = HeldItemGuid(ItemOnAvatarType.RightHand),
        };
        PDUtils.AddData(data, record);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelCharacterPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        _id = record.id;
        _loadedRecord = record;
        _loadedData = allData;
        _loadedSceneObjects = sceneObjects;
    }

    /// <summary>After the load: back onto the seat or into the bed it was saved on, at once, then its saved animation.</summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (_loadedRecord is not { } record)
        {
            return;
        }

        _loadedRecord = null;
        var parent = Transform.Parent;
        if (record.isSitting && parent?.SceneObject.GetComponent<LevelSitArea>() is { } seat)
        {
            InteractionHandler?.SitOn(seat, true);
        }
        else if (!string.IsNullOrEmpty(record.sleepPlaceGuid) && parent?.Parent?.SceneObject.GetComponent<LevelSleepArea>() is { } bed)
        {
            InteractionHandler?.SleepOn(bed, true, record.sleepPlaceGuid);
        }

        PutBackInHand(record.leftHandItem, AvatarHandType.LeftHand);
        PutBackInHand(record.rightHandItem, AvatarHandType.RightHand);
        if (!string.IsNullOrEmpty(record.animationName))
        {
            var entry = SetAnimation(record.animationName, true, false, 0);
            if (entry is not null)
            {
                entry.Blend = 0f;
            }

            PDAnimationName = record.animationName;
        }

        if (_loadedData is { } data && _loadedSceneObjects is { } objects)
        {
            this.GetApplyPersistentDataAction(ToCARecordData(data, record), objects)?.Invoke();
        }

        _loadedData = null;
        _loadedSceneObjects = null;
    }

    /// <summary>An item being eaten counts as held in the left hand, so a save meanwhile keeps it there.</summary>
    private string? HeldItemGuid(ItemOnAvatarType hand) =>
        SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true)
            .FirstOrDefault(item => item != this && item.MyItemOnAvatarType == hand && item.GetComponentInParent<LevelCharacter>(includeInactive: true) == this)
            ?.GetComponent<PDSceneObject>()?.SceneGuid;

    private void PutBackInHand(string? guid, AvatarHandType hand)
    {
        if (string.IsNullOrEmpty(guid) || _loadedSceneObjects is null || !_loadedSceneObjects.TryGetValue(guid, out var sceneObject) ||
            sceneObject.GetComponent<LevelItem>() is not { } item || item.Transform.Parent is null || !item.Transform.IsChildOf(Transform))
        {
            return;
        }

        // Back as it was saved: its animations come along without popping the menu up.
        InteractionHandler?.PutInHand(item, hand, true, false);
        this.AddCAHandlers(item.SceneObject, out _, out _);
    }

    private static IReadOnlyDictionary<string, string>? ToCARecordData(IReadOnlyDictionary<string, string> data, LevelCharacterPD record)
    {
        if (record.caPD is null)
        {
            return null;
        }

        var result = new Dictionary<string, string>();
        PDUtils.AddData(result, record.caPD);
        return result;
    }
}
