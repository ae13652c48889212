using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Places.Bakery;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A heart mould on the kitchen floor: pressed onto the raw dough (or the dough put on it) it cuts a heart biscuit out
/// of it. The biscuit's saved template is what the mould makes.
/// </summary>
public static class GirlsLivingRoomHeartMould
{
    public const string MOULD_SCENE_GUID = "4b1f6e2a-93d7-4c5e-8a60-2f7d1c9e3b58";
    public const string BISCUIT_GUID = "d83a5c71-6e2f-4b90-a4d8-1c5e7f3b9a26";
    public const float MOULD_X = 15f;

    private const int ITEM_ORDER = (int)LevelItem.SortingOrderType.Default;
    private const float BISCUIT_GROW = 1.15f;

    public static void RegisterTemplates() => TemplateRegistry.Register(GirlsLivingRoomKitchenThings.TemplatePath("HeartBiscuit"), root =>
    {
        // The biscuit is drawn a little bigger than its shapes, a heart a hand's width across.
        var sceneObject = Draw(root, "heart-biscuit", 60, 52, (c, bottom) => [ContentArt.Styled(VectorShape.Polygon(BakeryPastries.HeartPoints(new Vector2(c.X, bottom - 26f), 26f), ContentArt.Sand.Darken(0.05f), 3f)) with { Shadow = true }], BISCUIT_GROW);
        root.AddComponent<LevelEatableItemHandler>().CrumbsColor = ContentArt.Sand;
        root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = BISCUIT_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    /// <summary>The mould, beside the dough.</summary>
    public static void Build(float groundTop)
    {
        var root = new SceneObject("Heart Mould");
        root.Transform.Position = new Vector3(MOULD_X, groundTop, 0f);
        // A deep tin with a big heart pressed in it, so it reads as a heart mould from across the kitchen.
        var sceneObject = Draw(root, "heart-mould", 72, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(72f, 40f), ContentArt.Coral.Lighten(0.2f), 10f)) with { Shadow = true },
            VectorShape.Polygon(BakeryPastries.HeartPoints(new Vector2(c.X, bottom - 20f), 15f), ContentArt.Coral.Darken(0.2f), 1f) with { OutlineWidth = 0f },
        ]);
        sceneObject.SetSceneGuid(MOULD_SCENE_GUID);
        root.AddComponent<TrovSortingGroup>().SortingOrder = ITEM_ORDER;
        var cutter = root.AddComponent<LevelBakingMoldItemHandler>();
        cutter._coloredPastry = new PDPrefabReference { prefabGuid = BISCUIT_GUID };
        cutter._shape = LevelBakingMoldItemHandler.MoldShape.Heart;
        root.AddComponent<LevelBakeryMoldInteractionItemHandler>()._itemHandler = cutter;
    }

    // A heart of two round lobes and a point, drawn as one outline.
    private static PDSceneObject Draw(SceneObject root, string key, int width, int height, Func<Vector2, float, IEnumerable<VectorShape>> shapes, float grow = 1f)
    {
        root.AddComponent<SpriteView>().Sprite = GrownArt.Standing("kitchen/" + key, width, height, grow, shapes);
        var size = new Vector2(width, height) * grow / ContentArt.PIXELS_PER_UNIT;
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<LevelItem>();
        return sceneObject;
    }
}
