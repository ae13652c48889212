using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A costume corner past the changing booth: Rio, a fox mask that turns Rio into a fox while Rio holds it, a gift box that
/// a tap opens into a jacket, and a show stool that cheers, a fan behind it clapping, for anyone sat on it in a jacket
/// or a one-piece.
/// </summary>
public static class FashionShopCostumeCorner
{
    public const float ROOM_RIGHT_EDGE = 46.5f;
    public const float PERSON_X = 39.4f;
    public const int PERSON_ID = 250_321;

    /// <summary>Who Rio is in the fox mask: a look of its own, never a player's avatar.</summary>
    public const int FOX_ID = 250_322;
    public const string PERSON_GUID = "3f8a1c6e-9b2d-4e57-a0c4-6d1e8f3b2a95";
    public const string MASK_NAME = "Fox Mask";
    public const string MASK_GUID = "b7e2d4a9-1c5f-4a38-9e60-2f8c3a7d1b46";
    public const float MASK_X = 38.2f;
    public const string GIFT_NAME = "Gift Box";
    public const string GIFT_GUID = "5a9c3e1f-7d2b-4f86-b4a0-8e1c6d3f9b27";
    public const float GIFT_X = 40.8f;
    public const string GIFT_SKIN = "Jacket/1";
    public const string CATWALK_NAME = "Catwalk";
    public const string CATWALK_GUID = "e1c7a3f9-4b6d-4d28-8a50-3c9f1e7b5d64";
    public const float CATWALK_X = 42.8f;
    public const string FAN_NAME = "Fan";
    public const int FAN_ID = 250_323;
    public const float FAN_X = 44.6f;
    public const string FAN_CLAP = "CA/Cafe_Band/Clapping_Fast";

    /// <summary>The pieces the catwalk cheers for, as skin names with '_' for '/'.</summary>
    public static readonly string[] CatwalkSkins = ["Jacket_1", "Jacket_3", "Onepiece_Casual_19_Color"];

    private static readonly Color s_fox = ContentArt.Coral.Lighten(0.1f);

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        // Both of Rio's selves have a look of their own, so turning back gives Rio's hair and shirt back too.
        EnsureLook(PERSON_ID, ContentArt.Ink, new SkinData((int)CharacterCategoryType.Shirt_Casual, "Shirt_Casual/1", ContentArt.Sky, ContentArt.Sky));
        EnsureLook(FOX_ID, s_fox, new SkinData((int)CharacterCategoryType.Onepiece_Casual, "Onepiece_Casual/19_Color", s_fox, ContentArt.Cream));
        PlacePeople.Person("Rio", PERSON_GUID, PERSON_ID, new Vector2(PERSON_X, groundTop));

