using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's safety blanket: held in the left hand from the moment it is given, and for each of its animations.</summary>
public class LevelCAToddlerBlanketItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Biting_Blanket", 0),
        new("Hide_And_Peek", 0),
        new("Hugging_Blanket", 0),
        new("Wave_Around_Happily", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Safety_Blanket";

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        EnsureToddlerHand(target, AvatarHandType.LeftHand);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureToddlerHand(target, AvatarHandType.LeftHand);
    }
}
