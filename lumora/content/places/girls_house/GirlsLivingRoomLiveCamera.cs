using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A video camera on a tripod beside the little stage, and above the stairs' door the screen that shows what it films,
/// in colour and live: whoever dances on the stage, or whatever is carried past its lens, is on the screen at once.
/// The camera can be carried; it films from wherever it stands.
/// </summary>
public static class GirlsLivingRoomLiveCamera
{
    public const string CAMERA = "Video Camera";
    public const string SCREEN = "Stairs Screen";
    public const string SCREEN_PICTURE = "Stairs Screen Picture";
    public const string CAMERA_GUID = "6d1f3b8a-4e27-4c95-b0a3-8f2e5d7c1a46";
    public const string CAMERA_PREFAB_GUID = "a3e95c17-0b6d-4f82-9c41-7d2b6e8f0a53";
    public const string CAMERA_TEMPLATE_PATH = "Level_GirlsLivingRoom_Z1B1L1/LiveCamera/VideoCamera";

    /// <summary>The tripod's foot, right of the stage, just clear of the stairs' door.</summary>
    public const float CAMERA_X = GirlsLivingRoomStage.STAGE_X + 1.9f;

    public const float SCREEN_X = GirlsLivingRoomScene.STAIRS_X;
    public const float SCREEN_Y = 1.35f;

    /// <summary>What the lens films: the stage and a person standing on it, from the feet to the hair.</summary>
    public static readonly Vector2 CaptureSize = new(4.4f, 3.3f);

    /// <summary>
    /// The frame's middle, from the tripod's foot: its right edge stops short of the camera itself, which the lens
    /// would otherwise film and so keep seeing, filming on while the room is scrolled away from both.
    /// </summary>
    public static readonly Vector2 CaptureOffset = new(-3f, 1.75f);

    /// <summary>The picture on the wall, in world units: the frame's shape, smaller.</summary>
    public static readonly Vector2 PictureSize = new(2.4f, 1.8f);

    private const int SCREEN_ORDER = -20;

    public static void RegisterTemplates() =>
        TemplateRegistry.Register(CAMERA_TEMPLATE_PATH, root => Camera(root, null, Vector2.Zero));

    /// <summary>Builds the camera and its screen into the living room being built.</summary>
    public static void Build(float groundTop)
    {
        Camera(new SceneObject(CAMERA), CAMERA_GUID, new Vector2(CAMERA_X, groundTop));
        Screen(new Vector2(SCREEN_X, SCREEN_Y));
    }

    // The handler sits on the item, so the lens films only while the camera is in view, as the screen beside it is.
    private static void Camera(SceneObject root, string? guid, Vector2 position)
    {
        var lens = new SceneObject("Video Camera Lens", root.Transform);
        var camera = lens.AddComponent<Camera>()!;
        camera.BackgroundColor = PlaceSetting.Wall;
        var capture = root.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        capture._captureSize = CaptureSize;
        capture._captureOffset = CaptureOffset;
        capture._captureCamera = camera;
        MovieStudioThings.Thing<PlaceItem>(CAMERA, guid, position, CameraSprite(), new Vector2(0.9f, 1.5f), root);
        MovieStudioThings.AsTemplate(root, CAMERA_PREFAB_GUID);
    }

    // The screen finds the camera by its template, so a camera put back from a save is shown too.
    private static void Screen(Vector2 middle)
    {
        var frame = PlaceSetting.Place(SCREEN, new Vector3(middle, 0f), SCREEN_ORDER, ScreenSprite());
        var picture = MovieStudioThings.Screen(SCREEN_PICTURE, frame.Transform, Vector2.Zero, PictureSize, SCREEN_ORDER + 1);
        var screen = frame.SceneObject.AddComponent<LevelScreenCapturePDPrefabCameraItemHandler>()!;
        screen._levelScreenCaptureHandlerReference = new PDPrefabReference { prefabGuid = CAMERA_PREFAB_GUID };
        screen._preview = picture;
    }

    // A coral video camera with a red light, on a slate tripod, its lens facing the stage on its left.
    private static Sprite? CameraSprite() => PlaceFurniture.StandingSprite("livingroom/video-camera", 100, 155, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 4f, bottom - 88f), new(c.X + 4f, bottom - 88f), new(c.X + 38f, bottom), new(c.X + 28f, bottom), new(c.X, bottom - 66f), new(c.X - 28f, bottom), new(c.X - 38f, bottom)], ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 6f, bottom - 112f), new Vector2(74f, 50f), ContentArt.Coral, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 38f, bottom - 112f), new Vector2(22f, 34f), ContentArt.Ink.Lighten(0.2f), 6f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 46f, bottom - 112f), 9f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 30f, bottom - 128f), 6f, ContentArt.Berry)),
    ]);

    // A dark frame a little bigger than the picture.
    private static Sprite? ScreenSprite() => ContentArt.Sprite("livingroom/stairs-screen", 264, 204, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(260f, 200f), ContentArt.Ink.Lighten(0.1f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
    ]);
}
