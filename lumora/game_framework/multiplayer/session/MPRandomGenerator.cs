namespace Trov.Multiplayer;

/// <summary>
/// The deterministic generator of shared play: xoshiro128** seeded through SplitMix32 from a 32-bit seed, so every
/// device draws the same numbers from the same seed whatever its runtime. It stands in for the framework's random
/// type so that callers of the global random keep working; none of the base type's own algorithm is used.
/// </summary>
public sealed class MPRandomGenerator : Random
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public MPRandomGenerator(int seed)
        : base(0)
    {
        var x = (uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    public override int Next() => (int)(NextUInt() >> 1);

    public override int Next(int maxValue) => Next(0, maxValue);

    /// <summary>From <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>; min when the range is empty.</summary>
    public override int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue)
        {
            return minValue;
        }

        var range = (ulong)((long)maxValue - minValue);
        return (int)(minValue + (long)((NextUInt() * range) >> 32));
    }

    /// <summary>From 0 up to but not including 1, in steps of 2^-24.</summary>
    public override double NextDouble() => (NextUInt() >> 8) * (1.0 / (1 << 24));

    public override float NextSingle() => (float)NextDouble();

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)(NextUInt() >> 24);
        }
    }

    public override long NextInt64() => ((long)NextUInt() << 31) ^ NextUInt();

    protected override double Sample() => NextDouble();

    private static uint SplitMix(ref uint x)
    {
        x += 0x9E3779B9u;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
