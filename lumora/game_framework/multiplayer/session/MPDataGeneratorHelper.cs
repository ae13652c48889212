using System.Globalization;

namespace Trov.Multiplayer;

/// <summary>Hands out seeds, frame prefixes and one-call data that no other device of the session can also make.</summary>
public static class MPDataGeneratorHelper
{
    private const int SEED_RANGE = 10_000_000;

    private static MPSession Session => MPSession.Current;


    /// <summary>The local player's UID times ten million plus a counter from 1 to 9,999,999 that wraps.</summary>
    public static int GetNextSeedForRandomGenerator()
    {
        Session.SeedCounter++;
        if (Session.SeedCounter >= SEED_RANGE)
        {
            Session.SeedCounter = 1;
        }

        return MPManager.LocalPlayerUID * SEED_RANGE + Session.SeedCounter;
    }

    /// <summary>The frame's prefix "hostChanges_uid_counter_", kept until a GUID was drawn with it.</summary>
    public static string GetNextGuidPrefixForGuidGenerator()
    {
        if (Session.NextGuidPrefix is not null)
        {
            return Session.NextGuidPrefix;
        }

        Session.GuidGeneratorCounter++;
        Session.NextGuidPrefix = Join(Session.GuidGeneratorCounter.ToString(CultureInfo.InvariantCulture) + "_");
        return Session.NextGuidPrefix;
    }

    public static string GetNextOneCallGuidPrefix()
    {
        Session.OneCallGuidGeneratorCounter++;
        return Join("OC" + Session.OneCallGuidGeneratorCounter.ToString(CultureInfo.InvariantCulture) + "_");
    }

    public static MPOneCallGeneratorData GetNextOneCallGeneratorData(bool includeRandom, bool includeGuidPrefix) => new()
    {
        seed = includeRandom ? GetNextSeedForRandomGenerator() : null,
        guidPrefix = includeGuidPrefix ? GetNextOneCallGuidPrefix() : null,
    };

    public static void ClearCurrentNextGuidPrefix() => Session.NextGuidPrefix = null;

    public static void ClearGuidGeneratorCounters()
    {
        Session.GuidGeneratorCounter = 0;
        Session.OneCallGuidGeneratorCounter = 0;
    }

    public static void ClearAllData()
    {
        Session.SeedCounter = 0;
        ClearGuidGeneratorCounters();
        Session.NextGuidPrefix = null;
    }

    private static string Join(string tail) =>
        MPManager.HostChangesCounter.ToString(CultureInfo.InvariantCulture) + "_" +
        MPManager.LocalPlayerUID.ToString(CultureInfo.InvariantCulture) + "_" + tail;
}
