namespace Trov.ContextualAnimation;

/// <summary>Glasses in the hand: liked, disliked, a funny pose, or put on.</summary>
public class LevelCAGlassesClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Glasses_Like", 1), new("Glasses_Dislike", 1), new("Glasses_Funny_Pose", 1), new("Put_On_Glasses", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    protected override HandRule Hand => HandRule.LeftAtBegin;

    public override string GetFolderName() => "Glasses";
}
