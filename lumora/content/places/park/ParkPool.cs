/*
 * Assembles the pool as a small tree of scene objects: a ring sprite at the root, the stone and
 * the water area under it, and the duck under the water. RegisterTemplates has to run before
 * Build, which looks the water line template up by its path and hands the result to the water
 * area. Offsets are local to each parent, so the stone is placed from the pool's foot and the duck
 * from the middle of the water.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Trov;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;
using Resources = Engine.Resources.Resources;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A paddling pool on the park's ground: a rubber duck floats and bobs in it, a stone in the middle takes nothing and
/// pushes what is dragged into it out of the water.
/// </summary>
public static class ParkPool
{
    public const string WATER_LINE_TEMPLATE = "Level/Water/WaterLine";
    public const string WATER_LINE_SKELETON = "Skeletons/WaterLine/WaterLine";
    public const string POOL = "Paddling Pool";
    public const string WATER = "Pool Water";
    public const string DUCK = "Rubber Duck";
    public const string STONE = "Pool Stone";
    /// <summary>
    /// Constants, so the duck and the water get the same ids on every build; the two must stay
    /// different.
    /// </summary>
    public const string DUCK_GUID = "5d7e2b91-0c4f-4a38-b6e1-9f2a3c8d7e54";
    public const string WATER_GUID = "c3a81f6e-2d59-4b07-9e4c-71b0d5f2a986";

    public const float POOL_X = -15.5f;
    public const float WATER_WIDTH = 1.8f;

    /// <summary>The water's surface above the ground.</summary>
    public const float WATER_DEPTH = 0.7f;
    public const float DUCK_OFFSET = -0.45f;

    /// <summary>How deep the duck sits below the surface.</summary>
    public const float DUCK_SUBMERGED = 0.42f;
    /// <summary>
    /// Both offsets count from the pool's middle. The 0.44 wide stone spans 0.23 to 0.67 and the
    /// 0.56 wide duck -0.73 to -0.17, so they start apart and within the water's 0.9 to either
    /// side.
    /// </summary>
    public const float STONE_OFFSET = 0.45f;

    /// <summary>The water line is drawn over the floating thing it belongs to.</summary>
    private const int WATER_LINE_ORDER = 30;
    private const int POOL_ORDER = -1;

    /// <summary>
    /// Partly transparent, at an alpha of 0.55.
    /// </summary>
    private static readonly Color s_water = new(0.49f, 0.78f, 0.95f, 0.55f);

    public static void RegisterTemplates() => TemplateRegistry.Register(WATER_LINE_TEMPLATE, root =>
    {
        var line = root.AddComponent<LevelItemWaterLine>()!;
        var skeleton = new SceneObject("Skeleton", root.Transform);
        var player = skeleton.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(WATER_LINE_SKELETON);
        skeleton.AddComponent<RigMeshView>()!.SortingOrder = WATER_LINE_ORDER;
        // The player sits on the child object, so the line is handed it directly.
        line._skeletonAnimation = player;
    });

    public static void Build(float groundTop, float poolX = POOL_X)
    {
        // Stays open until the method returns, so it also covers what Stone and Duck add and the
        // fields set after each component is added.
        using var build = Objects.BeginBuild();
        var pool = PlaceFurniture.Furniture(POOL, new Vector2(poolX, groundTop), PoolSprite());
        // Relies on Furniture having put a sorting group on the pool.
        pool.GetComponent<TrovSortingGroup>()!.SortingOrder = POOL_ORDER;
        var water = new SceneObject(WATER, pool.Transform);
        // The box is centred on its object, so raising it by half its depth, 0.35, makes it reach
        // from the ground to the surface at 0.7.
        water.Transform.LocalPosition = new Vector3(0f, WATER_DEPTH / 2f, 0f);
        water.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WATER_WIDTH, height = WATER_DEPTH };
        water.AddComponent<PDSceneObject>().SetSceneGuid(WATER_GUID);
        var area = water.AddComponent<LevelWaterArea>()!;
        area._waterColor = s_water;
        // A world height, unlike the local positions around it; it matches the bottom of the water
        // box.
        area._deepWaterYPosition = groundTop;
        area._waterLinePrefab = TemplateRegistry.Find(WATER_LINE_TEMPLATE);

        Stone(pool, new Vector2(STONE_OFFSET, 0.05f));
        // Gives 0.35 - 0.42 = -0.07 from the water's middle, or 0.28 above the ground. The duck's
        // 0.48 high box then ends at 0.76, just 0.06 above the surface.
        Duck(water, new Vector2(DUCK_OFFSET, WATER_DEPTH / 2f - DUCK_SUBMERGED));
    }

    private static void Stone(SceneObject pool, Vector2 local)
    {
        var stone = new SceneObject(STONE, pool.Transform);
        stone.Transform.LocalPosition = new Vector3(local, 0f);
        var stoneView = stone.AddComponent<SpriteView>()!;
        stoneView.SortingOrder = 1;
        stoneView.Sprite = PlaceFurniture.StandingSprite("park/pool-stone", 44, 34, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(44f, 32f), ContentArt.Slate.Lighten(0.35f))),
        ]);
        // Matches the 44 by 34 pixel sprite at 100 pixels a unit. The offset is half the height,
        // so the box stands on the stone's base; change the three together.
        stone.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f, height = 0.34f, offset = new Vector2(0f, 0.17f) };
        stone.AddComponent<LevelWaterAreaObstacle>();
    }

    private static void Duck(SceneObject water, Vector2 local)
    {
        var duck = new SceneObject(DUCK, water.Transform);
        duck.Transform.LocalPosition = new Vector3(local, 0f);
        duck.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("park/rubber-duck", 56, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(56f, 28f), ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 12f, bottom - 34f), 13f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 27f, bottom - 31f), new Vector2(12f, 7f), ContentArt.Coral)),
            VectorShape.Circle(new Vector2(c.X + 15f, bottom - 38f), 2.5f, ContentArt.Ink),
        ]);
        duck.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.56f, height = 0.48f, offset = new Vector2(0f, 0.24f) };
        duck.AddComponent<PDSceneObject>().SetSceneGuid(DUCK_GUID);
        // Uses the level items' own default order, so the duck follows if that value changes.
        duck.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        duck.AddComponent<LevelItem>();
    }

    // An inflatable ring: a coral rim round sky water, seen from the side.
    private static Sprite? PoolSprite() => PlaceFurniture.StandingSprite("park/paddling-pool", 220, 80, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(220f, 72f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(190f, 56f), ContentArt.Sky.Lighten(0.25f), 12f) with { OutlineWidth = 0f },
        VectorShape.Capsule(new Vector2(c.X - 95f, bottom - 70f), new Vector2(c.X + 95f, bottom - 70f), 6f, ContentArt.Coral.Lighten(0.25f)) with { OutlineWidth = 0f },
    ]);
}
