/*
 * Plays a whistle sound from the events of its animations and stops it when the whistle leaves its
 * target.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A train whistle that toots at every event of its animations.</summary>
public class LevelCATrainWhistleItemHandler : LevelCAItemHandlerBase
{
    public const string WHISTLE_SOUND = "Train_Whistle_Blowing";

    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Blowing_Whistle", 1),
        new("Blowing_Whistle2", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Train_Whistle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    /// <summary>
    /// The event's name is not checked, so an animation with two events toots twice; adding an
    /// unrelated event to one would add a toot.
    /// </summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter)
        {
            _soundPlayer?.Play(WHISTLE_SOUND, loop: false, volume: 1f);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        // The end of an animation does not cut a toot short, but removal does, so the sound is not
        // left playing after the whistle is taken away.
        _soundPlayer?.Stop();
    }
}
