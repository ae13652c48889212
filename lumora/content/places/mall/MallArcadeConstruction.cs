/*
 * Sets up the bench-kit spot in the scene and, separately, registers the template of the bench
 * that the kit turns into. The two public methods never call each other: they meet through
 * BENCH_GUID, which the template carries in its PDPrefab and the kit's drop-area handler holds as
 * a prefab reference. The template therefore has to be registered by the time that reference is
 * resolved. Build makes the kit first, because the drop area hangs on its scene object and the
 * handler needs the item itself.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The construction spot past the salon: a flat-packed bench kit with a wrench beside it. A person with the wrench in
/// the left hand, let go on the kit, builds the bench there; the kit is used up. Ravi waits beside it. The kit can be carried, so a child
/// picks where the bench goes.
/// </summary>
public static class MallArcadeConstruction
{
    /// <summary>
    /// The X values are centres in world units: the wrench lies 1.5 left of the kit and the builder
    /// stands 1.6 right of it. A bench 2 wide built at the kit's starting place would span 29.6 to
    /// 31.6, short of the builder at 32.2.
    /// </summary>
    public const float KIT_X = 30.6f;
    public const float WRENCH_X = 29.1f;
    public const float KIT_HEIGHT = 0.4f;
    public const float KIT_WIDTH = MallArcadeGames.SPOT_WIDTH;
    public const float BENCH_HEIGHT = 0.62f;
    public const float BENCH_WIDTH = 2f;
    public const float BUILDER_X = 32.2f;
    public const string BUILDER = "Ravi";
    public const string BUILDER_GUID = "72c3e50a-b491-46d8-95e2-a10384c59f6c";
    public const int BUILDER_ID = 265_904;
    public const string KIT_NAME = "Bench Kit";
    public const string WRENCH_NAME = "Builder's Wrench";
    public const string BENCH_NAME = "Waiting Bench";
    public const string KIT_GUID = "b6071a4e-f8d5-4a1c-9926-e547c8091d9f";
    public const string KIT_TOP_GUID = "c7182b5f-09e6-4b2d-8a37-f658d91a2ea0";
    public const string WRENCH_GUID = "d8293c60-1af7-4c3e-9b48-0769ea2b3fb1";
    public const string BENCH_GUID = "e93a4d71-2b08-4d4f-8c59-187afb3c40c2";
    public static readonly string[] TemplateGuids = [BENCH_GUID];

    private const string FOLDER = "Level_Mall_F2_L9/Construction/";

    /// <summary>The bench the kit becomes: a seat for people that can be carried like any piece of furniture.</summary>
    public static void RegisterTemplates() => TemplateRegistry.Register(FOLDER + "WaitingBench", root =>
    {
        root.Name = BENCH_NAME;
        // The picture takes its size from the same unit constants as the touch box and the seat
        // below, so changing BENCH_WIDTH or BENCH_HEIGHT moves all three together. The cast drops
        // any fraction of a pixel.
        var width = (int)(BENCH_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(BENCH_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("arcade/waiting-bench", width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - width / 2f + 18f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + width / 2f - 18f, bottom - height / 2f), new Vector2(16f, height), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 9f), new Vector2(width, 18f), ContentArt.Sand, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        // The root sits at the bench's foot, so the box is lifted by half its height, 0.31, to
        // cover 0 to 0.62 instead of reaching below the ground.
        var sceneObject = Park.ParkScene.DressDraggable(root, (int)LevelItem.SortingOrderType.Default, sprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = BENCH_WIDTH, height = BENCH_HEIGHT, offset = new Vector2(0f, BENCH_HEIGHT / 2f) });
        // Lowering the centre by half the thickness puts the area's upper edge exactly at
        // BENCH_HEIGHT, level with the drawn plank.
        var seat = PlaceFurniture.Area<LevelDropArea>(BENCH_NAME + " Seat", root, null, new Vector2(0f, BENCH_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(BENCH_WIDTH, PlaceFurniture.AREA_THICKNESS));
        seat.SetCanConsumeCharacters(true);
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        // This must stay equal to the GUID in the kit's prefab reference, the only link between
        // kit and bench.
        prefab.PrefabGuid = BENCH_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var pixels = (int)(KIT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var kitHeight = (int)(KIT_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        // The three planks overlap by one pixel so no gap shows: they cover 0 to 16, 15 to 29 and
        // 28 to 40 pixels above the ground.
        var kit = Beings.Thing(KIT_NAME, KIT_GUID, new Vector2(KIT_X, groundTop), pixels, kitHeight, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(pixels, 16f), ContentArt.Sand.Darken(0.1f), 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 22f), new Vector2(pixels - 24f, 14f), ContentArt.Sand, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 34f), new Vector2(pixels - 40f, 12f), ContentArt.Cocoa.Lighten(0.3f), 4f)),
            VectorShape.Circle(new Vector2(c.X - pixels / 2f + 20f, bottom - 22f), 4f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + pixels / 2f - 28f, bottom - 22f), 4f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        kit.SceneObject.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // A child of the kit, so it travels along when the kit is carried; its upper edge is level
        // with the kit's top.
        var top = PlaceFurniture.Area<LevelSingleItemCharactersOnlyDropArea>(KIT_NAME + " Top", kit.SceneObject, KIT_TOP_GUID, new Vector2(0f, KIT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(KIT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        var spot = top.SceneObject.AddComponent<LevelCAFurnitureConstructionDropAreaHandler>();
        // The handler sits on the drop area, not on the kit, so it has to be told which item the
        // construction belongs to.
        spot._levelItem = kit;
        spot._prefabReference = new PDPrefabReference { prefabGuid = BENCH_GUID };
        MallArcadeGames.Wrench(WRENCH_NAME, WRENCH_GUID, new Vector2(WRENCH_X, groundTop));
        MallArcadeGames.Player(BUILDER, BUILDER_GUID, BUILDER_ID, BUILDER_X, groundTop, ContentArt.Cocoa, ContentArt.Lemon);
    }
}
