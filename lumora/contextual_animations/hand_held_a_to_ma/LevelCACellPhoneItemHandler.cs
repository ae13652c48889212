/*
 * Runs a phone in a character's hand, switching between a standing and an in-bed set of animations
 * through the shared flag _isLayingInBed. The flag feeds the animation list, priority, locked
 * animation and menu, and SetLayingInBed changes it together with the holder's LockedCAHandler. It
 * follows from being handed to someone already in bed, from a drop on a sleep area, from a drag,
 * and from list updates that look at the bed's own state. Starting an animation picks the hand and
 * flip, and the shared selfie also reaches nearby characters.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A phone in the hand: calls, texts, games and selfies while standing, its own list while lying in bed; held, it shows
/// its back. A shared selfie makes the people standing close by react.
/// </summary>
public class LevelCACellPhoneItemHandler : LevelCAItemHandlerBase
{
    public const string CALLING_ANIMATION_NAME = "Calling";
    public const string YELLING_ANIMATION_NAME = "Yells_Hangs_Up";
    public const string PANIC_ANIMATION_NAME = "Speak_Panic";
    public const string TEXTING_ANIMATION_NAME = "Texting_Loop";
    public const string SCROLLING_ANIMATION_NAME = "Scrolling_Loop";
    public const string SELFIE_ANIMATION_NAME = "Take_Selfie";
    public const string SHARED_SELFIE_ANIMATION_NAME = "Shared_Selfie";
    public const string GAMING_ANIMATION_NAME = "Gaming_Loop";
    public const string TALKING_ANGRY_HANG_UP_NAME = "Talking_Angry_Hang_Up";
    public const string TALKING_LAUGHING_NAME = "Talking_Laughing";
    public const string TALKING_WINKS_NAME = "Talking_Winks";
    public const string SELFIE_REACT_ANIMATION_NAME = "CA/Phone/React_To_Selfie";
    public const string BED_LOCKED_ANIMATION_NAME = "CA/Bed_Phone/Lay_With_Phone_Idle";
    public const string BED_FOLDER = "Bed_Phone";
    public const float SELFIE_REACT_DISTANCE = 4f;
    public const float SELFIE_REACT_MAX_DELAY = 0.2f;
    public const int BED_PRIORITY_BONUS = 10;

    /// <summary>The selfie marks the people it caught in this place's table of secrets.</summary>
    public const LevelType SELFIE_SECRETS_LEVEL = LevelType.MoviePremiere_Entrance_L116;

    public Sprite? _phoneBackSprite;
    public LevelToggleableSprite? _toggleableSprite;
    /// <summary>
    /// Replaces the standing list only when its Configs holds at least one entry; an empty or
    /// missing one falls back to _configs, and the bed list wins over both.
    /// </summary>
    public LevelCAItemHandlerData? _overrideCAData;

    private readonly List<LevelCAConfig> _configs =
    [
        new(CALLING_ANIMATION_NAME, 1, alternateIdleAnimation: "CA/Phone/Talking_Loop"),
        new(PANIC_ANIMATION_NAME, 0),
        new(TEXTING_ANIMATION_NAME, 0),
        new(SCROLLING_ANIMATION_NAME, 0),
        new(SELFIE_ANIMATION_NAME, 1),
        new(GAMING_ANIMATION_NAME, 0),
        new(SHARED_SELFIE_ANIMATION_NAME, 1),
    ];

    private readonly List<LevelCAConfig> _layingInBedConfigs =
    [
        new("Lay_Talking_On_Phone", 0, folderNameOverride: BED_FOLDER),
        new("Lay_With_Phone_Idle", 0, folderNameOverride: BED_FOLDER),
        new("Lay_With_Phone_Drop", 1, folderNameOverride: BED_FOLDER),
        new("Lay_Forward_Texting", 0, folderNameOverride: BED_FOLDER),
        new("Lay_Forward_Scrolling", 0, folderNameOverride: BED_FOLDER),
        new("Lay_Forward_Gaming", 0, folderNameOverride: BED_FOLDER),
    ];

    /// <summary>
    /// SetSpriteToBack hands this over by reference and SetSpriteToFront reads it, so it must
    /// survive until the front has been restored; OnRemovedFromTarget clears it only after that.
    /// </summary>
    private Sprite? _currentSprite;
    private LevelCharacter? _levelCharacter;
    /// <summary>
    /// Set by a drop on a sleep area or at load, cleared by a drag; without it OnUpdateCAList does
    /// nothing.
    /// </summary>
    private LevelSleepArea? _sleepArea;
    private bool _isLayingInBed;

    public bool IsLayingInBed => _isLayingInBed;

    public override List<LevelCAConfig> GetAnimations() =>
        _isLayingInBed ? _layingInBedConfigs : _overrideCAData?.Configs is { Count: > 0 } data ? data : _configs;

    public override string GetFolderName() => "Phone";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => _isLayingInBed ? BED_LOCKED_ANIMATION_NAME : null;

    public override int GetPriority() => base.GetPriority() + (_isLayingInBed ? BED_PRIORITY_BONUS : 0);

    public override bool IsSingleCAInMenu() => _isLayingInBed;

    // A locked handler is refused by a person in bed; the phone locks only once it is there.
    public override bool CanBePutOnSleepingAvatar() => true;

    public void SetSpriteToBack() => HeldBackSprite.ToBack(MyLevelItem, _phoneBackSprite, ref _currentSprite);

    public void SetSpriteToFront() => HeldBackSprite.ToFront(MyLevelItem, _currentSprite);

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        HeldBackSprite.SetToggleEnabled(_toggleableSprite, false);

        SetSpriteToBack();
        if (target is not LevelCharacter character)
        {
            return;
        }

        // Stored before SetLayingInBed is called, since that method cannot set the holder's lock
        // while _levelCharacter is null.
        _levelCharacter = character;
        character.OnBeginDropOnRestAreaAction += OnBeginDropOnRestArea;
        character.OnBeginDragAction += OnBeginDrag;
        // The holder may have lain down before taking the phone, with no drop left to hear, so the
        // bed is looked up in the parents; a sitting holder keeps the standing list.
        if (character.SceneObject.GetComponentInParent<LevelAvatarRestAreaBase>() is not null
            && character.SceneObject.GetComponentInParent<LevelCADefaultSleepAreaHandler>() is { } bed
            && bed.CurrentAnimationState != LevelCADefaultSleepAreaHandler.AnimationState.Sit)
        {
            SetLayingInBed(true);
            CATargetEvents.RaiseUpdateCAList(character, true, false);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (MyLevelItem?.MyRenderer is not SpriteView)
        {
            return;
        }

        SetSpriteToFront();
        HeldBackSprite.SetToggleEnabled(_toggleableSprite, true);

        _currentSprite = null;
        // Has to run while _levelCharacter is still set, otherwise the holder would keep this
        // phone as its LockedCAHandler.
        SetLayingInBed(false);
        if (target is LevelCharacter character)
        {
            character.OnBeginDropOnRestAreaAction -= OnBeginDropOnRestArea;
            character.OnBeginDragAction -= OnBeginDrag;
            _levelCharacter = null;
        }
    }

    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();

        // A phone put back into a hand from the save is under its holder before the holder knows it as held.
        var avatar = MyLevelItem?.InAvatar ?? (Transform.Parent is { } parent ? TrovUtils.GetComponentInParentIncludeInactive<ILevelAvatar>(parent.SceneObject) : null);
        if (avatar is null)
        {
            return;
        }

        SetSpriteToBack();
        if (avatar is LevelCharacter character)
        {
            // Only the holder and sleep area are recorded here; whether the holder lies down is
            // settled later by OnUpdateCAList, which needs both.
            _levelCharacter = character;
            _sleepArea = character.SceneObject.GetComponentInParent<LevelSleepArea>();
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character || MyLevelItem is not { } phone)
        {
            return;
        }

        if (_isLayingInBed)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            phone.SetFlipped(true);
            return;
        }

        // A name outside these three groups keeps the current hand and flip.
        switch (config.name)
        {
            // These three names are absent from _configs, so they matter for lists given by
            // _overrideCAData; the phone is right-handed as for a call, but not flipped.
            case TALKING_ANGRY_HANG_UP_NAME or TALKING_LAUGHING_NAME or TALKING_WINKS_NAME:
                EnsureHand(target, AvatarHandType.RightHand);
                phone.SetFlipped(false);
                break;
            case CALLING_ANIMATION_NAME or YELLING_ANIMATION_NAME or PANIC_ANIMATION_NAME:
                EnsureHand(target, AvatarHandType.RightHand);
                phone.SetFlipped(true);
                break;
            case TEXTING_ANIMATION_NAME or SCROLLING_ANIMATION_NAME or GAMING_ANIMATION_NAME or SELFIE_ANIMATION_NAME or SHARED_SELFIE_ANIMATION_NAME:
                EnsureHand(target, AvatarHandType.LeftHand);
                phone.SetFlipped(true);
                break;
        }

        if (config.name == SHARED_SELFIE_ANIMATION_NAME)
        {
            ReactToSelfie(character);
        }
    }

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        if (MyLevelItem is { } phone)
        {
            phone.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }

    /// <summary>Everyone other than the taker standing closer than four units reacts a moment later, and is marked as caught.</summary>
    public void ReactToSelfie(LevelCharacter taker)
    {
        foreach (var character in LevelCharacter.List.ToArray())
        {
            // At a distance of 3.9 a character reacts, at exactly 4 it does not.
            if (character.ID == taker.ID || System.Numerics.Vector2.Distance(character.Position2D, taker.Position2D) >= SELFIE_REACT_DISTANCE)
            {
                continue;
            }

            var reacting = character;
            // Each character gets its own random delay of up to 0.2 seconds, so the reactions do
            // not start in step; the character may be gone by then, hence the IsAlive check.
            Tweens.Call(SceneObject, MPUtils.GetRandomNumberInRange(0f, SELFIE_REACT_MAX_DELAY), () =>
            {
                if (reacting.IsAlive())
                {
                    reacting.Animator?.PlayAnimationAndReturnToPrevious(SELFIE_REACT_ANIMATION_NAME, 0);
                }
            });
            // Recorded at once, outside the delayed call, so the mark does not depend on the
            // reaction playing.
            SecretSystemManager.UpdateSolvedSecret(SELFIE_SECRETS_LEVEL, character.ID, string.Empty, false);
        }
    }

    private void OnBeginDropOnRestArea(LevelAvatarRestAreaBase area)
    {
        if (_levelCharacter is null)
        {
            return;
        }

        // A rest area of another kind gives null here and leaves the lying flag as it was.
        _sleepArea = area as LevelSleepArea;
        if (_sleepArea is not null)
        {
            SetLayingInBed(true);
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent pointerData)
    {
        // The lock is released as soon as the holder is lifted; clearing _sleepArea then stops
        // list updates from putting the holder back to bed mid-drag.
        SetLayingInBed(false);
        _sleepArea = null;
    }

    // In bed the phone's idle is its holder's lock, over the bed's own, so the holder rests in it between animations.
    private void SetLayingInBed(bool inBed)
    {
        _isLayingInBed = inBed;
        if (_levelCharacter is not { } character)
        {
            return;
        }

        if (inBed)
        {
            character.LockedCAHandler = this;
        }
        else if (character.LockedCAHandler == this)
        {
            // Reached only when the lock is this phone's own, so a lock taken by the bed or
            // another handler stays.
            character.LockedCAHandler = null;
        }
    }

    private void OnUpdateCAList(ICATarget target, bool isAdded, bool isSilent)
    {
        // Silent updates, removals, other targets and the time before the manager is ready are
        // ignored, as is a holder with no sleep area.
        if (!LevelManager.IsManagerPostInit() || !isAdded || isSilent || _sleepArea is null || _levelCharacter is not { } character || !ReferenceEquals(target, character))
        {
            return;
        }

        if (character.SceneObject.GetComponentInParent<LevelCADefaultSleepAreaHandler>() is not { } bed)
        {
            return;
        }

        var inBed = bed.CurrentAnimationState != LevelCADefaultSleepAreaHandler.AnimationState.Sit;
        // Compared before SetLayingInBed overwrites the flag. If the raise below leads back here,
        // the second pass finds no change and ends: true against false raises once, true against
        // true does not.
        var changed = inBed != _isLayingInBed;

        // The bed locks its sleeper when it takes them; the phone takes the lock back.
        SetLayingInBed(inBed);
        if (changed)
        {
            CATargetEvents.RaiseUpdateCAList(target, true, false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // This event is static and not tied to one holder, so it brings updates for other targets
        // too; it must be undone in OnDestroy, or a destroyed phone would still be called.
        CATargetEvents.OnUpdateCAListAction += OnUpdateCAList;
    }

    protected override void OnDestroy()
    {
        CATargetEvents.OnUpdateCAListAction -= OnUpdateCAList;
        // Covers a phone destroyed while still held; with these handlers left on, the character
        // would go on calling it.
        if (_levelCharacter is { } character)
        {
            character.OnBeginDropOnRestAreaAction -= OnBeginDropOnRestArea;
            character.OnBeginDragAction -= OnBeginDrag;
        }

        base.OnDestroy();
    }
}
