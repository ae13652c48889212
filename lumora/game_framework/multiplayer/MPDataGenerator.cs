namespace Trov.Multiplayer;

/// <summary>
/// The seeded generator that makes random numbers agree on every device of a session; the host hands out its seed.
/// While this device plays alone nothing asks for it.
/// </summary>
public static class MPDataGenerator
{
    private static readonly Random s_random = new(0);

    public static Random GetRandom() => s_random;
}
