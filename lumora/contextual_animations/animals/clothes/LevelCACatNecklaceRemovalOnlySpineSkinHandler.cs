using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's collar, which its menu only takes off.</summary>
public sealed class LevelCACatNecklaceRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.Necklace;

    protected override string ConfigName => "Remove_Collar";

    protected override string PanelPicture => "Pet_Collar_Thumb";
}
