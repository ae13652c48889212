namespace Engine.Tweening;

/// <summary>
/// The easing curves. Each maps a normalised time to an eased factor that goes from 0 to 1,
/// except <see cref="Ease.Punch"/> and <see cref="Ease.Shake"/>, which are offsets that start
/// and end at 0. Overshooting eases (Spring, Back, Elastic) leave 0..1 on the way, so the factor
/// must be applied with an unclamped lerp.
/// </summary>
public static class EaseFunctions
{
    private const float HALF_PI = MathF.PI / 2f;

    private const float BACK_OVERSHOOT = 1.70158f;
    private const float BACK_IN_OUT_OVERSHOOT = BACK_OVERSHOOT * 1.525f;

    private const float ELASTIC_PERIOD = 0.3f;
    private const float ELASTIC_IN_OUT_PERIOD = 0.45f;

    private const float BOUNCE_STRENGTH = 7.5625f;
    private const float BOUNCE_SPAN = 2.75f;

    private const float SPRING_FREQUENCY = 4.5f * MathF.PI;
    private const float SPRING_DAMPING = 4f;

    private const float PUNCH_FREQUENCY = 6f * MathF.PI;

    // Shake samples a value lattice this many times over the tween.
    private const float SHAKE_LATTICE_STEPS = 20f;

    /// <summary>The eased factor at <paramref name="t"/>, clamped to 0..1; the ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return ease is Ease.Punch or Ease.Shake ? 0f : 1f;
        }

        return EvaluateUnclamped(ease, t);
    }

    /// <summary>
    /// The eased factor with <paramref name="t"/> taken as it is, so a tween driven past its ends
    /// follows the curve's formula beyond 0..1. An unknown ease is treated as linear.
    /// </summary>
    public static float EvaluateUnclamped(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.Spring => Spring(t),
        Ease.Punch => Punch(t),
        Ease.Shake => Shake(t),
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - Square(1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
        Ease.InQuart => Square(t * t),
        Ease.OutQuart => 1f - Square(Square(1f - t)),
        Ease.InOutQuart => t < 0.5f ? 8f * Square(t * t) : 1f - Square(Square(2f - 2f * t)) / 2f,
        Ease.InQuint => Square(t * t) * t,
        Ease.OutQuint => 1f - Square(Square(1f - t)) * (1f - t),
        Ease.InOutQuint => t < 0.5f ? 16f * Square(t * t) * t : 1f - Square(Square(2f - 2f * t)) * (2f - 2f * t) / 2f,
        Ease.InSine => 1f - MathF.Cos(t * HALF_PI),
        Ease.OutSine => MathF.Sin(t * HALF_PI),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InExpo => InExpo(t),
        Ease.OutExpo => OutExpo(t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InCirc => 1f - SafeSqrt(1f - t * t),
        Ease.OutCirc => SafeSqrt(1f - Square(t - 1f)),
        Ease.InOutCirc => t < 0.5f
            ? (1f - SafeSqrt(1f - Square(2f * t))) / 2f
            : (SafeSqrt(1f - Square(2f - 2f * t)) + 1f) / 2f,
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        Ease.InBack => InBack(t),
        Ease.OutBack => 1f - InBack(1f - t),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => InElastic(t),
        Ease.OutElastic => 1f - InElastic(1f - t),
        Ease.InOutElastic => InOutElastic(t),
        _ => t,
    };

    /// <summary>
    /// Eases from <paramref name="from"/> to <paramref name="to"/>. The factor is not clamped, so
    /// overshooting eases pass beyond <paramref name="to"/>; for Punch and Shake the difference
    /// <c>to - from</c> is the strength of the offset around <paramref name="from"/>.
    /// </summary>
    public static float Lerp(float from, float to, float t, Ease ease) => from + (to - from) * Evaluate(ease, t);

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    // Past the ends of the unit range the circle has no real value; hold the rim instead of NaN.
    private static float SafeSqrt(float x) => MathF.Sqrt(MathF.Max(0f, x));

    private static float InExpo(float t) => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    private static float OutExpo(float t) => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    private static float InOutExpo(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_SPAN)
        {
            return BOUNCE_STRENGTH * t * t;
        }

        if (t < 2f / BOUNCE_SPAN)
        {
            t -= 1.5f / BOUNCE_SPAN;
            return BOUNCE_STRENGTH * t * t + 0.75f;
        }

        if (t < 2.5f / BOUNCE_SPAN)
        {
            t -= 2.25f / BOUNCE_SPAN;
            return BOUNCE_STRENGTH * t * t + 0.9375f;
        }

        t -= 2.625f / BOUNCE_SPAN;
        return BOUNCE_STRENGTH * t * t + 0.984375f;
    }

    private static float InBack(float t) => t * t * ((BACK_OVERSHOOT + 1f) * t - BACK_OVERSHOOT);

    private static float InOutBack(float t)
    {
        const float S = BACK_IN_OUT_OVERSHOOT;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((S + 1f) * u - S) / 2f;
        }

        var v = 2f * t - 2f;
        return (v * v * ((S + 1f) * v + S) + 2f) / 2f;
    }

    // Amplitude 1, so the phase shift is a quarter period.
    private static float InElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        var u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - ELASTIC_PERIOD / 4f) * (2f * MathF.PI) / ELASTIC_PERIOD);
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        var u = 2f * t - 1f;
        var wave = MathF.Sin((u - ELASTIC_IN_OUT_PERIOD / 4f) * (2f * MathF.PI) / ELASTIC_IN_OUT_PERIOD);
        return u < 0f ? -0.5f * MathF.Pow(2f, 10f * u) * wave : 0.5f * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    // A damped cosine around 1; the (1 - t) envelope makes it land exactly on 1.
    private static float Spring(float t) =>
        1f - MathF.Cos(SPRING_FREQUENCY * t) * MathF.Exp(-SPRING_DAMPING * t) * (1f - t);

    // A push out and back, three swings fading to rest.
    private static float Punch(float t) => MathF.Sin(PUNCH_FREQUENCY * t) * Square(1f - t);

    // Smooth value noise in -1..1 fading out linearly. Lattice point 0 is pinned to 0 so the
    // shake starts at rest, and the same t always gives the same offset.
    private static float Shake(float t)
    {
        var x = t * SHAKE_LATTICE_STEPS;
        var cell = MathF.Floor(x);
        var f = x - cell;
        var smooth = f * f * (3f - 2f * f);
        var index = (int)cell;
        var a = LatticeValue(index);
        var b = LatticeValue(index + 1);
        return (a + (b - a) * smooth) * (1f - t);
    }

    private static float LatticeValue(int index)
    {
        if (index == 0)
        {
            return 0f;
        }

        var h = unchecked((uint)index * 0x9E3779B1u);
        h ^= h >> 15;
        h = unchecked(h * 0x85EBCA77u);
        h ^= h >> 13;
        h = unchecked(h * 0xC2B2AE35u);
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF * 2f - 1f;
    }
}
