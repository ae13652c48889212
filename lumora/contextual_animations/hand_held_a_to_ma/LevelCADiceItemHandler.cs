using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Dice rattled in the hand and thrown: they leave the hand at the throw, as if let go.</summary>
public class LevelCADiceItemHandler : LevelCAItemHandlerBase
{
    public const string RATTLE_SOUND = "Dice_Rattle";

    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Dice_Throw_Fail", 1),
        new("Dice_Throw_Success", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dice";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    // The dice leave during the throw; the thrower finishes it rather than snapping to idle.
    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            _soundPlayer?.Play(RATTLE_SOUND, false, 1f);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is LevelCharacter)
        {
            MyLevelItem?.PerformBasicDrop(false, true);
        }
    }
}
