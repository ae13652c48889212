/*
 * Keeps a trash can's rig in step with the person hiding inside it. Being put in closes the lid on
 * both and hooks the rig's events; each chosen animation then plays on the can under the same
 * name, and its end returns the can to Hiding. The events stay hooked for the whole stay, until
 * OnRemovedFromTarget, so the lid closing can sound too.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A trash can a paparazzo hides in: its lid closes over the person put in, and the can moves along with them.</summary>
public class LevelCAPaparatzziTrushDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string CLOSE_LID = "Close_Trash_Lid";

    public RigPlayer? _bushSkeletonAnimation;
    public GameSoundPlayer? _bushSoundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Peeking_Out", 1),
        new("Open_Trash_Lid", 1),
        new("Looking_Around", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Trash_Can";

    public override string? GetLockedAnimationName() => "CA/Trash_Can/Hiding";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsSingleCAInMenu() => true;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        // The lid closing is played over whatever the person was doing and then gives way to it
        // again, while the can plays its own animation of the same name.
        character.Animator?.PlayAnimationAndReturnToPrevious("CA/Trash_Can/" + CLOSE_LID, 0);
        if (_bushSkeletonAnimation?.Tracks is { } tracks)
        {
            tracks.Play(0, CLOSE_LID, false);
            // Leaves a single hook even if a person is added again without a removal in between,
            // so each event sounds once.
            tracks.EventRaised -= BushAnimationEvent;
            tracks.EventRaised += BushAnimationEvent;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (_bushSkeletonAnimation?.Tracks is { } tracks)
        {
            tracks.EventRaised -= BushAnimationEvent;
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _bushSkeletonAnimation?.Tracks?.Play(0, config.name, config.repetitions == 0);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Looped until the next animation, and the counterpart of the Hiding animation that
        // GetLockedAnimationName gives the person.
        _bushSkeletonAnimation?.Tracks?.Play(0, "Hiding", true);
    }

    public void BushAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        // The event's string names the sound to play, so an event without one is passed over. The
        // event name is shared with the bush handler, and changing it there affects the can too.
        if (spineEvent.Name == LevelCAPaparatzziBushDropAreaHandler.TRIGGER_SOUND_EVENT && !string.IsNullOrEmpty(spineEvent.String))
        {
            _bushSoundPlayer?.Play(spineEvent.String);
        }
    }
}
