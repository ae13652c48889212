/*
 * Plays a rider's skateboard and hoverboard poses and swaps the standing board for one that
 * follows a bone of the rider's skeleton. The ride handlers call PlaySuitableIdle and
 * PlayRailAnimation during a slide, and EndBoneFollower when a board's rider is picked up.
 * StartBoneFollower and EndBoneFollower form a pair guarded by _isBoneFollowerStarted, and both
 * use DestroyBoneFollower to bring the follower object back under the ride. Without a follower
 * object neither does anything.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// A skateboard's (or hoverboard's) ride animations on a person, and the board that follows the rider's "Skateboard"
/// bone during tricks instead of standing still under the feet.
/// </summary>
public class LevelSkateboardAnimationItemHandler : LevelSkateboardAnimationItemHandlerBase
{
    public const string SKATEBOARD_BONE = "Skateboard";
    public const string KICK_OFF = "CA/Skateboard/Skateboard_Kick_Off";
    public const string IDLE = "CA/Skateboard/Skateboard_Idle";
    public const string LOW_IDLE = "CA/Skateboard/Skateboard_Low_Idle";
    public const string HOVER_IDLE = "CA/Hoverboard/HoverboardIdle";
    public const string RAIL_CYCLE = "CA/Skateboard_Rail/Slide_1_Cycle";
    public const string RAIL_START = "CA/Skateboard_Rail/Slide_1_Start";
    public const string RAIL_END = "CA/Skateboard_Rail/Slide_1_End";
    public const string LANDS_SOUND = "Skateboard_Lands";

    public SceneObject? _boneFollowerObject;
    public SceneObject? _staticSkateboard;

    private bool _isBoneFollowerStarted;
    private BoneFollow? _boneFollower;

    public bool IsBoneFollowerStarted => _isBoneFollowerStarted;

    public override void PlaySuitableIdle(SkatingMode mode, bool isAdd)
    {
        if (_currentCharacter is not LevelCharacter rider || rider.Animator is not { } animator)
        {
            return;
        }

        // Other types get no kicking, sliding or standing pose from here; a scooter reaches this
        // method only for rails.
        var isBoard = _skateboardType is SkateboardType.Skateboard or SkateboardType.HoverBoard;
        var hover = _skateboardType == SkateboardType.HoverBoard;
        switch (mode)
        {
            case SkatingMode.Kicking when isBoard:
                PlaySuitableSound(SkatingMode.Kicking);
                animator.SetAnimation(hover ? HOVER_IDLE : KICK_OFF, true, 0);
                break;
            case SkatingMode.Sliding or SkatingMode.Standing when isBoard:
                // Kicking is passed even for Sliding and Standing, since Standing itself would
                // stop the player; a skateboard's loop runs on unbroken, and a hoverboard has no
                // drive loop to start.
                PlaySuitableSound(SkatingMode.Kicking);
                animator.SetAnimation(hover ? HOVER_IDLE : IDLE, true, 0);
                break;
            case SkatingMode.Railing when isAdd:
                // With isAdd the cycle follows the animation now playing, and its sound starts
                // from the entry's Started event, not before.
                if (animator.AddAnimation(RAIL_CYCLE, true, 0) is { } queued)
                {
                    queued.Started += OnRailingAnimationStart;
                }

                break;
            case SkatingMode.Railing:
                animator.SetAnimation(RAIL_CYCLE, true, 0);
                PlaySuitableSound(SkatingMode.Railing);
                break;
            case SkatingMode.Low_Sliding:
                animator.SetAnimation(LOW_IDLE, true, 0);
                break;
        }
    }

    public override void PlayRailAnimation(bool isStart)
    {
        if (_currentCharacter is null)
        {
            return;
        }

        if (!isStart)
        {
            // The landing sound plays for a rider of any kind, even one that gets no animation
            // below.
            PlaySound(LANDS_SOUND, 0f);
        }

        if (_currentCharacter is LevelCharacter { Animator: { } animator })
        {
            animator.SetAnimation(isStart ? RAIL_START : RAIL_END, false, 0);
        }
    }

    /// <summary>Shows the board that rides on the person's "Skateboard" bone instead of the standing one, once until ended.</summary>
    public override void StartBoneFollower(ILevelAvatar avatar)
    {
        if (avatar is not LevelCharacter rider || _boneFollowerObject is not { } follower)
        {
            return;
        }

        // Set before the guard, so a repeated start still records the rider that EndBoneFollower
        // will release.
        _currentCharacter = rider;
        if (_isBoneFollowerStarted)
        {
            return;
        }

        // A hoverboard's standing board is itself hung under the follower and stays visible; for
        // the other types it is hidden below and the follower object shows in its place.
        if (_skateboardType == SkateboardType.HoverBoard && _staticSkateboard is not null)
        {
            _staticSkateboard.Transform.SetParent(follower.Transform, false);
        }

        follower.SetActive(true);
        if (_staticSkateboard is not null)
        {
            follower.Transform.LocalScale = _staticSkateboard.Transform.LocalScale;
            _staticSkateboard.SetActive(_skateboardType == SkateboardType.HoverBoard);
        }

        // Clears any earlier bone object and resets the follower's position and rotation, but not
        // the scale copied just above.
        DestroyBoneFollower();
        _boneFollower = TrovSpineUtils.FollowBone(follower.Transform, rider.Transform, rider.GetSkeletonAnimation(), SKATEBOARD_BONE, true, false);
        _isBoneFollowerStarted = true;
    }

    /// <summary>The standing board shows again; a rider lets go of what it was doing with it.</summary>
    public override void EndBoneFollower()
    {
        if (_boneFollowerObject is not { } follower)
        {
            return;
        }

        follower.SetActive(false);
        _staticSkateboard?.SetActive(true);
        // The standing board is shown on every call, but without a running follower there is
        // nothing to undo or release.
        if (!_isBoneFollowerStarted)
        {
            return;
        }

        DestroyBoneFollower();
        if (_skateboardType == SkateboardType.HoverBoard && _staticSkateboard is not null)
        {
            _staticSkateboard.Transform.SetParent(Transform, false);
        }

        // Cleared before the release, so a call back into this method from there would stop at the
        // guard above.
        _isBoneFollowerStarted = false;
        if (_currentCharacter is LevelCharacter rider)
        {
            rider.InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyBoneFollower();
    }

    private void DestroyBoneFollower()
    {
        if (_boneFollowerObject is not { } follower)
        {
            return;
        }

        // The follower returns to the ride first, so that it cannot be destroyed along with the
        // bone object as its child.
        follower.Transform.SetParent(Transform, false);
        follower.Transform.LocalPosition = Vector3.Zero;
        follower.Transform.LocalRotation = Quaternion.Identity;
        if (_boneFollower.IsAlive())
        {
            Objects.Destroy(_boneFollower.SceneObject);
        }

        _boneFollower = null;
    }
}
