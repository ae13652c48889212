using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// An animal of a level: dragged over a floor it walks under the finger, lifted away it hangs in its picked-up loop;
/// put down it stands or sits and now and then plays one of its species' idles on track 1. It eats food let go over
/// its mouth and from a bowl its mouth comes over.
/// </summary>
public abstract partial class LevelAnimal : LevelBeingBase, ILevelDragWalker, ILevelEater
{
    public const string MOUTH_BONE = "Mouth";
    public const string EATING_SOUND = "Cat_Eating_Snack";
    public const string EATING_ANIMATION = "General/Eating_Food";
    public const float RANDOM_IDLE_CHANCE = 0.5f;
    public const float RANDOM_IDLE_MIN_DELAY = 0.1f;
    public const float RANDOM_IDLE_MAX_DELAY = 0.5f;
    private const float OVERLAY_MIX = 0.2f;

    /// <summary>How far to the side of the finger an animal walks along the floor.</summary>
    public const float FIXED_X_MOVEMENT_OFFSET = 0.6f;

    /// <summary>Scene data: the kind of animal; its name is the species name.</summary>
    public AnimalType _animalType;

    private LevelBeingDragWalk? _walk;
    private float _lastSyncTime;
    private int _idleRandomAnimationTweenId;
    private bool _isPlayingIdleRandomAnimation;
    private PostureType _postureType = PostureType.Standing;

    public AnimalType AnimalType => _animalType;

    /// <summary>Set by species that restore a record of their own; the level's animal identifiers read it.</summary>
    public bool HasSpecificPersistentData { get; protected set; }

    public PostureType PostureType
    {
        get => _postureType;
        set => _postureType = value == PostureType.None ? PostureTypeUtils.GetDefaultPostureType(GetSpineType()) : value;
    }

    public bool IsPlayingIdleRandomAnimation => _isPlayingIdleRandomAnimation;

    public LevelBeingDragWalk.MovementType GetMovementType() => _walk?.Movement ?? LevelBeingDragWalk.MovementType.None;

    public abstract string[] GetIdleAnimations();

    public virtual bool HasWalkingAnimations() => true;

    /// <summary>Whether the kind swims and floats in water; the kinds that only sink answer false.</summary>
    public virtual bool HasSwimmingAnimations() => true;

    public virtual bool HasRunningAnimations() => false;

    public virtual bool CanSit() => true;

    public virtual bool IsSleeping() => GetCurrentAnimationName() is LevelAnimalAnimations.General_Falling_Asleep or LevelAnimalAnimations.General_Sleeping_Idle;

    public virtual bool CanEat() => !IsSleeping();

    public virtual string GetPickUpLoopAnimationName() => LevelAnimalAnimations.General_Picked_Up_Loop;

    public virtual string GetSittingDownAnimationName() => LevelAnimalAnimations.General_Sitting_Down;

    public virtual string GetSittingIdleAnimationName() => LevelAnimalAnimations.General_Sitting_Idle;

    public virtual string GetStandingIdleAnimationName() => LevelAnimalAnimations.General_Standing_Idle;

    public virtual string GetWalkingAnimationName() => LevelAnimalAnimations.Forced_To_Walk;

    public virtual string GetRunningAnimationName() => LevelAnimalAnimations.General_Running;

    public virtual string GetRandomIdleAnimation()
    {
        var idles = GetIdleAnimations();
        return idles.Length == 0 ? string.Empty : idles[EngineRandom.Range(0, idles.Length)];
    }

    public virtual void OnPlayRandomIdleAnimation(string animationName)
    {
    }

    /// <summary>The species' name of the animal's kind; none for a kind that names no species.</summary>
    public override SpineType GetSpineType() => Enum.TryParse<SpineType>(_animalType.ToString(), false, out var spineType) ? spineType : SpineType.None;

    public override void ReturnToIdleAnimation() => PlayProperIdleAnimation(true);

    public void OnBeforePlayContextualAnimation() => StopIdleRandomAnimations();

