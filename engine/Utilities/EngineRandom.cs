using System.Numerics;

namespace Engine;

/// <summary>
/// The engine-global random for effects and choices that need not repeat across devices. Shared play uses its own seeded
/// generators, so nothing here may feed a simulation that must agree between players. Main thread only.
/// Integer ranges exclude the maximum; float ranges include it.
/// </summary>
public static class EngineRandom
{
    // xorshift128: small, fast, and its whole state fits in RandomState.
    private static uint s_x;
    private static uint s_y;
    private static uint s_z;
    private static uint s_w;

    static EngineRandom()
    {
        InitState(Random.Shared.Next());
    }

    /// <summary>The generator's state; setting a state read earlier replays the numbers that followed it.</summary>
    public static RandomState State
    {
        get => new(s_x, s_y, s_z, s_w);
        set
        {
            if (!value.IsValid)
            {
                Log.Error("EngineRandom: an empty state was set; the state is left as it was");
                return;
            }

            (s_x, s_y, s_z, s_w) = (value.X, value.Y, value.Z, value.W);
        }
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => (float)NextUnit();

    /// <summary>A point inside the circle of radius 1 (the edge included), evenly spread over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = NextUnit() * Math.Tau;
            var radius = Math.Sqrt(NextUnit());
            return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        }
    }

    /// <summary>Starts the sequence that <paramref name="seed"/> always gives.</summary>
    public static void InitState(int seed)
    {
        // SplitMix64 spreads the seed over all four words, so nearby seeds give unrelated sequences.
        var mix = (ulong)(uint)seed;
        var a = SplitMix(ref mix);
        var b = SplitMix(ref mix);
        (s_x, s_y, s_z, s_w) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
        if ((s_x | s_y | s_z | s_w) == 0)
        {
            s_w = 1;
        }
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (min >= maxExclusive)
        {
            return min;
        }

        // Multiply-and-shift with rejection of the few biased draws (Lemire), so every value is equally likely.
        var span = (ulong)((long)maxExclusive - min);
        var product = (ulong)NextUInt() * span;
        var low = (uint)product;
        if (low < span)
        {
            var threshold = (uint)((0x1_0000_0000UL - span) % span);
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)((long)min + (long)(product >> 32));
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public static float Range(float min, float maxInclusive)
    {
        // Weighting both ends (rather than min + span * t) makes t = 0 and t = 1 land exactly on the bounds.
        var t = NextUnit();
        return (float)((min * (1.0 - t)) + (maxInclusive * t));
    }

    private static double NextUnit() => NextUInt() / (double)uint.MaxValue;

    private static uint NextUInt()
    {
        var t = s_x ^ (s_x << 11);
        s_x = s_y;
        s_y = s_z;
        s_z = s_w;
        s_w = s_w ^ (s_w >> 19) ^ t ^ (t >> 8);
        return s_w;
    }

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E37_79B9_7F4A_7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58_476D_1CE4_E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D0_49BB_1331_11EBUL;
        return z ^ (z >> 31);
    }
}
