namespace LevelForge;

/// <summary>What one level should look like before its layers are dealt: colours, empty bottles, how well mixed.</summary>
/// <param name="Mixing">0 keeps bottles close to sorted, 1 deals the layers uniformly at random.</param>
public readonly record struct LevelPlan(int Colors, int Empties, double Mixing);
