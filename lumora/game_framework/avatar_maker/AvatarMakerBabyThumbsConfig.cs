using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>A baby's grid: the mouth small, the skin as swatches.</summary>
public sealed class AvatarMakerBabyThumbsConfig : AvatarMakerThumbsConfigBase
{
    public override SpineType Species => SpineType.Baby;

    protected override string[] SmallCategories => ["Mouth"];

    protected override string[] SkinCategories => ["Skin"];
}
