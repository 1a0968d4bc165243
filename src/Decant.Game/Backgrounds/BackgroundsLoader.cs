/*
 * Reads the theme catalogue and rejects it unless it has at least one theme and each has a unique,
 * non-blank BgID. Faults are collected across the whole list and thrown together, so one run
 * reports them all.
 */
using Decant.Game.Content;

namespace Decant.Game.Backgrounds;

/// <summary>Loads content/themes.json, the background theme catalogue, and checks its identities.</summary>
public static class BackgroundsLoader
{
    public static BackgorundsSettings Load(string path)
    {
        var settings = ContentFile.Read<BackgorundsSettings>(path);
        var faults = new List<ContentFault>();
        if (settings.Backgrounds is not { Count: > 0 }) faults.Add(new(nameof(settings.Backgrounds), "has no themes"));
        // Ordinal comparison makes ids case-sensitive: "Sea" and "sea" count as two themes.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // A null list counts as zero, leaving just the "has no themes" fault.
        for (int i = 0; i < (settings.Backgrounds?.Count ?? 0); i++)
        {
            var theme = settings.Backgrounds![i];
            string entry = $"Backgrounds[{i}]";
            if (theme is null) faults.Add(new(entry, "the theme is missing"));
            else if (string.IsNullOrWhiteSpace(theme.BgID)) faults.Add(new(entry, "BgID is empty"));
            else if (!seen.Add(theme.BgID)) faults.Add(new(entry, $"BgID \"{theme.BgID}\" is used twice"));
        }
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return settings;
    }
}
