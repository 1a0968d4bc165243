namespace Decant.Game.Puzzle;

/// <summary>
/// The sprites of one bottle skin. Back, mask and glass share size and a centre pivot so they overlay exactly;
/// the mask is white where liquid may be. v values are on the sprite, 0 at the bottom, 1 at the top. The glow,
/// when there is one, is the halo of a lifted bottle, on the same centre.
/// </summary>
public sealed record BottleLook(string Name, Sprite Back, Sprite Mask, Sprite Glass, Sprite Cap, Vector2 CapOffset, float FullV, Sprite? Glow = null);
