using System.Globalization;

namespace Trov.Multiplayer;

/// <summary>Hands out seeds, frame prefixes and one-call data that no other device of the session can also make.</summary>
public static class MPDataGeneratorHelper
{
    private const int SEED_RANGE = 10_000_000;

    private static int s_seedCounter;
    private static int s_guidGeneratorCounter;
    private static int s_oneCallGuidGeneratorCounter;
    private static string? s_nextGuidPrefix;

    /// <summary>The local player's UID times ten million plus a counter from 1 to 9,999,999 that wraps.</summary>
    public static int GetNextSeedForRandomGenerator()
    {
        s_seedCounter++;
        if (s_seedCounter >= SEED_RANGE)
        {
            s_seedCounter = 1;
        }

        return MPManager.LocalPlayerUID * SEED_RANGE + s_seedCounter;
    }

    /// <summary>The frame's prefix "hostChanges_uid_counter_", kept until a GUID was drawn with it.</summary>
    public static string GetNextGuidPrefixForGuidGenerator()
    {
        if (s_nextGuidPrefix is not null)
        {
            return s_nextGuidPrefix;
        }

        s_guidGeneratorCounter++;
        s_nextGuidPrefix = Join(s_guidGeneratorCounter.ToString(CultureInfo.InvariantCulture) + "_");
        return s_nextGuidPrefix;
    }

    public static string GetNextOneCallGuidPrefix()
    {
        s_oneCallGuidGeneratorCounter++;
        return Join("OC" + s_oneCallGuidGeneratorCounter.ToString(CultureInfo.InvariantCulture) + "_");
    }

    public static MPOneCallGeneratorData GetNextOneCallGeneratorData(bool includeRandom, bool includeGuidPrefix) => new()
    {
        seed = includeRandom ? GetNextSeedForRandomGenerator() : null,
        guidPrefix = includeGuidPrefix ? GetNextOneCallGuidPrefix() : null,
    };

    public static void ClearCurrentNextGuidPrefix() => s_nextGuidPrefix = null;

    public static void ClearGuidGeneratorCounters()
    {
        s_guidGeneratorCounter = 0;
        s_oneCallGuidGeneratorCounter = 0;
    }

    public static void ClearAllData()
    {
        s_seedCounter = 0;
        ClearGuidGeneratorCounters();
        s_nextGuidPrefix = null;
    }

    private static string Join(string tail) =>
        MPManager.HostChangesCounter.ToString(CultureInfo.InvariantCulture) + "_" +
        MPManager.LocalPlayerUID.ToString(CultureInfo.InvariantCulture) + "_" + tail;
}
