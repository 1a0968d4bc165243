namespace Decant.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width: at spaces where it can, inside a word only when a word alone is too
/// wide, and never leaving one short word alone on a paragraph's last line when the word before it can go down
/// too. Layout counts lines with it and the window host draws them with it, so the two always agree.
/// </summary>
public static class TextWrapper
{
    public static List<string> Wrap(string text, float maxWidth, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            int first = lines.Count;
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                current = word;
                while (current.Length > 1 && measure(current) > maxWidth)
                {
                    int fit = FittingPrefix(current, maxWidth, measure);
                    lines.Add(current[..fit]);
                    current = current[fit..];
                }
            }
            lines.Add(current);
            KeepCompany(lines, first, maxWidth, measure);
        }
        return lines;
    }

    // A last line of one word takes the word before it along when both fit, so no word hangs alone.
    private static void KeepCompany(List<string> lines, int first, float maxWidth, Func<string, float> measure)
    {
        int last = lines.Count - 1;
        if (last <= first || lines[last].Contains(' ', StringComparison.Ordinal)) return;
        string above = lines[last - 1];
        int space = above.LastIndexOf(' ');
        if (space <= 0) return;
        string joined = above[(space + 1)..] + " " + lines[last];
        if (measure(joined) > maxWidth) return;
        lines[last - 1] = above[..space];
        lines[last] = joined;
    }

    private static int FittingPrefix(string word, float maxWidth, Func<string, float> measure)
    {
        int fit = 1;
        while (fit + 1 < word.Length && measure(word[..(fit + 1)]) <= maxWidth) fit++;
        return fit;
    }
}
