using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.Game.Level;

/// <summary>The skins that bring a cat animations: each of its worn pieces can be taken off through its menu.</summary>
public static class LevelCatSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Cat, new Dictionary<string, Type>(StringComparer.Ordinal), new Dictionary<int, Type>
    {
        [(int)CatClothingType.Hat] = typeof(LevelCACatHatRemovalOnlySpineSkinHandler),
        [(int)CatClothingType.Glasses] = typeof(LevelCACatGlassesRemovalOnlySpineSkinHandler),
        [(int)CatClothingType.Necklace] = typeof(LevelCACatNecklaceRemovalOnlySpineSkinHandler),
        [(int)CatClothingType.Onepiece] = typeof(LevelCACatOnepieceRemovalOnlySpineSkinHandler),
        [(int)CatClothingType.OnepieceNH] = typeof(LevelCACatOnepieceNHRemovalOnlySpineSkinHandler),
        [(int)CatClothingType.Shoes] = typeof(LevelCACatShoesRemovalOnlySpineSkinHandler),
    });
}
