using Decant.Host.Hosting;
using System.Diagnostics;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>Runs the built game, Decant.dll beside the test assembly, and collects what it printed.</summary>
public static class GameProcess
{
    /// <summary>A generous bound on a hung game, not a measure of speed: a loaded machine may be slow to start, draw and close.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(3);

    public sealed record Result(int ExitCode, string StandardError, string StandardOutput)
    {
        /// <summary>Fails with the game's own error output unless it exited cleanly.</summary>
        public void AssertOk() => Assert.True(ExitCode == ExitCodes.Ok, $"exit code {ExitCode}\n{StandardError}");
    }

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Decant.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan limit) =>
        RunProgram("dotnet", [GamePath, .. args], environment, limit);

    /// <summary>Runs any program (a published game's own executable, a build tool) the same way.</summary>
    public static Result RunProgram(string program, IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan limit,
        string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{Path.GetFileName(program)} did not exit within {limit}. It printed:\n{stderr.Result}");
        }
        return new Result(process.ExitCode, stderr.Result, stdout.Result);
    }
}
