namespace Decant.Game.Decorations;

/// <summary>The progress view of one island, rebuilt from the stored progress.</summary>
public sealed class DecorationIslandDTO
{
    /// <summary>Completed: its index is below the current island's.</summary>
    public bool IsUnlocked;
    public bool IsCurrent;
    public int Index;

    /// <summary>Layers revealed so far on the current island; −1 on every other island.</summary>
    public int LayersUnlcoked;

    public bool IsLocked => !IsUnlocked && !IsCurrent;
}
