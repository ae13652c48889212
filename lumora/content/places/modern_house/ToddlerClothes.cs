using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The toddler's clothes: its clothing map (the diaper it wears, a pair of shorts, a one-piece, two shirts, a firefighter suit, roller blades) with their folded
/// looks, and the shorts, the one-piece and the firefighter suit lying on the floor beyond the drum, the roller blades on the floor in front of them. Dropped on the
/// toddler a piece is worn, and what cannot be worn with it falls off as a piece of its own.
/// </summary>
public static class ToddlerClothes
{
    public const string SHORTS_SKIN = "Bottom/Bottom_1";
    public const string ONEPIECE_SKIN = "Onepiece/Onepiece_1";
    public const string DIAPER_SKIN = "Diaper/Diaper_1_Color";
    public const string SHIRT_SKIN = "Shirt/Shirt_1";
    public const string OTHER_SHIRT_SKIN = "Shirt/Shirt_2_Color";
    public const string FIREFIGHTER_SKIN = Game.Level.ContextualAnimation.LevelCAToddlerFireFighterSpineSkinHandler.SKIN_NAME;
    public const string SOCKS_SKIN = "Legs_Socks/Legs_Socks_1";
    public const string SHOES_SKIN = "Legs_Shoes/Legs_Shoes_1";
    public const string ROLLER_BLADES_SKIN = Game.Level.ContextualAnimation.LevelCAToddlerRollerBladeItemHandler.SKIN_NAME;

    /// <summary>The premade toddler that ships with the game, in a diaper and a shirt.</summary>
    public const int PREMADE_TODDLER_ID = 100_003;
    public const float ONEPIECE_X = 9.1f;
    public const float SHORTS_X = 10.8f;
    public const float FIREFIGHTER_X = 9.75f;
    public const string FIREFIGHTER_NAME = "Toddler Firefighter Suit";
    public const string FIREFIGHTER_GUID = "4d8b2e6f-1a3c-4e57-9b0d-6c2f8a4e1b93";

    /// <summary>The roller blades lie in the floor's front row, clear of the row of things along the wall.</summary>
    public const float ROLLER_BLADES_X = 9.4f;
    public const float FRONT_DEPTH = 1.2f;
    public const string ROLLER_BLADES_GUID = "e3a91c57-6b2d-4f08-9c4e-1d7b5a3f8e26";
    public const string ONEPIECE_GUID = "5a7c9e1b-3d5f-4a7c-9e1b-3d5f7a9c1e46";
    public const string SHORTS_GUID = "7c9e1b3d-5f7a-4c9e-8b3d-5f7a9c1e3b57";
    public const string TEMPLATE_PATH = "Level/Clothes/ToddlerClothing";
    public const string TEMPLATE_GUID = "2b4d6f8a-0c1e-4a3b-9d5f-7a9c1e3b5d68";
    public const string SOCKS_TEMPLATE_PATH = "Level/Clothes/ToddlerSocks";
    public const string SOCKS_TEMPLATE_GUID = "9e3c5a71-2d4b-4f86-a1c7-5b8e0d3f6a29";
    public const string SHOES_TEMPLATE_PATH = "Level/Clothes/ToddlerShoes";
    public const string SHOES_TEMPLATE_GUID = "c41f7b2e-8a6d-4e39-b5f0-3d9a7c1e2b84";
    // Bigger than life, as picture books draw them: a child tells a shirt from shorts or shoes at a glance.
    public const float WIDTH = 0.62f;
    public const float HEIGHT = 0.42f;

    // Socks and shoes handed to a toddler are put on by the toddler itself, also when they come back from a save or off its feet.
    private static readonly Dictionary<string, (string Path, string Guid)> s_ownTemplates = new()
    {
        [SOCKS_SKIN] = (SOCKS_TEMPLATE_PATH, SOCKS_TEMPLATE_GUID),
        [SHOES_SKIN] = (SHOES_TEMPLATE_PATH, SHOES_TEMPLATE_GUID),
    };

