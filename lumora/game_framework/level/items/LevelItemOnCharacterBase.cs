using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// A thing a person uses with the whole body (an instrument, a broom): dropped on a person it goes onto a bone, the
/// person plays its animation and lets go of what it held. It stays the person's behaviour item until dragged away,
/// replaced by another one, or, for a one-shot animation, until the animation ends.
/// </summary>
public abstract class LevelItemOnCharacterBase : LevelItem
{
    public const string MULTIPLAYER_KEY_ON_CHARACTER = "LevelItemOnCharacterBase";

    [Saved]
    private bool _requireStanding;
    [Saved]
    private bool _loop = true;
    private LevelCharacter? _currentCharacter;
    private BoneFollow? _currentBoneFollower;

    public bool RequireStanding
    {
        get => _requireStanding;
        set => _requireStanding = value;
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    public static LevelItemOnCharacterBase? GetCurrentBehaviorItem(LevelCharacter character) =>
        character.InteractionHandler?.CurrentBehaviorItem is { } item && item.IsAlive() ? item : null;

    /// <summary>The person drops its behaviour item, which then lies where it falls.</summary>
    public static void ReleaseCurrentBehaviorItemIfExists(LevelCharacter character) =>
        character.InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();

    public abstract string GetCharacterBoneName();

    public abstract string GetCharacterAnimationName();

    /// <summary>Drawn inside the person's skeleton: its own picture is hidden while it is used.</summary>
    public virtual bool UseItemInSpine() => true;

    public new string Multiplayer_GetKey() => MULTIPLAYER_KEY_ON_CHARACTER;

    /// <summary>Taken when it touches the person's middle where the player can see it.</summary>
    public override bool TryDropInteractionWithCharacter(LevelCharacter character, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (MyGameShape is not { } shape || !LevelUtils.CanItemInteractWithCharacterArea(this, shape, character, LevelCharacterInteractionHandler.AreaType.Sit))
        {
            return false;
        }

        SnapItemToAvatar(character, ItemOnAvatarType.Other);
        return true;
    }

    public override void SnapItemToAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        if (avatar is not LevelCharacter character || character.GetSkeletonAnimation() is not { } skeleton)
        {
            return;
        }

        if (itemOnAvatarType.IsInSomeHand())
        {
            base.SnapItemToAvatar(avatar, itemOnAvatarType);
            return;
        }

        if (_requireStanding && character.CurrentRestArea is not null)
        {
            character.PerformBasicDrop(false, true);
        }

        ReleaseCurrentBehaviorItemIfExists(character);
        var track = character.Animator?.SetAnimation(GetCharacterAnimationName(), _loop, 0);
        _currentCharacter = character;
        if (character.InteractionHandler is { } interaction)
        {
            interaction.CurrentBehaviorItem = this;
        }
        character.InteractionHandler?.FreeHands();
        if (!UseItemInSpine() && OrientationHandler is { } orientation)
        {
            orientation.OrientedObject.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            orientation.OrientedObject.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }

        DetachFromParentIfExists(true);
        OnBeforePlacedOnAvatar(character, ItemOnAvatarType.Other);
        _currentBoneFollower = TrovSpineUtils.FollowBone(Transform, character.Transform, skeleton, GetCharacterBoneName(), true, true);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        SetSortingOrder(SortingOrderType.WithCharacterParent);
        OnPlacedOnAvatar(character, ItemOnAvatarType.Other);
        if (!_loop && track is not null)
        {
            track.Ended += _ =>
            {
                if (GetCurrentBehaviorItem(character) == this)
                {
                    ReleaseCurrentBehaviorItemIfExists(character);
                }
            };
        }
    }

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        if (UseItemInSpine() && MyRenderer is { } renderer)
        {
            renderer.Enabled = false;
        }
    }

    public override void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? data)
    {
        if (data?.key == MULTIPLAYER_KEY_ON_CHARACTER)
        {
            SnapItemToAvatar(character, ItemOnAvatarType.Other);
            return;
        }

        base.Multiplayer_DropInteractWithCharacter(character, data);
    }

    /// <summary>Dragged away from its person: shown again, off the bone, and the person goes back to its idle.</summary>
    protected override void OnBeginDragInternal(PointerEvent e)
    {
        if (_currentCharacter is { } character)
        {
            if (MyRenderer is { } renderer)
            {
                renderer.Enabled = true;
            }

            Transform.SetParent(null, keepWorldPose: true);
            Transform.Rotation = System.Numerics.Quaternion.Identity;
            if (_currentBoneFollower.IsAlive())
            {
                TrovUtils.DestroyGeneric(_currentBoneFollower.SceneObject);
            }

            if (GetCurrentBehaviorItem(character) == this)
            {
                character.InteractionHandler!.CurrentBehaviorItem = null;
            }

            character.PlayProperIdleAnimation();
            character.Animator?.SetEmtyAnimation(1, 0f);
            _currentCharacter = null;
            _currentBoneFollower = null;
        }

        base.OnBeginDragInternal(e);
    }

    /// <summary>A tap does nothing while a person uses it.</summary>
    protected override void OnPointerClickInternal(PointerEvent e)
    {
        if (MyItemOnAvatarType != ItemOnAvatarType.None)
        {
            return;
        }

        base.OnPointerClickInternal(e);
    }
}
