namespace Decant.Game.Art.Islands;

/// <summary>
/// The islands the content can name, each painted on first use and shared. The names and layer names are
/// known without painting, so content can be checked at start-up for nothing.
/// </summary>
public static class IslandArt
{
    private static readonly IslandPainter[] Painters =
    [
        new BeachIsland(), new ForestIsland(), new SnowIsland(), new DesertIsland(),
        new VolcanoIsland(), new HarbourIsland(), new FarmIsland(), new CastleIsland(),
    ];

    private static readonly Dictionary<string, IslandPainter> ByName = Painters.ToDictionary(p => p.Name, StringComparer.Ordinal);

    private static readonly Dictionary<string, Lazy<IslandPicture>> Cache = Painters.ToDictionary(
        p => p.Name, p => new Lazy<IslandPicture>(p.Render, LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static bool Has(string island) => ByName.ContainsKey(island);

    public static IReadOnlyList<string> LayerNames(string island) =>
        ByName.TryGetValue(island, out var p) ? p.LayerNames.ToList() : throw new KeyNotFoundException($"No island art named '{island}'");

    public static IslandPicture Get(string island) =>
        Cache.TryGetValue(island, out var c) ? c.Value : throw new KeyNotFoundException($"No island art named '{island}'");

    /// <summary>
    /// Starts painting the island on a worker thread, so the screen that shows it later finds it ready or waits
    /// only for the rest; a failure stays with the picture, for that screen to report.
    /// </summary>
    public static void PaintInBackground(string island)
    {
        if (!Cache.TryGetValue(island, out var picture) || picture.IsValueCreated) return;
        ThreadPool.QueueUserWorkItem(static p =>
        {
            try { _ = p.Value; }
            catch (Exception) { }
        }, picture, preferLocal: false);
    }

    /// <summary>Paints afresh, bypassing the cache; for checks that painting is deterministic.</summary>
    internal static IslandPicture Build(string island) => ByName[island].Render();
}
