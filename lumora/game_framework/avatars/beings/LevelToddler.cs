using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Skeletal;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// The toddler of a level: it stands or sits, walks or crawls under the finger along the floor, sits on seats, holds
/// things in its two hands, and eats a food or drinks from a drink let go over its mouth.
/// </summary>
public partial class LevelToddler : LevelSmallAvatarBase, ILevelDragWalker, ILevelHasHands, ILevelEater, ILevelDrinker
{
    public const string MOUTH_BONE = "Head";

    private static readonly Vector2 s_sitPosition = new(-0.25f, -0.25f);

    private LevelBeingDragWalk? _walk;
    private float _lastSyncTime;
    private PostureType _postureType = PostureType.None;
    private bool _didOnReadyPostLoad;

    public PostureType PostureType
    {
        get => _postureType;
        set => _postureType = value == PostureType.None ? PostureTypeUtils.GetDefaultPostureType(SpineType.Toddler) : value;
    }

    /// <summary>Set by the handler through which a person holds the toddler; a drag of its own clears it.</summary>
    public bool IsHeldByCharacter { get; set; }

    public LevelBeingDragWalk.MovementType GetMovementType() => _walk?.Movement ?? LevelBeingDragWalk.MovementType.None;

    protected override Vector2 SitPosition => s_sitPosition;

    public LevelToddlerClothingHandler? ClothingHandler => GetLevelAvatarClothingHandler() as LevelToddlerClothingHandler;

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelToddlerClothingHandler(SpineType.Toddler, Transform, skinsManager, null, this);

    public override SpineType GetSpineType() => SpineType.Toddler;

    public void SetPostureType(PostureType postureType) => PostureType = postureType;

    public string GetIdleAnimationName()
    {
        switch (PostureType)
        {
            case PostureType.Standing:
                return LevelToddlerAnimations.General_Stand_Idle;
            case PostureType.Sitting:
                return LevelToddlerAnimations.General_Sit_Idle;
            default:
                Log.Error($"No animation found for posture type: [{PostureType}]!", this);
                return string.Empty;
        }
    }

    public override void Init(int id)
    {
        base.Init(id);
        InitGeneratedCShape();
        if (_postureType == PostureType.None)
        {
            PostureType = PostureTypeUtils.GetDefaultPostureType(SpineType.Toddler);
        }
    }

    /// <summary>On a seat it sits; anywhere else it shows the idle of its posture.</summary>
    public override void PlayProperIdleAnimation() =>
        SetAnimation(CurrentRestArea is LevelSitArea ? LevelToddlerAnimations.General_Sit_Idle : GetIdleAnimationName(), true, 0);

    public string GetLiftAnimationName() => LevelToddlerAnimations.General_Lift_Idle;

    public string GetStandAnimationName() => GetIdleAnimationName();

    /// <summary>A standing toddler walks; a sitting one crawls.</summary>
    public string GetWalkAnimationName() =>
        PostureType == PostureType.Standing ? LevelToddlerAnimations.Movement_Cycles_Walk : LevelToddlerAnimations.Movement_Cycles_Crawl;

    public string GetForcedWalkAnimationName() =>
        PostureType == PostureType.Standing ? LevelToddlerAnimations.Forced_To_Walk : LevelToddlerAnimations.Forced_To_Crawl;

    /// <summary>
    /// A food over its mouth is eaten, a drink over it drunk from, through its hands when it has them; nothing else is
    /// taken, and nothing while an animation plays or a locked one holds the body.
    /// </summary>
    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (!TryEat(levelItem) && !TryDrink(levelItem))
        {
            return false;
        }

