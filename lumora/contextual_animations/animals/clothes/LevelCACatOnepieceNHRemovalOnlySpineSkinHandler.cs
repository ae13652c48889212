using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's one-piece worn without its hood, which its menu only takes off.</summary>
public sealed class LevelCACatOnepieceNHRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.OnepieceNH;

    protected override string ConfigName => "Remove_Body_Clothes";

    protected override string PanelPicture => "Pet_Body_Clothes_Thumb";
}
