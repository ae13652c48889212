using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content.Places.FashionShop;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A hoodie for the room: a person met for the first time puts it on, and its menu offers pulling the hood up and
/// down beside the jacket's gestures. The hood's two looks are textures of their own, as run-time skins are built.
/// </summary>
public static class Hoodie
{
    public const string SKIN = "Jacket_Special/411_Color";

    /// <summary>The hooded person's own avatar: the hoodie is kept in this record, not in that of the plain person it stands in for.</summary>
    public const int PERSON_ID = 250_111;
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    /// <summary>The hoodie's textures: the jacket's pieces, the hood lying on the shoulders, and the hood up in two parts.</summary>
    public static readonly string[] TextureNames =
        ["Jacket_Special", "Jacket_Arm_R", "Jacket_Arm_R_2", "Jacket_Arm_L", "Jacket_Arm_L_2", "H_Hat", "H_Hat_Hoo", "H_Hat_Hoo_2"];

    /// <summary>Dresses <paramref name="personName"/> in the hoodie at its first visit; its pieces can be thrown into the room.</summary>
    public static void Build(string personName)
    {
        if (!Engine.Resources.Resources.Exists(LevelClothingUtils.GetClothingDataBasePath(SpineType.Character)))
        {
            PlaceClothes.Register();
        }

        if (Objects.Find(personName)?.GetComponent<LevelCharacter>() is not { } person)
        {
            return;
        }

        person.Init(PERSON_ID);
        RegisterTextures(person.GetComponent<RigPlayer>()?.Data);
        RegisterMainThumb();
        var outfit = person.SceneObject.AddComponent<FirstOutfit>()!;
        outfit.SkinName = SKIN;
        outfit.Colors = (WembSpriteColorType.Multiply, ContentArt.Lilac, ContentArt.Lilac);
    }

    /// <summary>The jackets' large thumbnail: a lilac hoodie with its hood.</summary>
    public static void RegisterMainThumb()
    {
        const int SIZE = 84;
        var sprite = ContentArt.Sprite("ui/ca-menu-main-hoodie", SIZE, SIZE, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, -22f), new Vector2(44f, 30f), ContentArt.Lilac.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(62f, 54f), ContentArt.Lilac, 14f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(6f, 40f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        ]);
        if (sprite is not null)
        {
            Engine.Resources.Resources.Register(MAIN_THUMB_PATH, sprite);
        }
    }

    /// <summary>
    /// Files the hoodie's textures for its run-time skin. Our skeleton draws every piece from one page, so each texture
    /// is that page under the piece's name; the name picks the piece.
    /// </summary>
    public static void RegisterTextures(RigData? data) => RegisterTextures(data, SpineType.Character, SKIN, "Templates/Jacket_Special", TextureNames);

    /// <summary>
    /// Files the textures <paramref name="names"/> of the run-time skin <paramref name="skin"/>, each the page of the
    /// skeleton's <paramref name="template"/>, multiplied by <paramref name="tint"/> when given.
    /// </summary>
    public static void RegisterTextures(RigData? data, SpineType species, string skin, string template, IEnumerable<string> names, Color? tint = null)
    {
        if (Textures(data, species, template, names, tint) is { } textures)
        {
            SUTUtils.RegisterSkinTextures(species.ToString(), SUTUtils.GetSkinNameForSUTSkin(species, skin), textures);
        }
    }

    /// <summary>The textures <see cref="RegisterTextures(RigData?, SpineType, string, string, IEnumerable{string}, Color?)"/> files; null (logged) when the template's page is missing.</summary>
    public static List<Texture2D>? Textures(RigData? data, SpineType species, string template, IEnumerable<string> names, Color? tint = null)
    {
        if (data is null || !data.TryGetSkin(template, out var found) || AvatarSpineUtils.GetSkinPages(found).FirstOrDefault() is not { } page
            || AvatarSpineUtils.GetOriginalMaterial(page).MainTexture is not Texture2D pixels)
        {
            Log.Error($"Hoodie: the {species} template {template}'s page is missing");
            return null;
        }

        var tinted = tint is { } colour ? new Texture2D(pixels.Width, pixels.Height, Tinted(pixels.Pixels, colour)) : pixels;
        return names.Select(tinted.Twin).ToList();
    }

    private static byte[] Tinted(byte[] rgba, Color tint)
    {
        var tinted = (byte[])rgba.Clone();
        for (var i = 0; i + 3 < tinted.Length; i += 4)
        {
            tinted[i] = (byte)(tinted[i] * tint.R);
            tinted[i + 1] = (byte)(tinted[i + 1] * tint.G);
            tinted[i + 2] = (byte)(tinted[i + 2] * tint.B);
        }

        return tinted;
    }
}
