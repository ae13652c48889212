/*
 * Routes a question about a category number to the rules of its species: the int is cast to that
 * species' enum, the matching extension method answers, and an enum result is cast back. Other
 * methods hold the numbers here as literals, which must follow the enums. Species and number
 * travel as a pair, since 11 is a baby's Skin but a cat's Eyes_Base. A species without a case
 * mostly ends in NoCase, which logs and hands back a fallback. The level extension methods call
 * back into this class for template names and suffixes.
 */
using Engine;
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>Questions about a skin category, asked with the species and the category's number.</summary>
public static class CategoryTypeUtils
{
    /// <summary>
    /// These literals repeat the enum values, such as 19 for a person's Eyes and 11 for a cat's
    /// Eyes_Base. An unlisted species is logged and gives 0, which is None in the enums.
    /// </summary>
    public static int GetCategoryTypeEyes(SpineType spineType) => spineType switch
    {
        SpineType.Character => 19,
        SpineType.Baby => 5,
        SpineType.Toddler => 4,
        SpineType.Cat => 11,
        SpineType.Dog or SpineType.Horse => 13,
        _ => NoCase(spineType, 0),
    };

    /// <summary>
    /// The test against 0 matters for an unlisted species: the lookup then returns 0, and category
    /// 0 would otherwise count as eyes. The lookup still logs in that case.
    /// </summary>
    public static bool IsCategoryTypeEyes(SpineType spineType, int categoryType) => categoryType == GetCategoryTypeEyes(spineType) && categoryType != 0;

    /// <summary>
    /// The arguments run cat, dog, horse. A person, baby or toddler has no arm in Pets, so asking
    /// for one logs an error and gives 0; the same holds for the other lookups built on Pets.
    /// </summary>
    public static int GetCategoryTypePupils(SpineType spineType) => Pets(spineType, 18, 21, 21);

    /// <summary>
    /// The same numbers stand for the pets in IsCategoryTypeSkin, so change both together.
    /// </summary>
    public static int GetCategoryTypeBody(SpineType spineType) => Pets(spineType, 8, 10, 10);

    public static int GetCategoryTypeBodyOutline(SpineType spineType) => Pets(spineType, 9, 11, 11);

    public static int GetCategoryTypePattern(SpineType spineType) => Pets(spineType, 15, 17, 17);

    public static int GetCategoryTypeMouth(SpineType spineType) => Pets(spineType, 17, 19, 19);

    /// <summary>
    /// Ask this before GetCategoryTypeEyebrows, which logs an error for every species that answers
    /// false here.
    /// </summary>
    public static bool HasEyebrows(SpineType spineType) => spineType is SpineType.Dog or SpineType.Horse;

    public static int GetCategoryTypeEyebrows(SpineType spineType) => HasEyebrows(spineType) ? 20 : NoCase(spineType, 0);

    /// <summary>
    /// Only a horse has an answer; asking for another species is logged and gives 0, so check the
    /// species before the call.
    /// </summary>
    public static int GetCategoryTypeTail(SpineType spineType) => spineType == SpineType.Horse ? 4 : NoCase(spineType, 0);

    /// <summary>
    /// A person's 23 is Hair_Back. Callers must treat 0 as no such category, because it is also
    /// what a species without an arm receives.
    /// </summary>
    public static int GetCategoryTypeHairBack(SpineType spineType) => spineType switch
    {
        SpineType.Character => 23,
        SpineType.Horse => 2,
        _ => NoCase(spineType, 0),
    };

    public static int GetCategoryTypeHairFront(SpineType spineType) => spineType switch
    {
        SpineType.Character => 25,
        SpineType.Toddler => 7,
        SpineType.Horse => 3,
        _ => NoCase(spineType, 0),
    };

    /// <summary>
    /// One step up is enough, as a parent maps to itself in the shown rules: a person's 27 gives
    /// 26, and 26 gives 26. A category without a parent, or an unlisted species, gets its own
    /// number back.
    /// </summary>
    public static int GetParentCategoryType(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => (int)((CharacterCategoryType)c).GetParentCategory(),
        SpineType.Baby => (int)((BabyCategoryType)c).GetParentCategory(),
        SpineType.Toddler => (int)((ToddlerCategoryType)c).GetParentCategory(),
        SpineType.Cat => (int)((CatCategoryType)c).GetParentCategory(),
        SpineType.Dog => (int)((DogCategoryType)c).GetParentCategory(),
        SpineType.Horse => (int)((HorseCategoryType)c).GetParentCategory(),
        _ => NoCase(spineType, c),
    };

