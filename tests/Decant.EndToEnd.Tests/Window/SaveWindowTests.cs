/*
 * Runs the game as separate processes on one temporary data folder, to check that the folder
 * admits a single running game and that failing log and telemetry writes do not end a run. Each
 * test takes a display, starts games with RunningGame, which leaves them running, or with
 * GameProcess.Run, which waits for the end, and judges them by exit code, standard error and the
 * files under Data. WaitForWindow learns from the log in that folder that a game is up, so it
 * suits only tests whose log can be read back.
 */
using Decant.EndToEnd.Tests.Support;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>The save as the real game meets it: one game per data folder, and a full disk that never stops play.</summary>
public sealed class SaveWindowTests : IDisposable
{
    private const string AlreadyRunning = "Decant is already running";
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-save-").FullName;

    private string Data => Path.Combine(_dir, "data");

    [SkippableFact]
    public void A_second_start_on_the_same_data_folder_says_it_is_already_running_and_the_first_plays_on()
    {
        using var display = WindowTest.Display();
        var env = display.GameEnvironment(_dir);
        using var first = RunningGame.Start(["--data-dir", Data, "--open", "home"], env);
        // The first game must hold the folder before the second starts. Without this wait either
        // process could win, and the second might run its 5 frames and end normally.
        WaitForWindow(first);
        string shot = Path.Combine(_dir, "second.png");

        var second = GameProcess.Run(["--data-dir", Data, "--open", "home", "--screenshot", shot, "--frames", "5"], env, GameProcess.HangLimit);

        Assert.Equal(ExitCodes.AlreadyRunning, second.ExitCode);
        // Assert.Single also shows that the refusal is the only non-empty line the second start
        // prints.
        Assert.Contains(AlreadyRunning, Assert.Single(second.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.False(File.Exists(shot));
        // Both starts share this log, so a single "starting" line shows that the refused one wrote
        // none there.
        Assert.Single(File.ReadAllLines(Log), line => line.Contains(" starting; data folder ", StringComparison.Ordinal));
        Assert.False(first.HasExited, "the first game stopped when the second was refused");
        var result = first.Stop(GameProcess.HangLimit);
        result.AssertOk();
    }

    [SkippableFact]
    public void Two_first_starts_at_once_on_an_empty_folder_run_one_game_with_one_key()
    {
        using var display = WindowTest.Display();
        var env = display.GameEnvironment(_dir);

        using var a = RunningGame.Start(["--data-dir", Data, "--open", "home"], env);
        using var b = RunningGame.Start(["--data-dir", Data, "--open", "home"], env);
        var until = DateTime.UtcNow + GameProcess.HangLimit;
        // Which process wins the folder is left open, so the loop ends as soon as either one has
        // gone.
        while (!a.HasExited && !b.HasExited)
        {
            Assert.True(DateTime.UtcNow < until, "neither start was refused");
            Thread.Sleep(50);
        }
        // If a is still running, b must be the one that left. Had both exited, a would count as
        // refused and b as running, and b's Stop and AssertOk below would have to account for it.
        var (refused, running) = a.HasExited ? (a, b) : (b, a);
        var told = refused.WaitForExit(GameProcess.HangLimit);
        Assert.Equal(ExitCodes.AlreadyRunning, told.ExitCode);
        Assert.Contains(AlreadyRunning, told.StandardError);
        WaitForWindow(running);

        // Both starts found no key, so both could have tried to make one. The length of 32 bytes
        // and the absence of .tmp files show that one whole key is left.
        Assert.Equal(32, new FileInfo(Path.Combine(Data, "save.key")).Length);
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
        var result = running.Stop(GameProcess.HangLimit);
        result.AssertOk();
    }

    [SkippableFact]
    public void A_full_disk_under_the_log_and_the_telemetry_never_stops_the_game()
    {
        Skip.If(!File.Exists("/dev/full"), "SKIP: no /dev/full on this system to stand for a full disk.");
        using var display = WindowTest.Display();
        // Every write to /dev/full fails with "no space left on device", as on a disk that has filled up.
        Directory.CreateDirectory(Path.Combine(Data, "telemetry"));
        // The links have to exist before the game starts, so that it opens them as its own files.
        // Creating the telemetry folder above has already created Data, its parent.
        File.CreateSymbolicLink(Log, "/dev/full");
        File.CreateSymbolicLink(Path.Combine(Data, "telemetry", "analytics.jsonl"), "/dev/full");
        File.CreateSymbolicLink(Path.Combine(Data, "telemetry", "attribution.jsonl"), "/dev/full");
        string shot = Path.Combine(_dir, "shot.png");

        var result = GameProcess.Run(["--data-dir", Data, "--open", "home", "--screenshot", shot, "--frames", "30"], display.GameEnvironment(_dir), GameProcess.HangLimit);

        result.AssertOk();
        Assert.True(File.Exists(shot), "no screenshot: the run did not get to its end");
        // The run lasts 30 frames, yet each failure may be reported only once: a warning per
        // failed write would break Assert.Single.
        Assert.Single(Lines(result, "cannot be written any more"));
        Assert.Single(Lines(result, "Telemetry could not be written"));
        Assert.DoesNotContain("[ERROR]", result.StandardError);
    }

    private string Log => Path.Combine(Data, HostLog.FileName);

    private static IEnumerable<string> Lines(GameProcess.Result result, string text) =>
        result.StandardError.Split('\n').Where(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>The window is open once the log says so; the game is then past its data folder's lock, its save and its content.</summary>
    private void WaitForWindow(RunningGame game)
    {
        var until = DateTime.UtcNow + GameProcess.HangLimit;
        // The file test comes first because a game still starting may not have created its log,
        // and opening a missing file would throw.
        while (!(File.Exists(Log) && ReadShared(Log).Contains("[INFO] Window ", StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, "the game closed before its window opened");
            Assert.True(DateTime.UtcNow < until, "the game's window never opened");
            Thread.Sleep(100);
        }
    }

    private static string ReadShared(string path)
    {
        // FileShare.ReadWrite accepts that another process has the file open for writing, as a
        // running game may have its log.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error is left behind rather than
        // failing a test that has passed.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
