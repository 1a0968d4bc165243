namespace Decant.Game.Art.Islands;

/// <summary>One sprite of a layer and its draw order among the island's sprites (the ground draws at 0).</summary>
public sealed record IslandPart(Sprite Sprite, int Order);
