/*
 * Builds the supermarket's loading bay and registers the two templates its truck draws on.
 * RegisterTemplates sets up a tappable goods box and a pack that wraps one box; Add then places
 * the bay in the scene. Add calls Shutter first, because the truck component must be handed the
 * gate and the switch panel that Shutter returns. The truck knows its boxes and goods only by
 * prefab id, so the ids stamped on the templates and the ids given to the truck have to stay the
 * same constants.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Supermarket;

/// <summary>
/// The loading bay at the shop's right end: a delivery truck parked in front of the shutter brings two boxes of goods
/// each visit; once both are lifted off it drives away, and the shutter's switch shows, to open and shut it by a tap.
/// </summary>
public static class SupermarketTruck
{
    public const string TEMPLATES_FOLDER = "Level_Supermarket_Z1B4L1/Truck/";
    public const string BOX_PATH = TEMPLATES_FOLDER + "GoodsBox";
    public const string PACK_PATH = TEMPLATES_FOLDER + "GoodsBoxPack";
    public const string BOX_GUID = "4c8e2a6f-9d1b-4e37-a5c2-7f3b1d9e6a04";
    /// <summary>
    /// The one id shared by both halves of this class: the pack template is stamped with it and the
    /// truck's box reference looks for it.
    /// </summary>
    public const string PACK_GUID = "b2f7d9a3-6e1c-4b58-9a4d-2c8f5e1b7d63";
    public const string TRUCK_NAME = "Delivery Truck";
    public const string GATE_NAME = "Loading Bay Shutter";
    public const string SWITCH_NAME = "Loading Bay Switch";
    /// <summary>
    /// Matches the top edge of the bed in TruckSprite: its middle is 50 pixels up and it is 50
    /// high, so it ends 75 pixels up, or 0.75 at a hundred pixels to a unit. Redrawing the bed
    /// means changing this too.
    /// </summary>
    public const float BED_HEIGHT = 0.75f;
    /// <summary>
    /// Slightly more than the shutter picture's 185 pixels, or 1.85 units, so a raised shutter
    /// clears its own height.
    /// </summary>
    public const float GATE_RISE = 1.9f;
    /// <summary>
    /// Offsets from the truck's middle, one per box. They are 0.95 apart while each spot is 0.9
    /// wide, so the two areas stay 0.05 clear of each other, and both lie over the bed, which runs
    /// from -1.4 to 0.8.
    /// </summary>
    public static readonly float[] SpotXs = [-0.9f, 0.05f];

    private const string SWITCH_GUID = "e5a1c8d4-3f7b-4a96-b2e0-8d6c4f1a9b37";
    /// <summary>
    /// Ten characters into its last group; Add appends 10 plus the spot's index, so the spots end
    /// in 10 and 11 and each id gets its full twelve. Starting at 10 keeps the suffix at two
    /// digits.
    /// </summary>
    private const string SPOT_GUID_PREFIX = "7a3d5f9e-1c8b-4d26-a4f0-6e2b9c1d5a";
    private const float BOX_WIDTH = 0.8f;
    private const float BOX_HEIGHT = 0.55f;
    private const float SWITCH_HEIGHT = 2.4f;
    private const int TRUCK_ORDER = 2;
    /// <summary>
    /// The lowest of three steps: the frame takes this order, the shutter one more and the switch
    /// two more, all well behind the truck's group.
    /// </summary>
    private const int GATE_ORDER = -40;

    public static void RegisterTemplates()
    {
        TemplateRegistry.Register(BOX_PATH, root => Box(root));
        TemplateRegistry.Register(PACK_PATH, root =>
        {
            var sceneObject = root.AddComponent<PDSceneObject>()!;
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = PACK_GUID;
            prefab.SceneObjects = [sceneObject];
            root.AddComponent<PDPrefabPack>();
            // The box is looked up when the pack is built, not when it is registered. If no box
            // template is found the pack is still made, only with nothing in it.
            if (TemplateRegistry.Find(BOX_PATH) is { } box)
            {
                Objects.Instantiate(box, root.Transform);
            }
        });
    }

    /// <summary>The shutter on the wall at <paramref name="x"/>, its switch beside it and the truck parked before it.</summary>
    public static void Add(float x, float groundTop)
    {
        // Held until the method returns, so it also spans the objects made inside Shutter.
        using var build = Objects.BeginBuild();
        var (gate, switchPanel) = Shutter(new Vector2(x, groundTop));
        var truckObject = new SceneObject(TRUCK_NAME);
        truckObject.Transform.Position = new Vector3(x, groundTop, 0f);
        truckObject.AddComponent<SpriteView>().Sprite = TruckSprite();
        truckObject.AddComponent<TrovSortingGroup>().SortingOrder = TRUCK_ORDER;
        truckObject.AddComponent<LevelEntity>();
        // The spots belong to the truck object and are placed relative to it, so they follow when
        // it moves.
        var spots = SpotXs.Select((spotX, i) => PlaceFurniture.Area<LevelDropArea>($"Truck Cargo Spot {i + 1}", truckObject, SPOT_GUID_PREFIX + (10 + i),
            new Vector2(spotX, BED_HEIGHT), new Vector2(BOX_WIDTH + 0.1f, PlaceFurniture.AREA_THICKNESS))).ToArray();
        var truck = truckObject.AddComponent<SMFoodTruck>();
        truck._dropAreas = spots;
        truck._electricGate = gate;
        truck._electricGateButtonsParent = switchPanel;
        truck._boxPrefab = new PDPrefabReference { prefabGuid = PACK_GUID };
        truck._itemsBank = [.. SupermarketGoods.Goods.Select(g => new PDPrefabReference { prefabGuid = g.Guid })];
    }

    // A cardboard box that opens on a tap, its goods inside.
    private static void Box(SceneObject root)
    {
        var closed = BoxSprite(open: false);
        var view = root.AddComponent<SpriteView>()!;
        view.Sprite = closed;
        // The picture stands on its base, so the shape is raised by half its height to cover 0 to
        // 0.55 above the ground.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_WIDTH, height = BOX_HEIGHT, offset = new Vector2(0f, BOX_HEIGHT / 2f) };
        var sceneObject = root.AddComponent<PDSceneObject>()!;
        root.AddComponent<PlaceItem>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var inside = new SceneObject("Goods Box Inside", root.Transform);
        inside.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // Narrower than the box by 0.15, which keeps the area for the goods within the cardboard
        // walls.
        inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_WIDTH - 0.15f, height = PlaceFurniture.AREA_THICKNESS };
        var insideObject = inside.AddComponent<PDSceneObject>()!;
        var container = inside.AddComponent<LevelContainerArea>()!;
        var box = root.AddComponent<LevelBox>()!;
        box._spriteRenderer = view;
        box._closedSprite = closed;
        box._openedSprite = BoxSprite(open: true);
        box._dropArea = container;
        box._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var prefab = root.AddComponent<PDPrefab>()!;
        prefab.PrefabGuid = BOX_GUID;
        // Both the box and the area inside it are listed, as each has its own PDSceneObject; a
        // further saved child would have to be added here.
        prefab.SceneObjects = [sceneObject, insideObject];
    }

    // The shutter rises behind the truck's place; its switch waits hidden until the truck is gone.
    private static (LevelElectricGate Gate, SceneObject Switch) Shutter(Vector2 bottom)
    {
        var frame = PlaceFurniture.Furniture("Loading Bay", bottom, PlaceFurniture.StandingSprite("supermarket/loading-bay", 230, 200, (c, b) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 100f), new Vector2(230f, 200f), ContentArt.Slate, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, b - 95f), new Vector2(200f, 185f), ContentArt.Sky.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X - 40f, b - 60f), new Vector2(90f, 40f), ContentArt.Leaf.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]));
        frame.GetComponent<SpriteView>()!.SortingOrder = GATE_ORDER;
        var shutter = new SceneObject(GATE_NAME, frame.Transform);
        shutter.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("supermarket/shutter", 200, 185, (c, b) =>
            Enumerable.Range(0, 6).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 15f - i * 30.5f), new Vector2(200f, 30f), ContentArt.Slate.Lighten(0.4f), 3f))));
        // One step above the frame, so the slats cover the view painted in the opening.
        shutter.GetComponent<SpriteView>()!.SortingOrder = GATE_ORDER + 1;

        var panel = new SceneObject(SWITCH_NAME);
        // Placed in the scene rather than under the frame. At 1.55 to the left, its plate ends
        // 0.18 short of the frame's edge, and at 2.4 up it is above the truck's cab, which reaches
        // 1.45.
        panel.Transform.Position = new Vector3(bottom.X - 1.55f, bottom.Y + SWITCH_HEIGHT, 0f);
        panel.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("supermarket/shutter-switch", 44, 64, (c, b) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 32f), new Vector2(44f, 64f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 44f), 9f, ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, b - 18f), 9f, ContentArt.Coral)),
        ]);
        panel.GetComponent<SpriteView>()!.SortingOrder = GATE_ORDER + 2;
        // Reaches 0.08 past the 0.44 by 0.64 plate on each side, which makes the switch easier to
        // tap.
        panel.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.8f, offset = new Vector2(0f, 0.32f) };
        panel.AddComponent<PDSceneObject>().SetSceneGuid(SWITCH_GUID);
        // The gate component sits on the panel and moves the shutter through a reference. The
        // panel is left active here; Add passes it on to the truck component.
        var gate = panel.AddComponent<LevelElectricGate>();
        gate._gate = shutter;
        // The shutter is a child of the frame and gets no position of its own, so zero is its
        // place at the frame's base and the open position is straight above that.
        gate._gateClosedPosition = Vector2.Zero;
        gate._gateOpenPosition = new Vector2(0f, GATE_RISE);
        gate._soundOpen = GameSounds.GATE_POP_UP;
        gate._soundClose = GameSounds.GATE_HIDE;
        gate._soundPlayer = panel.AddComponent<GameSoundPlayer>();
        return (gate, panel);
    }

    private static Sprite? TruckSprite() => PlaceFurniture.StandingSprite("supermarket/truck", 290, 170, (c, b) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, b - 50f), new Vector2(220f, 50f), ContentArt.Teal, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, b - 85f), new Vector2(80f, 120f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X + 112f, b - 112f), new Vector2(50f, 40f), ContentArt.Sky.Lighten(0.3f), 8f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 85f, b - 22f), 22f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 95f, b - 22f), 22f, ContentArt.Ink)),
    ]);

    /// <summary>
    /// Both looks draw the same body at the same place, so changing the sprite adds or removes the
    /// flaps without shifting the box.
    /// </summary>
    private static Sprite? BoxSprite(bool open) => PlaceFurniture.StandingSprite(open ? "supermarket/goods-box-open" : "supermarket/goods-box", 100, 80, (c, b) => open
        ?
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, b - 55f), new(c.X - 50f, b - 78f), new(c.X - 8f, b - 62f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 40f, b - 55f), new(c.X + 50f, b - 78f), new(c.X + 8f, b - 62f)], ContentArt.Sand.Darken(0.1f), 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 27f), new Vector2(80f, 54f), ContentArt.Sand, 4f)) with { Shadow = true },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 27f), new Vector2(80f, 54f), ContentArt.Sand, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, b - 44f), new Vector2(16f, 20f), ContentArt.Cocoa.Lighten(0.2f), 2f) with { OutlineWidth = 0f },
        ]);
}
