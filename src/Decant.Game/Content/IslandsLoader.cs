/*
 * Turns the islands file into settings objects, keeping the file's order for islands and for the
 * layers within them. Load passes one shared fault list through Read and ReadLayers, so a single
 * run examines the whole file before throwing. An island is built only if its own entry added no
 * fault, and the list is returned only if no entry did.
 */
using Decant.Game.Art.Islands;
using Decant.Game.Decorations;

namespace Decant.Game.Content;

/// <summary>
/// Reads and checks content/islands.json: the islands in order, each with its title, its painted art and
/// sky, its coin reward and its layers in reveal order with their ticket costs. A fault names the file,
/// the entry and what is wrong.
/// </summary>
public static class IslandsLoader
{
    public const string FileName = "islands.json";

    public static string DefaultPath => Path.Combine(ContentPaths.Root, FileName);

    public static IReadOnlyList<DecorationIslandSettings> Load() => Load(DefaultPath);

    public static IReadOnlyList<DecorationIslandSettings> Load(string path)
    {
        var file = ContentFile.Read<IslandsFile>(path);
        var faults = new List<ContentFault>();
        var islands = new List<DecorationIslandSettings>();
        // The pattern covers both a missing list and an empty one.
        if (file.islands is not { Count: > 0 }) faults.Add(new("islands", "holds no islands; the decorations screen shows one"));
        else
            for (int i = 0; i < file.islands.Count; i++)
                if (Read(file.islands[i], $"islands[{i}]", faults) is { } island) islands.Add(island);
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return islands;
    }

    /// <summary>
    /// Returns null exactly when this entry added a fault, so the caller can drop the null without
    /// reporting anything more.
    /// </summary>
    private static DecorationIslandSettings? Read(IslandsFile.IslandEntry? e, string at, List<ContentFault> faults)
    {
        if (e is null)
        {
            faults.Add(new(at, "is null"));
            return null;
        }
        // The list may already hold faults from earlier islands, so only growth counts against
        // this one. If islands[0] left 2 faults, a clean islands[1] starts and ends at 2 and is
        // still built.
        int before = faults.Count;
        if (string.IsNullOrWhiteSpace(e.title)) faults.Add(new(at + ".title", "is missing"));
        if (string.IsNullOrEmpty(e.art)) faults.Add(new(at + ".art", "is missing"));
        else if (!IslandArt.Has(e.art)) faults.Add(new(at + ".art", $"no island art is named \"{e.art}\" (there are {string.Join(", ", IslandArt.Names)})"));
        if (string.IsNullOrEmpty(e.sky)) faults.Add(new(at + ".sky", "is missing"));
        else if (!SkyArt.Has(e.sky)) faults.Add(new(at + ".sky", $"no sky is named \"{e.sky}\""));
        if (e.IslandReward is not int reward) faults.Add(new(at + ".IslandReward", "is missing"));
        else if (reward < 0) faults.Add(new(at + ".IslandReward", $"is {reward}; a reward cannot be negative"));
        // Must run before the comparison below, so that a bad layer also stops the island from
        // being built.
        var layers = ReadLayers(e, at, faults);
        if (faults.Count > before) return null;

        // The null-forgiving marks from here on rest on the checks above: a missing title, art,
        // sky or reward has already returned.
        string art = e.art!, sky = e.sky!;
        return new DecorationIslandSettings
        {
            title = e.title!,
            art = art,
            IslandReward = e.IslandReward!.Value,
            IslandPrefab = IslandTemplate.Create(e.title!, art, layers),
            Skybox = SkyArt.Get(sky),
        };
    }

    private static List<(string Art, int Cost)> ReadLayers(IslandsFile.IslandEntry e, string at, List<ContentFault> faults)
    {
        var layers = new List<(string, int)>();
        if (e.layers is not { Count: > 0 })
        {
            faults.Add(new(at + ".layers", "holds no layers; an island needs one to reveal"));
            return layers;
        }
        // With unknown art there is no layer list to compare against, so known stays null and the
        // name check is skipped. One wrong art name then gives one fault instead of another for
        // each layer; duplicates are still caught.
        var known = e.art is not null && IslandArt.Has(e.art) ? IslandArt.LayerNames(e.art) : null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < e.layers.Count; i++)
        {
            string where = $"{at}.layers[{i}]";
            if (e.layers[i] is not { } layer)
            {
                faults.Add(new(where, "is null"));
                continue;
            }
            if (string.IsNullOrEmpty(layer.art)) faults.Add(new(where + ".art", "is missing"));
            else if (known is not null && !known.Contains(layer.art))
                faults.Add(new(where + ".art", $"the \"{e.art}\" island has no layer \"{layer.art}\" (it has {string.Join(", ", known)})"));
            else if (!seen.Add(layer.art)) faults.Add(new(where + ".art", $"\"{layer.art}\" is already a layer of this island"));
            // The cost is nullable so that a missing value and a written 0 get different messages.
            if (layer.CostToUnlock is not int cost) faults.Add(new(where + ".CostToUnlock", "is missing"));
            else if (cost < 1) faults.Add(new(where + ".CostToUnlock", $"is {cost}; a layer costs at least 1 ticket"));
            // A faulty layer can still be added here, for example one costing 0, but its fault
            // makes Read discard the whole list.
            if (layer.art is not null && layer.CostToUnlock is int c) layers.Add((layer.art, c));
        }
        return layers;
    }
}
