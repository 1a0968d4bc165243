namespace Decant.Game.Puzzle;

/// <summary>One pour, as the player would tap it: bottle indices in the level's slot order.</summary>
public readonly record struct PourMove(int Source, int Target)
{
    public override string ToString() => $"{Source}->{Target}";
}
