using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Game.Level;

/// <summary>The skins that bring a person animations: worn hats, jackets, glasses and masks, and the hoodie's hood.</summary>
public static class LevelCharacterSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Character,
        new Dictionary<string, Type>(StringComparer.Ordinal),
        new Dictionary<int, Type>
        {
            [(int)CharacterClothingType.Hat] = typeof(LevelCAHatSpineSkinHandler),
            [(int)CharacterClothingType.Jacket] = typeof(LevelCAJacketSpineSkinHandler),
            [(int)CharacterClothingType.Glasses] = typeof(LevelCAGlassesSpineSkinHandler),
            [(int)CharacterClothingType.Mask] = typeof(LevelCAMaskSpineSkinHandler),
        },
        new Dictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>
        {
            [LevelAvatarSpecialClothingMap.ClothingType.Hoodie] = typeof(LevelCACharacterHoodieJacketSpineSkinHandler),
        });
}
