using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The cat maker's palettes by category.</summary>
public sealed class AvatarMakerCatColorsConfig : AvatarMakerSpeciesColorsConfig<CatCategoryType>
{
}
