using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.WaterPark;
using Trov.Avatars;
using Trov.Level;
using Trov.Sorting;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// A small water slide at the pool's far end, between the pool and the whale: a ladder tower with a platform, and a
/// chute curving down over the pool's rim. A person let go on the platform slides down the chute into the pool, on a
/// water-park lane of its own.
/// </summary>
public static class BeachPoolSlide
{
    public const string NAME = "Pool Slide";
    public const string CHUTE = "Pool Slide Chute";
    public const string LEG = "Pool Slide Leg";
    public const string LANE = "Pool Slide Lane";
    public const string SEAT_GUID = "d3f7a1c9-5e2b-4b86-9a4d-7c1e8f3b2a60";

    /// <summary>Where the tower stands and how high its platform is.</summary>
    public const float TOWER_X = 37f;
    public const float TOP_HEIGHT = 3.4f;

    /// <summary>Where on the platform a rider sits before sliding off, from the tower's middle.</summary>
    public const float START_OFFSET = -0.25f;

    // The tower's pictures: the chute in front of the pool's rim, the rider in front of the chute.
    private const int TOWER_ORDER = 1;
    private const int CHUTE_ORDER = 3;
    private const int RIDER_ORDER = 4;
    private const int TOWER_WIDTH = 90;
    private const float CHUTE_WIDTH = 0.26f;
    private static readonly Vector2 s_seatSize = new(1.2f, 0.8f);

    // The ride, from where the rider sits on the platform: along the platform, down the chute (its lip over the pool),
    // and a drop into the water. Seconds, then the rider's place.
    private static readonly (float Time, Vector2 At)[] s_course =
    [
        (0f, Vector2.Zero),
        (0.5f, new(-0.25f, 0f)),
        (0.85f, new(-0.6f, -0.38f)),
        (1.15f, new(-0.95f, -0.62f)),
        (1.4f, new(-1.3f, -0.74f)),
        (1.6f, new(-1.55f, -0.78f)),
        (1.95f, new(-1.7f, -1.55f)),
        (2.35f, new(-1.75f, -2.2f)),
    ];

    // The chute runs under the course from the platform's edge to its lip.
    private const int CHUTE_FROM = 1;
    private const int CHUTE_TO = 5;
    private const int LEG_AT = 2;
    private const float SOUND_TIME = 0.5f;
    private const float SPLASH_TIME = 1.95f;

    // The course's first step turns the rider, whom the lane sets facing right, to face down the chute.
    private const float TURN_TIME = 0.02f;

    private static RigData? s_rig;

    /// <summary>The course the slide's lane rides, read once; null, logged, when it cannot be read.</summary>
    public static RigData? Rig() => s_rig ??= RigData.Load(CourseJson(), "Beach/Pool_Slide");

    /// <summary>The rider's place at the ride's end, in the world.</summary>
    public static Vector2 RideEnd(float groundTop) => Start(groundTop) + s_course[^1].At;

    public static Vector2 Start(float groundTop) => new(TOWER_X + START_OFFSET, groundTop + TOP_HEIGHT);

    /// <summary>The tower and its chute at the pool's far end, riding into <paramref name="pool"/>.</summary>
    public static BeachSlideRide Build(float groundTop, LevelDropArea pool)
    {
        var tower = PlaceFurniture.Furniture(NAME, new Vector2(TOWER_X, groundTop), TowerSprite());
        tower.GetComponent<TrovSortingGroup>()!.SortingOrder = TOWER_ORDER;
        var start = Start(groundTop);
        var chuteFrom = start + s_course[CHUTE_FROM].At;
        var chuteTo = start + s_course[CHUTE_TO].At;
        var chute = PlaceFurniture.Furniture(CHUTE, new Vector2((chuteFrom.X + chuteTo.X) / 2f, chuteTo.Y - CHUTE_WIDTH), ChuteSprite());
        chute.GetComponent<TrovSortingGroup>()!.SortingOrder = CHUTE_ORDER;

        // A leg holds the chute up where it leaves the tower, on the sand before the pool's rim.
        var legTop = start + s_course[LEG_AT].At;
        var leg = PlaceFurniture.Furniture(LEG, new Vector2(legTop.X, groundTop), LegSprite(legTop.Y - groundTop));
        leg.GetComponent<TrovSortingGroup>()!.SortingOrder = TOWER_ORDER;

        var lane = WaterSlideLane.Build(LANE, start, Rig(), SEAT_GUID, RIDER_ORDER, s_seatSize);
        lane._dropArea!.CanConsumeItemAction += OnlyPeople;
        var ride = lane.SceneObject.AddComponent<BeachSlideRide>();
        ride._lane = lane;
        ride._pool = pool;
        return ride;
    }

    private static void OnlyPeople(LevelItem item, ref bool canConsume) => canConsume &= item is LevelCharacter;

