namespace Trov.Multiplayer;

/// <summary>
/// One player's seeded random generator (0 the global one, -1 from a received message's data, -2 a handle's, other
/// negative values a component's own), made from its seed on first use.
/// </summary>
public sealed class MPPlayerRandom
{
    public readonly int playerUID;
    private int _seed;
    private MPRandomGenerator? _random;

    public MPPlayerRandom(int playerUID, int seed)
    {
        this.playerUID = playerUID;
        _seed = seed;
    }

    public MPRandomGenerator GetRandom() => _random ??= new MPRandomGenerator(_seed);

    public void Reset(int seed)
    {
        _random = null;
        _seed = seed;
    }
}
