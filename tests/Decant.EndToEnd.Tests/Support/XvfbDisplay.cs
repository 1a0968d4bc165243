using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Decant.EndToEnd.Tests.Support;

/// <summary>
/// A display for the window tests: the session's own when DISPLAY is set, else a private Xvfb on a
/// display number of its own choosing, stopped on dispose.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int SigTerm = 15;

    private readonly Process? _server;

    private XvfbDisplay(string display, Process? server, string? screenFile = null)
    {
        Display = display;
        _server = server;
        ScreenFile = screenFile;
    }

    public string Display { get; }

    /// <summary>The screen's pixels as an XWD file kept up to date by the server, when one was asked for and this is a private server.</summary>
    public string? ScreenFile { get; }

    public static string? XvfbPath =>
        new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);

    /// <summary>
    /// Null when there is no display and Xvfb is not installed. With <paramref name="screenFolder"/> a private
    /// server keeps its screen in a file there, so a test can look at what no screenshot option can catch.
    /// </summary>
    public static XvfbDisplay? Open(string? screenFolder = null)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return new XvfbDisplay(existing, null);
        if (XvfbPath is not { } xvfb) return null;

        // Xvfb picks a free display number itself and reports it on standard output, so window tests
        // running side by side never share (and then lose) one server.
        string frameBuffer = screenFolder is null ? "" : $" -fbdir {screenFolder}";
        var server = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp" + frameBuffer)
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var reported = server.StandardOutput.ReadLineAsync();
        if (!reported.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(reported.Result, out int n))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb started but did not report a display number");
        }
        var waited = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{n}") && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20))
            Thread.Sleep(25);
        if (File.Exists($"/tmp/.X11-unix/X{n}") && !server.HasExited)
            return new XvfbDisplay($":{n}", server, screenFolder is null ? null : Path.Combine(screenFolder, "Xvfb_screen0"));
        Stop(server);
        throw new InvalidOperationException($"Xvfb reported display :{n} but its socket never appeared");
    }

    /// <summary>
    /// What the game's process needs to open its window here: this display, Mesa's software renderer, and
    /// a null sound device (its ALSA configuration written into <paramref name="scratch"/>) so audio runs too.
    /// </summary>
    public Dictionary<string, string?> GameEnvironment(string scratch)
    {
        string alsa = Path.Combine(scratch, "alsa.conf");
        var lines = new List<string>();
        if (File.Exists("/usr/share/alsa/alsa.conf")) lines.Add("</usr/share/alsa/alsa.conf>");
        lines.Add("pcm.!default { type null }");
        File.WriteAllLines(alsa, lines);
        return new()
        {
            ["DISPLAY"] = Display,
            ["WAYLAND_DISPLAY"] = null,
            ["LIBGL_ALWAYS_SOFTWARE"] = "1",
            ["ALSA_CONFIG_PATH"] = alsa,
        };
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
