using Engine.Skeletal;

namespace KelmCore;

/// <summary>Plays the animations of a skeleton drawn in the world.</summary>
public sealed class AFCSkeletonAnimationPlayer : AFCSkeletonPlayerBase
{
    internal RigPlayer? _skeletonAnimation;

    public RigPlayer? SkeletonAnimation
    {
        get => _skeletonAnimation;
        set => _skeletonAnimation = value;
    }

    protected override RigPlayer? Player => _skeletonAnimation ??= GetComponent<RigPlayer>();
}
