namespace Decant.Game.Puzzle;

/// <summary>
/// Nearly-equal over colour ids: the solver numbers colours by exact equality (what pours use), and this
/// table keeps completion's looser test for colours that are distinct yet nearly equal.
/// </summary>
internal readonly struct IdSameness(ushort[] masks) : ILayerSameness<byte>
{
    public bool Same(byte x, byte y) => ((masks[x] >> y) & 1) != 0;
}
