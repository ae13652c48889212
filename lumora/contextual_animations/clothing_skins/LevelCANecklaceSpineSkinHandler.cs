using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn necklace: taken off, it falls to the floor.</summary>
public class LevelCANecklaceSpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Necklace", 1, folderNameOverride: "Necklaces_Worn")];

    protected override int ClothingType => (int)CharacterClothingType.Neck;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Necklaces";

    /// <summary>Takes the necklace off the wearer as a thrown item, as its removal does.</summary>
    public void TakeOffNeckalce(ICATarget wearer) => TakeOffClothing(wearer);
}
