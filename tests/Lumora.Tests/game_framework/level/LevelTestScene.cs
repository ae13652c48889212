using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.level;

/// <summary>
/// A headless level: camera, event system, saved state, a level manager, a floor (its top at y -3), a table at x 4
/// with a drop area on top (y -1 to -0.6) and an undroppable front (y -3 to -1), and the items asked for, each a
/// 0.6 unit square. The mouse is the finger; positions are world units.
/// </summary>
internal sealed class LevelTestScene : IDisposable
{
    public const string NAME = "LevelTest";
    public const string OTHER = "LevelTestOther";
    public const float FLOOR_TOP = -3f;
    public const float TABLE_X = 4f;
    public const float TABLE_TOP_Y = -0.8f;
    public const float TABLE_FRONT_Y = -2f;
    public const float ITEM_SIZE = 0.6f;
    public const float CAMERA_AREA_WIDTH = 10f;
    public const string TABLE_TOP_GUID = "7a1e0c52-3b9d-4f61-8e27-c4d05b9a1f10";

    private readonly (string Name, Vector2 Position)[] _items;
    private readonly Action? _buildMore;

    public LevelTestScene((string Name, Vector2 Position)[]? items = null, Action? buildMore = null)
    {
        _items = items ?? [];
        _buildMore = buildMore;
        Test = TestEngine.Create();
        PersistentData = Start();
    }

    public TestEngine Test { get; private set; }

    public PersistentDataManager PersistentData { get; private set; }

    public Camera Camera => Camera.Main!;

    public LevelManager Manager => LevelManager.Instance!;

    public LevelDropArea TableTop => Objects.Find("Table Top")!.GetComponent<LevelDropArea>()!;

    public LevelUndroppableArea TableFront => Objects.Find("Table Front")!.GetComponent<LevelUndroppableArea>()!;

    public LevelFloorArea Floor => Objects.Find("Floor")!.GetComponent<LevelFloorArea>()!;

    public static string GuidOf(int index) => $"5f0c2d4e-9a7b-4c3e-8d1f-{index:D12}";

    /// <summary>A level item like the fixture's own, for scenes and templates of a test.</summary>
    public static LevelItem CreateItem(string name, Vector2 position, string? guid) => CreateItem<LevelItem>(name, position, guid);

