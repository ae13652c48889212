/*
 * Builds the take-away counter and registers the templates for the two packages it hands out.
 * Build wires a drop area and a spawner into the packaging handler and names the cup and bag only
 * by prefab id. RegisterTemplates supplies functions that dress an empty root as a cup or bag and
 * stamp it with the same id in Finish. Those shared ids are the link between both halves, so a
 * package needs its id in both places.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The take-away counter past the bakery's machines: a drink put on it comes back in a take-away cup of its colour,
/// food goes into a paper bag, and a saucer gives up its cup.
/// </summary>
public static class BakeryPackagingCounter
{
    public const string FOLDER = "Level_Bakery_L20/Takeaway/";
    public const string CUP_GUID = "55583b1a-6aa4-42d4-a81b-fdcdad918c29";

    /// <summary>
    /// Scales the cup's picture, touch shape and drink band together. A measure left without this
    /// factor would drift away from the rest.
    /// </summary>
    private const float CUP_GROW = 1.12f;
    /// <summary>
    /// Like CUP_GUID this is a prefab id, whereas COUNTER_GUID is the scene id of the counter's
    /// drop area.
    /// </summary>
    public const string BAG_GUID = "152ff0c4-4b3f-4052-a97e-3b04e3036743";
    public const string COUNTER_GUID = "bcff7af4-e0d6-46b9-b5a7-3c4d3120b635";
    public const float COUNTER_HEIGHT = 0.9f;

    public static void RegisterTemplates()
    {
        // Nothing is built at this point; the function runs when the template is used. Its
        // arguments are evaluated first, so the cup is fully dressed before Finish adds the prefab
        // data.
        TemplateRegistry.Register(FOLDER + "Takeaway_Cup", root => Finish(root, TakeawayCup(root), CUP_GUID));
        TemplateRegistry.Register(FOLDER + "Takeaway_Bag", root => Finish(root, TakeawayBag(root), BAG_GUID));
    }

    /// <summary>
    /// Places the counter with its foot at the given point and returns the packaging handler,
    /// already wired, for the caller to use.
    /// </summary>
    public static LevelBakeryPackagingAreaHandler Build(float x, float groundTop)
    {
        using var build = Objects.BeginBuild();
        var counter = PlaceFurniture.Furniture("Takeaway Counter", new Vector2(x, groundTop), PlaceFurniture.StandingSprite("bakery/takeaway-counter", 220, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(210f, 90f), ContentArt.Leaf.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(220f, 12f), ContentArt.Cream, 4f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 45f), new Vector2(30f, 40f), Color.White, 6f) with { OutlineWidth = 2f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 48f), new Vector2(44f, 34f), ContentArt.Sand, 4f) with { OutlineWidth = 2f },
        ]));
        // A low order draws the counter behind groups with higher ones, such as things standing on
        // it.
        counter.GetComponent<TrovSortingGroup>()!.SortingOrder = -12;
        // Half the thickness is taken off so that an area centred on this offset has its upper
        // edge at 0.9 + 0.05 = 0.95, whatever AREA_THICKNESS is. That height falls within the
        // cream board, drawn from 86 to 98 pixels.
        var area = PlaceFurniture.Area<LevelDropArea>("Takeaway Counter Top", counter, COUNTER_GUID, new Vector2(0f, COUNTER_HEIGHT + 0.05f - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2f, PlaceFurniture.AREA_THICKNESS));
        var packer = counter.AddComponent<LevelBakeryPackagingAreaHandler>()!;
        packer._dropArea = area;
        packer._spawner = counter.AddComponent<LevelSpawner>();
        // Drinks and food have separate lists, each with a single package. The ids must match
        // those that Finish writes.
        packer._drinkPackages = [new PDPrefabReference { prefabGuid = CUP_GUID }];
        packer._foodPackages = [new PDPrefabReference { prefabGuid = BAG_GUID }];
        // This id belongs to the counter itself and differs from the one on its drop area.
        counter.AddComponent<PDSceneObject>().SetSceneGuid("f6b3772b-3738-4d23-8305-8f651f850562");
        return packer;
    }

    private static PDSceneObject TakeawayCup(SceneObject root)
    {
        // Drawn a little bigger than its shapes, a cup a hand's width tall; its band of drink grows with it.
        var model = ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, GrownArt.Standing("bakery/takeaway-cup", 40, 56, CUP_GROW, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 17f, bottom - 48f), new Vector2(c.X + 17f, bottom - 48f), new Vector2(c.X + 13f, bottom), new Vector2(c.X - 13f, bottom)], Color.White, 3f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(40f, 8f), ContentArt.Cocoa, 3f)),
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f * CUP_GROW, height = 0.56f * CUP_GROW, offset = new Vector2(0f, 0.28f * CUP_GROW) });
        var liquid = new SceneObject("Takeaway Drink Band", root.Transform);
        liquid.Transform.LocalPosition = new Vector3(0f, 0.18f * CUP_GROW, 0f);
        var view = liquid.AddComponent<SpriteView>()!;
        // The band is drawn white so that a tint on its view shows as its own colour.
        view.Sprite = GrownArt.Standing("bakery/takeaway-band", 30, 12, CUP_GROW, (c, bottom) => [VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(30f, 12f), Color.White, 2f) with { OutlineWidth = 0f }]);
        view.SortingOrder = 1;
        var fillable = root.AddComponent<LevelFillableItemHandler>()!;
        // The handler is given the whole band object, not just its view, and the cup starts empty.
        fillable._liquid = liquid;
        fillable._startFull = false;
        root.AddComponent<LevelDrinkableItemHandler>();
        return model;
    }

    private static PDSceneObject TakeawayBag(SceneObject root)
    {
        var model = ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, PlaceFurniture.StandingSprite("bakery/takeaway-bag", 70, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(66f, 60f), ContentArt.Sand, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(66f, 8f), ContentArt.Sand.Darken(0.15f), 2f) with { OutlineWidth = 2f },
            VectorShape.Circle(new Vector2(c.X, bottom - 30f), 10f, ContentArt.Coral) with { OutlineWidth = 2f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.7f, offset = new Vector2(0f, 0.35f) });
        root.AddComponent<LevelTagHandler>().Tags = [LevelTagType.BakeryTakeaway];
        // No fixed id is passed, because the template can run for several bags and they would all
        // share it.
        PlaceFurniture.Area<LevelContainerArea>("Takeaway Bag Inside", root, null, new Vector2(0f, 0.1f), new Vector2(0.6f, PlaceFurniture.AREA_THICKNESS));
        return model;
    }

    /// <summary>
    /// Turns a dressed root into a prefab. The scene object must come from dressing that same root,
    /// and it is the only one listed, so child parts such as the drink band have no entry of their
    /// own.
    /// </summary>
    private static void Finish(SceneObject root, PDSceneObject sceneObject, string guid)
    {
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    }
}
