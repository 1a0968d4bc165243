namespace Decant.Game.Content;

/// <summary>Where the content files are at run time.</summary>
public static class ContentPaths
{
    public const string FolderName = "content";

    private static readonly Lazy<string> s_root = new(() => Find(AppContext.BaseDirectory));

    /// <summary>
    /// The "content" folder beside the executable, where the build copies it; failing that the nearest one
    /// above it, which is the repository's own when running from a source tree.
    /// </summary>
    public static string Root => s_root.Value;

    public static string Levels => Path.Combine(Root, "levels.json");

    public static string Palette => Path.Combine(Root, "palette.json");

    public static string Settings => Path.Combine(Root, "settings.json");

    public static string Themes => Path.Combine(Root, "themes.json");

    public static string Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException($"no '{FolderName}' folder beside {startDirectory} or above it");
    }
}
