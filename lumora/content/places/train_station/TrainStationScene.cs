using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.TrainStation;

/// <summary>
/// The train station, entered by the station on the map: a platform under the world's sky, the track behind it, a
/// stop sign that calls the train, the train itself with its sliding doors and the driver's cab, and past the left luggage a waiting corner.
/// </summary>
public static class TrainStationScene
{
    public static readonly string NAME = LevelType.TrainStation_Z1B2.GetSceneName();

    public const float HALF_WIDTH = 14f;
    public const float RIGHT_END = StationWaitingCorner.START + StationWaitingCorner.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;

    /// <summary>Where a person just made in the avatar maker stands.</summary>
    public const float NEW_PERSON_X = -4f;
    public const string CAMERA_GUID = "3f8b2d6e-1a4c-4e97-b5d0-7c2e9f4a1b63";
    public const string HINT = "Tap the sign to call the train!";
    public const string HINT_KEY = "level_train_station_hint";

    private const int BACKGROUND_ORDER = -60;
    private const int PLATFORM_ORDER = -40;

    public static readonly (float X, float Width, VFXAreaEffectType Kind)[] Splashes =
    [
        (-7f, 14f, VFXAreaEffectType.HardGround),
        (7f, 14f, VFXAreaEffectType.HardGround),
    ];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        PlaceToys.RegisterTemplates();
        StationTicketProps.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(RIGHT_END, GROUND_TOP, Splashes);
        Platform();
        TrainStationFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var train = StationTrain.Build(GROUND_TOP);
        StationTrain.StopSign(train, new Vector2(-9.5f, GROUND_TOP));
        StationTicketProps.Build(GROUND_TOP);
        StationLeftLuggage.Build(GROUND_TOP);
        StationWaitingCorner.Build(GROUND_TOP);
        NewPersonArrival(canvas);
    }

    /// <summary>A person just made in the avatar maker arrives here, on the platform where the view opens.</summary>
    private static void NewPersonArrival(SceneObject canvas)
    {
        var arrival = new SceneObject("New Person Arrival");
        arrival.Transform.Position = new Vector3(NEW_PERSON_X, GROUND_TOP, 0f);
        using (Objects.BeginBuild())
        {
            arrival.AddComponent<Trov.Level.LevelNewAvatarManager>().SpineType = Trov.Avatars.SpineType.Character;
        }

        PlaceAnimationMenu.Build(canvas);
    }

    /// <summary>A station roof on posts behind the track, and the grey platform edge in front of it.</summary>
    private static void Platform()
    {
        var roof = ContentArt.Sprite("station/roof", 1200, 140, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(1180f, 70f), ContentArt.Coral), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 45f), new Vector2(1140f, 20f), ContentArt.Cream)),
        ]);
        foreach (var x in new[] { -12f, 0f, 12f, 24f })
        {
            PlaceSetting.Place("Station Roof", new Vector3(x, GROUND_TOP + 6.4f, 0f), BACKGROUND_ORDER, roof);
        }

        var post = ContentArt.Sprite("station/post", 40, 560, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(24f, 560f), ContentArt.Slate))]);
        foreach (var x in new[] { -16f, -8f, 8f, 16f, 28f })
        {
            PlaceSetting.Place("Station Post", new Vector3(x, GROUND_TOP + 3.4f, 0f), BACKGROUND_ORDER - 1, post);
        }

        var stone = ContentArt.Cream.Darken(0.12f);
        var edge = ContentArt.Sprite("station/platform", 800, 80, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(800f, 80f), stone, stone.Darken(0.1f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, -30f), new Vector2(800f, 10f), ContentArt.Lemon, 0f) with { OutlineWidth = 0f },
        ], margin: 0);
        for (var x = -20f; x <= RIGHT_END + 4f; x += 8f)
        {
            PlaceSetting.Place("Platform", new Vector3(x, GROUND_TOP - 0.4f, 0f), PLATFORM_ORDER, edge);
        }
    }
}
