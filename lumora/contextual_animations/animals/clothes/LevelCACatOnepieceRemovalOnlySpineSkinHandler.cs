/*
 * Gives the removal base class the one-piece's type, animation and picture; the base matches the
 * type exactly, so LevelCACatOnepieceNHRemovalOnlySpineSkinHandler covers OnepieceNH separately.
 */
using Trov.Avatars;
using Trov.Behaviours;

namespace Game.Level.ContextualAnimation;

/// <summary>A cat's one-piece, which its menu only takes off.</summary>
public sealed class LevelCACatOnepieceRemovalOnlySpineSkinHandler : LevelCAPetClothingRemovalOnlySpineSkinHandlerBase<LevelCat>
{
    protected override int ClothingType => (int)CatClothingType.Onepiece;

    protected override string ConfigName => "Remove_Body_Clothes";

    protected override string PanelPicture => "Pet_Body_Clothes_Thumb";
}
