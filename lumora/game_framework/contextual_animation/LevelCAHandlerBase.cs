/*
 * Supplies the default behaviour a contextual-animation handler starts from, so a subclass must
 * give only its animations, folder and species. Attaching to a target can hook the target's drag
 * and click events, which private relays pass on to the overridable target hooks while the target
 * stays valid. An animation then runs through begin, post-begin, events and end, with post-begin
 * also laying a floating pose over it in water. Ready-after-load work runs once, whichever of two
 * routes arrives first. In multiplayer, a stored generator handle is made active around random
 * draws and spawns and cleared afterwards.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.ContextualAnimation;

/// <summary>
/// The base of every contextual-animation handler: a component on whatever gives a being its context (a held item, a seat,
/// a worn skin, the being itself). It lists its animations, names its folder and species, answers the play engine's
/// questions and follows the life of its animations; each hook also raises an instance event.
/// </summary>
public abstract class LevelCAHandlerBase : Component, ILevelSpawnDuringGameplay
{
    public const string FORCED_TO_FLOAT = "Track_Animations/Forced_To_Float";
    public const string FORCED_TO_SIT = "Track_Animations/Forced_To_Sit";
    public const float SPECIAL_TRACK_MIX = 0.2f;
    /// <summary>
    /// Configs default to track 0, so a pose placed on track 2 runs beside their animation instead
    /// of replacing it. A config given trackIndex 2 would compete with that pose.
    /// </summary>
    public const int SPECIAL_TRACK = 2;

    /// <summary>
    /// Null or empty means no extra condition; entries that are no longer alive are skipped when
    /// checked.
    /// </summary>
    public List<LevelCAConditionalFieldHandlerBase>? _conditionalFields;

    /// <summary>
    /// Shared by the level-init and spawn routes, so whichever comes second does nothing.
    /// </summary>
    private bool _didOnReadyPostLoad;
    /// <summary>
    /// Null until a handle is set, and may be set back to null; without one, draws use the global
    /// generator as it stands, even in multiplayer.
    /// </summary>
    private MPDataGeneratorHandle? _mpDataGeneratorHandle;

    // Made once and kept, so that letting go does not make a second delegate: things are made and destroyed all the time.
    private Action? _onLevelPostInit;

    public event Action<LevelCAHandlerBase, ICATarget>? OnAddedToTargetAction;

    public event Action<LevelCAHandlerBase, ICATarget>? OnRemovedFromTargetAction;

    public event Action<LevelCAHandlerBase, ICATarget, LevelCAConfig>? OnAnimationBeginAction;

    public event Action<LevelCAHandlerBase, ICATarget, LevelCAConfig>? OnAnimationEndAction;

    public event Action<LevelCAHandlerBase, ICATarget, TrackPlay, RigEvent>? OnAnimationEventAction;

    public event Action<LevelCAHandlerBase, ICATarget, LevelCAConfig, TrackPlay>? OnAnimationPostBeginAction;

    public event Action<LevelCAHandlerBase, ICATarget, LevelItem>? OnItemDetachedFromTargetAction;

    public event Action<LevelCAHandlerBase, ICATarget, LevelItem>? OnItemAddedToTargetAction;

    /// <summary>Any contextual animation began: target, config, full animation name.</summary>
    public static event Action<ICATarget, LevelCAConfig, string>? OnAnimationBeginStaticAction;

    /// <summary>Any contextual animation completed one full cycle.</summary>
    public static event Action<ICATarget, LevelCAConfig, string>? OnAnimationCycleFullEndStaticAction;

    public abstract List<LevelCAConfig> GetAnimations();

    /// <summary>
    /// Goes into the animation name and the picture paths. A config's folderNameOverride replaces
    /// it for that config's name and picture, but the panel's main picture still uses this value.
    /// </summary>
    public abstract string GetFolderName();

    public abstract SpineType GetSpineType();

    /// <summary>
    /// A target that reports no species passes for every handler; one that does must match exactly.
    /// The input relays ask this again on each event, so an override should be cheap and free of
    /// side effects.
    /// </summary>
    public virtual bool IsValidForTarget(ICATarget target) => target is not IHasSpineType species || species.GetSpineType() == GetSpineType();

    public virtual void OnAddedToTarget(ICATarget target)
    {
        OnAddedToTargetAction?.Invoke(this, target);
        if (ShouldRegisterToEventSystemTargetEvents() && target is DragDropItemBase item)
        {
            // Detaching before attaching keeps one subscription per relay when the same target is
            // added twice; otherwise a single click would reach OnTargetClick twice.
            UnsubscribeDrag(item);
            item.OnClickAction -= RelayClick;
            item.OnBeginDragAction += RelayBeginDrag;
            item.OnEndDragAction += RelayEndDrag;
            item.OnClickAction += RelayClick;
        }
    }

    public virtual void OnRemovedFromTarget(ICATarget target)
    {
        OnRemovedFromTargetAction?.Invoke(this, target);
        if (ShouldRegisterToEventSystemTargetEvents() && target is DragDropItemBase item)
        {
            UnsubscribeDrag(item);
            item.OnClickAction -= RelayClick;
        }
    }

    public virtual void OnTargetBeginDrag(DragDropItemBase item, PointerEvent pointerData)
    {
    }

    public virtual void OnTargetEndDrag(DragDropItemBase item, PointerEvent pointerData)
    {
    }

    public virtual void OnTargetClick(DragDropItemBase item, PointerEvent pointerData)
    {
    }

    /// <summary>
    /// Read both on adding and on removing, so the answer must stay the same in between. If it
    /// turned false before removal, the relays would remain attached to the item.
    /// </summary>
    public virtual bool ShouldRegisterToEventSystemTargetEvents() => false;

    public virtual void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        OnAnimationBeginAction?.Invoke(this, target, config);
        var sound = target.GetTransform().SceneObject.GetComponent<GameSoundPlayer>();
        // The order matters: a sound that an instance listener starts on this player is cut here,
        // while one started by a static listener below survives.
        if (sound.IsAlive())
        {
            sound.Stop();
        }

        OnAnimationBeginStaticAction?.Invoke(target, config, LevelCAConfig.CreateAnimationName(this, config));
    }

    public virtual void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        OnAnimationPostBeginAction?.Invoke(this, target, config, trackEntry);
        // Removing first leaves one subscription even if this runs again for the same entry. The
        // delegate is bound to the virtual method, so an override receives the interrupt and
        // should call the base to detach.
        trackEntry.Interrupted -= OnAnimationInterrupt;
        trackEntry.Interrupted += OnAnimationInterrupt;
        // Floating wins: sitting is tried only when the target is no person with an animator or is
        // not in water.
        if (!TryForceToFloat(target))
        {
            TryForceToSit(target);
        }
    }

    public virtual void OnAnimationInterrupt(TrackPlay trackEntry) => trackEntry.Interrupted -= OnAnimationInterrupt;

    public virtual void OnAnimationEnd(ICATarget target, LevelCAConfig config) => OnAnimationEndAction?.Invoke(this, target, config);

    /// <summary>
    /// The full animation name is built only when someone listens, because the null-conditional
    /// call skips its arguments otherwise.
    /// </summary>
    public virtual void OnAnimationFullCycleEnd(ICATarget target, LevelCAConfig config) =>
        OnAnimationCycleFullEndStaticAction?.Invoke(target, config, LevelCAConfig.CreateAnimationName(this, config));

    public virtual void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent) =>
        OnAnimationEventAction?.Invoke(this, target, trackEntry, spineEvent);

    public virtual void OnItemDetachedFromTarget(ICATarget target, LevelItem item) => OnItemDetachedFromTargetAction?.Invoke(this, target, item);

    public virtual void OnItemAddedToTarget(ICATarget target, LevelItem item) => OnItemAddedToTargetAction?.Invoke(this, target, item);

    public virtual string? GetSpacialTrackAnimationName() => null;

    /// <summary>
    /// Overriding this alone changes two other answers: a non-empty name makes IsLockedToTarget
    /// true and, through it, CanTargetHoldItems false. Null or empty means not locked.
    /// </summary>
    public virtual string? GetLockedAnimationName() => null;

    public virtual bool CanSitWhileLocked() => true;

    public virtual bool IsForceToSitWhenPossible() => true;

    public virtual bool IsSpacialTrackToTarget() => !string.IsNullOrEmpty(GetSpacialTrackAnimationName());

    public virtual bool IsLockedToTarget() => !string.IsNullOrEmpty(GetLockedAnimationName());

    public virtual bool CanTargetHoldItems() => !IsLockedToTarget();

    public virtual bool CanTargetHoldSpecificItem(LevelItem item) => true;

    public virtual bool ShouldReturnToIdleAnimationAtEndOfAnimation() => true;

    public virtual bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => true;

    public virtual bool ShouldPlayPreAnimation(LevelCAConfig config) => true;

    public virtual int GetPriority() => 0;

    /// <summary>Every condition must be met; the first that is not makes the handler irrelevant; in water only handlers allowed there.</summary>
    public virtual bool IsRelevantForTarget(ICATarget target)
    {
        // Water is tested before the conditions, so a handler not allowed there is refused without
        // evaluating any of them.
        if (IsInWater(target) && !IsAllowedInWaterArea())
        {
            return false;
        }

        if (_conditionalFields is not null)
        {
            foreach (var field in _conditionalFields)
            {
                if (field.IsAlive() && !field.IsConditionMet(target))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public virtual bool IsAllowedInWaterArea() => false;

    public virtual bool IsSingleCAInMenu() => false;

    /// <summary>
    /// A target with no current config passes, since the pattern matches only a non-null config
    /// whose flag is set. The flag blocks this handler too, even when the playing config is its
    /// own.
    /// </summary>
    public virtual bool CanPlayContextualAnimations(ICATarget target) => target.CurrentCAConfig is not { isDisableOtherAnimations: true };

    /// <summary>
    /// The index is the config's own index field, so it must have been set before the picture is
    /// requested. Returning true ends the lookup, even with a null sprite.
    /// </summary>
    public virtual bool TryOverrideConfigThumb(int configIndex, out Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    /// <summary>
    /// Returning true with a null sprite means no picture at all, because GetPanelMainThumb then
    /// never tries the path.
    /// </summary>
    public virtual bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    public virtual bool TryOverridePanelSprite(out Sprite? sprite)
    {
        sprite = null;
        return false;
    }

    public virtual string GetHandlerName() => GetType().Name;

    public virtual bool isMainThumbFullSize() => false;

    public virtual void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    public virtual void OnLevelPostInit() => EnsureOnReadyPostLoad();

    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        // Set before the call, so a nested call from inside OnReadyPostLoad returns at once. It
        // also means that a step that throws is not tried again.
        _didOnReadyPostLoad = true;
        OnReadyPostLoad();
    }

    /// <summary>The handler's one ready-after-load step, the same whether it came with the level or was spawned into it.</summary>
    protected virtual void OnReadyPostLoad()
    {
    }

    public virtual bool IsSilent() => false;

    /// <summary>
    /// Appended directly to the config's name, so any separator must be part of the suffix. It is
    /// left out when the config holds a full animation name or, for the picture, its own path.
    /// </summary>
    public virtual string GetAnimationSuffix() => string.Empty;

    public virtual CACategoryType GetCategoryType() => CACategoryType.General;

    public Sprite? GetPanelMainThumb()
    {
        if (TryOverrideMainThumb(out var sprite))
        {
            return sprite;
        }

        return Utils.LoadFromResources<Sprite>(GetPanelMainThumbPath());
    }

    /// <summary>The panel's picture by path: species, folder, and the folder's last part with "_Thumb".</summary>
    public string GetPanelMainThumbPath()
    {
        var folder = GetFolderName();
        var slash = folder.LastIndexOf('/');
        // Folder "Items/Ball" gives the last part "Ball" and so a path ending in
        // "Items/Ball/Ball_Thumb". With no slash, "Ball" serves as both parts; a slash at the very
        // end would leave nothing after it, so the whole folder is used.
        var last = slash < 0 || slash == folder.Length - 1 ? folder : folder[(slash + 1)..];
        return $"{LevelCAConfig.THUMBS_PATH}{GetSpineType()}/{folder}/{last}_Thumb";
    }

    /// <summary>A person in water keeps floating under its animation: the floating pose loops on the special track.</summary>
    public bool TryForceToFloat(ICATarget target)
    {
        // The property pattern also rejects a person whose animator is null, so the call below
        // always has one.
        if (target is not LevelCharacter { Animator: { } animator } || !IsInWater(target))
        {
            return false;
        }

        animator.SetAnimation(FORCED_TO_FLOAT, true, SPECIAL_TRACK);
        return true;
    }

    /// <summary>Whether the target floats in a water area now.</summary>
    public static bool IsInWater(ICATarget target) =>
        target.GetTransform()?.SceneObject.GetComponent<Trov.Level.Water.LevelWaterAreaItemHandler>() is { IsInWater: true };

    /// <summary>The sitting pose of a person on a seat; persons do not sit anywhere yet, so there is nothing to force.</summary>
    public bool TryForceToSit(ICATarget target) => false;

    /// <summary>The generator this handler draws from, the shared seeded one in a session so every device draws alike.</summary>
    public Random GetRandom()
    {
        if (MPManager.IsMultiplayerGame && _mpDataGeneratorHandle is not null)
        {
            // The handle is active only while the generator is fetched, then cleared so that later
            // draws by other code do not pick it up.
            MPDataGenerator.SetActiveOneCallHandle(_mpDataGeneratorHandle);
            var random = TrovUtils.GetGlobalRandom();
            MPDataGenerator.ClearOneCallGenerator();
            return random;
        }

        return TrovUtils.GetGlobalRandom();
    }

    /// <summary>
    /// Opens a bracket that OnPostSpawnDuringAnimation closes; random draws made while spawning
    /// between the two use this handler's handle. Each call needs its partner, or the handle stays
    /// active for whatever draws next.
    /// </summary>
    public void OnPreSpawnDuringAnimation()
    {
        if (MPManager.IsMultiplayerGame && _mpDataGeneratorHandle is not null)
        {
            MPDataGenerator.SetActiveOneCallHandle(_mpDataGeneratorHandle);
        }
    }

    public void OnPostSpawnDuringAnimation()
    {
        // Tests the same condition as the opening call, so the stored handle must not be set to
        // null between the two, or the clearing is skipped.
        if (MPManager.IsMultiplayerGame && _mpDataGeneratorHandle is not null)
        {
            MPDataGenerator.ClearOneCallGenerator();
        }
    }

    public void Multiplayer_SetOneCallGeneratorData(MPDataGeneratorHandle? handle) => _mpDataGeneratorHandle = handle;

    /// <summary>
    /// An override must call the base, or the handler misses the level's post-init signal. The
    /// delegate targets the virtual OnLevelPostInit, so a subclass's version is what runs.
    /// </summary>
    protected override void OnCreate() => LevelManager.OnPostInitAction += _onLevelPostInit ??= OnLevelPostInit;

    protected override void OnDestroy()
    {
        // Null when OnCreate never ran, in which case nothing was subscribed. Otherwise the event
        // would keep a reference to the destroyed handler and go on calling it.
        if (_onLevelPostInit is not null)
        {
            LevelManager.OnPostInitAction -= _onLevelPostInit;
        }
    }

    private void RelayBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (item is ICATarget target && IsValidForTarget(target))
        {
            OnTargetBeginDrag(item, e);
        }
        else
        {
            // A target that stopped being valid, such as one whose species changed, drops both
            // drag relays at its next drag event. The click relay stays until a click or the
            // removal.
            UnsubscribeDrag(item);
        }
    }

    private void RelayEndDrag(DragDropItemBase item, PointerEvent e)
    {
        if (item is ICATarget target && IsValidForTarget(target))
        {
            OnTargetEndDrag(item, e);
        }
        else
        {
            UnsubscribeDrag(item);
        }
    }

    private void RelayClick(DragDropItemBase item, PointerEvent e)
    {
        if (item is ICATarget target && IsValidForTarget(target))
        {
            OnTargetClick(item, e);
        }
        else
        {
            // Clicks clean up after themselves separately, leaving the drag relays to their own
            // check.
            item.OnClickAction -= RelayClick;
        }
    }

    private void UnsubscribeDrag(DragDropItemBase item)
    {
        item.OnBeginDragAction -= RelayBeginDrag;
        item.OnEndDragAction -= RelayEndDrag;
    }
}
