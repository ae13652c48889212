using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Trov.Level.Water;

/// <summary>
/// The floating handler of a movable thing in water: a toy, a person, a toddler or an animal. It keeps the water height
/// in its materials, shows the water line, bobs the thing (or gives a being its floating pose), tilts it while dragged
/// and takes it out of the water when it is dragged out. Things resting in a floating thing float with it, their
/// handlers below its own in a tree.
/// </summary>
public partial class LevelWaterAreaItemHandler : LevelWaterAreaItemHandlerBase, IMultiplayer_PrepareForDrag, IMultiplayer_PrepareForDrop
{
    public const string CHARACTER_FLOATING = "Floating";
    public const string CHARACTER_SWIMMING = "Swimming";
    public const string TODDLER_FLOATING = "CA/Pool/Floating_Idle";
    public const string TODDLER_SWIMMING = "CA/Pool/Swimmimg_Idle";
    public const string ANIMAL_FLOATING = "Swimming/Floating_Idle";
    public const string ANIMAL_SWIMMING = "Swimming/Swimming_Idle";
    public const string CHARACTER_SITTING = "CA/Chair_Sitting/Sit_On_Chair_Idle";
    public const string TODDLER_SITTING = "General/Sit_Idle";
    public const string TODDLER_LIFTED = "General/Lift_Idle";
    public const float LANDING_POSE_MIX = 0.1f;

    /// <summary>While swimming the water barely curves over the being.</summary>
    public const float SWIMMING_CURVE = 0.01f;

    private LevelItem? _levelItem;
    private Routine? _inWaterRoutineCoroutine;
    private bool _didInit;
    private bool _didAwake;
    private bool _isDropAreaRealesedItem;
    private LevelWaterAreaSwimItemHandler? _swimItemHandler;
    private LevelWaterAreaItemHandler? _rootItemHandler;
    private LevelWaterAreaItemHandler? _parentItemHandler;
    private readonly HashSet<LevelWaterAreaItemHandler> _childrenItemHandler = new();

    public bool IsInWaterRoutineRunning { get; private set; }

    /// <summary>Set while the end of a landing must not take the thing out of the water (a bait hanging in it).</summary>
    public bool IgnoreEndLandEvent { get; set; }

    public LevelItem? MyLevelItem => _levelItem;

    public LevelWaterAreaItemHandler? ParentItemHandler => _parentItemHandler;

    public LevelWaterAreaItemHandler? RootItemHandler => _rootItemHandler;

    public IReadOnlyCollection<LevelWaterAreaItemHandler> ChildrenItemHandlers => _childrenItemHandler;

    public bool IsInWater => _waterArea.IsAlive();

    /// <summary>Subscribes to the thing's drags, landings and holders, once.</summary>
    public void AwakeIfNeeded()
    {
        if (_didAwake)
        {
            return;
        }

        _didAwake = true;
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not { } item)
        {
            return;
        }

        item.OnBeginDragAction += OnBeginDrag;
        item.OnEndDragAction += OnEndDrag;
        item.OnBeginLandAction += OnBeginLand;
        item.OnEndLandAction += OnEndLand;
        item.OnPlacedOnAvatarAction += OnThisItemPlacedOnAvatar;
        item.OnChildDropAreaItemBeginDropAction += OnChildDropAreaItemBeginDrop;
        item.OnBeforeDetachFromParentAction += OnBeforeDetachFromParent;
        if (item is ILevelCanRest rester)
        {
            rester.OnBeginDropOnRestAreaAction += OnBeginDropCharacterOnResetArea;
        }

