using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn ring: looked at amazed, shown off proudly, or taken off, when it falls to the floor.</summary>
public class LevelCARingRemovalOnlySpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Ring_Look_Amazed", 1),
        new("Ring_Show_Proudly", 1),
        new("Remove_Ring", 1),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Rings;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Rings/Rings_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rings_Worn";
}
