using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// Binoculars on a stand at the boardwalk's end: someone let go on the stand's step looks out to sea, and after a little
/// while a dolphin leaps out of the waves by day, or stars fall over the sea at night.
/// </summary>
public static class BeachBinoculars
{
    public const float START = BeachBoardwalk.RIGHT_END;
    public const float STAND_X = START + 2f;
    public const float VIEW_X = START + 3.4f;
    public const float RIGHT_END = START + 6.5f;
    public const float STEP_WIDTH = 1.8f;
    public const float STEP_HEIGHT = 0.12f;
    public const float SEA_Y = 1.6f;
    public const float STARS_Y = 3f;
    public const string DOLPHIN_SKELETON = "Skeletons/Dolphin/Dolphin";
    public const string STARS_SKELETON = "Skeletons/FallingStars/FallingStars";
    public const string STEP_GUID = "cdbaf9c9-99ab-427c-9d63-09b21e07f517";

    // Behind the boats and before the sea: the dolphin dives under a band of water drawn in the sea's own colours.
    private const int DOLPHIN_ORDER = -89;
    private const int WAVE_ORDER = -88;
    private const int STARS_ORDER = -89;
    private const float WAVE_TOP = -0.12f;
    private const float WAVE_BOTTOM = BeachScene.SEA_FOOT - SEA_Y;

    public static void Build(float groundTop)
    {
        var view = View(new Vector2(VIEW_X, groundTop));
        Stand(new Vector2(STAND_X, groundTop), view);
    }

    private static SpineBgTriggeredByBinoculars View(Vector2 ground)
    {
        var obj = new SceneObject("Binoculars View");
        obj.Transform.Position = new Vector3(ground, 0f);
        var background = obj.AddComponent<SpineBgTriggeredByBinoculars>();
        background._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        background._dolphin = Skeleton("Dolphin", obj, new Vector2(0f, SEA_Y), DOLPHIN_SKELETON, DOLPHIN_ORDER);
        background._stars = Skeleton("Falling Stars", obj, new Vector2(0f, STARS_Y), STARS_SKELETON, STARS_ORDER);

        // The band takes the shades of the sea behind it, so only the dolphin's dive shows.
        const int WIDTH = 300;
        var height = (int)((WAVE_TOP - WAVE_BOTTOM) * ContentArt.PIXELS_PER_UNIT);
        var wave = new SceneObject("Dolphin Wave", obj.Transform);
        wave.Transform.LocalPosition = new Vector3(0.45f, SEA_Y + ((WAVE_TOP + WAVE_BOTTOM) / 2f), 0f);
        var waveView = wave.AddComponent<SpriteView>();
        waveView.Sprite = ContentArt.Sprite("beach/dolphin-wave", WIDTH, height, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(WIDTH, height), ContentArt.Teal.Lighten(SeaShade(SEA_Y + WAVE_TOP)), ContentArt.Teal.Lighten(SeaShade(SEA_Y + WAVE_BOTTOM))),
        ], margin: 0);
        waveView.SortingOrder = WAVE_ORDER;
        return background;
    }

    private static float SeaShade(float heightAboveGround)
    {
        var fromTop = (BeachScene.SEA_TOP - heightAboveGround) / (BeachScene.SEA_TOP - BeachScene.SEA_FOOT);
        return BeachScene.SEA_TOP_SHADE + ((BeachScene.SEA_FOOT_SHADE - BeachScene.SEA_TOP_SHADE) * fromTop);
    }

    private static RigPlayer Skeleton(string name, SceneObject parent, Vector2 local, string path, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.InitialAnimation = SpineBgTriggeredByBinoculars.IDLE_ANIMATION;
        player.InitialLoop = true;
        player.Data = Resources.Load<RigData>(path);
        obj.AddComponent<RigMeshView>().SortingOrder = order;
        return player;
    }

    // A post with the binoculars on top and a step at its foot: a person let go on the step looks through them.
    private static void Stand(Vector2 position, SpineBgTriggeredByBinoculars view)
    {
        var pixels = (int)(STEP_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("beach/binoculars-stand", pixels, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 40f, bottom), new Vector2(c.X + 40f, bottom - 130f), 6f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 142f), new Vector2(52f, 24f), ContentArt.Teal.Darken(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 62f, bottom - 142f), 9f, ContentArt.Sky.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(pixels, 12f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE),
        ]);
        var stand = PlaceFurniture.Furniture("Binoculars", position, sprite);
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var step = PlaceFurniture.Area<LevelDropArea>("Binoculars Step", stand, STEP_GUID, new Vector2(0f, STEP_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(STEP_WIDTH, PlaceFurniture.AREA_THICKNESS));
        step.SetCanConsumeCharacters(true);
        step.LetGoShape = PlaceFurniture.PictureLetGoShape(stand, new Vector2(STEP_WIDTH, 2f));
        step.SceneObject.AddComponent<LevelCABinocularsDropAreaHandler>()._bgTriggeredByBinoculars = view;
    }
}
