/*
 * Decides before any window exists whether the start may go on: Problem returns the first obstacle
 * found as one message, or null with the data folder filled in. Main calls ContentPaths.Use before
 * it, because the content check reads ContentPaths.Root. The two helpers turn the expected path
 * and disk exceptions into messages that name the option at fault.
 */
using Decant.Game.Content;
using Decant.Game.Shell;

namespace Decant.Host.Hosting;

/// <summary>
/// What is checked before the window opens: the options, the folders they name (made here, so a run
/// never fails at its end for want of one) and the content folder.
/// </summary>
internal static class StartupCheck
{
    /// <summary>The one message that stops the start, or null with the data folder to use.</summary>
    public static string? Problem(LaunchOptions options, out string dataFolder)
    {
        // Set first because every early return must leave the out value assigned; callers use it
        // only when the result is null.
        dataFolder = "";
        if (options.Errors.Count > 0) return string.Join(" ", options.Errors);

        string content = ContentPaths.Root;
        if (!Directory.Exists(content))
            return options.ContentDir is null
                ? $"The game's content folder is missing: there is no {content} beside the game. Reinstall it, or name a content folder with --content DIR."
                : $"--content: there is no folder {content}.";

        if (options.ScreenshotPath is { } shot)
        {
            // The folder is made before the next check, so "pics/" creates pics, is then found to
            // be a folder and is refused as a picture's name.
            if (MakeFolderFor("--screenshot", shot, out string full) is { } problem) return problem;
            if (Directory.Exists(full)) return $"--screenshot: {full} is a folder; name the picture's file.";
        }
        if (options.ShotsDir is { } shots && MakeFolder("--shots", shots) is { } shotsProblem) return shotsProblem;
        if (options.FrameLogPath is { } frameLog && MakeFolderFor("--frame-log", frameLog, out _) is { } logProblem) return logProblem;

        try
        {
            // An empty argument list leaves the choice of folder to Resolve.
            dataFolder = DataFolder.Resolve(options.DataDir is { } dir ? [DataFolder.Option, dir] : [], GameIdentity.DataFolderName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return $"The data folder cannot be used: {ex.Message}";
        }
        return null;
    }

    private static string? MakeFolderFor(string option, string file, out string full)
    {
        full = "";
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option}: '{file}' is not a file name ({ex.Message}).";
        }
        // For a root such as "/" GetDirectoryName gives null; CreateDirectory then throws
        // ArgumentNullException, which MakeFolder's ArgumentException filter turns into a message.
        return MakeFolder(option, Path.GetDirectoryName(full)!);
    }

    private static string? MakeFolder(string option, string folder)
    {
        try
        {
            // Does nothing when the folder already exists, and throws IOException when a file has
            // that name.
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option}: the folder {folder} cannot be made ({ex.Message}).";
        }
    }
}
