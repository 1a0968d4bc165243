namespace Decant.Game.Puzzle;

/// <summary>Completion compares colours nearly, so a bottle filled with a hair's difference still counts.</summary>
public readonly struct NearlyEqualColors : ILayerSameness<Color>
{
    public bool Same(Color x, Color y) => x.NearlyEquals(y);
}
