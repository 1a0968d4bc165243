using System.Globalization;

namespace Decant.Engine;

/// <summary>Renames a damaged file out of the way, keeping it beside the original for anyone who wants to look.</summary>
internal static class DamagedFile
{
    /// <summary>
    /// Moves <paramref name="path"/> to <c>path.damaged-&lt;UTC time&gt;</c>, and each existing
    /// <c>path + suffix</c> to the same name plus that suffix, so SQLite files stay openable as a set.
    /// </summary>
    public static string MoveAside(string path, TimeProvider time, params string[] companionSuffixes)
    {
        string stamp = time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        // A second failure within the same second must not overwrite the first one's evidence.
        for (int n = 2; Exists(target, companionSuffixes); n++)
            target = $"{path}.damaged-{stamp}-{n}";

        foreach (string suffix in companionSuffixes)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        }
        if (File.Exists(path))
            File.Move(path, target);
        return target;
    }

    private static bool Exists(string target, string[] suffixes) =>
        File.Exists(target) || suffixes.Any(s => File.Exists(target + s));
}
