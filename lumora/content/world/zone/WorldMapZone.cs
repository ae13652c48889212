using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// The map's building zone past the treetop: a paved lot of ten by six cells behind the pavement on which a child
/// builds in build mode, with build mode's manager and its buttons on a canvas of their own.
/// </summary>
public static class WorldMapZone
{
    /// <summary>The lot's front-left corner.</summary>
    public const float ZONE_X = 54.5f;

    /// <summary>The zone's scale: its cells and pieces are drawn this much larger than their units.</summary>
    public const float SCALE = 1.5f;
    public const int COLUMNS = 10;
    public const int ROWS = 6;
    public const float FLOOR_WIDTH = COLUMNS * UGCConstants.UNIT_WIDTH;
    public const float FLOOR_DEPTH = ROWS * UGCConstants.UNIT_DEPTH;
    public const string BLOCKS_GUID = "a4f1c2d3-6e5b-4c7a-8d90-1b2c3d4e5f60";
    public const string FLAT_ITEMS_GUID = "b5a2d3e4-7f6c-4d8b-9ea1-2c3d4e5f6071";

    /// <summary>How far the zone reaches to the right, for the map's width.</summary>
    public const float RIGHT_END = ZONE_X + ((FLOOR_WIDTH + (FLOOR_DEPTH * 1.1917536f)) * SCALE) + 1.5f;

    private const int FLOOR_ORDER = 2;
    private const int CANVAS_ORDER = 10;

    public static UGCGridFloor Add(float groundTop)
    {
        ZoneCatalogue.Register();
        var zone = new SceneObject("Build Zone");
        zone.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var half = new Vector2(FLOOR_WIDTH, FLOOR_DEPTH) / 2f;
        zone.Transform.LocalPosition = new Vector3(ZONE_X + (half.X * SCALE), groundTop + (half.Y * SCALE), 0f);

        var floorObject = new SceneObject("Zone Floor", zone.Transform);
        var art = new SceneObject("Pavement", floorObject.Transform);
        var artCenter = ZoneBlockArt.Center(FLOOR_WIDTH, FLOOR_DEPTH, 0f);
        art.Transform.LocalPosition = new Vector3(artCenter, 0f);
        var pavement = art.AddComponent<SpriteView>();
        pavement.Sprite = FloorSprite();
        pavement.SortingOrder = FLOOR_ORDER;
        var grid = new SceneObject("Grid", floorObject.Transform);
        grid.Transform.LocalPosition = new Vector3(artCenter, 0f);
        var gridView = grid.AddComponent<SpriteView>();
        gridView.Sprite = ZoneUi.GridSprite("ugc/grid-zone", FLOOR_WIDTH, FLOOR_DEPTH, COLUMNS, ROWS);
        gridView.SortingOrder = FLOOR_ORDER + 1;

        using (Objects.BeginBuild())
        {
            art.AddComponent<LitSpriteRenderer>();
            floorObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = FLOOR_WIDTH, height = FLOOR_DEPTH };
            var floor = floorObject.AddComponent<UGCGridFloor>();
            floor._gridItemsParent = ItemsParent(floorObject, "Zone Blocks", BLOCKS_GUID);
            floor._flatItemsParent = ItemsParent(floorObject, "Zone Flat Items", FLAT_ITEMS_GUID);
            floor._gridFloorType = UGCGridFloorType.Commercial;
            floor._gridRenderer = grid;
            new SceneObject("Build Mode").AddComponent<UGCManager>();

            var canvas = SceneUi.CreateCanvas();
            canvas.Name = "Build Canvas";
            canvas.GetComponent<UiCanvas>()!.SortingOrder = CANVAS_ORDER;
            ZoneUi.Build(canvas);
            return floor;
        }
    }

    private static Transform ItemsParent(SceneObject floor, string name, string guid)
    {
        var parent = new SceneObject(name, floor.Transform);
        parent.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return parent.Transform;
    }

    private static Sprite? FloorSprite()
    {
        var corners = ZoneBlockArt.Corners(FLOOR_WIDTH, FLOOR_DEPTH);
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        var center = (min + max) / 2f;
        var size = (max - min) * ContentArt.PIXELS_PER_UNIT;
        return ContentArt.Sprite("ugc/zone-floor", (int)size.X, (int)size.Y, c =>
        {
            Vector2 P(Vector2 local) => c + new Vector2(local.X - center.X, center.Y - local.Y) * ContentArt.PIXELS_PER_UNIT;
            return [ContentArt.Styled(VectorShape.Polygon(corners.Select(P), ContentArt.Sand.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE)];
        });
    }
}
