namespace Trov.ContextualAnimation;

/// <summary>A necklace held up in the left hand: liked, disliked, thought over, or put on.</summary>
public class LevelCANecklaceClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
        [new("Holding_Necklace_Like", 1), new("Holding_Necklace_Dislike", 1), new("Holding_Necklace_Thinking", 1), new("Put_On_Necklace", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    protected override HandRule Hand => HandRule.LeftWhenAdded;

    public override string GetFolderName() => "Necklaces";

    public override string? GetLockedAnimationName() => "CA/Necklaces/Holding_Necklace_Idle";
}
