namespace Decant.Game.Puzzle;

/// <summary>The display colours handed out to a level's colours in order of first appearance.</summary>
public sealed class ColorPallete
{
    public Color[] BottleColorPallete = [];
}
