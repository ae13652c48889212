using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_RandomGeneratorSeed"/>.</summary>
public static class MPDataHelper_RandomGeneratorSeed
{
    /// <summary>Replays the message on this device.</summary>
    public static void HandleData(MPData_RandomGeneratorSeed data)
    {
        // The replay of this message comes with the session's own handling of it; until then it has no effect.
    }
}
