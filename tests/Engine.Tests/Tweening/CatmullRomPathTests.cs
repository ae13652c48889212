/*
 * These tests pin how CatmullRomPath turns control points into a path that is walked by distance
 * or by ratio of its length. With four or more points the outer two only shape the curve and the
 * path runs between the inner ones; two or three points give straight legs through all of them.
 * Empty, single and repeated points must give finite positions. OnArc builds the uneven test
 * points, and AssertClose compares positions within a small distance.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class CatmullRomPathTests
{
    private const int STEPS = 100;

    // Points on a wide arc, spaced 1, 3, 3 and 1 apart along the inner span: walked by the
    // curve's own parameter the middle would go three times as fast as the ends.
    private static readonly Vector3[] UnevenPoints = [.. new[] { -0.1f, 0f, 0.1f, 0.4f, 0.7f, 0.8f, 0.9f }.Select(OnArc)];

    [Fact]
    public void Runs_from_the_second_point_to_the_last_but_one()
    {
        var path = new CatmullRomPath(UnevenPoints);

        AssertClose(UnevenPoints[1], path.PointAtRatio(0f));
        AssertClose(UnevenPoints[^2], path.PointAtRatio(1f));
        // Distances before the start or past the end are held at the ends, and a NaN ratio counts
        // as the start.
        AssertClose(UnevenPoints[1], path.PointAtDistance(-3f));
        AssertClose(UnevenPoints[^2], path.PointAtDistance(path.Length + 3f));
        AssertClose(UnevenPoints[1], path.PointAtRatio(float.NaN));
    }

    [Fact]
    public void Passes_through_the_inner_points()
    {
        var path = new CatmullRomPath(UnevenPoints);

        // The slice leaves out the two end points, which are covered by the test of the ends, so
        // three points are checked.
        foreach (var point in UnevenPoints[2..^2])
        {
            // The path is about 8 long, so 2000 steps lie about 0.004 apart, well below the 0.02
            // allowed for a miss.
            var nearest = Enumerable.Range(0, 2001).Min(i => Vector3.Distance(point, path.PointAtRatio(i / 2000f)));
            Assert.True(nearest < 0.02f, $"path misses {point} by {nearest}");
        }
    }

    [Fact]
    public void Equal_distance_steps_give_equal_spacing()
    {
        var path = new CatmullRomPath(UnevenPoints);
        var points = Enumerable.Range(0, STEPS + 1).Select(i => path.PointAtDistance(path.Length * i / STEPS)).ToArray();
        var gaps = points.Zip(points.Skip(1), Vector3.Distance).ToArray();

        // Walking by the curve's own parameter would give a ratio near 3; the 3 percent left here
        // covers the error of measuring the curve.
        Assert.True(gaps.Max() / gaps.Min() < 1.03f, $"gaps range from {gaps.Min()} to {gaps.Max()}");
        // Straight gaps cut the bends slightly short, so their sum is compared with the length
        // within 1 percent.
        Assert.Equal(path.Length, gaps.Sum(), path.Length * 0.01f);
        for (var i = 0; i <= STEPS; i++)
        {
            AssertClose(points[i], path.PointAtRatio((float)i / STEPS));
        }
    }

    [Fact]
    public void Length_is_that_of_the_inner_span()
    {
        // Collinear evenly spaced points make a straight line from point 1 to point 2.
        var path = new CatmullRomPath([new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f)]);

        // The four points cover 3 units, but only the span from x = 1 to x = 2 counts, so distance
        // 0.25 lands on x = 1.25.
        Assert.Equal(1f, path.Length, 1e-5f);
        AssertClose(new Vector3(1.25f, 0f, 0f), path.PointAtDistance(0.25f));
    }

    [Fact]
    public void Two_points_are_a_straight_line()
    {
        var path = new CatmullRomPath([new(0f, 0f, 0f), new(4f, 3f, 0f)]);

        // Both points are on the path here: the length is the square root of 16 + 9, which is 5.
        Assert.Equal(5f, path.Length, 1e-5f);
        AssertClose(new Vector3(2f, 1.5f, 0f), path.PointAtRatio(0.5f));
        AssertClose(new Vector3(4f, 3f, 0f), path.PointAtRatio(1f));
    }

    [Fact]
    public void Three_points_are_a_polyline_through_all_of_them()
    {
        var path = new CatmullRomPath([new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 1f, 0f)]);

        // The legs are 3 and 1 long, so distance 3.5 is half a unit up the second one.
        Assert.Equal(4f, path.Length, 1e-5f);
        AssertClose(new Vector3(0f, 0f, 0f), path.PointAtRatio(0f));
        AssertClose(new Vector3(3f, 0f, 0f), path.PointAtDistance(3f));
        AssertClose(new Vector3(3f, 0.5f, 0f), path.PointAtDistance(3.5f));
        AssertClose(new Vector3(3f, 1f, 0f), path.PointAtRatio(1f));
    }

    [Fact]
    public void Degenerate_paths_stay_put()
    {
        var none = new CatmullRomPath([]);
        Assert.Equal(0f, none.Length);
        Assert.Equal(Vector3.Zero, none.PointAtRatio(0.5f));

        var one = new CatmullRomPath([new(2f, 3f, 4f)]);
        Assert.Equal(0f, one.Length);
        Assert.Equal(new Vector3(2f, 3f, 4f), one.PointAtDistance(1f));

        // Four equal points take the curve's case but have no length, so a ratio must not turn
        // into a division by zero.
        var repeated = new CatmullRomPath([new(1f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, 1f)]);
        Assert.Equal(0f, repeated.Length);
        Assert.Equal(new Vector3(1f, 1f, 1f), repeated.PointAtRatio(0.5f));
    }

    [Fact]
    public void Repeated_points_inside_the_path_do_not_break_the_walk()
    {
        // Each point is doubled, which puts spans of zero length between real ones; dividing by
        // such a span would give NaN or infinity.
        var path = new CatmullRomPath(
            [new(0f, 0f, 0f), new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 0f)]);

        for (var i = 0; i <= STEPS; i++)
        {
            var point = path.PointAtRatio((float)i / STEPS);
            Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z));
        }

        AssertClose(new Vector3(4f, 0f, 0f), path.PointAtRatio(1f));
    }

    /// <summary>
    /// X and Y lie on a circle of radius 10 and Z grows with the angle, so equal angle steps are
    /// equal distances and all three axes are tested.
    /// </summary>
    private static Vector3 OnArc(float angle) => new(10f * MathF.Sin(angle), 10f - 10f * MathF.Cos(angle), angle);

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