    private static readonly (string Skin, Color Cloth)[] s_pieces =
    [
        (DIAPER_SKIN, ContentArt.Cream),
        (SHORTS_SKIN, ContentArt.Lilac),
        (ONEPIECE_SKIN, ContentArt.Peach),
        (SHIRT_SKIN, ContentArt.Lemon),
        (OTHER_SHIRT_SKIN, ContentArt.Leaf),
        (FIREFIGHTER_SKIN, ContentArt.Coral),
        (SOCKS_SKIN, ContentArt.Sky),
        (SHOES_SKIN, ContentArt.Berry),
        (ROLLER_BLADES_SKIN, ContentArt.Teal),
    ];

    /// <summary>
    /// The toddler's clothing map and looks, and its pieces' one-look template: a toddler's own, so a piece saved in a
    /// level comes back a toddler's piece (its record names no species).
    /// </summary>
    public static void Register()
    {
        RegisterTemplate();
        RegisterMap(SpineType.Toddler, s_pieces, TEMPLATE_GUID);
    }

    /// <summary>The species' clothing map of <paramref name="pieces"/>, each lying about in one look of its kind and cloth.</summary>
    internal static void RegisterMap(SpineType spineType, IEnumerable<(string Skin, Color Cloth)> pieces, string templateGuid)
    {
        var map = new LevelAvatarClothingMap();
        foreach (var (skin, cloth) in pieces)
        {
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(spineType, skin, out var category, true, null))
            {
                continue;
            }

            var file = skin.Replace('/', '_');
            // The one look serves as both: a little one's pieces only lie about.
            if (Folded(spineType, file, cloth) is { } sprite)
            {
                var folder = LevelUtils.GetResourcesPathForClothingFolder(spineType, category) + file;
                Engine.Resources.Resources.Register(folder + LevelClothingItem.FOLDED_SUFFIX, sprite);
                Engine.Resources.Resources.Register(folder + LevelClothingItem.HANGED_SUFFIX, sprite);
            }

            map.items.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                isColorable = false,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.HANGED_SUFFIX,
                prefabGuid = s_ownTemplates.TryGetValue(skin, out var own) ? own.Guid : templateGuid,
            });
        }

        Engine.Resources.Resources.Register(LevelClothingUtils.GetClothingDataBasePath(spineType), map);
    }

    /// <summary>The pieces' templates, there before any level restores a saved piece.</summary>
    public static void RegisterTemplate()
    {
        RegisterTemplate(TEMPLATE_PATH, TEMPLATE_GUID, _ => { });
        RegisterTemplate(SOCKS_TEMPLATE_PATH, SOCKS_TEMPLATE_GUID, root => root.AddComponent<Game.Level.ContextualAnimation.LevelCAToddlerSocksClothingItemHandler>());
        RegisterTemplate(SHOES_TEMPLATE_PATH, SHOES_TEMPLATE_GUID, root => root.AddComponent<Game.Level.ContextualAnimation.LevelCAToddlerShoesClothingItemHandler>());
    }

    private static void RegisterTemplate(string path, string guid, Action<SceneObject> addHandler) =>
        PlaceClothes.RegisterOneLookTemplate(path, guid, new Vector2(WIDTH, HEIGHT), root =>
        {
            root.AddComponent<LevelClothingItem>()!.SetSpineType(SpineType.Toddler);
            addHandler(root);
        });

    public static void Build(float groundTop)
    {
        Register();
        Place(ONEPIECE_SKIN, ONEPIECE_GUID, new Vector2(ONEPIECE_X, groundTop));
        Place(SHORTS_SKIN, SHORTS_GUID, new Vector2(SHORTS_X, groundTop));
        if (Place(FIREFIGHTER_SKIN, FIREFIGHTER_GUID, new Vector2(FIREFIGHTER_X, groundTop)) is { } suit)
        {
            suit.Name = FIREFIGHTER_NAME;
        }

        Place(ROLLER_BLADES_SKIN, ROLLER_BLADES_GUID, new Vector2(ROLLER_BLADES_X, groundTop - FRONT_DEPTH));
    }

    /// <summary>A toddler's piece of <paramref name="skin"/>, from its own template, lying folded on the floor at <paramref name="position"/>.</summary>
    public static SceneObject? Place(string skin, string sceneGuid, Vector2 position) =>
        Place(s_ownTemplates.TryGetValue(skin, out var own) ? own.Path : TEMPLATE_PATH, "Toddler ", skin, sceneGuid, position);

    /// <summary>A piece of <paramref name="skin"/> from <paramref name="templatePath"/>, named after its kind, lying at <paramref name="position"/>.</summary>
    internal static SceneObject? Place(string templatePath, string namePrefix, string skin, string sceneGuid, Vector2 position)
    {
        if (TemplateRegistry.Find(templatePath) is not { } template || Objects.Instantiate(template) is not { } obj)
        {
            return null;
        }

        obj.Name = namePrefix + skin.Split('/')[0];
        obj.GetComponent<PDSceneObject>()!.SetSceneGuid(sceneGuid);
        // New in a room that players may have saved before: kept, not taken for something the player removed.
        obj.AddComponent<PDNewSceneItem>();
        obj.GetComponent<LevelClothingItem>()!.SetSkinName(skin);
        obj.Transform.Position = new Vector3(position, 0f);
        return obj;
    }

    // Each piece lies about as what it is: a shirt, shorts, a one-piece, a suit, two socks, two shoes; a pile of cloth
    // all alike is a thing a child never tells apart.
    private static Sprite? Folded(SpineType spineType, string name, Color cloth)
    {
        var width = (int)(WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var kind = name.Split('_')[0];
        return PlaceFurniture.StandingSprite(spineType.ToString().ToLowerInvariant() + "-clothes/" + name + LevelClothingItem.FOLDED_SUFFIX, width, height, (c, bottom) =>
        {
            Vector2 At(float dx, float up) => new(c.X + dx, bottom - up);
            return kind switch
            {
                _ when name == FIREFIGHTER_SKIN.Replace('/', '_') => FirefighterSuit(At, cloth),
                "Shirt" => Shirt(At, cloth),
                "Bottom" => Shorts(At, cloth),
                "Onepiece" => Onepiece(At, cloth),
                "Legs" when name.StartsWith("Legs_Socks", StringComparison.Ordinal) => Socks(At, cloth),
                "Legs" when name.StartsWith("Legs_Shoes", StringComparison.Ordinal) => Shoes(At, cloth),
                "Diaper" => Diaper(At, cloth),
                _ => Pile(At, width, height, cloth),
            };
        });
    }

    // A T-shirt laid flat: short sleeves, a round neck and a stripe.
    private static IEnumerable<VectorShape> Shirt(Func<float, float, Vector2> at, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Polygon([at(-8f, 41f), at(-19f, 41f), at(-31f, 30f), at(-24f, 21f), at(-16f, 27f), at(-16f, 1f), at(16f, 1f), at(16f, 27f), at(24f, 21f), at(31f, 30f), at(19f, 41f), at(8f, 41f), at(0f, 35f)], cloth, 3f)) with { Shadow = true },
        VectorShape.RoundedRectangle(at(0f, 14f), new Vector2(30f, 6f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.Ellipse(at(0f, 39f), new Vector2(14f, 6f), cloth.Darken(0.25f)) with { OutlineWidth = 0f },
    ];

    // A pair of shorts: a waistband with a bow and two wide legs.
    private static IEnumerable<VectorShape> Shorts(Func<float, float, Vector2> at, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Polygon([at(-25f, 34f), at(25f, 34f), at(31f, 1f), at(5f, 1f), at(0f, 16f), at(-5f, 1f), at(-31f, 1f)], cloth, 3f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(at(0f, 37f), new Vector2(52f, 9f), cloth.Darken(0.2f), 3f)),
        VectorShape.Circle(at(-4f, 37f), 3f, Color.White) with { OutlineWidth = 0f },
        VectorShape.Circle(at(4f, 37f), 3f, Color.White) with { OutlineWidth = 0f },
    ];

    // A one-piece: short sleeves, two leg holes and buttons down the front.
    private static IEnumerable<VectorShape> Onepiece(Func<float, float, Vector2> at, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Polygon([at(-7f, 41f), at(-17f, 41f), at(-31f, 32f), at(-24f, 23f), at(-15f, 29f), at(-15f, 14f), at(-21f, 1f), at(-5f, 1f), at(0f, 7f), at(5f, 1f), at(21f, 1f), at(15f, 14f), at(15f, 29f), at(24f, 23f), at(31f, 32f), at(17f, 41f), at(7f, 41f), at(0f, 36f)], cloth, 3f)) with { Shadow = true },
        VectorShape.Circle(at(0f, 28f), 2.5f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Circle(at(0f, 20f), 2.5f, ContentArt.Sky) with { OutlineWidth = 0f },
        VectorShape.Circle(at(0f, 12f), 2.5f, ContentArt.Sky) with { OutlineWidth = 0f },
    ];

    // A firefighter's suit: a coat with long sleeves and bright stripes.
    private static IEnumerable<VectorShape> FirefighterSuit(Func<float, float, Vector2> at, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Capsule(at(-16f, 35f), at(-24f, 7f), 6f, cloth.Darken(0.1f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(at(16f, 35f), at(24f, 7f), 6f, cloth.Darken(0.1f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(at(0f, 21f), new Vector2(34f, 40f), cloth, 5f)) with { Shadow = true },
        VectorShape.RoundedRectangle(at(0f, 10f), new Vector2(32f, 5f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at(0f, 24f), new Vector2(32f, 5f), ContentArt.Lemon, 1f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at(0f, 21f), new Vector2(3f, 38f), ContentArt.Ink, 1f) with { OutlineWidth = 0f },
        VectorShape.Polygon([at(-8f, 41f), at(8f, 41f), at(0f, 33f)], ContentArt.Ink, 1f) with { OutlineWidth = 0f },
    ];

    // Two striped socks side by side, their cuffs up.
    private static IEnumerable<VectorShape> Socks(Func<float, float, Vector2> at, Color cloth) =>
        Sock(at, -24f, cloth).Concat(Sock(at, 6f, cloth));

    private static IEnumerable<VectorShape> Sock(Func<float, float, Vector2> at, float x, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Capsule(at(x, 33f), at(x, 8f), 7f, cloth)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(at(x, 8f), at(x + 17f, 8f), 7f, cloth)),
        VectorShape.RoundedRectangle(at(x, 36f), new Vector2(14f, 5f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at(x, 24f), new Vector2(14f, 4f), Color.White, 2f) with { OutlineWidth = 0f },
        VectorShape.Circle(at(x + 18f, 8f), 4f, cloth.Darken(0.25f)) with { OutlineWidth = 0f },
    ];

    // A pair of high-top shoes, one a little behind the other, soles and laces.
    private static IEnumerable<VectorShape> Shoes(Func<float, float, Vector2> at, Color cloth) =>
        Shoe(at, -18f, cloth.Darken(0.1f)).Concat(Shoe(at, 12f, cloth));

    private static IEnumerable<VectorShape> Shoe(Func<float, float, Vector2> at, float x, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(at(x - 5f, 22f), new Vector2(16f, 36f), cloth, 6f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(at(x + 3f, 11f), new Vector2(30f, 18f), cloth, 9f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(at(x + 3f, 3f), new Vector2(32f, 6f), ContentArt.Ink, 3f)),
        VectorShape.RoundedRectangle(at(x - 2f, 24f), new Vector2(10f, 3f), Color.White, 1.5f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(at(x - 2f, 17f), new Vector2(10f, 3f), Color.White, 1.5f) with { OutlineWidth = 0f },
    ];

    // A diaper: a wide soft cup with its two tabs.
    private static IEnumerable<VectorShape> Diaper(Func<float, float, Vector2> at, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.Polygon([at(-29f, 38f), at(29f, 38f), at(18f, 8f), at(0f, 2f), at(-18f, 8f)], cloth, 8f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(at(-25f, 32f), new Vector2(10f, 8f), ContentArt.Sky, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(at(25f, 32f), new Vector2(10f, 8f), ContentArt.Sky, 2f)),
    ];

    // Any other piece: a folded pile with a fold line.
    private static IEnumerable<VectorShape> Pile(Func<float, float, Vector2> at, int width, int height, Color cloth) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(at(0f, height / 2f), new Vector2(width, height), cloth)) with { Shadow = true },
        VectorShape.RoundedRectangle(at(0f, height / 2f), new Vector2(width - 14f, 3f), cloth.Darken(0.2f), 1.5f) with { OutlineWidth = 0f },
    ];
}
