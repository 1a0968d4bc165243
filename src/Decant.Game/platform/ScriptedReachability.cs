namespace Decant.Game.Platform;

/// <summary>A network flag the test (or a testing aid) sets by hand.</summary>
public sealed class ScriptedReachability(bool available = true) : IReachability
{
    public bool IsNetworkAvailable { get; set; } = available;
}
