/*
 * Exercises things that float in the water park: items and a person going round the lazy river, a
 * person, mattress, swim ring and ball in the pool, and an anchored buoy. Most tests start from
 * Load with the camera near the water in question, carry something there, wait for it to settle
 * and then sample it frame by frame. The repeated checks sit in AssertRidesWithItsWaterLevel and
 * AssertRisesToTheDeepLine, and Config picks a named animation for the tests that play one
 * directly.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.Water;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.water_park;

/// <summary>What floats in the water park: the lazy river's drift, the pool's moves, mattress, beach ball and buoy.</summary>
public sealed class WaterParkPoolFloatsTests
{
    /// <summary>
    /// The largest gap allowed between a water line and the height it is compared with, enough for
    /// the way the water moves in one frame.
    /// </summary>
    private const float FRAME_DRIFT = 0.02f;

    /// <summary>
    /// The focus differs per test, because the river, the pool and the lifeguard stand at different
    /// places and the things to be dragged should be near the camera.
    /// </summary>
    private static TestEngine Load(float focusX)
    {
        var t = TestEngine.Create();
        StartGameSounds(t);
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkPoolScene.NAME);
        t.Frames(5);
        GameCamera.Current!.FocusOnXPosition(focusX);
        t.Frames(30);
        return t;
    }

    private static LevelRoundConveyorDropAreaHandler River() => Objects.Find(WaterParkLazyRiver.WATER)!.GetComponent<LevelRoundConveyorDropAreaHandler>()!;

    /// <summary>
    /// Slightly under the river's surface, which suits small items; people need the raised point
    /// below.
    /// </summary>
    private static Vector2 InRiver() => new(WaterParkLazyRiver.RIVER_X + 0.8f, WaterParkPoolScene.GROUND_TOP + WaterParkLazyRiver.WATER_TOP - 0.2f);

    // A person is carried by the middle, its feet well below the finger.
    private static Vector2 PersonInRiver() => InRiver() + new Vector2(0f, 1.2f);

    private static Vector2 InPool() => new(WaterParkPoolScene.POOL_X - 0.8f, WaterParkPoolScene.GROUND_TOP + ParkSwimmingPool.WATER_TOP + 1f);

    // Each frame of the ride, the water cuts the floater where its own water line is, wherever the loop takes it.
    private static void AssertRidesWithItsWaterLevel(TestEngine t, LevelItem item, int frames)
    {
        var river = River();
        var floater = item.GetComponent<LevelWaterAreaItemHandler>()!;
        // Heights are rounded to two decimals before they are collected, so tiny float differences
        // do not count as different heights.
        var heights = new HashSet<float>();
        var orders = new HashSet<int>();
        var xs = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            t.Frames();
            Assert.True(river.IsRiding(item), $"{item.SceneObject.Name} left the river at frame {i}");
            // Read at the frame's start, before the drift moves the line on by a frame's way.
            var line = floater.WaterLineTransform!.Position.Y;
            // Each of the floater's materials is checked, as a single one with an old height would
            // cut that part of the picture at the wrong place.
            Assert.All(floater.Materials, m => Assert.InRange(MathF.Abs(line - m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_Y_POSITION)), 0f, FRAME_DRIFT));
            heights.Add(MathF.Round(line, 2));
            orders.Add(item.GetSortingOrder());
            xs.Add(item.Transform.LocalPosition.X);
        }

        // Round the island: from one end to the other, up and down, in front of it and behind it.
        Assert.True(xs.Max() - xs.Min() > 2f * WaterParkLazyRiver.LOOP_RADIUS_X * 0.8f, $"drifted only from {xs.Min()} to {xs.Max()}");
        Assert.True(heights.Count > 3);
        // The set must hold exactly these two orders, lower one first: a third order, or a ride
        // that stays on one side of the island, fails.
        Assert.Equal([river._bottomLayerOrder, river._topLayerOrder], orders.Order());
    }

    [Fact]
    public void Floaters_drift_round_the_lazy_river_riding_the_water_and_one_carried_out_stays_put_until_put_back()
    {
        using var t = Load(WaterParkLazyRiver.RIVER_X + 3f);
        var river = River();
        var duck = Item(WaterParkLazyRiver.DUCK);
        Assert.True(river.IsRiding(duck));
        Assert.True(river.IsRiding(Item(WaterParkLazyRiver.RING)));
        // 720 frames, which must be long enough for the duck to reach both ends and pass both in
        // front of the island and behind it.
        AssertRidesWithItsWaterLevel(t, duck, 60 * 12);

        var ground = new Vector2(WaterParkLazyRiver.RIVER_X + 3.2f, WaterParkPoolScene.GROUND_TOP + 0.3f);
        t.Carry(duck, () => ground);
        Assert.True(RunUntil(t, () => !duck.IsMoving, 300));
        Assert.False(river.IsRiding(duck));
        var rest = duck.Position2D;
        t.Frames(60);
        // Compared exactly: out of the water, not even a small drift is accepted.
        Assert.Equal(rest, duck.Position2D);

        t.Carry(duck, InRiver);
        Assert.True(RunUntil(t, () => river.IsRiding(duck), 300));
        AssertRidesWithItsWaterLevel(t, duck, 60 * 12);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_in_the_lazy_river_floats_round_it()
    {
        using var t = Load(WaterParkLifeguard.LIFEGUARD_X - 2f);
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        var river = River();

        t.Carry(lina, PointerGestures.DrawnMiddle(lina), PersonInRiver);
        Assert.True(RunUntil(t, () => river.IsRiding(lina), 300));
        // Two frames are given for the floating animation to start before its name is read.
        t.Frames(2);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_FLOATING, lina.Animator!.GetCurrentAnimationName(0));
        var start = lina.Transform.LocalPosition.X;
        // Measured from where she started riding, so the landing itself does not count as
        // drifting.
        Assert.True(RunUntil(t, () => MathF.Abs(lina.Transform.LocalPosition.X - start) > 1f, 600));
        Assert.True(river.IsRiding(lina));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_in_the_pool_is_offered_the_water_moves_each_fitting_the_water_line_and_swims_when_taken_out_of_them()
    {
        using var t = Load(WaterParkPoolScene.POOL_X);
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        t.Carry(lina, PointerGestures.DrawnMiddle(lina), InPool);
        // The pattern also fails quietly while the component is missing, so the wait covers the
        // time before she has a water handler.
        Assert.True(RunUntil(t, () => lina.GetComponent<LevelWaterAreaItemHandler>() is { IsInWater: true } && !lina.IsMoving, 600));
        var pool = Assert.Single(lina.CAHandlers.OfType<LevelCAWaterAreaHandler>());
        Assert.Equal([LevelCAWaterAreaHandler.SPLASH_AND_LAUGH, LevelCAWaterAreaHandler.FLOAT_ON_BACK, LevelCAWaterAreaHandler.DOG_PADDLE], pool.GetAnimations().Select(c => c.name));
        // The toddler's set of water moves must not be offered to her along with the usual one.
        Assert.Empty(lina.CAHandlers.OfType<LevelCAWaterAreaToddlerHandler>());

        var line = lina.SceneObject.GetComponentInChildren<LevelItemWaterLine>(includeInactive: true)!;
        // A function rather than a value, so each check reads the scale as it is after the move
        // just played.
        var lineScale = () => line.GetComponentInChildren<Engine.Skeletal.RigPlayer>(includeInactive: true)!.Transform.LocalScale;
        var scale = lina.GetSkeletonAnimation()!.Transform.LossyScale.Y;
        lina.PlayContextualAnimation(pool, Config(pool, LevelCAWaterAreaHandler.FLOAT_ON_BACK));
        t.Frames(30);
        // The shift is multiplied by the skeleton's world scale: at a scale of 0.5 the line has to
        // sit at half of LINE_SHIFT. The last argument compares to three decimals.
        Assert.Equal(LevelCAWaterAreaHandler.LINE_SHIFT * scale, line.Transform.LocalPosition.X, 3);
        Assert.Equal(LevelCAWaterAreaHandler.ON_BACK_LINE_SCALE_X, lineScale().X, 3);
        Assert.True(lina.Transform.LocalPosition.Y >= 1f / scale - 0.01f, $"on its back at {lina.Transform.LocalPosition.Y}");

        lina.PlayContextualAnimation(pool, Config(pool, LevelCAWaterAreaHandler.DOG_PADDLE));
        t.Frames(10);
        // The paddle shifts the line to the other side, and the next check wants its width back at
        // the calculated scale, so nothing of the floating move's stretch may remain.
        Assert.Equal(-LevelCAWaterAreaHandler.LINE_SHIFT * scale, line.Transform.LocalPosition.X, 3);
        Assert.Equal(line.CalculatedScale, lineScale());

        // Called directly to take her out of the moves while she is still in the water; she must
        // fall back to swimming.
        pool.OnRemovedFromTarget(lina);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_SWIMMING, lina.Animator!.GetCurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_lying_on_the_floating_mattress_rides_it_and_after_five_seconds_asleep_in_the_sun_is_burnt_once()
    {
        using var t = Load(WaterParkPoolScene.POOL_X);
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        var mattress = Item(WaterParkPoolFloats.MATTRESS);
        var seat = Objects.Find(WaterParkPoolFloats.MATTRESS_SEAT)!.GetComponent<LevelSitArea>()!;
        var sun = seat.GetComponent<LevelCAPoolMatressSitAreaHandler>()!;
        Assert.True(mattress.GetComponent<LevelWaterAreaItemHandler>()!.IsInWater);

        // The target is a function because the seat bobs with the mattress, so its bounds are read
        // anew whenever the carry asks.
        t.Carry(lina, PointerGestures.DrawnMiddle(lina), () => new Vector2(seat.GetWorldBounds().Center.X, seat.GetWorldBounds().Center.Y + 0.3f));
        Assert.True(RunUntil(t, () => lina.CurrentRestArea == seat && !lina.IsMoving, 600), lina.CurrentRestArea?.Name);
        Assert.Contains(sun, lina.CAHandlers);
        // She floats with the mattress: its bob carries her up and down.
        var heights = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            t.Frames();
            heights.Add(MathF.Round(lina.Position2D.Y - mattress.Position2D.Y, 3));
        }

        // One distinct difference over 120 frames means that she and the mattress move by the same
        // amount, to three decimals.
        Assert.Single(heights);

        var skins = lina.GetSkinsManager()!;
        const int face = (int)CharacterCategoryType.Face_Complexion;
        bool Burnt() => LevelCAPoolMatressSitAreaHandler.SUNBURN_SKINS.Any(s => skins.IsSkinActive(face, s));
        lina.PlayContextualAnimation(sun, Config(sun, LevelCAPoolMatressSitAreaHandler.CHILLING_TANNING));
        // Six seconds at 60 frames each, longer than the sleeping move needs, show that merely
        // chilling does not burn her.
        t.Frames(60 * 6);
        Assert.False(Burnt());

        lina.PlayContextualAnimation(sun, Config(sun, LevelCAPoolMatressSitAreaHandler.SLEEPING_TANNING));
        // Checked on both sides of the five seconds: still unburnt after 240 frames, burnt after
        // 360.
        t.Frames(60 * 4);
        Assert.False(Burnt());
        t.Frames(60 * 2);
        Assert.True(Burnt());
        // The active skin has to be among those from the third entry on; the first two would
        // satisfy Burnt but not this check.
        Assert.Contains(LevelCAPoolMatressSitAreaHandler.SUNBURN_SKINS[2..], s => skins.IsSkinActive(face, s));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_on_the_swim_ring_floats_in_it()
    {
        using var t = Load(WaterParkPoolFloats.RING_X + 2f);
        var lina = Person(WaterParkLifeguard.LIFEGUARD);
        var seat = Objects.Find(WaterParkPoolFloats.RING_SEAT)!.GetComponent<LevelSitArea>()!;

        t.Carry(lina, PointerGestures.DrawnMiddle(lina), () => new Vector2(seat.GetWorldBounds().Center.X, seat.GetWorldBounds().Center.Y + 0.3f));
        // On failure the message names the rest area she ended up in, if there is one.
        Assert.True(RunUntil(t, () => lina.CurrentRestArea == seat && !lina.IsMoving, 600), lina.CurrentRestArea?.Name);
        PlayFirstAnimationOf(t, lina, typeof(LevelCAFloatSitAreaHandler));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_beach_ball_rises_out_of_the_deep_water_after_loading_and_after_being_pushed_down_again()
    {
        // Load is not used here, because its 35 frames would let the ball rise before its starting
        // height is read.
        using var t = TestEngine.Create();
        StartGameSounds(t);
        WaterParkScenes.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(WaterParkPoolScene.NAME);
        var ball = Item(WaterParkPoolFloats.BALL);
        var start = ball.Position2D.Y;
        t.Frames();
        AssertRisesToTheDeepLine(t, ball, start);

        GameCamera.Current!.FocusOnXPosition(WaterParkPoolScene.POOL_X);
        t.Frames(30);
        var bottom = new Vector2(WaterParkPoolScene.POOL_X - 1.3f, WaterParkPoolScene.GROUND_TOP + ParkSwimmingPool.WATER_BOTTOM + 0.2f);
        // Only one settle frame, so that the ball is still low when its new starting height is
        // taken.
        t.Carry(ball, () => bottom, settleFrames: 1);
        Assert.True(RunUntil(t, () => ball.CurrentDropArea is LevelWaterArea && !ball.IsMoving, 300));
        AssertRisesToTheDeepLine(t, ball, ball.Position2D.Y);
        Assert.Empty(t.Errors);
    }

    // Lifted by as much as its water height lies under the deep-water line, in a few frames, then bobbing from there.
    private static void AssertRisesToTheDeepLine(TestEngine t, LevelItem ball, float start)
    {
        var floater = ball.GetComponent<LevelWaterAreaItemHandler>()!;
        // If the deep line lies at 1.0 and the ball's water height at 0.4, the lift is 0.6. After
        // ten frames the ball must then be between 0.59 and 0.6 plus the bob height above its
        // start.
        var lift = floater.WaterArea!.DeepWaterYPosition - floater.GetWaterTargetYPosition();
        // Guards the check itself: with hardly any lift, a ball that never moved could pass.
        Assert.True(lift > 0.1f, $"the ball lies only {lift} under the deep-water line");
        t.Frames(10);
        Assert.InRange(ball.Position2D.Y - start, lift - 0.01f, lift + LevelWaterAreaItemHandlerBase.BOB_HEIGHT);
    }

    [Fact]
    public void The_anchored_buoy_bobs_in_place_with_its_water_line_at_the_surface()
    {
        using var t = Load(WaterParkPoolScene.POOL_X);
        var buoy = Objects.Find(WaterParkPoolFloats.BUOY)!.GetComponent<LevelWaterAreaStationaryItemHandler>()!;
        var x = buoy.Transform.Position.X;
        var heights = new HashSet<float>();
        for (var i = 0; i < 180; i++)
        {
            t.Frames();
            heights.Add(MathF.Round(buoy.Transform.Position.Y, 3));
            Assert.True(buoy.IsWaterLineVisible());
            Assert.InRange(MathF.Abs(buoy.GetWaterYPosition() - buoy.WaterLineTransform!.Position.Y), 0f, FRAME_DRIFT);
        }

        // Sideways the buoy must not move at all, so the two values are compared exactly.
        Assert.Equal(x, buoy.Transform.Position.X);
        // At least half the bob height must be seen within the 180 frames, which rules out a buoy
        // that stands still.
        Assert.True(heights.Max() - heights.Min() > LevelWaterAreaItemHandlerBase.BOB_HEIGHT * 0.5f);
        Assert.All(buoy.Materials, m => Assert.Equal(buoy.GetWaterYPosition(), m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_Y_POSITION), 4));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The config's index is set to its place in the handler's list before it is handed out. A name
    /// the handler does not offer gives index -1, and the lookup throws.
    /// </summary>
    private static LevelCAConfig Config(LevelCAHandlerBase handler, string name)
    {
        var configs = handler.GetAnimations();
        var index = configs.FindIndex(c => c.name == name);
        configs[index].index = index;
        return configs[index];
    }
}
