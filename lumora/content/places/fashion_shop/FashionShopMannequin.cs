using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Skeletal;
using Game.Level;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// A mannequin on its stand between the peg and the café: a tap dresses it in a new outfit, a one-piece or a shirt with
/// trousers, in the shop's colours. The barbershop stands the same mannequin, in the same outfit.
/// </summary>
public static class FashionShopMannequin
{
    public const string NAME = "Mannequin";
    public const string GUID = "6c2d61be-57b8-44d9-acc7-b6a3f47f8f8e";
    public const float X = 5.5f;
    public const float SCALE = 0.5f;
    // Up to the top of its hair: the figure stands 3.3 units tall on its stand.
    public static readonly Vector2 TapSize = new(1.3f, 3.3f);

    public static readonly (CharacterCategoryType Category, string[] Names)[] Candidates =
    [
        (CharacterCategoryType.Shirt_Casual, ["1", "2_Color", "3"]),
        (CharacterCategoryType.Bottom_Casual, ["1", "2_Color", "3"]),
        (CharacterCategoryType.Onepiece_Casual, ["1", "2_Color", "3", "19_Color", "20_Color", "21_Color"]),
    ];

    private static readonly MakeupBoothColorsList s_palette = MakeupBoothColorsList.FromPairs(
    [
        (ContentArt.Coral, ContentArt.Peach), (ContentArt.Sky, ContentArt.Teal), (ContentArt.Lilac, ContentArt.Berry), (ContentArt.Lemon, ContentArt.Leaf),
    ]);

    /// <summary>The mannequin at <paramref name="x"/>; its outfit is the same in every place that stands it.</summary>
    public static LevelMannequin? Build(float groundTop, float x = X)
    {
        var root = new SceneObject(NAME);
        root.Transform.Position = new Vector3(x, groundTop, 0f);
        PlaceSetting.Place("Mannequin Stand", new Vector3(x, groundTop, 0f), 20, Stand()).Transform.SetParent(root.Transform, true);
        var figure = AvatarSpineSkeletons.Create<LevelMannequinSkinsManager>("Figure", SpineType.Character, null, root.Transform);
        if (figure is null)
        {
            return null;
        }

        figure.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        figure.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        if (figure.SceneObject.GetComponent<RigMeshView>() is { } view)
        {
            view.SortingOrder = 30;
        }

        figure.Init(LevelMannequinSkinsManager.MANNEQUIN_ID);
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TapSize.X, height = TapSize.Y, offset = new Vector2(0f, TapSize.Y / 2f) };
        root.AddComponent<PDSceneObject>().SetSceneGuid(GUID);
        var mannequin = root.AddComponent<LevelMannequin>()!;
        mannequin._skinsManager = figure;
        var randomizer = root.AddComponent<LevelSkinsRandomizer>()!;
        foreach (var (category, names) in Candidates)
        {
            randomizer._skinsByCategoryType.Add((category, new RandomSkinsList { skinNames = [.. names] }));
            randomizer._colorsByCategoryType[category.GetParentCategory()] = s_palette;
        }

        root.AddComponent<MannequinDresser>();
        root.AddComponent<LevelCrossAllLevelMannequinHandler>();
        root.AddComponent<LevelItem>();

        // One sorting key for the whole mannequin, so a press on a worn piece finds its area before the mannequin.
        root.AddComponent<Trov.Sorting.TrovSortingGroup>();
        foreach (var (name, center, size, kinds) in s_areas)
        {
            Area(root.Transform, name, center, size, kinds);
        }

        return mannequin;
    }

    // Head, body and legs, in the root's units over the figure as it stands (its scale and lift included).
    private static readonly (string Name, Vector2 Center, Vector2 Size, CharacterClothingType[] Kinds)[] s_areas =
    [
        ("Head Area", new Vector2(0f, 2.65f), new Vector2(0.9f, 1.2f), [CharacterClothingType.Hat, CharacterClothingType.Glasses, CharacterClothingType.Mask]),
        ("Body Area", new Vector2(0f, 1.55f), new Vector2(1.1f, 0.9f),
            [CharacterClothingType.OnePiece, CharacterClothingType.Jacket, CharacterClothingType.Shirt, CharacterClothingType.Neck, CharacterClothingType.Bag]),
        ("Legs Area", new Vector2(0f, 0.6f), new Vector2(0.9f, 1.0f), [CharacterClothingType.Pants, CharacterClothingType.Shoes, CharacterClothingType.Socks]),
    ];

    private static void Area(Transform root, string name, Vector2 center, Vector2 size, CharacterClothingType[] kinds)
    {
        using var build = Objects.BeginBuild();
        var area = new SceneObject(name, root);
        area.Transform.LocalPosition = new Vector3(center, 0f);
        area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        area.AddComponent<LevelMannequinArea>()._clothingTypes = kinds;
    }

    private static Engine.Rendering.Sprite? Stand() => PlaceFurniture.StandingSprite("dressing/mannequin-stand", 80, 30, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 8f), new Vector2(38f, 8f), ContentArt.Cocoa)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(8f, 20f), ContentArt.Cocoa, 3f)),
    ]);
}
