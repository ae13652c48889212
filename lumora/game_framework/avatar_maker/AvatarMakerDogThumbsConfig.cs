using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>A dog's grid: the body's colours as swatches, every other category big.</summary>
public sealed class AvatarMakerDogThumbsConfig : AvatarMakerThumbsConfigBase
{
    public override SpineType Species => SpineType.Dog;

    protected override string[] SkinCategories => ["Body_Base"];
}
