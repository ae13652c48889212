using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Lake;

/// <summary>
/// The lake, entered by the lake house on the map: a dock with a fishing rod over the water, baits to hang on its line,
/// and on the shore racks for the paddle and the kayak and a basket for the fish.
/// </summary>
public static class LakeScene
{
    public static readonly string NAME = LevelType.Lake_Z2B2L1.GetSceneName();

    public const float HALF_WIDTH = 12f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "42945bf0-f039-48d8-87b1-7c9b3cac31d7";
    public const string HINT = "Tap the rod to fish, then tap again when it bites!";
    public const string HINT_KEY = "level_lake_hint";

    public static void Register(SceneManager scenes)
    {
        LakeFishing.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build(HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(HALF_WIDTH, GROUND_TOP, [((LakeFishing.WATER_LEFT - HALF_WIDTH) / 2f, HALF_WIDTH + LakeFishing.WATER_LEFT, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreateCanvas();
        SceneUi.CreateHint(canvas, HINT, HINT_KEY);
        GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map");
        using (Objects.BeginBuild())
        {
            LakeFishing.Build(GROUND_TOP);
            LakeShore.Build(GROUND_TOP);
            LakeFurnishing.Build(LakeFishing.WATER_LEFT, LakeFishing.WATER_RIGHT, GROUND_TOP, LakeFishing.SURFACE_HEIGHT);
        }
    }
}
