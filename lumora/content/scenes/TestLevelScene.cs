using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Trov;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A test level wider than the window: ground to scroll by dragging, a dozen toys to drag that stay where they are
/// dropped, trees that scroll the ground when dragged, a record player that hands its drag to its record, and a
/// button back home.
/// </summary>
public static class TestLevelScene
{
    public const string NAME = "TestLevel";

    /// <summary>Half the level's width in world units.</summary>
    public const float HALF_WIDTH = 20f;

    /// <summary>The top of the ground, where things stand.</summary>
    public const float GROUND_TOP = -3.1f;

    private const int BODY_SIZE = 28;
    private const float GROUND_TILE_WIDTH = 5f;
    private const float GROUND_HEIGHT = 2.4f;
    private const float SHADOW_ROOM = 12f;

    private const int BACKGROUND_ORDER = -100;
    private const int GROUND_ORDER = -50;
    private const int TREE_ORDER = -10;

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        using (Objects.BeginBuild())
        {
            cameraObject.AddComponent<Camera>()!.BackgroundColor = ContentArt.Sky.Lighten(0.45f);
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<GameCamera>();
            var bounds = cameraObject.AddComponent<CameraBoundsKeeper>()!;
            bounds.ScrollBounds = new Bounds(Vector3.Zero, new Vector3(HALF_WIDTH, CameraMovementClampper.TOP, 0f));
            bounds.StartX = -HALF_WIDTH;
        }

        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        Background();
        Ground();
        TestLevelSkewedFloor.Build(new Vector2(-11f, GROUND_TOP + 0.1f));
        foreach (var x in new[] { -14f, 1.5f, 14.5f })
        {
            Tree(x);
        }

        Toys();
        RecordPlayer(new Vector2(8f, GROUND_TOP + 0.5f));
        TestLevelPlayground.Build(scene);

