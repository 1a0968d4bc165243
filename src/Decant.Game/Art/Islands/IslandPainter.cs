namespace Decant.Game.Art.Islands;

/// <summary>
/// One island's painter: its ground and its layers, each layer a few parts painted on frame-sized canvases.
/// A part's draw order says what it stands in front of; things further back on the ground draw first.
/// </summary>
internal abstract class IslandPainter
{
    public abstract string Name { get; }

    protected abstract GroundStyle Ground { get; }

    protected abstract ulong Seed { get; }

    /// <summary>The layers this island can show, by name, each with its parts.</summary>
    protected abstract IReadOnlyList<(string Layer, (int Order, Action<PixelCanvas, Prng> Paint)[] Parts)> Layers { get; }

    public IEnumerable<string> LayerNames => Layers.Select(l => l.Layer);

    /// <summary>The draw order of something standing at depth <paramref name="v"/> (−1 back … 1 front).</summary>
    protected static int Depth(float v) => 10 + (int)MathF.Round(v * 8f);

    public IslandPicture Render()
    {
        using var ground = IslandFrame.NewCanvas();
        Landmass.Draw(ground, Ground, Seed);
        PaintGroundDetail(ground, new Prng(Seed ^ 0x5EED));
        var layers = new Dictionary<string, IReadOnlyList<IslandPart>>(StringComparer.Ordinal);
        ulong n = 0;
        // One frame-sized canvas serves every part in turn: each is cropped to what it covers before the next.
        using var canvas = IslandFrame.NewCanvas();
        foreach (var (layer, parts) in Layers)
        {
            var sprites = new List<IslandPart>();
            for (int i = 0; i < parts.Length; i++)
            {
                canvas.Clear();
                parts[i].Paint(canvas, new Prng(Seed + 977 * ++n));
                sprites.Add(new IslandPart(IslandFrame.ToSprite(canvas, $"island_{Name}_{layer}_{i}"), parts[i].Order));
            }
            layers[layer] = sprites;
        }
        return new IslandPicture(Name, IslandFrame.ToSprite(ground, $"island_{Name}_ground"), layers);
    }

    /// <summary>Marks on the bare ground that belong to no layer: paths, pebbles, a tuft or two.</summary>
    protected virtual void PaintGroundDetail(PixelCanvas c, Prng rng) { }
}
