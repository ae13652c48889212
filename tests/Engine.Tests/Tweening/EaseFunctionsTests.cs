/*
 * These tests pin the Ease enum's numbers and the formulas behind them. Evaluate clamps its input
 * to 0..1 and turns NaN into 0, EvaluateUnclamped applies the bare formula, and Lerp uses the
 * clamped factor between two values. Checks common to all eases take their cases from the enum
 * itself, while the shape checks name the eases they fit: those that only rise, those that
 * overshoot, and Punch and Shake, which swing around 0 and end there.
 */
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class EaseFunctionsTests
{
    private const int GRID_STEPS = 200;

    /// <summary>
    /// The cases are read from the enum, so a new ease is tested for its ends and clamping without
    /// being listed.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    /// <summary>
    /// This list is kept by hand. Back, Elastic and Spring are left out because they overshoot,
    /// Bounce because it falls back on the way, and Punch and Shake because they return to 0.
    /// </summary>
    public static TheoryData<Ease> MonotonicEases =>
    [
        Ease.Linear,
        Ease.InQuad, Ease.OutQuad, Ease.InOutQuad,
        Ease.InCubic, Ease.OutCubic, Ease.InOutCubic,
        Ease.InQuart, Ease.OutQuart, Ease.InOutQuart,
        Ease.InQuint, Ease.OutQuint, Ease.InOutQuint,
        Ease.InSine, Ease.OutSine, Ease.InOutSine,
        Ease.InExpo, Ease.OutExpo, Ease.InOutExpo,
        Ease.InCirc, Ease.OutCirc, Ease.InOutCirc,
    ];

    [Fact]
    public void Every_number_from_0_to_33_is_one_ease()
    {
        // GetValues repeats a number that two members share, so a duplicate fails here just as a
        // gap does.
        var numbers = Enum.GetValues<Ease>().Select(ease => (int)ease).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, 34), numbers);
    }

    [Theory]
    [InlineData(Ease.Linear, 0)]
    [InlineData(Ease.Spring, 1)]
    [InlineData(Ease.Punch, 2)]
    [InlineData(Ease.Shake, 3)]
    [InlineData(Ease.InQuad, 4)]
    [InlineData(Ease.InOutCubic, 9)]
    [InlineData(Ease.OutQuart, 11)]
    [InlineData(Ease.InQuint, 13)]
    [InlineData(Ease.InOutSine, 18)]
    [InlineData(Ease.OutExpo, 20)]
    [InlineData(Ease.InCirc, 22)]
    [InlineData(Ease.OutBounce, 26)]
    [InlineData(Ease.InOutBack, 30)]
    [InlineData(Ease.InElastic, 31)]
    [InlineData(Ease.InOutElastic, 33)]
    public void Saved_numbers_are_stable(Ease ease, int savedNumber)
    {
        // Reordering the enum's members or inserting one in the middle would shift these numbers
        // and change the meaning of stored values.
        Assert.Equal(savedNumber, (int)ease);
        Assert.Equal(ease, Enum.Parse<Ease>(ease.ToString()));
    }

    [Fact]
    public void Default_ease_is_out_expo() => Assert.Equal(Ease.OutExpo, EaseDefaults.DEFAULT);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Formulas_meet_their_ends(Ease ease)
    {
        // Punch and Shake are offsets around the starting value, so they finish at 0 where the
        // others finish at 1.
        var end = ease is Ease.Punch or Ease.Shake ? 0f : 1f;
        // The raw formulas, not the clamped shortcut at the ends.
        Assert.Equal(0f, EaseFunctions.EvaluateUnclamped(ease, 0f), 1e-6f);
        Assert.Equal(end, EaseFunctions.EvaluateUnclamped(ease, 1f), 1e-6f);
        // The clamped version must hit its ends exactly, with no tolerance, so that a finished
        // ease leaves no rounding error behind.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(end, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Input_is_clamped_and_never_na_n(Ease ease)
    {
        Assert.Equal(EaseFunctions.Evaluate(ease, 0f), EaseFunctions.Evaluate(ease, -3f));
        Assert.Equal(EaseFunctions.Evaluate(ease, 1f), EaseFunctions.Evaluate(ease, 7f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, float.NaN));
        for (var i = 0; i <= GRID_STEPS; i++)
        {
            Assert.True(float.IsFinite(EaseFunctions.Evaluate(ease, (float)i / GRID_STEPS)));
        }
    }

    [Theory]
    [MemberData(nameof(MonotonicEases))]
    public void Non_overshooting_eases_never_turn_back(Ease ease)
    {
        var previous = EaseFunctions.Evaluate(ease, 0f);
        for (var i = 1; i <= GRID_STEPS; i++)
        {
            var value = EaseFunctions.Evaluate(ease, (float)i / GRID_STEPS);
            // The small tolerance lets float rounding pass on nearly flat stretches, such as the
            // start of InQuint.
            Assert.True(value >= previous - 1e-6f, $"{ease} falls from {previous} to {value} at step {i}");
            Assert.InRange(value, -1e-6f, 1f + 1e-6f);
            previous = value;
        }
    }

    /// <summary>
    /// The expected values follow from the formulas. InOutQuint at 0.75 is 1 - 16 * 0.25^5 =
    /// 0.984375, OutExpo at 0.1 is 1 - 2^-1 = 0.5, and InBack at 0.5 is 2.70158 * 0.125 - 1.70158 *
    /// 0.25 = -0.0876975. OutBounce touches 1 at 1 / 2.75 and 2 / 2.75 and dips to 0.75 halfway
    /// between them; InBounce is its mirror image.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    [InlineData(Ease.InBounce, 1f - 1f / 2.75f, 0f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3535534f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    /// <summary>
    /// The numbers are limits that the curve must reach or pass, not its exact extremes. A lowest
    /// of 0 or a highest of 1 is already met by the ends, so such a row tests only the other side.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, -0.09f, 0f)]
    [InlineData(Ease.OutBack, 1f, 1.09f)]
    [InlineData(Ease.InOutBack, -0.09f, 1.09f)]
    [InlineData(Ease.InElastic, -0.3f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 1.3f)]
    [InlineData(Ease.InOutElastic, -0.1f, 1.1f)]
    [InlineData(Ease.Spring, 0f, 1.2f)]
    public void Overshooting_eases_leave_the_unit_range(Ease ease, float lowestAtMost, float highestAtLeast)
    {
        var samples = Enumerable.Range(0, GRID_STEPS + 1).Select(i => EaseFunctions.Evaluate(ease, (float)i / GRID_STEPS)).ToArray();
        Assert.True(samples.Min() <= lowestAtMost, $"{ease} lowest {samples.Min()}");
        Assert.True(samples.Max() >= highestAtLeast, $"{ease} highest {samples.Max()}");
    }

    [Fact]
    public void Spring_settles_on_one()
    {
        // The tolerance shrinks from 0.01 to 0.001 as the end comes nearer, so the swing must keep
        // dying down and not jump to 1 at the last moment.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Spring, 0.9f), 0.01f);
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Spring, 0.99f), 0.001f);
    }

    [Theory]
    [InlineData(Ease.Punch)]
    [InlineData(Ease.Shake)]
    public void Offset_eases_swing_both_ways_and_fade(Ease ease)
    {
        var samples = Enumerable.Range(0, GRID_STEPS + 1).Select(i => EaseFunctions.Evaluate(ease, (float)i / GRID_STEPS)).ToArray();
        Assert.True(samples.Max() > 0.3f);
        Assert.True(samples.Min() < -0.3f);
        // The first and the last quarter are compared by absolute size, because a swing in either
        // direction counts; the late one must be less than half the early one.
        var earlyPeak = samples[..(GRID_STEPS / 4)].Max(MathF.Abs);
        var latePeak = samples[(3 * GRID_STEPS / 4)..].Max(MathF.Abs);
        Assert.True(latePeak < earlyPeak / 2f, $"{ease} late peak {latePeak}, early peak {earlyPeak}");
    }

    [Fact]
    public void Shake_is_repeatable_and_not_periodic()
    {
        var first = Enumerable.Range(0, GRID_STEPS + 1).Select(i => EaseFunctions.Evaluate(Ease.Shake, i / (float)GRID_STEPS)).ToArray();
        var second = Enumerable.Range(0, GRID_STEPS + 1).Select(i => EaseFunctions.Evaluate(Ease.Shake, i / (float)GRID_STEPS)).ToArray();
        // Exact equality means that Shake depends on its input alone: a random source or kept
        // state would make the two runs differ.
        Assert.Equal(first, second);
        // Not a plain sine in disguise: the swings differ in size beyond what the fade explains.
        var normalised = Enumerable.Range(1, GRID_STEPS - 1).Select(i => first[i] / (1f - i / (float)GRID_STEPS)).ToArray();
        // Dividing by 1 - t takes the fade out, and the samples stop short of t = 1, where that
        // would be a division by zero. More than 100 of the 199 values must differ, which rules
        // out a short repeating pattern.
        Assert.True(normalised.Max() - normalised.Min() > 0.5f);
        Assert.True(normalised.Distinct().Count() > GRID_STEPS / 2);
    }

    /// <summary>
    /// OutQuad at 0.5 is 0.75, so the first row gives 2 + 4 * 0.75 = 5. OutBack may carry the
    /// result past the target, t = 2 is clamped and gives the target itself, and Punch ends back on
    /// the starting value.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 0.5f, Ease.OutQuad, 5f)]
    [InlineData(10f, 0f, 0.5f, Ease.InQuad, 7.5f)]
    [InlineData(0f, 10f, 0.5f, Ease.OutBack, 10.876975f)]
    [InlineData(3f, 5f, 2f, Ease.Linear, 5f)]
    [InlineData(3f, 5f, 1f, Ease.Punch, 3f)]
    public void Lerp_applies_the_eased_factor(float from, float to, float t, Ease ease, float expected) =>
        Assert.Equal(expected, EaseFunctions.Lerp(from, to, t, ease), 1e-4f);

    /// <summary>
    /// OutQuad at -1 is 1 - 2 * 2 = -3, and InCubic at 2 is 8; the clamped version would give 0 and
    /// 1 for these.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1.5f, 1.5f)]
    [InlineData(Ease.InQuad, -1f, 1f)]
    [InlineData(Ease.OutQuad, -1f, -3f)]
    [InlineData(Ease.InCubic, 2f, 8f)]
    public void Unclamped_evaluation_follows_the_formula_past_the_ends(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.EvaluateUnclamped(ease, t), 1e-5f);
}
