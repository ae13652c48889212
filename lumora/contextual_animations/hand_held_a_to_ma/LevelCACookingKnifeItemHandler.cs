using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cooking knife, held blade forward in the right hand, cutting like an expert or a beginner.</summary>
public class LevelCACookingKnifeItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cutting_Food_Expert", 1),
        new("Cutting_Food_Intermediate", 1),
        new("Cutting_Food_Noob", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cooking_Knife";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        MyLevelItem?.SetFlipped(false);
    }
}
