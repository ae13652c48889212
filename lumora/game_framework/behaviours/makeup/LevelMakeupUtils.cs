using Engine;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Trov.Level;

/// <summary>What the makeup tools share: the full skin name of a category's skin, the two colours of one application, the sounds.</summary>
public static class LevelMakeupUtils
{
    public const string PAINT_SOUND = "Lipstick_Eyebrow_Paint";
    public const string DATA_PAINT_SOUND = "Paint_Brush_Change_Color";
    public const string REMOVER_SOUND = "Makeup_Puff_2";

    public static string GetFullSkinName(CharacterCategoryType categoryType, string? skinName) => categoryType + "/" + skinName;

    /// <summary>A gradient paints from the first colour to the second; a plain makeup passes its colour twice.</summary>
    public static (Color A, Color B) GetColors(Color color, bool isGradient, Color secondColor) => (color, isGradient ? secondColor : color);

    /// <summary>Paintable without a skin of its own: a body category of the species, or one whose worn skin takes colours.</summary>
    public static bool CanColorCategory(ZankSpineSkinsManagerBase skins, CharacterCategoryType categoryType) =>
        CategoryTypeUtils.IsCategoryTypeBodyCategory(skins.SpineType, (int)categoryType) || skins.IsColorable((int)categoryType);

    public static void PlaySound(string? soundName)
    {
        if (!string.IsNullOrEmpty(soundName))
        {
            KelmCore.SoundManager.Instance?.Play(soundName, 1f, 1f, 0);
        }
    }

    /// <summary>The character's skins, or null with a logged error: makeup has nothing to paint on without them.</summary>
    public static AvatarSpineSkinsManagerBase? GetSkins(LevelCharacter character, Component context)
    {
        var skins = character.GetSkinsManager();
        if (skins is null)
        {
            TrovUtils.LogErrorWithInfo($"No skins manager on [{character.SceneObject.Name}] for the makeup!", context);
        }

        return skins;
    }
}
