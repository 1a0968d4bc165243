namespace Decant.Game.Decorations;

/// <summary>One island of the decoration series, in island order: its coin reward, its template and its sky.</summary>
public sealed class DecorationIslandSettings
{
    public int IslandReward;
    public Prefab? IslandPrefab;
    public Material? Skybox;

    /// <summary>The island's own name, shown under its number ("Palm Beach").</summary>
    public string title = "";

    /// <summary>The island art it is painted from; empty where the template paints nothing of it.</summary>
    public string art = "";
}
