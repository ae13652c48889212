using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The daycare's clothes and toys: the baby's bib, glasses and second hat, and the toddler's socks, shoes, dancing hat
/// and pilot hat, folded on the floor; a little one given a piece wears it, and the toddler's walker waits past them.
/// </summary>
public static class DaycareWardrobe
{
    public const string BABY_TEMPLATE_PATH = "Daycare/Clothes/BabyClothing";
    public const string BABY_TEMPLATE_GUID = "2f5477f9-add0-446f-ba56-7122290b1521";
    public const string BIB_SKIN = "Bib/Bib_1";
    public const string GLASSES_SKIN = "Glasses/Glasses_1";
    public const string OTHER_HAT_SKIN = "Hat/Hat_3";
    public const float BABY_CLOTHES_X = -0.6f;
    public const float TODDLER_CLOTHES_X = 4f;
    public const float WALKER_X = 8f;
    public const float PIECE_SPACING = 0.7f;
    public const string WALKER_GUID = "53cfb17a-b703-41c3-bccf-1f1624866fc3";

    private static readonly (string Skin, Color Cloth)[] s_babyPieces =
    [
        (DaycareNursery.BABY_HAT_SKIN, ContentArt.Lemon),
        (OTHER_HAT_SKIN, ContentArt.Leaf),
        (BIB_SKIN, ContentArt.Cream),
        (GLASSES_SKIN, ContentArt.Berry),
        (LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME, ContentArt.Lilac),
        (LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME, ContentArt.Slate),
    ];

    private static readonly (string Skin, string Guid)[] s_babyLaid =
    [
        (BIB_SKIN, "676372da-9757-4a50-852a-5d64d8f3c5e1"),
        (GLASSES_SKIN, "ad3489fc-e605-430f-a3de-b33aa0a3b0a3"),
        (OTHER_HAT_SKIN, "545059f8-00d6-4b12-8620-3abe73c2ea20"),
    ];

    // Little ones' hats are the babies' clothes, toddlers wear them too; these two bring the toddler's dancing and flying.
    private static readonly (string Skin, string Guid)[] s_toddlerHats =
    [
        (LevelCAToddlerDancingClothingSpineSkinHandler.SKIN_NAME, "f280b9d1-cfd9-4fb7-a9c8-9a9a2ac8a426"),
        (LevelCAToddlerPilotHatClothingSpineSkinHandler.SKIN_NAME, "d70bd6e1-0303-4b65-8671-946f3e41dad8"),
    ];

    private static readonly (string Skin, string Guid)[] s_toddlerLaid =
    [
        (ToddlerClothes.SOCKS_SKIN, "ec308cb5-98c8-4469-b4b3-1356bbdbf62e"),
        (ToddlerClothes.SHOES_SKIN, "fbc8bc7a-626a-4f9b-b6c1-d06ed7c2c9da"),
    ];

    /// <summary>The pieces' templates, there before the level restores a saved piece.</summary>
    public static void Register()
    {
        ToddlerClothes.RegisterTemplate();
        PlaceClothes.RegisterOneLookTemplate(BABY_TEMPLATE_PATH, BABY_TEMPLATE_GUID, new Vector2(DaycareClothesLooks.WIDTH, DaycareClothesLooks.HEIGHT),
            root => root.AddComponent<LevelClothingItem>()!.SetSpineType(SpineType.Baby));
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        ToddlerClothes.Register();
        RegisterBabyMap();
        for (var i = 0; i < s_babyLaid.Length; i++)
        {
            LayBabyPiece(s_babyLaid[i].Skin, s_babyLaid[i].Guid, new Vector2(BABY_CLOTHES_X + i * PIECE_SPACING, groundTop));
        }

        for (var i = 0; i < s_toddlerLaid.Length; i++)
        {
            ToddlerClothes.Place(s_toddlerLaid[i].Skin, s_toddlerLaid[i].Guid, new Vector2(TODDLER_CLOTHES_X + i * PIECE_SPACING, groundTop));
        }

        for (var i = 0; i < s_toddlerHats.Length; i++)
        {
            ToddlerClothes.Place(BABY_TEMPLATE_PATH, "Toddler ", s_toddlerHats[i].Skin, s_toddlerHats[i].Guid,
                new Vector2(TODDLER_CLOTHES_X + (s_toddlerLaid.Length + i) * PIECE_SPACING, groundTop));
        }

        RoomLittleOnes.Walker(WALKER_GUID, new Vector2(WALKER_X, groundTop));
    }

    /// <summary>The babies' clothing map: without it a piece taken off a baby has no template to lie about as, and is lost.</summary>
    public static void RegisterBabyMap()
    {
        ToddlerClothes.RegisterMap(SpineType.Baby, s_babyPieces, BABY_TEMPLATE_GUID);
        DaycareClothesLooks.Register(SpineType.Baby, s_babyPieces);
    }

    /// <summary>A baby's piece of <paramref name="skin"/> lying folded at <paramref name="position"/>.</summary>
    public static SceneObject? LayBabyPiece(string skin, string sceneGuid, Vector2 position) =>
        ToddlerClothes.Place(BABY_TEMPLATE_PATH, "Baby ", skin, sceneGuid, position);
}
