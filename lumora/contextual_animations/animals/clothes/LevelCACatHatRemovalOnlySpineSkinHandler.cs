using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's hat, which its menu only takes off.</summary>
public sealed class LevelCACatHatRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.Hat;

    protected override string ConfigName => "Remove_Hat";

    protected override string PanelPicture => "Pet_Hat_Thumb";
}
