/*
 * Moves the segway's two static pictures between their usual place and a follower object tied to
 * the rider. OnAddedToTarget hangs them under _boneFollowerObject, switches it on and has it
 * follow the rider's bone; OnRemovedFromTarget switches it off, ends the following through
 * DestroyBoneFollower and gives the pictures back to this object's parent. A target that is not a
 * LevelCharacter gets only the base handling.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A segway that a person stands on: while ridden its pictures ride along on the rider's "Skateboard" bone, so it
/// wobbles as the rider tries to keep balance, and they go back in place when the rider steps off.
/// </summary>
public class LevelCASegwayItemHandler : LevelCADropAreaHandlerBase
{
    public const string RIDER_BONE = "Skateboard";
    public const string LOCKED_ANIMATION = "CA/Segway/Segway_Idle";

    public SceneObject? _boneFollowerObject;
    public SceneObject? _staticSegway;
    public SceneObject? _staticSegwayFront;
    public Sprite? _thumbSprite;

    private readonly List<LevelCAConfig> _configs = [new("Trying_To_Balance", 1, ensureRequiredTextures: true)];
    private BoneFollow? _boneFollower;

    public BoneFollow? CurrentBoneFollower => _boneFollower;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Segway";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION;

    /// <summary>
    /// The answer is true even while _thumbSprite is null, so a caller has to be ready for an
    /// override without a picture.
    /// </summary>
    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumbSprite;
        return true;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter rider || _boneFollowerObject is null)
        {
            return;
        }

        _staticSegway?.Transform.SetParent(_boneFollowerObject.Transform, keepWorldPose: true);
        _staticSegwayFront?.Transform.SetParent(_boneFollowerObject.Transform, keepWorldPose: true);
        _boneFollowerObject.SetActive(true);
        if (_staticSegway is not null)
        {
            _boneFollowerObject.Transform.LocalScale = _staticSegway.Transform.LocalScale;
        }

        // The field holds a single follower, so one left from an earlier rider is destroyed before
        // the new one takes its place; otherwise nothing here could reach it again.
        if (_boneFollower is not null)
        {
            DestroyBoneFollower();
        }

        _boneFollower = ((ILevelAvatar)rider).FollowBone(_boneFollowerObject.Transform, RIDER_BONE, true, false);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is not LevelCharacter rider)
        {
            return;
        }

        _boneFollowerObject?.SetActive(false);
        DestroyBoneFollower();
        // The order matters: DestroyBoneFollower has just put the follower object back at its
        // parent's origin with the pictures still under it, so they came along. Taking them out
        // first, with their world pose kept, would leave them where the ride ended.
        _staticSegway?.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        _staticSegwayFront?.Transform.SetParent(Transform.Parent, keepWorldPose: true);
        rider.InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
    }

    /// <summary>
    /// Works with either field null, and a repeated call only resets the same pose. The follower
    /// object is moved under this object's parent before the follower's scene object is destroyed,
    /// so it no longer depends on where it hung during the ride.
    /// </summary>
    public void DestroyBoneFollower()
    {
        if (_boneFollowerObject is not null)
        {
            _boneFollowerObject.Transform.SetParent(Transform.Parent, keepWorldPose: false);
            _boneFollowerObject.Transform.LocalRotation = Quaternion.Identity;
            _boneFollowerObject.Transform.LocalPosition = Vector3.Zero;
        }

        if (_boneFollower is not null)
        {
            Objects.Destroy(_boneFollower.SceneObject);
        }

        _boneFollower = null;
    }
}
