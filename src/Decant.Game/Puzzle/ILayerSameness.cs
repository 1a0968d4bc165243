namespace Decant.Game.Puzzle;

/// <summary>
/// The sameness used by the completion test. A struct implementation keeps <see cref="PourRule"/> generic
/// without a delegate call per comparison.
/// </summary>
public interface ILayerSameness<T>
{
    bool Same(T x, T y);
}