    /// <summary>
    /// Differs from GetParentCategoryType for a few numbers: a person's 35 gives 32 here but stays
    /// 35 there, and 23 stays 23 here but gives 22 there. A baby's 17 also stays 17 here, though
    /// its parent is 16.
    /// </summary>
    public static int GetParentColorCategoryType(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => (int)((CharacterCategoryType)c).GetParentColorCategory(),
        SpineType.Baby or SpineType.Toddler or SpineType.Cat or SpineType.Dog or SpineType.Horse => c,
        _ => NoCase(spineType, c),
    };

    /// <summary>
    /// The yes or no comes from the species' own list; GetSUTSystemCategoryKey then tells which
    /// number to file the category under.
    /// </summary>
    public static bool ShouldUseSUTSystem(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).ShouldUseSUTSystem(),
        SpineType.Baby => ((BabyCategoryType)c).ShouldUseSUTSystem(),
        SpineType.Toddler => ((ToddlerCategoryType)c).ShouldUseSUTSystem(),
        SpineType.Cat => ((CatCategoryType)c).ShouldUseSUTSystem(),
        SpineType.Dog => ((DogCategoryType)c).ShouldUseSUTSystem(),
        SpineType.Horse => ((HorseCategoryType)c).ShouldUseSUTSystem(),
        _ => NoCase(spineType, false),
    };

    /// <summary>
    /// Several categories can share one key: a person's 27 and 28 both give 26, and a baby's 17
    /// gives 16. A person's 3 keeps its own key although its parent is 1, so do not replace this
    /// with the parent lookup.
    /// </summary>
    public static int GetSUTSystemCategoryKey(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => (int)((CharacterCategoryType)c).GetSUTSystemCategoryKey(),
        SpineType.Baby => (int)((BabyCategoryType)c).GetSUTSystemCategoryKey(),
        SpineType.Toddler => (int)((ToddlerCategoryType)c).GetSUTSystemCategoryKey(),
        SpineType.Cat or SpineType.Dog => c,
        SpineType.Horse => (int)((HorseCategoryType)c).GetSUTSystemCategoryKey(),
        _ => NoCase(spineType, c),
    };

    /// <summary>
    /// An unlisted species answers false, so its categories count as not removable.
    /// </summary>
    public static bool IsCategoryTypeDeletable(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).IsDeletable(),
        SpineType.Baby => ((BabyCategoryType)c).IsDeletable(),
        SpineType.Toddler => ((ToddlerCategoryType)c).IsDeletable(),
        SpineType.Cat => ((CatCategoryType)c).IsDeletable(),
        SpineType.Dog => ((DogCategoryType)c).IsDeletable(),
        SpineType.Horse => ((HorseCategoryType)c).IsDeletable(),
        _ => NoCase(spineType, false),
    };

    /// <summary>
    /// The skin's name can override the category's choice for a person and a cat, so pass it when
    /// it is known; null falls back to the category's rule for a cat.
    /// </summary>
    public static SkinMaterialConfig GetMaterialConfig(SpineType spineType, string? skinName, int c, bool isColorable) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).GetMaterialConfig(skinName, isColorable),
        SpineType.Baby => ((BabyCategoryType)c).GetMaterialConfig(skinName, isColorable),
        SpineType.Toddler => ((ToddlerCategoryType)c).GetMaterialConfig(skinName, isColorable),
        SpineType.Cat => ((CatCategoryType)c).GetMaterialConfig(skinName, isColorable),
        SpineType.Dog => ((DogCategoryType)c).GetMaterialConfig(skinName, isColorable),
        SpineType.Horse => ((HorseCategoryType)c).GetMaterialConfig(skinName, isColorable),
        _ => NoCase(spineType, SkinMaterialConfig.Plain(WembSpriteColorType.None)),
    };

    /// <summary>The categories shown in the given category's grid; empty (not logged) for every other species.</summary>
    public static List<int> GetCategoryTypeHiddenCategories(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).GetHiddenCategories(),
        SpineType.Baby => ((BabyCategoryType)c).GetHiddenCategories(),
        SpineType.Toddler => ((ToddlerCategoryType)c).GetHiddenCategories(),
        _ => [],
    };

    /// <summary>
    /// A person's 50, a baby's 11 and a cat's 8 match. PerSpecies falls back to -1 rather than 0,
    /// so an unlisted species does not match category 0.
    /// </summary>
    public static bool IsCategoryTypeSkin(SpineType spineType, int c) => c == PerSpecies(spineType, 50, 11, 14, 8, 10, 10);

    /// <summary>
    /// The arguments run person, baby, toddler, cat, dog, horse; all are ints, so a swapped pair
    /// would compile and quietly match the wrong category.
    /// </summary>
    public static bool IsCategoryTypeSize(SpineType spineType, int c) => c == PerSpecies(spineType, 54, 13, 15, 7, 9, 9);

    /// <summary>
    /// For species without breeds the left side is null, and null compared with an int is false, so
    /// no separate check is needed.
    /// </summary>
    public static bool IsCategoryTypeBreed(SpineType spineType, int c) => GetCategoryTypeBreed(spineType) == c;

    /// <summary>
    /// Null for a person, baby or toddler is a normal answer and is not logged; an unlisted species
    /// also gives null but logs. The type argument is spelled out because it cannot be inferred
    /// from null.
    /// </summary>
    public static int? GetCategoryTypeBreed(SpineType spineType) => spineType switch
    {
        SpineType.Cat => 16,
        SpineType.Dog or SpineType.Horse => 18,
        SpineType.Character or SpineType.Baby or SpineType.Toddler => null,
        _ => NoCase<int?>(spineType, null),
    };

    /// <summary>
    /// A cat's kind is an ordinary enum member, 6, whereas a dog and a horse share the number
    /// 10008.
    /// </summary>
    public static bool IsCategoryTypeKind(SpineType spineType, int c) => spineType switch
    {
        SpineType.Cat => c == 6,
        SpineType.Dog or SpineType.Horse => c == 10008,
        SpineType.Character or SpineType.Baby or SpineType.Toddler => false,
        _ => NoCase(spineType, false),
    };

    /// <summary>
    /// Tells whether the category depends on the breed, not whether it is the breed: a cat's 15
    /// answers true and its 16, which IsCategoryTypeBreed matches, answers false.
    /// </summary>
    public static bool IsUsingBreed(SpineType spineType, int c) => spineType switch
    {
        SpineType.Cat => ((CatCategoryType)c).IsUsingBreed(),
        SpineType.Dog => ((DogCategoryType)c).IsUsingBreed(),
        SpineType.Horse => ((HorseCategoryType)c).IsUsingBreed(),
        SpineType.Character or SpineType.Baby or SpineType.Toddler => false,
        _ => NoCase(spineType, false),
    };

    /// <summary>
    /// Wider than IsCategoryTypeSkin: a person's two shadow categories, 51 and 52, count as well as
    /// 50, and a cat's 7 counts as well as 8.
    /// </summary>
    public static bool IsCategoryTypeBodyCategory(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).IsCategoryTypeBodyCategory(),
        SpineType.Baby => ((BabyCategoryType)c).IsCategoryTypeBodyCategory(),
        SpineType.Toddler => ((ToddlerCategoryType)c).IsCategoryTypeBodyCategory(),
        SpineType.Cat => ((CatCategoryType)c).IsCategoryTypeBodyCategory(),
        SpineType.Dog => ((DogCategoryType)c).IsCategoryTypeBodyCategory(),
        SpineType.Horse => ((HorseCategoryType)c).IsCategoryTypeBodyCategory(),
        _ => NoCase(spineType, false),
    };

    /// <summary>
    /// Species without an arm answer false with no log, an unlisted one included. A baby's 17 is
    /// therefore no subcategory here, even though GetParentCategoryType gives 16 for it.
    /// </summary>
    public static bool IsCategoryTypeSubcategory(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).IsSubcategory(),
        SpineType.Toddler => ((ToddlerCategoryType)c).IsSubcategory(),
        SpineType.Horse => ((HorseCategoryType)c).IsSubcategory(),
        _ => false,
    };

    /// <summary>
    /// Baby, cat and dog are answered here without asking their rules. A baby's 16 is therefore
    /// false although 17 folds into it.
    /// </summary>
    public static bool IsCategoryTypeParentCategory(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).IsParentCategory(),
        SpineType.Baby or SpineType.Cat or SpineType.Dog => false,
        SpineType.Toddler => ((ToddlerCategoryType)c).IsParentCategory(),
        SpineType.Horse => ((HorseCategoryType)c).IsParentCategory(),
        _ => NoCase(spineType, false),
    };

    /// <summary>The name of value <paramref name="c"/> in the species' enumeration; its digits when it has no name.</summary>
    public static string GetCategoryTypeName(SpineType spineType, int c)
    {
        // Null means that the species has no enumeration; the next line logs it and gives an empty
        // name.
        var type = spineType.GetCategoryTypeEnumType();
        // A baby's 17 gives "Hat_A", while a gap such as a person's 30 gives "30". The invariant
        // culture keeps those digits, and any minus sign, the same on every machine.
        return type is null ? NoCase(spineType, string.Empty) : Enum.GetName(type, c) ?? c.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A quiet probe: unlike GetCategoryTypeName it logs nothing, and enumType is null exactly when
    /// the result is false.
    /// </summary>
    public static bool TryGetCategoryType(SpineType spineType, out Type? enumType)
    {
        enumType = spineType.GetCategoryTypeEnumType();
        return enumType is not null;
    }

    /// <summary>A toddler's glasses and hats are the baby's; the numbers swap both ways.</summary>
    public static int GetCategoryTypeForClothing(SpineType spineType, int c) => spineType != SpineType.Toddler ? c : c switch
    {
        14 => 19,
        19 => 14,
        16 => 20,
        20 => 16,
        17 => 21,
        21 => 17,
        _ => c,
    };

    /// <summary>The skin category a level clothing kind of the species is worn in; 0 (logged) without a case.</summary>
    public static int GetCategoryTypeFromClothingType(SpineType spineType, int clothingType) => spineType switch
    {
        SpineType.Character => ((CharacterClothingType)clothingType).GetCategoryType(),
        SpineType.Baby => ((BabyClothingType)clothingType).GetCategoryType(),
        SpineType.Toddler => ((ToddlerClothingType)clothingType).GetCategoryType(),
        SpineType.Cat => ((CatClothingType)clothingType).GetCategoryType(),
        SpineType.Dog => ((DogClothingType)clothingType).GetCategoryType(),
        SpineType.Horse => ((HorseClothingType)clothingType).GetCategoryType(),
        _ => NoCase(spineType, 0),
    };

    /// <summary>The level clothing type the species' category is worn as; 0 when it is no clothing.</summary>
    public static int GetLevelClothingType(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => (int)((CharacterCategoryType)c).GetLevelClothingType(),
        SpineType.Baby => (int)((BabyCategoryType)c).GetLevelClothingType(),
        SpineType.Toddler => (int)((ToddlerCategoryType)c).GetLevelClothingType(),
        SpineType.Cat => (int)((CatCategoryType)c).GetLevelClothingType(),
        SpineType.Dog => (int)((DogCategoryType)c).GetLevelClothingType(),
        SpineType.Horse => (int)((HorseCategoryType)c).GetLevelClothingType(),
        _ => NoCase(spineType, 0),
    };

    /// <summary>The name of the item template a category's clothing lies in a level as.</summary>
    public static string GetPrefabName(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).GetPrefabName(),
        SpineType.Baby => ((BabyCategoryType)c).GetPrefabName(),
        SpineType.Toddler => ((ToddlerCategoryType)c).GetPrefabName(),
        SpineType.Cat => ((CatCategoryType)c).GetPrefabName(),
        SpineType.Dog => ((DogCategoryType)c).GetPrefabName(),
        SpineType.Horse => ((HorseCategoryType)c).GetPrefabName(),
        _ => NoCase(spineType, string.Empty),
    };

    /// <summary>Whether the category's item hangs and has no folded look.</summary>
    public static bool IsHangableSingleState(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).IsHangableSingleState(),
        SpineType.Baby => ((BabyCategoryType)c).IsHangableSingleState(),
        SpineType.Toddler => ((ToddlerCategoryType)c).IsHangableSingleState(),
        SpineType.Cat => ((CatCategoryType)c).IsHangableSingleState(),
        SpineType.Dog => ((DogCategoryType)c).IsHangableSingleState(),
        SpineType.Horse => ((HorseCategoryType)c).IsHangableSingleState(),
        _ => NoCase(spineType, false),
    };

    /// <summary>The suffix of the sprite a piece of the category lies in a level with.</summary>
    public static string GetSingleItemSuffix(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).GetSingleItemSuffix(),
        SpineType.Baby => ((BabyCategoryType)c).GetSingleItemSuffix(),
        SpineType.Toddler => ((ToddlerCategoryType)c).GetSingleItemSuffix(),
        SpineType.Cat => ((CatCategoryType)c).GetSingleItemSuffix(),
        SpineType.Dog => ((DogCategoryType)c).GetSingleItemSuffix(),
        SpineType.Horse => ((HorseCategoryType)c).GetSingleItemSuffix(),
        _ => NoCase(spineType, string.Empty),
    };

    /// <summary>The suffix of the sprite the maker's premade pictures show a piece of the category with.</summary>
    public static string GetSuffixForPremadeMaker(SpineType spineType, int c) => spineType switch
    {
        SpineType.Character => ((CharacterCategoryType)c).GetSuffixForPremadeMaker(),
        SpineType.Baby => ((BabyCategoryType)c).GetSuffixForPremadeMaker(),
        SpineType.Toddler => ((ToddlerCategoryType)c).GetSuffixForPremadeMaker(),
        SpineType.Cat => ((CatCategoryType)c).GetSuffixForPremadeMaker(),
        SpineType.Dog => ((DogCategoryType)c).GetSuffixForPremadeMaker(),
        SpineType.Horse => ((HorseCategoryType)c).GetSuffixForPremadeMaker(),
        _ => NoCase(spineType, string.Empty),
    };

    /// <summary>"Clothing_" + species + "_" + the clothing type's name (its digits when it has none).</summary>
    public static string GetClothingPrefabName<T>(SpineType spineType, T clothingType)
        where T : struct, Enum =>
        "Clothing_" + spineType + "_" + (Enum.IsDefined(clothingType) ? clothingType.ToString() : Convert.ToInt32(clothingType, System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Shared by the species' level rules, so hanged sprites must be named with this ending, two
    /// underscores included. The baby and cat rules use it for premade pictures.
    /// </summary>
    public static string GetHangedSuffix() => "__Hanged";

    /// <summary>
    /// The baby and cat rules use this for a single piece lying in a level.
    /// </summary>
    public static string GetFoldedSuffix() => "__Folded";

    /// <summary>Every clothing category has its hanged and folded states.</summary>
    public static bool HasStates() => true;

    /// <summary>
    /// Holds the species switch for lookups that only pets can answer. The fallback 0 equals None,
    /// so a caller that compares the result with a category must rule out 0 itself.
    /// </summary>
    private static int Pets(SpineType spineType, int cat, int dog, int horse) => spineType switch
    {
        SpineType.Cat => cat,
        SpineType.Dog => dog,
        SpineType.Horse => horse,
        _ => NoCase(spineType, 0),
    };

    /// <summary>
    /// Used for comparisons where every known species has a number. Its fallback is -1, which none
    /// of the shown enums uses, unlike the 0 returned by Pets.
    /// </summary>
    private static int PerSpecies(SpineType spineType, int character, int baby, int toddler, int cat, int dog, int horse) => spineType switch
    {
        SpineType.Character => character,
        SpineType.Baby => baby,
        SpineType.Toddler => toddler,
        SpineType.Cat => cat,
        SpineType.Dog => dog,
        SpineType.Horse => horse,
        _ => NoCase(spineType, -1),
    };

    /// <summary>
    /// Lets a switch arm log and still produce a value, so a missing case does not stop the caller.
    /// It runs only when its arm is chosen, and it logs on each such call; the fallback is picked
    /// by the caller to suit its answer.
    /// </summary>
    private static T NoCase<T>(SpineType spineType, T result)
    {
        Log.Error($"No case found for spineType[{spineType}]");
        return result;
    }
}
