/*
 * Checks the Bezier functions of PathMath against points worked out by hand. One fixed set of
 * control points, bent in three dimensions, feeds both the cubic form and the general form, so the
 * two can be compared at the same ratios. AssertClose compares by distance, which puts one limit
 * on the error of the whole point.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class PathMathTests
{
    private const float PRECISION = 1e-5f;

    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 C0 = new(1f, 3f, 0f);
    private static readonly Vector3 C1 = new(4f, 3f, 2f);
    private static readonly Vector3 P1 = new(5f, 0f, 1f);

    /// <summary>
    /// Ratios outside 0 to 1 are clamped: -1 gives P0 and 2 gives P1, not points extrapolated along
    /// the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 5f, 0f, 1f)]
    // (p0 + 3 c0 + 3 c1 + p1) / 8
    [InlineData(0.5f, 2.5f, 2.25f, 0.875f)]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(2f, 5f, 0f, 1f)]
    public void Cubic_bezier_known_points(float t, float x, float y, float z)
    {
        AssertClose(new Vector3(x, y, z), PathMath.CubicBezier(P0, C0, C1, P1, t));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.85f)]
    [InlineData(1f)]
    public void General_bezier_matches_the_cubic_form(float t)
    {
        AssertClose(PathMath.CubicBezier(P0, C0, C1, P1, t), PathMath.Bezier([P0, C0, C1, P1], t));
    }

    /// <summary>
    /// An empty list gives zero and a single point gives itself. For the 50 points x runs from 0 to
    /// 49, so halfway it is 49 * 0.5 = 24.5.
    /// </summary>
    [Fact]
    public void General_bezier_of_other_degrees()
    {
        Assert.Equal(Vector3.Zero, PathMath.Bezier([], 0.5f));
        Assert.Equal(C0, PathMath.Bezier([C0], 0.5f));
        AssertClose(new Vector3(0.5f, 1.5f, 0f), PathMath.Bezier([P0, C0], 0.5f));
        // Quadratic: p0/4 + c/2 + p1/4.
        AssertClose(new Vector3(1.75f, 1.5f, 0.25f), PathMath.Bezier([P0, C0, P1], 0.5f));

        // Beyond the stack limit the curve still starts and ends on its end points.
        var many = Enumerable.Range(0, 50).Select(i => new Vector3(i, i % 3, 0f)).ToArray();
        AssertClose(many[0], PathMath.Bezier(many, 0f));
        AssertClose(many[^1], PathMath.Bezier(many, 1f));
        // Evenly spaced x on a line stays a line in x.
        Assert.Equal(24.5f, PathMath.Bezier(many, 0.5f).X, 1e-3f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < PRECISION, $"expected {expected}, got {actual}");
    }
}
