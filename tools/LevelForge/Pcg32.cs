namespace LevelForge;

/// <summary>
/// PCG-XSH-RR: small, fast and fully specified, so a seed gives the same levels on every runtime
/// (System.Random's algorithm is free to change).
/// </summary>
public struct Pcg32
{
    private const ulong Multiplier = 6364136223846793005UL;
    private ulong _state;
    private readonly ulong _increment;

    public Pcg32(ulong seed, ulong stream = 0)
    {
        _increment = (stream << 1) | 1UL;
        _state = 0;
        NextUInt();
        _state += seed;
        NextUInt();
    }

    /// <summary>A seed for one level of one list, so levels can be made in any order or in parallel.</summary>
    public static Pcg32 ForLevel(ulong seed, int list, int index, int attempt) =>
        new(SplitMix(seed ^ SplitMix(((ulong)list << 48) | ((ulong)(uint)index << 16) | (uint)attempt)), (ulong)list);

    public uint NextUInt()
    {
        ulong old = _state;
        _state = old * Multiplier + _increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>Uniform in [0, bound) without modulo bias.</summary>
    public int Next(int bound)
    {
        uint threshold = (uint)(-bound) % (uint)bound;
        while (true)
        {
            uint r = NextUInt();
            if (r >= threshold) return (int)(r % (uint)bound);
        }
    }

    /// <summary>Uniform in [0, 1) with 24 bits, exact in single precision on every platform.</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / (1 << 24));

    private static ulong SplitMix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
