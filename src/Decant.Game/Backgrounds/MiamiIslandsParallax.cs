namespace Decant.Game.Backgrounds;

/// <summary>A parallax whose layers each keep their own gap between neighbouring sprites (negative overlaps them).</summary>
public sealed class MiamiIslandsParallax : BackgroundParalax
{
    /// <summary>One per layer.</summary>
    public float[] offsets = [];

    public override float getExtraOffset(int id) => offsets[id];
}
