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
        new Dictionary<string, Type>(ExactSkins(), StringComparer.Ordinal)
        {
            [SPECIAL_ONE_PIECE_SKIN] = typeof(LevelCAOnepieceSpecialSpineSkinHandler),
            ["Accessories_Body_Bracelets/123"] = typeof(LevelCABraceletHipHopDanceClothingSpineSkinHandler),
            ["Accessories_Body_Bags/170"] = typeof(LevelCANewspaperBagClothingSpineSkinHandler),
            ["Legs_Shoes/874"] = typeof(LevelCALegCastSpineSkinHandler),
            ["Legs_Shoes/884"] = typeof(LevelCALegCastSpineSkinHandler),
            ["Legs_Shoes/885"] = typeof(LevelCALegCastSpineSkinHandler),
            ["Legs_Shoes/886"] = typeof(LevelCALegCastSpineSkinHandler),
            ["Accessories_Body_Neck/26"] = typeof(LevelCASleepingNecklaceSpineSkinHandler),
            ["Accessories_Body_Neck/27"] = typeof(LevelCASleepingNecklaceSpineSkinHandler),
            ["Accessories_Body_Neck/28"] = typeof(LevelCASleepingNecklaceSpineSkinHandler),
            ["Accessories_Body_Neck/110"] = typeof(LevelCASleepingNecklaceSpineSkinHandler),
            ["Accessories_Body_Neck/231"] = typeof(LevelCAHeartLocketClothingSpineSkinHandler),
            ["Accessories_Body_Neck/232"] = typeof(LevelCACrownLocketClothingSpineSkinHandler),
            ["Accessories_Body_Neck/233"] = typeof(LevelCARoseLocketClothingSpineSkinHandler),
            ["Hat_A/235"] = typeof(LevelCAWerewolfClothingSpineSkinHandler),
            ["Hat_A/240"] = typeof(LevelCAMonsterClothingSpineSkinHandler),
            ["Hat_A/241"] = typeof(LevelCAMonsterClothingSpineSkinHandler),
            ["Hat_A/242"] = typeof(LevelCAMonsterClothingSpineSkinHandler),
            ["Hat_A/244"] = typeof(LevelCAScarecrowClothingSpineSkinHandler),
            ["Hat_A/234"] = typeof(LevelCAHalloweenZombieSpineSkinHandler),
            ["Accessories_Face_Glasses/84"] = typeof(LevelCAAlienClothingSpineSkinHandler),
            ["Onepiece_Special/157"] = typeof(LevelCAPumpkinClothingSpineSkinHandler),
            ["Onepiece_Special/152"] = typeof(LevelCAHalloweenSkeletonSkinHandler),
            ["Accessories_Body_Gloves/12"] = typeof(LevelCABlackCatClothingSpineSkinHandler),
            ["Shirt_Special/197"] = typeof(LevelCAHalloweenMummySpineSkinHandler),
            ["Back_A/17"] = typeof(LevelCAHalloweenVampireSpineSkinHandler),
            ["Back_B/18"] = typeof(LevelCAHalloweenSpiderSpineSkinHandler),
            ["Hat_A/352"] = typeof(LevelCAMagicianHatClothingSpineSkinHandler),
            ["Onepiece_Special/196"] = typeof(LevelCAMimeOutfitClothingSpineSkinHandler),
            ["Hat_A/308"] = typeof(LevelCAPilotHatClothingSpineSkinHandler),
            ["Jacket_Special/407"] = typeof(LevelCAArmCastSpineSkinHandler),
            ["Jacket_Special/408"] = typeof(LevelCAArmCastSpineSkinHandler),
            ["Jacket_Special/409"] = typeof(LevelCAArmCastSpineSkinHandler),
            ["Jacket_Special/410"] = typeof(LevelCAArmCastSpineSkinHandler),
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
            [(int)CharacterClothingType.Rings] = typeof(LevelCARingRemovalOnlySpineSkinHandler),
            [(int)CharacterClothingType.Back_A] = typeof(LevelCABackARemovalOnlySpineSkinHandler),
            [(int)CharacterClothingType.Back_B] = typeof(LevelCABackBRemovalOnlySpineSkinHandler),
            [(int)CharacterClothingType.Bracelets] = typeof(LevelCABraceletsRemovalOnlySpineSkinHandler),
            [(int)CharacterClothingType.Piercing] = typeof(LevelCAPiercingRemovalOnlySpineSkinHandler),
            [(int)CharacterClothingType.Neck] = typeof(LevelCANecklaceSpineSkinHandler),
            [(int)CharacterClothingType.Shoes] = typeof(LevelCAShoesSpineSkinHandler),
        },
        new Dictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>
        {
            [LevelAvatarSpecialClothingMap.ClothingType.Hoodie] = typeof(LevelCACharacterHoodieJacketSpineSkinHandler),
            [LevelAvatarSpecialClothingMap.ClothingType.Sleeves_Shirt] = typeof(LevelCACharacterSleeveRollingShirtSpineSkinHandler),
            [LevelAvatarSpecialClothingMap.ClothingType.ZippersAndCollar] = typeof(LevelCACharacterZippersAndCollarSpineSkinHandler),
            [LevelAvatarSpecialClothingMap.ClothingType.Buttons] = typeof(LevelCACharacterButtonsSpineSkinHandler),
            [LevelAvatarSpecialClothingMap.ClothingType.GlassesUp] = typeof(LevelCACharacterGlassesUpSpineSkinHandler),
            [LevelAvatarSpecialClothingMap.ClothingType.Sleeves_Jacket] = typeof(LevelCACharacterSleeveRollingJacketSpineSkinHandler),
        });

    /// <summary>The rings that bring their own gestures: 1 to 8 and 15 to 22 (the wedding's among them).</summary>
    private static Dictionary<string, Type> ExactSkins()
    {
        var skins = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var ring in Enumerable.Range(1, 8).Concat(Enumerable.Range(15, 8)))
        {
            skins["Accessories_Body_Rings/" + ring] = typeof(LevelCARingSpineSkinHandler);
        }

        foreach (var blades in LevelCARollerBladeItemHandler.Skins)
        {
            skins[blades] = typeof(LevelCARollerBladeItemHandler);
        }

        return skins;
    }
}
