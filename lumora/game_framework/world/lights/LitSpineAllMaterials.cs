namespace Trov.LightSystem;

/// <summary>A lit skeleton whose copies cover every page of its atlas, also those the current skin does not show.</summary>
public sealed class LitSpineAllMaterials : LitSpine
{
    public override void EnsureMateirals()
    {
        if (_didCheckForMaterialOverrides || Trov.Avatars.AvatarSpineCustomMaterials.For(_meshRenderer) is not { } copies)
        {
            return;
        }

        if (_skeletonAnimation?.Data?.Atlas is { } atlas)
        {
            foreach (var region in atlas.Regions)
            {
                Override(copies, region.Page);
            }
        }

        _didCheckForMaterialOverrides = true;
    }
}
