/*
 * Runs the game as a child process with a start it must refuse, then checks the exit code and what
 * it wrote to standard error. The first test feeds it bad options through GameProcess; the second
 * builds a game folder with no content of its own and starts it with dotnet. Both work inside the
 * temporary folder _dir, which is separate for each test case because xUnit makes a new instance,
 * and which Dispose deletes.
 */
using Decant.EndToEnd.Tests.Support;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Host;

/// <summary>
/// Starts that must stop before the window opens, run as real processes with no display at all (so a check
/// that came after the window would show as the display error instead): one clear line, exit code 2.
/// </summary>
public sealed class StartupErrorTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-start-").FullName;

    [Theory]
    [InlineData("--data-dir without a folder", "--data-dir needs a folder after it.")]
    [InlineData("a data folder inside a file", "The data folder cannot be used")]
    [InlineData("a screenshot folder inside a file", "--screenshot: the folder")]
    [InlineData("a screenshot that is a folder", "is a folder; name the picture's file.")]
    [InlineData("a shots folder inside a file", "--shots: the folder")]
    [InlineData("a content folder that is not there", "--content: there is no folder")]
    public void A_bad_option_stops_the_start_with_one_line_and_code_2(string bad, string message)
    {
        // A path below a regular file cannot be made into a folder, so this file gives the rows an
        // unusable location without touching permissions.
        string file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // Only the path is made here, not the folder, so the last assertion can tell whether the
        // game created it.
        string data = Path.Combine(_dir, "data");
        string[] args = bad switch
        {
            "--data-dir without a folder" => ["--data-dir"],
            "a data folder inside a file" => ["--data-dir", Path.Combine(file, "data")],
            "a screenshot folder inside a file" => ["--data-dir", data, "--screenshot", Path.Combine(file, "shots", "x.png")],
            "a screenshot that is a folder" => ["--data-dir", data, "--screenshot", _dir],
            "a shots folder inside a file" => ["--data-dir", data, "--shots", Path.Combine(file, "shots")],
            _ => ["--data-dir", data, "--content", Path.Combine(_dir, "no-content")],
        };

        var result = GameProcess.Run(args, NoDisplay, GameProcess.HangLimit);

        Assert.Equal(ExitCodes.BadStart, result.ExitCode);
        // Single fails on none as well as on several, so the refusal has to be exactly one
        // non-empty line.
        string line = Assert.Single(result.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[ERROR] ", line);
        Assert.Contains(message, line);
        Assert.False(Directory.Exists(data), "the data folder was touched although the start was refused");
    }

    [Fact]
    public void Content_is_read_beside_the_game_and_never_from_a_folder_above_it()
    {
        // The game alone in a folder two levels below a stray content folder, as in a source tree.
        string game = Path.Combine(_dir, "a", "b");
        Directory.CreateDirectory(game);
        // GetFiles does not go into subfolders, so the content folder stays behind while the
        // game's Decant files are copied without the test assembly's.
        foreach (string path in Directory.GetFiles(AppContext.BaseDirectory).Where(p => Path.GetFileName(p).StartsWith("Decant.", StringComparison.Ordinal)
            && !Path.GetFileName(p).StartsWith("Decant.EndToEnd", StringComparison.Ordinal)))
            File.Copy(path, Path.Combine(game, Path.GetFileName(path)));
        // A game that searched upwards from a/b would find this folder, and the missing-content
        // message would not come.
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(_dir, "content"));
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(game, "Decant.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Path.Combine(_dir, "data"));

        using var process = System.Diagnostics.Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full pipe.
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(GameProcess.HangLimit));

        Assert.Equal(ExitCodes.BadStart, process.ExitCode);
        Assert.Equal($"[ERROR] The game's content folder is missing: there is no {Path.Combine(game, "content")} beside the game. " +
            "Reinstall it, or name a content folder with --content DIR.", errors.Trim());
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted, for example because a file in it is still in use, is
        // left behind rather than failing the test.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
