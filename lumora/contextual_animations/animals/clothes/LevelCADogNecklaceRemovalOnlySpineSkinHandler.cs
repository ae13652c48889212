using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's collar, which its menu only takes off.</summary>
public sealed class LevelCADogNecklaceRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelDog>
{
    protected override int ClothingType => (int)DogClothingType.Necklace;

    protected override string ConfigName => "Remove_Collar";

    protected override string PanelPicture => "Pet_Collar_Thumb";
}
