using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>A cat's grid: the body's colours as swatches, every other category big.</summary>
public sealed class AvatarMakerCatThumbsConfig : AvatarMakerThumbsConfigBase
{
    public override SpineType Species => SpineType.Cat;

    protected override string[] SkinCategories => ["Body_Base"];
}
