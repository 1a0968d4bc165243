namespace Decant.Engine;

/// <summary>Where the player's save, logs and telemetry live.</summary>
public static class DataFolder
{
    public const string Option = "--data-dir";

    /// <summary>
    /// The folder given by <c>--data-dir DIR</c> (or <c>--data-dir=DIR</c>), else the platform's local
    /// application data folder plus the game's own folder name (~/.local/share/NAME on Linux). The folder is created.
    /// </summary>
    public static string Resolve(string[] args, string gameFolderName)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentException.ThrowIfNullOrWhiteSpace(gameFolderName);
        string folder = FromArgs(args) ?? Default(gameFolderName);
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string? FromArgs(string[] args)
    {
        string? found = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == Option)
            {
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                    throw new ArgumentException($"{Option} needs a folder after it.", nameof(args));
                found = args[++i];
            }
            else if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                found = args[i][(Option.Length + 1)..];
                if (found.Length == 0)
                    throw new ArgumentException($"{Option} needs a folder after it.", nameof(args));
            }
        }
        return found;
    }

    private static string Default(string gameFolderName)
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (local.Length == 0)
            throw new InvalidOperationException($"This system reports no local application data folder; start the game with {Option} DIR.");
        return Path.Combine(local, gameFolderName);
    }
}
