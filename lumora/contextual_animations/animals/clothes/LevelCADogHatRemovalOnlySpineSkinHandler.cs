using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's hat, which its menu only takes off.</summary>
public sealed class LevelCADogHatRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelDog>
{
    protected override int ClothingType => (int)DogClothingType.Hat;

    protected override string ConfigName => "Remove_Hat";

    protected override string PanelPicture => "Pet_Hat_Thumb";
}
