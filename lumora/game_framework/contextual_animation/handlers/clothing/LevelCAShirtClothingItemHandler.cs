using System.Numerics;

namespace Trov.ContextualAnimation;

/// <summary>
/// A top held up in the left hand, hanging from near its top: put on when the wearer may wear it, thought over, liked
/// or disliked.
/// </summary>
public class LevelCAShirtClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
        [new("Put_On_Shirt", 1), new("Holding_Tops_Thinking", 1), new("Holding_Tops_Like", 1), new("Holding_Tops_Dislike", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    protected override HandRule Hand => HandRule.LeftWhenAdded;

    protected override Vector2? HeldPivot => HangFromTopPivot;

    protected override WearRule Wear => WearRule.TryPut;

    public override string GetFolderName() => "Tops";

    public override string? GetLockedAnimationName() => "CA/Tops/Holding_Tops_Idle";
}
