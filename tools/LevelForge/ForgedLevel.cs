using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>A kept level with the solver's proof and its grade.</summary>
public sealed record ForgedLevel(Level Level, SolverResult Result, double Grade);
