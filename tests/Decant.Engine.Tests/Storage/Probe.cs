using System.Diagnostics;
using Decant.StoreCrashProbe;

namespace Decant.Engine.Tests.Storage;

/// <summary>Starts the probe (a second real process on a save) with its output redirected.</summary>
internal static class Probe
{
    public static ProcessStartInfo Command(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CrashProbe).Assembly.Location);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>
    /// The same command with every file it writes capped at <paramref name="kilobytes"/>, the way a disk that
    /// has run out of room refuses to let a file grow; plain shell limits, no privileges needed.
    /// </summary>
    public static ProcessStartInfo WithFileSizeLimit(ProcessStartInfo command, int kilobytes)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Ignoring SIGXFSZ turns "file too large" into a failing write, as a full disk does, instead of a kill.
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"trap '' XFSZ; ulimit -f {kilobytes}; exec \"$0\" \"$@\"");
        start.ArgumentList.Add(command.FileName);
        foreach (string arg in command.ArgumentList)
            start.ArgumentList.Add(arg);
        // The runtime maps its compiled code through a file of its own, which the limit would stop it growing.
        start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return start;
    }

    // dotnet test sets DOTNET_HOST_PATH; outside it, the dotnet on PATH runs the probe.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
