namespace Decant.Game.Decorations;

/// <summary>One island of the decoration series, in island order. Its template joins it with the island display.</summary>
public sealed class DecorationIslandSettings
{
    public int IslandReward;
    public Material? Skybox;
}
