using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content.Places.Park;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// What every place stands on: a saved camera that scrolls by dragging, the event system, and the place behind:
/// the park's sky, hills, clouds and ground, or a room's walls, windows and wooden floor. The backdrop spans the widest
/// level and reaches below the floor as far as the tallest window shows, so that every level shares one strip of it.
/// </summary>
public static class PlaceSetting
{
    private const float GROUND_TILE_WIDTH = 5f;

    // Down to below the bottom of the tallest portrait view.
    private const float GROUND_HEIGHT = 9.6f;
    private const float GRASS_HEIGHT = 40f;
    private const float CLOUD_Y = 2.1f;
    private const float WINDOW_Y = 1.4f;
    private const float SKIRTING_HEIGHT = 24f;

    private const int BACKGROUND_ORDER = -100;
    private const int GROUND_ORDER = -50;

    /// <summary>The room's wall: the light half of the palette, behind everything.</summary>
    public static readonly Color Wall = ContentArt.Peach.Lighten(0.6f);

    /// <summary>The park's sky.</summary>
    public static readonly Color Sky = ContentArt.Sky.Lighten(0.45f);

    /// <summary>
    /// The level camera starts at the left edge and scrolls across <paramref name="halfWidth"/> either side of the
    /// middle, the bounds outlined by a rectangle in the level; <paramref name="indoors"/> makes the place a room with
    /// <paramref name="windowXs"/> in its wall, else the park.
    /// </summary>
    public static void Build(float halfWidth, string cameraGuid, bool indoors = false, params float[] windowXs) =>
        Build(halfWidth, 0f, cameraGuid, indoors, windowXs);

    /// <summary>As <see cref="Build(float, string, bool, float[])"/> with the scrolled span centred on <paramref name="centerX"/>.</summary>
    public static void Build(float halfWidth, float centerX, string cameraGuid, bool indoors = false, params float[] windowXs) =>
        BuildSetting(halfWidth, centerX, cameraGuid, indoors, windowXs);

    /// <summary>
    /// As <see cref="Build(float, float, string, bool, float[])"/> for the span from <paramref name="leftX"/> to
    /// <paramref name="rightX"/>, where a first visit shows the view's left edge at <paramref name="openAtX"/>: a place
    /// grown leftwards keeps opening where it began, with its new corner to scroll to.
    /// </summary>
    public static void BuildBetween(float leftX, float rightX, float openAtX, string cameraGuid, bool indoors = false, params float[] windowXs)
    {
        var camera = BuildSetting((rightX - leftX) / 2f, (leftX + rightX) / 2f, cameraGuid, indoors, windowXs).GetComponent<Camera>()!;
        // The view's width as it will be once started; the saved camera of a later visit is restored over this.
        ScreenClassScale.FitCamera(camera);
        camera.Transform.LocalPosition = camera.Transform.LocalPosition with { X = openAtX + (camera.OrthographicSize * camera.Aspect) };
    }

