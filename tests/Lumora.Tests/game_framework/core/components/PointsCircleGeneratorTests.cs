/*
 * Checks the ring layout of the generated points through their count and distance from the origin,
 * and that degenerate ranges give an empty result.
 */
using System.Numerics;

namespace Lumora.Tests.game_framework.core.components;

public sealed class PointsCircleGeneratorTests
{
    [Fact]
    public void Rings_grow_in_points_and_each_takes_its_radius_from_the_ring_before()
    {
        var points = PointsCircleGenerator.Generate(6, 12, 1f, 0.5f, 3f);

        var rings = points.GroupBy(p => MathF.Round(p.Length(), 3)).Select(g => (Radius: g.Key, Count: g.Count())).ToArray();
        // Four rings of 6, 7, 9 and 10 points: the first two share radius 1, hence 13 there.
        Assert.Equal([(1f, 13), (1.5f, 9), (2f, 10)], rings);
        Assert.Equal(new Vector2(1f, 0f), points[0]);
        // Index 6 opens the second ring, which starts at angle zero like the first.
        Assert.Equal(new Vector2(1f, 0f), points[6]);
        Assert.Equal(6 + 7 + 9 + 10, points.Count);
    }

    [Theory]
    [InlineData(2f, 1f, 2.5f)] // less than one ring
    [InlineData(1f, 0f, 3f)] // no interval: nothing rather than endless rings
    [InlineData(3f, 0.5f, 1f)] // inwards
    public void Too_few_rings_give_no_points(float fromRadius, float intervals, float toRadius)
    {
        using var probe = new LogProbe();

        Assert.Empty(PointsCircleGenerator.Generate(6, 12, fromRadius, intervals, toRadius));
    }
}
