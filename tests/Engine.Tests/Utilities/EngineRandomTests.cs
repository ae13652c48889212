/*
 * Checks the engine's random generator: integer ranges leave out the maximum, float ranges can
 * reach both ends, and a seed or saved state fixes the draws that follow. The generator is static
 * and each draw moves its state on, so tests seed it or plant a state before draws whose exact
 * values matter. Planted states reach the extremes directly instead of hoping for them in a long
 * run.
 */
namespace Engine.Tests.Utilities;

public sealed class EngineRandomTests
{
    // States whose next draw is the lowest or the highest 32-bit value of the xorshift step.
    private static readonly RandomState s_nextDrawIsZero = new(0, 1, 1, 0);
    /// <summary>
    /// In the xorshift128 step a first word of 0 adds nothing, so the draw is w ^ (w &gt;&gt; 19).
    /// Here that is 0xFFFFE000 ^ 0x1FFF = 0xFFFFFFFF; with w = 0 it is 0.
    /// </summary>
    private static readonly RandomState s_nextDrawIsMax = new(0, 1, 1, 0xFFFF_E000);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(7, 8)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_stays_below_the_maximum(int min, int maxExclusive)
    {
        EngineRandom.InitState(1234);
        var seen = new HashSet<int>();
        for (var i = 0; i < 20_000; i++)
        {
            var value = EngineRandom.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        // Only the narrow ranges must show each of their values. The difference is taken in long
        // because int.MaxValue - int.MinValue wraps to -1 in int, which would wrongly enter this
        // branch.
        if ((long)maxExclusive - min <= 3)
        {
            Assert.Equal((int)((long)maxExclusive - min), seen.Count);
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Int_range_that_is_empty_returns_min(int min, int maxExclusive)
    {
        Assert.Equal(min, EngineRandom.Range(min, maxExclusive));
    }

    [Fact]
    public void Extreme_draws_land_on_the_bounds_of_float_ranges_and_inside_int_ranges()
    {
        EngineRandom.State = s_nextDrawIsZero;
        Assert.Equal(0f, EngineRandom.Value);
        EngineRandom.State = s_nextDrawIsZero;
        Assert.Equal(0.1f, EngineRandom.Range(0.1f, 0.7f));
        EngineRandom.State = s_nextDrawIsZero;
        Assert.Equal(-3, EngineRandom.Range(-3, 4));

        EngineRandom.State = s_nextDrawIsMax;
        Assert.Equal(1f, EngineRandom.Value);
        EngineRandom.State = s_nextDrawIsMax;
        Assert.Equal(0.7f, EngineRandom.Range(0.1f, 0.7f));
        EngineRandom.State = s_nextDrawIsMax;
        Assert.Equal(3, EngineRandom.Range(-3, 4));
    }

    [Fact]
    public void Float_range_and_circle_stay_within_their_bounds()
    {
        EngineRandom.InitState(99);
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(EngineRandom.Range(-2.5f, 4f), -2.5f, 4f);
            Assert.InRange(EngineRandom.Value, 0f, 1f);
            Assert.True(EngineRandom.InsideUnitCircle.Length() <= 1.0001f);
        }
    }

    [Fact]
    public void Same_seed_or_saved_state_replays_the_same_sequence()
    {
        EngineRandom.InitState(42);
        var first = Draw(20);
        EngineRandom.InitState(42);
        Assert.Equal(first, Draw(20));
        EngineRandom.InitState(43);
        Assert.NotEqual(first, Draw(20));

        var saved = EngineRandom.State;
        var next = Draw(20);
        EngineRandom.State = saved;
        Assert.Equal(next, Draw(20));
    }

    [Fact]
    public void An_empty_state_is_refused_with_an_error()
    {
        using var t = TestEngine.Create();
        EngineRandom.InitState(7);
        var before = EngineRandom.State;
        // An all-zero xorshift state would yield zeros forever, so the setter has to keep the
        // seeded state and log one error.
        EngineRandom.State = default;
        Assert.Equal(before, EngineRandom.State);
        Assert.Single(t.Errors);
    }

    /// <summary>
    /// Calls both overloads, so a count of 20 gives 40 values. Integers below 1000 are exact as
    /// floats, which lets the lists be compared without a tolerance.
    /// </summary>
    private static List<float> Draw(int count)
    {
        var values = new List<float>();
        for (var i = 0; i < count; i++)
        {
            values.Add(EngineRandom.Range(0, 1000));
            values.Add(EngineRandom.Range(0f, 1f));
        }

        return values;
    }
}
