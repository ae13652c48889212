using Engine;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;

namespace Lumora.Content;

/// <summary>A person of the places in their own hair and shirt, put on once the level has dressed its characters.</summary>
public sealed class PlacePersonLook : Component
{
    public Color Hair { get; set; } = ContentArt.Cocoa;

    /// <summary>The tint over the shirt's own colour; white keeps it.</summary>
    public Color Shirt { get; set; } = Color.White;

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += Apply;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= Apply;

    private void Apply()
    {
        if (GetComponent<CharacterSpineSkinsManager>() is not { } skins)
        {
            return;
        }

        if (!HasSavedHairColor(skins))
        {
            ParkAvatars.ColorHair(skins, Hair);
        }

        skins.ColorSkin((int)CharacterCategoryType.Shirt_Casual, Shirt, Shirt);
    }

    // A colour the person was given in play (a hair spray) is kept over the place's own.
    private static bool HasSavedHairColor(CharacterSpineSkinsManager skins) =>
        AvatarSpineDataManager.TryLoadAvatarSpineData(skins.AvatarID, out var data)
        && data!.SkinsData.Any(s => s.CategoryType == (int)CharacterCategoryType.Hair_Front && s.ColorA != Color.White);
}
