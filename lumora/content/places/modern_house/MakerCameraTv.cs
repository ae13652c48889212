using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.MovieStudio;
using Trov.Level;
using Trov.LevelMaker;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A television on a low stand with a little camera on top, from the bedroom pack: its screen shows, live, whoever
/// stands around it. Carried in edit mode its camera goes along, and its picture keeps the same way round whichever
/// way the television faces; the television itself stays out of its own picture.
/// </summary>
public static class MakerCameraTv
{
    public const string NAME = "MakerCameraTv";
    public const string GUID = "4c8e1f37-9b2a-4d65-a0e3-7f5d2b9c6a18";
    public const string SCREEN = "Camera Tv Screen";
    public const string LENS = "Camera Tv Lens";

    public static readonly Vector2 Size = new(1.8f, 1.6f);

    /// <summary>The lit screen, in world units, and its middle from the stand's foot.</summary>
    public static readonly Vector2 ScreenSize = new(1.5f, 0.84f);
    public static readonly Vector2 ScreenMiddle = new(0f, 1.02f);

    /// <summary>What the camera films: a person standing on either side of the television, from the feet to the hair.</summary>
    public static readonly Vector2 CaptureSize = new(6.4f, 3.6f);
    public static readonly Vector2 CaptureOffset = new(0f, 1.7f);

    public static void Register() => MakerCatalogue.Template(NAME, GUID, Build);

    private static void Build(SceneObject root)
    {
        var item = MakerCatalogue.Body<LevelMakerFloorItem>(root, Sprite(), Size);
        item._area = MakerCatalogue.Footprint<LevelObjectFloorArea>(root, new Vector2(0f, MakerCatalogue.FOOT_DEPTH / 2f), new Vector2(Size.X, MakerCatalogue.FOOT_DEPTH));
        item._wallAngleType = LevelWallArea.WallAngleType.None;
        var preview = MovieStudioThings.Screen(SCREEN, root.Transform, ScreenMiddle, ScreenSize, 1);
        var lens = new SceneObject(LENS, root.Transform);
        var camera = lens.AddComponent<Camera>();
        camera.BackgroundColor = PlaceSetting.Wall;
        var capture = root.AddComponent<LevelScreenCaptureMakerItemHandler>();
        capture._captureSize = CaptureSize;
        capture._captureOffset = CaptureOffset;
        capture._preview = preview;
        capture._captureCamera = camera;
    }

    // A dark screen in a slate frame on a wooden stand, a coral camera with a blue lens on its top.
    private static Sprite? Sprite() => PlaceFurniture.StandingSprite("modernhouse/maker-camera-tv", 180, 160, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(176f, 46f), ContentArt.Cocoa.Lighten(0.3f), 8f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 28f), new Vector2(60f, 12f), ContentArt.Cocoa, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 102f), new Vector2(166f, 100f), ContentArt.Slate, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 102f), new Vector2(152f, 86f), ContentArt.Ink.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 146f), new Vector2(34f, 22f), ContentArt.Coral, 6f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 146f), 6f, ContentArt.Sky)),
    ]);
}
