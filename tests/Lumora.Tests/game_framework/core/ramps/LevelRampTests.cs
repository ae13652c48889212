/*
 * Checks how a rider slides along a ramp made from a line of points. StartFalling registers the
 * rider and gives the first point, and GetNextPointWhileFalling is then called once per frame with
 * the last position until it returns false. A one-sided ramp leads towards its first point, while
 * a two-sided one sends the rider to and fro through the bottom. Further tests cover the angles
 * reported for ramps drawn leftwards or flipped, and riders the ramp does not know.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Trov;

namespace Lumora.Tests.game_framework.core.ramps;

public sealed class LevelRampTests
{
    private const string RIDER = "rider-guid";

    // A valley: down to the bottom at (3, 0), up again on the right.
    private static readonly Vector2[] s_valley = [new(0f, 4f), new(2f, 1f), new(3f, 0f), new(4f, 1f), new(6f, 4f)];

    /// <summary>
    /// The segment is 10 wide, so the least step moves 0.02 * 2 * 10 = 0.4, from 9 to 8.6, and the
    /// largest moves 0.4 * 2 * 10 = 8, from 9 to 1. The middle case moves 1.163, a step of about
    /// 0.058 before the multiplier, which lies between the limits.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 8.6f)] // above its start height: the least step, 0.02 of the segment, times the multiplier 2
    [InlineData(-50f, 1f)] // far below: the largest step, 0.4, times 2
    [InlineData(5.22f, 7.837f)] // between: the drop and the slope set the step
    public void A_slide_step_is_clamped_between_the_least_and_the_largest_step(float riderY, float expectedX)
    {
        using var t = TestEngine.Create();
        var ramp = MakeRamp([Vector2.Zero, new Vector2(10f, 10f)], oneSided: true, speed: 2f);
        Assert.True(ramp.StartFalling(RIDER, new Vector2(9f, 9f), out _, out var start, _ => { }));
        Assert.Equal(9f, start.X, 3);

        // Only the rider's height differs between the cases. The step is counted from x 9 and not
        // from the ramp point nearest to the rider, which for a height of 9.5 would be at x 9.25.
        Assert.True(ramp.GetNextPointWhileFalling(RIDER, new Vector2(9f, riderY), out var angle, out var next));
        Assert.Equal(expectedX, next.X, 2);
        // Equal coordinates mean that the point lies on the ramp itself, whatever height the rider
        // came in with.
        Assert.Equal(next.X, next.Y, 3);
        Assert.Equal(45f, angle, 2);
    }

    [Fact]
    public void A_two_sided_ramp_sends_its_rider_down_and_turns_it_where_it_climbs_back_to_its_start_height()
    {
        using var t = TestEngine.Create();
        var ramp = MakeRamp(s_valley);
        var told = new List<(bool IsRTL, Vector2 At)>();
        // This point lies on the left slope, so the rider first moves right and the callback
        // reports false once at the start.
        var position = new Vector2(1f, 2.5f);
        Assert.True(ramp.StartFalling(RIDER, position, out _, out position, isRTL => told.Add((isRTL, Vector2.Zero))));
        Assert.Equal([false], told.Select(x => x.IsRTL));

        // The callback is kept from the first slide; record where each turn happens.
        var turns = new List<(bool IsRTL, Vector2 At)>();
        var data = ramp.TryGetRiderData(RIDER, out var rider) ? rider! : throw new InvalidOperationException();
        // The callback reads the captured position when it fires, so each entry holds the place of
        // that turn.
        data.changeDiractionCallback = isRTL => turns.Add((isRTL, position));
        // The frame limit ends the loop if a rider never turns, so the test fails on the counts
        // instead of hanging.
        for (var frame = 0; frame < 3000 && turns.Count < 2; frame++)
        {
            Assert.True(ramp.GetNextPointWhileFalling(RIDER, position, out _, out position), $"left the ramp at {position}");
        }

        Assert.Equal([true, false], turns.Select(x => x.IsRTL));
        // The right slope reaches the start height of 2.5 at x 5 and the left slope at x 1, so the
        // turns must fall on opposite sides of the valley.
        Assert.True(turns[0].At.X > 4f && MathF.Abs(turns[0].At.Y - 2.5f) <= LevelRamp.TURN_HEIGHT_TOLERANCE, $"first turn at {turns[0].At}");
        Assert.True(turns[1].At.X < 2f && MathF.Abs(turns[1].At.Y - 2.5f) <= LevelRamp.TURN_HEIGHT_TOLERANCE, $"second turn at {turns[1].At}");
    }

    [Fact]
    public void A_one_sided_ramp_always_slides_towards_its_first_point_and_lets_the_rider_go_there()
    {
        using var t = TestEngine.Create();
        var ramp = MakeRamp([new Vector2(0f, 0f), new Vector2(3f, 1f), new Vector2(5f, 3f)], oneSided: true);
        var told = new List<bool>();
        Assert.True(ramp.StartFalling(RIDER, new Vector2(4.5f, 2.5f), out _, out var position, told.Add));

        var last = position;
        var frames = 0;
        // The failing call also overwrites position, so last keeps the final point that was still
        // on the ramp.
        while (ramp.GetNextPointWhileFalling(RIDER, position, out _, out position))
        {
            Assert.True(position.X < last.X, "the rider goes back along the polyline");
            last = position;
            Assert.True(++frames < 1000);
        }

        // The direction is reported once, at the start, and a one-sided ramp does not turn its
        // rider afterwards.
        Assert.Equal([true], told);
        Assert.True(last.Length() < 0.2f, $"left at {last}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The bottom lies at height 0. The point (3.3, 0.29) is nearest to the ramp at about (3.295,
    /// 0.295), just under the limit of 0.3, while (3.5, 0.5) lies on the ramp well above it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.2f, false)] // less than 0.3 above the bottom
    [InlineData(3.3f, 0.29f, false)]
    [InlineData(3.5f, 0.5f, true)]
    public void A_slide_starting_too_near_the_bottom_of_a_two_sided_ramp_is_refused(float x, float y, bool expected)
    {
        using var t = TestEngine.Create();
        var ramp = MakeRamp(s_valley);

        var started = ramp.StartFalling(RIDER, new Vector2(x, y), out var angle, out var closest, _ => { });

        Assert.Equal(expected, started);
        if (!started)
        {
            // A refusal still sets the out values, to zero, so callers must check the result
            // before using the point.
            Assert.Equal(0f, angle);
            Assert.Equal(Vector2.Zero, closest);
        }
    }

    /// <summary>
    /// The positions lie on the first segment, at the shared point and on the second segment, so
    /// both the segment angles and the blend between them are tested.
    /// </summary>
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(-1f)]
    [InlineData(-1.5f)]
    public void A_ramp_drawn_leftwards_keeps_its_angles_pointing_left(float x)
    {
        using var t = TestEngine.Create();

        // Segment angles of about -174 and 174 degrees: both point left, as does their mean.
        var ramp = MakeRamp([new Vector2(0f, 0f), new Vector2(-1f, -0.1f), new Vector2(-2f, 0f)]);
        ramp.GetAngleAndClosestPointOfRamp(new Vector2(x, 0f), out var angle, out _);

        // A plain average of -174 and 174 is 0, which points right. A cosine close to -1 is
        // reached only if the averaging takes the wrap at 180 degrees into account.
        Assert.True(MathF.Cos(angle * MathF.PI / 180f) < -0.99f, $"angle {angle} at x {x}");
        Assert.True(MathF.Cos(ramp.NormalAnglesAtPoints[1] * MathF.PI / 180f) < -0.999f);
    }

    [Fact]
    public void A_flipped_ramp_reports_every_angle_half_a_turn_more_and_unknown_riders_stop()
    {
        using var t = TestEngine.Create();
        var ramp = MakeRamp([Vector2.Zero, new Vector2(10f, 10f)], flipped: true);

        ramp.GetAngleAndClosestPointOfRamp(new Vector2(5f, 5f), out var angle, out var closest);
        // The line rises at 45 degrees, and the flip adds 180. The closest point is not affected.
        Assert.Equal(225f, angle, 2);
        Assert.Equal(5f, closest.X, 3);

        Assert.False(ramp.GetNextPointWhileFalling("nobody", new Vector2(1f, 2f), out angle, out var next));
        // For an unknown rider the angle is zero and the position passed in comes back unchanged,
        // so the rider stays where it was.
        Assert.Equal((0f, new Vector2(1f, 2f)), (angle, next));
        Assert.Contains(t.Logged, e => e.Message.Contains(LevelRamp.NOT_IN_DICTIONARY));
    }

    private static LevelRamp MakeRamp(Vector2[] points, bool oneSided = false, float speed = 1f, bool flipped = false)
    {
        var obj = new SceneObject("Ramp");
        // The points and settings are assigned inside the build scope, which closes as the method
        // returns, so the caller receives a ramp created with its final values.
        using (Objects.BeginBuild())
        {
            obj.AddComponent<EdgeShape2D>()!.SetPoints(points);
            var ramp = obj.AddComponent<LevelRamp>()!;
            ramp.IsOneSidedRamp = oneSided;
            ramp.SpeedMultiplier = speed;
            ramp.IsFlipped = flipped;
            return ramp;
        }
    }
}
