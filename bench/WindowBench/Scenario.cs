namespace Decant.WindowBench;

/// <summary>One measured launch: which program, its options, and the input a player would give it meanwhile.</summary>
public sealed record Scenario(string Name, bool Bare, string[] Options, Action<Decant.EndToEnd.Tests.Support.XDoTool, (int X, int Y)>? Input = null);
