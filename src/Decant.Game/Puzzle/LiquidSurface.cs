namespace Decant.Game.Puzzle;

/// <summary>
/// Keeps the liquid's amount constant while its bottle tilts: each frame it turns the material's fill and
/// layer height into the levels the shader draws at the bottle's current angle ("_Levels": the three layer
/// boundaries and the surface). With the colour-blind symbols on it also places each layer's symbol in the
/// middle of that layer as it stands now, sized to fit it, so the symbols tilt and drain with the liquid.
/// </summary>
public sealed class LiquidSurface : Behaviour
{
    /// <summary>The width of a layer's symbol in world units, when the layer is deep enough to hold it.</summary>
    public const float SymbolSize = 0.42f;

    // A symbol takes at most this share of its layer's depth.
    private const float SymbolFill = 0.8f;
    private const float Beyond = 1e4f;

    public SpriteRenderer? mask;
    public LiquidLevels? levels;

    private float _fill = float.NaN, _layer = float.NaN, _angle = float.NaN, _symbols = float.NaN;

    protected override void LateUpdate()
    {
        if (mask?.material is not { } material || levels is null) return;
        float fill = material.GetFloat("_FillAmount");
        float layer = material.GetFloat("_LayerHeight");
        float symbols = material.GetFloat("_SymbolsOn");
        float angle = mask.transform.eulerAngles.Z;
        if (fill == _fill && layer == _layer && angle == _angle && symbols == _symbols) return;
        (_fill, _layer, _angle, _symbols) = (fill, layer, angle, symbols);

        var edges = new Vector4(levels.Level(layer, angle), levels.Level(2f * layer, angle), levels.Level(3f * layer, angle), levels.Level(fill, angle));
        material.SetVector("_Levels", edges);
        material.SetFloat("_UseLevels", 1f);
        if (symbols > 0.5f) PlaceSymbols(material, edges, angle);
    }

    private void PlaceSymbols(Material material, Vector4 edges, float angle)
    {
        Span<Vector2> middles = stackalloc Vector2[4];
        Span<float> sizes = stackalloc float[4];
        float surface = edges.W;
        for (int k = 0; k < 4; k++)
        {
            float low = k == 0 ? -Beyond : edges[k - 1];
            float high = k == 3 ? surface : MathF.Min(edges[k], surface);
            var (middle, depth) = high > low ? levels!.Band(low, high, angle) : (Vector2.Zero, 0f);
            middles[k] = middle;
            sizes[k] = MathF.Min(SymbolSize, depth * SymbolFill);
        }
        material.SetVector("_SymbolXY12", new Vector4(middles[0].X, middles[0].Y, middles[1].X, middles[1].Y));
        material.SetVector("_SymbolXY34", new Vector4(middles[2].X, middles[2].Y, middles[3].X, middles[3].Y));
        material.SetVector("_SymbolSize", new Vector4(sizes[0], sizes[1], sizes[2], sizes[3]));
    }
}
