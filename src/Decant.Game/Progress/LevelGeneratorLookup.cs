namespace Decant.Game.Progress;

/// <summary>
/// Finds the scene object of the active level generator, so an out-of-energy restart can hide the board.
/// The level generator points this at its own object when it wakes; outside play there is none.
/// </summary>
public static class LevelGeneratorLookup
{
    public static Func<GameObject?> FindActive { get; set; } = static () => null;
}
