/*
 * Builds four separate exhibits from left to right: a computer, a chalkboard, wall projections
 * with their projector, and a menu sign. Each private builder makes its scene objects, draws their
 * pictures and then fills the fields of the components that run them, linking the parts that must
 * know each other. The exhibits share only the constants and the build scope opened in Build. The
 * projector and the sign both step through a list of sprites, where the place in the list carries
 * the meaning.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Flat3D;
using Game.Level;
using KelmPaint;
using Lumora.Content.Places.Cafeteria;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.School;

/// <summary>
/// The hallway's left stretch: a desk computer with its monitor, a chalkboard with a piece of chalk, pictures a
/// projector casts on the wall, and the cafeteria's menu sign.
/// </summary>
public static class SchoolHallwayScreens
{
    /// <summary>
    /// The four positions lie between the hallway's left end at -28 and the first locker at -15.
    /// The exhibits are wide, the board alone over 4 units, so moving one calls for a look at its
    /// neighbours.
    /// </summary>
    public const float PC_X = -26f;
    public const float BOARD_X = -22.6f;
    public const float PROJECTIONS_X = -18.8f;
    public const float SIGN_X = -15.6f;
    public const float BOARD_Y = 2.9f;
    /// <summary>
    /// Pixels of the writing surface. The frame, the touch box, the chalk mask and the lessons are
    /// sized from these two, so they stay aligned when the numbers change.
    /// </summary>
    public const int BOARD_WIDTH = 240;
    public const int BOARD_HEIGHT = 150;
    public const string PC_GUID = "8d8a66aa-b2f6-464c-b09d-7acddec7b117";
    public const string MONITOR_GUID = "cacc518b-18d7-4cfd-aa89-98a7ba713f38";
    public const string BOARD_GUID = "07431696-e4d5-45aa-8a6a-fce2d8aee778";
    public const string CHALK_GUID = "495aeddc-dbe7-4475-a543-6751f5525c49";
    public const string PROJECTOR_GUID = "813b94a7-f907-4f49-ae01-49c5ad90ec52";
    public const string PROJECTOR_SWITCH_GUID = "0756e3b1-073c-4d6e-829c-4843033c0613";
    public const string SIGN_GUID = "cac6a9a5-3b40-4beb-9f2b-6b09046fc434";
    /// <summary>
    /// Used for the monitor's pictures, the projected pictures and the projector's slides alike.
    /// The drawing methods tell three indexes apart; with a higher number, the further ones would
    /// repeat the last case.
    /// </summary>
    public const int PICTURES = 3;

    private const int FURNITURE_ORDER = 0;
    private const int SCREEN_ORDER = 2;
    /// <summary>
    /// Far below the furniture's orders, so the projections lie on the wall behind things that
    /// stand in front of them.
    /// </summary>
    private const int PROJECTION_ORDER = -40;

    public static void Build(float groundTop)
    {
        // The scope stays open until Build returns, so the parts of an exhibit can be linked to
        // each other before it closes.
        using var build = Objects.BeginBuild();
        Computer(groundTop);
        Chalkboard(groundTop);
        Projections(groundTop);
        MenuSign(groundTop);
    }

    private static void Computer(float groundTop)
    {
        // The top is drawn from 90 to 110 pixels above the floor, which is why the monitor and the
        // tower below stand at 1.1.
        var desk = PlaceFurniture.Furniture("Computer Desk", new Vector2(PC_X, groundTop), PlaceFurniture.StandingSprite("school/desk", 260, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f, bottom - 50f), new Vector2(18f, 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 110f, bottom - 50f), new Vector2(18f, 100f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(260f, 20f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ]));

        var monitor = new SceneObject("Computer Monitor");
        // The monitor is 1.5 wide, so from its middle at -0.3 it reaches to 0.45 right of the
        // desk's middle. The tower, with its 0.6 wide box at 0.75, begins just there, and the two
        // don't overlap.
        monitor.Transform.Position = new Vector3(PC_X - 0.3f, groundTop + 1.1f, 0f);
        var frame = monitor.AddComponent<SpriteView>();
        frame.Sprite = PlaceFurniture.StandingSprite("school/monitor", 150, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(70f, 16f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(16f, 30f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(150f, 95f), ContentArt.Ink), ContentArt.LARGE_OUTLINE),
        ]);
        frame.SortingOrder = FURNITURE_ORDER + 1;
        // The offset lifts the box to the middle of the bezel, drawn 85 pixels above the foot; the
        // screen below uses the same 0.85.
        monitor.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1f, offset = new Vector2(0f, 0.85f) };
        monitor.AddComponent<PDSceneObject>().SetSceneGuid(MONITOR_GUID);
        var screen = new SceneObject("Computer Screen", monitor.Transform);
        screen.Transform.LocalPosition = new Vector3(0f, 0.85f, 0f);
        var screenView = screen.AddComponent<SpriteView>();
        // One above the frame's order of 1, or the dark bezel would cover the picture. The view
        // has no sprite yet, so the screen starts out blank.
        screenView.SortingOrder = SCREEN_ORDER;

        var tower = new SceneObject("Computer");
        tower.Transform.Position = new Vector3(PC_X + 0.75f, groundTop + 1.1f, 0f);
        var towerView = tower.AddComponent<SpriteView>();
        towerView.SortingOrder = FURNITURE_ORDER + 1;
        tower.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.9f, offset = new Vector2(0f, 0.45f) };
        tower.AddComponent<PDSceneObject>().SetSceneGuid(PC_GUID);
        var sounds = tower.AddComponent<GameSoundPlayer>();
        var pc = tower.AddComponent<LevelPC>();
        pc._onSprite = TowerSprite(true);
        pc._offSprite = TowerSprite(false);
        // The tower starts with its off picture, which matches the blank screen.
        towerView.Sprite = pc._offSprite;
        pc._soundPlayer = sounds;

        var pcMonitor = monitor.AddComponent<LevelPCMonitor>();
        pcMonitor._screenImage = screenView;
        pcMonitor._pc = pc;
        // OfType drops pictures that came out null, so the list may be shorter than PICTURES but
        // holds no gaps.
        pcMonitor._pictures = [.. Enumerable.Range(0, PICTURES).Select(ScreenPicture).OfType<Sprite>()];
        // The tower and the monitor refer to each other, so this half of the link has to wait
        // until the monitor's component exists.
        pc._pcMonitor = pcMonitor;
    }

    /// <summary>
    /// The two states differ in the lamp's colour and in the sprite key, so switching changes
    /// nothing else in the picture.
    /// </summary>
    private static Sprite? TowerSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "school/pc-on" : "school/pc-off", 56, 86, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 43f), new Vector2(56f, 86f), ContentArt.Slate.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 64f), 9f, isOn ? ContentArt.Leaf : ContentArt.Slate)),
    ]);

    // The monitor's pictures: a sunny hill, a fish, a rocket.
    private static Sprite? ScreenPicture(int index) => ContentArt.Sprite($"school/screen-{index}", 136, 82, c => index switch
    {
        0 =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(136f, 82f), ContentArt.Sky.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(0f, 40f), new Vector2(160f, 60f), ContentArt.Leaf) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(40f, -20f), 14f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ],
        1 =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(136f, 82f), ContentArt.Teal.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c, new Vector2(60f, 34f), ContentArt.Coral) with { OutlineWidth = 0f },
            VectorShape.Polygon([c + new Vector2(26f, 0f), c + new Vector2(46f, -16f), c + new Vector2(46f, 16f)], ContentArt.Coral) with { OutlineWidth = 0f },
        ],
        _ =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(136f, 82f), ContentArt.Ink.Lighten(0.2f), 6f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(c, new Vector2(22f, 50f), ContentArt.Cream, 10f) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(0f, 30f), 8f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ],
    }, margin: 0);

    /// <summary>
    /// Builds the board as a chain of parent and child: the frame, an invisible surface that takes
    /// the touch, and the layer that holds the chalk. The stick of chalk is a separate object with
    /// the brush at its tip.
    /// </summary>
    private static void Chalkboard(float groundTop)
    {
        // The 24 extra pixels make a wooden rim of 12 on each side of the green surface.
        var board = PlaceFurniture.Furniture("Chalkboard", new Vector2(BOARD_X, groundTop + BOARD_Y), ContentArt.Sprite("school/chalkboard", BOARD_WIDTH + 24, BOARD_HEIGHT + 24, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(BOARD_WIDTH + 24, BOARD_HEIGHT + 24), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(BOARD_WIDTH, BOARD_HEIGHT), ContentArt.Leaf.Darken(0.55f), 8f) with { OutlineWidth = 0f },
        ]));
        // Passed on to the surface and the chalk layer as its children, so they grow with the
        // frame: 240 by 150 pixels, 2.4 by 1.5 units, become 3.84 by 2.4.
        board.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var sheet = new SceneObject("Chalkboard Surface", board.Transform);
        sheet.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOARD_WIDTH / ContentArt.PIXELS_PER_UNIT, height = BOARD_HEIGHT / ContentArt.PIXELS_PER_UNIT };
        sheet.AddComponent<PDSceneObject>().SetSceneGuid(BOARD_GUID);
        var paintLayer = new SceneObject("Chalkboard Chalk", sheet.Transform);
        var paintView = paintLayer.AddComponent<SpriteView>();
        // A plain white sheet with square corners, exactly as large as the surface, so that the
        // paintable layer reaches its edges.
        paintView.Sprite = ContentArt.Sprite("school/chalkboard-mask", BOARD_WIDTH, BOARD_HEIGHT, c => [VectorShape.RoundedRectangle(c, new Vector2(BOARD_WIDTH, BOARD_HEIGHT), Color.White, 0f) with { OutlineWidth = 0f }], margin: 0);
        paintView.SortingOrder = 2;
        var paint = paintLayer.AddComponent<PaintableTexture>();
        paint._environmentType = PaintableTexture.EnvironmentType.Sprite;
        var area = sheet.AddComponent<LevelPaintableArea>();
        area._paintableTexture = paint;
        var lessons = board.AddComponent<LevelClassroomBoard>();
        // The board holds the paintable area, and the area holds the texture; the lessons
        // therefore reach the chalk layer through the area.
        lessons._paintableArea = area;
        lessons._textures = [.. Enumerable.Range(0, 3).Select(Lesson)];

        var chalk = new SceneObject("Chalk");
        chalk.Transform.Position = new Vector3(BOARD_X + 1.6f, groundTop, 0f);
        var stick = PlaceFurniture.StandingSprite("school/chalk", 42, 72, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(38f, 70f), Color.White, 8f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(38f, 22f), ContentArt.Sky, 4f) with { OutlineWidth = 0f },
        ]);
        // Sorted at 6, above the board's chalk layer at 2, so the stick stays visible while it is
        // held before the board.
        ParkScene.DressDraggable(chalk, 6, stick, new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.8f, offset = new Vector2(0f, 0.3f) }).SetSceneGuid(CHALK_GUID);
        var tip = new SceneObject("Chalk Tip", chalk.Transform);
        // Near the upper end of the stick, which is drawn 71 pixels high. The paint handler sits
        // on this child and not on the chalk, so the brush is at the tip and not at the foot.
        tip.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        var tipView = tip.AddComponent<SpriteView>();
        tipView.Sprite = ContentArt.Sprite("school/chalk-tip", 14, 14, c => [VectorShape.Circle(c, 6f, Color.White) with { OutlineWidth = 0f }], margin: 1);
        // One above the stick, so that the tip isn't hidden by it.
        tipView.SortingOrder = 7;
        tip.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.08f };
        var handler = tip.AddComponent<LevelDragActionPaintItemHandler>();
        handler._brushSpriteRenderer = tipView;
        handler._color = Color.White;
    }

    // A lesson in chalk, the size of the board's surface: a sum, the first letters, a house of shapes.
    private static Texture2D Lesson(int index)
    {
        var drawing = new VectorDrawing(BOARD_WIDTH, BOARD_HEIGHT);
        // Slightly see-through, so a little of the green board shows in the lines.
        var chalk = Color.White with { A = 0.9f };
        var c = new Vector2(BOARD_WIDTH / 2f, BOARD_HEIGHT / 2f);
        IEnumerable<VectorShape> shapes = index switch
        {
            0 =>
            [
                VectorShape.Circle(c + new Vector2(-80f, 0f), 12f, chalk), VectorShape.Circle(c + new Vector2(-40f, 0f), 12f, chalk),
                VectorShape.RoundedRectangle(c + new Vector2(0f, 0f), new Vector2(24f, 6f), chalk, 2f), VectorShape.RoundedRectangle(c, new Vector2(6f, 24f), chalk, 2f),
                VectorShape.Circle(c + new Vector2(40f, 0f), 12f, chalk),
                VectorShape.RoundedRectangle(c + new Vector2(80f, -6f), new Vector2(24f, 5f), chalk, 2f), VectorShape.RoundedRectangle(c + new Vector2(80f, 6f), new Vector2(24f, 5f), chalk, 2f),
            ],
            1 =>
            [
                VectorShape.Polygon([c + new Vector2(-90f, 30f), c + new Vector2(-70f, -30f), c + new Vector2(-50f, 30f)], Color.Clear) with { OutlineWidth = 4f, Outline = chalk },
                VectorShape.RoundedRectangle(c + new Vector2(0f, 0f), new Vector2(36f, 60f), Color.Clear, 14f) with { OutlineWidth = 4f, Outline = chalk },
                VectorShape.Circle(c + new Vector2(70f, 0f), 28f, Color.Clear) with { OutlineWidth = 4f, Outline = chalk },
            ],
            _ =>
            [
                VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(90f, 60f), Color.Clear, 4f) with { OutlineWidth = 4f, Outline = chalk },
                VectorShape.Polygon([c + new Vector2(-55f, -10f), c + new Vector2(0f, -55f), c + new Vector2(55f, -10f)], Color.Clear) with { OutlineWidth = 4f, Outline = chalk },
                VectorShape.Circle(c + new Vector2(85f, -45f), 14f, Color.Clear) with { OutlineWidth = 4f, Outline = chalk },
            ],
        };
        foreach (var shape in shapes)
        {
            drawing.Add(shape);
        }

        return new Texture2D(BOARD_WIDTH, BOARD_HEIGHT, VectorRasterizer.Rasterize(drawing), $"school/lesson-{index}");
    }

    /// <summary>
    /// Makes two wall planes and the projector that switches them. The handler gets the planes, the
    /// projector's toggle and the textures, so that one switch serves both planes.
    /// </summary>
    private static void Projections(float groundTop)
    {
        var handlerObject = new SceneObject("Wall Projections");
        handlerObject.AddComponent<PDSceneObject>().SetSceneGuid(PROJECTOR_GUID);
        var textures = Enumerable.Range(0, PICTURES).Select(Projection).ToArray();
        var planes = new List<Flat3DPlane>();
        // The planes stand 1.05 to either side of the middle, at -19.85 and -17.75, and are turned
        // 18 degrees in opposite directions, which makes them mirror each other.
        foreach (var (x, angle) in new[] { (PROJECTIONS_X - 1.05f, 18f), (PROJECTIONS_X + 1.05f, -18f) })
        {
            var obj = new SceneObject("Wall Projection", handlerObject.Transform);
            obj.Transform.Position = new Vector3(x, groundTop + 3.2f, 0f);
            var view = obj.AddComponent<MeshView>();
            view.SortingOrder = PROJECTION_ORDER;
            view.SharedMaterial = FlatPlaneShader.CreateMaterial();
            var plane = obj.AddComponent<Flat3DPlane>();
            plane.PlaneName = "Wall Projection";
            plane.rotation = new Vector3(0f, angle, 0f);
            plane.scale2D = new Vector2(1.6f, 1.2f);
            plane.texture = textures[0];
            // The mesh is made and applied after the turn, size and texture have been set, so that
            // it is built from these values.
            plane.CreateNewMesh();
            plane.Apply(true, true, true, true);
            // Hidden at first, in keeping with the projector, which starts on its off picture.
            obj.SetActive(false);
            planes.Add(plane);
        }

        // The projector on the floor: its picture shows which slide it casts; the last one is off.
        var projector = new SceneObject("Projector Switch");
        projector.Transform.Position = new Vector3(PROJECTIONS_X, groundTop + 0.45f, 0f);
        var view2 = projector.AddComponent<SpriteView>();
        view2.SortingOrder = FURNITURE_ORDER + 1;
        projector.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.8f };
        projector.AddComponent<PDSceneObject>().SetSceneGuid(PROJECTOR_SWITCH_GUID);
        var toggle = projector.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view2, null, false, true);
        toggle.SetSounds(Sound.GameSounds.LIGHT_SWITCH, Sound.GameSounds.LIGHT_SWITCH, Sound.GameSounds.LIGHT_SWITCH);
        // Runs one step past the last picture on purpose: with PICTURES at 3 the list holds slides
        // 0 to 2 and the off state at 3. The place of a sprite is the number of its texture, so
        // the order must match the textures array.
        for (var i = 0; i <= PICTURES; i++)
        {
            toggle.Sprites.Add(ProjectorSprite(i)!);
        }

        view2.Sprite = toggle.Sprites[PICTURES];
        var handler = handlerObject.AddComponent<LevelWallProjectionsDayCareHandler>();
        handler._projections = [.. planes];
        handler._toggleableSprite = toggle;
        handler._textures = textures;
        handler._isUnlocked = true;
    }

    /// <summary>
    /// The lens is lit for a slide below PICTURES and dark for the off state. The small disc beside
    /// it has a different colour for each slide.
    /// </summary>
    private static Sprite? ProjectorSprite(int picture) => ContentArt.Sprite($"school/projector-{picture}", 100, 80, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(100f, 64f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(28f, 0f), 18f, picture < PICTURES ? ContentArt.Lemon : ContentArt.Ink)),
        VectorShape.Circle(c + new Vector2(-24f, 0f), 12f, picture switch { 0 => ContentArt.Coral, 1 => ContentArt.Leaf, 2 => ContentArt.Sky, _ => ContentArt.Slate.Darken(0.2f) }) with { OutlineWidth = 0f },
    ]);

    // A repeating wall picture: stars, fish or flowers on a soft ground.
    private static Texture2D Projection(int index)
    {
        // The square holds a pale ground and two discs set diagonally apart; the index changes the
        // two colours and the texture's name, not the layout.
        const int SIZE = 128;
        var drawing = new VectorDrawing(SIZE, SIZE);
        var (ground, mark) = index switch { 0 => (ContentArt.Lilac, ContentArt.Lemon), 1 => (ContentArt.Sky, ContentArt.Coral), _ => (ContentArt.Leaf, ContentArt.Berry) };
        drawing.Add(VectorShape.RoundedRectangle(new Vector2(SIZE / 2f), new Vector2(SIZE), ground.Lighten(0.3f), 0f) with { OutlineWidth = 0f });
        foreach (var spot in new[] { new Vector2(32f, 36f), new Vector2(92f, 86f) })
        {
            drawing.Add(VectorShape.Circle(spot, 16f, mark) with { OutlineWidth = 0f });
        }

        return new Texture2D(SIZE, SIZE, VectorRasterizer.Rasterize(drawing), $"school/projection-{index}");
    }

    /// <summary>
    /// Builds the sign that steps through the cafeteria's menus. The pictures come from
    /// CafeteriaMenus, so the sign follows changes made to that list.
    /// </summary>
    private static void MenuSign(float groundTop)
    {
        var sign = new SceneObject("Hallway Menu Sign");
        sign.Transform.Position = new Vector3(SIGN_X, groundTop + 2.6f, 0f);
        var view = sign.AddComponent<SpriteView>();
        view.SortingOrder = FURNITURE_ORDER + 1;
        sign.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1.5f };
        sign.AddComponent<PDSceneObject>().SetSceneGuid(SIGN_GUID);
        var toggle = sign.AddComponent<LevelToggleableSprite>();
        toggle.SetUp(view, null, false, true);
        toggle.SetSounds(Sound.GameSounds.BUTTON_CLICK, Sound.GameSounds.BUTTON_CLICK, Sound.GameSounds.BUTTON_CLICK);
        for (var i = 0; i < CafeteriaMenus.COUNT; i++)
        {
            toggle.Sprites.Add(CafeteriaMenus.MenuSprite(i)!);
        }

        // Shows the first menu from the start, which needs CafeteriaMenus.COUNT to be at least 1;
        // with an empty list this line throws.
        view.Sprite = toggle.Sprites[0];
        var menu = sign.AddComponent<LevelHallwayMenu>();
        menu._toggleableSprite = toggle;
        // Ties the sign to the cafeteria's level and not to the hallway it hangs in.
        menu._levelType = LevelType.Cafeteria_L14;
    }
}