    public override void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler) => StopIdleRandomAnimations();

    /// <summary>A contextual animation's name tells the posture it leaves the animal in.</summary>
    public override TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex)
    {
        if (animationName.Contains("Standing", StringComparison.Ordinal))
        {
            PostureType = PostureType.Standing;
        }
        else if (animationName.Contains("Sitting", StringComparison.Ordinal))
        {
            PostureType = PostureType.Sitting;
        }

        return SetAnimation(animationName, loop, trackIndex);
    }

    // Carried in water a swimming kind swims (or floats) instead of hanging as it is lifted.
    string ILevelDragWalker.GetLiftAnimationName() => Trov.Level.Water.LevelWaterAreaItemHandler.GetAnimalPoseInWater(this) ?? GetPickUpLoopAnimationName();

    string ILevelDragWalker.GetStandAnimationName() => GetStandingIdleAnimationName();

    string ILevelDragWalker.GetWalkAnimationName() => GetWalkingAnimationName();

    string ILevelDragWalker.GetForcedWalkAnimationName() => LevelAnimalAnimations.Forced_To_Walk;

    string ILevelDragWalker.GetRunAnimationName() => GetRunningAnimationName();

    /// <summary>Sleeping, on the toilet and the skin-carrying or data-driven animations do not go on while the animal walks.</summary>
    bool ILevelDragWalker.IsIgnoredWhenWalking(string animationName) =>
        LevelAnimalAnimations.IgnoreLockedAnimation().Contains(animationName)
        || CurrentCAHandler is LevelCAItemWithSkinHandlerBase or LevelCAItemSpineNoSkinHandlerBase;

    public void PlayStandingIdle()
    {
        PostureType = PostureType.Standing;
        var entry = SetAnimation(GetStandingIdleAnimationName(), true, 0);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ => TryPlayIdleRandomAnimation();
        }
    }

    public void PlaySittingIdle(bool smooth)
    {
        PostureType = PostureType.Sitting;
        TrackPlay? idle;
        if (smooth)
        {
            SetAnimation(GetSittingDownAnimationName(), false, 0);
            idle = AddAnimation(GetSittingIdleAnimationName(), true, 0);
        }
        else
        {
            idle = SetAnimation(GetSittingIdleAnimationName(), true, 0);
        }

        if (idle is not null && !idle.IsDetached)
        {
            idle.CycleDone += _ => TryPlayIdleRandomAnimation();
        }
    }

    /// <summary>Sitting when it rests in a drop area and can sit; standing otherwise, and on the floor, as it lands there.</summary>
    public void PlayProperIdleAnimation(bool smooth)
    {
        if (CurrentDropArea is not (null or LevelFloorArea) && CanSit())
        {
            PlaySittingIdle(smooth);
        }
        else
        {
            PlayStandingIdle();
        }
    }

    public void StopIdleRandomAnimations()
    {
        if (_idleRandomAnimationTweenId != 0)
        {
            Tweens.Cancel(_idleRandomAnimationTweenId);
            _idleRandomAnimationTweenId = 0;
        }

        if (_isPlayingIdleRandomAnimation)
        {
            SetEmtyAnimation(1, 0f);
        }

        _isPlayingIdleRandomAnimation = false;
    }

    /// <summary>Half the time, shortly after, one of the species' idles plays once on track 1.</summary>
    public void TryPlayIdleRandomAnimation()
    {
        if (_isPlayingIdleRandomAnimation || _idleRandomAnimationTweenId != 0 || EngineRandom.Value < RANDOM_IDLE_CHANCE)
        {
            return;
        }

        var delay = RANDOM_IDLE_MIN_DELAY + EngineRandom.Value * (RANDOM_IDLE_MAX_DELAY - RANDOM_IDLE_MIN_DELAY);
        StopIdleRandomAnimations();
        _isPlayingIdleRandomAnimation = true;
        _idleRandomAnimationTweenId = Tweens.Call(SceneObject, delay, () =>
        {
            _idleRandomAnimationTweenId = 0;
            var name = GetRandomIdleAnimation();
            var entry = SetAddAnimationInternal(name, false, 1, false);
            OnPlayRandomIdleAnimation(name);
            if (entry is null || entry.IsDetached)
            {
                _isPlayingIdleRandomAnimation = false;
                return;
            }

            entry.CycleDone += _ => _isPlayingIdleRandomAnimation = false;
        }).Id;
    }

    /// <summary>Eats the food or from the bowl when its mouth lies inside it where the player can see.</summary>
    public bool TryEat(LevelItem food)
    {
        if (!CanEat() || !IsFood(food) || !LevelBeingEating.TryGetMouthPosition(this, MOUTH_BONE, out var mouth) || food.MyCShape is not { } shape)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(true);
        if (!shape.IsPointInsideShape(mouth) || !LevelUtils.IsTouchingPointVisibleToUser(food.Transform, mouth, this))
        {
            return false;
        }

        Eat(food);
        return true;
    }

    /// <summary>Eating plays on track 1; a food is eaten up, a bowl stays where it is.</summary>
    public void Eat(LevelItem food)
    {
        StopIdleRandomAnimations();
        var entry = SetAddAnimationInternal(EATING_ANIMATION, false, 1, false);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ =>
            {
                SetEmtyAnimation(1, OVERLAY_MIX);
                TryPlayIdleRandomAnimation();
            };
        }

        GetComponent<GameSoundPlayer>()?.Play(EATING_SOUND, false, 1f);
        if (food.GetComponent<LevelPetBowl>() is null)
        {
            LevelBeingEating.Eat(this, food, MOUTH_BONE);
        }
    }

    /// <summary>Food let go over the animal's mouth is eaten.</summary>
    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (IsMoving || !IsFood(levelItem) || !TryEat(levelItem))
        {
            return false;
        }

        mpData = Multiplayer_CreateDropData(MULTIPLAYER_FEED_KEY);
        return true;
    }

    public override bool Feed(LevelItem item)
    {
        if (!IsFood(item))
        {
            return false;
        }

        Eat(item);
        return true;
    }

    private bool IsFood(LevelItem item) => item.GetComponent<LevelPetBowl>() is not null || LevelEatableItemHandler.IsFoodForEater(item, this);

    public EaterType GetEaterType() => EaterType.Animal;

    /// <summary>An animal's mouth is a bone of its skeleton, found by position: the animal itself carries what spills there.</summary>
    public Transform? GetMouthTransform() => Transform;

    /// <summary>
    /// An animal let go over a person lands beside it, where the two may pair; only a pet a person can hold in its arms
    /// is taken, when let go at a hand.
    /// </summary>
    public override bool TryDropInteractionWithCharacter(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        if (GetComponent<LevelCAPetOnCharacterHandlerBase>() is null || !IsLetGoAtHand(character))
        {
            mpData = null;
            return false;
        }

        return base.TryDropInteractionWithCharacter(character, out mpData);
    }

    // The finger itself, not the body hanging below it: a pet set down at a person's feet stands beside it.
    private bool IsLetGoAtHand(LevelCharacter character)
    {
        if (character.InteractionHandler is not { } hands)
        {
            return false;
        }

        foreach (var type in (ReadOnlySpan<LevelCharacterInteractionHandler.AreaType>)[LevelCharacterInteractionHandler.AreaType.LeftHand, LevelCharacterInteractionHandler.AreaType.RightHand])
        {
            var area = hands.GetAreaByType(type);
            if (IsLetGoAt(area.GetWorldCenter(), area.WorldRadius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns the rest of the drag into a plain lift (or back into a walk over the floor).</summary>
    public void ForceNormalDragging(bool value) => _walk?.ForceNormalDragging(value);

    /// <summary>The being is still dragged after an animation of its own: the next step picks its move animation again.</summary>
    public void PickMovementAgain() => _walk?.PickMovementAgain();

    /// <summary>Follows <paramref name="pointerPosition"/> as a drag's position sync does, walking when over a floor.</summary>
    public void ForceSyncPosition(Vector2 pointerPosition) => OnSyncPosition(pointerPosition);

    public void PlayPickedUpLoopAnimation() => SetAnimation(GetPickUpLoopAnimationName(), true, 0);

    /// <summary>The avatar this animal is dressed as (its name and looks); 0 before it is dressed.</summary>
    public int AvatarId => GetComponent<AvatarSpineSkinsManagerBase>()?.AvatarID ?? 0;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = GetPersistentData(new LevelAnimalPD { animationName = PDAnimationName }, LevelAnimalPD.Write);
        if (GetComponent<AvatarSpineSkinsManagerBase>()?.HasAvatarID == true)
        {
            AddIdentityRecord(data, AvatarId);
        }

        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (TryReadIdentityRecord(allData, out var id))
        {
            if (!CheckSavedIdentity(id))
            {
                base.SetPersistentData(allData, sceneObjects);
                return;
            }

            RestoreIdentity(id);
        }

        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelAnimalPD>(allData, out var record, false) || record is null)
        {
            return;
        }

        if (!string.IsNullOrEmpty(record.animationName))
        {
            RestoreLoopingAnimation(record.animationName);
        }
        else if (!TryReplaySavedCAAtPostInit(allData, sceneObjects))
        {
            PlayProperIdleAnimation(false);
        }
    }

    /// <summary>
    /// Whether a saved identity names an avatar: avatar 0 is the first one made in the maker, but older saves wrote 0
    /// for a pet that was never dressed, so 0 counts only while that avatar exists.
    /// </summary>
    protected static bool IsSavedIdentity(int avatarId) => avatarId != 0 || AvatarSpineDataManager.TryLoadAvatarSpineData(0, out _);

    /// <summary>Kinds that keep who they are add their identity record here; most animals keep none.</summary>
    protected virtual void AddIdentityRecord(Dictionary<string, string> data, int avatarId)
    {
    }

    /// <summary>The saved identity of a kind that keeps one; false when it keeps none or none was saved.</summary>
    protected virtual bool TryReadIdentityRecord(IReadOnlyDictionary<string, string>? allData, out int avatarId)
    {
        avatarId = 0;
        return false;
    }

    /// <summary>
    /// Dressed again as the saved avatar when the scene made it as another (a pet carried in from elsewhere, or one
    /// given a new look), so its name and looks come back after a relaunch.
    /// </summary>
    private void RestoreIdentity(int avatarId)
    {
        if (GetComponent<AvatarSpineSkinsManagerBase>() is not { } skins || (skins.HasAvatarID && skins.AvatarID == avatarId))
        {
            return;
        }

        Init(avatarId);
    }

    protected override void OnBeforeSetAnimation(int trackIndex)
    {
        if (trackIndex == 0)
        {
            StopIdleRandomAnimations();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _walk = new LevelBeingDragWalk(this, this, FIXED_X_MOVEMENT_OFFSET);
        JoinLevelAvatars();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LeaveLevelAvatars();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        IsMoving = true;
        _lastSyncTime = Time.TimeSinceStart;
        if (HasWalkingAnimations())
        {
            _walk?.OnBeginMovement();
        }
        else
        {
            SetAnimation(GetPickUpLoopAnimationName(), true, 0);
        }

        CATargetEvents.RaiseSelected(this, true);
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        var now = Time.TimeSinceStart;
        if (HasWalkingAnimations())
        {
            _walk?.OnMovement(now - _lastSyncTime);
        }

        _lastSyncTime = now;
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        EndMovement();
    }

    protected override LevelBeingDragWalk? Multiplayer_DragWalk => HasWalkingAnimations() ? _walk : null;

    protected override void Multiplayer_OnBeginRemoteDrag()
    {
        if (HasWalkingAnimations())
        {
            base.Multiplayer_OnBeginRemoteDrag();
        }
        else
        {
            SetAnimation(GetPickUpLoopAnimationName(), true, 0);
        }
    }

    /// <summary>A replayed drop ends the walk before the item lands; landing on an area then sits the animal as it does here.</summary>
    public override void Multiplayer_PrepareForDrop(MPDataType dataType) => EndMovement();

    // Coming down on a floor or on nothing, and held by nobody, it stands; the area it lands on otherwise seats it.
    private void EndMovement()
    {
        _walk?.OnEndMovement();
        if (InAvatar is null && (CurrentCandidateDropArea ?? CurrentDropArea) is null or LevelFloorArea)
        {
            PlayStandingIdle();
        }
    }

    public override void OnBeginLand(LevelDropArea? dropArea)
    {
        base.OnBeginLand(dropArea);
        if (dropArea is null or LevelFloorArea)
        {
            return;
        }

        if (CanSit())
        {
            PlaySittingIdle(true);
        }
        else
        {
            PlayStandingIdle();
        }
    }

    /// <summary>Landed where the area plays its own arrival (a cat settling into a tunnel's hole), it plays that; landed with its mouth over a bowl, it eats from it.</summary>
    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        area?.GetComponent<LevelOverrideAvatarEndDropAnimationDropAreaHandler>()?.OverrideBeingEndDropAnimation(this);
        foreach (var bowl in LevelPetBowl.List)
        {
            if (bowl.GetComponent<LevelItem>() is { } item && TryEat(item))
            {
                break;
            }
        }

        return area;
    }

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        SetAnimation(GetPickUpLoopAnimationName(), true, 0);
    }

    public override float GetCameraMovementThreshold() => _walk?.IsWalking == true ? 0.4f : 0.2f;

    // An animal walked along follows the finger's push, as a ride does.
    protected override bool ScrollsOnlyWhenRestingAtEdge => _walk?.IsWalking != true && base.ScrollsOnlyWhenRestingAtEdge;
}
