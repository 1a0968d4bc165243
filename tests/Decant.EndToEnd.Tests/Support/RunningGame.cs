using System.Diagnostics;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>The built game started in the background, for tests that drive it while it runs; it stops on SIGTERM like its close button.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stderr;

    private RunningGame(Process process)
    {
        _process = process;
        _stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public static RunningGame Start(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(GameProcess.GamePath);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        return new RunningGame(Process.Start(start)!);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Asks the game to close as its window's close button would, and waits for it.</summary>
    public GameProcess.Result Stop(TimeSpan limit)
    {
        if (!_process.HasExited)
        {
            using var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        return WaitForExit(limit);
    }

    /// <summary>Waits for the game to close by itself.</summary>
    public GameProcess.Result WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new TimeoutException($"The game did not close within {limit}. It printed:\n{_stderr.Result}");
        }
        return new GameProcess.Result(_process.ExitCode, _stderr.Result, "");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
