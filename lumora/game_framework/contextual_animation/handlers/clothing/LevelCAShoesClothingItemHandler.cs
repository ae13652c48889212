using Engine.Rendering;

namespace Trov.ContextualAnimation;

/// <summary>Shoes in the hand: liked, disliked, or put on; their own picture may stand for them in the menu.</summary>
public class LevelCAShoesClothingItemHandler : LevelCAClothingItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Holding_Shoes_Like", 1), new("Holding_Shoes_Dislike", 1), new("Put_On_Shoes", 1)];

    protected override List<LevelCAConfig> Configs => _configs;

    protected override HandRule Hand => HandRule.LeftAtBegin;

    public override string GetFolderName() => "Shoes";

    public override bool TryOverrideMainThumb(out Sprite? sprite) => TryOverrideMainThumbWithItemPicture(out sprite);
}
