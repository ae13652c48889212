using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Lumora.Content.Places.Airport;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.VacationAirport;

/// <summary>
/// The seaside town's small airport, entered from its map or off the plane: a sunny hall with a welcome sign and
/// palms, and a glass wall onto the runway with the gate to the plane that flies home; left of the hall, a lounge with
/// the safety table and the tower office's window.
/// </summary>
public static class VacationAirportScene
{
    public static readonly string NAME = LevelType.VacationAirport_L61.GetSceneName();

    public const float HALF_WIDTH = 12f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float GLASS_LEFT_X = -1f;
    public const float GATE_X = HALF_WIDTH - 2f;
    public const string CAMERA_GUID = "a3f7c1e9-2b5d-4e86-9c04-7d1b3f8e2a65";
    public const string GATE_GUID = "f2b8d4a6-7c1e-4b39-8e5a-0d6c9f3b1e27";
    public const string HINT = "Sunny holidays! Go to the gate to fly home.";
    public const string HINT_KEY = "level_vacation_airport_hint";

    private const int SIGN_ORDER = -60;
    private const int PALM_ORDER = -40;

    private static readonly float[] s_windowXs = [-9f, -5f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        Airport.AirportSuitcaseBelt.RegisterTemplates();
        PlaceClothes.Register();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        // Grown leftwards by the lounge, it still opens on the hall.
        PlaceSetting.BuildBetween(VacationAirportSafetyDemo.START, HALF_WIDTH, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        AirportRunway.Build(GLASS_LEFT_X, HALF_WIDTH, GROUND_TOP, GATE_X, worldIndex: 1, GATE_GUID);
        Welcome();
        VacationAirportFurnishing.Build(GLASS_LEFT_X, VacationAirportSafetyDemo.START, GROUND_TOP);
        VacationAirportSafetyDemo.Build(GROUND_TOP);
        VacationAirportPosters.Build(VacationAirportSafetyDemo.START, VacationAirportSafetyDemo.END);
        Airport.AirportSuitcaseBelt.BuildArrivals(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        World.LocationWeather.AddIndoor(-VacationAirportSafetyDemo.START, s_windowXs);
    }

    // A sun over waves on the wall, and a palm in a pot on each side of it.
    private static void Welcome()
    {
        var sign = ContentArt.Sprite("vacation-airport/sign", 300, 180, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(290f, 170f), ContentArt.Cream, 24f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -10f), 40f, ContentArt.Lemon)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 45f), new Vector2(240f, 30f), ContentArt.Teal.Lighten(0.2f), 14f)),
        ]);
        PlaceSetting.Place("Welcome Sign", new Vector3(-7f, 1.6f, 0f), SIGN_ORDER, sign).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);

        var palm = PlaceFurniture.StandingSprite("vacation-airport/palm", 220, 330, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 60f), new Vector2(c.X - 8f, bottom - 260f), 12f, ContentArt.Cocoa.Lighten(0.2f)), ContentArt.LARGE_OUTLINE),
            .. new[] { -2.8f, -2.1f, -1.4f, -0.7f, -0.2f }.Select(angle => ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 8f, bottom - 265f),
                new Vector2(c.X - 8f, bottom - 265f) + (new Vector2(MathF.Cos(angle), (MathF.Sin(angle) * 0.6f) + 0.3f) * 95f), 16f, ContentArt.Leaf), ContentArt.LARGE_OUTLINE)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(110f, 70f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
        ]);
        foreach (var x in new[] { -10.5f, -3.5f })
        {
            PlaceSetting.Place("Palm In A Pot", new Vector3(x, GROUND_TOP, 0f), PALM_ORDER, palm);
        }
    }
}
