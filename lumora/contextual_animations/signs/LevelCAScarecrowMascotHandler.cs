/*
 * Offers a sign robot three named animations and turns the rig events raised during play into
 * sounds: the event's name decides whether a sound is wanted, its string says which one.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The scarecrow mascot's boo, dance and hello; its skeleton names the sounds it makes as it goes.</summary>
public class LevelCAScarecrowMascotHandler : LevelCAHandlerBase
{
    public const string TRIGGER_SOUND_EVENT = "Trigger_Sound";
    public const string PLAY_SOUND_EVENT = "Play_Sound";

    public List<LevelCAConfig> _configs =
    [
        new("Boo", 1, isNameFullAnimationName: true),
        new("Dancing", 0, isNameFullAnimationName: true),
        new("Hello", 1, isNameFullAnimationName: true),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Scarecrow_Mascot";

    public override SpineType GetSpineType() => SpineType.Other;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelDynamicSignRobot;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Both names belong to one pattern, so the string check applies to either: Play_Sound
        // carrying "Boo" plays Boo, while Trigger_Sound with an empty string stays silent.
        if (spineEvent.Name is TRIGGER_SOUND_EVENT or PLAY_SOUND_EVENT && !string.IsNullOrEmpty(spineEvent.String))
        {
            // With no sound manager instance the event passes without a sound.
            KelmCore.SoundManager.Instance?.Play(spineEvent.String, 1f, 1f);
        }
    }
}
