using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The baby maker's palettes by category.</summary>
public sealed class AvatarMakerBabyColorsConfig : AvatarMakerSpeciesColorsConfig<BabyCategoryType>
{
}
