/*
 * Starts the game on a private or existing X display, then reads the icon back from the X server
 * with xprop rather than from the game. The test polls Icon until the property has content, walks
 * the flat number list size by size, and hands each picture to IconPixels as RGBA bytes. The game
 * is stopped last, and its exit code must be 0.
 */
using System.Diagnostics;
using System.Globalization;
using Decant.EndToEnd.Tests.Support;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>The game's window shows its own bottle icon, as the X server holds it for taskbars and switchers.</summary>
public sealed class IconWindowTests : IDisposable
{
    private static string? XPropPath => new[] { "/usr/bin/xprop", "/usr/local/bin/xprop" }.FirstOrDefault(File.Exists);
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-icon-").FullName;

    [SkippableFact]
    public void The_window_carries_the_bottle_icon_at_32_64_and_128_pixels()
    {
        using var display = WindowTest.Display();
        // Icon relies on this check, since it uses XPropPath without testing it for null.
        Skip.If(XDoTool.ToolPath is null || XPropPath is null, "SKIP: xdotool or xprop is not installed (apt-get install xdotool x11-utils).");
        var input = new XDoTool(display.Display);
        using var game = RunningGame.Start(["--data-dir", Path.Combine(_dir, "data"), "--open", "home"], display.GameEnvironment(_dir));

        // The icon is painted after the first frame, so it arrives a moment after the window.
        var until = DateTime.UtcNow + GameProcess.HangLimit;
        List<uint> values;
        // The window id is looked up on each pass, because an empty id or a missing property both
        // give an empty list.
        while ((values = Icon(display.Display, input.WindowId())).Count == 0)
        {
            Assert.False(game.HasExited, "the game closed before its window had an icon");
            Assert.True(DateTime.UtcNow < until, "the window never got an icon");
            Thread.Sleep(200);
        }

        var sizes = new List<int>();
        // Each step skips two size numbers and the pixels: 32 × 32 moves from 0 to 1026, where the
        // 64 entry begins.
        for (int at = 0; at < values.Count;)
        {
            int width = (int)values[at], height = (int)values[at + 1];
            Assert.Equal(width, height);
            // Each pixel is one ARGB number.
            var rgba = values.Skip(at + 2).Take(width * height)
                .SelectMany(v => new[] { (byte)(v >> 16), (byte)(v >> 8), (byte)v, (byte)(v >> 24) }).ToArray();
            // By here 0xFF102030 has become the bytes 10, 20, 30, FF.
            IconPixels.AssertArt(width, rgba, $"the window's icon at {width}");
            sizes.Add(width);
            at += 2 + width * height;
        }
        // Order counts too, not just which sizes are present.
        Assert.Equal([32, 64, 128], sizes);
        Assert.Equal(0, game.Stop(GameProcess.HangLimit).ExitCode);
    }

    // The window's _NET_WM_ICON as plain numbers: width, height, then its pixels, for each size in turn.
    private static List<uint> Icon(string display, string window)
    {
        if (window.Length == 0) return [];
        var start = new ProcessStartInfo(XPropPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-id", window, "-notype", "-f", "_NET_WM_ICON", "32c", "_NET_WM_ICON" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        // Read before waiting: three sizes make 21,510 numbers, enough text to fill the pipe and
        // block xprop.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // Without the property xprop prints no " = ", which means no icon yet.
        int eq = output.IndexOf(" = ", StringComparison.Ordinal);
        return eq < 0 ? [] : output[(eq + 3)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(v => uint.Parse(v, CultureInfo.InvariantCulture)).ToList();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