    private static SceneObject BuildSetting(float halfWidth, float centerX, string cameraGuid, bool indoors, float[] windowXs)
    {
        var sky = indoors ? Wall : Sky;
        var area = new SceneObject("Camera Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.LocalPosition = new Vector3(centerX - halfWidth, 0f, -10f);
        using (Objects.BeginBuild())
        {
            var areaRect = area.AddComponent<UiRect>()!;
            areaRect.SizeDelta = new Vector2(2f * halfWidth, CameraMovementClampper.HEIGHT);
            areaRect.AnchoredPosition = new Vector2(centerX, 0f);
            cameraObject.AddComponent<Camera>()!.BackgroundColor = sky;
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<LevelCamera>()!.Area = area.GetComponent<UiRect>();
            cameraObject.AddComponent<CameraBoundsKeeper>();
            cameraObject.AddComponent<PDSceneObject>()!.SetSceneGuid(cameraGuid);
        }

        var events = new SceneObject("Event System");
        events.AddComponent<PointerEventSystem>();
        events.AddComponent<DragThresholdFixer>();

        if (indoors)
        {
            Room(windowXs);
        }
        else
        {
            // The park's sky follows the time of day and the weather as the map's does.
            World.WorldMapWeather.ColourSky(World.WorldMapScene.Sky(cameraObject.Transform, BACKGROUND_ORDER - 10));
            // The words over that sky follow it too; the place's hint and back button join them as they are made.
            cameraObject.AddComponent<World.WorldMapTextsByTimeOfDay>();
            Background();
            Ground();
        }

        return cameraObject;
    }

    /// <summary>
    /// Home's place: the park's sky, hills and ground with a tree at each side and flowers, and no clouds, so that the
    /// title and the hint along the top stand on clear sky.
    /// </summary>
    public static void HomeBackdrop()
    {
        Hills();
        Ground();
        var tree = TreeSprite();
        var flower = ContentArt.Sprite("home/flower", 40, 60, c =>
        [
            VectorShape.Capsule(c + new Vector2(0f, 4f), c + new Vector2(0f, 28f), 3f, ContentArt.Leaf) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 14f, ContentArt.Berry.Lighten(0.2f))),
            VectorShape.Circle(c + new Vector2(0f, -10f), 5f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        foreach (var side in new[] { -1f, 1f })
        {
            Place("Tree", new Vector3(side * 5.6f, ParkScene.GROUND_TOP + 1.65f, 0f), BACKGROUND_ORDER + 3, tree);
            for (var i = 0; i < 3; i++)
            {
                Place("Flower", new Vector3(side * (2.6f + i * 0.7f), ParkScene.GROUND_TOP + 0.1f, 0f), GROUND_ORDER + 1, flower);
            }
        }
    }

    /// <summary>A round leafy tree on a trunk, 1.65 units from its centre down to its foot.</summary>
    internal static Sprite? TreeSprite() => ContentArt.Sprite("place/tree", 220, 330, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 85f), new Vector2(50f, 150f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c - new Vector2(0f, 50f), 105f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE),
    ]);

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
        Hills();
        var cloud = ContentArt.Sprite("place/cloud", 260, 110, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-55f, 12f), new Vector2(150f, 86f), Color.White)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(45f, 5f), new Vector2(170f, 100f), Color.White)),
        ]);
        for (var i = 0; i < 7; i++)
        {
            var x = -24f + i * 8f;
            // Low enough that the level's hint along the top never runs over one.
            Place("Cloud", new Vector3(x + 3f, CLOUD_Y + (i % 3) * 0.4f, 0f), BACKGROUND_ORDER + 2, cloud);
        }
    }

    private static void Hills()
    {
        var hill = ContentArt.Sprite("place/hill", 900, 360, c =>
            [ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(0f, 90f), new Vector2(900f, 540f), ContentArt.Leaf.Lighten(0.45f)), ContentArt.LARGE_OUTLINE)]);
        for (var i = 0; i < 7; i++)
        {
            Place("Hill", new Vector3(-24f + i * 8f, ParkScene.GROUND_TOP + 1.2f + (i % 2) * 0.4f, 0f), BACKGROUND_ORDER + i % 2, hill);
        }
    }

    private static void Ground()
    {
        var width = (int)(GROUND_TILE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(GROUND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var grass = ContentArt.Leaf.Lighten(0.2f);
        var earth = ContentArt.Sand.Lighten(0.3f);
        Strip("Ground", ContentArt.Sprite("place/ground", width, height, c =>
        [
            VectorShape.VerticalGradient(c + new Vector2(0f, GRASS_HEIGHT / 2f), new Vector2(width, height - GRASS_HEIGHT), earth, earth.Darken(0.12f)),
            VectorShape.VerticalGradient(c - new Vector2(0f, (height - GRASS_HEIGHT) / 2f), new Vector2(width, GRASS_HEIGHT), grass, grass),
        ], margin: 0));
    }

    /// <summary>A room: plain light walls (the camera's colour) with windows onto the sky, a skirting board and a wooden floor.</summary>
    private static void Room(float[] windowXs)
    {
        var width = (int)(GROUND_TILE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var height = (int)(GROUND_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var wood = ContentArt.Sand.Lighten(0.15f);
        var skirting = ContentArt.Cream;
        Strip("Floor", ContentArt.Sprite("place/floor", width, height, c => FloorShapes(c, width, height, wood, skirting), margin: 0));

        var window = ContentArt.Sprite("place/window", 200, 240, WindowShapes);
        foreach (var x in windowXs)
        {
            Place("Window", new Vector3(x, WINDOW_Y, 0f), BACKGROUND_ORDER, window);
        }
    }

    private static IEnumerable<VectorShape> FloorShapes(Vector2 c, int width, int height, Color wood, Color skirting)
    {
        var floorTop = c.Y - height / 2f + SKIRTING_HEIGHT;
        yield return VectorShape.VerticalGradient(c + new Vector2(0f, SKIRTING_HEIGHT / 2f), new Vector2(width, height - SKIRTING_HEIGHT), wood, wood.Darken(0.12f));

        // Boards: a darker seam every 50 px, staggered joints between rows.
        var seam = wood.Darken(0.2f);
        for (var row = 0; row * 50f < height - SKIRTING_HEIGHT; row++)
        {
            var y = floorTop + row * 50f;
            yield return VectorShape.RoundedRectangle(new Vector2(c.X, y), new Vector2(width, 3f), seam, 0f) with { OutlineWidth = 0f };
            var joint = c.X - width / 2f + (row % 2 == 0 ? 125f : 375f);
            yield return VectorShape.RoundedRectangle(new Vector2(joint, y + 25f), new Vector2(3f, 50f), seam, 0f) with { OutlineWidth = 0f };
        }

        // The board's outline runs along its top and bottom only, so that the tiles join without a seam.
        var top = c.Y - height / 2f;
        var line = skirting.Darken(0.45f);
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, top + SKIRTING_HEIGHT / 2f), new Vector2(width, SKIRTING_HEIGHT), skirting, 0f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, top + 1f), new Vector2(width, ContentArt.SMALL_OUTLINE), line, 0f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(new Vector2(c.X, top + SKIRTING_HEIGHT - 1f), new Vector2(width, ContentArt.SMALL_OUTLINE), line, 0f) with { OutlineWidth = 0f };
    }

    /// <summary>A window onto the sky: a rounded cream frame, light glass with a cloud, a cross of bars and a sill.</summary>
    private static IEnumerable<VectorShape> WindowShapes(Vector2 c)
    {
        var frame = ContentArt.Cream;
        var glass = ContentArt.Sky.Lighten(0.35f);
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(190f, 220f), frame, 24f), ContentArt.LARGE_OUTLINE) with { Outline = ContentArt.Sand.Darken(0.3f) };
        yield return VectorShape.RoundedRectangle(c, new Vector2(150f, 180f), glass, 14f) with { Outline = glass.Darken(0.45f), OutlineWidth = ContentArt.SMALL_OUTLINE };
        yield return VectorShape.Ellipse(c + new Vector2(-28f, -40f), new Vector2(60f, 30f), Color.White) with { OutlineWidth = 0f };
        yield return VectorShape.Ellipse(c + new Vector2(4f, -46f), new Vector2(56f, 36f), Color.White) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c, new Vector2(12f, 180f), frame, 4f) with { OutlineWidth = 0f };
        yield return VectorShape.RoundedRectangle(c, new Vector2(150f, 12f), frame, 4f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 108f), new Vector2(210f, 18f), ContentArt.Sand), ContentArt.SMALL_OUTLINE);
    }

    /// <summary>Tiles of <paramref name="tile"/> along the widest level, their top at the ground line.</summary>
    private static void Strip(string name, Sprite? tile)
    {
        for (var x = -ParkScene.HALF_WIDTH - GROUND_TILE_WIDTH; x <= ParkScene.HALF_WIDTH + GROUND_TILE_WIDTH; x += GROUND_TILE_WIDTH)
        {
            Place(name, new Vector3(x, ParkScene.GROUND_TOP - GROUND_HEIGHT / 2f + 0.2f, 0f), GROUND_ORDER, tile);
        }
    }
}
