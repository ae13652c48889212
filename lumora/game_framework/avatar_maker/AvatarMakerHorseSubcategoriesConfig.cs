using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The horse maker's subcategories per parent category.</summary>
public sealed class AvatarMakerHorseSubcategoriesConfig : AvatarMakerSpeciesSubcategoriesConfig<HorseCategoryType, HorseSubcategoryDataList, HorseSubcategoryData>
{
}
