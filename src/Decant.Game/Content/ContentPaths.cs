namespace Decant.Game.Content;

/// <summary>Where the content files are at run time.</summary>
public static class ContentPaths
{
    public const string FolderName = "content";

    private static string? s_root;

    /// <summary>
    /// The "content" folder beside the executable, where the build copies it, unless <see cref="Use"/> named
    /// another. Never searched for in the folders above: a stray one there is not the game's.
    /// </summary>
    public static string Root => s_root ??= BesideExecutable;

    public static string BesideExecutable => Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string Levels => Path.Combine(Root, "levels.json");

    public static string Palette => Path.Combine(Root, "palette.json");

    public static string Settings => Path.Combine(Root, "settings.json");

    public static string Themes => Path.Combine(Root, "themes.json");

    /// <summary>Reads this run's content from <paramref name="folder"/> (<c>--content DIR</c>); called before anything is loaded.</summary>
    public static void Use(string folder) => s_root = Path.GetFullPath(folder);
}
