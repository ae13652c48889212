using System.Text;

namespace Lumora.Tools.Skeletons;

/// <summary>
/// Random numbers seeded from a name, the same on every machine and run: FNV-1a over the UTF-8 bytes seeds a SplitMix64
/// sequence (string.GetHashCode differs per process, so it is never used here).
/// </summary>
public sealed class StableRandom
{
    private const ulong FNV_OFFSET = 14695981039346656037UL;
    private const ulong FNV_PRIME = 1099511628211UL;

    private ulong _state;

    public StableRandom(string seed)
    {
        _state = Hash(seed);
    }

    public static ulong Hash(string text)
    {
        var hash = FNV_OFFSET;
        foreach (var value in Encoding.UTF8.GetBytes(text))
        {
            hash ^= value;
            hash *= FNV_PRIME;
        }

        return hash;
    }

    public ulong NextULong()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1), from the top 53 bits.</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * NextDouble();
}
