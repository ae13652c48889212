/*
 * Prepares the split-screen storage beside a furnished room. Register stores a builder for the
 * split scene and a template for each warehouse, so nothing is built until one of them is asked
 * for. Build then makes the camera, canvas, buttons, handle and manager, while Warehouse fills one
 * storeroom around the root it is given. AddView works on the room's own side and needs its camera
 * to exist already. The tables s_warehouses and s_pieces are read with the same index, so their
 * rows must stay in the same order.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Lumora.Content.Startup;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The warehouses a furnished room opens beside it: the scene that holds the warehouse side (its camera, its canvas
/// with one box button per warehouse and the handle on the split line) and the three warehouses, each a long storeroom
/// with some furniture of its own, far to the right of every room's world.
/// </summary>
public static class MakerWarehouses
{
    public const float WAREHOUSE_X = 400f;
    /// <summary>
    /// Half the storeroom's width in world units, so the scroll area, wall, floor and bands are 20
    /// wide. Their pictures are 4 units wide and are stretched by 2 * 10 / 4 = 5.
    /// </summary>
    public const float HALF_WIDTH = 10f;
    public const float GROUND_TOP = ModernHouseUpperFloorScene.GROUND_TOP;
    public const float BUTTON_SIZE = 96f;

    /// <summary>World units of plain wall over the warehouse's wall and of plain ground under its floor.</summary>
    public const float BAND_DEPTH = 12f;
    /// <summary>
    /// The split camera has depth 1 and the camera for carried things 2, so a thing on its way
    /// across is drawn over the warehouse. Keep the two values in this order.
    /// </summary>
    public const float SPLIT_CAMERA_DEPTH = 1f;
    public const float ABOVE_SPLIT_CAMERA_DEPTH = 2f;

    /// <summary>The warehouse button's centre from the canvas's top-left corner, under the phone's, clear of the floor.</summary>
    public static readonly Vector2 ViewButtonPosition = new(94f, -400f);

    /// <summary>
    /// A row's place is the warehouse's index: it picks the template, the button's slot and colour,
    /// and the row of s_pieces. A warehouse added here without a row there throws when its template
    /// is built.
    /// </summary>
    private static readonly (WarehouseType Type, Color Color)[] s_warehouses =
    [
        (WarehouseType.Warehouse_F1_WH1, ContentArt.Teal),
        (WarehouseType.Warehouse_F2_WH2, ContentArt.Berry),
        (WarehouseType.Warehouse_F3_WH3, ContentArt.Leaf),
    ];

    // Two pieces in each warehouse, by catalogue name, with the guids they keep at every visit.
    private static readonly string[][] s_pieces =
    [
        ["MakerArmchair:6f1d3c2a-8b4e-4a71-9c05-2e7d1b3a9f41", "MakerPottedPlant:7a2e4d3b-9c5f-4b82-8d16-3f8e2c4b0a52"],
        ["MakerWardrobe:8b3f5e4c-0d6a-4c93-9e27-4a9f3d5c1b63", "MakerStool:9c4a6f5d-1e7b-4da4-8f38-5b0a4e6d2c74"],
        ["MakerToyBox:ad5b7a6e-2f8c-4eb5-9a49-6c1b5f7e3d85", "MakerTallPlant:be6c8b7f-3a9d-4fc6-8b5a-7d2c6a8f4e96"],
    ];

    public static void Register(SceneManager scenes)
    {
        scenes.Register(LevelMakerSplitLevelManager.SCENE_NAME, Build);
        for (var i = 0; i < s_warehouses.Length; i++)
        {
            // The copy matters: a for loop has one variable for all its turns, so a lambda holding
            // i would see 3 after the loop and read past the end of both tables.
            var index = i;
            TemplateRegistry.Register(LevelMakerSplitLevelManager.CONTENT_FOLDER + s_warehouses[i].Type, root => Warehouse(root, index));
        }
    }

    /// <summary>The room's side: the view on its camera, the camera that shows what is carried across, and the warehouse button.</summary>
    public static LevelMakerSplitLevelView AddView(SceneObject canvas)
    {
        // A LevelCamera must already be in the scene: the null warning is silenced here, and the
        // next line throws without one.
        var mainCamera = Objects.FindFirst<LevelCamera>()!;
        var above = new SceneObject("Above Split Level Camera", mainCamera.Transform);
        var aboveCamera = above.AddComponent<Camera>();
        // The mask has a single bit set, so this camera draws the AboveSplitLevel layer alone, and
        // the clear mode leaves what the earlier cameras drew in place.
        aboveCamera.CullingMask = 1 << TrovConstants.Layers.AboveSplitLevel;
        aboveCamera.ClearMode = CameraClearMode.Nothing;
        aboveCamera.Depth = ABOVE_SPLIT_CAMERA_DEPTH;
        var view = mainCamera.SceneObject.AddComponent<LevelMakerSplitLevelView>();
        view._mainCamera = mainCamera;
        view._cShapeRaycaster = mainCamera.GetComponent<CShapeRaycaster>();
        view._aboveSplitLevelCamera = aboveCamera;

        var button = GameButtonArt.Create(canvas, "Warehouse Button", ContentArt.Sand, new Vector2(GameSettingsContent.ROUND_SIZE), new Vector2(0f, 1f), ViewButtonPosition);
        GameButtonArt.Icon(button, "Icon", BoxIcon("modernhouse/icon-warehouse", ContentArt.Sand.Darken(0.2f)));
        button.SceneObject.AddComponent<LevelMakerSplitLevelViewButton>();
        return view;
    }

    private static void Build(Scene scene)
    {
        MakerCatalogue.Register();
        var root = new SceneObject("Split Level Manager");
        root.Transform.Position = new Vector3(WAREHOUSE_X, 0f, 0f);
        // The scope stays open until the manager has its camera and canvas, so the wiring of these
        // fields belongs inside it.
        using (Objects.BeginBuild())
        {
            var cameraObject = new SceneObject("Split Level Camera", root.Transform);
            cameraObject.Transform.Position = new Vector3(WAREHOUSE_X, 0f, -10f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.BackgroundColor = ContentArt.Sand.Lighten(0.55f);
            camera.Depth = SPLIT_CAMERA_DEPTH;

            // Where it draws once the warehouse button opens the split, so its scroll limits fit from the start.
            camera.Viewport = new Vector4(LevelMakerSplitLevelViewButton.OPEN_FACTOR, 0f, 1f - LevelMakerSplitLevelViewButton.OPEN_FACTOR, 1f);
            var splitCamera = cameraObject.AddComponent<LevelMakerSplitLevelCamera>();

            var canvas = SceneUi.CreateCanvas();
            canvas.Name = "Split Level Canvas";
            canvas.Transform.SetParent(root.Transform, false);
            var splitCanvas = canvas.AddComponent<LevelMakerSplitLevelCanvas>();
            for (var i = 0; i < s_warehouses.Length; i++)
            {
                var data = DataButton(canvas, i);
                // The first button made is kept, so the canvas is given the one for the first
                // warehouse.
                splitCanvas._dataButton ??= data;
            }

            Slider(canvas);
            var manager = root.AddComponent<LevelMakerSplitLevelManager>();
            manager._splitLevelCamera = splitCamera;
            manager._canvas = canvas.GetComponent<UiCanvas>();
        }
    }

    // Down the warehouse's right edge, clear of the room's buttons at the bottom.
    private static LevelMakerSplitLevelDataButton DataButton(SceneObject canvas, int index)
    {
        var (type, color) = s_warehouses[index];
        // The buttons hang from the canvas's top-right corner with their centres 120 apart: y is
        // -110, -230 and -350. At x -80, a button 96 wide leaves 32 between itself and the edge.
        var position = new Vector2(-80f, -110f - index * (BUTTON_SIZE + 24f));
        var button = GameButtonArt.Create(canvas, "Warehouse " + (index + 1) + " Button", color, new Vector2(BUTTON_SIZE), new Vector2(1f, 1f), position);
        GameButtonArt.Icon(button, "Icon", BoxIcon("modernhouse/icon-warehouse-" + (index + 1), color.Darken(0.25f)));
        // The frame stands out 10 on each side of the button, 116 in all, which is the size
        // FrameSprite is drawn at.
        var frame = StartupUi.Rect(button.SceneObject, "Frame", Vector2.Zero, new Vector2(BUTTON_SIZE + 20f));
        StartupUi.Image(frame, FrameSprite());
        frame.SetActive(false);
        var data = button.SceneObject.AddComponent<LevelMakerSplitLevelDataButton>();
        data._warehouseType = type;
        data._frame = frame;
        return data;
    }

    private static void Slider(SceneObject canvas)
    {
        var handle = StartupUi.Rect(canvas, "Split Line Handle", Vector2.Zero, new Vector2(56f, 120f), new Vector2(1f, 0.5f));
        StartupUi.Image(handle, HandleSprite(), raycastTarget: true);
        handle.AddComponent<LevelMakerSplitLevelViewSlider>();
    }

    private static void Warehouse(SceneObject root, int index)
    {
        var area = new SceneObject("Camera Scroll Area", root.Transform);
        var rect = area.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(2f * HALF_WIDTH, CameraMovementClampper.HEIGHT);
        root.AddComponent<LevelMakerSplitLevelContent>()._cameraScrollArea = rect;

        var wall = new SceneObject("Warehouse Wall", root.Transform);
        wall.Transform.LocalPosition = new Vector3(0f, GROUND_TOP + 4f, 0f);
        wall.Transform.LocalScale = new Vector3(2f * HALF_WIDTH / 4f, 1f, 1f);
        var wallView = wall.AddComponent<SpriteView>();
        wallView.Sprite = WallSprite(index + 1, s_warehouses[index].Color);
        wallView.SortingOrder = -100;

        var floor = new SceneObject("Warehouse Floor", root.Transform);
        // Half the depth under the ground line puts the floor's upper edge exactly at GROUND_TOP,
        // where the furniture stands.
        floor.Transform.LocalPosition = new Vector3(0f, GROUND_TOP - PlaceFurniture.FLOOR_DEPTH / 2f, 0f);
        floor.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f * HALF_WIDTH, height = PlaceFurniture.FLOOR_DEPTH };
        floor.AddComponent<LevelFloorArea>();
        floor.Transform.LocalScale = new Vector3(2f * HALF_WIDTH / 4f, 1f, 1f);
        var floorView = floor.AddComponent<SpriteView>();
        floorView.Sprite = FloorSprite();
        floorView.SortingOrder = -90;

        // Past the top and the bottom of a tall screen's view, as the room's walls and boards go, so no bare backdrop shows.
        PlainBand(root, "Warehouse Upper Wall", "wall", GROUND_TOP + 8f + BAND_DEPTH / 2f, ContentArt.Sand.Lighten(0.5f), -100);
        // The upper band begins where the 8 unit wall ends: its centre is 8 + 6 = 14 above the
        // ground and it runs from 8 to 20. This one begins at the floor's lower edge, goes 12 down
        // and is sorted one step behind the floor.
        PlainBand(root, "Warehouse Ground", "ground", GROUND_TOP - PlaceFurniture.FLOOR_DEPTH - BAND_DEPTH / 2f, ContentArt.Sand.Darken(0.18f), -91);

        var pieces = s_pieces[index];
        for (var i = 0; i < pieces.Length; i++)
        {
            // An entry is a catalogue name and a guid joined by a colon. Neither holds a colon of
            // its own, so there are exactly two parts.
            var parts = pieces[i].Split(':');
            // A piece whose template does not load is left out, and the other keeps its place
            // because x comes from the index: -8, then -4.5.
            if (KelmCore.Utils.LoadFromResources<IObjectTemplate>(MakerCatalogue.FOLDER + parts[0])?.Instantiate(root.Transform) is { } piece)
            {
                piece.Transform.LocalPosition = new Vector3(-8f + i * 3.5f, GROUND_TOP, 0f);
                piece.GetComponent<PDSceneObject>()?.SetSceneGuid(parts[1]);
            }
        }
    }

    /// <summary>
    /// Offsets in these drawings grow downwards, so the coloured stripe at -330 lies near the top
    /// and the thin line at 60 a little below the middle. The number in the key gives each stripe
    /// colour a picture name of its own. Plain level bars also look the same after the fivefold
    /// sideways stretch.
    /// </summary>
    private static Sprite? WallSprite(int key, Color stripe) => ContentArt.Sprite("modernhouse/warehouse-wall-" + key, 400, 800, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(400f, 800f), ContentArt.Sand.Lighten(0.5f), 0f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -330f), new Vector2(400f, 40f), stripe.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, 60f), new Vector2(400f, 14f), ContentArt.Sand, 0f) with { OutlineWidth = 0f },
    ], margin: 0);

    /// <summary>
    /// The strip at -70 covers the top 20 pixels, along the wall. The height is not scaled: 160
    /// pixels are 1.6 units, so a new FLOOR_DEPTH needs a new height here.
    /// </summary>
    private static Sprite? FloorSprite() => ContentArt.Sprite("modernhouse/warehouse-floor", 400, 160, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(400f, 160f), ContentArt.Sand.Darken(0.1f), 0f) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(c + new Vector2(0f, -70f), new Vector2(400f, 20f), ContentArt.Cocoa.Lighten(0.3f), 0f) with { OutlineWidth = 0f },
    ], margin: 0);

    private static void PlainBand(SceneObject root, string name, string key, float y, Color color, int order)
    {
        var band = new SceneObject(name, root.Transform);
        band.Transform.LocalPosition = new Vector3(0f, y, 0f);
        band.Transform.LocalScale = new Vector3(2f * HALF_WIDTH / 4f, BAND_DEPTH, 1f);
        var view = band.AddComponent<SpriteView>();
        view.Sprite = BandSprite(key, color);
        view.SortingOrder = order;
    }

    // One world unit tall, stretched into a band.
    private static Sprite? BandSprite(string key, Color color) => ContentArt.Sprite("modernhouse/warehouse-band-" + key, 400, 100, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(400f, 100f), color, 0f) with { OutlineWidth = 0f },
    ], margin: 0);

    /// <summary>
    /// Shapes are drawn in list order: the box, the lid across its top, then the band down its
    /// front. Callers pass a different key for each colour.
    /// </summary>
    private static Sprite? BoxIcon(string key, Color color) => ContentArt.Sprite(key, GameIcons.SIZE, GameIcons.SIZE, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(60f, 46f), ContentArt.Cream, 6f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -20f), new Vector2(70f, 16f), color, 4f)),
        VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(16f, 46f), color) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// A 108 square in a 116 picture leaves 4 pixels on each side for the thick outline, and the
    /// clear fill lets the button show through.
    /// </summary>
    private static Sprite? FrameSprite() => ContentArt.Sprite("modernhouse/warehouse-chosen", 116, 116, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(108f, 108f), Color.Clear, 26f) with { Outline = ContentArt.Lemon, OutlineWidth = 7f },
    ], margin: 0);

    private static Sprite? HandleSprite() => ContentArt.Sprite("modernhouse/split-handle", 56, 120, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(44f, 110f), ContentArt.Cream, 20f)),
        VectorShape.Capsule(c + new Vector2(-8f, -30f), c + new Vector2(-8f, 30f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(8f, -30f), c + new Vector2(8f, 30f), 3f, ContentArt.Cocoa) with { OutlineWidth = 0f },
    ], margin: 0);
}
