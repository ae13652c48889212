using Engine;

namespace Trov.Multiplayer;

/// <summary>
/// The seeded random and GUID generators of every player (UID 0 the global pair), and the one-call generators of a
/// single interaction, which win while set. Which player's generators draw follows the owner of the current frame.
/// </summary>
public static class MPDataGenerator
{
    private const int RECEIVED_UID = -1;

    private static readonly Dictionary<int, MPPlayerRandom> s_randoms = new();
    private static readonly Dictionary<int, MPPlayerGuid> s_guids = new();
    private static MPPlayerRandom? s_oneCallRandomGenerator;
    private static MPPlayerGuid? s_oneCallGuidGenerator;

    /// <summary>The GUID prefix of this frame; level messages of the frame carry it.</summary>
    public static string? GuidPrefixForThisFrame { get; set; }

    /// <summary>Set by the shared-play input module around its delivery of a drag or click to a thing of a level; none otherwise.</summary>
    public static MPDataGeneratorHandle? OneCallDataGeneratorHandle { get; set; }

    /// <summary>Set when a GUID was drawn this frame, so the next frame makes a new prefix.</summary>
    public static bool ShouldClearGuidPrefixAtTheEndOfTheFrame { get; set; }

    /// <summary>Raised with the seed and prefix after each initialisation.</summary>
    public static event Action<int, string?>? OnInitAction;

    public static Random GetRandom() => GetProperPlayerRandom().GetRandom();

    public static string GetNextGUID()
    {
        ShouldClearGuidPrefixAtTheEndOfTheFrame = true;
        return GetProperPlayerGuid().GetNextGUID();
    }

    public static int GetNextInt(int min, int max) => GetProperPlayerRandom().GetRandom().Next(min, max);

    /// <summary>(max - min) * r + min with r in [0, 1); <paramref name="useGlobal"/> changes nothing.</summary>
    public static float GetNextFloat(float min, float max, bool useGlobal = false)
    {
        var r = Math.Clamp(GetProperPlayerRandom().GetRandom().NextDouble(), 0.0, 1.0);
        return (float)((max - min) * r + min);
    }

    public static void Init(IEnumerable<int>? uids, int seed, string? prefixPrefix)
    {
        if (uids is null)
        {
            Log.Error("uids is null!");
            return;
        }

        Seed(0, seed, prefixPrefix);
        foreach (var uid in uids)
        {
            Seed(uid, seed, prefixPrefix);
        }

        OnInitAction?.Invoke(seed, prefixPrefix);
    }

    /// <summary>
    /// Seeds the global random generator alone, for play without a session. The GUID generators are left as they are:
    /// a prefix made here would start again at each launch and repeat identifiers already saved.
    /// </summary>
    public static void SeedLocalRandom(int seed) => SeedRandom(0, seed);

    public static void SetGuidPrefixForPlayer(int playerUID, string? prefix)
    {
        if (!s_guids.TryGetValue(playerUID, out var guid))
        {
            guid = new MPPlayerGuid(playerUID);
            s_guids[playerUID] = guid;
        }

        guid.SetGuidPrefix(prefix);
    }

    public static void SetOneCallValidDataGenerators(MPOneCallGeneratorData data)
    {
        if (data.seed is { } seed)
        {
            s_oneCallRandomGenerator = new MPPlayerRandom(RECEIVED_UID, seed);
        }

        if (data.guidPrefix is { } prefix)
        {
            s_oneCallGuidGenerator = new MPPlayerGuid(RECEIVED_UID, prefix);
        }
    }

    public static void SetActiveOneCallHandle(MPDataGeneratorHandle? handle)
    {
        if (handle is null)
        {
            Log.Error("dataGeneratorHandle is null!");
            return;
        }

        SetOneCallRandomGenerator(handle.GetRandomGenerator());
        SetOneCallGuidGenerator(handle.GetGuidGenerator());
    }

    public static void SetOneCallRandomGenerator(MPPlayerRandom? generator)
    {
        if (generator is null)
        {
            Log.Error("generator is null!");
            return;
        }

        s_oneCallRandomGenerator = generator;
    }

    public static void SetOneCallGuidGenerator(MPPlayerGuid? generator)
    {
        if (generator is null)
        {
            Log.Error("generator is null!");
            return;
        }

        s_oneCallGuidGenerator = generator;
    }

    public static void ClearOneCallGenerator()
    {
        s_oneCallRandomGenerator = null;
        s_oneCallGuidGenerator = null;
    }

    /// <summary>Forgets every player's generators and the frame's state: a new process as far as shared play goes.</summary>
    public static void ClearAllGenerators()
    {
        s_randoms.Clear();
        s_guids.Clear();
        ClearOneCallGenerator();
        GuidPrefixForThisFrame = null;
        OneCallDataGeneratorHandle = null;
        ShouldClearGuidPrefixAtTheEndOfTheFrame = false;
    }

    private static void Seed(int uid, int seed, string? prefixPrefix)
    {
        SeedRandom(uid, seed);
        if (!s_guids.TryGetValue(uid, out var guid))
        {
            guid = new MPPlayerGuid(uid);
            s_guids[uid] = guid;
        }

        guid.SetGuidPrefixAndAppendPlayerUID(prefixPrefix);
    }

    private static void SeedRandom(int uid, int seed)
    {
        if (s_randoms.TryGetValue(uid, out var random))
        {
            random.Reset(seed);
        }
        else
        {
            s_randoms[uid] = new MPPlayerRandom(uid, seed);
        }
    }

    private static int OwnerOfThisFrame(string warning)
    {
        if (MPOwnership.TryGetOwnerSetThisFrame(out var uid))
        {
            return uid;
        }

        Log.Warning(warning);
        return 0;
    }

    private static MPPlayerRandom GetProperPlayerRandom()
    {
        if (s_oneCallRandomGenerator is not null)
        {
            return s_oneCallRandomGenerator;
        }

        var uid = OwnerOfThisFrame("Using global random generator.");
        if (s_randoms.TryGetValue(uid, out var random))
        {
            return random;
        }

        Log.Error($"No random found for playerUID[{uid}]!");
        return new MPPlayerRandom(0, 0);
    }

    private static MPPlayerGuid GetProperPlayerGuid()
    {
        if (s_oneCallGuidGenerator is not null)
        {
            return s_oneCallGuidGenerator;
        }

        var uid = OwnerOfThisFrame("Using global guid generator.");
        if (s_guids.TryGetValue(uid, out var guid))
        {
            if (!string.IsNullOrEmpty(GuidPrefixForThisFrame) && guid.playerUID > 0)
            {
                guid.SetGuidPrefix(GuidPrefixForThisFrame);
            }

            return guid;
        }

        Log.Error($"No guid found for playerUID[{uid}]!");
        return new MPPlayerGuid(0);
    }
}
