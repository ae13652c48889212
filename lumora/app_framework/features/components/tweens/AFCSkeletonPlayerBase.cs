/*
 * Plays a named animation once on track 0 and queues the idle animation to loop behind it.
 * Subclasses supply the RigPlayer through Player. Both play methods go through TryFind first,
 * which logs and refuses an empty name, a missing player or an unknown animation before a track is
 * touched.
 */
using Engine;
using Engine.Skeletal;

namespace KelmCore;

/// <summary>Plays one animation of a skeleton of the view, then its idle loop; an animation the skeleton lacks leaves the current one playing.</summary>
public abstract class AFCSkeletonPlayerBase : Component
{
    internal string _idleAniamtion = string.Empty;

    public string IdleAnimation
    {
        get => _idleAniamtion;
        set => _idleAniamtion = value ?? string.Empty;
    }

    protected abstract RigPlayer? Player { get; }

    public void PlayAnimation(string animationName)
    {
        if (!TryFind(animationName, out var tracks))
        {
            return;
        }

        // Play comes before the queueing because both use track 0 and the idle has to follow this
        // animation. Without a usable idle, the animation still plays and nothing is queued.
        tracks.Play(0, animationName, false);
        PlayIdleLoopAnimation();
    }

    public void PlayIdleLoopAnimation()
    {
        if (TryFind(_idleAniamtion, out var tracks))
        {
            tracks.Queue(0, _idleAniamtion, true, 0f);
        }
    }

    private bool TryFind(string? animationName, out RigTracks tracks)
    {
        tracks = null!;
        if (string.IsNullOrEmpty(animationName))
        {
            Utils.SystemLogError("animationName is null or empty!", this);
            return false;
        }

        if (Player?.Tracks is not { } found || !found.Data.HasAnimation(animationName))
        {
            Utils.SystemLogError($"animation is null! animationName[{animationName}]", this);
            return false;
        }

        tracks = found;
        return true;
    }
}
