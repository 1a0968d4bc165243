namespace Decant.Game.Art.Islands;

/// <summary>One sky: three gradient stops top to bottom, a sun or moon, and clouds or stars.</summary>
internal sealed record SkyStyle(string Name, Color Top, Color Middle, Color Bottom, Color Light, Vector2 LightAt, float LightRadius,
    bool Moon, int Clouds, Color CloudColor, int Stars, ulong Seed);
