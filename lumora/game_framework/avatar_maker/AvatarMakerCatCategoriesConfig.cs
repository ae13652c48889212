namespace Trov.AvatarMaker;

/// <summary>The cat maker's category buttons, in order.</summary>
public sealed class AvatarMakerCatCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<CatCatrgoryData>
{
}
