namespace Engine.Particles;

/// <summary>
/// A particle colour given as one colour, as two that each particle mixes at random, or as a set each particle takes
/// one of.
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

    public MinMaxMode Mode { get; }

    /// <summary>The set in <see cref="MinMaxMode.RandomColor"/>; empty otherwise.</summary>
    public IReadOnlyList<Color> Colors { get; } = [];

    /// <summary>The colour in constant mode; the second colour of a pair.</summary>
    public Color Color => Max;

    public Color Min { get; }

    public Color Max { get; }

    internal bool IsFinite => IsFiniteColor(Min) && IsFiniteColor(Max) && Colors.All(IsFiniteColor);

    public static implicit operator MinMaxColor(Color color) => new(color);

    // One mix factor for all channels, so a pair of colours gives the shades between them and not a random hue.
    internal Color Pick(Random random) => Mode switch
    {
        MinMaxMode.Constant => Max,
        MinMaxMode.RandomColor => Colors.Count > 0 ? Colors[random.Next(Colors.Count)] : Max,
        _ => Color.LerpUnclamped(Min, Max, (float)random.NextDouble()),
    };

    private static bool IsFiniteColor(Color c) => float.IsFinite(c.R) && float.IsFinite(c.G) && float.IsFinite(c.B) && float.IsFinite(c.A);
}
