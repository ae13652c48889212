using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's shoes, which its menu only takes off.</summary>
public sealed class LevelCACatShoesRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.Shoes;

    protected override string ConfigName => "Remove_Hat";

    protected override string PanelPicture => "Pet_Shoes_Thumb";
}
