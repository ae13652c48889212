using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's rescue shoes: it freaks out in them, is proud of them, or takes them off.</summary>
public class LevelCARescueShoesDogSpineSkinHandler : LevelCADogWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shoes_Freak_Out", 0),
        new("Shoes_Proud", 1),
        new("Remove_Shoes", 1, folderNameOverride: REMOVE_FOLDER),
    ];

    protected override int ClothingType => (int)DogClothingType.Shoes;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => REMOVE_FOLDER;
}
