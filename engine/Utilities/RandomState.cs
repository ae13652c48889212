namespace Engine;

/// <summary>
/// A snapshot of <see cref="EngineRandom"/>: read it, and set it back later to replay the same sequence.
/// The default value is not a valid state (the generator would stay at zero).
/// </summary>
public readonly record struct RandomState
{
    internal RandomState(uint x, uint y, uint z, uint w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    internal uint X { get; }

    internal uint Y { get; }

    internal uint Z { get; }

    internal uint W { get; }

    internal bool IsValid => (X | Y | Z | W) != 0;
}
