namespace Trov.AvatarMaker;

/// <summary>The toddler maker's category buttons, in order.</summary>
public sealed class AvatarMakerToddlerCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<ToddlerCatrgoryData>
{
}
