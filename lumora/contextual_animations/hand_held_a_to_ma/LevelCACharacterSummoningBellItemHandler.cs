/*
 * Rings a hand bell through two Butler_Bell animations and passes each animation event on to the
 * linked summoning handler, which is asked to call its character.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A butler's bell rung in the hand: each ring of the animation calls the bell's character.</summary>
public class LevelCACharacterSummoningBellItemHandler : LevelCAItemHandlerBase
{
    public LevelCharacterSummoningBellItemHandler? _characterSummoningBellItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Ring_Calmly", 1),
        new("Ring_Stressed", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Butler_Bell";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The event's name is not checked, so an event added to either animation for another
        // purpose would call the character too; with no handler linked nothing is called.
        _characterSummoningBellItemHandler?.CallCharacter();
    }
}
