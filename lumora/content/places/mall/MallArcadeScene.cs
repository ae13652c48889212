using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's upper floor for the arcade, reached through the sliding glass door at the mall's right end, which leads
/// back down: games started by the arcade card, an audience spot and an aquarium.
/// </summary>
public static class MallArcadeScene
{
    public static readonly string NAME = LevelType.Mall_F2_L9.GetSceneName();

    public const float HALF_WIDTH = 14f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "9d4b2f71-6c3e-4a58-b0e1-8f7a3c5d2e96";
    public const string DOOR_GUID = "1e7c5a39-0b4d-4f82-96a3-d2c8f0e6b157";
    public const string HINT = "Swipe the card and play a game!";
    public const string HINT_KEY = "level_mall_arcade_hint";
    public const float DOOR_X = -11f;

    /// <summary>The right wing past the aquarium: the air-hockey table, the salon corner, the construction spot, the cabinets, the basketball stand and the racing cabinet.</summary>
    public const float RIGHT_EXTENSION = 49f;
    public const float RIGHT_END = HALF_WIDTH + RIGHT_EXTENSION;

    /// <summary>The left wing past the door: the claw machine, the Simon turtle, the ticket corner and the secrets.</summary>
    public const float LEFT_EXTENSION = 25.5f;
    public const float LEFT_END = -HALF_WIDTH - LEFT_EXTENSION;

    private static readonly float[] s_windowXs = [-4f, 6f, 20.6f, -30f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        PlaceTraces.RegisterTemplates();
        MallArcadeConstruction.RegisterTemplates();
        MallArcadeTickets.RegisterTemplates();
        MallArcadeClaw.RegisterTemplates();
        MallArcadeAirHockey.RegisterTemplates();
        MallArcadeBasketball.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(LEFT_END, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        MallSlidingDoor.Create(DOOR_X, GROUND_TOP, LevelType.Mall_F1_L8, DOOR_GUID);
        MallArcadeGames.Build(GROUND_TOP);
        MallArcadeAirHockey.Build(GROUND_TOP);
        MallArcadeSalon.Build(GROUND_TOP);
        MallArcadeConstruction.Build(GROUND_TOP);
        MallArcadeDance.Build(GROUND_TOP);
        MallArcadeRhythm.Build(GROUND_TOP);
        MallArcadeBasketball.Build(GROUND_TOP);
        MallArcadeRacing.Build(GROUND_TOP);
        MallArcadeClaw.Build(GROUND_TOP);
        MallArcadeSimon.Build(GROUND_TOP);
        MallArcadeTickets.Build(GROUND_TOP);
        MallArcadeSecrets.Build(GROUND_TOP);
        MallArcadeFurnishing.Build(LEFT_END, RIGHT_END, GROUND_TOP);
        MallArcadeFurniture.Build(LEFT_END, RIGHT_END, GROUND_TOP, s_windowXs);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        World.LocationWeather.AddIndoor(MathF.Max(RIGHT_END, -LEFT_END), s_windowXs);
    }
}
