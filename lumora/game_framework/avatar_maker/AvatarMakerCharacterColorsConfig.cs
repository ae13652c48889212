using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>The character maker's palettes by category.</summary>
public sealed class AvatarMakerCharacterColorsConfig : AvatarMakerSpeciesColorsConfig<CharacterCategoryType>
{
}
