namespace Decant.Game.Puzzle;

/// <summary>For colour ids, where nearly equal and exactly equal are the same thing.</summary>
public readonly struct ExactSameness<T> : ILayerSameness<T> where T : IEquatable<T>
{
    public bool Same(T x, T y) => x.Equals(y);
}
