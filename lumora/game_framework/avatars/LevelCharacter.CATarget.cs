using Engine;
using Engine.Skeletal;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>The person as a contextual-animation target, and its saved state: where it rests and what it plays.</summary>
public partial class LevelCharacter : ICATarget, IMultiplayer_Messageable, IMultiplayer_TransformChange, IMultiplayer_PrepareForDrop
{
    /// <summary>Skeleton events of this kind belong to the playing contextual animation.</summary>
    public const int CA_EVENT = 2;

    /// <summary>The key of the person's own shared-play messages.</summary>
    public const string MULTIPLAYER_CHARACTER_KEY = "LevelCharacter";

    public const string MULTIPLAYER_DRAG_OUT_CLOTHING_KEY = "DragOutClothing";
    public const string MULTIPLAYER_SPEECH_KEY = "Speech";

    /// <summary>A seated person plays the sitting form of an animation when the skeleton has one.</summary>
    public const string SITTING_SUFFIX = "__Sitting";

    private bool _didChangeSpineType;

    private LevelCharacterPD? _loadedRecord;
    private IReadOnlyDictionary<string, string>? _loadedData;
    private IReadOnlyDictionary<string, PDSceneObject>? _loadedSceneObjects;

    public LevelCAHandlerBase? CurrentCAHandler { get; set; }

    public LevelCAConfig? CurrentCAConfig { get; set; }

    public CAPlayType CurrentCAPlayType { get; set; }

    public LevelCAConfig? AlternateIdleCAConfig { get; set; }

    public LevelCAHandlerBase? AlternateIdleCAHandler { get; set; }

    public int ContexualAnimationCounter { get; set; }

    public LevelCAHandlerBase? LockedCAHandler { get; set; }

    public List<LevelCAHandlerBase> CAHandlers { get; } = new();

    public void ReturnToIdleAnimation() => PlayProperIdleAnimation();

    /// <summary>What the person's drop on a rest area did, as the other devices replay it.</summary>
    public enum Multiplayer_DropInteractionType
    {
        None = 0,
        Sit = 1,
        Sleep = 2,
    }

    /// <summary>A handler with a locked animation came: hands it does not let hold anything are freed, as is the behaviour item.</summary>
    public void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
        if (!handler.CanTargetHoldItems())
        {
            foreach (var hand in (ReadOnlySpan<AvatarHandType>)[AvatarHandType.LeftHand, AvatarHandType.RightHand])
            {
                if (InteractionHandler?.TryGetHandItem(hand, out var item) == true && item!.SceneObject != handler.SceneObject)
                {
                    FreeHand(hand);
                }
            }
        }

        InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
    }

    public void OnBeforePlayContextualAnimation() => InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();

    public bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler) => true;

    public TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex)
    {
        var sitting = animationName + SITTING_SUFFIX;
        var name = CurrentRestArea is LevelSitArea && _skeletonAnimation?.Data?.HasAnimation(sitting) == true ? sitting : animationName;
        return Animator?.SetAnimation(name, loop, trackIndex);
    }

    string IMultiplayer_Messageable.Multiplayer_GetKey() => MULTIPLAYER_CHARACTER_KEY;

    /// <summary>Another device's person sat or lay down on this consumer: this one does the same.</summary>
    public void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? identifierData)
    {
        if (identifierData?.key != MULTIPLAYER_CHARACTER_KEY || !TryGetDropInteractionType(identifierData.argument, out var type))
        {
            return;
        }

        switch (type)
        {
            case Multiplayer_DropInteractionType.Sleep when consumer is LevelSleepArea bed:
                InteractionHandler?.SleepOn(bed, bed.ShouldForceSnap, null);
                break;
            case Multiplayer_DropInteractionType.Sit when consumer is LevelSitArea seat:
                InteractionHandler?.SitOn(seat, seat.ShouldForceSnap);
                break;
            case Multiplayer_DropInteractionType.Sleep or Multiplayer_DropInteractionType.Sit:
                break;
            default:
                Log.Error($"No case found for interactionType[{type}]", this);
                break;
        }
    }

    /// <summary>
    /// The person's own messages: pieces of clothing dragged off it come with its clothing, and a phrase said on another
    /// device is said here (the speaker is added if no one here has selected her yet); others are ignored.
    /// </summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (identifierData.key == MULTIPLAYER_DRAG_OUT_CLOTHING_KEY &&
            MPUtils.TryGetInstanceOfType<LevelAvatarClothingHandler.Multiplayer_DragClothingData>(message, out var data, false) && data is not null)
        {
            ClothingHandler?.Multiplayer_DragOutClothing(data.categoryType, data.skinName);
        }
        else if (identifierData.key == MULTIPLAYER_SPEECH_KEY &&
            MPUtils.TryGetInstanceOfType<AvatarSpeechAvatarHandler.Multiplayer_MessageData>(message, out var speech) && speech is not null)
        {
            var speaker = GetComponent<AvatarSpeechAvatarHandler>() ?? SceneObject.AddComponent<AvatarSpeechAvatarHandler>();
            speaker?.Multiplayer_ReceiveSpeech(speech.key, speech.itemId);
        }
    }

    /// <summary>Another player's drag lifts the person here too.</summary>
    public override void Multiplayer_PrepareForDrag()
    {
        base.Multiplayer_PrepareForDrag();
        Animator?.OnBeginMovement();
    }

    public void Multiplayer_OnTransformChange()
    {
        var now = Time.TimeSinceStart;
        Animator?.OnMovement(now - _lastSyncTime);
        _lastSyncTime = now;
    }

    public void Multiplayer_PrepareForDrop(Trov.Multiplayer.DataTypes.MPDataType dataType) => Animator?.OnEndMovement();

    /// <summary>Dropped on a seat the person sits, on a bed it lies down; the other devices hear which.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        var type = consumer switch
        {
            LevelSitArea seat when TrySitOn(seat) => Multiplayer_DropInteractionType.Sit,
            LevelSleepArea bed when TrySleepOn(bed) => Multiplayer_DropInteractionType.Sleep,
            _ => Multiplayer_DropInteractionType.None,
        };
        if (type == Multiplayer_DropInteractionType.None)
        {
            return base.TryDropInteraction(consumer, out mpData);
        }

        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = CreateDropInteractionData(type);
        }

        return true;
    }

    /// <summary>A person let go over another is never taken into that one's hands.</summary>
    public override bool TryDropInteractionWithCharacter(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    public MPEventIdentifierData CreateDropInteractionData(Multiplayer_DropInteractionType type) =>
        new(Multiplayer_ComponentIndex, MULTIPLAYER_CHARACTER_KEY, ((int)type).ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static bool TryGetDropInteractionType(string? argument, out Multiplayer_DropInteractionType type)
    {
        type = Multiplayer_DropInteractionType.None;
        if (!int.TryParse(argument, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            Log.Error($"Failed to get value of type[{typeof(Multiplayer_DropInteractionType).FullName}] form object[{argument}]");
            return false;
        }

        type = (Multiplayer_DropInteractionType)value;
        return true;
    }

    public void OnCARemoved() => _soundPlayer?.Stop();

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, CharacterRecord(), LevelCharacterPD.Write);
        ClothingHandler?.AddSkinHandlersPersistentData(data);
        return data;
    }

    // A person's records go straight into the save as an item's do; kinds with records of their own give them as a dictionary.
    public override bool TryWritePersistentData(PDRecordWriter records)
    {
        if (RecordsDeclaredBy(GetType()) != typeof(LevelCharacter))
        {
            return false;
        }

        WriteItemRecord(records);
        records.Add(CharacterRecord(), LevelCharacterPD.Write);
        ClothingHandler?.AddSkinHandlersPersistentData(records);
        return true;
    }

    private LevelCharacterPD CharacterRecord()
    {
        var (leftHandItem, rightHandItem) = HeldItemGuids();
        return new LevelCharacterPD
        {
            id = _id,
            isDynamicSpawn = IsDynamicSpawn,
            isSitting = CurrentRestArea is LevelSitArea,
            sleepPlaceGuid = CurrentRestArea is LevelSleepArea ? Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid : null,
            animationName = PDAnimationName,
            caPD = this.CreatePersistentData(),
            leftHandItem = leftHandItem,
            rightHandItem = rightHandItem,
        };
    }

    /// <summary>
    /// Restores the person: a record whose avatar is now of another species leaves it as it is (it goes at the
    /// pre-post-init); a person spawned during play, or saved as another avatar than the scene made, is dressed again as its saved avatar.
    /// </summary>
    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCharacterPD>(allData, out var record, false) || record is null)
        {
            base.SetPersistentData(allData, sceneObjects);
            return;
        }

        if (AvatarSpineDataManager.TryLoadAvatarSpineData(record.id, out var avatar) && avatar!.SpineType != SpineType.Character)
        {
            _didChangeSpineType = true;
            base.SetPersistentData(allData, sceneObjects);
            return;
        }

        // A person made during play, or one who became someone else (a costume), is dressed again as the saved avatar.
        if (!UseManualInit && (GetComponent<PDPrefab>() is { isRuntimeSpawn: true } || record.id != _id))
        {
            Init(record.id);
            IsDynamicSpawn = record.isDynamicSpawn;
        }

        base.SetPersistentData(allData, sceneObjects);
        _id = record.id;
        ClothingHandler?.ApplySkinHandlersPersistentData(allData, sceneObjects);
        _loadedRecord = record;
        _loadedData = allData;
        _loadedSceneObjects = sceneObjects;
    }

    /// <summary>After the load: back onto the seat or into the bed it was saved on, at once, then its saved animation.</summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        RestoreLoadedRecord();
    }

    /// <summary>
    /// Brought in during play with its records (a car's rider from the car's bundle): it sits back on its seat as after
    /// a load, instead of hanging in the seat standing.
    /// </summary>
    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        RestoreLoadedRecord();
    }

    private void RestoreLoadedRecord()
    {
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
    // The first thing held in each hand by this person (not by one it carries): one look through the branch for both
    // hands, as a save asks it of every person.
    private (string? Left, string? Right) HeldItemGuids()
    {
        LevelItem? left = null;
        LevelItem? right = null;
        foreach (var item in SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
        {
            var hand = item.MyItemOnAvatarType;
            var wanted = (hand == ItemOnAvatarType.LeftHand && left is null) || (hand == ItemOnAvatarType.RightHand && right is null);
            if (item == this || !wanted || item.GetComponentInParent<LevelCharacter>(includeInactive: true) != this)
            {
                continue;
            }

            if (hand == ItemOnAvatarType.LeftHand)
            {
                left = item;
            }
            else
            {
                right = item;
            }

            if (left is not null && right is not null)
            {
                break;
            }
        }

        return (left?.GetComponent<PDSceneObject>()?.SceneGuid, right?.GetComponent<PDSceneObject>()?.SceneGuid);
    }

    private void PutBackInHand(string? guid, AvatarHandType hand)
    {
        if (string.IsNullOrEmpty(guid) || _loadedSceneObjects is null || !_loadedSceneObjects.TryGetValue(guid, out var sceneObject) ||
            sceneObject.GetComponent<LevelItem>() is not { } item || item.Transform.Parent is null || !item.Transform.IsChildOf(Transform))
        {
            return;
        }

        ((ILevelHasHands)this).PutBackInHand(item, hand);
    }

    // Back as it was saved: its animations come along without popping the menu up.
    void ILevelHasHands.PutBackInHand(LevelItem item, AvatarHandType hand)
    {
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
