using System.Numerics;

namespace Trov.ContextualAnimation;

/// <summary>
/// Bottoms held up in the left hand, hanging from near their top: thought over, liked or disliked; they are put on by
/// other roads.
/// </summary>
public class LevelCABottomClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Holding_Bottoms_Thinking", 1), new("Holding_Bottoms_Like", 1), new("Holding_Bottoms_Dislike", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    protected override HandRule Hand => HandRule.LeftWhenAdded;

    protected override Vector2? HeldPivot => HangFromTopPivot;

    protected override WearRule Wear => WearRule.None;

    public override string GetFolderName() => "Bottoms";

    public override string? GetLockedAnimationName() => "CA/Bottoms/Holding_Bottoms_Idle";
}
