using Engine;

namespace Trov.Multiplayer;

/// <summary>
/// The seeded generator that makes random numbers agree on every device of a session; the host hands out its seed.
/// While this device plays alone nothing asks for it.
/// </summary>
public static class MPDataGenerator
{
    private static readonly Random s_random = new(0);

    /// <summary>Set by the shared-play input module around its delivery of a drag or click to a thing of a level; none otherwise.</summary>
    public static MPDataGeneratorHandle? OneCallDataGeneratorHandle { get; set; }

    /// <summary>The handle whose generators serve the current one call, or none.</summary>
    public static MPDataGeneratorHandle? ActiveOneCallHandle { get; private set; }

    public static Random GetRandom() => s_random;

    public static void SetActiveOneCallHandle(MPDataGeneratorHandle? handle)
    {
        if (handle is null)
        {
            Log.Error("dataGeneratorHandle is null!");
            return;
        }

        ActiveOneCallHandle = handle;
    }

    public static void ClearOneCallGenerator() => ActiveOneCallHandle = null;
}
