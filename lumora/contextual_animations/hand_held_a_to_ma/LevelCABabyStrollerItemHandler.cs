/*
 * Attaches a stroller to a character's bone and fits its handle to the pusher. OnCreate stores the
 * handle point's first position and subscribes to the item's event; just before each placing, the
 * handler works out the point for that character's size, and once added the stroller is turned to
 * face forward.
 */
using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A baby stroller pushed on the person's "Stroller" bone; its handle is set for the pusher's size, so a small
/// person's hands still meet it.
/// </summary>
public class LevelCABabyStrollerItemHandler : LevelCAItemOnBoneHandlerBase
{
    public static readonly Vector2 MediumOffset = new(0.35f, 0.55f);
    public static readonly Vector2 SmallOffset = new(0.55f, 0.75f);

    private readonly List<LevelCAConfig> _configs = [new("Checking_On_Baby", 1), new("Rocking_Baby", 1), new("Rocking_Baby_Nervousley", 1)];
    private LevelItemInCharacterBoneTransformOverride? _boneTransformOverride;
    /// <summary>
    /// Kept unchanged as the base for each offset, so changes of pusher don't add up. From (1, 1) a
    /// small pusher gets (1.55, 1.75) and a medium one after it (1.35, 1.55).
    /// </summary>
    private Vector2 _boneOverrideStartPosition;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Stroller";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Bone and locked animation both come from StrollerPushing, so the pose and the place of the
    /// stroller are changed together there.
    /// </summary>
    public override string GetBoneName() => StrollerPushing.BONE_NAME;

    public override string? GetLockedAnimationName() => StrollerPushing.LOCKED_ANIMATION_NAME;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        FaceForwardOnBone();
    }

    /// <summary>Where the handle's point sits for a pusher of <paramref name="size"/>, from where it started; null leaves it.</summary>
    public static Vector2? HandlePointFor(AvatarSizeType size, Vector2 start) => size switch
    {
        AvatarSizeType.Big => start,
        AvatarSizeType.Medium => start + MediumOffset,
        AvatarSizeType.Small => start + SmallOffset,
        _ => null,
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        _boneTransformOverride = GetComponent<LevelItemInCharacterBoneTransformOverride>();
        // Without an override point nothing is stored, and OnBeforePlacedOnAvatar returns early as
        // well.
        if (_boneTransformOverride?.Point is { } point)
        {
            _boneOverrideStartPosition = new Vector2(point.LocalPosition.X, point.LocalPosition.Y);
        }

        if (MyLevelItem is { } stroller)
        {
            stroller.OnBeforePlacedOnAvatarAction += OnBeforePlacedOnAvatar;
        }
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscription in OnCreate, before the base class tears down.
        if (MyLevelItem is { } stroller)
        {
            stroller.OnBeforePlacedOnAvatarAction -= OnBeforePlacedOnAvatar;
        }

        base.OnDestroy();
    }

    private void OnBeforePlacedOnAvatar(LevelItem item, ILevelAvatar avatar, ItemOnAvatarType type)
    {
        // Avatars that are not a LevelCharacter, and sizes HandlePointFor doesn't know, leave the
        // point as the last placing set it.
        if (avatar is not LevelCharacter character || _boneTransformOverride?.Point is not { } point
            || HandlePointFor(character.MyCharacterSizeType, _boneOverrideStartPosition) is not { } local)
        {
            return;
        }

        // Only X and Y follow the size; Z keeps its present value.
        point.LocalPosition = new Vector3(local, point.LocalPosition.Z);
    }
}
