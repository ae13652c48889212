using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The dog maker's palettes by category.</summary>
public sealed class AvatarMakerDogColorsConfig : AvatarMakerSpeciesColorsConfig<DogCategoryType>
{
}
