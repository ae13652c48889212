/*
 * Builds, once, the lookup that turns the name of a skin worn by a person into the class that
 * handles its animations. ExactSkins generates the entries that come in groups, Table copies them
 * and adds its own by name, and two further dictionaries cover names without an exact entry.
 * Callers ask Table through TryGetCAHandlerType, which tries the exact name, then the special
 * clothing kind, then the general clothing kind. The dictionaries hold class types and no handler
 * instances, so creating a handler is left to the caller.
 */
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
    /// <summary>
    /// The value is the whole key, with its folder-like prefix and the "_Color" ending; a name
    /// without that ending does not match this entry. The general kinds in Table list no one-piece,
    /// so this skin depends on its exact entry or on the special clothing map.
    /// </summary>
    public const string SPECIAL_ONE_PIECE_SKIN = "Onepiece_Casual/19_Color";
    /// <summary>
    /// Its exact entry is found before the special clothing map or the general Jacket kind is
    /// asked, so the life jacket keeps its own handler even where one of those would match too.
    /// Removing the entry would let the name fall through to them.
    /// </summary>
    public const string LIFE_JACKET_SKIN = "Jacket_Special/420";
    /// <summary>
    /// Matched by exact name, ahead of the general Mask kind. A mask name without an exact entry
    /// goes on to the later steps, where the Mask kind has a handler of its own.
    /// </summary>
    public const string OXYGEN_MASK_SKIN = "Accessories_Face_Mask/6";

    /// <summary>
    /// The first dictionary starts as a copy of ExactSkins, and the entries in braces are then set
    /// through the indexer, so a repeated key replaces the copied one silently instead of throwing.
    /// Names compare ordinally, so case matters. "Hat_A/352" gets the magician's hat handler at the
    /// first step; a hat without an exact entry moves on to the special kinds and then to Hat.
    /// Clothing kinds are cast to int because the table class serves several species, each with its
    /// own enum. ExactSkins runs during this field's initialisation, so it must not rely on static
    /// fields declared further down.
    /// </summary>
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
            ["Accessories_Body_Bags/38"] = typeof(LevelCADogTreatPouchSpineSkinHandler),
            ["Accessories_Body_Bags/187"] = typeof(LevelCADogTreatPouchSpineSkinHandler),
            ["Accessories_Body_Bags/43"] = typeof(LevelCACatTreatPouchSpineSkinHandler),
            ["Hat_A/282"] = typeof(LevelCAChristmasElfClothingSpineSkinHandler),
            ["Hat_A/283"] = typeof(LevelCAChristmasElfClothingSpineSkinHandler),
            ["Onepiece_Special/169"] = typeof(LevelCAChristmasMsClausClothingSpineSkinHandler),
            ["Accessories_Body_Bags/29"] = typeof(LevelCACliquesGothBagsSpineSkinHandler),
            ["Accessories_Body_Bags/30"] = typeof(LevelCACliquesGothBagsSpineSkinHandler),
            ["Accessories_Body_Bags/31"] = typeof(LevelCACliquesGothBagsSpineSkinHandler),
            ["Hat_A/204"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/205"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/206"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/210"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/224"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/225"] = typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
            ["Hat_A/320"] = typeof(LevelCAFlightAttendantHatClothingSpineSkinHandler),
            ["Hat_A/332"] = typeof(LevelCALemonadeHatClothingSpineSkinHandler),
            ["Hat_A/336"] = typeof(LevelCAGuardHatClothingSpineSkinHandler),
            ["Hat_A/339"] = typeof(LevelCAGraduateHatClothingSpineSkinHandler),
            ["Hat_A/346"] = typeof(LevelCAMicHeadphonesHatClothingSpineSkinHandler),
            ["Hat_A/357"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/358"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/359"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/360"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/361"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/362"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/363"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/364"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/365"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/366"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/367"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/368"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/369"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Hat_A/371"] = typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
            ["Accessories_Body_Neck/62"] = typeof(LevelCACliquesGothNeckSpineSkinHandler),
            ["Accessories_Body_Neck/63"] = typeof(LevelCACliquesGothNeckSpineSkinHandler),
            ["Accessories_Body_Neck/64"] = typeof(LevelCACliquesGothNeckSpineSkinHandler),
            ["Accessories_Face_Glasses/69"] = typeof(LevelCACliquesGeekClothingSpineSkinHandler),
            ["Accessories_Face_Glasses/70"] = typeof(LevelCACliquesGeekClothingSpineSkinHandler),
            ["Accessories_Face_Glasses/71"] = typeof(LevelCACliquesGeekClothingSpineSkinHandler),
            ["Accessories_Face_Glasses/81"] = typeof(LevelCABlindfoldedClothingSpineSkinHandler),
            ["Accessories_Face_Glasses/219"] = typeof(LevelCASuspiciousGlassesClothingSpineSkinHandler),
            ["Onepiece_Special/316"] = typeof(LevelCACatSuitSpineSkinHandler),
            ["Shirt_Special/216"] = typeof(LevelCAChristmasSantaClothingSpineSkinHandler),
            ["Shirt_Special/241"] = typeof(LevelCASecurityGuardClothingSpineSkinHandler),
            ["Shirt_Special/330"] = typeof(LevelCASecurityGuardClothingSpineSkinHandler),
            ["Shirt_Special/358"] = typeof(LevelCASecurityGuardClothingSpineSkinHandler),
            ["Shirt_Special/271"] = typeof(LevelCAFurnitrueStoreClothingSpineSkinHandler),
            ["Shirt_Special/272"] = typeof(LevelCAFurnitrueStoreClothingSpineSkinHandler),
            ["Onepiece_Casual/20_Color"] = typeof(LevelCAPregnancyClothingSpineSkinHandler),
            ["Onepiece_Casual/21_Color"] = typeof(LevelCAPregnancyClothingSpineSkinHandler),
            ["Onepiece_Special/266"] = typeof(LevelCAPregnancyClothingSpineSkinHandler),
            ["Onepiece_Special/399"] = typeof(LevelCAPregnancyClothingSpineSkinHandler),
            ["Onepiece_Special/400"] = typeof(LevelCAPregnancyClothingSpineSkinHandler),
            ["Accessories_Face_Piercing/40"] = typeof(LevelCASecurityGuardEarPieceClothingSpineSkinHandler),
            ["Hat_A/625"] = typeof(LevelCAPrincessCrownClothingSpineSkinHandler),
            ["Hat_A/626"] = typeof(LevelCAPrinceCrownClothingSpineSkinHandler),
            ["Hat_A/644"] = typeof(LevelCALimoDriverHatClothingSpineSkinHandler),
            [LIFE_JACKET_SKIN] = typeof(LevelCALifeJacketClothingSpineSkinHandler),
            [OXYGEN_MASK_SKIN] = typeof(LevelCAOxygenMaskSpineSkinHandler),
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

    /// <summary>The rings that bring their own gestures (1 to 8 and 15 to 22, the wedding's among them) and the baby-bump pieces.</summary>
    private static Dictionary<string, Type> ExactSkins()
    {
        // A new dictionary is filled on each call, and Table copies it, so changing the returned
        // one later would not alter the lookup. The groups below are set through the indexer, so
        // on an equal key the later group wins. The copy takes its comparer from its own
        // constructor argument and not from this dictionary, which is why both name the ordinal
        // one.
        var skins = new Dictionary<string, Type>(StringComparer.Ordinal);
        // The second argument of Range is a count and not the last number: Range(15, 8) yields 15
        // to 22, which makes 16 rings with the first eight. Rings 9 to 14 are not added by this
        // loop and are left to the later steps, where the Rings kind has a removal handler.
        foreach (var ring in Enumerable.Range(1, 8).Concat(Enumerable.Range(15, 8)))
        {
            // The number is appended without padding, so ring 1 becomes "Accessories_Body_Rings/1"
            // and a name ending in "/01" would not match.
            skins["Accessories_Body_Rings/" + ring] = typeof(LevelCARingSpineSkinHandler);
        }

        // Table's initialiser sets these same five keys again, to the same handler, after the
        // copy. A different handler given only here would be replaced there, so a change to one of
        // these skins has to be made in both places.
        foreach (var skin in new[] { "Onepiece_Casual/20_Color", "Onepiece_Casual/21_Color", "Onepiece_Special/266", "Onepiece_Special/399", "Onepiece_Special/400" })
        {
            skins[skin] = typeof(LevelCAPregnancyClothingSpineSkinHandler);
        }

        // Three jackets, three shirts and three one-pieces share a handler, different from the one
        // of the group above. The numbers have gaps: "Jacket_Special/366" and "Jacket_Special/367"
        // are absent, so a range like the one for the rings would take in names this list leaves
        // out.
        foreach (var skin in new[]
        {
            "Jacket_Special/364", "Jacket_Special/365", "Jacket_Special/368", "Shirt_Special/659", "Shirt_Special/661", "Shirt_Special/662",
            "Onepiece_Special/383", "Onepiece_Special/384", "Onepiece_Special/385",
        })
        {
            skins[skin] = typeof(LevelCAPregnancyMaternityClothingSpineSkinHandler);
        }

        // The roller blade handler keeps the list of its own skins, so a name added there gets its
        // entry here without a change to this method. The list is read while Table is being
        // initialised, and names added to it after that are not seen. A null list would make the
        // loop throw and Table's initialisation fail with it.
        foreach (var blades in LevelCARollerBladeItemHandler.Skins)
        {
            // A blade name equal to one from the groups above takes over its entry, but an equal
            // key in Table's initialiser would still replace this one.
            skins[blades] = typeof(LevelCARollerBladeItemHandler);
        }

        return skins;
    }
}
