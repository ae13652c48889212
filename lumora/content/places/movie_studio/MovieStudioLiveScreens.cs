using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The live corner past the slide projector: an old film camera whose picture shows in black and white on the big
/// screen on the wall, a see-through tablet whose screen shows what lies behind it (never itself), and a frame that
/// shows the studio as it was when the player last left it.
/// </summary>
public static class MovieStudioLiveScreens
{
    public const float LIVE_CAMERA_X = 37.6f;
    public const float STAGE_X = 40.6f;
    public const float WALL_SCREEN_X = 44.6f;
    public const float TABLET_X = 42.6f;
    public const float ROOM_PICTURE_X = 38.4f;
    public const string LIVE_CAMERA_GUID = "c37e547b-662e-46cf-9f4d-a85e8e8cc3d9";
    public const string LIVE_CAMERA_PREFAB_GUID = "cd993c21-317e-4549-9605-d93bc1416860";
    public const string TABLET_GUID = "54c796af-e7ca-4083-a571-d31af7d9da9b";
    public const string LIVE_CAMERA = "Old Film Camera";
    public const string TABLET = "See-Through Tablet";
    public const string WALL_SCREEN = "Big Studio Screen";
    public const string ROOM_PICTURE = "Studio Picture";
    public const string LIVE_CAMERA_TEMPLATE_PATH = MovieStudioScene.TEMPLATES_FOLDER + "OldFilmCamera";

    /// <summary>The wall screen's picture, in world units.</summary>
    public static readonly Vector2 WallScreenSize = new(3.2f, 2.4f);

    /// <summary>What the old camera films: the little stage before it.</summary>
    public static readonly Vector2 LiveCaptureSize = new(4f, 3f);

    /// <summary>The tablet films around itself, so its own screen would be in its picture.</summary>
    public static readonly Vector2 TabletCaptureSize = new(2.4f, 1.8f);

    /// <summary>The studio's picture: the middle of the studio, the photo backdrop and its people.</summary>
    public static readonly Vector2 RoomShotSize = new(20f, 10.24f);

    private const float WALL_SCREEN_HEIGHT = 3.4f;
    private const float ROOM_PICTURE_HEIGHT = 3.9f;
    private const float ROOM_PICTURE_WIDTH = 1.8f;

    public static void RegisterTemplates() =>
        TemplateRegistry.Register(LIVE_CAMERA_TEMPLATE_PATH, root => LiveCamera(root, null, Vector2.Zero));

    public static void Build(float groundTop)
    {
        Stage(new Vector2(STAGE_X, groundTop));
        LiveCamera(new SceneObject(LIVE_CAMERA), LIVE_CAMERA_GUID, new Vector2(LIVE_CAMERA_X, groundTop - 0.4f));
        WallScreen(new Vector2(WALL_SCREEN_X, groundTop + WALL_SCREEN_HEIGHT));
        Tablet(new Vector2(TABLET_X, groundTop - 0.3f));
        RoomPicture(new Vector2(ROOM_PICTURE_X, groundTop + ROOM_PICTURE_HEIGHT));
        RoomScreenshot(groundTop);
    }

