namespace Decant.Game.Art;

/// <summary>
/// One bottle look. Mask, back and glass share size and pivot (centre), so they overlay exactly: draw back,
/// then liquid through the mask, then glass. v positions are normalised on the sprite, 0 = bottom, 1 = top.
/// </summary>
public sealed class BottleSkin
{
    public const int Layers = 4;

    public required int Index { get; init; }
    public required string Name { get; init; }

    /// <summary>The cavity: white, alpha = inside, anti-aliased.</summary>
    public required Sprite Mask { get; init; }
    /// <summary>The glass drawn over the liquid.</summary>
    public required Sprite Glass { get; init; }
    /// <summary>The darkened rear of the glass drawn behind the liquid.</summary>
    public required Sprite Back { get; init; }
    /// <summary>The closure shown on a completed bottle; pivot at its bottom centre.</summary>
    public required Sprite Cap { get; init; }
    /// <summary>A soft white outline for a lifted bottle; larger than the glass, same centre pivot.</summary>
    public required Sprite Glow { get; init; }

    /// <summary>Where the cap's pivot goes, in world units from the bottle's pivot (its unrotated local space).</summary>
    public required Vector2 CapOffset { get; init; }

    /// <summary>The inside bottom of the cavity.</summary>
    public required float CavityBottomV { get; init; }
    /// <summary>The inside top of the cavity (under the mouth); the mask is empty above it.</summary>
    public required float CavityTopV { get; init; }
    /// <summary>The liquid surface of a full bottle (four layers), just under the shoulder.</summary>
    public required float FullV { get; init; }

    /// <summary>The surface v of a bottle holding <paramref name="layers"/> equal layers.</summary>
    public float LevelV(int layers) => CavityBottomV + (FullV - CavityBottomV) * Math.Clamp(layers, 0, Layers) / Layers;

    /// <summary>
    /// "_FillAmount" for 0..4 layers when the shader maps 0..1 linearly from <see cref="CavityBottomV"/> to
    /// <see cref="CavityTopV"/>.
    /// </summary>
    public float[] FillAmounts()
    {
        var f = new float[Layers + 1];
        for (int i = 0; i <= Layers; i++) f[i] = (LevelV(i) - CavityBottomV) / (CavityTopV - CavityBottomV);
        return f;
    }
}
