/*
 * Builds the hologram toy, the crib with its baby, and the two halves of the baby monitor at fixed
 * places along the studio. Build calls one method for each, and each method makes its scene
 * object, adds the handler that runs it and fills in the handler's fields. The monitor's camera
 * and screen hold no reference to each other here; pairing them is left to their handlers. Heights
 * are all taken from groundTop, and the monitor's parts stand 0.4 lower, nearer the front of the
 * floor.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.MusicStudio;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.MovieStudio;

/// <summary>
/// The studio's right end: the hologram toy, whose tap counts down until everybody celebrates, and a crib with a baby
/// watched by the baby monitor: the camera on its pole shows the crib on the hand-held screen, which keeps its last
/// picture when the camera is gone.
/// </summary>
public static class MovieStudioNursery
{
    /// <summary>
    /// Places along the studio in world units. CRIB_X also sets the baby's place and, with
    /// MONITOR_CAMERA_X, the direction in which the camera films, so those follow when the crib is
    /// moved.
    /// </summary>
    public const float HOLOGRAM_X = 19.5f;
    public const float CRIB_X = 23f;
    public const float MONITOR_CAMERA_X = 21.3f;
    public const float MONITOR_SCREEN_X = 25.2f;
    public const int BABY_ID = 250_703;
    /// <summary>
    /// Each GUID marks one object in the scene, so no two objects may share one, and a changed
    /// value makes the object a different one to whatever looks it up.
    /// </summary>
    public const string HOLOGRAM_GUID = "31214eb6-25c4-4667-8dfa-cc5ee2a4d4aa";
    public const string CRIB_GUID = "337d1f5f-d3af-4ed0-a883-34bc682acaa0";
    public const string CRIB_BED_GUID = "dfdf0d43-a9e8-4381-9fb7-0c24669826ed";
    public const string BABY_GUID = "48a6afe1-f080-49ed-bb8e-d7b48ec98df2";
    public const string MONITOR_CAMERA_GUID = "f30cfe67-d627-4de0-a4a8-43f1dd15f98c";
    public const string MONITOR_SCREEN_GUID = "c2ddb6b3-040f-4046-8aaf-21301fdfc0a3";

    public static void Build(float groundTop)
    {
        Hologram(new Vector2(HOLOGRAM_X, groundTop));
        Crib(groundTop);
        MonitorCamera(new Vector2(MONITOR_CAMERA_X, groundTop - 0.4f));
        MonitorScreen(new Vector2(MONITOR_SCREEN_X, groundTop - 0.4f));
    }

    private static void Hologram(Vector2 position)
    {
        // No sprite is given yet, but Furniture must still add a SpriteView: it is fetched below
        // and used without a null check.
        var toy = PlaceFurniture.Furniture("Hologram", position, null);
        toy.AddComponent<PDSceneObject>().SetSceneGuid(HOLOGRAM_GUID);
        // The box is lifted by half its height, so it runs from the base up to 2.4 and takes in
        // the countdown picture at 1.6 as well as the projector.
        toy.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 2.4f, offset = new Vector2(0f, 1.2f) };
        var projector = toy.GetComponent<SpriteView>()!;
        var countdown = MovieStudioThings.Picture("Hologram Countdown", toy.Transform, new Vector2(0f, 1.6f), 1f, null, 2);
        var hologram = toy.AddComponent<LevelHologramProjectorHandler>()!;
        hologram._projectorSpriteRenderer = projector;
        hologram._countdownSpriteRenderer = countdown;
        hologram._offSprite = BaseSprite(lit: false);
        hologram._onSprite = BaseSprite(lit: true);
        // Shown by position, so the order is the countdown itself. Dots spreads its circles evenly
        // about the middle, 50 pixels apart: three stand at -50, 0 and 50, two at -25 and 25, one
        // at 0.
        hologram._countdownSprites = [Dots(3), Dots(2), Dots(1), Star()];
        hologram._countSoundName = MusicStudioSounds.COUNTDOWN;
        hologram._soundPlayer = toy.AddComponent<GameSoundPlayer>();
        // The toy starts dark; without this line it would have no picture until its handler sets
        // one.
        projector.Sprite = hologram._offSprite;
    }

    private static void Crib(float groundTop)
    {
        // Nine bars at steps of 27.5 pixels run from -110 to 110, which puts the fifth in the
        // middle and the outer two just inside the 236 pixel rails.
        var crib = PlaceFurniture.Furniture("Crib", new Vector2(CRIB_X, groundTop), PlaceFurniture.StandingSprite("moviestudio/crib", 240, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(236f, 40f), ContentArt.Peach, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            .. Enumerable.Range(0, 9).Select(i => ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 110f + (i * 27.5f), bottom - 80f), new Vector2(8f, 100f), ContentArt.Cream, 3f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 126f), new Vector2(236f, 10f), ContentArt.Peach, 4f)),
        ]));
        crib.AddComponent<PDSceneObject>().SetSceneGuid(CRIB_GUID);
        // The bed lies 0.6 above the crib's base, the same height at which the baby is placed
        // below; change both together, or the baby no longer lies on the bed.
        PlaceFurniture.Area<LevelDropArea>("Crib Bed", crib, CRIB_BED_GUID, new Vector2(0f, 0.6f), new Vector2(2.2f, PlaceFurniture.AREA_THICKNESS));
        Beings.Being<BabySpineSkinsManager, LevelBaby>("Studio Baby", SpineType.Baby, LevelBabyAnimations.General_Idle, BABY_GUID, BABY_ID,
            new Vector2(CRIB_X, groundTop + 0.6f), new Vector2(1.3f, 2.4f));
    }

    private static void MonitorCamera(Vector2 position)
    {
        var root = new SceneObject("Monitor Camera");
        var capture = root.AddComponent<LevelScreenCaptureCameraItemHandler>()!;
        capture._captureSize = new Vector2(3.2f, 2.4f);
        // Aims at the crib from the camera: 23 - 21.3 gives 1.7 to the right, and 1.4 up from a
        // camera 0.4 below the ground line puts the picture's middle at groundTop + 1.
        capture._captureOffset = new Vector2(CRIB_X - MONITOR_CAMERA_X, 1.4f);
        MovieStudioThings.Thing<PlaceItem>("Monitor Camera", MONITOR_CAMERA_GUID, position, PlaceFurniture.StandingSprite("moviestudio/monitor-camera", 60, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(40f, 14f), ContentArt.Slate, 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 34f), 24f, ContentArt.Cream), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 34f), 12f, ContentArt.Ink)),
        ]), new Vector2(0.6f, 0.6f), root);
        root.AddComponent<LevelBabyMonitorCameraHandler>();
    }

    private static void MonitorScreen(Vector2 position)
    {
        var root = new SceneObject("Monitor Screen");
        MovieStudioThings.Thing<PlaceItem>("Monitor Screen", MONITOR_SCREEN_GUID, position, PlaceFurniture.StandingSprite("moviestudio/monitor-screen", 90, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(88f, 78f), ContentArt.Lilac, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 44f), new Vector2(72f, 54f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
        ]), new Vector2(0.9f, 0.8f), root);
        // At 0.68 by 0.51 the picture has the 4 to 3 shape of the 3.2 by 2.4 area the camera
        // films, so nothing is stretched, and it lies over the dark panel drawn on the screen.
        var preview = MovieStudioThings.Screen("Monitor Picture", root.Transform, new Vector2(0f, 0.44f), new Vector2(0.68f, 0.51f), 1);
        var screen = root.AddComponent<LevelBabyMonitorScreenHandler>()!;
        screen._preview = preview;
    }

    /// <summary>
    /// Both states use the same canvas and differ only in the colour of the top, so the toy does
    /// not jump when they are swapped. The state is part of the name, which keeps the two drawings
    /// apart.
    /// </summary>
    private static Sprite? BaseSprite(bool lit) => PlaceFurniture.StandingSprite("moviestudio/hologram-" + (lit ? "on" : "off"), 120, 60, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(116f, 44f), ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.Ellipse(new Vector2(c.X, bottom - 34f), new Vector2(70f, 18f), lit ? ContentArt.Teal.Lighten(0.4f) : ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    // Three, two, one dots of light, then a star, for children who do not read numbers yet.
    private static Sprite? Dots(int count) => ContentArt.Sprite("moviestudio/hologram-dots-" + count, 160, 60, c =>
        [.. Enumerable.Range(0, count).Select(i => VectorShape.Circle(c + new Vector2((i - ((count - 1) / 2f)) * 50f, 0f), 20f, ContentArt.Teal.Lighten(0.3f)) with { OutlineWidth = 0f })]);

    /// <summary>
    /// Ten corners, 36 degrees apart, lie in turn 56 and 24 pixels from the middle. With y growing
    /// downwards the minus before the cosine puts corner 0 at (0, -56), so the star points up.
    /// </summary>
    private static Sprite? Star() => ContentArt.Sprite("moviestudio/hologram-star", 120, 120, c =>
        [VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? 56f : 24f)))], ContentArt.Lemon) with { OutlineWidth = 0f }]);
}
