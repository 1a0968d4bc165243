using System.Diagnostics;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>Runs the built game, Decant.dll beside the test assembly, and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string StandardError, string StandardOutput);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Decant.dll");

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?> environment, TimeSpan limit)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(GamePath);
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
            throw new TimeoutException($"The game did not exit within {limit}. It printed:\n{stderr.Result}");
        }
        return new Result(process.ExitCode, stderr.Result, stdout.Result);
    }
}
