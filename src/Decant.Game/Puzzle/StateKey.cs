/*
 * Lets the visited set compare whole positions by value, as four words, without boxing.
 */
namespace Decant.Game.Puzzle;

/// <summary>A canonical position: up to 16 sorted 16-bit bottle codes packed four to a word.</summary>
internal readonly struct StateKey(ulong a, ulong b, ulong c, ulong d) : IEquatable<StateKey>
{
    private readonly ulong _a = a, _b = b, _c = c, _d = d;

    public bool Equals(StateKey other) => _a == other._a && _b == other._b && _c == other._c && _d == other._d;

    public override bool Equals(object? obj) => obj is StateKey other && Equals(other);

    /// <summary>
    /// Mixing between words makes their order matter; the last step folds the high half into the
    /// int. Collisions remain possible, so Equals decides.
    /// </summary>
    public override int GetHashCode()
    {
        ulong h = _a * 0x9E3779B97F4A7C15UL;
        h = (h ^ (h >> 29) ^ _b) * 0xBF58476D1CE4E5B9UL;
        h = (h ^ (h >> 31) ^ _c) * 0x94D049BB133111EBUL;
        h = (h ^ (h >> 30) ^ _d) * 0x9E3779B97F4A7C15UL;
        return (int)(h ^ (h >> 32));
    }
}
