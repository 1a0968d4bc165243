namespace Decant.Game.Backgrounds;

/// <summary>The same per-layer gaps as <see cref="MiamiIslandsParallax"/>, under its own theme's name.</summary>
public sealed class SecretIslandParallax : BackgroundParalax
{
    /// <summary>One per layer.</summary>
    public float[] offsets = [];

    public override float getExtraOffset(int id) => offsets[id];
}
