using Engine.Resources;
using Engine.Skeletal;
using Lumora.Content.Places.ModernHouse;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content;

/// <summary>
/// The person's garments with two looks, switched by a gesture of the wearer: a jacket open or buttoned up, a shirt with
/// its sleeves down or rolled up, glasses on the nose or pushed up onto the hair. Each look's pieces are textures of
/// their own, the second look's named with its mark, as run-time skins are built.
/// </summary>
public static class TwoLookGarments
{
    public const string BUTTONED_JACKET_SKIN = "Jacket_Special/412";
    public const string ROLLED_SHIRT_SKIN = "Shirt_Special/663";
    public const string GLASSES_SKIN = "Accessories_Face_Glasses/85";

    /// <summary>Each garment's skin, the kind of two looks it has, and its textures: the pieces of both looks and those both share.</summary>
    public static readonly (string Skin, LevelAvatarSpecialClothingMap.ClothingType Type, string[] Textures)[] Garments =
    [
        (BUTTONED_JACKET_SKIN, LevelAvatarSpecialClothingMap.ClothingType.Buttons,
            ["J_Torso", "J_Torso_But", "Jacket_Arm_R", "Jacket_Arm_R_2", "Jacket_Arm_L", "Jacket_Arm_L_2"]),
        (ROLLED_SHIRT_SKIN, LevelAvatarSpecialClothingMap.ClothingType.Sleeves_Shirt,
            ["Shirt_Special", "T_Arm_R", "T_Forearm_R", "T_Arm_R_Rld", "T_Forearm_R_Rld", "T_Arm_L", "T_Forearm_L", "T_Arm_L_Rld", "T_Forearm_L_Rld"]),
        (GLASSES_SKIN, LevelAvatarSpecialClothingMap.ClothingType.GlassesUp, ["Glasses", "Glasses_Up"]),
    ];

    /// <summary>Files every garment's textures for its run-time skin, from the person's skeleton.</summary>
    public static void RegisterTextures()
    {
        // Made when a garment is first put on: they come from the person's skeleton, which the game's start need not load.
        foreach (var (skin, _, textures) in Garments)
        {
            SUTUtils.RegisterSkinTexturesLazy(SpineType.Character.ToString(), SUTUtils.GetSkinNameForSUTSkin(SpineType.Character, skin), () =>
                Hoodie.Textures(Resources.Load<RigData>(AvatarSpineSkeletons.GetSkeletonPath(SpineType.Character)), SpineType.Character, "Templates/Jacket_Special", textures));
        }
    }
}
