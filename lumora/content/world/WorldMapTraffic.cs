/*
 * Sets up the moving parts of a world map: a car road and a train line. Register must run before
 * AddRoad, because it registers the car sprites and the template that AddRoad looks up for its
 * controller. AddRoad lays two rows of points, links them one way into a loop through NextPoints
 * and returns the zone that holds the cars' controller. AddTrain stands apart from this and builds
 * the station with its clock, the track, and a train with markers beyond both ends of the map. The
 * sprite helpers at the end draw what these steps place.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Shapes;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Content.World;

/// <summary>
/// A world map's traffic: cars of four colours on a two-lane road that loops at both ends and has turning places, and
/// a train that leaves its station behind the buildings and comes back, under the station's clock.
/// </summary>
public static class WorldMapTraffic
{
    public const string CAR_TEMPLATE = "World/WorldCar";
    /// <summary>
    /// A height in the scene itself, not measured from the ground's top.
    /// </summary>
    public const float UPPER_LANE_Y = -2.65f;
    // The lower lane keeps its cars above the map's bottom buttons.
    public const float LOWER_LANE_Y = -3.1f;
    /// <summary>
    /// Shared by the station and the train, so the train first stands in front of the station.
    /// </summary>
    public const float STATION_X = 11f;

    private const float LANE_STEP = 3f;
    /// <summary>
    /// Lower than the lower lane's order, so what drives nearer the viewer is drawn in front.
    /// </summary>
    private const int UPPER_LANE_ORDER = -46;
    private const int LOWER_LANE_ORDER = -44;
    /// <summary>
    /// Track, station and train take -7, -6 and -5, which draws the train over the station and the
    /// station over the track.
    /// </summary>
    private const int STATION_ORDER = -6;
    private const int TRAIN_ORDER = -5;
    private const int TRACK_ORDER = -7;
    private const float TRACK_PIECE = 3f;
    private const float TRACK_Y = 0.06f;
    /// <summary>
    /// The position in this array plus one is the car's number in its sprite folder, so reordering
    /// the colours changes which number has which colour.
    /// </summary>
    private static readonly Color[] s_carColors = [ContentArt.Coral, ContentArt.Sky, ContentArt.Lemon, ContentArt.Leaf];

    public static void Register()
    {
        // Sprites are registered on every call, whereas the template below is registered just
        // once.
        for (var n = 1; n <= s_carColors.Length; n++)
        {
            RegisterCarSprites(n, s_carColors[n - 1]);
        }

        // Skips the template when an earlier call has already registered it.
        if (TemplateRegistry.Find(CAR_TEMPLATE) is null)
        {
            TemplateRegistry.Register(CAR_TEMPLATE, root =>
            {
                root.AddComponent<SortGroup>();
                root.AddComponent<SpriteView>();
                var light = new SceneObject("Lights", root.Transform).AddComponent<SpriteView>()!;
                light.SortingOrder = 1;
                // Alpha zero: the lights are present from the start but invisible until something
                // raises their alpha.
                light.Color = new Color(1f, 1f, 1f, 0f);
                root.AddComponent<WorldCar>()!.Light = light;
            });
        }
    }

    /// <summary>The road's points and a zone whose cars start with the map.</summary>
    public static WorldZone AddRoad(float halfWidth)
    {
        var parent = new SceneObject("Road Points");
        var upper = new List<WorldRoadPoint>();
        var lower = new List<WorldRoadPoint>();
        // The extra 0.01 keeps rounding from dropping the last point. A halfWidth of 6 gives x =
        // -6, -3, 0, 3, 6; with 7 the row ends at 5, since the step is fixed. The links below need
        // at least two points in a row, so halfWidth must be about 1.5 or more.
        for (var x = -halfWidth; x <= halfWidth + 0.01f; x += LANE_STEP)
        {
            upper.Add(Point(parent, new Vector2(x, UPPER_LANE_Y), UPPER_LANE_ORDER));
            lower.Add(Point(parent, new Vector2(x, LOWER_LANE_Y), LOWER_LANE_ORDER));
        }

        // The lower lane drives right and the upper left; both ends turn round, and every third point has a turning place.
        for (var i = 0; i < lower.Count - 1; i++)
        {
            // Links run one way: rising index along the lower lane, falling index along the upper.
            lower[i].NextPoints.Add(lower[i + 1]);
            upper[i + 1].NextPoints.Add(upper[i]);
        }

        // The turn lies a quarter unit past the last lower point, at the upper lane's height. It
        // leads to the last but one upper point, because going to the last one first would mean a
        // stop only a quarter unit away.
        var rightTurn = Point(parent, new Vector2(lower[^1].Transform.Position.X + 0.25f, UPPER_LANE_Y), UPPER_LANE_ORDER);
        lower[^1].NextPoints.Add(rightTurn);
        rightTurn.NextPoints.Add(upper[^2]);
        var leftTurn = Point(parent, new Vector2(upper[0].Transform.Position.X - 0.25f, LOWER_LANE_Y), LOWER_LANE_ORDER);
        upper[0].NextPoints.Add(leftTurn);
        // Mirrors the right end: the car joins at the second lower point and skips the first.
        leftTurn.NextPoints.Add(lower[1]);
        // Begins at the third point and stays clear of the last two, where the end turn takes
        // over. Five points give one turning place, at index 2; nine give two, at 2 and 5; four or
        // fewer give none.
        for (var i = 2; i < lower.Count - 2; i += 3)
        {
            var turn = Point(parent, new Vector2(lower[i].Transform.Position.X + 0.25f, UPPER_LANE_Y), UPPER_LANE_ORDER);
            // This is a second way out of the point, beside the next one along the lane, so a car
            // here has a choice. Turning places lead from the lower lane to the upper, not back.
            lower[i].NextPoints.Add(turn);
            turn.NextPoints.Add(upper[i]);
        }

        var controllerObject = new SceneObject("Cars");
        var zoneObject = new SceneObject("Zone");
        using (Objects.BeginBuild())
        {
            var cars = controllerObject.AddComponent<WorldCarsController>()!;
            // Find can return null, as the check in Register shows, so the template has to be
            // registered by now.
            cars.CarPrefab = TemplateRegistry.Find(CAR_TEMPLATE);
            cars.SortingOrder = LOWER_LANE_ORDER;
            // Leaves out both ends of the upper row, the last lower point and the turns. With five
            // points per row this lists three upper and four lower ones; the omitted points that
            // lie on the loop are still reached through NextPoints.
            cars.RoadPoints.AddRange(upper.Take(upper.Count - 1).Skip(1).Concat(lower.Take(lower.Count - 1)));
            var zone = zoneObject.AddComponent<WorldZone>()!;
            zone.CarsController = cars;
            return zone;
        }
    }

    /// <summary>The station behind the buildings near the right end, its clock, and the train with its way out and in.</summary>
    public static void AddTrain(float halfWidth)
    {
        var groundTop = WorldMapScene.GROUND_TOP;
        var station = PlaceSetting.Place("Station", new Vector3(STATION_X, groundTop + 1.55f, 0f), STATION_ORDER, StationSprite());

        // A tap on the station enters the train station; it stays behind the train that passes in front of it.
        using (Objects.BeginBuild())
        {
            // The tap box is smaller than the 300 by 260 pixel sprite.
            station.SceneObject.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.6f, height = 2.2f };
            // The station is wired by hand instead of through WorldMapScene.Building: it has no
            // door object, and its own sprite object serves as the view.
            var building = station.SceneObject.AddComponent<WorldBuilding>()!;
            building.WorldBuildingType = WorldBuildingType.TrainStation;
            building.DefaultLevelType = LevelType.TrainStation_Z1B2;
            building.View = station.SceneObject;
            // Creates a material for this station and falls back to the default shader when the
            // wobble shader is not found.
            station.SharedMaterial = new Material(Shaders.Get(GameShaders.WOBBLE) ?? Shaders.Default) { Name = "WorldBuildingWobble" };
            station.SceneObject.AddComponent<Trov.Level.Toys.WobbleEffect>();
        }

        var face = PlaceSetting.Place("Clock", new Vector3(0f, 0.75f, 0f), 1, ContentArt.Sprite("world/clock-face", 76, 76, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 34f, ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]));
        // With false, the position given above becomes local to the station, which puts the clock
        // 0.75 above its centre, in the gable.
        face.Transform.SetParent(station.Transform, false);
        // ToArray runs the lambda once per hand and keeps the results; hours must stay first and
        // minutes second, because the clock takes them by index.
        var hands = new[] { ("Hours", 20f, 5f), ("Minutes", 29f, 3.5f) }.Select(h =>
        {
            // Hand sprites are twice the hand's length plus 4 pixels high: 44 for the hours, 62
            // for the minutes. The longer hand reaches about 32 pixels with its round tip, inside
            // the face's radius of 34.
            var hand = PlaceSetting.Place(h.Item1, Vector3.Zero, 2, HandSprite(h.Item1, h.Item2, h.Item3, ContentArt.Ink));
            hand.Transform.SetParent(face.Transform, false);
            var light = PlaceSetting.Place(h.Item1 + " Light", Vector3.Zero, 3, HandSprite(h.Item1 + "-light", h.Item2, h.Item3, ContentArt.Lemon));
            // The lemon copy lies over the ink hand and starts fully transparent.
            light.Color = new Color(1f, 1f, 1f, 0f);
            light.Transform.SetParent(face.Transform, false);
            return (hand.Transform, light.Transform);
        }).ToArray();
        using (Objects.BeginBuild())
        {
            var clock = face.SceneObject.AddComponent<WorldTrainStationClock>()!;
            (clock.Hours, clock.HoursLight) = hands[0];
            (clock.Minutes, clock.MinutesLight) = hands[1];
        }

        var startPos = new SceneObject("Train Comes From");
        // The train's sprite reaches 2.1 units to each side of its centre, so 9 units past the
        // edge puts it wholly beyond halfWidth; the other marker does the same on the left.
        startPos.Transform.LocalPosition = new Vector3(halfWidth + 9f, 0f, 0f);
        var goToPos = new SceneObject("Train Goes To");
        goToPos.Transform.LocalPosition = new Vector3(-halfWidth - 9f, 0f, 0f);
        // Its own track along the back of the pavement, so the train reads as a train and not a van driving there.
        for (var x = -halfWidth - TRACK_PIECE; x < halfWidth + TRACK_PIECE; x += TRACK_PIECE)
        {
            // x is a piece's left edge, hence the half piece added for its centre. A halfWidth of
            // 6 gives six pieces from -9 to 9. The sprite has no margin, so pieces meet without a
            // gap, and its ten sleepers at 30 pixels fill exactly one 3 unit piece; a new
            // TRACK_PIECE needs a new sleeper count.
            PlaceSetting.Place("Train Track", new Vector3(x + (TRACK_PIECE / 2f), groundTop + TRACK_Y, 0f), TRACK_ORDER, TrackSprite());
        }

        // The wheels reach 64 pixels below the sprite's centre, so 0.69 sets them 0.05 above the
        // ground, level with the track.
        var train = PlaceSetting.Place("Train", new Vector3(STATION_X, groundTop + 0.69f, 0f), TRAIN_ORDER, TrainSprite());
        using (Objects.BeginBuild())
        {
            var moving = train.SceneObject.AddComponent<WorldTrain>()!;
            moving.StartPos = startPos.Transform;
            moving.GoToPos = goToPos.Transform;
        }
    }

    private static WorldRoadPoint Point(SceneObject parent, Vector2 at, int order)
    {
        var point = new SceneObject("Road Point", parent.Transform);
        // Sets the position in the scene, not relative to the parent, so the turns can be worked
        // out from other points' positions. NextPoints is left for AddRoad to fill.
        point.Transform.Position = new Vector3(at, 0f);
        point.AddComponent<SortGroup>()!.SortingOrder = order;
        return point.AddComponent<WorldRoadPoint>()!;
    }

    /// <summary>A car seen from the side, from behind (driving up) and from the front (driving down), each with its lights.</summary>
    private static void RegisterCarSprites(int number, Color color)
    {
        // Must give the same folder that WorldCar's constant and the car's number lead to, since
        // the sprites are found by that path.
        var folder = WorldCar.SPRITES_FOLDER + number + "/";
        var glass = ContentArt.Sky.Lighten(0.45f);
        var wheel = ContentArt.Ink.Lighten(0.15f);
        Add(folder, "sideways", $"world/car{number}-side", 130, 70, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-6f, -14f), new Vector2(70f, 34f), color)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 8f), new Vector2(124f, 36f), color)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-6f, -14f), new Vector2(52f, 22f), glass)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-36f, 26f), 11f, wheel)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(36f, 26f), 11f, wheel)),
        ]);
        // Light sprites share the canvas size of their view, so they line up when laid over the
        // car. The lemon lamp on the right and the coral one on the left show that the side view
        // faces right.
        Add(folder, "sideways_light", $"world/car{number}-side-light", 130, 70, c =>
        [
            VectorShape.Ellipse(c + new Vector2(58f, 8f), new Vector2(14f, 12f), ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Ellipse(c + new Vector2(-60f, 8f), new Vector2(8f, 10f), ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        Add(folder, "up", $"world/car{number}-back", 80, 70, c => EndView(c, color, glass, wheel));
        Add(folder, "up_light", $"world/car{number}-back-light", 80, 70, c => Lamps(c, ContentArt.Coral));
        // Front and back share the same body drawing; what tells them apart is the lamp colour in
        // their light sprites.
        Add(folder, "down", $"world/car{number}-front", 80, 70, c => EndView(c, color, glass, wheel));
        Add(folder, "down_light", $"world/car{number}-front-light", 80, 70, c => Lamps(c, ContentArt.Lemon));
    }

    /// <summary>
    /// Wheels come first so that the body hides their upper part and 7 pixels show below it.
    /// </summary>
    private static IEnumerable<VectorShape> EndView(Vector2 c, Color color, Color glass, Color wheel) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-26f, 24f), new Vector2(14f, 16f), wheel)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(26f, 24f), new Vector2(14f, 16f), wheel)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(74f, 38f), color)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -16f), new Vector2(54f, 26f), glass)),
    ];

    private static IEnumerable<VectorShape> Lamps(Vector2 c, Color color) =>
    [
        VectorShape.Circle(c + new Vector2(-26f, 8f), 7f, color) with { OutlineWidth = 0f },
        VectorShape.Circle(c + new Vector2(26f, 8f), 7f, color) with { OutlineWidth = 0f },
    ];

    private static void Add(string folder, string name, string key, int width, int height, Func<Vector2, IEnumerable<VectorShape>> shapes)
    {
        // When no sprite comes back, nothing is registered under that path and the other views
        // carry on.
        if (ContentArt.Sprite(key, width, height, shapes) is not { } sprite)
        {
            return;
        }

        // The sprite is renamed to the short view name, while the registered path also holds the
        // car's folder and so keeps the four cars apart.
        sprite.Name = name;
        Resources.Register(folder + name, sprite);
    }

    /// <summary>
    /// The roof follows the wall and overlaps its top by 5 pixels; its gable leaves room for the
    /// clock, which AddTrain adds as a separate object.
    /// </summary>
    private static Sprite? StationSprite() => ContentArt.Sprite("world/station", 300, 260, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 40f), new Vector2(260f, 170f), ContentArt.Sand), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Polygon([c + new Vector2(-150f, -40f), c + new Vector2(0f, -125f), c + new Vector2(150f, -40f)], ContentArt.Teal, 14f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-70f, 60f), new Vector2(60f, 90f), ContentArt.Cocoa)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(60f, 40f), new Vector2(70f, 60f), ContentArt.Sky.Lighten(0.35f))),
    ]);

    // Two coaches with their windows and an engine with a funnel, joined by couplings.
    private static Sprite? TrainSprite() => ContentArt.Sprite("world/train-engine", 420, 140, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-70f, 14f), new Vector2(270f, 8f), ContentArt.Ink.Lighten(0.15f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-140f, 14f), new Vector2(130f, 70f), ContentArt.Berry.Lighten(0.15f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(130f, 70f), ContentArt.Berry.Lighten(0.15f))),
        .. new[] { -170f, -110f, -30f, 30f }.Select(x => ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(x, 4f), new Vector2(34f, 26f), ContentArt.Sky.Lighten(0.45f), 6f))),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(180f, -40f), new Vector2(22f, 40f), ContentArt.Ink.Lighten(0.25f), 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(140f, 14f), new Vector2(130f, 70f), ContentArt.Lilac)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(118f, 0f), new Vector2(50f, 26f), ContentArt.Sky.Lighten(0.45f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(196f, 20f), 8f, ContentArt.Lemon)),
        .. new[] { -170f, -110f, -30f, 30f, 110f, 170f }.Select(x => ContentArt.Styled(VectorShape.Circle(c + new Vector2(x, 52f), 12f, ContentArt.Ink.Lighten(0.15f)))),
    ]);

    // A piece of track: sleepers under one rail, seen from the side, pieces meeting end to end.
    private static Sprite? TrackSprite() => ContentArt.Sprite("world/train-track", (int)(TRACK_PIECE * ContentArt.PIXELS_PER_UNIT), 24, c =>
    [
        .. Enumerable.Range(0, 10).Select(i => VectorShape.RoundedRectangle(c + new Vector2(-135f + (i * 30f), 4f), new Vector2(16f, 12f), ContentArt.Cocoa, 2f) with { OutlineWidth = 0f }),
        VectorShape.RoundedRectangle(c + new Vector2(0f, -4f), new Vector2(TRACK_PIECE * ContentArt.PIXELS_PER_UNIT, 6f), ContentArt.Slate, 1f) with { OutlineWidth = 0f },
    ], margin: 0);

    /// <summary>A hand from the clock's centre upward, on a sprite twice its length so it turns about the centre.</summary>
    private static Sprite? HandSprite(string key, float length, float width, Color color) =>
        ContentArt.Sprite("world/clock-" + key.ToLowerInvariant(), (int)(width * 2f + 4f), (int)(length * 2f + 4f), c =>
        [
            VectorShape.Capsule(c, c + new Vector2(0f, -length), width / 2f + 1f, color) with { OutlineWidth = 0f },
        ], margin: 1);
}