    // Two posts with rungs between them up to a cream platform with a rail at its back.
    private static Sprite? TowerSprite()
    {
        var height = (int)((TOP_HEIGHT + 0.5f) * ContentArt.PIXELS_PER_UNIT);
        var top = TOP_HEIGHT * ContentArt.PIXELS_PER_UNIT;
        return PlaceFurniture.StandingSprite("beach/pool-slide-tower", TOWER_WIDTH, height, (c, bottom) =>
        {
            var shapes = new List<VectorShape>
            {
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 34f, bottom - top / 2f), new Vector2(12f, top), ContentArt.Slate), ContentArt.LARGE_OUTLINE) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 34f, bottom - top / 2f), new Vector2(12f, top), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            };
            for (var rung = 1; rung <= 5; rung++)
            {
                shapes.Add(ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - rung * top / 6f), new Vector2(c.X + 30f, bottom - rung * top / 6f), 3f, ContentArt.Sky.Darken(0.1f))));
            }

            shapes.Add(ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 38f, bottom - top), new Vector2(c.X + 38f, bottom - top - 44f), 4f, ContentArt.Slate)));
            shapes.Add(ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - top + 6f), new Vector2(TOWER_WIDTH, 14f), ContentArt.Cream, 6f), ContentArt.LARGE_OUTLINE));
            return shapes;
        });
    }

    private static Sprite? LegSprite(float height)
    {
        var pixels = (int)(height * ContentArt.PIXELS_PER_UNIT);
        return PlaceFurniture.StandingSprite("beach/pool-slide-leg", 12, pixels, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - pixels / 2f), new Vector2(10f, pixels), ContentArt.Slate), ContentArt.LARGE_OUTLINE)]);
    }

    // A teal trough with water running in it, along the course from the platform's edge to the lip.
    private static Sprite? ChuteSprite()
    {
        var from = s_course[CHUTE_FROM].At;
        var to = s_course[CHUTE_TO].At;
        var size = Vector2.Abs(to - from) * ContentArt.PIXELS_PER_UNIT;
        var width = (int)size.X + 30;
        var height = (int)(size.Y + CHUTE_WIDTH * ContentArt.PIXELS_PER_UNIT) + 20;
        return PlaceFurniture.StandingSprite("beach/pool-slide-chute", width, height, (c, bottom) =>
        {
            // The course's points in the picture: the lip at the bottom left, a chute's width above the base.
            var lip = new Vector2(c.X - size.X / 2f, bottom - CHUTE_WIDTH * ContentArt.PIXELS_PER_UNIT);
            Vector2 Px(Vector2 at) => lip + new Vector2(at.X - to.X, -(at.Y - to.Y)) * ContentArt.PIXELS_PER_UNIT + new Vector2(0f, CHUTE_WIDTH * ContentArt.PIXELS_PER_UNIT / 2f);
            var shapes = new List<VectorShape>();
            for (var i = CHUTE_FROM; i < CHUTE_TO; i++)
            {
                shapes.Add(ContentArt.Styled(VectorShape.Capsule(Px(s_course[i].At), Px(s_course[i + 1].At), CHUTE_WIDTH * ContentArt.PIXELS_PER_UNIT / 2f, ContentArt.Teal), ContentArt.LARGE_OUTLINE));
            }

            for (var i = CHUTE_FROM; i < CHUTE_TO; i++)
            {
                shapes.Add(VectorShape.Capsule(Px(s_course[i].At) - new Vector2(0f, 4f), Px(s_course[i + 1].At) - new Vector2(0f, 4f), 3.5f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f });
            }

            return shapes;
        });
    }

    // The lane's course as skeleton data: a root, the rider bone, the ride and the idle at the top.
    private static string CourseJson()
    {
        static string Num(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
        var keys = new StringBuilder();
        foreach (var (time, at) in s_course)
        {
            keys.Append(keys.Length == 0 ? "" : ", ").Append($"{{ \"time\": {Num(time)}, \"x\": {Num(at.X)}, \"y\": {Num(at.Y)} }}");
        }

        return $$"""
            {
              "format": 1,
              "name": "Pool_Slide",
              "bones": [{ "name": "root" }, { "name": "{{WaterSlideLane.RIDER_BONE}}", "parent": "root" }],
              "events": [
                { "name": "Trigger_Flip" },
                { "name": "Trigger_Sound", "string": "{{Sound.WaterParkSounds.SLIDE_WHOOSH}}" },
                { "name": "Waterpark_Slide_End" }
              ],
              "animations": [
                {
                  "name": "{{LevelSlideSpineHandler.RIDE_ANIMATION}}",
                  "duration": {{Num(s_course[^1].Time)}},
                  "bones": { "{{WaterSlideLane.RIDER_BONE}}": { "translate": [{{keys}}] } },
                  "events": [
                    { "time": {{Num(TURN_TIME)}}, "name": "Trigger_Flip" },
                    { "time": {{Num(SOUND_TIME)}}, "name": "Trigger_Sound" },
                    { "time": {{Num(SPLASH_TIME)}}, "name": "Waterpark_Slide_End" }
                  ]
                },
                { "name": "{{WaterSlideLane.IDLE_ANIMATION}}", "duration": 1, "bones": { "{{WaterSlideLane.RIDER_BONE}}": { "translate": [{ "time": 0, "x": 0, "y": 0 }] } } }
              ]
            }
            """;
    }
}