    // A little stage with a flower on a stick for the camera to film.
    private static void Stage(Vector2 foot) => PlaceFurniture.Furniture("Little Stage", foot, PlaceFurniture.StandingSprite("moviestudio/little-stage", 260, 200, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(256f, 40f), ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(8f, 120f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 165f), 30f, ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 165f), 12f, ContentArt.Coral)),
    ]));

    // An old film camera on a tripod: its own lens films the stage and passes the picture through the grey film shader.
    private static void LiveCamera(SceneObject root, string? guid, Vector2 position)
    {
        var lens = new SceneObject("Old Film Lens", root.Transform);
        var camera = lens.AddComponent<Camera>()!;
        camera.BackgroundColor = PlaceSetting.Wall;
        var grey = lens.AddComponent<LevelAddShaderToCamera>()!;
        grey._shader = Shaders.Get(GameShaders.CAPTURE_PASS_GREY);
        var capture = root.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        capture._captureSize = LiveCaptureSize;
        capture._captureOffset = new Vector2(STAGE_X - LIVE_CAMERA_X, 1.7f);
        capture._captureCamera = camera;
        MovieStudioThings.Thing<PlaceItem>(LIVE_CAMERA, guid, position, PlaceFurniture.StandingSprite("moviestudio/old-film-camera", 110, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 4f, bottom - 90f), new(c.X + 4f, bottom - 90f), new(c.X + 40f, bottom), new(c.X + 30f, bottom), new(c.X, bottom - 70f), new(c.X - 30f, bottom), new(c.X - 40f, bottom)], ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 118f), new Vector2(84f, 56f), ContentArt.Ink.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 20f, bottom - 152f), 16f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 18f, bottom - 152f), 16f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 50f, bottom - 118f), new Vector2(20f, 30f), ContentArt.Sky, 4f)),
        ]), new Vector2(1f, 1.6f), root);
        MovieStudioThings.AsTemplate(root, LIVE_CAMERA_PREFAB_GUID);
    }

    // The big screen on the wall shows the old camera's live picture, found by the camera's template.
    private static void WallScreen(Vector2 middle)
    {
        var frame = PlaceSetting.Place(WALL_SCREEN, new Vector3(middle, 0f), -20, ContentArt.Sprite("moviestudio/big-screen", 350, 270, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(346f, 266f), ContentArt.Ink.Lighten(0.1f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        var preview = MovieStudioThings.Screen("Big Screen Picture", frame.Transform, Vector2.Zero, WallScreenSize, 1);
        var screen = frame.SceneObject.AddComponent<LevelScreenCapturePDPrefabCameraItemHandler>()!;
        screen._levelScreenCaptureHandlerReference = new PDPrefabReference { prefabGuid = LIVE_CAMERA_PREFAB_GUID };
        screen._preview = preview;
    }

    // A tablet to carry: it films around itself, so its screen shows what lies behind it, and hides from its own picture.
    private static void Tablet(Vector2 position)
    {
        var root = new SceneObject(TABLET);
        var preview = MovieStudioThings.Screen("Tablet Picture", root.Transform, new Vector2(0f, 0.45f), new Vector2(0.96f, 0.72f), 1);
        var capture = root.AddComponent<LevelScreenCaptureItemHandler>()!;
        capture._captureSize = TabletCaptureSize;
        capture._captureOffset = new Vector2(0f, 0.45f);
        capture._preview = preview;
        MovieStudioThings.Thing<PlaceItem>(TABLET, TABLET_GUID, position, PlaceFurniture.StandingSprite("moviestudio/tablet", 120, 96, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 48f), new Vector2(116f, 92f), ContentArt.Lilac, 14f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]), new Vector2(1.2f, 0.95f), root);
    }

    // The studio as the player left it last: a framed picture on the wall, empty before the first visit ends.
    private static void RoomPicture(Vector2 middle)
    {
        var frame = PlaceSetting.Place(ROOM_PICTURE, new Vector3(middle, 0f), -20, ContentArt.Sprite("moviestudio/room-picture-frame", 200, 120, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(196f, 116f), ContentArt.Cocoa, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(c, new Vector2(176f, 96f), ContentArt.Cream, 4f) with { OutlineWidth = 0f },
        ]));
        var picture = MovieStudioThings.Picture("Studio Picture Photo", frame.Transform, Vector2.Zero, 1f);
        var name = LevelScreenshotManager.TextureName(GameSceneManager.GetSceneIdFromSceneName(MovieStudioScene.NAME));
        if (FileManager.Instance is { } files && files.TextureExists(name, true) && files.TryLoadTexture(name, out var texture, false) && texture is not null)
        {
            picture.Sprite = Sprite.Create(texture, new Vector4(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width / ROOM_PICTURE_WIDTH);
        }
    }

    // The studio's picture is taken as the player leaves, through a camera over the middle of the studio.
    private static void RoomScreenshot(float groundTop)
    {
        var obj = new SceneObject("Studio Screenshot");
        obj.Transform.Position = new Vector3(0f, groundTop + (RoomShotSize.Y / 2f) - 1f, -10f);
        var camera = obj.AddComponent<Camera>()!;
        camera.BackgroundColor = PlaceSetting.Wall;
        camera.CullingMask = 1 << RenderLayers.DEFAULT;
        camera.Enabled = false;
        var manager = obj.AddComponent<LevelScreenshotManager>()!;
        manager._camera = camera;
        manager._screenshotArea = RoomShotSize;
    }
}
