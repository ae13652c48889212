namespace Engine.Skeletal;

/// <summary>
/// How a key eases into the next one. A Bézier curve runs from (0, 0) to (1, 1) through two control points whose x (the
/// share of the time between the keys) lies in 0..1, as in CSS <c>cubic-bezier</c>.
/// </summary>
public readonly struct RigCurve
{
    private const int NEWTON_STEPS = 6;
    private const int BISECTION_STEPS = 24;
    private const float EPSILON = 1e-6f;

    private RigCurve(RigCurveKind kind, float x1, float y1, float x2, float y2)
    {
        Kind = kind;
        X1 = x1;
        Y1 = y1;
        X2 = x2;
        Y2 = y2;
    }

    public static RigCurve Linear => default;

    public static RigCurve Stepped => new(RigCurveKind.Stepped, 0f, 0f, 0f, 0f);

    public RigCurveKind Kind { get; }

    public float X1 { get; }

    public float Y1 { get; }

    public float X2 { get; }

    public float Y2 { get; }

    public static RigCurve Bezier(float x1, float y1, float x2, float y2) =>
        new(RigCurveKind.Bezier, Math.Clamp(x1, 0f, 1f), y1, Math.Clamp(x2, 0f, 1f), y2);

    /// <summary>The share of the way to the next key's value after the share <paramref name="t"/> (0..1) of the time.</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case RigCurveKind.Stepped:
                return t >= 1f ? 1f : 0f;
            case RigCurveKind.Bezier:
                return t <= 0f ? 0f : t >= 1f ? 1f : Cubic(Y1, Y2, SolveForX(t));
            default:
                return t;
        }
    }

    /// <summary>As <see cref="Evaluate(float)"/>, taking a Bézier share from <paramref name="memo"/> when it holds it.</summary>
    internal float Evaluate(float t, ref RigCurveMemo memo)
    {
        if (Kind != RigCurveKind.Bezier || t <= 0f || t >= 1f)
        {
            return Evaluate(t);
        }

        if (memo.TryGet(this, t, out var share))
        {
            return share;
        }

        share = Evaluate(t);
        memo.Keep(this, t, share);
        return share;
    }

    private static float Cubic(float c1, float c2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * s * c1 + 3f * u * s * s * c2 + s * s * s;
    }

    private static float CubicSlope(float c1, float c2, float s)
    {
        var u = 1f - s;
        return 3f * u * u * c1 + 6f * u * s * (c2 - c1) + 3f * s * s * (1f - c2);
    }

    // x(s) rises monotonically with x1, x2 in 0..1: Newton first, bisection where the slope flattens.
    private float SolveForX(float x)
    {
        var s = x;
        for (var i = 0; i < NEWTON_STEPS; i++)
        {
            var error = Cubic(X1, X2, s) - x;
            if (MathF.Abs(error) < EPSILON)
            {
                return s;
            }

            var slope = CubicSlope(X1, X2, s);
            if (MathF.Abs(slope) < EPSILON)
            {
                break;
            }

            s -= error / slope;
        }

        if (s is >= 0f and <= 1f && MathF.Abs(Cubic(X1, X2, s) - x) < EPSILON)
        {
            return s;
        }

        var low = 0f;
        var high = 1f;
        s = x;
        for (var i = 0; i < BISECTION_STEPS; i++)
        {
            var value = Cubic(X1, X2, s);
            if (MathF.Abs(value - x) < EPSILON)
            {
                break;
            }

            if (value < x)
            {
                low = s;
            }
            else
            {
                high = s;
            }

            s = (low + high) / 2f;
        }

        return s;
    }
}
