using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>A horse's grid: the body's colours as swatches, every other category big.</summary>
public sealed class AvatarMakerHorseThumbsConfig : AvatarMakerThumbsConfigBase
{
    public override SpineType Species => SpineType.Horse;

    protected override string[] SkinCategories => ["Body_Base"];
}
