using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn a second thing carried on the back: taken off, it falls to the floor.</summary>
public class LevelCABackBRemovalOnlySpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Back_Item", 1)];

    protected override int ClothingType => (int)CharacterClothingType.Back_B;

    protected override bool IsRemovedByAnyEvent => true;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Back_Item";
}