        if (item is LevelCharacter character)
        {
            if (character.InteractionHandler is { } hands)
            {
                hands.OnPutItemInBoneAction += OnPutOtherItemInCharacterBone;
            }

            if (character.Animator is { } animator)
            {
                animator.OverridePlayProperIdleAnimationAction += OverrideCharacterPlayProperIdleAnimation;
            }

            if (character.ClothingHandler is { } clothing)
            {
                clothing.OnPutClothingAction += OnCharacterPutClothing;
            }
        }
    }

    /// <summary>Gathers the materials that show the water, once.</summary>
    public void InitIfNeeded()
    {
        if (_didInit || _levelItem is not { } item)
        {
            return;
        }

        _didInit = true;
        item.EnsureSortingGroup();
        var skeleton = item is LevelCharacter character ? character.GetSkeletonAnimation() : FindOwnSkeleton(item);
        if (skeleton is not null)
        {
            InitSkeletonAnimation(skeleton);
        }
        else if (item.MyRenderer is { } renderer)
        {
            InitRenderer(renderer);
        }

        _swimItemHandler = GetComponent<LevelWaterAreaSwimItemHandler>();
    }

    /// <summary>New clothes bring new material copies: a person in the water gathers them again and tints them.</summary>
    public void OnCharacterPutClothing(string skinName)
    {
        if (!IsInWater || _levelItem is not LevelCharacter character || character.GetSkeletonAnimation() is not { } skeleton)
        {
            return;
        }

        InitSkeletonAnimation(skeleton);
        SetWaterArea(_waterArea!);
        EnableWaterKeyword();
        SetWaterYPosition(GetWaterYPosition());
    }

    /// <summary>Makes the water line when there is none, as wide as the thing.</summary>
    public void CreateWaterLineIfNeeded()
    {
        if (_waterLine.IsAlive() || _waterLinePrefab is null || _levelItem is not { } item)
        {
            return;
        }

        _waterLine = Objects.Instantiate(_waterLinePrefab, Transform)?.GetComponent<LevelItemWaterLine>();
        _waterLine?.FitWidth(GetWaterLineWidth(item));
    }

    public void StartInWaterRoutine()
    {
        StopRoutineIfRunning();
        IsInWaterRoutineRunning = true;
        _inWaterRoutineCoroutine = StartRoutine(InWaterRoutine(), nameof(InWaterRoutine));
    }

    public void StopInWaterRoutine()
    {
        StopRoutineIfRunning();
        IsInWaterRoutineRunning = false;
    }

    /// <summary>
    /// Puts this handler under <paramref name="parentItemHandler"/> in the tree; refuses itself and any handler below it,
    /// whose chain would lead back here and never end.
    /// </summary>
    public void SetItemHandlerParent(LevelWaterAreaItemHandler parentItemHandler)
    {
        if (parentItemHandler == this)
        {
            TrovUtils.LogErrorWithInfo("parent can not be this!", this);
            return;
        }

        for (var up = parentItemHandler._parentItemHandler; up is not null; up = up._parentItemHandler)
        {
            if (up == this)
            {
                TrovUtils.LogErrorWithInfo("parent can not be a child!", this);
                return;
            }
        }

        // The old carrier forgets this one, so leaving the water with it no longer takes this along.
        _parentItemHandler?._childrenItemHandler.Remove(this);
        _parentItemHandler = parentItemHandler;
        parentItemHandler._childrenItemHandler.Add(this);
        _rootItemHandler = GetRootItemHandler();
    }

    public LevelWaterAreaItemHandler? GetRootItemHandler()
    {
        if (_parentItemHandler is null)
        {
            return null;
        }

        var root = _parentItemHandler;
        while (root._parentItemHandler is { } up)
        {
            root = up;
        }

        return root;
    }

    public void DetachFromCurrentItemHandlerParent()
    {
        _parentItemHandler?._childrenItemHandler.Remove(this);
        _rootItemHandler = null;
        _parentItemHandler = null;
    }

    /// <summary>A person or toddler in water floats (or sits, on a seat) instead of bobbing; anything else bobs.</summary>
    public override void PlayFloatingTween(float delay)
    {
        switch (_levelItem)
        {
            case LevelCharacter character:
                if (character.CurrentRestArea is LevelSitArea)
                {
                    character.Animator?.SetAnimation(CHARACTER_SITTING, true, 0);
                }
                else if (character.LockedCAHandler is null)
                {
                    Engine.Tweening.Tweens.Call(SceneObject, delay, () => character.Animator?.SetAnimation(CHARACTER_FLOATING, true, 0));
                }

                break;
            case LevelToddler toddler:
                if (toddler.CurrentRestArea is LevelSitArea)
                {
                    toddler.SetAnimation(TODDLER_SITTING, true, 0);
                }
                else if (toddler.LockedCAHandler is null)
                {
                    Engine.Tweening.Tweens.Call(SceneObject, delay, () => toddler.SetAnimation(TODDLER_FLOATING, true, 0));
                }

                break;
            default:
                base.PlayFloatingTween(delay);
                break;
        }
    }

    public void Multiplayer_PrepareForDrag() => OnBeginDrag(_levelItem!, new PointerEvent(EventSystemProvider()));

    public void Multiplayer_PrepareForDrop(MPDataType dataType) => OnEndDrag(_levelItem!, new PointerEvent(EventSystemProvider()));

    protected override void OnCreate() => AwakeIfNeeded();

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            var item = _levelItem!;
            item.OnBeginDragAction -= OnBeginDrag;
            item.OnEndDragAction -= OnEndDrag;
            item.OnBeginLandAction -= OnBeginLand;
            item.OnEndLandAction -= OnEndLand;
            item.OnPlacedOnAvatarAction -= OnThisItemPlacedOnAvatar;
            item.OnChildDropAreaItemBeginDropAction -= OnChildDropAreaItemBeginDrop;
            item.OnBeforeDetachFromParentAction -= OnBeforeDetachFromParent;
            if (item is ILevelCanRest rester)
            {
                rester.OnBeginDropOnRestAreaAction -= OnBeginDropCharacterOnResetArea;
            }

            if (item is LevelCharacter character)
            {
                if (character.InteractionHandler is { } hands)
                {
                    hands.OnPutItemInBoneAction -= OnPutOtherItemInCharacterBone;
                }

                if (character.Animator is { } animator)
                {
                    animator.OverridePlayProperIdleAnimationAction -= OverrideCharacterPlayProperIdleAnimation;
                }

                if (character.ClothingHandler is { } clothing)
                {
                    clothing.OnPutClothingAction -= OnCharacterPutClothing;
                }
            }
        }

        DetachFromCurrentItemHandlerParent();
    }

    private static PointerEventSystem? EventSystemProvider() => PointerEventSystem.Current;

    // Three units under a person's skeleton scale, one and a half for a toddler, the picture's width for anything else.
    private static float GetWaterLineWidth(LevelItem item) => item switch
    {
        LevelCharacter character => 3f * (character.GetSkeletonAnimation()?.Transform.LossyScale.Y ?? 1f),
        LevelToddler => 1.5f,
        _ => item.GetRendererWorldBounds().Size.X,
    };

    private static RigPlayer? FindOwnSkeleton(LevelItem item)
    {
        foreach (var skeleton in item.SceneObject.GetComponentsInChildren<RigPlayer>(includeInactive: false))
        {
            if (skeleton.SceneObject.GetComponentInParent<LevelItem>() == item)
            {
                return skeleton;
            }
        }

        return null;
    }

    private void StopRoutineIfRunning()
    {
        _inWaterRoutineCoroutine?.Stop();
        _inWaterRoutineCoroutine = null;
    }
}
