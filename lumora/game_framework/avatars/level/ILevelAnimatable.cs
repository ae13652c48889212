using Engine.Skeletal;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>A being that plays animations on its skeleton and knows which idle to go back to.</summary>
public interface ILevelAnimatable
{
    RigPlayer? GetSkeletonAnimation();

    TrackPlay? SetAnimation(string animationName, bool loop, int trackIndex);

    TrackPlay? AddAnimation(string animationName, bool loop, int trackIndex);

    string? GetCurrentAnimationName();

    /// <summary>Plays the animation once; when it completes, the being goes back to the idle that fits it.</summary>
    TrackPlay? PlayAnimationAndReturnToProperIdle(string animationName, int trackIndex)
    {
        var entry = SetAnimation(animationName, false, trackIndex);
        if (entry is not null && !entry.IsDetached)
        {
            entry.CycleDone += _ => ReturnToProperIdle();
        }

        return entry;
    }

    /// <summary>An avatar plays its proper idle; any other being has none to go back to.</summary>
    void ReturnToProperIdle()
    {
        if (this is ILevelAvatar avatar)
        {
            avatar.PlayProperIdleAnimation();
        }
    }
}
