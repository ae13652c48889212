using Engine.Skeletal;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// A toddler's hoodie: a twin met for the first time wears it, and its menu offers pulling the hood up over the head
/// and down again onto the shoulders. The hood's two looks are textures of their own, as run-time skins are built.
/// </summary>
public static class DaycareHoodie
{
    public const string SKIN = "Jacket/Jacket_Hoodie";
    public const string TEMPLATE = "Templates/Jacket";

    /// <summary>The jacket's pieces, the hood lying on the shoulders, and the hood up.</summary>
    public static readonly string[] TextureNames = ["Jacket", "Jacket_Arm_R", "Jacket_Arm_L", "H_Hat", "H_Hat_Hoo"];

    /// <summary>Files the hoodie's textures and dresses <paramref name="toddler"/> in it at its first visit.</summary>
    public static void Dress(LevelToddler toddler)
    {
        // A toddler's run-time skin takes no tint of its own: the hoodie's colour is in its textures.
        Hoodie.RegisterTextures(toddler.GetComponent<RigPlayer>()?.Data, SpineType.Toddler, SKIN, TEMPLATE, TextureNames, ContentArt.Berry.Lighten(0.2f));
        Hoodie.RegisterMainThumb();
        toddler.SceneObject.AddComponent<FirstOutfit>()!.SkinName = SKIN;
    }
}
