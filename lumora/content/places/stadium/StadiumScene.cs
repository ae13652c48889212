using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Stadium;

/// <summary>
/// The stadium, entered by the stadium on the map: the winners' podium before the crowd's stand, a running track with
/// its start and finish lines, a soccer field and a penalty spot before a goal, mini golf past it and the car park's gate at the end, under the world's sky.
/// </summary>
public static class StadiumScene
{
    public static readonly string NAME = LevelType.Stadium_L135.GetSceneName();

    public const float HALF_WIDTH = 18f;

    /// <summary>The right end past the goal: mini golf.</summary>
    public const float RIGHT_EXTENSION = 7f;

    /// <summary>Past the mini golf: the car park's gate.</summary>
    public const float GATE_EXTENSION = StadiumCarParkGate.WIDTH;
    public const float RIGHT_END = HALF_WIDTH + RIGHT_EXTENSION + GATE_EXTENSION;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "2b7d4f91-6a3c-4e58-8d0b-1f9c5e7a3d26";
    public const string HINT = "Drag a runner through the tape! Kick a goal!";
    public const string HINT_KEY = "level_stadium_hint";

    public static readonly (float X, float Width, VFXAreaEffectType Kind)[] Splashes =
    [
        (-9f, 18f, VFXAreaEffectType.SoftGround),
        (9f, 18f, VFXAreaEffectType.SoftGround),
        (HALF_WIDTH + RIGHT_EXTENSION / 2f, RIGHT_EXTENSION, VFXAreaEffectType.SoftGround),
    ];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        PlaceToys.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build((RIGHT_END + HALF_WIDTH) / 2f, (RIGHT_END - HALF_WIDTH) / 2f, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(RIGHT_END, GROUND_TOP, Splashes);
        PlaceFurniture.AddLevel(GROUND_TOP);
        StadiumGrounds.Build(GROUND_TOP);
        StadiumFurnishing.Build(-HALF_WIDTH, HALF_WIDTH, RIGHT_END, GROUND_TOP);
        StadiumMiniGolf.Build(GROUND_TOP);
        StadiumCarParkGate.Build(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        StadiumFurniture.Build(-HALF_WIDTH, HALF_WIDTH, GROUND_TOP);
    }
}
