/*
 * Looks up a reaction by the being's animation name and the moment, then plays it on track 0 of
 * the place's own skeleton. Begin, post-begin, event and end share that one track instead of
 * layering. When no reaction matches, begin and end let the track fade out, while an event leaves
 * it as it is.
 */
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>A data-driven drop-action area whose own skeleton answers the being's animations: at their begin, events and end.</summary>
public class LevelCADropAreaWithSpineObjectHandlerWithData : LevelCADropActionAreaHandlerWithData
{
    public const float MIX_SECONDS = 0.2f;

    public RigPlayer? _skeletonAnimation;
    public AnimationWithSpineObjectRecation[] _spineReactions = [];

    public enum AnimationTiming
    {
        Begining = 0,
        Event = 1,
        End = 2,
    }

    /// <summary>The first reaction, in the listed order, for the being's animation name at that moment; none otherwise.</summary>
    public AnimationWithSpineObjectRecation? FindReaction(string? avatarAnimationName, AnimationTiming timing) =>
        Array.Find(_spineReactions, reaction => reaction is not null && reaction.AvatarAnimationName == avatarAnimationName && reaction.Timing == timing);

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The fade clears what an earlier reaction left running, such as a looped one, even when
        // no Begining reaction follows.
        _skeletonAnimation?.Tracks?.FadeOut(0, MIX_SECONDS);
        Play(FindReaction(config.name, AnimationTiming.Begining), pre: false);
    }

    public override void OnAnimationPostBegin(ICATarget target, LevelCAConfig config, TrackPlay trackEntry)
    {
        base.OnAnimationPostBegin(target, config, trackEntry);
        if (FindReaction(config.name, AnimationTiming.Begining) is { HavePreAnimation: true } reaction)
        {
            Play(reaction, pre: true);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Reactions are matched by bare name, so the folders are cut: in
        // "CA/Audience/Audience_Reaction" the last slash is at 11 and the slice from 12 gives
        // "Audience_Reaction". Without a slash LastIndexOf gives -1, and the slice from 0 keeps
        // the whole name.
        var current = target.CurrentCAConfig is { } config ? LevelCAConfig.CreateAnimationName(this, config) : trackEntry.Animation.Name;
        // The event's own name is not compared, so each event of the animation plays the reaction
        // again.
        Play(FindReaction(current[(current.LastIndexOf('/') + 1)..], AnimationTiming.Event), pre: false);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // An End reaction with IsLoop set goes on after the being has finished, until something
        // else uses the track.
        if (FindReaction(config.name, AnimationTiming.End) is { } reaction)
        {
            Play(reaction, pre: false);
        }
        else
        {
            _skeletonAnimation?.Tracks?.FadeOut(0, MIX_SECONDS);
        }
    }

    private void Play(AnimationWithSpineObjectRecation? reaction, bool pre)
    {
        if (reaction is null || _skeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        if (pre)
        {
            tracks.Play(0, reaction.PreAnimationName, false);
        }
        else
        {
            tracks.Play(0, reaction.SpineAnimationName, reaction.IsLoop);
        }
    }

    /// <summary>One answer of the place's skeleton to a being's animation.</summary>
    public sealed class AnimationWithSpineObjectRecation
    {
        public string AvatarAnimationName = string.Empty;
        public string SpineAnimationName = string.Empty;
        public AnimationTiming Timing;
        public bool IsLoop;
        public bool HavePreAnimation;
        public string PreAnimationName = string.Empty;
    }
}
