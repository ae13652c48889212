namespace Trov.AvatarMaker;

/// <summary>The horse maker's category buttons, in order.</summary>
public sealed class AvatarMakerHorseCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<HorseCatrgoryData>
{
}
