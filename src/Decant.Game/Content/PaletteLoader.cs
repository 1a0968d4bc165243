/*
 * Reads the palette and returns it only if Check finds nothing wrong; otherwise Load throws with
 * the whole list of faults, which Check collects without throwing itself.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>Loads content/palette.json.</summary>
public static class PaletteLoader
{
    public static ColorPallete Load(string path)
    {
        var palette = ContentFile.Read<ColorPallete>(path);
        var faults = Check(palette);
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return palette;
    }

    /// <summary>Two entries alike would show two of a level's colours the same; a see-through one would show the glass, not a colour.</summary>
    public static List<ContentFault> Check(ColorPallete palette)
    {
        var faults = new List<ContentFault>();
        Color[]? colors = palette.BottleColorPallete;
        if (colors is null || colors.Length == 0)
        {
            faults.Add(new(nameof(palette.BottleColorPallete), "has no colours"));
            // Nothing is left to compare, and the loop below would fail on a null array.
            return faults;
        }
        for (int i = 0; i < colors.Length; i++)
        {
            if (colors[i].a < 1f)
                faults.Add(new($"{nameof(palette.BottleColorPallete)}[{i}]", $"is see-through (alpha {colors[i].a:0.###}); a liquid colour must be opaque"));
            // Looks only at earlier entries, so each pair is compared once. If entry 4 resembles
            // entries 1 and 2, it gets two faults.
            for (int j = 0; j < i; j++)
                if (colors[i].NearlyEquals(colors[j]))
                    faults.Add(new($"{nameof(palette.BottleColorPallete)}[{i}]", $"is the same colour as entry {j}"));
        }
        return faults;
    }
}
