/*
 * Turns a person's skin category into what a level needs to show the piece: a clothing type, an
 * item template name and a suffix for folded or hung sprites. A table filled once at type
 * initialisation maps category numbers to clothing types, and GetPrefabName goes through that
 * lookup, so the variants of one garment share a template. The suffix methods do not use the
 * table; they compare the category directly.
 */
using Trov.Behaviours;

namespace Trov.Avatars.Categories;

/// <summary>How a person's skin category lies in a level: its clothing type, its item template and its sprites' suffixes.</summary>
public static class CharacterCategoryTypeLevelExtensionMethods
{
    /// <summary>
    /// Lowest category number in the table and the offset that turns a category into its slot:
    /// category 3 lands in slot 0, category 56 in slot 53.
    /// </summary>
    private const int FIRST = 3;
    private const int LAST = 56;

    // Dense over the categories 3 to 56; the gaps and the body, hair and face categories are no clothing.
    private static readonly CharacterClothingType[] s_clothingTypes = BuildClothingTypes();

    /// <summary>
    /// Both bounds are tested before the subtraction, so 2 or 57 gives None instead of an index
    /// outside the array. A number within the range that no Set call covers gives the enum's zero
    /// value.
    /// </summary>
    public static CharacterClothingType GetLevelClothingType(this CharacterCategoryType categoryType) =>
        (int)categoryType is >= FIRST and <= LAST ? s_clothingTypes[(int)categoryType - FIRST] : CharacterClothingType.None;

    /// <summary>A necklace lies in a level hung up; every other piece folded.</summary>
    public static string GetSingleItemSuffix(this CharacterCategoryType categoryType) =>
        categoryType == CharacterCategoryType.Accessories_Body_Neck ? CategoryTypeUtils.GetHangedSuffix() : CategoryTypeUtils.GetFoldedSuffix();

    /// <summary>
    /// Hat and Hat_A to Hat_D all become the clothing type Hat first, so they ask for the same
    /// template name.
    /// </summary>
    public static string GetPrefabName(this CharacterCategoryType categoryType) =>
        CategoryTypeUtils.GetClothingPrefabName(SpineType.Character, categoryType.GetLevelClothingType());

    /// <summary>
    /// Agrees with GetSingleItemSuffix, which gives the hung suffix for this one category; change
    /// the two together.
    /// </summary>
    public static bool IsHangableSingleState(this CharacterCategoryType categoryType) => categoryType == CharacterCategoryType.Accessories_Body_Neck;

    /// <summary>The look the maker's premade pictures use: the small pieces folded, everything else (a plain hat too) hung.</summary>
    public static string GetSuffixForPremadeMaker(this CharacterCategoryType categoryType) => categoryType switch
    {
        CharacterCategoryType.Accessories_Face_Glasses or CharacterCategoryType.Accessories_Body_Gloves or CharacterCategoryType.Hat_A
            or CharacterCategoryType.Hat_B or CharacterCategoryType.Hat_C or CharacterCategoryType.Hat_D or CharacterCategoryType.Legs_Shoes
            or CharacterCategoryType.Accessories_Face_Mask => CategoryTypeUtils.GetFoldedSuffix(),
        _ => CategoryTypeUtils.GetHangedSuffix(),
    };

    private static CharacterClothingType[] BuildClothingTypes()
    {
        // 56 - 3 + 1 = 54 slots, both ends included.
        var types = new CharacterClothingType[LAST - FIRST + 1];
        // Writes into the captured array. A category outside 3 to 56 would throw here, during type
        // initialisation, and leave the whole class unusable, so widen FIRST or LAST before
        // mapping one.
        void Set(CharacterClothingType type, params CharacterCategoryType[] categories)
        {
            foreach (var category in categories)
            {
                // A category named in two calls keeps the type of the later call.
                types[(int)category - FIRST] = type;
            }
        }

        Set(CharacterClothingType.Glasses, CharacterCategoryType.Accessories_Face_Glasses);
        Set(CharacterClothingType.Piercing, CharacterCategoryType.Accessories_Face_Piercing);
        Set(CharacterClothingType.Bag, CharacterCategoryType.Accessories_Body_Bags);
        Set(CharacterClothingType.Bracelets, CharacterCategoryType.Accessories_Body_Bracelets);
        Set(CharacterClothingType.Gloves, CharacterCategoryType.Accessories_Body_Gloves);
        Set(CharacterClothingType.Neck, CharacterCategoryType.Accessories_Body_Neck);
        Set(CharacterClothingType.Back_A, CharacterCategoryType.Back_A);
        Set(CharacterClothingType.Back_B, CharacterCategoryType.Back_B);
        Set(CharacterClothingType.Pants, CharacterCategoryType.Bottom, CharacterCategoryType.Bottom_Casual, CharacterCategoryType.Bottom_Formal,
            CharacterCategoryType.Bottom_Jobs, CharacterCategoryType.Bottom_Special);
        Set(CharacterClothingType.Hat, CharacterCategoryType.Hat, CharacterCategoryType.Hat_A, CharacterCategoryType.Hat_B, CharacterCategoryType.Hat_C,
            CharacterCategoryType.Hat_D);

        // The work jacket is no level clothing, unlike the work trousers and shirt.
        Set(CharacterClothingType.Jacket, CharacterCategoryType.Jacket, CharacterCategoryType.Jacket_Casual, CharacterCategoryType.Jacket_Formal,
            CharacterCategoryType.Jacket_Special);
        Set(CharacterClothingType.Shoes, CharacterCategoryType.Legs_Shoes);
        Set(CharacterClothingType.Socks, CharacterCategoryType.Legs_Socks);
        Set(CharacterClothingType.OnePiece, CharacterCategoryType.Onepiece, CharacterCategoryType.Onepiece_Casual, CharacterCategoryType.Onepiece_Formal,
            CharacterCategoryType.Onepiece_Special);
        Set(CharacterClothingType.Shirt, CharacterCategoryType.Shirt, CharacterCategoryType.Shirt_Casual, CharacterCategoryType.Shirt_Formal,
            CharacterCategoryType.Shirt_Jobs, CharacterCategoryType.Shirt_Special);
        Set(CharacterClothingType.Mask, CharacterCategoryType.Accessories_Face_Mask);
        Set(CharacterClothingType.Rings, CharacterCategoryType.Accessories_Body_Rings);
        return types;
    }
}
