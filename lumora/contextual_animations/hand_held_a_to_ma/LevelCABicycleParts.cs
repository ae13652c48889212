using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// What both bicycles' riders share: the lamps and basket ride on bones of the rider and come back to the bicycle where
/// they were, and a push against the bicycle's facing pedals backwards.
/// </summary>
public static class LevelCABicycleParts
{
    public const string SKIN_PREFIX = "Item_Bicycle_";
    public const string LAMP_BONE = "Bicycle_Lamp_Holder";
    public const string REAR_LAMP_BONE = "Bicycle_Lamp_Back_Holder";
    public const string BASKET_BONE = "Bicycle_Basket_Holder";
    public const string LOCKED_ANIMATION_NAME = LevelBicycleAnimationItemHandler.STANDING;

    /// <summary>Hangs <paramref name="part"/> on the rider's bone, its follower under <paramref name="followerParent"/>.</summary>
    public static BoneFollow? Follow(SceneObject? part, Transform? followerParent, ILevelAvatar rider, string bone) =>
        part is null ? null : TrovSpineUtils.FollowBone(part.Transform, followerParent, rider.GetSkeletonAnimation(), bone, true, true);

    /// <summary>Puts a part back under <paramref name="parent"/> at its own local place and drops its follower.</summary>
    public static void PutBack(ref BoneFollow? follower, SceneObject? part, Transform? parent, Vector2 localPosition)
    {
        if (follower is null)
        {
            return;
        }

        if (part.IsAlive())
        {
            part!.Transform.SetParent(parent, false);
            part.Transform.LocalPosition = new Vector3(localPosition, 0f);
            part.Transform.LocalRotation = Quaternion.Identity;
        }

        if (follower.IsAlive())
        {
            Objects.Destroy(follower.SceneObject);
        }

        follower = null;
    }

    public static Vector2 LocalPosition(SceneObject? part) =>
        part is null ? Vector2.Zero : new Vector2(part.Transform.LocalPosition.X, part.Transform.LocalPosition.Y);

    /// <summary>
    /// A drag step: against the bicycle's facing (or not moving at all) is backwards. Pedalling turns to backward pedalling
    /// and back; a bicycle standing or braking stays as it is. Returns whether the step went backwards.
    /// </summary>
    public static bool SteerByDrag(LevelBicycleAnimationItemHandler? ride, bool isFlipped, float pointerX, ref float lastPointerX)
    {
        var isBackward = isFlipped ? pointerX <= lastPointerX : pointerX >= lastPointerX;
        lastPointerX = pointerX;
        if (ride is null)
        {
            return isBackward;
        }

        if (isBackward && ride.CurrentState is SkatingMode.Kicking or SkatingMode.Sliding)
        {
            ride.PlaySuitableIdle(SkatingMode.BackWardSliding, false);
        }
        else if (!isBackward && ride.CurrentState == SkatingMode.BackWardSliding)
        {
            ride.PlaySuitableIdle(SkatingMode.Sliding, false);
        }

        return isBackward;
    }

    /// <summary>A "Driving" move picks the pedalling speed for later pushes and brings the rider to a stand first.</summary>
    public static void OnDrivingBegin(LevelBicycleAnimationItemHandler? ride, string animationName)
    {
        if (ride is null || !animationName.Contains("Driving", StringComparison.Ordinal))
        {
            return;
        }

        ride.SetCycleSpeed(animationName != "Driving");
        ride.PlaySuitableIdle(SkatingMode.Standing, false);
    }
}