        Mask(new Vector2(MASK_X, groundTop));
        Gift(new Vector2(GIFT_X, groundTop));
        var fan = Fan(new Vector2(FAN_X, groundTop));
        Catwalk(new Vector2(CATWALK_X, groundTop), fan);
    }

    // Someone who only watches: a fixed look in a hat, no avatar to carry or dress.
    private static BackgroundCharacterSpineManager? Fan(Vector2 position)
    {
        var fan = AvatarSpineSkeletons.Create<BackgroundCharacterSpineManager>(FAN_NAME, SpineType.Character, LevelCharacterAnimations.Idle_Stand_1);
        if (fan is null)
        {
            return null;
        }

        fan.Transform.Position = new Vector3(position, 0f);
        fan.Transform.LocalScale = new Vector3(-PlacePeople.SCALE, PlacePeople.SCALE, 1f);
        fan._backgroundCharacterID = FAN_ID;
        fan._additionalSkinNames = [PlaceClothes.HAT_SKIN];
        fan._categoryTypes = [CharacterCategoryType.Hat_A];
        if (fan.GetComponent<Engine.Skeletal.RigMeshView>() is { } view)
        {
            view.SortingOrder = -2;
        }

        return fan;
    }

    // A look is written once; after that it is the person's own, changed as any person's is. The species' own look
    // with the hair in its colour and the top piece in place of the default top and bottom.
    internal static void EnsureLook(int id, Color hair, SkinData top)
    {
        if (AvatarSpineDataManager.TryLoadAvatarSpineData(id, out _))
        {
            return;
        }

        var replaced = ((CharacterCategoryType)top.CategoryType).GetParentCategory() == CharacterCategoryType.Onepiece
            ? new[] { CharacterCategoryType.Shirt, CharacterCategoryType.Bottom }
            : [((CharacterCategoryType)top.CategoryType).GetParentCategory()];
        var skins = SpineTypeUtils.GetCharacterDefaultSkinDatas()
            .Where(s => !replaced.Contains(((CharacterCategoryType)s.CategoryType).GetParentCategory()))
            .Select(s => new SkinData(s)).ToList();
        foreach (var part in skins.Where(s => s.CategoryType is (int)CharacterCategoryType.Hair_Front or (int)CharacterCategoryType.Hair_Back))
        {
            part.ColorA = hair;
            part.ColorB = hair.Lighten(0.2f);
        }

        skins.Add(top);
        AvatarSpineDataManager.SaveCharacter(id, skins, AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = false }, SpineType.Character);
    }

    private static void Mask(Vector2 position)
    {
        const int W = 70;
        const int H = 60;
        var sprite = PlaceFurniture.StandingSprite("dressing/fox-mask", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 30f, bottom - H + 2f), new Vector2(c.X - 10f, bottom - H + 22f), new Vector2(c.X - 28f, bottom - 30f)], s_fox, 2f)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 30f, bottom - H + 2f), new Vector2(c.X + 10f, bottom - H + 22f), new Vector2(c.X + 28f, bottom - 30f)], s_fox, 2f)),
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 32f, bottom - 36f), new Vector2(c.X + 32f, bottom - 36f), new Vector2(c.X, bottom - 2f)], s_fox, 8f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 12f, bottom - 16f), new Vector2(c.X + 12f, bottom - 16f), new Vector2(c.X, bottom - 3f)], ContentArt.Cream, 4f)),
            VectorShape.Circle(new Vector2(c.X - 12f, bottom - 28f), 4f, ContentArt.Ink),
            VectorShape.Circle(new Vector2(c.X + 12f, bottom - 28f), 4f, ContentArt.Ink),
            VectorShape.Circle(new Vector2(c.X, bottom - 5f), 3.5f, ContentArt.Ink),
        ]);
        var mask = Thing(MASK_NAME, MASK_GUID, position, sprite, new Vector2(W, H) / ContentArt.PIXELS_PER_UNIT);
        var toggler = mask.AddComponent<LevelIDTogglerItemHandler>()!;
        toggler._previousID = PERSON_ID;
        toggler._newCharacterID = FOX_ID;
        toggler._firstToggleAnimationName = LevelCharacterAnimations.CA_Surprised_Small;
    }

    private static void Gift(Vector2 position)
    {
        const int W = 70;
        const int H = 60;
        var sprite = PlaceFurniture.StandingSprite("dressing/gift-box", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(W - 8f, 44f), ContentArt.Lilac, 5f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(W, 14f), ContentArt.Lilac.Lighten(0.15f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 27f), new Vector2(10f, 54f), ContentArt.Lemon, 2f)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 9f, bottom - H + 5f), new Vector2(18f, 10f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 9f, bottom - H + 5f), new Vector2(18f, 10f), ContentArt.Lemon)),
        ]);
        var gift = Thing(GIFT_NAME, GIFT_GUID, position, sprite, new Vector2(W, H) / ContentArt.PIXELS_PER_UNIT);
        var opener = gift.AddComponent<LevelTransformableClothingItemHandler>()!;
        opener._clothingItemName = GIFT_SKIN;

        // Opened once for good: the jacket stays, the box does not come back.
        opener._dontRestoreOnSceneLoad = true;
    }

    private static SceneObject Thing(string name, string guid, Vector2 position, Sprite? sprite, Vector2 size)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = new Vector3(position, 0f);
        var view = thing.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = 6;
        thing.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        thing.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        thing.AddComponent<LevelItem>();
        return thing;
    }

    // A low stage with a stool: whoever is sat on it in one of the pieces gets a round of applause.
    private static void Catwalk(Vector2 position, BackgroundCharacterSpineManager? fan)
    {
        const int W = 150;
        const int H = 60;
        var sprite = PlaceFurniture.StandingSprite("dressing/catwalk", W, H, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(W, 24f), ContentArt.Berry, 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 21f), new Vector2(W - 16f, 5f), ContentArt.Lemon, 2f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(10f, 30f), ContentArt.Cocoa, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - H + 6f), new Vector2(56f, 12f), ContentArt.Lemon, 5f), ContentArt.LARGE_OUTLINE),
        ]);
        var stage = PlaceFurniture.Furniture(CATWALK_NAME, position, sprite);
        var top = PlaceFurniture.Area<LevelSitArea>("Catwalk Top", stage, CATWALK_GUID, new Vector2(0f, 0.5f), new Vector2(1.1f, 0.4f));
        var cheer = top.SceneObject.AddComponent<LevelDropAreaEventOnAvatarWithSkinDropHandler>()!;
        cheer._skinNames = CatwalkSkins;
        cheer.OnItemDropAction.AddListener(() =>
        {
            KelmCore.SoundManager.Instance?.Play(LevelCAPodiumDropAreaHandler.APPLAUSE_SOUND);
            fan?.SetAnimation(FAN_CLAP);
        });
    }
}
