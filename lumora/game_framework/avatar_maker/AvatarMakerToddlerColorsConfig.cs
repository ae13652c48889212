using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The toddler maker's palettes by category.</summary>
public sealed class AvatarMakerToddlerColorsConfig : AvatarMakerSpeciesColorsConfig<ToddlerCategoryType>
{
}
