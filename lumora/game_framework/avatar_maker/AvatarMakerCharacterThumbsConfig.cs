using Engine.Ui;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// A person's grid: accessories and mouths small, the skin as swatches. The three newest casual one-pieces wear a New
/// mark, and their grid opens at its bottom where they stand, until the child has tapped one of them.
/// </summary>
public sealed class AvatarMakerCharacterThumbsConfig : AvatarMakerThumbsConfigBase
{
    public static readonly string[] NEW_SKINS = ["Onepiece_Casual/19_Color", "Onepiece_Casual/20_Color", "Onepiece_Casual/21_Color"];

    public override SpineType Species => SpineType.Character;

    protected override string[] SmallCategories => ["Accessories", "Mouth"];

    protected override string[] SkinCategories => ["Skin"];

    public override void SetNewThumbs(IReadOnlyList<AvatarMakerThumb> thumbs)
    {
        if (thumbs.Count == 0 || (SpecialInteractions() is { } interactions && interactions.DidPerformSpecialInteraction(thumbs[0].CategoryType)))
        {
            return;
        }

        foreach (var thumb in thumbs)
        {
            if (thumb.SkinName is { } name && NEW_SKINS.Contains(name, StringComparer.Ordinal))
            {
                thumb.SetNew(true);
            }
        }
    }

    public override bool TryAlternateHandleScrollerPosition(int categoryType, UiScrollView? scrollView)
    {
        if (categoryType != AvatarMakerCharacterMenuSpecialInteractionsManager.ONEPIECE_CASUAL || scrollView is null
            || SpecialInteractions()?.DidPerformSpecialInteraction(categoryType) == true)
        {
            return false;
        }

        ScrollToBottom(scrollView);
        return true;
    }
}
