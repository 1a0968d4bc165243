namespace Decant.Game.Content;

/// <summary>content/islands.json as written; every member may be missing until validated.</summary>
internal sealed class IslandsFile
{
    public List<IslandEntry?>? islands;

    internal sealed class IslandEntry
    {
        public string? title;
        public string? art;
        public string? sky;
        public int? IslandReward;
        public List<LayerEntry?>? layers;
    }

    internal sealed class LayerEntry
    {
        public string? art;
        public int? CostToUnlock;
    }
}
