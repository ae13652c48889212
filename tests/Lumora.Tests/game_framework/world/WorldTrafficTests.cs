/*
 * Runs the map's cars, clouds, train and station clock in a test engine and checks where they go
 * and what they show. The engine tests create their own TestEngine, build a small scene by hand or
 * through WorldMapTraffic, step it with t.Frames and read the components back. Sixty frames make
 * one second, so frame counts stand for durations. WorldMapTraffic.Register has to run before the
 * car template is looked up, and time of day or weather is set before the objects that read it are
 * made.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Lumora.Content;
using Lumora.Content.World;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.game_framework.world;

public sealed class WorldTrafficTests
{
    /// <summary>
    /// The last row shows that the larger component alone does not decide: 0.8 up is more than 0.6
    /// left, yet Left is expected. On the exact diagonal of the first row, Up wins over Right.
    /// </summary>
    [Theory]
    [InlineData(0.70710677f, 0.70710677f, WorldCar.CarDirection.Up)]
    [InlineData(-1f, 0f, WorldCar.CarDirection.Left)]
    [InlineData(1f, 0f, WorldCar.CarDirection.Right)]
    [InlineData(0f, -1f, WorldCar.CarDirection.Down)]
    [InlineData(0f, 1f, WorldCar.CarDirection.Up)]
    [InlineData(-0.6f, 0.8f, WorldCar.CarDirection.Left)]
    public void A_heading_picks_the_direction_of_the_highest_score(float x, float y, WorldCar.CarDirection direction) =>
        Assert.Equal(direction, WorldCar.GetDirection(new Vector2(x, y)));

    [Fact]
    public void Cars_start_one_per_start_point_drive_on_showing_their_heading_and_light_up_at_night()
    {
        using var t = TestEngine.Create();
        WorldMapTraffic.Register();
        // Night is set before any car exists, so the lights are expected at full alpha without a
        // single frame of fading.
        BackgroundPlanet.SetIsDayData(TimeOfDay.Night);
        // The three points form a loop: a to b runs 4 units left, b to c runs 3 units down, and c
        // leads back to a. The orders 4, 6 and 8 differ so that a car's order tells which point it
        // came from.
        var a = Point(new Vector2(0f, 0f), 4);
        var b = Point(new Vector2(-4f, 0f), 6);
        var c = Point(new Vector2(-4f, -3f), 8);
        a.NextPoints.Add(b);
        b.NextPoints.Add(c);
        c.NextPoints.Add(a);
        var controller = new SceneObject("Cars").AddComponent<WorldCarsController>()!;
        controller.CarPrefab = TemplateRegistry.Find(WorldMapTraffic.CAR_TEMPLATE);
        // Only a and b are start points, hence two cars; c is reached by driving through b.
        controller.RoadPoints.AddRange([a, b]);
        controller.InitCars();

        var cars = Objects.FindAll<WorldCar>();
        Assert.Equal(2, cars.Count);
        // CurrentRoadPoint is the point a car drives towards, so the cars from a and b report b
        // and c. Sorting by height puts b (y 0) before c (y -3).
        Assert.Equal([b, c], cars.Select(car => car.CurrentRoadPoint).OrderByDescending(p => p!.Transform.Position.Y));
        var first = cars.Single(car => car.CurrentRoadPoint == b);
        // No frame has been stepped, yet the car is already part of the way along: between 0.03
        // and about 2 units into the 4-unit stretch.
        Assert.InRange(first.Transform.Position.X, -2.01f, -0.03f);
        Assert.InRange(first.Speed, 0.75f, 1.5f);
        Assert.Equal(("sideways", true), (first.Body!.Sprite!.Name, first.Body.FlipX));
        Assert.Equal(("sideways_light", 1f), (first.Light!.Sprite!.Name, first.Light.Color.A));
        // The order is that of a, the point behind the car, and not the 6 of b ahead; it becomes 6
        // once b is passed.
        Assert.Equal(4, first.GetComponent<SortGroup>()!.SortingOrder);

        // Past the corner (after the other car has drawn far enough ahead) it heads down, takes the corner's order,
        // and by day its lights fade over two seconds.
        for (var frame = 0; frame < 60 * 30 && first.CurrentRoadPoint != c; frame++)
        {
            t.Frames(1);
        }

        // The loop also ends after 30 seconds without success, so this tells arrival from running
        // out of time.
        Assert.Equal(c, first.CurrentRoadPoint);
        Assert.Equal("down", first.Body.Sprite!.Name);
        Assert.Equal(6, first.GetComponent<SortGroup>()!.SortingOrder);
        BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        t.Frames(60);
        Assert.InRange(first.Light.Color.A, 0.45f, 0.55f);
        // With the 60 frames before, this makes 121, one past the two-second fade, so the alpha
        // can be compared with exactly 0.
        t.Frames(61);
        Assert.Equal(0f, first.Light.Color.A);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Cars_on_one_lane_never_overlap_and_all_keep_driving_for_a_minute(int seed)
    {
        using var t = TestEngine.Create();
        // Seeded before the road and its cars are made, so each row repeats the same traffic on
        // every run.
        EngineRandom.InitState(seed);
        WorldMapTraffic.Register();
        WorldMapTraffic.AddRoad(WorldMapScene.HALF_WIDTH).CarsController!.InitCars();
        var cars = Objects.FindAll<WorldCar>();
        var travelled = new float[cars.Count];
        var last = cars.Select(car => car.Transform.Position).ToArray();
        // The drawn car is narrower than its sprite: the margin on both sides is taken off,
        // converted from pixels to world units.
        var carLength = cars[0].Body!.Sprite!.WorldSize.X - 2f * ContentArt.MARGIN / ContentArt.PIXELS_PER_UNIT;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            t.Frames(1);
            for (var i = 0; i < cars.Count; i++)
            {
                var at = cars[i].Transform.Position;
                // Sums the path frame by frame, because the distance from start to end would be
                // small for a car that came back round.
                travelled[i] += Vector3.Distance(at, last[i]);
                last[i] = at;
                for (var j = i + 1; j < cars.Count; j++)
                {
                    var other = cars[j].Transform.Position;
                    // Cars count as sharing a lane only when their heights agree within 0.01 and
                    // match one of the two lanes. Elsewhere on the road the gap in x alone would
                    // not tell whether they touch.
                    var oneLane = MathF.Abs(at.Y - other.Y) < 0.01f && (MathF.Abs(at.Y - WorldMapTraffic.UPPER_LANE_Y) < 0.01f || MathF.Abs(at.Y - WorldMapTraffic.LOWER_LANE_Y) < 0.01f);
                    Assert.False(oneLane && MathF.Abs(at.X - other.X) < carLength, $"cars {i} and {j} overlap at frame {frame}, x {at.X:0.00} and {other.X:0.00}");
                }
            }
        }

        // More than 20 units in 60 seconds is a mean of a third of a unit per second, which leaves
        // room for waiting behind others but not for a car that stays stuck.
        Assert.All(travelled, distance => Assert.True(distance > 20f, $"a car only drove {distance:0.0}"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_car_at_a_point_with_no_way_on_stops_there()
    {
        using var t = TestEngine.Create();
        WorldMapTraffic.Register();
        var end = Point(Vector2.Zero, 0);
        var car = Objects.Instantiate(TemplateRegistry.Find(WorldMapTraffic.CAR_TEMPLATE)!)!.GetComponent<WorldCar>()!;
        car.Init(end, 1, 0);
        // The point has no NextPoints, so this error is expected here, unlike in the tests that
        // require an empty error list.
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Path is open!", StringComparison.Ordinal));
        // With no tween running, nothing is moving the car.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void A_cloud_fades_to_its_rain_layer_when_rain_starts_even_from_the_middle_of_a_fade_back_to_clear()
    {
        using var t = TestEngine.Create();
        new SceneObject("Weather").AddComponent<LevelWeatherManager>();
        var root = new SceneObject("Cloud");
        var cloud = root.AddComponent<WorldCloud>()!;
        cloud.ClearSpriteRenderer = new SceneObject("Clear", root.Transform).AddComponent<SpriteView>();
        cloud.RainSpriteRenderer = new SceneObject("Rain", root.Transform).AddComponent<SpriteView>();
        var spawner = new SceneObject("Spawner").AddComponent<WorldCloudsSpawner>()!;
        // Rain is set before Init, so the cloud has to start on its rain layer at once, with the
        // clear layer's object switched off.
        WeatherManager.SetWeatherData("World", WeatherManager.WeatherType.Rain);
        cloud.Init(null, null, 3, null, spawner);
        Assert.Equal((0f, 0.9f), Alphas(cloud));
        Assert.False(cloud.ClearSpriteRenderer.SceneObject.ActiveSelf);

        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Clear);
        t.Frames(60);
        // Half of 0.9: the fade to clear is midway when the rain returns.
        Assert.Equal(0.45f, Alphas(cloud).Rain, 2);
        WeatherManager.SetWeather("World", WeatherManager.WeatherType.Rain);
        t.Frames(1);
        // The rain layer starts again from about 0 instead of going on from 0.45, and must still
        // reach 0.9 within the next 60 frames.
        Assert.InRange(Alphas(cloud).Rain, 0f, 0.05f);
        t.Frames(60);
        Assert.Equal((0f, 0.9f), Alphas(cloud));
        Assert.False(cloud.ClearSpriteRenderer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_station_clock_shows_the_devices_time_and_the_train_leaves_and_comes_back_to_where_it_stood()
    {
        using var t = TestEngine.Create();
        // The time source is static, so the finally block puts the real clock back for other
        // tests. The hands are set while AddTrain runs, which is why the checks can follow after
        // the restore.
        WorldTrainStationClock.Now = () => new DateTime(2026, 12, 27, 15, 20, 0);
        try
        {
            WorldMapTraffic.AddTrain(14f);
        }
        finally
        {
            WorldTrainStationClock.Now = () => DateTime.Now;
        }

        var clock = Objects.FindFirst<WorldTrainStationClock>()!;
        // 15 hours at -30 degrees each give -450; the 20 minutes do not move the hour hand. The
        // minute hand gets 20 times -6, which is -120.
        Assert.Equal(-450f, ZDegrees(clock.Hours!), 1);
        Assert.Equal(ZDegrees(clock.Hours!), ZDegrees(clock.HoursLight!), 3);
        Assert.Equal(-120f, ZDegrees(clock.Minutes!), 1);

        var train = Objects.FindFirst<WorldTrain>()!;
        var home = train.Transform.LocalPosition;
        var seenAway = false;
        // The train stands at home on the first frame, so being back only counts after it was seen
        // beyond x -20. The search gives up after 20 seconds.
        for (var frame = 0; frame < 60 * 20 && !(seenAway && train.Transform.LocalPosition == home); frame++)
        {
            t.Frames(1);
            seenAway |= train.Transform.LocalPosition.X < -20f;
        }

        Assert.True(seenAway);
        Assert.Equal(home, train.Transform.LocalPosition);
    }

    /// <summary>
    /// Returns the turn about z between -720 and 0 degrees. A quaternion holds half the angle, so
    /// its sign tells one full turn from the next: -450 gives z 0.707 and w -0.707, atan2 yields
    /// 135, doubled 270, and minus 720 that is -450 again.
    /// </summary>
    private static float ZDegrees(Transform transform)
    {
        var q = transform.LocalRotation;
        var degrees = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return degrees > 0f ? degrees - 720f : degrees;
    }

    /// <summary>
    /// Rounded to three decimals so that the pair can be compared exactly with values such as 0.9.
    /// </summary>
    private static (float Clear, float Rain) Alphas(WorldCloud cloud) => (MathF.Round(cloud.ClearSpriteRenderer!.Color.A, 3), MathF.Round(cloud.RainSpriteRenderer!.Color.A, 3));

    /// <summary>
    /// The order sits on a SortGroup beside the road point, where passing cars pick it up.
    /// NextPoints starts empty, so an unlinked point is a dead end.
    /// </summary>
    private static WorldRoadPoint Point(Vector2 at, int order)
    {
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(at, 0f);
        point.AddComponent<SortGroup>()!.SortingOrder = order;
        return point.AddComponent<WorldRoadPoint>()!;
    }
}
