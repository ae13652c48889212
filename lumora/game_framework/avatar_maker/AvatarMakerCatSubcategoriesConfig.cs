using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The cat maker's subcategories per parent category.</summary>
public sealed class AvatarMakerCatSubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<CatCategoryType, CatSubcategoryDataList, CatSubcategoryData>
{
}
