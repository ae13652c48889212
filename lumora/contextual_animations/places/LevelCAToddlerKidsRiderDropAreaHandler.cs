/*
 * Drives a ride's "On" and "Off" animations and its tune in two ways. With a toddler, the
 * beginning of an animation loops both until TurnOff is called at its end or on removal. Play
 * instead runs a single round, in which the queued "Off" animation stops the tune as it starts.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A kiddie ride: it rocks with its tune while a toddler rides, or for one round when the arcade card starts it.</summary>
public class LevelCAToddlerKidsRiderDropAreaHandler : LevelCADropAreaHandlerBase, IArcadePlayable
{
    public RigPlayer? _rider;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = "Kids_Ride_Tune";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Ride_Seriously", 0),
        new("Ride_Happily", 0),
        new("Ride_Nervously", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Kids_Ride";

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>
    /// Playing "Off" on track 0 replaces the looping "On" there, which would not end by itself.
    /// </summary>
    public void TurnOff()
    {
        _rider?.Tracks?.Play(0, "Off", false);
        _soundPlayer?.Stop();
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        // A toddler who has just sat down finds the ride still, even if a round from Play was
        // under way.
        TurnOff();
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        TurnOff();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // Covers a toddler lifted off in the middle of an animation; stopping a ride that is
        // already off just plays "Off" again.
        TurnOff();
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _rider?.Tracks?.Play(0, "On", true);
        _soundPlayer?.Play(_soundName, loop: true);
    }

    public void Play()
    {
        _soundPlayer?.Play(_soundName);
        if (_rider?.Tracks is not { } tracks)
        {
            return;
        }

        tracks.Play(0, "On", false);
        // Queued behind the unlooped "On", so the length of that animation sets the length of the
        // round.
        var off = tracks.Queue(0, "Off", false, 0f);
        off.Started += OnOffStarted;
    }

    private void OnOffStarted(TrackPlay entry)
    {
        // Each round queues a new entry and subscribes to it, so the handler lets go of this one
        // after its single use.
        entry.Started -= OnOffStarted;
        _soundPlayer?.Stop();
    }
}