        var canvas = SceneUi.CreateCanvas();
        SceneUi.CreateText(canvas, "Hint", "Drag the toys, or drag the ground to look around", BODY_SIZE, SceneUi.TopCenter, new Vector2(0f, -30f),
            new Vector2(760f, 40f));
        TestLevelPlayground.AttachFirstTimeHint(GameSettingsContent.AddBackButton(canvas, SceneType.Home, "Home", new Vector2(94f, -96f)).SceneObject);
    }

    /// <summary>Soft hills and clouds, lighter than the toys, so that scrolling shows.</summary>
    private static void Background()
    {
        var hill = ContentArt.Sprite("testlevel/hill", 900, 360, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 90f), new Vector2(900f, 540f), ContentArt.Leaf.Lighten(0.45f)), ContentArt.LARGE_OUTLINE)]);
        var cloud = ContentArt.Sprite("testlevel/cloud", 260, 110, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-55f, 12f), new Vector2(150f, 86f), Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 5f), new Vector2(170f, 100f), Color.White)),
        ]);
        for (var i = 0; i < 7; i++)
        {
            var x = -24f + i * 8f;
            Place("Hill", new Vector3(x, GROUND_TOP + 1.2f + (i % 2) * 0.4f, 0f), BACKGROUND_ORDER + i % 2, hill);
            Place("Cloud", new Vector3(x + 3f, 3.2f + (i % 3) * 0.5f, 0f), BACKGROUND_ORDER + 2, cloud);
        }
    }

    private static void Ground()
    {
        var width = (int)(GROUND_TILE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(GROUND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var grass = ContentArt.Leaf.Lighten(0.2f);
        var earth = ContentArt.Sand.Lighten(0.3f);
        var tile = ContentArt.Sprite("testlevel/ground", width, height, c =>
        [
            VectorShape.VerticalGradient(c + new Vector2(0f, 20f), new Vector2(width, height - 40f), earth, earth.Darken(0.08f)),
            VectorShape.VerticalGradient(c - new Vector2(0f, height / 2f - 20f), new Vector2(width, 40f), grass, grass),
        ], margin: 0);

        for (var x = -HALF_WIDTH - GROUND_TILE_WIDTH; x <= HALF_WIDTH + GROUND_TILE_WIDTH; x += GROUND_TILE_WIDTH)
        {
            Place("Ground", new Vector3(x, GROUND_TOP - GROUND_HEIGHT / 2f + 0.2f, 0f), GROUND_ORDER, tile);
        }
    }

    /// <summary>A tree stays where it is: a drag that starts on it scrolls the ground.</summary>
    private static void Tree(float x)
    {
        var sprite = ContentArt.Sprite("testlevel/tree", 220, 330, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 85f), new Vector2(50f, 150f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, 50f), 105f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
        ]);
        var tree = Place("Tree", new Vector3(x, GROUND_TOP + 1.65f, 0f), TREE_ORDER, sprite).SceneObject;
        using (Objects.BeginBuild())
        {
            tree.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.1f, height = 3.2f };
            tree.AddComponent<StationaryInteractableItem>();
        }
    }

    private static void Toys()
    {
        (string Name, float X, Color Color, TestLevelToyKind Kind)[] toys =
        [
            ("Coral Ball", -17f, ContentArt.Coral, TestLevelToyKind.Ball),
            ("Sky Block", -11.5f, ContentArt.Sky, TestLevelToyKind.Block),
            ("Lemon Star", -9f, ContentArt.Lemon, TestLevelToyKind.Star),
            ("Teal Capsule", -6.5f, ContentArt.Teal, TestLevelToyKind.Capsule),
            ("Peach Box", -3.5f, ContentArt.Peach, TestLevelToyKind.Box),
            ("Lilac Block", -1f, ContentArt.Lilac, TestLevelToyKind.Block),
            ("Berry Star", 4f, ContentArt.Berry, TestLevelToyKind.Star),
            ("Lemon Ball", 5.8f, ContentArt.Lemon, TestLevelToyKind.Ball),
            ("Cocoa Drum", 10.3f, ContentArt.Cocoa, TestLevelToyKind.Drum),
            ("Coral Box", 12.2f, ContentArt.Coral, TestLevelToyKind.Box),
            ("Leaf Capsule", 17f, ContentArt.Leaf, TestLevelToyKind.Capsule),
            ("Sky Ball", 19f, ContentArt.Sky, TestLevelToyKind.Ball),
        ];
        for (var i = 0; i < toys.Length; i++)
        {
            var (name, x, color, kind) = toys[i];
            Toy(name, x, i + 1, color, kind);
        }
    }

    private static TestLevelItem Toy(string name, float x, int order, Color color, TestLevelToyKind kind)
    {
        var key = $"testlevel/{name}";
        var (sprite, model, height) = kind switch
        {
            TestLevelToyKind.Ball => (ToySprite(key, 90, 90, c => ContentArt.Styled(VectorShape.Circle(c, 45f, color))),
                new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.45f }, 0.9f),
            TestLevelToyKind.Block => (ToySprite(key, 90, 90, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(90f, 90f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.9f }, 0.9f),
            TestLevelToyKind.Box => (ToySprite(key, 120, 80, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(120f, 80f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.8f }, 0.8f),
            TestLevelToyKind.Drum => (ToySprite(key, 80, 100, c => ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(80f, 100f), color))),
                new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1f }, 1f),
            TestLevelToyKind.Capsule => (ToySprite(key, 150, 56, c => ContentArt.Styled(VectorShape.Capsule(c - new Vector2(47f, 0f), c + new Vector2(47f, 0f), 28f, color))),
                new CShapeModel { type = CShapeModel.Type.Capsule, height = 0.94f, radius = 0.28f, rotation = 90f }, 0.56f),
            _ => (ToySprite(key, 110, 110, c => ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 55f, 26f), color, 4f))),
                StarModel(0.55f, 0.26f), 1.05f),
        };

        return Draggable(name, new Vector3(x, GROUND_TOP + height / 2f, 0f), order, sprite, model);
    }

    /// <summary>A record player with its record lying on it.</summary>
    private static void RecordPlayer(Vector2 position)
    {
        var playerSprite = ContentArt.Sprite("testlevel/record-player", 170, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(170f, 90f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(58f, 18f), 12f, ContentArt.Lemon)),
        ]);
        var player = Place("Record Player", new Vector3(position, 0f), 20, playerSprite).SceneObject;
        var restOffset = new Vector2(-0.15f, 0.55f);
        var recordSprite = ContentArt.Sprite("testlevel/record", 120, 36, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(120f, 36f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(36f, 12f), ContentArt.Berry)),
        ]);
        var record = Draggable("Record", new Vector3(position + restOffset, 0f), 21, recordSprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.4f });
        using (Objects.BeginBuild())
        {
            player.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 0.9f };
            var demo = player.AddComponent<RecordPlayerDemo>()!;
            demo.Record = record;
            demo.RestOffset = restOffset;
        }
    }

    private static TestLevelItem Draggable(string name, Vector3 position, int order, Sprite? sprite, CShapeModel model)
    {
        var obj = Place(name, position, order, sprite).SceneObject;
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>()!.cShapeModel = model;
            return obj.AddComponent<TestLevelItem>()!;
        }
    }

    /// <summary>A toy's sprite with its soft floor shadow, the shape centred in the canvas.</summary>
    private static Sprite? ToySprite(string key, int width, int height, Func<Vector2, VectorShape> shape) =>
        ContentArt.Sprite(key, width, height, c => [shape(c) with { Shadow = true }], ContentArt.MARGIN + (int)SHADOW_ROOM);

    private static SpriteView Place(string name, Vector3 position, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    private static CShapeModel StarModel(float outer, float inner)
    {
        var points = StarPoints(Vector2.Zero, outer, inner).Select(p => new Vector2(p.X, -p.Y)).ToArray();
        var model = new CShapeModel { type = CShapeModel.Type.CustomPolygon };
        model.SetCustomPolygon([points]);
        return model;
    }

    /// <summary>A five-pointed star around <paramref name="center"/>, y down, from the top point.</summary>
    private static Vector2[] StarPoints(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return points;
    }
}
