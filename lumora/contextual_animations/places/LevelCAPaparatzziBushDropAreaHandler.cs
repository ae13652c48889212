/*
 * Mirrors the hidden person's animation on the bush's own rig. OnAnimationBegin plays the entry of
 * the same name and hooks the rig's events, BushAnimationEvent turns those into sounds, and
 * OnAnimationEnd unhooks them and returns the bush to an idle.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A bush a paparazzo hides in: the bush moves along with every animation, and its events sound.</summary>
public class LevelCAPaparatzziBushDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string TRIGGER_SOUND_EVENT = "Trigger_Sound";

    public RigPlayer? _bushSkeletonAnimation;
    public LevelDoor? _bushDoor;
    public GameSoundPlayer? _bushSoundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Taking_Photo", 1),
        new("Look_Around", 0, folderNameOverride: "General_Area"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_bushSkeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        // The bush rig needs an animation named like each entry. A repetition count of 0 loops, so
        // Look_Around repeats while Taking_Photo plays once.
        tracks.Play(0, config.name, config.repetitions == 0);
        // Removing first keeps a second begin without an end from hooking twice and doubling each
        // sound; removing an absent handler does nothing.
        tracks.EventRaised -= BushAnimationEvent;
        tracks.EventRaised += BushAnimationEvent;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_bushSkeletonAnimation?.Tracks is not { } tracks)
        {
            return;
        }

        tracks.EventRaised -= BushAnimationEvent;
        // The idle must match the door so the bush does not snap shut while open; without a door
        // it counts as closed.
        tracks.Play(0, _bushDoor?.IsOpen == true ? "open_idle" : "close_idle", true);
    }

    public void BushAnimationEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (spineEvent.Name == TRIGGER_SOUND_EVENT && !string.IsNullOrEmpty(spineEvent.String))
        {
            _bushSoundPlayer?.Play(spineEvent.String);
        }
    }
}
