using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// A display for the window tests: the session's own when DISPLAY is set, else a private Xvfb on a
/// free display number, stopped on dispose.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process? _server;

    private XvfbDisplay(string display, Process? server)
    {
        Display = display;
        _server = server;
    }

    public string Display { get; }

    public static string? XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    /// <summary>Null when there is no display and Xvfb is not installed.</summary>
    public static XvfbDisplay? Open()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XvfbDisplay(existing, null);
        if (XvfbPath is not { } xvfb) return null;

        for (int n = 90 + Random.Shared.Next(100); ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            // Wait for the server's socket; a server that exits lost a race for the number, so try the next.
            var waited = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20))
                Thread.Sleep(25);
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return new XvfbDisplay($":{n}", server);
            Stop(server);
            if (n > 400) throw new InvalidOperationException("Xvfb would not start on any display number");
        }
    }

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    /// <summary>A terminated server removes its socket and lock file; a killed one would leave them behind.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited && (Kill(server.Id, SigTerm) != 0 || !server.WaitForExit(TimeSpan.FromSeconds(10))))
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);
}
