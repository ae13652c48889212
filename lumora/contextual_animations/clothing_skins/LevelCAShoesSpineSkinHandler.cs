using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn shoes: the laces tied, or the shoes taken off, when they fall to the floor; shoes that ride build on it.</summary>
public class LevelCAShoesSpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    public const string WORN_FOLDER = "Shoes_Worn";
    public const string REMOVE_SHOES = "Remove_Shoes";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Tie_Shoe_Laces", 1, folderNameOverride: WORN_FOLDER),
        new(REMOVE_SHOES, 1, folderNameOverride: WORN_FOLDER),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Shoes;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shoes";

    /// <summary>Takes the shoes off the wearer as a thrown item, as their removal does.</summary>
    public void TakeOffShoes(ICATarget wearer) => TakeOffClothing(wearer);
}
