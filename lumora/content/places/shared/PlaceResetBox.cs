using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// The cardboard box a location's reset fills with what the child had brought there: it stands open where the place
/// marks, the things inside, and shuts and opens again on a tap like any box.
/// </summary>
public static class PlaceResetBox
{
    public const string TEMPLATE_PATH = "Places/Shared/" + LevelUpgradeTracker.SAVED_ITEMS_BOX_TEMPLATE;
    public const string TEMPLATE_GUID = "49dac5ec-7ddd-409e-92b8-e0a5cb920f41";

    private const float WIDTH = 1.6f;
    private const float HEIGHT = 0.9f;

    public static void RegisterTemplate() => TemplateRegistry.Register(TEMPLATE_PATH, Build);

    /// <summary>Marks where the box stands after the place's reset: the box's foot at <paramref name="position"/>.</summary>
    public static void AddLocation(Vector2 position) =>
        new SceneObject("Reset Box Place").AddComponent<LevelUpgradeTrackerBoxLocation>().Transform.Position = new Vector3(position, 0f);

    /// <summary>
    /// Marks where the box stands after the place's reset, as <see cref="AddLocation"/> does, and names the templates
    /// whose things the reset throws away instead of boxing them.
    /// </summary>
    public static void AddLocationAndThrowAway(Vector2 position, params string[] prefabGuids)
    {
        var filter = new SceneObject("Reset Filter").AddComponent<LevelUpgradeTrackerGuidsFilter>();
        filter.PrefabGuids = [.. prefabGuids];
        filter.BoxPosition = new Vector3(position, 0f);
    }

    private static void Build(SceneObject root)
    {
        var closed = Sprite(open: false);
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = closed;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        root.AddComponent<PlaceItem>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var inside = new SceneObject("Reset Box Inside", root.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH - 0.2f, height = PlaceFurniture.AREA_THICKNESS };
        var insideObject = inside.AddComponent<PDSceneObject>()!;
        var box = root.AddComponent<LevelBox>()!;
        box._spriteRenderer = view;
        box._closedSprite = closed;
        box._openedSprite = Sprite(open: true);
        box._dropArea = inside.AddComponent<LevelContainerArea>()!;
        box._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = TEMPLATE_GUID;
        prefab.SceneObjects = [sceneObject, insideObject];
    }

    private static Sprite? Sprite(bool open) => PlaceFurniture.StandingSprite(open ? "shared/reset-box-open" : "shared/reset-box", 180, 130, (c, b) => open
        ?
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 75f, b - 88f), new(c.X - 88f, b - 122f), new(c.X - 14f, b - 98f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 75f, b - 88f), new(c.X + 88f, b - 122f), new(c.X + 14f, b - 98f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 45f), new Vector2(160f, 90f), ContentArt.Sand, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 45f), 16f, ContentArt.Coral)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 45f), new Vector2(160f, 90f), ContentArt.Sand, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, b - 74f), new Vector2(26f, 32f), ContentArt.Cocoa.Lighten(0.2f), 3f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 45f), 16f, ContentArt.Coral)),
        ]);
}