    /// <summary>An item of kind <typeparamref name="T"/> like the fixture's own.</summary>
    public static T CreateItem<T>(string name, Vector2 position, string? guid)
        where T : LevelItem, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<SpriteView>().Sprite = ItemSprite();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = ITEM_SIZE, height = ITEM_SIZE };
            if (guid is not null)
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
            }

            return obj.AddComponent<T>();
        }
    }

    /// <summary>Makes a template's root a saved level item of <paramref name="prefabGuid"/>, drawn like the fixture's own.</summary>
    public static void BuildSavedItem(SceneObject root, string prefabGuid)
    {
        root.AddComponent<SpriteView>().Sprite = ItemSprite();
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = ITEM_SIZE, height = ITEM_SIZE };
        root.AddComponent<LevelItem>();
        var sceneObject = root.AddComponent<PDSceneObject>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.SceneObjects = [sceneObject];
        prefab.PrefabGuid = prefabGuid;
    }

    /// <summary>Registers a second scene, under <paramref name="name"/>, built as this one.</summary>
    public void RegisterCopyAs(string name) => Test.Engine.Scenes.Register(name, _ => Build());

    public LevelItem Item(string name) => Objects.Find(name)!.GetComponent<LevelItem>()!;

    public Vector2 Screen(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0f));

    /// <summary>Grabs the item at its centre, carries it so that it ends at <paramref name="target"/>, and waits for it to get there.</summary>
    public void DragItemTo(LevelItem item, Vector2 target)
    {
        Press(item.Position2D);
        var pointer = item.Position2D;
        var end = target - item.FixedOffset;
        MoveFingerTo(ref pointer, end);
        Test.Frames(40);
    }

    /// <summary>Moves the finger in steps short enough not to turn the item round.</summary>
    public void MoveFingerTo(ref Vector2 pointer, Vector2 end) => MoveFingerTo(Test, ref pointer, end);

    /// <summary>Moves the finger in world steps of at most 0.2, a frame each, under the main camera of any level.</summary>
    public static void MoveFingerTo(TestEngine test, ref Vector2 pointer, Vector2 end)
    {
        var camera = Camera.Main!;
        while (Vector2.Distance(pointer, end) > 0.001f)
        {
            var step = end - pointer;
            if (step.Length() > 0.2f)
            {
                step = Vector2.Normalize(step) * 0.2f;
            }

            pointer += step;
            test.Backend.PointerMove(camera.WorldToScreenPoint(new Vector3(pointer, 0f)));
            test.Frames();
        }
    }

    public void Press(Vector2 world)
    {
        Test.Backend.PointerDown(Screen(world));
        Test.Frames();
    }

    public void Release(int frames = 1)
    {
        Test.Backend.PointerUp();
        Test.Frames(frames);
    }

    public void ChangeScene(string sceneName)
    {
        GameSceneManager.LoadScene(sceneName);
        Test.Frames(60);
        Assert.Equal(sceneName, Test.Engine.Scenes.ActiveScene.Name);
    }

    public void Dispose() => Test.Dispose();

    /// <summary>Quits the app from the level (it is saved as on leaving) and starts it again on the same data folder, into the level.</summary>
    public void Relaunch()
    {
        ChangeScene(OTHER);
        Test = Test.Relaunch();
        PersistentData = Start();
    }

    private PersistentDataManager Start()
    {
        GameSceneManager.CurrentSceneSuffix = null;
        Test.Engine.Scenes.Register(NAME, _ => Build());
        Test.Engine.Scenes.Register(OTHER, _ => new SceneObject("Event System").AddComponent<PointerEventSystem>());
        Test.Engine.Scenes.LoadImmediate(OTHER);
        LoadingScreenContent.CreateManager();
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        var persistentData = host.AddComponent<PersistentDataManager>();
        Test.Engine.Scenes.LoadImmediate(NAME);

        // The level starts on its first frame.
        Test.Frames(1);
        return persistentData;
    }

    /// <summary>The fixture's item picture; another <paramref name="key"/> gives a picture of its own in <paramref name="color"/>.</summary>
    public static Sprite? ItemSprite(string key = "level-tests/item", Color? color = null)
    {
        var pixels = (int)(ITEM_SIZE * ContentArt.PIXELS_PER_UNIT);
        var drawing = new VectorDrawing(pixels, pixels) { VectorShape.RoundedRectangle(new Vector2(pixels / 2f), new Vector2(pixels), color ?? ContentArt.Coral) };
        return SpriteFactory.GetOrCreate(key, drawing, Sprite.CenterPivot, ContentArt.PIXELS_PER_UNIT);
    }

    /// <summary>The rectangle the level camera takes its bounds from: narrower than the display, so the camera stays put unless a test sets wider bounds.</summary>
    private static UiRect CameraArea()
    {
        var rect = new SceneObject("Camera Area").AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(CAMERA_AREA_WIDTH, CameraMovementClampper.HEIGHT);
        return rect;
    }

    private static void Box(SceneObject obj, float width, float height) =>
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };

    private void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        using (Objects.BeginBuild())
        {
            cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<LevelCamera>().Area = CameraArea();
        }

        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var managerObject = new SceneObject("Level Manager");
        managerObject.AddComponent<LevelManager>().LevelCamera = cameraObject.GetComponent<LevelCamera>();

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, FLOOR_TOP - 1f, 0f);
        using (Objects.BeginBuild())
        {
            Box(floor, 40f, 2f);
            floor.AddComponent<LevelFloorArea>();
        }

        var table = new SceneObject("Table");
        table.Transform.Position = new Vector3(TABLE_X, FLOOR_TOP, 0f);
        var top = new SceneObject("Table Top", table.Transform);
        top.Transform.LocalPosition = new Vector3(0f, TABLE_TOP_Y - FLOOR_TOP, 0f);
        var front = new SceneObject("Table Front", table.Transform);
        front.Transform.LocalPosition = new Vector3(0f, TABLE_FRONT_Y - FLOOR_TOP, 0f);
        using (Objects.BeginBuild())
        {
            table.AddComponent<TrovSortingGroup>();
            table.AddComponent<LevelEntity>();
            Box(top, 3f, 0.4f);
            top.AddComponent<PDSceneObject>().SetSceneGuid(TABLE_TOP_GUID);
            top.AddComponent<LevelDropArea>();
            Box(front, 3f, 2f);
            front.AddComponent<LevelUndroppableArea>();
        }

        for (var i = 0; i < _items.Length; i++)
        {
            CreateItem(_items[i].Name, _items[i].Position, GuidOf(i));
        }

        _buildMore?.Invoke();
    }
}
