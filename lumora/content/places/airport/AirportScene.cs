using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The airport's hall, entered by the airport on the map: the check-in desks on its left half, the queue to the gates
/// on its right half, under big windows onto the runway; past its right end a glass wall onto the runway and the gate
/// to the plane.
/// </summary>
public static class AirportScene
{
    public static readonly string NAME = LevelType.Airport_F1_L35.GetSceneName();

    public const float HALF_WIDTH = 16f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "8f4a2c6e-1d9b-4e73-b5a0-3c7e9f1d2b48";
    public const string HINT = "Get ready to fly!";
    public const string HINT_KEY = "level_airport_hint";

    // The desks take the hall's left half, the queue its right half.
    public const float DESKS_LEFT_X = -15f;
    public const float QUEUE_LEFT_X = 1f;

    // Past the queue: the glass wall onto the runway and the gate to the plane.
    public const float RIGHT_EXTENSION = 16f;
    public const float RIGHT_END = HALF_WIDTH + RIGHT_EXTENSION;
    public const float GATE_X = RIGHT_END - 2f;
    public const string GATE_GUID = "5e1c8a3f-7b2d-4f94-a6e0-9d3b1c7f2e58";
    // The security wing left of the desks.
    public const float LEFT_EXTENSION = AirportSecurity.WIDTH;

    private static readonly float[] s_windowXs = [-10f, -3f, 4f, 11f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        AirportDesks.RegisterTemplates();
        AirportSuitcaseBelt.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAAirportF2CharacterHandler);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAWalkwayCharacterHandler);
        PlaceFurniture.AddLevel(GROUND_TOP);
        AirportQueuePosts.Build();
        AirportDesks.Build(GROUND_TOP);
        AirportMetalDetector.Build(GROUND_TOP);
        AirportRunway.Build(HALF_WIDTH + 1f, RIGHT_END, GROUND_TOP, GATE_X, worldIndex: 0, GATE_GUID);
        AirportSecurity.Build(GROUND_TOP);
        AirportSuitcaseBelt.Build(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        World.LocationWeather.AddIndoor(MathF.Max(RIGHT_END, HALF_WIDTH + LEFT_EXTENSION), s_windowXs);
        AirportFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH - 6f, HALF_WIDTH + 1f, GROUND_TOP);
        AirportFurniture.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + 1f, GROUND_TOP);
    }
}
