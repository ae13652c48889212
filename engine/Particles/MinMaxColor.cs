namespace Engine.Particles;

/// <summary>
/// A particle colour given as one colour, as two that each particle mixes at random, as a set each particle takes
/// one of, or as a gradient read at the emitter's place in its loop.
/// </summary>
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

    /// <summary>A set each particle takes one colour of; an empty set gives white.</summary>
    public MinMaxColor(IEnumerable<Color> colors)
    {
        Colors = [.. colors];
        Mode = MinMaxMode.RandomColor;
        Min = Colors.Count > 0 ? Colors[0] : Color.White;
        Max = Colors.Count > 0 ? Colors[^1] : Color.White;
    }

    /// <summary>A gradient read at the emitter's time within its loop (0 at its start, 1 at its end) when a particle is made.</summary>
    public MinMaxColor(ColorGradient gradient)
    {
        Gradient = gradient;
        Mode = MinMaxMode.Gradient;
        Min = gradient.Evaluate(0f);
        Max = gradient.Evaluate(1f);
    }

    public MinMaxMode Mode { get; }

    /// <summary>The gradient in <see cref="MinMaxMode.Gradient"/>; none otherwise.</summary>
    public ColorGradient? Gradient { get; }

    /// <summary>The set in <see cref="MinMaxMode.RandomColor"/>; empty otherwise.</summary>
    public IReadOnlyList<Color> Colors { get; } = [];

    /// <summary>The colour in constant mode; the second colour of a pair.</summary>
    public Color Color => Max;

    public Color Min { get; }

    public Color Max { get; }

    internal bool IsFinite => IsFiniteColor(Min) && IsFiniteColor(Max) && Colors.All(IsFiniteColor) && (Gradient?.Keys.All(k => IsFiniteColor(k.Color)) ?? true);

    public static implicit operator MinMaxColor(Color color) => new(color);

    // One mix factor for all channels, so a pair of colours gives the shades between them and not a random hue.
    internal Color Pick(Random random, float loopTime) => Mode switch
    {
        MinMaxMode.Constant => Max,
        MinMaxMode.Gradient => Gradient?.Evaluate(loopTime) ?? Max,
        MinMaxMode.RandomColor => Colors.Count > 0 ? Colors[random.Next(Colors.Count)] : Max,
        _ => Color.LerpUnclamped(Min, Max, (float)random.NextDouble()),
    };

    private static bool IsFiniteColor(Color c) => float.IsFinite(c.R) && float.IsFinite(c.G) && float.IsFinite(c.B) && float.IsFinite(c.A);
}
