namespace Duskmarrow.Engine.Platform;

/// <summary>
/// A deterministic generator (xoshiro128** seeded through splitmix64), written out here so that a
/// seed gives the same draws on every runtime version. Integer ranges exclude the upper bound, float
/// ranges include both ends; an empty or reversed range gives its lower end.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(long seed)
    {
        ulong x = unchecked((ulong)seed);
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        _s0 = (uint)a; _s1 = (uint)(a >> 32); _s2 = (uint)b; _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = unchecked(x += 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = unchecked(RotateLeft(_s1 * 5, 7) * 9);
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Rejection keeps every value equally likely even for spans that do not divide 2^32.
        ulong limit = (1UL << 32) - (1UL << 32) % span;
        ulong v;
        do v = NextUInt(); while (v >= limit);
        return (int)(minInclusive + (long)(v % span));
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (!(maxInclusive > minInclusive)) return minInclusive;
        // 24 bits over 2^24 - 1 steps: both 0 and 1 can come out.
        float u = (NextUInt() >> 8) / 16777215f;
        float v = minInclusive + (maxInclusive - minInclusive) * u;
        return Math.Clamp(v, minInclusive, maxInclusive);
    }
}
