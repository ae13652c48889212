using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Content.World.Zone;

/// <summary>
/// The map's building zone past the treetop: a paved lot of ten by six cells behind the pavement on which a child
/// builds in build mode, and beside it a small lot that starts with a ready-made ice-cream shop and the sweets pack's lot with its shop; with build mode's
/// manager and its buttons on a canvas of their own.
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
    public const string FLOOR_NAME = "Zone Floor";

    /// <summary>The small lot beside the zone, which starts with a ready-made shop.</summary>
    public const string PRESET_LOT_NAME = "Preset Lot";
    public const string PRESET_LOT_GUID = "c6b3e4f5-8a7d-4e9c-8fb2-3d4e5f607182";
    public const string PRESET_BLOCKS_GUID = "d7c4f5a6-9b8e-4fad-90c3-4e5f60718293";
    public const string PRESET_FLAT_ITEMS_GUID = "e8d5a6b7-ac9f-40be-a1d4-5f60718293a4";
    public const int PRESET_COLUMNS = 3;
    public const int PRESET_ROWS = 2;
    public const float PRESET_LOT_X = ZONE_X + (((COLUMNS * UGCConstants.UNIT_WIDTH) + (ROWS * UGCConstants.UNIT_DEPTH * SLANT)) * SCALE) + 0.6f;

    /// <summary>The lot of the sweets pack, past the shop's lot, which starts with the pack's sweets shop.</summary>
    public const string PACK_LOT_NAME = "Pack Lot";
    public const string PACK_LOT_GUID = "f3bd2c92-6bef-47ab-8885-73faed19860d";
    public const string PACK_BLOCKS_GUID = "e23c0ac7-d4de-4951-a1f0-8cebeed15c97";
    public const string PACK_FLAT_ITEMS_GUID = "508d8c85-86fb-4e8f-85cf-b851429a6f7a";
    public const StorePackType PACK = StorePackType.MallSweetsP3;
    public const float PACK_LOT_X = PRESET_LOT_X + LOT_SPAN + 0.6f;

    /// <summary>How far the zone reaches to the right, for the map's width.</summary>
    public const float RIGHT_END = PACK_LOT_X + LOT_SPAN + 1.5f;

    // How wide a small lot of PRESET_COLUMNS by PRESET_ROWS cells is drawn on the map.
    private const float LOT_SPAN = ((PRESET_COLUMNS * UGCConstants.UNIT_WIDTH) + (PRESET_ROWS * UGCConstants.UNIT_DEPTH * SLANT)) * SCALE;

    // How far a lot's depth reaches sideways on the map, per unit of depth, in the zone's slanted view.
    private const float SLANT = 1.1917536f;
    // Below the floor's own order (0): what lies on the floor draws at 1, over its paving and its grid.
    private const int FLOOR_ORDER = -2;
    private const int CANVAS_ORDER = 10;

    public static UGCGridFloor Add(float groundTop)
    {
        ZoneCatalogue.Register();
        var floor = Floor(FLOOR_NAME, ZONE_X, groundTop, COLUMNS, ROWS, BLOCKS_GUID, FLAT_ITEMS_GUID);
        var lot = Floor(PRESET_LOT_NAME, PRESET_LOT_X, groundTop, PRESET_COLUMNS, PRESET_ROWS, PRESET_BLOCKS_GUID, PRESET_FLAT_ITEMS_GUID);
        var packLot = Floor(PACK_LOT_NAME, PACK_LOT_X, groundTop, PRESET_COLUMNS, PRESET_ROWS, PACK_BLOCKS_GUID, PACK_FLAT_ITEMS_GUID);
        using (Objects.BeginBuild())
        {
            lot.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid(PRESET_LOT_GUID);
            var preset = lot.SceneObject.AddComponent<UGCNewPresetGridFloorHandler>();
            preset._presetPDPrefabReference = new PDPrefabReference { prefabGuid = ZoneCatalogue.ICE_CREAM_PRESET_GUID };

            // The shop is there from the first map on; the map still opens by the houses, where a child starts.
            preset.FocusesOnPreset = false;

            // The pack's lot names its pack and world, and places the pack's shop once without moving the camera.
            var pack = packLot.Transform.Parent!.SceneObject.AddComponent<UGCStorePackHandler>();
            (pack._storePackType, pack._levelWorldType) = (PACK, LevelWorldType.World);
            packLot.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid(PACK_LOT_GUID);
            var packPreset = packLot.SceneObject.AddComponent<UGCStorePackGridFloorHandler>();
            (packPreset._storePackType, packPreset._presetPDPrefabReference) = (PACK, new PDPrefabReference { prefabGuid = ZoneCatalogue.SWEETS_PRESET_GUID });
            new SceneObject("Build Mode").AddComponent<UGCManager>();

            var canvas = SceneUi.CreateCanvas();
            canvas.Name = "Build Canvas";
            canvas.GetComponent<UiCanvas>()!.SortingOrder = CANVAS_ORDER;
            ZoneUi.Build(canvas);
            return floor;
        }
    }

    /// <summary>A paved lot of <paramref name="columns"/> by <paramref name="rows"/> cells with its front-left corner at <paramref name="x"/>.</summary>
    private static UGCGridFloor Floor(string name, float x, float groundTop, int columns, int rows, string blocksGuid, string flatItemsGuid)
    {
        var (width, depth) = (columns * UGCConstants.UNIT_WIDTH, rows * UGCConstants.UNIT_DEPTH);
        var zone = new SceneObject(name == FLOOR_NAME ? "Build Zone" : name + " Zone");
        zone.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        zone.Transform.LocalPosition = new Vector3(x + (width / 2f * SCALE), groundTop + (depth / 2f * SCALE), 0f);

        var floorObject = new SceneObject(name, zone.Transform);
        var art = new SceneObject("Pavement", floorObject.Transform);
        var artCenter = ZoneBlockArt.Center(width, depth, 0f);
        art.Transform.LocalPosition = new Vector3(artCenter, 0f);
        var pavement = art.AddComponent<SpriteView>();
        pavement.Sprite = FloorSprite($"ugc/zone-floor-{columns}x{rows}", width, depth);
        pavement.SortingOrder = FLOOR_ORDER;
        var grid = new SceneObject("Grid", floorObject.Transform);
        grid.Transform.LocalPosition = new Vector3(artCenter, 0f);
        var gridView = grid.AddComponent<SpriteView>();
        gridView.Sprite = ZoneUi.GridSprite($"ugc/grid-zone-{columns}x{rows}", width, depth, columns, rows);
        gridView.SortingOrder = FLOOR_ORDER + 1;

        using (Objects.BeginBuild())
        {
            art.AddComponent<LitSpriteRenderer>();
            floorObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = depth };
            var floor = floorObject.AddComponent<UGCGridFloor>();
            var prefix = name == FLOOR_NAME ? "Zone" : name;
            floor._gridItemsParent = ItemsParent(floorObject, prefix + " Blocks", blocksGuid);
            floor._flatItemsParent = ItemsParent(floorObject, prefix + " Flat Items", flatItemsGuid);
            floor._gridFloorType = UGCGridFloorType.Commercial;
            floor._gridRenderer = grid;
            return floor;
        }
    }

    private static Transform ItemsParent(SceneObject floor, string name, string guid)
    {
        var parent = new SceneObject(name, floor.Transform);
        parent.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return parent.Transform;
    }

    private static Sprite? FloorSprite(string key, float width, float depth)
    {
        var corners = ZoneBlockArt.Corners(width, depth);
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        var center = (min + max) / 2f;
        var size = (max - min) * ContentArt.PIXELS_PER_UNIT;
        return ContentArt.Sprite(key, (int)size.X, (int)size.Y, c =>
        {
            Vector2 P(Vector2 local) => c + new Vector2(local.X - center.X, center.Y - local.Y) * ContentArt.PIXELS_PER_UNIT;
            return [ContentArt.Styled(VectorShape.Polygon(corners.Select(P), ContentArt.Sand.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE)];
        });
    }
}
