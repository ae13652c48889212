namespace Trov.AvatarMaker;

/// <summary>The dog maker's category buttons, in order.</summary>
public sealed class AvatarMakerDogCategoriesConfig : AvatarMakerSpeciesCategoriesConfig<DogCatrgoryData>
{
}
