using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The toddler maker's subcategories per parent category.</summary>
public sealed class AvatarMakerToddlerSubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<ToddlerCategoryType, ToddlerSubcategoryDataList, ToddlerSubcategoryData>
{
}
