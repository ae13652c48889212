/*
 * These tests pin how EaseCurve evaluates a value from keys that hold a time, a value and an
 * incoming and outgoing tangent. Between two keys the curve is a cubic Hermite shaped by the left
 * key's outgoing and the right key's incoming tangent; an infinite one of these turns the span
 * into a step. Outside the keys the nearest end value holds. The Linear and EaseInOut helpers are
 * checked as ready-made curves of the same kind.
 */
using Engine.Tweening;
using Xunit;
using Keyframe = Engine.Tweening.EaseCurve.Keyframe;

namespace Engine.Tests.Tweening;

public class EaseCurveTests
{
    private const float PRECISION = 1e-5f;

    [Fact]
    public void Empty_curve_is_zero_and_one_key_is_constant()
    {
        var empty = new EaseCurve();
        Assert.Equal(0f, empty.Evaluate(-1f));
        Assert.Equal(0f, empty.Evaluate(3f));

        // The tangents of 5 must have no effect: with a single key there is no span for them to
        // shape.
        var single = new EaseCurve(new Keyframe(2f, 7f, 5f, 5f));
        Assert.Equal(7f, single.Evaluate(-10f));
        Assert.Equal(7f, single.Evaluate(2f));
        Assert.Equal(7f, single.Evaluate(10f));
    }

    [Fact]
    public void Hits_every_key_and_holds_outside_them()
    {
        var curve = new EaseCurve(
            new Keyframe(0f, 1f, 0f, 3f),
            new Keyframe(1f, 4f, -2f, 6f),
            new Keyframe(3f, -2f, 1f, 1f));

        Assert.Equal(1f, curve.Evaluate(0f), PRECISION);
        Assert.Equal(4f, curve.Evaluate(1f), PRECISION);
        Assert.Equal(-2f, curve.Evaluate(3f), PRECISION);
        Assert.Equal(1f, curve.Evaluate(-5f));
        Assert.Equal(-2f, curve.Evaluate(9f));
        // NaN gives the first key's value instead of spreading into the result.
        Assert.Equal(1f, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new EaseCurve(new Keyframe(2f, 10f), new Keyframe(0f, 0f), new Keyframe(1f, 5f));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(key => key.Time));
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(5f, curve.Evaluate(1f));
        Assert.Equal(10f, curve.Evaluate(2f));
    }

    /// <summary>
    /// In the first row 0.5 is a quarter of the span, where smoothstep is 3 * 0.0625 - 2 * 0.015625
    /// = 0.15625, and times 4 that is 0.625. In the fourth row 11.5 is three quarters of the way
    /// from 10 to 12, so the line gives 6.
    /// </summary>
    [Theory]
    // Flat tangents: smoothstep between the values.
    [InlineData(0f, 0f, 0f, 2f, 4f, 0f, 0.5f, 0.625f)]
    [InlineData(0f, 0f, 0f, 2f, 4f, 0f, 1f, 2f)]
    // Tangents are per unit of time, so a slope of 4 over a span of 2 keys a straight line.
    [InlineData(0f, 0f, 4f, 2f, 8f, 4f, 0.5f, 2f)]
    [InlineData(10f, 0f, 4f, 12f, 8f, 4f, 11.5f, 6f)]
    // Only an outgoing slope of 1 over a unit span: the basis s^3 - 2s^2 + s, 0.125 at s = 0.5.
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0.5f, 0.125f)]
    public void Hermite_between_keys(
        float time0, float value0, float outTangent0, float time1, float value1, float inTangent1, float at, float expected)
    {
        // The outer tangents are 0 because they face away from the span and do not affect it.
        var curve = new EaseCurve(
            new Keyframe(time0, value0, 0f, outTangent0),
            new Keyframe(time1, value1, inTangent1, 0f));

        Assert.Equal(expected, curve.Evaluate(at), PRECISION);
    }

    [Fact]
    public void Infinite_tangent_holds_the_value_until_the_next_key()
    {
        var curve = new EaseCurve(
            new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
            new Keyframe(1f, 5f, float.PositiveInfinity, 0f),
            new Keyframe(2f, 9f, 0f, 0f));

        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(1f, curve.Evaluate(0.999f));
        // A key's own time already belongs to the new value, so the step happens at 1 and not just
        // after it.
        Assert.Equal(5f, curve.Evaluate(1f));
        // The next span has finite tangents on both sides, so it is smooth again.
        Assert.Equal(7f, curve.Evaluate(1.5f), PRECISION);
    }

    [Fact]
    public void Infinite_in_tangent_of_the_next_key_also_steps()
    {
        // The left key's outgoing tangent is not set to infinity here; the right key's incoming
        // one is enough to make the step.
        var curve = new EaseCurve(new Keyframe(0f, 2f), new Keyframe(1f, 6f, float.PositiveInfinity, 0f));

        Assert.Equal(2f, curve.Evaluate(0.9f));
        Assert.Equal(6f, curve.Evaluate(1f));
    }

    [Fact]
    public void Linear_helper_is_a_straight_line()
    {
        // The slope is (10 - 2) / (3 - 1) = 4, so time 2.6 gives 2 + 1.6 * 4 = 8.4.
        var curve = EaseCurve.Linear(1f, 2f, 3f, 10f);

        Assert.Equal(2f, curve.Evaluate(1f), PRECISION);
        Assert.Equal(4f, curve.Evaluate(1.5f), PRECISION);
        Assert.Equal(6f, curve.Evaluate(2f), PRECISION);
        Assert.Equal(8.4f, curve.Evaluate(2.6f), PRECISION);
        Assert.Equal(10f, curve.Evaluate(3f), PRECISION);
    }

    [Fact]
    public void Ease_in_out_helper_is_smoothstep()
    {
        var curve = EaseCurve.EaseInOut(0f, 0f, 1f, 1f);

        // Smoothstep is symmetric about its middle, so the values at 0.25 and 0.75 add up to 1.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), PRECISION);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), PRECISION);
        Assert.Equal(0.84375f, curve.Evaluate(0.75f), PRECISION);
    }

    [Fact]
    public void Helpers_with_no_duration_stay_finite()
    {
        // Start and end share time 1, so a slope worked out as 6 / 0 would be infinite. Earlier
        // times give the first value and time 1 gives the last.
        var linear = EaseCurve.Linear(1f, 2f, 1f, 8f);

        Assert.Equal(2f, linear.Evaluate(0f));
        Assert.Equal(8f, linear.Evaluate(1f));
        Assert.All(linear.Keys, key => Assert.True(float.IsFinite(key.InTangent) && float.IsFinite(key.OutTangent)));
    }
}
