using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The horse maker's palettes by category.</summary>
public sealed class AvatarMakerHorseColorsConfig : AvatarMakerSpeciesColorsConfig<HorseCategoryType>
{
}