        mpData = Multiplayer_CreateDropData(MULTIPLAYER_FEED_KEY);
        return true;
    }

    /// <summary>Eats or drinks the item, through the hands when it has them; false when it is neither food for it nor a drink, or an emptied drink.</summary>
    public override bool Feed(LevelItem item)
    {
        if (LevelEatableItemHandler.IsFoodForEater(item, this))
        {
            Eat(item);
            return true;
        }

        if (!IsDrinkable(item))
        {
            return false;
        }

        Drink(item);
        return true;
    }

    public EaterType GetEaterType() => EaterType.Avatar;

    public bool TryEat(LevelItem food)
    {
        if (!CanFeedThroughMouth(food) || !LevelEatableItemHandler.IsFoodForEater(food, this))
        {
            return false;
        }

        Eat(food);
        return true;
    }

    public void Eat(LevelItem food) => TakeMeal(food, true);

    public bool TryDrink(LevelItem drink)
    {
        if (!CanFeedThroughMouth(drink) || !IsDrinkable(drink))
        {
            return false;
        }

        Drink(drink);
        return true;
    }

    public void Drink(LevelItem drink) => TakeMeal(drink, false);

    private static bool IsDrinkable(LevelItem item) => item.GetComponent<LevelCADrinkableItemHandler>() is not null && LevelFillables.CanBeDrunk(item);

    private bool CanFeedThroughMouth(LevelItem item) => CanEatOrDrink() && !IsMoving && LevelBeingEating.IsOverMouth(this, item, MOUTH_BONE);

    private void TakeMeal(LevelItem item, bool isEatable)
    {
        if (LockedCAHandler?.GetSpacialTrackAnimationName() is { Length: > 0 } special)
        {
            GetSkeletonAnimation()?.Tracks?.Play(LevelCAHandlerBase.SPECIAL_TRACK, special, true);
        }

        var sitting = PostureType == PostureType.Sitting || CurrentRestArea is LevelSitArea;
        var animation = isEatable ? sitting ? LevelToddlerAnimations.General_Eat_Sitting : LevelToddlerAnimations.General_Eat_Standing
            : sitting ? LevelToddlerAnimations.General_Drink_Sitting : LevelToddlerAnimations.General_Drink_Standing;
        if (HasHands)
        {
            if (isEatable)
            {
                EatFromHand(item, animation);
            }
            else
            {
                DrinkFromHand(item, animation);
            }

            return;
        }

        var entry = ((ILevelAnimatable)this).PlayAnimationAndReturnToProperIdle(animation, 0);
        if (isEatable)
        {
            LevelBeingEating.Eat(this, item, MOUTH_BONE);
        }
        else
        {
            LevelBeingEating.Drink(this, item, MOUTH_BONE, entry);
        }
    }

    public override Dictionary<string, string> GetPersistentData() => GetPersistentData(new LevelToddlerPD
    {
        id = ID,
        animationName = PDAnimationName,
        postureType = PostureType,
        currentArea = GetSeatGuid(),
    });

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelToddlerPD>(allData, out var record, false) || record is null)
        {
            base.SetPersistentData(allData, sceneObjects);
            return;
        }

        if (!TryRestoreAvatar(record.id, SpineType.Toddler, allData, sceneObjects))
        {
            return;
        }

        PostureType = record.postureType;
        RestoreSeatAndAnimation(record.currentArea, record.animationName, allData, sceneObjects, () =>
        {
            if (CurrentRestArea is null && !IsHeldByCharacter)
            {
                SetAnimation(GetIdleAnimationName(), true, 0);
            }
        });
    }

    /// <summary>
    /// Under the animation of another handler a seat that holds the toddler keeps its legs seated on the special track;
    /// the seat's own animations seat the legs themselves, so the track is cleared for them.
    /// </summary>
    public void KeepSeatedLegs(LevelCAHandlerBase playing)
    {
        if (LockedCAHandler?.GetSpacialTrackAnimationName() is not { Length: > 0 } legs || GetSkeletonAnimation()?.Tracks is not { } tracks)
        {
            return;
        }

        if (playing == LockedCAHandler)
        {
            tracks.FadeOut(LevelCAHandlerBase.SPECIAL_TRACK, LevelCAHandlerBase.SPECIAL_TRACK_MIX);
            return;
        }

        tracks.Play(LevelCAHandlerBase.SPECIAL_TRACK, legs, true);
    }

    protected override void OnSatDown(bool snap)
    {
        // A seat that holds the toddler in its own idle seats it already; only another locked one needs the sitting legs.
        var entry = LockedCAHandler is null ? SetAnimation(LevelToddlerAnimations.General_Sit_Idle, true, 0)
            : LockedCAHandler.CanSitWhileLocked() && !LockedCAHandler.IsSpacialTrackToTarget()
                ? GetSkeletonAnimation()?.Tracks?.Play(LevelCAHandlerBase.SPECIAL_TRACK, LevelToddlerAnimations.Forced_To_Sit, true)
            : null;
        if (snap && entry is not null)
        {
            entry.Blend = 0f;
        }

        PostureType = PostureType.Sitting;
        CATargetEvents.RaiseUpdateCAList(this, false, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _walk = new LevelBeingDragWalk(this, this);
        SubscribeHands();
        if (MyCShape is { } shape)
        {
            shape.OnUpdateTransformDataIfNeededAction += OnCShapeUpdateTransformDataIfNeeded;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnsubscribeHands();
        if (MyCShape.IsAlive())
        {
            MyCShape!.OnUpdateTransformDataIfNeededAction -= OnCShapeUpdateTransformDataIfNeeded;
        }
    }

    /// <summary>A seat that lets nobody hold things takes what the hands hold and closes them.</summary>
    protected override void OnBeforeSitOn(LevelSitArea sitArea)
    {
        if (sitArea.PreventItemsHolding)
        {
            FreeHands();
            HandsSetActive(false);
        }
    }

    protected override void OnReleaseChildrenItems() => FreeHands();

    public override void OnLevelPostInit()
    {
        EnsureOnReadyPostLoad();
        base.OnLevelPostInit();
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        EnsureOnReadyPostLoad();
    }

    /// <summary>Once after the level has loaded or the toddler was spawned: what its hands hold brings its handlers again.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        GiveHandItemsTheirHandlers();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        HandsSetActive(true);
        IsHeldByCharacter = false;
        base.OnBeginDragInternal(e);
        IsMoving = true;
        _lastSyncTime = Time.TimeSinceStart;
        _walk?.OnBeginMovement();
        SortHandItems();
        if (LockedCAHandler is null)
        {
            CATargetEvents.RaiseSelected(this, true);
        }
    }

    protected override LevelBeingDragWalk? Multiplayer_DragWalk => _walk;

    /// <summary>While this drag lasts the toddler keeps <paramref name="entry"/> on its body, its legs walking beneath.</summary>
    public void KeepPoseWhileDragged(TrackPlay? entry) => _walk?.KeepPose(entry);

    /// <summary>Another player's drag frees its hands and lifts it, as a local one does.</summary>
    protected override void Multiplayer_OnBeginRemoteDrag()
    {
        HandsSetActive(true);
        IsHeldByCharacter = false;
        base.Multiplayer_OnBeginRemoteDrag();
        SortHandItems();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        var now = Time.TimeSinceStart;
        _walk?.OnMovement(now - _lastSyncTime);
        _lastSyncTime = now;
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        _walk?.OnEndMovement();
        base.OnEndDragInternal(e);
    }

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        SortHandItems();
        if (CurrentRestArea is null && LockedCAHandler is null)
        {
            SetAnimation(GetIdleAnimationName(), true, 0);
        }

        return area;
    }
}
