using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The character maker's subcategories per parent category.</summary>
public sealed class AvatarMakerCharacterSubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<CharacterCategoryType, CharacterSubcategoryDataList, CharacterSubcategoryData>
{
}
