using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>A toddler's grid: the mouth small, the skin as swatches.</summary>
public sealed class AvatarMakerToddlerThumbsConfig : AvatarMakerThumbsConfigBase
{
    public override SpineType Species => SpineType.Toddler;

    protected override string[] SmallCategories => ["Mouth"];

    protected override string[] SkinCategories => ["Skin"];
}
