/*
 * Registers and builds one playable scene. Register hands Build to the SceneManager as a callback,
 * and Build then makes everything in code: camera and event system first, then scenery, toys,
 * record player, door and playground, then the canvas with its hint and Home button. Plain scenery
 * goes through Place, while the record goes through Draggable and DressDraggable, which add a
 * touch shape, a drag item and a saved-object component. The class holds no state between calls;
 * the ground, hills, trees and record player take their heights from GROUND_TOP, and the sorting
 * orders decide what is drawn in front.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Scenes;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// A test level wider than the window: ground to scroll by dragging, a dozen toys to drag that stay where they are
/// dropped, trees that scroll the ground when dragged, a record player that hands its drag to its record, a door to
/// the room next door that balls and stars fit through, and a button back home. It is a saved location: the toys are
/// saved objects and come back where the player left them.
/// </summary>
public static class TestLevelScene
{
    public const string NAME = "TestLevel";

    /// <summary>Half the level's width in world units.</summary>
    public const float HALF_WIDTH = 20f;

    /// <summary>The top of the ground, where things stand.</summary>
    public const float GROUND_TOP = -3.1f;

    /// <summary>
    /// The ids under which the camera and the record are saved. Like the ids in Toys they must
    /// differ from one another, and one that is changed no longer matches what was saved under it.
    /// </summary>
    public const string CAMERA_GUID = "1265335c-912c-4e32-8ec1-315806f58d2d";
    public const string RECORD_GUID = "1871998f-32b2-4cae-a788-afe490f3bc3b";

    /// <summary>Where the door to the room next door stands.</summary>
    public const float DOOR_X = -18.9f;

    private const int BODY_SIZE = 28;
    /// <summary>
    /// Both the width of the ground sprite and the step between tiles in Ground, so the strip stays
    /// unbroken when this changes.
    /// </summary>
    private const float GROUND_TILE_WIDTH = 5f;
    private const float GROUND_HEIGHT = 2.4f;

    /// <summary>
    /// Lower orders lie further back. Background uses -100 to -98, so it stays behind the ground at
    /// -50, the trees at -10 and the record player at 20.
    /// </summary>
    private const int BACKGROUND_ORDER = -100;
    private const int GROUND_ORDER = -50;
    private const int TREE_ORDER = -10;

    public static void Register(SceneManager scenes)
    {
        // Build places toys through TestLevelToys but never registers their templates, so that has
        // to happen here, before the scene can be built.
        TestLevelToys.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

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
            // The camera object itself is placed at x 0; the start at the level's left edge, -20,
            // is given to the bounds keeper instead.
            bounds.StartX = -HALF_WIDTH;
            cameraObject.AddComponent<PDSceneObject>()!.SetSceneGuid(CAMERA_GUID);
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
        // The player's centre is half a unit above the ground line, at y -2.6.
        RecordPlayer(new Vector2(8f, GROUND_TOP + 0.5f));
        TestLevelDoor.Create(DOOR_X, TestLevel2Scene.NAME);
        TestLevelPlayground.Build(scene);

        var canvas = SceneUi.CreateCanvas();
        SceneUi.CreateText(canvas, "Hint", "Drag the toys around; balls and stars fit through the door", BODY_SIZE, SceneUi.TopCenter, new Vector2(0f, -30f),
            new Vector2(760f, 40f));
        // The button has to be made first, because the hint is attached to the button's own scene
        // object.
        TestLevelPlayground.AttachFirstTimeHint(GameSettingsContent.AddBackButton(canvas, SceneType.Home, "Home", new Vector2(94f, -96f)).SceneObject);
        TestLevelFurniture.AddLevel(GROUND_TOP);
    }

    /// <summary>Soft hills and clouds, lighter than the toys, so that scrolling shows.</summary>
    internal static void Background()
    {
        // TestLevelSetting draws the same hill, cloud and ground under the same sprite names, so
        // change both classes together to keep one name standing for one picture.
        var hill = ContentArt.Sprite("testlevel/hill", 900, 360, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 90f), new Vector2(900f, 540f), ContentArt.Leaf.Lighten(0.45f)), ContentArt.LARGE_OUTLINE)]);
        var cloud = ContentArt.Sprite("testlevel/cloud", 260, 110, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-55f, 12f), new Vector2(150f, 86f), Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 5f), new Vector2(170f, 100f), Color.White)),
        ]);
        for (var i = 0; i < 7; i++)
        {
            // Seven hills stand 8 units apart from x -24 to 24, which carries them past the
            // level's edges at -20 and 20.
            var x = -24f + i * 8f;
            // Odd hills are 0.4 higher and one order further forward, so neighbours that overlap
            // have a fixed front and back: hill 0 is at y -1.9 in order -100, hill 1 at y -1.5 in
            // order -99.
            Place("Hill", new Vector3(x, GROUND_TOP + 1.2f + (i % 2) * 0.4f, 0f), BACKGROUND_ORDER + i % 2, hill);
            // Clouds repeat their height every three, 3.2, 3.7 and 4.2, against every two for the
            // hills, so the pattern recurs only after six. Order -98 puts them in front of both
            // hill orders.
            Place("Cloud", new Vector3(x + 3f, 3.2f + (i % 3) * 0.5f, 0f), BACKGROUND_ORDER + 2, cloud);
        }
    }

    internal static void Ground()
    {
        var width = (int)(GROUND_TILE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(GROUND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var grass = ContentArt.Leaf.Lighten(0.2f);
        var earth = ContentArt.Sand.Lighten(0.3f);
        // The canvas has y pointing down, so the grass takes the top 40 pixels and the earth the
        // rest; the offsets of 20 are half the grass height and make the two meet without gap or
        // overlap. With no margin the picture fills the whole tile width.
        var tile = ContentArt.Sprite("testlevel/ground", width, height, c =>
        [
            VectorShape.VerticalGradient(c + new Vector2(0f, 20f), new Vector2(width, height - 40f), earth, earth.Darken(0.08f)),
            VectorShape.VerticalGradient(c - new Vector2(0f, height / 2f - 20f), new Vector2(width, 40f), grass, grass),
        ], margin: 0);

        // One extra tile on each side covers what the camera sees beyond the level's edges: x runs
        // from -25 to 25 in steps of 5, eleven tiles. These values are exact as floats, so the <=
        // does reach the last tile.
        for (var x = -HALF_WIDTH - GROUND_TILE_WIDTH; x <= HALF_WIDTH + GROUND_TILE_WIDTH; x += GROUND_TILE_WIDTH)
        {
            // Half the tile's height below GROUND_TOP, then 0.2 up, gives y -4.1; a tile centred
            // there reaches 0.2 above the line things stand on, so their feet overlap the grass.
            Place("Ground", new Vector3(x, GROUND_TOP - GROUND_HEIGHT / 2f + 0.2f, 0f), GROUND_ORDER, tile);
        }
    }

    /// <summary>A tree stays where it is: a drag that starts on it scrolls the ground.</summary>
    private static void Tree(float x)
    {
        // Shapes are painted in list order: the crown comes second and hides the top 45 pixels of
        // the trunk, which starts at 10 below the centre while the crown reaches down to 55.
        var sprite = ContentArt.Sprite("testlevel/tree", 220, 330, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 85f), new Vector2(50f, 150f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, 50f), 105f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
        ]);
        var tree = Place("Tree", new Vector3(x, GROUND_TOP + 1.65f, 0f), TREE_ORDER, sprite).SceneObject;
        using (Objects.BeginBuild())
        {
            // The raycaster on the camera needs a shape to hit. The tree gets no TestLevelItem and
            // no PDSceneObject, so it is neither dragged nor saved.
            tree.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.1f, height = 3.2f };
            tree.AddComponent<StationaryInteractableItem>();
        }
    }

    private static void Toys()
    {
        (string Name, float X, Color Color, TestLevelToyKind Kind, string SceneGuid)[] toys =
        [
            ("Coral Ball", -17f, ContentArt.Coral, TestLevelToyKind.Ball, "a30182d2-3464-4e7d-bdff-12b14b5d29ca"),
            ("Sky Block", -11.5f, ContentArt.Sky, TestLevelToyKind.Block, "48727e2d-eee6-4845-be32-d07de274edfc"),
            ("Lemon Star", -9f, ContentArt.Lemon, TestLevelToyKind.Star, "bbb39094-e17c-43ac-a655-1ed17183f9e8"),
            ("Teal Capsule", -6.5f, ContentArt.Teal, TestLevelToyKind.Capsule, "7b90ebef-0f1b-4c69-984c-8980825e4cc9"),
            ("Peach Box", -3.5f, ContentArt.Peach, TestLevelToyKind.Box, "bc3e3018-0dfb-4022-98ed-71931a8f669c"),
            ("Lilac Block", -1f, ContentArt.Lilac, TestLevelToyKind.Block, "2c565610-a215-4d2d-9d82-8ba1a136e1e0"),
            ("Berry Star", 4f, ContentArt.Berry, TestLevelToyKind.Star, "ea63570a-b882-46ca-94db-19fb3871dc27"),
            ("Lemon Ball", 5.8f, ContentArt.Lemon, TestLevelToyKind.Ball, "09e44a4a-d702-4bf5-80dc-4726afb71f2f"),
            ("Cocoa Drum", 10.3f, ContentArt.Cocoa, TestLevelToyKind.Drum, "8e8db41b-0523-439a-8c7a-df5f9cc02772"),
            ("Coral Box", 12.2f, ContentArt.Coral, TestLevelToyKind.Box, "36b453fe-3329-422d-a4d3-827593e3499c"),
            ("Leaf Capsule", 17f, ContentArt.Leaf, TestLevelToyKind.Capsule, "273fde01-12ce-489c-a3ce-b7d62cb36ece"),
            ("Sky Ball", 19f, ContentArt.Sky, TestLevelToyKind.Ball, "3c0ee29e-3ae2-42dd-badf-27834f5aaa9f"),
        ];
        for (var i = 0; i < toys.Length; i++)
        {
            var (name, x, color, kind, sceneGuid) = toys[i];
            // The row's position supplies the number, 1 for Coral Ball up to 12 for Sky Ball, so
            // inserting or moving a row renumbers the toys after it. No height is passed, only x.
            TestLevelToys.Place(name, x, sceneGuid, i + 1, color, kind);
        }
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
        // Used twice, to place the record now and as the demo's RestOffset, so both agree on where
        // it lies: from a player at (8, -2.6) that is (7.85, -2.05).
        var restOffset = new Vector2(-0.15f, 0.55f);
        var recordSprite = ContentArt.Sprite("testlevel/record", 120, 36, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(120f, 36f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(36f, 12f), ContentArt.Berry)),
        ]);
        // Made before the demo component, which needs the finished item, and one order above the
        // player so that it is drawn on top.
        var record = Draggable("Record", new Vector3(position + restOffset, 0f), 21, recordSprite,
            new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.4f }, RECORD_GUID);
        using (Objects.BeginBuild())
        {
            player.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 0.9f };
            var demo = player.AddComponent<RecordPlayerDemo>()!;
            demo.Record = record;
            demo.RestOffset = restOffset;
        }
    }

    /// <summary>
    /// Builds a saved draggable from nothing and returns its TestLevelItem, fetched afterwards
    /// because DressDraggable hands back the saved-object component instead.
    /// </summary>
    private static TestLevelItem Draggable(string name, Vector3 position, int order, Sprite? sprite, CShapeModel model, string sceneGuid)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        using (Objects.BeginBuild())
        {
            DressDraggable(obj, order, sprite, model).SetSceneGuid(sceneGuid);
            return obj.GetComponent<TestLevelItem>()!;
        }
    }

    /// <summary>A drawn, touchable, draggable saved thing; returns its saved-object component.</summary>
    internal static PDSceneObject DressDraggable(SceneObject obj, int order, Sprite? sprite, CShapeModel model)
    {
        // No build scope is opened and no id is set here; the caller does both, as Draggable does,
        // using the returned component for SetSceneGuid.
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        obj.AddComponent<CShape>()!.cShapeModel = model;
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<TestLevelItem>();
        return sceneObject;
    }

    /// <summary>
    /// Makes a picture only, with no touch shape and no saving; callers that want more add
    /// components to the returned view's SceneObject.
    /// </summary>
    private static SpriteView Place(string name, Vector3 position, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }
}
