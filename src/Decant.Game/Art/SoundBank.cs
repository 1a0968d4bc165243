namespace Decant.Game.Art;

/// <summary>
/// The game's sounds, synthesised at 44.1 kHz mono when their samples are first read, and shared. "pour" and "music" are loops;
/// the rest are one-shots that end in silence.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, Func<float[]>> Recipes = new()
    {
        ["tap"] = SoundRecipes.Tap,
        ["pour"] = SoundRecipes.Pour,
        ["cap"] = SoundRecipes.Cap,
        ["complete"] = SoundRecipes.Complete,
        ["win"] = SoundRecipes.Win,
        ["click"] = SoundRecipes.Click,
        ["chest"] = SoundRecipes.Chest,
        ["reveal"] = SoundRecipes.Reveal,
        ["refuse"] = SoundRecipes.Refuse,
        ["music"] = MusicRecipe.Build,
    };

    private static readonly HashSet<string> LoopNames = ["pour", "music"];

    private static readonly Dictionary<string, Lazy<AudioClip>> Cache =
        Recipes.ToDictionary(kv => kv.Key, kv => new Lazy<AudioClip>(() => Build(kv.Key), LazyThreadSafetyMode.ExecutionAndPublication));

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    public static bool IsLoop(string name) => LoopNames.Contains(name);

    public static AudioClip Get(string name) =>
        Cache.TryGetValue(name, out var c) ? c.Value : throw new KeyNotFoundException($"No sound named '{name}'");

    public static bool TryGet(string name, out AudioClip clip)
    {
        clip = null!;
        if (!Cache.TryGetValue(name, out var c)) return false;
        clip = c.Value;
        return true;
    }

    public static AudioClip Tap => Get("tap");
    public static AudioClip Pour => Get("pour");
    public static AudioClip Cap => Get("cap");
    public static AudioClip Complete => Get("complete");
    public static AudioClip Win => Get("win");
    public static AudioClip Click => Get("click");
    public static AudioClip Chest => Get("chest");
    public static AudioClip Reveal => Get("reveal");
    public static AudioClip Refuse => Get("refuse");
    public static AudioClip Music => Get("music");

    /// <summary>Starts making every clip's samples on worker threads, the music last, so none is made on a frame.</summary>
    public static void SynthesiseInBackground()
    {
        foreach (string name in Recipes.Keys.OrderBy(IsLoop)) Get(name).LoadInBackground();
    }

    /// <summary>A clip afresh, bypassing the cache, that synthesises its samples when they are first read.</summary>
    internal static AudioClip Build(string name) => new(name, Recipes[name], 1, Synth.Rate);
}
