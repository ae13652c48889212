using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// What every test level stands on: a saved camera that scrolls by dragging, the event system, hills and clouds behind,
/// and the ground. The hills and the ground span the widest level, so that every level shares one strip of them.
/// </summary>
public static class TestLevelSetting
{
    private const float GROUND_TILE_WIDTH = 5f;
    private const float GROUND_HEIGHT = 2.4f;

    private const int BACKGROUND_ORDER = -100;
    private const int GROUND_ORDER = -50;

    /// <summary>
    /// The level camera starts at the left edge and scrolls across <paramref name="halfWidth"/> either side of the
    /// middle, the bounds outlined by a rectangle in the level.
    /// </summary>
    public static void Build(Color sky, float halfWidth, string cameraGuid)
    {
        var area = new SceneObject("Camera Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(-halfWidth, 0f, -10f);
        using (Objects.BeginBuild())
        {
            area.AddComponent<UiRect>()!.SizeDelta = new Vector2(2f * halfWidth, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Camera>()!.BackgroundColor = sky;
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<LevelCamera>()!.Area = area.GetComponent<UiRect>();
            cameraObject.AddComponent<CameraBoundsKeeper>();
            cameraObject.AddComponent<PDSceneObject>()!.SetSceneGuid(cameraGuid);
        }

        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        Background();
        Ground();
    }

    /// <summary>A sprite drawn at <paramref name="position"/> in sorting order <paramref name="order"/>.</summary>
    internal static SpriteView Place(string name, Vector3 position, int order, Sprite? sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = position;
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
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
            Place("Hill", new Vector3(x, TestLevelScene.GROUND_TOP + 1.2f + (i % 2) * 0.4f, 0f), BACKGROUND_ORDER + i % 2, hill);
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

        for (var x = -TestLevelScene.HALF_WIDTH - GROUND_TILE_WIDTH; x <= TestLevelScene.HALF_WIDTH + GROUND_TILE_WIDTH; x += GROUND_TILE_WIDTH)
        {
            Place("Ground", new Vector3(x, TestLevelScene.GROUND_TOP - GROUND_HEIGHT / 2f + 0.2f, 0f), GROUND_ORDER, tile);
        }
    }
}
