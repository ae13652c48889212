/*
 * Checks the rules of a basketball shot: which hoop is picked, which ground lies beneath it, how
 * long the ball flies and along which arc, and how likely it scores. The hoop tests build their
 * hoops through the Hoop helper inside a fresh TestEngine, while the flight and arc tests call
 * pure calculations and need no engine.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Trov.Level;
using Trov.Level.BasketballSystem;

namespace Lumora.Tests.game_framework.level.basketball;

public sealed class BasketballTests
{
    [Theory]
    // Facing left from x 0: the nearest hoop on the left.
    [InlineData(-1f, new[] { -6f, -3f, 4f }, 1)]
    // Facing right: the only hoop on the right, though another is nearer.
    [InlineData(1f, new[] { -1f, 8f }, 1)]
    // Facing left with nothing on the left: the nearest of all.
    [InlineData(-1f, new[] { 9f, 5f }, 1)]
    // Two at the same distance on the facing side: the first enabled.
    [InlineData(1f, new[] { 3f, 3f }, 0)]
    public void A_ball_picks_the_nearest_hoop_on_the_side_its_holder_faces(float direction, float[] hoopXs, int expected)
    {
        using var t = TestEngine.Create();
        // Hoops are created in the order of the row's numbers, so the expected index also settles
        // the tie between two equal distances.
        var hoops = hoopXs.Select(x => Hoop(new Vector2(x, 3f))).ToList();

        Assert.Same(hoops[expected], LevelBSHoop.GetProperHoop(Vector2.Zero, direction));
    }

    [Fact]
    public void With_no_hoop_there_is_none_to_pick_and_that_is_logged()
    {
        using var t = TestEngine.Create();

        Assert.Null(LevelBSHoop.GetProperHoop(Vector2.Zero, 1f));
        Assert.Contains(t.Errors, e => e.Message.Contains("No hoops found!"));
    }

    [Fact]
    public void Ground_areas_become_bounds_and_only_those_wholly_below_the_ring_are_the_floor_beneath_it()
    {
        using var t = TestEngine.Create();
        // The first area spans y -0.5 to 0.5, well below the hoop at y 3. The second spans y 2 to
        // 3 and so reaches the hoop's own height, which keeps it out of the bottom bounds.
        var hoop = Hoop(new Vector2(0f, 3f), (new Vector2(2f, 0f), new Vector2(4f, 1f)), (new Vector2(-2f, 2.5f), new Vector2(2f, 1f)));

        Assert.Equal(2, hoop.AllGroundBounds.Count);
        var bottom = Assert.Single(hoop.BottomGroundBounds);
        // Extents are half sizes: an area of 4 by 1 gives 2 by 0.5.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), bottom.Extents);
        // The fixed seed makes the twenty points the same on each run; they must stay within x 0
        // to 4 and y -0.5 to 0.5.
        var random = new Random(3);
        for (var i = 0; i < 20; i++)
        {
            var point = hoop.GetPointPosition(TargetType.GroundBottom, random);
            Assert.InRange(point.X, 0f, 4f);
            Assert.InRange(point.Y, -0.5f, 0.5f);
        }

        // A type without a case does not throw: it falls back to the hoop's position and logs an
        // error.
        Assert.Equal(hoop.Position2D, hoop.GetPointPosition(TargetType.None, random));
        Assert.Contains(t.Errors, e => e.Message.Contains("No case found for pointType[None]"));
    }

    /// <summary>
    /// The rows traced: 0 + 20/20 = 1; 0.5 + 20/20 = 1.5; 0 + 0.5/20 = 0.025, raised to the lower
    /// limit 0.7; 0.5 + 200/20 = 10.5, cut to the upper limit 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 1f)]
    [InlineData(1f, 20f, 1.5f)]
    [InlineData(0f, 0.5f, 0.7f)]
    [InlineData(1f, 200f, 3f)]
    public void A_flight_takes_half_its_upward_slope_and_a_twentieth_of_its_length_between_limits(float directionY, float length, float seconds) =>
        Assert.Equal(seconds, LevelBSBasketballItemHandler.FlightSeconds(new Vector2(0f, directionY), new Vector2(length, 0f)), 3);

    [Fact]
    public void The_arc_peaks_half_way_at_two_and_a_half_times_its_factor_above_the_straight_line()
    {
        // Half way along the straight line is (2, 1); the factor 1.5 times 2.5 adds 3.75 to y,
        // giving 4.75.
        var mid = LevelBSBasketballItemHandler.ArcPoint(Vector2.Zero, new Vector2(4f, 2f), 1.5f, 0.5f);

        Assert.Equal(new Vector2(2f, 1f + 3.75f), mid);
    }

    /// <summary>
    /// The handler's return value decides whether its number counts: a written 0 is ignored with
    /// false, leaving 0.7, but stands as a real chance of 0 with true.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.7f)]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 0f, 0f)]
    public void An_owner_may_set_the_chance_of_a_shot_and_the_default_is_seven_in_ten(bool answer, float written, float expected)
    {
        using var t = TestEngine.Create();
        var ball = new SceneObject("Ball").AddComponent<LevelBSBasketballItemHandler>()!;
        ball.OverrideAnimationShootScoreChanceAction += (LevelBSBasketballItemHandler _, ref float chance) =>
        {
            chance = written;
            return answer;
        };

        Assert.Equal(expected, ball.GetShootScoreChance());
    }

    /// <summary>
    /// Without ground areas the hoop gets an empty list. The ground rects have no parent, so their
    /// centers are not shifted by the hoop's position.
    /// </summary>
    internal static LevelBSHoop Hoop(Vector2 at, params (Vector2 Center, Vector2 Size)[] groundAreas)
    {
        var obj = new SceneObject("Hoop");
        obj.Transform.Position = new Vector3(at, 0f);
        using (Objects.BeginBuild())
        {
            var hoop = obj.AddComponent<LevelBSHoop>()!;
            hoop._groundAreas = [.. groundAreas.Select(area =>
            {
                var rect = new SceneObject("Ground").AddComponent<UiRect>()!;
                rect.AnchoredPosition = area.Center;
                rect.SizeDelta = area.Size;
                return rect;
            })];
            return hoop;
        }
    }
}
