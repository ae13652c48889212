using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn elf's hat: the elf wraps a gift and holds it out.</summary>
public class LevelCAChristmasElfClothingSpineSkinHandler : LevelCAChristmasGiftClothingSpineSkinHandlerBase
{
    public const string GIFT_TEMPLATE = "Gift_Box_04_P9_Open";

    private readonly List<LevelCAConfig> _configs = [new("Wrapping_A_Gift", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Christmas_Elf";

    protected override string NextPresentTemplate() => GIFT_TEMPLATE;
}
