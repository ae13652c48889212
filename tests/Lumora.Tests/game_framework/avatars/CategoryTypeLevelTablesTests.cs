/*
 * Pins down, row by row, how CategoryTypeUtils turns a species and a category number into a level
 * clothing type, an item template name and the suffixes for a folded or hanging piece. The
 * expected values are literals, so a changed table entry shows up as a failed row. Categories
 * travel as int because each species here has its own enum, so a number has meaning only together
 * with its SpineType. The table rows need no engine; the cat test creates one because it reads the
 * logged errors.
 */
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Tests.game_framework.avatars;

public sealed class CategoryTypeLevelTablesTests
{
    /// <summary>
    /// The expected number depends on the species as well as the category: Hat_A gives 4 for a baby
    /// but 8 for a toddler. Hair_Front, a cat's Body and the bare numbers 2, 57 and 22 come back as
    /// 0, so these inputs must yield 0 rather than throw.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Jacket_Jobs, 0)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Shirt_Jobs, 1)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Bottom_Jobs, 3)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hat_D, 4)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Accessories_Body_Rings, 13)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Accessories_Face_Glasses, 8)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Accessories_Body_Feet, 0)]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hair_Front, 0)]
    [InlineData(SpineType.Character, 2, 0)]
    [InlineData(SpineType.Character, 57, 0)]
    [InlineData(SpineType.Cat, (int)CatCategoryType.Accessories_Body_Neck, 1)]
    [InlineData(SpineType.Cat, (int)CatCategoryType.Shoes, 6)]
    [InlineData(SpineType.Cat, (int)CatCategoryType.Body, 0)]
    [InlineData(SpineType.Baby, (int)BabyCategoryType.Hat_A, 4)]
    [InlineData(SpineType.Baby, (int)BabyCategoryType.Size, 0)]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Hat, 8)]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Hat_A, 8)]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Legs, 0)]
    [InlineData(SpineType.Dog, (int)DogCategoryType.Accessories_Face_Glasses, 6)]
    [InlineData(SpineType.Dog, (int)DogCategoryType.Bag, 8)]
    [InlineData(SpineType.Dog, 22, 0)]
    [InlineData(SpineType.Horse, (int)HorseCategoryType.Bridle, 2)]
    [InlineData(SpineType.Horse, (int)HorseCategoryType.Hair_Back, 0)]
    public void A_category_is_worn_in_a_level_as_its_species_clothing_type(SpineType spineType, int category, int clothingType) =>
        Assert.Equal(clothingType, CategoryTypeUtils.GetLevelClothingType(spineType, category));

    /// <summary>
    /// The name joins Clothing, the species and the clothing type with underscores. A category
    /// whose clothing type is 0 still gets a full name ending in None, as a horse's Hair_Back does,
    /// so the caller receives a string and not null.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Shirt_Casual, "Clothing_Character_Shirt")]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hair, "Clothing_Character_None")]
    [InlineData(SpineType.Cat, (int)CatCategoryType.Hat, "Clothing_Cat_Hat")]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Legs_Shoes, "Clothing_Toddler_Shoes")]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Eyes, "Clothing_Toddler_None")]
    [InlineData(SpineType.Baby, (int)BabyCategoryType.Hat_A, "Clothing_Baby_Hat")]
    [InlineData(SpineType.Dog, (int)DogCategoryType.Accessories_Body_Neck, "Clothing_Dog_Necklace")]
    [InlineData(SpineType.Horse, (int)HorseCategoryType.Saddle, "Clothing_Horse_Saddle")]
    [InlineData(SpineType.Horse, (int)HorseCategoryType.Hair_Back, "Clothing_Horse_None")]
    public void A_categorys_item_template_is_named_after_its_species_and_clothing_type(SpineType spineType, int category, string name) =>
        Assert.Equal(name, CategoryTypeUtils.GetPrefabName(spineType, category));

    /// <summary>
    /// In these rows hangsAlone and suffix agree: true goes with __Hanged and false with __Folded.
    /// The maker's suffix is a separate answer: a character's Hat is __Folded as a single item but
    /// __Hanged for the maker, while Hat_A is __Folded in both.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Accessories_Body_Neck, true, "__Hanged", "__Hanged")]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hat, false, "__Folded", "__Hanged")]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Hat_A, false, "__Folded", "__Folded")]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Legs_Shoes, false, "__Folded", "__Folded")]
    [InlineData(SpineType.Character, (int)CharacterCategoryType.Shirt, false, "__Folded", "__Hanged")]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Neck, true, "__Hanged", "__Hanged")]
    [InlineData(SpineType.Toddler, (int)ToddlerCategoryType.Legs_Shoes, false, "__Folded", "__Folded")]
    [InlineData(SpineType.Cat, (int)CatCategoryType.Accessories_Body_Neck, false, "__Folded", "__Hanged")]
    [InlineData(SpineType.Baby, (int)BabyCategoryType.Bib, false, "__Folded", "__Hanged")]
    [InlineData(SpineType.Dog, (int)DogCategoryType.Shoes, false, "__Folded", "__Hanged")]
    [InlineData(SpineType.Horse, (int)HorseCategoryType.Saddle, false, "__Folded", "__Hanged")]
    public void A_piece_lies_folded_or_hung_and_the_makers_pictures_pick_their_own_look(SpineType spineType, int category, bool hangsAlone, string suffix, string premadeSuffix)
    {
        Assert.Equal(hangsAlone, CategoryTypeUtils.IsHangableSingleState(spineType, category));
        Assert.Equal(suffix, CategoryTypeUtils.GetSingleItemSuffix(spineType, category));
        Assert.Equal(premadeSuffix, CategoryTypeUtils.GetSuffixForPremadeMaker(spineType, category));
    }

    /// <summary>
    /// The lookup for a cat's Hat returns the bare base prefab constant and logs an error naming
    /// the category. Both are checked, because the returned name alone would not reveal that no
    /// case matched.
    /// </summary>
    [Fact]
    public void A_cat_piece_never_hangs_alone_and_asking_for_its_template_is_logged()
    {
        using var t = TestEngine.Create();
        Assert.Equal(CatCategoryTypeLevelExtensionMethods.HANGABLE_SINGLE_STATE_BASE_PREFAB, CatCategoryType.Hat.GetHangableSingleStateItemPrefabName());
        Assert.Contains(t.Errors, e => e.Message == "No case found for categoryType[Hat]");
    }
}
