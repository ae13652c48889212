using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Game.Level;

/// <summary>
/// The skins that bring a toddler animations: the firefighter suit, the dancing outfit and the pilot hat by name, a
/// hoodie by the special clothing map, and any shoes or socks by their kind.
/// </summary>
public static class LevelToddlerSkinsCAData
{
    public static readonly LevelSkinsCATable Table = new(SpineType.Toddler,
        new Dictionary<string, Type>(StringComparer.Ordinal)
        {
            [LevelCAToddlerFireFighterSpineSkinHandler.SKIN_NAME] = typeof(LevelCAToddlerFireFighterSpineSkinHandler),
            [LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME] = typeof(LevelCAToddlerDancingClothingSpineSkinHandler),
            [LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME] = typeof(LevelCAToddlerPilotHatClothingSpineSkinHandler),
            [LevelCAToddlerRollerBladeItemHandler.SKIN_NAME] = typeof(LevelCAToddlerRollerBladeItemHandler),
        },
        new Dictionary<int, Type>
        {
            [(int)ToddlerClothingType.Shoes] = typeof(LevelCAToddlerShoesSpineSkinHandler),
            [(int)ToddlerClothingType.Socks] = typeof(LevelCAToddlerSocksSpineSkinHandler),
        },
        new Dictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>
        {
            [LevelAvatarSpecialClothingMap.ClothingType.Hoodie] = typeof(LevelCAToddlerHoodieJacketSpineSkinHandler),
        });
}
