/*
 * Keeps a walker and the toddler pushing it in step, with the toddler stored in _toddler from the
 * moment the walker is added until it is removed. Adding moves the walker onto a follower of the
 * toddler's bone, and removing undoes that and stops the sound. In between, a drag swaps the
 * locked idle for the walking animation and its sound, and the end of the drag swaps them back.
 * The end of the stand-up animation changes the toddler's posture, which then decides the list,
 * the folder and the locked animation.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A walker a toddler pushes: carried on its bone "Trolley", it holds the toddler in its idle with the cart, walks it
/// along with a rolling sound while it is dragged, and stands a sitting toddler up.
/// </summary>
public class LevelCAToddlerWalkerItemHandler : LevelCAItemOnBoneHandlerBase
{
    public const string TRANSITION_ANIMATION_NAME = "Stand_Up_With_Cart";
    public const string BONE_NAME = "Trolley";
    public const string IDLE_WITH_CART = "CA/Toddler_Walker_Standing/Idle_With_Cart";
    public const string WALKING = "CA/Toddler_Walker_Standing/Walking";
    public const string WALKING_SOUND = "Skateboard_Skate_Loop";
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Toddler/Toddler_Walker_Standing/Toddler_Walker_Thumb";

    private LevelToddler? _toddler;
    private GameSoundPlayer? _soundPlayer;
    private BoneFollow? _toddlerBoneFollower;

    private readonly List<LevelCAConfig> _configsSitting =
    [
        new(TRANSITION_ANIMATION_NAME, 1, folderNameOverride: "Toddler_Walker_Sitting"),
        new("Trying_To_Stand_Up", 1, folderNameOverride: "Toddler_Walker_Sitting"),
    ];

    private readonly List<LevelCAConfig> _configsStanding =
    [
        new("Learning_To_Walk", 0),
        new("Push_Back_Forth", 0),
        new("Shaking_Cart", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => IsStanding ? _configsStanding : _configsSitting;

    /// <summary>
    /// The posture's name completes the folder: a standing toddler gives "Toddler_Walker_Standing",
    /// the same folder that IDLE_WITH_CART and WALKING spell out in full.
    /// </summary>
    public override string GetFolderName() => _toddler is null ? "Toddler_Walker_Sitting" : "Toddler_Walker_" + _toddler.PostureType;

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string GetBoneName() => BONE_NAME;

    public override bool ShouldRegisterToEventSystemTargetEvents() => true;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }

    /// <summary>Held by a toddler the walker locks it: in the idle with the cart standing, seated otherwise.</summary>
    public override string? GetLockedAnimationName()
    {
        // The name can be asked for before OnAddedToTarget has stored the toddler, so it is looked
        // for among the parents and kept once found.
        _toddler ??= Transform.Parent?.SceneObject.GetComponentInParent<LevelToddler>();
        if (_toddler is null)
        {
            return base.GetLockedAnimationName();
        }

        // Asking for the name also turns the walker, so this call is more than a plain read.
        KeepUnflipped();
        return _toddler.PostureType == PostureType.Standing ? IDLE_WITH_CART : LevelToddlerAnimations.General_Sit_Idle;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelToddler toddler)
        {
            _toddler = toddler;
            PutOnToddlerBone(toddler);
            KeepUnflipped();
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        KeepUnflipped();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // The toddler must still be known here, because taking the walker off the bone may put it
        // in that toddler's hand; only then is the field cleared.
        TakeOffToddlerBone();
        _soundPlayer?.Stop();
        _toddler = null;
    }

    public override void OnTargetBeginDrag(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetBeginDrag(item, pointerData);
        if (_toddler is null)
        {
            return;
        }

        _toddler.KeepPoseWhileDragged(_toddler.SetAnimation(WALKING, true, 0));
        _soundPlayer?.Play(WALKING_SOUND, true, 1f);
    }

    public override void OnTargetEndDrag(DragDropItemBase item, PointerEvent pointerData)
    {
        base.OnTargetEndDrag(item, pointerData);
        if (_toddler is null)
        {
            return;
        }

        // The posture is read again at the drop, so a standing toddler returns to the idle with
        // the cart and a sitting one to its sitting idle.
        if (GetLockedAnimationName() is { Length: > 0 } locked)
        {
            _toddler.SetAnimation(locked, true, 0);
        }

        _soundPlayer?.Stop();
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Only the stored toddler finishing "Stand_Up_With_Cart" gets past this;
        // "Trying_To_Stand_Up" ends with the toddler still sitting.
        if (_toddler is null || target != _toddler || config.name != TRANSITION_ANIMATION_NAME)
        {
            return;
        }

        // The posture has to change before the list update is raised, since GetAnimations and
        // GetFolderName read it to choose the standing set.
        _toddler.SetPostureType(PostureType.Standing);
        _toddler.SetAnimation(IDLE_WITH_CART, true, 0);
        CATargetEvents.RaiseUpdateCAList(target, true, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _soundPlayer = GetComponent<GameSoundPlayer>();
        // A missing player is only logged: the later calls use "?." and the walker then works
        // without sound.
        if (_soundPlayer is null)
        {
            Log.Error("No GameSoundPlayer found on Walker!", this);
        }
    }

    private bool IsStanding => _toddler is null || _toddler.PostureType == PostureType.Standing;

    // A flipped toddler pushes a walker drawn the right way round.
    private void KeepUnflipped()
    {
        if (_toddler is { IsFlipped: true } && MyLevelItem is { } item)
        {
            item.SetFlipped(false);
        }
    }

    // Out of the hand, which the locked walker keeps closed, onto the bone.
    private void PutOnToddlerBone(LevelToddler toddler)
    {
        // A live follower means the walker is already on the bone, so adding it again does not
        // create a second one.
        if (MyLevelItem is not { } item || _toddlerBoneFollower.IsAlive())
        {
            return;
        }

        item.Transform.SetParent(null, keepWorldPose: true);
        _toddlerBoneFollower = TrovSpineUtils.FollowBone(item.Transform, toddler.Transform, toddler.GetSkeletonAnimation(), BONE_NAME, true, IsFollowScale());
        if (_toddlerBoneFollower is null)
        {
            return;
        }

        // These values are relative to the follower, so identity and zero set the walker exactly
        // on the bone, dropping the world pose kept when it left its former parent.
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalPosition = Vector3.Zero;

        // It rolls on the floor at its own size, not shrunk by the toddler's.
        item.KeepSizeUnderHolder();
        item.MyItemOnAvatarType = GetItemOnAvatarType();
    }

    // Still on the bone, the walker goes back into the toddler's right hand; the follower goes either way.
    private void TakeOffToddlerBone()
    {
        // With no live follower there is nothing to undo, and the walker's parent and pose stay as
        // they are.
        if (!_toddlerBoneFollower.IsAlive())
        {
            _toddlerBoneFollower = null;
            return;
        }

        var follower = _toddlerBoneFollower!;
        _toddlerBoneFollower = null;
        // A walker whose parent is no longer the follower has been taken elsewhere, so its parent,
        // rotation and avatar type are left to whoever has it now.
        if (MyLevelItem is { } item && item.Transform.Parent == follower.Transform)
        {
            item.Transform.SetParent(null, keepWorldPose: true);
            item.Transform.LocalRotation = Quaternion.Identity;
            item.MyItemOnAvatarType = ItemOnAvatarType.None;
            // The toddler may be destroyed while the field still refers to it; then, or when it
            // has no hands, the walker stays without a parent.
            if (EngineObjectExtensions.IsAlive(_toddler) && _toddler!.HasHands)
            {
                _toddler.PutInHand(item, AvatarHandType.RightHand, true);
            }
        }

        // This comes last, after the walker has left the follower, because destroying the follower
        // first could take its child along.
        TrovUtils.DestroyGeneric(follower.SceneObject);
    }
}
