using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>
/// The person of the premade characters' editor: a skin colour first puts the bare body back on (a mannequin body may
/// have taken it off), the mannequin body takes every skin off before it goes on, and nothing plays a look-at animation.
/// </summary>
public sealed class AvatarMakerPremadeCharacterManager : AvatarMakerCharacterManager
{
    private static readonly (CharacterCategoryType Category, string Skin)[] s_bareBody =
    [
        (CharacterCategoryType.Skin, "Body_Whites/Body_Whites"),
        (CharacterCategoryType.Body_Shadow, "Body_Shad/Body_Shad"),
        (CharacterCategoryType.Ear_Shadow, "Ear_Shad/Ear_Shad"),
        (CharacterCategoryType.Misc, "Body_Other/Body_Other"),
    ];

    public override string GetLookAtAnimationName(int categoryType) => string.Empty;

    public override void OnThumbClick(AvatarMakerThumb thumb)
    {
        if (SkinsManager is { } skins)
        {
            switch ((CharacterCategoryType)thumb.CategoryType)
            {
                case CharacterCategoryType.Skin:
                    foreach (var (category, skin) in s_bareBody)
                    {
                        skins.AddSkin((int)category, skin);
                    }

                    break;
                case CharacterCategoryType.Body_Mannequin:
                    skins.RemoveAllSkins();
                    break;
            }
        }

        // The person's own handling then colours the body, resizes, or puts the item on.
        base.OnThumbClick(thumb);
    }
}
