using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Game.Level;

/// <summary>
/// The skins that bring a person animations: worn hats, jackets, glasses, masks, gloves, bags, socks and rings, the hoodie's hood, and the
/// dressing room's one-piece, which is worn as a special dress.
/// </summary>
public static class LevelCharacterSkinsCAData
{
    public const string SPECIAL_ONE_PIECE_SKIN = "Onepiece_Casual/19_Color";

    public static readonly LevelSkinsCATable Table = new(SpineType.Character,
        new Dictionary<string, Type>(StringComparer.Ordinal)
        {
            [SPECIAL_ONE_PIECE_SKIN] = typeof(LevelCAOnepieceSpecialSpineSkinHandler),
        },
        new Dictionary<int, Type>
        {
            [(int)CharacterClothingType.Hat] = typeof(LevelCAHatSpineSkinHandler),
            [(int)CharacterClothingType.Jacket] = typeof(LevelCAJacketSpineSkinHandler),
            [(int)CharacterClothingType.Glasses] = typeof(LevelCAGlassesSpineSkinHandler),
            [(int)CharacterClothingType.Mask] = typeof(LevelCAMaskSpineSkinHandler),
            [(int)CharacterClothingType.Gloves] = typeof(LevelCAGlovesSpineSkinHandler),
            [(int)CharacterClothingType.Bag] = typeof(LevelCABagSpineSkinHandler),
            [(int)CharacterClothingType.Socks] = typeof(LevelCASocksSpineSkinHandler),
            [(int)CharacterClothingType.Rings] = typeof(LevelCARingSpineSkinHandler),
        },
        new Dictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>
        {
            [LevelAvatarSpecialClothingMap.ClothingType.Hoodie] = typeof(LevelCACharacterHoodieJacketSpineSkinHandler),
        });
}
