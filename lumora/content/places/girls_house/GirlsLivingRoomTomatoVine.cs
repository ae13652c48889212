using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// What the kitchen pot's seedling grows into: a leafy vine holding one green tomato on its branch. Picked off, the
/// tomato turns red and ripe, and the vine, its work done, shrinks away for good. The tomato keeps its ripeness.
/// </summary>
public static class GirlsLivingRoomTomatoVine
{
    public const string VINE_GUID = "fbce20df-20a8-4a1d-8f65-b3d52c72e05a";
    public const string VINE_PATH = "Places/GirlsHouse/TomatoVine";

    /// <summary>Where the tomato hangs, above the vine's foot.</summary>
    public const float BRANCH_HEIGHT = 0.62f;

    private const int VINE_ORDER = (int)LevelItem.SortingOrderType.Default - 1;

    public static void RegisterTemplates() => TemplateRegistry.Register(VINE_PATH, root =>
    {
        root.AddComponent<SpriteView>().Sprite = VineSprite();
        root.AddComponent<TrovSortingGroup>().SortingOrder = VINE_ORDER;
        var vineObject = root.AddComponent<PDSceneObject>();
        var branch = PlaceFurniture.Area<LevelDropArea>("Tomato Vine Branch", root, null, new Vector2(0.12f, BRANCH_HEIGHT), new Vector2(0.45f, PlaceFurniture.AREA_THICKNESS));
        var fruit = root.AddComponent<LevelPlantFruitSpawner>();
        fruit._dropArea = branch;
        fruit._fruitPrefab = new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.TOMATO_GUID };
        fruit._tweenAwayOnPickUp = true;
        branch.OnItemPickUpAction += item => (item as LevelPlantItem)?.TryIncrementPlant();
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = VINE_GUID;
        prefab.SceneObjects = [vineObject, branch.SceneObject.AddComponent<PDSceneObject>()];
    });

    /// <summary>The tomato's two looks: green on the vine, red once picked.</summary>
    /// <summary>The tomato's green and ripe pictures, drawn <paramref name="grow"/> times as big as their shapes.</summary>
    public static List<Sprite> TomatoSprites(float grow = 1f) => [.. new[] { TomatoSprite(ContentArt.Leaf, grow), TomatoSprite(ContentArt.Coral, grow) }.OfType<Sprite>()];

    private static Sprite? TomatoSprite(Color color, float grow) => GrownArt.Standing(color == ContentArt.Coral ? "kitchen/tomato" : "kitchen/tomato-green", 40, 38, grow, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 18f), 18f, color), ContentArt.LARGE_OUTLINE),
        VectorShape.Ellipse(new Vector2(c.X, bottom - 35f), new Vector2(16f, 6f), ContentArt.Leaf.Darken(0.2f)) with { OutlineWidth = 0f },
    ]);

    private static Sprite? VineSprite() => PlaceFurniture.StandingSprite("kitchen/tomato-vine", 80, 96, (c, bottom) =>
    [
        VectorShape.Capsule(new Vector2(c.X, bottom), new Vector2(c.X - 4f, bottom - 88f), 4f, ContentArt.Leaf.Darken(0.3f)) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 2f, bottom - 60f), new Vector2(c.X + 16f, bottom - 64f), 2.5f, ContentArt.Leaf.Darken(0.3f)) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 16f, bottom - 30f), new Vector2(26f, 12f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 14f, bottom - 44f), new Vector2(24f, 11f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 18f, bottom - 74f), new Vector2(24f, 11f), ContentArt.Leaf)),
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 6f, bottom - 90f), new Vector2(20f, 10f), ContentArt.Leaf)),
    ]);
}
