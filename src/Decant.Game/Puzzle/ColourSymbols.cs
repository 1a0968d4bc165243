namespace Decant.Game.Puzzle;

/// <summary>
/// The colour-blind aid: when it is on, every liquid layer carries a symbol, one per palette colour, so no
/// two colours are told apart by colour alone. The choice is kept under "colorblind_symbols"; the symbols
/// are drawn by the liquid shader in the order of <see cref="Names"/>.
/// </summary>
public static class ColourSymbols
{
    public const string Key = "colorblind_symbols";

    /// <summary>One symbol for each palette colour, in palette order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "circle", "square", "triangle", "diamond", "star", "plus", "cross", "ring",
        "hexagon", "triangle down", "crescent", "two bars", "hollow square", "hollow diamond", "three dots", "upright bars",
    ];

    public static bool On => Stores.Protected.GetInt(Key, 0) != 0;

    public static void Set(bool on) => Stores.Protected.SetInt(Key, on ? 1 : 0);

    /// <summary>The symbol of a liquid colour: its place in the palette, or −1 for a colour the palette does not hold.</summary>
    public static int Of(Color colour, ColorPallete palette)
    {
        var colours = palette.BottleColorPallete;
        for (int i = 0; i < colours.Length && i < Names.Count; i++)
            if (colours[i] == colour) return i;
        return -1;
    }
}
