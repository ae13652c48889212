using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A hat and glasses lying in the room: a person holding the hat tries it on and keeps it in the hand, or puts it on;
/// holding the glasses, it puts them on.
/// </summary>
public static class Wearables
{
    public const string HAT_SKIN = "Hat/1";
    public const string GLASSES_SKIN = "Accessories_Face_Glasses/1";
    public const string HAT_TEMPLATE_PATH = "Level/Clothes/Hat";
    public const string GLASSES_TEMPLATE_PATH = "Level/Clothes/Glasses";
    public const string HAT_PREFAB_GUID = "6d2f8a41-3c7e-4b19-9e05-8a1c4f7d2b63";
    public const string GLASSES_PREFAB_GUID = "b81e4c7a-5d2f-4a96-8c30-1f7e9a2d5c48";
    public const string HAT_GUID = "2c9e7b14-8f3a-4d61-a5e2-7b0c3f9d1a86";
    public const string GLASSES_GUID = "f4a1d8c3-6e2b-4f75-9b18-3d7a0c5e2f91";
    public const float HAT_X = -3.3f;
    public const float GLASSES_X = -0.6f;
    public const string SOCKS_SKIN = "Legs_Socks/1";
    public const string NECKLACE_SKIN = "Accessories_Body_Neck/64";
    public const string SOCKS_TEMPLATE_PATH = "Level/Clothes/Socks";
    public const string NECKLACE_TEMPLATE_PATH = "Level/Clothes/Necklace";
    public const string SOCKS_PREFAB_GUID = "5c8e2a17-9b4d-4f36-a2e0-7d1b6c3f8e52";
    public const string NECKLACE_PREFAB_GUID = "e7a3d6b1-2f9c-4e58-b4a7-0c5d8f1e3a29";
    /// <summary>The socks people wear from the start: a person who puts the room's socks on takes these off.</summary>
    public const string WORN_SOCKS_SKIN = "Legs_Socks/2";
    public const string WORN_SOCKS_TEMPLATE_PATH = "Level/Clothes/WornSocks";
    public const string WORN_SOCKS_PREFAB_GUID = "c4e9b2d7-1a6f-4c83-9d50-3b8e7f2a6c14";
    public const string SOCKS_GUID = "2b6f9e3a-7c1d-4a85-9e24-8f3b0d6c1a57";
    public const string NECKLACE_GUID = "a1d5c8e4-6b2f-4d97-8c30-5e9a2f7b1d64";

    /// <summary>The socks and the necklace lie past the tent, left of the shirt, where the floor is free.</summary>
    public const float SOCKS_X = 35.6f;
    public const float NECKLACE_X = 36.4f;
    public const string TROUSERS_SKIN = "Bottom_Casual/1";
    public const string SHIRT_SKIN = "Shirt_Casual/1";
    public const string TROUSERS_TEMPLATE_PATH = "Level/Clothes/HeldTrousers";
    public const string SHIRT_TEMPLATE_PATH = "Level/Clothes/HeldShirt";
    public const string TROUSERS_PREFAB_GUID = "4a7c2e91-6b3d-4f58-a1e0-9d2b7c5f3e16";
    public const string SHIRT_PREFAB_GUID = "e2b5d8f1-3c6a-4e97-b0d4-7a1f9c2e6b35";
    public const string TROUSERS_GUID = "9c1e4b7a-2d5f-4a83-96b2-5e8d1f3a7c40";
    public const string SHIRT_GUID = "d6f3a9c2-8e1b-4c75-a4d9-2b7e5c1f8a63";
    /// <summary>The trousers lie under the bag's hook, the shirt past the tent, where the floor is free.</summary>
    public const float TROUSERS_X = 18.4f;
    public const float SHIRT_X = 37.2f;

    /// <summary>The two pieces: skin, template, its guid, handler, and how it is drawn.</summary>
    private static readonly (string Skin, string Path, string PrefabGuid, Type Handler, Func<string, Sprite?> Look)[] s_pieces =
    [
        (HAT_SKIN, HAT_TEMPLATE_PATH, HAT_PREFAB_GUID, typeof(LevelCAHatClothingItemHandler), HatSprite),
        (GLASSES_SKIN, GLASSES_TEMPLATE_PATH, GLASSES_PREFAB_GUID, typeof(LevelCAGlassesClothingItemHandler), GlassesSprite),
        (SOCKS_SKIN, SOCKS_TEMPLATE_PATH, SOCKS_PREFAB_GUID, typeof(LevelCASocksClothingItemHandler), SocksSprite),
        (WORN_SOCKS_SKIN, WORN_SOCKS_TEMPLATE_PATH, WORN_SOCKS_PREFAB_GUID, typeof(LevelCASocksClothingItemHandler), SocksSprite),
        (NECKLACE_SKIN, NECKLACE_TEMPLATE_PATH, NECKLACE_PREFAB_GUID, typeof(LevelCANecklaceClothingItemHandler), NecklaceSprite),
    ];

    /// <summary>
    /// Trousers and a shirt to hold up: they look as the dressing room's pieces do and keep the map's own template
    /// when taken off, so only these two lying in the room bring their handlers.
    /// </summary>
    private static readonly (string Skin, string Path, string PrefabGuid, Type Handler)[] s_heldPieces =
    [
        (TROUSERS_SKIN, TROUSERS_TEMPLATE_PATH, TROUSERS_PREFAB_GUID, typeof(LevelCABottomClothingItemHandler)),
        (SHIRT_SKIN, SHIRT_TEMPLATE_PATH, SHIRT_PREFAB_GUID, typeof(LevelCAShirtClothingItemHandler)),
    ];

