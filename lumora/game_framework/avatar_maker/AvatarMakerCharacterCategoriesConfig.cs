namespace Trov.AvatarMaker;

/// <summary>The character maker's category buttons, in order.</summary>
public sealed class AvatarMakerCharacterCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<CharacterCatrgoryData>
{
}
