namespace Engine.Particles;

/// <summary>A particle colour given as one colour or as two that each particle mixes at random.</summary>
public readonly record struct MinMaxColor
{
    public MinMaxColor(Color color)
    {
        Mode = MinMaxMode.Constant;
        Min = color;
        Max = color;
    }

    public MinMaxColor(Color min, Color max)
    {
        Mode = MinMaxMode.RandomBetweenTwoConstants;
        Min = min;
        Max = max;
    }

    public MinMaxMode Mode { get; }

    /// <summary>The colour in constant mode; the second colour of a pair.</summary>
    public Color Color => Max;

    public Color Min { get; }

    public Color Max { get; }

    internal bool IsFinite =>
        float.IsFinite(Min.R) && float.IsFinite(Min.G) && float.IsFinite(Min.B) && float.IsFinite(Min.A) &&
        float.IsFinite(Max.R) && float.IsFinite(Max.G) && float.IsFinite(Max.B) && float.IsFinite(Max.A);

    public static implicit operator MinMaxColor(Color color) => new(color);

    // One mix factor for all channels, so a pair of colours gives the shades between them and not a random hue.
    internal Color Pick(Random random) =>
        Mode == MinMaxMode.Constant ? Max : Color.LerpUnclamped(Min, Max, (float)random.NextDouble());
}
