/*
 * Builds a small ordering game in two halves. RegisterTemplates supplies what is brought in later:
 * the stamp, the armchair, the lamp and a pack holding the last two. Build sets the scene: desk,
 * chair with a seat area, rug with a drop area, employee, then the order sheet and the pencil.
 * Sheet joins the halves, since its unlocker component is given the stamp, the seat, the rug and
 * the pack by guid, not by object. A guid therefore has to stay the same where a thing is made and
 * where the sheet names it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The shop's order desk past the travel corner: a dotted armchair on an order sheet that a pencil draws, an employee in
/// the shop's shirt who stamps a drawn sheet, her chair at the desk, and a delivery rug. The stamped sheet, given to
/// her once she sits at the desk, brings an armchair and a lamp onto the rug.
/// </summary>
public static class MallFurnitureOrder
{
    /// <summary>
    /// Starts 2.2 past the end of the mall's right-hand extensions. The other positions are offsets
    /// from it, so moving the desk moves the whole corner and keeps its spacing.
    /// </summary>
    public const float DESK_X = MallScene.HALF_WIDTH + MallScene.RIGHT_EXTENSION + MallScene.FAR_RIGHT_EXTENSION + 2.2f;
    public const float CHAIR_X = DESK_X + 1.5f;
    public const float EMPLOYEE_X = DESK_X + 3f;
    public const float SHEET_X = DESK_X - 1.4f;
    public const float PENCIL_X = DESK_X - 0.7f;
    /// <summary>
    /// This is 7.2 past the travel corner. The drop area is 2.6 wide and so ends at 8.5, within the
    /// 9 of FLOOR_WIDTH; moving the rug further right calls for a wider floor.
    /// </summary>
    public const float RUG_X = DESK_X + 5f;
    /// <summary>
    /// Follows the cushion in ChairSprite, whose middle is drawn 52 pixels above the ground.
    /// </summary>
    public const float CHAIR_SEAT_HEIGHT = 0.55f;
    public const int EMPLOYEE_ID = 250_551;
    public const string EMPLOYEE_NAME = "Greta";
    public const string EMPLOYEE_GUID = "a84337db-84da-4d20-ac9a-14f679cd0be4";
    /// <summary>
    /// Belongs to the seat area, not to the chair's picture; the order sheet looks for the sitter
    /// by it.
    /// </summary>
    public const string CHAIR_GUID = "cc360986-b07e-4ab5-9a03-5b8426e932e4";
    public const string RUG_GUID = "146f4a2c-1182-44b5-b371-1bc74396a97c";
    public const string SHEET_GUID = "5ac1c063-b7d0-4e75-a79b-a44384207797";
    public const string SHEET_DRAWING_GUID = "60cdfe45-5cbd-4ad9-bf42-b1b658646f84";
    /// <summary>
    /// The sheet has three guids: one for the object in the scene, one for the drawing on it, and
    /// this one, under which it is remembered as used up.
    /// </summary>
    public const string SHEET_PREFAB_GUID = "90392c37-1bee-48d0-b847-9490b41d9370";
    public const string PENCIL_GUID = "9e079d5d-c3b9-4ad4-984d-9a1bded34ba8";
    public const string STAMP_GUID = "3130a625-1738-4dce-be1d-1ea050be4653";
    public const string ARMCHAIR_GUID = "42417db1-ce7d-4985-a969-f64ace6b5bc8";
    public const string LAMP_GUID = "9f2b221b-5244-4bba-9f26-78cb1512ed5a";
    public const string DELIVERY_GUID = "1fbb7a98-4fdd-40c4-b4bd-7b0d85bca72c";
    /// <summary>
    /// The paths below are the keys in the template registry, so registering and finding have to go
    /// through the same constants.
    /// </summary>
    public const string FOLDER = "Level_Mall_F1_L8/FurnitureOrder/";
    public const string STAMP_PATH = FOLDER + "Stamp";
    public const string ARMCHAIR_PATH = FOLDER + "Armchair";
    public const string LAMP_PATH = FOLDER + "FloorLamp";
    public const string DELIVERY_PATH = FOLDER + "Delivery__Pack";

    /// <summary>The templates of the template table this corner brings: the stamp, the two pieces and their pack.</summary>
    public static readonly string[] TemplateGuids = [STAMP_GUID, ARMCHAIR_GUID, LAMP_GUID, DELIVERY_GUID];

    /// <summary>The floor the desk, the chair, the employee and the rug take past the travel corner.</summary>
    public const float FLOOR_WIDTH = 9f;

    /// <summary>
    /// Sheet size in pixels; Sheet divides it by the pixels per unit to get the touch box, so
    /// picture and box change together.
    /// </summary>
    private const int SHEET_WIDTH = 64;
    private const int SHEET_HEIGHT = 48;
    /// <summary>
    /// Base of a small stack of sorting orders: sheet 6, drawing 7, stamp mark 8, pencil 9, pencil
    /// tip 10. Keep the steps, or the drawing or the pencil slips behind the paper.
    /// </summary>
    private const int SHEET_ORDER = 6;

    // The stamp is drawn bigger than its shapes, its knob and handle a child sees in the hand.
    private const float STAMP_GROW = 1.45f;

    /// <summary>
    /// May be called again without registering twice. Each entry is a function that dresses an
    /// empty root object.
    /// </summary>
    public static void RegisterTemplates()
    {
        // The pack is registered last, so finding it means the other three are there as well. A
        // template added after it would not be covered by this check.
        if (TemplateRegistry.Find(DELIVERY_PATH) is not null)
        {
            return;
        }

        // The box is enlarged by the same factor as the picture: 0.3 by 0.4 becomes 0.435 by 0.58.
        TemplateRegistry.Register(STAMP_PATH, root => Template(root, STAMP_GUID, 6, StampSprite(), 0.3f * STAMP_GROW, 0.4f * STAMP_GROW));
        TemplateRegistry.Register(ARMCHAIR_PATH, root => Template(root, ARMCHAIR_GUID, 5, ArmchairSprite(dotted: false), 1.2f, 1.1f));
        TemplateRegistry.Register(LAMP_PATH, root => Template(root, LAMP_GUID, 5, LampSprite(), 0.5f, 1.6f));
        // The pack's root has no picture and no shape of its own; it only carries the two pieces
        // as children.
        TemplateRegistry.Register(DELIVERY_PATH, root =>
        {
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = DELIVERY_GUID;
            prefab.SceneObjects = [root.AddComponent<PDSceneObject>()!];
            root.AddComponent<PDPrefabPack>();
            // Offsets chosen to fit the rug: the 1.2 wide armchair covers -1.3 to -0.1 and the 0.5
            // wide lamp 0.55 to 1.05, so they stand apart and stay within the 2.6 wide drop area.
            foreach (var (path, x) in new[] { (ARMCHAIR_PATH, -0.7f), (LAMP_PATH, 0.8f) })
            {
                // The pieces are looked up when this function runs, so they have to be registered
                // by then. One that is missing or fails to instantiate is left out silently and
                // the pack holds just the other.
                if (TemplateRegistry.Find(path) is { } piece && Objects.Instantiate(piece, root.Transform) is { } instance)
                {
                    instance.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                }
            }
        });
    }

    /// <summary>
    /// Everything stands on groundTop. Chair and rug are made before their areas, because each area
    /// is attached to its piece of furniture and placed relative to it.
    /// </summary>
    public static void Build(float groundTop)
    {
        PlaceFurniture.Furniture("Order Desk", new Vector2(DESK_X, groundTop), DeskSprite());
        var chair = PlaceFurniture.Furniture("Order Desk Chair", new Vector2(CHAIR_X, groundTop), ChairSprite());
        PlaceFurniture.Area<LevelSitArea>("Order Desk Chair Seat", chair, CHAIR_GUID, new Vector2(0f, CHAIR_SEAT_HEIGHT), new Vector2(0.8f, 0.5f));
        // The rug is sunk by 0.05 to lie in the floor, and its drop area is raised by the same
        // 0.05, which brings the area back to ground level.
        var rug = PlaceFurniture.Furniture("Delivery Rug", new Vector2(RUG_X, groundTop - 0.05f), RugSprite());
        var spot = PlaceFurniture.Area<LevelDropArea>("Delivery Rug Top", rug, RUG_GUID, new Vector2(0f, 0.05f), new Vector2(2.6f, PlaceFurniture.AREA_THICKNESS));
        // A delivery puts two pieces on this one area, so they must be allowed to overlap.
        spot.AllowOverlappingItems = true;

        // If no person comes back, only the outfit is skipped; the sheet and the pencil are still
        // built.
        if (PlacePeople.Person(EMPLOYEE_NAME, EMPLOYEE_GUID, EMPLOYEE_ID, new Vector2(EMPLOYEE_X, groundTop)) is { } employee)
        {
            employee.SceneObject.AddComponent<FirstOutfit>()!.SkinName = LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker.DEFAULT_EMPLOYEE_SHIRT_1;
        }

        Sheet(groundTop);
        Pencil(groundTop);
    }

    // The order sheet: its armchair dotted until a pencil touches it; the stamp's mark shows once stamped.
    private static void Sheet(float groundTop)
    {
        var sheet = new SceneObject("Order Sheet");
        sheet.Transform.Position = new Vector3(SHEET_X, groundTop, 0f);
        // From pixels to world units, so the touch box covers exactly the drawn paper.
        var size = new Vector2(SHEET_WIDTH, SHEET_HEIGHT) / ContentArt.PIXELS_PER_UNIT;
        // The picture stands on its lower edge, so the box is shifted up by half its height to
        // match.
        ParkScene.DressDraggable(sheet, SHEET_ORDER, PlaceFurniture.StandingSprite("mall/order-sheet", SHEET_WIDTH, SHEET_HEIGHT, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - SHEET_HEIGHT / 2f), new Vector2(SHEET_WIDTH, SHEET_HEIGHT), ContentArt.Cream, 3f)) with { Shadow = true }]),
            new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) }).SetSceneGuid(SHEET_GUID);
        // Relies on DressDraggable having put a LevelItem on the sheet, so it has to come after
        // that call.
        var item = sheet.GetComponent<LevelItem>()!;
        Beings.StaysGoneWhenUsedUp(item, SHEET_PREFAB_GUID);

        // A child of the sheet, so it travels along when the sheet is carried. It sits left of the
        // middle, leaving the right side to the stamp mark.
        var drawing = new SceneObject("Order Sheet Drawing", sheet.Transform);
        drawing.Transform.LocalPosition = new Vector3(-0.12f, size.Y / 2f, 0f);
        var drawingView = drawing.AddComponent<SpriteView>()!;
        drawingView.Sprite = SmallArmchairSprite(dotted: true);
        drawingView.SortingOrder = SHEET_ORDER + 1;
        // Smaller than the paper, 60 percent of its width and 80 of its height, so touching the
        // margin with the pencil does not count as touching the drawing.
        drawing.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X * 0.6f, height = size.Y * 0.8f };
        drawing.AddComponent<PDSceneObject>()!.SetSceneGuid(SHEET_DRAWING_GUID);
        var sketch = drawing.AddComponent<LevelDrawSketchArea>()!;
        sketch._spriteRenderer = drawingView;
        // The picture that replaces the dots. Both versions share one size and one layout, so the
        // lines run through the dots that were there.
        sketch._spriteToDraw = SmallArmchairSprite(dotted: false);

        var mark = new SceneObject("Order Sheet Stamp Mark", sheet.Transform);
        mark.Transform.LocalPosition = new Vector3(0.38f, size.Y * 0.35f, 0f);
        // Given no sprite here, so nothing shows at first; the unlocker below holds both this view
        // and the picture to put in it.
        var markView = mark.AddComponent<SpriteView>()!;
        markView.SortingOrder = SHEET_ORDER + 2;

        // The link between all the parts: the sketch tells whether the sheet is drawn, and the
        // rest names the stamp, the seat, the rug and the pack to deliver.
        var order = sheet.AddComponent<LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker>();
        order._levelDrawSketchArea = sketch;
        order._stampSpriteRenderer = markView;
        order._stampSpriteToDraw = ContentArt.Sprite("mall/order-stamp-mark", 22, 22, c => [VectorShape.Circle(c, 9f, Color.Clear) with { OutlineWidth = 3f, Outline = ContentArt.Berry }, VectorShape.Circle(c, 3f, ContentArt.Berry) with { OutlineWidth = 0f }], margin: 1);
        // Stamp and pack are prefab guids of registered templates, whereas the chair and the rug
        // are scene guids of areas made in Build. Mixing up the two kinds would leave the
        // reference pointing at nothing.
        order._stamperItem = new PDPrefabReference { prefabGuid = STAMP_GUID };
        order._chairGUID = CHAIR_GUID;
        order._prizeDropAreaGuid = RUG_GUID;
        order._giftBox = new PDPrefabReference { prefabGuid = DELIVERY_GUID };
    }

    // A pencil whose tip draws on what it touches.
    private static void Pencil(float groundTop)
    {
        var pencil = new SceneObject("Order Pencil");
        pencil.Transform.Position = new Vector3(PENCIL_X, groundTop, 0f);
        // A fat crayon-like pencil, big enough to tell from the stamp beside it: a rubber, a yellow body, a wooden point.
        var stick = PlaceFurniture.StandingSprite("mall/order-pencil", 44, 100, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 9f), new Vector2(36f, 16f), ContentArt.Berry.Lighten(0.2f), 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(36f, 58f), ContentArt.Lemon, 4f)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 8f, bottom - 44f), new Vector2(4f, 54f), ContentArt.Lemon.Darken(0.15f), 2f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 8f, bottom - 44f), new Vector2(4f, 54f), ContentArt.Lemon.Darken(0.15f), 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 18f, bottom - 73f), new Vector2(c.X + 18f, bottom - 73f), new Vector2(c.X, bottom - 98f)], ContentArt.Sand)),
            VectorShape.Polygon([new Vector2(c.X - 6f, bottom - 90f), new Vector2(c.X + 6f, bottom - 90f), new Vector2(c.X, bottom - 98f)], ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        // Sorted above the sheet and its mark, so the pencil stays visible while it draws.
        ParkScene.DressDraggable(pencil, SHEET_ORDER + 3, stick, new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 1f, offset = new Vector2(0f, 0.5f) }).SetSceneGuid(PENCIL_GUID);
        var tip = new SceneObject("Order Pencil Tip", pencil.Transform);
        // The drawn point ends 98 pixels up, so 0.96 puts the middle of the tip just inside it.
        // Redrawing the pencil at another length means moving this too.
        tip.Transform.LocalPosition = new Vector3(0f, 0.96f, 0f);
        var tipView = tip.AddComponent<SpriteView>();
        tipView.Sprite = ContentArt.Sprite("mall/order-pencil-tip", 8, 8, c => [VectorShape.Circle(c, 3f, ContentArt.Ink) with { OutlineWidth = 0f }], margin: 1);
        tipView.SortingOrder = SHEET_ORDER + 4;
        // The tip has its own small circle apart from the pencil's box: the whole pencil can be
        // grabbed, but only its point paints.
        tip.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.08f };
        var brush = tip.AddComponent<LevelDragActionPaintItemHandler>();
        brush._brushSpriteRenderer = tipView;
        brush._color = ContentArt.Ink;
    }

    /// <summary>
    /// Shared by the stamp, the armchair and the lamp. Width and height are world units and should
    /// match the picture, as 1.2 by 1.1 does for the 120 by 110 pixel armchair; the box is raised
    /// by half its height to stand on the same base.
    /// </summary>
    private static void Template(SceneObject root, string guid, int order, Sprite? sprite, float width, float height)
    {
        var sceneObject = ParkScene.DressDraggable(root, order, sprite, new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height, offset = new Vector2(0f, height / 2f) });
        var prefab = root.AddComponent<PDPrefab>()!;
        // The guid by which the order sheet or the delivery can name this template; it has to be
        // the one listed in TemplateGuids.
        prefab.PrefabGuid = guid;
        prefab.SceneObjects = [sceneObject];
    }

    private static Sprite? DeskSprite() => PlaceFurniture.StandingSprite("mall/order-desk", 170, 90, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(160f, 84f), ContentArt.Cocoa.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 86f), new Vector2(170f, 10f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(60f, 26f), ContentArt.Teal, 6f)),
    ]);

    /// <summary>
    /// The back is on the right, away from the desk on the left, so whoever sits here faces the
    /// desk. Moving the cushion means changing CHAIR_SEAT_HEIGHT as well.
    /// </summary>
    private static Sprite? ChairSprite() => PlaceFurniture.StandingSprite("mall/order-chair", 70, 110, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 26f, bottom - 70f), new Vector2(12f, 80f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(8f, 48f), ContentArt.Slate.Darken(0.2f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 52f), new Vector2(66f, 12f), ContentArt.Teal, 5f)),
    ]);

    private static Sprite? RugSprite() => PlaceFurniture.StandingSprite("mall/delivery-rug", 270, 16, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(270f, 14f), ContentArt.Lemon.Lighten(0.2f), 6f)),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(240f, 4f), ContentArt.Coral, 2f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Laid out at the plain size of 30 by 40 pixels and enlarged by STAMP_GROW, so the numbers
    /// here stay unscaled.
    /// </summary>
    private static Sprite? StampSprite() => GrownArt.Standing("mall/order-stamp", 30, 40, STAMP_GROW, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(30f, 10f), ContentArt.Berry, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(8f, 18f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 8f, ContentArt.Cocoa)),
    ]);

    /// <summary>
    /// The pole reaches up to 125 pixels and the shade starts at 120, so the shade, painted later,
    /// hides the pole's end.
    /// </summary>
    private static Sprite? LampSprite() => PlaceFurniture.StandingSprite("mall/delivery-lamp", 50, 160, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(40f, 10f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 65f), new Vector2(6f, 120f), ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 24f, bottom - 120f), new Vector2(c.X + 24f, bottom - 120f), new Vector2(c.X + 14f, bottom - 158f), new Vector2(c.X - 14f, bottom - 158f)], ContentArt.Lemon)) with { Shadow = true },
    ]);

    private static Sprite? ArmchairSprite(bool dotted) => PlaceFurniture.StandingSprite(dotted ? "mall/armchair-dotted" : "mall/delivery-armchair", 120, 110, (c, bottom) => Armchair(c, bottom, 1f, dotted));

    /// <summary>
    /// At 0.33 the armchair, 114 wide over its arms and 105 high, shrinks to about 38 by 35 pixels
    /// and fits the 40 by 36 picture. The 18 is half the picture's height, which puts the chair's
    /// floor on the lower edge.
    /// </summary>
    private static Sprite? SmallArmchairSprite(bool dotted) => ContentArt.Sprite(dotted ? "mall/order-armchair-dots" : "mall/order-armchair-drawn", 40, 36, c => Armchair(c, c.Y + 18f, 0.33f, dotted), margin: 1);

    // An armchair: in colour when delivered, in pencil lines on the sheet, only its corners dotted before it is drawn.
    private static IEnumerable<VectorShape> Armchair(Vector2 c, float bottom, float scale, bool dotted)
    {
        // Takes a point measured from the middle of the chair's floor with y upwards and gives a
        // pixel with y downwards. At scale 0.33, P(55, 60) lies 18.15 right of the middle and 19.8
        // above the floor.
        Vector2 P(float x, float y) => new(c.X + x * scale, bottom - y * scale);
        // Six dots mark the corners of the seat and the back. Their radius stays at 2 whatever the
        // scale, so they remain visible on the small sheet.
        if (dotted)
        {
            return new[] { P(-55f, 0f), P(55f, 0f), P(-55f, 60f), P(55f, 60f), P(-40f, 105f), P(40f, 105f) }
                .Select(p => VectorShape.Circle(p, 2f, ContentArt.Slate) with { OutlineWidth = 0f });
        }

        // A scale below 1 means the drawing on the sheet: no fill, so the paper shows through, and
        // a thin line in place of the large outline. At full size it is the coral armchair that
        // gets delivered.
        var fill = scale < 1f ? Color.Clear : ContentArt.Coral;
        var line = scale < 1f ? 2f : ContentArt.LARGE_OUTLINE;
        // Back, seat, then arms, so that in the filled version the arms cover the ends of the
        // seat.
        return
        [
            VectorShape.RoundedRectangle(P(0f, 75f), new Vector2(80f, 60f) * scale, fill, 10f * scale) with { OutlineWidth = line, Outline = ContentArt.Ink },
            VectorShape.RoundedRectangle(P(0f, 28f), new Vector2(100f, 40f) * scale, fill, 8f * scale) with { OutlineWidth = line, Outline = ContentArt.Ink },
            VectorShape.RoundedRectangle(P(-48f, 40f), new Vector2(18f, 64f) * scale, fill, 6f * scale) with { OutlineWidth = line, Outline = ContentArt.Ink },
            VectorShape.RoundedRectangle(P(48f, 40f), new Vector2(18f, 64f) * scale, fill, 6f * scale) with { OutlineWidth = line, Outline = ContentArt.Ink },
        ];
    }
}
