using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The baby maker's subcategories per parent category.</summary>
public sealed class AvatarMakerBabySubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<BabyCategoryType, BabySubcategoryDataList, BabySubcategoryData>
{
}
