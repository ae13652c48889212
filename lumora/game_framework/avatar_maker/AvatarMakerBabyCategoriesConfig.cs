namespace Trov.AvatarMaker;

/// <summary>The baby maker's category buttons, in order.</summary>
public sealed class AvatarMakerBabyCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<BabyCatrgoryData>
{
}