    /// <summary>Registers both pieces' looks and templates; gives the rows the person's clothing map lists for them.</summary>
    public static IEnumerable<LevelAvatarClothingMap.Item> RegisterLooks()
    {
        foreach (var (_, path, prefabGuid, handler) in s_heldPieces)
        {
            RegisterTemplate(path, prefabGuid, handler);
        }

        var rows = new List<LevelAvatarClothingMap.Item>();
        foreach (var (skin, path, prefabGuid, handler, look) in s_pieces)
        {
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null))
            {
                continue;
            }

            var file = skin.Replace('/', '_');
            var folder = LevelUtils.GetResourcesPathForClothingFolder(SpineType.Character, category);
            foreach (var suffix in new[] { LevelClothingItem.FOLDED_SUFFIX, LevelClothingItem.HANGED_SUFFIX })
            {
                if (look(file + suffix) is { } sprite)
                {
                    // The skin is read back from the sprite's name.
                    sprite.Name = file + suffix;
                    Engine.Resources.Resources.Register(folder + file + suffix, sprite);
                }
            }

            RegisterTemplate(path, prefabGuid, handler, root =>
            {
                // Small pieces look the same hung, carried or held: the hung look sits where the folded one does.
                if (root.GetComponent<LevelTwoStateHangHandler>() is { Hanged: { } hanged, Folded: { } folded } hang)
                {
                    hanged.Transform.LocalPosition = Vector3.Zero;
                    hanged.cShapeModel = folded.cShapeModel;
                    hang.HangPoint = new Vector2(0f, PlaceClothes.FOLDED_HEIGHT);
                    // Small pieces are held folded: a hat tried on comes back folded into the hand.
                    hang.StateInCharacterHand = LevelTwoStateHangHandler.StateType.Folded;
                }
            });
            rows.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.HANGED_SUFFIX,
                prefabGuid = prefabGuid,
            });
        }

        return rows;
    }

    public static void BuildRoom(float groundTop)
    {
        Place(HAT_TEMPLATE_PATH, HAT_SKIN, HAT_GUID, new Vector2(HAT_X, groundTop));
        Place(GLASSES_TEMPLATE_PATH, GLASSES_SKIN, GLASSES_GUID, new Vector2(GLASSES_X, groundTop));
        Place(SOCKS_TEMPLATE_PATH, SOCKS_SKIN, SOCKS_GUID, new Vector2(SOCKS_X, groundTop));
        Place(NECKLACE_TEMPLATE_PATH, NECKLACE_SKIN, NECKLACE_GUID, new Vector2(NECKLACE_X, groundTop));
        Place(TROUSERS_TEMPLATE_PATH, TROUSERS_SKIN, TROUSERS_GUID, new Vector2(TROUSERS_X, groundTop));
        Place(SHIRT_TEMPLATE_PATH, SHIRT_SKIN, SHIRT_GUID, new Vector2(SHIRT_X, groundTop));
    }

    private static void RegisterTemplate(string path, string prefabGuid, Type handler, Action<SceneObject>? shape = null) =>
        TemplateRegistry.Register(path, root =>
        {
            PlaceClothes.Dress(root);
            shape?.Invoke(root);
            root.AddComponent(handler);
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = prefabGuid;
            prefab.SceneObjects = [root.GetComponent<PDSceneObject>()];
        });

    private static void Place(string path, string skin, string sceneGuid, Vector2 position)
    {
        if (TemplateRegistry.Find(path) is not { } template || Objects.Instantiate(template) is not { } obj)
        {
            return;
        }

        obj.Name = skin.Replace('/', ' ');
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        // New in a room that players may have saved before: kept, not taken for something the player removed.
        obj.AddComponent<PDNewSceneItem>();
        var item = obj.GetComponent<LevelHangableClothingItem>()!;
        item.SetSkinName(skin);
        item.InitIfNeeded();
        obj.Transform.Position = new Vector3(position, 0f);
    }

    private static Sprite? HatSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 100, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(100f, 16f), ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(60f, 40f), ContentArt.Coral, 12f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(60f, 8f), ContentArt.Lemon, 3f) with { OutlineWidth = 0f },
    ]);

    private static Sprite? GlassesSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 92, 42, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 24f, bottom - 20f), 19f, ContentArt.Sky.Lighten(0.3f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 24f, bottom - 20f), 19f, ContentArt.Sky.Lighten(0.3f))),
        VectorShape.Circle(new Vector2(c.X - 30f, bottom - 27f), 5f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 18f, bottom - 27f), 5f, Color.White) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(14f, 5f), ContentArt.Ink, 2f) with { OutlineWidth = 0f },
    ]);

    private static Sprite? SocksSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 90, 40, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 18f, bottom - 20f), new Vector2(22f, 36f), ContentArt.Lilac, 8f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 8f), new Vector2(34f, 14f), ContentArt.Lilac, 7f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 16f, bottom - 20f), new Vector2(22f, 36f), ContentArt.Lilac.Lighten(0.2f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 26f, bottom - 8f), new Vector2(34f, 14f), ContentArt.Lilac.Lighten(0.2f), 7f)),
    ]);

    /// <summary>A string of beads laid in a loop, with a pendant at its bottom.</summary>
    private static Sprite? NecklaceSprite(string key) => PlaceFurniture.StandingSprite("clothes/" + key, 80, 50, (c, bottom) =>
    [
        .. Enumerable.Range(0, 14).Select(i =>
        {
            var angle = MathF.Tau * i / 14f;
            return ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 32f * MathF.Cos(angle), bottom - 28f + 15f * MathF.Sin(angle)), 5.5f, ContentArt.Lemon));
        }),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 11f), 10f, ContentArt.Berry)) with { Shadow = true },
    ]);
}
