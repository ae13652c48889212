using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's shoes, which its menu only takes off.</summary>
public sealed class LevelCADogShoesRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelDog>
{
    protected override int ClothingType => (int)DogClothingType.Shoes;

    protected override string ConfigName => "Remove_Shoes";

    protected override string PanelPicture => "Pet_Shoes_Thumb";
}
