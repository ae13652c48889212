using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's glasses, which its menu only takes off.</summary>
public sealed class LevelCACatGlassesRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.Glasses;

    protected override string ConfigName => "Remove_Hat";

    protected override string PanelPicture => "Pet_Glasses_Thumb";
}
