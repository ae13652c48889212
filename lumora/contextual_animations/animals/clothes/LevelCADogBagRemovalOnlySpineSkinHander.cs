using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A dog's bag, which its menu only takes off.</summary>
public sealed class LevelCADogBagRemovalOnlySpineSkinHander : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelDog>
{
    protected override int ClothingType => (int)DogClothingType.Bag;

    protected override string ConfigName => "Remove_Body_Clothes";

    protected override string PanelPicture => "Pet_Body_Clothes_Thumb";
}
