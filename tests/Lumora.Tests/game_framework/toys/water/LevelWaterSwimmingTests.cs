/*
 * Drives the park's swimming pool frame by frame in a test engine and checks how a carried person,
 * the fish and the ladder behave in its water. Each test calls Load for a scene with the pool at
 * TANK_X on GROUND, finds the objects by name, lets frames pass or plays a pointer gesture, and
 * then reads the water handlers, their materials or the animation track. Expected positions come
 * from the pool's own constants and measured bounds rather than fixed numbers. Each test ends by
 * asserting that the engine holds no errors.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;

namespace Lumora.Tests.game_framework.toys.water;

public sealed class LevelWaterSwimmingTests
{
    private const string TRIAL = "SwimmingTrial";
    /// <summary>
    /// The tank's middle in world X. A world position in the water is this plus an offset, while
    /// the fish's local X is measured from the middle itself.
    /// </summary>
    private const float TANK_X = -4f;
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void A_person_carried_in_the_tank_swims_and_let_go_in_it_floats()
    {
        using var t = Load(withPeople: true);
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;
        t.Frames(10);
        var surface = GROUND + ParkSwimmingPool.WATER_TOP;
        // The target lies one unit above the surface, so she is let go in the air, and the 120
        // frames that follow give her time to drop in and come to rest.
        t.Carry(mira, PointerGestures.DrawnMiddle(mira), () => new Vector2(TANK_X - 0.4f, surface + 1f));
        t.Frames(120);
        var handler = mira.GetComponent<LevelWaterAreaItemHandler>()!;
        Assert.True(handler.IsInWater);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_FLOATING, Track0(mira));

        // Measured again because she has moved since the first carry; the old point would miss
        // her.
        var grab = PointerGestures.DrawnMiddle(mira);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // Each move is an offset from the first grab, not from the last step, so the drag ends
        // 0.48 to the right and 0.16 up: enough to count as a drag, yet still in the water.
        for (var step = 1; step <= 8; step++)
        {
            t.Backend.PointerMove(PointerGestures.ToScreen(grab + new Vector2(0.06f * step, 0.02f * step)));
            t.Frames();
        }

        // Checked while the pointer is still down, as swimming is the state of a person held in
        // the water and floating that of one let go.
        Assert.True(mira.IsDragging);
        Assert.True(handler.IsInWater);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_SWIMMING, Track0(mira));
        Assert.All(handler.Materials, m => Assert.Equal(LevelWaterAreaItemHandler.SWIMMING_CURVE, m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_CURVE_MULTIPLIER)));

        t.Backend.PointerUp();
        // Two frames are enough for both the animation and the curve to change back; the longer
        // wait further down checks that she also stays in the water.
        t.Frames(2);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_FLOATING, Track0(mira));
        Assert.All(handler.Materials, m => Assert.Equal(handler.CurveMultiplier, m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_CURVE_MULTIPLIER)));
        t.Frames(120);
        Assert.True(handler.IsInWater);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_fish_swims_to_and_fro_between_turning_points_chosen_around_where_it_settled()
    {
        using var t = Load();
        var fish = Objects.Find(ParkSwimmingPool.FISH)!.GetComponent<LevelItem>()!;
        var swim = fish.GetComponent<LevelWaterAreaSwimItemHandler>()!;
        // Local X, the same space as MinX and MaxX, taken before the frames in which the fish may
        // start to move.
        var settled = fish.Transform.LocalPosition.X;
        t.Frames(3);

        // Each turn is a reach of one to two units, or short of the wall by half the drawn fish.
        var wall = ParkSwimmingPool.WATER_WIDTH / 2f - fish.GetRendererWorldBounds().Extents.X;
        // The walls lie at -wall and +wall in local X, so the way left is wall + settled and the
        // way right wall - settled. With a wall of 3 and a fish settled at 0.5, that is 3.5 to the
        // left and 2.5 to the right.
        Assert.True(IsReachOrWall(settled - swim.MinX, wall + settled), $"turns left at {swim.MinX}");
        Assert.True(IsReachOrWall(swim.MaxX - settled, wall - settled), $"turns right at {swim.MaxX}");
        Assert.InRange(swim.Delay, LevelWaterAreaSwimItemHandler.MIN_DELAY, LevelWaterAreaSwimItemHandler.MAX_DELAY);

        var low = float.MaxValue;
        var high = float.MinValue;
        var turns = 0;
        var wasGoingRight = swim.IsGoingRight;
        var last = settled;
        // 720 frames leave time for strokes, for the pauses between them and for a turn at both
        // ends.
        for (var i = 0; i < 60 * 12; i++)
        {
            t.Frames();
            var x = fish.Transform.LocalPosition.X;
            low = MathF.Min(low, x);
            high = MathF.Max(high, x);
            // The fish also rests, and then X stays exactly the same; facing and direction are
            // compared only on frames in which it moved.
            if (x != last)
            {
                // Once it strokes, it faces the way it goes: flipped is facing right.
                Assert.Equal(swim.IsGoingRight, fish.IsFlipped);
                Assert.Equal(swim.IsGoingRight, x > last);
            }

            last = x;
            turns += swim.IsGoingRight != wasGoingRight ? 1 : 0;
            wasGoingRight = swim.IsGoingRight;
        }

        // At one unit a second a frame's stroke can pass a turning point once before it turns.
        Assert.InRange(low, swim.MinX - 0.05f, swim.MinX + 0.05f);
        Assert.InRange(high, swim.MaxX - 0.05f, swim.MaxX + 0.05f);
        // Two changes of direction mean it went to one end, to the other, and turned there as
        // well.
        Assert.True(turns >= 2);
        Assert.True(fish.GetComponent<LevelWaterAreaItemHandler>()!.IsInWater);
        Assert.Empty(t.Errors);
    }

    // Let go by a wall of the tank, the fish turns before the wall instead of swimming out through it.
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_fish_let_go_by_a_wall_of_the_tank_swims_to_and_fro_inside_the_water(float side)
    {
        using var t = Load();
        var fish = Objects.Find(ParkSwimmingPool.FISH)!.GetComponent<LevelItem>()!;
        var water = Objects.Find(ParkSwimmingPool.WATER)!.GetComponent<LevelWaterArea>()!;
        var bounds = water.GetWorldBounds();
        // Only 0.6 from the wall, which is nearer than the shortest reach of one unit, so the
        // turning point on that side has to come from the wall. The side is -1 for the left wall
        // and 1 for the right.
        var byTheWall = new Vector2(TANK_X + side * (ParkSwimmingPool.WATER_WIDTH / 2f - 0.6f), GROUND + 1.2f);
        t.Carry(fish, () => byTheWall);
        Assert.True(fish.GetComponent<LevelWaterAreaItemHandler>()!.IsInWater);

        // A frame's stroke may pass a turning point once before it turns.
        const float STROKE = 0.02f;
        for (var i = 0; i < 60 * 12; i++)
        {
            t.Frames();
            // The drawn bounds are compared, not the transform, so a nose or tail through the wall
            // fails even while the fish's middle is inside.
            var drawn = fish.GetRendererWorldBounds();
            Assert.True(drawn.Min.X >= bounds.Min.X - STROKE && drawn.Max.X <= bounds.Max.X + STROKE,
                $"the fish drawn from {drawn.Min.X} to {drawn.Max.X} left the water from {bounds.Min.X} to {bounds.Max.X}");
        }

        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_ladder_in_the_deep_water_is_tinted_from_the_surface_and_shows_its_water_line_there()
    {
        using var t = Load();
        var ladder = Objects.Find(ParkSwimmingPool.LADDER)!.GetComponent<LevelWaterAreaDeepStationaryItemHandler>()!;
        var water = Objects.Find(ParkSwimmingPool.WATER)!.GetComponent<LevelWaterArea>()!;
        // The top edge of the water's world bounds serves as the surface for both the tint and the
        // water line, so the two have to agree.
        var surface = water.GetWorldBounds().Max.Y;

        Assert.Same(water, ladder.WaterArea);
        // Assert.All passes on an empty collection, so this keeps the checks below from passing
        // with no material to look at.
        Assert.NotEmpty(ladder.Materials);
        Assert.All(ladder.Materials, m =>
        {
            Assert.True(m.HasKeyword(GameShaders.IS_IN_WATER));
            Assert.Equal(surface, m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_Y_POSITION), 4);
            Assert.Equal(water.WaterColor, m.GetColor(LevelWaterAreaItemHandlerBase.WATER_COLOR));
        });
        Assert.True(ladder.IsWaterLineVisible());
        Assert.Equal(surface, ladder.WaterLineTransform!.Position.Y, 3);
        Assert.Equal(ladder.Transform.Position.X, ladder.WaterLineTransform.Position.X, 3);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Accepts a turn for either of two reasons: it lies at the wall within 0.001, or its reach is
    /// within the allowed range, ends included. A reach of 0.7 passes only if the wall is 0.7 away,
    /// while 1.5 passes wherever the wall is.
    /// </summary>
    private static bool IsReachOrWall(float reach, float toWall) =>
        MathF.Abs(reach - toWall) < 0.001f || (reach >= LevelWaterAreaSwimItemHandler.MIN_REACH && reach <= LevelWaterAreaSwimItemHandler.MAX_REACH);

    private static string? Track0(LevelCharacter person) => person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0);

    /// <summary>
    /// Registers the trial scene before loading it by name, then runs two frames so that tests
    /// start from a scene already in motion. The caller owns the engine and disposes it. People are
    /// built only on request, as just one test needs them.
    /// </summary>
    private static TestEngine Load(bool withPeople = false)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X + 6f);
            ParkPool.RegisterTemplates();
            ParkSwimmingPool.Build(GROUND, TANK_X);
            if (withPeople)
            {
                PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
