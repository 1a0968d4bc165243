namespace Decant.Game.Puzzle;

/// <summary>One bottle of a level: four colour slots, bottom first, and how many of them hold liquid.</summary>
public sealed class Bottle
{
    /// <summary>A label only; nothing in play reads it.</summary>
    public string Bottlename = "";

    /// <summary>Slot 0 is the bottom layer. Slots above the count keep a colour too, which the palette mapping counts.</summary>
    public Color[] bottleColors = new Color[PourRule.Capacity];

    public int numberOfColorsInBottle = PourRule.Capacity;

    public Bottle()
    {
    }

    public Bottle(string name, Color[] colors, int count)
    {
        Bottlename = name;
        bottleColors = colors;
        numberOfColorsInBottle = count;
    }
}
