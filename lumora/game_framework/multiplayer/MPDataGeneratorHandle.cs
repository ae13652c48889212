namespace Trov.Multiplayer;

/// <summary>
/// One set of one-call generator data: the seed that makes the random numbers and identifiers drawn around one
/// begin drag, end drag or click agree on every device of a session.
/// </summary>
public sealed class MPDataGeneratorHandle
{
    private readonly int _seed;

    public MPDataGeneratorHandle(int seed)
    {
        _seed = seed;
    }

    /// <summary>The data a message carries so that the receiving device builds the same generators.</summary>
    public int GetData() => _seed;
}
