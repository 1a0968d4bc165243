namespace Decant.Game.Art.Islands;

/// <summary>A painted island: its bare ground and, in the painter's order, the sprites of each named layer.</summary>
public sealed record IslandPicture(string Name, Sprite Ground, IReadOnlyDictionary<string, IReadOnlyList<IslandPart>> Layers);
