using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// Past the volleyball court a pool with a diving board: a person let go on the board springs off into the water. Out
/// on the sea before the court, a windsurf board a person can ride until a slip throws them off.
/// </summary>
public static class BeachPoolAndSurf
{
    public const float POOL_X = 33.4f;
    public const float BOARD_X = 29.6f;
    public const float SURF_X = 13.4f;
    public const float RIGHT_END = 37f;
    public const float JUMP_DISTANCE = 3.4f;
    public const string SPLASH_TEMPLATE = "Level_Beach_L63/Effects/Pool_Splash";
    public const string BOARD_GUID = "4e9a2c71-8b3d-4f56-a0e1-7d2c5b9f3a18";
    public const string SURF_GUID = "c81f5a3e-2d7b-4e94-b6a0-9f3e1c7d5b22";
    public const string SPLASH_SOUND = "Pool_Splash";

    private const float BOARD_HEIGHT = 2.1f;
    private const float SURF_HEIGHT = 0.7f;
    private const float REACH = 1.2f;

    public static void RegisterTemplates()
    {
        if (TemplateRegistry.Find(SPLASH_TEMPLATE) is null)
        {
            TemplateRegistry.Register(SPLASH_TEMPLATE, root => Splash(root));
        }
    }

    public static void Build(float groundTop)
    {
        var water = ParkSwimmingPool.Build(groundTop, POOL_X);
        water.SceneObject.AddComponent<LevelGeneralAccessableObjectHandler>();
        Springboard(new Vector2(BOARD_X, groundTop));
        Windsurf(new Vector2(SURF_X, groundTop));
    }

    // A white board on a blue post, its end over the pool's rim.
    private static void Springboard(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("beach/springboard", 200, 220, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 60f, bottom - 100f), new Vector2(30f, 200f), ContentArt.Sky.Darken(0.1f), 6f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 206f), new Vector2(200f, 18f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var board = PlaceFurniture.Furniture("Springboard", position, sprite);
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = -1;
        var area = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Springboard Top", board, BOARD_GUID,
            new Vector2(0f, BOARD_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS + REACH));
        var jump = area.SceneObject.AddComponent<LevelCASpringboardDropAreaHandler>()!;
        jump._isManualLandingPoint = true;
        jump._distance = JUMP_DISTANCE;
        jump._particleSystemPrefab = TemplateRegistry.Find(SPLASH_TEMPLATE);
        jump._soundPlayer = board.AddComponent<GameSoundPlayer>();
        jump._splashSoundName = SPLASH_SOUND;
    }

    // A board with a striped sail, riding on the sea's near edge.
    private static void Windsurf(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("beach/windsurf", 200, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 10f, bottom - 40f), new(c.X + 10f, bottom - 290f), new(c.X + 90f, bottom - 60f)], ContentArt.Coral, 10f), ContentArt.LARGE_OUTLINE),
            VectorShape.Polygon([new(c.X + 10f, bottom - 130f), new(c.X + 10f, bottom - 180f), new(c.X + 58f, bottom - 150f)], ContentArt.Lemon, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 30f), new Vector2(c.X + 10f, bottom - 292f), 4f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 90f, bottom - 16f), new Vector2(c.X + 90f, bottom - 16f), 12f, ContentArt.Sky.Lighten(0.3f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var board = PlaceFurniture.Furniture("Windsurf Board", position + new Vector2(0f, SURF_HEIGHT), sprite);
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = -20;
        var area = PlaceFurniture.Area<LevelCharactersOnlyDropArea>("Windsurf Board Top", board, SURF_GUID,
            new Vector2(0f, 0.28f - PlaceFurniture.AREA_THICKNESS / 2f + REACH / 2f), new Vector2(1.8f, PlaceFurniture.AREA_THICKNESS + REACH));
        area.SceneObject.AddComponent<LevelCAWindsurfDropAreaHandler>()!._dropArea = area;
    }

    // A short burst of drops that fall back into the pool.
    private static void Splash(SceneObject root)
    {
        var emitter = root.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("beach/splash-drop", 20, 20, c => [VectorShape.Circle(c, 7f, ContentArt.Sky.Lighten(0.3f)) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = false;
        emitter.Main.Duration = 0.3f;
        emitter.Main.StartLifetime = 0.8f;
        emitter.Main.StartSpeed = new MinMaxValue(2f, 4f);
        emitter.Main.StartSize = new MinMaxValue(0.1f, 0.2f);
        emitter.Main.GravityMultiplier = 1f;
        emitter.Emission.RateOverTime = 60f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
    }
}
