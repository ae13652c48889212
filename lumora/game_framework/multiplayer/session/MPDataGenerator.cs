using Engine;

namespace Trov.Multiplayer;

/// <summary>
/// The seeded random and GUID generators of every player (UID 0 the global pair), and the one-call generators of a
/// single interaction, which win while set. Which player's generators draw follows the owner of the current frame.
/// </summary>
public static class MPDataGenerator
{
    private const int RECEIVED_UID = -1;

    private static MPSession Session => MPSession.Current;


    /// <summary>The GUID prefix of this frame; level messages of the frame carry it.</summary>
    public static string? GuidPrefixForThisFrame { get => Session.GuidPrefixForThisFrame; set => Session.GuidPrefixForThisFrame = value; }

    /// <summary>Set by the shared-play input module around its delivery of a drag or click to a thing of a level; none otherwise.</summary>
    public static MPDataGeneratorHandle? OneCallDataGeneratorHandle { get => Session.OneCallDataGeneratorHandle; set => Session.OneCallDataGeneratorHandle = value; }

    /// <summary>Set when a GUID was drawn this frame, so the next frame makes a new prefix.</summary>
    public static bool ShouldClearGuidPrefixAtTheEndOfTheFrame { get => Session.ShouldClearGuidPrefixAtTheEndOfTheFrame; set => Session.ShouldClearGuidPrefixAtTheEndOfTheFrame = value; }

    /// <summary>Raised with the seed and prefix after each initialisation.</summary>
    public static event Action<int, string?>? OnInitAction;

    /// <summary>
    /// The seed of the last initialisation in this session, for a component made after it: a guest's scene is seeded
    /// before it loads, so its components miss <see cref="OnInitAction"/>.
    /// </summary>
    public static int? LastSeed => Session.LastGeneratorSeed;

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

        Session.LastGeneratorSeed = seed;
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
        if (!Session.Guids.TryGetValue(playerUID, out var guid))
        {
            guid = new MPPlayerGuid(playerUID);
            Session.Guids[playerUID] = guid;
        }

        guid.SetGuidPrefix(prefix);
    }

    public static void SetOneCallValidDataGenerators(MPOneCallGeneratorData data)
    {
        if (data.seed is { } seed)
        {
            Session.OneCallRandomGenerator = new MPPlayerRandom(RECEIVED_UID, seed);
        }

        if (data.guidPrefix is { } prefix)
        {
            Session.OneCallGuidGenerator = new MPPlayerGuid(RECEIVED_UID, prefix);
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

        Session.OneCallRandomGenerator = generator;
    }

    public static void SetOneCallGuidGenerator(MPPlayerGuid? generator)
    {
        if (generator is null)
        {
            Log.Error("generator is null!");
            return;
        }

        Session.OneCallGuidGenerator = generator;
    }

    public static void ClearOneCallGenerator()
    {
        Session.OneCallRandomGenerator = null;
        Session.OneCallGuidGenerator = null;
    }

    /// <summary>Forgets every player's generators and the frame's state: a new process as far as shared play goes.</summary>
    public static void ClearAllGenerators()
    {
        Session.Randoms.Clear();
        Session.Guids.Clear();
        ClearOneCallGenerator();
        GuidPrefixForThisFrame = null;
        OneCallDataGeneratorHandle = null;
        ShouldClearGuidPrefixAtTheEndOfTheFrame = false;
    }

    private static void Seed(int uid, int seed, string? prefixPrefix)
    {
        SeedRandom(uid, seed);
        if (!Session.Guids.TryGetValue(uid, out var guid))
        {
            guid = new MPPlayerGuid(uid);
            Session.Guids[uid] = guid;
        }

        guid.SetGuidPrefixAndAppendPlayerUID(prefixPrefix);
    }

    private static void SeedRandom(int uid, int seed)
    {
        if (Session.Randoms.TryGetValue(uid, out var random))
        {
            random.Reset(seed);
        }
        else
        {
            Session.Randoms[uid] = new MPPlayerRandom(uid, seed);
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
        if (Session.OneCallRandomGenerator is not null)
        {
            return Session.OneCallRandomGenerator;
        }

        var uid = OwnerOfThisFrame("Using global random generator.");
        if (Session.Randoms.TryGetValue(uid, out var random))
        {
            return random;
        }

        Log.Error($"No random found for playerUID[{uid}]!");
        return new MPPlayerRandom(0, 0);
    }

    private static MPPlayerGuid GetProperPlayerGuid()
    {
        if (Session.OneCallGuidGenerator is not null)
        {
            return Session.OneCallGuidGenerator;
        }

        var uid = OwnerOfThisFrame("Using global guid generator.");
        if (Session.Guids.TryGetValue(uid, out var guid))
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
