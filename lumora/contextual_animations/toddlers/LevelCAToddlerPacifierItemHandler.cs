using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's pacifier, held in the left hand: it shows its in-mouth picture exactly while one of its animations plays.</summary>
public class LevelCAToddlerPacifierItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    /// <summary>Set with the pacifier: the part that shows it in or out of a mouth.</summary>
    public LevelBabyPacifierHandler? _pacifierHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pacifier_Falls_Asleep", 1),
        new("Pacifier_Falls_Surprised", 1),
        new("Pacifier_Giggle_Play", 1),
        new("Pacifier_Put_In_Mouth", 1),
        new("Pacifier_Sucking", 1),
        new("Pacifier_Throwing_Angrily", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Pacifier";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelToddler { HasHands: true })
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            _pacifierHandler?.SetState(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _pacifierHandler?.SetState(false);
    }
}
