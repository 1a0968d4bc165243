namespace Decant.Game.Decorations;

/// <summary>
/// The space the islands of a scene live in, scaled so that one island slide (125 of its units) crosses the
/// main camera's view. Islands are placed and slid in its coordinates; the scene's backdrop keeps its own.
/// </summary>
public sealed class IslandSpace : SceneSingleton<IslandSpace>
{
    /// <summary>The scale that makes <paramref name="viewWidth"/> world units hold one slide.</summary>
    public static float ScaleFor(float viewWidth) => viewWidth / DecorationIsland.SlideOffset;
}
