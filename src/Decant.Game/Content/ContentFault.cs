namespace Decant.Game.Content;

/// <summary>One broken invariant: the entry it was found in and what is wrong.</summary>
public readonly record struct ContentFault(string Entry, string Fault)
{
    public override string ToString() => $"{Entry}: {Fault}";
}
