namespace Engine.Particles;

/// <summary>
/// A particle property given as one number or as a range that each particle picks from. Code that wants one number reads
/// <see cref="Constant"/>, which is the maximum of a range, so waiting "the start lifetime" waits for the longest particle.
/// </summary>
public readonly record struct MinMaxValue
{
    public MinMaxValue(float constant)
    {
        Mode = MinMaxMode.Constant;
        Min = constant;
        Max = constant;
    }

    public MinMaxValue(float min, float max)
    {
        Mode = MinMaxMode.RandomBetweenTwoConstants;
        Min = min;
        Max = max;
    }

    public MinMaxMode Mode { get; }

    /// <summary>The value in constant mode; the maximum of a range.</summary>
    public float Constant => Max;

    public float Min { get; }

    public float Max { get; }

    internal bool IsFinite => float.IsFinite(Min) && float.IsFinite(Max);

    public static implicit operator MinMaxValue(float constant) => new(constant);

    internal float Pick(Random random) =>
        Mode == MinMaxMode.Constant ? Max : Min + (Max - Min) * (float)random.NextDouble();
}
