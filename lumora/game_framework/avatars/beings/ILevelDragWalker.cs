using Engine.Skeletal;
using Trov.ContextualAnimation;

namespace Trov.Avatars;

/// <summary>A being that walks under the finger while dragged over a floor: the animations its gaits show.</summary>
public interface ILevelDragWalker : ICATarget, ILevelAnimatable
{
    string GetLiftAnimationName();

    string GetStandAnimationName();

    string GetWalkAnimationName();

    /// <summary>The legs' overlay on track 1 under a kept animation.</summary>
    string GetForcedWalkAnimationName();

    /// <summary>Puts the legs' overlay on track 1.</summary>
    TrackPlay? PlayForcedWalk() => SetAnimation(GetForcedWalkAnimationName(), true, 1);

    string GetRunAnimationName() => GetWalkAnimationName();

    bool HasRunningAnimations() => false;

    /// <summary>A kept animation that is one of these does not go on while the being walks.</summary>
    bool IsIgnoredWhenWalking(string animationName) => false;
}
