using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The dog maker's subcategories per parent category.</summary>
public sealed class AvatarMakerDogSubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<DogCategoryType, CatSubcategoryDataList, CatSubcategoryData>
{
}
